using System.Text;
using System.Text.Json;
using Tallyfern.Content.Cli;
using Tallyfern.Content.Output;
using Tallyfern.Content.Sources;
using Tallyfern.Content.Words;
using Tallyfern.Game.Modes.Cross.Data;

namespace Tallyfern.Content.Cross;

/// <summary>
/// Writes "dailyChallengeLevels": the daily crosswords in play order, a little over a year of them. The first weeks
/// use pans of five letters; later pans run five, six and seven letters through each week. The file passes the
/// game's own check before it is written.
/// </summary>
internal static class CrossCommand
{
    public const int Puzzles = 400;
    public const int EasyPuzzles = 14;

    private static readonly int[] WeekLetters = [5, 6, 7, 5, 6, 7, 6];

    public static int Run(ContentOptions options)
    {
        var lexicon = Lexicon.Build(new SourceFiles(options.SourcesDir));
        var builder = new CrossPuzzleBuilder(lexicon, options.Seed);
        var puzzles = new List<CrossPuzzle>();
        for (int i = 0; i < Puzzles; i++)
        {
            int letters = i < EasyPuzzles ? 5 : WeekLetters[i % WeekLetters.Length];
            int id = CrossLevelCheck.FirstId + i;
            var puzzle = builder.Next(id, letters) ?? builder.Next(id, 6) ?? throw new InvalidOperationException($"No new crossword of {letters} letters for puzzle {i + 1}.");
            puzzles.Add(puzzle);
        }
        var json = Json(puzzles);
        if (CrossLevelCheck.FileProblem(json) is { } problem) throw new InvalidOperationException("dailyChallengeLevels: " + problem);
        AtomicFile.WriteText(AssetLayout.DailyCrosswords(options.AssetsDir), json);
        options.Log.WriteLine($"cross: {puzzles.Count} crosswords, {puzzles.Average(p => p.Answers.Count):F1} words each, grids up to " +
            $"{puzzles.Max(p => p.NumX)}×{puzzles.Max(p => p.NumY)}; e.g. {string.Join(" | ", puzzles.Where((_, i) => i % 80 == 0).Select(p => string.Join(" ", p.Answers.Select(a => a.Word))))}");
        return 0;
    }

    /// <summary>The file, one crossword to a line so that a changed puzzle reads as a changed line.</summary>
    public static string Json(IReadOnlyList<CrossPuzzle> puzzles)
    {
        var text = new StringBuilder("[\n");
        for (int i = 0; i < puzzles.Count; i++)
        {
            var p = puzzles[i];
            using var buffer = new MemoryStream();
            using (var writer = new Utf8JsonWriter(buffer))
            {
                writer.WriteStartObject();
                writer.WriteNumber("id", p.Id);
                writer.WriteBoolean("is_guide_level", false);
                writer.WriteString("letters", p.Letters);
                writer.WriteNumber("numX", p.NumX);
                writer.WriteNumber("numY", p.NumY);
                writer.WriteStartArray("answers");
                foreach (var a in p.Answers)
                {
                    writer.WriteStartObject();
                    writer.WriteString("word", a.Word);
                    writer.WriteNumber("posX", a.PosX);
                    writer.WriteNumber("posY", a.PosY);
                    writer.WriteString("dir", a.Dir);
                    writer.WriteEndObject();
                }
                writer.WriteEndArray();
                writer.WriteEndObject();
            }
            text.Append(Encoding.UTF8.GetString(buffer.ToArray())).Append(i + 1 < puzzles.Count ? ",\n" : "\n");
        }
        return text.Append("]\n").ToString();
    }
}
