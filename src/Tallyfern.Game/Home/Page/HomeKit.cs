using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Home.Page;

/// <summary>
/// The pieces Home is built from: children pinned to a side of their parent (so they follow the screen's width),
/// theme pictures, and the white outlined captions Home's entries carry on the chapter picture.
/// </summary>
public static class HomeKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>A child pinned at a point of its parent (anchor and pivot both there), <paramref name="at"/> away from it.</summary>
    public static GameObject Pinned(GameObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
        => DialogKit.Pinned(parent, name, anchor, at, size);

    /// <summary>A child stretched over its parent.</summary>
    public static GameObject Filling(GameObject parent, string name)
    {
        var go = DialogKit.Child(parent, name);
        go.RectTransform!.Stretch();
        return go;
    }

    /// <summary>A theme picture that takes no touches; sliced ones stretch by their borders.</summary>
    public static Image Picture(GameObject parent, string name, string path, Vector2 at, Vector2 size, bool sliced = false)
        => DialogKit.Picture(parent, name, path, at, size, sliced);

    /// <summary>Display-face text with a soft drop shadow, as titles sit on pictures.</summary>
    public static Text Title(GameObject parent, string name, string content, float size, Vector2 at, Vector2 box, Color? color = null)
    {
        var text = DialogKit.Label(parent, name, content, DialogKit.DisplayFont, size, color ?? Palette.TextLight, at, box);
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = false;
        text.BestFit = true;
        text.MinFontSize = TypeScale.Small;
        text.MaxFontSize = size;
        text.Effect = TextEffect.Shadow;
        text.EffectColor = Palette.Shadow;
        text.EffectDistance = new Vector2(0f, -size * 0.06f);
        return text;
    }

    /// <summary>The caption under an entry on the chapter picture: white, bold, with a dark outline that reads on any picture.</summary>
    public static Text Caption(GameObject parent, string name, string content, Vector2 at, float width = 220f, float size = TypeScale.Caption)
    {
        var text = DialogKit.Label(parent, name, content, DialogKit.BodyBoldFont, size, Palette.TextLight, at, new Vector2(width, size * 1.5f));
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = false;
        text.BestFit = true;
        text.MinFontSize = TypeScale.MinReadable;
        text.MaxFontSize = size;
        text.Effect = TextEffect.Outline;
        text.EffectColor = Palette.TextDark.WithAlpha(0.75f);
        text.EffectDistance = new Vector2(2.5f, -2.5f);
        return text;
    }
}
