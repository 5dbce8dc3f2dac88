/*
 * Tests the crown event at two depths: the claim rules of PerfectCountRecord on a host with
 * services only, then whole arrivals at Home. For the arrivals, StartCrownPlayer sets the clocks,
 * the switch and the dialog template before Home starts, and the test then arrives with a
 * HomeSceneContext. Results are read from the stored record, the crown entry with its countdown,
 * and DialogManager. FakePerfectCountDialog is registered under the event's dialog name so that
 * the context Home passes can be checked.
 */
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.PerfectCount;
using Tallyfern.Game.Tests.Fakes;
using Tallyfern.Game.Tests.Framework;
using Tallyfern.Game.Tests.Framework.Bridge;

namespace Tallyfern.Game.Tests.Home;

/// <summary>
/// The crown (perfect count) event as Home runs it: when a new one may start, its entry and countdown, and when
/// its dialog opens by itself.
/// </summary>
public sealed class HomeCrownTests
{
    /// <summary>Noon of a day in UTC, the zone the tests pin.</summary>
    private static long Noon(string day) =>
        new DateTimeOffset(DateTime.ParseExact(day, "yyyy-MM-dd", CultureInfo.InvariantCulture).AddHours(12), TimeSpan.Zero).ToUnixTimeSeconds();

    [Theory]
    // a claim stored with its date blocks that date only; one stored by day of the month alone blocks that day; none blocks nothing
    [InlineData("2027-03-05", 5, "2027-03-05", false)]
    [InlineData("2027-03-05", 5, "2027-04-05", true)]
    [InlineData("2027-03-05", 5, "2027-03-06", true)]
    [InlineData("", 5, "2027-04-05", false)]
    [InlineData("", 5, "2027-04-06", true)]
    [InlineData("", 32, "2027-03-05", true)]
    public void ANewEventMayStartOnAnyDateButTheLastClaims(string claimDate, int claimDay, string today, bool mayStart)
    {
        using var host = new HeadlessHost(new ServicesOnlyGame());
        if (claimDate.Length > 0) LocalPrefs.SetString(PerfectCountRecord.LastDrawDateKey, claimDate);
        // When a date is stored it outranks the day: after a claim on 5 March, 5 April is open
        // although both are day 5. Day 32 matches no date, so it blocks nothing.
        LocalPrefs.SetInt(PerfectCountRecord.LastDrawDayKey, claimDay);
        Assert.Equal(mayStart, PerfectCountRecord.MayStartOn(DateTime.ParseExact(today, "yyyy-MM-dd", CultureInfo.InvariantCulture).AddHours(12)));
    }

    [Fact]
    public void AClaimKeepsItsDateAndItsDayOfTheMonth()
    {
        using var host = new HeadlessHost(new ServicesOnlyGame());
        // Running and 151 stars are set first so that the false and 0 expected below can only come
        // from RecordClaim clearing them.
        LocalPrefs.SetBool(PerfectCountRecord.RunningKey, true);
        LocalPrefs.SetInt(PerfectCountRecord.CollectedStarsKey, 151);
        // One minute before midnight, the claim must still be kept under 5 March and not the day
        // after.
        PerfectCountRecord.RecordClaim(new DateTime(2027, 3, 5, 23, 59, 0));
        Assert.Equal((false, 0, 5, "2027-03-05"), (PerfectCountRecord.IsRunning, PerfectCountRecord.CollectedStars,
            LocalPrefs.GetInt(PerfectCountRecord.LastDrawDayKey), LocalPrefs.GetString(PerfectCountRecord.LastDrawDateKey)));
    }

    /// <summary>
    /// Starts Home for a player with 300 stars at noon of the given day. An empty claimed stores no
    /// claim at all. The setup runs in beforeStart because Home may already need the clock and the
    /// switch as it starts.
    /// </summary>
    private static HomeScreen StartCrownPlayer(int level, int coins, string today, string claimed = "", bool crownSwitch = true)
    {
        var strings = claimed.Length > 0 ? new Dictionary<string, string> { [PerfectCountRecord.LastDrawDateKey] = claimed } : null;
        return HomeScreen.Start(level, stars: 300, coins, strings: strings, beforeStart: () =>
        {
            var runtime = Runtime.Current;
            ManualServerClock.Install(runtime, Noon(today), followHost: true);
            // With the device in UTC, noon on the server clock falls on the same calendar date as
            // today, which the claim rule compares.
            FakeDeviceClock.Install().Zone = TimeZoneInfo.Utc;
            var side = new FakePlatformSide();
            // Switched off means the key is absent, not set to 0.
            side.Answers["getConfigString"] = _ => crownSwitch ? "{\"crown_mode\":1}" : "{}";
            var bridge = new PlatformBridge(side);
            bridge.Initialize();
            AppGlobals.PlatformAPI = bridge;
            FakePerfectCountDialog.Register(runtime);
        });
    }

    /// <summary>
    /// The first row starts an event and each later row has one thing that stops it: 1001 coins
    /// where 1000 is still allowed, a claim on the same date, a level passed before, and level 34
    /// where 35 is enough.
    /// </summary>
    [Theory]
    // level, coins, first pass, today, last claim → the event starts (and its dialog opens by itself)
    [InlineData(40, 1000, true, "2027-04-05", "2027-03-05", true)]
    [InlineData(40, 1001, true, "2027-04-05", "2027-03-05", false)]
    [InlineData(40, 500, true, "2027-03-05", "2027-03-05", false)]
    [InlineData(40, 500, false, "2027-04-05", "", false)]
    [InlineData(34, 500, true, "2027-04-05", "", false)]
    public void AFirstPassStartsAnEventWithItsCountdownAndOpensItsDialog(int level, int coins, bool firstPass, string today, string claimed, bool starts)
    {
        using var home = StartCrownPlayer(level, coins, today, claimed);
        // Level here is the one just passed, one below the level the player now stands on.
        home.StartArriving(new HomeSceneContext { NewStars = 2, IsFirstPassed = firstPass, Level = level - 1 });
        Assert.True(home.Host.RunUntil(() => !home.Game.Scenes.IsSceneLoading, 5f));

        // Home shows or hides the button's parent, so that object is the one to check.
        var entry = home.Controller.consecutivePerfectButton!.Transform.Parent!.GameObject;
        Assert.Equal(starts, PerfectCountRecord.IsRunning);
        Assert.Equal(starts, entry.ActiveSelf);
        if (!starts) return;
        // The event lasts 48 hours, and a second may pass before the text is read, so two values
        // are accepted. The text itself is the failure message.
        Assert.True(home.Controller.timingText!.Content is "47:59:59" or "47:59:58", home.Controller.timingText.Content);
        Assert.True(home.Host.RunUntil(() => DialogManager.IsDialogShowing(PerfectCountContext.DialogName), 6f), "The crown dialog did not open by itself.");
        var context = ((FakePerfectCountDialog)DialogManager.Top!).selfContext!;
        // IsClicked is false because Home opened the dialog; a tap on the crown gives true, as the
        // level 35 test shows.
        Assert.Equal((false, false), (context.IsFinish, context.IsClicked));
        Assert.False(LocalPrefs.GetBool(PerfectCountRecord.CrownEnterAnimKey));
    }

    [Fact]
    public void AtLevel35TheDialogNeverOpensByItselfAndAFinishedEventReadsFinished()
    {
        using var home = StartCrownPlayer(35, 500, "2027-04-05");
        home.StartArriving(new HomeSceneContext { NewStars = 2, IsFirstPassed = true, Level = 34 });
        // Six seconds is as long as the first-pass test allows for the dialog to open, so its
        // absence afterwards is not just a matter of waiting too little.
        home.Host.RunFor(6f);
        Assert.True(PerfectCountRecord.IsRunning);
        Assert.False(DialogManager.IsDialogShowing(PerfectCountContext.DialogName));

        // Two days on, the crown reads finished and a tap opens the dialog in its finished look.
        LocalPrefs.SetDateTime(PerfectCountRecord.EndTimeKey, new DateTime(2027, 4, 5, 11, 0, 0));
        // The clock is not moved: the stored end is put at 11:00, before the noon at which the
        // clock began, and a new arrival makes Home read it again.
        home.Arrive(new HomeSceneContext());
        Assert.Equal(HomeControllerFinished, home.Controller.timingText!.Content);
        home.Host.Click(home.Controller.consecutivePerfectButton!.GameObject);
        var dialog = Assert.IsType<FakePerfectCountDialog>(DialogManager.Top);
        Assert.Equal((true, true), (dialog.selfContext!.IsFinish, dialog.selfContext.IsClicked));
    }

    [Fact]
    public void WithoutTheSwitchTheEntryStaysHiddenAndNoEventStarts()
    {
        // Level 40, 500 coins, a first pass and no claim would start an event with the switch on,
        // so only the switch can be what stops it.
        using var home = StartCrownPlayer(40, 500, "2027-04-05", crownSwitch: false);
        home.StartArriving(new HomeSceneContext { NewStars = 2, IsFirstPassed = true, Level = 39 });
        home.Host.RunFor(3f);
        Assert.False(PerfectCountRecord.IsRunning);
        Assert.False(home.Controller.consecutivePerfectButton!.Transform.Parent!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Taken from HomeController, so a change of wording there does not break the test.
    /// </summary>
    private const string HomeControllerFinished = Tallyfern.Game.Home.HomeController.FinishedText;
}

/// <summary>The crown dialog as a bare dialog that keeps its context.</summary>
internal sealed class FakePerfectCountDialog : DialogBase<PerfectCountContext>
{
    /// <summary>
    /// Must run before a dialog of this name is opened. The factory builds a new root each time it
    /// is called, so no context is left over from an earlier dialog.
    /// </summary>
    public static void Register(Runtime runtime) =>
        runtime.Templates.Register("Dialogs/" + PerfectCountContext.DialogName, () =>
        {
            var root = new GameObject(PerfectCountContext.DialogName, rect: true);
            root.AddComponent<FakePerfectCountDialog>();
            return root;
        });
}
