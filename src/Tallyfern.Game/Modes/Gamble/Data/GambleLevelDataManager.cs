using System.Globalization;
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Singletons;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Modes.Gamble.Data;

/// <summary>
/// What the Gamble mode knows between scenes: the chapters of "Gamble/level", the six word pools "Gamble/stage0" to
/// "Gamble/stage5", the draw of each chapter's word levels, the limit of <see cref="PlaysPerDay"/> plays a day, the
/// running chapter's countdown end and the rewards. The current chapter and word are <c>AppGlobals.GambleChapter</c>
/// and <c>GambleLevel</c>. The files are read the first time the mode is asked about (not at start-up, where most
/// players are below the mode's level). They are checked then: the chapters must run 1 to N, and every chapter must be
/// dealt its whole distribution with its target no more than its words and its words no more than its deal. A file
/// that fails is logged and keeps the mode closed (<see cref="CountinueToPlay"/> is false) rather than let a play run
/// out of words. Every stored value is saved at once.
/// </summary>
public sealed class GambleLevelDataManager : MonoSingleton<GambleLevelDataManager>
{
    public const string LevelResource = "Gamble/level";
    public const string StageResourceFormat = "Gamble/stage{0}";
    public const int StageCount = 6;

    public const string KEY_IS_LEVEL_DATA_USED = "ildu";
    public const string LAST_GAMBLE_CHALLENGE_TIME = "last_gamble_challenge_time";
    public const string GAMBLE_PLAY_TIMES_PER_DAY = "gamble_pltpd";
    public const string KEY_CHALLENGE_COUNTDOWN_END_TIME = "chacll_end_time";
    public const string KEY_TOTAL_PLAY_TIMES = "jkp_plt";

    /// <summary>Seconds per chapter.</summary>
    public const int COUNT_DOWN_TIME = 90;

    public const int PlaysPerDay = 5;

    /// <summary>The chapter whose reward is the consolation of a time-up from <see cref="ConsolationFromChapter"/> on.</summary>
    public const int ConsolationRewardChapter = 3;

    public const int ConsolationFromChapter = 4;
    public const int ConsolationToChapter = 6;

    private readonly OrderedDictionary<int, GambleChapterInfo> chapterInfos = new();
    // Read when a draw needs them and let go after it: the drawn levels stay with their chapters, and the 1,700
    // levels of the pools, parsed, would take over a megabyte in every scene of the run.
    private readonly Dictionary<int, List<WordLevelInfo>> stagePools = new();
    private bool _poolsRead;
    private bool _loaded;
    private string? _unplayableReason;

    /// <summary>The chapters in file order.</summary>
    public IEnumerable<GambleChapterInfo> Chapters
    {
        get
        {
            EnsureLoaded();
            return chapterInfos.Values;
        }
    }

    public int ChapterCount
    {
        get
        {
            EnsureLoaded();
            return chapterInfos.Count;
        }
    }

    /// <summary>Whether the files hold a playable mode; when not, <see cref="UnplayableReason"/> says why.</summary>
    public bool IsPlayable
    {
        get
        {
            EnsureLoaded();
            return _unplayableReason is null;
        }
    }

    public string? UnplayableReason
    {
        get
        {
            EnsureLoaded();
            return _unplayableReason;
        }
    }

    /// <summary>The word pool of a stage, read from its file again if a draw let it go; empty when the stage has none.</summary>
    public IReadOnlyList<WordLevelInfo> GetStagePool(int stage)
    {
        EnsureLoaded();
        if (!_poolsRead) LoadStagePools();
        return stagePools.TryGetValue(stage, out var pool) ? pool : Array.Empty<WordLevelInfo>();
    }

    // ---- Loading ------------------------------------------------------------------------------------------

    /// <summary>Reads the files and draws the chapters once, the first time anything asks.</summary>
    public void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        LoadStagePools();
        LoadChapters();
        _unplayableReason = _unplayableReason ?? FindUnplayableChapter();
        if (_unplayableReason is not null) Log.Error($"The Gamble mode stays closed: {_unplayableReason}.");
        RandomLevels(true);
    }

    private void LoadStagePools()
    {
        stagePools.Clear();
        _poolsRead = true;
        for (int stage = 0; stage < StageCount; stage++)
        {
            string path = string.Format(CultureInfo.InvariantCulture, StageResourceFormat, stage);
            string? text = ReadResource(path);
            // A stage without its file is a stage without a pool: only a chapter that asks for it is refused.
            if (string.IsNullOrEmpty(text)) continue;
            var pool = new List<WordLevelInfo>();
            try
            {
                using var doc = JsonDocument.Parse(text);
                if (doc.RootElement.ValueKind != JsonValueKind.Array)
                {
                    Log.Error($"The Gamble pool '{path}' is not a list of levels; the stage has no words.");
                    continue;
                }
                foreach (var element in doc.RootElement.EnumerateArray())
                    if (WordLevelInfo.CreateWithJson(element) is { } level) pool.Add(level);
            }
            catch (JsonException e)
            {
                Log.Error($"The Gamble pool '{path}' is not JSON ({e.Message}); the stage has no words.");
                continue;
            }
            stagePools[stage] = pool;
        }
    }

    private void LoadChapters()
    {
        chapterInfos.Clear();
        string? text = ReadResource(LevelResource);
        if (string.IsNullOrWhiteSpace(text))
        {
            _unplayableReason = $"its chapters ('{LevelResource}') are missing";
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("chapters", out var list) ||
                list.ValueKind != JsonValueKind.Array)
            {
                _unplayableReason = $"'{LevelResource}' holds no \"chapters\" list";
                return;
            }
            foreach (var element in list.EnumerateArray())
            {
                if (GambleChapterInfo.CreateWithJson(element, out var error) is not { } chapter)
                {
                    _unplayableReason = $"a chapter of '{LevelResource}' is refused: {error}";
                    chapterInfos.Clear();
                    return;
                }
                if (!chapterInfos.TryAdd(chapter.Id, chapter))
                {
                    _unplayableReason = $"'{LevelResource}' holds chapter {chapter.Id} twice";
                    chapterInfos.Clear();
                    return;
                }
            }
        }
        catch (JsonException e)
        {
            _unplayableReason = $"'{LevelResource}' is not JSON ({e.Message})";
            chapterInfos.Clear();
        }
    }

    /// <summary>Why the chapters cannot all be played, or null when they can.</summary>
    private string? FindUnplayableChapter()
    {
        if (chapterInfos.Count == 0) return $"'{LevelResource}' lists no chapter";
        var demand = new int[StageCount];
        int expected = 1;
        foreach (var chapter in chapterInfos.Values)
        {
            if (chapter.Id != expected) return $"its chapters do not run 1 to {chapterInfos.Count} in order (chapter {chapter.Id} where {expected} belongs)";
            expected++;
            if (chapter.TargetWordNums < 1 || chapter.TargetWordNums > chapter.TotalWordNums || chapter.TotalWordNums > chapter.DistributedCount)
                return $"chapter {chapter.Id} asks for {chapter.TargetWordNums} of {chapter.TotalWordNums} words but deals {chapter.DistributedCount}";
            for (int stage = 0; stage < chapter.DiffDistribute.Count; stage++)
            {
                if (chapter.DiffDistribute[stage] == 0) continue;
                if (stage >= StageCount) return $"chapter {chapter.Id} asks for words of stage {stage}, which does not exist";
                demand[stage] += chapter.DiffDistribute[stage];
            }
        }
        for (int stage = 0; stage < StageCount; stage++)
        {
            int size = GetStagePool(stage).Count;
            if (demand[stage] > size)
                return $"the chapters ask for {demand[stage]} words of stage {stage}, whose pool holds {size} ('{string.Format(CultureInfo.InvariantCulture, StageResourceFormat, stage)}')";
        }
        return null;
    }

    private string? ReadResource(string path)
    {
        try { return GameObject.Runtime.Resources.LoadText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"'{path}' could not be read: {e.Message}");
            return null;
        }
    }

    // ---- Data access --------------------------------------------------------------------------------------

    public GambleChapterInfo? GetGambleChapterInfo(int id)
    {
        EnsureLoaded();
        return chapterInfos.TryGetValue(id, out var chapter) ? chapter : null;
    }

    /// <summary>The chapter's word level at a 0-based index; null when there is no such chapter or index.</summary>
    public WordLevelInfo? GetGameLevelInfo(int chapterId, int index)
    {
        var levels = GetGambleChapterInfo(chapterId)?.LevelInfos;
        return levels is not null && index >= 0 && index < levels.Count ? levels[index] : null;
    }

    public bool IsFinalChallenge() => AppGlobals.GambleChapter == ChapterCount;

    public bool IsFinalWordInLevel()
    {
        var levels = GetGambleChapterInfo(AppGlobals.GambleChapter)?.LevelInfos;
        return levels is { Count: > 0 } && AppGlobals.GambleLevel >= levels.Count;
    }

    /// <summary>A chapter's reward; 0 for a chapter that does not exist.</summary>
    public int GetRewardByChapterId(int id) => GetGambleChapterInfo(id)?.RewardCoins ?? 0;

    /// <summary>What a time-up pays: chapter 3's reward from chapter 4 on, nothing before.</summary>
    public int GetFinalRewardOnChallengeFailure() =>
        AppGlobals.GambleChapter is >= ConsolationFromChapter and <= ConsolationToChapter ? GetRewardByChapterId(ConsolationRewardChapter) : 0;

    public int GetCurLevelTotalWordCount() => GetGambleChapterInfo(AppGlobals.GambleChapter)?.TotalWordNums ?? 0;

    public int GetCurLevelTargetWordCount() => GetGambleChapterInfo(AppGlobals.GambleChapter)?.TargetWordNums ?? 0;

    public int GetCurLevelPassChanceNum()
    {
        var chapter = GetGambleChapterInfo(AppGlobals.GambleChapter);
        return chapter is not null && chapter.TotalWordNums > chapter.TargetWordNums ? chapter.TotalWordNums - chapter.TargetWordNums : 0;
    }

    // ---- Daily plays --------------------------------------------------------------------------------------

    /// <summary>
    /// Whether another play may start today. The day's count starts again on the first check of a later calendar
    /// day (server clock) than the stored play date; a clock now in an earlier year than that date allows nothing.
    /// </summary>
    public bool CountinueToPlay()
    {
        if (!IsPlayable) return false;
        var now = ServerClock.LocalNow;
        var last = LastPlayDate();
        if (now.Year < last.Year) return false;
        if (now.Year > last.Year || now.DayOfYear > last.DayOfYear)
        {
            LocalPrefs.SetInt(GAMBLE_PLAY_TIMES_PER_DAY, 0);
            LocalPrefs.Save();
            return true;
        }
        return LocalPrefs.GetInt(GAMBLE_PLAY_TIMES_PER_DAY) < PlaysPerDay;
    }

    /// <summary>
    /// Counts a play started, and dates it today: a play left by the pause button or a closed window writes no end
    /// date, and without this the next check would find the old date and start the day's count again.
    /// </summary>
    public void RecordPlayTimes()
    {
        var now = ServerClock.LocalNow;
        var last = LastPlayDate();
        int today = last.Year == now.Year && last.DayOfYear == now.DayOfYear ? LocalPrefs.GetInt(GAMBLE_PLAY_TIMES_PER_DAY) : 0;
        LocalPrefs.SetInt(GAMBLE_PLAY_TIMES_PER_DAY, today + 1);
        LocalPrefs.SetInt(KEY_TOTAL_PLAY_TIMES, LocalPrefs.GetInt(KEY_TOTAL_PLAY_TIMES) + 1);
        LocalPrefs.SetDateTime(LAST_GAMBLE_CHALLENGE_TIME, now);
        LocalPrefs.Save();
    }

    public int GetPlayTimes() => LocalPrefs.GetInt(KEY_TOTAL_PLAY_TIMES);

    public void RecordLastPlayDate()
    {
        LocalPrefs.SetDateTime(LAST_GAMBLE_CHALLENGE_TIME, ServerClock.LocalNow);
        LocalPrefs.Save();
    }

    private static DateTime LastPlayDate() => LocalPrefs.GetDateTime(LAST_GAMBLE_CHALLENGE_TIME, DateTime.MinValue);

    // ---- Countdown ----------------------------------------------------------------------------------------

    public void RecordChallengeCountdownEndTime() => SetCountdownEnd((int)Math.Min(ServerClock.Now + COUNT_DOWN_TIME, int.MaxValue));

    public void ResetChallengeCountdownEndTime() => SetCountdownEnd(0);

    /// <summary>Moves a running countdown's end later by whole seconds (the time the player could not swipe).</summary>
    public void ExtendChallengeCountdownEndTime(int seconds)
    {
        int end = GetChallengeCountdownEndTime();
        if (end > 0 && seconds > 0) SetCountdownEnd((int)Math.Min((long)end + seconds, int.MaxValue));
    }

    public int GetChallengeCountdownEndTime() => LocalPrefs.GetInt(KEY_CHALLENGE_COUNTDOWN_END_TIME);

    /// <summary>Whole seconds left on the running chapter's countdown, never below 0.</summary>
    public int GetChallengeCountdownTimeLeft() => (int)Math.Clamp(GetChallengeCountdownEndTime() - ServerClock.Now, 0, int.MaxValue);

    public bool IsInChallengeCountdownEnableTime() => ServerClock.Now < GetChallengeCountdownEndTime();

    public bool IsChallengeCountDown() => IsInChallengeCountdownEnableTime();

    private static void SetCountdownEnd(int value)
    {
        LocalPrefs.SetInt(KEY_CHALLENGE_COUNTDOWN_END_TIME, value);
        LocalPrefs.Save();
    }

    // ---- The draw -----------------------------------------------------------------------------------------

    /// <summary>Deals every chapter its word levels anew when forced or once the current draw has been played.</summary>
    public void RandomLevels(bool force)
    {
        EnsureLoaded();
        if (!force && !LocalPrefs.GetBool(KEY_IS_LEVEL_DATA_USED)) return;
        var demand = new int[StageCount];
        foreach (var chapter in chapterInfos.Values)
            for (int stage = 0; stage < chapter.DiffDistribute.Count && stage < StageCount; stage++)
                demand[stage] += chapter.DiffDistribute[stage];

        var drawn = new List<WordLevelInfo>?[StageCount];
        for (int stage = 0; stage < StageCount; stage++)
            if (demand[stage] > 0) drawn[stage] = PickRandomLevels(demand[stage], GetStagePool(stage));

        var offsets = new int[StageCount];
        foreach (var chapter in chapterInfos.Values)
        {
            var levels = new List<WordLevelInfo>(chapter.DistributedCount);
            for (int stage = 0; stage < chapter.DiffDistribute.Count && stage < StageCount; stage++)
            {
                int count = chapter.DiffDistribute[stage];
                if (count > 0 && drawn[stage] is { } list && offsets[stage] + count <= list.Count)
                    levels.AddRange(list.GetRange(offsets[stage], count));
                offsets[stage] += count;
            }
            levels.Shuffle();
            chapter.LevelInfos = levels;
        }
        stagePools.Clear();
        _poolsRead = false;
    }

    /// <summary>
    /// n distinct levels of the pool in the order drawn; the whole pool in file order when it is smaller than n,
    /// none from an empty pool.
    /// </summary>
    public static List<WordLevelInfo>? PickRandomLevels(int n, IReadOnlyList<WordLevelInfo>? pool)
    {
        if (pool is null || pool.Count == 0) return null;
        if (pool.Count < n) return new List<WordLevelInfo>(pool);
        var result = new List<WordLevelInfo>(Math.Max(n, 0));
        if (n <= 0) return result;
        var taken = new HashSet<int>();
        var random = RandomUtil.Shared;
        while (result.Count < n)
        {
            int index = random.Next(pool.Count);
            if (taken.Add(index)) result.Add(pool[index]);
        }
        return result;
    }

    public void RecordLevelDataUsed(bool used)
    {
        LocalPrefs.SetBool(KEY_IS_LEVEL_DATA_USED, used);
        LocalPrefs.Save();
    }
}
