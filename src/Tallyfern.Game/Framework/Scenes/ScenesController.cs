using System.Collections;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Singletons;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Transitions;

namespace Tallyfern.Game.Framework.Scenes;

/// <summary>
/// The one component that changes scenes. It loads a scene (or re-enters the current one), optionally behind the
/// cloud curtain, hands the new scene's controller its context, drives the controller through its entry steps,
/// and shows the small loading indicator on request. It lives on the application root, so its routines and the
/// curtain outlast the scenes they change. While a change runs, further changes and the back key are ignored; an
/// unknown scene name is logged and ignored, and a scene whose controller does not register within
/// <see cref="ControllerWaitSeconds"/> is given up with an error. "Entered scene '&lt;name&gt;'." is logged when a
/// change completes (CI reads it); the loading indicator is counted, lives in the current scene and goes off then.
/// </summary>
public sealed class ScenesController : MonoSingleton<ScenesController>
{
    public const float HideLeavesDelay = 0.1f;
    public const float LeafTransitionHoldSeconds = 0.2f;

    /// <summary>How long a new scene may take to register its controller before the change is given up.</summary>
    public const float ControllerWaitSeconds = 10f;

    public string transitionTemplate = CloudTransitionTemplate.Path;
    public string loadingPanelTemplate = LoadingPanelTemplate.Path;

    private Transition? currentTransition;
    private LoadingPanel? loadingPanel;
    private BaseController? sceneController;
    private int loadingPanelCount;

    /// <summary>True from the start of a scene change until the new controller is about to run its did-load step.</summary>
    public bool IsSceneLoading { get; private set; }

    /// <summary>How many callers want the loading indicator now.</summary>
    public int LoadingPanelCount => loadingPanelCount;

    /// <summary>How many times a scene change has forgotten every wish for the indicator (see <see cref="LoadingPanelHold"/>).</summary>
    public int LoadingPanelResets { get; private set; }

    public Transition? CurrentTransition => currentTransition.IsAlive() ? currentTransition : null;

    public bool IsLoading => loadingPanel.IsAlive() && loadingPanel.GameObject.ActiveSelf;

    public BaseController? GetSceneController() => sceneController.IsAlive() ? sceneController : null;

    public void ChangeSceneController(BaseController controller) => sceneController = controller;

    /// <summary>The one way to change scenes; ignored while a change is running.</summary>
    public void LoadScene(SceneContext context, bool withTransition, bool forceReload, bool showToolDesc)
    {
        if (IsSceneLoading) return;
        var scenes = GameObject.Runtime.Scenes;
        if (!scenes.Exists(context.BuildName))
        {
            Log.Error($"There is no scene '{context.BuildName}'; the scene stays as it is.");
            return;
        }
        bool sameScene = string.Equals(scenes.ActiveScene.Name, context.BuildName, StringComparison.Ordinal);
        IsSceneLoading = true;
        if (sameScene && !forceReload)
        {
            ResetLoadingPanel();
            if (!withTransition)
            {
                DialogManager.Clear();
                StartRoutine(EnterSceneAsync(context, false));
            }
            else
            {
                ShowLeaves(context, showToolDesc, () =>
                {
                    DialogManager.Clear();
                    StartRoutine(EnterSceneAsync(context, true));
                });
            }
            return;
        }
        if (withTransition)
        {
            ShowLeaves(context, showToolDesc, () =>
            {
                DisposeController();
                SoundHelper.BackgroundMusicFadeDown(0f);
                StartRoutine(LoadSceneAsync(context, true));
            });
            return;
        }
        DisposeController();
        StartRoutine(LoadSceneAsync(context, false));
    }

    /// <summary>Closes and opens the curtain around <paramref name="callback"/> without changing the scene.</summary>
    public void LeafTransition(Action? callback)
    {
        ShowLeaves(false, () =>
        {
            callback?.Invoke();
            Timing.DelayedTask.Schedule(LeafTransitionHoldSeconds, () => HideLeaves(null), this);
        });
    }

    public void ShowLoadingPanel()
    {
        if (!loadingPanel.IsAlive())
        {
            loadingPanel = Templates.Instantiate(loadingPanelTemplate)?.GetComponent<LoadingPanel>();
            if (loadingPanel is null)
            {
                Log.Error($"The loading indicator '{loadingPanelTemplate}' could not be made.");
                return;
            }
        }
        else if (!loadingPanel.GameObject.ActiveSelf)
        {
            loadingPanel.GameObject.SetActive(true);
        }
        loadingPanelCount++;
        loadingPanel.Restart();
    }

    public void HideLoadingPanel()
    {
        if (!loadingPanel.IsAlive()) return;
        loadingPanelCount--;
        if (loadingPanelCount <= 0 && loadingPanel.GameObject.ActiveSelf) loadingPanel.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (currentTransition.IsAlive()) currentTransition.DestroySelf();
    }

    /// <summary>
    /// A scene change forgets every wish for the indicator. An indicator left on by the current scene goes off
    /// with the count: re-entering the scene does not rebuild it, so it would otherwise stay on screen.
    /// </summary>
    private void ResetLoadingPanel()
    {
        loadingPanelCount = 0;
        LoadingPanelResets++;
        if (loadingPanel.IsAlive() && loadingPanel.GameObject.ActiveSelf) loadingPanel.GameObject.SetActive(false);
    }

    private void DisposeController()
    {
        var old = GetSceneController();
        sceneController = null;
        if (old is null) return;
        try { old.Dispose(); }
        catch (Exception e) { Log.Error($"Scene controller {old.GetType().Name} failed to dispose: {e}"); }
    }

    /// <summary>The Jackpot's chapters open behind its own curtain: the swords, the chapter's reward and its words.</summary>
    public const string GambleTransitionPath = "Transitions/Gamble";

    private void ShowLeaves(SceneContext context, bool showToolDesc, Action covered) =>
        ShowLeaves(context.BuildName == SceneNames.GambleWord && Templates.Exists(GambleTransitionPath) ? GambleTransitionPath : transitionTemplate, showToolDesc, covered);

    private void ShowLeaves(bool showToolDesc, Action covered) => ShowLeaves(transitionTemplate, showToolDesc, covered);

    private void ShowLeaves(string template, bool showToolDesc, Action covered)
    {
        if (currentTransition.IsAlive()) currentTransition.DestroySelf();
        currentTransition = Templates.Instantiate(template, Transform)?.GetComponent<Transition>();
        if (currentTransition is null)
        {
            // No curtain is no reason to stay in the old scene.
            Log.Error($"The scene transition '{template}' could not be made; changing scenes without it.");
            covered();
            return;
        }
        currentTransition.SetState(true, showToolDesc);
        currentTransition.Show(covered);
    }

    private IEnumerator LoadSceneAsync(SceneContext context, bool hasTransition)
    {
        ResetLoadingPanel();
        DialogManager.Clear();
        yield return GameObject.Runtime.Scenes.LoadScene(context.BuildName);
        float waited = 0f;
        while (GetSceneController() is null)
        {
            if (waited >= ControllerWaitSeconds)
            {
                Log.Error($"Scene '{context.BuildName}' has no scene controller; its entry steps are skipped.");
                FinishLoading(hasTransition, null);
                yield break;
            }
            waited += Time.UnscaledDeltaTime;
            yield return null;
        }
        yield return EnterSceneAsync(context, hasTransition);
    }

    private IEnumerator EnterSceneAsync(SceneContext context, bool hasTransition)
    {
        var controller = GetSceneController();
        if (controller is null)
        {
            FinishLoading(hasTransition, null);
            yield break;
        }
        Step(controller, c => c.SetContext(context), "SetContext");
        Step(controller, c => c.WillLoad(), "WillLoad");
        IEnumerator? work = null;
        try { work = controller.DoAsyncAction(); }
        catch (Exception e) { Log.Error($"{controller.GetType().Name}.DoAsyncAction failed: {e}"); }
        while (work is not null)
        {
            // A failing entry step is logged and the scene goes on: the change must always finish.
            bool more;
            try { more = work.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"{controller.GetType().Name}.DoAsyncAction failed: {e}");
                break;
            }
            if (!more) break;
            yield return work.Current;
        }
        FinishLoading(hasTransition, controller);
    }

    private void FinishLoading(bool hasTransition, BaseController? controller)
    {
        string scene = GameObject.Runtime.Scenes.ActiveScene.Name;
        Action didLoad = () =>
        {
            Log.Info($"Entered scene '{scene}'.");
            if (controller.IsAlive()) Step(controller, c => c.DidLoad(), "DidLoad");
            StartRoutine(SayWhenTakingInput(scene, controller));
        };
        if (hasTransition)
        {
            StartRoutine(StartHideLeaves(didLoad));
            return;
        }
        IsSceneLoading = false;
        didLoad();
    }

    /// <summary>
    /// "Scene '&lt;name&gt;' takes input." on the first frame a touch reaches the entered scene: the host showing it
    /// (not while the window is still opening), the curtain gone (it catches touches while it opens), nothing
    /// blocking input, and the scene ready for it (a level once its tiles are in). Start-up is measured to this line.
    /// </summary>
    private IEnumerator SayWhenTakingInput(string scene, BaseController? controller)
    {
        while (!GameObject.Runtime.OnScreen || CurrentTransition is not null || InputBlocker.IsBlocked || controller.IsAlive() && !controller!.TakesInput)
        {
            if (GetSceneController() != controller || GameObject.Runtime.Scenes.ActiveScene.Name != scene) yield break;
            yield return null;
        }
        if (GetSceneController() == controller) Log.Info($"Scene '{scene}' takes input.");
    }

    private IEnumerator StartHideLeaves(Action callback)
    {
        yield return Wait.Seconds(HideLeavesDelay);
        HideLeaves(callback);
    }

    private void HideLeaves(Action? callback)
    {
        var transition = CurrentTransition;
        bool done = false;
        Action opened = () =>
        {
            if (done) return;
            done = true;
            IsSceneLoading = false;
            currentTransition = null;
            callback?.Invoke();
        };
        if (transition is null)
        {
            opened();
            return;
        }
        transition.SetState(false, false);
        transition.Hide(opened);
    }

    private static void Step(BaseController controller, Action<BaseController> step, string name)
    {
        // A level's entry stores its progress, record and stars one after another: one save writes them.
        using var saves = LocalPrefs.BatchSaves();
        try { step(controller); }
        catch (Exception e) { Log.Error($"{controller.GetType().Name}.{name} failed: {e}"); }
    }
}
