/*
 * Checks what the chapter chest holds, how its boosts start, and how the treble reward changes a
 * level chest. InChapter puts the player into a chapter by stars and sets the coins, and
 * ScriptedRewardRandom replaces chance with a fixed list of draws, so each reward is known in
 * advance. Rewards are read from ChapterRewardManager or ChestManager, or paid out through
 * ChestGrants, and the boosts they start are judged against the manual clock. Each script of draws
 * must be installed before the reward is asked for.
 */
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Home.Chests;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Props;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Tests.Data.Catalogue;
using Tallyfern.Game.Tests.Fakes;
using Tallyfern.Game.Tests.Puzzle.Fixtures;

namespace Tallyfern.Game.Tests.Home.ChapterChest;

/// <summary>The chapter chest's contents by chapter, the boosts it starts, and the treble reward on the other chests.</summary>
public sealed class ChapterChestTests : IDisposable
{
    // The shipped chapters' star totals: the player is in chapter n with ChapterStars[n - 1] stars.
    private static readonly int[] ChapterStars = [0, 15, 40, 80, 125, 180, 250, 345, 485, 660, 895];

    private readonly PuzzleTestHost _host = new();
    private readonly ManualServerClock _clock;

    public ChapterChestTests()
    {
        // The chapters have to be loaded before stars can place the player in one of them.
        PlayerProgress.Catalogue().LoadChapters();
        _clock = ManualServerClock.Install(_host.Host.Runtime);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Chapter numbers start at 1 and the table covers 1 to 11. Stars are added to what the player
    /// has, so this expects a fresh player. Coins are added as a difference, which may be negative,
    /// so the balance ends at exactly the given number.
    /// </summary>
    private static void InChapter(int chapter, int coins = 60)
    {
        ConsumableManager.AddStars(ChapterStars[chapter - 1], false, false);
        ConsumableManager.AddCredits(coins - ConsumableManager.GetCredits(), false, false);
    }

    /// <summary>
    /// From the rows: in chapter 11 the first draw picks the kind, with 39 giving the discount, 40
    /// bombs, 79 unlimited hints and 80 hints; where coins are given, a second draw sets them.
    /// Chapter 8 depends on wealth: 301 coins owned bring the discount, 300 bring 200 coins. With
    /// props free, no row starts a boost and props or coins take its place.
    /// </summary>
    [Theory]
    // chapter, props free, coins owned, draws → coins, bombs, hints, big hints, unlimited-hint seconds, discount seconds
    [InlineData(2, false, 60, new int[0], 50, 0, 0, 0, 180, 0)]
    [InlineData(3, false, 60, new[] { 100 }, 100, 0, 2, 0, 0, 0)]
    [InlineData(4, false, 60, new[] { 60 }, 60, 0, 4, 0, 0, 0)]
    [InlineData(5, false, 60, new[] { 80 }, 80, 0, 0, 0, 600, 0)]
    [InlineData(5, true, 60, new[] { 90 }, 90, 1, 2, 0, 0, 0)]
    [InlineData(6, false, 60, new[] { 99 }, 99, 0, 0, 0, 0, 900)]
    [InlineData(6, true, 60, new[] { 99 }, 99, 2, 2, 0, 0, 0)]
    [InlineData(7, false, 60, new[] { 85 }, 85, 0, 2, 0, 0, 0)]
    [InlineData(8, false, 301, new int[0], 0, 2, 0, 0, 0, 1800)]
    [InlineData(8, false, 300, new int[0], 200, 2, 0, 0, 0, 0)]
    [InlineData(8, true, 5000, new int[0], 200, 2, 0, 0, 0, 0)]
    [InlineData(9, false, 60, new[] { 81 }, 81, 0, 0, 2, 0, 0)]
    [InlineData(10, false, 60, new[] { 82 }, 82, 1, 1, 0, 0, 0)]
    [InlineData(11, false, 60, new[] { 39 }, 0, 2, 0, 0, 0, 1800)]
    [InlineData(11, true, 60, new[] { 0, 200 }, 200, 1, 1, 0, 0, 0)]
    [InlineData(11, false, 60, new[] { 40, 250 }, 250, 2, 0, 0, 0, 0)]
    [InlineData(11, false, 60, new[] { 79 }, 0, 2, 0, 0, 600, 0)]
    [InlineData(11, true, 60, new[] { 60, 222 }, 222, 1, 0, 1, 0, 0)]
    [InlineData(11, false, 60, new[] { 80, 201 }, 201, 0, 2, 0, 0, 0)]
    [InlineData(1, false, 60, new[] { 99, 230 }, 230, 0, 2, 0, 0, 0)]
    public void EachChapterHasItsChest(int chapter, bool propFree, int coins, int[] draws,
        int coin, int bomb, int hint, int bigHint, int unlimitedSeconds, int discountSeconds)
    {
        InChapter(chapter, coins);
        // The limit lies far above the level of this player, so the free props count as still
        // running.
        if (propFree) LocalPrefs.SetInt(IAPGuideManager.KEY_PROP_FREE_EXPIRE_LEVEL, 1000);
        var random = new ScriptedRewardRandom(draws).Install();

        var reward = ChapterRewardManager.GetReward();

        // Each scripted draw must have been used, so a chest that draws less often than expected
        // fails here even if its contents match.
        Assert.Equal(0, random.Left);
        Assert.Equal((coin, bomb, hint, bigHint), (reward.coin, reward.bomb, reward.hint, reward.bigHint));
        Assert.Equal(unlimitedSeconds, reward.InfiniteHint?.seconds ?? 0);
        Assert.Equal(discountSeconds, reward.DiscountProp?.seconds ?? 0);
        // A boost that is absent passes; one that is present must be switched on.
        Assert.True(reward.InfiniteHint?.enable ?? true);
        Assert.True(reward.DiscountProp?.enable ?? true);
        Assert.Null(reward.SpecialOrder);
        Assert.Equal((0, 0), (reward.mission, reward.dailyChallenge));
    }

    [Fact]
    public void TheSecondChaptersChestStartsItsUnlimitedHintsAtOnceAndAKillBeforeThatStartsThemAtTheNextStart()
    {
        InChapter(2);
        new ScriptedRewardRandom().Install();
        ChestGrants.Open(ChestSort.Chapter_Chest);
        // Only the coins are paid out, 60 + 50 = 110. The unlimited hints of the same chest stay
        // owed and must not run yet.
        Assert.Equal(50, ChestGrants.Grant(ChestRewardPart.Coins, show: false));
        Assert.False(ChapterRewardManager.IsInfiniteHintEnable());

        // What a kill leaves: the unlimited hints still owed, paid when the game starts again.
        ChestGrants.GrantOwed();

        Assert.True(ChapterRewardManager.IsInfiniteHintEnable());
        Assert.Equal("03:00", ChapterRewardManager.GetInfiniteHintTimeLeft());
        // Still 110, so paying what was owed did not pay the coins a second time.
        Assert.Equal(110, ConsumableManager.GetCredits());
        _clock.Advance(180);
        Assert.False(ChapterRewardManager.IsInfiniteHintEnable());
    }

    [Fact]
    public void ASpecialOrderOpensTheOfferShowsTheFloatingButtonAndNamesTheRewardAsItsSource()
    {
        // Counts the events, so that the button is asked for exactly once.
        int floats = 0;
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.SHOW_FLOAT_IAP_GUIDE, () => floats++);

        ChapterRewardManager.CollectReward(new ChestReward
        {
            SpecialOrder = new SpecialOrderReward { enable = true, seconds = 3600, isSuperBundle = true },
            DiscountProp = new DiscountPropReward { enable = false, seconds = 900 },
        });

        Assert.True(ChapterRewardManager.IsInSpecialOrderEnableTime());
        Assert.True(ChapterRewardManager.IsSuperBundleOrder());
        // The discount came with 900 seconds but switched off, so it must not start.
        Assert.False(ChapterRewardManager.IsDiscountPropEnable());
        Assert.Equal(1, floats);
        Assert.Equal("reward", LocalPrefs.GetString(IAPGuideManager.KEY_IAP_GUIDE_SOURCE));
    }

    [Fact]
    public void WhileTheTrebleRewardRunsAChestsCoinsAndPropsAreTripledButNotItsUnlocks()
    {
        _host.RemoteConfig = """{"mission_mode": 1}""";
        PlayerProgress.PassedUpTo(29);
        LocalPrefs.SetInt(ChestManager.OpenLevelBoxIndexKey, 2);
        TimedBoosts.Grant(BoostSource.Mission, BoostKind.MultipleReward, 1800);
        new ScriptedRewardRandom(35).Install();

        var reward = ChestManager.CanGetReward(ChestSort.Level_Chest);

        // The drawn 35 coins become 105 and the big hints come to 3, while the mission unlock
        // stays at 1.
        Assert.Equal((105, 3, 1), (reward.coin, reward.bigHint, reward.mission));
        // At exactly 1800 seconds the boost is over. Further levels are passed to reach another
        // chest, and the same draw of 35 now stays 35.
        _clock.Advance(1800);
        PlayerProgress.PassedUpTo(39);
        new ScriptedRewardRandom(35, 99).Install();
        var after = ChestManager.CanGetReward(ChestSort.Level_Chest);
        Assert.Equal((35, 1), (after.coin, after.hint));
    }
}
