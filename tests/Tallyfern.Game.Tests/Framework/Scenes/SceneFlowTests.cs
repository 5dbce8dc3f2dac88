/*
 * Drives scene changes through SceneNavigator on a started game and reads the result from the
 * probe's recorded steps, the active scene, the loading state or the log. Tests that need the
 * probe enter it with EnterProbe, which returns once the game is idle, and then act on it. The
 * probe's switches are static, so the constructor resets them before it registers the scene, and
 * Dispose clears the failing set-up again for whatever test runs next.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Transitions;
using Tallyfern.Game.Tests.Framework.Startup;

namespace Tallyfern.Game.Tests.Framework.Scenes;

/// <summary>Scene changes on the running game: entry steps, re-entry, reloads, the curtain's timing, the loading indicator and the back key.</summary>
public sealed class SceneFlowTests : IDisposable
{
    private readonly StartedGame _game = new();

    public SceneFlowTests()
    {
        ProbeScene.EscapeActive = false;
        ProbeScene.FailInitialize = false;
        ProbeScene.Register(_game.Runtime);
    }

    public void Dispose()
    {
        ProbeScene.FailInitialize = false;
        _game.Dispose();
    }

    /// <summary>
    /// Goes to the probe scene, without the curtain unless asked, and returns its controller after
    /// loading has finished. It throws when there is none, so a test stops here and not on a null
    /// later.
    /// </summary>
    private ProbeController EnterProbe(bool withTransition = false)
    {
        SceneNavigator.GoScene(new SceneContext(ProbeScene.Name), withTransition, false);
        _game.RunUntilIdle();
        return ProbeScene.Current ?? throw new InvalidOperationException("The probe scene has no controller.");
    }

    [Fact]
    public void A_NewSceneRunsItsStepsInOrderAndReEnteringItRepeatsOnlyTheEntrySteps()
    {
        var probe = EnterProbe();
        Assert.Equal(["Initialize", "SetContext", "WillLoad", "DoAsyncAction", "DidLoad"], probe.Steps);
        DialogManager.ShowDialog("QuitDialog");

        // Going to the scene that is already current keeps its controller: Initialize stays at one
        // while DidLoad rises to two. The dialog opened above is gone afterwards.
        SceneNavigator.GoScene(new SceneContext(ProbeScene.Name), false, false);
        _game.RunUntilIdle();

        Assert.Same(probe, ProbeScene.Current);
        Assert.Equal(1, probe.Count("Initialize"));
        Assert.Equal(2, probe.Count("DidLoad"));
        Assert.Equal(0, probe.Count("Deinitialize"));
        Assert.False(DialogManager.IsDialogShowing());
    }

    [Fact]
    public void ReloadingTheCurrentSceneDisposesItsControllerAndStartsANewOne()
    {
        var old = EnterProbe();
        // The probe is built with this flag off, so turning it on here makes the later false proof
        // that the reload cleared it on the old controller.
        old.isEscActive = true;
        SceneNavigator.GoThisScene(new SceneContext(ProbeScene.Name), false);
        _game.RunUntilIdle();

        Assert.Equal(1, old.Count("Deinitialize"));
        Assert.False(old.isEscActive);
        var fresh = ProbeScene.Current!;
        Assert.NotSame(old, fresh);
        Assert.Equal(1, fresh.Count("Initialize"));
    }

    [Fact]
    public void TwoCallsInOneFrameLoadOnce()
    {
        int homeLoads = 0;
        // Counts loads of the home scene alone, so a load of another scene cannot blur the result.
        _game.Runtime.Scenes.SceneLoaded += s => homeLoads += s.Name == SceneNames.Home ? 1 : 0;
        SceneNavigator.GotoHomeScene(false);
        SceneNavigator.GotoHomeScene(false);
        _game.RunUntilIdle();
        // The extra half second gives a second load, had one been queued, time to show up in the
        // count.
        _game.Host.RunFor(0.5f);
        Assert.Equal(1, homeLoads);
    }

    [Fact]
    public void BehindTheCurtainDidLoadComesAfterTheAsyncStepPlusThePauseAndTheOpening()
    {
        ProbeScene.EscapeActive = false;
        SceneNavigator.GoScene(new SceneContext(ProbeScene.Name), true, false);
        Assert.True(_game.Host.RunUntil(() => ProbeScene.Current is not null, 5f));
        // Has to be set between the building of the controller and the start of its async step,
        // which is why the wait above ends as soon as the controller exists.
        ProbeScene.Current!.AsyncSeconds = 0.5f;
        _game.RunUntilIdle();
        var probe = ProbeScene.Current!;

        // Measured from the end of the async step, so the half second it waits is not part of the
        // gap.
        float gap = probe.DidLoadAt - probe.AsyncEndedAt;
        float expected = ScenesController.HideLeavesDelay + CloudTransition.HideCallbackAt;
        // The upper limit leaves two and a half frames of 1/60 s, about 0.042 s, because steps are
        // only seen on frame boundaries.
        Assert.InRange(gap, expected - 0.02f, expected + 2.5f / 60f);
        // The curtain goes once it has fully parted.
        Assert.True(_game.Host.RunUntil(() => GameObject.Find("CloudTransition") is null, 1.5f));
    }

    [Fact]
    public void TheLoadingIndicatorCountsItsCallersAndGoesOffWhenTheCurrentSceneIsEnteredAgain()
    {
        EnterProbe();
        var scenes = _game.Scenes;
        // Two shows need two hides: after the first hide one caller is left and the indicator
        // stays on, after the second it goes off.
        scenes.ShowLoadingPanel();
        scenes.ShowLoadingPanel();
        scenes.HideLoadingPanel();
        Assert.True(scenes.IsLoading);
        scenes.HideLoadingPanel();
        Assert.False(scenes.IsLoading);

        // This show is left without its hide. Entering the scene again sets the count back to
        // zero, and the late hide further down must leave the indicator off.
        scenes.ShowLoadingPanel();
        SceneNavigator.GoScene(new SceneContext(ProbeScene.Name), false, false);
        _game.RunUntilIdle();
        Assert.False(scenes.IsLoading);
        Assert.Equal(0, scenes.LoadingPanelCount);
        scenes.HideLoadingPanel();
        Assert.False(scenes.IsLoading);
    }

    [Fact]
    public void TheBackKeyDoesNothingWhereTheSceneDoesNotTakeItAndClosesTheTopDialogWhereItDoes()
    {
        var probe = EnterProbe();
        DialogManager.ShowDialog("QuitDialog");
        // The probe was built with isEscActive off, so this press leaves the dialog open.
        _game.Host.PressBack();
        Assert.True(DialogManager.IsDialogShowing("QuitDialog"));

        // With the flag on, the first press closes the open dialog and the second, with nothing
        // left to close, brings up QuitDialog.
        probe.isEscActive = true;
        _game.Host.PressBack();
        Assert.False(DialogManager.IsDialogShowing());
        _game.Host.PressBack();
        Assert.True(DialogManager.IsDialogShowing("QuitDialog"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheControllerWritesThePreferencesWithinFiveSecondsOfAChange(bool failingSetUp)
    {
        // Set before the scene is entered, because Initialize reads it during the load.
        ProbeScene.FailInitialize = failingSetUp;
        EnterProbe();
        // A scene whose own set-up broke still keeps the player's settings and progress written.
        Assert.Equal(failingSetUp, _game.Log.Contains("a broken scene set-up", LogLevel.Error));
        _game.Host.RunFor(0.2f);
        Tallyfern.Game.Framework.Storage.LocalPrefs.SetInt("probe_saved", 7);
        var file = Path.Combine(_game.DataFolder, "prefs.json");
        // Looks in the file itself, as a value read back from LocalPrefs would not prove a write.
        // Existence is checked first because reading a missing file throws. The limit is the five
        // seconds plus a small margin.
        Assert.True(_game.Host.RunUntil(() => File.Exists(file) && File.ReadAllText(file).Contains("probe_saved"), 5.1f));
    }

    /// <summary>
    /// Chapters 4 and 14 have main scenes of their own; chapter 5 has none and falls back to the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(1, SceneNames.Main1)]
    [InlineData(4, "Main_4")]
    [InlineData(5, SceneNames.Main1)]
    [InlineData(14, "Main_14")]
    public void ChaptersWithoutAMainSceneOfTheirOwnPlayInTheFirst(int chapter, string scene) =>
        Assert.Equal(scene, SceneNames.MainSceneFor(chapter));

    [Fact]
    public void AnUnknownModeOrSceneNameLeavesTheSceneAsItIs()
    {
        // Neither request may start a load, the first for its mode and the second for its scene
        // name, so the game stays in the main scene it started in.
        SceneNavigator.GotoMode((PlayMode)99, false, true);
        SceneNavigator.GoScene(new SceneContext("Main_5"), true, false);
        _game.Host.RunFor(1f);
        Assert.Equal(SceneNames.Main1, _game.ActiveScene);
        Assert.False(_game.Scenes.IsSceneLoading);
        Assert.True(_game.Log.Contains("There is no scene 'Main_5'", LogLevel.Error));
    }

    [Fact]
    public void EverySceneLoadsWithItsControllerAndLeavesCleanly()
    {
        foreach (var name in SceneNames.All)
        {
            // Each scene is entered from the one before it in the list, so leaving is tried as
            // well; the trip home after the loop leaves the last one.
            SceneNavigator.GoScene(new SceneContext(name), true, false);
            _game.RunUntilIdle();
            Assert.Equal(name, _game.ActiveScene);
            var controller = _game.Controller;
            Assert.NotNull(controller);
            // A controller left over from the scene before would pass the null check but fail
            // here.
            Assert.Equal(name, controller!.GameObject.Scene.Name);
        }
        SceneNavigator.GotoHomeScene(false);
        _game.RunUntilIdle();
        // One more second lets late errors reach the log and a curtain that is still parting go
        // away before both are checked.
        _game.Host.RunFor(1f);
        Assert.DoesNotContain(_game.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Null(GameObject.Find("CloudTransition"));
    }
}
