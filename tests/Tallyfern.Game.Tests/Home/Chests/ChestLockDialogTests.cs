/*
 * Opens the chest lock dialog on a headless Home and checks its texts, then leaves it by the
 * continue button in one test and the close button in the other. HomeRig supplies the game, the
 * player and the clicks, and DialogManager tells whether the dialog has gone. The countdown test
 * replaces the server clock, so the time left changes by scripted steps.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Home.Chests;
using Tallyfern.Game.Home.Chests.Dialogs;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Home.Chests;

/// <summary>What the lock dialog tells about each chest, its treble countdown, and its two ways out.</summary>
public sealed class ChestLockDialogTests
{
    [Theory]
    [InlineData(ChestSort.Level_Chest, "Level Chest", "Reach <color=#D53542>Level 30</color> to open!")]
    [InlineData(ChestSort.Word_Chest, "Word Chest", "Collect <color=#D53542>15 words</color>\nfrom levels to open!")]
    [InlineData(ChestSort.Star_Chest, "Star Chest", "Collect <color=#D53542>20 stars</color>\nfrom levels to open!")]
    public void ItNamesTheChestAndTheWholeGoalOfAPlayerWhoNeverOpenedOne(ChestSort kind, string title, string goal)
    {
        using var rig = new HomeRig(HomeRig.Player(12));
        var dialog = rig.Open<ChestLockDialog>(ChestLockDialog.TemplateName, new ChestLockContext(kind));
        Assert.Equal(title, dialog.titleText!.Content);
        // A player on level 12 is told the goal itself, level 30, not the 18 levels still missing.
        Assert.Equal(goal, dialog.missionText!.Content);
        Assert.False(dialog.countDownObj!.ActiveSelf);

        rig.Host.RunFor(1f);
        rig.Host.Click(dialog.continueButton!.GameObject);
        rig.Host.RunFor(0.5f);
        Assert.False(DialogManager.IsDialogShowing());
        rig.AssertNoErrors();
    }

    [Fact]
    public void WhileTheMissionsTrebleRunsItCountsDownAndTheCloseButtonCloses()
    {
        using var rig = new HomeRig(HomeRig.Player(12));
        // Installed before the boost is granted, so the boost's end and the time left are measured
        // on the same clock.
        var clock = ManualServerClock.Install(rig.Game.Runtime);
        TimedBoosts.Grant(BoostSource.Mission, BoostKind.MultipleReward, 1800);
        var dialog = rig.Open<ChestLockDialog>(ChestLockDialog.TemplateName, new ChestLockContext(ChestSort.Level_Chest));
        rig.Host.RunFor(0.2f);
        Assert.True(dialog.countDownObj!.ActiveSelf);
        Assert.Equal("30:00", dialog.countDownText!.Content);
        // The boost's 1800 seconds less 61 leave 1739, shown as 28:59. The short run afterwards
        // gives the dialog frames in which to redraw the text.
        clock.Advance(61);
        rig.Host.RunFor(0.2f);
        Assert.Equal("28:59", dialog.countDownText.Content);

        rig.Host.RunFor(1f);
        rig.Host.Click(dialog.closeButton!.GameObject);
        rig.Host.RunFor(0.5f);
        Assert.False(DialogManager.IsDialogShowing());
        rig.AssertNoErrors();
    }
}
