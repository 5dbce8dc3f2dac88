/*
 * Draws a still moment of the Gamble mode: header and stopwatch, the board with a half-solved
 * word, the letter pan, and a panel with the reward ladder and crossed swords. The word, the
 * progress and the current reward are fixed values, and nothing ties them together. Pieces of the
 * board, pan, watch and ladder are children of those pictures, so their coordinates count from the
 * parent's centre.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;
using static Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Gallery;

/// <summary>The Gamble mode: the night board with its word, progress dots and sweeping arrows under the countdown, the pan; the reward ladder and the swords below.</summary>
internal static class GamblePage
{
    public static void Build(RectTransform screen)
    {
        Widgets.Box(screen, "night", new Vector2(1080, 1920), Vector2.Zero, Color.Hex("#2B2660"));
        Mock.Pic(screen, Common.LightBurst, new Vector2(1300, 1300), new Vector2(0, 300), tint: Color.Hex("#5E55C8").WithAlpha(0.7f));
        Mock.RoundIcon(screen, Icons.Back, new Vector2(-460, 872), 112);
        Mock.Title(screen, "Chapter 2", new Vector2(-150, 872), TypeScale.Heading, width: 400);
        Mock.CoinCounter(screen, new Vector2(330, 872), "640");

        var watch = Mock.Pic(screen, Common.Stopwatch, new Vector2(120, 128), new Vector2(-110, 730));
        Mock.Pic(watch.Transform, Common.StopwatchHand, new Vector2(14, 42), new Vector2(0, 12), angle: -50);
        Mock.Title(screen, "01:12", new Vector2(40, 722), 64, width: 220);

        var board = Mock.Pic(screen, Gamble.Board, new Vector2(980, 420), new Vector2(0, 430), sliced: true);
        const string word = "GLEAM";
        for (int i = 0; i < word.Length; i++)
        {
            // The first two letters, G and L, are shown; the rest use the empty cell with an empty
            // text, so the answer is not given away.
            bool shown = i < 2;
            Mock.Letter(board.Transform, shown ? ThemeAssets.CellShown : ThemeAssets.CellEmpty, shown ? word[i].ToString() : "", new Vector2(136, 146), new Vector2(-296 + i * 148, 40), Palette.CellLetter);
        }
        Mock.Pic(board.Transform, Gamble.Arrow, new Vector2(110, 110), new Vector2(-420, 40), tint: Palette.CoinGold.WithAlpha(0.85f));
        Mock.Pic(board.Transform, Gamble.Arrow, new Vector2(110, 110), new Vector2(430, 40), tint: Palette.CoinGold.WithAlpha(0.5f));
        // Three of seven dots are on. The step of 70 runs from x = -210 to 210, which leaves the
        // right side free for the pass label.
        for (int d = 0; d < 7; d++) Mock.Pic(board.Transform, d < 3 ? Gamble.DotOn : Gamble.DotOff, new Vector2(56, 56), new Vector2(-210 + d * 70, -130));
        Mock.Body(board.Transform, "Pass ×2", new Vector2(370, -130), 32, Palette.TextLight, 160);

        var pan = Mock.Pic(screen, ThemeAssets.Pan, new Vector2(560, 560), new Vector2(0, -40));
        // The same five letters as the word in another order; the two constants must be changed
        // together for the word to stay spellable.
        const string letters = "MAGLE";
        for (int i = 0; i < letters.Length; i++)
        {
            // Divides the circle by the number of letters, here 72 degrees each, starting at the
            // top and going anticlockwise. The second letter, A, stands at 162 degrees, about
            // (-166, 54).
            var a = MathF.PI / 2 + i * 2 * MathF.PI / letters.Length;
            var tile = Mock.Pic(pan.Transform, ThemeAssets.Tile, new Vector2(150, 150), new Vector2(MathF.Cos(a) * 175, MathF.Sin(a) * 175));
            ThemeArt.Display(tile.Transform, letters[i].ToString(), new Vector2(150, 150), new Vector2(0, 8), 84, Palette.TileLetter);
        }

        // The reward ladder: rows of rewards, the current one gold with the flag.
        var ladder = Mock.Panel(screen, new Vector2(1000, 560), new Vector2(0, -640), "Reward ladder · swords");
        int[] rewards = [1000, 500, 200, 100, 50];
        for (int i = 0; i < rewards.Length; i++)
        {
            var at = new Vector2(-160, 170 - i * 84);
            // Index 3 is the current row, the reward of 100 at y = 170 - 3 * 84 = -82. This flag
            // picks the gold row, the dark text without shadow and the flag picture.
            bool current = i == 4 - 1;
            var row = Mock.Pic(ladder, current ? Gamble.LadderRowCurrent : Gamble.LadderRow, new Vector2(520, 78), at, sliced: true);
            row.BorderScale = 0.75f;
            Mock.Pic(row.Transform, ThemeAssets.Coin, new Vector2(54, 54), new Vector2(-60, 4));
            // N0 adds group separators in the style of the current culture, so 1000 may read
            // differently from one machine to another.
            Mock.Title(row.Transform, rewards[i].ToString("N0"), new Vector2(40, 4), 40, current ? Palette.TextDark : Palette.TextLight, 200, current ? Color.Clear : null);
            // The flag belongs to the ladder, not the row. The row's left edge is at -420 and the
            // flag ends at -430, so it stands just beside it.
            if (current) Mock.Pic(ladder, Gamble.LadderFlag, new Vector2(100, 92), at + new Vector2(-320, 4));
        }
        Mock.Pic(ladder, Gamble.Sword, new Vector2(380, 95), new Vector2(300, 60), angle: 35);
        // Same size and centre as the first sword; 145 is 180 - 35, the mirrored slant, so the two
        // cross in an X.
        var other = Mock.Pic(ladder, Gamble.Sword, new Vector2(380, 95), new Vector2(300, 60), angle: 145);
        _ = other;
        Mock.Body(ladder, "the sword transition", new Vector2(300, -150), 28, Palette.TextMuted, 300);
    }
}
