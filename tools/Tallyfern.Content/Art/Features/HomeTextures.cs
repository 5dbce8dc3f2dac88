/*
 * Draws the sprites of the home screen's frame as vector shapes and registers them by name. AddTo
 * wraps the caller's list in a SpriteGroup and hands it a name, a width, a height and a drawing
 * callback for each sprite; the Draw methods then paint on the canvas they receive. Most positions
 * are literals that assume the registered size, so a size and its drawing have to change together.
 * Shapes are painted back to front, which makes the order of calls part of the picture.
 * DrawPlusButton, DrawCrown and DrawSmallLock take a centre and a size instead, so other drawing
 * code can reuse them.
 */
using SkiaSharp;
using static Tallyfern.Content.Art.IconPainter;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art.Features;

/// <summary>Home's frame: the top bar's shade and coin button, the tab bar with its highlight and five tab icons, the star bar.</summary>
internal static class HomeTextures
{
    /// <summary>
    /// The five tab icons are drawn with fixed coordinates laid out around x = 90, half of this
    /// value. Changing the constant alone does not move or resize their shapes.
    /// </summary>
    public const int TabIconSize = 180;

    /// <summary>
    /// Passes the drawing methods as callbacks and paints nothing itself. Methods that need more
    /// than a canvas are wrapped in lambdas that fix their centre, radius or state here.
    /// </summary>
    public static void AddTo(List<TextureRecipe> list)
    {
        var g = new SpriteGroup(list, "Home");
        // The two tintable sprites, this one and shine_streak, are painted in pure white with only
        // the alpha varying, so they bring no hue of their own to a tint.
        g.Add("top_bar_shade", 120, 240, DrawTopShade, [20, 20, 20, 20], tintable: true);
        g.Add("counter_plus", 96, 100, c => DrawPlusButton(c, 48, 46, 38));
        g.Add("tab_bar", 240, 240, DrawTabBar, [72, 80, 72, 40]);
        g.Add("tab_highlight", 300, 220, DrawTabHighlight, [80, 70, 80, 80]);
        g.Add("tab_shop", TabIconSize, TabIconSize, DrawShopBag);
        g.Add("tab_growth", TabIconSize, TabIconSize, DrawTrophy);
        g.Add("tab_home", TabIconSize, TabIconSize, DrawHouse);
        g.Add("tab_rank", TabIconSize, TabIconSize, DrawPodium);
        g.Add("tab_team", TabIconSize, TabIconSize, DrawTeam);
        g.Add("tab_lock", 84, 92, c => DrawSmallLock(c, 42, 50, 30));
        // Both states share one size and the same four numbers, because DrawStarBar changes
        // colours but not geometry. One can replace the other without a shift in layout.
        g.Add("star_bar_frame", 300, 110, c => DrawStarBar(c, complete: false), [60, 50, 60, 58]);
        g.Add("star_bar_frame_done", 300, 110, c => DrawStarBar(c, complete: true), [60, 50, 60, 58]);
        g.Add("shine_streak", 140, 300, DrawShineStreak, tintable: true);
    }

    private static void DrawTopShade(SKCanvas c)
    {
        // The alpha falls from 150 through 70 to 0 over the full height of 240, so the shade fades
        // out at the bottom instead of ending in a line.
        using var p = Fill(Vertical(0, 240, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0)));
        c.DrawRect(new SKRect(0, 0, 120, 240), p);
    }

    /// <summary>
    /// The button scales with r. For r = 38 the plus has a stroke of about 9.9 and arms of 17.1,
    /// and the round caps add half the stroke, so it reaches about 22 from the centre and stays
    /// well inside the disc.
    /// </summary>
    internal static void DrawPlusButton(SKCanvas c, float cx, float cy, float r)
    {
        RaisedCircle(c, cx, cy, r, 6, ArtColors.GreenDark, ArtColors.GreenLight, ArtColors.Green, 10, 70, 90);
        using var plus = Stroke(SKColors.White, r * 0.26f);
        plus.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(cx - r * 0.45f, cy, cx + r * 0.45f, cy, plus);
        c.DrawLine(cx, cy - r * 0.45f, cx, cy + r * 0.45f, plus);
    }

    private static void DrawTabBar(SKCanvas c)
    {
        // The face runs to y = 260 on a canvas 240 high, so its lower edge falls outside the
        // sprite and the bar has no visible bottom border.
        var face = new SKRect(0, 30, 240, 260);
        using var path = new SKPath();
        var rr = new SKRoundRect();
        // Skia reads the radii clockwise from the top left corner: both top corners get 56 and
        // both bottom corners stay square.
        rr.SetRectRadii(face, [new SKPoint(56, 56), new SKPoint(56, 56), new SKPoint(0, 0), new SKPoint(0, 0)]);
        path.AddRoundRect(rr);
        // The shadow falls upward, onto the page above the bar.
        using (var shade = Fill(ArtColors.ShadowInk.WithAlpha(60)))
        {
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
            // The upward shift of 6 applies to the shadow alone. Restore has to come before the
            // face is filled, or the face would move up with it and cover the shadow.
            c.Save();
            c.Translate(0, -6);
            c.DrawPath(path, shade);
            c.Restore();
        }
        using var fill = Fill(Vertical(30, 240, ArtColors.Hex("#FFFDF8"), ArtColors.Hex("#FFF3E3")));
        c.DrawPath(path, fill);
        c.Save();
        // The strip below spans the full width, so without this clip it would also paint the empty
        // areas outside the two rounded top corners.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using var top = Fill(Vertical(30, 60, ArtColors.Hex("#E9DCCB"), ArtColors.Hex("#E9DCCB", 0)));
        c.DrawRect(new SKRect(0, 30, 240, 44), top);
        c.Restore();
    }

    private static void DrawTabHighlight(SKCanvas c)
    {
        // The selected tab: an orange tile that rises out of the bar.
        RaisedRect(c, new SKRect(20, 14, 280, 196), 48, 10, ArtColors.AccentDark, ArtColors.AccentLight, ArtColors.Accent, 18, 70, 100);
        // The ring lies 8 inside the tile on each side, and its radius is the tile's 48 less the
        // same 8, which keeps the two corner curves parallel.
        using var ring = Stroke(SKColors.White.WithAlpha(90), 4);
        c.DrawRoundRect(new SKRect(28, 22, 272, 188), 40, 40, ring);
    }

    private static void DrawShopBag(SKCanvas c)
    {
        // The handle goes first so that the bag covers its ends: they stop at y = 74, while the
        // body starts at y = 64. The control points at y = 20 pull the curve up to about y = 33.5,
        // not to 20 itself.
        using var handle = Stroke(ArtColors.Hex("#8E3B14"), 12);
        using var handlePath = new SKPath();
        handlePath.MoveTo(62, 74);
        handlePath.CubicTo(62, 20, 118, 20, 118, 74);
        c.DrawPath(handlePath, handle);
        using var body = new SKPath();
        body.MoveTo(38, 64);
        body.LineTo(142, 64);
        body.LineTo(156, 152);
        body.QuadTo(158, 166, 144, 166);
        body.LineTo(36, 166);
        body.QuadTo(22, 166, 24, 152);
        body.Close();
        Glossy(c, body, ArtColors.Hex("#FF9A5C"), ArtColors.Hex("#F0642A"), ArtColors.Hex("#B8461A"), 5, gloss: 0);
        using var fold = Fill(ArtColors.Hex("#FFB98A"));
        c.DrawRect(new SKRect(40, 66, 140, 78), fold);
        using var hole = Fill(ArtColors.Hex("#8E3B14"));
        // The holes share the handle's x positions, 62 and 118, so the handle seems to pass
        // through them. Move both pairs together.
        c.DrawCircle(62, 86, 6, hole);
        c.DrawCircle(118, 86, 6, hole);
        Coin(c, 90, 124, 28);
        Shine(c, 46, 100, 7, 18, 8, 120);
    }

    private static void DrawTrophy(SKCanvas c)
    {
        // The handles are whole ovals. The cup painted over them hides their inner parts and
        // leaves a loop on each side.
        using var handles = Stroke(ArtColors.GoldDark, 11);
        c.DrawOval(new SKRect(26, 40, 70, 92), handles);
        c.DrawOval(new SKRect(110, 40, 154, 92), handles);
        using var cup = new SKPath();
        cup.MoveTo(46, 28);
        cup.LineTo(134, 28);
        cup.CubicTo(134, 92, 114, 114, 90, 116);
        cup.CubicTo(66, 114, 46, 92, 46, 28);
        cup.Close();
        Glossy(c, cup, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDeep, 5, gloss: 0);
        using var stem = new SKPath();
        // The stem overlaps both neighbours, reaching above the cup's lowest point at 116 and
        // below the foot's top at 134, so no gap shows between the parts.
        stem.AddRect(new SKRect(80, 112, 100, 136));
        Glossy(c, stem, ArtColors.Gold, ArtColors.GoldDark, ArtColors.GoldDeep, 4, 0, 0);
        using var foot = RoundRect(new SKRect(52, 134, 128, 160), 8);
        Glossy(c, foot, ArtColors.Hex("#7A59D6"), ArtColors.Hex("#5A3DB0"), ArtColors.Hex("#3E2886"), 4, 60, 60);
        using var plaque = Fill(ArtColors.GoldLight);
        c.DrawRoundRect(new SKRect(74, 141, 106, 153), 3, 3, plaque);
        using var star = Shapes.Star(90, 66, 22, 10);
        using var starFill = Fill(SKColors.White.WithAlpha(235));
        RoundedFill(c, star, starFill, 4);
        Shine(c, 60, 50, 6, 16, 10, 140);
    }

    private static void DrawHouse(SKCanvas c)
    {
        // Painted before the roof, which hides its base: the roof's right slope crosses the
        // chimney between about y = 48 and y = 67, above the chimney's end at 74. The roof covers
        // the top edge of the walls in the same way.
        using var chimney = RoundRect(new SKRect(118, 34, 138, 74), 4);
        Glossy(c, chimney, ArtColors.Hex("#C65A3A"), 4, 40, 0);
        using var walls = RoundRect(new SKRect(42, 80, 138, 162), 10);
        Glossy(c, walls, ArtColors.Hex("#FFF6E6"), ArtColors.Hex("#F4DFC2"), ArtColors.Hex("#B99470"), 5, gloss: 0);
        using var roof = new SKPath();
        roof.MoveTo(90, 22);
        roof.LineTo(162, 90);
        roof.QuadTo(166, 98, 156, 98);
        roof.LineTo(24, 98);
        roof.QuadTo(14, 98, 18, 90);
        roof.Close();
        Glossy(c, roof, ArtColors.Hex("#FF7468"), ArtColors.Hex("#E0443A"), ArtColors.Hex("#A32A24"), 5, gloss: 70);
        using var door = new SKPath();
        door.AddRoundRect(new SKRect(74, 112, 106, 162), 14, 14);
        Glossy(c, door, ArtColors.Hex("#58A8F2"), ArtColors.Hex("#2F7BCB"), ArtColors.Hex("#1F5C9E"), 3, 0, 60);
        using var knob = Fill(ArtColors.GoldLight);
        c.DrawCircle(99, 140, 3.5f, knob);
        using var window = RoundRect(new SKRect(114, 108, 132, 126), 4);
        Glossy(c, window, ArtColors.Hex("#BFE6FF"), ArtColors.Hex("#7CC4F5"), ArtColors.Hex("#3B84C4"), 2.5f, 0, 0);
    }

    private static void DrawPodium(SKCanvas c)
    {
        // Draws one block with its number 24 below the top edge, so the number follows the height
        // of the block.
        void Step(SKRect r, SKColor color, string number)
        {
            using var path = RoundRect(r, 8);
            Glossy(c, path, color, 4, 50, 70);
            OutlinedText(c, number, 30, r.MidX, r.Top + 24, SKColors.White, ArtColors.Darker(color, 0.45f), 2.5f);
        }
        Step(new SKRect(18, 104, 66, 164), ArtColors.Silver, "2");
        Step(new SKRect(114, 118, 162, 164), ArtColors.Bronze, "3");
        Step(new SKRect(64, 82, 116, 164), ArtColors.Gold, "1");
        // At a width of 64 the crown is about 46 high and ends near y = 79, or 81 with its rounded
        // edge, just above the block's top at 82.
        DrawCrown(c, 90, 56, 64, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDeep);
    }

    /// <summary>A three-pointed crown with jewels, centred at (cx, cy) and w wide.</summary>
    internal static void DrawCrown(SKCanvas c, float cx, float cy, float w, SKColor top, SKColor bottom, SKColor rim)
    {
        // The outline is built from fractions of w and h inside the box whose corner is (l, t), so
        // the shape keeps its proportions at any size.
        var h = w * 0.72f;
        var l = cx - w / 2;
        var t = cy - h / 2;
        using var crown = new SKPath();
        crown.MoveTo(l, t + h * 0.3f);
        crown.LineTo(l + w * 0.26f, t + h * 0.58f);
        crown.LineTo(cx, t);
        crown.LineTo(l + w * 0.74f, t + h * 0.58f);
        crown.LineTo(l + w, t + h * 0.3f);
        crown.LineTo(l + w * 0.9f, t + h);
        crown.LineTo(l + w * 0.1f, t + h);
        crown.Close();
        // Stroke and fill with round joins softens the corners. It also grows the outline by half
        // the stroke, 3% of w on each side, so the finished crown is slightly wider than w.
        using var round = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = w * 0.06f, StrokeJoin = SKStrokeJoin.Round };
        // GetFillPath can return null, and then the sharp outline is used. Copying it gives each
        // using declaration a path of its own to dispose.
        using var rounded = round.GetFillPath(crown) ?? new SKPath(crown);
        // The floor of 2.5 takes over for crowns narrower than 50; at w = 64 the value is 3.2.
        Glossy(c, rounded, top, bottom, rim, Math.Max(2.5f, w * 0.05f), 50, 60);
        using var band = Fill(ArtColors.Darker(bottom, 0.15f));
        c.DrawRect(new SKRect(l + w * 0.12f, t + h * 0.78f, l + w * 0.88f, t + h * 0.9f), band);
        using var ruby = Fill(ArtColors.Red);
        using var sapphire = Fill(ArtColors.Blue);
        c.DrawCircle(cx, t + h * 0.66f, w * 0.07f, ruby);
        c.DrawCircle(l + w * 0.28f, t + h * 0.74f, w * 0.05f, sapphire);
        c.DrawCircle(l + w * 0.72f, t + h * 0.74f, w * 0.05f, sapphire);
        using var tips = Fill(SKColors.White);
        // These are the same three points as the tips in the outline above, so a change to one has
        // to be made in both.
        foreach (var (x, y) in new[] { (l, t + h * 0.3f), (cx, t), (l + w, t + h * 0.3f) }) c.DrawCircle(x, y, w * 0.06f, tips);
    }

    private static void DrawTeam(SKCanvas c)
    {
        // The scale s applies to the offsets and radii around (cx, cy), not to the numbers given
        // to Glossy. The head is painted after the body and overlaps its top by 5 * s, which joins
        // the two without a neck.
        void Person(float cx, float cy, float s, SKColor shirt)
        {
            using var body = new SKPath();
            body.AddRoundRect(new SKRect(cx - 30 * s, cy + 12 * s, cx + 30 * s, cy + 62 * s), 26 * s, 26 * s);
            Glossy(c, body, shirt, 4, 50, 70);
            using var head = Circle(cx, cy - 4 * s, 21 * s);
            Glossy(c, head, ArtColors.Hex("#FFE1C2"), ArtColors.Hex("#F6C598"), ArtColors.Hex("#B9825A"), 4, 40, 70);
        }
        Person(48, 76, 0.85f, ArtColors.Green);
        Person(132, 76, 0.85f, ArtColors.Blue);
        // The middle figure is larger and painted last, so it stands in front. Its body spans x =
        // 58.5 to 121.5 and covers 15 units of each neighbour's.
        Person(90, 66, 1.05f, ArtColors.Accent);
    }

    internal static void DrawSmallLock(SKCanvas c, float cx, float cy, float r)
    {
        RaisedCircle(c, cx, cy, r, 4, ArtColors.NavyDark, ArtColors.Hex("#5A5488"), ArtColors.Navy, 8, 70, 60);
        using var shackle = Stroke(SKColors.White, r * 0.16f);
        using var arc = new SKPath();
        arc.MoveTo(cx - r * 0.3f, cy);
        arc.LineTo(cx - r * 0.3f, cy - r * 0.2f);
        // The half turn from 180 degrees runs over the top from left to right. Passing false joins
        // it to the left leg, so the shackle is one continuous stroke.
        arc.ArcTo(new SKRect(cx - r * 0.3f, cy - r * 0.52f, cx + r * 0.3f, cy + r * 0.1f), 180, 180, false);
        arc.LineTo(cx + r * 0.3f, cy);
        c.DrawPath(arc, shackle);
        using var body = Fill(SKColors.White);
        // Painted after the shackle to hide the ends of its legs, which stop at cy, while the body
        // already starts at cy - 0.08 * r.
        c.DrawRoundRect(new SKRect(cx - r * 0.46f, cy - r * 0.08f, cx + r * 0.46f, cy + r * 0.52f), r * 0.1f, r * 0.1f, body);
        // The keyhole takes the navy used for the disc, so it looks cut through the white body.
        using var hole = Fill(ArtColors.Navy);
        c.DrawCircle(cx, cy + r * 0.2f, r * 0.09f, hole);
    }

    private static void DrawStarBar(SKCanvas c, bool complete)
    {
        var face = new SKRect(10, 8, 290, 94);
        var rim = complete ? ArtColors.GoldDark : ArtColors.Hex("#D9C4A8");
        var top = complete ? ArtColors.GoldLight : ArtColors.Hex("#FFFDF8");
        var bottom = complete ? ArtColors.Gold : ArtColors.Hex("#FFF0DC");
        // Both radii are half the height of their shape, 43 of 86 here and 23 of 46 for the track,
        // which gives fully round ends.
        RaisedRect(c, face, 43, 8, rim, top, bottom, 14, 60, 90);
        var track = new SKRect(30, 28, 270, 74);
        using var trackPath = RoundRect(track, 23);
        using var trackFill = Fill(complete ? ArtColors.Hex("#C98A10", 110) : ArtColors.Hex("#5A4A3A", 60));
        c.DrawPath(trackPath, trackFill);
        InnerShadow(c, trackPath, track, 23, 70, 6, 3);
    }

    private static void DrawShineStreak(SKCanvas c)
    {
        c.Save();
        // The skew moves x by -0.35 for each unit of y, so the streak leans. The middle of the
        // wide band runs from x = 112 at the top to x = 7 at y = 300.
        c.Skew(-0.35f, 0);
        c.Translate(52, 0);
        using var wide = Fill(SKShader.CreateLinearGradient(new SKPoint(10, 0), new SKPoint(110, 0),
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp));
        c.DrawRect(new SKRect(10, 0, 110, 300), wide);
        // The narrow band enters from the right: its left edge starts at x = 168 and comes inside
        // the 140 wide canvas at y = 80. The gradient leans with the band because the canvas
        // transform applies to shaders too.
        using var thin = Fill(SKShader.CreateLinearGradient(new SKPoint(116, 0), new SKPoint(140, 0),
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(180), SKColors.White.WithAlpha(0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp));
        c.DrawRect(new SKRect(116, 0, 140, 300), thin);
        c.Restore();
    }
}
