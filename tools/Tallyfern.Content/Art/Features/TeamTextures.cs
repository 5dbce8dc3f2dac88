/*
 * Paints the eight team badges and three help icons, and registers them in the sprite group
 * "Teams". AddTo walks the colour table, and the index of a colour also selects the emblem that
 * DrawBadge paints, so the table and the switch there have to stay in step. A badge is built up in
 * layers: gold shield, coloured inner shield, pale stripe, then the emblem. The help icons have
 * painters of their own with fixed coordinates for a 160 by 160 image, and share the bulb drawn by
 * RewardIconTextures.
 */
using SkiaSharp;
using static Tallyfern.Content.Art.IconPainter;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art.Features;

/// <summary>Teams: eight team badges (a coloured shield with an emblem each) and the help icons (ask, give, inbox).</summary>
internal static class TeamTextures
{
    /// <summary>
    /// Order matters: position 0 becomes team_badge_1 with the star, position 7 becomes
    /// team_badge_8 with the paw. Moving a colour gives it another emblem and sprite name. A ninth
    /// entry would get a badge too, but with the paw again, since the switch in DrawBadge has no
    /// case for 8.
    /// </summary>
    private static readonly SKColor[] BadgeColors =
    [
        ArtColors.Blue, ArtColors.Red, ArtColors.Green, ArtColors.Purple,
        ArtColors.Accent, ArtColors.Teal, ArtColors.Pink, ArtColors.Hex("#5A5275"),
    ];

    public static void AddTo(List<TextureRecipe> list)
    {
        var g = new SpriteGroup(list, "Teams");
        for (var i = 0; i < BadgeColors.Length; i++)
        {
            // Both locals are new in each pass, so the lambda keeps the values of its own badge.
            // Capturing i directly would share one variable, which holds 8 once the loop ends.
            var color = BadgeColors[i];
            var emblem = i;
            g.Add($"team_badge_{i + 1}", 200, 230, c => DrawBadge(c, color, emblem));
        }
        g.Add("help_ask", 160, 160, DrawAsk);
        g.Add("help_give", 160, 160, DrawGive);
        g.Add("help_inbox", 160, 160, DrawInbox);
    }

    private static void DrawBadge(SKCanvas c, SKColor color, int emblem)
    {
        using var shield = Shield(100, 14, 170, 204);
        Glossy(c, shield, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDeep, 5, 70, 0);
        // The inner shield is narrower and starts 16 lower than the outer one, which leaves the
        // gold showing as a border around the team colour.
        using var inner = Shield(100, 30, 140, 170);
        using var innerFill = Fill(Vertical(30, 200, ArtColors.Lighter(color, 0.25f), ArtColors.Darker(color, 0.1f)));
        c.DrawPath(inner, innerFill);
        Gloss(c, inner, inner.Bounds, 70, 0.45f);
        using var stripe = Fill(SKColors.White.WithAlpha(40));
        c.Save();
        // The stripe is a plain rectangle down to y = 210; the clip keeps it off the gold border.
        // Restore follows before the emblem, so the emblem is not clipped.
        c.ClipPath(inner, SKClipOperation.Intersect, true);
        c.DrawRect(new SKRect(86, 30, 114, 210), stripe);
        c.Restore();
        // The emblems are placed relative to this point, so moving it moves whichever one is
        // drawn.
        var cx = 100f;
        var cy = 100f;
        var light = SKColors.White;
        var shade = ArtColors.Hex("#EEE8F8");
        // The rim is a dark version of the team colour, which ties the white emblems to their
        // badge. The star and the bolt use gold tones instead.
        var rim = ArtColors.Darker(color, 0.45f);
        switch (emblem)
        {
            case 0:
                RewardTextures.DrawStar(c, cx, cy, 46, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDark, 4);
                break;
            case 1:
                // The using statement with its own block is needed here, as C# does not allow a
                // using declaration directly in a switch section.
                using (var heart = new SKPath())
                {
                    // Starts at the notch between the lobes, goes down the left side to the tip at
                    // (100, 144) and returns up the right side as its mirror image.
                    heart.MoveTo(cx, cy - 18);
                    heart.CubicTo(cx - 10, cy - 46, cx - 52, cy - 40, cx - 48, cy - 8);
                    heart.CubicTo(cx - 44, cy + 16, cx - 14, cy + 30, cx, cy + 44);
                    heart.CubicTo(cx + 14, cy + 30, cx + 44, cy + 16, cx + 48, cy - 8);
                    heart.CubicTo(cx + 52, cy - 40, cx + 10, cy - 46, cx, cy - 18);
                    heart.Close();
                    Glossy(c, heart, light, shade, rim, 4, 40, 0);
                }
                break;
            case 2:
                using (var leaf = new SKPath())
                {
                    leaf.MoveTo(cx - 34, cy + 38);
                    leaf.CubicTo(cx - 50, cy - 10, cx - 10, cy - 44, cx + 40, cy - 42);
                    leaf.CubicTo(cx + 42, cy + 8, cx + 8, cy + 44, cx - 34, cy + 38);
                    leaf.Close();
                    Glossy(c, leaf, light, shade, rim, 4, 40, 0);
                    using var vein = Stroke(rim, 4);
                    // The vein starts at the stem and stops at (122, 76), short of the leaf's tip
                    // at (140, 58).
                    c.DrawLine(cx - 34, cy + 38, cx + 22, cy - 24, vein);
                }
                break;
            case 3:
                using (var bolt = new SKPath())
                {
                    bolt.AddPoly([new SKPoint(cx + 10, cy - 48), new SKPoint(cx - 28, cy + 6), new SKPoint(cx - 2, cy + 6), new SKPoint(cx - 12, cy + 48), new SKPoint(cx + 30, cy - 10), new SKPoint(cx + 4, cy - 10)], true);
                    Glossy(c, bolt, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDeep, 4, 40, 60);
                }
                break;
            case 4:
                HomeTextures.DrawCrown(c, cx, cy, 96, light, shade, rim);
                break;
            case 5:
                using (var moon = new SKPath())
                {
                    moon.AddCircle(cx - 4, cy, 42);
                    using var bite = new SKPath();
                    bite.AddCircle(cx + 18, cy - 12, 36);
                    // Cuts the smaller circle out of the larger one. The centres are about 25
                    // apart, so the crescent is 42 + 25 - 36 = 31 thick at its widest, on the
                    // lower left. If the path operation gives null, a full moon is drawn; it is a
                    // copy, so moon and crescent remain separate objects, each disposed by its own
                    // using.
                    using var crescent = moon.Op(bite, SKPathOp.Difference) ?? new SKPath(moon);
                    Glossy(c, crescent, light, shade, rim, 4, 40, 0);
                    RewardTextures.DrawStar(c, cx + 28, cy + 16, 14, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDark, 2);
                }
                break;
            case 6:
                for (var i = 0; i < 5; i++)
                {
                    // Subtracting a quarter turn puts the first petal straight up, and the others
                    // follow in steps of 72 degrees.
                    var a = i * Math.PI * 2 / 5 - Math.PI / 2;
                    using var petal = Circle(cx + (float)Math.Cos(a) * 24, cy + (float)Math.Sin(a) * 24, 20);
                    Glossy(c, petal, light, shade, rim, 3, 0, 0);
                }
                // The petals reach to 4 pixels from the middle (24 - 20), so the centre is drawn
                // last to cover the small gap and the overlaps around it.
                using (var centre = Circle(cx, cy, 16)) Glossy(c, centre, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDeep, 3, 0, 60);
                break;
            // Catches 7, the last badge, and any other number without a case.
            default:
                using (var paw = Fill(light))
                using (var edge = Stroke(rim, 6))
                {
                    foreach (var (x, y, r) in new[] { (cx, cy + 14, 26f), (cx - 30, cy - 18, 12f), (cx - 10, cy - 34, 12f), (cx + 12, cy - 34, 12f), (cx + 32, cy - 18, 12f) })
                    {
                        // The stroke of 6 is centred on the circle's edge, and the fill drawn next
                        // covers its inner half, so a rim of 3 shows outside the pad.
                        c.DrawCircle(x, y, r, edge);
                        c.DrawCircle(x, y, r, paw);
                    }
                }
                break;
        }
    }

    private static void DrawAsk(SKCanvas c)
    {
        using var bubble = new SKPath();
        bubble.AddRoundRect(new SKRect(14, 18, 146, 118), 40, 40);
        using var tail = new SKPath();
        // Two corners of the tail lie inside the bubble, above its bottom edge at 118. That
        // overlap lets the union merge both into one outline without a seam; if the operation
        // gives null, the bubble appears without a tail.
        tail.AddPoly([new SKPoint(40, 106), new SKPoint(30, 146), new SKPoint(76, 112)], true);
        using var shape = bubble.Op(tail, SKPathOp.Union) ?? new SKPath(bubble);
        Glossy(c, shape, ArtColors.Hex("#7CD3FF"), ArtColors.Blue, ArtColors.BlueDark, 4, 60, 70);
        RewardIconTextures.DrawBulb(c, 80, 56, 22);
        OutlinedText(c, "?", 30, 122, 46, SKColors.White, ArtColors.BlueDark, 3);
    }

    private static void DrawGive(SKCanvas c)
    {
        using var heart = new SKPath();
        // The heart is symmetric about x = 80, so a point at x on the left has its partner at 160
        // - x: 14 matches 146, and 56 matches 104.
        heart.MoveTo(80, 48);
        heart.CubicTo(66, 12, 10, 18, 14, 62);
        heart.CubicTo(18, 96, 56, 118, 80, 146);
        heart.CubicTo(104, 118, 142, 96, 146, 62);
        heart.CubicTo(150, 18, 94, 12, 80, 48);
        heart.Close();
        Glossy(c, heart, ArtColors.Hex("#FF8A96"), ArtColors.Red, ArtColors.RedDark, 4, 60, 80);
        RewardIconTextures.DrawBulb(c, 80, 70, 22);
    }

    private static void DrawInbox(SKCanvas c)
    {
        var envelope = new SKRect(14, 40, 146, 132);
        using var body = RoundRect(envelope, 14);
        Glossy(c, body, SKColors.White, ArtColors.Hex("#F1ECF8"), ArtColors.Hex("#8A84A3"), 4, 60, 0);
        using var flap = Stroke(ArtColors.Hex("#B9B4C9"), 5);
        // The flap is an open V stroked over the envelope, not a filled shape, so the body's
        // shading stays visible through it.
        using var v = new SKPath();
        v.MoveTo(22, 50);
        v.LineTo(80, 96);
        v.LineTo(138, 50);
        c.DrawPath(v, flap);
        // The bulb comes last and sits level with the envelope's top edge at y = 40, near the
        // right corner, so it stands out over the rim like a badge.
        RewardIconTextures.DrawBulb(c, 118, 40, 18);
    }
}
