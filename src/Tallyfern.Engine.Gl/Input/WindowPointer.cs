using Microsoft.Xna.Framework.Input;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// The mouse in window pixels, read from SDL's event-tracked state. MonoGame's own mouse state (like SDL's
/// desktop-wide query) stops following the pointer while a button is held under a virtual display; where the
/// SDL calls are missing it falls back to MonoGame's state all the same.
/// </summary>
internal sealed class WindowPointer
{
    private bool _sdlMissing;

    /// <summary>The position, whether the left button is held, and whether the pointer is over the window.</summary>
    public (float X, float Y, bool LeftDown, bool OverWindow) Read(IntPtr window)
    {
        if (!_sdlMissing && window != IntPtr.Zero)
        {
            try
            {
                uint buttons = SdlNative.SDL_GetMouseState(out int x, out int y);
                return (x, y, (buttons & SdlNative.LeftButtonMask) != 0, SdlNative.SDL_GetMouseFocus() == window);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _sdlMissing = true;
                Log.Warn($"SDL mouse calls are unavailable ({e.Message}); using MonoGame's mouse state.");
            }
        }
        var m = Mouse.GetState();
        return (m.X, m.Y, m.LeftButton == ButtonState.Pressed, true);
    }
}
