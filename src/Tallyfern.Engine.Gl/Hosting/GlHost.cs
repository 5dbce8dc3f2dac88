namespace Tallyfern.Engine.Gl;

/// <summary>
/// Runs a game in a MonoGame window, or offscreen where there is no display. It never fails for want of a
/// display: with none (or when the window cannot open) it logs why and draws offscreen instead.
/// </summary>
public sealed class GlHost
{
    private readonly IGame _game;
    private readonly RuntimeOptions _runtimeOptions;
    private readonly GlHostOptions _options;

    public GlHost(IGame game, RuntimeOptions runtimeOptions, GlHostOptions options)
    {
        _game = game;
        _runtimeOptions = runtimeOptions;
        _options = options;
    }

    /// <summary>Whether the run drew offscreen (asked for, or fallen back to).</summary>
    public bool RanOffscreen { get; private set; }

    /// <summary>Engine frames run, whether or not they had to be drawn.</summary>
    public int Frames { get; private set; }

    /// <summary>Frames rendered: a frame that shows the same as the one before it is kept, not drawn again.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>True when no graphics surface could be made at all, not even offscreen.</summary>
    public bool NoSurface { get; private set; }

    /// <summary>Why no window opened, when the run ended for that (see <see cref="GlHostOptions.FallBackOffscreen"/>).</summary>
    public string? NoWindowReason { get; private set; }

    private volatile bool _closeRequested;

    /// <summary>
    /// Ends the run as closing the window does (the game saves, then the loop stops). Safe from any thread, and
    /// before the loop has started: a signal handler calls it.
    /// </summary>
    public void RequestClose() => _closeRequested = true;

    internal bool CloseRequested => _closeRequested;

    /// <summary>Managed bytes allocated in whole steady frames (after the settling ones) on the loop's thread; for tests.</summary>
    internal long SteadyFrameAllocations { get; private set; }

    /// <summary>Commands kept drawn at the bottom of the last frame (its still layers); for tests.</summary>
    internal int StillCommands { get; private set; }

    /// <summary>Frames drawn only around what changed; for tests.</summary>
    internal int PartialFrames { get; private set; }

    /// <summary>Changed boxes drawn from a copy of what lies beneath their mover, for tests.</summary>
    internal int MoverBoxes { get; private set; }

    /// <summary>Copies beneath a changed box that left out what an opaque picture covers next; for tests.</summary>
    internal int CoveredCopies { get; private set; }

    /// <summary>Frames whose changed boxes all had what lies beneath them put back in one copy; for tests.</summary>
    internal int SharedCopies { get; private set; }

    /// <summary>Quads drawn in one draw with the quad of another box before them; for tests.</summary>
    internal int SharedDraws { get; private set; }

    /// <summary>The kept frame as the run left it, beside <see cref="LastFrame"/> drawn afresh; for tests.</summary>
    internal Texture? KeptFrame { get; private set; }

    /// <summary>Times the drawing queued offscreen was handed to the driver (for tests).</summary>
    internal int HandOvers { get; private set; }

    /// <summary>Turns that built the draw list to see whether the picture changed (for tests).</summary>
    internal int Looks { get; private set; }

    /// <summary>Turns the loop slept through at rest, for tests.</summary>
    internal int DozedTurns { get; private set; }

    internal int SteadyTextureUploads { get; private set; }

    /// <summary>The last frame's pixels, when <see cref="GlHostOptions.KeepLastFrame"/> or a screenshot asked for them.</summary>
    public Texture? LastFrame { get; private set; }

    /// <summary>Why no window can open here (no display is set), or null when one may.</summary>
    public static string? MissingDisplayReason() => NativeEnvironment.MissingDisplayReason();

    /// <summary>Runs until the window closes, the game quits or the frame count is reached; 0 on a normal end.</summary>
    public int Run()
    {
        NativeLibraryMessages.Install();
        bool offscreen = _options.Offscreen;
        if (!offscreen && NativeEnvironment.MissingDisplayReason() is { } why)
        {
            if (!_options.FallBackOffscreen) return NoWindow($"no display ({why})");
            Log.Warn($"No display ({why}): running offscreen.");
            offscreen = true;
        }

        GameStart start;
        if (_options.StartWhileWindowOpens) start = GameStart.BesideWindow(MakeRuntime, _options);
        else
        {
            try { start = GameStart.Made(MakeRuntime()); }
            catch (Exception e) { return StartFailed(e); }
        }

        try
        {
            var result = RunLoop(start, offscreen);
            // A start that failed on its worker says so, whether or not a surface came up to hear it.
            if (result is null && start.FailureBeforeFrames is { } failure) return StartFailed(failure);
            if (result is null && !offscreen && !_options.FallBackOffscreen) return NoWindow(_windowFailure ?? "the window could not be opened");
            if (result is null && !offscreen)
            {
                Log.Warn("Running offscreen instead.");
                result = RunLoop(start, offscreen: true);
            }
            if (result is null)
            {
                NoSurface = true;
                Log.Error("No graphics surface could be made, not even offscreen.");
                return 1;
            }
            // A screenshot asked for and not written is a failed run, so a smoke run cannot pass without its picture.
            if (start.Settle() is { ExitCode: not 0 } failed) result = failed.ExitCode;
            return WriteScreenshot() ? result.Value : Math.Max(result.Value, 1);
        }
        catch (GameStartFailedException e) when (!e.InFrame)
        {
            return StartFailed(e.InnerException!);
        }
        finally
        {
            // A start that failed leaves the player's files as they are, as before the window.
            if (start.Settle() is { } runtime)
            {
                SavePreferences(runtime);
                runtime.Dispose();
            }
        }
    }

    /// <summary>The game's runtime, configured and started (its first scene asked for).</summary>
    private Runtime MakeRuntime()
    {
        var runtime = new Runtime(_runtimeOptions)
        {
            // This host draws every picture it is given: decode them on workers as they are made (and the first
            // screens' folders as soon as the GL device is up, see HostGame.LoadContent).
            DecodePicturesAhead = true,
        };
        if (_options.Sound) InstallSound(runtime);
        _game.Configure(runtime);
        _game.Start(runtime);
        return runtime;
    }

    private static int StartFailed(Exception e)
    {
        // The player's own file, not a fault of the program: one plain line, no stack.
        if (e is StoredFileUnreadableException) Log.Error(e.Message);
        else Log.Error($"The game failed to start: {e}");
        return 1;
    }

    /// <summary>One attempt at the loop; null when the surface could not be made (before any frame was drawn).</summary>
    private int? RunLoop(GameStart start, bool offscreen)
    {
        RanOffscreen = offscreen;
        if (offscreen) NativeEnvironment.Set("SDL_VIDEODRIVER", "offscreen");
        NativeEnvironment.PinGraphicsLibraries();
        HostGame? game = null;
        try
        {
            if (!offscreen) WindowDressing.BeforeVideoStarts(_options);
            game = new HostGame(this, start, _options, offscreen);
            game.Run();
            RanOffscreen = game.Offscreen;
            Frames = game.Frames;
            FramesDrawn = game.FramesDrawn;
            LastFrame = game.LastFrame;
            SteadyFrameAllocations = game.SteadyFrameAllocations;
            SteadyTextureUploads = game.SteadyTextureUploads;
            StillCommands = game.StillCommands;
            PartialFrames = game.PartialFrames;
            MoverBoxes = game.MoverBoxes;
            CoveredCopies = game.CoveredCopies;
            SharedCopies = game.SharedCopies;
            SharedDraws = game.SharedDraws;
            HandOvers = game.HandOvers;
            Looks = game.Looks;
            DozedTurns = game.DozedTurns;
            KeptFrame = game.KeptFrame;
            if (game.FiguresSummary is { } figures) Log.Info(figures);
            return 0;
        }
        catch (GameStartFailedException e) when (e.InFrame)
        {
            Log.Error($"The game loop failed: {e.InnerException}");
            return 1;
        }
        catch (Exception e) when (e is not GameStartFailedException && (game is null || game.Frames == 0))
        {
            _windowFailure = e is NoWindowException ? e.Message : $"{e.GetType().Name}: {e.Message}";
            if (!offscreen && !_options.FallBackOffscreen) return null;
            Log.Error($"The {(offscreen ? "offscreen surface" : "window")} could not be opened: {_windowFailure}");
            return null;
        }
        catch (Exception e) when (e is not GameStartFailedException)
        {
            Log.Error($"The game loop failed: {e}");
            Frames = game?.Frames ?? 0;
            FramesDrawn = game?.FramesDrawn ?? 0;
            return 1;
        }
        finally
        {
            try { game?.Dispose(); }
            catch (Exception e) { Log.Warn($"Closing the window failed: {e.Message}"); }
            ClosedContexts.DeleteNow();
        }
    }

    private string? _windowFailure;

    private int NoWindow(string why)
    {
        NoWindowReason = why;
        Log.Error($"No window could be opened: {why}. Start the game with --offscreen to run it without a window.");
        return 1;
    }

    /// <summary>Writes the screenshot, if one was asked for; false (and a log line) when it could not be written.</summary>
    private bool WriteScreenshot()
    {
        if (_options.ScreenshotPath is not { } path) return true;
        if (LastFrame is null)
        {
            Log.Error($"No frame was drawn, so no screenshot was written to '{path}'.");
            return false;
        }
        try
        {
            AtomicFile.WriteAllBytes(path, Images.EncodePng(LastFrame));
            Log.Info($"Screenshot written to '{Path.GetFullPath(path)}'.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screenshot could not be written to '{path}': {e.Message}");
            return false;
        }
    }

    /// <summary>Sound through OpenAL; a machine without a sound device (or its libraries) runs silent.</summary>
    private static void InstallSound(Runtime runtime)
    {
        try { runtime.SetService<IAudioDevice>(new GlAudioDevice()); }
        catch (Exception e)
        {
            Log.Warn($"Sound is off: {e.GetType().Name}: {e.Message}");
        }
    }

    private static void SavePreferences(Runtime runtime)
    {
        try { runtime.Preferences.Save(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be saved: {e.Message}");
        }
    }
}
