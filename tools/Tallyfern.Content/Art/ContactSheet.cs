using SkiaSharp;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art;

/// <summary>
/// A review picture of the generated art: every texture on the first chapter's background with its name,
/// and a small mock-up of the puzzle screen built from them. It is for looking at, not shipped.
/// </summary>
internal static class ContactSheet
{
    private const int Width = 1080;
    private const int CellSize = 216;

    public static byte[] Render(IReadOnlyList<(TextureSpec Spec, SKImage Image)> textures, string fontsFolder)
    {
        var columns = Width / CellSize;
        var rows = (textures.Count + columns - 1) / columns;
        const int mockHeight = 1100;
        var height = rows * CellSize + mockHeight;
        var info = new SKImageInfo(Width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var c = surface.Canvas;
        using var background = Fill(Vertical(0, height, ArtColors.Hex("#86DCCB"), ArtColors.Hex("#3E9FB4")));
        c.DrawRect(new SKRect(0, 0, Width, height), background);

        using var bodyFace = LoadTypeface(Path.Combine(fontsFolder, "Nunito-Bold.ttf"));
        using var displayFace = LoadTypeface(Path.Combine(fontsFolder, "Fredoka-SemiBold.ttf"));
        using var label = new SKFont(bodyFace, 18);
        using var labelPaint = Fill(SKColors.White);

        for (var i = 0; i < textures.Count; i++)
        {
            var (spec, image) = textures[i];
            var x = i % columns * CellSize;
            var y = i / columns * CellSize;
            var scale = Math.Min(1f, Math.Min((CellSize - 24f) / spec.Width, (CellSize - 44f) / spec.Height));
            var w = spec.Width * scale;
            var h = spec.Height * scale;
            var dest = new SKRect(x + (CellSize - w) / 2, y + 10 + (CellSize - 44 - h) / 2, 0, 0);
            dest.Right = dest.Left + w;
            dest.Bottom = dest.Top + h;
            c.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            c.DrawText(spec.Name, x + CellSize / 2f, y + CellSize - 12, SKTextAlign.Center, label, labelPaint);
        }

        DrawMockup(c, textures, rows * CellSize, displayFace, bodyFace);
        surface.Canvas.Flush();
        using var snapshot = surface.Snapshot();
        return TextureRenderer.EncodePng(snapshot);
    }

    private static SKTypeface LoadTypeface(string path) => SKTypeface.FromFile(path) ?? SKTypeface.Default;

    private static void DrawMockup(SKCanvas c, IReadOnlyList<(TextureSpec Spec, SKImage Image)> textures, float top, SKTypeface display, SKTypeface body)
    {
        SKImage Get(string name) => textures.First(t => t.Spec.Name == name).Image;
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        using var letters = new SKFont(display, 96);
        using var cellFont = new SKFont(display, 64);
        using var buttonFont = new SKFont(display, 56);
        using var bodyFont = new SKFont(body, 40);
        using var ink = Fill(ArtColors.Hex("#3B3355"));
        using var white = Fill(SKColors.White);

        // Answer board: three rows of cells in the different states.
        string[] words = ["TEA", "EAT", "LATE"];
        var y = top + 40;
        for (var r = 0; r < words.Length; r++)
        {
            var word = words[r];
            var startX = Width / 2f - word.Length * 128 / 2f;
            for (var i = 0; i < word.Length; i++)
            {
                var state = r switch { 0 => "cell_shown", 1 => i == 0 ? "cell_hint" : i == 1 ? "cell_big_hint" : "cell_empty", _ => i == 3 ? "cell_bonus_star" : i == 2 ? "cell_bonus_letter" : "cell_empty" };
                var dest = SKRect.Create(startX + i * 128, y, 136, 146);
                c.DrawImage(Get(state), dest, sampling);
                if (state is "cell_shown" or "cell_hint" or "cell_big_hint" or "cell_bonus_letter")
                    c.DrawText(word[i].ToString(), dest.Left + 68, dest.Top + 88, SKTextAlign.Center, cellFont, ink);
            }
            y += 150;
        }

        // The pan with its tiles, one of them selected (tinted in the accent colour).
        var panSize = 620f;
        var panRect = SKRect.Create(Width / 2f - panSize / 2, y + 10, panSize, panSize);
        c.DrawImage(Get("pan"), panRect, sampling);
        var tiles = "LATE";
        for (var i = 0; i < tiles.Length; i++)
        {
            var a = -Math.PI / 2 + i * 2 * Math.PI / tiles.Length;
            var cx = panRect.MidX + (float)Math.Cos(a) * 165;
            var cy = panRect.MidY + (float)Math.Sin(a) * 165;
            var dest = SKRect.Create(cx - 95, cy - 90, 190, 190);
            using var tint = new SKPaint();
            if (i == 0) tint.ColorFilter = SKColorFilter.CreateBlendMode(ArtColors.Accent, SKBlendMode.Modulate);
            c.DrawImage(Get("tile"), dest, sampling, tint);
            c.DrawText(tiles[i].ToString(), cx, cy + 30, SKTextAlign.Center, letters, i == 0 ? white : ink);
        }

        // Buttons and counters at the side.
        var button = SKRect.Create(40, top + 40, 300, 116);
        c.DrawImage(Get("button_primary"), button, sampling);
        c.DrawText("PLAY", button.MidX, button.MidY + 14, SKTextAlign.Center, buttonFont, white);
        var coin = SKRect.Create(Width - 300, top + 50, 80, 80);
        c.DrawImage(Get("coin"), coin, sampling);
        c.DrawText("1,250", coin.Right + 12, coin.MidY + 14, SKTextAlign.Left, bodyFont, white);
        c.DrawImage(Get("badge"), SKRect.Create(Width - 90, top + 40, 60, 60), sampling);
    }
}
