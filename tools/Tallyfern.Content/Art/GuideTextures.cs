/*
 * Builds shared interface pieces: the tutorial hand, a tooltip tail, two card faces and an avatar
 * ring. AddTo puts the recipes straight into the caller's list, without a sprite group; short
 * drawings are written inline and longer ones have their own method. DrawHandFigure also serves
 * the tooth tutorial, which scales and moves it, so a change to its outline shows up there too.
 */
using SkiaSharp;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art;

/// <summary>Pieces for tutorials, reward cards and player lists: the pointing hand, a tooltip tail, card faces and an avatar ring.</summary>
internal static class GuideTextures
{
    public static void AddTo(List<TextureRecipe> list)
    {
        list.Add(new("guide_hand", 180, 220, DrawHandFigure));
        list.Add(new("tooltip_tail", 48, 30, c =>
        {
            using var tail = new SKPath();
            // The wide side lies on the image's top edge, so the tail can join a box above it
            // without a gap. Both sides curve in to the tip at (24, 28), and the plain white
            // leaves the colour to the tint.
            tail.MoveTo(0, 0);
            tail.LineTo(48, 0);
            tail.QuadTo(30, 10, 24, 28);
            tail.QuadTo(18, 10, 0, 0);
            tail.Close();
            using var p = Fill(SKColors.White);
            c.DrawPath(tail, p);
        }, Tintable: true));
        list.Add(new("card_back", 200, 260, DrawCardBack));
        list.Add(new("card_front", 200, 260, c =>
        {
            // Uses the same outer rectangle and corner as DrawCardBack, so the two faces keep one
            // outline when a card is turned.
            RaisedRect(c, new SKRect(12, 8, 188, 240), 24, 8, ArtColors.TintLip, SKColors.White, SKColors.White, 14, 60);
            var inner = new SKRect(24, 20, 176, 228);
            using var face = Fill(Vertical(inner.Top, inner.Bottom, ArtColors.Hex("#FFFBF3"), ArtColors.Hex("#FFF0DA")));
            c.DrawRoundRect(inner, 16, 16, face);
            using var line = Stroke(ArtColors.Gold.WithAlpha(200), 3);
            // SKRect is a struct, so this is a copy and Inflate leaves inner untouched. The
            // negative amounts shrink it by 8 on each side, to 32, 28, 168, 220.
            var lineRect = inner;
            lineRect.Inflate(-8, -8);
            c.DrawRoundRect(lineRect, 10, 10, line);
        }));
        list.Add(new("avatar_frame", 180, 180, c =>
        {
            using var ring = Circle(90, 88, 76);
            using var ringStroke = Stroke(ArtColors.Ink.WithAlpha(70), 16);
            // The blurred, slightly wider ring is drawn 4 pixels lower and before the gold, so it
            // shows as a soft shadow beneath it.
            ringStroke.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            c.Save();
            c.Translate(0, 4);
            c.DrawPath(ring, ringStroke);
            c.Restore();
            using var gold = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14,
                Shader = Vertical(12, 164, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDark),
            };
            c.DrawPath(ring, gold);
            using var shine = Stroke(SKColors.White.WithAlpha(150), 3);
            // The gold stroke covers radii 69 to 83, so a line of 3 at radius 81 stays within its
            // outer edge as a highlight.
            c.DrawCircle(90, 88, 81, shine);
        }));
    }

    private static void DrawCardBack(SKCanvas c)
    {
        RaisedRect(c, new SKRect(12, 8, 188, 240), 24, 8, ArtColors.BlueDark, SKColors.White, SKColors.White, 14, 60);
        var inner = new SKRect(22, 18, 178, 230);
        using var innerPath = RoundRect(inner, 18);
        using var blue = Fill(Vertical(inner.Top, inner.Bottom, ArtColors.BlueLight, ArtColors.Blue, ArtColors.BlueDark));
        c.DrawPath(innerPath, blue);
        c.Save();
        c.ClipPath(innerPath, SKClipOperation.Intersect, true);
        using var pattern = Fill(SKColors.White.WithAlpha(34));
        for (var y = 0; y < 12; y++)
            for (var x = 0; x < 8; x++)
            {
                // Odd rows shift by 12, half the column step, which staggers the pattern. The grid
                // runs past the panel on the right and at the bottom, and the clip trims it there.
                using var diamond = Shapes.Sparkle(22 + x * 24 + (y % 2) * 12, 18 + y * 22, 8, 0.45f);
                c.DrawPath(diamond, pattern);
            }
        c.Restore();
        RewardTextures.DrawStar(c, 100, 126, 46, ArtColors.GoldLight, ArtColors.Gold, ArtColors.GoldDark, 5, shadow: true);
    }

    internal static void DrawHandFigure(SKCanvas c)
    {
        // A white glove pointing up, outlined in ink, with a soft shadow: the tutorial's "swipe here" hand.
        using var hand = new SKPath();
        hand.AddRoundRect(new SKRect(70, 14, 108, 130), 19, 19);               // index finger
        hand.AddRoundRect(new SKRect(44, 96, 156, 204), 42, 42);              // palm
        hand.AddRoundRect(new SKRect(104, 84, 136, 146), 16, 16);             // middle finger, folded
        hand.AddRoundRect(new SKRect(128, 96, 160, 156), 16, 16);             // ring finger, folded
        var thumb = new SKPath();
        // The thumb is built around the origin so that it turns about its own upper part, then
        // moved to (52, 134). After the turn its lower end points into the palm and the tip sticks
        // out on the left.
        thumb.AddRoundRect(new SKRect(-18, -14, 18, 44), 18, 18);
        thumb.Transform(SKMatrix.CreateRotationDegrees(-40).PostConcat(SKMatrix.CreateTranslation(52, 134)));
        // Merging the parts leaves one silhouette, so the stroke below follows only the outside
        // and not the edges where fingers and palm overlap. If the operation gives null, the hand
        // is drawn without its thumb.
        using var union = hand.Op(thumb, SKPathOp.Union) ?? hand;
        Shadow(c, union, 8, 14, 70);
        using var edge = Stroke(ArtColors.Hex("#3B3355"), 9);
        // The outline is stroked before the fill, which covers its inner half and leaves 4.5 of
        // the 9 pixels visible.
        c.DrawPath(union, edge);
        using var glove = Fill(Vertical(14, 204, SKColors.White, ArtColors.Hex("#E8E4F0")));
        c.DrawPath(union, glove);
        using var crease = Stroke(ArtColors.Hex("#3B3355").WithAlpha(120), 4);
        // The union removed the borders between the fingers, so these two lines bring back the
        // folds: one at the index finger's right edge, one in the overlap of the folded fingers.
        c.DrawLine(108, 110, 108, 140, crease);
        c.DrawLine(132, 118, 132, 150, crease);
        using var cuff = Fill(ArtColors.Accent);
        // Drawn last to hide the palm's rounded bottom, which ends at y = 204, inside the cuff's
        // 190 to 216.
        c.DrawRoundRect(new SKRect(52, 190, 148, 216), 10, 10, cuff);
        thumb.Dispose();
    }
}
