using SkiaSharp;

namespace Tallyfern.Content.Art;

/// <summary>
/// The colours baked into the generated pictures. They follow the game's palette (the theme in the game's
/// framework); pictures meant to be tinted are drawn in whites and light greys instead.
/// </summary>
internal static class ArtColors
{
    public static SKColor Hex(string hex, byte alpha = 255)
    {
        var c = SKColor.Parse(hex);
        return c.WithAlpha(alpha);
    }

    public static readonly SKColor White = SKColors.White;
    public static readonly SKColor Ink = Hex("#1E1A33");

    /// <summary>Shadows are nearly neutral, so that tinting a white texture leaves its shadow a shadow.</summary>
    public static readonly SKColor ShadowInk = Hex("#1D1B29");
    public static readonly SKColor TintShade = Hex("#E9E5F1");
    public static readonly SKColor TintLip = Hex("#CFC8DC");

    public static readonly SKColor Accent = Hex("#FF8A3D");
    public static readonly SKColor AccentLight = Hex("#FFB06E");
    public static readonly SKColor AccentDark = Hex("#D9601A");
    public static readonly SKColor Green = Hex("#4CC764");
    public static readonly SKColor GreenLight = Hex("#79DE86");
    public static readonly SKColor GreenDark = Hex("#2E9A47");
    public static readonly SKColor Blue = Hex("#3FA7F5");
    public static readonly SKColor BlueLight = Hex("#74C4FF");
    public static readonly SKColor BlueDark = Hex("#2878C0");
    public static readonly SKColor Red = Hex("#FF4D5E");
    public static readonly SKColor RedDark = Hex("#D12E40");
    public static readonly SKColor Gold = Hex("#FFC83D");
    public static readonly SKColor GoldLight = Hex("#FFE68A");
    public static readonly SKColor GoldDark = Hex("#E09A12");
    public static readonly SKColor GoldDeep = Hex("#B8740A");
    public static readonly SKColor Cream = Hex("#FFF8EF");
    public static readonly SKColor CreamDark = Hex("#F3E4D2");
    public static readonly SKColor Lavender = Hex("#E4D8FF");
    public static readonly SKColor LavenderDark = Hex("#A88CEB");
    public static readonly SKColor Peach = Hex("#FFE3C9");
    public static readonly SKColor Butter = Hex("#FFF1B8");
    public static readonly SKColor Steel = Hex("#9AA6BA");
    public static readonly SKColor SteelLight = Hex("#DCE3EE");
    public static readonly SKColor SteelDark = Hex("#5E6A80");
    public static readonly SKColor Wood = Hex("#D9823F");
    public static readonly SKColor WoodLight = Hex("#EFA35E");
    public static readonly SKColor WoodDark = Hex("#9C5224");
    public static readonly SKColor Grey = Hex("#D3CEE0");
    public static readonly SKColor GreyDark = Hex("#A9A2BD");

    public static readonly SKColor Purple = Hex("#8D63E8");
    public static readonly SKColor PurpleLight = Hex("#B898FF");
    public static readonly SKColor PurpleDark = Hex("#5E3CB8");
    public static readonly SKColor Pink = Hex("#FF7FB0");
    public static readonly SKColor Teal = Hex("#2FC1B4");
    public static readonly SKColor Brown = Hex("#A86B3C");
    public static readonly SKColor BrownDark = Hex("#6E4020");
    public static readonly SKColor Navy = Hex("#2E2A5C");
    public static readonly SKColor NavyDark = Hex("#1C1940");
    public static readonly SKColor Bronze = Hex("#D98A4E");
    public static readonly SKColor Silver = Hex("#C9D3E2");

    /// <summary>The colour a fraction t of the way from a to b (alpha included).</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        byte Lerp(byte x, byte y) => (byte)Math.Clamp(MathF.Round(x + (y - x) * t), 0, 255);
        return new SKColor(Lerp(a.Red, b.Red), Lerp(a.Green, b.Green), Lerp(a.Blue, b.Blue), Lerp(a.Alpha, b.Alpha));
    }

    public static SKColor Lighter(SKColor c, float t) => Mix(c, SKColors.White, t);

    /// <summary>Darker and a little richer, the way a shaded side of a painted object looks (not greyer).</summary>
    public static SKColor Darker(SKColor c, float t)
    {
        c.ToHsl(out var h, out var s, out var l);
        return SKColor.FromHsl(h, Math.Min(100, s * (1 + t * 0.3f)), l * (1 - t)).WithAlpha(c.Alpha);
    }
}
