using System.Globalization;
using System.Text.Json;

namespace Tallyfern.Game.MiniGames.Snake.Levels;

/// <summary>
/// The snake level files, "Misc/new/level_1" to "Misc/new/level_10": one JSON object with "init_length",
/// "answer_count" and "lines" (an array of lines, each an array of cell tokens). <see cref="Read"/> is the game's
/// load check, shared with the content tool: a file it refuses is never played.
/// </summary>
public static class SnakeLevelFile
{
    public const int LevelCount = 10;
    public const string PathFormat = "Misc/new/level_{0}";

    /// <summary>The resource path of a level by its ordinal (1 to 10).</summary>
    public static string PathOf(int ordinal) => string.Format(CultureInfo.InvariantCulture, PathFormat, ordinal);

    /// <summary>Reads a level file; null with the reason when the file cannot be played.</summary>
    public static SnakeLevel? Read(string text, out string? problem)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            return Read(doc.RootElement, out problem);
        }
        catch (JsonException e)
        {
            problem = "it is not JSON: " + e.Message;
            return null;
        }
    }

    private static SnakeLevel? Read(JsonElement root, out string? problem)
    {
        problem = null;
        if (root.ValueKind != JsonValueKind.Object) return Fail("it is not an object", out problem);
        if (!TryInt(root, "init_length", out var initLength)) return Fail("\"init_length\" is not a whole number", out problem);
        if (initLength < 1) return Fail("\"init_length\" is below 1", out problem);
        if (!TryInt(root, "answer_count", out var answerCount)) return Fail("\"answer_count\" is not a whole number", out problem);
        if (!root.TryGetProperty("lines", out var lines) || lines.ValueKind != JsonValueKind.Array)
            return Fail("\"lines\" is not an array", out problem);
        var level = new SnakeLevel { InitLength = initLength, AnswerCount = answerCount };
        int index = 0;
        foreach (var line in lines.EnumerateArray())
        {
            if (line.ValueKind != JsonValueKind.Array || line.GetArrayLength() == 0)
                return Fail($"line {index} is not a list of cells", out problem);
            var cells = new SnakeCell[line.GetArrayLength()];
            int i = 0;
            foreach (var token in line.EnumerateArray())
            {
                if (token.ValueKind != JsonValueKind.String) return Fail($"line {index} has a cell that is not text", out problem);
                var cell = new SnakeCell(token.GetString());
                if (cell.IsMalformed) return Fail($"line {index} has food '{cell.Token}' without a number", out problem);
                cells[i++] = cell;
            }
            level.Lines.Add(new SnakeLine(cells));
            index++;
        }
        if (level.Lines.Count == 0) return Fail("it has no lines", out problem);
        return level;
    }

    private static bool TryInt(JsonElement root, string key, out int value)
    {
        value = 0;
        return root.TryGetProperty(key, out var element) && element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out value);
    }

    private static SnakeLevel? Fail(string reason, out string? problem)
    {
        problem = reason;
        return null;
    }
}
