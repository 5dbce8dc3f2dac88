/*
 * Sets the active flag, alpha and colour of UI elements from several notations. Colours come as
 * float channels, as a packed integer or as text, and each SetColor overload ends in one
 * assignment to the graphic's Color. Packed channels are shifted out as bytes and divided by 255,
 * so 0xFF8000 becomes 1, about 0.5 and 0. The numeric overloads keep the current alpha when none
 * is given.
 */
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Util;

/// <summary>Activity and colour setters for UI elements.</summary>
public static class UIExtensions
{
    /// <summary>
    /// Lookup ignores case, so "Red" and "red" match. Some names share a colour (cyan and aqua,
    /// fuchsia and magenta, grey and gray), and green is the half-bright 128 while lime is the full
    /// 255.
    /// </summary>
    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new Color(1f, 0f, 0f),
        ["cyan"] = new Color(0f, 1f, 1f),
        ["blue"] = new Color(0f, 0f, 1f),
        ["darkblue"] = new Color(0f, 0f, 160 / 255f),
        ["lightblue"] = new Color(173 / 255f, 216 / 255f, 230 / 255f),
        ["purple"] = new Color(128 / 255f, 0f, 128 / 255f),
        ["yellow"] = new Color(1f, 1f, 0f),
        ["lime"] = new Color(0f, 1f, 0f),
        ["fuchsia"] = new Color(1f, 0f, 1f),
        ["magenta"] = new Color(1f, 0f, 1f),
        ["white"] = new Color(1f, 1f, 1f),
        ["silver"] = new Color(192 / 255f, 192 / 255f, 192 / 255f),
        ["grey"] = new Color(128 / 255f, 128 / 255f, 128 / 255f),
        ["gray"] = new Color(128 / 255f, 128 / 255f, 128 / 255f),
        ["black"] = new Color(0f, 0f, 0f),
        ["orange"] = new Color(1f, 165 / 255f, 0f),
        ["brown"] = new Color(165 / 255f, 42 / 255f, 42 / 255f),
        ["maroon"] = new Color(128 / 255f, 0f, 0f),
        ["green"] = new Color(0f, 128 / 255f, 0f),
        ["olive"] = new Color(128 / 255f, 128 / 255f, 0f),
        ["navy"] = new Color(0f, 0f, 128 / 255f),
        ["teal"] = new Color(0f, 128 / 255f, 128 / 255f),
        ["aqua"] = new Color(0f, 1f, 1f),
    };

    /// <summary>Sets the object's own active flag when it differs; a missing or destroyed component is ignored.</summary>
    public static void SetActive(this Component? component, bool active)
    {
        // The check comes first because GameObject is read from the component next; as this is an
        // extension method, a null component can get this far.
        if (!component.IsAlive()) return;
        if (component.GameObject.ActiveSelf != active) component.GameObject.SetActive(active);
    }

    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Alpha = alpha;

    public static void SetColor(this Graphic graphic, float r, float g, float b, float? alpha = null) =>
        graphic.Color = new Color(r, g, b, alpha ?? graphic.Color.A);

    /// <summary>Colour from 0xRRGGBB; alpha 0–255 when given, else the current alpha stays.</summary>
    public static void SetColor(this Graphic graphic, int rgb, int? alpha = null) =>
        graphic.Color = new Color(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f,
            alpha is { } a ? a / 255f : graphic.Color.A);

    /// <summary>"#RRGGBB", "#RRGGBBAA" or a colour name; anything else leaves the colour as it was.</summary>
    public static void SetColor(this Graphic graphic, string? text)
    {
        // Null and empty text must leave here, before the first character is read.
        if (string.IsNullOrEmpty(text)) return;
        // Hex text that does not parse falls through to the name table, where no key begins with
        // '#', so the colour stays. Both text forms replace the whole colour, so the current alpha
        // is not carried over.
        if (text[0] == '#' && Color.TryParseHex(text, out var parsed)) graphic.Color = parsed;
        else if (NamedColors.TryGetValue(text, out var named)) graphic.Color = named;
    }
}
