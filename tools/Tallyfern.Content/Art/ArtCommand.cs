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
        var specs = TextureCatalog.All();
        var rendered = new List<(TextureSpec, SkiaSharp.SKImage)>();
        try
        {
            foreach (var spec in specs)
            {
                var image = TextureRenderer.Render(spec);
                rendered.Add((spec, image));
                AtomicFile.WriteBytes(Path.Combine(folder, spec.Name + ".png"), TextureRenderer.EncodePng(image));
            }
            RemoveStale(folder, specs.Select(s => s.Name + ".png"));
            AtomicFile.WriteText(Path.Combine(folder, "slices.json"), SlicesJson(specs));
            AtomicFile.WriteText(Path.Combine(folder, "textures.json"), TexturesJson(specs));

            var fonts = Path.Combine(outputRoot, "Fonts");
            var sheet = Path.Combine(Path.GetTempPath(), "tallyfern-textures.png");
            var mockup = Path.Combine(Path.GetTempPath(), "tallyfern-mockup.png");
            AtomicFile.WriteBytes(sheet, ContactSheet.Render(rendered, fonts));
            AtomicFile.WriteBytes(mockup, ScreenMockup.Render(rendered, fonts));
            Console.WriteLine($"art: {specs.Count} textures in {folder}; review pictures at {sheet} and {mockup}");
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

    private static string SlicesJson(IEnumerable<TextureSpec> specs)
    {
        var sb = new StringBuilder("{\n");
        var sliced = specs.Where(s => s.Slice is not null).ToList();
        for (var i = 0; i < sliced.Count; i++)
        {
            var s = sliced[i].Slice!;
            sb.Append(System.Globalization.CultureInfo.InvariantCulture, $"  {JsonSerializer.Serialize(sliced[i].Name)}: [{s[0]}, {s[1]}, {s[2]}, {s[3]}]");
            sb.Append(i < sliced.Count - 1 ? ",\n" : "\n");
        }
        return sb.Append("}\n").ToString();
    }

    private static string TexturesJson(IReadOnlyList<TextureSpec> specs)
    {
        var sb = new StringBuilder("{\n");
        for (var i = 0; i < specs.Count; i++)
        {
            var s = specs[i];
            sb.Append(System.Globalization.CultureInfo.InvariantCulture,
                $"  {JsonSerializer.Serialize(s.Name)}: {{ \"width\": {s.Width}, \"height\": {s.Height}, \"tintable\": {(s.Tintable ? "true" : "false")} }}");
            sb.Append(i < specs.Count - 1 ? ",\n" : "\n");
        }
        return sb.Append("}\n").ToString();
    }
}
