/*
 * Draws the sprites for the tooth pulling game and its tutorial, and registers them in the group
 * "Tooth". AddTo names and sizes the images; several share one painter with a different flag,
 * colour or angle. DrawToothBody and DrawFace take a position and a size, and so serve at several
 * scales, while the other painters use coordinates fitted to their image. The bare tooth and its
 * faces are separate sprites, which allows an expression to be laid over the same tooth. Painters
 * that move, mirror or turn the canvas save it first and restore it afterwards.
 */
using SkiaSharp;
using static Tallyfern.Content.Art.IconPainter;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art.Features;

/// <summary>
/// Tooth: a tooth in the gum and pulled out, its happy, crying and dizzy faces, the gum, the word plate, the
/// carriage with its pincer arm and jaws, a motion trail, and the tutorial's tilting phone and tapping hand frames.
/// </summary>
internal static class ToothTextures
{
    /// <summary>
    /// These tones are shared by the tooth painters, while Ink is for the eyes and mouths.
    /// DrawToothBody takes its upper colour as a parameter, but its lower shade and rim always come
    /// from here.
    /// </summary>
    private static readonly SKColor Enamel = ArtColors.Hex("#FFFFFF");
    private static readonly SKColor EnamelShade = ArtColors.Hex("#E6EEF7");
    private static readonly SKColor EnamelRim = ArtColors.Hex("#9DB0C8");
    private static readonly SKColor Gum = ArtColors.Hex("#FF9EB3");
    private static readonly SKColor Ink = ArtColors.Hex("#3B3355");

    public static void AddTo(List<TextureRecipe> list)
    {
        var g = new SpriteGroup(list, "Tooth");
        // The tooth is 150 tall from y = 16, so its roots end near y = 164 and the rest of the 250
        // pixels stays empty. The pulled tooth has the same image size but a body 170 tall.
        g.Add("tooth", 200, 250, c => DrawToothBody(c, 100, 16, 150, 150, Enamel, happy: false));
        g.Add("tooth_pulled", 200, 250, DrawPulled);
        g.Add("tooth_face_happy", 120, 80, c => DrawFace(c, 60, 40, 0));
        g.Add("tooth_face_cry", 120, 80, c => DrawFace(c, 60, 40, 1));
        g.Add("tooth_face_fail", 120, 80, c => DrawFace(c, 60, 40, 2));
        g.Add("tooth_gum", 300, 150, DrawGum, [80, 60, 80, 50]);
        g.Add("tooth_plate", 240, 110, c => DrawPlate(c, SKColors.White, ArtColors.Hex("#EAF3FC"), ArtColors.Hex("#8FB3D9")), [54, 44, 54, 54]);
        g.Add("tooth_plate_picked", 240, 110, c => DrawPlate(c, ArtColors.Hex("#FFE9A8"), ArtColors.Gold, ArtColors.GoldDark), [54, 44, 54, 54]);
        g.Add("pincer_carriage", 300, 130, DrawCarriage);
        g.Add("pincer_arm", 60, 300, DrawArm, [20, 30, 20, 30]);
        // Both jaws come from one painter; the flag mirrors the drawing, so the pair cannot drift
        // apart.
        g.Add("pincer_jaw_left", 90, 150, c => DrawJaw(c, false));
        g.Add("pincer_jaw_right", 90, 150, c => DrawJaw(c, true));
        g.Add("trail", 120, 300, DrawTrail, tintable: true);
        for (var i = 0; i < 3; i++)
        {
            // Gives -18, 0 and 18 degrees for frames 1, 2 and 3. Because angle is declared inside
            // the loop, each lambda keeps its own value.
            var angle = (i - 1) * 18f;
            g.Add($"guide_phone_{i + 1}", 220, 260, c => DrawPhone(c, angle));
        }
        g.Add("guide_tap_1", 220, 260, c => DrawTap(c, false));
        g.Add("guide_tap_2", 220, 260, c => DrawTap(c, true));
    }

    /// <summary>A cartoon molar: a rounded crown with two roots, w wide and h tall from its top.</summary>
    internal static void DrawToothBody(SKCanvas c, float cx, float top, float w, float h, SKColor enamel, bool happy)
    {
        // The x positions derive from the left and right edges or the centre, and the y positions
        // from top and h. For the tooth sprite, l = 25 and r = 175.
        var l = cx - w / 2;
        var r = cx + w / 2;
        using var tooth = new SKPath();
        // Begins at the dip in the middle of the crown, which lies a tenth of the height below
        // top. The path then goes down the right side, around the right root, through the notch
        // between the roots and back up the left side as a mirror image.
        tooth.MoveTo(cx, top + h * 0.1f);
        // Two control points lie above top, but the curve is only pulled towards them: it peaks
        // about 0.02 h below top, so the crown does not spill over the given height.
        tooth.CubicTo(cx + w * 0.16f, top - h * 0.02f, r, top - h * 0.04f, r, top + h * 0.3f);
        tooth.CubicTo(r, top + h * 0.55f, r - w * 0.08f, top + h * 0.7f, r - w * 0.14f, top + h * 0.96f);
        tooth.QuadTo(r - w * 0.2f, top + h * 1.02f, r - w * 0.28f, top + h * 0.94f);
        tooth.LineTo(cx + w * 0.06f, top + h * 0.7f);
        // The notch between the roots: the control point at 0.66 h rounds the fork instead of
        // leaving a sharp corner.
        tooth.QuadTo(cx, top + h * 0.66f, cx - w * 0.06f, top + h * 0.7f);
        tooth.LineTo(l + w * 0.28f, top + h * 0.94f);
        tooth.QuadTo(l + w * 0.2f, top + h * 1.02f, l + w * 0.14f, top + h * 0.96f);
        tooth.CubicTo(l + w * 0.08f, top + h * 0.7f, l, top + h * 0.55f, l, top + h * 0.3f);
        tooth.CubicTo(l, top - h * 0.04f, cx - w * 0.16f, top - h * 0.02f, cx, top + h * 0.1f);
        tooth.Close();
        // Scales with the width but never falls below 3. A tooth 150 wide gets 4.5, and the one on
        // the tutorial phone, 44 wide, gets 3 instead of 1.32.
        Glossy(c, tooth, enamel, EnamelShade, EnamelRim, Math.Max(3, w * 0.03f), 60, 0);
        Shine(c, l + w * 0.26f, top + h * 0.24f, w * 0.07f, h * 0.12f, 20, 220);
        // The face is laid out for a tooth 150 wide, so w / 150 keeps it in proportion: at w = 75
        // it is drawn at half size.
        if (happy) DrawFace(c, cx, top + h * 0.42f, 0, w / 150f);
    }

    private static void DrawPulled(SKCanvas c)
    {
        // The glow is painted before the tooth so that it shines from behind; the sparkles come
        // last and may lie over the rim.
        Glow(c, 100, 120, 100, ArtColors.GoldLight, 170);
        DrawToothBody(c, 100, 30, 150, 170, Enamel, happy: false);
        foreach (var (x, y, s) in new[] { (30f, 46f, 14f), (172f, 70f, 10f), (160f, 206f, 12f) })
        {
            using var sparkle = Shapes.Sparkle(x, y, s, 0.2f);
            using var white = Fill(SKColors.White);
            c.DrawPath(sparkle, white);
        }
    }

    /// <summary>The tooth's faces: 0 happy (smile, bright eyes), 1 crying, 2 dizzy (crossed eyes, wavy mouth).</summary>
    private static void DrawFace(SKCanvas c, float cx, float cy, int kind, float s = 1)
    {
        // Offsets, radii and the line width are multiplied by s, so the face scales about (cx, cy)
        // as a whole. A new feature needs the same factor, or it will drift when the scale is not
        // 1.
        using var ink = Fill(Ink);
        using var line = Stroke(Ink, 5 * s);
        using var white = Fill(SKColors.White);
        foreach (var side in new[] { -1f, 1f })
        {
            // In the 120 by 80 face sprites, with cx = 60, cy = 40 and s = 1, the eyes land at x =
            // 36 and x = 84, y = 30.
            var x = cx + side * 24 * s;
            var y = cy - 10 * s;
            switch (kind)
            {
                case 0:
                    c.DrawOval(new SKRect(x - 8 * s, y - 11 * s, x + 8 * s, y + 11 * s), ink);
                    c.DrawCircle(x + 3 * s, y - 4 * s, 3.5f * s, white);
                    break;
                case 1:
                    using (var lid = new SKPath())
                    {
                        // The lid sags in the middle, giving a closed eye. Its lowest point is at
                        // y + 2, so the tear, starting at y + 6, hangs just beneath it.
                        lid.MoveTo(x - 10 * s, y - 2 * s);
                        lid.QuadTo(x, y + 6 * s, x + 10 * s, y - 2 * s);
                        c.DrawPath(lid, line);
                    }
                    using (var tear = Fill(ArtColors.BlueLight))
                        c.DrawOval(new SKRect(x - 5 * s, y + 6 * s, x + 5 * s, y + 22 * s), tear);
                    break;
                // Any kind other than 0 or 1 ends up here, and in the matching default for the
                // mouth below, so eyes and mouth agree.
                default:
                    c.DrawLine(x - 8 * s, y - 8 * s, x + 8 * s, y + 8 * s, line);
                    c.DrawLine(x - 8 * s, y + 8 * s, x + 8 * s, y - 8 * s, line);
                    break;
            }
        }
        using var blush = Fill(ArtColors.Hex("#FF9AA8", 120));
        c.DrawOval(new SKRect(cx - 46 * s, cy + 2 * s, cx - 28 * s, cy + 12 * s), blush);
        c.DrawOval(new SKRect(cx + 28 * s, cy + 2 * s, cx + 46 * s, cy + 12 * s), blush);
        using var mouth = new SKPath();
        switch (kind)
        {
            case 0:
                mouth.MoveTo(cx - 14 * s, cy + 8 * s);
                // Because y grows downwards, a control point below the ends makes a smile. It is
                // closed and filled, while the other two mouths are only stroked.
                mouth.QuadTo(cx, cy + 26 * s, cx + 14 * s, cy + 8 * s);
                mouth.Close();
                using (var red = Fill(ArtColors.Hex("#E2554A"))) c.DrawPath(mouth, red);
                break;
            case 1:
                mouth.MoveTo(cx - 12 * s, cy + 20 * s);
                // The control point lies above the ends, which turns the curve into a frown.
                mouth.QuadTo(cx, cy + 6 * s, cx + 12 * s, cy + 20 * s);
                c.DrawPath(mouth, line);
                break;
            default:
                mouth.MoveTo(cx - 14 * s, cy + 14 * s);
                // Two half waves, the first bending up and the second down, meet at the centre to
                // form the wobbly mouth.
                mouth.QuadTo(cx - 7 * s, cy + 8 * s, cx, cy + 14 * s);
                mouth.QuadTo(cx + 7 * s, cy + 20 * s, cx + 14 * s, cy + 14 * s);
                c.DrawPath(mouth, line);
                break;
        }
    }

    private static void DrawGum(SKCanvas c)
    {
        using var gum = new SKPath();
        gum.MoveTo(0, 40);
        for (var i = 0; i < 4; i++)
        {
            // Four scallops of 75 fill the width of 300 exactly; changing the count means changing
            // the step as well. The control point at 16 pulls an arch only halfway up from 40, so
            // its peak is at y = 28.
            var x = i * 75f;
            gum.QuadTo(x + 37.5f, 16, x + 75, 40);
        }
        gum.LineTo(300, 150);
        gum.LineTo(0, 150);
        gum.Close();
        Glossy(c, gum, ArtColors.Lighter(Gum, 0.2f), ArtColors.Darker(Gum, 0.12f), ArtColors.Darker(Gum, 0.38f), 4, 50, 80);
    }

    /// <summary>
    /// Both plates share this shape and differ in colour alone, so picking one does not move its
    /// outline. RaisedRect expects the rim colour before the top and bottom colours.
    /// </summary>
    private static void DrawPlate(SKCanvas c, SKColor top, SKColor bottom, SKColor rim)
    {
        RaisedRect(c, new SKRect(12, 10, 228, 92), 40, 8, rim, top, bottom, 14, 60, 90, SKColors.White.WithAlpha(180), 3);
    }

    private static void DrawCarriage(SKCanvas c)
    {
        // The rail spans the whole image, 0 to 300, and is painted first so that the body hides
        // its middle part.
        using var rail = Fill(Vertical(54, 74, ArtColors.SteelLight, ArtColors.SteelDark));
        c.DrawRoundRect(new SKRect(0, 54, 300, 74), 10, 10, rail);
        using var body = RoundRect(new SKRect(70, 18, 230, 110), 30);
        Glossy(c, body, ArtColors.Hex("#7CD3FF"), ArtColors.Blue, ArtColors.BlueDark, 5, 70, 90);
        using var window = RoundRect(new SKRect(96, 36, 204, 72), 16);
        Glossy(c, window, ArtColors.Hex("#E9F7FF"), ArtColors.Hex("#BFE6FF"), ArtColors.BlueDark, 3, 0, 60);
        // The wheels sit at y = 64, the middle of the rail (54 to 74). They follow the window in
        // drawing order and cover its two ends.
        foreach (var x in new[] { 92f, 208f })
        {
            using var wheel = Circle(x, 64, 16);
            Glossy(c, wheel, ArtColors.Hex("#5A5275"), ArtColors.Hex("#3B3355"), ArtColors.Hex("#1E1A33"), 3, 40, 60);
            using var hub = Fill(ArtColors.SteelLight);
            c.DrawCircle(x, 64, 6, hub);
        }
        // The mount is centred at x = 150 and overlaps the body's lower edge by 10 pixels, so
        // there is no gap between them.
        using var mount = RoundRect(new SKRect(134, 100, 166, 128), 8);
        Glossy(c, mount, ArtColors.SteelLight, ArtColors.Steel, ArtColors.SteelDark, 3, 30, 60);
    }

    private static void DrawArm(SKCanvas c)
    {
        var arm = new SKRect(18, 0, 42, 300);
        // The gradient runs across the arm, not along it, which makes the flat bar look round with
        // light from the left. The middle tone falls at 18 + 0.4 * 24 = 27.6.
        using var steel = Fill(SKShader.CreateLinearGradient(new SKPoint(18, 0), new SKPoint(42, 0),
            [ArtColors.SteelLight, ArtColors.Steel, ArtColors.SteelDark], [0f, 0.4f, 1f], SKShaderTileMode.Clamp));
        c.DrawRoundRect(arm, 10, 10, steel);
        using var edge = Stroke(ArtColors.SteelDark, 2);
        c.DrawRoundRect(arm, 10, 10, edge);
    }

    private static void DrawJaw(SKCanvas c, bool right)
    {
        c.Save();
        if (right)
        {
            // The later call acts on the coordinates first, so together they map x to 90 - x: the
            // pin at 64 lands at 26. With the two calls swapped, the result would be -x - 90,
            // outside the image.
            c.Scale(-1, 1);
            c.Translate(-90, 0);
        }
        using var jaw = new SKPath();
        jaw.MoveTo(56, 8);
        jaw.CubicTo(20, 30, 12, 84, 36, 136);
        jaw.QuadTo(46, 146, 54, 136);
        jaw.CubicTo(36, 96, 40, 52, 72, 28);
        jaw.Close();
        Glossy(c, jaw, ArtColors.SteelLight, ArtColors.Steel, ArtColors.SteelDark, 3.5f, 50, 100);
        // The pin is drawn over the top of the jaw and lies inside the mirrored section, so it
        // changes sides with the jaw.
        using var pin = Circle(64, 18, 11);
        Glossy(c, pin, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDeep, 3, 0, 60);
        c.Restore();
    }

    private static void DrawTrail(SKCanvas c)
    {
        // White throughout, with only the opacity changing: clear at the top, 200 of 255 at the
        // bottom. With null positions the two colours sit at the ends of the gradient. The sprite
        // is registered as tintable, so its colour is left to the tint.
        using var p = Fill(SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 300),
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(200)], null, SKShaderTileMode.Clamp));
        using var path = new SKPath();
        // The shape widens from 40 pixels at the top to 100 at the bottom, both centred on x = 60,
        // so the faint end is also the narrow one.
        path.MoveTo(40, 0);
        path.LineTo(80, 0);
        path.LineTo(110, 300);
        path.LineTo(10, 300);
        path.Close();
        c.DrawPath(path, p);
    }

    private static void DrawPhone(SKCanvas c, float angle)
    {
        using var arrows = Stroke(ArtColors.Accent, 7);
        foreach (var side in new[] { -1f, 1f })
        {
            using var arc = new SKPath();
            // Skia measures angles clockwise from the right. The left arc goes from 200 to 170
            // degrees and the right one from -20 to 10, so both run from 20 degrees above the
            // horizontal to 10 below. The last argument starts a new contour, so no line leads
            // into the arc.
            arc.ArcTo(new SKRect(20, 30, 200, 210), side < 0 ? 200 : -20, side < 0 ? -30 : 30, true);
            c.DrawPath(arc, arrows);
        }
        c.Save();
        // The arcs are already drawn and stay still; only the phone tilts. The pivot at y = 150
        // lies below the phone's middle at 133, so the top swings further than the bottom.
        c.RotateDegrees(angle, 110, 150);
        var body = new SKRect(62, 40, 158, 226);
        RaisedRect(c, body, 22, 6, ArtColors.Hex("#1E1A33"), ArtColors.Hex("#5A5275"), ArtColors.Hex("#3B3355"), 16, 70);
        var screen = new SKRect(72, 58, 148, 204);
        using var glass = Fill(Vertical(screen.Top, screen.Bottom, ArtColors.Hex("#A7DBFF"), ArtColors.Hex("#E9F7FF")));
        c.DrawRoundRect(screen, 10, 10, glass);
        using var button = Fill(ArtColors.Hex("#8A84A3"));
        c.DrawRoundRect(new SKRect(96, 210, 124, 216), 3, 3, button);
        // Drawn before Restore, so the tooth tilts together with the screen.
        DrawToothBody(c, 110, 100, 44, 44, Enamel, happy: false);
        c.Restore();
    }

    private static void DrawTap(SKCanvas c, bool pressed)
    {
        if (pressed)
        {
            using var ripple = Stroke(ArtColors.Accent.WithAlpha(200), 6);
            // The rings are centred on the pressed fingertip. The index finger's top is at (89,
            // 14) in DrawHandFigure, and the pressed offset and scale below turn that into 0.9 *
            // 89 + 18 = 98.1 and 0.9 * 14 + 36 = 48.6. Moving the finger or the offsets means
            // moving the rings.
            c.DrawCircle(98, 50, 30, ripple);
            using var ripple2 = Stroke(ArtColors.Accent.WithAlpha(110), 4);
            c.DrawCircle(98, 50, 46, ripple2);
        }
        c.Save();
        // The pressed hand sits 8 to the left and 16 lower than the raised one, and switching
        // between the two frames gives the tap. As Translate comes before Scale, these offsets are
        // in full pixels and are not shrunk by 0.9.
        c.Translate(pressed ? 18 : 26, pressed ? 36 : 20);
        c.Scale(0.9f);
        GuideTextures.DrawHandFigure(c);
        c.Restore();
    }
}
