/*
 * Turns the fixed chapter ladder and the word pools drawn from the lexicon into JSON files under
 * the assets directory. Run loads the sources, has GamblePoolBuilder pick one pool per stage, then
 * writes the ladder followed by each pool, logging a summary line per stage. ChaptersJson and
 * PoolJson only build text and touch no files, so the output format can be checked without a run.
 */
using System.Text;
using System.Text.Json;
using Tallyfern.Content.Cli;
using Tallyfern.Content.Output;
using Tallyfern.Content.Sources;
using Tallyfern.Content.Words;

namespace Tallyfern.Content.Gamble;

/// <summary>Writes the Gamble mode's chapter ladder (Gamble/level.json) and its six word pools (Gamble/stage0 … stage5).</summary>
internal static class GambleCommand
{
    public static int Run(ContentOptions options)
    {
        var sources = new SourceFiles(options.SourcesDir);
        var lexicon = Lexicon.Build(sources);
        // Built before the first write, so a failure while picking words leaves the existing files
        // as they were. The array index is the stage number used below for the file, the log and
        // the ladder's demand.
        var pools = GamblePoolBuilder.Build(lexicon, sources.CommonWords(), options.Seed);
        AtomicFile.WriteText(AssetLayout.GambleChapters(options.AssetsDir), ChaptersJson());
        for (var stage = 0; stage < pools.Length; stage++)
        {
            AtomicFile.WriteText(AssetLayout.GamblePool(options.AssetsDir, stage), PoolJson(pools[stage]));
            var pool = pools[stage];
            // The examples are every sixtieth word: a full pool of 300 shows places 0, 60, 120,
            // 180 and 240, from easiest to hardest. Min and Max throw on an empty pool.
            options.Log.WriteLine($"gamble stage {stage}: {pool.Count} words, {pool.Min(w => w.Answer.Length)}–{pool.Max(w => w.Answer.Length)} letters, " +
                $"scores {pool.Min(w => w.Score)}–{pool.Max(w => w.Score)}, ladder asks {GambleChapterPlan.Demand(stage)}; e.g. {string.Join(", ", pool.Where((_, i) => i % 60 == 0).Select(w => w.Answer))}");
        }

        return 0;
    }

    public static string ChaptersJson()
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes its pending bytes; the buffer must
        // not be read before that.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteStartArray("chapters");
            foreach (var chapter in GambleChapterPlan.Ladder)
            {
                writer.WriteStartObject();
                writer.WriteNumber("chapter", chapter.Chapter);
                writer.WriteNumber("reward", chapter.Reward);
                writer.WriteNumber("totalNum", chapter.TotalNum);
                writer.WriteNumber("targetNum", chapter.TargetNum);
                writer.WriteStartArray("diff_distrib");
                foreach (var count in chapter.DiffDistrib) writer.WriteNumberValue(count);
                writer.WriteEndArray();
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    /// <summary>A JSON array of main-format levels, one to a line so a changed word reads as a changed line.</summary>
    public static string PoolJson(IReadOnlyList<GambleWord> pool)
    {
        var text = new StringBuilder("[\n");
        for (var i = 0; i < pool.Count; i++)
        {
            using var buffer = new MemoryStream();
            // Without indentation the whole level stays on one line.
            using (var writer = new Utf8JsonWriter(buffer))
            {
                var word = pool[i];
                writer.WriteStartObject();
                writer.WriteNumber("id", word.Id);
                writer.WriteBoolean("is_guide_level", false);
                writer.WriteString("letters", word.Letters);
                writer.WriteStartObject("answers");
                // The answer itself is the property name and its score the value.
                writer.WriteNumber(word.Answer, word.Score);
                writer.WriteEndObject();
                writer.WriteEndObject();
            }

            // JSON allows no trailing comma, so the last level gets only a line break; an empty
            // pool yields just the two brackets.
            text.Append(Encoding.UTF8.GetString(buffer.ToArray())).Append(i + 1 < pool.Count ? ",\n" : "\n");
        }

        return text.Append("]\n").ToString();
    }
}
