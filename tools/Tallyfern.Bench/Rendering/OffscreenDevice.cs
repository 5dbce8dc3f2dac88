using Microsoft.Xna.Framework;
using Tallyfern.Engine.Gl;

namespace Tallyfern.Bench.Rendering;

/// <summary>
/// A MonoGame graphics device on SDL's offscreen driver, with no loop of its own: one turn of the game loop
/// makes the device, and the benchmark then draws into render targets on the same thread.
/// </summary>
internal sealed class OffscreenDevice : Microsoft.Xna.Framework.Game
{
    private readonly GraphicsDeviceManager _graphics;

    public OffscreenDevice(int width, int height)
    {
        NativeEnvironment.Set("SDL_VIDEODRIVER", "offscreen");
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
            GraphicsProfile = Microsoft.Xna.Framework.Graphics.GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
    }

    /// <summary>Makes the device (one loop turn, which draws nothing).</summary>
    public void Open() => RunOneFrame();
}
