using SkiaSharp;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art;

/// <summary>
/// The look of the game's pictures beyond the puzzle: glossy shapes with a darker rim and a soft shadow (like the
/// hearts and the gem), raised plates, ribbons, shields, bursts and little coins, shared by every feature's art.
/// </summary>
internal static class IconPainter
{
    /// <summary>
    /// A shape in the icon style: a soft shadow below, a darker rim around, a top-to-bottom gradient face and a
    /// gloss on its upper part.
    /// </summary>
    public static void Glossy(SKCanvas c, SKPath path, SKColor top, SKColor bottom, SKColor rim, float rimWidth = 6,
        byte shadowAlpha = 60, byte gloss = 90, float shadowDown = 5)
    {
        var b = path.Bounds;
        if (shadowAlpha > 0)
        {
            using var outline = Stroke(rim, rimWidth * 2);
            using var outer = outline.GetFillPath(path);
            using var shape = outer is null ? new SKPath(path) : outer.Op(path, SKPathOp.Union) ?? new SKPath(path);
            Shadow(c, shape, shadowDown, Math.Max(6, Math.Min(b.Width, b.Height) * 0.12f), shadowAlpha);
        }
        if (rimWidth > 0)
        {
            using var rimPaint = Stroke(rim, rimWidth * 2);
            c.DrawPath(path, rimPaint);
        }
        using var fill = Fill(Vertical(b.Top, b.Bottom, top, bottom));
        c.DrawPath(path, fill);
        if (gloss > 0) Gloss(c, path, b, gloss, 0.5f);
    }

    /// <summary><see cref="Glossy"/> in shades of one colour.</summary>
    public static void Glossy(SKCanvas c, SKPath path, SKColor baseColor, float rimWidth = 6, byte shadowAlpha = 60, byte gloss = 90) =>
        Glossy(c, path, ArtColors.Lighter(baseColor, 0.28f), ArtColors.Darker(baseColor, 0.06f), ArtColors.Darker(baseColor, 0.38f), rimWidth, shadowAlpha, gloss);

    /// <summary>A soft white highlight, an ellipse turned by the angle: the shine on a round body.</summary>
    public static void Shine(SKCanvas c, float cx, float cy, float rx, float ry, float angleDegrees = -30, byte alpha = 150)
    {
        using var p = Fill(SKColors.White.WithAlpha(alpha));
        c.Save();
        c.RotateDegrees(angleDegrees, cx, cy);
        c.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), p);
        c.Restore();
    }

    /// <summary>A raised disc of one colour (with lip and gloss): the backing plate of entry icons and badges.</summary>
    public static void Plate(SKCanvas c, float cx, float cy, float r, SKColor baseColor, float lip = 8)
    {
        RaisedCircle(c, cx, cy, r, lip, ArtColors.Darker(baseColor, 0.3f), ArtColors.Lighter(baseColor, 0.3f), baseColor, r * 0.25f, 60, 80);
        using var ring = Stroke(SKColors.White.WithAlpha(120), Math.Max(2, r * 0.05f));
        c.DrawCircle(cx, cy, r - r * 0.1f, ring);
    }

    /// <summary>A heraldic shield: flat top with rounded corners, sides curving to a point.</summary>
    public static SKPath Shield(float cx, float top, float width, float height)
    {
        var l = cx - width / 2;
        var r = cx + width / 2;
        var path = new SKPath();
        path.MoveTo(l + width * 0.12f, top);
        path.LineTo(r - width * 0.12f, top);
        path.QuadTo(r, top, r, top + height * 0.1f);
        path.LineTo(r, top + height * 0.42f);
        path.CubicTo(r, top + height * 0.72f, cx + width * 0.22f, top + height * 0.88f, cx, top + height);
        path.CubicTo(cx - width * 0.22f, top + height * 0.88f, l, top + height * 0.72f, l, top + height * 0.42f);
        path.LineTo(l, top + height * 0.1f);
        path.QuadTo(l, top, l + width * 0.12f, top);
        path.Close();
        return path;
    }

    /// <summary>A rounded star burst (a seal): many short points around a disc.</summary>
    public static SKPath Burst(float cx, float cy, float outer, float inner, int points) => Shapes.Star(cx, cy, outer, inner, points);

    /// <summary>A small gold coin seen from the front, for piles and pouches.</summary>
    public static void Coin(SKCanvas c, float cx, float cy, float r, bool shadow = true)
    {
        using var rim = Circle(cx, cy + r * 0.1f, r);
        if (shadow) Shadow(c, rim, r * 0.08f, r * 0.3f, 60);
        using var deep = Fill(ArtColors.GoldDeep);
        c.DrawPath(rim, deep);
        using var edge = Fill(Vertical(cy - r, cy + r, ArtColors.Gold, ArtColors.GoldDark));
        c.DrawCircle(cx, cy, r, edge);
        using var face = Fill(Radial(cx - r * 0.25f, cy - r * 0.3f, r * 1.1f, [ArtColors.GoldLight, ArtColors.Gold, ArtColors.Hex("#F5B42C")], [0f, 0.6f, 1f]));
        c.DrawCircle(cx, cy, r * 0.84f, face);
        using var star = Shapes.Star(cx, cy + r * 0.02f, r * 0.42f, r * 0.2f);
        using var starFill = Fill(ArtColors.GoldDark);
        RoundedFill(c, star, starFill, r * 0.08f);
        using var shine = Stroke(SKColors.White.WithAlpha(170), Math.Max(1.5f, r * 0.1f));
        using var arc = new SKPath();
        arc.ArcTo(new SKRect(cx - r * 0.7f, cy - r * 0.7f, cx + r * 0.7f, cy + r * 0.7f), 200, 55, true);
        c.DrawPath(arc, shine);
    }

    /// <summary>A coin seen edge-on in a stack: an ellipse with its rim.</summary>
    public static void StackedCoin(SKCanvas c, float cx, float cy, float rx, float ry)
    {
        using var side = Fill(Vertical(cy, cy + ry * 0.9f, ArtColors.GoldDark, ArtColors.GoldDeep));
        c.DrawRoundRect(new SKRect(cx - rx, cy, cx + rx, cy + ry * 0.9f), rx * 0.1f, ry * 0.4f, side);
        c.DrawOval(new SKRect(cx - rx, cy + ry * 0.9f - ry, cx + rx, cy + ry * 0.9f + ry), side);
        using var top = Fill(Radial(cx - rx * 0.3f, cy - ry * 0.4f, rx * 1.2f, [ArtColors.GoldLight, ArtColors.Gold]));
        c.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), top);
        using var ring = Stroke(ArtColors.GoldDark.WithAlpha(150), Math.Max(1.5f, ry * 0.12f));
        c.DrawOval(new SKRect(cx - rx * 0.72f, cy - ry * 0.72f, cx + rx * 0.72f, cy + ry * 0.72f), ring);
    }

    /// <summary>A little letter tile (cream face, ink letter), as the board shows them.</summary>
    public static void LetterTile(SKCanvas c, SKRect rect, string letter, SKColor face, SKColor ink, float angleDegrees = 0)
    {
        c.Save();
        c.RotateDegrees(angleDegrees, rect.MidX, rect.MidY);
        var radius = rect.Width * 0.22f;
        RaisedRect(c, rect, radius, rect.Height * 0.09f, ArtColors.Darker(face, 0.25f), ArtColors.Lighter(face, 0.5f), face, rect.Width * 0.18f, 60);
        using var glyph = ArtFonts.TextPath(letter, rect.Height * 0.72f, rect.MidX, rect.MidY);
        using var ink2 = Fill(ink);
        c.DrawPath(glyph, ink2);
        c.Restore();
    }

    /// <summary>Text in the display face with a dark outline, as the game writes numbers on badges.</summary>
    public static void OutlinedText(SKCanvas c, string text, float size, float cx, float cy, SKColor fill, SKColor outline, float outlineWidth)
    {
        using var path = ArtFonts.TextPath(text, size, cx, cy);
        if (outlineWidth > 0)
        {
            using var edge = Stroke(outline, outlineWidth * 2);
            c.DrawPath(path, edge);
        }
        using var face = Fill(fill);
        c.DrawPath(path, face);
    }

    /// <summary>A check mark stroke path inside a box.</summary>
    public static SKPath Check(SKRect box)
    {
        var path = new SKPath();
        path.MoveTo(box.Left + box.Width * 0.12f, box.Top + box.Height * 0.55f);
        path.LineTo(box.Left + box.Width * 0.4f, box.Top + box.Height * 0.82f);
        path.LineTo(box.Left + box.Width * 0.9f, box.Top + box.Height * 0.2f);
        return path;
    }

    /// <summary>A soft glow of a colour, fading out from the centre.</summary>
    public static void Glow(SKCanvas c, float cx, float cy, float r, SKColor color, byte alpha = 160)
    {
        using var p = Fill(Radial(cx, cy, r, [color.WithAlpha(alpha), color.WithAlpha((byte)(alpha / 3)), color.WithAlpha(0)], [0f, 0.5f, 1f]));
        c.DrawCircle(cx, cy, r, p);
    }
}
