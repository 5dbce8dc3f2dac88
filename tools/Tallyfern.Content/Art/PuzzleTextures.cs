/*
 * Adds recipes for the letter tile, its glow, the pan, the answer cells and the chain, lock and
 * hammer. The cells share one size, face rectangle and corner radius, so one state can replace
 * another without shifting. Filled cells go through a common raised face and differ in colours and
 * border, while the empty one is drawn as a hollow and also serves as the base of the star cell.
 * Each callback paints from back to front in fixed coordinates that fit its recipe's size.
 */
using SkiaSharp;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art;

/// <summary>The heart of the screen: the letter pan, its tiles, the answer cells and the tile overlays.</summary>
internal static class PuzzleTextures
{
    public static void AddTo(List<TextureRecipe> list)
    {
        // The disc and its lip end at y 203 of 220, which leaves 17 pixels for the shadow to fade.
        list.Add(new("tile", 220, 220, c => RaisedCircle(c, 110, 102, 92, 9, ArtColors.TintLip, ArtColors.White, ArtColors.TintShade, 16, 70), Tintable: true));
        list.Add(new("tile_glow", 260, 260, DrawTileGlow, Tintable: true));
        list.Add(new("pan", 840, 840, DrawPan, Tintable: true));

        list.Add(Cell("cell_empty", c => DrawEmptyCell(c)));
        list.Add(Cell("cell_shown", c => DrawCellFace(c, ArtColors.TintLip, ArtColors.White, ArtColors.Hex("#F4F1F8"), null)));
        list.Add(Cell("cell_hint", c => DrawCellFace(c, ArtColors.Hex("#F0A56C"), ArtColors.Hex("#FFF3E6"), ArtColors.Peach, ArtColors.AccentLight)));
        list.Add(Cell("cell_big_hint", c => DrawCellFace(c, ArtColors.LavenderDark, ArtColors.Hex("#F3EEFF"), ArtColors.Lavender, ArtColors.Hex("#C2ADF5"))));
        list.Add(Cell("cell_bonus_letter", c => DrawCellFace(c, ArtColors.GoldDark, ArtColors.Hex("#FFFAE0"), ArtColors.Butter, ArtColors.Gold)));
        list.Add(Cell("cell_bonus_star", c =>
        {
            DrawEmptyCell(c);
            // The star borrows the reward star's drawing and sits 2 pixels above the middle of the
            // cell face.
            RewardTextures.DrawStar(c, 68, 64, 36, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDark, 6);
        }));

        list.Add(new("chain", 240, 240, DrawChain));
        list.Add(new("lock", 150, 176, DrawLock));
        list.Add(new("hammer", 256, 256, DrawHammer));
    }

    private const int CellWidth = 136;
    private const int CellHeight = 146;
    /// <summary>
    /// Leaves 8 pixels at the sides, 6 above and 20 below within 136 by 146; the extra space at the
    /// bottom holds the 8 pixel lip and the shadow.
    /// </summary>
    private static readonly SKRect CellFace = new(8, 6, 128, 126);
    private const float CellRadius = 22;

    /// <summary>
    /// Gives all cells the same size and the same last argument, so a new cell state only needs a
    /// name and a drawing.
    /// </summary>
    private static TextureRecipe Cell(string name, Action<SKCanvas> draw) =>
        new(name, CellWidth, CellHeight, draw, [30, 30, 30, 44]);

    /// <summary>
    /// A null border skips the outline; otherwise it is 4 wide and lies wholly inside the face.
    /// </summary>
    private static void DrawCellFace(SKCanvas c, SKColor lip, SKColor top, SKColor bottom, SKColor? border) =>
        RaisedRect(c, CellFace, CellRadius, 8, lip, top, bottom, 10, 45, 0, border, 4);

    private static void DrawEmptyCell(SKCanvas c)
    {
        using var face = RoundRect(CellFace, CellRadius);
        using var fill = Fill(SKColors.White.WithAlpha(92));
        c.DrawPath(face, fill);
        // A faint inner shadow at the top makes the slot read as a hollow waiting for its letter.
        c.Save();
        c.ClipPath(face, SKClipOperation.Intersect, true);
        // The tint is gone 40 pixels down, at y 46, and stays clear below, so filling the whole
        // face rectangle leaves no edge. The clip cuts it to the rounded corners.
        using var inner = Fill(Vertical(CellFace.Top, CellFace.Top + 40, ArtColors.Ink.WithAlpha(40), ArtColors.Ink.WithAlpha(0)));
        c.DrawRect(CellFace, inner);
        c.Restore();
        var ring = CellFace;
        // Half the 3 pixel stroke, so the ring's outer edge meets the edge of the face.
        ring.Inflate(-1.5f, -1.5f);
        using var stroke = Stroke(SKColors.White.WithAlpha(190), 3);
        c.DrawRoundRect(ring, CellRadius - 1.5f, CellRadius - 1.5f, stroke);
    }

    private static void DrawTileGlow(SKCanvas c)
    {
        // A ring, not a disc: clear out to radius 78, brightest at about 96 and clear again at
        // 130. At equal scale the peak lies just outside the tile's radius of 92.
        using var paint = Fill(Radial(130, 130, 130,
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(210), SKColors.White.WithAlpha(0)],
            [0f, 0.6f, 0.74f, 1f]));
        c.DrawCircle(130, 130, 130, paint);
    }

    private static void DrawPan(SKCanvas c)
    {
        // The centre sits 10 above the middle of the 840 texture, leaving 30 pixels above the disc
        // and 50 below for the shadow.
        const float cx = 420, cy = 410, r = 380;
        using var disc = Circle(cx, cy, r);
        // The translucent fill lets this shadow show through, so changing its alpha also changes
        // the tone of the disc.
        Shadow(c, disc, 10, 36, 55);
        // Translucent, so the chapter background shows through and the white tiles stand out against it.
        using var fill = Fill(Radial(cx, cy - 80, r * 1.2f, [SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(105)]));
        c.DrawPath(disc, fill);
        using var rim = Stroke(SKColors.White, 12);
        // A 12 pixel stroke at r - 6 covers 368 to 380 and ends flush with the disc.
        c.DrawCircle(cx, cy, r - 6, rim);
        using var inner = Stroke(SKColors.White.WithAlpha(110), 4);
        c.DrawCircle(cx, cy, r - 44, inner);
    }

    private static void DrawChain(SKCanvas c)
    {
        // One gradient in canvas coordinates lights both strands as a whole; the same link shape
        // is paler near the top than near the bottom.
        using var shader = Vertical(20, 220, ArtColors.SteelLight, ArtColors.Steel);
        using var fill = Fill(shader);
        using var outline = Stroke(ArtColors.SteelDark, 2.5f);
        // The first strand runs from top left to bottom right, the second is its mirror image and
        // lies on top where they cross.
        foreach (var (angle, flip) in new[] { (45f, false), (-45f, true) })
        {
            for (var i = 0; i < 7; i++)
            {
                // Positions run from 22 to 214 in steps of 32. Even links take the wider shape and
                // odd ones the narrow shape, as if every other link were turned edge-on.
                var t = 22 + i * 32f;
                var x = flip ? 240 - t : t;
                var y = t;
                var face = i % 2 == 0;
                using var link = Shapes.ChainLink(x, y, 50, face ? 28 : 14, face ? 8 : 6, angle);
                Shadow(c, link, 4, 6, 70);
                c.DrawPath(link, fill);
                c.DrawPath(link, outline);
            }
        }
    }

    private static void DrawLock(SKCanvas c)
    {
        using var shackle = Stroke(ArtColors.Steel, 16);
        // Wider than the steel stroke by 6, so it shows as a 3 pixel outline on each side when
        // drawn first.
        using var shackleEdge = Stroke(ArtColors.SteelDark, 22);
        using var arc = new SKPath();
        arc.MoveTo(42, 92);
        arc.LineTo(42, 62);
        // The arc starts at (42, 62) and ends at (108, 62), exactly where the straight legs meet
        // it, so the shackle stays one unbroken line.
        arc.ArcTo(new SKRect(42, 22, 108, 102), 180, 180, false);
        arc.LineTo(108, 92);
        c.DrawPath(arc, shackleEdge);
        c.DrawPath(arc, shackle);
        using var shine = Stroke(ArtColors.SteelLight, 5);
        using var shineArc = new SKPath();
        shineArc.ArcTo(new SKRect(40, 20, 110, 104), 200, 60, true);
        c.DrawPath(shineArc, shine);
        // Drawn after the shackle so that the body, from y 80, hides the ends of its legs at y 92.
        RaisedRect(c, new SKRect(18, 80, 132, 158), 20, 8, ArtColors.GoldDeep, ArtColors.GoldLight, ArtColors.Gold, 12, 70, 90);
        using var hole = Fill(ArtColors.Hex("#7A4A05"));
        c.DrawCircle(75, 110, 11, hole);
        using var slot = new SKPath();
        slot.MoveTo(69, 112);
        slot.LineTo(81, 112);
        slot.LineTo(84, 138);
        slot.LineTo(66, 138);
        slot.Close();
        c.DrawPath(slot, hole);
    }

    private static void DrawHammer(SKCanvas c)
    {
        c.Save();
        // Everything below is laid out as an upright hammer and tilted as one. The shadows'
        // downward shift is tilted too, so 6 pixels become about 3.4 right and 4.9 down.
        c.RotateDegrees(-35, 128, 128);
        var handle = new SKRect(116, 92, 140, 238);
        using var handlePath = RoundRect(handle, 10);
        Shadow(c, handlePath, 6, 10, 70);
        // The gradient runs across the handle's width, light to dark, to make it look round; the
        // shared vertical helper cannot do that.
        using var wood = Fill(SKShader.CreateLinearGradient(new SKPoint(116, 0), new SKPoint(140, 0),
            [ArtColors.WoodLight, ArtColors.Wood, ArtColors.WoodDark], [0f, 0.5f, 1f], SKShaderTileMode.Clamp));
        c.DrawPath(handlePath, wood);
        using var grip = Fill(ArtColors.Hex("#E2554A"));
        c.DrawRoundRect(new SKRect(113, 180, 143, 232), 10, 10, grip);
        using var gripLine = Stroke(ArtColors.Hex("#B83A31"), 3);
        for (var y = 190; y < 230; y += 12) c.DrawLine(115, y, 141, y, gripLine);

        // The head comes after the handle and covers its top, from y 92 to 104.
        var head = new SKRect(56, 40, 200, 104);
        using var headPath = RoundRect(head, 16);
        Shadow(c, headPath, 6, 12, 80);
        using var steel = Fill(Vertical(head.Top, head.Bottom, ArtColors.SteelLight, ArtColors.Steel, ArtColors.SteelDark));
        c.DrawPath(headPath, steel);
        using var ends = Fill(ArtColors.SteelDark.WithAlpha(150));
        c.DrawRoundRect(new SKRect(56, 40, 76, 104), 10, 10, ends);
        c.DrawRoundRect(new SKRect(180, 40, 200, 104), 10, 10, ends);
        // Comes last so that the highlight also lies over the darkened ends.
        Gloss(c, headPath, head, 120, 0.45f);
        c.Restore();
    }
}
