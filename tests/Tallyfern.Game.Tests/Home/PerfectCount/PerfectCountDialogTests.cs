/*
 * Checks the crown event on a running Home whose server clock starts at noon of a fixed day.
 * StartPlayer stores an event, or none, and sets up the clocks and the event's switch before Home
 * starts; the tests then open the dialog by a click or by arriving from a passed level. They
 * follow the event through PerfectCountRecord, the coin balance and the crown icon. The star
 * thresholds are checked without a scene.
 */
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home;
using Tallyfern.Game.Home.PerfectCount;
using Tallyfern.Game.Tests.Fakes;
using Tallyfern.Game.Tests.Framework;
using Tallyfern.Game.Tests.Framework.Bridge;

namespace Tallyfern.Game.Tests.Home.PerfectCount;

/// <summary>The crown event's dialog and crown as a player meets them on Home: the countdown, a crown reached, and the claim of a finished event.</summary>
public sealed class PerfectCountDialogTests
{
    /// <summary>
    /// The server clock starts at 12:00 on this day, so an event ending at 11:00 is already over
    /// and one ending at 09:00 the next day has 21 hours left.
    /// </summary>
    private const string Today = "2027-04-05";

    /// <summary>
    /// The zero offset makes this noon in UTC, whatever time zone the machine running the tests is
    /// in.
    /// </summary>
    private static long Noon(string day) =>
        new DateTimeOffset(DateTime.ParseExact(day, "yyyy-MM-dd", CultureInfo.InvariantCulture).AddHours(12), TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>
    /// The rows sit on both sides of each threshold: crowns come at 40, 150 and 300 stars. 520
    /// shows that the third crown is the last.
    /// </summary>
    [Theory]
    [InlineData(39, 0, 0)]
    [InlineData(40, 1, 100)]
    [InlineData(149, 1, 100)]
    [InlineData(150, 2, 400)]
    [InlineData(299, 2, 400)]
    [InlineData(300, 3, 1000)]
    [InlineData(520, 3, 1000)]
    public void EachCrownHasItsCoins(int stars, int crown, int coins)
    {
        Assert.Equal(crown, PerfectCountDialog.GetCrownLevel(stars));
        Assert.Equal((coins, 0), PerfectCountDialog.GetRewardCounts(stars));
    }

    /// <summary>A player at level 50 with 500 coins; the event as stored (none when <paramref name="stars"/> is negative), ending at <paramref name="end"/>.</summary>
    private static HomeScreen StartPlayer(int stars, DateTime end, bool crownAnim = false)
    {
        // With no keys stored, Home has to start the event itself, which the countdown test relies
        // on.
        var ints = stars < 0 ? new Dictionary<string, int>() : new Dictionary<string, int>
        {
            [PerfectCountRecord.RunningKey] = 1,
            [PerfectCountRecord.CollectedStarsKey] = stars,
            [PerfectCountRecord.CrownEnterAnimKey] = crownAnim ? 1 : 0,
        };
        // The end time is written in the format and culture of the stored preferences, as it has
        // to be read back from a string.
        var strings = stars < 0 ? null : new Dictionary<string, string> { [PerfectCountRecord.EndTimeKey] = end.ToString(LocalPrefs.DateTimeFormat, CultureInfo.InvariantCulture) };
        return HomeScreen.Start(50, stars: 400, coins: 500, ints: ints, strings: strings, beforeStart: () =>
        {
            var runtime = Runtime.Current;
            ManualServerClock.Install(runtime, Noon(Today), followHost: true);
            // The device zone is fixed to UTC so that dates, such as the last draw date checked
            // below, do not depend on the machine.
            FakeDeviceClock.Install().Zone = TimeZoneInfo.Utc;
            var side = new FakePlatformSide();
            side.Answers["getConfigString"] = _ => "{\"crown_mode\":1}";
            var bridge = new PlatformBridge(side);
            bridge.Initialize();
            AppGlobals.PlatformAPI = bridge;
        });
    }

    private static DateTime At(string day, int hour) => DateTime.ParseExact(day, "yyyy-MM-dd", CultureInfo.InvariantCulture).AddHours(hour);

    private static PerfactCountEnter Crown(HomeScreen home) =>
        home.Controller.GameObject.GetComponentInChildren<PerfactCountEnter>(includeInactive: true) ?? throw new InvalidOperationException("No crown icon.");

    /// <summary>
    /// 39 stars is one short of the first crown, so the dialog still opens but offers only
    /// "Continue"; 150 is exactly the second crown.
    /// </summary>
    [Theory]
    // stars at the end → coins won, the look with a gift
    [InlineData(39, 0, false)]
    [InlineData(150, 400, true)]
    public void AFinishedEventIsClaimedOnceAndItsCrownGoes(int stars, int coins, bool gift)
    {
        using var home = StartPlayer(stars, At(Today, 11));
        home.Host.RunFor(2f);
        Assert.Equal(HomeController.FinishedText, home.Controller.timingText!.Content);
        home.Host.Click(home.Controller.consecutivePerfectButton!.GameObject);
        home.Host.RunFor(1f);
        var dialog = Assert.IsType<PerfectCountDialog>(DialogManager.Top);
        // Three backgrounds share the dialog, and exactly one may be on: finished with a gift,
        // finished without one, or still running.
        Assert.Equal((gift, !gift, false), (dialog.giftFinishBg!.ActiveSelf, dialog.notHaveGiftFinishBg!.ActiveSelf, dialog.giftBg!.ActiveSelf));
        Assert.Equal(gift ? "Claim" : "Continue", dialog.continueButtonText!.Content);
        Assert.Equal(coins.ToString(CultureInfo.InvariantCulture), dialog.coinGiftText!.Content);
        Assert.Contains(stars.ToString(CultureInfo.InvariantCulture), dialog.finishMaxPerfectCountText!.Content);

        home.Host.Click(dialog.continueButton!.GameObject);
        // Closing right after the click, with no time run in between, tries to end the event a
        // second time. The balance must still be 500 + coins, so 900 for 150 stars.
        dialog.OnCloseClicked();
        home.Host.RunFor(1f);
        Assert.Equal(500 + coins, ConsumableManager.GetCredits());
        Assert.False(PerfectCountRecord.IsRunning);
        // The claim empties the star count and stores the day it was made.
        Assert.Equal((0, Today), (PerfectCountRecord.CollectedStars, LocalPrefs.GetString(PerfectCountRecord.LastDrawDateKey)));
        // The button's parent is what gets hidden, so the whole crown goes and not just its
        // clickable part.
        Assert.False(home.Controller.consecutivePerfectButton.Transform.Parent!.GameObject.ActiveSelf);

        // Killed at once: the claim was saved with its coins, and nothing is paid again.
        home.Game.KillAndStart();
        home.Host.RunFor(1.5f);
        Assert.Equal(500 + coins, ConsumableManager.GetCredits());
        Assert.False(PerfectCountRecord.IsRunning);
        Assert.False(home.Controller.consecutivePerfectButton!.Transform.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ARunningEventCountsDownFrom47_59_59AndClosingItChangesNothing()
    {
        // The end time is ignored here, since a negative star count stores no event.
        using var home = StartPlayer(-1, default);
        home.StartArriving(new HomeSceneContext { NewStars = 3, IsFirstPassed = true, Level = 49 });
        Assert.True(home.Host.RunUntil(() => DialogManager.Top is PerfectCountDialog, 8f), "The crown dialog did not open by itself.");
        var dialog = (PerfectCountDialog)DialogManager.Top!;
        // A new event shows just under 48 hours. Two values are accepted because a second may tick
        // over before the dialog is seen.
        Assert.True(dialog.timeText!.Content is "47:59:59" or "47:59:58", dialog.timeText.Content);
        Assert.True(dialog.giftBg!.ActiveSelf);
        Assert.Equal("0", dialog.currentPerfectCountText!.Content);
        home.Host.RunFor(1f);

        home.Host.Click(dialog.closeButton!.GameObject);
        home.Host.RunFor(0.5f);
        Assert.False(DialogManager.IsDialogShowing(PerfectCountContext.DialogName));
        Assert.True(PerfectCountRecord.IsRunning);
        // The 3 stars in the arrival context are not added to the event: arriving only displays
        // stars, and CollectFirstPass is what counts them.
        Assert.Equal((0, 500), (PerfectCountRecord.CollectedStars, ConsumableManager.GetCredits()));
        Assert.False(Crown(home).IsIdleRunning, "The crown still calls for attention after its dialog was opened.");
    }

    [Fact]
    public void StarsThatHitACrownChangeTheCrownAndTheDialogOpensWithTheNewGift()
    {
        // 37 stars are three short of the first crown, so one perfect level reaches it exactly.
        // The stored animation flag makes the crown start out idling, as asserted below.
        using var home = StartPlayer(37, At("2027-04-06", 9), crownAnim: true);
        home.Host.RunFor(1.5f);
        Assert.Equal(0, Crown(home).ShownCrown);
        Assert.True(Crown(home).IsIdleRunning);

        // The level just passed added its 3 stars to the event as it finished; Home then shows what they reached.
        Assert.Equal(40, PerfectCountRecord.CollectFirstPass(3, 50));
        home.StartArriving(new HomeSceneContext { NewStars = 3, IsFirstPassed = true, Level = 49 });
        // The waits follow the order of events: the change is a passing state and has to be caught
        // before the new crown is shown, and the dialog comes after both.
        Assert.True(home.Host.RunUntil(() => Crown(home).IsChanging, 3f), "The crown did not change.");
        Assert.True(home.Host.RunUntil(() => Crown(home).ShownCrown == 1, 3f));
        Assert.True(home.Host.RunUntil(() => DialogManager.Top is PerfectCountDialog, 8f), "The crown dialog did not open by itself.");
        var dialog = (PerfectCountDialog)DialogManager.Top!;
        Assert.Equal("40", dialog.currentPerfectCountText!.Content);
        Assert.True(home.Host.RunUntil(() => dialog.gifts[0].IsAnnouncing, 2f), "The first gift did not announce itself.");
        // 40 stars earn the first of the three gifts only.
        Assert.Equal([true, false, false], dialog.gifts.Select(g => g.IsEarnedLook));
    }
}
