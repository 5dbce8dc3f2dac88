/*
 * Builds outlines only; colour and drawing are left to the caller, who owns the new path and
 * should dispose it. Coordinates are canvas pixels with y growing downwards.
 */
using SkiaSharp;

namespace Tallyfern.Content.Art;

/// <summary>Paths of the recurring figures: stars, sparkles, ribbons, chain links.</summary>
internal static class Shapes
{
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDegrees = -90)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            // Even steps are tips and odd steps are notches. Five points give ten corners 36
            // degrees apart, the first straight up at the default rotation.
            var r = i % 2 == 0 ? outer : inner;
            var a = (rotationDegrees + i * 180.0 / points) * Math.PI / 180.0;
            var p = new SKPoint(cx + (float)(Math.Cos(a) * r), cy + (float)(Math.Sin(a) * r));
            if (i == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    /// <summary>A four-pointed sparkle with curved, pinched sides.</summary>
    public static SKPath Sparkle(float cx, float cy, float radius, float pinch = 0.18f)
    {
        var path = new SKPath();
        // Distance of the curves' control points from the centre on both axes. At pinch 0.5 they
        // would lie midway between the tips and the sides would be straight; smaller values give
        // thinner arms.
        var k = radius * pinch;
        path.MoveTo(cx, cy - radius);
        path.QuadTo(cx + k, cy - k, cx + radius, cy);
        path.QuadTo(cx + k, cy + k, cx, cy + radius);
        path.QuadTo(cx - k, cy + k, cx - radius, cy);
        path.QuadTo(cx - k, cy - k, cx, cy - radius);
        path.Close();
        return path;
    }

    /// <summary>A rounded chain link (a stadium with a hole), centred on (cx, cy), turned by the angle.</summary>
    public static SKPath ChainLink(float cx, float cy, float length, float width, float thickness, float angleDegrees)
    {
        var outer = new SKRect(-length / 2, -width / 2, length / 2, width / 2);
        var inner = outer;
        inner.Inflate(-thickness, -thickness);
        // Even-odd filling turns the inner outline into a hole. The thickness must stay below half
        // the width: width 36 and thickness 8 leave a 20-pixel opening.
        var path = new SKPath { FillType = SKPathFillType.EvenOdd };
        path.AddRoundRect(outer, width / 2, width / 2);
        path.AddRoundRect(inner, inner.Height / 2, inner.Height / 2);
        var matrix = SKMatrix.CreateRotationDegrees(angleDegrees);
        // The translation comes after the rotation, so the link turns about its own centre.
        matrix = matrix.PostConcat(SKMatrix.CreateTranslation(cx, cy));
        path.Transform(matrix);
        return path;
    }
}
