/*
 * Supplies the paints, gradients, paths and layered effects from which the textures are drawn. The
 * small factories return new objects that the caller disposes, while the effect methods draw
 * straight onto the canvas and restore any clip or offset they set. Raised shapes are built from
 * the back: shadow, lip, gradient face, then gloss, each covering part of the one before. Gradient
 * positions are canvas coordinates, not relative to the shape being filled.
 */
using SkiaSharp;

namespace Tallyfern.Content.Art;

/// <summary>Drawing helpers shared by the textures: paints, gradients, soft shadows and raised, glossy shapes.</summary>
internal static class Painter
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    /// <summary>
    /// The paint's colour stays at its opaque default, so the shader's own alpha decides how
    /// translucent the fill is.
    /// </summary>
    public static SKPaint Fill(SKShader shader) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Shader = shader };

    /// <summary>
    /// A stroke is centred on its path, so half the width falls outside. Callers that draw a fill
    /// on top afterwards see only that outer half, and pass twice the rim they want.
    /// </summary>
    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Stroke, Color = color, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Without stops the colours are spread evenly, so three colours over 40 to 104 put the second
    /// at 72. Clamping carries the end colours on past both limits.
    /// </summary>
    public static SKShader Vertical(float top, float bottom, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, null, SKShaderTileMode.Clamp);

    /// <summary>
    /// The radius is kept at 0.5 or more so that a tiny or zero size still gives a usable gradient.
    /// Stops, when given, need one entry per colour.
    /// </summary>
    public static SKShader Radial(float cx, float cy, float radius, SKColor[] colors, float[]? stops = null) =>
        SKShader.CreateRadialGradient(new SKPoint(cx, cy), Math.Max(radius, 0.5f), colors, stops, SKShaderTileMode.Clamp);

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    public static SKPath Circle(float cx, float cy, float radius)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, radius);
        return path;
    }

    /// <summary>A soft drop shadow of a shape: the shape, moved down and blurred.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float down, float blur, byte alpha)
    {
        // Zero blur or zero alpha means no shadow at all, which lets callers switch it off through
        // the arguments.
        if (blur <= 0 || alpha == 0) return;
        using var paint = Fill(ArtColors.ShadowInk.WithAlpha(alpha));
        // The filter takes a sigma, and half the blur makes the visible softness reach roughly the
        // blur distance: 10 gives a sigma of 5.
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / 2f);
        canvas.Save();
        // Moving the canvas leaves the path untouched, so the caller can draw the same path as the
        // face next.
        canvas.Translate(0, down);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>A sunken look: a blurred dark rim inside the shape, heavier at the top.</summary>
    public static void InnerShadow(SKCanvas canvas, SKPath shape, SKRect bounds, float radius, byte alpha, float width, float down)
    {
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using var rim = Stroke(ArtColors.Ink.WithAlpha(alpha), width);
        rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width / 2);
        var shifted = bounds;
        // Shifting the stroke down brings its top edge into the clipped shape and pushes its
        // bottom edge out, which makes the top heavier. Bounds and radius should describe the same
        // outline as the shape.
        shifted.Offset(0, down);
        canvas.DrawRoundRect(shifted, radius, radius, rim);
        canvas.Restore();
    }

    /// <summary>A highlight on the upper part of a face: white fading out towards its middle.</summary>
    public static void Gloss(SKCanvas canvas, SKPath face, SKRect bounds, byte alpha = 90, float reach = 0.55f)
    {
        canvas.Save();
        canvas.ClipPath(face, SKClipOperation.Intersect, true);
        // The fade reaches zero exactly where the rectangle below ends, so the gloss shows no
        // lower edge. For a face 100 high and a reach of 0.55 it covers 3 to 55 from the top.
        using var paint = Fill(Vertical(bounds.Top, bounds.Top + bounds.Height * reach, SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha(0)));
        var inset = bounds;
        inset.Inflate(-bounds.Width * 0.04f, 0);
        canvas.DrawRoundRect(new SKRect(inset.Left, bounds.Top + 3, inset.Right, bounds.Top + bounds.Height * reach), bounds.Height * 0.3f, bounds.Height * 0.3f, paint);
        canvas.Restore();
    }

    /// <summary>
    /// A raised rounded rectangle, the look of buttons and cells: a soft shadow, a darker lip underneath,
    /// a face with a top-to-bottom gradient and an optional gloss.
    /// </summary>
    public static void RaisedRect(SKCanvas canvas, SKRect face, float radius, float lip, SKColor lipColor, SKColor top, SKColor bottom,
        float shadowBlur = 14, byte shadowAlpha = 60, byte gloss = 0, SKColor? border = null, float borderWidth = 0)
    {
        var lipRect = face;
        lipRect.Offset(0, lip);
        using var lipPath = RoundRect(lipRect, radius);
        // The shadow is cast by the lip, the lowest part, and drops by 0.35 of the blur, 4.9 for a
        // blur of 14. The texture needs room below the face for lip and shadow together.
        Shadow(canvas, lipPath, shadowBlur * 0.35f, shadowBlur, shadowAlpha);
        if (lip > 0)
        {
            using var lipPaint = Fill(lipColor);
            canvas.DrawPath(lipPath, lipPaint);
        }
        using var facePath = RoundRect(face, radius);
        using var facePaint = Fill(Vertical(face.Top, face.Bottom, top, bottom));
        canvas.DrawPath(facePath, facePaint);
        if (gloss > 0) Gloss(canvas, facePath, face, gloss);
        if (border is { } b && borderWidth > 0)
        {
            var inner = face;
            // Insetting by half the width keeps the stroke's outer edge on the face's edge. A
            // width of 4 shrinks the rectangle by 2 on each side and the radius from 22 to 20, so
            // the corners stay parallel.
            inner.Inflate(-borderWidth / 2, -borderWidth / 2);
            using var stroke = Stroke(b, borderWidth);
            canvas.DrawRoundRect(inner, radius - borderWidth / 2, radius - borderWidth / 2, stroke);
        }
    }

    /// <summary>The round counterpart of <see cref="RaisedRect"/>.</summary>
    public static void RaisedCircle(SKCanvas canvas, float cx, float cy, float radius, float lip, SKColor lipColor, SKColor top, SKColor bottom,
        float shadowBlur = 14, byte shadowAlpha = 60, byte gloss = 0)
    {
        using var lipPath = Circle(cx, cy + lip, radius);
        Shadow(canvas, lipPath, shadowBlur * 0.35f, shadowBlur, shadowAlpha);
        if (lip > 0)
        {
            using var lipPaint = Fill(lipColor);
            canvas.DrawPath(lipPath, lipPaint);
        }
        using var facePath = Circle(cx, cy, radius);
        using var facePaint = Fill(Vertical(cy - radius, cy + radius, top, bottom));
        canvas.DrawPath(facePath, facePaint);
        if (gloss > 0) Gloss(canvas, facePath, new SKRect(cx - radius, cy - radius, cx + radius, cy + radius), gloss, 0.5f);
    }

    /// <summary>Fills a shape and strokes it in the same paint, which rounds its corners by half the stroke.</summary>
    public static void RoundedFill(SKCanvas canvas, SKPath path, SKPaint fill, float rounding)
    {
        canvas.DrawPath(path, fill);
        // The clone keeps the colour or shader and leaves the caller's paint as a fill. The shape
        // grows by half the rounding, so 5 adds 2.5 on each side.
        using var stroke = fill.Clone();
        stroke.Style = SKPaintStyle.Stroke;
        stroke.StrokeWidth = rounding;
        stroke.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(path, stroke);
    }
}
