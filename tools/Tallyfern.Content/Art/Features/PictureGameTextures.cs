/*
 * Registers the picture-game sprites by handing the caller's list to a SpriteGroup, with a name, a
 * canvas size and a drawing callback for each. The drawers keep no state and use coordinates fixed
 * for the registered size, so a size and its drawer must change together. The word card and the
 * three answer buttons go through shared drawers that take only colours, which keeps the button
 * shapes identical.
 */
using SkiaSharp;
using static Tallyfern.Content.Art.IconPainter;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art.Features;

/// <summary>
/// The picture games (Find word, Pic2Word, Lenovo): the picture card, the word card, the connection dot, the
/// answer buttons in their normal, right and wrong looks, and the drop zone for pieces.
/// </summary>
internal static class PictureGameTextures
{
    public static void AddTo(List<TextureRecipe> list)
    {
        var g = new SpriteGroup(list, "PictureGames");
        g.Add("pic_frame", 240, 260, DrawPictureCard, [44, 40, 44, 64]);
        g.Add("word_frame", 300, 130, c => DrawWordCard(c, ArtColors.Hex("#FFFDF8"), ArtColors.Hex("#FFEBD2"), ArtColors.Hex("#E0B98E")), [56, 50, 56, 60]);
        g.Add("connect_dot", 64, 64, DrawDot);
        g.Add("choice_button", 440, 160, c => DrawChoice(c, SKColors.White, ArtColors.Hex("#F1ECF8"), ArtColors.Hex("#C9BFDD")), [66, 58, 66, 74]);
        g.Add("choice_button_right", 440, 160, c => DrawChoice(c, ArtColors.GreenLight, ArtColors.Green, ArtColors.GreenDark), [66, 58, 66, 74]);
        g.Add("choice_button_wrong", 440, 160, c => DrawChoice(c, ArtColors.Hex("#FF8A96"), ArtColors.Red, ArtColors.RedDark), [66, 58, 66, 74]);
        g.Add("piece_target", 240, 240, DrawTarget, [60, 60, 60, 60]);
    }

    private static void DrawPictureCard(SKCanvas c)
    {
        // A white photo card with a wider lower margin; the picture fills the inset window.
        var card = new SKRect(12, 8, 228, 244);
        RaisedRect(c, card, 22, 6, ArtColors.TintLip, SKColors.White, ArtColors.Hex("#F6F3FA"), 16, 60);
        // Inset 16 from the card at the left, top and right but 36 at the bottom, which leaves a
        // 184 by 184 window.
        var window = new SKRect(28, 24, 212, 208);
        using var windowPath = RoundRect(window, 12);
        using var hollow = Fill(ArtColors.Hex("#EFEAF6"));
        c.DrawPath(windowPath, hollow);
        // Comes after the fill, which would otherwise cover it; the radius 12 must match the one
        // in windowPath.
        InnerShadow(c, windowPath, window, 12, 50, 6, 3);
    }

    private static void DrawWordCard(SKCanvas c, SKColor top, SKColor bottom, SKColor rim) =>
        RaisedRect(c, new SKRect(12, 10, 288, 110), 36, 10, rim, top, bottom, 16, 60, 70, SKColors.White.WithAlpha(200), 3);

    private static void DrawDot(SKCanvas c)
    {
        using var ring = Circle(32, 31, 22);
        Glossy(c, ring, ArtColors.AccentLight, ArtColors.Accent, ArtColors.AccentDark, 3, 60, 60);
        // The white disc of radius 9 is painted over the radius 22 one, leaving a coloured ring 13
        // wide.
        using var centre = Fill(SKColors.White);
        c.DrawCircle(32, 31, 9, centre);
    }

    private static void DrawChoice(SKCanvas c, SKColor top, SKColor bottom, SKColor lip) =>
        RaisedRect(c, new SKRect(20, 12, 420, 142), 48, 12, lip, top, bottom, 18, 70, 80);

    private static void DrawTarget(SKCanvas c)
    {
        var zone = new SKRect(16, 16, 224, 224);
        using var fill = Fill(SKColors.White.WithAlpha(70));
        c.DrawRoundRect(zone, 36, 36, fill);
        // The stroke is centred on the zone's edge, so 3 of its 6 units fall outside and 3 lie
        // over the translucent fill drawn before it.
        using var dash = Stroke(SKColors.White, 6);
        dash.PathEffect = SKPathEffect.CreateDash([22, 14], 0);
        c.DrawRoundRect(zone, 36, 36, dash);
    }
}
