using System.Globalization;
using Tallyfern.Content.Cli;
using Tallyfern.Content.Output;
using Tallyfern.Content.Sources;
using Tallyfern.Content.Words;

namespace Tallyfern.Content.Levels;

/// <summary>Writes the level files, the four indexes and the chapter list.</summary>
internal static class LevelsCommand
{
    public static int Run(ContentOptions options)
    {
        var lexicon = Lexicon.Build(new SourceFiles(options.SourcesDir));
        var catalog = new LevelCatalogBuilder(lexicon, options.Seed).Build();
        var levels = catalog.Levels;
        var dir = AssetLayout.LevelsDir(options.AssetsDir);
        Directory.CreateDirectory(dir);

        // Files of bands that are now empty must not linger: the game would still read them.
        foreach (var stale in Directory.GetFiles(dir, "*" + AssetLayout.WrappedExtension).Where(f => int.TryParse(Path.GetFileNameWithoutExtension(f), NumberStyles.None, CultureInfo.InvariantCulture, out _)))
        {
            File.Delete(stale);
        }

        foreach (var group in levels.GroupBy(l => l.Group))
        {
            AtomicFile.WriteText(AssetLayout.LevelFile(options.AssetsDir, group.Key), LevelTextWrapping.Wrap(LevelJson.LevelArray(group.OrderBy(l => l.Id))));
        }

        WriteIndex(options, "judge1", catalog.Judge1);
        WriteIndex(options, "judge2", catalog.Judge2);
        WriteIndex(options, "index_small", levels.Where(l => !LevelRules.IsSkippedBeforeOrder100(l.Id)));
        WriteIndex(options, "index", levels);

        var chapters = ChapterPlanner.Plan(levels);
        AtomicFile.WriteText(AssetLayout.Chapters(options.AssetsDir), LevelJson.ChapterArray(chapters));

        options.Log.WriteLine($"levels: {levels.Count} in {levels.Select(l => l.Group).Distinct().Count()} files, difficulty {levels.Min(l => l.Difficulty)}..{levels.Max(l => l.Difficulty)}");
        foreach (var kind in Enum.GetValues<SpecialKind>())
        {
            options.Log.WriteLine($"  {kind}: {levels.Count(l => l.Special == kind)}");
        }

        options.Log.WriteLine($"chapters: {chapters.Count}, last opens at {chapters[^1].TotalStar} stars");
        LevelSample.Print(levels, options.Log);
        return 0;
    }

    private static void WriteIndex(ContentOptions options, string name, IEnumerable<LevelDraft> levels) =>
        AtomicFile.WriteText(AssetLayout.LevelIndex(options.AssetsDir, name), LevelTextWrapping.Wrap(LevelJson.IndexArray(levels.OrderBy(l => l.Id))));
}
