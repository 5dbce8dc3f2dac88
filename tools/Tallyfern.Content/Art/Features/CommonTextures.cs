/*
 * Registers and paints small pieces that are not tied to one feature. AddTo gives each sprite a
 * name, a size and a drawing callback, and one drawing method often serves several sprites through
 * a colour, direction or radius argument. DrawRibbon and Ribbons can also be used from other
 * classes, which is why the ribbon takes a width and a scale while most other drawings use fixed
 * pixels. The methods share no mutable state, and each one paints from back to front.
 */
using SkiaSharp;
using static Tallyfern.Content.Art.IconPainter;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art.Features;

/// <summary>
/// Pieces every feature screen shares: ribbons in the theme's colours, the right and wrong marks, an impact flash,
/// the light burst and ring of reward reveals, a grey (disabled) and a gold (price) button, arrows, a stopwatch and
/// the versus emblem.
/// </summary>
internal static class CommonTextures
{
    public static void AddTo(List<TextureRecipe> list)
    {
        var g = new SpriteGroup(list, "Common");
        // The name in the table becomes the sprite's suffix, as in ribbon_gold, so adding a row to
        // Ribbons adds a sprite.
        foreach (var (name, color) in Ribbons)
            g.Add("ribbon_" + name, 420, 150, c => DrawRibbon(c, color), [120, 40, 120, 60]);
        g.Add("mark_tick", 120, 120, c => DrawMark(c, ArtColors.Green, true));
        g.Add("mark_cross", 120, 120, c => DrawMark(c, ArtColors.Red, false));
        g.Add("hit_flash", 220, 220, DrawFlash, tintable: true);
        g.Add("light_burst", 400, 400, c => Glow(c, 200, 200, 200, SKColors.White, 255), tintable: true);
        g.Add("light_ring", 400, 400, DrawRing, tintable: true);
        // The grey and gold buttons use the same size, rectangle and margins, so one can replace
        // the other without moving anything around it.
        g.Add("button_grey", 440, 170, c => RaisedRect(c, new SKRect(20, 12, 420, 142), 48, 12, ArtColors.Hex("#8F89A6"), ArtColors.Hex("#D9D5E4"), ArtColors.Hex("#B9B4C9"), 18, 70, 80),
            [68, 60, 68, 76]);
        g.Add("button_gold", 440, 170, c => RaisedRect(c, new SKRect(20, 12, 420, 142), 48, 12, ArtColors.GoldDeep, ArtColors.GoldLight, ArtColors.Gold, 18, 70, 90),
            [68, 60, 68, 76]);
        g.Add("arrow_up", 80, 90, c => DrawArrow(c, true));
        g.Add("arrow_down", 80, 90, c => DrawArrow(c, false));
        g.Add("stopwatch", 140, 150, DrawStopwatch);
        // The hand is a sprite of its own because DrawStopwatch paints the dial and hub without
        // one. Its line is centred on the canvas, from y 8 to 52 of 60.
        g.Add("stopwatch_hand", 20, 60, c =>
        {
            using var hand = Stroke(ArtColors.Red, 6);
            c.DrawLine(10, 8, 10, 52, hand);
        });
        g.Add("versus", 240, 180, DrawVersus);
        g.Add("tick_small", 64, 64, c => DrawMark(c, ArtColors.Green, true, 26));
    }

    /// <summary>The ribbon colours, by name: the ribbon takes the theme colour of what it announces.</summary>
    public static readonly (string Name, SKColor Color)[] Ribbons =
    [
        ("orange", ArtColors.Accent), ("green", ArtColors.Green), ("blue", ArtColors.Blue),
        ("purple", ArtColors.Purple), ("red", ArtColors.Red), ("gold", ArtColors.Gold),
        ("iron", ArtColors.Hex("#8C96AA")), ("bronze", ArtColors.Bronze), ("silver", ArtColors.Hex("#AEBBCF")), ("diamond", ArtColors.Hex("#38C6E8")),
    ];

    /// <summary>A banner ribbon as wide as given, at a scale of the 150-pixel-high ribbon: a band with folded tails; its middle stretches.</summary>
    internal static void DrawRibbon(SKCanvas c, SKColor color, float width = 420, float s = 1)
    {
        var dark = ArtColors.Darker(color, 0.3f);
        var deeper = ArtColors.Darker(color, 0.5f);
        foreach (var left in new[] { true, false })
        {
            // The right tail is the left one mirrored. Width is in final pixels and is not scaled,
            // while the offsets are: with width 300 and s 0.5, X(84) is 42 on the left and 258 on
            // the right.
            float X(float x) => left ? x * s : width - x * s;
            float Y(float y) => y * s;
            using var tail = new SKPath();
            tail.MoveTo(X(6), Y(44));
            tail.LineTo(X(84), Y(44));
            tail.LineTo(X(84), Y(122));
            tail.LineTo(X(6), Y(122));
            // The notch point lies at y 83, midway between the tail's edges at 44 and 122, so the
            // swallowtail is symmetrical.
            tail.LineTo(X(32), Y(83));
            tail.Close();
            Shadow(c, tail, 5 * s, 10 * s, 60);
            using var tailFill = Fill(Vertical(Y(44), Y(122), color, dark));
            c.DrawPath(tail, tailFill);
            // This dark triangle hangs from the band's lower edge at y 104 down to the tail's at
            // 122, and so looks like cloth folding behind the band.
            using var fold = new SKPath();
            fold.MoveTo(X(60), Y(104));
            fold.LineTo(X(84), Y(122));
            fold.LineTo(X(84), Y(104));
            fold.Close();
            using var foldFill = Fill(deeper);
            c.DrawPath(fold, foldFill);
        }
        // The band is painted after both tails and hides their inner ends. The width must exceed
        // 120 * s, or the band's right edge would no longer lie to the right of its left edge.
        var band = new SKRect(60 * s, 16 * s, width - 60 * s, 104 * s);
        using var bandPath = RoundRect(band, 16 * s);
        Shadow(c, bandPath, 6 * s, 14 * s, 70);
        using var bandFill = Fill(Vertical(band.Top, band.Bottom, ArtColors.Lighter(color, 0.28f), color, ArtColors.Darker(color, 0.08f)));
        c.DrawPath(bandPath, bandFill);
        Gloss(c, bandPath, band, 80, 0.45f);
        using var stitch = Stroke(SKColors.White.WithAlpha(140), 3 * s);
        stitch.PathEffect = SKPathEffect.CreateDash([12 * s, 9 * s], 0);
        // SKRect is a struct, so this is a copy and Inflate leaves the band's own rectangle
        // unchanged.
        var inner = band;
        inner.Inflate(-9 * s, -9 * s);
        c.DrawRoundRect(inner, 9 * s, 9 * s, stitch);
    }

    private static void DrawMark(SKCanvas c, SKColor color, bool tick, float r = 50)
    {
        // The centre scales with the radius to keep the margins in proportion: r 50 gives (60, 58)
        // for the 120-pixel marks, and r 26 gives about (31.2, 30.2) for the 64-pixel tick.
        var cx = r + 10 * r / 50;
        var cy = cx - 2 * r / 50;
        using var disc = Circle(cx, cy, r);
        // The outline is 8 percent of the radius but at least 2 pixels: 4 for r 50, and 2.08 for r
        // 26.
        Glossy(c, disc, ArtColors.Lighter(color, 0.25f), color, ArtColors.Darker(color, 0.35f), Math.Max(2, r * 0.08f), 60, 70);
        using var line = Stroke(SKColors.White, r * 0.2f);
        if (tick)
        {
            using var check = Check(new SKRect(cx - r * 0.55f, cy - r * 0.5f, cx + r * 0.55f, cy + r * 0.55f));
            c.DrawPath(check, line);
        }
        else
        {
            c.DrawLine(cx - r * 0.36f, cy - r * 0.36f, cx + r * 0.36f, cy + r * 0.36f, line);
            c.DrawLine(cx - r * 0.36f, cy + r * 0.36f, cx + r * 0.36f, cy - r * 0.36f, line);
        }
    }

    private static void DrawFlash(SKCanvas c)
    {
        Glow(c, 110, 110, 100, SKColors.White, 180);
        using var burst = Burst(110, 110, 100, 44, 9);
        using var white = Fill(SKColors.White);
        RoundedFill(c, burst, white, 8);
    }

    private static void DrawRing(SKCanvas c)
    {
        // Two transparent stops keep the middle empty out to 0.72 * 200 = 144 pixels. The light
        // peaks at 172 and fades out at 200, the canvas edge, so no hard rim shows.
        using var ring = Fill(Radial(200, 200, 200,
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(230), SKColors.White.WithAlpha(0)],
            [0f, 0.72f, 0.86f, 1f]));
        c.DrawCircle(200, 200, 200, ring);
    }

    private static void DrawArrow(SKCanvas c, bool up)
    {
        c.Save();
        if (!up)
        {
            // Skia applies the later call to the points first, so y becomes y - 90 and is then
            // negated, giving 90 - y: the tip at 8 moves to 82. With the two calls swapped the
            // arrow would land above the canvas.
            c.Scale(1, -1);
            c.Translate(0, -90);
        }
        using var arrow = new SKPath();
        arrow.MoveTo(40, 8);
        arrow.LineTo(74, 46);
        arrow.LineTo(54, 46);
        arrow.LineTo(54, 80);
        arrow.LineTo(26, 80);
        arrow.LineTo(26, 46);
        arrow.LineTo(6, 46);
        arrow.Close();
        using var round = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 6, StrokeJoin = SKStrokeJoin.Round };
        // The 6-pixel round stroke is merged into the outline to soften the corners, adding 3
        // pixels all round. GetFillPath can return null, in which case the sharp arrow is copied.
        using var rounded = round.GetFillPath(arrow) ?? new SKPath(arrow);
        var color = up ? ArtColors.Green : ArtColors.Red;
        // The shading is painted under the same flip, so what falls near the tip of the up arrow
        // falls near the tip of the down arrow too. The down arrow therefore gets its own, flatter
        // values.
        Glossy(c, rounded, ArtColors.Lighter(color, up ? 0.25f : 0.05f), ArtColors.Darker(color, up ? 0.05f : 0.2f), ArtColors.Darker(color, 0.4f), 3, up ? (byte)50 : (byte)0, 0);
        c.Restore();
    }

    private static void DrawStopwatch(SKCanvas c)
    {
        using var crown = RoundRect(new SKRect(58, 6, 82, 26), 5);
        Glossy(c, crown, ArtColors.SteelLight, ArtColors.Steel, ArtColors.SteelDark, 3, 0, 60);
        using var button = RoundRect(new SKRect(104, 22, 120, 40), 4);
        c.Save();
        // The button turns about its own centre, (112, 31), which points it roughly away from the
        // middle of the dial.
        c.RotateDegrees(40, 112, 31);
        Glossy(c, button, ArtColors.SteelLight, ArtColors.Steel, ArtColors.SteelDark, 3, 0, 60);
        c.Restore();
        using var body = Circle(70, 86, 54);
        Glossy(c, body, ArtColors.Hex("#7CD3FF"), ArtColors.Blue, ArtColors.BlueDark, 5, 70, 0);
        using var face = Fill(Vertical(40, 132, SKColors.White, ArtColors.Hex("#EAF3FC")));
        c.DrawCircle(70, 86, 42, face);
        using var tickMark = Stroke(ArtColors.Hex("#5A5275"), 4);
        // Marks sit 30 degrees apart, starting at the right and going clockwise because y grows
        // downwards. Every third one starts at radius 30 instead of 34, so the quarter marks are 8
        // pixels long and the others 4.
        for (var i = 0; i < 12; i++)
        {
            var a = i * Math.PI / 6;
            var inner = i % 3 == 0 ? 30 : 34;
            c.DrawLine(70 + (float)Math.Cos(a) * inner, 86 + (float)Math.Sin(a) * inner, 70 + (float)Math.Cos(a) * 38, 86 + (float)Math.Sin(a) * 38, tickMark);
        }
        using var hub = Fill(ArtColors.Hex("#3B3355"));
        c.DrawCircle(70, 86, 6, hub);
    }

    private static void DrawVersus(SKCanvas c)
    {
        using var bolt = new SKPath();
        bolt.MoveTo(132, 6);
        bolt.LineTo(70, 96);
        bolt.LineTo(112, 96);
        bolt.LineTo(96, 174);
        bolt.LineTo(172, 72);
        bolt.LineTo(128, 72);
        bolt.Close();
        Glossy(c, bolt, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDeep, 5, 70, 60);
        // The letters come last so that they lie over the bolt.
        OutlinedText(c, "VS", 92, 120, 92, SKColors.White, ArtColors.Hex("#C2361F"), 8);
    }
}
