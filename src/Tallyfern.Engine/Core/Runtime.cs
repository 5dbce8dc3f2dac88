namespace Tallyfern.Engine;

/// <summary>
/// One running game world: clock, objects and their lifecycle, routines, scenes, input, resources, stored
/// preferences and the per-frame engine systems. A host owns it and calls <see cref="Tick"/> once per frame.
/// The game's code runs on the thread that ticks it.
/// </summary>
public sealed class Runtime : IDisposable
{
    // The runtime of the code now running: a test run plays many games side by side, each on its own logical flow
    // (which hops threads with its awaits and background work), so "current" follows the flow, not a thread.
    private static readonly AsyncLocal<Runtime?> Flow = new();
    private readonly List<IFrameSystem> _systems = new();
    private readonly List<ILateFrameSystem> _lateSystems = new();

    public Runtime(RuntimeOptions options)
    {
        Options = options;
        Flow.Value = this;
        Shape = new ScreenShape(options.CanvasWidth, options.CanvasHeight);
        Clock = new Clock();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
        MainThread = new MainThreadQueue();
        Input = new InputState();
        Rendering = new RenderOrder(this);
        Pointer = new PointerDispatcher(this);
        Resources = new ResourceStore(options.ResourceRoot, options.TextMeasurer);
        Preferences = new PreferenceStore(Path.Combine(options.DataFolder, "prefs.json"));
        Templates = new TemplateRegistry();
        AudioService.Install(this);
        WebService.Install(this);
    }

    /// <summary>The runtime of the running game (or of the test now running).</summary>
    public static Runtime Current => Flow.Value ?? throw new InvalidOperationException("No runtime is running.");

    public static bool HasCurrent => Flow.Value is not null;

    /// <summary>Makes this the current runtime of the calling thread's flow: for a host that hands it from one thread to another.</summary>
    public void MakeCurrent()
    {
        if (!ReferenceEquals(Flow.Value, this)) Flow.Value = this;
    }

    public RuntimeOptions Options { get; }

    /// <summary>The canvas the screens lay out on now: the design canvas, or the window's shape for a scene that asks.</summary>
    public ScreenShape Shape { get; }
    public Clock Clock { get; }
    internal Lifecycle Lifecycle { get; }
    internal RoutineRunner Routines { get; }
    public SceneManager Scenes { get; }
    public MainThreadQueue MainThread { get; }
    public InputState Input { get; }
    public RenderOrder Rendering { get; }
    public PointerDispatcher Pointer { get; }
    public ResourceStore Resources { get; }
    public PreferenceStore Preferences { get; }
    public TemplateRegistry Templates { get; }

    /// <summary>
    /// Set by a host that draws: a lazy picture starts decoding on the decoding thread as the frame it was made in ends, so the
    /// frame that first shows it finds its pixels ready instead of decoding every picture of the scene one after
    /// another on the main thread; one that only pages beyond reach of the canvas draw waits until they come near
    /// (<see cref="PicturesAhead"/>).
    /// </summary>
    public bool DecodePicturesAhead { get; set; }

    /// <summary>The pictures decoded ahead in the present scene, let go when it goes if they were not drawn.</summary>
    public PicturesAhead PicturesAhead { get; } = new();

    /// <summary>
    /// Whether the host shows this runtime's frames and passes the player's input on. A host that runs the game's
    /// first frames while its window is still opening keeps it false until a frame can be shown: no scene may say it
    /// takes input before the player can see it.
    /// </summary>
    public bool OnScreen { get; set; } = true;

    /// <summary>File and parsing work this runtime started off the main thread, still in flight.</summary>
    public BackgroundJobs Background { get; } = new();

    /// <summary>Stored files whose saves fail in this run, so each fault is reported once.</summary>
    public WriteFaults WriteFaults { get; } = new();

    /// <summary>
    /// Raised once as the program ends, however it ends short of a kill (the window closed, a signal, the game's own
    /// quit): the game stores what it still holds, before the host writes the preferences.
    /// </summary>
    public event Action? QuitRequested;

    /// <summary>Raised when the window loses or regains focus (the game pauses and resumes).</summary>
    public event Action<bool>? FocusChanged;

    public bool QuitPending { get; private set; }

    /// <summary>Asks the host to end the program after this frame.</summary>
    public void Quit() => QuitPending = true;

    /// <summary>The exit code the program ends with: 0, or 1 after <see cref="Fail"/>.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Why the game could not go on, once <see cref="Fail"/> was called.</summary>
    public string? FailureMessage { get; private set; }

    /// <summary>
    /// Ends the program after this frame with exit code 1, for what the game cannot run without (a shipped file
    /// it needs is missing). The message is logged as an error; the first one given stays.
    /// </summary>
    public void Fail(string message)
    {
        if (FailureMessage is null)
        {
            FailureMessage = message;
            Log.Error(message);
        }
        ExitCode = 1;
        QuitPending = true;
    }

    internal void RaiseQuitRequested() => QuitRequested?.Invoke();

    public void RaiseFocusChanged(bool focused) => FocusChanged?.Invoke(focused);

    public void AddSystem(IFrameSystem system)
    {
        _systems.Add(system);
        _systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    public void AddLateSystem(ILateFrameSystem system)
    {
        _lateSystems.Add(system);
        _lateSystems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>
    /// The objects this runtime owns, one per type: the engine's (audio, tweens, web) and the game's state and
    /// seams. A new runtime starts with none of the last one's, so nothing is reset by hand.
    /// </summary>
    public ServiceRegistry Services { get; } = new();

    public void SetService<T>(T service) where T : class => Services.Set(service);

    public T? GetService<T>() where T : class => Services.Get<T>();

    public T GetRequiredService<T>() where T : class =>
        Services.Get<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service is registered.");

    /// <summary>Removes the service of type <typeparamref name="T"/> only while it is still <paramref name="service"/>.</summary>
    public bool RemoveService<T>(T service) where T : class => Services.Remove(service);

    /// <summary>
    /// One frame: input → queued completions → starts and updates → routines → engine systems → fixed steps →
    /// late updates → layout → end-of-frame routines → destroys. Drawing is the host's, afterwards.
    /// </summary>
    public void Tick(float unscaledDelta)
    {
        MakeCurrent();
        Clock.Advance(unscaledDelta);
        Input.BeginFrame();
        Pointer.Process();
        MainThread.Drain();
        Lifecycle.RunStarts();
        RunFixedSteps();
        Lifecycle.RunUpdates();
        Routines.RunFrame();
        for (int i = 0; i < _systems.Count; i++) _systems[i].Tick(Clock);
        Lifecycle.RunStarts();
        Lifecycle.RunLateUpdates();
        for (int i = 0; i < _lateSystems.Count; i++) _lateSystems[i].LateTick(Clock);
        Routines.RunEndOfFrame();
        Lifecycle.FlushDestroys();
        if (DecodePicturesAhead) PicturesAhead.SortQueued(this);
    }

    private void RunFixedSteps()
    {
        float step = Clock.FixedDeltaTime;
        if (step <= 0f) return;
        int guard = 0;
        while (Clock.FixedAccumulator >= step && guard++ < 8)
        {
            Clock.FixedAccumulator -= step;
            Lifecycle.RunFixedUpdates();
            Routines.RunFixedStep();
        }
        if (guard >= 8) Clock.FixedAccumulator = 0f;
    }

    public void Dispose()
    {
        Services.DisposeAll();
        if (ReferenceEquals(Flow.Value, this)) Flow.Value = null;
    }
}
