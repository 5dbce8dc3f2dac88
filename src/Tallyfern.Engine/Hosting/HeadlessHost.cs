using System.Numerics;

namespace Tallyfern.Engine;

/// <summary>
/// Runs the game with no window, GPU or sound on a manual clock, with the pointer driven in screen units
/// (the canvas, 1080 × 1920 unless a scene follows a window set by <see cref="SetWindowSize"/>; y up). Tests play real scenes through it the way a player would.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly IGame? _game;
    private readonly DrawList _drawList = new();
    private Vector2 _pointer;
    private bool _down;

    public HeadlessHost(IGame? game = null, string? dataFolder = null, string? resourceRoot = null, bool start = true)
    {
        _game = game;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "tallyfern-test-" + Guid.NewGuid().ToString("N"));
        OwnsDataFolder = dataFolder is null;
        ResourceRootPath = resourceRoot ?? ResourceRoot.Find();
        Runtime = CreateRuntime(start);
    }

    public Runtime Runtime { get; private set; }

    public string DataFolder { get; }

    public string ResourceRootPath { get; }

    private bool OwnsDataFolder { get; }

    /// <summary>Seconds per frame of the manual clock.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    /// <summary>Real time a frame waits for the game's background work before it fails.</summary>
    public TimeSpan BackgroundWorkLimit { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Builds the draw list every frame, so drawing code runs in tests too.</summary>
    public bool DrawFrames { get; set; } = true;

    /// <summary>The last frame's drawing.</summary>
    public DrawList LastFrame => _drawList;

    /// <summary>The window the game is pretended to run in, in pixels; none (0 × 0) by default, which keeps the design canvas.</summary>
    public (int Width, int Height) WindowSize { get; private set; }

    /// <summary>Pretends the game runs in a window of this many pixels, as a host reports it; it carries over restarts.</summary>
    public void SetWindowSize(int width, int height)
    {
        WindowSize = (width, height);
        Runtime.Shape.ReportWindow(width, height);
    }

    private Runtime CreateRuntime(bool start)
    {
        var runtime = new Runtime(new RuntimeOptions { ResourceRoot = ResourceRootPath, DataFolder = DataFolder });
        runtime.Shape.ReportWindow(WindowSize.Width, WindowSize.Height);
        _game?.Configure(runtime);
        if (start) _game?.Start(runtime);
        return runtime;
    }

    /// <summary>Simulates quitting and starting the program again on the same data folder.</summary>
    public void Restart()
    {
        Runtime.RaiseQuitRequested();
        Runtime.Preferences.Save();
        Runtime.Dispose();
        _down = false;
        Runtime = CreateRuntime(start: true);
    }

    /// <summary>
    /// Simulates the program stopping without warning (killed, the power gone) and starting again: nothing is
    /// written on the way down, so the next run sees only what was saved. <paramref name="beforeNextRun"/> runs in
    /// between, where a test forgets what a new process would not know.
    /// </summary>
    public void Kill(Action? beforeNextRun = null)
    {
        Runtime.Dispose();
        _down = false;
        beforeNextRun?.Invoke();
        Runtime = CreateRuntime(start: true);
    }

    public void Step(float? dt = null)
    {
        // Real-time work started by the game (loading a bundle, parsing definitions) lands before the manual
        // clock moves on, so a test sees the same frames on a slow machine as on a fast one.
        if (!Runtime.Background.WaitUntilIdle(BackgroundWorkLimit))
            throw new TimeoutException($"Background work did not finish within {BackgroundWorkLimit.TotalSeconds:0} s of real time.");
        Runtime.Input.ReportPointer(_pointer, _down);
        Runtime.Tick(dt ?? FrameTime);
        if (!DrawFrames) return;
        _drawList.Clear();
        Runtime.Rendering.Draw(_drawList);
    }

    public void Steps(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    public void RunFor(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameTime);
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Steps until the condition holds; false when the game-time timeout passes first.</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds = 10f)
    {
        float elapsed = 0;
        while (!condition())
        {
            if (elapsed >= timeoutSeconds) return false;
            Step();
            elapsed += FrameTime;
        }
        return true;
    }

    public void LoadScene(string name, float timeoutSeconds = 10f)
    {
        var load = Runtime.Scenes.LoadScene(name);
        if (!RunUntil(() => load.IsDone, timeoutSeconds)) throw new TimeoutException($"Scene '{name}' did not load.");
    }

    // Pointer, in screen units.

    public void Down(Vector2 screen)
    {
        _pointer = screen;
        _down = true;
        Step();
    }

    public void Move(Vector2 screen)
    {
        _pointer = screen;
        Step();
    }

    public void Up()
    {
        _down = false;
        Step();
    }

    public void Click(Vector2 screen)
    {
        Down(screen);
        Up();
    }

    /// <summary>Clicks the centre of an object (its rectangle's centre, or its position for a world object).</summary>
    public void Click(GameObject obj) => Click(ScreenPointOf(obj));

    /// <summary>Presses, moves through the points in small steps, and releases at the last one.</summary>
    public void Drag(params Vector2[] points)
    {
        if (points.Length == 0) return;
        Down(points[0]);
        for (int i = 1; i < points.Length; i++)
        {
            var from = points[i - 1];
            var to = points[i];
            int steps = Math.Max(1, (int)(Vector2.Distance(from, to) / 30f));
            for (int s = 1; s <= steps; s++) Move(Vector2.Lerp(from, to, s / (float)steps));
        }
        Up();
    }

    public void PressKey(Key key)
    {
        Runtime.Input.ReportKey(key, true);
        Step();
        Runtime.Input.ReportKey(key, false);
        Step();
    }

    /// <summary>Types the text as a keyboard would, one character a frame.</summary>
    public void Type(string text)
    {
        foreach (char c in text)
        {
            Runtime.Input.ReportText(c);
            Step();
        }
    }

    /// <summary>The back key (Escape).</summary>
    public void PressBack() => PressKey(Key.Escape);

    public static Vector2 ScreenPointOf(GameObject obj)
    {
        var world = obj.RectTransform is { } rt ? rt.WorldCenter : obj.Transform.Position;
        return Screen.WorldToScreen(world);
    }

    /// <summary>The active object under a screen point that would take a click.</summary>
    public GameObject? HitTest(Vector2 screen) => Runtime.Pointer.HitTest(screen);

    public void Dispose()
    {
        Runtime.Dispose();
        if (!OwnsDataFolder) return;
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
