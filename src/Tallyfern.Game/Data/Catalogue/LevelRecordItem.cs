using System.Text.Json;
using Tallyfern.Game.Data.Levels;

namespace Tallyfern.Game.Data.Catalogue;

/// <summary>The level chosen for one order, with the player's state when it was chosen.</summary>
public sealed class LevelRecordItem
{
    /// <summary>The letters of an entry made only to fill a gap in the record; its id is the order number.</summary>
    public const string PlaceholderLetters = "AAA";

    public const float PlaceholderDifficulty = 140f;

    public int levelId;

    /// <summary>Never filled; kept so stored records keep their shape.</summary>
    public List<string> answers = new();

    /// <summary>Never set; not stored.</summary>
    public WordLevelInfo? levelInfo;

    /// <summary>The player's ability when the level was picked.</summary>
    public float difficulty;

    public float levelDifficulty = -100f;

    public float preLevelBehaviorScore;

    public int useHints;
    public int useBombs;
    public int useBigHints;
    public int illegalCount;

    public string letters = "";

    public bool IsPlaceholder => letters == PlaceholderLetters;

    public static LevelRecordItem Placeholder(int order) => new()
    {
        levelId = order,
        letters = PlaceholderLetters,
        difficulty = PlaceholderDifficulty,
    };

    /// <summary>The same level again, for another order.</summary>
    public LevelRecordItem CopyLevel() => new()
    {
        levelId = levelId,
        letters = letters,
        difficulty = difficulty,
        levelDifficulty = levelDifficulty,
    };

    internal void WriteTo(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber(nameof(levelId), levelId);
        writer.WriteStartArray(nameof(answers));
        foreach (var answer in answers) writer.WriteStringValue(answer);
        writer.WriteEndArray();
        writer.WriteNumber(nameof(difficulty), Finite(difficulty));
        writer.WriteNumber(nameof(levelDifficulty), Finite(levelDifficulty));
        writer.WriteNumber(nameof(preLevelBehaviorScore), Finite(preLevelBehaviorScore));
        writer.WriteNumber(nameof(useHints), useHints);
        writer.WriteNumber(nameof(useBombs), useBombs);
        writer.WriteNumber(nameof(useBigHints), useBigHints);
        writer.WriteNumber(nameof(illegalCount), illegalCount);
        writer.WriteString(nameof(letters), letters);
        writer.WriteEndObject();
    }

    /// <summary>Reads what it knows by name; missing or mistyped members keep their defaults.</summary>
    internal static LevelRecordItem? ReadFrom(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object) return null;
        var item = new LevelRecordItem
        {
            levelId = Int(e, nameof(levelId)),
            difficulty = Float(e, nameof(difficulty), 0f),
            levelDifficulty = Float(e, nameof(levelDifficulty), -100f),
            preLevelBehaviorScore = Float(e, nameof(preLevelBehaviorScore), 0f),
            useHints = Int(e, nameof(useHints)),
            useBombs = Int(e, nameof(useBombs)),
            useBigHints = Int(e, nameof(useBigHints)),
            illegalCount = Int(e, nameof(illegalCount)),
            letters = e.TryGetProperty(nameof(letters), out var l) && l.ValueKind == JsonValueKind.String ? l.GetString() ?? "" : "",
        };
        if (e.TryGetProperty(nameof(answers), out var a) && a.ValueKind == JsonValueKind.Array)
            foreach (var w in a.EnumerateArray())
                if (w.ValueKind == JsonValueKind.String) item.answers.Add(w.GetString()!);
        return item;
    }

    private static int Int(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : 0;

    private static float Float(JsonElement e, string name, float fallback) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f) ? f : fallback;

    private static float Finite(float value) => float.IsFinite(value) ? value : 0f;
}
