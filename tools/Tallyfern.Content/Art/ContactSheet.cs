/*
 * Draws a list of finished images into a grid and returns it as PNG bytes. Render derives the
 * sheet's height from the count, then gives each image a square cell in list order, scaled to fit
 * above its name. The images stay the caller's to dispose.
 */
using SkiaSharp;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art;

/// <summary>
/// A review picture of the generated art: every texture on the first chapter's background with its name.
/// It is for looking at, not shipped.
/// </summary>
internal static class ContactSheet
{
    private const int Width = 1080;
    private const int CellSize = 216;

    public static byte[] Render(IReadOnlyList<(TextureRecipe Recipe, SKImage Image)> textures, string fontsFolder)
    {
        var columns = Width / CellSize;
        // Rounds up: with 5 columns, 6 textures give (6 + 4) / 5 = 2 rows, a sheet 432 pixels
        // high.
        var rows = (textures.Count + columns - 1) / columns;
        var height = rows * CellSize;
        var info = new SKImageInfo(Width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var c = surface.Canvas;
        using var background = Fill(Vertical(0, height, ArtColors.Hex("#86DCCB"), ArtColors.Hex("#3E9FB4")));
        c.DrawRect(new SKRect(0, 0, Width, height), background);

        using var bodyFace = LoadTypeface(Path.Combine(fontsFolder, "Nunito-Bold.ttf"));
        using var label = new SKFont(bodyFace, 18);
        using var labelPaint = Fill(SKColors.White);

        for (var i = 0; i < textures.Count; i++)
        {
            var (recipe, image) = textures[i];
            var x = i % columns * CellSize;
            var y = i / columns * CellSize;
            // The cap of 1 keeps small pictures at their own size; a 300×300 one is bound by the
            // height, 172 / 300, and becomes 172×172, leaving the strip below for the name.
            var scale = Math.Min(1f, Math.Min((CellSize - 24f) / recipe.Width, (CellSize - 44f) / recipe.Height));
            var w = recipe.Width * scale;
            var h = recipe.Height * scale;
            var dest = new SKRect(x + (CellSize - w) / 2, y + 10 + (CellSize - 44 - h) / 2, 0, 0);
            dest.Right = dest.Left + w;
            dest.Bottom = dest.Top + h;
            c.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            c.DrawText(recipe.Name, x + CellSize / 2f, y + CellSize - 12, SKTextAlign.Center, label, labelPaint);
        }

        surface.Canvas.Flush();
        using var snapshot = surface.Snapshot();
        return TextureRenderer.EncodePng(snapshot);
    }

    /// <summary>
    /// FromFile gives null for a file it cannot load, and the default face then draws the names.
    /// </summary>
    internal static SKTypeface LoadTypeface(string path) => SKTypeface.FromFile(path) ?? SKTypeface.Default;
}
