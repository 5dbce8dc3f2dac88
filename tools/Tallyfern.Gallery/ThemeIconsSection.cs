/*
 * Lists the icon font's glyphs by reflection over Icons and lays them out in rows, each with its
 * field name below.
 */
using System.Numerics;
using System.Reflection;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Gallery;

/// <summary>Every glyph of the icon font, in a grid, each with its name.</summary>
internal static class ThemeIconsSection
{
    /// <summary>
    /// Eleven columns of 86 take 946 units of the card's width.
    /// </summary>
    private const int Columns = 11;
    private const float CellWidth = 86f;
    private const float RowHeight = 72f;

    public static void Build(RectTransform card)
    {
        // Only public string constants pass the filter, so a new constant in Icons appears here
        // without a change to this class.
        var glyphs = typeof(Icons).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (Name: f.Name, Glyph: (string)f.GetRawConstantValue()!))
            .ToArray();
        float top = card.SizeDelta.Y / 2 - 90;
        for (int i = 0; i < glyphs.Length; i++)
        {
            // Integer division gives the row. Index 12 is column 1 of row 1: x is -430 + 86 =
            // -344, and y is 72 below the top row.
            var at = new Vector2(-(Columns - 1) * CellWidth / 2 + i % Columns * CellWidth, top - i / Columns * RowHeight);
            ThemeArt.Glyph(card, glyphs[i].Glyph, new Vector2(CellWidth, 46), at + new Vector2(0, 10), 34f, Palette.TextDark);
            ThemeArt.Caption(card, glyphs[i].Name, at + new Vector2(0, -24), CellWidth - 4, Palette.TextMuted);
        }
    }
}
