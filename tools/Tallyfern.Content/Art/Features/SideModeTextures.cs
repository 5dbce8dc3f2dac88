/*
 * Registers three sprite groups, Gamble, Cross and Boggle, in the caller's list, pairing names and
 * canvas sizes with drawing callbacks. Sprites that stand for states of one element, such as the
 * dots, ladder rows, cells and dice, keep the same canvas size, so one can replace another in
 * place. Where only the colours differ, they come in as arguments; where the drawing differs too,
 * a flag or a separate drawer decides. The drawers share no state and build depth by paint order,
 * from the back to the front.
 */
using SkiaSharp;
using static Tallyfern.Content.Art.IconPainter;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art.Features;

/// <summary>
/// The side word modes. Gamble: its night-blue board, the progress dots, the sweeping arrow, the sword of its
/// transition and the reward ladder's rows and flag. Cross: the crossword's paper board and square cells.
/// Boggle: the wooden tray, the letter dice in their three looks and the coin pot.
/// </summary>
internal static class SideModeTextures
{
    public static void AddTo(List<TextureRecipe> list)
    {
        var gamble = new SpriteGroup(list, "Gamble");
        gamble.Add("gamble_board", 300, 300, DrawGambleBoard, [70, 70, 70, 80]);
        gamble.Add("gamble_dot_on", 64, 64, c => DrawDot(c, true));
        gamble.Add("gamble_dot_off", 64, 64, c => DrawDot(c, false));
        // Painted only in white at different opacities, so it brings no colour of its own to mix
        // with a tint.
        gamble.Add("gamble_arrow", 120, 120, DrawChevron, tintable: true);
        gamble.Add("sword", 480, 120, DrawSword);
        gamble.Add("ladder_row", 400, 110, c => DrawLadderRow(c, false), [60, 40, 60, 50]);
        gamble.Add("ladder_row_current", 400, 110, c => DrawLadderRow(c, true), [60, 40, 60, 50]);
        gamble.Add("ladder_flag", 130, 120, DrawLadderFlag);

        var cross = new SpriteGroup(list, "Cross");
        cross.Add("cross_board", 300, 300, DrawCrossBoard, [60, 60, 60, 70]);
        cross.Add("cross_cell", 120, 128, c => DrawCrossCell(c, SKColors.White, ArtColors.Hex("#F4F1F8"), ArtColors.TintLip), [26, 26, 26, 34]);
        cross.Add("cross_cell_hint", 120, 128, c => DrawCrossCell(c, ArtColors.Hex("#FFF3E6"), ArtColors.Peach, ArtColors.Hex("#F0A56C")), [26, 26, 26, 34]);
        cross.Add("cross_cell_empty", 120, 128, DrawCrossEmpty, [26, 26, 26, 34]);

        var boggle = new SpriteGroup(list, "Boggle");
        boggle.Add("boggle_tray", 320, 320, DrawTray, [80, 80, 80, 90]);
        boggle.Add("boggle_die", 150, 160, c => DrawDie(c, ArtColors.Hex("#FFFDF8"), ArtColors.Hex("#F3E4D2"), ArtColors.Hex("#C9A888")));
        boggle.Add("boggle_die_selected", 150, 160, c => DrawDie(c, ArtColors.AccentLight, ArtColors.Accent, ArtColors.AccentDark));
        boggle.Add("boggle_die_found", 150, 160, c => DrawDie(c, ArtColors.GreenLight, ArtColors.Green, ArtColors.GreenDark));
        boggle.Add("coin_pot", 240, 220, DrawPot);
    }

    private static void DrawGambleBoard(SKCanvas c)
    {
        var outer = new SKRect(14, 10, 286, 282);
        RaisedRect(c, outer, 48, 10, ArtColors.GoldDeep, ArtColors.GoldLight, ArtColors.Gold, 20, 80, 80);
        // Inset 16 on the four sides of the gold plate, whose uncovered part becomes the frame;
        // the corner radius drops from 48 to 36 to follow it.
        var inner = new SKRect(30, 26, 270, 266);
        using var innerPath = RoundRect(inner, 36);
        using var night = Fill(Vertical(inner.Top, inner.Bottom, ArtColors.Hex("#3C3578"), ArtColors.NavyDark));
        c.DrawPath(innerPath, night);
        InnerShadow(c, innerPath, inner, 36, 120, 10, 4);
        // One translucent paint serves the four sparkles, while their paths are created and
        // disposed inside the loop.
        using var star = Fill(SKColors.White.WithAlpha(60));
        foreach (var (x, y) in new[] { (60f, 60f), (240f, 70f), (80f, 230f), (226f, 220f) })
        {
            using var sparkle = Shapes.Sparkle(x, y, 7, 0.2f);
            c.DrawPath(sparkle, star);
        }
    }

    private static void DrawDot(SKCanvas c, bool on)
    {
        if (on)
        {
            // Drawn before the dot so the light shows only around it; its radius 32 reaches the
            // edge of the 64 canvas.
            Glow(c, 32, 32, 32, ArtColors.GoldLight, 180);
            using var dot = Circle(32, 31, 18);
            Glossy(c, dot, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDeep, 3, 40, 90);
        }
        else
        {
            using var dot = Circle(32, 32, 16);
            using var fill = Fill(ArtColors.Hex("#1C1940", 160));
            c.DrawPath(dot, fill);
            // At radius 15 and width 3 the ring covers 13.5 to 16.5, so it straddles the edge of
            // the radius 16 dot.
            using var ring = Stroke(SKColors.White.WithAlpha(120), 3);
            c.DrawCircle(32, 32, 15, ring);
        }
    }

    private static void DrawChevron(SKCanvas c)
    {
        // Left open on purpose of shape: only strokes are applied, so two lines meeting at (74,
        // 60) give an arrowhead with no back edge.
        using var chevron = new SKPath();
        chevron.MoveTo(28, 16);
        chevron.LineTo(74, 60);
        chevron.LineTo(28, 104);
        // The wide translucent stroke goes under the solid one, and 34 against 18 leaves a soft
        // halo of 8 on both sides.
        using var glow = Stroke(SKColors.White.WithAlpha(90), 34);
        c.DrawPath(chevron, glow);
        using var line = Stroke(SKColors.White, 18);
        c.DrawPath(chevron, line);
        using var second = new SKPath();
        second.MoveTo(62, 30);
        second.LineTo(92, 60);
        second.LineTo(62, 90);
        using var thin = Stroke(SKColors.White.WithAlpha(170), 10);
        c.DrawPath(second, thin);
    }

    private static void DrawSword(SKCanvas c)
    {
        // Pointing right; the transition mirrors it for the other side.
        using var blade = new SKPath();
        // The blade starts at x 150, inside the guard's span of 130 to 154. The guard is painted
        // later and hides the blunt end.
        blade.MoveTo(150, 48);
        blade.LineTo(430, 48);
        blade.LineTo(470, 60);
        blade.LineTo(430, 72);
        blade.LineTo(150, 72);
        blade.Close();
        Glossy(c, blade, ArtColors.Hex("#F4F7FB"), ArtColors.SteelLight, ArtColors.SteelDark, 3, 60, 0);
        using var fuller = Stroke(ArtColors.Steel, 4);
        c.DrawLine(160, 60, 420, 60, fuller);
        using var guard = RoundRect(new SKRect(130, 14, 154, 106), 10);
        Glossy(c, guard, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDeep, 4, 50, 80);
        // Ends at x 132, so it overlaps the guard by 2 and leaves no gap; the pommel later covers
        // its other end in the same way.
        using var grip = RoundRect(new SKRect(42, 48, 132, 72), 10);
        Glossy(c, grip, ArtColors.Hex("#B48CFF"), ArtColors.Purple, ArtColors.PurpleDark, 3, 40, 0);
        using var wrap = Stroke(ArtColors.PurpleDark, 3);
        // Draws six slanted strokes, starting at x 54, 68, 82, 96, 110 and 124. The last one ends
        // at 132, exactly where the grip does.
        for (var x = 54; x < 130; x += 14) c.DrawLine(x, 50, x + 8, 70, wrap);
        using var pommel = Circle(34, 60, 16);
        Glossy(c, pommel, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDeep, 4, 40, 80);
        using var gem = Fill(ArtColors.Red);
        // Centred on the guard, midway between 130 and 154 and between 14 and 106.
        c.DrawCircle(142, 60, 7, gem);
    }

    private static void DrawLadderRow(SKCanvas c, bool current)
    {
        // Shared by both looks, so marking a row as current changes its colours but not its
        // outline.
        var face = new SKRect(10, 8, 390, 92);
        if (current)
            RaisedRect(c, face, 30, 8, ArtColors.GoldDeep, ArtColors.GoldLight, ArtColors.Gold, 14, 70, 90, ArtColors.Hex("#FFF6C8"), 3);
        else
            RaisedRect(c, face, 30, 8, ArtColors.NavyDark, ArtColors.Hex("#4E4790"), ArtColors.Navy, 14, 60, 50, ArtColors.Hex("#7C74C8"), 3);
    }

    private static void DrawLadderFlag(SKCanvas c)
    {
        using var flag = new SKPath();
        flag.MoveTo(10, 14);
        flag.LineTo(120, 14);
        // The notch is cut 22 into the right edge at y 57, halfway between 14 and 100. The star
        // uses the same height and sits left of the middle to keep clear of the notch.
        flag.LineTo(98, 57);
        flag.LineTo(120, 100);
        flag.LineTo(10, 100);
        flag.Close();
        Glossy(c, flag, ArtColors.Hex("#FF7482"), ArtColors.Red, ArtColors.RedDark, 4, 60, 70);
        RewardTextures.DrawStar(c, 50, 57, 24, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDark, 3);
    }

    private static void DrawCrossBoard(SKCanvas c)
    {
        var face = new SKRect(14, 10, 286, 282);
        RaisedRect(c, face, 40, 8, ArtColors.Hex("#D9C4A8"), ArtColors.Hex("#FFFDF8"), ArtColors.Hex("#FFF3E3"), 20, 60, 0, SKColors.White, 5);
    }

    /// <summary>
    /// The face is 108 by 108 with corner radius 14. DrawCrossEmpty repeats these numbers, so
    /// change both together or filled and empty cells will no longer line up.
    /// </summary>
    private static void DrawCrossCell(SKCanvas c, SKColor top, SKColor bottom, SKColor lip) =>
        RaisedRect(c, new SKRect(6, 5, 114, 113), 14, 7, lip, top, bottom, 8, 45);

    private static void DrawCrossEmpty(SKCanvas c)
    {
        var face = new SKRect(6, 5, 114, 113);
        using var path = RoundRect(face, 14);
        using var fill = Fill(ArtColors.Hex("#3B3355", 40));
        c.DrawPath(path, fill);
        InnerShadow(c, path, face, 14, 60, 6, 3);
        using var rim = Stroke(SKColors.White.WithAlpha(170), 3);
        var inner = face;
        // SKRect is a struct, so this shrinks the copy and leaves face as it was. Half the stroke
        // width, 1.5, comes off the rectangle and the radius, 14 to 12.5, so the rim's outer edge
        // falls on the cell's edge.
        inner.Inflate(-1.5f, -1.5f);
        c.DrawRoundRect(inner, 12.5f, 12.5f, rim);
    }

    private static void DrawTray(SKCanvas c)
    {
        var outer = new SKRect(14, 10, 306, 300);
        RaisedRect(c, outer, 50, 14, ArtColors.WoodDark, ArtColors.WoodLight, ArtColors.Wood, 22, 80, 60);
        // The wooden rim left visible is 20 wide at the left, top and right and 22 at the bottom.
        var inner = new SKRect(34, 30, 286, 278);
        using var innerPath = RoundRect(inner, 34);
        using var felt = Fill(Vertical(inner.Top, inner.Bottom, ArtColors.Hex("#3FA07A"), ArtColors.Hex("#2A7A5C")));
        c.DrawPath(innerPath, felt);
        InnerShadow(c, innerPath, inner, 34, 130, 12, 5);
        using var grain = Stroke(ArtColors.WoodDark.WithAlpha(90), 3);
        // Both grain lines must stay on the bare rim, which spans y 10 to 30 at the top and 278 to
        // 300 at the bottom.
        c.DrawLine(40, 22, 280, 22, grain);
        c.DrawLine(40, 290, 280, 290, grain);
    }

    private static void DrawDie(SKCanvas c, SKColor top, SKColor bottom, SKColor side)
    {
        // A rounded die seen from above, like a key cap: a darker body with a lighter, slightly raised face.
        var body = new SKRect(10, 14, 140, 144);
        RaisedRect(c, body, 30, 10, ArtColors.Darker(side, 0.2f), ArtColors.Lighter(bottom, 0.1f), ArtColors.Darker(bottom, 0.05f), 16, 70, 0);
        // The face is set 12 in from the body's sides, 6 from its top and 18 from its bottom. The
        // deeper strip below makes the die look raised.
        var face = new SKRect(22, 20, 128, 126);
        using var facePath = RoundRect(face, 24);
        // Fades from a much lighter shade of the given top colour to that colour itself, so the
        // caller picks one tone and not two.
        using var faceFill = Fill(Vertical(face.Top, face.Bottom, ArtColors.Lighter(top, 0.45f), top));
        c.DrawPath(facePath, faceFill);
        Gloss(c, facePath, face, 90, 0.4f);
        using var edge = Stroke(ArtColors.Darker(bottom, 0.05f).WithAlpha(140), 2);
        c.DrawPath(facePath, edge);
    }

    private static void DrawPot(SKCanvas c)
    {
        // Coins go first so that the pot and rim hide their lower parts: the one at y 90 spans 68
        // to 112 and is half covered by the rim, which starts at 88.
        foreach (var (x, y) in new[] { (70f, 66f), (104f, 52f), (140f, 60f), (170f, 72f), (88f, 84f), (124f, 80f), (156f, 90f) })
            Coin(c, x, y, 22);
        using var pot = new SKPath();
        pot.MoveTo(36, 96);
        pot.LineTo(204, 96);
        pot.CubicTo(212, 150, 190, 206, 120, 206);
        pot.CubicTo(50, 206, 28, 150, 36, 96);
        pot.Close();
        Glossy(c, pot, ArtColors.Hex("#5A5275"), ArtColors.Hex("#3B3355"), ArtColors.Hex("#1E1A33"), 5, 70, 60);
        // Reaches beyond the pot's mouth by 10 on both sides and covers its straight top edge at y
        // 96.
        using var rim = RoundRect(new SKRect(26, 88, 214, 112), 12);
        Glossy(c, rim, ArtColors.Hex("#6E6699"), ArtColors.Hex("#4A4370"), ArtColors.Hex("#1E1A33"), 4, 40, 80);
        // Painted last, as an emblem on the front of the pot.
        Coin(c, 120, 150, 30);
    }
}
