/*
 * Builds or amends the level catalogue and saves it as one wrapped file per difficulty band plus
 * four wrapped indexes. Run makes the lexicon and picks the path by whether the full index exists.
 * Both paths end in WriteLevels, which replaces the band files and rewrites the indexes, so Amend
 * has to read the old files before calling it. Only BuildNew writes chapters and prints a sample.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Tallyfern.Content.Cli;
using Tallyfern.Content.Output;
using Tallyfern.Content.Sources;
using Tallyfern.Content.Words;

namespace Tallyfern.Content.Levels;

/// <summary>
/// Writes the level files and the four indexes, and with a new catalogue the chapter list. Once a catalogue
/// ships, players' records hold its ids and their chapters open by its stars, so a later run only amends it
/// (<see cref="LevelCatalogAmender"/>); a new catalogue is built only when Levels/index is missing.
/// </summary>
internal static class LevelsCommand
{
    public static int Run(ContentOptions options)
    {
        var lexicon = Lexicon.Build(new SourceFiles(options.SourcesDir));
        return File.Exists(AssetLayout.LevelIndex(options.AssetsDir, "index")) ? Amend(options, lexicon) : BuildNew(options, lexicon);
    }

    private static int BuildNew(ContentOptions options, Lexicon lexicon)
    {
        var catalog = new LevelCatalogBuilder(lexicon, options.Seed).Build();
        var levels = catalog.Levels;
        // The levels must not be empty: the Min and Max in the log line below throw on an empty
        // list, as does the sample.
        WriteLevels(options, levels, catalog.Judge1, catalog.Judge2);
        var chapters = ChapterPlanner.Plan(levels);
        AtomicFile.WriteText(AssetLayout.Chapters(options.AssetsDir), LevelJson.ChapterArray(chapters));

        options.Log.WriteLine($"levels: a new catalogue of {levels.Count} in {levels.Select(l => l.Group).Distinct().Count()} files, difficulty {levels.Min(l => l.Difficulty)}..{levels.Max(l => l.Difficulty)}");
        foreach (var kind in Enum.GetValues<SpecialKind>())
        {
            options.Log.WriteLine($"  {kind}: {levels.Count(l => l.Special == kind)}");
        }

        options.Log.WriteLine($"chapters: {chapters.Count}, last opens at {chapters[^1].TotalStar} stars");
        LevelSample.Print(levels, options.Log);
        return 0;
    }

    private static int Amend(ContentOptions options, Lexicon lexicon)
    {
        // ToList forces the reading now, before WriteLevels deletes these same files.
        var shipped = BandFiles(options).SelectMany(f => JsonNode.Parse(LevelTextWrapping.Unwrap(File.ReadAllText(f)))!.AsArray())
            .Select(l => l!.AsObject()).ToList();
        var result = new LevelCatalogAmender(lexicon, options.Seed).Amend(shipped);
        var byId = result.Levels.ToDictionary(l => l.Id);
        // The old index supplies only the ids; group and difficulty are written from the amended
        // drafts. An id that the amended catalogue lacks throws here, before anything is deleted.
        List<LevelDraft> Judge(string name) => IndexIds(options, name).Select(id => byId[id]).ToList();
        WriteLevels(options, result.Levels, Judge("judge1"), Judge("judge2"));
        options.Log.WriteLine($"levels: {result.Levels.Count} kept by id, {result.Trimmed} without their unfit answers, {result.Replaced} replaced; chapters unchanged");
        return 0;
    }

    private static void WriteLevels(ContentOptions options, IReadOnlyList<LevelDraft> levels, IEnumerable<LevelDraft> judge1, IEnumerable<LevelDraft> judge2)
    {
        Directory.CreateDirectory(AssetLayout.LevelsDir(options.AssetsDir));

        // Files of bands that are now empty must not linger: the game would still read them.
        foreach (var stale in BandFiles(options))
        {
            File.Delete(stale);
        }

        // The file number is the band: difficulty 130 goes to file 2, since 130 / 50 rounds down.
        foreach (var group in levels.GroupBy(l => l.Group))
        {
            AtomicFile.WriteText(AssetLayout.LevelFile(options.AssetsDir, group.Key), LevelTextWrapping.Wrap(LevelJson.LevelArray(group.OrderBy(l => l.Id))));
        }

        WriteIndex(options, "judge1", judge1);
        WriteIndex(options, "judge2", judge2);
        // Ids 3001 to 10487 and those above 12000 are left out; 3000, 10488 and 12000 stay in.
        WriteIndex(options, "index_small", levels.Where(l => !LevelRules.IsSkippedBeforeOrder100(l.Id)));
        // Run takes this index as the sign of a finished catalogue, so it comes last: a first
        // build that stops earlier is built anew on the next run.
        WriteIndex(options, "index", levels);
    }

    /// <summary>
    /// Only names made wholly of digits count as bands, so a name such as "judge1" is neither read
    /// as levels nor deleted. The ordinal sort gives a fixed order, though not a numeric one: "10"
    /// comes before "2".
    /// </summary>
    private static List<string> BandFiles(ContentOptions options) =>
        Directory.Exists(AssetLayout.LevelsDir(options.AssetsDir))
            ? Directory.GetFiles(AssetLayout.LevelsDir(options.AssetsDir), "*" + AssetLayout.WrappedExtension)
                .Where(f => int.TryParse(Path.GetFileNameWithoutExtension(f), NumberStyles.None, CultureInfo.InvariantCulture, out _)).Order(StringComparer.Ordinal).ToList()
            : [];

    private static IEnumerable<int> IndexIds(ContentOptions options, string name) =>
        JsonNode.Parse(LevelTextWrapping.Unwrap(File.ReadAllText(AssetLayout.LevelIndex(options.AssetsDir, name))))!.AsArray().Select(e => e!["id"]!.GetValue<int>());

    /// <summary>
    /// Sorting by id here means callers may pass the levels in any order. An empty selection still
    /// gives "[]", which Wrap accepts.
    /// </summary>
    private static void WriteIndex(ContentOptions options, string name, IEnumerable<LevelDraft> levels) =>
        AtomicFile.WriteText(AssetLayout.LevelIndex(options.AssetsDir, name), LevelTextWrapping.Wrap(LevelJson.IndexArray(levels.OrderBy(l => l.Id))));
}
