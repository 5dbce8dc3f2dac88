/*
 * Draws the sprites of the leagues, placings, rank rows, avatar frames, achievements and level
 * badge, and registers them by name. AddTo turns the two tables, Leagues and Placings, and a run
 * of single entries into recipes whose callbacks call the Draw methods with the colours and
 * numbers they captured. The position of a row in Placings and the emblem number of a league steer
 * choices further down, so the tables cannot be reordered freely. Crowns come from HomeTextures,
 * stars from RewardTextures and the padlock from ChapterTextures. Within a drawing, later shapes
 * cover earlier ones, so the order of calls matters.
 */
using SkiaSharp;
using static Tallyfern.Content.Art.IconPainter;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art.Features;

/// <summary>
/// The weekly league and the growth page: the five league badges, the four placing medals and their round
/// backgrounds, the rank rows (plain, own, last week's winner), the crowns of the first three places, avatar
/// frames for those places, the eight achievement medals of the medal wall with the locked slot, and the level badge.
/// </summary>
internal static class LeagueTextures
{
    /// <summary>The leagues in order 1 to 5: name, metal colour and emblem.</summary>
    public static readonly (string Name, SKColor Metal, int Emblem)[] Leagues =
    [
        ("iron", ArtColors.Hex("#7F889C"), 0),
        ("bronze", ArtColors.Bronze, 1),
        ("silver", ArtColors.Hex("#D6DEEA"), 2),
        ("golden", ArtColors.Gold, 3),
        ("diamond", ArtColors.Hex("#52D3F2"), 4),
    ];

    /// <summary>
    /// The order carries meaning: AddTo numbers the placing sprites by position and gives the entry
    /// at index 3 a different ribbon. Label is the text on the medal, and its length decides the
    /// text size.
    /// </summary>
    private static readonly (string Name, SKColor Metal, string Label)[] Placings =
    [
        ("first", ArtColors.Gold, "1"), ("second", ArtColors.Hex("#C9D3E2"), "2"), ("third", ArtColors.Bronze, "3"), ("top100", ArtColors.Blue, "100"),
    ];

    /// <summary>
    /// The callbacks capture their values from variables declared anew in each pass of a loop, so
    /// each recipe keeps its own colours and numbers whenever it is drawn.
    /// </summary>
    public static void AddTo(List<TextureRecipe> list)
    {
        var g = new SpriteGroup(list, "Leagues");
        // The foreach variables are fresh for each league, so the lambda can capture them
        // directly.
        foreach (var (name, metal, emblem) in Leagues)
            g.Add("league_" + name, 220, 240, c => DrawLeague(c, metal, emblem));
        for (var i = 0; i < Placings.Length; i++)
        {
            var (name, metal, label) = Placings[i];
            var ribbon = i == 3 ? ArtColors.Purple : ArtColors.Red;
            g.Add("medal_" + name, 160, 200, c => DrawMedal(c, metal, ribbon, label));
            // One table entry yields two sprites with different naming: the first gives
            // medal_first and placing_1, the last gives medal_top100 and placing_4.
            g.Add($"placing_{i + 1}", 220, 220, c => DrawPlacing(c, metal));
        }
        g.Add("rank_row", 300, 150, c => DrawRow(c, ArtColors.Hex("#FFFDF8"), ArtColors.Hex("#FFF2E2"), ArtColors.Hex("#E3D3BF"), SKColors.White), [56, 50, 56, 60]);
        g.Add("rank_row_mine", 300, 150, c => DrawRow(c, ArtColors.Hex("#FFE9D6"), ArtColors.Hex("#FFD3AE"), ArtColors.AccentDark, ArtColors.Accent), [56, 50, 56, 60]);
        g.Add("rank_row_winner", 300, 150, c => DrawRow(c, ArtColors.Hex("#FFF6D6"), ArtColors.Hex("#FFE9A8"), ArtColors.GoldDark, ArtColors.Gold), [56, 50, 56, 60]);
        // The three crowns share centre and width, so they can be swapped in place. The colours of
        // the second and third are also those of the silver and bronze avatar frames; change them
        // together to keep the sets matching.
        g.Add("rank_crown_1", 110, 100, c => HomeTextures.DrawCrown(c, 55, 52, 86, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDeep));
        g.Add("rank_crown_2", 110, 100, c => HomeTextures.DrawCrown(c, 55, 52, 86, ArtColors.Hex("#F4F7FB"), ArtColors.Silver, ArtColors.SteelDark));
        g.Add("rank_crown_3", 110, 100, c => HomeTextures.DrawCrown(c, 55, 52, 86, ArtColors.Hex("#F2B98A"), ArtColors.Bronze, ArtColors.Hex("#8A4F22")));
        g.Add("avatar_frame_plain", 180, 180, c => DrawFrame(c, SKColors.White, ArtColors.Hex("#E9E5F1"), ArtColors.Hex("#C9C2D9")));
        g.Add("avatar_frame_silver", 180, 180, c => DrawFrame(c, ArtColors.Hex("#F4F7FB"), ArtColors.Silver, ArtColors.SteelDark));
        g.Add("avatar_frame_bronze", 180, 180, c => DrawFrame(c, ArtColors.Hex("#F2B98A"), ArtColors.Bronze, ArtColors.Hex("#8A4F22")));
        for (var i = 0; i < 8; i++)
        {
            // A for loop has a single i that its lambdas would share. Without this copy, callbacks
            // run after the loop would all see 8, which is past the end of the colour array in
            // DrawAchievement.
            var index = i;
            g.Add($"achievement_{i + 1}", 200, 220, c => DrawAchievement(c, index, locked: false));
        }
        // The index 0 is only a filler: when locked is true, the grey replaces the indexed colour
        // and the method returns before the emblem is drawn.
        g.Add("achievement_locked", 200, 220, c => DrawAchievement(c, 0, locked: true));
        g.Add("level_badge", 120, 120, DrawLevelBadge);
    }

    /// <summary>
    /// The metal sets the shades of the shield, while the emblem number picks the extras: 0 adds
    /// rivets, 2 and above add wings, 3 shows a crown, 4 a gem, and 0 to 2 a star.
    /// </summary>
    private static void DrawLeague(SKCanvas c, SKColor metal, int emblem)
    {
        var light = ArtColors.Lighter(metal, 0.45f);
        var dark = ArtColors.Darker(metal, 0.35f);
        if (emblem >= 2)
        {
            // Wings behind the better leagues' shields: three rounded feathers a side, longer in the higher leagues.
            var reach = 1f + (emblem - 2) * 0.08f;
            // The factor side mirrors the x offsets around the centre line at 110, so one set of
            // numbers draws both wings.
            foreach (var side in new[] { -1f, 1f })
                for (var k = 2; k >= 0; k--)
                {
                    using var feather = new SKPath();
                    var y = 58 + k * 30f;
                    // For emblem 2 the reach is 1 and the right tips lie at x = 214, 204 and 194
                    // from top to bottom. Emblem 3 multiplies the offsets by 1.08 and emblem 4 by
                    // 1.16.
                    var tip = 110 + side * (104 - k * 10) * reach;
                    feather.MoveTo(110 + side * 50, y);
                    feather.CubicTo(110 + side * 80, y - 22, tip, y - 18, tip, y - 4);
                    feather.CubicTo(tip - side * 4, y + 14, 110 + side * 80, y + 26, 110 + side * 50, y + 26);
                    feather.Close();
                    var shade = ArtColors.Mix(SKColors.White, ArtColors.Hex("#D9E4F2"), k / 2f);
                    Glossy(c, feather, shade, ArtColors.Darker(shade, 0.06f), ArtColors.Hex("#8FA3C0"), 3, k == 0 ? (byte)50 : (byte)0, 0);
                }
        }
        // Painted after the wings so that it covers the roots of the feathers, which start 50 from
        // the centre line.
        using var shield = Shield(110, 24, 150, 190);
        Glossy(c, shield, light, metal, dark, 7, 80, 0);
        using var inner = Shield(110, 42, 118, 152);
        using var innerFill = Fill(Vertical(42, 194, ArtColors.Darker(metal, 0.12f), ArtColors.Darker(metal, 0.3f)));
        c.DrawPath(inner, innerFill);
        using var innerRim = Stroke(ArtColors.Lighter(metal, 0.6f), 3);
        c.DrawPath(inner, innerRim);
        // The inner panel has just been painted over the shield, so the gloss is laid across the
        // whole shield again. It comes before the emblem, which therefore stays on top of it.
        Gloss(c, shield, shield.Bounds, 80, 0.45f);
        switch (emblem)
        {
            case 3:
                HomeTextures.DrawCrown(c, 110, 104, 84, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDeep);
                break;
            case 4:
                // The block gives the path a scope of its own, and the facet paint declared inside
                // is released with it.
                using (var gem = new SKPath())
                {
                    gem.AddPoly([new SKPoint(78, 92), new SKPoint(94, 72), new SKPoint(126, 72), new SKPoint(142, 92), new SKPoint(110, 140)], true);
                    Glossy(c, gem, ArtColors.Hex("#DDF7FF"), ArtColors.Hex("#7FE0F7"), ArtColors.Hex("#1E8FB0"), 4, 40, 0);
                    using var facet = Stroke(SKColors.White.WithAlpha(200), 3);
                    // The first line joins the two side corners of the gem. The other two run from
                    // just under its top edge to just above its lowest point at 140, which divides
                    // the face into facets.
                    c.DrawLine(78, 92, 142, 92, facet);
                    c.DrawLine(100, 74, 110, 138, facet);
                    c.DrawLine(120, 74, 110, 138, facet);
                }
                break;
            default:
                // Takes emblems 0, 1 and 2, with the size argument growing through 42, 46 and 50,
                // so a higher league gets a larger star.
                RewardTextures.DrawStar(c, 110, 104, 42 + emblem * 4, ArtColors.Lighter(metal, 0.6f), ArtColors.Lighter(metal, 0.2f), ArtColors.Darker(metal, 0.45f), 4);
                break;
        }
        if (emblem == 0)
        {
            // Iron wears rivets; the rest shine.
            using var rivet = Fill(ArtColors.Darker(metal, 0.45f));
            foreach (var (x, y) in new[] { (60f, 44f), (160f, 44f), (60f, 130f), (160f, 130f) }) c.DrawCircle(x, y, 5, rivet);
        }
    }

    /// <summary>
    /// The two straps mirror each other around x = 80 and cross on their way down. The right one is
    /// painted second and in a darker shade, so it reads as lying in front.
    /// </summary>
    private static void DrawMedal(SKCanvas c, SKColor metal, SKColor ribbon, string label)
    {
        using var left = new SKPath();
        left.AddPoly([new SKPoint(40, 6), new SKPoint(74, 6), new SKPoint(94, 96), new SKPoint(60, 96)], true);
        using var right = new SKPath();
        right.AddPoly([new SKPoint(120, 6), new SKPoint(86, 6), new SKPoint(66, 96), new SKPoint(100, 96)], true);
        using var ribbonFill = Fill(ribbon);
        using var ribbonShade = Fill(ArtColors.Darker(ribbon, 0.25f));
        c.DrawPath(left, ribbonFill);
        c.DrawPath(right, ribbonShade);
        using var stripe = Fill(SKColors.White.WithAlpha(150));
        c.DrawRect(new SKRect(54, 6, 62, 30), stripe);
        c.DrawRect(new SKRect(98, 6, 106, 30), stripe);
        // The disc reaches up to y = 72 and is wide enough at y = 96 to hide the cut ends of both
        // straps, so it has to follow them.
        using var disc = Circle(80, 130, 58);
        Glossy(c, disc, ArtColors.Lighter(metal, 0.45f), metal, ArtColors.Darker(metal, 0.4f), 5, 70, 80);
        using var ring = Stroke(ArtColors.Darker(metal, 0.2f), 4);
        c.DrawCircle(80, 130, 44, ring);
        // A label of several characters such as 100 drops from size 58 to 36 to fit the inner ring
        // of radius 44.
        OutlinedText(c, label, label.Length > 1 ? 36 : 58, 80, 131, SKColors.White, ArtColors.Darker(metal, 0.45f), 4);
    }

    private static void DrawPlacing(SKCanvas c, SKColor metal)
    {
        Plate(c, 110, 106, 90, metal, 8);
        // A laurel wreath around the plate's rim.
        using var leaf = Fill(ArtColors.Darker(metal, 0.28f));
        foreach (var side in new[] { -1f, 1f })
            for (var i = 0; i < 7; i++)
            {
                // Seven leaves a side, from 110 to 230 degrees in steps of 20. On the right the
                // first sits near (135, 174), close to the bottom, and the last near (156, 51),
                // which leaves the wreath open at the top.
                var a = (110 + i * 20) * Math.PI / 180;
                // The cosine is negative over this whole range, so the factor -72 makes the offset
                // positive and side alone decides left or right.
                var x = 110 + side * (float)Math.Cos(a) * -72;
                var y = 106 + (float)Math.Sin(a) * 72;
                c.Save();
                // Turns the canvas around the leaf's own centre, so the leaf changes direction but
                // not place. Multiplying by side mirrors the turn, and Save and Restore keep it
                // from adding up over the leaves.
                c.RotateDegrees((float)(a * 180 / Math.PI) * side, x, y);
                c.DrawOval(new SKRect(x - 6, y - 12, x + 6, y + 12), leaf);
                c.Restore();
            }
    }

    /// <summary>
    /// The rank rows differ only in these four colours and keep one shape. RaisedRect expects the
    /// lip before top and bottom, unlike this method, so keep the order in mind when passing
    /// colours on.
    /// </summary>
    private static void DrawRow(SKCanvas c, SKColor top, SKColor bottom, SKColor lip, SKColor border) =>
        RaisedRect(c, new SKRect(12, 10, 288, 130), 34, 8, lip, top, bottom, 16, 55, 0, border, 4);

    /// <summary>
    /// Paints strokes only and leaves the middle transparent, so a picture placed behind the frame
    /// shows through.
    /// </summary>
    private static void DrawFrame(SKCanvas c, SKColor top, SKColor mid, SKColor rim)
    {
        using var ring = Circle(90, 88, 76);
        using var ringStroke = Stroke(ArtColors.Ink.WithAlpha(70), 16);
        ringStroke.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        c.Save();
        // Only the blurred shadow moves down by 4; the metal ring is stroked from the same path
        // after Restore.
        c.Translate(0, 4);
        c.DrawPath(ring, ringStroke);
        c.Restore();
        // The gradient runs from 12 to 164, the top and bottom of the circle of radius 76 around y
        // = 88. The stroke of 14 covers radii 69 to 83.
        using var metal = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Shader = Vertical(12, 164, top, mid, rim) };
        c.DrawPath(ring, metal);
        using var shine = Stroke(SKColors.White.WithAlpha(150), 3);
        // At radius 81 and width 3 the highlight stays within the metal's outer edge at 83.
        c.DrawCircle(90, 88, 81, shine);
    }

    /// <summary>The eight achievement medals: a rosette of its colour carrying its emblem; locked shows a grey one with a lock.</summary>
    private static void DrawAchievement(SKCanvas c, int index, bool locked)
    {
        // The position matches the case numbers in AchievementEmblem, so colours and emblems have
        // to be reordered together. An unlocked index outside 0 to 7 throws here.
        SKColor[] colors = [ArtColors.Green, ArtColors.Blue, ArtColors.Purple, ArtColors.Red, ArtColors.Pink, ArtColors.Teal, ArtColors.Hex("#7CC63E"), ArtColors.Gold];
        // The grey chosen here also feeds the seal and the rim of the face, so those need no
        // locked case of their own.
        var color = locked ? ArtColors.Hex("#B9B4C9") : colors[index];
        using var tailLeft = new SKPath();
        // The tails mirror each other around x = 100 and are painted first, so the seal covers
        // their upper ends.
        tailLeft.AddPoly([new SKPoint(64, 130), new SKPoint(92, 140), new SKPoint(82, 212), new SKPoint(66, 196), new SKPoint(48, 204)], true);
        using var tailRight = new SKPath();
        tailRight.AddPoly([new SKPoint(136, 130), new SKPoint(108, 140), new SKPoint(118, 212), new SKPoint(134, 196), new SKPoint(152, 204)], true);
        var tailColor = locked ? ArtColors.Hex("#9A94AE") : ArtColors.Darker(color, 0.15f);
        Glossy(c, tailLeft, tailColor, ArtColors.Darker(tailColor, 0.1f), ArtColors.Darker(tailColor, 0.4f), 3, 40, 0);
        Glossy(c, tailRight, tailColor, ArtColors.Darker(tailColor, 0.1f), ArtColors.Darker(tailColor, 0.4f), 3, 40, 0);
        using var seal = Burst(100, 90, 80, 70, 20);
        using var round = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 6, StrokeJoin = SKStrokeJoin.Round };
        // Rounds the points of the burst and grows it by 3, half the stroke. If no outline comes
        // back, a copy of the sharp burst is used.
        using var sealPath = round.GetFillPath(seal) ?? new SKPath(seal);
        Glossy(c, sealPath, ArtColors.Lighter(color, 0.3f), color, ArtColors.Darker(color, 0.4f), 4, 70, 0);
        using var face = Circle(100, 90, 58);
        var faceTop = locked ? ArtColors.Hex("#EEEBF4") : ArtColors.Hex("#FFFDF8");
        Glossy(c, face, faceTop, locked ? ArtColors.Hex("#D3CEE0") : ArtColors.Hex("#FFEBD2"), ArtColors.Darker(color, 0.2f), 3, 0, 60);
        if (locked)
        {
            // The padlock takes the place of the emblem, so the locked medal does not give away
            // which achievement it stands for.
            ChapterTextures.DrawPadlock(c, 100, 96, 34);
            return;
        }
        AchievementEmblem(c, index, 100, 90);
    }

    /// <summary>
    /// Offsets are relative to (cx, cy) and have to stay within the face of radius 58 that the
    /// caller has painted. The tightest square layout, the four tiles of case 3, has its corners 38
    /// out both ways, about 54 from the centre before any tilt.
    /// </summary>
    private static void AchievementEmblem(SKCanvas c, int index, float cx, float cy)
    {
        var ink = ArtColors.Hex("#3B3355");
        switch (index)
        {
            case 0: // Newcomer: a sprout
                // The stem ends at cy - 6, slightly above the point where both leaves start, so
                // their bases cover its tip.
                using (var stem = Stroke(ArtColors.GreenDark, 6)) c.DrawLine(cx, cy + 30, cx, cy - 6, stem);
                foreach (var side in new[] { -1f, 1f })
                {
                    using var leaf = new SKPath();
                    leaf.MoveTo(cx, cy - 2);
                    leaf.CubicTo(cx + side * 8, cy - 34, cx + side * 40, cy - 30, cx + side * 38, cy - 18);
                    leaf.CubicTo(cx + side * 30, cy, cx + side * 10, cy + 2, cx, cy - 2);
                    leaf.Close();
                    Glossy(c, leaf, ArtColors.GreenLight, ArtColors.Green, ArtColors.GreenDark, 2, 0, 0);
                }
                break;
            case 1: // Veteran: three stacked letter tiles
                // The order of the three calls makes the stack: B covers a corner of A, and C
                // covers a corner of B.
                LetterTile(c, new SKRect(cx - 40, cy - 4, cx - 8, cy + 28), "A", ArtColors.Hex("#FFF6E8"), ink, -8);
                LetterTile(c, new SKRect(cx - 16, cy - 30, cx + 16, cy + 2), "B", ArtColors.AccentLight, ink, 0);
                LetterTile(c, new SKRect(cx + 8, cy - 4, cx + 40, cy + 28), "C", ArtColors.Hex("#FFF6E8"), ink, 8);
                break;
            case 2: // Ace: a lightning bolt
                using (var bolt = new SKPath())
                {
                    bolt.AddPoly([new SKPoint(cx + 8, cy - 40), new SKPoint(cx - 22, cy + 4), new SKPoint(cx - 2, cy + 4), new SKPoint(cx - 10, cy + 40), new SKPoint(cx + 24, cy - 8), new SKPoint(cx + 4, cy - 8)], true);
                    Glossy(c, bolt, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDeep, 3, 40, 60);
                }
                break;
            case 3: // Master: the rare letters
                LetterTile(c, new SKRect(cx - 38, cy - 38, cx - 2, cy - 2), "J", ArtColors.Hex("#FFF6E8"), ink, -6);
                LetterTile(c, new SKRect(cx + 2, cy - 38, cx + 38, cy - 2), "Q", ArtColors.Hex("#FFF6E8"), ink, 6);
                LetterTile(c, new SKRect(cx - 38, cy + 2, cx - 2, cy + 38), "X", ArtColors.Hex("#FFF6E8"), ink, 6);
                LetterTile(c, new SKRect(cx + 2, cy + 2, cx + 38, cy + 38), "Z", ArtColors.GoldLight, ink, -6);
                break;
            case 4: // Piece of Cake: a slice of cake with a cherry
                using (var cake = new SKPath())
                {
                    cake.AddPoly([new SKPoint(cx - 36, cy - 2), new SKPoint(cx + 30, cy - 22), new SKPoint(cx + 36, cy + 28), new SKPoint(cx - 36, cy + 28)], true);
                    Glossy(c, cake, ArtColors.Hex("#FFF1D6"), ArtColors.Hex("#F6D7A8"), ArtColors.Hex("#B98E5E"), 3, 40, 0);
                    using var cream = Fill(ArtColors.Pink);
                    c.DrawRect(new SKRect(cx - 36, cy + 8, cx + 36, cy + 14), cream);
                    // The slanting top of the cake lies at about cy - 14 below the cherry, whose
                    // lowest point is cy - 13, so the cherry sinks in by about one unit.
                    using var cherry = Circle(cx + 4, cy - 22, 9);
                    Glossy(c, cherry, ArtColors.Hex("#FF7482"), ArtColors.Red, ArtColors.RedDark, 2, 0, 80);
                }
                break;
            case 5: // Knowledge is Power: an open book
                using (var book = new SKPath())
                {
                    // The outline starts at the top of the fold, goes round the left page to the
                    // bottom of the fold, then back up round the right page. The spine below joins
                    // the same two points.
                    book.MoveTo(cx, cy - 18);
                    book.CubicTo(cx - 16, cy - 28, cx - 34, cy - 28, cx - 42, cy - 22);
                    book.LineTo(cx - 42, cy + 26);
                    book.CubicTo(cx - 34, cy + 20, cx - 16, cy + 20, cx, cy + 30);
                    book.CubicTo(cx + 16, cy + 20, cx + 34, cy + 20, cx + 42, cy + 26);
                    book.LineTo(cx + 42, cy - 22);
                    book.CubicTo(cx + 34, cy - 28, cx + 16, cy - 28, cx, cy - 18);
                    book.Close();
                    Glossy(c, book, SKColors.White, ArtColors.Hex("#E6F4F2"), ArtColors.Hex("#1E8A80"), 3, 40, 0);
                    using var spine = Stroke(ArtColors.Hex("#1E8A80"), 3);
                    c.DrawLine(cx, cy - 18, cx, cy + 30, spine);
                    // Despite its name this path clips nothing: it is filled in gold as a sparkle
                    // above the book.
                    using var bulbClip = Shapes.Sparkle(cx, cy - 40, 12, 0.22f);
                    using var gold = Fill(ArtColors.Gold);
                    c.DrawPath(bulbClip, gold);
                }
                break;
            case 6: // Lucky Guy: a four-leaf clover
                foreach (var a in new[] { 0f, 90f, 180f, 270f })
                {
                    c.Save();
                    // Each leaf is the same heart with its point at the centre, turned by its own
                    // angle. Without Save and Restore the turns would add up to 0, 90, 270 and 540
                    // degrees, and two leaves would not land where they belong.
                    c.RotateDegrees(a, cx, cy);
                    using var heart = new SKPath();
                    heart.MoveTo(cx, cy);
                    heart.CubicTo(cx - 28, cy - 10, cx - 20, cy - 40, cx, cy - 28);
                    heart.CubicTo(cx + 20, cy - 40, cx + 28, cy - 10, cx, cy);
                    heart.Close();
                    Glossy(c, heart, ArtColors.GreenLight, ArtColors.Green, ArtColors.GreenDark, 2, 0, 0);
                    c.Restore();
                }
                break;
            // Handles index 7, the last medal, and also any number without a case of its own.
            default: // Super Star
                RewardTextures.DrawStar(c, cx, cy, 44, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDark, 4);
                break;
        }
    }

    /// <summary>
    /// Draws the badge without a number; the plain disc in the middle leaves room for one.
    /// </summary>
    private static void DrawLevelBadge(SKCanvas c)
    {
        using var star = Shapes.Star(60, 62, 56, 36, 8);
        using var round = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 8, StrokeJoin = SKStrokeJoin.Round };
        // The stroke of 8 adds 4 all round and blunts the star's points. The fallback copy keeps
        // the sharp star.
        using var path = round.GetFillPath(star) ?? new SKPath(star);
        Glossy(c, path, ArtColors.Hex("#7CD3FF"), ArtColors.Blue, ArtColors.BlueDark, 4, 60, 70);
        using var face = Fill(ArtColors.Darker(ArtColors.Blue, 0.15f));
        c.DrawCircle(60, 62, 32, face);
        using var ring = Stroke(SKColors.White.WithAlpha(160), 3);
        // Uses the same circle as the face, so the ring of width 3 straddles its edge, from radius
        // 30.5 to 33.5.
        c.DrawCircle(60, 62, 32, ring);
    }
}
