using System.Collections;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Shop;

namespace Tallyfern.Game.Framework.Startup;

/// <summary>
/// The splash scene's controller: reads the login record (an older one moves its token out at once), readies the
/// run's services (each step guarded, so one that fails does not stop start-up), makes the application root, and once the root
/// reports that start-up is done enters the first scene: the first main level on the very first launch,
/// otherwise Home (or the daily Cross challenge when the game was opened from its notification). The first scene
/// is built behind the splash rather than after it: the splash stays on top, across the change, until that scene
/// is entered and the splash has shown for <see cref="minimumShowSeconds"/>.
/// </summary>
public sealed class SplashController : Behaviour
{
    public string gameMasterTemplate = GameMasterTemplate.Path;

    /// <summary>The splash stays up at least this long (unscaled), so it reads as a screen rather than a flicker.</summary>
    public float minimumShowSeconds = 0.4f;

    public bool isFirstLaunch;

    /// <summary>Start-up actions still pending; the wait for "startupReady" is always one of them.</summary>
    public int actionCount = 1;

    /// <summary>Above every layer the first scene draws on, its curtain and guides included.</summary>
    public const int CoverSortingOrder = 30000;

    private bool _gateOpened;
    private bool _covering;
    private float _shownAt;
    private EventSubscription? _startupReady;

    /// <summary>Which first scene the gate chose; none before it opened.</summary>
    public string? ChosenScene { get; private set; }

    protected override void Start()
    {
        _shownAt = Time.UnscaledTime;
        _startupReady = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.START_UP_READY, OnStartupReady);
        InitServices();
    }

    /// <summary>Once the first scene is entered and the minimum time is over, the splash goes.</summary>
    protected override void Update()
    {
        if (!_covering || Time.UnscaledTime - _shownAt < minimumShowSeconds) return;
        if (ScenesController.Instance is not { IsSceneLoading: false } || GameObject.Runtime.Scenes.ActiveScene.Name == SceneNames.Splash) return;
        _covering = false;
        GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy() => _startupReady?.Dispose();

    /// <summary>
    /// Readies the run's services, reading their stored values during the splash; each step that fails is logged
    /// and the rest still run.
    /// </summary>
    public void InitServices()
    {
        using var saves = LocalPrefs.BatchSaves();
        // First, before anything rewrites the preferences: a login record of an older version moves its token
        // out to the protected store.
        Guard(() => UserAuthManager.GetLoginUserInfo(), "the login record");
        Guard(DialogManager.Init, "the dialog manager");
        Guard(GameRules.Init, "the game rules");
        Guard(GuideManager.Init, "the guides");
        Guard(IAPGuideManager.Init, "the purchase guide");
        Guard(LocalPrefs.ClearTabOpenRecord, "the tab records");
        Guard(() => isFirstLaunch = GameRules.IsFirstLaunch, "the first-launch record");
        if (!isFirstLaunch)
        {
            actionCount++;
            OnStartupGate();
        }
        var root = Templates.Exists(gameMasterTemplate) ? Templates.Instantiate(gameMasterTemplate) : null;
        if (root is null)
        {
            Log.Error($"The application root '{gameMasterTemplate}' could not be made; the game cannot leave the splash.");
            return;
        }
        GameObject.DontDestroyOnLoad(root);
    }

    public void OnStartupReady() => OnStartupGate();

    /// <summary>Counts one pending action off; the gate opens once, when none is left.</summary>
    private void OnStartupGate()
    {
        if (_gateOpened) return;
        actionCount = Math.Max(0, actionCount - 1);
        if (actionCount > 0) return;
        _gateOpened = true;
        StartRoutine(isFirstLaunch ? GotoMainScene() : GotoHomeScene());
    }

    public IEnumerator GotoMainScene()
    {
        yield return Wait.EndOfFrame;
        CoverTheFirstScene();
        ChosenScene = SceneNames.MainPrefix;
        SceneNavigator.GotoMainScene(false);
    }

    public IEnumerator GotoHomeScene()
    {
        yield return Wait.EndOfFrame;
        CoverTheFirstScene();
        if (!AppGlobals.IsDailyChallengeNotifyShow && OpenedFromDailyChallenge() && FeatureEntryRules.ShouldShowDailyChallenge())
        {
            ChosenScene = SceneNames.CrossChallenge;
            SceneNavigator.GotoCrossChallengeScene(true);
            AppGlobals.IsDailyChallengeNotifyShow = true;
        }
        else
        {
            ChosenScene = SceneNames.Home;
            SceneNavigator.GotoHomeScene(false);
        }
    }

    /// <summary>
    /// Building the first scene takes a few hundred milliseconds on a first launch; waiting out the minimum time
    /// before starting it made the two add up. Now it builds under the splash, which is lifted above every layer,
    /// lets touches through to nothing of its own, and outlives the change until <see cref="Update"/> removes it.
    /// </summary>
    private void CoverTheFirstScene()
    {
        if (_covering) return;
        _covering = true;
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.SortingLayerName = SortingLayers.Names[^1];
            canvas.SortingOrder = CoverSortingOrder;
        }
        var group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    private static bool OpenedFromDailyChallenge()
    {
        try { return AppGlobals.PlatformAPI.IsFromDailyChallengeNotify(); }
        catch (Exception e)
        {
            Log.Error($"The launch notification could not be read: {e.Message}");
            return false;
        }
    }

    private static void Guard(Action step, string what)
    {
        try { step(); }
        catch (Exception e) { Log.Error($"Setting up {what} failed: {e}"); }
    }
}
