/*
 * Draws the sprites of the snake game in code and registers them under the group name "Snake".
 * AddTo is the entry point: it pairs a sprite name and pixel size with a function that paints on a
 * canvas of that size. The painters use fixed coordinates chosen for those sizes, so a size and
 * its painter must change together. DrawHead is the exception: it works from a centre, a radius
 * and an angle, which lets other classes reuse it at another scale. Painting runs from back to
 * front, so the order of the calls decides what covers what.
 */
using SkiaSharp;
using static Tallyfern.Content.Art.IconPainter;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art.Features;

/// <summary>
/// Snake: the head (seen from above, facing up the track), a body piece, the word block in its normal, matched and
/// missed looks, food, the wall bar, the finish line and a tile of the track.
/// </summary>
internal static class SnakeTextures
{
    /// <summary>
    /// The three skin tones are shared by the head and the body piece, so the two match where they
    /// meet; changing one recolours both.
    /// </summary>
    private static readonly SKColor Skin = ArtColors.Hex("#8BDB4A");
    private static readonly SKColor SkinLight = ArtColors.Hex("#B8F07A");
    private static readonly SKColor SkinDark = ArtColors.Hex("#3E9A2A");

    /// <summary>
    /// Appends to the caller's list through the group. The three block looks differ only in their
    /// colours and share one size and one painter, so one can replace another without the word
    /// shifting.
    /// </summary>
    public static void AddTo(List<TextureRecipe> list)
    {
        var g = new SpriteGroup(list, "Snake");
        g.Add("snake_head", 130, 150, c => DrawHead(c, 65, 80, 52, 0));
        g.Add("snake_body", 100, 100, DrawBody);
        g.Add("snake_block", 260, 130, c => DrawBlock(c, ArtColors.Hex("#FFFDF8"), ArtColors.Hex("#F3E4D2"), ArtColors.Hex("#C9A888")), [56, 50, 56, 60]);
        g.Add("snake_block_matched", 260, 130, c => DrawBlock(c, ArtColors.GreenLight, ArtColors.Green, ArtColors.GreenDark), [56, 50, 56, 60]);
        g.Add("snake_block_missed", 260, 130, c => DrawBlock(c, ArtColors.Hex("#FF8A96"), ArtColors.Red, ArtColors.RedDark), [56, 50, 56, 60]);
        g.Add("snake_food", 90, 90, DrawFood);
        g.Add("snake_bar", 70, 220, DrawBar, [30, 34, 30, 40]);
        g.Add("snake_finish", 240, 70, DrawFinish, [12, 12, 12, 12]);
        g.Add("snake_track", 256, 256, DrawTrack);
    }

    /// <summary>The head seen from above: r its half width, turned by the angle (0 faces up).</summary>
    internal static void DrawHead(SKCanvas c, float cx, float cy, float r, float angleDegrees)
    {
        // The rotation turns the canvas about (cx, cy), so the drawing below is written as if the
        // head faced up. Save and the closing Restore keep the turn from leaking into whatever the
        // caller draws next.
        c.Save();
        c.RotateDegrees(angleDegrees, cx, cy);
        using var tongue = Stroke(ArtColors.Hex("#E2554A"), r * 0.1f);
        using var fork = new SKPath();
        // The tongue goes first, because its base at 1.05 r above the centre lies inside the head,
        // whose top is at 1.1 r; the head then hides the joint. With the sprite's r = 52 and cy =
        // 80 the fork tips end at y = 2, close to the top of the image.
        fork.MoveTo(cx, cy - r * 1.05f);
        fork.LineTo(cx, cy - r * 1.35f);
        fork.LineTo(cx - r * 0.14f, cy - r * 1.5f);
        fork.MoveTo(cx, cy - r * 1.35f);
        fork.LineTo(cx + r * 0.14f, cy - r * 1.5f);
        c.DrawPath(fork, tongue);
        using var head = new SKPath();
        // The outline runs clockwise from the top, and its left half mirrors the right about cx. A
        // change to one curve needs the same change with the opposite sign on the other side.
        head.MoveTo(cx, cy - r * 1.1f);
        head.CubicTo(cx + r * 0.8f, cy - r * 1.1f, cx + r * 1.05f, cy - r * 0.3f, cx + r, cy + r * 0.2f);
        head.CubicTo(cx + r * 0.95f, cy + r * 0.8f, cx + r * 0.5f, cy + r * 1.05f, cx, cy + r * 1.05f);
        head.CubicTo(cx - r * 0.5f, cy + r * 1.05f, cx - r * 0.95f, cy + r * 0.8f, cx - r, cy + r * 0.2f);
        head.CubicTo(cx - r * 1.05f, cy - r * 0.3f, cx - r * 0.8f, cy - r * 1.1f, cx, cy - r * 1.1f);
        head.Close();
        // This size grows with r but stops shrinking at 2.5: r = 52 gives 3.64, and the floor
        // takes over below about r = 36.
        Glossy(c, head, SkinLight, Skin, SkinDark, Math.Max(2.5f, r * 0.07f), 60, 80);
        using var spot = Fill(ArtColors.Hex("#C9F08A"));
        c.DrawOval(new SKRect(cx - r * 0.25f, cy + r * 0.35f, cx + r * 0.25f, cy + r * 0.7f), spot);
        // The sign mirrors the eye positions: for the sprite they fall at x = 39 and x = 91.
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = cx + side * r * 0.5f;
            var ey = cy - r * 0.35f;
            using var eye = Circle(ex, ey, r * 0.28f);
            Glossy(c, eye, SKColors.White, ArtColors.Hex("#EEF3EA"), SkinDark, r * 0.04f, 0, 0);
            using var pupil = Fill(ArtColors.Hex("#1E1A33"));
            // The pupil sits slightly above the eye's centre, towards the front of the head, so
            // the snake looks where it is going.
            c.DrawCircle(ex, ey - r * 0.05f, r * 0.15f, pupil);
            using var glint = Fill(SKColors.White);
            // The glint is shifted right in both eyes, not mirrored by side, so the light seems to
            // come from one direction.
            c.DrawCircle(ex + r * 0.05f, ey - r * 0.12f, r * 0.05f, glint);
        }
        using var nostril = Fill(SkinDark);
        c.DrawCircle(cx - r * 0.15f, cy - r * 0.85f, r * 0.05f, nostril);
        c.DrawCircle(cx + r * 0.15f, cy - r * 0.85f, r * 0.05f, nostril);
        c.Restore();
    }

    private static void DrawBody(SKCanvas c)
    {
        using var piece = Circle(50, 48, 40);
        Glossy(c, piece, SkinLight, Skin, SkinDark, 4, 50, 70);
        using var scale = Fill(ArtColors.Hex("#C9F08A"));
        c.DrawOval(new SKRect(38, 42, 62, 62), scale);
    }

    /// <summary>
    /// Callers pass top, bottom, rim, while RaisedRect takes the rim first; keep that swap in mind
    /// when adding a look.
    /// </summary>
    private static void DrawBlock(SKCanvas c, SKColor top, SKColor bottom, SKColor rim) =>
        RaisedRect(c, new SKRect(12, 10, 248, 108), 30, 10, rim, top, bottom, 16, 70, 80, SKColors.White.WithAlpha(170), 3);

    /// <summary>
    /// The glow lies at the back and the leaf comes last, so the leaf overlaps the top of the
    /// berry, which begins at y = 24.
    /// </summary>
    private static void DrawFood(SKCanvas c)
    {
        Glow(c, 45, 46, 44, ArtColors.GoldLight, 150);
        using var berry = Circle(45, 50, 26);
        Glossy(c, berry, ArtColors.Hex("#FF8A96"), ArtColors.Red, ArtColors.RedDark, 3.5f, 50, 0);
        Shine(c, 36, 40, 6, 9, -30, 200);
        using var leaf = new SKPath();
        leaf.MoveTo(46, 26);
        leaf.QuadTo(58, 12, 70, 18);
        leaf.QuadTo(60, 30, 46, 26);
        leaf.Close();
        Glossy(c, leaf, ArtColors.GreenLight, ArtColors.Green, ArtColors.GreenDark, 2, 0, 0);
    }

    private static void DrawBar(SKCanvas c)
    {
        var face = new SKRect(10, 8, 60, 204);
        RaisedRect(c, face, 22, 8, ArtColors.SteelDark, ArtColors.SteelLight, ArtColors.Steel, 12, 70, 80);
        using var stripe = Stroke(ArtColors.Hex("#FFC83D"), 8);
        c.Save();
        using var clip = RoundRect(face, 22);
        // The stripes are drawn across the full 70 pixels and beyond both ends, so the clip cuts
        // them to the rounded face.
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        // A stripe falls 36 over the image's width and the step is also 36, so a stripe starts on
        // the left at the height where the one before ended on the right. Starting at -20 fills
        // the upper right corner, which a start at 16 would leave bare.
        for (var y = -20; y < 240; y += 36) c.DrawLine(0, y, 70, y + 36, stripe);
        c.Restore();
    }

    private static void DrawFinish(SKCanvas c)
    {
        const int cell = 16;
        using var dark = Fill(ArtColors.Hex("#3B3355"));
        using var light = Fill(SKColors.White);
        using var strip = RoundRect(new SKRect(4, 8, 236, 62), 10);
        // The shadow must come before the clip, which would otherwise cut off the part outside the
        // strip.
        Shadow(c, strip, 3, 8, 60);
        c.Save();
        c.ClipPath(strip, SKClipOperation.Intersect, true);
        // Subtracting the strip's origin (4, 8) gives whole column and row numbers, and an even
        // sum is dark, so the top left cell is dark. The strip is no multiple of 16: there are 15
        // columns and 4 rows, and the clip trims the last column to 8 pixels and the last row to
        // 6.
        for (var y = 8; y < 62; y += cell)
            for (var x = 4; x < 236; x += cell)
                c.DrawRect(SKRect.Create(x, y, cell, cell), ((x - 4) / cell + (y - 8) / cell) % 2 == 0 ? dark : light);
        c.Restore();
    }

    private static void DrawTrack(SKCanvas c)
    {
        // A tile that repeats down the lane: soft grass with lighter mown stripes and a few flowers.
        using var grass = Fill(ArtColors.Hex("#9BDB7A"));
        c.DrawRect(new SKRect(0, 0, 256, 256), grass);
        using var stripe = Fill(ArtColors.Hex("#AEE58F"));
        // Light bands at 0 to 64 and 128 to 192 leave darker ones between and at the bottom. The
        // dark bottom band meets the light top band of the next tile, so the rhythm survives
        // repetition.
        c.DrawRect(new SKRect(0, 0, 256, 64), stripe);
        c.DrawRect(new SKRect(0, 128, 256, 192), stripe);
        using var petal = Fill(SKColors.White.WithAlpha(200));
        using var centre = Fill(ArtColors.GoldLight);
        // A flower reaches 9 pixels from its centre (distance 5 plus radius 4). These centres keep
        // further than that from the tile's edges, so no flower is cut at a seam.
        foreach (var (x, y) in new[] { (40f, 96f), (196f, 30f), (150f, 210f) })
        {
            for (var i = 0; i < 5; i++)
            {
                var a = i * Math.PI * 2 / 5;
                c.DrawCircle(x + (float)Math.Cos(a) * 5, y + (float)Math.Sin(a) * 5, 4, petal);
            }
            c.DrawCircle(x, y, 3, centre);
        }
    }
}
