using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Social.League.RankList;

/// <summary>The small pieces the rank list's template is made of: pinned boxes, pictures and the theme's labels.</summary>
internal static class RankListKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>The smallest text size that still reads (12 pixels in a 540-wide window).</summary>
    public const float MinReadable = 24f;

    /// <summary>A box anchored (and pivoted) at one point of its parent, placed from there.</summary>
    public static GameObject Pinned(GameObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
        => DialogKit.Pinned(parent, name, anchor, at, size);

    /// <summary>A band across the parent's whole width, <paramref name="height"/> high, its top <paramref name="fromTop"/> below the parent's.</summary>
    public static GameObject Band(GameObject parent, string name, float fromTop, float height, float inset = 0f)
        => DialogKit.Band(parent, name, fromTop, height, inset);

    public static Image Picture(GameObject parent, string name, string? path, Vector2 at, Vector2 size, bool sliced = false)
        => DialogKit.StretchedPicture(parent, name, path, at, size, sliced);

    /// <summary>Display-font text with the soft drop shadow titles on pictures have.</summary>
    public static Text Title(GameObject parent, string name, string content, float size, Vector2 at, Vector2 box, Color? color = null)
    {
        var text = DialogKit.Label(parent, name, content, DialogKit.DisplayFont, size, color ?? Palette.TextLight, at, box);
        text.Wrap = false;
        text.BestFit = true;
        // Shrunk to fit, but never below what reads in a small window.
        text.MinFontSize = MathF.Min(size, MathF.Max(MinReadable, size * 0.55f));
        text.MaxFontSize = size;
        text.Effect = TextEffect.Shadow;
        text.EffectColor = Palette.Shadow;
        text.EffectDistance = new Vector2(0f, -size * 0.06f);
        return text;
    }

    /// <summary>Body text on one line, shrunk to fit its box: names and numbers.</summary>
    public static Text Line(GameObject parent, string name, string content, float size, Color color, Vector2 at, Vector2 box,
        TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = true)
    {
        var text = DialogKit.Label(parent, name, content, bold ? DialogKit.BodyBoldFont : DialogKit.BodyFont, size, color, at, box);
        text.Alignment = alignment;
        text.Wrap = false;
        text.BestFit = true;
        text.MinFontSize = MathF.Min(size, MathF.Max(MinReadable, size * 0.5f));
        text.MaxFontSize = size;
        return text;
    }

    /// <summary>A round button with a glyph of the icon font.</summary>
    public static Button RoundButton(GameObject parent, string name, string glyph, Color tint, Vector2 anchor, Vector2 at, float size)
    {
        var go = Pinned(parent, name, anchor, at, new Vector2(size, size * 190f / 180f));
        var image = go.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeAssets.ButtonRound);
        image.Color = tint;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        var icon = DialogKit.Label(go, "Icon", glyph, DialogKit.IconFont, size * 0.45f, Palette.TextLight, new Vector2(0f, size * 0.05f), Vector2.Zero);
        icon.RectTransform!.Stretch();
        icon.Alignment = TextAnchor.MiddleCenter;
        icon.Wrap = false;
        return button;
    }
}
