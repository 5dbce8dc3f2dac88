using System.Collections;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Pictures;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Skill;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Bridge.Simulated;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Framework.Startup;

/// <summary>
/// The application root, kept for the whole run; its children are the long-lived managers. It starts the
/// platform, sets the managers up, waits for the chapter pictures and announces "startupReady"; then it routes
/// the back key, uploads progress when the game is paused, and takes the platform's messages to "GameMaster".
/// Every manager's <see cref="IStartupStep.OnInit"/> runs before any <see cref="IStartupStep.OnStart"/>, in child
/// order, each guarded, and the saves they ask for are written once at the end. A chapter picture load that fails,
/// has no store or takes over <see cref="PictureLoadLimitSeconds"/> is logged and start-up goes on.
/// </summary>
public sealed class GameMaster : Behaviour, IPlatformMessageHandler
{
    public const string ObjectName = PlatformReceivers.GameMaster;
    public const string SortingLayer = "Leave";
    public const string GiftCodeCommand = "giftcode";

    /// <summary>How long the chapter pictures may take before start-up goes on without them.</summary>
    public const float PictureLoadLimitSeconds = 10f;

    public Canvas? canvas;

    /// <summary>What start-up waits for before "startupReady"; the chapter picture store's load unless set.</summary>
    public Func<IEnumerator>? startupLoad;

    public string? OpenCommand;
    public Dictionary<string, string>? OpenParameters;

    private bool launchChecked;
    private Runtime? _runtime;
    private Action<bool>? _focusHandler;

    public static GameMaster? Instance => GameServices.Find<GameMaster>();

    /// <summary>The player's skill model for the run, made when the root wakes (or when first asked for).</summary>
    public static UserData userData => GameServices.GetOrAdd(static () => new UserData());

    /// <summary>The last gift code a launch link carried; nothing verifies it yet.</summary>
    public string? LastGiftCode { get; private set; }

    protected override void Awake()
    {
        GameObject.Runtime.SetService(this);
        _ = userData;
        PlayerStats.Source = new ConsumablePlayerStats(() => userData);
        if (canvas is not null) canvas.SortingLayerName = SortingLayer;
    }

    protected override void Start()
    {
        try { AppGlobals.PlatformAPI.Initialize(); }
        catch (Exception e) { Log.Error($"The platform could not be set up: {e.Message}"); }
        // The managers store a few first values each; one save at the end writes them all.
        using (LocalPrefs.BatchSaves())
        {
            Broadcast(static step => step.OnInit(), nameof(IStartupStep.OnInit));
            Broadcast(static step => step.OnStart(), nameof(IStartupStep.OnStart));
        }
        _runtime = GameObject.Runtime;
        _focusHandler = OnFocusChanged;
        _runtime.FocusChanged += _focusHandler;
        TryCheck();
        StartRoutine(DoAsyncAction());
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) OnBackKey();
    }

    protected override void OnDestroy()
    {
        if (_runtime is not null) _runtime.FocusChanged -= _focusHandler;
        _runtime = null;
        GameObject.Runtime.RemoveService(this);
        try { userData.Save(); }
        catch (Exception e) { Log.Error($"The skill model could not be saved: {e.Message}"); }
    }

    /// <summary>
    /// Loads the chapter pictures, then announces that start-up is done. A picture load that fails or takes too
    /// long is logged and start-up goes on: the screens draw without the picture rather than never appear.
    /// </summary>
    public IEnumerator DoAsyncAction()
    {
        Func<IEnumerator>? begin = startupLoad ?? (StoryManager.Instance is { } pictures ? pictures.LoadAssetsAsync : null);
        IEnumerator? load = null;
        if (begin is null) Log.Error("No chapter picture store is running; start-up goes on without the pictures.");
        else
        {
            try { load = begin(); }
            catch (Exception e) { Log.Error($"Loading the chapter pictures failed: {e}"); }
        }
        float started = Time.UnscaledTime;
        while (load is not null)
        {
            bool more;
            try { more = load.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Loading the chapter pictures failed: {e}");
                break;
            }
            if (!more) break;
            if (Time.UnscaledTime - started > PictureLoadLimitSeconds)
            {
                Log.Error($"The chapter pictures took over {PictureLoadLimitSeconds} s; start-up goes on without waiting.");
                break;
            }
            yield return load.Current;
        }
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.START_UP_READY);
    }

    /// <summary>The back key goes to the current scene's controller, never in the middle of a scene change.</summary>
    public void OnBackKey()
    {
        if (ScenesController.Instance is { IsSceneLoading: true }) return;
        // A simulated store sheet or ad answers the key itself, as the phone's own screens do.
        if (SimulatedScreen.HoldsBackKey) return;
        SceneNavigator.OnEscape();
    }

    public void TryCheck()
    {
        if (launchChecked) return;
        launchChecked = true;
        string? url = null;
        try { url = AppGlobals.PlatformAPI.GetLaunchUrlString(); }
        catch (Exception e) { Log.Error($"The launch link could not be read: {e.Message}"); }
        if (!string.IsNullOrEmpty(url)) TryParseLaunchUrl(url);
    }

    /// <summary>Takes a launch link apart into its command (the host) and parameters; a link that does not parse is refused.</summary>
    public bool TryParseLaunchUrl(string? url)
    {
        OpenCommand = null;
        OpenParameters = null;
        if (string.IsNullOrEmpty(url)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            Log.Error($"The launch link '{url}' is not a valid address; it is ignored.");
            return false;
        }
        if (string.IsNullOrEmpty(uri.Host)) return false;
        OpenCommand = uri.Host;
        OpenParameters = LaunchUrl.ParseQueryParameters(uri);
        return true;
    }

    public static Dictionary<string, string>? ParseQueryParameters(Uri? uri) => LaunchUrl.ParseQueryParameters(uri);

    public void OnOpenUrl(string? url)
    {
        if (TryParseLaunchUrl(url)) HandleOpenCommand(OpenCommand, OpenParameters);
    }

    public void HandleOpenCommand(string? command, Dictionary<string, string>? parameters)
    {
        if (command != GiftCodeCommand) return;
        if (parameters is not null && parameters.TryGetValue("code", out var code)) LastGiftCode = code;
    }

    public bool TryVerifyGiftCode(string code) => false;

    public void OnTimestampSynced(string? text) => SyncData.Instance.OnTimestampSynced(text);

    public void OnPlatformMessage(string method, string argument)
    {
        if (method == PlatformMessageNames.OnTimestampSynced) OnTimestampSynced(argument);
    }

    /// <summary>Pausing (the window losing focus or being minimised) uploads a logged-in player's progress.</summary>
    private void OnFocusChanged(bool focused)
    {
        if (focused) return;
        try
        {
            if (UserAuthManager.IsLoggedIn()) GameServices.Get<ICloudUpload>().PostLocalData();
        }
        catch (Exception e) { Log.Error($"The progress upload on pause failed: {e.Message}"); }
    }

    /// <summary>
    /// Calls the step on every <see cref="IStartupStep"/> of the root and its children; every manager gets a step
    /// before any gets the next, and one that fails does not stop the others.
    /// </summary>
    private void Broadcast(Action<IStartupStep> call, string step)
    {
        foreach (var component in GameObject.GetComponentsInChildren<Component>(includeInactive: true))
        {
            if (component is not IStartupStep manager) continue;
            try { call(manager); }
            catch (Exception e) { Log.Error($"{component.GetType().Name}.{step} failed: {e}"); }
        }
    }
}
