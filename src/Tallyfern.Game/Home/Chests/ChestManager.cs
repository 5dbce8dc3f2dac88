using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Home.Rewards;
using Tallyfern.Game.Puzzle.Rules;

namespace Tallyfern.Game.Home.Chests;

/// <summary>
/// The rules of the progress chests: the level chest (opens after a number of passed levels), the word chest (after
/// a number of found words), the star chest (after a number of stars) and the treasure-hunt chest (always ready).
/// Each kind keeps a progress base and a next count in the stored preferences; nothing is held in memory. A chest
/// is ready once the progress has reached base + next count; opening it composes its reward
/// (<see cref="CanGetReward"/>), then stores the progress of that moment as the new base and draws the next count
/// (<see cref="SaveProgress"/>), so progress beyond the goal is not carried over. Draws come from the running
/// game's <see cref="IRewardRandom"/>.
/// </summary>
public static class ChestManager
{
    public const string LevelChestLevelKey = "levelChestLevel";
    public const string LevelChestNextCountKey = "levelChestnextCount";
    public const string WordChestLevelKey = "wordChestLevel";
    public const string WordChestNextCountKey = "wordChestnextCount";
    public const string StarChestLevelKey = "starChestLevel";
    public const string StarChestNextCountKey = "starChestnextCount";
    public const string OpenLevelBoxIndexKey = PrefKeys.OPEN_LEVEL_BOX_INDEX;
    public const string OpenWordBoxIndexKey = PrefKeys.OPEN_WORD_BOX_INDEX;

    public const int DefaultNextLevelCount = 30;
    public const int DefaultNextWordCount = 15;
    public const int DefaultNextStarCount = 20;
    public const int TreasureHuntCoins = 250;

    /// <summary>What the mission's treble reward multiplies a chest's coins and props by while it runs.</summary>
    public const int TrebleFactor = 3;

    /// <summary>Stands for the catalogue's current level wherever a level is asked for.</summary>
    public const int CurrentLevelMark = -1;

    public static int GetNextLevelCount() => LocalPrefs.GetInt(LevelChestNextCountKey, DefaultNextLevelCount);

    public static int GetNextStarCount() => LocalPrefs.GetInt(StarChestNextCountKey, DefaultNextStarCount);

    public static int GetNextWordCount() => LocalPrefs.GetInt(WordChestNextCountKey, DefaultNextWordCount);

    /// <summary>The level at which the level chest opens: its base plus its next count.</summary>
    public static int LevelChestGoal() => Sum(LocalPrefs.GetInt(LevelChestLevelKey, 0), GetNextLevelCount());

    /// <summary>
    /// What is still missing before the chest of the kind is ready; ready at 0 or less. The level chest measures
    /// from <paramref name="level"/> (<see cref="CurrentLevelMark"/>: the current level); the word and star chests
    /// from the found-words and stars counters; every other kind is always ready.
    /// </summary>
    public static int NextLevelNeed(ChestSort kind, int level) => kind switch
    {
        ChestSort.Level_Chest => Difference(LevelChestGoal(), level == CurrentLevelMark ? CurrentLevel() : level),
        ChestSort.Word_Chest => Difference(Sum(LocalPrefs.GetInt(WordChestLevelKey, 0), GetNextWordCount()), ConsumableManager.GetWords()),
        ChestSort.Star_Chest => Difference(Sum(LocalPrefs.GetInt(StarChestLevelKey, 0), GetNextStarCount()), ConsumableManager.GetStars()),
        _ => 0,
    };

    /// <summary>The kind's progress now: the current level, the stars or the found words; 0 for the other kinds.</summary>
    public static int CurrentRewardLevel(ChestSort kind) => kind switch
    {
        ChestSort.Level_Chest => CurrentLevel(),
        ChestSort.Word_Chest => ConsumableManager.GetWords(),
        ChestSort.Star_Chest => ConsumableManager.GetStars(),
        _ => 0,
    };

    /// <summary>Stores the kind's new progress base, saves, and draws its next count; no effect for other kinds.</summary>
    public static void SaveProgress(ChestSort kind, int value)
    {
        string? key = kind switch
        {
            ChestSort.Level_Chest => LevelChestLevelKey,
            ChestSort.Word_Chest => WordChestLevelKey,
            ChestSort.Star_Chest => StarChestLevelKey,
            _ => null,
        };
        if (key is null) return;
        // One save for the base and the count: the next count's rules read the base just stored.
        using (LocalPrefs.BatchSaves())
        {
            LocalPrefs.SetInt(key, value);
            LocalPrefs.Save();
            switch (kind)
            {
                case ChestSort.Level_Chest: SaveNextLevelCount(); break;
                case ChestSort.Word_Chest: SaveNextWordCount(); break;
                case ChestSort.Star_Chest: SaveNextStarCount(); break;
            }
        }
    }

    /// <summary>
    /// 10 levels below level 40; from there 10 to 29, and from level 200 scaled by the player's chest factor. The
    /// base is stored first, so the need read here is the previous count.
    /// </summary>
    public static void SaveNextLevelCount()
    {
        int level = CurrentLevel();
        int count = 10;
        if (level >= 40 && NextLevelNeed(ChestSort.Level_Chest, CurrentLevelMark) >= 0)
        {
            count = RewardRandom.Current.Range(10, 29);
            if (level >= 200) count = ScaleByChestFactor(count, "level");
        }
        LocalPrefs.SetInt(LevelChestNextCountKey, count);
        LocalPrefs.Save();
    }

    /// <summary>20 stars, or 20 to 39 from level 31; 10 only while the star chest is past its goal.</summary>
    public static void SaveNextStarCount()
    {
        int count;
        if (NextLevelNeed(ChestSort.Star_Chest, CurrentLevelMark) < 0) count = 10;
        else count = CurrentLevel() >= 31 ? RewardRandom.Current.Range(20, 39) : 20;
        LocalPrefs.SetInt(StarChestNextCountKey, count);
        LocalPrefs.Save();
    }

    /// <summary>
    /// 30 words, or 40 to 49 from level 105, scaled by the chest factor from level 200; 15 only while the word chest
    /// is still ready. With the base stored first that is never the case, so after the first chest it is never 15.
    /// </summary>
    public static void SaveNextWordCount()
    {
        int count;
        if (NextLevelNeed(ChestSort.Word_Chest, CurrentLevelMark) <= 0) count = 15;
        else
        {
            int level = CurrentLevel();
            count = 30;
            if (level >= 105)
            {
                count = RewardRandom.Current.Range(40, 49);
                if (level >= 200) count = ScaleByChestFactor(count, "word");
            }
        }
        LocalPrefs.SetInt(WordChestNextCountKey, count);
        LocalPrefs.Save();
    }

    /// <summary>The player's amount of a card's kind: coins or a prop; −1 for the unlock cards, 0 for the timed ones.</summary>
    public static int GetProgressValue(ChestRewardType type) => type switch
    {
        ChestRewardType.coin => ConsumableManager.GetCredits(),
        ChestRewardType.bomb => ConsumableManager.GetBombs(),
        ChestRewardType.hint => ConsumableManager.GetHints(),
        ChestRewardType.bighint => ConsumableManager.GetBigHints(),
        ChestRewardType.misson or ChestRewardType.dailyChallenge => -1,
        _ => 0,
    };

    /// <summary>
    /// The reward of the kind's chest, or an empty one (storing nothing) while it is not ready. Opening a level or
    /// word chest advances its box index, which decides its prop and, past the fourth, its coin range. While the
    /// mission's treble reward runs, the coins and props are tripled. Any chest may unlock the mission entry; only
    /// the first level chest ever opened may unlock the daily challenge.
    /// </summary>
    public static ChestReward CanGetReward(ChestSort kind)
    {
        var reward = new ChestReward();
        if (NextLevelNeed(kind, CurrentLevelMark) > 0) return reward;
        // The coin range reads the box index, so it is asked before the index moves on.
        reward.coin = RollChestCoins(kind);
        AddChestProps(ref reward, kind);
        if (TimedRewardClock.IsInMultipleRewardEnableTime())
        {
            reward.coin = Times(reward.coin, TrebleFactor);
            reward.bomb = Times(reward.bomb, TrebleFactor);
            reward.hint = Times(reward.hint, TrebleFactor);
            reward.bigHint = Times(reward.bigHint, TrebleFactor);
        }
        int levelBoxIndex = LocalPrefs.GetInt(OpenLevelBoxIndexKey, 1);
        using (LocalPrefs.BatchSaves())
        {
            if (kind == ChestSort.Level_Chest) LocalPrefs.SetInt(OpenLevelBoxIndexKey, levelBoxIndex + 1);
            else if (kind == ChestSort.Word_Chest) LocalPrefs.SetInt(OpenWordBoxIndexKey, LocalPrefs.GetInt(OpenWordBoxIndexKey, 1) + 1);
            LocalPrefs.Save();
        }
        if (FeatureEntryRules.GetUnlockEntryFromChest() == ChestUnlockEntry.MissionEntry) reward.mission = 1;
        if (kind == ChestSort.Level_Chest && levelBoxIndex == 1 && FeatureEntryRules.GetUnlockEntryFromChest() == ChestUnlockEntry.DailyChallengeEntry)
            reward.dailyChallenge = 1;
        return reward;
    }

    private static int RollChestCoins(ChestSort kind)
    {
        switch (kind)
        {
            case ChestSort.Level_Chest:
            case ChestSort.Star_Chest:
            case ChestSort.Word_Chest:
                GameRules.GetRandomCoins(kind, out int min, out int max);
                return RewardRandom.Current.Range(min, max);
            case ChestSort.Treasurehunt_Chest:
                return TreasureHuntCoins;
            default:
                return 0;
        }
    }

    private static void AddChestProps(ref ChestReward reward, ChestSort kind)
    {
        GameRules.GetRewardTollsProbability(out int bombShare, out int hintShare, out _);
        switch (kind)
        {
            case ChestSort.Level_Chest:
                AddBoxIndexProp(ref reward, LocalPrefs.GetInt(OpenLevelBoxIndexKey, 1), kind);
                break;
            case ChestSort.Word_Chest:
                AddBoxIndexProp(ref reward, LocalPrefs.GetInt(OpenWordBoxIndexKey, 1), kind);
                break;
            case ChestSort.Star_Chest:
                // Whatever is left above the bomb and hint shares is a big hint; its own share is not read.
                int draws = GameRules.GetRewardCardNum(CurrentLevel());
                for (int i = 0; i < draws; i++)
                {
                    int r = RewardRandom.Current.Range(1, 100);
                    if (r <= bombShare) reward.bomb++;
                    else if (r > bombShare + hintShare) reward.bigHint++;
                    else reward.hint++;
                }
                break;
            case ChestSort.Treasurehunt_Chest:
                reward.bomb++;
                reward.hint++;
                break;
        }
    }

    /// <summary>The first chests of a kind give a fixed prop (the first level chest none); later ones draw one.</summary>
    private static void AddBoxIndexProp(ref ChestReward reward, int index, ChestSort kind)
    {
        bool level = kind == ChestSort.Level_Chest;
        if (index <= 1)
        {
            if (!level) reward.bomb++;
        }
        else if (index == 2)
        {
            if (level) reward.bigHint++;
            else reward.hint++;
        }
        else
        {
            int r = RewardRandom.Current.Range(0, 99);
            if (r < 30) reward.bigHint++;
            else if (r < 60) reward.bomb++;
            else reward.hint++;
        }
    }

    /// <summary>From level 200 the player's chest factor (1 to 2) stretches the count; a change is reported.</summary>
    private static int ScaleByChestFactor(int count, string label)
    {
        var userData = GameMaster.userData;
        bool triggered = userData.IsTriggeRewardChange();
        float factor = userData.GetChestFactor(triggered);
        int scaled = (int)(factor * count);
        if (triggered) RealTimeEventLogger.LogChestStrategyTrigger(label, factor, scaled);
        return scaled;
    }

    private static int CurrentLevel() => LevelController.Instance?.CurrentLevel ?? 1;

    // Stored values come from a file a player can edit: the sums saturate rather than wrap.
    private static int Sum(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    private static int Times(int a, int b) => (int)Math.Clamp((long)a * b, int.MinValue, int.MaxValue);

    private static int Difference(int a, int b) => (int)Math.Clamp((long)a - b, int.MinValue, int.MaxValue);
}
