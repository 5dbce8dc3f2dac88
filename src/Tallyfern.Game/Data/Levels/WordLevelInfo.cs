using System.Globalization;
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Words;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Data.Levels;

/// <summary>A main-mode level, read from the shipped level files and from downloaded sections alike.</summary>
public class WordLevelInfo : LevelInfo<AnswerInfo>
{
    /// <summary>How many random decoy letters the level gets.</summary>
    public int RandomCount;

    /// <summary>Fixed decoy letters; null when the level has none.</summary>
    public string? ObstructLetters;

    /// <summary>The answer with the highest score (the first of equals); null without answers.</summary>
    public AnswerInfo? DifficultWord
    {
        get
        {
            AnswerInfo? best = null;
            foreach (var answer in answerInfos.Values)
                if (best is null || answer.score > best.score) best = answer;
            return best;
        }
    }

    public bool HasIllusoryLetters => RandomCount > 0 || !string.IsNullOrEmpty(ObstructLetters);

    public bool HasChainLetters => !string.IsNullOrEmpty(frozenLetters);

    /// <summary>
    /// Reads a level object. A level that cannot be played (no letters, letters outside A–Z, an answer its
    /// letters cannot form, a member of the wrong type) is logged and answered with null, never thrown,
    /// because the same reader takes downloaded sections.
    /// </summary>
    public static WordLevelInfo? CreateWithJson(JsonElement json) =>
        LevelJsonReader.Read(json, out var error) ?? Reject(json, error);

    /// <summary>Parses one level object from text; null (logged) when it is not JSON or not a playable level.</summary>
    public static WordLevelInfo? CreateWithJson(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            return CreateWithJson(doc.RootElement);
        }
        catch (JsonException e)
        {
            Log.Error($"Level rejected: not JSON ({e.Message}).");
            return null;
        }
    }

    private static WordLevelInfo? Reject(JsonElement json, string? error)
    {
        string id = json.ValueKind == JsonValueKind.Object && json.TryGetProperty("id", out var v) ? LevelJsonReader.Printable(v.GetRawText()) : "?";
        Log.Error($"Level {id} rejected: {error}.");
        return null;
    }

    /// <summary>Adds the level's decoy letters once: the stored ones of this order, else drawn, else the fixed ones.</summary>
    public override void Check(int levelOrder)
    {
        if (removableLetters.Length > 0) return;
        var supply = StoredSupply(levelOrder)
            ?? (RandomCount > 0 ? VocabularyManager.GetSpecifiedSupplyString(letters, RandomCount) : ObstructLetters ?? "");
        if (supply.Length == 0) return;
        removableLetters = supply;
        letters += supply;
    }

    /// <summary>The letters stored for this level order, or null when the record belongs to no order or another one.</summary>
    private static string? StoredSupply(int levelOrder)
    {
        if (!Runtime.HasCurrent) return null;
        // The catalogue stores "order,letters" of the level in play, so its drawn letters survive a restart.
        var record = LocalPrefs.GetString(PrefKeys.CURRENT_REMOVABLE_RECORD, "");
        if (record.Length == 0) return null;
        var parts = record.Split(',');
        if (parts.Length < 2) return null;
        if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var order) || order != levelOrder) return null;
        var stored = parts[1].Trim();
        // The preferences file can be edited by hand; only letters may reach the pan.
        var clean = Transfer(stored);
        if (clean.Any(c => c is < 'A' or > 'Z'))
        {
            Log.Warn($"Stored removable letters '{stored}' hold more than letters; the extra characters are dropped.");
            clean = new string(clean.Where(c => c is >= 'A' and <= 'Z').ToArray());
        }
        return clean;
    }
}
