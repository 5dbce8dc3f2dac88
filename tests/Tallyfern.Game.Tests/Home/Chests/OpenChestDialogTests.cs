/*
 * Plays OpenChestDialog on a real Home scene and checks both what its cards show and what the
 * player's balances hold. Opening a chest marks it taken and records its reward as owed; the
 * balances change later, when the dialog closes, Home is left or the game starts again after a
 * kill. Tests script the random reward first, open the dialog through Open, then use the RunUntil
 * helpers to wait for a card before they tap, because a tap means something different while a card
 * is counting, when it is finished and after the last one.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Home.Chests;
using Tallyfern.Game.Home.Chests.Dialogs;

namespace Tallyfern.Game.Tests.Home.Chests;

/// <summary>
/// The open-chest dialog played on Home as a player sees it: the chest opens by itself, cards are dealt and counted
/// up, taps speed them or deal the next, a tap closes it and the reward lands. However it ends, the chest pays
/// once: a kill, a scene change, an empty chest.
/// </summary>
public sealed class OpenChestDialogTests
{
    /// <summary>A player at level 30 (the first level chest ready) with 15 words found (the first word chest ready).</summary>
    private static HomeRig ChestsReady(int coins = 500)
    {
        // The first level chest needs level 30 and the first word chest 15 words, so one rig
        // serves tests of either kind.
        var ints = HomeRig.Player(30, stars: 100, coins: coins);
        ints[PrefKeys.WORD_AMOUNT] = 15;
        return new HomeRig(ints);
    }

    private static OpenChestDialog Open(HomeRig rig, ChestSort kind) =>
        rig.Open<OpenChestDialog>(OpenChestDialog.TemplateName, new OpenChestContext(kind));

    /// <summary>
    /// Waits for the whole deal to end without tapping. A finished card holds the next one back, so
    /// with several cards the test must tap up to the last before calling this.
    /// </summary>
    private static void RunUntilFinished(HomeRig rig, OpenChestDialog dialog) =>
        rig.RunUntil(() => dialog.IsFinished, $"The chest never finished dealing its cards (dealt {dialog.playAnimIndex} of {dialog.maxCount}).", 20f);

    /// <summary>
    /// The index shows that the card was dealt and isShowCard that its count has ended; with the
    /// index alone, a following tap would speed up the count instead of dealing the next card.
    /// </summary>
    private static void RunUntilDealt(HomeRig rig, OpenChestDialog dialog, int card) =>
        rig.RunUntil(() => dialog.playAnimIndex >= card && dialog.isShowCard, $"Card {card} was never dealt and counted.", 20f);

    [Fact]
    public void AFirstLevelChestOfCoinsDealsOneCardCountsItAndOneTapClosesItAndPays()
    {
        using var rig = ChestsReady();
        // Installed before the dialog opens, because the reward is drawn at the opening: 33
        // becomes the chest's coins.
        new ScriptedRewardRandom(33).Install();
        int collected = 0;
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.ON_CHEST_REWARD_COLLECTED, () => collected++);

        var dialog = Open(rig, ChestSort.Level_Chest);

        // Taken at once: the chest is no longer ready and its reward is owed until it lands.
        Assert.Equal(1, dialog.maxCount);
        // The next level chest is due at level 40, ten levels on from the player's 30, so the
        // chest counts as opened before any card is dealt.
        Assert.Equal(10, ChestManager.NextLevelNeed(ChestSort.Level_Chest, ChestManager.CurrentLevelMark));
        Assert.True(ChestGrants.TryGetOwed(out _, out var owed));
        Assert.Equal(33, owed.coin);

        // Back must not close the dialog while the chest is still opening.
        rig.Host.PressBack();
        Assert.Same(dialog, DialogManager.Top);
        RunUntilFinished(rig, dialog);
        Assert.Equal("+33", dialog.coinText!.Content);
        Assert.Equal("533", dialog.coinImage!.progressText!.Content);
        // The dialog already shows 500 + 33, but the stored balance stays at 500 until the closing
        // tap pays the reward.
        Assert.Equal(500, ConsumableManager.GetCredits());

        rig.TapScreen();
        rig.Host.RunFor(1.5f);
        Assert.False(DialogManager.IsDialogShowing(OpenChestDialog.TemplateName));
        Assert.Equal(533, ConsumableManager.GetCredits());
        Assert.False(ChestGrants.TryGetOwed(out _, out _));
        // Listeners hear of the collected reward once per chest, not once per card or coin.
        Assert.Equal(1, collected);
        rig.AssertNoErrors();
    }

    [Fact]
    public void AChapterChestDealsTwoCardsATapSpeedsTheCountAndTheNextTapDealsTheUnlimitedHints()
    {
        // Chapter 2 (15 stars): 50 coins and 180 s of unlimited hints.
        using var rig = new HomeRig(HomeRig.Player(12, stars: 15));
        var dialog = Open(rig, ChestSort.Chapter_Chest);
        Assert.Equal(2, dialog.maxCount);

        // Waits for the running count, not just for the dealt card, because a tap speeds up a
        // count only while its sequence is active.
        rig.RunUntil(() => dialog.playAnimIndex == 1 && dialog.rewardNumSeq is { IsActive: true }, "The first card never started counting.", 15f);
        rig.TapScreen();
        Assert.Equal(OpenChestDialog.SpeedUp, dialog.rewardNumSeq!.TimeScale);
        RunUntilDealt(rig, dialog, 1);
        Assert.Equal("550", dialog.coinImage!.progressText!.Content);

        // A finished card waits: the second comes only with a tap.
        rig.Host.RunFor(1f);
        Assert.Equal(1, dialog.playAnimIndex);
        rig.TapScreen();
        RunUntilFinished(rig, dialog);
        // The 180 seconds are shown as minutes: 180 / 60 = 3.
        Assert.Equal("+3 mins", dialog.infiniteHintText!.Content);
        Assert.Equal("3 mins", dialog.infiniteHintImage!.progressText!.Content);
        // The coin total makes way for the hint total once the second card is dealt.
        Assert.False(dialog.coinImage.GameObject.ActiveSelf);

        rig.TapScreen();
        rig.Host.RunFor(1.5f);
        Assert.Equal(550, ConsumableManager.GetCredits());
        Assert.True(TimedBoosts.IsRunning(BoostSource.Chapter, BoostKind.InfiniteHint));
        rig.AssertNoErrors();
    }

    [Fact]
    public void AKillAfterTheSecondCardPaysTheWholeChestOnceAtTheNextStartAndLeavesItOpened()
    {
        using var rig = ChestsReady();
        new ScriptedRewardRandom(36).Install();
        int bombs = ConsumableManager.GetBombs();
        var dialog = Open(rig, ChestSort.Word_Chest);
        Assert.Equal(2, dialog.maxCount);
        // The word chest deals its coins first; the tap after that count brings up the hammer
        // card.
        rig.RunUntil(() => dialog.playAnimIndex == 1 && dialog.isShowCard, "The coins were never dealt.", 15f);
        rig.TapScreen();
        RunUntilFinished(rig, dialog);
        // Both cards have been shown and nothing is paid yet, so the 36 coins and the hammer seen
        // after the restart can come only from the owed record.
        Assert.Equal(500, ConsumableManager.GetCredits());

        rig.Game.KillAndStart();

        Assert.Equal(536, ConsumableManager.GetCredits());
        Assert.Equal(bombs + 1, ConsumableManager.GetBombs());
        Assert.Equal(2, LocalPrefs.GetInt(ChestManager.OpenWordBoxIndexKey));
        Assert.True(ChestManager.NextLevelNeed(ChestSort.Word_Chest, ChestManager.CurrentLevelMark) > 0);
        Assert.False(ChestGrants.TryGetOwed(out _, out _));
        rig.AssertNoErrors();
    }

    [Fact]
    public void LeavingHomeWhileTheChestOpensPaysItAtOnce()
    {
        using var rig = ChestsReady();
        new ScriptedRewardRandom(40).Install();
        Open(rig, ChestSort.Level_Chest);
        // Stops partway through the opening, with no tap made, so the payment has to come from
        // leaving the scene.
        rig.Host.RunFor(1.5f);

        SceneNavigator.GotoMainScene(true);
        rig.RunUntil(() => rig.Game.ActiveScene != SceneNames.Home, "Home was never left.");

        Assert.Equal(540, ConsumableManager.GetCredits());
        Assert.False(ChestGrants.TryGetOwed(out _, out _));
        rig.AssertNoErrors();
    }

    [Fact]
    public void ThePropsFlyOneAfterAnotherAndEachIsCreditedAsItsFlightStarts()
    {
        // Chapter 10 (660 stars): 80..100 coins, a hammer and a hint: the hint flies at once, the hammer 1.5 s later.
        using var rig = new HomeRig(HomeRig.Player(160, stars: 660));
        // 82 lies within the chapter's 80 to 100 coins and gives the 500 + 82 checked below.
        new ScriptedRewardRandom(82).Install();
        int hints = ConsumableManager.GetHints(), bombs = ConsumableManager.GetBombs();
        var dialog = Open(rig, ChestSort.Chapter_Chest);
        Assert.Equal(3, dialog.maxCount);
        // The first two taps deal the next card; the third comes after the last card has counted,
        // so it closes the dialog and starts the flights.
        for (int card = 1; card <= 3; card++)
        {
            RunUntilDealt(rig, dialog, card);
            rig.TapScreen();
        }
        rig.RunUntil(() => ConsumableManager.GetHints() == hints + 1, "The hint never flew.");
        Assert.Equal(582, ConsumableManager.GetCredits());
        Assert.Equal(bombs, ConsumableManager.GetBombs());
        // The two waits bracket the 1.5 s gap: after 1.3 s the hammer is not yet credited, after
        // 1.7 s it is.
        rig.Host.RunFor(1.3f);
        Assert.Equal(bombs, ConsumableManager.GetBombs());
        rig.Host.RunFor(0.4f);
        Assert.Equal(bombs + 1, ConsumableManager.GetBombs());
        rig.AssertNoErrors();
    }

    /// <summary>
    /// A card's count lasts 0.3 s per unit up to 1.2 s, a cap reached at four units: 35 coins would
    /// take 10.5 s uncapped, while one hammer takes 0.3 s.
    /// </summary>
    [Theory]
    // 35 coins tick for the 1.2 s cap; the word chest's one hammer (its second card) for 0.3 s
    [InlineData(ChestSort.Level_Chest, 35, 1, 1.2f)]
    [InlineData(ChestSort.Word_Chest, 36, 2, 0.3f)]
    public void ACardTicksItsTotalUpForThreeTenthsOfASecondAUnitAndAtMostOneAndAFifth(ChestSort kind, int coins, int card, float seconds)
    {
        using var rig = ChestsReady();
        new ScriptedRewardRandom(coins).Install();
        var dialog = Open(rig, kind);
        // For a later card, the one before it must finish counting first; the tap then deals the
        // card to be measured.
        if (card > 1)
        {
            RunUntilDealt(rig, dialog, card - 1);
            rig.TapScreen();
        }
        rig.RunUntil(() => dialog.playAnimIndex == card, $"Card {card} was never dealt.", 15f);
        var ticking = AudioController.Current.soundEffect!;
        // The count is timed by its ticking sound, sampled after each frame; -1 means that it has
        // not been heard yet. The 10 s limit ends the loop if the card never finishes.
        float time = 0f, first = -1f, last = -1f;
        while (!dialog.isShowCard && time < 10f)
        {
            rig.Host.Step();
            time += rig.Host.FrameTime;
            if (!ticking.IsPlaying) continue;
            if (first < 0f) first = time;
            last = time;
        }
        // The first and last samples are one frame short of the full span, as three playing frames
        // lie only two frame times apart, so one frame time is added back.
        Assert.InRange(last - first + rig.Host.FrameTime, seconds - 0.05f, seconds + 0.05f);
        rig.AssertNoErrors();
    }

    [Fact]
    public void AChestWithNothingInItStillClosesOnATap()
    {
        // Level 29 is one short of the first level chest, so the opening yields no reward, no
        // cards and nothing owed.
        using var rig = new HomeRig(HomeRig.Player(29));
        var dialog = Open(rig, ChestSort.Level_Chest);
        Assert.Equal(0, dialog.maxCount);
        Assert.False(ChestGrants.TryGetOwed(out _, out _));
        rig.Host.RunFor(2f);
        rig.Host.PressBack();
        Assert.Same(dialog, DialogManager.Top);

        rig.TapScreen();
        rig.Host.RunFor(1.5f);
        Assert.False(DialogManager.IsDialogShowing());
        Assert.Equal(500, ConsumableManager.GetCredits());
        // The empty opening must not use up the chest: it is still due at level 30, one level
        // away.
        Assert.Equal(1, ChestManager.NextLevelNeed(ChestSort.Level_Chest, ChestManager.CurrentLevelMark));
        rig.AssertNoErrors();
    }
}
