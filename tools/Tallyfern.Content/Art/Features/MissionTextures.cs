/*
 * Paints the pictures for missions, the daily bonus and the crown event in code with SkiaSharp.
 * AddTo is the way in: it wraps the caller's recipe list in a SpriteGroup and adds a name, a pixel
 * size and a drawing callback for each picture. The callbacks paint back to front, so the order of
 * draw calls decides what covers what. Eggs, crowns and gifts are registered in loops over
 * read-only look tables, the only state held here. A method that rotates or clips the canvas
 * restores it before going on to work that must not be affected.
 */
using SkiaSharp;
using static Tallyfern.Content.Art.IconPainter;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art.Features;

/// <summary>
/// Missions and the daily treats: an icon per mission kind and the question icon, the entry's lower plate
/// (normal and finished), the postcard, the gift box closed and open, the nine daily-bonus eggs, the seven-day
/// cells, the four crowns of the perfect-count event and its three gifts.
/// </summary>
internal static class MissionTextures
{
    /// <summary>
    /// The size given here and the coordinates inside the matching draw method belong together.
    /// Most of the methods use absolute pixels, so changing a width or height alone leaves the
    /// drawing where it was and crops it or adds empty margin.
    /// </summary>
    public static void AddTo(List<TextureRecipe> list)
    {
        var g = new SpriteGroup(list, "Missions");
        g.Add("mission_extra_words", 160, 160, DrawExtraWords);
        g.Add("mission_words", 160, 160, DrawWords);
        g.Add("mission_long_words", 160, 160, DrawLongWords);
        g.Add("mission_special_letter", 160, 160, DrawSpecialLetter);
        // Shares its painter with the "postcard" picture below. Here the card is 124 by 90 and
        // turned 8 degrees anticlockwise; there it is 212 by 140 and upright.
        g.Add("mission_postcard", 160, 160, c => DrawPostcard(c, new SKRect(18, 34, 142, 124), -8));
        g.Add("mission_levels", 160, 160, DrawLevels);
        g.Add("mission_question", 160, 160, DrawQuestion);
        g.Add("mission_plate", 220, 90, c => DrawPlate(c, ArtColors.Hex("#6A58C8"), ArtColors.Hex("#4E3DA6")), [44, 40, 44, 48]);
        g.Add("mission_plate_done", 220, 90, c => DrawPlate(c, ArtColors.Green, ArtColors.GreenDark), [44, 40, 44, 48]);
        g.Add("postcard", 240, 170, c => DrawPostcard(c, new SKRect(14, 12, 226, 152), 0));
        g.Add("gift_box", 260, 260, c => EntryTextures.GiftBox(c, 130, 160, 180, ArtColors.Purple, ArtColors.GoldLight, ArtColors.Gold));
        g.Add("gift_box_open", 260, 260, DrawOpenGift);
        // The position in EggLooks gives the name, egg_1 to egg_9, so reordering the table changes
        // which egg a name shows. Gold, pink and light blue each occur twice with a different
        // pattern, for example gold plain as egg_1 and gold dotted as egg_5.
        for (var i = 0; i < EggLooks.Length; i++)
        {
            // The look is unpacked into locals of the loop body so that each callback captures its
            // own values. A callback that read EggLooks[i] itself would share the one loop
            // variable, which stands at EggLooks.Length once the loop is over.
            var (top, mid, deep, pattern) = EggLooks[i];
            g.Add($"egg_{i + 1}", 200, 230, c => DrawEgg(c, 100, 122, 76, top, mid, deep, pattern, nest: false));
        }
        g.Add("egg_cracked", 200, 230, DrawCrackedEgg);
        g.Add("day_cell", 200, 230, c => DrawDayCell(c, done: false), [50, 50, 50, 60]);
        g.Add("day_cell_done", 200, 230, c => DrawDayCell(c, done: true), [50, 50, 50, 60]);
        for (var level = 0; level < CrownLooks.Length; level++)
        {
            // Unlike the eggs and gifts, the crowns are numbered from zero, so the name carries
            // the table index itself: crown_0 is the grey one and crown_3 the gold one.
            var (top, mid, rim) = CrownLooks[level];
            g.Add($"crown_{level}", 180, 160, c => HomeTextures.DrawCrown(c, 90, 86, 140, top, mid, rim));
        }
        for (var i = 0; i < 3; i++)
        {
            var (paper, ribbonLight, ribbon) = GiftLooks[i];
            // Gives 130, 150 and 170 for the three gifts, so each box is larger than the one
            // before on the same 200 by 200 canvas. It is a local of the loop body for the same
            // reason as the colours.
            var size = 130 + i * 20;
            g.Add($"gift_{i + 1}", 200, 200, c => EntryTextures.GiftBox(c, 100, 110, size, paper, ribbonLight, ribbon));
        }
    }

    /// <summary>The nine eggs of the daily bonus: three shells in three patterns (0 plain, 1 stripes, 2 dots).</summary>
    private static readonly (SKColor Top, SKColor Mid, SKColor Deep, int Pattern)[] EggLooks =
    [
        (ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDeep, 0),
        (ArtColors.Hex("#FFB8CB"), ArtColors.Pink, ArtColors.Hex("#B8466F"), 1),
        (ArtColors.Hex("#B9E2FF"), ArtColors.BlueLight, ArtColors.BlueDark, 2),
        (ArtColors.Hex("#D4C2FF"), ArtColors.PurpleLight, ArtColors.PurpleDark, 1),
        (ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDeep, 2),
        (ArtColors.Hex("#C8F2B5"), ArtColors.GreenLight, ArtColors.GreenDark, 0),
        (ArtColors.Hex("#FFD2B0"), ArtColors.AccentLight, ArtColors.AccentDark, 2),
        (ArtColors.Hex("#B9E2FF"), ArtColors.BlueLight, ArtColors.BlueDark, 1),
        (ArtColors.Hex("#FFB8CB"), ArtColors.Pink, ArtColors.Hex("#B8466F"), 0),
    ];

    /// <summary>The crowns by crown level: 0 not yet earned (grey), then bronze, silver and gold.</summary>
    private static readonly (SKColor Top, SKColor Mid, SKColor Rim)[] CrownLooks =
    [
        (ArtColors.Hex("#E4E1EC"), ArtColors.Hex("#C4BED4"), ArtColors.GreyDark),
        (ArtColors.Hex("#F2B98A"), ArtColors.Bronze, ArtColors.Hex("#8A4F22")),
        (ArtColors.Hex("#F4F7FB"), ArtColors.Silver, ArtColors.SteelDark),
        (ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDeep),
    ];

    /// <summary>
    /// Paper and ribbon colours of the three event gifts, smallest box first. The loop in AddTo
    /// counts to a fixed 3, so a fourth entry stays unregistered until that bound is raised, and a
    /// shorter table would fail with an index error.
    /// </summary>
    private static readonly (SKColor Paper, SKColor RibbonLight, SKColor Ribbon)[] GiftLooks =
    [
        (ArtColors.Blue, ArtColors.GoldLight, ArtColors.Gold),
        (ArtColors.Purple, ArtColors.GoldLight, ArtColors.Gold),
        (ArtColors.Red, ArtColors.GoldLight, ArtColors.Gold),
    ];

    /// <summary>
    /// Built from three outlines: the cover is painted first and the two pages over it. The pages
    /// meet at the spine, x 80, and mirror each other around it, so a change to one side needs the
    /// same change on the other.
    /// </summary>
    private static void DrawExtraWords(SKCanvas c)
    {
        // An open book with a sparkle: the words beyond the board.
        using var left = new SKPath();
        left.MoveTo(80, 52);
        left.CubicTo(60, 40, 34, 40, 18, 48);
        left.LineTo(18, 128);
        left.CubicTo(34, 120, 60, 120, 80, 132);
        left.Close();
        using var right = new SKPath();
        right.MoveTo(80, 52);
        right.CubicTo(100, 40, 126, 40, 142, 48);
        right.LineTo(142, 128);
        right.CubicTo(126, 120, 100, 120, 80, 132);
        right.Close();
        // The cover reaches 6 pixels further out at the sides than the pages and sits 8 to 10
        // pixels lower, so a purple rim stays visible to the left, right and bottom once the pages
        // are on top.
        using var cover = new SKPath();
        cover.MoveTo(80, 60);
        cover.CubicTo(58, 50, 30, 50, 12, 58);
        cover.LineTo(12, 138);
        cover.CubicTo(30, 130, 58, 130, 80, 142);
        cover.CubicTo(102, 130, 130, 130, 148, 138);
        cover.LineTo(148, 58);
        cover.CubicTo(130, 50, 102, 50, 80, 60);
        cover.Close();
        Glossy(c, cover, ArtColors.Hex("#9A7BF0"), ArtColors.PurpleDark, ArtColors.Hex("#3E2886"), 4, 60, 0);
        using var page = Fill(Vertical(40, 132, SKColors.White, ArtColors.Hex("#F3EEFF")));
        c.DrawPath(left, page);
        c.DrawPath(right, page);
        using var lines = Stroke(ArtColors.Hex("#C2ADF5"), 4);
        // Three rows at y 70, 86 and 102. Each line drops 2 pixels towards the spine, which
        // follows the sag of the pages.
        for (var i = 0; i < 3; i++)
        {
            c.DrawLine(30, 70 + i * 16, 68, 72 + i * 16, lines);
            c.DrawLine(92, 72 + i * 16, 130, 70 + i * 16, lines);
        }
        using var spark = Shapes.Sparkle(122, 30, 22, 0.22f);
        using var gold = Fill(ArtColors.Gold);
        c.DrawPath(spark, gold);
        using var small = Shapes.Sparkle(96, 22, 10, 0.22f);
        c.DrawPath(small, gold);
    }

    /// <summary>
    /// The tiles are 52 wide but placed 42 apart, so neighbours overlap by 10 pixels and the later
    /// one lies on top. The outer two lean away from the middle by 10 degrees each.
    /// </summary>
    private static void DrawWords(SKCanvas c)
    {
        LetterTile(c, new SKRect(16, 44, 68, 96), "W", ArtColors.Hex("#FFF6E8"), ArtColors.Hex("#3B3355"), -10);
        LetterTile(c, new SKRect(58, 36, 110, 88), "O", ArtColors.AccentLight, ArtColors.Hex("#3B3355"), 0);
        LetterTile(c, new SKRect(100, 44, 152, 96), "W", ArtColors.Hex("#FFF6E8"), ArtColors.Hex("#3B3355"), 10);
        using var check = Stroke(ArtColors.Green, 12);
        using var path = Check(new SKRect(50, 96, 110, 146));
        using var halo = Stroke(SKColors.White, 20);
        // The same path is stroked twice. The white stroke is 20 wide and the green one 12, which
        // leaves a 4-pixel white border on each side; in the other order the white would hide the
        // tick.
        c.DrawPath(path, halo);
        c.DrawPath(path, check);
    }

    private static void DrawLongWords(SKCanvas c)
    {
        string[] letters = ["L", "O", "N", "G"];
        // Tiles start at x 8, 44, 80 and 116 and are 42 wide, so the last ends at 158, just inside
        // the 160 canvas. Odd ones sit 6 pixels lower, and the angles fan out evenly: -7.5, -2.5,
        // 2.5 and 7.5 degrees. Only the last tile is gold.
        for (var i = 0; i < 4; i++)
            LetterTile(c, SKRect.Create(8 + i * 36, 54 + (i % 2) * 6, 42, 42), letters[i], i == 3 ? ArtColors.GoldLight : ArtColors.Hex("#FFF6E8"), ArtColors.Hex("#3B3355"), (i - 1.5f) * 5);
        using var badge = Circle(120, 118, 22);
        Glossy(c, badge, ArtColors.Hex("#FF7482"), ArtColors.Red, ArtColors.RedDark, 3, 40, 70);
        OutlinedText(c, "4+", 24, 120, 119, SKColors.White, ArtColors.RedDark, 0);
    }

    private static void DrawSpecialLetter(SKCanvas c)
    {
        // The glow has to come before the tile, which covers its middle and leaves a halo around
        // the edges. The sparkles come last so that they stay on top of both.
        Glow(c, 80, 80, 74, ArtColors.GoldLight, 200);
        LetterTile(c, new SKRect(34, 32, 126, 124), "E", ArtColors.Gold, ArtColors.Hex("#7A4A05"), -6);
        foreach (var (x, y, s) in new[] { (28f, 34f, 12f), (134f, 120f, 10f), (136f, 40f, 8f) })
        {
            using var sparkle = Shapes.Sparkle(x, y, s, 0.2f);
            using var white = Fill(SKColors.White);
            c.DrawPath(sparkle, white);
        }
    }

    /// <summary>A postcard: a cream card with a stamp, address lines and a little landscape.</summary>
    internal static void DrawPostcard(SKCanvas c, SKRect card, float angle)
    {
        // The rotation turns around the card's own centre, so the tilt does not shift it.
        // Everything up to Restore is laid out as if the card were upright, and the saved state
        // keeps the tilt from reaching later drawing.
        c.Save();
        c.RotateDegrees(angle, card.MidX, card.MidY);
        RaisedRect(c, card, card.Height * 0.1f, card.Height * 0.04f, ArtColors.Hex("#D9C4A8"), ArtColors.Hex("#FFFBF3"), ArtColors.Hex("#FFF0DA"), card.Height * 0.12f, 60);
        // One unit is a ninetieth of the card height: 1 pixel for the 90-high mission icon, about
        // 1.56 for the 140-high postcard. Sizes follow the height alone, while the columns hang on
        // the left edge, the middle and the right edge, so the card must be clearly wider than it
        // is high.
        var s = card.Height / 90;
        var view = new SKRect(card.Left + 10 * s, card.Top + 10 * s, card.MidX - 4 * s, card.Bottom - 14 * s);
        using var sky = Fill(Vertical(view.Top, view.Bottom, ArtColors.Hex("#FFC9A0"), ArtColors.Hex("#FFE3C9")));
        c.DrawRoundRect(view, 4 * s, 4 * s, sky);
        using var sun = Fill(ArtColors.Hex("#FF8A3D"));
        c.DrawCircle(view.MidX, view.MidY, 9 * s, sun);
        using var sea = Fill(ArtColors.Hex("#74C4FF"));
        // The sea is painted over the sun on purpose. The sun reaches 9 units below the middle of
        // the view and the sea starts 4 units below it, so the lower part of the disc disappears
        // behind the horizon.
        c.DrawRect(new SKRect(view.Left, view.MidY + 4 * s, view.Right, view.Bottom), sea);
        var stamp = new SKRect(card.Right - 30 * s, card.Top + 8 * s, card.Right - 8 * s, card.Top + 34 * s);
        using var stampFill = Fill(ArtColors.Red);
        c.DrawRect(stamp, stampFill);
        using var perf = Stroke(SKColors.White, 2 * s);
        // The dashed white stroke is centred on the stamp's edge and bites into the red at regular
        // gaps, which reads as perforation. Dash and gap scale with the card like everything else.
        perf.PathEffect = SKPathEffect.CreateDash([3 * s, 3 * s], 0);
        c.DrawRect(stamp, perf);
        RewardTextures.DrawStar(c, stamp.MidX, stamp.MidY, 8 * s, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDark, 1);
        using var line = Stroke(ArtColors.Hex("#C9B59A"), 3 * s);
        // The lines lie 44, 56 and 68 units below the top. The stamp ends at 34 units, so the
        // first line clears it by 10.
        for (var i = 0; i < 3; i++) c.DrawLine(card.MidX + 6 * s, card.Top + (44 + i * 12) * s, card.Right - 10 * s, card.Top + (44 + i * 12) * s, line);
        c.Restore();
    }

    /// <summary>
    /// The pole is 8 wide around x 44, so its right edge is at 48, exactly where the flag begins.
    /// The base is drawn last and covers the pole's lower end. The point at (118, 56) cuts the
    /// notch into the flag's free end.
    /// </summary>
    private static void DrawLevels(SKCanvas c)
    {
        using var pole = Stroke(ArtColors.SteelDark, 8);
        c.DrawLine(44, 22, 44, 142, pole);
        using var flag = new SKPath();
        flag.MoveTo(48, 26);
        flag.LineTo(136, 26);
        flag.LineTo(118, 56);
        flag.LineTo(136, 86);
        flag.LineTo(48, 86);
        flag.Close();
        Glossy(c, flag, ArtColors.GreenLight, ArtColors.Green, ArtColors.GreenDark, 4, 60, 70);
        using var check = Stroke(SKColors.White, 8);
        using var path = Check(new SKRect(62, 38, 102, 76));
        c.DrawPath(path, check);
        using var base1 = RoundRect(new SKRect(24, 136, 64, 150), 6);
        Glossy(c, base1, ArtColors.SteelLight, ArtColors.Steel, ArtColors.SteelDark, 3, 40, 0);
    }

    private static void DrawQuestion(SKCanvas c)
    {
        Plate(c, 80, 76, 58, ArtColors.Hex("#8A84A3"));
        OutlinedText(c, "?", 80, 80, 76, SKColors.White, ArtColors.Hex("#5A5275"), 4);
    }

    /// <summary>
    /// The radius of 33 is half the face's height of 66, which turns both ends into half circles.
    /// Callers give only a face and a lip colour; the lighter top and darker edge are derived from
    /// them, so both plate states keep the same shading.
    /// </summary>
    private static void DrawPlate(SKCanvas c, SKColor face, SKColor lip) =>
        RaisedRect(c, new SKRect(10, 8, 210, 74), 33, 8, ArtColors.Darker(lip, 0.2f), ArtColors.Lighter(face, 0.2f), face, 12, 60, 80);

    /// <summary>
    /// Uses the same paper and ribbon colours as the closed "gift_box" picture, so the two read as
    /// one box. Change the colours in both places together.
    /// </summary>
    private static void DrawOpenGift(SKCanvas c)
    {
        Glow(c, 130, 110, 120, ArtColors.GoldLight, 200);
        EntryTextures.GiftBox(c, 130, 166, 170, ArtColors.Purple, ArtColors.GoldLight, ArtColors.Gold, open: true);
        foreach (var (x, y, s) in new[] { (130f, 70f, 20f), (80f, 90f, 12f), (186f, 86f, 14f) })
        {
            using var sparkle = Shapes.Sparkle(x, y, s, 0.2f);
            using var white = Fill(SKColors.White);
            c.DrawPath(sparkle, white);
        }
    }

    /// <summary>An egg of radius r (its width), centred on (cx, cy), in a shell colour and a pattern; optionally in a nest.</summary>
    internal static void DrawEgg(SKCanvas c, float cx, float cy, float r, SKColor top, SKColor mid, SKColor deep, int pattern, bool nest)
    {
        if (nest)
        {
            // The back of the nest goes under the egg and the straw goes over it at the end, so
            // the egg appears to sit inside.
            using var nestBack = Fill(ArtColors.WoodDark);
            c.DrawOval(new SKRect(cx - r * 1.2f, cy + r * 0.55f, cx + r * 1.2f, cy + r * 1.1f), nestBack);
        }
        using var egg = new SKPath();
        egg.MoveTo(cx, cy - r * 1.3f);
        egg.CubicTo(cx + r * 0.65f, cy - r * 1.3f, cx + r, cy - r * 0.2f, cx + r, cy + r * 0.3f);
        egg.CubicTo(cx + r, cy + r * 0.85f, cx + r * 0.5f, cy + r * 1.1f, cx, cy + r * 1.1f);
        egg.CubicTo(cx - r * 0.5f, cy + r * 1.1f, cx - r, cy + r * 0.85f, cx - r, cy + r * 0.3f);
        egg.CubicTo(cx - r, cy - r * 0.2f, cx - r * 0.65f, cy - r * 1.3f, cx, cy - r * 1.3f);
        egg.Close();
        // The outline grows with the egg but never gets thinner than 3 pixels, the value used for
        // r of 50 and less.
        Glossy(c, egg, top, mid, deep, Math.Max(3, r * 0.06f), 60, 0);
        c.Save();
        // Pattern and shading are simple shapes that run past the shell, so they are cut to the
        // egg outline here. The clip has to be undone before the nest is drawn, since the straw
        // lies partly outside the egg.
        c.ClipPath(egg, SKClipOperation.Intersect, true);
        using var light = Fill(SKColors.White.WithAlpha(150));
        if (pattern == 1)
        {
            using var zig = Stroke(SKColors.White.WithAlpha(170), r * 0.12f);
            using var band = new SKPath();
            band.MoveTo(cx - r, cy);
            // Eight steps of a quarter r lead from the left edge of the shell to the right one,
            // alternating 0.16 r above and below cy. With r 76 that is 19 pixels across and about
            // 12 up or down. Pattern 0, like any value other than 1 and 2, draws nothing here.
            for (var i = 0; i < 8; i++) band.LineTo(cx - r + (i + 1) * r / 4, cy + (i % 2 == 0 ? -r * 0.16f : r * 0.16f));
            c.DrawPath(band, zig);
        }
        else if (pattern == 2)
        {
            // Dot positions are offsets in units of r from the egg's centre, so the pattern keeps
            // its shape at every size.
            foreach (var (dx, dy) in new[] { (-0.45f, -0.3f), (0.35f, -0.55f), (0.5f, 0.2f), (-0.2f, 0.45f), (0f, -0.05f) })
                c.DrawCircle(cx + dx * r, cy + dy * r, r * 0.13f, light);
        }
        // The tint is clear up to 0.84 r from a point low on the right, then deepens to alpha 80
        // at 1.4 r. The left edge of the shell is about 1.33 r away and gets nearly the full tint.
        using var shade = Fill(Radial(cx + r * 0.3f, cy + r * 0.6f, r * 1.4f, [deep.WithAlpha(0), deep.WithAlpha(0), deep.WithAlpha(80)], [0f, 0.6f, 1f]));
        c.DrawRect(new SKRect(cx - r * 1.2f, cy - r * 1.4f, cx + r * 1.2f, cy + r * 1.2f), shade);
        c.Restore();
        Shine(c, cx - r * 0.4f, cy - r * 0.55f, r * 0.14f, r * 0.3f, 25, 190);
        // An egg without a nest is finished here; straw, twigs and the sparkle belong to the nest
        // version only.
        if (!nest) return;
        using var straw = Fill(Vertical(cy + r * 0.6f, cy + r * 1.4f, ArtColors.WoodLight, ArtColors.Wood));
        c.DrawOval(new SKRect(cx - r * 1.25f, cy + r * 0.7f, cx + r * 1.25f, cy + r * 1.35f), straw);
        using var twig = Stroke(ArtColors.WoodDark, 3);
        for (var i = 0; i < 6; i++)
        {
            var x = cx - r + i * r * 0.4f;
            c.DrawLine(x, cy + r * 0.9f, x + r * 0.3f, cy + r * 1.15f, twig);
        }
        using var sparkle = Shapes.Sparkle(cx + r * 0.8f, cy - r * 1.05f, r * 0.22f, 0.2f);
        using var white = Fill(SKColors.White);
        c.DrawPath(sparkle, white);
    }

    private static void DrawCrackedEgg(SKCanvas c)
    {
        // The bottom half of a golden shell with a jagged rim, and its cap tipped off to the side.
        using var bottom = new SKPath();
        bottom.MoveTo(24, 120);
        // Eight steps of 19 pixels carry the jagged rim from x 24 to 176, with points at 104 and
        // notches at 124. The curve that follows starts from x 176, so step count and width must
        // change together.
        for (var i = 0; i < 8; i++) bottom.LineTo(24 + (i + 1) * 19, i % 2 == 0 ? 104 : 124);
        bottom.CubicTo(176, 190, 140, 214, 100, 214);
        bottom.CubicTo(60, 214, 24, 190, 24, 120);
        bottom.Close();
        Glossy(c, bottom, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDeep, 4, 60, 0);
        using var cap = new SKPath();
        cap.MoveTo(40, 60);
        for (var i = 0; i < 6; i++) cap.LineTo(40 + (i + 1) * 18, i % 2 == 0 ? 72 : 56);
        cap.CubicTo(148, 10, 110, -6, 92, 4);
        cap.CubicTo(60, 10, 40, 30, 40, 60);
        cap.Close();
        c.Save();
        // Tips the cap anticlockwise around a point midway between its ends at x 40 and 148. Its
        // lowest tooth lands near y 84, clear of the rim's points at 104.
        c.RotateDegrees(-24, 94, 40);
        Glossy(c, cap, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDeep, 4, 40, 0);
        c.Restore();
        Shine(c, 56, 150, 8, 18, 20, 170);
    }

    /// <summary>
    /// Both states use the same face rectangle, radius and depth, so a cell can change to done
    /// without moving or resizing; only the colours and the border width differ.
    /// </summary>
    private static void DrawDayCell(SKCanvas c, bool done)
    {
        var face = new SKRect(12, 10, 188, 212);
        if (done)
            RaisedRect(c, face, 28, 8, ArtColors.GoldDark, ArtColors.Hex("#FFF4C2"), ArtColors.GoldLight, 16, 60, 80, ArtColors.Gold, 5);
        else
            RaisedRect(c, face, 28, 8, ArtColors.Hex("#D9C4A8"), ArtColors.Hex("#FFFDF8"), ArtColors.Hex("#FFEEDA"), 16, 60, 80, SKColors.White, 4);
    }
}
