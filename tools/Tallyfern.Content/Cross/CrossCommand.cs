using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tallyfern.Content.Cli;
using Tallyfern.Content.Output;
using Tallyfern.Content.Sources;
using Tallyfern.Content.Words;
using Tallyfern.Game.Modes.Cross.Data;

namespace Tallyfern.Content.Cross;

/// <summary>
/// Writes "dailyChallengeLevels": the daily crosswords in play order, a little over a year of them. The first weeks
/// use pans of five letters; later pans run five, six and seven letters through each week. Once the file ships, a
/// run keeps its crosswords and lays anew only those that ask for a word no longer fit. The file passes the game's
/// own check before it is written.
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
        var path = AssetLayout.DailyCrosswords(options.AssetsDir);
        var shipped = File.Exists(path) ? Read(File.ReadAllText(path)) : [];
        foreach (var puzzle in shipped) builder.Reserve(puzzle.Letters);

        // Shipped crosswords stay under their ids (a half-solved grid is stored by id): only one that asks for a
        // word no longer fit is laid anew, on a pan of as many letters.
        var puzzles = new List<CrossPuzzle>();
        int replaced = 0;
        for (int i = 0; i < Puzzles; i++)
        {
            int id = CrossLevelCheck.FirstId + i;
            if (i < shipped.Count && shipped[i].Id == id)
            {
                var old = shipped[i];
                if (old.Answers.All(a => lexicon.TryGet(a.Word.ToLowerInvariant(), out var e) && e.CanBeAnswer))
                {
                    puzzles.Add(old);
                    continue;
                }
                replaced++;
            }
            int letters = i < shipped.Count ? shipped[i].Letters.Length : i < EasyPuzzles ? 5 : WeekLetters[i % WeekLetters.Length];
            var puzzle = builder.Next(id, letters) ?? builder.Next(id, 6) ?? throw new InvalidOperationException($"No new crossword of {letters} letters for puzzle {i + 1}.");
            puzzles.Add(puzzle);
        }
        var json = Json(puzzles);
        if (CrossLevelCheck.FileProblem(json) is { } problem) throw new InvalidOperationException("dailyChallengeLevels: " + problem);
        AtomicFile.WriteText(path, json);
        options.Log.WriteLine($"cross: {puzzles.Count} crosswords ({replaced} laid anew), {puzzles.Average(p => p.Answers.Count):F1} words each, grids up to " +
            $"{puzzles.Max(p => p.NumX)}×{puzzles.Max(p => p.NumY)}; e.g. {string.Join(" | ", puzzles.Where((_, i) => i % 80 == 0).Select(p => string.Join(" ", p.Answers.Select(a => a.Word))))}");
        return 0;
    }

    /// <summary>The shipped crosswords, in file order.</summary>
    public static List<CrossPuzzle> Read(string json) =>
        JsonNode.Parse(json)!.AsArray().Select(l => new CrossPuzzle(
            l!["id"]!.GetValue<int>(), (string)l["letters"]!, l["numX"]!.GetValue<int>(), l["numY"]!.GetValue<int>(),
            l["answers"]!.AsArray().Select(a => new CrossAnswer((string)a!["word"]!, a["posX"]!.GetValue<int>(), a["posY"]!.GetValue<int>(), (string)a["dir"]!)).ToList()))
        .ToList();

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
