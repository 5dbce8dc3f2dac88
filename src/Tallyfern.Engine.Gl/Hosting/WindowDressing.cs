using System.Runtime.InteropServices;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// What makes the window the program's own on the desktop: the class the window manager and the task bar group
/// it by (otherwise the name of the process that started it, "dotnet"), its icon, and the smallest size at which
/// its text still reads. A platform that refuses any of them leaves a log line and the window as it was.
/// </summary>
internal static partial class WindowDressing
{
    private const string Library = "libSDL2-2.0.so.0";

    /// <summary>RGBA bytes in memory order, as <see cref="Texture.Pixels"/> holds them.</summary>
    private const uint PixelFormatRgba32 = 0x16762004;

    /// <summary>Sets what SDL reads once, when its video starts: the window class under X11 and Wayland.</summary>
    public static void BeforeVideoStarts(GlHostOptions options)
    {
        if (string.IsNullOrEmpty(options.WindowClass)) return;
        NativeEnvironment.Set("SDL_VIDEO_X11_WMCLASS", options.WindowClass);
        NativeEnvironment.Set("SDL_VIDEO_WAYLAND_WMCLASS", options.WindowClass);
    }

    /// <summary>Gives the open window its icon and minimum size.</summary>
    public static void Apply(IntPtr window, GlHostOptions options, ResourceStore resources)
    {
        if (window == IntPtr.Zero) return;
        try
        {
            if (options.MinWindowWidth > 0 && options.MinWindowHeight > 0)
                SDL_SetWindowMinimumSize(window, options.MinWindowWidth, options.MinWindowHeight);
            if (options.IconPath is { } path) SetIcon(window, path, resources);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warn($"The window keeps the desktop's default icon and size limits: {e.Message}");
        }
    }

    private static void SetIcon(IntPtr window, string path, ResourceStore resources)
    {
        if (Images.TryDecode(resources.LoadBytes(path), path) is not { } icon)
        {
            Log.Warn($"The window icon '{path}' could not be read; the window keeps the desktop's default icon.");
            return;
        }
        var pixels = GCHandle.Alloc(icon.Pixels, GCHandleType.Pinned);
        try
        {
            // SDL copies the pixels into the window's icon property, so the surface only lives for this call.
            var surface = SDL_CreateRGBSurfaceWithFormatFrom(pixels.AddrOfPinnedObject(), icon.Width, icon.Height, 32, icon.Width * 4, PixelFormatRgba32);
            if (surface == IntPtr.Zero)
            {
                Log.Warn($"The window icon '{path}' was refused by SDL; the window keeps the desktop's default icon.");
                return;
            }
            SDL_SetWindowIcon(window, surface);
            SDL_FreeSurface(surface);
        }
        finally { pixels.Free(); }
    }

    [LibraryImport(Library)]
    private static partial void SDL_SetWindowMinimumSize(IntPtr window, int width, int height);

    [LibraryImport(Library)]
    private static partial IntPtr SDL_CreateRGBSurfaceWithFormatFrom(IntPtr pixels, int width, int height, int depth, int pitch, uint format);

    [LibraryImport(Library)]
    private static partial void SDL_SetWindowIcon(IntPtr window, IntPtr icon);

    [LibraryImport(Library)]
    private static partial void SDL_FreeSurface(IntPtr surface);
}
