using System.Runtime.InteropServices;

namespace Tallyfern.Engine.Gl;

/// <summary>The few calls into the SDL2 library that MonoGame ships and has already loaded.</summary>
internal static partial class SdlNative
{
    private const string Library = "libSDL2-2.0.so.0";

    public const uint LeftButtonMask = 1u;

    /// <summary>The pointer relative to the window that has the mouse, as SDL's events left it.</summary>
    [LibraryImport(Library)]
    public static partial uint SDL_GetMouseState(out int x, out int y);

    /// <summary>The window the pointer is over (or captured by), or null.</summary>
    [LibraryImport(Library)]
    public static partial IntPtr SDL_GetMouseFocus();

    /// <summary>
    /// Waits up to <paramref name="milliseconds"/> for an event to arrive (input, the window uncovered…), leaving it
    /// queued for the next pump: 1 when one came, 0 on the timeout.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int SDL_WaitEventTimeout(IntPtr leaveQueued, int milliseconds);

    /// <summary>The video driver SDL chose ("x11", "wayland", "offscreen"…), or null before it started.</summary>
    public static string? CurrentVideoDriver() => Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver());

    // SDL owns the returned string, so it comes back as a pointer the marshaller must not free.
    [LibraryImport(Library)]
    private static partial IntPtr SDL_GetCurrentVideoDriver();

    private const int GlRendererName = 0x1F01;

    /// <summary>The current GL context's renderer ("llvmpipe (LLVM 15.0.6, 256 bits)"…), or null.</summary>
    public static unsafe string? GlRenderer()
    {
        try
        {
            var getString = (delegate* unmanaged<int, IntPtr>)SDL_GL_GetProcAddress("glGetString");
            return getString is null ? null : Marshal.PtrToStringUTF8(getString(GlRendererName));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static unsafe delegate* unmanaged<void> _glFlush;

    /// <summary>Hands the current GL context's queued drawing to the renderer now (glFlush); does nothing without GL.</summary>
    public static unsafe void GlFlush()
    {
        if (_glFlush is null)
        {
            try { _glFlush = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush"); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
            if (_glFlush is null) return;
        }
        _glFlush();
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr SDL_GL_GetProcAddress(string proc);
}
