using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Home.Chests;

namespace Tallyfern.Game.Puzzle.Statistics;

/// <summary>
/// In-memory counters of the level being played, one record per mode. Every record call for another level starts
/// the record afresh, so a record always describes one level and queries about any other level answer 0.
/// </summary>
public sealed class LevelPlayStats
{
    private LevelPlayStats()
    {
        // The Gamble mode keeps a record too: the controller base counts hints under its own mode in every mode.
        foreach (var type in Enum.GetValues<GameType>()) UserInfos[type] = new LevelPlayStatsRecord();
    }

    /// <summary>The running game's counters, made when first asked for.</summary>
    public static LevelPlayStats Instance => GameServices.GetOrAdd(static () => new LevelPlayStats());

    public Dictionary<GameType, LevelPlayStatsRecord> UserInfos { get; } = new();

    public void RecordIllegalLevel(int level, GameType type) => Begin(level, type).illegalCount++;

    public void RecordUseHint(int level, GameType type)
    {
        var r = Begin(level, type);
        r.useHintCount++;
        if (r.illegalCount == 0) r.useHintCountBeforeIllegal++;
    }

    public void RecordBigHintLevel(int level, GameType type)
    {
        var r = Begin(level, type);
        r.useBigHintCount++;
        if (r.illegalCount == 0) r.useBigHintCountBeforeIllegal++;
    }

    public void RecordUseBomb(int level, GameType type)
    {
        var r = Begin(level, type);
        r.useBombCount++;
        if (r.illegalCount == 0) r.useBombCountBeforeIllegal++;
    }

    public void RecordUseShuffle(int level, GameType type) => Begin(level, type).useShuffleCount++;

    public int GetIllegalCount(int level, GameType type) => Read(level, type, r => r.illegalCount);

    public int GetUseHintCount(int level, GameType type) => Read(level, type, r => r.useHintCount);

    public int GetUseBigHintCount(int level, GameType type) => Read(level, type, r => r.useBigHintCount);

    public int GetUseBombCount(int level, GameType type) => Read(level, type, r => r.useBombCount);

    public int GetShuffleCount(int level, GameType type) => Read(level, type, r => r.useShuffleCount);

    /// <summary>Hints used after the first wrong word of the level.</summary>
    public int GetHintDiff(int level, GameType type) => Read(level, type, r => r.useHintCount - r.useHintCountBeforeIllegal);

    public int GetBigHintDiff(int level, GameType type) => Read(level, type, r => r.useBigHintCount - r.useBigHintCountBeforeIllegal);

    public int GetBombDiff(int level, GameType type) => Read(level, type, r => r.useBombCount - r.useBombCountBeforeIllegal);

    public void Reset(GameType type) => RecordOf(type).Clear();

    /// <summary>
    /// Tells the platform which chest is due: 0 none, 1 the level chest, 2 the star chest; with both due the one
    /// further past its goal wins, the star chest on a tie. The mode is not used.
    /// </summary>
    public void RecordCurrentStatus(GameType type)
    {
        int level = LevelController.Instance?.CurrentLevel ?? 1;
        int star = ChestManager.NextLevelNeed(ChestSort.Star_Chest, level);
        int levelChest = ChestManager.NextLevelNeed(ChestSort.Level_Chest, level);
        var (chest, due) = ChestStatus(star, levelChest);
        AppGlobals.PlatformAPI.RecordCurrentStatus(level, chest, due);
    }

    internal static (int chest, int due) ChestStatus(int starNeed, int levelNeed)
    {
        int chest;
        if (starNeed > 0) chest = levelNeed <= 0 ? 1 : 0;
        else if (levelNeed > 0) chest = 2;
        else chest = starNeed <= levelNeed ? 2 : 1;
        int due = starNeed <= 0 || levelNeed <= 0 ? 1 : 0;
        return (chest, due);
    }

    private LevelPlayStatsRecord RecordOf(GameType type)
    {
        if (UserInfos.TryGetValue(type, out var record)) return record;
        // An undefined mode value still gets a record of its own rather than an exception mid-level.
        record = new LevelPlayStatsRecord();
        UserInfos[type] = record;
        return record;
    }

    private LevelPlayStatsRecord Begin(int level, GameType type)
    {
        var record = RecordOf(type);
        if (record.currentLevel != level) record.Clear();
        record.currentLevel = level;
        return record;
    }

    private int Read(int level, GameType type, Func<LevelPlayStatsRecord, int> counter)
    {
        var record = RecordOf(type);
        return record.currentLevel == level ? counter(record) : 0;
    }
}
