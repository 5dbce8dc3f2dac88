using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Tallyfern.Content.Cli;
using Tallyfern.Content.Output;
using Tallyfern.Content.Sources;
using Tallyfern.Content.Words;
using Tallyfern.Game.MiniGames.Snake.Levels;

namespace Tallyfern.Content.MiniGames;

/// <summary>
/// Writes the snake's ladder, "Misc/new/level_1" to "Misc/new/level_10" (<see cref="SnakeLevelBuilder"/>): answers
/// are real words of the vocabulary, walls misspellings that no list at hand knows. Each file passes the game's own
/// load check and the playability rules before it is written.
/// </summary>
internal static class SnakeCommand
{
    public static int Run(ContentOptions options)
    {
        var sources = new SourceFiles(options.SourcesDir);
        var lexicon = Lexicon.Build(sources);
        var largest = File.ReadLines(sources.LargestWordListFile).Select(w => w.Trim().ToLowerInvariant()).ToHashSet(StringComparer.Ordinal);
        var words = new WordTapLevelBuilder(lexicon, largest, new OffensiveWords(sources), options.Seed + 45);
        var builder = new SnakeLevelBuilder(words, options.Seed);
        for (int n = 1; n <= SnakeLevelFile.LevelCount; n++)
        {
            var (initLength, answerCount, lines) = builder.Build(n);
            var text = Json(initLength, answerCount, lines);
            var level = SnakeLevelFile.Read(text, out var problem) ?? throw new InvalidOperationException($"Snake level {n}: {problem}");
            if (SnakeLevelBuilder.PlayProblem(level) is { } play) throw new InvalidOperationException($"Snake level {n}: {play}");
            var path = Path.Combine(options.AssetsDir, SnakeLevelFile.PathOf(n) + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.WriteText(path, text);
            options.Log.WriteLine($"Snake level {n}: {lines.Count} lines of {lines[0].Length}, {answerCount} answers, length {initLength}");
        }
        return 0;
    }

    /// <summary>Brackets written as they are: the words hold only letters.</summary>
    private static readonly JsonSerializerOptions Plain = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The file, one line of the track to a line of text.</summary>
    public static string Json(int initLength, int answerCount, IReadOnlyList<string[]> lines)
    {
        var text = new StringBuilder();
        text.Append("{\"init_length\":").Append(initLength).Append(",\"answer_count\":").Append(answerCount).Append(",\"lines\":[\n");
        for (int i = 0; i < lines.Count; i++)
            text.Append("  ").Append(JsonSerializer.Serialize(lines[i], Plain)).Append(i + 1 < lines.Count ? ",\n" : "\n");
        return text.Append("]}\n").ToString();
    }
}
