using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Theme;

/// <summary>
/// How far two colours stand apart to the eye (the ratio of their relative luminances, 1 for the same colour, 21 for
/// black on white), and the outline that makes white lettering read on a bright colour.
/// </summary>
public static class Contrast
{
    /// <summary>What body text needs against what is behind it.</summary>
    public const float Readable = 4.5f;

    public static float Ratio(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    public static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    /// <summary>
    /// The colour a little darker than <paramref name="behind"/> step by step, until <paramref name="ink"/> reads on it:
    /// the same hue, so an outline in it looks like the plate's own shade.
    /// </summary>
    public static Color ShadeFor(Color behind, Color ink)
    {
        var shade = behind with { A = 1f };
        for (int i = 0; i < 40 && Ratio(shade, ink) < Readable + 0.5f; i++)
            shade = new Color(shade.R * 0.9f, shade.G * 0.9f, shade.B * 0.9f, 1f);
        return shade;
    }

    /// <summary>
    /// Gives a light text drawn on <paramref name="behind"/> (a button, a ribbon, a bright picture) a solid outline in
    /// that colour's dark shade: light lettering on a bright plate reads at 2 : 1 at best, the outline is what the eye
    /// reads it by.
    /// </summary>
    public static void OutlineOn(Text text, Color behind)
    {
        text.Effect = TextEffect.Outline;
        text.EffectColor = ShadeFor(behind, text.Color);
        float d = MathF.Max(2.5f, text.FontSize * 0.045f);
        text.EffectDistance = new System.Numerics.Vector2(d, -d);
    }
}
