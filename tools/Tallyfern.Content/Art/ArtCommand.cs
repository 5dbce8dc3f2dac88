using System.Text;
using System.Text.Json;
using Tallyfern.Content.Output;

namespace Tallyfern.Content.Art;

/// <summary>
/// The "art" command: draws every texture at its 1080×1920 reference size into Textures/&lt;name&gt;.png, writes
/// Textures/slices.json (the 9-slice borders: left, top, right, bottom in pixels) and Textures/textures.json
/// (sizes and which pictures are white for tinting), and leaves a contact sheet in the temp folder for review.
/// </summary>
public static class ArtCommand
{
    /// <summary>Generates into the resource root (the assets folder). The drawing has no randomness; the seed is accepted for symmetry.</summary>
    public static int Run(string outputRoot, int seed)
    {
        _ = seed;
        var folder = Path.Combine(outputRoot, "Textures");
        Directory.CreateDirectory(folder);
        var recipes = TextureCatalog.All();
        var rendered = new List<(TextureRecipe, SkiaSharp.SKImage)>();
        try
        {
            foreach (var recipe in recipes)
            {
                var image = TextureRenderer.Render(recipe);
                rendered.Add((recipe, image));
                AtomicFile.WriteBytes(Path.Combine(folder, recipe.Name + ".png"), TextureRenderer.EncodePng(image));
            }
            RemoveStale(folder, recipes.Select(s => s.Name + ".png"));
            AtomicFile.WriteText(Path.Combine(folder, "slices.json"), SlicesJson(recipes));
            AtomicFile.WriteText(Path.Combine(folder, "textures.json"), TexturesJson(recipes));

            var fonts = Path.Combine(outputRoot, "Fonts");
            var sheet = Path.Combine(Path.GetTempPath(), "tallyfern-textures.png");
            var mockup = Path.Combine(Path.GetTempPath(), "tallyfern-mockup.png");
            AtomicFile.WriteBytes(sheet, ContactSheet.Render(rendered, fonts));
            AtomicFile.WriteBytes(mockup, ScreenMockup.Render(rendered, fonts));
            Console.WriteLine($"art: {recipes.Count} textures in {folder}; review pictures at {sheet} and {mockup}");
            return 0;
        }
        finally
        {
            foreach (var (_, image) in rendered) image.Dispose();
        }
    }

    private static void RemoveStale(string folder, IEnumerable<string> keep)
    {
        var wanted = new HashSet<string>(keep, StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFiles(folder, "*.png"))
            if (!wanted.Contains(Path.GetFileName(path))) File.Delete(path);
    }

    private static string SlicesJson(IEnumerable<TextureRecipe> recipes)
    {
        var sb = new StringBuilder("{\n");
        var sliced = recipes.Where(s => s.Slice is not null).ToList();
        for (var i = 0; i < sliced.Count; i++)
        {
            var s = sliced[i].Slice!;
            sb.Append(System.Globalization.CultureInfo.InvariantCulture, $"  {JsonSerializer.Serialize(sliced[i].Name)}: [{s[0]}, {s[1]}, {s[2]}, {s[3]}]");
            sb.Append(i < sliced.Count - 1 ? ",\n" : "\n");
        }
        return sb.Append("}\n").ToString();
    }

    private static string TexturesJson(IReadOnlyList<TextureRecipe> recipes)
    {
        var sb = new StringBuilder("{\n");
        for (var i = 0; i < recipes.Count; i++)
        {
            var s = recipes[i];
            sb.Append(System.Globalization.CultureInfo.InvariantCulture,
                $"  {JsonSerializer.Serialize(s.Name)}: {{ \"width\": {s.Width}, \"height\": {s.Height}, \"tintable\": {(s.Tintable ? "true" : "false")} }}");
            sb.Append(i < recipes.Count - 1 ? ",\n" : "\n");
        }
        return sb.Append("}\n").ToString();
    }
}
