using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Modes.Boggle;

/// <summary>The small builders the Boggle page and dialogs are laid out with: pictures, captions on pictures, bars.</summary>
public static class BoggleViews
{
    /// <summary>A picture at a place from the parent's centre; stretchable ones are 9-sliced, others keep their shape.</summary>
    public static Image Picture(GameObject parent, string name, string path, Vector2 at, Vector2 size, bool sliced = false)
    {
        var image = DialogKit.Child(parent, name, at, size).AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(path);
        image.RaycastTarget = false;
        if (sliced) image.Type = ImageType.Sliced;
        else image.PreserveAspect = true;
        return image;
    }

    /// <summary>A plain shape: a disc or a box of one colour.</summary>
    public static Image Disc(GameObject parent, string name, Vector2 at, float diameter, Color color)
    {
        var image = DialogKit.Child(parent, name, at, new Vector2(diameter, diameter)).AddComponent<Image>();
        image.Sprite = ShapeTextures.Circle(256, 2f);
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Display-font text with the soft drop shadow titles and numbers wear on the page.</summary>
    public static Text Title(GameObject parent, string name, string content, Vector2 at, Vector2 box, float size, Color? color = null)
    {
        var text = DialogKit.Label(parent, name, content, DialogKit.DisplayFont, size, color ?? Palette.TextLight, at, box);
        text.Wrap = false;
        text.BestFit = true;
        text.MinFontSize = MathF.Min(size, TypeScale.Small);
        text.MaxFontSize = size;
        // Light lettering stands on ribbons, pills and the page's picture: an outline reads on all of them.
        if (color is null) Contrast.OutlineOn(text, Palette.TextDark);
        return text;
    }

    /// <summary>Bold body text.</summary>
    public static Text Body(GameObject parent, string name, string content, Vector2 at, Vector2 box, float size, Color color, TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var text = DialogKit.Label(parent, name, content, DialogKit.BodyBoldFont, size, color, at, box);
        text.Alignment = anchor;
        return text;
    }

    /// <summary>A bar: the theme's track and a fill that grows from the left as its fill amount does.</summary>
    public static Image Bar(GameObject parent, string name, Vector2 at, Vector2 size, Color fillColor, out Image track)
    {
        track = Picture(parent, name, ThemeAssets.ProgressTrack, at, size, sliced: true);
        return Fill(track.GameObject, size, fillColor);
    }

    /// <summary>The fill of a bar of that size, inside its track's rim.</summary>
    public static Image Fill(GameObject parent, Vector2 size, Color fillColor)
    {
        var fill = DialogKit.Child(parent, "Fill", new Vector2(0f, 3f), new Vector2(size.X - 14f, size.Y - 16f)).AddComponent<Image>();
        fill.Sprite = DialogKit.Sprite(ThemeSprites.Chests.ProgressFillStripes);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.Color = fillColor;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>A round button with an icon glyph on one of the theme's round textures.</summary>
    public static Button RoundButton(GameObject parent, string name, string glyph, Vector2 at, float size, string texture, Color ink)
    {
        var go = DialogKit.Child(parent, name, at, new Vector2(size, size * 190f / 180f));
        var image = go.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(texture);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        var icon = DialogKit.Label(go, "Icon", glyph, DialogKit.IconFont, size * 0.4f, ink, new Vector2(0f, size * 0.04f), Vector2.Zero);
        icon.RectTransform!.Stretch();
        icon.Wrap = false;
        return button;
    }

    /// <summary>A number counting from one value to another in steps, one step every 0.05 s; the text changes only when the number does.</summary>
    public static Tween CountTween(Text? text, int from, int to, int step)
    {
        int steps = Math.Abs(to - from) / step;
        int shown = from;
        return Tweens.To(() => 0f, t =>
        {
            int value = from + Math.Sign(to - from) * step * (int)MathF.Round(t * steps);
            if (value == shown || text is null) return;
            shown = value;
            text.Content = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }, 1f, steps * 0.05f).SetEase(Ease.Linear);
    }
}
