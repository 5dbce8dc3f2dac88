using Tallyfern.Engine;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Puzzle.Statistics;

namespace Tallyfern.Game.Data.Catalogue;

public sealed partial class LevelController
{
    public const string LevelRecordKey = "usr_cur_lvl_record_v3";

    /// <summary>Which level each order plays.</summary>
    public LevelRecord currentLevelRecord { get; private set; } = NewRecord();

    /// <summary>Reads the stored record, then fits it to the current order: gaps are filled, a tail past it is dropped.</summary>
    public void LoadLevelRecord()
    {
        var text = LocalPrefs.GetString(LevelRecordKey, "");
        currentLevelRecord = (text.Length > 0 ? LevelRecord.Parse(text) : null) ?? new LevelRecord();
        currentLevelRecord.Check();
        if (currentLevelRecord.Count < CurrentLevel) HandleMissedPlayRecord(false);
        else if (currentLevelRecord.Count > CurrentLevel)
        {
            currentLevelRecord.Truncate(CurrentLevel);
            SaveLevelRecord();
        }
    }

    public void SaveLevelRecord()
    {
        LocalPrefs.SetString(LevelRecordKey, currentLevelRecord.ToJson());
        LocalPrefs.Save();
    }

    /// <summary>
    /// Fills a record shorter than the current order with placeholders up to the order before it; with
    /// <paramref name="reload"/> the current order's level is then picked.
    /// </summary>
    public void HandleMissedPlayRecord(bool reload)
    {
        var record = currentLevelRecord;
        int n = record.Count;
        if (n > 0 && n == CurrentLevel && GetLevelInfoAt(n) is null) record.PlayedLevels.RemoveAt(n - 1);
        if (record.Count >= CurrentLevel) return;
        for (int k = record.Count; k < CurrentLevel - 1;)
        {
            k++;
            record.AddLevels(LevelRecordItem.Placeholder(k));
        }
        SaveLevelRecord();
        if (!reload) return;
        LoadIndexByOrder();
        int target = Target(CurrentLevel);
        SectionLoader.LoadCurrentNeededLevels(CurrentLevel, target, true);
        PickLevelForCurrentOrder(target, UserData.UserAbility);
        SaveLevelRecord();
    }

    /// <summary>
    /// The level of an order, or null when the record is empty or nothing can be played. An entry whose level
    /// is not known any more is replaced where it stands, so every other order keeps its level.
    /// </summary>
    public WordLevelInfo? GetLevelInfoAt(int order)
    {
        var entries = currentLevelRecord.PlayedLevels;
        if (entries.Count == 0)
        {
            Log.Warn($"No level is recorded for order {order}.");
            return null;
        }
        int index = Math.Clamp(order - 1, 0, entries.Count - 1);
        var entry = entries[index];
        if (IsKnownLevel(entry.levelId) && GetLevelInfoById(entry.levelId) is { } level) return level;
        return Substitute(index, order);
    }

    /// <summary>Picks the current order's level near the target and records it.</summary>
    public WordLevelInfo? PickLevelForCurrentOrder(int target, float ability)
    {
        PrintLog($"xxxxxxx  start find level for order {CurrentLevel}");
        if (Array.IndexOf(IndexBoundaries, CurrentLevel) >= 0) LoadIndexByOrder();
        int fixedId = AppGlobals.GetFixedLevelId(CurrentLevel, ability);
        WordLevelInfo? level = fixedId > 0 ? GetLevelInfoById(fixedId) : null;
        if (fixedId > 0 && level is null) Log.Error($"Fixed level {fixedId} of order {CurrentLevel} is missing; another is picked.");
        level ??= PickRandomCandidate(target, CurrentLevel);
        if (level is null)
        {
            Log.Error($"No level could be picked for order {CurrentLevel}.");
            return null;
        }
        PrintLog($"xxxxxx    add to level record {level.id}");
        var stats = LevelPlayStats.Instance;
        int previous = CurrentLevel - 1;
        var item = new LevelRecordItem
        {
            levelId = level.id,
            letters = level.letters,
            difficulty = ability,
            preLevelBehaviorScore = 0f,
            useHints = stats.GetUseHintCount(previous, GameType.Main),
            useBigHints = stats.GetUseBigHintCount(previous, GameType.Main),
            useBombs = stats.GetUseBombCount(previous, GameType.Main),
            illegalCount = stats.GetIllegalCount(previous, GameType.Main),
        };
        Place(CurrentLevel, item);
        return level;
    }

    /// <summary>A random level near the target among those not played yet, wider when there are none.</summary>
    public WordLevelInfo? PickRandomCandidate(int target, int order)
    {
        SectionLoader.LoadCurrentNeededLevels(order, target, false);
        bool filterPlayed = TotalLevels > order;
        var candidates = GatherCandidates(target, filterPlayed);
        if (candidates.Count == 0 && filterPlayed)
        {
            Log.Warn($"Every level near {target} has been played; played levels are offered again for order {order}.");
            candidates = GatherCandidates(target, false);
        }
        if (candidates.Count == 0)
        {
            Log.Warn($"No level lies near {target}; any level of the index '{LoadedIndexName}' is offered for order {order}.");
            candidates = new List<int>(_levelGroups.Keys);
        }
        // A candidate whose level cannot be read is dropped and another drawn.
        while (candidates.Count > 0)
        {
            int i = Random.Next(candidates.Count);
            int id = candidates[i];
            if (GetLevelInfoById(id) is { } level)
            {
                PrintLog($"xxxxxxx  pick level {id}");
                return level;
            }
            candidates.RemoveAll(c => c == id);
        }
        return null;
    }

    public List<int> GatherCandidates(int target, bool filterPlayed)
    {
        var record = currentLevelRecord;
        var list = CandidateGatherer.Gather(target, _difficulty2IdListDict, filterPlayed ? record.Contains : null);
        PrintLog($"got candidate {list.Count}");
        return list;
    }

    /// <summary>Gives an order its entry: appended when the record reaches the order's place, else put in place.</summary>
    private void Place(int order, LevelRecordItem item)
    {
        var record = currentLevelRecord;
        if (order >= 1 && order <= record.Count)
        {
            if (record.PlayedLevels[order - 1].levelId != item.levelId) ForgetDecoyLetters(order);
            record.Replace(order - 1, item);
            return;
        }
        // A pick that failed earlier left a gap; filling it keeps this entry at its own order.
        while (record.Count < order - 1) record.AddLevels(LevelRecordItem.Placeholder(record.Count + 1));
        record.AddLevels(item);
    }

    private WordLevelInfo? Substitute(int index, int order)
    {
        var entries = currentLevelRecord.PlayedLevels;
        var stale = entries[index];
        Log.Warn($"Level {stale.levelId} of order {order} is not in the catalogue; another level takes its place.");
        var usable = new List<int>();
        for (int i = 0; i < entries.Count; i++)
            if (i != index && IsKnownLevel(entries[i].levelId)) usable.Add(i);
        while (usable.Count > 0)
        {
            int pick = Random.Next(usable.Count);
            var source = entries[usable[pick]];
            if (GetLevelInfoById(source.levelId) is { } level)
            {
                ForgetDecoyLetters(order);
                currentLevelRecord.Replace(index, source.CopyLevel());
                SaveLevelRecord();
                return level;
            }
            usable.RemoveAt(pick);
        }
        // No other entry can stand in: the order gets a fresh level of its own.
        var fresh = PickRandomCandidate(AsTarget(stale.difficulty), order);
        if (fresh is null) return null;
        ForgetDecoyLetters(order);
        currentLevelRecord.Replace(index, new LevelRecordItem { levelId = fresh.id, letters = fresh.letters, difficulty = stale.difficulty });
        SaveLevelRecord();
        return fresh;
    }

    private static LevelRecord NewRecord()
    {
        var record = new LevelRecord();
        record.Check();
        return record;
    }
}
