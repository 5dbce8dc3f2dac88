/*
 * Registers the sprites of the chapter map and draws them. AddTo adds the fixed pieces, then one
 * badge per chapter, each with a callback that paints in the pixel coordinates of the size given
 * beside it, so changing a size means changing the drawing too. Open and locked variants share a
 * drawing method and differ in colours. DrawPadlock is placed and scaled by its arguments, so code
 * outside this class can draw the lock at another size.
 */
using System.Globalization;
using SkiaSharp;
using static Tallyfern.Content.Art.IconPainter;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art.Features;

/// <summary>The chapter map: the picture frames of its rows (open and locked), their lights, the lock, the path between rows and a numbered badge per chapter.</summary>
internal static class ChapterTextures
{
    /// <summary>The badge colours, one per chapter in turn: the lower colour of each chapter gradient of the theme.</summary>
    public static readonly SKColor[] BadgeColors =
    [
        ArtColors.Hex("#3E9FB4"), ArtColors.Hex("#4F7EDF"), ArtColors.Hex("#7B5AD5"), ArtColors.Hex("#EE7B78"),
        ArtColors.Hex("#4FAE6D"), ArtColors.Hex("#D66A9F"), ArtColors.Hex("#EE9E4E"), ArtColors.Hex("#3A8DBF"),
    ];

    public static string BadgeName(int chapter) => "chapter_badge_" + chapter.ToString("D3", CultureInfo.InvariantCulture);

    public static void AddTo(List<TextureRecipe> list, int chapterCount)
    {
        var g = new SpriteGroup(list, "Chapters");
        // The borders are left, top, right and bottom, and must hold the rounded corners whole:
        // the inner corner ends at 40 + 22 = 62, within the 64. At the bottom that corner begins
        // at 256 - 22 = 234, and the border of 70 starts above it, at 230.
        g.Add("chapter_frame", 300, 300, c => DrawFrame(c, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDeep), [64, 64, 64, 70]);
        g.Add("chapter_frame_locked", 300, 300, c => DrawFrame(c, ArtColors.SteelLight, ArtColors.Steel, ArtColors.SteelDark), [64, 64, 64, 70]);
        g.Add("chapter_light", 420, 140, c => DrawLight(c, ArtColors.GoldLight), tintable: false);
        g.Add("chapter_light_locked", 420, 140, c => DrawLight(c, ArtColors.Hex("#C7D0E0")));
        g.Add("chapter_lock", 200, 210, c =>
        {
            using var disc = Circle(100, 100, 86);
            using var fill = Fill(ArtColors.Navy.WithAlpha(180));
            Shadow(c, disc, 6, 18, 70);
            c.DrawPath(disc, fill);
            using var ring = Stroke(SKColors.White.WithAlpha(200), 6);
            c.DrawCircle(100, 100, 80, ring);
            DrawPadlock(c, 100, 108, 52);
        });
        g.Add("chapter_path", 44, 160, DrawPath, [10, 20, 10, 20], tintable: true);
        for (var id = 1; id <= chapterCount; id++)
        {
            // Chapters count from 1 and the colours repeat after eight, so chapter 9 has the first
            // again. A for variable is shared by the callbacks that capture it, so colour and
            // number are worked out into locals of this turn first.
            var color = BadgeColors[(id - 1) % BadgeColors.Length];
            var number = id.ToString(CultureInfo.InvariantCulture);
            g.Add(BadgeName(id), 150, 150, c => DrawBadge(c, color, number));
        }
    }

    private static void DrawFrame(SKCanvas c, SKColor top, SKColor mid, SKColor deep)
    {
        var outer = new SKRect(14, 10, 286, 282);
        using var outerPath = RoundRect(outer, 40);
        var inner = new SKRect(40, 36, 260, 256);
        using var innerPath = RoundRect(inner, 22);
        // The ring leaves the middle clear. If the path operation fails and gives null, a copy of
        // the outer shape takes its place, disposed separately from outerPath.
        using var ring = outerPath.Op(innerPath, SKPathOp.Difference) ?? new SKPath(outerPath);
        Shadow(c, ring, 8, 18, 70);
        using var fill = Fill(Vertical(outer.Top, outer.Bottom, top, mid, deep));
        c.DrawPath(ring, fill);
        Gloss(c, ring, outer, 110, 0.35f);
        using var innerEdge = Stroke(SKColors.White, 5);
        c.DrawRoundRect(inner, 22, 22, innerEdge);
        using var outerEdge = Stroke(ArtColors.Darker(deep, 0.1f), 3);
        c.DrawRoundRect(outer, 40, 40, outerEdge);
        // Rivets at the corners give the frame the look of a little signboard.
        using var rivet = Fill(Vertical(0, 1, ArtColors.Lighter(top, 0.4f), deep));
        // Each rivet sits mid-band: the first at (14 + 40) / 2 = 27 across and (10 + 36) / 2 = 23
        // down.
        foreach (var (x, y) in new[] { (27f, 23f), (273f, 23f), (27f, 269f), (273f, 269f) })
        {
            using var r = Fill(Radial(x - 2, y - 2, 8, [ArtColors.Lighter(top, 0.6f), deep]));
            c.DrawCircle(x, y, 6, r);
        }
    }

    private static void DrawLight(SKCanvas c, SKColor color)
    {
        c.Save();
        // Squeezes the round glow about its centre: radius 205 becomes 61.5 vertically, which fits
        // the 140 high canvas.
        c.Scale(1, 0.3f, 210, 70);
        Glow(c, 210, 70, 205, color, 200);
        c.Restore();
    }

    internal static void DrawPadlock(SKCanvas c, float cx, float cy, float size)
    {
        using var shackle = Stroke(ArtColors.SteelLight, size * 0.2f);
        using var arc = new SKPath();
        arc.MoveTo(cx - size * 0.42f, cy);
        arc.LineTo(cx - size * 0.42f, cy - size * 0.3f);
        arc.ArcTo(new SKRect(cx - size * 0.42f, cy - size * 0.78f, cx + size * 0.42f, cy + size * 0.06f), 180, 180, false);
        arc.LineTo(cx + size * 0.42f, cy);
        using var shackleEdge = Stroke(ArtColors.SteelDark, size * 0.28f);
        // The wider dark stroke goes first, leaving an edge of 0.04 of size on either side of the
        // light one. The body, drawn next, hides the shackle's feet.
        c.DrawPath(arc, shackleEdge);
        c.DrawPath(arc, shackle);
        var body = new SKRect(cx - size * 0.68f, cy - size * 0.1f, cx + size * 0.68f, cy + size * 0.78f);
        RaisedRect(c, body, size * 0.2f, size * 0.1f, ArtColors.GoldDeep, ArtColors.GoldLight, ArtColors.Gold, size * 0.2f, 70, 90);
        using var hole = Fill(ArtColors.Hex("#7A4A05"));
        c.DrawCircle(cx, cy + size * 0.26f, size * 0.12f, hole);
        c.DrawRoundRect(new SKRect(cx - size * 0.06f, cy + size * 0.26f, cx + size * 0.06f, cy + size * 0.56f), size * 0.04f, size * 0.04f, hole);
    }

    private static void DrawPath(SKCanvas c)
    {
        using var dot = Fill(SKColors.White);
        for (var i = 0; i < 4; i++) c.DrawCircle(22, 20 + i * 40, 10, dot);
    }

    private static void DrawBadge(SKCanvas c, SKColor color, string number)
    {
        using var seal = Burst(75, 73, 66, 58, 18);
        using var rounded = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 6, StrokeJoin = SKStrokeJoin.Round };
        // Stroke and fill become one outline, 3 pixels larger all round with the points rounded;
        // without a result the plain seal is copied.
        using var sealPath = rounded.GetFillPath(seal) ?? new SKPath(seal);
        Glossy(c, sealPath, ArtColors.Lighter(color, 0.25f), ArtColors.Darker(color, 0.05f), ArtColors.Darker(color, 0.4f), 4, 70, 0);
        using var face = Fill(Vertical(25, 121, ArtColors.Hex("#FFFDF8"), ArtColors.Hex("#FFEBD2")));
        c.DrawCircle(75, 73, 46, face);
        using var ring = Stroke(ArtColors.Darker(color, 0.1f), 4);
        c.DrawCircle(75, 73, 46, ring);
        using var inner = Stroke(color.WithAlpha(110), 2);
        c.DrawCircle(75, 73, 39, inner);
        // Numbers of three or more digits drop from size 48 to 36, as the face has a radius of 46.
        OutlinedText(c, number, number.Length > 2 ? 36 : 48, 75, 74, ArtColors.Hex("#3B3355"), SKColors.White, 0);
    }
}
