using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Framework.Dialogs;

/// <summary>
/// The pieces dialog templates are built from, in the theme's look: the full-screen root, the framed panel with
/// its header ribbon, labels, pictures and shadowed titles, buttons, the round close button, a scrolling list on an
/// inset and progress bars.
/// </summary>
public static class DialogKit
{
    public const float HeaderHeight = 170f;

    /// <summary>How far the header ribbon reaches below the frame's top edge: content placed from here sits right under it.</summary>
    public const float HeaderBottom = HeaderHeight / 2f + HeaderDrop;

    /// <summary>Where a framed dialog's content starts below the frame's top edge: a short gap under the header.</summary>
    public const float ContentTop = HeaderBottom + 28f;

    /// <summary>How far the header's middle sits below the frame's top edge.</summary>
    private const float HeaderDrop = 12f;
    public const float CloseButtonSize = 124f;

    public static Font DisplayFont => LoadFont(ThemeAssets.DisplayFont);

    public static Font BodyFont => LoadFont(ThemeAssets.BodyFont);

    public static Font BodyBoldFont => LoadFont(ThemeAssets.BodyBoldFont);

    public static Font IconFont => LoadFont(ThemeAssets.IconFont);

    /// <summary>A dialog's own object: it covers the screen, so its view can be placed anywhere on it.</summary>
    public static GameObject Root(string name)
    {
        var root = new GameObject(name, rect: true);
        root.RectTransform!.Stretch();
        return root;
    }

    public static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name, rect: true);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return go;
    }

    /// <summary>A child placed at <paramref name="at"/> (from the parent's centre, by default anchors) with the size given.</summary>
    public static GameObject Child(GameObject parent, string name, Vector2 at, Vector2 size)
    {
        var go = Child(parent, name);
        go.RectTransform!.AnchoredPosition = at;
        go.RectTransform.SizeDelta = size;
        return go;
    }

    /// <summary>The framed panel, centred, with a fading group for the show animation.</summary>
    public static RectTransform Frame(GameObject root, Vector2 size, Vector2 at = default)
    {
        var view = Child(root, "View");
        var rt = view.RectTransform!;
        rt.AnchoredPosition = at;
        rt.SizeDelta = size;
        view.AddComponent<CanvasGroup>();
        var image = view.AddComponent<Image>();
        image.Sprite = Sprite(ThemeAssets.DialogFrame);
        image.Type = ImageType.Sliced;
        return rt;
    }

    /// <summary>
    /// The opening every framed dialog shares: the root named after its template, the centred frame of
    /// <paramref name="size"/> as the dialog's view, the header with <paramref name="title"/> (none when null) and the
    /// round close button (unless <paramref name="closeButton"/> is false), in that order.
    /// </summary>
    public static FramedDialog<T> Framed<T>(string name, Vector2 size, string? title, bool closeButton = true)
        where T : DialogBase, new()
    {
        var root = Root(name);
        var view = Frame(root, size);
        var dialog = root.AddComponent<T>();
        dialog.viewTransform = view;
        var header = title is null ? null : Header(view, title);
        var close = closeButton ? CloseButton(view) : null;
        return new FramedDialog<T>(root, dialog, view, header, close);
    }

    /// <summary>The orange ribbon across the top of a frame, with the dialog's title.</summary>
    public static Text Header(RectTransform view, string title)
    {
        var header = Child(view.GameObject, "Header");
        var rt = header.RectTransform!;
        rt.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(-40f, HeaderHeight);
        rt.AnchoredPosition = new Vector2(0f, -HeaderDrop);
        var image = header.AddComponent<Image>();
        image.Sprite = Sprite(ThemeAssets.DialogHeader);
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        var text = Label(header, "Title", title, DisplayFont, TypeScale.Heading, Palette.DialogHeaderText, new Vector2(0f, 8f), Vector2.Zero);
        text.RectTransform!.Stretch(40f, 20f, 40f, 0f);
        text.Wrap = false;
        text.BestFit = true;
        text.MinFontSize = TypeScale.Caption;
        Contrast.OutlineOn(text, Palette.DialogHeader);
        return text;
    }

    /// <summary>A label that never takes touches; text is shown as given, never read as markup.</summary>
    public static Text Label(GameObject parent, string name, string content, Font font, float size, Color color, Vector2 at, Vector2 box)
    {
        var text = Child(parent, name, at, box).AddComponent<Text>();
        text.Font = font;
        text.FontSize = size;
        text.Color = color;
        text.Content = content;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A wide button on one of the theme's button textures, with a white caption.</summary>
    public static Button Button(GameObject parent, string name, string caption, string texture, Vector2 at, Vector2 size)
    {
        var go = Child(parent, name, at, size);
        var image = go.AddComponent<Image>();
        image.Sprite = Sprite(texture);
        image.Type = ImageType.Sliced;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        // The texture's bottom lip is part of the button; the caption sits on the face above it.
        var text = Label(go, "Caption", caption, DisplayFont, TypeScale.Button, Palette.ButtonPrimaryText, new Vector2(0f, 6f), Vector2.Zero);
        text.RectTransform!.Stretch(24f, 24f, 24f, 12f);
        text.Wrap = false;
        text.BestFit = true;
        text.MinFontSize = TypeScale.Small;
        if (ButtonFace(texture) is { } face) Contrast.OutlineOn(text, face);
        else text.Color = Palette.TextDark;
        return button;
    }

    /// <summary>The colour of a button texture's face, or null for the white one (which takes dark lettering).</summary>
    public static Color? ButtonFace(string texture) => texture switch
    {
        ThemeAssets.ButtonWhite => null,
        ThemeAssets.ButtonSecondary => Palette.ButtonSecondary,
        ThemeAssets.ButtonAccent => Palette.ButtonAccent,
        ThemeSprites.Common.ButtonGold => Palette.CoinGold,
        _ => Palette.ButtonPrimary,
    };

    /// <summary>The round × button at the frame's top-right corner.</summary>
    public static Button CloseButton(RectTransform view)
    {
        var go = Child(view.GameObject, "CloseButton");
        var rt = go.RectTransform!;
        rt.SetAnchors(new Vector2(1f, 1f), new Vector2(1f, 1f));
        rt.AnchoredPosition = new Vector2(-30f, -28f);
        rt.SizeDelta = new Vector2(CloseButtonSize, CloseButtonSize * 190f / 180f);
        var image = go.AddComponent<Image>();
        image.Sprite = Sprite(ThemeAssets.ButtonRound);
        image.Color = Palette.Error;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        var icon = Label(go, "Icon", Icons.Close, IconFont, TypeScale.Icon, Palette.TextLight, new Vector2(0f, 6f), Vector2.Zero);
        icon.RectTransform!.Stretch();
        icon.Wrap = false;
        return button;
    }

    /// <summary>
    /// A list that scrolls up and down on an inset panel: the inset (<paramref name="insetExtra"/> wider and taller
    /// than the view), the clipped scroll view of <paramref name="viewSize"/>, and its empty content, pinned to the
    /// view's top edge at full width. The content is the scroll's <see cref="ScrollRect.Content"/>.
    /// </summary>
    public static ScrollRect InsetScrollView(GameObject parent, string insetName, Vector2 at, Vector2 viewSize, float insetExtra)
    {
        var inset = Child(parent, insetName);
        inset.RectTransform!.AnchoredPosition = at;
        inset.RectTransform.SizeDelta = viewSize + new Vector2(insetExtra, insetExtra);
        var insetImage = inset.AddComponent<Image>();
        insetImage.Sprite = Sprite(ThemeAssets.PanelInset);
        insetImage.Type = ImageType.Sliced;

        var list = Child(inset, "ScrollView");
        list.RectTransform!.SizeDelta = viewSize;
        return ScrollingList(list);
    }

    /// <summary>
    /// Makes <paramref name="view"/> a clipped list that scrolls up and down, with its empty content pinned to the
    /// view's top edge at full width (the scroll's <see cref="ScrollRect.Content"/>).
    /// </summary>
    public static ScrollRect ScrollingList(GameObject view)
    {
        view.AddComponent<RectMask2D>();
        // The scroll view needs a hit area of its own to be dragged between the rows.
        view.AddComponent<Image>().Color = Palette.TextLight.WithAlpha(0f);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = Child(view, "Content").RectTransform!;
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        scroll.Content = content;
        return scroll;
    }

    /// <summary>A box anchored and pivoted at one point of its parent, placed <paramref name="at"/> from there.</summary>
    public static GameObject Pinned(GameObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var go = Child(parent, name, at, size);
        var rt = go.RectTransform!;
        rt.SetAnchors(anchor, anchor);
        rt.Pivot = anchor;
        return go;
    }

    /// <summary>
    /// A band across the parent's width (less <paramref name="inset"/> on each side), <paramref name="height"/> high,
    /// its top <paramref name="fromTop"/> below the parent's top.
    /// </summary>
    public static GameObject Band(GameObject parent, string name, float fromTop, float height, float inset = 0f)
    {
        var go = Child(parent, name);
        var rt = go.RectTransform!;
        rt.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.SizeDelta = new Vector2(-2f * inset, height);
        rt.AnchoredPosition = new Vector2(0f, -fromTop);
        return go;
    }

    /// <summary>A theme picture at a place that never takes touches; a sliced one stretches by its borders, any other keeps its shape.</summary>
    public static Image Picture(GameObject parent, string name, string path, Vector2 at, Vector2 size, bool sliced = false, Color? color = null)
    {
        var image = Child(parent, name, at, size).AddComponent<Image>();
        image.Sprite = Sprite(path);
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.PreserveAspect = !sliced;
        image.RaycastTarget = false;
        if (color is { } c) image.Color = c;
        return image;
    }

    /// <summary>
    /// A picture filling its box whatever its shape, that never takes touches; without a path it is a plain white
    /// box to tint.
    /// </summary>
    public static Image StretchedPicture(GameObject parent, string name, string? path, Vector2 at, Vector2 size, bool sliced = false)
    {
        var image = Child(parent, name, at, size).AddComponent<Image>();
        if (path is not null) image.Sprite = Sprite(path);
        if (sliced) image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A display-font title with the game's soft drop shadow, for text over pictures; it shrinks to fit its box.</summary>
    public static Text ShadowedTitle(GameObject parent, string name, string content, float size, Vector2 at, Vector2 box, Color? color = null)
    {
        var text = Label(parent, name, content, DisplayFont, size, color ?? Palette.TextLight, at, box);
        text.Wrap = false;
        text.BestFit = true;
        text.MinFontSize = Math.Min(size, TypeScale.Small);
        text.MaxFontSize = size;
        text.Effect = TextEffect.Shadow;
        text.EffectColor = Palette.Shadow;
        text.EffectDistance = new Vector2(0f, -size * 0.06f);
        return text;
    }

    /// <summary>A page of a mode's rules: the text, read from its top left, on an inset panel of its own.</summary>
    public static Text RulesPage(GameObject parent, string name, string textName, string rules, Vector2 at, Vector2 size)
    {
        var page = Child(parent, name, at, size);
        var inset = page.AddComponent<Image>();
        inset.Sprite = Sprite(ThemeAssets.PanelInset);
        inset.Type = ImageType.Sliced;
        inset.RaycastTarget = false;
        var text = Label(page, textName, rules, BodyFont, TypeScale.Body - 4f, Palette.TextBody, Vector2.Zero, Vector2.Zero);
        text.RectTransform!.Stretch(40f, 30f, 40f, 30f);
        text.Alignment = TextAnchor.UpperLeft;
        text.LineSpacing = 1.08f;
        return text;
    }

    /// <summary>
    /// Dresses <paramref name="track"/> as a bar showing how far along something is: the theme's track behind, its
    /// fill stretched across it by a slider the player cannot drag.
    /// </summary>
    public static (Slider Bar, Image Fill) ProgressBar(GameObject track)
    {
        var back = track.AddComponent<Image>();
        back.Sprite = Sprite(ThemeAssets.ProgressTrack);
        back.Type = ImageType.Sliced;
        back.RaycastTarget = false;
        var fill = Child(track, "Fill");
        fill.RectTransform!.Stretch();
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = Sprite(ThemeAssets.ProgressFill);
        fillImage.Type = ImageType.Sliced;
        fillImage.RaycastTarget = false;
        var slider = track.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.Interactable = false;
        return (slider, fillImage);
    }

    public static Sprite? Sprite(string path) => Runtime.Current.Resources.LoadSprite(path);

    private static Font LoadFont(string file)
    {
        var resources = Runtime.Current.Resources;
        return resources.LoadFont(Path.ChangeExtension(file, null)) ?? resources.DefaultFont;
    }
}
