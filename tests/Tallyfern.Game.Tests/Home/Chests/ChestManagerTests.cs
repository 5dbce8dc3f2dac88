/*
 * Pins down the chest rules in ChestManager: NextLevelNeed measures the distance to a goal,
 * CanGetReward builds the reward and moves the opening number on, and SaveProgress stores the new
 * base and the next count. The tests set the player's level, words, stars and stored keys first,
 * install a ScriptedRewardRandom with the draws in the order they are asked for, and then call one
 * of these methods. Progress lives in LocalPrefs and ConsumableManager, so the order of the set-up
 * matters. Checking what is left of the script, or what was asked of it, shows that a rule drew
 * exactly as often as expected.
 */
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Skill;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Chests;
using Tallyfern.Game.Tests.Data.Catalogue;
using Tallyfern.Game.Tests.Puzzle.Fixtures;

namespace Tallyfern.Game.Tests.Home.Chests;

/// <summary>The chest rules: when each chest is ready, what it holds, and the next goal drawn once it is opened.</summary>
public sealed class ChestManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each case gets its own host
    /// and disposes of it.
    /// </summary>
    private readonly PuzzleTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Progress is stored as levels passed, so being on level 30 means having passed 29.
    /// </summary>
    private static void AtLevel(int level) => PlayerProgress.PassedUpTo(level - 1);

    private static (int coin, int bomb, int hint, int bigHint) Counts(ChestReward r) => (r.coin, r.bomb, r.hint, r.bigHint);

    /// <summary>
    /// The last number is what is still missing: 0 is just ready and a negative number is
    /// overshoot, so level 41 against a goal of 30 gives -11. The treasure hunt and chapter chests
    /// have no goal and give 0 even on level 1.
    /// </summary>
    [Theory]
    [InlineData(ChestSort.Level_Chest, 29, 0, 0, 1)]
    [InlineData(ChestSort.Level_Chest, 30, 0, 0, 0)]
    [InlineData(ChestSort.Level_Chest, 41, 0, 0, -11)]
    [InlineData(ChestSort.Word_Chest, 5, 14, 0, 1)]
    [InlineData(ChestSort.Word_Chest, 5, 15, 0, 0)]
    [InlineData(ChestSort.Star_Chest, 5, 0, 19, 1)]
    [InlineData(ChestSort.Star_Chest, 5, 0, 20, 0)]
    [InlineData(ChestSort.Treasurehunt_Chest, 1, 0, 0, 0)]
    [InlineData(ChestSort.Chapter_Chest, 1, 0, 0, 0)]
    public void ANewPlayersChestsOpenAtLevel30At15WordsAndAt20Stars(ChestSort kind, int level, int words, int stars, int need)
    {
        AtLevel(level);
        ConsumableManager.AddWords(words, false, false);
        ConsumableManager.AddStars(stars, false, false);

        Assert.Equal(need, ChestManager.NextLevelNeed(kind, ChestManager.CurrentLevelMark));
    }

    [Fact]
    public void AnExplicitLevelIsMeasuredInsteadOfTheCurrentOne()
    {
        AtLevel(12);
        // The goal is level 30, so the given 25 leaves 5, while the mark for the current level
        // falls back to the player's 12 and leaves 18.
        Assert.Equal(5, ChestManager.NextLevelNeed(ChestSort.Level_Chest, 25));
        Assert.Equal(18, ChestManager.NextLevelNeed(ChestSort.Level_Chest, ChestManager.CurrentLevelMark));
    }

    /// <summary>
    /// The opening number fixes the prop of the first two chests, and those rows script the coin
    /// draw alone. From the third on a second draw picks it: in the level rows 29 gives a big hint,
    /// 30 a hammer and 60 a hint.
    /// </summary>
    [Theory]
    // kind, chests of the kind opened before, draws (coins first), coins, bombs, hints, big hints
    [InlineData(ChestSort.Level_Chest, 0, new[] { 35 }, 35, 0, 0, 0)]
    [InlineData(ChestSort.Level_Chest, 1, new[] { 30 }, 30, 0, 0, 1)]
    [InlineData(ChestSort.Level_Chest, 2, new[] { 40, 29 }, 40, 0, 0, 1)]
    [InlineData(ChestSort.Level_Chest, 2, new[] { 40, 30 }, 40, 1, 0, 0)]
    [InlineData(ChestSort.Level_Chest, 3, new[] { 40, 60 }, 40, 0, 1, 0)]
    [InlineData(ChestSort.Level_Chest, 4, new[] { 80, 99 }, 80, 0, 1, 0)]
    [InlineData(ChestSort.Word_Chest, 0, new[] { 31 }, 31, 1, 0, 0)]
    [InlineData(ChestSort.Word_Chest, 1, new[] { 31 }, 31, 0, 1, 0)]
    [InlineData(ChestSort.Word_Chest, 7, new[] { 60, 0 }, 60, 0, 0, 1)]
    public void ALevelOrWordChestHoldsTheCoinsOfItsRangeAndThePropOfItsOpeningNumber(
        ChestSort kind, int openedBefore, int[] draws, int coin, int bomb, int hint, int bigHint)
    {
        AtLevel(35);
        ConsumableManager.AddWords(15, false, false);
        string indexKey = kind == ChestSort.Level_Chest ? ChestManager.OpenLevelBoxIndexKey : ChestManager.OpenWordBoxIndexKey;
        // The stored index is the number of the chest about to be opened, counted from 1, and a
        // missing key stands for the first. With 2 opened before it is 3, and opening moves it to
        // 4, hence the openedBefore + 2 below.
        if (openedBefore > 0) LocalPrefs.SetInt(indexKey, openedBefore + 1);
        var random = new ScriptedRewardRandom(draws).Install();

        var reward = ChestManager.CanGetReward(kind);

        Assert.Equal((coin, bomb, hint, bigHint), Counts(reward));
        Assert.Equal(0, random.Left);
        Assert.Equal(openedBefore + 2, LocalPrefs.GetInt(indexKey));
        string otherKey = kind == ChestSort.Level_Chest ? ChestManager.OpenWordBoxIndexKey : ChestManager.OpenLevelBoxIndexKey;
        Assert.False(LocalPrefs.HasKey(otherKey));
    }

    [Fact]
    public void AChestThatIsNotReadyGivesNothingAndLeavesBothOpeningNumbersAlone()
    {
        AtLevel(29);
        LocalPrefs.SetInt(ChestManager.OpenLevelBoxIndexKey, 3);
        LocalPrefs.SetInt(ChestManager.OpenWordBoxIndexKey, 2);
        var random = new ScriptedRewardRandom().Install();

        Assert.True(ChestManager.CanGetReward(ChestSort.Level_Chest).IsEmpty);
        Assert.True(ChestManager.CanGetReward(ChestSort.Word_Chest).IsEmpty);

        // Nothing may be drawn before readiness is known, or a refused opening would use up random
        // numbers.
        Assert.Empty(random.Asked);
        Assert.Equal(3, LocalPrefs.GetInt(ChestManager.OpenLevelBoxIndexKey));
        Assert.Equal(2, LocalPrefs.GetInt(ChestManager.OpenWordBoxIndexKey));
    }

    [Fact]
    public void TheTreasureHuntChestIsAlwaysReadyWith250CoinsAHammerAndAHintAndCountsNoOpening()
    {
        AtLevel(3);
        var random = new ScriptedRewardRandom().Install();

        var reward = ChestManager.CanGetReward(ChestSort.Treasurehunt_Chest);

        Assert.Equal((250, 1, 1, 0), Counts(reward));
        Assert.Empty(random.Asked);
        Assert.False(LocalPrefs.HasKey(ChestManager.OpenLevelBoxIndexKey));
        Assert.False(LocalPrefs.HasKey(ChestManager.OpenWordBoxIndexKey));
    }

    [Fact]
    public void AStarChestDrawsItsCardsByTheHammerAndHintShares()
    {
        // The shares add up: a hammer up to 30, a hint up to 30 + 60 = 90, a big hint above that.
        // The 99 does not move this border, as the draw of 91 shows. On level 50 the entry for
        // level 100 applies and gives four cards.
        _host.RemoteConfig = """{"chest_reward": {"bomb_probability": 30, "hint_probability": 60, "bighint_probability": 99, "card_num": [{"level": 100, "num": 4}]}}""";
        AtLevel(50);
        ConsumableManager.AddStars(20, false, false);
        // Coins, then one draw per card: up to 30 a hammer, above 90 a big hint, a hint between.
        var random = new ScriptedRewardRandom(33, 30, 31, 90, 91).Install();

        var reward = ChestManager.CanGetReward(ChestSort.Star_Chest);

        Assert.Equal((33, 1, 2, 1), Counts(reward));
        // Entry 0 is the coin draw, so entry 1 is the first card, drawn from 1 to 100.
        Assert.Equal((1, 100), random.Asked[1]);
    }

    [Theory]
    // switches on, level, kind, level chests opened before → mission, daily challenge
    [InlineData("\"mission_mode\": 1, \"cross_mode\": 1", 40, ChestSort.Word_Chest, 0, 1, 0)]
    [InlineData("\"mission_mode\": 1, \"cross_mode\": 1", 40, ChestSort.Level_Chest, 0, 1, 0)]
    [InlineData("\"mission_mode\": 1", 19, ChestSort.Word_Chest, 0, 0, 0)]
    [InlineData("\"cross_mode\": 1", 30, ChestSort.Level_Chest, 0, 0, 1)]
    [InlineData("\"cross_mode\": 1", 30, ChestSort.Level_Chest, 1, 0, 0)]
    [InlineData("\"cross_mode\": 1", 30, ChestSort.Word_Chest, 0, 0, 0)]
    [InlineData("\"cross_mode\": 1", 29, ChestSort.Level_Chest, 0, 0, 0)]
    [InlineData("\"mission_mode\": 1", 25, ChestSort.Treasurehunt_Chest, 0, 1, 0)]
    public void AnyChestMayUnlockTheMissionButOnlyTheFirstLevelChestTheDailyChallenge(
        string switches, int level, ChestSort kind, int levelChestsOpened, int mission, int daily)
    {
        _host.RemoteConfig = "{" + switches + "}";
        AtLevel(level);
        // A next count of 0 makes the level chest ready on the low levels too. Without it the row
        // on level 29 would get an empty reward, and its 0 for the daily challenge would prove
        // nothing about the unlock rule.
        LocalPrefs.SetInt(ChestManager.LevelChestNextCountKey, 0);
        ConsumableManager.AddWords(15, false, false);
        if (levelChestsOpened > 0) LocalPrefs.SetInt(ChestManager.OpenLevelBoxIndexKey, levelChestsOpened + 1);
        new ScriptedRewardRandom(35, 0).Install();

        var reward = ChestManager.CanGetReward(kind);

        Assert.Equal((mission, daily), (reward.mission, reward.dailyChallenge));
    }

    /// <summary>
    /// Rows with no draws get a fixed count: 10 levels up to level 39, 30 words up to level 104 and
    /// 20 stars up to level 30. One level later the count is drawn, so the rows sit on both sides
    /// of each border.
    /// </summary>
    [Theory]
    // kind, level, draws, next count
    [InlineData(ChestSort.Level_Chest, 30, new int[0], 10)]
    [InlineData(ChestSort.Level_Chest, 39, new int[0], 10)]
    [InlineData(ChestSort.Level_Chest, 40, new[] { 10 }, 10)]
    [InlineData(ChestSort.Level_Chest, 199, new[] { 29 }, 29)]
    [InlineData(ChestSort.Word_Chest, 30, new int[0], 30)]
    [InlineData(ChestSort.Word_Chest, 104, new int[0], 30)]
    [InlineData(ChestSort.Word_Chest, 105, new[] { 47 }, 47)]
    [InlineData(ChestSort.Star_Chest, 30, new int[0], 20)]
    [InlineData(ChestSort.Star_Chest, 31, new[] { 39 }, 39)]
    public void OpeningStoresTheProgressAsTheNewBaseAndDrawsTheNextCount(ChestSort kind, int level, int[] draws, int next)
    {
        AtLevel(level);
        ConsumableManager.AddWords(70, false, false);
        ConsumableManager.AddStars(90, false, false);
        var random = new ScriptedRewardRandom(draws).Install();

        ChestManager.SaveProgress(kind, ChestManager.CurrentRewardLevel(kind));

        Assert.Equal(0, random.Left);
        var (baseKey, countKey, progress) = kind switch
        {
            ChestSort.Level_Chest => (ChestManager.LevelChestLevelKey, ChestManager.LevelChestNextCountKey, level),
            ChestSort.Word_Chest => (ChestManager.WordChestLevelKey, ChestManager.WordChestNextCountKey, 70),
            _ => (ChestManager.StarChestLevelKey, ChestManager.StarChestNextCountKey, 90),
        };
        Assert.Equal(progress, LocalPrefs.GetInt(baseKey));
        Assert.Equal(next, LocalPrefs.GetInt(countKey));
        // Progress has just become the base, so the whole next count is missing again: 70 words
        // plus a count of 47 less the 70 collected leaves 47.
        Assert.Equal(next, ChestManager.NextLevelNeed(kind, ChestManager.CurrentLevelMark));
    }

    /// <summary>
    /// On level 200 there are 199 levels passed, so 150 props make about 0.75 per level and the
    /// factor grows, while 0 props shrink it. Growth from 2 stops at 2, and shrinking from 1 stops
    /// at 1.
    /// </summary>
    [Theory]
    // stored factor, props used per passed level above 0.35 (and no videos) grows it by half, else it shrinks; 1 .. 2
    [InlineData(2f, 150, 2f, true)]
    [InlineData(1f, 150, 1.5f, true)]
    [InlineData(1f, 0, 1f, false)]
    [InlineData(1.5f, 0, 1f, false)]
    public void FromLevel200TheChestFactorStretchesTheNextLevelAndWordCounts(float stored, int propsUsed, float applied, bool reported)
    {
        LocalPrefs.SetInt(UserData.PropUsedKey, propsUsed);
        AtLevel(200);
        foreach (var (kind, countKey, label, draw) in new[]
                 {
                     (ChestSort.Level_Chest, ChestManager.LevelChestNextCountKey, "level", 29),
                     (ChestSort.Word_Chest, ChestManager.WordChestNextCountKey, "word", 49),
                 })
        {
            // Set again for each kind, so the word chest starts from the same factor whatever the
            // level chest's opening stored.
            LocalPrefs.SetFloat(UserData.ChestFactorKey, stored);
            new ScriptedRewardRandom(draw).Install();

            ChestManager.SaveProgress(kind, ChestManager.CurrentRewardLevel(kind));

            // The product is cut, not rounded: 1.5 times 29 is 43.5 and gives 43, and 1.5 times 49
            // gives 73.
            Assert.Equal((int)(applied * draw), LocalPrefs.GetInt(countKey));
            // The host's calls pile up over both rounds of the loop, so the label picks out this
            // kind's report. A factor held at 2 is still reported, while one falling from 1.5 to 1
            // is not.
            var reports = _host.Calls("sendRealTimeEvents").Count(c => c.StartsWith("chest_strategy_trigger@" + label + "@", StringComparison.Ordinal));
            Assert.Equal(reported ? 1 : 0, reports);
        }
    }
}
