using System.Runtime.InteropServices;

namespace Tallyfern.Engine.Gl;

/// <summary>The few calls into the SDL2 library that MonoGame ships and has already loaded.</summary>
internal static partial class SdlNative
{
    private const string Library = "libSDL2-2.0.so.0";

    public const uint LeftButtonMask = 1u;

    [LibraryImport(Library)]
    public static partial uint SDL_GetGlobalMouseState(out int x, out int y);

    [LibraryImport(Library)]
    public static partial uint SDL_GetMouseState(out int x, out int y);

    [LibraryImport(Library)]
    public static partial void SDL_GetWindowPosition(IntPtr window, out int x, out int y);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.I4)]
    public static partial bool SDL_SetHint(string name, string value);
}
