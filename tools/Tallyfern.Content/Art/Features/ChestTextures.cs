/*
 * Registers the chest artwork as named recipes and paints it with Skia. AddTo pairs each name and
 * pixel size with a drawing callback; the chest callbacks share DrawChest, which takes a colour
 * set from Kinds and a state number. Every coordinate is an absolute pixel inside the size given
 * to Add, so a size and its drawing must change together. Nothing is kept between drawings, and
 * depth comes purely from paint order, later shapes covering earlier ones.
 */
using SkiaSharp;
using static Tallyfern.Content.Art.IconPainter;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art.Features;

/// <summary>
/// The three chests (level, word or star, chapter), each closed, opening and open; the plates the home chests
/// stand on (locked and ready), their light strip, a striped bar fill, and the opening dialog's two page backgrounds.
/// </summary>
internal static class ChestTextures
{
    /// <summary>
    /// Star decides whether the closed and opening lids carry a star; the open chest draws its star
    /// without consulting it.
    /// </summary>
    private sealed record ChestLook(SKColor Wood, SKColor WoodLight, SKColor WoodDark, SKColor Band, SKColor BandLight, SKColor BandDark, SKColor Inside, bool Star);

    /// <summary>
    /// Kind becomes the middle of the sprite name, so "word" gives chest_word_closed,
    /// chest_word_opening and chest_word_open. Renaming one renames three sprites.
    /// </summary>
    private static readonly (string Kind, ChestLook Look)[] Kinds =
    [
        ("level", new ChestLook(ArtColors.Wood, ArtColors.Hex("#F4B273"), ArtColors.WoodDark, ArtColors.Gold, ArtColors.GoldLight, ArtColors.GoldDeep, ArtColors.Hex("#6E3514"), false)),
        ("word", new ChestLook(ArtColors.Hex("#3FA7F5"), ArtColors.Hex("#8ED0FF"), ArtColors.Hex("#2268A8"), ArtColors.Gold, ArtColors.GoldLight, ArtColors.GoldDeep, ArtColors.Hex("#173F6E"), true)),
        ("chapter", new ChestLook(ArtColors.Hex("#8D63E8"), ArtColors.Hex("#C2A6FF"), ArtColors.Hex("#4E2FA6"), ArtColors.Gold, ArtColors.GoldLight, ArtColors.GoldDeep, ArtColors.Hex("#2E1A66"), true)),
    ];

    public static void AddTo(List<TextureRecipe> list)
    {
        var g = new SpriteGroup(list, "Chests");
        // The loop variables are new on each pass, so every callback keeps its own look even if it
        // runs after the loop has ended.
        foreach (var (kind, look) in Kinds)
        {
            g.Add($"chest_{kind}_closed", 320, 300, c => DrawChest(c, look, 0));
            g.Add($"chest_{kind}_opening", 320, 300, c => DrawChest(c, look, 1));
            g.Add($"chest_{kind}_open", 320, 300, c => DrawChest(c, look, 2));
        }
        g.Add("chest_plate_locked", 300, 300, c => DrawChestPlate(c, ready: false));
        g.Add("chest_plate_ready", 300, 300, c => DrawChestPlate(c, ready: true));
        g.Add("chest_light_strip", 490, 60, c =>
        {
            // A flat ellipse of light, brightest in the middle.
            c.Save();
            // Squeezing about the centre turns the circle of radius 245 into an ellipse 245 * 60 /
            // 490 = 30 pixels high from centre to edge, which exactly fills the 490 by 60 canvas.
            // The gradient is squeezed with it.
            c.Scale(1, 60f / 490f, 245, 30);
            using var p = Fill(Radial(245, 30, 245, [SKColors.White, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)], [0f, 0.4f, 1f]));
            c.DrawCircle(245, 30, 245, p);
            c.Restore();
        }, tintable: true);
        g.Add("progress_fill_stripes", 240, 64, DrawStripedFill, [28, 28, 28, 32], tintable: true);
        g.Add("chest_page_bg", 270, 480, c => DrawPage(c, ArtColors.Hex("#5CC0FF"), ArtColors.Hex("#2A5DBF"), ArtColors.Hex("#1C2F7A")));
        g.Add("chest_page_bg_chapter", 270, 480, c => DrawPage(c, ArtColors.Hex("#C9A4FF"), ArtColors.Hex("#6A3FC8"), ArtColors.Hex("#2E1A66")));
    }

    /// <summary>A chest; state 0 closed, 1 opening (the lid lifts and light spills out), 2 open (the lid stands back, coins inside).</summary>
    private static void DrawChest(SKCanvas c, ChestLook look, int state)
    {
        using var ground = Fill(Radial(160, 272, 130, [ArtColors.Ink.WithAlpha(70), ArtColors.Ink.WithAlpha(0)]));
        c.Save();
        // The flattening about y 272 makes the round gradient a floor shadow about 29 pixels high
        // to each side of that line. Restore then frees the chest itself from the squeeze.
        c.Scale(1, 0.22f, 160, 272);
        c.DrawCircle(160, 272, 130, ground);
        c.Restore();

        // The body rectangle is the same in all three states, so the chest stays put when one
        // sprite replaces another.
        var body = new SKRect(40, 144, 280, 266);
        // The raised lid stands behind everything else, so it has to be painted before the glow,
        // the coins and the body.
        if (state == 2)
        {
            var lid = new SKRect(46, 40, 274, 132);
            using var lidPath = RoundRect(lid, 26);
            using var lidInside = Fill(Vertical(lid.Top, lid.Bottom, look.WoodDark, look.Inside));
            c.DrawPath(lidPath, lidInside);
            using var lidRim = Stroke(look.BandDark, 10);
            c.DrawRoundRect(lid, 26, 26, lidRim);
        }
        if (state > 0) Glow(c, 160, 140, state == 2 ? 150 : 130, ArtColors.Hex("#FFF6C8"), 230);
        if (state == 2)
        {
            using var inside = Fill(look.Inside);
            // The opening runs from y 132 to 164 but the body, painted later, starts at 144. Just
            // the top 12 pixels stay visible, and the coins are cut off by the same edge, which
            // makes them look sunk into the chest.
            c.DrawRoundRect(new SKRect(48, 132, 272, 164), 14, 14, inside);
            foreach (var (x, y) in new[] { (110f, 140f), (150f, 132f), (192f, 138f), (228f, 144f), (130f, 150f), (172f, 150f) })
                Coin(c, x, y, 17, shadow: false);
            RewardTextures.DrawStar(c, 160, 112, 26, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDark, 3);
        }

        using var bodyPath = RoundRect(body, 22);
        Shadow(c, bodyPath, 6, 14, 60);
        using var wood = Fill(Vertical(body.Top, body.Bottom, look.WoodLight, look.Wood, look.WoodDark));
        c.DrawPath(bodyPath, wood);
        using var plank = Stroke(look.WoodDark.WithAlpha(110), 3);
        c.DrawLine(52, 204, 268, 204, plank);
        c.DrawLine(52, 236, 268, 236, plank);

        if (state < 2)
        {
            // Closed, the lid ends at y 160 and overlaps the body by 16 pixels. Opening, it ends
            // at 130, which leaves a 14-pixel gap above the body's top at 144.
            var lift = state == 1 ? 30f : 0f;
            var lid = new SKRect(34, 66 - lift, 286, 160 - lift);
            c.Save();
            // The pivot is near the lid's lower left corner, so the negative angle raises the
            // right end by about 24 pixels. The lid's line, bands and star are drawn before
            // Restore and tilt with it.
            if (state == 1) c.RotateDegrees(-6, lid.Left + 20, lid.Bottom);
            using var lidPath = new SKPath();
            var rr = new SKRoundRect();
            // The radii go clockwise from the top left: two large ones for the domed top, then two
            // small ones for the lower corners.
            rr.SetRectRadii(lid, [new SKPoint(70, 60), new SKPoint(70, 60), new SKPoint(14, 14), new SKPoint(14, 14)]);
            lidPath.AddRoundRect(rr);
            Shadow(c, lidPath, 5, 10, 60);
            using var lidWood = Fill(Vertical(lid.Top, lid.Bottom, ArtColors.Lighter(look.WoodLight, 0.1f), look.Wood));
            c.DrawPath(lidPath, lidWood);
            Gloss(c, lidPath, lid, 70, 0.4f);
            using var lidLine = Stroke(look.WoodDark.WithAlpha(120), 3);
            c.DrawLine(40, lid.Bottom - 6, 280, lid.Bottom - 6, lidLine);
            foreach (var x in new[] { 84f, 236f })
            {
                using var bandFill = Fill(Vertical(lid.Top, lid.Bottom, look.BandLight, look.Band, look.BandDark));
                c.DrawRoundRect(new SKRect(x - 13, lid.Top + 4, x + 13, lid.Bottom), 6, 6, bandFill);
            }
            if (look.Star) RewardTextures.DrawStar(c, 160, lid.MidY - 4, 24, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDark, 3);
            c.Restore();
            if (state == 1)
            {
                // Light leaks out of the gap under the lid.
                using var leak = Fill(Vertical(132, 150, ArtColors.Hex("#FFF6C8", 0), ArtColors.Hex("#FFF6C8", 240)));
                c.DrawRect(new SKRect(50, 128, 270, 146), leak);
            }
        }

        // The x positions repeat those of the lid bands, so the straps line up on the closed
        // chest; change both lists together.
        foreach (var x in new[] { 84f, 236f })
        {
            var band = new SKRect(x - 13, body.Top, x + 13, body.Bottom);
            using var bandFill = Fill(Vertical(band.Top, band.Bottom, look.BandLight, look.Band, look.BandDark));
            c.DrawRoundRect(band, 6, 6, bandFill);
            using var rivet = Fill(ArtColors.GoldDeep);
            c.DrawCircle(x, 180, 4, rivet);
            c.DrawCircle(x, 248, 4, rivet);
        }
        // Closed, the clasp spans y 130 to 186 and bridges the lid's edge at 160. In the other
        // states it starts at 146, wholly on the body.
        var clasp = new SKRect(136, state == 0 ? 130 : 146, 184, state == 0 ? 186 : 190);
        using var claspPath = RoundRect(clasp, 12);
        Shadow(c, claspPath, 3, 6, 70);
        using var claspFill = Fill(Vertical(clasp.Top, clasp.Bottom, look.BandLight, look.BandDark));
        c.DrawPath(claspPath, claspFill);
        using var keyhole = Fill(ArtColors.Hex("#7A4A05"));
        var kx = clasp.MidX;
        var ky = clasp.MidY - 4;
        c.DrawCircle(kx, ky, 6, keyhole);
        c.DrawRect(new SKRect(kx - 3, ky, kx + 3, ky + 14), keyhole);
        if (state == 1)
        {
            foreach (var (x, y, s) in new[] { (70f, 70f, 16f), (252f, 58f, 12f), (160f, 24f, 14f) })
            {
                using var sparkle = Shapes.Sparkle(x, y, s, 0.2f);
                using var white = Fill(SKColors.White);
                c.DrawPath(sparkle, white);
            }
        }
    }

    private static void DrawChestPlate(SKCanvas c, bool ready)
    {
        // The glow goes down first so that the plate covers its middle.
        if (ready) Glow(c, 150, 150, 150, ArtColors.GoldLight, 220);
        var baseColor = ready ? ArtColors.Hex("#FFB648") : ArtColors.Hex("#7C86A8");
        Plate(c, 150, 150, 112, baseColor, 10);
        // The gradient's centre lies 10 pixels above the circle's, which moves the light patch
        // towards the top of the plate.
        using var inner = Fill(Radial(150, 140, 100, [ArtColors.Lighter(baseColor, 0.35f), baseColor.WithAlpha(0)]));
        c.DrawCircle(150, 150, 96, inner);
    }

    private static void DrawStripedFill(SKCanvas c)
    {
        var face = new SKRect(8, 8, 232, 52);
        using var path = RoundRect(face, 20);
        using var fill = Fill(Vertical(face.Top, face.Bottom, SKColors.White, ArtColors.TintShade));
        c.DrawPath(path, fill);
        c.Save();
        // The stripes run past the face on all sides, so this clip is what gives them the rounded
        // outline.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using var stripe = Stroke(ArtColors.Hex("#DCD6E6"), 12);
        // Nine stripes, starting at x -40 and ending at 232, each lean 40 pixels to the right. The
        // negative start fills the lower left corner.
        for (var x = -40; x < 260; x += 34) c.DrawLine(x, 56, x + 40, 4, stripe);
        Gloss(c, path, face, 150, 0.45f);
        c.Restore();
    }

    private static void DrawPage(SKCanvas c, SKColor light, SKColor mid, SKColor deep)
    {
        // The farthest corners are about 311 pixels from the centre, short of the radius of 360,
        // so the page's edges stop a little before the full deep colour.
        using var bg = Fill(Radial(135, 200, 360, [light, mid, deep], [0f, 0.45f, 1f]));
        c.DrawRect(new SKRect(0, 0, 270, 480), bg);
        using var ray = Fill(SKColors.White.WithAlpha(28));
        for (var i = 0; i < 16; i++)
        {
            using var wedge = new SKPath();
            // Rays start every 22.5 degrees and are 11.25 degrees wide, so lit and unlit sectors
            // alternate evenly; ray 1 covers 22.5 to 33.75. Their length of 600 puts the outer
            // ends well off the page.
            var a0 = i * Math.PI / 8;
            var a1 = a0 + Math.PI / 16;
            wedge.MoveTo(135, 200);
            wedge.LineTo(135 + (float)Math.Cos(a0) * 600, 200 + (float)Math.Sin(a0) * 600);
            wedge.LineTo(135 + (float)Math.Cos(a1) * 600, 200 + (float)Math.Sin(a1) * 600);
            wedge.Close();
            c.DrawPath(wedge, ray);
        }
    }
}
