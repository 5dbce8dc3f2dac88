using Tallyfern.Game.MiniGames.Snake.Levels;

namespace Tallyfern.Content.MiniGames;

/// <summary>
/// Lays out the snake's ten tracks. Each opens with three empty lines; then content lines follow, each with one or
/// more walls (misspelt words, and from level 3 blank walls) and at least one free cell, mostly an answer word and
/// sometimes food, with empty lines between them to change lanes. Higher levels have more lines, more walls per
/// line, fewer spacers and less food, and wider rows (3, then 4, then 5 cells).
/// </summary>
internal sealed class SnakeLevelBuilder(WordTapLevelBuilder words, int seed)
{
    public const int OpeningLines = 3;
    public const int WallPlate = 5;

    private readonly Random _random = new(seed);

    /// <summary>The cells of a line at level <paramref name="n"/> (1 to 10).</summary>
    public static int CellsAt(int n) => n <= 3 ? 3 : n <= 7 ? 4 : 5;

    public static int LinesAt(int n) => 30 + 8 * n;

    public static int InitLengthAt(int n) => n <= 3 ? 8 : n <= 7 ? 7 : 6;

    /// <summary>The most walls a content line has at level <paramref name="n"/>: 1 at first, 3 at the top, always a free cell left.</summary>
    public static int MostWallsAt(int n) => Math.Min(CellsAt(n) - 1, 1 + (int)MathF.Round((n - 1) * 2f / 9f));

    /// <summary>The level file's tokens: "init_length", "answer_count" and the lines.</summary>
    public (int InitLength, int AnswerCount, List<string[]> Lines) Build(int n)
    {
        var band = WordBand.Snake[n <= 3 ? 0 : n <= 7 ? 1 : 2];
        int cells = CellsAt(n);
        var lines = new List<string[]>();
        for (int i = 0; i < OpeningLines; i++) lines.Add(Empty(cells));
        var used = new HashSet<string>(StringComparer.Ordinal);
        int answers = 0;
        float foodChance = 0.45f - 0.035f * (n - 1);
        float blankChance = n >= 3 ? 0.12f + 0.01f * n : 0f;
        while (lines.Count < LinesAt(n))
        {
            var line = Empty(cells);
            var order = Enumerable.Range(0, cells).ToList();
            Shuffle(order);
            int most = MostWallsAt(n);
            int walls = _random.Next(Math.Max(1, most - 1), most + 1);
            for (int i = 0; i < walls; i++)
                line[order[i]] = _random.NextDouble() < blankChance ? "[]" : "[" + Pair(band, used).Fake + "]";
            int free = walls;
            if (_random.NextDouble() < 0.85)
            {
                line[order[free++]] = "<" + Pair(band, used).Real + ">";
                answers++;
            }
            if (free < cells && _random.NextDouble() < foodChance) line[order[free]] = "(1)";
            lines.Add(line);
            int spacers = n <= 3 ? _random.Next(2, 4) : n <= 6 ? _random.Next(1, 3) : 1;
            for (int i = 0; i < spacers && lines.Count < LinesAt(n); i++) lines.Add(Empty(cells));
        }
        return (InitLengthAt(n), answers, lines);
    }

    /// <summary>A real word and a misspelling of another, both new to the level.</summary>
    private (string Real, string Fake) Pair(WordBand band, HashSet<string> used)
    {
        while (true)
        {
            var item = words.OneDecoy(band, 1, WallPlate);
            string real = item.answers[0], fake = item.wrong[0];
            if (used.Contains(real) || used.Contains(fake) || real.Length > WallPlate + 1) continue;
            used.Add(real);
            used.Add(fake);
            return (real, fake);
        }
    }

    private static string[] Empty(int cells) => Enumerable.Repeat("", cells).ToArray();

    private void Shuffle<T>(List<T> list)
    {
        for (int n = list.Count - 1; n > 0; n--)
        {
            int k = _random.Next(n + 1);
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>What makes a track playable beyond the game's load check; null when it is.</summary>
    public static string? PlayProblem(SnakeLevel level)
    {
        if (level.InitLength < 2) return "the snake starts shorter than 2";
        if (level.Lines.Count < OpeningLines || level.Lines.Take(OpeningLines).Any(l => l.Cells.Any(c => c.Type != SnakeCellType.Empty)))
            return "it does not open with three empty lines";
        if (level.Lines.Select(l => l.Cells.Length).Distinct().Count() != 1) return "its lines have different cell counts";
        int count = level.Lines[0].Cells.Length;
        if (count is < 3 or > 5) return $"its lines have {count} cells";
        if (level.AnswerCount != level.Lines.Sum(l => l.Cells.Count(c => c.IsAnswer))) return "\"answer_count\" is not the number of answers";
        bool previousHadContent = false;
        for (int i = 0; i < level.Lines.Count; i++)
        {
            var cells = level.Lines[i].Cells;
            bool content = cells.Any(c => c.Type != SnakeCellType.Empty);
            if (content && cells.All(c => c.Type == SnakeCellType.Barrier)) return $"line {i} is walls from side to side";
            if (content && previousHadContent) return $"line {i} follows a content line with no room to change lanes";
            previousHadContent = content;
        }
        return null;
    }
}
