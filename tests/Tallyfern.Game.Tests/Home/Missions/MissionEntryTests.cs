/*
 * Plays the mission entry through the running game: Home is started with a prepared player,
 * entries and dialog buttons are clicked, and the host is run on so that animations and dialogs
 * can proceed. HomeRig supplies the stored player and the game, MissionRig puts the mission cycle
 * where a test needs it, and the helpers here travel between Home and a level. Entering Home
 * replaces its controller, so the travelling helpers return the entry of the new Home and tests go
 * on with that one. State is read from the mission controller, the entry's look and texts, and the
 * stack of open dialogs.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Home.Chests.Dialogs;
using Tallyfern.Game.Home.Chests.View;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Home.Missions;
using Tallyfern.Game.Home.Missions.Dialogs;
using Tallyfern.Game.Home.Missions.Entry;
using Tallyfern.Game.Tests.Fakes;
using Tallyfern.Game.Tests.Puzzle.Controllers;

namespace Tallyfern.Game.Tests.Home.Missions;

/// <summary>
/// The mission entry on Home as a player meets it: the first tap opens a mission, the progress dialog continues or
/// claims, the reward dialog pays once and the wait starts, the countdown dialog closes itself when the wait is over,
/// and a level's units come home with the collect animation.
/// </summary>
public sealed class MissionEntryTests
{
    /// <summary>Home for a level 25 player whose missions are on and whose entry a chest unlocked.</summary>
    private static HomeRig OnHome(int coins = 500)
    {
        var ints = HomeRig.Player(25, stars: 40, coins: coins);
        ints["imes"] = 1;
        ints[FeatureEntryRules.MissionUnlockedKey] = 1;
        // The switch goes in as a callback, so the rig sets it while bringing the game up; by the
        // time the constructor returns, the player is already on Home.
        return new HomeRig(ints, () => MissionRig.SwitchMissionsOn());
    }

    /// <summary>
    /// Looks Home up anew on each call, and fails unless the entry is really visible in the scene
    /// and not merely assigned.
    /// </summary>
    private static SmallMissionEntry EntryOf(HomeRig rig)
    {
        var home = Assert.IsType<HomeController>(rig.Game.Controller);
        var entry = Assert.IsType<SmallMissionEntry>(home.smallMissionEntry);
        Assert.True(home.smallMissionEntryObject!.ActiveInHierarchy, "The mission entry is not on Home.");
        return entry;
    }

    /// <summary>
    /// Read on each use and not kept, so it follows the controller of the game that is running now.
    /// </summary>
    private static MissionController Missions => MissionController.Instance!;

    /// <summary>Into the level from Home's play button, <paramref name="units"/> units found there, and back with the back key.</summary>
    private static SmallMissionEntry PlayAndComeHome(HomeRig rig, int units)
    {
        var home = Assert.IsType<HomeController>(rig.Game.Controller);
        rig.Host.Click(home.playButton!.GameObject);
        new MainScenePlayer(rig.Game).WaitUntilPlayable(25);
        // Units are recorded directly under the running mission's id, one at a time as found words
        // would be, so no word has to be swiped on a random board.
        for (int i = 0; i < units; i++) Missions.RecordCurLevelMissionProgress(Missions.GetCurrentMissionId(), 1);
        rig.Host.PressBack();
        // The controller alone is not enough: the scene must also have finished loading, or the
        // test would touch a Home that is still being entered.
        Assert.True(rig.Host.RunUntil(() => rig.Game.Controller is HomeController && ScenesController.Instance?.IsSceneLoading == false, 10f), "Home was never entered.");
        rig.Host.RunFor(0.2f);
        return EntryOf(rig);
    }

    /// <summary>Home entered again, as the player would find it after the changes the test made.</summary>
    private static SmallMissionEntry ComeHome(HomeRig rig)
    {
        SceneNavigator.GotoHomeScene(false);
        Assert.True(rig.Host.RunUntil(() => rig.Game.Controller is HomeController && ScenesController.Instance?.IsSceneLoading == false, 10f));
        rig.Host.RunFor(0.5f);
        return EntryOf(rig);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFirstTapOpensMissionOneWithContinueAndLeavingItEitherWayPlaysTheIconsChangeOverAnEmptyBar(bool closeButton)
    {
        using var rig = OnHome();
        var entry = EntryOf(rig);
        // The entry does not stand at Open from the first frame, so its look is waited for before
        // the tap.
        Assert.True(rig.Host.RunUntil(() => entry.Look == MissionEntryLook.Open, 5f));
        Assert.Equal("Open", entry.curProgressText!.Content);

        rig.Host.Click(entry.clickBtn!.GameObject);
        var dialog = Assert.IsType<SmallMissionProgressDialog>(DialogManager.Top);
        // The tap itself opened mission 1. The dialog only shows it, so leaving by the close
        // button must lead to the same result as Continue.
        Assert.Equal(1, Missions.GetCurrentMissionId());
        Assert.Equal("Continue", dialog.playText!.Content);
        Assert.Equal("0/10", dialog.progressText!.Content);
        Assert.Equal("Find extra words", dialog.subTitleText!.Content);
        // What the claim will give is said before it.
        Assert.Equal("Reward: 4 Hints", dialog.rewardText!.Content);
        rig.Host.RunFor(1f);

        // Both buttons run through the same checks: the dialog goes, the icon plays its change and
        // the entry shows the running mission at 0/10.
        rig.Host.Click((closeButton ? dialog.closeButton : dialog.playButton)!.GameObject);
        rig.Host.RunFor(0.6f);
        Assert.False(DialogManager.IsDialogShowing(SmallMissionProgressDialog.TemplateName));
        Assert.Equal(SmallMissionEntry.CollectState, entry.entryIconAnimator!.CurrentState);
        Assert.Equal(MissionEntryLook.Running, entry.Look);
        Assert.Equal("0/10", entry.curProgressText!.Content);
        rig.AssertNoErrors();
    }

    [Fact]
    public void ComingHomeWithThreeUnitsOnAMissionAtEightOfTenFinishesItThenADoubleTapOnClaimPaysOnceAndStartsTheWait()
    {
        using var rig = OnHome();
        // Installed without following the host, so the seconds the host runs below do not shorten
        // the wait: it still reads 08:00:00 two seconds after the claim.
        var clock = ManualServerClock.Install(rig.Game.Runtime);
        MissionRig.Open(Missions, 1, 8);
        var entry = PlayAndComeHome(rig, 3);

        // The extra-word pictures fly in, then the entry takes the units: 8 + 3 is capped at the goal.
        Assert.True(rig.Host.RunUntil(() => entry.Look == MissionEntryLook.Finished && entry.showUpdateView, 12f), "The entry never turned Finished.");
        Assert.Equal(10, Missions.GetProgress());
        // The level's count has been moved into the mission and is not left to be added on the
        // next visit.
        Assert.Equal(0, Missions.GetLevelMissionProgress());
        Assert.Equal("Finished", entry.curProgressText!.Content);

        // Mission 1 is the first opened: its reward is 4 hints.
        int hints = ConsumableManager.GetHints();
        rig.Host.Click(entry.clickBtn!.GameObject);
        var progress = Assert.IsType<SmallMissionProgressDialog>(DialogManager.Top);
        Assert.Equal("Claim", progress.playText!.Content);
        rig.Host.RunFor(1f);
        rig.Host.Click(progress.playButton!.GameObject);
        // No frame is run between the two taps and the back key, so all three arrive before the
        // dialog can have closed. One reward dialog may come of them.
        rig.Host.Click(progress.playButton.GameObject);
        rig.Host.PressBack();
        rig.Host.RunFor(2f);
        Assert.Single(DialogManager.Showing, d => d.Dialog is SmallMissionRewardDialog);
        var reward = Assert.IsType<SmallMissionRewardDialog>(DialogManager.Top);
        Assert.Equal(1, reward.CurrentRewardID);
        Assert.Equal("4", reward.normalAddCountText!.Content);

        rig.Host.Click(reward.collectButton!.GameObject);
        rig.Host.RunFor(2f);
        // Four hints and not eight: the double tap has paid once.
        Assert.Equal(hints + 4, ConsumableManager.GetHints());
        Assert.True(Missions.IsMissionCountDown());
        Assert.Equal(MissionEntryLook.Countdown, entry.Look);
        Assert.Equal("08:00:00", entry.curProgressText.Content);

        // A tap in the wait shows it; the dialog closes by itself once the wait is over, and the entry reads "Open".
        rig.Host.Click(entry.clickBtn.GameObject);
        var countdown = Assert.IsType<SmallMissionCountdownDialog>(DialogManager.Top);
        Assert.Equal("08:00:00", countdown.countDownText!.Content);
        clock.Advance(MissionController.CountdownSeconds - 1);
        // The clock was moved by hand, and the dialog needs some frames to pick up the new time.
        rig.Host.RunFor(0.5f);
        Assert.Equal("00:00:01", countdown.countDownText.Content);
        // The last second ends the wait; the dialog must close without a tap, and the entry
        // beneath it changes to Open.
        clock.Advance(1);
        rig.Host.RunFor(1f);
        Assert.False(DialogManager.IsDialogShowing(SmallMissionCountdownDialog.TemplateName));
        Assert.Equal(MissionEntryLook.Open, entry.Look);
        rig.AssertNoErrors();
    }

    [Fact]
    public void ALevelChestThatUnlocksMissionsBringsTheEntryOnHomeAndItOpensWaitingForItsFirstTap()
    {
        var ints = HomeRig.Player(31, stars: 100);
        ints[FeatureEntryRules.HomeChestStartShowKey] = 1;
        // The entry was not given by level at the first start: the first level chest gives it.
        ints[LevelController.CheckEntryVisibilityKey] = 1;
        using var rig = new HomeRig(ints, () => MissionRig.SwitchMissionsOn());
        var home = Assert.IsType<HomeController>(rig.Game.Controller);
        // Level 31 alone does not bring the entry, so its later appearance can be put down to the
        // chest.
        Assert.False(home.smallMissionEntryObject!.ActiveSelf);
        var view = Assert.IsType<ChestView>(home.chestView);
        Assert.True(rig.Host.RunUntil(() => view.levelCanOpen, 10f), "The level chest never turned ready.");

        // Installed before the tap that opens the chest, so the rewards drawn there are the same
        // on each run.
        new ScriptedRewardRandom(33).Install();
        rig.Host.Click(view.levelChest!.GameObject);
        Assert.IsType<OpenChestDialog>(DialogManager.Top);
        // The number of taps depends on what the chest shows, so tapping goes on until the dialog
        // is gone, with 40 taps as a limit against an endless loop.
        for (int i = 0; i < 40 && DialogManager.IsDialogShowing(OpenChestDialog.TemplateName); i++)
        {
            rig.TapScreen();
            rig.Host.RunFor(0.7f);
        }
        Assert.False(DialogManager.IsDialogShowing(OpenChestDialog.TemplateName), "The level chest never closed.");

        var entry = EntryOf(rig);
        Assert.True(FeatureEntryRules.IsMissionUnlocked());
        // Waits for both halves of the entry to reach nearly full size as well as for the look, so
        // the tap below does not land in the middle of the animation.
        Assert.True(rig.Host.RunUntil(() => entry.Look == MissionEntryLook.Open && entry.topParent!.LocalScale.X > 0.99f
            && entry.bottomParent!.LocalScale.X > 0.99f, 15f), "The entry never opened on Home.");
        rig.Host.Click(entry.clickBtn!.GameObject);
        Assert.IsType<SmallMissionProgressDialog>(DialogManager.Top);
        Assert.Equal(1, Missions.GetCurrentMissionId());
        rig.AssertNoErrors();
    }

    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { -200f, 200f })]
    public void ThePostcardsOfALevelPopUpInTheMiddleOrOneEachSideAndFlyIntoTheEntry(int stars, float[] xs)
    {
        using var rig = OnHome();
        // One star of five is already there, so one or two more leave the mission unfinished and
        // the entry still shows a count.
        MissionRig.Open(Missions, PostcardMission.ID, 1);
        var entry = PlayAndComeHome(rig, stars);
        var collect = Assert.IsType<MissionCollectAnim>(((HomeController)rig.Game.Controller!).missionCollect);
        // The places are checked on arrival: a single card stands at 0, two stand at -200 and 200.
        // The number of cards follows the units found in the level.
        Assert.Equal(xs, collect.posterCards.Select(c => c.Transform.LocalPosition.X));
        rig.Host.RunFor(2.6f);
        Assert.True(collect.posterCards[0].Transform.LocalScale.X > 0.5f, "The first postcard never popped up.");

        // 1 + 1 gives 2/5 and 1 + 2 gives 3/5.
        string expected = $"{1 + stars}/5";
        Assert.True(rig.Host.RunUntil(() => entry.curProgressText?.Content == expected && entry.showUpdateView, 12f),
            $"The entry shows '{entry.curProgressText?.Content}', not '{expected}'.");
        Assert.Equal(1 + stars, Missions.GetProgress());
        // Compared to two decimals, since a scale that was animated down need not end at exactly
        // zero.
        Assert.All(collect.posterCards, c => Assert.Equal(0f, c.Transform.LocalScale.X, 2));
        rig.AssertNoErrors();
    }

    [Theory]
    [InlineData(199, true)]
    [InlineData(200, false)]
    public void TheThirdRewardGivesTwoHundredCoinsBelowTwoHundredElseTheDiscountEvenWhenCoinsLandBeforeTheCollect(int coins, bool givesCoins)
    {
        using var rig = OnHome(coins);
        // The third mission opened: its claim is reward 3.
        MissionRig.Open(Missions, 3, 0);
        // Adding the full goals to a mission at 0 finishes it, whatever its goal is.
        Missions.UpdateMissionProgress(3, Missions.GetGoals());
        // Home is entered again after the change, so that the entry is built with the mission
        // already finished.
        var entry = ComeHome(rig);
        rig.Host.Click(entry.clickBtn!.GameObject);
        var progress = Assert.IsType<SmallMissionProgressDialog>(DialogManager.Top);
        rig.Host.RunFor(1f);
        rig.Host.Click(progress.playButton!.GameObject);
        rig.Host.RunFor(2f);
        var reward = Assert.IsType<SmallMissionRewardDialog>(DialogManager.Top);
        Assert.Equal(3, reward.CurrentRewardID);
        // The limit itself belongs to the discount: 199 coins give coins, 200 do not. Exactly one
        // of the two pictures is shown.
        Assert.Equal(givesCoins, reward.coinRewardImage!.GameObject.ActiveSelf);
        Assert.Equal(!givesCoins, reward.discountRewardImage!.GameObject.ActiveSelf);
        if (!givesCoins)
        {
            Assert.Equal("Limited: 30 mins", reward.rewardInfoText!.Content);
            // The discount's look shows the props it lowers and its share off.
            var look = reward.discountRewardImage.GetComponent<AddSmallMissionReward_Discount>()!;
            // Compares the list with the named images, so both its members and their order are
            // fixed.
            Assert.Equal(new[] { look.Hint!, look.Disco!, look.Hammer!, look.Buffer! }, look.ALlImages);
            Assert.All(look.ALlImages, image => Assert.True(image.GameObject.ActiveInHierarchy));
            Assert.Equal("-50%", look.Buffer!.GetComponentInChildren<Text>()!.Content);
        }

        // Coins from elsewhere land while the reward shows: it still gives what it showed.
        ConsumableManager.AddCredits(5, notify: true, save: true);
        rig.Host.Click(reward.collectButton!.GameObject);
        rig.Host.RunFor(3f);
        Assert.Equal(coins + 5 + (givesCoins ? MissionRewards.CoinsReward : 0), ConsumableManager.GetCredits());
        // The discount runs as a timed boost from the mission source, and must not start when
        // coins were given.
        Assert.Equal(!givesCoins, TimedBoosts.IsRunning(BoostSource.Mission, BoostKind.DiscountProp));
        Assert.True(Missions.IsMissionCountDown());
        rig.AssertNoErrors();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HomeWithTheMissionEntryRunningOrCountingDownAllocatesNothingPerFrame(bool countingDown)
    {
        using var rig = OnHome();
        // Here the clock follows the host, so the countdown really ticks while frames are
        // measured.
        ManualServerClock.Install(rig.Game.Runtime, followHost: true);
        MissionRig.Open(Missions, 2, 4);
        if (countingDown) Missions.StartNextMissionCountDown();
        var entry = ComeHome(rig);
        // Lets the animations of arriving on Home run out, so that the windows measure an entry at
        // rest.
        rig.Host.RunFor(6f);
        Assert.Equal(countingDown ? MissionEntryLook.Countdown : MissionEntryLook.Running, entry.Look);
        // The smallest of three windows counts: something allocated once spoils one window, while
        // a cost in each frame shows up in all three.
        long quietest = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            // The countdown makes its text once a second, as its second changes: each window starts just after a
            // change, so the half second it measures holds none, whatever the frames' phase.
            long second = ServerClock.Now;
            // Steps until the second changes, with 62 frames as the limit in case the clock stands
            // still.
            for (int i = 0; i <= 61 && ServerClock.Now == second; i++) rig.Host.Step();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 30; i++) rig.Host.Step();
            // The counter covers this thread only, so work the host did on other threads would not
            // be seen here.
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(quietest == 0, $"{quietest} bytes allocated in the quietest of three windows of 30 frames");
    }
}
