/*
 * Runs a window that draws one picture and one line of text per frame and records what that costs.
 * Each Update sleeps until the frame is due and then tells Figures that a frame starts; Draw
 * paints, counts the frame and quits at the limit. LoadContent has to run before Draw, which uses
 * the batch and the fonts without a null check.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tallyfern.Floor;

/// <summary>The floor's one screen: clear, one picture, one line of text, every frame.</summary>
internal sealed class FloorGame : Game
{
    /// <summary>
    /// Zero or less means no limit: Draw then never calls Exit.
    /// </summary>
    private readonly int _frames;
    private SpriteBatch? _batch;
    private Texture2D? _picture;
    private FontSystem? _fonts;
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private TimeSpan _due;

    public FloorGame(int frames)
    {
        _frames = frames;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        // Paced by sleeping to each frame's due time, as the game is (MonoGame's fixed step spins its last milliseconds).
        IsFixedTimeStep = false;
        Window.Title = "Tallyfern floor";
    }

    public int FramesDrawn { get; private set; }

    public long AllocatedAtFirstFrame { get; private set; }

    public SteadyFigures Figures { get; } = new();

    protected override void LoadContent()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "floor");
        _batch = new SpriteBatch(GraphicsDevice);
        _picture = Texture2D.FromFile(GraphicsDevice, Path.Combine(folder, "pan.png"));
        _fonts = new FontSystem();
        _fonts.AddFont(File.ReadAllBytes(Path.Combine(folder, "Nunito-Regular.ttf")));
    }

    protected override void Update(GameTime gameTime)
    {
        _due += TimeSpan.FromSeconds(1.0 / 60);
        // A frame due at 50 ms with the clock at 44 sleeps 6 ms. A late frame moves the due time
        // up to now, so one long stall is not followed by a burst of unpaced frames catching up.
        var wait = _due - _clock.Elapsed;
        if (wait > TimeSpan.Zero) Thread.Sleep(wait);
        else _due = _clock.Elapsed;
        Figures.FrameStarting();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(20, 20, 23));
        _batch!.Begin();
        _batch.Draw(_picture, new Rectangle(60, 200, 420, 420), Color.White);
        _batch.DrawString(_fonts!.GetFont(32), "Tallyfern floor", new Vector2(150, 700), Color.White);
        _batch.End();
        base.Draw(gameTime);
        if (++FramesDrawn == 1)
        {
            // Counts the allocations of all threads since the process began, startup included, and
            // is read before the console line adds its own.
            AllocatedAtFirstFrame = GC.GetTotalAllocatedBytes();
            Console.WriteLine("First frame drawn");
        }
        if (_frames > 0 && FramesDrawn >= _frames) Exit();
    }

    protected override void UnloadContent()
    {
        _fonts?.Dispose();
        _picture?.Dispose();
        _batch?.Dispose();
        base.UnloadContent();
    }
}
