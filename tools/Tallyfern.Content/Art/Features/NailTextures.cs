/*
 * Paints the plank, nails, nail shadow and word plates for the nail game, each registered by AddTo
 * with a name, a pixel size and a drawing callback. DrawNail makes the standing, driven and bent
 * nails from one set of parameters, and DrawPlate makes the three plates from three colours each.
 * The nails share a 100 by 230 canvas and the same centre line, so one can replace another without
 * shifting sideways.
 */
using SkiaSharp;
using static Tallyfern.Content.Art.IconPainter;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art.Features;

/// <summary>Nail it: the plank, a nail standing, driven in and bent, its shadow, and the word plate in its three looks.</summary>
internal static class NailTextures
{
    public static void AddTo(List<TextureRecipe> list)
    {
        var g = new SpriteGroup(list, "NailIt");
        g.Add("nail_board", 400, 170, DrawBoard, [70, 50, 70, 60]);
        g.Add("nail_standing", 100, 230, c => DrawNail(c, 50, 12, 200, 0));
        // Top 176 plus length 36 puts the tip at y 212, the same as the standing nail's 12 plus
        // 200. The head covers y 176 to 200, so only a short point shows below it.
        g.Add("nail_driven", 100, 230, c => DrawNail(c, 50, 176, 36, 0));
        g.Add("nail_bent", 100, 230, c => DrawNail(c, 50, 12, 200, 1));
        g.Add("nail_shadow", 130, 44, c =>
        {
            using var p = Fill(Radial(65, 22, 62, [ArtColors.ShadowInk.WithAlpha(110), ArtColors.ShadowInk.WithAlpha(0)]));
            c.Save();
            // Flattens the circle around its own centre to a half-height of about 20 pixels, which
            // fits the 44-high canvas. The gradient is squashed with it, so the fade still ends at
            // the oval's edge.
            c.Scale(1, 0.33f, 65, 22);
            c.DrawCircle(65, 22, 62, p);
            c.Restore();
        });
        g.Add("nail_plate", 260, 120, c => DrawPlate(c, ArtColors.Hex("#FFF8EC"), ArtColors.Hex("#F2E0C4"), ArtColors.Hex("#B98E5E")), [56, 44, 56, 56]);
        g.Add("nail_plate_right", 260, 120, c => DrawPlate(c, ArtColors.GreenLight, ArtColors.Green, ArtColors.GreenDark), [56, 44, 56, 56]);
        g.Add("nail_plate_wrong", 260, 120, c => DrawPlate(c, ArtColors.Hex("#FF8A96"), ArtColors.Red, ArtColors.RedDark), [56, 44, 56, 56]);
    }

    private static void DrawBoard(SKCanvas c)
    {
        var face = new SKRect(12, 10, 388, 150);
        RaisedRect(c, face, 26, 12, ArtColors.WoodDark, ArtColors.WoodLight, ArtColors.Wood, 18, 70, 60);
        using var grain = Stroke(ArtColors.WoodDark.WithAlpha(90), 3);
        foreach (var y in new[] { 48f, 84f, 118f })
        {
            using var line = new SKPath();
            line.MoveTo(40, y);
            // The two control points pull in opposite directions, 8 up and then 8 down, which
            // gives each grain line a gentle wave.
            line.CubicTo(140, y - 8, 260, y + 8, 360, y - 2);
            c.DrawPath(line, grain);
        }
        using var knot = Stroke(ArtColors.WoodDark.WithAlpha(110), 3);
        c.DrawOval(new SKRect(286, 60, 318, 76), knot);
    }

    /// <summary>A nail: the head at the top y, a shaft of the given length; bend 1 curls it sideways from halfway down.</summary>
    internal static void DrawNail(SKCanvas c, float cx, float top, float length, int bend)
    {
        const float half = 9;
        using var shaft = new SKPath();
        if (bend == 0)
        {
            shaft.MoveTo(cx - half, top + 16);
            shaft.LineTo(cx + half, top + 16);
            shaft.LineTo(cx + half - 1, top + length - 22);
            shaft.LineTo(cx, top + length);
            shaft.LineTo(cx - half + 1, top + length - 22);
            shaft.Close();
        }
        else
        {
            var mid = top + 16 + length * 0.42f;
            shaft.MoveTo(cx - half, top + 16);
            shaft.LineTo(cx + half, top + 16);
            shaft.LineTo(cx + half, mid);
            shaft.QuadTo(cx + half + 6, mid + 34, cx + 40, mid + 58);
            shaft.LineTo(cx + 34, mid + 82);
            shaft.LineTo(cx + 26, mid + 62);
            shaft.QuadTo(cx - half + 4, mid + 40, cx - half, mid + 6);
            shaft.Close();
        }
        // The gradient runs across the shaft's width only. Clamping continues the last colour
        // beyond it, so the part of a bent nail to the right of the shaft stays dark steel.
        using var steel = Fill(SKShader.CreateLinearGradient(new SKPoint(cx - half, 0), new SKPoint(cx + half, 0),
            [ArtColors.SteelLight, ArtColors.Steel, ArtColors.SteelDark], [0f, 0.45f, 1f], SKShaderTileMode.Clamp));
        using var edge = Stroke(ArtColors.SteelDark, 4);
        Shadow(c, shaft, 4, 8, 50);
        // Stroked before the fill, which then covers the inner half of the 4-pixel line and leaves
        // a 2-pixel outline.
        c.DrawPath(shaft, edge);
        c.DrawPath(shaft, steel);
        using var shine = Stroke(SKColors.White.WithAlpha(170), 3);
        // On a bent nail the highlight stops where the curl begins, so it does not run straight on
        // past the turning shaft.
        c.DrawLine(cx - half + 4, top + 22, cx - half + 4, top + (bend == 0 ? length - 30 : 16 + length * 0.42f), shine);
        // The head is 24 high and the shaft starts 16 below the top, so they overlap by 8 pixels.
        // Drawing the head last hides the shaft's flat upper end.
        var head = new SKRect(cx - 34, top, cx + 34, top + 24);
        using var headPath = RoundRect(head, 12);
        Glossy(c, headPath, ArtColors.SteelLight, ArtColors.Steel, ArtColors.SteelDark, 3.5f, 50, 130);
    }

    private static void DrawPlate(SKCanvas c, SKColor top, SKColor bottom, SKColor rim)
    {
        var face = new SKRect(12, 10, 248, 100);
        RaisedRect(c, face, 26, 8, rim, top, bottom, 14, 60, 80, ArtColors.Lighter(top, 0.4f), 3);
        using var screw = Fill(ArtColors.Darker(rim, 0.1f));
        using var slot = Stroke(ArtColors.Lighter(top, 0.5f), 2);
        // The screws sit 100 pixels to each side of the plate's middle at x 130 and halfway up its
        // face. Their colours come from the plate's rim and top, so they match each of the three
        // looks.
        foreach (var x in new[] { 30f, 230f })
        {
            c.DrawCircle(x, 55, 6, screw);
            c.DrawLine(x - 3.5f, 55, x + 3.5f, 55, slot);
        }
    }
}
