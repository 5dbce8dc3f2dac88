/*
 * Carries one level's play state between memory and a JSON cache file. LevelController loads it,
 * compares levelId and levelProgress to decide whether to resume or start a new record, then calls
 * Check and saves. WriteTo and ReadFrom must stay in step: the member names are the keys, and
 * ReadFrom throws when one is missing. Null lists survive the round trip, since a null
 * levelProgress has a meaning of its own.
 */
using System.Text.Json;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Data.Catalogue;

/// <summary>What the player has done in the level in play, so a half-played level resumes after a restart.</summary>
public sealed partial class GameProgressInfo : ICacheRecord<GameProgressInfo>
{
    public const string FileName = "lvlpgr.dat";

    public int levelId;

    /// <summary>The level's order; at least 1 once checked.</summary>
    public int currentLevel;

    /// <summary>Decoy letters already taken off the pan, one character per removal.</summary>
    public string removedLetters = "";

    /// <summary>The level's frozen letters once they have been released.</summary>
    public string unfrozenLetters = "";

    public int scores;

    /// <summary>One list per answer line, one cell each; null once the level was completed.</summary>
    public List<List<CellRecord>>? levelProgress;

    public List<string>? extraWords;

    public List<string>? usedHammerLetters;

    public static string RecordTag => "GameProgressInfo";

    /// <summary>Makes the record usable: an order of at least 1 and every list present.</summary>
    public void Check()
    {
        if (currentLevel <= 0) currentLevel = 1;
        // This turns the null that marks a completed level into an empty list, so LevelController
        // tests levelProgress for null before it calls Check; the other way round, a finished
        // record would be resumed.
        levelProgress ??= new List<List<CellRecord>>();
        extraWords ??= new List<string>();
        usedHammerLetters ??= new List<string>();
    }

    public void WriteTo(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber(nameof(levelId), levelId);
        writer.WriteNumber(nameof(currentLevel), currentLevel);
        writer.WriteString(nameof(removedLetters), removedLetters);
        writer.WriteString(nameof(unfrozenLetters), unfrozenLetters);
        writer.WriteNumber(nameof(scores), scores);
        // Null is kept apart from an empty list: read back as empty, a completed level would look
        // half-played and be resumed.
        if (levelProgress is null) writer.WriteNull(nameof(levelProgress));
        else
        {
            writer.WriteStartArray(nameof(levelProgress));
            foreach (var line in levelProgress)
            {
                writer.WriteStartArray();
                // Each cell is stored as the bare number of its ShowType, so lines of two cells
                // and one cell become something like [[0,1],[1]]. Renumbering ShowType would
                // change what stored files mean.
                foreach (var cell in line) writer.WriteNumberValue((int)cell.type);
                writer.WriteEndArray();
            }
            writer.WriteEndArray();
        }
        WriteTexts(writer, nameof(extraWords), extraWords);
        WriteTexts(writer, nameof(usedHammerLetters), usedHammerLetters);
        writer.WriteEndObject();
    }

    public static GameProgressInfo ReadFrom(JsonElement e)
    {
        var record = new GameProgressInfo
        {
            levelId = e.GetProperty(nameof(levelId)).GetInt32(),
            currentLevel = e.GetProperty(nameof(currentLevel)).GetInt32(),
            removedLetters = e.GetProperty(nameof(removedLetters)).GetString() ?? "",
            unfrozenLetters = e.GetProperty(nameof(unfrozenLetters)).GetString() ?? "",
            scores = e.GetProperty(nameof(scores)).GetInt32(),
            extraWords = ReadTexts(e.GetProperty(nameof(extraWords))),
            usedHammerLetters = ReadTexts(e.GetProperty(nameof(usedHammerLetters))),
        };
        var progress = e.GetProperty(nameof(levelProgress));
        // On JSON null the field keeps its default of null, which carries the completed state
        // over.
        if (progress.ValueKind != JsonValueKind.Null)
        {
            record.levelProgress = new List<List<CellRecord>>();
            foreach (var line in progress.EnumerateArray())
            {
                var cells = new List<CellRecord>();
                foreach (var cell in line.EnumerateArray())
                {
                    int type = cell.GetInt32();
                    // A cast from int to an enum accepts any number, so an undefined value is
                    // caught here and fails the whole read instead of entering the record.
                    if (!Enum.IsDefined((ShowType)type)) throw new JsonException($"cell type {type} is unknown");
                    cells.Add(new CellRecord { type = (ShowType)type });
                }
                record.levelProgress.Add(cells);
            }
        }
        return record;
    }

    private static void WriteTexts(Utf8JsonWriter writer, string name, List<string>? texts)
    {
        if (texts is null)
        {
            writer.WriteNull(name);
            return;
        }
        writer.WriteStartArray(name);
        foreach (var text in texts) writer.WriteStringValue(text);
        writer.WriteEndArray();
    }

    /// <summary>
    /// A null list comes back as null for Check to fill, while a null entry inside a list makes the
    /// read throw.
    /// </summary>
    private static List<string>? ReadTexts(JsonElement e) =>
        e.ValueKind == JsonValueKind.Null ? null : e.EnumerateArray().Select(v => v.GetString() ?? throw new JsonException("a text is null")).ToList();
}
