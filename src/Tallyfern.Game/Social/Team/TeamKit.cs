using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Animations;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Social.Team;

/// <summary>
/// The pieces the team page, its rows and dialogs are built from. Every text that can hold another player's words
/// (team names, descriptions, member names) is a plain label: markup in it shows as typed.
/// </summary>
public static class TeamKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>A box anchored and pivoted at one point of its parent, placed from there.</summary>
    public static GameObject Pinned(GameObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
        => DialogKit.Pinned(parent, name, anchor, at, size);

    /// <summary>A band across the parent's width, its top <paramref name="fromTop"/> below the parent's top.</summary>
    public static GameObject Band(GameObject parent, string name, float fromTop, float height)
        => DialogKit.Band(parent, name, fromTop, height);

    /// <summary>A child filling its parent between the given margins.</summary>
    public static GameObject Fill(GameObject parent, string name, float top = 0f, float bottom = 0f)
    {
        var go = DialogKit.Child(parent, name);
        go.RectTransform!.Stretch(0f, bottom, 0f, top);
        return go;
    }

    /// <summary>Text on one line that shrinks to fit: names and numbers. Never markup.</summary>
    public static Text Line(GameObject parent, string name, string content, float size, Color color, Vector2 at, Vector2 box,
        TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = true)
    {
        var text = DialogKit.Label(parent, name, content, bold ? DialogKit.BodyBoldFont : DialogKit.BodyFont, size, color, at, box);
        text.RichText = false;
        text.Alignment = alignment;
        text.Wrap = false;
        text.BestFit = true;
        text.MinFontSize = size * 0.5f;
        text.MaxFontSize = size;
        return text;
    }

    /// <summary>Wrapped body text (a description, a notice). Never markup.</summary>
    public static Text Paragraph(GameObject parent, string name, string content, float size, Color color, Vector2 at, Vector2 box)
    {
        var text = DialogKit.Label(parent, name, content, DialogKit.BodyFont, size, color, at, box);
        text.RichText = false;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = true;
        text.LineSpacing = 1.05f;
        return text;
    }

    public static Image Picture(GameObject parent, string name, string? path, Vector2 at, Vector2 size, bool sliced = false)
        => DialogKit.StretchedPicture(parent, name, path, at, size, sliced);

    /// <summary>A plate behind a group of things: the theme's panel, tinted.</summary>
    public static Image Plate(GameObject parent, string name, Vector2 at, Vector2 size, Color tint)
    {
        var plate = Picture(parent, name, ThemeAssets.Panel, at, size, sliced: true);
        plate.Color = tint;
        return plate;
    }

    /// <summary>A vertical list that scrolls: the clipped view and its content, which grows with its rows.</summary>
    public static ScrollRect List(GameObject parent, string name, Vector2 at, Vector2 size, float spacing = 16f)
    {
        var view = DialogKit.Child(parent, name, at, size);
        var scroll = DialogKit.ScrollingList(view);
        Column(scroll.Content!.GameObject, spacing).ChildAlignment = TextAnchor.UpperCenter;
        return scroll;
    }

    /// <summary>Stacks a list's rows down its content at the list's width, each at its own height; the content grows with them.</summary>
    public static VerticalLayoutGroup Column(GameObject content, float spacing = 10f)
    {
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.Padding = new RectOffset(8);
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return column;
    }

    /// <summary>A row of a list: a fixed height, the width the list gives it.</summary>
    public static GameObject Row(Transform content, string name, float height)
    {
        var row = new GameObject(name, rect: true);
        row.Transform.SetParent(content, worldPositionStays: false);
        row.AddComponent<LayoutElement>().PreferredHeight = height;
        return row;
    }

    /// <summary>The turning ring shown while a request is on its way (hidden at first).</summary>
    public static Image Spinner(GameObject parent, Vector2 at)
    {
        var spinner = Pinned(parent, "Loading", Centre, at, new Vector2(140f, 140f));
        var image = spinner.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeSprites.Common.LightRing);
        image.RaycastTarget = false;
        spinner.AddComponent<RotateAnimate>().speed = -60f;
        spinner.SetActive(false);
        return image;
    }

    /// <summary>A small round arrow button (the choice arrows of the create panel and the editor).</summary>
    public static Button Arrow(GameObject parent, string name, string glyph, Vector2 at)
    {
        var go = DialogKit.Child(parent, name, at, new Vector2(110f, 116f));
        var image = go.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeAssets.ButtonRound);
        image.Color = Palette.Info;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        var icon = DialogKit.Label(go, "Icon", glyph, DialogKit.IconFont, TypeScale.Icon, Palette.TextLight, new Vector2(0f, 6f), Vector2.Zero);
        icon.RectTransform!.Stretch();
        icon.Alignment = TextAnchor.MiddleCenter;
        icon.Wrap = false;
        return button;
    }

    /// <summary>A one-line text field on an inset, with its grey placeholder and caret.</summary>
    public static InputField Field(GameObject parent, string name, string placeholder, Vector2 at, Vector2 size, int limit = 0)
    {
        var go = DialogKit.Child(parent, name, at, size);
        var back = go.AddComponent<Image>();
        back.Sprite = DialogKit.Sprite(ThemeAssets.PanelInset);
        back.Type = ImageType.Sliced;
        var field = go.AddComponent<InputField>();
        field.TargetGraphic = back;
        var text = Line(go, "Text", "", TypeScale.Body, Palette.TextDark, Vector2.Zero, size - new Vector2(60f, 20f), bold: false);
        var hint = Line(go, "Placeholder", placeholder, TypeScale.Body, Palette.TextBody, Vector2.Zero, size - new Vector2(60f, 20f), bold: false);
        var caret = DialogKit.Child(go, "Caret", Vector2.Zero, new Vector2(4f, size.Y * 0.5f)).AddComponent<Image>();
        caret.Color = Palette.TextDark;
        caret.RaycastTarget = false;
        // The caret first: setting the text component shows the field as it is, caret hidden until typing starts.
        field.Caret = caret;
        field.Placeholder = hint;
        field.TextComponent = text;
        field.CharacterLimit = limit;
        return field;
    }

    /// <summary>One of the sub-page tabs at the top of a view: the button shown while its page is not, and the lit look while it is.</summary>
    public static (Button Down, Image Up) SubTab(GameObject parent, string name, string caption, Vector2 at, Vector2 size)
    {
        var down = DialogKit.Button(parent, name + "Down", caption, ThemeAssets.ButtonWhite, at, size);
        down.GetComponentInChildren<Text>()!.Color = Palette.TextBody;
        var up = Picture(parent, name + "Up", ThemeAssets.ButtonAccent, at, size, sliced: true);
        // The lit tab's caption as large as the others', so the row does not shrink the tab that is shown.
        var upText = Line(up.GameObject, "Caption", caption, TypeScale.Button, Palette.TextLight, new Vector2(0f, 6f), size - new Vector2(48f, 36f),
            TextAnchor.MiddleCenter);
        upText.Font = DialogKit.DisplayFont;
        upText.BestFit = true;
        upText.MinFontSize = TypeScale.Small;
        upText.MaxFontSize = TypeScale.Button;
        Contrast.OutlineOn(upText, Palette.ButtonAccent);
        up.GameObject.SetActive(false);
        return (down, up);
    }
}
