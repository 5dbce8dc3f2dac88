/*
 * Checks the treasure hunt's dialog, its Home entry and its claim on a Home built by HomeRig.
 * Player turns passed levels and an optional start level into stored values, and the dialog
 * derives its keys from the two. Closing or claiming is done by real clicks, and the results are
 * read from TreasureHuntState, the entry object and the coin and item counts.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Home.Chests;
using Tallyfern.Game.Home.Chests.Dialogs;
using Tallyfern.Game.Home.TreasureHunt;

namespace Tallyfern.Game.Tests.Home.TreasureHunt;

/// <summary>
/// The dormant treasure hunt: Home hides its entry, its time always counts as over, the dialog shows the keys, and
/// closing or claiming ends the hunt (the claim through the treasure chest's opening).
/// </summary>
public sealed class TreasureHuntTests
{
    /// <summary>
    /// The rig takes the level to be played, which is one past the last passed. A null start leaves
    /// the key unset, which is not the same as a start at 0 being stored.
    /// </summary>
    private static Dictionary<string, int> Player(int passed, int? start)
    {
        var ints = HomeRig.Player(passed + 1);
        if (start is { } s) ints[TreasureHuntState.StartLevelKey] = s;
        return ints;
    }

    /// <summary>
    /// Keys are the levels passed since the start, kept from 0 to 30: 60 − 50 gives 10, and 45 − 50
    /// would be −5 but shows 0. With no stored start the dialog shows all 30.
    /// </summary>
    [Theory]
    // passed levels, stored start level → keys text (none to all), claim shown, tip
    [InlineData(40, null, "30/30", true, TreasureHuntDialog.ClaimTip)]
    [InlineData(60, 50, "10/30", false, TreasureHuntDialog.WaitTip)]
    [InlineData(45, 50, "0/30", false, TreasureHuntDialog.WaitTip)]
    public void TheDialogShowsTheKeysFromTheHuntsStartLevel(int passed, int? start, string keys, bool claim, string tip)
    {
        using var rig = new HomeRig(Player(passed, start));
        var dialog = rig.Open<TreasureHuntDialog>(TreasureHuntDialog.TemplateName, null);
        Assert.Equal(keys, dialog.progressText!.Content);
        Assert.Equal(claim, dialog.claimButton!.GameObject.ActiveSelf);
        // Claim and close exclude each other, so a full hunt can only be left by claiming.
        Assert.Equal(!claim, dialog.closeButton!.GameObject.ActiveSelf);
        Assert.Equal(tip, dialog.tipText!.Content);
        rig.AssertNoErrors();
    }

    [Fact]
    public void HomeHidesTheEntryAndClosingTheDialogEndsTheHunt()
    {
        using var rig = new HomeRig(Player(70, 60));
        var entry = TreasureHuntTemplates.BuildButton(SceneNavigator.CurrentController!.GameObject, new Vector2(-400f, 300f));
        rig.Host.Step();
        Assert.Equal(TreasureHuntButton.Finished, entry.timeText!.Content);
        // The entry's time already reads as finished, yet the hunt counts as ended only once its
        // dialog is closed or claimed.
        Assert.False(TreasureHuntState.IsCurrentTreasureHuntEnded());

        var dialog = rig.Open<TreasureHuntDialog>(TreasureHuntDialog.TemplateName, null);
        rig.Host.RunFor(1f);
        rig.Host.Click(dialog.closeButton!.GameObject);
        Assert.True(TreasureHuntState.IsCurrentTreasureHuntEnded());
        Assert.False(entry.GameObject.ActiveSelf);

        // The entry is forced back on to show that CheckStatus hides it by itself once the hunt
        // has ended.
        entry.GameObject.SetActive(true);
        entry.CheckStatus(firstPassed: true);
        Assert.False(entry.GameObject.ActiveSelf);
        rig.AssertNoErrors();
    }

    [Fact]
    public void TheClaimOpensTheTreasureChestOf250CoinsAHammerAndAHint()
    {
        using var rig = new HomeRig(Player(40, null));
        // The chest's hammer is counted under bombs.
        int bombs = ConsumableManager.GetBombs(), hints = ConsumableManager.GetHints();
        var dialog = rig.Open<TreasureHuntDialog>(TreasureHuntDialog.TemplateName, null);
        rig.Host.RunFor(1f);
        rig.Host.Click(dialog.claimButton!.GameObject);
        var chest = Assert.IsType<OpenChestDialog>(DialogManager.Top);
        Assert.Equal(ChestSort.Treasurehunt_Chest, chest.chestSort);
        Assert.Equal(3, chest.maxCount);
        // Each card waits for its own tap, and a tap before the card is shown would not count for
        // it, hence the wait on both conditions.
        for (int card = 1; card <= 3; card++)
        {
            rig.RunUntil(() => chest.playAnimIndex >= card && chest.isShowCard, $"Card {card} was never dealt.", 20f);
            rig.TapScreen();
        }
        rig.Host.RunFor(3f);
        // The chest's 250 coins bring the balance to 750, so the player began with 500.
        Assert.Equal((750, bombs + 1, hints + 1), (ConsumableManager.GetCredits(), ConsumableManager.GetBombs(), ConsumableManager.GetHints()));
        rig.AssertNoErrors();
    }
}
