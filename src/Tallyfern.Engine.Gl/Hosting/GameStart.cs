using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// The game's own start: its runtime, sound and configuration, and the building of its first scenes. Made on the
/// main thread before the window, or (<see cref="GlHostOptions.StartWhileWindowOpens"/>) on a worker while the main
/// thread opens the window and its GL context, which is mostly waiting on SDL, the display and the GL driver: the
/// two used to take turns. The worker runs the runtime's frames back to back only while those first scenes are
/// being built, with no input; once the GL device is up the main thread draws what they show (the splash) between
/// two of them, and <see cref="TakeOver"/> hands the runtime to the main thread when the building is done. From
/// then on only the main thread touches it. The runtime is not <see cref="Runtime.OnScreen"/> until the host has
/// drawn a frame of it, so no scene says it takes input before the player can see it.
/// </summary>
internal sealed class GameStart
{
    private readonly Thread? _worker;
    private readonly Func<Runtime>? _make;
    private readonly GlHostOptions? _options;
    private volatile bool _handOver;
    private volatile bool _frameWanted;
    private volatile bool _building;
    private readonly object _turn = new();
    private long _handOverAt;
    private Runtime? _runtime;
    private ExceptionDispatchInfo? _failure;
    private bool _failedInFrame;
    private bool _joined;

    private GameStart(Runtime runtime)
    {
        _runtime = runtime;
        _joined = true;
    }

    private GameStart(Func<Runtime> make, GlHostOptions options)
    {
        _make = make;
        _options = options;
        // The worker runs in the caller's flow, as the main thread would: its logs and background work are the game's.
        _worker = new Thread(Work) { IsBackground = true, Name = "Game start" };
        _worker.Start();
    }

    /// <summary>A runtime already made on this thread.</summary>
    public static GameStart Made(Runtime runtime) => new(runtime);

    /// <summary>Starts making the runtime (and building its first scenes) on a worker.</summary>
    public static GameStart BesideWindow(Func<Runtime> make, GlHostOptions options) => new(make, options);

    /// <summary>
    /// Gives the runtime to this thread once the worker has finished building (or has built for long enough); a
    /// start that failed throws <see cref="GameStartFailedException"/> around what it threw. Meanwhile the frames the
    /// worker makes are shown: between two of its frames <paramref name="prepare"/> reads the runtime's picture (the
    /// worker waits for it) and answers whether it must be drawn, then <paramref name="draw"/> draws it while the
    /// worker runs on. The list holds its own copy of the commands; the texts and fonts they name do not change, and a
    /// picture's pixels are read under its own lock (one the worker changes meanwhile shows anew in the next frame).
    /// </summary>
    public Runtime TakeOver(Func<Runtime, bool> prepare, Action draw)
    {
        if (!_joined)
        {
            AskForHandOver();
            while (!_worker!.Join(0))
            {
                if (Volatile.Read(ref _runtime) is not { } runtime)
                {
                    Thread.Sleep(1);
                    continue;
                }
                bool changed = false;
                _frameWanted = true;
                try
                {
                    lock (_turn)
                    {
                        runtime.MakeCurrent();
                        if (_building) changed = prepare(runtime);
                    }
                }
                finally { _frameWanted = false; }
                if (changed) draw();
                else Thread.Sleep(1);
            }
        }
        var made = Settle();
        if (_failure is not null) throw new GameStartFailedException(_failure.SourceException, _failedInFrame);
        made!.MakeCurrent();
        return made;
    }

    /// <summary>
    /// Stops the worker (after its frame) and waits for it; the runtime, unless the start failed before it was
    /// configured and started (a frame that failed after that still leaves it, so its preferences are kept).
    /// </summary>
    public Runtime? Settle()
    {
        if (!_joined)
        {
            AskForHandOver();
            _worker!.Join();
            _joined = true;
        }
        return _failure is null || _failedInFrame ? _runtime : null;
    }

    /// <summary>What the start threw before the runtime was configured and started, once settled; null when it did not.</summary>
    public Exception? FailureBeforeFrames => Settle() is null && _failure is not null && !_failedInFrame ? _failure.SourceException : null;

    private void AskForHandOver()
    {
        if (_handOver) return;
        Interlocked.Exchange(ref _handOverAt, Stopwatch.GetTimestamp());
        _handOver = true;
    }

    private void Work()
    {
        Runtime runtime;
        try
        {
            runtime = _make!();
            runtime.OnScreen = false;
        }
        catch (Exception e)
        {
            _failure = ExceptionDispatchInfo.Capture(e);
            return;
        }
        _building = true;
        Volatile.Write(ref _runtime, runtime);
        try { BuildFirstScenes(runtime); }
        catch (Exception e)
        {
            // A frame failing here would have failed the main thread's loop: it is reported as the loop's.
            _failure = ExceptionDispatchInfo.Capture(e);
            _failedInFrame = true;
        }
        finally { _building = false; }
    }

    /// <summary>
    /// Runs frames back to back while the first scenes are being built (the splash, then the first real scene
    /// behind it), as the host runs its settling frames, and stops as soon as nothing is being built: what plays
    /// after that (an entrance, a hint) waits to be seen.
    /// </summary>
    private void BuildFirstScenes(Runtime runtime)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        int frames = 0;
        while (!runtime.QuitPending && (frames < HostGame.SettlingFrames || runtime.Scenes.IsLoading) && !HandOverDue())
        {
            double now = clock.Elapsed.TotalSeconds;
            float delta = frames == 0 ? (float)(1.0 / _options!.FrameRate) : (float)(now - last);
            last = now;
            lock (_turn)
            {
                // No pointer yet; the window will have the size asked for (the loop reports it again from its first frame).
                runtime.Input.ReportPointer(System.Numerics.Vector2.Zero, false, present: false);
                runtime.Shape.ReportWindow(_options!.WindowWidth, _options.WindowHeight);
                runtime.Tick(delta);
            }
            frames++;
            // The main thread waits to read the picture between two frames: let it.
            while (_frameWanted) Thread.Yield();
        }
    }

    /// <summary>
    /// Whether the main thread has waited long enough: it asks as soon as the window is up, but the frames the
    /// worker would run next are the same work either way, so it goes on building for a while (and the main thread
    /// waits) rather than leave the building half done. A first scene that takes longer than that is shown (the
    /// splash over it) while it builds, as before.
    /// </summary>
    private bool HandOverDue() =>
        _handOver && Stopwatch.GetElapsedTime(Interlocked.Read(ref _handOverAt)).TotalSeconds >= MaxHandOverWaitSeconds;

    /// <summary>How long the main thread, its window up, waits for the worker to finish building.</summary>
    private const double MaxHandOverWaitSeconds = 0.5;
}
