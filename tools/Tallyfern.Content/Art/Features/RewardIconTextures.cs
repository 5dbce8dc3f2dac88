/*
 * Registers the reward sprites and the smaller discount badge, pairing names and canvas sizes with
 * drawing callbacks. Most drawers use coordinates fixed for a 160 canvas, while DrawBulb and
 * DrawSeal derive their proportions from a radius and so serve several sizes. DrawBulb is also
 * called by the shop drawings, so a change to it shows there too. Paint order decides what lies in
 * front, and rotated parts sit between Save and Restore so that the tilt does not reach what is
 * drawn next.
 */
using SkiaSharp;
using static Tallyfern.Content.Art.IconPainter;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art.Features;

/// <summary>
/// Reward pictures for cards, flights and boost badges: a coin pile, a hint bulb, a big hint wand, a bundle, the
/// unlimited hint, the discount tag, the treble badge and the special-order ticket.
/// </summary>
internal static class RewardIconTextures
{
    /// <summary>
    /// Edge of the square reward canvases. The drawers hold literal positions such as the centre
    /// 80, so changing this value alone resizes the canvas but not the art.
    /// </summary>
    public const int Size = 160;

    public static void AddTo(List<TextureRecipe> list)
    {
        var g = new SpriteGroup(list, "Rewards");
        g.Add("reward_coins", Size, Size, DrawCoinPile);
        g.Add("reward_hint", Size, Size, c => DrawBulb(c, 80, 70, 44));
        g.Add("reward_big_hint", Size, Size, DrawWand);
        g.Add("reward_all", Size, Size, c => EntryTextures.GiftBox(c, 80, 90, 112, ArtColors.Green, ArtColors.GoldLight, ArtColors.Gold));
        g.Add("reward_infinite_hint", Size, Size, DrawInfiniteHint);
        g.Add("reward_discount", Size, Size, DrawDiscount);
        g.Add("reward_treble", Size, Size, c => DrawSeal(c, "x3", ArtColors.Red));
        g.Add("reward_special_order", Size, Size, DrawTicket);
        // This canvas is 120 wide, so the seal gets its own centre 60 and radius 56 in place of
        // the defaults meant for 160.
        g.Add("badge_off", 120, 120, c => DrawSeal(c, "%", ArtColors.Red, 60, 56));
    }

    private static void DrawCoinPile(SKCanvas c)
    {
        // Stacks grow upwards from the bottom coin, here at y 124, 112, 100 and 88, so a later
        // coin overlaps the one below it.
        for (var i = 0; i < 4; i++) StackedCoin(c, 54, 124 - i * 12, 30, 11);
        for (var i = 0; i < 3; i++) StackedCoin(c, 108, 128 - i * 12, 30, 11);
        Coin(c, 80, 66, 34);
    }

    /// <summary>A light bulb with its glow: the hint.</summary>
    internal static void DrawBulb(SKCanvas c, float cx, float cy, float r)
    {
        // Painted first so the bulb covers its middle. At r 44 the glow radius is 70.4, which
        // spans x 9.6 to 150.4 around centre 80.
        Glow(c, cx, cy, r * 1.6f, ArtColors.GoldLight, 170);
        using var glass = new SKPath();
        glass.AddCircle(cx, cy, r);
        glass.AddRoundRect(new SKRect(cx - r * 0.5f, cy + r * 0.4f, cx + r * 0.5f, cy + r * 1.15f), r * 0.2f, r * 0.2f);
        // Simplify merges the overlapping circle and neck into one outline, so no inner edge shows
        // where they cross. If it returns null, a copy of the unmerged path is used, which lets
        // both variables be disposed separately.
        using var union = glass.Simplify() ?? new SKPath(glass);
        // The floor of 2.5 takes over below r 31.25: r 44 gives 3.52, while r 28 would give 2.24
        // and gets 2.5.
        Glossy(c, union, ArtColors.Hex("#FFF6B8"), ArtColors.Gold, ArtColors.GoldDark, Math.Max(2.5f, r * 0.08f), 60, 0);
        using var filament = Stroke(ArtColors.Hex("#E07A12"), r * 0.09f);
        using var wire = new SKPath();
        wire.MoveTo(cx - r * 0.3f, cy + r * 0.45f);
        wire.LineTo(cx - r * 0.2f, cy);
        // The control point is 0.3 r above the ends, so the curve itself peaks at half that, 0.15
        // r above the bulb's centre.
        wire.QuadTo(cx, cy - r * 0.3f, cx + r * 0.2f, cy);
        wire.LineTo(cx + r * 0.3f, cy + r * 0.45f);
        c.DrawPath(wire, filament);
        // Starts at 1.05 r, above the neck's end at 1.15 r, so the metal base covers the joint.
        // Its lower end at 1.6 r is the lowest point of the bulb, which matters when placing it on
        // a canvas.
        var screw = new SKRect(cx - r * 0.52f, cy + r * 1.05f, cx + r * 0.52f, cy + r * 1.6f);
        using var screwPath = RoundRect(screw, r * 0.16f);
        Glossy(c, screwPath, ArtColors.SteelLight, ArtColors.Steel, ArtColors.SteelDark, Math.Max(2, r * 0.06f), 0, 60);
        using var thread = Stroke(ArtColors.SteelDark, r * 0.06f);
        // The inset of 3 at both ends is fixed and does not scale with r.
        c.DrawLine(screw.Left + 3, screw.MidY, screw.Right - 3, screw.MidY, thread);
        Shine(c, cx - r * 0.42f, cy - r * 0.3f, r * 0.14f, r * 0.3f, 25, 220);
    }

    private static void DrawWand(SKCanvas c)
    {
        c.Save();
        // The stick is drawn upright and turned 40 degrees clockwise about the canvas centre. Its
        // white lower end lands near (35, 134) and its upper end near (95, 62).
        c.RotateDegrees(40, 80, 80);
        using var stick = RoundRect(new SKRect(72, 56, 88, 150), 7);
        Glossy(c, stick, ArtColors.Hex("#5A5275"), ArtColors.Hex("#3B3355"), ArtColors.Hex("#1E1A33"), 3, 50, 0);
        using var tip = Fill(SKColors.White);
        c.DrawRoundRect(new SKRect(72, 130, 88, 150), 7, 7, tip);
        // Ends the rotation before the star and sparkles, whose coordinates are plain canvas
        // positions.
        c.Restore();
        RewardTextures.DrawStar(c, 64, 60, 40, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDark, 4, shadow: true);
        foreach (var (x, y, s, color) in new[] { (122f, 36f, 14f, ArtColors.PurpleLight), (112f, 84f, 9f, ArtColors.BlueLight), (26f, 110f, 10f, ArtColors.Pink) })
        {
            using var sparkle = Shapes.Sparkle(x, y, s, 0.22f);
            using var fill = Fill(color);
            c.DrawPath(sparkle, fill);
        }
    }

    private static void DrawInfiniteHint(SKCanvas c)
    {
        // Smaller and nearer the upper left than the plain hint bulb, to make room for the badge,
        // which is painted afterwards and covers a corner of the metal base.
        DrawBulb(c, 72, 64, 40);
        using var badge = RoundRect(new SKRect(86, 104, 152, 144), 20);
        Glossy(c, badge, ArtColors.Hex("#7CD3FF"), ArtColors.Blue, ArtColors.BlueDark, 3, 50, 70);
        using var infinity = Stroke(SKColors.White, 6);
        using var loop = new SKPath();
        // Starts and ends at the badge's centre (119, 124). The left lobe reaches x 97 and the
        // right one x 141, and the control points are mirrored around the centre so the line
        // passes through the crossing without a kink.
        loop.MoveTo(119, 124);
        loop.CubicTo(111, 112, 97, 112, 97, 124);
        loop.CubicTo(97, 136, 111, 136, 119, 124);
        loop.CubicTo(127, 112, 141, 112, 141, 124);
        loop.CubicTo(141, 136, 127, 136, 119, 124);
        c.DrawPath(loop, infinity);
    }

    private static void DrawDiscount(SKCanvas c)
    {
        using var tag = new SKPath();
        tag.MoveTo(40, 30);
        tag.LineTo(104, 30);
        tag.LineTo(140, 80);
        tag.LineTo(104, 130);
        tag.LineTo(40, 130);
        tag.QuadTo(24, 130, 24, 114);
        tag.LineTo(24, 46);
        tag.QuadTo(24, 30, 40, 30);
        tag.Close();
        c.Save();
        // Turns the tag, hole and percent sign together, 20 degrees anticlockwise; the path above
        // is built in unrotated coordinates.
        c.RotateDegrees(-20, 80, 80);
        Glossy(c, tag, ArtColors.Hex("#FF8A96"), ArtColors.Red, ArtColors.RedDark, 4, 60, 70);
        using var hole = Fill(SKColors.White);
        c.DrawCircle(108, 80, 8, hole);
        OutlinedText(c, "%", 56, 62, 82, SKColors.White, ArtColors.RedDark, 0);
        c.Restore();
    }

    /// <summary>A round seal with a short text: "x3" for treble rewards, "%" for discounts.</summary>
    private static void DrawSeal(SKCanvas c, string text, SKColor color, float cx = 80, float r = 66)
    {
        // One value serves both axes: the centre is (cx, cx - 2), which suits only a square canvas
        // with the seal in its middle.
        using var seal = Burst(cx, cx - 2, r, r * 0.86f, 16);
        // Stroking and filling with round joins softens the points of the burst. The outline grows
        // by half the stroke, 0.04 r, which is 2.64 at r 66.
        using var round = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = r * 0.08f, StrokeJoin = SKStrokeJoin.Round };
        using var path = round.GetFillPath(seal) ?? new SKPath(seal);
        Glossy(c, path, ArtColors.Lighter(color, 0.25f), color, ArtColors.Darker(color, 0.35f), r * 0.06f, 60, 70);
        using var ring = Stroke(SKColors.White.WithAlpha(170), r * 0.05f);
        c.DrawCircle(cx, cx - 2, r * 0.7f, ring);
        // Two characters need a smaller size to fit the ring: "x3" at r 66 gets 52.8, and "%" at r
        // 56 gets 53.2.
        OutlinedText(c, text, r * (text.Length > 1 ? 0.8f : 0.95f), cx, cx - 2, SKColors.White, ArtColors.Darker(color, 0.4f), r * 0.05f);
    }

    private static void DrawTicket(SKCanvas c)
    {
        using var ticket = new SKPath();
        var rect = new SKRect(14, 44, 146, 116);
        ticket.AddRoundRect(rect, 12, 12);
        using var notches = new SKPath();
        // The circles are centred on the ticket's short edges at mid height, so the difference
        // bites a half circle of radius 12 out of both. If Op returns null, the ticket is drawn
        // without notches.
        notches.AddCircle(14, 80, 12);
        notches.AddCircle(146, 80, 12);
        using var shape = ticket.Op(notches, SKPathOp.Difference) ?? new SKPath(ticket);
        c.Save();
        c.RotateDegrees(-12, 80, 80);
        Glossy(c, shape, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDeep, 4, 60, 70);
        using var dash = Stroke(ArtColors.GoldDeep, 3);
        dash.PathEffect = SKPathEffect.CreateDash([6, 6], 0);
        // The tear line stops 6 short of the ticket's top and bottom edges, and is drawn before
        // Restore so it tilts with the ticket.
        c.DrawLine(50, 50, 50, 110, dash);
        RewardTextures.DrawStar(c, 98, 80, 22, SKColors.White, ArtColors.Hex("#FFF1C2"), ArtColors.GoldDeep, 2);
        c.Restore();
    }
}
