/*
 * Appends the recipes for the shared interface textures to the catalogue's list. AddTo draws
 * nothing: it stores delegates that run later, when TextureRenderer.Render hands them a canvas of
 * the recipe's size. Button and RoundButton build families that differ only in name, colours and
 * tinting, while the Draw methods paint the more complex figures. Sizes, face rectangles, corner
 * radii and slice borders depend on one another and must be changed together.
 */
using SkiaSharp;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art;

/// <summary>Buttons, panels, dialog frames, badges, progress bars, masks and the soft shadow.</summary>
internal static class UiTextures
{
    /// <summary>
    /// On the 440 by 170 texture this leaves 20 pixels at the sides, 12 above and 28 below, where
    /// the lip and the shadow need more room.
    /// </summary>
    private static readonly SKRect ButtonFace = new(20, 12, 420, 142);
    private const float ButtonRadius = 48;
    /// <summary>
    /// Sides first and third, top second, bottom fourth. A border is the margin plus the corner
    /// radius, so the rounded corners stay out of the stretched part: 20 + 48 = 68, 12 + 48 = 60,
    /// 28 + 48 = 76.
    /// </summary>
    private static readonly int[] ButtonSlice = [68, 60, 68, 76];

    /// <summary>
    /// Adds without checking for duplicates, so call it once per list.
    /// </summary>
    public static void AddTo(List<TextureRecipe> list)
    {
        list.Add(Button("button_primary", ArtColors.GreenDark, ArtColors.GreenLight, ArtColors.Green));
        list.Add(Button("button_secondary", ArtColors.BlueDark, ArtColors.BlueLight, ArtColors.Blue));
        list.Add(Button("button_accent", ArtColors.AccentDark, ArtColors.AccentLight, ArtColors.Accent));
        list.Add(Button("button_white", ArtColors.TintLip, ArtColors.White, ArtColors.TintShade, tintable: true));

        list.Add(RoundButton("button_round", ArtColors.TintLip, ArtColors.White, ArtColors.TintShade, true));
        list.Add(RoundButton("button_round_accent", ArtColors.AccentDark, ArtColors.AccentLight, ArtColors.Accent, false));
        list.Add(RoundButton("button_round_primary", ArtColors.GreenDark, ArtColors.GreenLight, ArtColors.Green, false));

        // The borders follow the button rule: 20 + 44 = 64, 14 + 44 = 58 and 26 + 44 = 70.
        list.Add(new("panel", 220, 220, c => RaisedRect(c, new SKRect(20, 14, 200, 194), 44, 0, SKColors.Transparent, SKColors.White, ArtColors.White, 26, 55),
            [64, 58, 64, 70], Tintable: true));
        list.Add(new("panel_inset", 160, 160, DrawInset, [40, 40, 40, 40], Tintable: false));
        list.Add(new("dialog_frame", 400, 400, DrawDialogFrame, [84, 76, 84, 100]));
        list.Add(new("dialog_header", 480, 190, c => RaisedRect(c, new SKRect(16, 10, 464, 150), 44, 14, ArtColors.AccentDark, ArtColors.AccentLight, ArtColors.Accent, 18, 60, 90),
            [60, 54, 60, 84]));

        // A radius of half the side makes the badge and the red dot circles. The pill's 26 is less
        // than half its height of 60, so its short sides keep a straight piece.
        list.Add(new("badge", 80, 80, c => DrawBadge(c, new SKRect(10, 8, 70, 68), 30, 5)));
        list.Add(new("red_dot", 44, 44, c => DrawBadge(c, new SKRect(8, 7, 36, 35), 14, 3)));
        list.Add(new("badge_pill", 140, 80, c => DrawBadge(c, new SKRect(10, 8, 130, 68), 26, 5), [38, 34, 38, 38]));

        list.Add(new("app_icon", 256, 256, DrawAppIcon));

        list.Add(new("progress_track", 240, 76, DrawProgressTrack, [30, 30, 30, 38]));
        list.Add(new("progress_fill", 240, 64, c => RaisedRect(c, new SKRect(8, 8, 232, 52), 20, 0, SKColors.Transparent, ArtColors.White, ArtColors.TintShade, 0, 0, 120),
            [28, 28, 28, 32], Tintable: true));

        list.Add(new("pill", 200, 100, c => { using var p = Fill(SKColors.White); c.DrawRoundRect(new SKRect(2, 4, 198, 96), 42, 42, p); }, [46, 46, 46, 46], Tintable: true));
        list.Add(new("mask_rounded_rect", 128, 128, c => { using var p = Fill(SKColors.White); c.DrawRoundRect(new SKRect(0, 0, 128, 128), 32, 32, p); }, [36, 36, 36, 36], Tintable: true));
        // Radius 127 leaves one pixel for the smoothed edge.
        list.Add(new("mask_circle", 256, 256, c => { using var p = Fill(SKColors.White); c.DrawCircle(128, 128, 127, p); }, Tintable: true));
        list.Add(new("shadow_soft", 256, 256, c =>
        {
            // The alpha falls from 120 at the centre through 60 halfway to 0 at radius 128, so no
            // edge shows where the texture ends.
            using var p = Fill(Radial(128, 128, 128, [ArtColors.ShadowInk.WithAlpha(120), ArtColors.ShadowInk.WithAlpha(60), ArtColors.ShadowInk.WithAlpha(0)], [0f, 0.5f, 1f]));
            c.DrawCircle(128, 128, 128, p);
        }));
    }

    /// <summary>
    /// The program's icon for the window and the task bar: a letter tile of the pan with the game's initial on the
    /// accent-orange rounded square of its buttons.
    /// </summary>
    private static void DrawAppIcon(SKCanvas c)
    {
        RaisedRect(c, new SKRect(14, 10, 242, 234), 58, 12, ArtColors.AccentDark, ArtColors.AccentLight, ArtColors.Accent, 10, 50, 70);
        RaisedCircle(c, 128, 116, 80, 9, ArtColors.TintLip, ArtColors.White, ArtColors.TintShade, 12, 80);
        using var ink = Fill(ArtColors.Hex("#3B3355"));
        // The letter is a bar and a stem, both centred on x = 128 like the tile, so the icon needs
        // no font.
        c.DrawRoundRect(new SKRect(84, 66, 172, 92), 11, 11, ink);
        c.DrawRoundRect(new SKRect(115, 66, 141, 164), 11, 11, ink);
    }

    /// <summary>
    /// The last argument is 0 for tintable buttons and 80 for the others; the casts keep the
    /// conditional a byte rather than an int.
    /// </summary>
    private static TextureRecipe Button(string name, SKColor lip, SKColor top, SKColor bottom, bool tintable = false) =>
        new(name, 440, 170, c => RaisedRect(c, ButtonFace, ButtonRadius, 12, lip, top, bottom, 18, 70, tintable ? (byte)0 : (byte)80), ButtonSlice, tintable);

    /// <summary>
    /// Has no slice borders, so it is meant to be scaled as a whole.
    /// </summary>
    private static TextureRecipe RoundButton(string name, SKColor lip, SKColor top, SKColor bottom, bool tintable) =>
        new(name, 180, 190, c => RaisedCircle(c, 90, 84, 70, 10, lip, top, bottom, 16, 70, tintable ? (byte)0 : (byte)80), Tintable: tintable);

    private static void DrawInset(SKCanvas c)
    {
        var face = new SKRect(8, 8, 152, 152);
        using var path = RoundRect(face, 32);
        using var fill = Fill(ArtColors.CreamDark);
        c.DrawPath(path, fill);
        // Must follow the fill, which would otherwise cover it.
        InnerShadow(c, path, face, 32, 50, 8, 4);
    }

    private static void DrawDialogFrame(SKCanvas c)
    {
        var outer = new SKRect(24, 16, 376, 376);
        using var outerPath = RoundRect(outer, 60);
        Shadow(c, outerPath, 14, 40, 80);
        using var border = Fill(SKColors.White);
        c.DrawPath(outerPath, border);
        // Ten pixels inside the outer rectangle on every side, which leaves the white below
        // showing as a border.
        var inner = new SKRect(34, 26, 366, 366);
        using var body = Fill(Vertical(inner.Top, inner.Bottom, ArtColors.Hex("#FFFBF6"), ArtColors.Hex("#FFF1E2")));
        c.DrawRoundRect(inner, 52, 52, body);
    }

    private static void DrawBadge(SKCanvas c, SKRect rect, float radius, float ring)
    {
        using var path = RoundRect(rect, radius);
        Shadow(c, path, 3, 6, 80);
        using var white = Fill(SKColors.White);
        c.DrawPath(path, white);
        var face = rect;
        face.Inflate(-ring, -ring);
        using var red = Fill(Vertical(face.Top, face.Bottom, ArtColors.Hex("#FF7482"), ArtColors.Red, ArtColors.RedDark));
        // Taking the ring off the radius as well keeps the corners concentric: the badge's 30 - 5
        // = 25 is half its 50-pixel face, still a circle. The ring must stay smaller than the
        // radius.
        using var facePath = RoundRect(face, radius - ring);
        c.DrawPath(facePath, red);
        Gloss(c, facePath, face, 80, 0.5f);
    }

    private static void DrawProgressTrack(SKCanvas c)
    {
        var face = new SKRect(8, 8, 232, 60);
        using var path = RoundRect(face, 22);
        using var fill = Fill(ArtColors.Ink.WithAlpha(62));
        c.DrawPath(path, fill);
        InnerShadow(c, path, face, 22, 70, 6, 3);
        using var rim = Stroke(SKColors.White.WithAlpha(120), 2);
        var lower = face;
        // Moving in by half the 2-pixel stroke keeps the rim inside the face, and the radius drops
        // from 22 to 21 to match.
        lower.Inflate(-1, -1);
        c.Save();
        // Limits the rim to the lower half, from y = 34 down. Save and Restore keep this clip from
        // affecting later drawing.
        c.ClipRect(new SKRect(0, face.MidY, 240, 76));
        c.DrawRoundRect(lower, 21, 21, rim);
        c.Restore();
    }
}
