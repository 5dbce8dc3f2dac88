using System.Text.Json;
using System.Text.Json.Nodes;
using Tallyfern.Content.Levels;

namespace Tallyfern.Bench.Catalogue;

/// <summary>
/// A resource folder like the shipped one whose level indexes and band files hold several times the levels: the
/// shipped levels again under new ids, each copy in its own band with its difficulty kept, so the catalogue grows
/// the way new levels would. Every other resource is a link to the shipped one. For measuring only; it lives in
/// the temp folder and goes when disposed.
/// </summary>
public sealed class LargerCatalogue : IDisposable
{
    /// <summary>
    /// Copy k of level id i is id i + k × this: above every shipped id and above the game's "late level" line,
    /// as levels added after today's would be.
    /// </summary>
    public const int IdStep = 20_000;

    private LargerCatalogue(string path) => Path = path;

    public string Path { get; }

    public static LargerCatalogue Write(string shippedRoot, int times)
    {
        if (times < 1) throw new ArgumentOutOfRangeException(nameof(times), "The catalogue is at least the shipped one.");
        var root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tallyfern-catalogue-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        foreach (var entry in Directory.EnumerateFileSystemEntries(shippedRoot))
        {
            var name = System.IO.Path.GetFileName(entry);
            if (name == "Levels") continue;
            var link = System.IO.Path.Combine(root, name);
            if (Directory.Exists(entry)) Directory.CreateSymbolicLink(link, entry);
            else File.CreateSymbolicLink(link, entry);
        }
        var levels = System.IO.Path.Combine(root, "Levels");
        Directory.CreateDirectory(levels);
        foreach (var file in Directory.EnumerateFiles(System.IO.Path.Combine(shippedRoot, "Levels")))
        {
            var target = System.IO.Path.Combine(levels, System.IO.Path.GetFileName(file));
            if (System.IO.Path.GetExtension(file) != ".txt")
            {
                File.Copy(file, target);
                continue;
            }
            var list = JsonNode.Parse(LevelTextWrapping.Unwrap(File.ReadAllText(file)))!.AsArray();
            var grown = new JsonArray();
            for (int k = 0; k < times; k++)
            {
                foreach (var item in list)
                {
                    var copy = item!.DeepClone();
                    copy["id"] = copy["id"]!.GetValue<int>() + k * IdStep;
                    grown.Add(copy);
                }
            }
            File.WriteAllText(target, LevelTextWrapping.Wrap(grown.ToJsonString(new JsonSerializerOptions { WriteIndented = false })));
        }
        return new LargerCatalogue(root);
    }

    /// <summary>The levels the catalogue's full index lists, for the table's heading.</summary>
    public int FullIndexCount() =>
        JsonNode.Parse(LevelTextWrapping.Unwrap(File.ReadAllText(System.IO.Path.Combine(Path, "Levels", "index.txt"))))!.AsArray().Count;

    public void Dispose()
    {
        // The links are removed, never followed: the shipped folder stays as it is.
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
