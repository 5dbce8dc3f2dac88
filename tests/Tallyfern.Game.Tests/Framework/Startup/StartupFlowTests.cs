/*
 * Plays start-up on the headless host and checks which scene it lands in, what it logs and what it
 * leaves on disk. Tests about later launches take one folder from StartedGame.NewFolder, dispose
 * the first game and start another on the same folder, so the second sees only what was stored. A
 * test that has to watch or change start-up passes waitForFirstScene: false and runs the host
 * itself, because the constructor otherwise returns only after the first scene has settled. Shared
 * folders are deleted in a finally block, after the games declared inside the try have been
 * disposed.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Pictures;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Settings;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Home;
using Tallyfern.Game.Puzzle.Controllers;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Tests.Framework.Bridge;

namespace Tallyfern.Game.Tests.Framework.Startup;

/// <summary>Start-up played from the splash: where the first and later launches land, and what holds the splash back.</summary>
public sealed class StartupFlowTests
{
    [Fact]
    public void TheFirstLaunchEntersTheFirstLevelAndTheNextOneGoesHome_NeitherBehindTheCurtain()
    {
        var folder = StartedGame.NewFolder();
        try
        {
            // The constructor must not wait here, or the frames in which a curtain could show
            // would be over before the test looks. The block also closes this launch before the
            // next one opens the same folder.
            using (var first = new StartedGame(folder, waitForFirstScene: false))
            {
                bool curtainSeen = false;
                // The condition doubles as a probe: |= remembers a curtain seen at any check, even
                // if it is gone by the time the scene settles.
                Assert.True(first.Host.RunUntil(() =>
                {
                    curtainSeen |= ScenesController.Instance?.CurrentTransition is not null;
                    return first.RunUntilSettledNow();
                }, 10f));
                Assert.Equal(SceneNames.Main1, first.ActiveScene);
                Assert.IsType<MainController>(first.Controller);
                Assert.False(curtainSeen);
                Assert.NotNull(StoryManager.Instance!.GameTexture);
            }

            using var next = new StartedGame(folder);
            Assert.Equal(SceneNames.Home, next.ActiveScene);
            Assert.IsType<HomeController>(next.Controller);
            Assert.Null(next.Scenes.CurrentTransition);

            // Home's play button goes back into the current level, behind the curtain.
            next.Host.Click(GameObject.Find("PlayButton")!);
            // Read before the host runs any further, so the transition has to exist by the time
            // the click returns.
            Assert.NotNull(next.Scenes.CurrentTransition);
            next.RunUntilIdle();
            Assert.Equal(SceneNames.Main1, next.ActiveScene);
            Assert.DoesNotContain(next.Log.Lines, l => l.Level == LogLevel.Error);
        }
        finally
        {
            StartedGame.DeleteFolder(folder);
        }
    }

    [Fact]
    public void A_FirstLaunchEndedBeforeItsFirstLevelOpensIsTheFirstLaunchAgain()
    {
        var folder = StartedGame.NewFolder();
        try
        {
            using (var cut = new StartedGame(folder, waitForFirstScene: false))
            {
                // Two steps leave the splash up. The assert below confirms it, so the test cannot
                // pass by cutting the launch off too late.
                cut.Host.Steps(2);
                Assert.Equal(SceneNames.Splash, cut.ActiveScene);
            }
            // The player never saw the first level, so its tutorial still comes.
            using var again = new StartedGame(folder);
            // A launch that counted as a later one would land on Home, so Main1 shows that the cut
            // launch did not use up the first-launch state.
            Assert.Equal(SceneNames.Main1, again.ActiveScene);
        }
        finally
        {
            StartedGame.DeleteFolder(folder);
        }
    }

    [Fact]
    public void An_OlderLoginRecordGivesUpItsTokenAtStartUpAndNoCopyOfThePreferencesKeepsIt()
    {
        var folder = StartedGame.NewFolder();
        try
        {
            Directory.CreateDirectory(folder);
            var record = "{\"id\":\"42\",\"name\":\"Ann\",\"token\":\"old-secret-token\",\"auth_type\":1,\"third_party_user_id\":\"fb7\"}";
            var prefs = Path.Combine(folder, "prefs.json");
            // Written by hand before the host exists, so start-up reads it as the state of an
            // earlier run. The login record is itself JSON held as one string value, with its
            // token inside.
            File.WriteAllText(prefs, System.Text.Json.JsonSerializer.Serialize(new
            {
                ints = new Dictionary<string, int> { ["us_first_launch"] = 0 },
                floats = new Dictionary<string, float>(),
                strings = new Dictionary<string, string> { ["UserAuth"] = record },
            }));

            // The credential store is installed from the callback handed to the game, and the
            // constructor then waits for the first scene, so the rewrite is over when the files
            // are read below.
            using var game = new StartedGame(folder, beforeStart: () => Tallyfern.Desktop.Auth.DesktopAuth.Install(folder));

            Assert.DoesNotContain("old-secret-token", File.ReadAllText(prefs));
            // The backup beside the preferences is checked too, because rewriting only the main
            // file would leave the token readable there.
            Assert.DoesNotContain("old-secret-token", File.ReadAllText(prefs + ".last-good"));
            // The token is moved, not lost: a new credential object reads it from the folder, and
            // the login info still carries it.
            Assert.Equal("old-secret-token", new Tallyfern.Desktop.Auth.OwnerOnlyCredentialFile(folder).Read("UserAuth"));
            Assert.Equal("old-secret-token", Tallyfern.Game.Data.Server.Auth.UserAuthManager.GetLoginUserInfo()!.Token);
            Assert.Contains(game.Log.Lines, l => l.Message.Contains("rewritten without its access token", StringComparison.Ordinal));
        }
        finally
        {
            StartedGame.DeleteFolder(folder);
        }
    }

    [Fact]
    public void A_LaterLaunchFromTheDailyChallengeNoticeEntersTheChallengeBehindTheCurtainOnceARun()
    {
        var folder = StartedGame.NewFolder();
        try
        {
            using (var first = new StartedGame(folder))
            {
                GameRules.SetDailyChallengeEntryShow(true);
                // Saved explicitly, so the next launch finds the flag without relying on what
                // closing the host writes.
                first.Runtime.Preferences.Save();
            }
            var side = new FakePlatformSide();
            side.Answers["isFromDailyChallengeNotify"] = _ => true;
            // The bridge goes in through beforeStart so that its answer is in place when start-up
            // chooses a scene. Not waiting lets the probe below see the curtain.
            using var game = new StartedGame(folder, beforeStart: () => AppGlobals.PlatformAPI = new PlatformBridge(side), waitForFirstScene: false);
            bool curtainSeen = false;
            Assert.True(game.Host.RunUntil(() =>
            {
                curtainSeen |= ScenesController.Instance?.CurrentTransition is not null;
                return game.RunUntilSettledNow();
            }, 10f));

            Assert.Equal(SceneNames.CrossChallenge, game.ActiveScene);
            Assert.True(curtainSeen);
            Assert.True(AppGlobals.IsDailyChallengeNotifyShow);
        }
        finally
        {
            StartedGame.DeleteFolder(folder);
        }
    }

    [Fact]
    public void HomesSettingsButtonOpensTheSettingsWhoseMusicSwitchActsAtOnceAndHoldsForTheNextLaunch()
    {
        var folder = StartedGame.NewFolder();
        try
        {
            // The body is empty because the constructor already plays up to the first scene, which
            // is enough to make the following launch a later one.
            using (new StartedGame(folder))
            {
            }
            using (var home = new StartedGame(folder))
            {
                Assert.Equal(SceneNames.Home, home.ActiveScene);
                home.Host.RunFor(1f);
                home.Host.Click(GameObject.Find("SettingsButton")!);
                home.Host.RunFor(0.6f);
                var settings = Assert.IsType<SettingDialog>(DialogManager.Top);

                home.Host.Click(settings.musicButton!.GameObject);
                Assert.True(Tallyfern.Engine.Audio.Music.Mute);
                // The scene's save round writes the switch.
                home.Host.RunFor(BaseController.SaveIntervalSeconds + 0.2f);
            }
            using var next = new StartedGame(folder);
            next.Host.RunFor(1.5f);
            Assert.False(GameOptions.Instance.IsBgMusicOn);
            Assert.True(Tallyfern.Engine.Audio.Music.Mute);
            // Muted and playing at once: the switch silences the track without stopping it.
            Assert.True(Tallyfern.Engine.Audio.Music.IsPlaying);
        }
        finally
        {
            StartedGame.DeleteFolder(folder);
        }
    }

    [Fact]
    public void OnALaterLaunchTheGateOpensOnceAndOnlyAfterStartupReady()
    {
        var folder = StartedGame.NewFolder();
        try
        {
            using (new StartedGame(folder))
            {
            }
            using var game = new StartedGame(folder, waitForFirstScene: false);
            SplashController? splash = null;
            // A non-null marker, so the Assert.Null below passes only if the listener ran and
            // replaced it with a null ChosenScene.
            string? chosenWhenReady = "not yet";
            // The listener copies ChosenScene at the moment of the event, since the splash may
            // choose a scene straight afterwards. It can be added in time only because the
            // constructor did not wait.
            AppGlobals.EventDispatcher.AddEventListener(AppEventNames.START_UP_READY, () =>
            {
                splash = GameObject.Find("Splash")?.GetComponent<SplashController>();
                chosenWhenReady = splash?.ChosenScene;
            });
            int homeLoads = 0;
            // Counts loads of Home alone, so a gate that opened twice would show as 2.
            game.Runtime.Scenes.SceneLoaded += s => homeLoads += s.Name == SceneNames.Home ? 1 : 0;

            Assert.True(game.Host.RunUntil(() => splash is not null, 5f), "\"startupReady\" never came.");
            Assert.Null(chosenWhenReady);
            Assert.Equal(0, splash!.actionCount);
            // A second announcement must not open the gate again.
            AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.START_UP_READY);
            Assert.True(game.RunUntilSettled());
            // The extra second gives a late second load time to happen before the count is read.
            game.Host.RunFor(1f);
            Assert.Equal(1, homeLoads);
        }
        finally
        {
            StartedGame.DeleteFolder(folder);
        }
    }

    [Fact]
    public void WithoutItsPictureStoreStartupLogsTheFaultAndStillReachesItsFirstScene()
    {
        // With no folder given, the game makes its own and removes it on dispose. That makes this
        // a first launch, hence Main1 below.
        using var game = new StartedGame(waitForFirstScene: false);
        // The splash makes the root a few frames from now; by then it finds a root that lacks the store.
        game.Runtime.Templates.Register(GameMasterTemplate.Path, () =>
        {
            var root = GameMasterTemplate.Build();
            // The store is removed before the root is handed over, so start-up never sees it.
            GameObject.DestroyImmediate(root.Transform.Find(nameof(StoryManager))!.GameObject);
            return root;
        });

        Assert.True(game.RunUntilSettled());
        Assert.Equal(SceneNames.Main1, game.ActiveScene);
        Assert.True(game.Log.Contains("No chapter picture store is running", LogLevel.Error));
    }

    /// <summary>
    /// The two cases leave the load by different ways: true throws and is logged as a failure,
    /// false never finishes and is ended by the time limit.
    /// </summary>
    [Theory]
    [InlineData(true, "Loading the chapter pictures failed")]
    [InlineData(false, "The chapter pictures took over")]
    public void APictureLoadThatFailsOrNeverEndsIsLoggedAndStartupStillReachesItsFirstScene(bool fails, string logged)
    {
        using var game = new StartedGame(waitForFirstScene: false);
        game.Runtime.Templates.Register(GameMasterTemplate.Path, () =>
        {
            var root = GameMasterTemplate.Build();
            root.GetComponent<GameMaster>()!.startupLoad = () => BrokenLoad(fails);
            return root;
        });

        // The wait has to outlast the limit on picture loading, because the endless case moves on
        // only after it. The 5 s are for the rest of start-up.
        Assert.True(game.RunUntilSettled(GameMaster.PictureLoadLimitSeconds + 5f));
        Assert.Equal(SceneNames.Main1, game.ActiveScene);
        Assert.True(game.Log.Contains(logged, LogLevel.Error));
    }

    private static System.Collections.IEnumerator BrokenLoad(bool fails)
    {
        // Yielding once first makes the failure come when the load is resumed, not on its first
        // step.
        yield return null;
        // With false the loop below keeps yielding, so frames go on while the load never
        // completes.
        if (fails) throw new InvalidOperationException("a broken picture");
        while (true) yield return null;
    }

    [Fact]
    public void TheBackKeyAsksToQuitOnHomeClosesTheDialogOnTheNextPressAndLeadsHomeFromTheLevel()
    {
        // With the tutorials stored as finished none opens over the level, so the first back press
        // goes to the level itself.
        using var game = new StartedGame(tutorialsDone: true);
        Assert.Equal(SceneNames.Main1, game.ActiveScene);

        game.Host.PressBack();
        game.RunUntilIdle();
        Assert.Equal(SceneNames.Home, game.ActiveScene);

        game.Host.PressBack();
        Assert.True(Tallyfern.Game.Framework.Dialogs.DialogManager.IsDialogShowing("QuitDialog"));
        game.Host.PressBack();
        // Without a name the question covers any dialog, so the second press must close the quit
        // dialog and open no other.
        Assert.False(Tallyfern.Game.Framework.Dialogs.DialogManager.IsDialogShowing());
    }

    [Fact]
    public void TheBackKeyDuringASceneChangeDoesNothing()
    {
        using var game = new StartedGame();
        SceneNavigator.GotoHomeScene(true);
        game.Host.Step();
        // Guards the precondition: without a change under way the press below would test something
        // else.
        Assert.True(game.Scenes.IsSceneLoading);

        game.Host.PressBack();
        game.RunUntilIdle();
        Assert.Equal(SceneNames.Home, game.ActiveScene);
        // A press acted on after arrival would have brought up the quit dialog on Home.
        Assert.False(Tallyfern.Game.Framework.Dialogs.DialogManager.IsDialogShowing());
    }
}
