using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.MiniGames.Snake;

/// <summary>The snake game's level progress, restored once per run from its stored record.</summary>
public static class SnakeProgress
{
    /// <summary>The running game's snake progress.</summary>
    public sealed class State
    {
        public bool Restored;
        public int CurrentLevel;
        public int UnlockedLevel;
    }

    private static State Current => GameServices.Get<State>();

    private static bool _restored { get => Current.Restored; set => Current.Restored = value; }

    public static int CurrentLevel { get => Current.CurrentLevel; private set => Current.CurrentLevel = value; }

    public static int UnlockedLevel { get => Current.UnlockedLevel; private set => Current.UnlockedLevel = value; }

    /// <summary>Reads the stored record on the first call of a run; the current level never passes the unlocked one.</summary>
    public static void TryRestore()
    {
        if (_restored) return;
        _restored = true;
        CurrentLevel = 0;
        UnlockedLevel = 0;
        var text = LocalPrefs.GetString(PrefKeys.SNAKE_USER_LEVEL, "");
        if (text.Length == 0) return;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var record = doc.RootElement;
            if (record.ValueKind != JsonValueKind.Object) return;
            if (record.TryGetProperty("currentLevel", out var current) && current.TryGetInt32(out var c)) CurrentLevel = Math.Max(0, c);
            if (record.TryGetProperty("unlockedLevel", out var unlocked) && unlocked.TryGetInt32(out var u)) UnlockedLevel = Math.Max(0, u);
            CurrentLevel = Math.Min(CurrentLevel, UnlockedLevel);
        }
        catch (JsonException e)
        {
            Log.Error($"The snake progress record is unreadable; the snake game starts afresh: {e.Message}");
        }
    }
}
