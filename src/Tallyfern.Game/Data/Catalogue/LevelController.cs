using System.Collections;
using System.Globalization;
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Data.Skill;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Singletons;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Puzzle.Rules;

namespace Tallyfern.Game.Data.Catalogue;

/// <summary>
/// Where the player stands in the main mode: the order played next, the highest order passed, the chapters, and
/// the catalogue of levels from which each order's level is chosen. Each index and level file is parsed once a
/// run and its levels made and checked when first asked for; an id that gave no level is remembered as none
/// until another index is loaded, which may give it. Finishing a level always picks the next order's level; at
/// the end of the index the order stays and gets a fresh level.
/// </summary>
public sealed partial class LevelController : MonoSingleton<LevelController>, IStartupStep
{
    public const string MaxPassedLevelKey = "usr_max_passed_lvl";
    public const string CurrentLevelKey = "usr_cur_lvl";
    public const string CheckNewUserKey = "is_check_new_user";
    public const string CheckEntryVisibilityKey = "icmiss";
    public const string CheckHomeChestKey = "ichchvs";

    public const string FirstIndex = "judge1";
    public const string SecondIndex = "judge2";
    public const string SmallIndex = "index_small";
    public const string FullIndex = "index";

    /// <summary>
    /// No order beyond this can be reached (the full index ends well before it); a stored order past it is
    /// damaged, and filling the record up to it would never end.
    /// </summary>
    public const int MaxOrder = 10_000;

    /// <summary>The orders whose level comes from a new index.</summary>
    private static readonly int[] IndexBoundaries = { 8, 18, 100 };

    private readonly Dictionary<int, WordLevelInfo?> _levelIdDict = new();
    /// <summary>The text of the levels of the files read so far that nobody has asked for yet; each is made on first use.</summary>
    private readonly Dictionary<int, ReadOnlyMemory<byte>> _unmadeLevels = new();
    /// <summary>The levels of each level file read, kept for the run like the levels made from them; null for a file that is no list.</summary>
    private readonly Dictionary<int, List<LevelInFile>?> _levelFiles = new();
    private readonly Dictionary<int, int> _levelGroups = new();
    private readonly Dictionary<int, List<int>> _difficulty2IdListDict = new();
    /// <summary>Each index file is parsed once a run; loading it again only rebuilds the maps.</summary>
    private readonly Dictionary<string, List<LevelIndexEntry>> _parsedIndexes = new(StringComparer.Ordinal);
    /// <summary>The index being read on a worker for the start, taken by the first load of it.</summary>
    private Task<(List<LevelIndexEntry>? Entries, string? Error)>? _indexAhead;
    private string? _indexAheadName;
    private UserData? _userData;
    private Random? _random;

    public int CurrentLevel { get; private set; } = 1;

    public int MaxPassedLevel { get; private set; }

    /// <summary>The number of entries of the index loaded last.</summary>
    public int TotalLevels { get; private set; }

    /// <summary>The index loaded last, or empty before the first.</summary>
    public string LoadedIndexName { get; private set; } = "";

    public List<ChapterInfo> ChapterInfos { get; private set; } = new();

    public AbTestGroup CurrentLevelGroupTestingMode { get; private set; }

    /// <summary>The level cache by id; null marks a level its file lacks.</summary>
    public IReadOnlyDictionary<int, WordLevelInfo?> levelIdDict => _levelIdDict;

    /// <summary>Level id → level file number, from the index loaded last.</summary>
    public IReadOnlyDictionary<int, int> levelGroups => _levelGroups;

    /// <summary>Ten-point difficulty bucket → level ids offered to the pick.</summary>
    public IReadOnlyDictionary<int, List<int>> difficulty2IdListDict => _difficulty2IdListDict;

    /// <summary>The player's skill model; the application root's one unless another is given.</summary>
    public UserData UserData
    {
        get => _userData ??= GameMaster.userData;
        set => _userData = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The source of the picks; the game's shared generator unless another is given.</summary>
    public Random Random
    {
        get => _random ?? RandomUtil.Shared;
        set => _random = value;
    }

    /// <summary>The section loader; the run's singleton, made on demand beside this controller.</summary>
    public LoadLevelManager SectionLoader =>
        LoadLevelManager.Instance is { } loader && loader.IsAlive() ? loader : GameObject.AddComponent<LoadLevelManager>();

    public void OnInit()
    {
        int passed = LocalPrefs.GetInt(MaxPassedLevelKey, 0);
        MaxPassedLevel = Math.Clamp(passed, 0, MaxOrder - 1);
        if (passed != MaxPassedLevel) Log.Error($"Stored highest passed order {passed} is out of range; {MaxPassedLevel} is used.");
        int current = LocalPrefs.GetInt(CurrentLevelKey, MaxPassedLevel + 1);
        CurrentLevel = current is >= 1 and <= MaxOrder ? current : MaxPassedLevel + 1;
        if (current != CurrentLevel) Log.Error($"Stored level order {current} is out of range; the player goes on at {CurrentLevel}.");
        RunOneTimeChecks();
        ReadIndexAhead(IndexNameFor(CurrentLevel));
    }

    public void OnStart()
    {
        AbTestGroups.Check(AbTestKind.LevelGroup);
        CurrentLevelGroupTestingMode = AbTestGroups.TryEnter(AbTestKind.LevelGroup, out var group) ? group : AbTestGroup.None;
        LoadChapters();
        LoadLevelRecord();
        LoadIndexByOrder();
        if (currentLevelRecord.Count < CurrentLevel)
        {
            int target = Target(CurrentLevel);
            SectionLoader.LoadCurrentNeededLevels(CurrentLevel, target, true);
            PickLevelForCurrentOrder(target, UserData.UserAbility);
        }
        else if (CurrentLevel > 0)
        {
            SectionLoader.LoadCurrentNeededLevels(CurrentLevel, (int)currentLevelRecord.PlayedLevels[CurrentLevel - 1].difficulty, true);
        }
        // Every fallback has been tried by now: with no level to play, the shipped levels themselves are lost.
        if (TotalLevels == 0 || GetCurrentLevelInfo() is null) StopForLostLevels();
    }

    /// <summary>Ends the program: no level of the shipped catalogue can be read for the player's place in it.</summary>
    public void StopForLostLevels() =>
        ShippedFileCheck.Stop(Runtime.Current,
            TotalLevels == 0 ? "the level index '{0}' is missing or unreadable" : "no level listed in '{0}' can be read from the level files beside it",
            "Levels/" + (TotalLevels == 0 ? IndexNameFor(CurrentLevel) : LoadedIndexName));

    /// <summary>The index that serves an order: the two small judging indexes first, the full one from order 100.</summary>
    public static string IndexNameFor(int order) => order switch
    {
        <= 7 => FirstIndex,
        <= 17 => SecondIndex,
        >= 100 => FullIndex,
        _ => SmallIndex,
    };

    public void LoadIndexByOrder() => LoadIndex(IndexNameFor(CurrentLevel));

    /// <summary>
    /// Makes the named index the one in use. The played levels are left out of the buckets. A missing or
    /// unreadable index leaves the one in use, so play goes on with what is loaded.
    /// </summary>
    public void LoadIndex(string name)
    {
        PrintLog($"Load index {name}");
        var entries = ReadIndex(name);
        if (entries.Count == 0)
        {
            Log.Error($"Level index '{name}' has no entries; the index '{LoadedIndexName}' stays in use.");
            return;
        }
        _levelGroups.Clear();
        _levelGroups.EnsureCapacity(entries.Count);
        _difficulty2IdListDict.Clear();
        foreach (var entry in entries)
        {
            _levelGroups[entry.Id] = entry.Group;
            if (currentLevelRecord.Contains(entry.Id)) continue;
            CandidateGatherer.BucketFor(_difficulty2IdListDict, entry.Difficulty).Add(entry.Id);
        }
        TotalLevels = entries.Count;
        LoadedIndexName = name;
        ForgetMisses();
    }

    /// <summary>
    /// The level with the id, read with its whole level file, or null. A group of 0 or less means the index's
    /// group. An id the loaded index does not know is remembered as none and keeps giving none while that index
    /// is in use.
    /// </summary>
    public WordLevelInfo? GetLevelInfoById(int id, int group = 0)
    {
        if (_levelIdDict.TryGetValue(id, out var cached)) return cached;
        if (_unmadeLevels.ContainsKey(id)) return MakeLevel(id);
        if (!_levelGroups.TryGetValue(id, out var indexGroup))
        {
            _levelIdDict[id] = null;
            return null;
        }
        if (group <= 0) group = indexGroup;
        LoadLevelFile(group);
        if (_unmadeLevels.ContainsKey(id)) return MakeLevel(id);
        Log.Error($"Level {id} is not in level file {group}.");
        _levelIdDict[id] = null;
        return null;
    }

    /// <summary>Whether a level id can be played: the loaded index lists it or the cache holds it.</summary>
    public bool IsKnownLevel(int id) =>
        _levelIdDict.TryGetValue(id, out var level) ? level is not null : _unmadeLevels.ContainsKey(id) || _levelGroups.ContainsKey(id);

    public WordLevelInfo? GetCurrentLevelInfo() => GetLevelInfoAt(CurrentLevel);

    /// <summary>Records a won level: the highest passed order, the next order (none past the index's end) and its level.</summary>
    public void FinishLevel(int order, WordLevelInfo? level = null, float behaviourScore = 0f)
    {
        if (order is < 1 or > MaxOrder)
        {
            Log.Error($"A finish of level order {order} was ignored; the player stays at {CurrentLevel}.");
            return;
        }
        if (MaxPassedLevel < order)
        {
            MaxPassedLevel = order;
            LocalPrefs.SetInt(MaxPassedLevelKey, MaxPassedLevel);
            AppGlobals.PlatformAPI.RecordMaxPassedLevel(MaxPassedLevel);
        }
        if (TotalLevels >= order + 1)
        {
            CurrentLevel = order + 1;
            LocalPrefs.SetInt(CurrentLevelKey, CurrentLevel);
        }
        // The pick loads the index itself only at the orders where a new one begins; an order reached after a
        // replay of an earlier one must still be picked from its own index.
        if (IndexNameFor(CurrentLevel) != LoadedIndexName) LoadIndexByOrder();
        // The next order always gets a fresh pick, put in its place when the order already had a level; at the end
        // of the index the last order is played again with a fresh level.
        PickLevelForCurrentOrder(Target(CurrentLevel), UserData.UserAbility);
        SaveLevelRecord();
    }

    /// <summary>Puts the player at an order (the cloud copy's): every order before it counts as passed.</summary>
    public void SetCurrentLevel(int order)
    {
        if (order is < 1 or > MaxOrder)
        {
            Log.Error($"Level order {order} was refused; the player stays at {CurrentLevel}.");
            return;
        }
        MaxPassedLevel = order - 1;
        CurrentLevel = order;
        LocalPrefs.SetInt(MaxPassedLevelKey, MaxPassedLevel);
        LocalPrefs.SetInt(CurrentLevelKey, CurrentLevel);
        LocalPrefs.Save();
    }

    /// <summary>The level's analytics name, such as L00012_000345.</summary>
    public static string GetLevelName(int order, WordLevelInfo? level) =>
        string.Format(CultureInfo.InvariantCulture, "L{0:D5}_{1:D6}", order, level?.id ?? 0);

    public bool IsInLastUnlockedLevel(int order) => order == MaxPassedLevel + 1;

    public bool IsUnlockedLevelBeforeTwo() => CurrentLevel < 3;

    /// <summary>Levels load synchronously; the controllers wait on this while a level is set up.</summary>
    public IEnumerator CheckLevel()
    {
        yield break;
    }

    // Chapters, by the player's stars S: the current chapter is the one before the first whose total is above S.

    public bool IsUnlockLastChapter() => ChapterInfos.Count > 0 && ConsumableManager.GetStars() >= ChapterInfos[^1].TotalStar;

    public ChapterInfo? GetChapterInfo()
    {
        if (ChapterInfos.Count == 0) return null;
        if (IsUnlockLastChapter()) return ChapterInfos[^1];
        int i = FirstChapterAbove(ConsumableManager.GetStars()) - 1;
        return i >= 0 && i < ChapterInfos.Count ? ChapterInfos[i] : ChapterInfos[0];
    }

    public ChapterInfo? GetNextChapterInfo()
    {
        if (ChapterInfos.Count == 0) return null;
        int i = FirstChapterAbove(ConsumableManager.GetStars());
        return i >= 0 ? ChapterInfos[i] : ChapterInfos[^1];
    }

    /// <summary>The 1-based number of the first chapter the player has not reached, or the chapter count.</summary>
    public int GetCurrentChapterIndex()
    {
        int i = FirstChapterAbove(ConsumableManager.GetStars());
        return i >= 0 ? i + 1 : ChapterInfos.Count;
    }

    public int GetChapterCount() => ChapterInfos.Count;

    public ChapterInfo? GetChapterInfoByIndex(int index) => index >= 0 && index < ChapterInfos.Count ? ChapterInfos[index] : null;

    /// <summary>
    /// The unwrapped text of a shipped index or level file; empty for an empty or blank text. A one-byte prefix
    /// 0x01 or a two-byte one stands before UTF-8 bytes read as UTF-16 text.
    /// </summary>
    public static string GetReContent(string? text) => LoadLevelManager.GetReContent(text);

    /// <summary>Forgets the misses of ids that a level file lacked, since another index may give them another file.</summary>
    private void ForgetMisses()
    {
        List<int>? misses = null;
        foreach (var (id, level) in _levelIdDict)
            if (level is null) (misses ??= new List<int>()).Add(id);
        if (misses is null) return;
        foreach (var id in misses) _levelIdDict.Remove(id);
    }

    private int FirstChapterAbove(int stars)
    {
        for (int i = 0; i < ChapterInfos.Count; i++)
            if (ChapterInfos[i].TotalStar > stars) return i;
        return -1;
    }

    /// <summary>Puts a level from a section into the cache, in place of any copy there.</summary>
    internal void CacheLevel(WordLevelInfo level)
    {
        _levelIdDict[level.id] = level;
        _unmadeLevels.Remove(level.id);
    }

    /// <summary>Gives the pick a section's buckets in place of the ones it had; buckets it does not touch stay.</summary>
    internal void ReplaceBuckets(Dictionary<int, List<int>> buckets)
    {
        foreach (var (bucket, ids) in buckets) _difficulty2IdListDict[bucket] = ids;
    }

    private int Target(int order)
    {
        float t = UserData.GetNextLevelDifficulty(order);
        return AsTarget(t);
    }

    /// <summary>A rating as a whole target; a broken one stays within a range the pick can still walk.</summary>
    internal static int AsTarget(float rating) => float.IsFinite(rating) ? (int)Math.Clamp(rating, -1e9f, 1e9f) : (int)UserData.DefaultAbility;

    private void RunOneTimeChecks()
    {
        if (!LocalPrefs.GetBool(CheckNewUserKey))
        {
            if (MaxPassedLevel > 0) GameRules.SetNewUserRewardsClaimed(true);
            LocalPrefs.SetBool(CheckNewUserKey, true);
            LocalPrefs.Save();
        }
        if (!LocalPrefs.GetBool(CheckEntryVisibilityKey))
        {
            if (MaxPassedLevel >= 20)
            {
                GameRules.SetMissionEntryShow(true);
                GameRules.SetDailyChallengeEntryShow(true);
            }
            // The keyword as the referrer keeper gives it: stored, else asked of the platform (and kept when it answers).
            if (MaxPassedLevel > 4 && (BridgeChecker.Instance?.GetKeyWord() ?? "").Length > 0) GameRules.SetNewModeEntryShow(true);
            LocalPrefs.SetBool(CheckEntryVisibilityKey, true);
            LocalPrefs.Save();
        }
        if (!LocalPrefs.GetBool(CheckHomeChestKey))
        {
            if (MaxPassedLevel > 0) FeatureEntryRules.RecordHomeChestStartAnimShow();
            LocalPrefs.SetBool(CheckHomeChestKey, true);
            LocalPrefs.Save();
        }
    }

    private static int IntOf(JsonElement e, string name)
    {
        if (!e.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.Number) return 0;
        if (v.TryGetInt32(out var i)) return i;
        return v.TryGetDouble(out var d) && double.IsFinite(d) ? (int)Math.Clamp(Math.Truncate(d), int.MinValue, int.MaxValue) : 0;
    }

    private static int IntOf(ref Utf8JsonReader reader)
    {
        if (reader.TryGetInt32(out var i)) return i;
        return reader.TryGetDouble(out var d) && double.IsFinite(d) ? (int)Math.Clamp(Math.Truncate(d), int.MinValue, int.MaxValue) : 0;
    }

    /// <summary>The platform's log, with numbers written the same under every culture.</summary>
    private static void PrintLog(FormattableString text) => AppGlobals.PlatformAPI.PrintLog(FormattableString.Invariant(text));
}
