/*
 * Shows the puzzle's pieces on one gradient stage: a pan with four letters at the left, and a row
 * of cell states above a row of tiles at the right. Build reads the cell samples from the Cells
 * table and draws both the pan's letters and the row through Tile. ThemeArt supplies the pictures
 * and text.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Gallery;

/// <summary>The pan with its tiles, every answer cell state and a row of letter tiles, on a chapter-coloured stage.</summary>
internal static class ThemeBoardSection
{
    /// <summary>
    /// One entry per sample cell, drawn from left to right. An empty letter means that no text is
    /// added over the picture.
    /// </summary>
    private static readonly (string Path, string Caption, string Letter, Color Ink)[] Cells =
    [
        (ThemeAssets.CellEmpty, "empty", "", Palette.CellLetter),
        (ThemeAssets.CellShown, "shown", "A", Palette.CellLetter),
        (ThemeAssets.CellHint, "hint", "B", Palette.CellHintLetter),
        (ThemeAssets.CellBigHint, "big hint", "C", Palette.CellBigHintLetter),
        (ThemeAssets.CellBonusLetter, "bonus letter", "D", Palette.CellBonusLetter),
        (ThemeAssets.CellBonusStar, "bonus star", "", Palette.CellBonusLetter),
    ];

    public static void Build(RectTransform card)
    {
        var stage = ThemeArt.Stage(card, new Vector2(950, 360), new Vector2(0, -30));

        var pan = ThemeArt.Picture(stage, ThemeAssets.Pan, new Vector2(290, 290), new Vector2(-310, 10));
        const string panLetters = "LEAF";
        for (int i = 0; i < panLetters.Length; i++)
        {
            // Letters start at the top and go clockwise by quarter turns: L at 90°, E at 0°, A at
            // -90° and F at -180°. Index 1, the selected one, is thus at the right, at (80, 0).
            float angle = MathF.PI / 2 - i * MathF.PI / 2;
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 80f;
            Tile(pan.Transform, panLetters[i].ToString(), at, 84f, selected: i == 1);
        }
        ThemeArt.Caption(stage, "pan · selected tile", new Vector2(-310, -160), 260f, Palette.TextLight);

        for (int i = 0; i < Cells.Length; i++)
        {
            var (path, caption, letter, ink) = Cells[i];
            // Six cells 96 apart run from x -80 to 400. The five tiles below, 120 apart, have the
            // same first and last centres, so the rows line up.
            var at = new Vector2(-80 + i * 96, 85);
            var cell = ThemeArt.Picture(stage, path, new Vector2(76, 82), at, sliced: true);
            if (letter.Length > 0) ThemeArt.Display(cell.Transform, letter, new Vector2(76, 76), new Vector2(0, 4), 46f, ink);
            ThemeArt.Caption(stage, caption, at + new Vector2(0, -62), 94f, Palette.TextLight);
        }

        const string row = "TILES";
        for (int i = 0; i < row.Length; i++)
            Tile(stage, row[i].ToString(), new Vector2(-80 + i * 120, -80), 92f, selected: false);
        ThemeArt.Caption(stage, "letter tiles · display font", new Vector2(160, -155), 420f, Palette.TextLight);
    }

    /// <summary>
    /// Letter size and lift scale with the tile: a tile of 92 gets text of 55.2 raised by 4.6.
    /// </summary>
    private static void Tile(Transform parent, string letter, Vector2 position, float size, bool selected)
    {
        var tile = ThemeArt.Picture(parent, ThemeAssets.Tile, new Vector2(size, size), position);
        // Picture sets the colour to white, so the tint must be applied after it.
        tile.Color = selected ? Palette.TileSelectedFill : Palette.TileFill;
        ThemeArt.Display(tile.Transform, letter, new Vector2(size, size), new Vector2(0, size * 0.05f), size * 0.6f,
            selected ? Palette.TileSelectedLetter : Palette.TileLetter);
    }
}
