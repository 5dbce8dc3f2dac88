using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// The MonoGame side of the host: one engine frame per loop turn (input → tick → draw list), the canvas rendered
/// into a frame target at the letterbox's pixel size and copied into the window between bars. A turn whose draw
/// list shows the same as the frame on show renders nothing and presents nothing (<see cref="FrameKeeper"/>);
/// the window gets its picture again when SDL says it was uncovered or resized.
/// </summary>
internal sealed class HostGame : Game
{
    /// <summary>
    /// Frames that make things once (the device's shaders, the glyph atlas, the first textures, the kept still
    /// layers' target, MonoGame's lazily made input state): the steady figures start after them.
    /// </summary>
    internal const int SettlingFrames = 8;

    private readonly GameStart _start;
    private Runtime _runtime = null!;
    private readonly GlHostOptions _options;
    private bool _offscreen;
    private readonly GraphicsDeviceManager _graphics;
    private readonly FrameLimiter _limiter;
    private readonly WindowPointer _pointer = new();
    private readonly RunFigures _figures;
    private GlRenderer? _renderer;
    private FrameKeeper? _keeper;
    private WindowEvents? _windowEvents;
    private WindowBlit? _windowBlit;
    private Letterbox _box;
    private bool _pointerCaptured;
    private bool _resizing;
    private bool _renderPending;
    private bool _exitAfterDraw;
    private long _turnStartAllocated;
    private readonly int _restEvery;

    // The last list built found the picture as it stands on screen.
    private bool _stillAtLastLook;
    // Where the loop may sleep through a turn that would build no list: offscreen always (nothing can come in), in a
    // window only where SDL can wait for the window's events, so that input wakes it at once.
    private Func<int, bool>? _inputWithin;
    private bool _mayDoze;
    // This turn comes after a turn slept through: the rest rate's pause has passed.
    private bool _dozedThrough;
    private long _lastInput = System.Diagnostics.Stopwatch.GetTimestamp();
    private int _lastRenderedFrame;
    private bool _lastRenderedInPart;
    private (float X, float Y, bool Down, bool Over) _lastPointer;

    private readonly GlHost _host;

    public HostGame(GlHost host, GameStart start, GlHostOptions options, bool offscreen)
    {
        _host = host;
        _start = start;
        _options = options;
        _offscreen = offscreen;
        _limiter = new FrameLimiter(options.FrameRate);
        _figures = new RunFigures(options.SteadyFiguresFrom);
        _restEvery = options.RestFrameRate > 0 && options.RestFrameRate < options.FrameRate
            ? Math.Max(1, (int)Math.Round(options.FrameRate / options.RestFrameRate)) : 1;
        _limiter.Warm();
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Math.Max(1, options.WindowWidth),
            PreferredBackBufferHeight = Math.Max(1, options.WindowHeight),
            SynchronizeWithVerticalRetrace = false,
            IsFullScreen = false,
            // Large pictures (full-screen backgrounds at 2× and more) need more than the basic profile's 2048.
            GraphicsProfile = GraphicsProfile.HiDef,
            // The canvas draws back to front with no depth test: a depth buffer would only take memory.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        // MonoGame clears a window buffer that does not keep its contents each time drawing returns to it: a whole
        // window of pixels filled every frame, only to be covered by the frame's copy.
        _graphics.PreparingDeviceSettings += (_, e) =>
            e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Exiting += (_, _) => OnExit();
        Activated += (_, _) => { if (!_offscreen && _runtime is not null) _runtime.RaiseFocusChanged(true); };
        Deactivated += (_, _) => { if (!_offscreen && _runtime is not null) _runtime.RaiseFocusChanged(false); };
    }

    /// <summary>Engine frames run (loop turns), drawn or kept.</summary>
    public int Frames { get; private set; }

    /// <summary>Frames that were rendered (the others showed the same as the frame before them).</summary>
    public int FramesDrawn => _keeper?.FramesRendered ?? 0;

    /// <summary>Managed bytes allocated in whole loop turns after the settling ones (steady frames should add none).</summary>
    public long SteadyFrameAllocations { get; private set; }

    /// <summary>Texture uploads in frames after the settling ones (unchanged textures should not go up again).</summary>
    public int SteadyTextureUploads { get; private set; }

    /// <summary>Commands at the bottom of the frame on show that are kept drawn, for tests.</summary>
    public int StillCommands => _keeper?.StillCommands ?? 0;

    /// <summary>Frames drawn only around what changed, for tests.</summary>
    public int PartialFrames => _keeper?.PartialFrames ?? 0;

    /// <summary>Changed boxes drawn from a copy of what lies beneath their mover, for tests.</summary>
    public int MoverBoxes => _keeper?.MoverBoxes ?? 0;

    /// <summary>Copies of what lies beneath a changed box that left out what an opaque picture covers next, for tests.</summary>
    public int CoveredCopies => _keeper?.CoveredCopies ?? 0;

    /// <summary>Frames whose changed boxes all had what lies beneath them put back in one copy, for tests.</summary>
    public int SharedCopies => _keeper?.SharedCopies ?? 0;

    /// <summary>Quads drawn in one draw with the quad of another box before them, for tests.</summary>
    public int SharedDraws => _renderer?.SharedDraws ?? 0;

    /// <summary>Times the drawing queued offscreen was handed to the driver, for tests.</summary>
    public int HandOvers => _renderer?.HandOvers ?? 0;

    /// <summary>Turns that built the draw list to see whether the picture changed, for tests.</summary>
    public int Looks { get; private set; }

    /// <summary>Turns slept through at rest, for tests (they are not counted in <see cref="Frames"/>).</summary>
    public int DozedTurns { get; private set; }

    /// <summary>The frame target as the run left it (kept and partly drawn), read when the last frame is kept; for tests.</summary>
    public Texture? KeptFrame { get; private set; }

    /// <summary>The last frame (canvas only, no bars), read back when the program ends, if asked for.</summary>
    public Texture? LastFrame { get; private set; }

    /// <summary>The steady frames' figures for the log, or null after a short run.</summary>
    public string? FiguresSummary { get; private set; }

    /// <summary>Drawing without a window: asked for, or because SDL found no display and fell back.</summary>
    public bool Offscreen => _offscreen;

    protected override void Initialize()
    {
        var driver = VideoDriver();
        if (!_offscreen && driver is "offscreen" or "dummy")
        {
            if (!_options.FallBackOffscreen) throw new NoWindowException($"the display did not answer (SDL fell back to its '{driver}' driver)");
            Log.Warn($"No window could open on the display (SDL fell back to its '{driver}' driver): running offscreen.");
            _offscreen = true;
        }
        Window.Title = _options.Title;
        Window.AllowUserResizing = !_offscreen;
        Window.ClientSizeChanged += (_, _) => OnResize();
        // Typed characters arrive between frames on this thread; the next frame's input takes them.
        if (!_offscreen) Window.TextInput += (_, e) =>
        {
            _runtime.Input.ReportText(e.Character);
            Touched();
        };
        // So do key presses: one shorter than a frame is gone from the keyboard's state by the time it is read.
        if (!_offscreen) Window.KeyDown += (_, e) =>
        {
            if (KeyMap.Find(e.Key) is { } key) _runtime.Input.ReportKeyPress(key);
            Touched();
        };
        if (!_offscreen) _windowEvents = new WindowEvents();
        _mayDoze = _options.SleepThroughIdleTurns && (_offscreen || driver is "x11" or "wayland");
        if (!_offscreen && _mayDoze)
        {
            _inputWithin = static milliseconds => SdlNative.SDL_WaitEventTimeout(IntPtr.Zero, milliseconds) == 1;
            // Bound now: a native call's first use allocates, and the first doze comes in a steady frame.
            _inputWithin(0);
        }
        base.Initialize();
    }

    protected override void LoadContent()
    {
        _renderer = new GlRenderer(GraphicsDevice);
        _keeper = new FrameKeeper(GraphicsDevice, _renderer);
        if (!_offscreen) _windowBlit = new WindowBlit(GraphicsDevice, VideoDriver(), new Microsoft.Xna.Framework.Color(_options.BarColor.R, _options.BarColor.G, _options.BarColor.B));
        // The GL device is up: the game, if it was started beside the window, comes to this thread once its first
        // scenes are built, and until then what it shows is drawn from here.
        _runtime = _start.TakeOver(PrepareWhileBuilding, DrawWhileBuilding);
        // A frame already on show (the splash) lets the first frame of the loop take input.
        if (_keeper.FramesRendered > 0) _runtime.OnScreen = true;
        // The window may have been mapped since: the loop's first picture goes in whole.
        _windowBlit?.Invalidate(newBuffer: true);
        if (!_offscreen) WindowDressing.Apply(Window.Handle, _options, _runtime.Resources);
        var pp = GraphicsDevice.PresentationParameters;
        Log.Info($"Drawing {(_offscreen ? "offscreen" : "in a window")} ({pp.BackBufferWidth}×{pp.BackBufferHeight}, video driver '{VideoDriver()}').");
    }

    private float _buildingCanvasWidth, _buildingCanvasHeight;

    /// <summary>The picture of a game being built on the start's worker, read between two of its frames.</summary>
    private bool PrepareWhileBuilding(Runtime runtime)
    {
        var pp = GraphicsDevice.PresentationParameters;
        _buildingCanvasWidth = runtime.Shape.Width;
        _buildingCanvasHeight = runtime.Shape.Height;
        _box = Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight, _buildingCanvasWidth, _buildingCanvasHeight);
        return _keeper!.Prepare(runtime, _box.Width, _box.Height);
    }

    /// <summary>Draws and presents what <see cref="PrepareWhileBuilding"/> read, while the worker goes on.</summary>
    private void DrawWhileBuilding()
    {
        _keeper!.Render(_buildingCanvasWidth, _buildingCanvasHeight);
        if (_offscreen || _keeper.Frame is not { } frame) return;
        // Whole: the window may not be mapped yet, so its buffer is not known to hold anything.
        _windowBlit!.Invalidate();
        _windowBlit.Put(frame, new Rectangle(_box.X, _box.Y, _box.Width, _box.Height), default);
        GraphicsDevice.Present();
    }

    protected override void Update(GameTime gameTime)
    {
        // Paced here rather than after drawing: a minimised window may skip Draw, and must not spin. Not while the
        // run settles or a scene is being built: a builder that yields between its steps would otherwise wait out a
        // whole frame period after each, and start-up is mostly such steps (the splash, then the first level).
        if (Frames > SettlingFrames && !_runtime.Scenes.IsLoading)
        {
            // A turn that would build no list (right after a small change drawn at rest, or after a look that found
            // the picture still) would only read input and run the game a frame on: at rest the loop sleeps through
            // it, waking at once for input, and the turn after it looks again.
            bool idleTurn = _mayDoze && _restEvery > 1 && (_options.Frames <= 0 || Frames + 1 < _options.Frames)
                && (_stillAtLastLook || (_lastRenderedInPart && Frames + 1 - _lastRenderedFrame < _restEvery)) && AtRest();
            _dozedThrough = idleTurn && _limiter.Doze(_restEvery, _inputWithin);
            if (_dozedThrough) DozedTurns += _restEvery - 1;
            else if (!idleTurn) _limiter.Wait();
        }
        else _dozedThrough = false;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        if (Frames > SettlingFrames) SteadyFrameAllocations += allocated - _turnStartAllocated;
        _turnStartAllocated = allocated;
        _figures.FrameStarting();
        Frames++;

        ReadInput();
        var window = GraphicsDevice.PresentationParameters;
        _runtime.Shape.ReportWindow(window.BackBufferWidth, window.BackBufferHeight);
        // A close asked for from outside (a signal) is the player closing the window, like the window's own button.
        if (_host.CloseRequested)
        {
            Exit();
            return;
        }
        _runtime.Tick(_limiter.Tick());
        if (_runtime.QuitPending) Exit();

        var pp = GraphicsDevice.PresentationParameters;
        _box = Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight, _runtime.Shape.Width, _runtime.Shape.Height);
        bool repaint = _windowEvents?.TakeRepaint() ?? false;
        if (repaint)
        {
            Touched();
            _windowBlit?.Invalidate();
        }
        // At rest a small change (something moving in its place: a mole rocking, a chest shining) is drawn at the
        // rest rate; one that sweeps the screen (a track scrolling, a page sliding) is drawn every frame. A change
        // left undrawn still differs from the frame on show next turn, and is drawn then; right after a frame drawn
        // in part the turn between does not even build its list. The run's last frame is always drawn (a
        // screenshot reads it).
        bool lastFrame = _options.Frames > 0 && Frames >= _options.Frames;
        bool resting = _restEvery > 1 && !lastFrame && !_dozedThrough && Frames - _lastRenderedFrame < _restEvery && AtRest();
        // A picture that stood still at the last look is looked at again only at the rest rate too: whatever starts
        // moving is then drawn at most a turn later, as a change at rest is drawn at that rate anyway.
        bool stillAtRest = _restEvery > 1 && !lastFrame && !resting && !_dozedThrough && _stillAtLastLook && Frames % _restEvery != 0 && AtRest();
        if ((resting && _lastRenderedInPart) || stillAtRest) _renderPending = false;
        else
        {
            // The settling frames are drawn whatever they show: they make the device's first objects, and one of
            // them kept for good should not be the only picture a run ever draws.
            bool changed = _keeper!.Prepare(_runtime, _box.Width, _box.Height);
            Looks++;
            _stillAtLastLook = !changed;
            _renderPending = changed || Frames <= SettlingFrames;
            if (_renderPending && resting && _keeper.PreparedChangeIsSmall(_runtime.Shape.Width, _runtime.Shape.Height)) _renderPending = false;
        }
        LetGoOfLastScenesPictures();
        // Nothing new to show and nothing asked for the picture again: keep it, and present nothing.
        if (!_renderPending && !repaint) SuppressDraw();

        // Exiting skips the turn's draw, so a last frame that still has to be drawn ends the run after it.
        if (lastFrame)
        {
            if (_renderPending) _exitAfterDraw = true;
            else
            {
                _figures.FrameEnded();
                Exit();
            }
        }
        base.Update(gameTime);
    }

    /// <summary>
    /// Turns in a new scene before the GPU copies of pictures it has not used are let go (once it has built two
    /// lists): the curtain over the change, and whatever the scene shows at once, are drawn by then.
    /// </summary>
    internal const int TurnsBeforeLettingGoOfPictures = 2;

    private Scene? _scene;
    private long _sceneFirstFrame = -1;
    private int _sceneFirstTurn;
    private readonly List<Texture> _picturesLetGo = [];

    /// <summary>
    /// As a new scene begins, the GPU copies of the pictures only the scenes before it drew go (Home's, in a level),
    /// before the scene's own go up in the room they leave: the pictures stay cached for the whole run, and their
    /// copies would stay beside the new scene's. Each one let go is asked for again, so one the scene draws (beneath
    /// the curtain for now) decodes ahead, and any other waits undecoded until something draws it.
    /// </summary>
    private void LetGoOfLastScenesPictures()
    {
        if (_renderer is null) return;
        var scene = _runtime.Scenes.ActiveScene;
        if (!ReferenceEquals(scene, _scene))
        {
            // The scene changed during this turn's tick, so the list just built (and what it put up ahead) is the
            // new scene's. The first scene follows nothing.
            _sceneFirstFrame = _scene is null ? -1 : _renderer.Frame;
            _sceneFirstTurn = Frames;
            _scene = scene;
        }
        if (_sceneFirstFrame < 0 || _renderer.Frame <= _sceneFirstFrame || Frames < _sceneFirstTurn + TurnsBeforeLettingGoOfPictures)
            return;
        _renderer.LetGoOfTexturesUnusedSince(_sceneFirstFrame, _picturesLetGo);
        _sceneFirstFrame = -1;
        foreach (var picture in _picturesLetGo) picture.AskedForAgain();
        if (_picturesLetGo.Count > 0) Log.Debug($"Let go of {_picturesLetGo.Count} pictures' GPU copies as scene '{scene.Name}' began.");
        _picturesLetGo.Clear();
    }

    protected override void Draw(GameTime gameTime)
    {
        bool rendered = _renderPending;
        if (_renderPending)
        {
            int uploadsBefore = _renderer!.TextureUploads;
            int partialBefore = _keeper!.PartialFrames;
            _keeper.Render(_runtime.Shape.Width, _runtime.Shape.Height);
            _lastRenderedFrame = Frames;
            _lastRenderedInPart = _keeper.PartialFrames != partialBefore;
            if (Frames > SettlingFrames) SteadyTextureUploads += _renderer.TextureUploads - uploadsBefore;
            _renderPending = false;
            // Presenting hands the frame's drawing to the driver; offscreen nothing presents.
            if (_offscreen) _renderer.HandOverQueued();
            // A game started beside the window takes input from the first frame the player can see.
            _runtime.OnScreen = true;
        }
        // Offscreen nobody sees the window's buffer: the frame target is the picture (screenshots read it).
        if (!_offscreen && _keeper!.Frame is { } frame)
        {
            // A turn that only puts the picture up again (the window uncovered) copies it whole.
            if (!rendered) _windowBlit!.Invalidate();
            _windowBlit!.Put(frame, new Rectangle(_box.X, _box.Y, _box.Width, _box.Height), rendered ? _keeper.LastChange : default);
        }
        base.Draw(gameTime);
        if (_exitAfterDraw)
        {
            _figures.FrameEnded();
            Exit();
        }
    }
    /// <summary>Presents the frame, in a window only: offscreen there is nobody to present it to.</summary>
    protected override void EndDraw()
    {
        if (!_offscreen) base.EndDraw();
    }

    private void ReadInput()
    {
        var input = _runtime.Input;
        if (_offscreen)
        {
            input.ReportPointer(Vector2Zero, false, present: false);
        }
        else
        {
            var (x, y, down, overWindow) = _pointer.Read(Window.Handle);
            if ((x, y, down, overWindow) != _lastPointer)
            {
                _lastPointer = (x, y, down, overWindow);
                Touched();
            }
            bool inside = overWindow && _box.Width > 0 && _box.ContainsWindowPoint(x, y);
            // A press counts only when it starts on the canvas; once held, the drag follows the pointer anywhere.
            _pointerCaptured = down && (_pointerCaptured || inside);
            input.ReportPointer(_box.Width > 0 ? _box.WindowToScreen(x, y) : Vector2Zero, _pointerCaptured, present: inside || _pointerCaptured);
        }
        var keys = Keyboard.GetState();
        foreach (var (device, key) in KeyMap.Keys)
        {
            bool isDown = keys.IsKeyDown(device);
            input.ReportKey(key, isDown);
            if (isDown) Touched();
        }
    }

    /// <summary>The player did something (or the window asked for its picture): changed frames are drawn at full rate again.</summary>
    private void Touched() => _lastInput = System.Diagnostics.Stopwatch.GetTimestamp();

    /// <summary>Nobody has touched anything for a while and no scene is being built.</summary>
    private bool AtRest() =>
        !_runtime.Scenes.IsLoading && System.Diagnostics.Stopwatch.GetElapsedTime(_lastInput).TotalSeconds >= _options.RestAfterSeconds;

    private static string VideoDriver()
    {
        try { return SdlNative.CurrentVideoDriver() ?? "none"; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return "unknown"; }
    }

    private static System.Numerics.Vector2 Vector2Zero => System.Numerics.Vector2.Zero;

    private void OnResize()
    {
        if (_resizing || _offscreen) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return; // minimised
        _resizing = true;
        try
        {
            _graphics.PreferredBackBufferWidth = bounds.Width;
            _graphics.PreferredBackBufferHeight = bounds.Height;
            _graphics.ApplyChanges();
            _windowBlit?.Invalidate(newBuffer: true);
        }
        finally { _resizing = false; }
    }

    private void OnExit()
    {
        FiguresSummary = _figures.Summary(FramesDrawn, PartialFrames);
        // A game whose start failed has nothing to store.
        if (_runtime is null) return;
        // Every way out but a kill (the window closed, a signal, the frames run out, the game's own quit) lets the
        // game store what it still holds before the preferences are written.
        _runtime.RaiseQuitRequested();
        if (_options.KeepLastFrame) KeptFrame = _keeper?.ReadKept();
        if (_options.ScreenshotPath is not null || _options.KeepLastFrame)
        {
            LastFrame = _keeper?.ReadBack(_runtime.Shape.Width, _runtime.Shape.Height);
            if (LastFrame is not null && _windowBlit is not null) CheckWindow(LastFrame);
        }
    }

    /// <summary>
    /// With a screenshot in a window: whether the window's buffer shows the frame that drawing the last list afresh
    /// gives, after all the copies into it in part (an error in the log when not).
    /// </summary>
    private void CheckWindow(Texture frame)
    {
        if (frame.Width != _box.Width || frame.Height != _box.Height) return;
        int unlike = _windowBlit!.PixelsUnlike(frame, new Rectangle(_box.X, _box.Y, _box.Width, _box.Height));
        if (unlike > 0) Log.Error($"The window shows {unlike} pixels unlike the last frame drawn afresh.");
        else Log.Info($"The window shows the last frame as drawn afresh ({_windowBlit.CopiesInPart} copies into it in part since the last whole one).");
    }

    protected override void UnloadContent()
    {
        _windowEvents?.Dispose();
        _keeper?.Dispose();
        _windowBlit?.Dispose();
        _renderer?.Dispose();
        base.UnloadContent();
    }
}
