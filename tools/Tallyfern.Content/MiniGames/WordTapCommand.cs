/*
 * Builds three lists of levels in memory, then writes each as a JSON file under the assets folder.
 * Run hands the lexicon, the largest word list and the offensive words to one WordTapLevelBuilder,
 * and every list draws in turn on that builder's random generator and word decks. The order and
 * number of the draws therefore decide which words land in which level. Write checks a list,
 * formats it with Json and passes the text to AtomicFile; a failed check throws and ends the run.
 */
using System.Text;
using System.Text.Json;
using Tallyfern.Content.Cli;
using Tallyfern.Content.Output;
using Tallyfern.Content.Sources;
using Tallyfern.Content.Words;
using Tallyfern.Game.MiniGames.Common.Levels;

namespace Tallyfern.Content.MiniGames;

/// <summary>
/// Writes the word-tap mini-games' level files: "Misc/mole_levels" (five rising bands of 20, then 100 mixed of the
/// middle and hard bands), "Misc/nail_levels" (20 easy levels and 150 of rising subtlety) and "Misc/tooth_levels"
/// (150 of medium difficulty). Each file passes the game's own load check before it is written.
/// </summary>
internal static class WordTapCommand
{
    public const int MoleMixed = 100;
    public const int NailEasy = 20;
    public const int NailLevels = 150;
    public const int ToothLevels = 150;

    public static int Run(ContentOptions options)
    {
        var sources = new SourceFiles(options.SourcesDir);
        var lexicon = Lexicon.Build(sources);
        // The set compares ordinally, so entries are trimmed and lower-cased first; otherwise a
        // capitalised entry would not match a lower-case misspelling.
        var largest = File.ReadLines(sources.LargestWordListFile).Select(w => w.Trim().ToLowerInvariant()).ToHashSet(StringComparer.Ordinal);
        var builder = new WordTapLevelBuilder(lexicon, largest, new OffensiveWords(sources), options.Seed);

        var mole = new List<MiscLevelItem>();
        // Five bands of 20 give levels 0 to 99. One mole in each level carries the decoy, hence
        // one answer fewer than there are moles.
        foreach (var band in WordBand.Mole)
            for (int i = 0; i < MoleBandSize; i++) mole.Add(builder.OneDecoy(band, WordTapItemCounts.Moles - 1, WordTapLevelBuilder.MolePlate));
        // Cycles through bands 2, 3 and 4, so of the 100 mixed levels band 2 gets 34 and the
        // others 33 each. Their decks carry on from where the loop above stopped.
        for (int i = 0; i < MoleMixed; i++)
            mole.Add(builder.OneDecoy(WordBand.Mole[2 + i % 3], WordTapItemCounts.Moles - 1, WordTapLevelBuilder.MolePlate));

        var easy = Enumerable.Range(0, NailEasy).Select(_ => builder.OneAnswer(WordBand.NailEasy, WordTapItemCounts.Nails - 1, WordTapLevelBuilder.NailPlate)).ToList();
        // Integer division splits the file into four runs: i = 37 gives 148 / 150 = 0 and i = 38
        // gives 152 / 150 = 1, so the runs hold 38, 37, 38 and 37 levels. ToList fixes the draws
        // here; a lazy sequence would draw new words each time it was read.
        var nail = Enumerable.Range(0, NailLevels)
            .Select(i => builder.OneAnswer(WordBand.Nail[i * WordBand.Nail.Length / NailLevels], WordTapItemCounts.Nails - 1, WordTapLevelBuilder.NailPlate)).ToList();

        var tooth = Enumerable.Range(0, ToothLevels).Select(_ => builder.OneDecoy(WordBand.Tooth, WordTapItemCounts.Teeth - 1, WordTapLevelBuilder.MolePlate)).ToList();

        // Writing starts only once all the lists are built, so a band that runs short of words
        // throws before any file is touched.
        Write(options, MiscLevelKind.Mole, mole, []);
        Write(options, MiscLevelKind.Nail, nail, easy);
        Write(options, MiscLevelKind.Tooth, tooth, []);
        return 0;
    }

    private const int MoleBandSize = 20;

    private static void Write(ContentOptions options, MiscLevelKind kind, List<MiscLevelItem> levels, List<MiscLevelItem> easy)
    {
        if (MiscLevelFile.Problem(kind, levels, easy) is { } problem) throw new InvalidOperationException($"{kind} levels: {problem}");
        var path = Path.Combine(options.AssetsDir, MiscLevelFile.PathOf(kind) + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // A null easy list leaves the "easy_levels" key out altogether, where an empty list would
        // write it with an empty array.
        AtomicFile.WriteText(path, Json(levels, kind == MiscLevelKind.Nail ? easy : null));
        options.Log.WriteLine($"{kind}: {levels.Count} levels{(kind == MiscLevelKind.Nail ? $", {easy.Count} easy" : "")}; e.g. " +
            string.Join(" | ", levels.Where((_, i) => i % 40 == 0).Select(l => string.Join(" ", l.answers) + " ~" + string.Join(" ~", l.wrong))));
    }

    /// <summary>The file, one level to a line so that a changed word reads as a changed line.</summary>
    public static string Json(IReadOnlyList<MiscLevelItem> levels, IReadOnlyList<MiscLevelItem>? easy)
    {
        var text = new StringBuilder("{\n");
        Array(text, "levels", levels);
        if (easy is not null)
        {
            text.Append(",\n");
            Array(text, "easy_levels", easy);
        }
        return text.Append("\n}\n").ToString();
    }

    /// <summary>
    /// Ends right after the closing bracket, without a newline, so that Json can follow it with
    /// either a comma or the end of the object.
    /// </summary>
    private static void Array(StringBuilder text, string name, IReadOnlyList<MiscLevelItem> levels)
    {
        text.Append('"').Append(name).Append("\": [\n");
        for (int i = 0; i < levels.Count; i++)
        {
            using var buffer = new MemoryStream();
            // The writer has its own block because disposing it flushes the JSON into the buffer,
            // which must happen before the bytes are read below.
            using (var writer = new Utf8JsonWriter(buffer))
            {
                writer.WriteStartObject();
                writer.WriteStartArray("answers");
                foreach (var word in levels[i].answers) writer.WriteStringValue(word);
                writer.WriteEndArray();
                writer.WriteStartArray("wrong");
                foreach (var word in levels[i].wrong) writer.WriteStringValue(word);
                writer.WriteEndArray();
                writer.WriteEndObject();
            }
            text.Append("  ").Append(Encoding.UTF8.GetString(buffer.ToArray())).Append(i + 1 < levels.Count ? ",\n" : "\n");
        }
        text.Append(']');
    }
}
