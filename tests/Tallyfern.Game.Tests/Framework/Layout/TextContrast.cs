using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Tests.Framework.Layout;

/// <summary>
/// How well a text stands out: its colour against what is drawn under its lines (the pictures and plates before it
/// in drawing order that cover the lines' middle, each sampled where the lines are, laid over one another while they
/// let what is beneath show through). A text with a solid outline is read against its outline instead. A text whose
/// background is not drawn under the same root (a scene behind a dialog) is not judged.
/// </summary>
internal static class TextContrast
{
    public readonly record struct Reading(float Ratio, string Against);

    /// <summary>An outline at least this thick (canvas units) and opaque is the edge the eye reads the glyphs by.</summary>
    private const float OutlineWidth = 2f;
    private const float OutlineAlpha = 0.5f;

    /// <param name="order">The root's graphics in drawing order; <paramref name="index"/> is the text's place in it.</param>
    public static Reading? Of(Text text, Rect box, IReadOnlyList<Component> order, int index)
    {
        if (Backdrop(box, order, index) is not { } back) return null;
        var ink = Over(text.Color * text.Tint, back.Colour);
        if (text.Effect == TextEffect.Outline && text.EffectColor.A >= OutlineAlpha &&
            MathF.Min(MathF.Abs(text.EffectDistance.X), MathF.Abs(text.EffectDistance.Y)) >= OutlineWidth)
            return new Reading(Ratio(ink, Over(text.EffectColor, back.Colour)), "its outline");
        return new Reading(Ratio(ink, back.Colour), $"'{back.Name}'");
    }

    /// <summary>The colour drawn under the box before graphic <paramref name="index"/>: the nearest picture under its middle, over those beneath while it is see-through.</summary>
    private static (Color Colour, string Name)? Backdrop(Rect box, IReadOnlyList<Component> order, int index)
    {
        var middle = box.Center;
        for (int i = index - 1; i >= 0; i--)
        {
            if (order[i] is not Image image || !image.IsActiveAndEnabled || image.RectTransform is not { } rt) continue;
            var tint = image.Color * image.Tint;
            if (tint.A <= 0.05f || Faded(image)) continue;
            var rect = UiCoordinates.ScreenRect(rt);
            if (image.PreserveAspect && image.Sprite is { } kept) rect = Fitted(rect, kept.Size);
            if (!rect.Contains(middle)) continue;
            var sample = image.Sprite is not { } sprite ? Color.White
                : image.Type == ImageType.Sliced && sprite.HasBorder ? Middle(sprite)
                : Sample(sprite, rect, Intersection(box, rect));
            var colour = new Color(sample.R * tint.R, sample.G * tint.G, sample.B * tint.B, sample.A * tint.A);
            if (colour.A <= 0.05f) continue;
            if (colour.A >= 0.95f) return (colour with { A = 1f }, image.GameObject.Name);
            if (Backdrop(box, order, i) is not { } under) return null;
            return (Over(colour, under.Colour), image.GameObject.Name);
        }
        return null;
    }

    /// <summary>Where a picture that keeps its proportions is drawn inside its rectangle: as large as fits, centred.</summary>
    private static Rect Fitted(Rect rect, Vector2 size)
    {
        if (size.X <= 0f || size.Y <= 0f) return rect;
        float scale = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        var drawn = size * scale;
        return Rect.FromMinMax(rect.Center - drawn / 2f, rect.Center + drawn / 2f);
    }

    private static bool Faded(Graphic graphic)
    {
        for (var t = graphic.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: < 0.5f }) return true;
        return false;
    }

    /// <summary>A sliced panel's colour: what its middle (inside the borders, which stretch) is on average.</summary>
    private static Color Middle(Sprite sprite)
    {
        var r = sprite.Region;
        var b = sprite.Border;
        // Borders are left, bottom, right, top; the region is measured from the top.
        var inside = Rect.FromMinMax(new Vector2(r.X + b.X, r.Y + b.W), new Vector2(r.X + r.Width - b.Z, r.Y + r.Height - b.Y));
        if (inside.Width < 1f || inside.Height < 1f) inside = r;
        // Sampled as a picture whose region is the middle, over the whole of a unit rectangle.
        var unit = new Rect(0f, 0f, 1f, 1f);
        return Sample(new Sprite(sprite.Texture, inside), unit, unit);
    }

    /// <summary>The average colour (alpha-weighted) and alpha of the part of a sprite drawn over <paramref name="part"/> of <paramref name="rect"/>.</summary>
    private static Color Sample(Sprite sprite, Rect rect, Rect part)
    {
        var texture = sprite.Texture;
        var pixels = texture.Pixels;
        var region = sprite.Region;
        const int Columns = 16, Rows = 6;
        double red = 0, green = 0, blue = 0, alpha = 0;
        for (int j = 0; j < Rows; j++)
        for (int i = 0; i < Columns; i++)
        {
            // Screen y grows upwards, the texture's rows downwards.
            float u = (part.XMin + part.Width * (i + 0.5f) / Columns - rect.XMin) / rect.Width;
            float v = 1f - (part.YMin + part.Height * (j + 0.5f) / Rows - rect.YMin) / rect.Height;
            int x = Math.Clamp((int)(region.X + u * region.Width), 0, texture.Width - 1);
            int y = Math.Clamp((int)(region.Y + v * region.Height), 0, texture.Height - 1);
            int at = (y * texture.Width + x) * 4;
            double a = pixels[at + 3] / 255.0;
            red += pixels[at] / 255.0 * a;
            green += pixels[at + 1] / 255.0 * a;
            blue += pixels[at + 2] / 255.0 * a;
            alpha += a;
        }
        if (alpha <= 0) return new Color(0f, 0f, 0f, 0f);
        return new Color((float)(red / alpha), (float)(green / alpha), (float)(blue / alpha), (float)(alpha / (Columns * Rows)));
    }

    private static Rect Intersection(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Min(a.Max, b.Max);
        return Rect.FromMinMax(min, Vector2.Max(min, max));
    }

    private static Color Over(Color top, Color under) => new(
        top.R * top.A + under.R * (1f - top.A), top.G * top.A + under.G * (1f - top.A), top.B * top.A + under.B * (1f - top.A), 1f);

    private static float Ratio(Color a, Color b) => Tallyfern.Game.Framework.Theme.Contrast.Ratio(a, b);
}
