/*
 * Lays out two rows of captioned reward pictures on a card. Build passes each picture to Item,
 * which returns the image so that counts and the progress fill can be attached as its children.
 * Positions are fixed, so an added picture needs a free place in its row.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Gallery;

/// <summary>Badges and the red dot, the progress bar, and the reward and prop pictures.</summary>
internal static class ThemeRewardsSection
{
    public static void Build(RectTransform card)
    {
        float y = 45;
        var badge = Item(card, ThemeAssets.Badge, "badge", new Vector2(60, 60), new Vector2(-410, y));
        Count(badge, "3", 60);
        var pill = Item(card, ThemeAssets.BadgePill, "badge pill", new Vector2(104, 60), new Vector2(-300, y), sliced: true);
        Count(pill, "99+", 104);
        Item(card, ThemeAssets.RedDot, "red dot", new Vector2(36, 36), new Vector2(-195, y));

        var track = Item(card, ThemeAssets.ProgressTrack, "progress track · fill 65%", new Vector2(300, 46), new Vector2(20, y), sliced: true);
        // The track is 300 wide and the fill's full length is 288, which leaves 6 at each end. At
        // 65% the fill is 187.2 wide.
        var fill = ThemeArt.Picture(track.Transform, ThemeAssets.ProgressFill, new Vector2(0.65f * 288, 36), Vector2.Zero, sliced: true);
        fill.Color = Palette.ProgressFill;
        // The fill is placed by its centre, so it moves with its length to keep the left end at
        // -144: the centre is -50.4, and half the width is 93.6. Change 0.65 in both lines and in
        // the caption.
        fill.RectTransform!.AnchoredPosition = new Vector2(-144 + 0.65f * 144, 2);

        Item(card, ThemeAssets.Coin, "coin", new Vector2(80, 80), new Vector2(260, y));
        Item(card, ThemeAssets.Star, "star", new Vector2(80, 80), new Vector2(370, y));

        y = -75;
        Item(card, ThemeAssets.ChestClosed, "chest", new Vector2(124, 116), new Vector2(-380, y));
        Item(card, ThemeAssets.ChestOpen, "chest open", new Vector2(124, 116), new Vector2(-230, y));
        Item(card, ThemeAssets.Chain, "chain", new Vector2(100, 100), new Vector2(-80, y));
        Item(card, ThemeAssets.Lock, "lock", new Vector2(86, 100), new Vector2(50, y));
        Item(card, ThemeAssets.Hammer, "hammer", new Vector2(100, 100), new Vector2(180, y));
        Item(card, ThemeAssets.StarEmpty, "star empty", new Vector2(80, 80), new Vector2(310, y));
        Item(card, ThemeAssets.Heart, "heart", new Vector2(80, 76), new Vector2(420, y));
    }

    private static Image Item(RectTransform card, string path, string caption, Vector2 size, Vector2 position, bool sliced = false)
    {
        var image = ThemeArt.Picture(card, path, size, position, sliced);
        // Pictures up to 90 tall share one caption distance, 61, which keeps captions level along
        // a row; a chest 116 tall gets 74.
        float below = MathF.Max(size.Y, 90) / 2 + 16;
        // Captions longer than 12 characters get a wider box, because Caption shrinks text that
        // does not fit.
        ThemeArt.Caption(card, caption, position + new Vector2(0, -below), caption.Length > 12 ? 300f : 130f);
        return image;
    }

    private static void Count(Image badge, string count, float width) =>
        ThemeArt.Display(badge.Transform, count, new Vector2(width, 60), new Vector2(0, 3), TypeScale.Badge, Palette.TextLight);
}
