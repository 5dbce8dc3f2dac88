/*
 * Draws a still picture of the daily crossword: a header, a row of seven days, the board and the
 * letter pan with two round buttons. The board's cells come from a table of positions, letters and
 * states, and the pan's tiles are set on a circle by angle. Cells and tiles are children of the
 * board and pan, so they move with them.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;
using static Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Gallery;

/// <summary>The daily crossword: its own background, the streak of seven days, the paper board with its square cells, the pan and the props.</summary>
internal static class CrossPage
{
    public static void Build(RectTransform screen)
    {
        Mock.Backdrop(screen, Cross.Background);
        Mock.RoundIcon(screen, Icons.Back, new Vector2(-460, 872), 112);
        var title = Mock.Pic(screen, ThemeAssets.Pill, new Vector2(380, 100), new Vector2(-120, 872), sliced: true, tint: Palette.DialogBackground);
        Mock.Title(title.Transform, "Daily Puzzle", new Vector2(0, 4), 50, Palette.TextDark, 340, Color.Clear);
        Mock.CoinCounter(screen, new Vector2(330, 872), "980");

        // Days with d below 4 count as done; the same test picks the cell, the number's colour and
        // the tick, so change it in all three places.
        for (int d = 0; d < 7; d++)
        {
            var at = new Vector2(-390 + d * 130, 730);
            Mock.Pic(screen, d < 4 ? Missions.DayCellDone : Missions.DayCell, new Vector2(110, 120), at, sliced: true).BorderScale = 0.6f;
            Mock.Title(screen, (d + 1).ToString(), at + new Vector2(0, 8), 40, d < 4 ? Palette.CoinGoldDark : Palette.TextMuted, 100, Color.Clear);
            if (d < 4) Mock.Pic(screen, Common.TickSmall, new Vector2(40, 40), at + new Vector2(34, -40));
        }

        // A small crossword: SEA across, SKY down from its S, ASK across the foot, YES down.
        var board = Mock.Pic(screen, Cross.Board, new Vector2(820, 820), new Vector2(0, 210), sliced: true);
        // Keys are (row, column) with row 0 at the top. A position left out, such as (1, 1), is a
        // gap with no cell.
        var grid = new Dictionary<(int, int), (char Letter, int State)>
        {
            [(0, 0)] = ('S', 1), [(0, 1)] = ('E', 1), [(0, 2)] = ('A', 1),
            [(1, 0)] = ('K', 2), [(2, 0)] = ('Y', 1), [(2, 1)] = ('E', 0), [(2, 2)] = ('S', 0),
            [(1, 2)] = ('S', 0), [(3, 2)] = ('K', 0), [(4, 2)] = ('Y', 0), [(4, 1)] = ('A', 2), [(4, 0)] = ('W', 0),
        };
        foreach (var ((row, col), (letter, state)) in grid)
        {
            // The position is squeezed sideways by 0.62 when used below: column step 220 becomes
            // 136.4 for cells 132 wide, while rows stay 150 apart for a height of 140. Cell (0, 0)
            // ends at (-136.4, 290).
            var at = new Vector2(-220 + col * 220, 300 - row * 150);
            string path = state switch { 1 => Cross.Cell, 2 => Cross.CellHint, _ => Cross.CellEmpty };
            Mock.Letter(board.Transform, path, state == 0 ? "" : letter.ToString(), new Vector2(132, 140), at * new Vector2(0.62f, 1f) + new Vector2(0, -10),
                state == 2 ? Palette.CellHintLetter : Palette.CellLetter);
        }

        var pan = Mock.Pic(screen, ThemeAssets.Pan, new Vector2(560, 560), new Vector2(0, -520));
        const string letters = "SKAY";
        for (int i = 0; i < letters.Length; i++)
        {
            // Starts at the top and goes anticlockwise in equal steps: S top, K left, A bottom, Y
            // right.
            var a = MathF.PI / 2 + i * 2 * MathF.PI / letters.Length;
            var tile = Mock.Pic(pan.Transform, ThemeAssets.Tile, new Vector2(150, 150), new Vector2(MathF.Cos(a) * 170, MathF.Sin(a) * 170));
            ThemeArt.Display(tile.Transform, letters[i].ToString(), new Vector2(150, 150), new Vector2(0, 8), 84, Palette.TileLetter);
        }
        Mock.RoundIcon(screen, Icons.Hint, new Vector2(-420, -700), 130, Palette.Accent, Palette.TextLight);
        Mock.RoundIcon(screen, Icons.Hammer, new Vector2(420, -700), 130, Palette.Accent, Palette.TextLight);
    }
}
