/*
 * Paints the layers of a whac-a-mole scene as separate pictures, to be stacked by whoever uses
 * them: hole, body, paws, eyes or laughing face, then the front lip. AddTo registers each with a
 * SpriteGroup under a name, a pixel size and a drawing callback. The fur, nose and ink colours are
 * shared fields, so the body, the paws and the small icon head stay matched. DrawEyes serves both
 * the eye picture and DrawMoleHead, which other art can call for icons. Within each method, later
 * draw calls cover earlier ones.
 */
using SkiaSharp;
using static Tallyfern.Content.Art.IconPainter;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art.Features;

/// <summary>
/// Whac-a-mole: the hole (its back and its front lip, between which the mole rises), the mole's body with its
/// paws, eyes, laughing face and dizzy marks, and the toy mallet.
/// </summary>
internal static class MoleTextures
{
    /// <summary>
    /// Base tone for the body, paws and icon head. It is used together with the light and dark
    /// tones below, so all three should be changed as a set.
    /// </summary>
    private static readonly SKColor Fur = ArtColors.Hex("#A8724A");
    private static readonly SKColor FurLight = ArtColors.Hex("#C99469");
    private static readonly SKColor FurDark = ArtColors.Hex("#6E4428");
    private static readonly SKColor Belly = ArtColors.Hex("#F3D6B2");
    private static readonly SKColor Nose = ArtColors.Hex("#FF8FA3");
    private static readonly SKColor Ink = ArtColors.Hex("#3B2A22");

    public static void AddTo(List<TextureRecipe> list)
    {
        var g = new SpriteGroup(list, "WhacAMole");
        g.Add("mole_hole", 300, 130, DrawHoleBack);
        g.Add("mole_hole_front", 300, 90, DrawHoleFront);
        g.Add("mole_body", 220, 340, DrawBody);
        g.Add("mole_eyes", 130, 60, c => DrawEyes(c, 65, 30, 1f));
        g.Add("mole_face_laugh", 150, 120, DrawLaugh);
        g.Add("mole_hands", 240, 80, DrawHands);
        g.Add("mole_dizzy", 80, 80, DrawDizzy);
        g.Add("mallet", 240, 240, DrawMallet);
    }

    /// <summary>
    /// The far layer of the hole: a full mound with a dark oval on it. The oval is darkest at its
    /// centre and slightly browner towards the edge, which gives the opening depth.
    /// </summary>
    private static void DrawHoleBack(SKCanvas c)
    {
        using var mound = new SKPath();
        mound.AddOval(new SKRect(8, 30, 292, 126));
        Glossy(c, mound, ArtColors.Hex("#B7834F"), ArtColors.Hex("#8A5A34"), ArtColors.Hex("#5E3A1E"), 4, 60, 0);
        using var hole = Fill(Radial(150, 82, 120, [ArtColors.Hex("#1E120A"), ArtColors.Hex("#3A2414")]));
        c.DrawOval(new SKRect(40, 50, 260, 112), hole);
    }

    private static void DrawHoleFront(SKCanvas c)
    {
        // The near half of the mound, which hides the mole's lower body as it rises.
        using var lip = new SKPath();
        // The lip's ends are at x 8 and 292, the same as the mound's in the back picture, and both
        // canvases are 300 wide, so the two line up when stacked at the same x. The upper edge
        // sags from y 28 to 43 in the middle and leaves the opening visible.
        lip.MoveTo(8, 28);
        lip.CubicTo(40, 48, 260, 48, 292, 28);
        lip.CubicTo(300, 70, 240, 86, 150, 86);
        lip.CubicTo(60, 86, 0, 70, 8, 28);
        lip.Close();
        Glossy(c, lip, ArtColors.Hex("#C08C58"), ArtColors.Hex("#8A5A34"), ArtColors.Hex("#5E3A1E"), 4, 50, 40);
        using var grass = Fill(ArtColors.Hex("#6BBF4E"));
        // The tufts stand only near the two sides, which keeps the middle of the lip, where the
        // mole comes up, free.
        foreach (var x in new[] { 30f, 70f, 230f, 268f })
        {
            using var tuft = new SKPath();
            tuft.MoveTo(x - 10, 60);
            tuft.LineTo(x - 4, 44);
            tuft.LineTo(x, 58);
            tuft.LineTo(x + 5, 42);
            tuft.LineTo(x + 10, 60);
            tuft.Close();
            c.DrawPath(tuft, grass);
        }
    }

    /// <summary>The mole's head and shoulders, r the head's radius, for icons.</summary>
    internal static void DrawMoleHead(SKCanvas c, float cx, float cy, float r)
    {
        using var head = new SKPath();
        head.AddRoundRect(new SKRect(cx - r, cy - r, cx + r, cy + r * 2.2f), r, r);
        Glossy(c, head, FurLight, Fur, FurDark, r * 0.08f, 40, 60);
        using var belly = Fill(Belly);
        c.DrawOval(new SKRect(cx - r * 0.62f, cy + r * 0.05f, cx + r * 0.62f, cy + r * 1.2f), belly);
        // DrawEyes is laid out for a head of radius 70, so r / 70 scales it to this one. With r 35
        // the scale is 0.5 and the eyes sit 15 pixels to each side of the middle.
        DrawEyes(c, cx, cy - r * 0.22f, r / 70f);
        using var nose = Circle(cx, cy + r * 0.16f, r * 0.2f);
        Glossy(c, nose, ArtColors.Lighter(Nose, 0.2f), Nose, ArtColors.Darker(Nose, 0.35f), r * 0.04f, 0, 80);
    }

    private static void DrawBody(SKCanvas c)
    {
        using var body = new SKPath();
        // The rectangle runs to y 400 on a 340-high canvas, so the bottom edge is cut off and the
        // body leaves the picture at almost full width. The radius of 86 is half the width of 172,
        // which makes the top a smooth dome.
        body.AddRoundRect(new SKRect(24, 14, 196, 400), 86, 86);
        Glossy(c, body, FurLight, Fur, FurDark, 6, 60, 50);
        // Ears, belly, cheeks and nose; the eyes and faces are separate pictures laid over the head.
        using var ear = Fill(FurDark);
        c.DrawCircle(44, 46, 16, ear);
        c.DrawCircle(176, 46, 16, ear);
        using var innerEar = Fill(ArtColors.Hex("#E8A98A"));
        c.DrawCircle(44, 46, 8, innerEar);
        c.DrawCircle(176, 46, 8, innerEar);
        using var belly = Fill(Vertical(120, 340, Belly, ArtColors.Darker(Belly, 0.05f)));
        c.DrawOval(new SKRect(52, 126, 168, 330), belly);
        using var muzzle = Fill(ArtColors.Hex("#E9C39C"));
        c.DrawOval(new SKRect(70, 100, 150, 146), muzzle);
        using var cheek = Fill(ArtColors.Hex("#FF9AA8", 110));
        c.DrawOval(new SKRect(44, 104, 74, 124), cheek);
        c.DrawOval(new SKRect(146, 104, 176, 124), cheek);
        using var nose = Circle(110, 110, 15);
        Glossy(c, nose, ArtColors.Lighter(Nose, 0.2f), Nose, ArtColors.Darker(Nose, 0.35f), 3, 0, 80);
        using var whisker = Stroke(FurDark.WithAlpha(160), 2.5f);
        // Mirrors the whiskers around x 110, the middle of the picture: side is -1 for the left
        // and 1 for the right.
        foreach (var side in new[] { -1f, 1f })
        {
            c.DrawLine(110 + side * 30, 120, 110 + side * 64, 114, whisker);
            c.DrawLine(110 + side * 30, 128, 110 + side * 64, 132, whisker);
        }
        using var tooth = Fill(SKColors.White);
        c.DrawRoundRect(new SKRect(102, 130, 118, 146), 3, 3, tooth);
        using var toothLine = Stroke(ArtColors.Hex("#D9CFC2"), 1.5f);
        c.DrawLine(110, 131, 110, 145, toothLine);
    }

    /// <summary>
    /// (cx, cy) is the point midway between the eyes and s the scale. At scale 1 the pair reaches
    /// 43 pixels to each side and 17 up and down, which fits the 130 by 60 eye picture around (65,
    /// 30).
    /// </summary>
    private static void DrawEyes(SKCanvas c, float cx, float cy, float s)
    {
        using var ink = Fill(Ink);
        using var white = Fill(SKColors.White);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = cx + side * 30 * s;
            c.DrawOval(new SKRect(x - 13 * s, cy - 17 * s, x + 13 * s, cy + 17 * s), ink);
            // The highlight offsets are not multiplied by side, so both eyes catch the light from
            // the same direction instead of mirroring each other.
            c.DrawCircle(x + 4 * s, cy - 7 * s, 5 * s, white);
            c.DrawCircle(x - 4 * s, cy + 6 * s, 2.5f * s, white);
        }
    }

    private static void DrawLaugh(SKCanvas c)
    {
        using var lid = Stroke(Ink, 7);
        foreach (var side in new[] { -1f, 1f })
        {
            using var arc = new SKPath();
            // Each closed eye is an arch, mirrored around x 75. Its control point is at y 14, so
            // the curve itself peaks halfway, at y 24.
            arc.MoveTo(75 + side * 42, 34);
            arc.QuadTo(75 + side * 28, 14, 75 + side * 16, 34);
            c.DrawPath(arc, lid);
        }
        using var mouth = new SKPath();
        mouth.MoveTo(40, 62);
        mouth.QuadTo(75, 70, 110, 62);
        mouth.QuadTo(104, 112, 75, 112);
        mouth.QuadTo(46, 112, 40, 62);
        mouth.Close();
        using var mouthFill = Fill(ArtColors.Hex("#7A2A2A"));
        c.DrawPath(mouth, mouthFill);
        using var tongue = Fill(ArtColors.Hex("#FF7A8C"));
        c.Save();
        // Tongue and teeth are drawn larger than the mouth: the tongue reaches y 122 while the
        // mouth ends at 112, and the teeth start above the upper lip. The clip trims them to the
        // mouth's shape.
        c.ClipPath(mouth, SKClipOperation.Intersect, true);
        c.DrawOval(new SKRect(54, 88, 96, 122), tongue);
        using var teeth = Fill(SKColors.White);
        c.DrawRect(new SKRect(64, 60, 86, 74), teeth);
        c.Restore();
        using var edge = Stroke(Ink, 4);
        // The outline waits until the clip is gone, otherwise the outer half of its stroke would
        // be cut away. Drawn last, it also covers the seams of tongue and teeth.
        c.DrawPath(mouth, edge);
        using var tear = Fill(ArtColors.BlueLight.WithAlpha(220));
        c.DrawOval(new SKRect(8, 30, 24, 50), tear);
        c.DrawOval(new SKRect(126, 30, 142, 50), tear);
    }

    private static void DrawHands(SKCanvas c)
    {
        foreach (var cx in new[] { 56f, 184f })
        {
            using var paw = new SKPath();
            paw.AddOval(new SKRect(cx - 42, 14, cx + 42, 70));
            Glossy(c, paw, FurLight, Fur, FurDark, 4, 50, 50);
            using var claw = Fill(ArtColors.Hex("#FFF4E2"));
            // Three claws per paw, 22 pixels apart. Their bases at y 62 lie just inside the paw's
            // oval, so no gap shows, and the tips reach 78 on the 80-high canvas.
            for (var i = -1; i <= 1; i++)
            {
                using var tip = new SKPath();
                tip.MoveTo(cx + i * 22 - 7, 62);
                tip.LineTo(cx + i * 22, 78);
                tip.LineTo(cx + i * 22 + 7, 62);
                tip.Close();
                c.DrawPath(tip, claw);
            }
        }
    }

    private static void DrawDizzy(SKCanvas c)
    {
        using var spiral = new SKPath();
        for (var i = 0; i <= 60; i++)
        {
            // Sixty steps make two full turns while the radius grows from 4 to 34. At i 15 the
            // angle is half a turn and the radius 11.5, giving the point (28.5, 40). Dividing by
            // 60.0 matters, since whole-number division would give 0 for every step but the last.
            var a = i / 60.0 * Math.PI * 4;
            var r = 4 + i * 0.5f;
            var p = new SKPoint(40 + (float)(Math.Cos(a) * r), 40 + (float)(Math.Sin(a) * r));
            if (i == 0) spiral.MoveTo(p);
            else spiral.LineTo(p);
        }
        using var glow = Stroke(SKColors.White, 10);
        // The wider white stroke goes first and leaves a 2.5-pixel border around the purple. The
        // spiral's arms are 15 pixels apart, so 5 pixels stay open between the white bands.
        c.DrawPath(spiral, glow);
        using var line = Stroke(ArtColors.Purple, 5);
        c.DrawPath(spiral, line);
        RewardTextures.DrawStar(c, 66, 16, 12, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDark, 2);
    }

    private static void DrawMallet(SKCanvas c)
    {
        c.Save();
        // The mallet is laid out upright and then turned 30 degrees anticlockwise around the
        // canvas centre, so the head ends up at the upper left and the grip at the lower right.
        // Coordinates below are for the upright mallet.
        c.RotateDegrees(-30, 120, 120);
        using var handle = RoundRect(new SKRect(108, 100, 132, 236), 11);
        Glossy(c, handle, ArtColors.Hex("#FFD36E"), ArtColors.Hex("#E9A23B"), ArtColors.Hex("#A9661A"), 4, 60, 0);
        using var grip = Fill(ArtColors.Hex("#5A5275"));
        c.DrawRoundRect(new SKRect(106, 190, 134, 236), 11, 11, grip);
        // Drawn after the handle, whose top end at y 100 lies 10 pixels inside the head, so the
        // joint is hidden.
        using var head = RoundRect(new SKRect(44, 36, 196, 110), 34);
        Glossy(c, head, ArtColors.Hex("#FF7A88"), ArtColors.Red, ArtColors.RedDark, 5, 70, 90);
        using var band = Fill(ArtColors.Hex("#FFE68A"));
        c.DrawRect(new SKRect(66, 38, 80, 108), band);
        c.DrawRect(new SKRect(160, 38, 174, 108), band);
        c.Restore();
    }
}
