/*
 * Renders the recipes of the texture catalog to PNG files under an output root and writes JSON
 * files that describe them. Run keeps a fixed order: it draws and writes the pictures, deletes
 * PNGs that no recipe produces, writes the JSON, then draws the review sheets from the images
 * still in memory. FileOf gives the path used both for writing a picture and for deciding which
 * files stay, so the two steps agree. An exception reaches the caller after the images are
 * disposed.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Tallyfern.Content.Output;

namespace Tallyfern.Content.Art;

/// <summary>
/// The "art" command: draws every texture at its 1080×1920 reference size, the theme's into Textures/&lt;name&gt;.png
/// and each feature's into Sprites/&lt;group&gt;/&lt;name&gt;.png; writes Textures/slices.json (the 9-slice borders of
/// both: left, top, right, bottom in pixels), Textures/textures.json and Sprites/sprites.json (sizes, paths and which
/// pictures are white for tinting), and leaves contact sheets in the temp folder for review.
/// </summary>
public static class ArtCommand
{
    public const string SpritesFolder = "Sprites";

    /// <summary>Generates into the resource root (the assets folder). The drawing has no randomness; the seed is accepted for symmetry.</summary>
    public static int Run(string outputRoot, int seed)
    {
        _ = seed;
        var recipes = TextureCatalog.All(outputRoot);
        var rendered = new List<(TextureRecipe, SkiaSharp.SKImage)>();
        try
        {
            foreach (var recipe in recipes)
            {
                var image = TextureRenderer.Render(recipe);
                // Listed right after rendering, so the finally block disposes this image even if
                // writing its file fails.
                rendered.Add((recipe, image));
                var file = FileOf(outputRoot, recipe);
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                AtomicFile.WriteBytes(file, TextureRenderer.EncodePng(image));
            }
            // Cleaning waits until the whole catalog is drawn and written, so a recipe that throws
            // causes no deletions. The ordinal comparison works because these paths and the
            // enumerated ones start from the same outputRoot.
            var wanted = recipes.Select(r => FileOf(outputRoot, r)).ToHashSet(StringComparer.Ordinal);
            // The theme's folder is cleaned without its subfolders; the sprites lie in group
            // folders and need the full search.
            RemoveStale(Path.Combine(outputRoot, "Textures"), wanted, SearchOption.TopDirectoryOnly);
            RemoveStale(Path.Combine(outputRoot, SpritesFolder), wanted, SearchOption.AllDirectories);
            AtomicFile.WriteText(Path.Combine(outputRoot, "Textures", "slices.json"), SlicesJson(recipes));
            AtomicFile.WriteText(Path.Combine(outputRoot, "Textures", "textures.json"), ManifestJson(recipes.Where(r => r.Group is null).ToList(), withPath: false));
            AtomicFile.WriteText(Path.Combine(outputRoot, SpritesFolder, "sprites.json"), ManifestJson(recipes.Where(r => r.Group is not null).ToList(), withPath: true));

            var fonts = Path.Combine(outputRoot, "Fonts");
            var sheet = Path.Combine(Path.GetTempPath(), "tallyfern-textures.png");
            var mockup = Path.Combine(Path.GetTempPath(), "tallyfern-mockup.png");
            AtomicFile.WriteBytes(sheet, ContactSheet.Render(rendered.Where(r => r.Item1.Group is null).ToList(), fonts));
            AtomicFile.WriteBytes(mockup, ScreenMockup.Render(rendered, fonts));
            foreach (var group in rendered.Where(r => r.Item1.Group is not null).GroupBy(r => r.Item1.Group!))
                AtomicFile.WriteBytes(Path.Combine(Path.GetTempPath(), $"tallyfern-sprites-{group.Key.ToLowerInvariant()}.png"), ContactSheet.Render(group.ToList(), fonts));
            Console.WriteLine($"art: {recipes.Count} textures in {Path.Combine(outputRoot, "Textures")} and {Path.Combine(outputRoot, SpritesFolder)}; " +
                $"review pictures at {sheet}, {mockup} and {Path.Combine(Path.GetTempPath(), "tallyfern-sprites-*.png")}");
            return 0;
        }
        finally
        {
            foreach (var (_, image) in rendered) image.Dispose();
        }
    }

    private static string FileOf(string outputRoot, TextureRecipe recipe) =>
        Path.Combine(outputRoot, recipe.ResourcePath.Replace('/', Path.DirectorySeparatorChar) + ".png");

    private static void RemoveStale(string folder, HashSet<string> wanted, SearchOption depth)
    {
        if (!Directory.Exists(folder)) return;
        // The list is completed before the first deletion, so the folder does not change under the
        // enumeration.
        foreach (var path in Directory.EnumerateFiles(folder, "*.png", depth).ToList())
            if (!wanted.Contains(path)) File.Delete(path);
        if (depth != SearchOption.AllDirectories) return;
        // Removes group folders left empty; direct children are checked, so a folder holding
        // another empty folder stays.
        foreach (var dir in Directory.EnumerateDirectories(folder).ToList())
            if (!Directory.EnumerateFileSystemEntries(dir).Any()) Directory.Delete(dir);
    }

    private static string SlicesJson(IEnumerable<TextureRecipe> recipes)
    {
        var sb = new StringBuilder("{\n");
        var sliced = recipes.Where(s => s.Slice is not null).ToList();
        for (var i = 0; i < sliced.Count; i++)
        {
            var s = sliced[i].Slice!;
            sb.Append(CultureInfo.InvariantCulture, $"  {JsonSerializer.Serialize(sliced[i].Name)}: [{s[0]}, {s[1]}, {s[2]}, {s[3]}]");
            // The last entry takes no comma, as JSON demands; with no sliced recipe the text is
            // just an opening and a closing brace.
            sb.Append(i < sliced.Count - 1 ? ",\n" : "\n");
        }
        return sb.Append("}\n").ToString();
    }

    private static string ManifestJson(IReadOnlyList<TextureRecipe> recipes, bool withPath)
    {
        var sb = new StringBuilder("{\n");
        for (var i = 0; i < recipes.Count; i++)
        {
            var s = recipes[i];
            // The path, when wanted, comes first and brings its own comma, so the entry stays
            // valid JSON with or without it.
            var path = withPath ? $" \"path\": {JsonSerializer.Serialize(s.ResourcePath)}," : "";
            // The flag is spelled out because a C# bool would print as True, which JSON does not
            // accept.
            sb.Append(CultureInfo.InvariantCulture,
                $"  {JsonSerializer.Serialize(s.Name)}: {{{path} \"width\": {s.Width}, \"height\": {s.Height}, \"tintable\": {(s.Tintable ? "true" : "false")} }}");
            sb.Append(i < recipes.Count - 1 ? ",\n" : "\n");
        }
        return sb.Append("}\n").ToString();
    }
}
