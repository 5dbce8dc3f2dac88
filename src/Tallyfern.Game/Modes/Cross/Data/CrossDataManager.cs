using System.Globalization;
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Modes.Cross.Data;

/// <summary>
/// What the daily crossword knows between scenes: the puzzles of "dailyChallengeLevels" in play order (read on first
/// use, grouped seven to a chapter), how many the player has won (which is also the index of the next one, cycling
/// through the list once every puzzle is won), the day rule, and the half-solved grid of the puzzle in play, kept in
/// "dcprogress.dat". A missing or broken level file leaves no puzzle, and the day rule then offers none; a missing,
/// damaged or foreign grid file gives an empty grid. A negative count (an edited or restored value) reads as 0.
/// </summary>
public static class CrossDataManager
{
    public const int PERIOD = 7;
    public const string progressFileName = "dcprogress.dat";
    public const string LevelResource = "dailyChallengeLevels";
    public const int UnlockPassedLevel = 20;

    /// <summary>The running game's crossword data, filled on first use.</summary>
    public sealed class State
    {
        public int? ChallengeLevelCount;
        public bool Loaded;
        public int totalLevels;
        public readonly Dictionary<int, CrossChapterInfo<CrossLevelInfo>> chapters = new();
        public GameProgressInfo? progressInfo;
    }

    private static State Current => GameServices.Get<State>();

    public static int totalLevels => Loaded().totalLevels;

    public static int ChallengeLevelCount => Current.ChallengeLevelCount ??= Math.Max(0, LocalPrefs.GetInt(PrefKeys.DAILY_CHALLENGE_PROGRESS_RECORD));

    public static int GetChallengeCount() => ChallengeLevelCount;

    /// <summary>A puzzle made unparsed from its element's UTF-8 text.</summary>
    public static CrossLevelInfo CreateLevelInfoWithJSON(ReadOnlySpan<byte> json)
    {
        var level = new CrossLevelInfo { name = "Daily" };
        level.LazyLoadFromJSON(json);
        return level;
    }

    /// <summary>The crossword opens once the player has passed 20 main levels.</summary>
    public static bool IsDailyUnlock() => (LevelController.Instance?.MaxPassedLevel ?? 0) >= UnlockPassedLevel;

    /// <summary>
    /// Whether a new puzzle may be played today: there is one, and the last day's reward was granted on an earlier
    /// calendar day of the server clock (or never). A stored time later than now (the clock went back) opens nothing.
    /// </summary>
    public static bool CountinueToPlay()
    {
        if (totalLevels <= 0) return false;
        var now = ServerClock.LocalNow;
        var last = LocalPrefs.GetDateTime(PrefKeys.LAST_CROSS_CHALLENGE_WIN_TIME, DateTime.MinValue);
        if (last.Year != now.Year) return last.Year < now.Year;
        return now.DayOfYear - last.DayOfYear > 0;
    }

    /// <summary>The puzzle for the current count, parsed; none only when the list is empty.</summary>
    public static CrossLevelInfo? GetAvailableLevelInfo()
    {
        var state = Loaded();
        int c = ChallengeLevelCount;
        if (state.totalLevels > 0 && c >= state.totalLevels) c %= state.totalLevels;
        int k = c / PERIOD + 1, p = c % PERIOD + 1;
        if (!state.chapters.TryGetValue(k, out var chapter))
        {
            Report(k.ToString(CultureInfo.InvariantCulture) + "-" + p.ToString(CultureInfo.InvariantCulture));
            return null;
        }
        var level = c % PERIOD < chapter.NumLevels ? chapter.GetLevelInfo(p) : null;
        if (level is null)
        {
            Report(string.Join("-", k, p, chapter.NumLevels, chapter.levels.Count));
            level = chapter.GetLevelInfo(chapter.levels.Count);
        }
        level?.PrepareLevel();
        return level;
    }

    /// <summary>Sets the count (the cloud copy's), a negative one as 0, and stores it.</summary>
    public static void SetChallengeCount(int n)
    {
        Current.ChallengeLevelCount = Math.Max(0, n);
        LocalPrefs.SetInt(PrefKeys.DAILY_CHALLENGE_PROGRESS_RECORD, Current.ChallengeLevelCount.Value);
        LocalPrefs.Save();
    }

    /// <summary>
    /// Counts a won puzzle: the count moves on to the next, up to the number of puzzles. Once every puzzle is won it
    /// stays there, which the choice maps to the first: the first puzzle is offered on every later day.
    /// </summary>
    public static void Win(int n)
    {
        if (n + 1 <= totalLevels) SetChallengeCount(n + 1);
    }

    /// <summary>Makes the grid record the level's; another level's record starts empty, its hammered letters too.</summary>
    public static void SetLevelId(int id)
    {
        var progress = Progress();
        if (progress.levelId == id) return;
        progress.levelId = id;
        progress.currentLevel = id;
        progress.removedLetters = "";
        progress.unfrozenLetters = "";
        progress.extraWords = new List<string>();
        progress.levelProgress = new List<List<GameProgressInfo.CellRecord>>();
        // A letter hammered in an earlier puzzle is a target again in this one.
        progress.usedHammerLetters = new List<string>();
    }

    /// <summary>The grid record when it belongs to the puzzle for the current count, else none.</summary>
    public static GameProgressInfo? GetLevelProgress()
    {
        var level = GetAvailableLevelInfo();
        var progress = Progress();
        return level is not null && progress.levelId == level.id ? progress : null;
    }

    /// <summary>Writes the grid record; a failed write is logged by the store and play goes on with the record in memory.</summary>
    public static void SaveLevelProgress()
    {
        try
        {
            CacheUtil<GameProgressInfo>.Save(Progress(), progressFileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"The crossword's grid was not saved: {e.Message}");
        }
    }

    /// <summary>The grid record, read from its file once; every list it lacks is made, so no step meets a missing one.</summary>
    private static GameProgressInfo Progress()
    {
        var state = Current;
        if (state.progressInfo is { } known) return known;
        var progress = CacheUtil<GameProgressInfo>.TryLoad(progressFileName, out var loaded) && loaded is not null ? loaded : new GameProgressInfo();
        progress.levelProgress ??= new List<List<GameProgressInfo.CellRecord>>();
        progress.extraWords ??= new List<string>();
        progress.usedHammerLetters ??= new List<string>();
        state.progressInfo = progress;
        return progress;
    }

    private static State Loaded()
    {
        var state = Current;
        if (state.Loaded) return state;
        state.Loaded = true;
        byte[]? bytes;
        try
        {
            bytes = Runtime.Current.Resources.LoadBytes(LevelResource);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The daily crosswords ('{LevelResource}') could not be read, so none is offered: {e.Message}");
            return state;
        }
        try
        {
            // Read token by token, each puzzle kept as its own text: a document of the whole file would leave its
            // buffers (twice its size) in the shared pool for the rest of the run.
            var json = (bytes ?? []).AsSpan();
            if (json.StartsWith("\uFEFF"u8)) json = json[3..];
            var reader = new Utf8JsonReader(json);
            if (!reader.Read()) throw new JsonException("The file holds no JSON.");
            if (reader.TokenType != JsonTokenType.StartArray)
            {
                reader.Skip();
                Log.Error($"The daily crosswords ('{LevelResource}') are not a list, so none is offered.");
                return state;
            }
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                int start = (int)reader.TokenStartIndex;
                reader.Skip();
                int k = state.totalLevels / PERIOD + 1;
                state.totalLevels++;
                if (!state.chapters.TryGetValue(k, out var chapter))
                {
                    chapter = new CrossChapterInfo<CrossLevelInfo>(k.ToString(CultureInfo.InvariantCulture), "Daily", -1);
                    state.chapters[k] = chapter;
                }
                chapter.AddLevelInfo(CreateLevelInfoWithJSON(json[start..(int)reader.BytesConsumed]));
            }
            // Only white space may follow the list; the reader refuses anything else.
            reader.Read();
        }
        catch (JsonException e)
        {
            Log.Error($"The daily crosswords ('{LevelResource}') are missing or not JSON, so none is offered: {e.Message}");
            state.totalLevels = 0;
            state.chapters.Clear();
        }
        return state;
    }

    private static void Report(string value) => AppGlobals.PlatformAPI.ReportRealTimeEvent(CrossLevelInfo.BadDataEvent, value, "");
}
