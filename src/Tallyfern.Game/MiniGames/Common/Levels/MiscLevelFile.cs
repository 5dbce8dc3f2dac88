using System.Text.Json;

namespace Tallyfern.Game.MiniGames.Common.Levels;

/// <summary>The word-tap level files by what reads them.</summary>
public enum MiscLevelKind
{
    Mole,
    Nail,
    Tooth,
    Snake,
}

/// <summary>
/// Reads a word-tap level file (<c>{"levels":[…]}</c>, and for Nail it also <c>"easy_levels"</c>) by its exact field
/// names, and checks what the game relies on: enough levels for its play order, every level as many words as
/// the scene has items, and something to pick. Shared with the content tool (linked into it), whose tests run the
/// same checks on the shipped files.
/// </summary>
public static class MiscLevelFile
{
    public const string MolePath = "Misc/mole_levels";
    public const string NailPath = "Misc/nail_levels";
    public const string ToothPath = "Misc/tooth_levels";
    public const string SnakePath = "Misc/snake_levels";

    /// <summary>The Whac-a-mole play order draws from five bands of 20 at positions 0–99.</summary>
    public const int MoleBandedLevels = 100;

    /// <summary>Every Nail it visit starts with this many easy levels.</summary>
    public const int NailEasyStart = 5;

    public static string PathOf(MiscLevelKind kind) => kind switch
    {
        MiscLevelKind.Mole => MolePath,
        MiscLevelKind.Nail => NailPath,
        MiscLevelKind.Tooth => ToothPath,
        _ => SnakePath,
    };

    /// <summary>Words per level the scene needs; 0 when no scene shows the file.</summary>
    public static int ItemCount(MiscLevelKind kind) => kind switch
    {
        MiscLevelKind.Mole => WordTapItemCounts.Moles,
        MiscLevelKind.Nail => WordTapItemCounts.Nails,
        MiscLevelKind.Tooth => WordTapItemCounts.Teeth,
        _ => 0,
    };

    /// <summary>The file's levels and (Nail it) easy levels; a text that is not such a file throws <see cref="FormatException"/>.</summary>
    public static (List<MiscLevelItem> Levels, List<MiscLevelItem> Easy) Parse(string json, MiscLevelKind kind)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("it is not a JSON object");
            var levels = ReadLevels(root, "levels");
            var easy = kind == MiscLevelKind.Nail ? ReadLevels(root, "easy_levels") : [];
            return (levels, easy);
        }
        catch (JsonException e)
        {
            throw new FormatException($"it is not JSON ({e.Message})", e);
        }
    }

    /// <summary>What makes the file unplayable for its scene, or null when it is fine.</summary>
    public static string? Problem(MiscLevelKind kind, IReadOnlyList<MiscLevelItem> levels, IReadOnlyList<MiscLevelItem> easy)
    {
        if (levels.Count == 0) return "it holds no levels";
        if (kind == MiscLevelKind.Mole && levels.Count < MoleBandedLevels)
            return $"it holds {levels.Count} levels, and the play order draws from the first {MoleBandedLevels}";
        if (kind == MiscLevelKind.Nail && easy.Count < NailEasyStart)
            return $"it holds {easy.Count} easy levels, and a visit starts with {NailEasyStart}";
        int items = ItemCount(kind);
        return LevelProblem(kind, levels, "level", items) ?? LevelProblem(kind, easy, "easy level", items);
    }

    private static string? LevelProblem(MiscLevelKind kind, IReadOnlyList<MiscLevelItem> levels, string what, int items)
    {
        for (int i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            int count = level.answers.Count + level.wrong.Count;
            if (items > 0 && count != items) return $"{what} {i} holds {count} words, and the scene shows {items}";
            if (count == 0) return $"{what} {i} holds no words";
            foreach (var word in level.answers.Concat(level.wrong))
                if (string.IsNullOrWhiteSpace(word)) return $"{what} {i} holds an empty word";
            if (kind == MiscLevelKind.Nail && level.answers.Count == 0) return $"{what} {i} has no real word to nail";
            if (kind is MiscLevelKind.Mole or MiscLevelKind.Tooth && level.wrong.Count == 0) return $"{what} {i} has no misspelt word to pick";
        }
        return null;
    }

    private static List<MiscLevelItem> ReadLevels(JsonElement root, string field)
    {
        if (!root.TryGetProperty(field, out var array)) throw new FormatException($"it has no \"{field}\"");
        if (array.ValueKind != JsonValueKind.Array) throw new FormatException($"its \"{field}\" is not a list");
        var levels = new List<MiscLevelItem>(array.GetArrayLength());
        int index = 0;
        foreach (var record in array.EnumerateArray())
        {
            if (record.ValueKind != JsonValueKind.Object) throw new FormatException($"{field}[{index}] is not an object");
            levels.Add(new MiscLevelItem(Words(record, "answers", field, index), Words(record, "wrong", field, index)));
            index++;
        }
        return levels;
    }

    private static List<string> Words(JsonElement record, string name, string field, int index)
    {
        if (!record.TryGetProperty(name, out var array)) return [];
        if (array.ValueKind != JsonValueKind.Array) throw new FormatException($"{field}[{index}].{name} is not a list");
        var words = new List<string>(array.GetArrayLength());
        foreach (var word in array.EnumerateArray())
        {
            if (word.ValueKind != JsonValueKind.String) throw new FormatException($"{field}[{index}].{name} holds a value that is not a word");
            words.Add(word.GetString()!);
        }
        return words;
    }
}
