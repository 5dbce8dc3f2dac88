/*
 * Fills a list with recipes for two hearts, a gem and a medal, each a name, a size and a drawing
 * callback. Adding a recipe draws nothing; the work happens when the callback gets a canvas. Both
 * hearts go through one method and differ only in colours and shadow, so their outlines match
 * exactly. Coordinates are fixed numbers that fit the sizes given in the recipes, so a size and
 * its drawing must change together. Pictures are layered from back to front: shadow, rim, face,
 * highlights.
 */
using SkiaSharp;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art;

/// <summary>Pieces of the side modes and the league pages: hearts for the mini-games' lives, a gem and a medal.</summary>
internal static class ModeTextures
{
    public static void AddTo(List<TextureRecipe> list)
    {
        list.Add(new("heart", 140, 132, c => DrawHeart(c, ArtColors.Hex("#FF7A88"), ArtColors.Red, ArtColors.RedDark, true)));
        list.Add(new("heart_empty", 140, 132, c => DrawHeart(c, ArtColors.Grey, ArtColors.Hex("#C4BED4"), ArtColors.GreyDark, false)));
        list.Add(new("gem", 140, 132, DrawGem));
        list.Add(new("medal_white", 160, 200, DrawMedal, Tintable: true));
    }

    /// <summary>
    /// Size is the full width, and every other measure is a share of it. The four curves run from
    /// the notch at 0.28 down the left side to the tip at 0.9, then mirror back up the right. With
    /// (70, 14, 120) the sides stand at x 10 and 130, the notch at y 47.6 and the tip at y 122. The
    /// caller owns the path.
    /// </summary>
    private static SKPath HeartPath(float cx, float top, float size)
    {
        var path = new SKPath();
        var w = size;
        path.MoveTo(cx, top + w * 0.28f);
        path.CubicTo(cx - w * 0.1f, top - w * 0.05f, cx - w * 0.52f, top - w * 0.02f, cx - w * 0.5f, top + w * 0.32f);
        path.CubicTo(cx - w * 0.48f, top + w * 0.58f, cx - w * 0.15f, top + w * 0.74f, cx, top + w * 0.9f);
        path.CubicTo(cx + w * 0.15f, top + w * 0.74f, cx + w * 0.48f, top + w * 0.58f, cx + w * 0.5f, top + w * 0.32f);
        path.CubicTo(cx + w * 0.52f, top - w * 0.02f, cx + w * 0.1f, top - w * 0.05f, cx, top + w * 0.28f);
        path.Close();
        return path;
    }

    private static void DrawHeart(SKCanvas c, SKColor top, SKColor bottom, SKColor edge, bool shadow)
    {
        using var heart = HeartPath(70, 14, 120);
        if (shadow) Shadow(c, heart, 5, 10, 70);
        // Drawn before the fill, which hides the inner half of the stroke, so 5 of its 10 pixels
        // remain as a rim.
        using var outline = Stroke(edge, 10);
        c.DrawPath(heart, outline);
        using var fill = Fill(Vertical(10, 122, top, bottom));
        c.DrawPath(heart, fill);
        using var shine = Fill(SKColors.White.WithAlpha(150));
        c.Save();
        // The pivot is almost the oval's own centre (43, 42), so the highlight tilts in place on
        // the left lobe instead of swinging away.
        c.RotateDegrees(-35, 42, 42);
        c.DrawOval(new SKRect(28, 34, 58, 50), shine);
        c.Restore();
    }

    private static void DrawGem(SKCanvas c)
    {
        // A cut gem: a crown of facets over a pointed pavilion, in clear blues.
        SKPoint[] outline = [new(28, 40), new(52, 16), new(88, 16), new(112, 40), new(70, 118)];
        using var body = new SKPath();
        body.AddPoly(outline, true);
        Shadow(c, body, 5, 10, 70);
        using var edge = Stroke(ArtColors.BlueDark, 6);
        c.DrawPath(body, edge);
        using var baseFill = Fill(Vertical(16, 118, ArtColors.BlueLight, ArtColors.Blue));
        c.DrawPath(body, baseFill);
        // Facets reuse the outline's corner points; moving a corner means changing it in both
        // places. The middle triangle (60, 40), (80, 40), (70, 118) has no facet and shows the
        // base gradient.
        void Facet(SKColor color, params SKPoint[] points)
        {
            using var facet = new SKPath();
            facet.AddPoly(points, true);
            using var paint = Fill(color);
            c.DrawPath(facet, paint);
        }
        Facet(ArtColors.Hex("#A9DCFF"), new(52, 16), new(88, 16), new(80, 40), new(60, 40));
        Facet(ArtColors.Hex("#8ED0FF"), new(28, 40), new(52, 16), new(60, 40));
        Facet(ArtColors.Hex("#5DB6F7"), new(112, 40), new(88, 16), new(80, 40));
        Facet(ArtColors.Hex("#62B9F8"), new(28, 40), new(60, 40), new(70, 118));
        Facet(ArtColors.Hex("#2F8FDB"), new(112, 40), new(80, 40), new(70, 118));
        using var line = Stroke(SKColors.White.WithAlpha(150), 2);
        c.DrawLine(28, 40, 112, 40, line);
        using var sparkle = Shapes.Sparkle(50, 30, 10, 0.2f);
        using var white = Fill(SKColors.White);
        c.DrawPath(sparkle, white);
    }

    private static void DrawMedal(SKCanvas c)
    {
        // Ribbon tails behind a medal disc; white and greys so that one texture serves gold, silver and bronze.
        using var ribbon = Fill(ArtColors.Hex("#D9D4E4"));
        using var ribbonShade = Fill(ArtColors.Hex("#BDB6CC"));
        using var left = new SKPath();
        left.AddPoly([new SKPoint(44, 8), new SKPoint(76, 8), new SKPoint(92, 92), new SKPoint(60, 92)], true);
        using var right = new SKPath();
        right.AddPoly([new SKPoint(116, 8), new SKPoint(84, 8), new SKPoint(68, 92), new SKPoint(100, 92)], true);
        c.DrawPath(left, ribbon);
        // The tails cross, so the darker right one goes on top to keep them apart.
        c.DrawPath(right, ribbonShade);
        // The disc spans y 72 to 184 and hides the ribbon ends at y 92, so it must come after
        // them.
        RaisedCircle(c, 80, 128, 56, 6, ArtColors.TintLip, ArtColors.White, ArtColors.TintShade, 14, 70);
        using var ring = Stroke(ArtColors.TintLip, 4);
        c.DrawCircle(80, 128, 44, ring);
        using var star = Shapes.Star(80, 130, 28, 13);
        using var starFill = Fill(ArtColors.TintLip);
        RoundedFill(c, star, starFill, 5);
    }
}
