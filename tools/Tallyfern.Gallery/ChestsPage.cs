/*
 * Draws the chest opening as a still mock-up and returns nothing. The upper half stacks backdrop,
 * rays, burst and ring behind the open chapter chest, then deals four reward cards beneath it. The
 * lower half is a panel whose pieces are placed in the panel's own coordinates, not the screen's.
 * Positions count from the centre with y upwards, and the order of the calls decides what lies on
 * top.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;
using static Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Gallery;

/// <summary>The chest opening: the page of light, the chapter chest bursting open and its reward cards; then every chest in its three looks and the home chests' plates.</summary>
internal static class ChestsPage
{
    public static void Build(RectTransform screen)
    {
        Mock.Backdrop(screen, Chests.PageBackgroundChapter);
        Mock.Title(screen, "Chapter Chest", new Vector2(0, 840), TypeScale.Title);
        Mock.Pic(screen, ThemeAssets.LightRays, new Vector2(900, 900), new Vector2(0, 420), tint: Color.White.WithAlpha(0.45f));
        Mock.Pic(screen, Common.LightBurst, new Vector2(700, 700), new Vector2(0, 460), tint: Palette.CoinGold.WithAlpha(0.8f));
        Mock.Pic(screen, Common.LightRing, new Vector2(560, 560), new Vector2(0, 470), tint: Color.White.WithAlpha(0.7f));
        Mock.Pic(screen, Chests.ChapterOpen, new Vector2(480, 450), new Vector2(0, 450));

        // The reward cards, dealt in a row: two turned, two still face down.
        (string Path, string Count)[] cards = [(Rewards.Coins, "+300"), (Rewards.BigHint, "+2"), ("", ""), ("", "")];
        // The step of 250 puts the cards at x = -375, -125, 125 and 375, even about the centre.
        // Another card would need a new start value to keep the row centred.
        for (int i = 0; i < cards.Length; i++)
        {
            var at = new Vector2(-375 + i * 250, 40);
            // An empty path marks a card still face down: only its back is drawn, and the skip
            // keeps the empty path and count from reaching Pic and Title.
            if (cards[i].Path.Length == 0)
            {
                Mock.Pic(screen, ThemeAssets.CardBack, new Vector2(220, 286), at);
                continue;
            }
            Mock.Pic(screen, ThemeAssets.CardFront, new Vector2(220, 286), at);
            Mock.Pic(screen, cards[i].Path, new Vector2(150, 150), at + new Vector2(0, 30));
            Mock.Title(screen, cards[i].Count, at + new Vector2(0, -74), 52, Palette.TextDark, shadow: Color.Clear);
        }
        Mock.Body(screen, "Tap to continue", new Vector2(0, -160), 38, Palette.TextLight);

        var sheet = Mock.Panel(screen, new Vector2(1020, 700), new Vector2(0, -590), "Chests: closed, opening, open · plates · bar");
        string[][] kinds = [[Chests.LevelClosed, Chests.LevelOpening, Chests.LevelOpen], [Chests.WordClosed, Chests.WordOpening, Chests.WordOpen], [Chests.ChapterClosed, Chests.ChapterOpening, Chests.ChapterOpen]];
        string[] names = ["level", "word", "chapter"];
        // Rows are kinds and columns are looks: the open word chest (k = 1, s = 2) lands at x =
        // -110, y = 15. The bounds are fixed at 3, so kinds, its inner arrays and names must each
        // hold at least three entries.
        for (int k = 0; k < 3; k++)
            for (int s = 0; s < 3; s++)
                Mock.Pic(sheet, kinds[k][s], new Vector2(150, 140), new Vector2(-410 + s * 150, 190 - k * 175));
        // Each caption sits under the middle column, 78 below its row's centre; the chests reach
        // 70 down, so the text starts clear of them only by a little.
        for (int k = 0; k < 3; k++) ThemeArt.Caption(sheet, names[k], new Vector2(-410 + 150, 112 - k * 175), 200);
        Mock.Piece(sheet, Chests.PlateLocked, new Vector2(150, 150), new Vector2(60, 150), "plate locked");
        Mock.Pic(sheet, Chests.WordClosed, new Vector2(130, 122), new Vector2(60, 158));
        Mock.Piece(sheet, Chests.PlateReady, new Vector2(150, 150), new Vector2(250, 150), "plate ready");
        Mock.Pic(sheet, Chests.LevelOpening, new Vector2(130, 122), new Vector2(250, 158));
        // The fill and the text are separate arguments and must be changed together: 21 of 30 is
        // 0.7.
        Mock.Bar(sheet, new Vector2(420, 54), new Vector2(160, -10), 0.7f, "21/30", Chests.ProgressFillStripes, Palette.Success);
        Mock.Bar(sheet, new Vector2(420, 54), new Vector2(160, -90), 0.35f, "Level 2/5", Chests.ProgressFillStripes, Palette.Accent);
        Mock.Piece(sheet, Chests.PageBackground, new Vector2(70, 124), new Vector2(10, -224), "page");
        Mock.Piece(sheet, Chests.PageBackgroundChapter, new Vector2(70, 124), new Vector2(120, -224), "chapter page");
        Mock.Piece(sheet, Chests.LightStrip, new Vector2(150, 30), new Vector2(270, -224), "light strip");
        // Same size and place as the piece above, so the gold tint shows over it while the piece
        // supplies the name.
        Mock.Pic(sheet, Chests.LightStrip, new Vector2(150, 30), new Vector2(270, -224), tint: Palette.CoinGold);
        Mock.Piece(sheet, Rewards.Treble, new Vector2(100, 100), new Vector2(410, -224), "treble");
    }
}
