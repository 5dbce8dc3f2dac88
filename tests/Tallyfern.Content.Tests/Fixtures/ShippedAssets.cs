/*
 * Loads the shipped indexes, levels, chapters, word lists and definitions in the constructor, so a
 * missing or malformed file fails before a test body runs. Root is set first because each later
 * read goes through it. Text finds a file by its path without extension, and LevelText also
 * unwraps it, which the indexes and numbered level files need and the chapters do not. The
 * collections are mutable and shared by the tests that use the fixture, so tests should only read
 * them.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Tallyfern.Content.Bundles;
using Tallyfern.Content.Cli;
using Tallyfern.Content.Levels;

namespace Tallyfern.Content.Tests.Fixtures;

/// <summary>
/// The committed content under assets/, read once the way the game reads it: resources by path without
/// extension, wrapped level text unwrapped, the definitions from their bundle.
/// </summary>
public sealed class ShippedAssets
{
    public static readonly string[] IndexNames = ["judge1", "judge2", "index_small", "index"];

    public ShippedAssets()
    {
        Root = Path.Combine(RepoLocator.FindRepoRoot(AppContext.BaseDirectory) ?? throw new InvalidOperationException("No repository root."), "assets");
        foreach (var name in IndexNames)
        {
            Indexes[name] = JsonNode.Parse(LevelText("Levels/" + name))!.AsArray()
                .Select(e => new IndexEntry(e!["id"]!.GetValue<int>(), e["group"]!.GetValue<int>(), e["difficulty"]!.GetValue<int>()))
                .ToList();
        }

        foreach (var file in Directory.GetFiles(Path.Combine(Root, "Levels")))
        {
            var stem = Path.GetFileNameWithoutExtension(file);
            // NumberStyles.None takes digits only, so a file named 12 becomes group 12 while
            // judge1, index and chapters are passed over.
            if (int.TryParse(stem, NumberStyles.None, CultureInfo.InvariantCulture, out var group))
            {
                LevelFiles[group] = JsonNode.Parse(LevelText("Levels/" + stem))!.AsArray().Select(l => ShippedLevel.Read(l!.AsObject())).ToList();
            }
        }

        Chapters = JsonNode.Parse(Text("Levels/chapters"))!.AsArray()
            .Select(c => new Chapter(c!["id"]!.GetValue<int>(), c["name"]!.GetValue<string>(), c["unlockStar"]!.GetValue<int>(), c["totalStar"]!.GetValue<int>()))
            .ToList();

        for (var length = 2; length <= 15; length++)
        {
            WordLists[length] = Text($"Word/L_{length}").Split('\n');
        }

        // Takes each list only up to its first empty line: "cat", "dog", "", "xyz" gives cat and
        // dog. WordLists keeps the lines after it.
        Vocabulary = WordLists.Values.SelectMany(lines => lines.TakeWhile(l => l.Length > 0)).ToHashSet(StringComparer.Ordinal);

        var bundle = DeterministicZip.Read(Path.Combine(Root, "AssetBundles", "dicts.bundle"));
        DictionaryEntryNames = bundle.Keys.ToList();
        var dicts = bundle.First(e => Path.GetFileNameWithoutExtension(e.Key) == "dicts").Value;
        Definitions = JsonNode.Parse(Encoding.UTF8.GetString(dicts))!.AsObject();
    }

    public string Root { get; }

    public Dictionary<string, List<IndexEntry>> Indexes { get; } = [];

    public Dictionary<int, List<ShippedLevel>> LevelFiles { get; } = [];

    public IEnumerable<ShippedLevel> AllLevels => LevelFiles.Values.SelectMany(l => l);

    public List<Chapter> Chapters { get; }

    public Dictionary<int, string[]> WordLists { get; } = [];

    public HashSet<string> Vocabulary { get; }

    public List<string> DictionaryEntryNames { get; }

    public JsonObject Definitions { get; }

    /// <summary>The single file a resource path names, whatever its extension.</summary>
    public string? ResourceFile(string path)
    {
        var dir = Path.Combine(Root, Path.GetDirectoryName(path)!);
        if (!Directory.Exists(dir))
        {
            return null;
        }

        var matches = Directory.GetFiles(dir).Where(f => Path.GetFileNameWithoutExtension(f) == Path.GetFileName(path)).ToList();
        return matches.Count == 1 ? matches[0] : null;
    }

    /// <summary>
    /// Reads the disk on each call; nothing is cached.
    /// </summary>
    public string Text(string path) => File.ReadAllText(ResourceFile(path) ?? throw new FileNotFoundException(path));

    private string LevelText(string path) => LevelTextWrapping.Unwrap(Text(path));
}
