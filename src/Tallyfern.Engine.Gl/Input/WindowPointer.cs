using Microsoft.Xna.Framework.Input;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// The mouse in window pixels. It asks SDL for the desktop-wide pointer and the window's place, because
/// MonoGame's own mouse state stops following the pointer while a button is held under a virtual display;
/// where the SDL calls are missing it falls back to MonoGame's state.
/// </summary>
internal sealed class WindowPointer
{
    private bool _sdlMissing;

    public (float X, float Y, bool LeftDown) Read(IntPtr window)
    {
        if (!_sdlMissing && window != IntPtr.Zero)
        {
            try
            {
                uint buttons = SdlNative.SDL_GetGlobalMouseState(out int gx, out int gy);
                SdlNative.SDL_GetWindowPosition(window, out int wx, out int wy);
                return (gx - wx, gy - wy, (buttons & SdlNative.LeftButtonMask) != 0);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _sdlMissing = true;
                Log.Warn($"SDL mouse calls are unavailable ({e.Message}); using MonoGame's mouse state.");
            }
        }
        var m = Mouse.GetState();
        return (m.X, m.Y, m.LeftButton == ButtonState.Pressed);
    }
}
