using SkiaSharp;
using Tallyfern.Content.Cli;

namespace Tallyfern.Content.Art;

/// <summary>
/// The shipped fonts, for the few textures that carry a figure or a letter (chapter numbers, letter dice). They are
/// read from the repository's assets/Fonts, so a drawing looks the same from the tool and from the tests.
/// </summary>
internal static class ArtFonts
{
    private static readonly Lazy<SKTypeface> DisplayFace = new(() => Load("Fredoka-SemiBold.ttf"));

    public static SKTypeface Display => DisplayFace.Value;

    private static SKTypeface Load(string file)
    {
        var root = RepoLocator.FindRepoRoot(AppContext.BaseDirectory) ?? RepoLocator.FindRepoRoot(Directory.GetCurrentDirectory());
        var path = root is null ? null : Path.Combine(root, "assets", "Fonts", file);
        return path is not null && File.Exists(path)
            ? SKTypeface.FromFile(path) ?? throw new InvalidDataException($"{path} is not a font")
            : throw new FileNotFoundException($"The art needs {file} from assets/Fonts; run from the repository.");
    }

    /// <summary>The outline of a text in the display face, centred on (cx, cy) by its ink, ready to fill like any shape.</summary>
    public static SKPath TextPath(string text, float size, float cx, float cy)
    {
        using var font = new SKFont(Display, size) { Subpixel = true };
        var path = font.GetTextPath(text, new SKPoint(0, 0));
        var bounds = path.TightBounds;
        path.Transform(SKMatrix.CreateTranslation(cx - bounds.MidX, cy - bounds.MidY));
        return path;
    }
}
