/*
 * Paints one fixed puzzle screen on a single canvas and returns it as PNG bytes. Render works from
 * back to front, so later calls cover earlier ones: background, top bar, answer board, letter pan,
 * then the prop buttons. Textures are looked up by name among images the caller has already
 * rendered, while text and icons use three font files. The words, counts and cell states are
 * sample values written into the code.
 */
using SkiaSharp;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art;

/// <summary>
/// A review picture at the full 1080×1920 reference size: the puzzle screen put together from the generated
/// textures and the theme's fonts, to judge sizes, contrast and the look as a whole. Not shipped.
/// </summary>
internal static class ScreenMockup
{
    /// <summary>
    /// Right-hand items are placed from Width, but vertical positions are plain numbers laid out
    /// for 1920, so a new Height would change only the canvas and the gradient.
    /// </summary>
    private const int Width = 1080;
    private const int Height = 1920;

    /// <summary>
    /// The images stay the caller's: they are drawn but not disposed here.
    /// </summary>
    public static byte[] Render(IReadOnlyList<(TextureRecipe Recipe, SKImage Image)> textures, string fontsFolder)
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var c = surface.Canvas;
        // First throws when no recipe has the name, so renaming a texture used below breaks the
        // mockup at run time.
        SKImage Get(string name) => textures.First(t => t.Recipe.Name == name).Image;
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        // Scales the whole image to dest without using the 9-slice borders, so a pill's ends
        // stretch with it. Modulate multiplies the texture by the tint: white takes the tint's
        // colour and darker shades stay darker; null keeps the texture as drawn.
        void Draw(string name, SKRect dest, SKColor? tint = null)
        {
            using var paint = new SKPaint();
            if (tint is { } t) paint.ColorFilter = SKColorFilter.CreateBlendMode(t, SKBlendMode.Modulate);
            c.DrawImage(Get(name), dest, sampling, paint);
        }

        using var display = ContactSheet.LoadTypeface(Path.Combine(fontsFolder, "Fredoka-SemiBold.ttf"));
        using var body = ContactSheet.LoadTypeface(Path.Combine(fontsFolder, "Nunito-Bold.ttf"));
        using var icons = ContactSheet.LoadTypeface(Path.Combine(fontsFolder, "FontAwesome6Free-Solid.ttf"));
        using var ink = Fill(ArtColors.Hex("#3B3355"));
        using var white = Fill(SKColors.White);

        using var background = Fill(Vertical(0, Height, ArtColors.Hex("#86DCCB"), ArtColors.Hex("#3E9FB4")));
        c.DrawRect(new SKRect(0, 0, Width, Height), background);

        // Top bar: back button, level title, coin counter.
        Draw("button_round", SKRect.Create(36, 60, 140, 148));
        // Also used for the shuffle icon and passed to DrawProp, so a new size here changes those
        // icons too.
        using var iconFont = new SKFont(icons, 52);
        c.DrawText("\uF060", 106, 148, SKTextAlign.Center, iconFont, ink);
        using var title = new SKFont(display, 84);
        c.DrawText("Level 12", Width / 2f, 150, SKTextAlign.Center, title, white);
        Draw("pill", SKRect.Create(Width - 330, 82, 290, 100), ArtColors.Hex("#1E1A33", 90));
        Draw("coin", SKRect.Create(Width - 350, 66, 130, 130));
        using var counter = new SKFont(display, 52);
        c.DrawText("1,250", Width - 130, 152, SKTextAlign.Center, counter, white);

        // The answer board.
        string[] words = ["TEA", "EAT", "LATE", "TALE", "LEAST"];
        var top = 300f;
        using var cellFont = new SKFont(display, 64);
        for (var r = 0; r < words.Length; r++)
        {
            var word = words[r];
            var size = 120f;
            // Centres the row by its 120-pixel steps: three letters start at 540 - 180 = 360.
            // Cells are drawn 128 by 137 but stepped 120 by 128, so neighbours overlap by 8 and 9
            // pixels and the later one lies on top.
            var startX = Width / 2f - word.Length * size / 2f;
            for (var i = 0; i < word.Length; i++)
            {
                // Matched on row and column, both from 0: (4, 2) is the A of LEAST and (4, 4) its
                // T.
                var state = (r, i) switch
                {
                    (0, _) or (1, _) => "cell_shown",
                    (2, 0) => "cell_hint",
                    (3, 0) or (3, 1) => "cell_big_hint",
                    (4, 4) => "cell_bonus_star",
                    (4, 2) => "cell_bonus_letter",
                    _ => "cell_empty",
                };
                var dest = SKRect.Create(startX + i * size, top + r * 128, 128, 137);
                Draw(state, dest);
                if (state != "cell_empty" && state != "cell_bonus_star")
                    c.DrawText(word[i].ToString(), dest.Left + 64, dest.Top + 84, SKTextAlign.Center, cellFont, ink);
            }
        }

        // The word preview and the pan with its tiles; two tiles are on the swipe path.
        Draw("pill", SKRect.Create(Width / 2f - 130, 1000, 260, 110), ArtColors.Accent);
        using var preview = new SKFont(display, 72);
        c.DrawText("LA", Width / 2f, 1080, SKTextAlign.Center, preview, white);
        var pan = SKRect.Create(Width / 2f - 340, 1140, 680, 680);
        Draw("pan", pan);
        var letters = "TEALS";
        var centres = new List<SKPoint>();
        for (var i = 0; i < letters.Length; i++)
        {
            // Starts at the top, since y grows downwards, and goes clockwise in steps of 72
            // degrees for five letters. Letters 2 and 3 land at 54 and 126 degrees, side by side
            // at the bottom.
            var a = -Math.PI / 2 + i * 2 * Math.PI / letters.Length;
            centres.Add(new SKPoint(pan.MidX + (float)Math.Cos(a) * 200, pan.MidY - 8 + (float)Math.Sin(a) * 200));
        }
        using var line = Stroke(ArtColors.Accent, 26);
        // Drawn before the tiles, so they cover its ends. The indices must match the selected ones
        // in the loop below.
        c.DrawLine(centres[2], centres[3], line);
        using var letterFont = new SKFont(display, 96);
        for (var i = 0; i < letters.Length; i++)
        {
            var selected = i is 2 or 3;
            var p = centres[i];
            Draw("tile", SKRect.Create(p.X - 95, p.Y - 90, 190, 190), selected ? ArtColors.Accent : null);
            c.DrawText(letters[i].ToString(), p.X, p.Y + 34, SKTextAlign.Center, letterFont, selected ? white : ink);
        }

        // Props: shuffle in the middle of the pan, hint and hammer at the sides.
        c.DrawText("\uF074", pan.MidX, pan.MidY + 12, SKTextAlign.Center, iconFont, white);
        using var badgeFont = new SKFont(display, 32);
        DrawProp(c, Draw, iconFont, badgeFont, "\uF0EB", 40, 1600, "3");
        DrawProp(c, Draw, iconFont, badgeFont, "\uF6E3", Width - 180, 1600, "1");
        DrawProp(c, Draw, iconFont, badgeFont, "\uE2CA", 40, 1420, "2");
        using var caption = new SKFont(body, 34);
        c.DrawText("Bonus words: 2", Width - 150, 1400, SKTextAlign.Center, caption, white);

        // The snapshot is encoded before the using declarations release it and the surface; the
        // returned bytes depend on neither.
        surface.Canvas.Flush();
        using var snapshot = surface.Snapshot();
        return TextureRenderer.EncodePng(snapshot);
    }

    /// <summary>
    /// Takes Render's local Draw as a delegate, which drops the default tint, so null is passed
    /// explicitly. The badge sticks out 8 pixels above and to the right of the button: at x = 900
    /// it ends at 1048, still inside the canvas.
    /// </summary>
    private static void DrawProp(SKCanvas c, Action<string, SKRect, SKColor?> draw, SKFont iconFont, SKFont badgeFont, string glyph, float x, float y, string count)
    {
        draw("button_round", SKRect.Create(x, y, 140, 148), null);
        using var ink = Fill(ArtColors.Hex("#FF8A3D"));
        c.DrawText(glyph, x + 70, y + 84, SKTextAlign.Center, iconFont, ink);
        draw("badge", SKRect.Create(x + 92, y - 8, 56, 56), null);
        using var text = Fill(SKColors.White);
        c.DrawText(count, x + 120, y + 31, SKTextAlign.Center, badgeFont, text);
    }
}
