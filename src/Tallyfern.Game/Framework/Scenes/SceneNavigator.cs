/*
 * Turns a request for a home, main, mode or challenge scene into a SceneContext and passes it
 * through Load to the running ScenesController. Mode and challenge entries first ask
 * ModeFiles.CanEnter, and a refusal leaves the player where they are. The class keeps no state:
 * the current controller and the chapter are read from their singletons at each call. A request
 * made while another change is running is dropped by ScenesController.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.MiniGames.Snake.Levels;
using Tallyfern.Game.Modes.Boggle;
using Tallyfern.Game.Modes.Cross;
using Tallyfern.Game.Modes.Gamble.Play;

namespace Tallyfern.Game.Framework.Scenes;

/// <summary>The entry points of every scene change. <c>withTransition</c> true covers the change with the cloud curtain.</summary>
public static class SceneNavigator
{
    /// <summary>The controller of the current scene, or none.</summary>
    public static BaseController? CurrentController => ScenesController.Instance?.GetSceneController();

    /// <summary>
    /// When Home is already active it is not reloaded: the existing controller gets the new context
    /// and runs its entry steps again.
    /// </summary>
    public static void GotoHomeScene(bool withTransition) => GoScene(new HomeSceneContext(), withTransition, false);

    /// <summary>
    /// Forces a reload, so even an active Home has its controller disposed and its scene loaded
    /// afresh.
    /// </summary>
    public static void RetryHomeScene(bool withTransition) => GoThisScene(new HomeSceneContext(), withTransition);

    /// <summary>The main scene of the current chapter; the curtain shows a prop tip.</summary>
    public static void GotoMainScene(bool withTransition) =>
        GoScene(new MainSceneContext(SceneNames.MainSceneFor(CurrentChapterId())), withTransition, true);

    /// <summary>The id of the player's current chapter; chapter 1 while the catalogue knows no chapters.</summary>
    public static int CurrentChapterId() => LevelController.Instance?.GetChapterInfo()?.ID ?? 1;

    /// <summary>The main level being played or next to play.</summary>
    public static int CurrentLevel() => LevelController.Instance?.CurrentLevel ?? 1;

    public static void GotoMode(PlayMode mode, bool isInTryMode, bool withTransition)
    {
        // Only the chosen arm runs, so snake progress is restored for PlayMode.Snake alone, and
        // before the CanEnter check below. A mode without an arm gives null and nothing happens.
        SceneContext? context = mode switch
        {
            PlayMode.Find => new MiniGameSceneContext(SceneNames.FindMode) { IsInTryMode = isInTryMode },
            PlayMode.Mole => new MiniGameSceneContext(SceneNames.WhacAMole) { IsInTryMode = isInTryMode },
            PlayMode.Line => new MiniGameSceneContext(SceneNames.Pic2Word) { IsInTryMode = isInTryMode },
            PlayMode.Imagine => new MiniGameSceneContext(SceneNames.LenovoMode) { IsInTryMode = isInTryMode },
            PlayMode.Nail => new MiniGameSceneContext(SceneNames.NailIt) { IsInTryMode = isInTryMode },
            PlayMode.Tooth => new MiniGameSceneContext(SceneNames.Tooth) { IsInTryMode = isInTryMode },
            PlayMode.Snake => SnakeContext(isInTryMode),
            PlayMode.Boggle => new BoggleScene { IsInTryMode = isInTryMode },
            _ => null,
        };
        if (context is not null && ModeFiles.CanEnter(context.BuildName)) GoScene(context, withTransition, false);
    }

    public static void GotoCrossChallengeScene(bool withTransition)
    {
        if (ModeFiles.CanEnter(SceneNames.CrossChallenge)) Load(new CrossChallengeScene(), withTransition, false, false);
    }

    public static void GotoGambleChallengeScene(bool withTransition)
    {
        if (ModeFiles.CanEnter(SceneNames.GambleWord)) Load(new GambleWordScene(), withTransition, false, false);
    }

    public static void GotoBoggleScene(bool withTransition)
    {
        if (ModeFiles.CanEnter(SceneNames.Boggle)) Load(new BoggleScene(), withTransition, false, false);
    }

    /// <summary>
    /// Does not ask ModeFiles itself, so callers check first where needed. showToolDesc has an
    /// effect only with the curtain.
    /// </summary>
    public static void GoScene(SceneContext context, bool withTransition, bool showToolDesc) =>
        Load(context, withTransition, false, showToolDesc);

    public static void GoThisScene(SceneContext context, bool withTransition) => Load(context, withTransition, true, false);

    /// <summary>The back key, for the current scene's controller.</summary>
    public static void OnEscape() => CurrentController?.OnEscape();

    /// <summary>
    /// After loading a scene, ScenesController polls for the controller set here; if none arrives
    /// within ControllerWaitSeconds, the entry steps are skipped.
    /// </summary>
    public static void ChangeController(BaseController controller) => ScenesController.Instance?.ChangeSceneController(controller);

    private static SceneContext SnakeContext(bool isInTryMode)
    {
        SnakeProgress.TryRestore();
        return new MiniGameSceneContext(SceneNames.NewSnake) { IsInTryMode = isInTryMode };
    }

    private static void Load(SceneContext context, bool withTransition, bool forceReload, bool showToolDesc)
    {
        // Without a ScenesController nothing can run the load routine, so the request is logged
        // and dropped rather than queued.
        if (ScenesController.Instance is not { } scenes)
        {
            Log.Error($"No scene flow is running; '{context.BuildName}' is not entered.");
            return;
        }
        scenes.LoadScene(context, withTransition, forceReload, showToolDesc);
    }
}
