namespace Tallyfern.Engine.Gl;

/// <summary>How the MonoGame host runs: window size, offscreen or not, and when to stop.</summary>
public sealed record GlHostOptions
{
    public int WindowWidth { get; init; } = 540;

    public int WindowHeight { get; init; } = 960;

    public string Title { get; init; } = "Tallyfern";

    /// <summary>The window's class, by which the window manager and the task bar know the program.</summary>
    public string WindowClass { get; init; } = "Tallyfern";

    /// <summary>The resource path of the window's icon (a PNG), or null for the desktop's default.</summary>
    public string? IconPath { get; init; }

    /// <summary>The smallest window the player can resize to (0 for no limit).</summary>
    public int MinWindowWidth { get; init; }

    public int MinWindowHeight { get; init; }

    /// <summary>Draws into an offscreen surface instead of a window (no display needed).</summary>
    public bool Offscreen { get; init; }

    /// <summary>
    /// When no window can open (no display, or one that does not answer), draw offscreen instead. Off, the run
    /// ends at once with exit code 1 and says why: a player who asked for a window gets none that runs unseen.
    /// </summary>
    public bool FallBackOffscreen { get; init; } = true;

    /// <summary>Ends the program after this many frames (0 runs until the window closes).</summary>
    public int Frames { get; init; }

    /// <summary>Writes the last frame here as PNG when the program ends.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Keeps the last frame's pixels in <see cref="GlHost.LastFrame"/> (for tests).</summary>
    public bool KeepLastFrame { get; init; }

    public double FrameRate { get; init; } = 60;

    /// <summary>
    /// How often a frame that changed only in a few small boxes is drawn once nobody has touched anything for
    /// <see cref="RestAfterSeconds"/>: what keeps moving in its place by itself (a mole rocking, a chest shining) is
    /// drawn at this rate until the next touch, key or window change, and a still picture is looked at at this rate;
    /// the turns between run only where the loop cannot sleep through them (<see cref="SleepThroughIdleTurns"/>);
    /// a change across the screen is drawn every frame. 0 (the default) or the frame rate itself draws every
    /// changed frame.
    /// </summary>
    public double RestFrameRate { get; init; }

    public double RestAfterSeconds { get; init; } = 5;

    /// <summary>
    /// At rest, the loop sleeps through a turn that would build no draw list (offscreen, and in a window whose video
    /// driver can wait for input); off, it runs every turn and only skips the list (for tests of that path).
    /// </summary>
    internal bool SleepThroughIdleTurns { get; init; } = true;

    /// <summary>
    /// The first frame of the steady figures logged at the end of a run (frames before it are start-up); later for
    /// a scene that plays by itself for a while before it rests, as Snake runs until it crashes.
    /// </summary>
    public int SteadyFiguresFrom { get; init; } = RunFigures.DefaultSteadyFrom;

    /// <summary>
    /// Makes the game's runtime and builds its first scenes on a worker while the window and its GL context open,
    /// instead of before them (see <see cref="GameStart"/>). The program's start-up; off, a run is the same frame
    /// for frame whatever the machine, which is what most tests want.
    /// </summary>
    public bool StartWhileWindowOpens { get; init; }

    /// <summary>Plays sound through the machine's output (when it has one).</summary>
    public bool Sound { get; init; } = true;

    /// <summary>The colour of the bars beside or above the canvas when the window's shape differs from it.</summary>
    public Color BarColor { get; init; } = Color.Hex("#141417");
}
