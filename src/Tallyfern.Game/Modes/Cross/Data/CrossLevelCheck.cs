using System.Text.Json;

namespace Tallyfern.Game.Modes.Cross.Data;

/// <summary>
/// The rules a daily crossword must keep, shared by the game (which drops an answer that breaks the grid) and the
/// content tool (which refuses to write a file that breaks any of them). It knows nothing of the engine: the content
/// tool compiles this file as it is.
/// </summary>
public static class CrossLevelCheck
{
    /// <summary>Daily crossword ids live in a range of their own: the id keys the saved grid and the statistics.</summary>
    public const int FirstId = 900_001;
    public const int LastId = 999_999;
    public const int MinLetters = 4;
    public const int MaxLetters = 7;

    /// <summary>The board refuses swipes of one letter; a crossword answer has three at least.</summary>
    public const int MinAnswerLength = 3;

    /// <summary>The grid's square of a word's i-th letter: "H" runs rightwards, "V" downwards.</summary>
    public static (int X, int Y) Square(int posX, int posY, bool horizontal, int i) => horizontal ? (posX + i, posY) : (posX, posY + i);

    /// <summary>
    /// Why a word cannot go on the grid next to the letters already on it (rows by columns, '\0' for an empty square),
    /// or null when it fits: every square inside the grid, and a square already filled holding the same letter.
    /// </summary>
    public static string? PlaceProblem(char[,] grid, string word, int posX, int posY, bool horizontal)
    {
        int rows = grid.GetLength(0), columns = grid.GetLength(1);
        for (int i = 0; i < word.Length; i++)
        {
            var (x, y) = Square(posX, posY, horizontal, i);
            if (x < 0 || y < 0 || x >= columns || y >= rows)
                return $"'{word}' at {posX},{posY} leaves the {columns}×{rows} grid";
            char held = grid[y, x];
            if (held != '\0' && held != word[i])
                return $"'{word}' puts {word[i]} on the {held} of an earlier answer at {x},{y}";
        }
        return null;
    }

    /// <summary>Writes a word that fits into the grid.</summary>
    public static void Place(char[,] grid, string word, int posX, int posY, bool horizontal)
    {
        for (int i = 0; i < word.Length; i++)
        {
            var (x, y) = Square(posX, posY, horizontal, i);
            grid[y, x] = word[i];
        }
    }

    /// <summary>
    /// Why a whole level is unfit to ship, or null: an id in range, a grid of at least one square, "letters" of 4 to 7
    /// capitals holding exactly, letter by letter, the most that any one answer needs (so every tile is an answer
    /// letter), answers of three letters or more, none twice, each "H" or "V", inside the grid and agreeing at every
    /// shared square.
    /// </summary>
    public static string? LevelProblem(int id, string letters, int numX, int numY, IReadOnlyList<(string Word, int PosX, int PosY, string Dir)> answers)
    {
        if (id < FirstId || id > LastId) return $"id {id} is outside {FirstId}–{LastId}";
        if (numX < 1 || numY < 1) return $"level {id}: a grid of {numX}×{numY}";
        if (letters.Length < MinLetters || letters.Length > MaxLetters) return $"level {id}: {letters.Length} letters";
        foreach (char c in letters)
            if (c < 'A' || c > 'Z') return $"level {id}: the letter '{c}' is not A to Z";
        if (answers.Count == 0) return $"level {id}: no answers";
        var grid = new char[numY, numX];
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var most = new int[26];
        foreach (var (word, posX, posY, dir) in answers)
        {
            if (word.Length < MinAnswerLength) return $"level {id}: '{word}' is shorter than {MinAnswerLength}";
            if (!seen.Add(word)) return $"level {id}: '{word}' twice";
            if (dir != "H" && dir != "V") return $"level {id}: '{word}' runs '{dir}'";
            var counts = new int[26];
            foreach (char c in word)
            {
                if (c < 'A' || c > 'Z') return $"level {id}: '{word}' holds '{c}'";
                counts[c - 'A']++;
            }
            for (int i = 0; i < 26; i++) most[i] = Math.Max(most[i], counts[i]);
            if (PlaceProblem(grid, word, posX, posY, dir == "H") is { } problem) return $"level {id}: {problem}";
            Place(grid, word, posX, posY, dir == "H");
        }
        var held = new int[26];
        foreach (char c in letters) held[c - 'A']++;
        for (int i = 0; i < 26; i++)
            if (held[i] != most[i])
                return $"level {id}: the pan holds {held[i]} {(char)('A' + i)}, the answers need {most[i]}";
        return null;
    }

    /// <summary>
    /// Why a whole level file is unfit to ship, or null: a JSON array of levels each fit by <see cref="LevelProblem"/>,
    /// their ids rising (a later release only appends, so a player's count keeps pointing at the same puzzle).
    /// </summary>
    public static string? FileProblem(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            return "not JSON: " + e.Message;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Array) return "not a JSON array";
            int last = 0, index = 0;
            foreach (var level in document.RootElement.EnumerateArray())
            {
                try
                {
                    int id = level.GetProperty("id").GetInt32();
                    if (id <= last) return $"level {index}: id {id} does not follow {last}";
                    last = id;
                    var answers = new List<(string, int, int, string)>();
                    foreach (var a in level.GetProperty("answers").EnumerateArray())
                        answers.Add((a.GetProperty("word").GetString() ?? "", a.GetProperty("posX").GetInt32(), a.GetProperty("posY").GetInt32(), a.GetProperty("dir").GetString() ?? ""));
                    if (LevelProblem(id, level.GetProperty("letters").GetString() ?? "", level.GetProperty("numX").GetInt32(), level.GetProperty("numY").GetInt32(), answers) is { } problem)
                        return problem;
                }
                catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or FormatException)
                {
                    return $"level {index}: {e.Message}";
                }
                index++;
            }
            return index == 0 ? "no levels" : null;
        }
    }
}
