using System.Globalization;
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.MiniGames.Snake.Levels;

/// <summary>
/// Where the player stands on the snake's ladder of ten levels: the level played (0-based) and the highest reached,
/// stored as JSON under "snake_usr_lvl". The record is read once per run of the game, when Snake is first entered;
/// a record that cannot be read starts afresh at level 1, and stored levels outside the ladder are brought back
/// into it (a negative or unreadable one would otherwise name a level file that does not exist).
/// </summary>
public static class SnakeProgress
{
    /// <summary>The running game's snake progress.</summary>
    public sealed class State
    {
        public bool Restored;
        public int CurrentLevel;
        public int UnlockedLevel;
        public SnakeLevelProgressRecord? Record;
    }

    public const int TotalLevels = SnakeLevelFile.LevelCount;

    private static State Current => GameServices.Get<State>();

    /// <summary>Loads the stored record on the first call of a run; later calls change nothing.</summary>
    public static void TryRestore()
    {
        var state = Current;
        if (state.Restored) return;
        state.Restored = true;
        LoadRecord(state);
    }

    public static int GetCurrentNormalLevel() => Current.CurrentLevel;

    public static int GetCurrentUnlockedNormalLevel() => Current.UnlockedLevel;

    public static int GetTotalNormalLevels() => TotalLevels;

    public static bool TryGotoNextNormalLevel() => TryGotoNormalLevel(Current.CurrentLevel + 1);

    /// <summary>Moves to a level of the ladder, raising the highest reached, and saves at once; false past the last level.</summary>
    public static bool TryGotoNormalLevel(int level)
    {
        if (level >= TotalLevels || level < 0) return false;
        var state = Current;
        var record = state.Record ??= new SnakeLevelProgressRecord();
        state.CurrentLevel = level;
        record.level = level;
        if (state.UnlockedLevel < level)
        {
            state.UnlockedLevel = level;
            if (record.unlockedLevel < level) record.unlockedLevel = level;
        }
        SaveRecord(record, flush: true);
        return true;
    }

    private static void LoadRecord(State state)
    {
        var record = Parse(LocalPrefs.GetString(PrefKeys.SNAKE_USER_LEVEL, ""));
        state.Record = record;
        state.CurrentLevel = Math.Clamp(record.level, 0, TotalLevels - 1);
        state.UnlockedLevel = Math.Clamp(record.unlockedLevel, 0, TotalLevels - 1);
        if (state.UnlockedLevel < state.CurrentLevel) state.CurrentLevel = state.UnlockedLevel;
    }

    private static SnakeLevelProgressRecord Parse(string text)
    {
        if (text.Length == 0) return new SnakeLevelProgressRecord();
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind == JsonValueKind.Object)
                return new SnakeLevelProgressRecord { level = IntOf(root, "level"), unlockedLevel = IntOf(root, "unlockedLevel") };
            Log.Error($"The snake progress record is not an object; the snake game starts at level 1: {text}");
        }
        catch (JsonException e)
        {
            Log.Error($"The snake progress record is unreadable; the snake game starts at level 1: {e.Message}");
        }
        return new SnakeLevelProgressRecord();
    }

    private static int IntOf(JsonElement root, string key) =>
        root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n) ? n : 0;

    private static void SaveRecord(SnakeLevelProgressRecord record, bool flush)
    {
        LocalPrefs.SetString(PrefKeys.SNAKE_USER_LEVEL, string.Create(CultureInfo.InvariantCulture,
            $"{{\"level\":{record.level},\"unlockedLevel\":{record.unlockedLevel}}}"));
        if (flush) LocalPrefs.Save();
    }
}
