/*
 * Plays levels in the real scene and checks what their end does to stars, hints, reported events
 * and the counters of a visit, including input that arrives between the last answer and the clear
 * dialog. The constructor brings a new game to a playable level 1 for each test. MainScenePlayer
 * swipes, clears and continues, while the tests use the host, the event dispatcher and the static
 * managers to act at a chosen moment. A level chosen with SetCurrentLevel is entered through the
 * Continue that follows, and WaitUntilPlayable has to come before the next swipe.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Puzzle.Controllers;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Tests.Framework.Bridge;
using Tallyfern.Game.Tests.Framework.Startup;

namespace Tallyfern.Game.Tests.Puzzle.Controllers;

/// <summary>The end of a level played in the real scene: the window between the last answer and the level clear dialog.</summary>
public sealed class LevelEndTests : IDisposable
{
    private readonly StartedGame _game = new();
    private readonly MainScenePlayer _player;

    public LevelEndTests()
    {
        _player = new MainScenePlayer(_game);
        _player.WaitUntilPlayable(1);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>Swipes all answers but the last, then drags the last one without letting time run.</summary>
    private void SwipeAllButTheLastThenTheLast()
    {
        // The list is a snapshot, so answers that become shown during the loop do not shift it.
        // Each earlier swipe runs 1.2 seconds for its reveal, but the last only drags, which
        // leaves the caller at the very start of the completion window.
        var words = _player.HiddenAnswers();
        foreach (var word in words.Take(words.Count - 1)) _player.Swipe(word);
        _player.SwipeWithoutWaiting(words[^1]);
    }

    [Fact]
    public void TheBackKeyFromTheLastAnswerUntilTheDialogIsClosedKeepsThePlayerInTheLevelAndTheStars()
    {
        var controller = _player.Controller;
        // Taken before play and later compared with the whole wallet, so it relies on a new game
        // starting with no stars.
        int expected = MainController.WholeStars(controller.starsInThisLevel);
        SwipeAllButTheLastThenTheLast();

        // Proves that the window was met. Without it the test would pass even if the dialog came
        // up before back was ever pressed.
        bool pressedWhileCompleting = false;
        Assert.True(_game.Host.RunUntil(() =>
        {
            // The condition acts as well as checks: back is pressed at each check that finds the
            // level completed and no dialog yet, so it may be pressed many times in one run.
            if (controller.gameCompleted && _player.ClearDialog is null)
            {
                _game.Host.PressBack();
                pressedWhileCompleting = true;
            }
            return _player.ClearDialog is not null;
        }, 10f));
        Assert.True(pressedWhileCompleting, "The completion window never came.");
        // One more press with the dialog open, then two seconds in which a wrongly started scene
        // change would show.
        _game.Host.PressBack();
        _game.Host.RunFor(2f);

        Assert.Equal(SceneNames.Main1, _game.ActiveScene);
        Assert.NotNull(_player.ClearDialog);
        Assert.Equal(expected, ConsumableManager.GetStars());
        Assert.Equal(1, LevelController.Instance!.MaxPassedLevel);
    }

    [Fact]
    public void AHintTapAfterTheLastAnswerShowsTakesAndBuysNothing()
    {
        // Both ways to pay are stocked, so a tap that does nothing cannot be put down to an empty
        // wallet.
        ConsumableManager.AddHints(2, false, false);
        ConsumableManager.AddCredits(100, false, false);
        int hints = ConsumableManager.GetHints(), coins = ConsumableManager.GetCredits();
        var shows = 0;
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.SHOW_HINT, _ => shows++);
        SwipeAllButTheLastThenTheLast();
        // A single step is enough for the board to count the last answer as shown, and it keeps
        // the taps below ahead of the dialog.
        _game.Host.Step();
        Assert.True(_player.Board.IsAllShown());

        var d = AppGlobals.EventDispatcher;
        d.DispatchEvent(AppEventNames.ON_HINT_BUTTON_CLICKED);
        d.DispatchEvent(AppEventNames.USE_HINT_FOR_FREE);
        // The first tap could have used a stored hint. Emptying the stock means the next tap could
        // only pay with coins, which covers the buying path too.
        ConsumableManager.AddHints(-ConsumableManager.GetHints(), false, false);
        d.DispatchEvent(AppEventNames.ON_HINT_BUTTON_CLICKED);

        Assert.Equal(0, shows);
        Assert.Equal(coins, ConsumableManager.GetCredits());
        // Puts the stock back to its earlier count, so the last check tells whether the rest of
        // the level end changes it.
        ConsumableManager.AddHints(hints, false, false);
        Assert.True(_game.Host.RunUntil(() => _player.ClearDialog is not null, 10f));
        Assert.Equal(hints, ConsumableManager.GetHints());
    }

    [Fact]
    public void ALoggedInGuestUploadsTheStarTotalCountingTheLevelOnce()
    {
        UserAuthManager.SaveUserInfo(new UserInfo { Id = "guest-1", AuthType = AuthType.Guest });
        var dialog = _player.Clear();
        Assert.True(ConsumableManager.GetStars() > 0);
        // The wallet already includes this level after the clear, so an upload that added the
        // level's stars again would be larger than the wallet.
        Assert.Equal(ConsumableManager.GetStars(), dialog.UploadedTotalStars);
        _game.Host.RunFor(1f);
        Assert.Equal(5, dialog.fireWorks.Count);
    }

    [Fact]
    public void RateUsShowsOnLevel23AfterAGuidedLevelInTheSameVisit()
    {
        var controller = _player.Controller;
        // As after a tutorial, chained or decoy level earlier in the visit.
        controller.haveGuide = true;
        _player.Clear();
        // Changing the level while the clear dialog is open lets Continue lead straight into 23,
        // with no need to play the levels between.
        LevelController.Instance!.SetCurrentLevel(23);
        _player.Continue();
        _player.WaitUntilPlayable(23);
        Assert.True(_game.Host.RunUntil(() => DialogManager.IsDialogShowing(MainController.RateUsDialogName), 3f),
            "The rate-us prompt did not show on level 23.");
    }

    [Fact]
    public void TheWordTriesOfAVisitAddUpAcrossItsLevelsAndStartAgainWithTheScene()
    {
        _player.Clear();
        int afterFirst = _player.Controller.totalRetryTimes;
        Assert.True(afterFirst > 0);
        _player.Continue();
        _player.WaitUntilPlayable(2);
        // The tutorials may ask for swipes that count as tries, so they are played before the
        // baseline is read. That is also why the next check allows the count to have grown.
        _player.FollowTutorials();
        int beforeSwipe = _player.Controller.totalRetryTimes;
        Assert.True(beforeSwipe >= afterFirst);
        // The word is a right answer and still adds one: the counter holds tries, not only misses.
        _player.Swipe(_player.HiddenAnswers()[0]);
        Assert.Equal(beforeSwipe + 1, _player.Controller.totalRetryTimes);

        SceneNavigator.GotoHomeScene(true);
        // Waits for Home to be active with no load still running, so the way back does not begin
        // in the middle of a scene change.
        Assert.True(_game.Host.RunUntil(() => _game.ActiveScene == SceneNames.Home && ScenesController.Instance?.IsSceneLoading == false, 10f));
        SceneNavigator.GotoMainScene(true);
        _player.WaitUntilPlayable(2);
        Assert.Equal(0, _player.Controller.totalRetryTimes);
    }

    [Fact]
    public void AtTheCatalogueEndEveryClearOfAVisitKeepsItsStarsForTheNextStart()
    {
        _player.Clear();
        UserAuthManager.SaveUserInfo(new UserInfo { Id = "guest-1", AuthType = AuthType.Guest });
        int owned = ConsumableManager.GetStars();
        // Has to equal the catalogue's TotalLevels, which the loop asserts. A catalogue of another
        // length fails there and needs this number changed.
        int last = 4165;
        LevelController.Instance!.SetCurrentLevel(last);
        _player.Continue();
        int recorded = 0;
        // Two rounds on the same last level show that clears add up in the record. With 5 stars
        // owned and 3 won each round, the uploads would be 8 and then 11, while the wallet stays
        // at 5.
        for (int round = 0; round < 2; round++)
        {
            _player.WaitUntilPlayable(last);
            // Read before the clear, while the controller still holds the stars of the round being
            // played.
            recorded += MainController.WholeStars(_player.Controller.starsInThisLevel);
            var dialog = _player.Clear();
            Assert.Equal(last, LevelController.Instance.TotalLevels);
            Assert.Equal(owned + recorded, dialog.UploadedTotalStars);
            _player.Continue();
        }
        // The dialog credits nothing at the end of the catalogue; the record keeps every clear for the next start.
        Assert.Equal(owned, ConsumableManager.GetStars());
        Assert.Equal(owned + recorded, LocalPrefs.GetInt(MainController.StarRecordKey, 0));
        // Adding the component wakes it, and the wake credits the gap between the record and the
        // wallet, as on the next start.
        new GameObject("stars").AddComponent<PlayerManager>();
        Assert.Equal(owned + recorded, ConsumableManager.GetStars());
    }

    [Fact]
    public void AFinishedLevelRecordsItsFinishAndItsMilestoneAndALeftLevelARetry()
    {
        var side = new FakePlatformSide();
        // Set before the bridge is initialized, so the answer that behaviour logging is on is
        // ready whenever the bridge asks.
        side.Answers["isUserBehaviorLogEnable"] = _ => true;
        var bridge = new PlatformBridge(side);
        bridge.Initialize();
        AppGlobals.PlatformAPI = bridge;
        // The query is lazy and reads the recorded calls anew at each use, so later checks also
        // see events sent after earlier ones.
        IEnumerable<string> Behaviours() => side.Calls.Where(c => c.Method == "sendEvent").Select(c => (string)c.Args[0]!);

        _player.Clear();
        Assert.Contains("level_finish", Behaviours());
        Assert.DoesNotContain("level_finish_75", Behaviours());
        LevelController.Instance!.SetCurrentLevel(75);
        _player.Continue();
        _player.WaitUntilPlayable(75);
        _player.Clear();
        // The 75th level is the first milestone of finished levels; it is told once.
        Assert.Single(Behaviours(), b => b == "level_finish_75");
        _player.Continue();

        _player.WaitUntilPlayable(LevelController.Instance.CurrentLevel);
        // A baseline: finishing levels and entering the next one sends no retry, so the single one
        // found below comes from leaving with back.
        Assert.DoesNotContain("retry", Behaviours());
        _game.Host.PressBack();
        Assert.True(_game.Host.RunUntil(() => _game.ActiveScene == SceneNames.Home && ScenesController.Instance?.IsSceneLoading == false, 10f));
        Assert.Single(Behaviours(), b => b == "retry");
    }
}
