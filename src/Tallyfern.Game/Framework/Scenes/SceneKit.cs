using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Home.Page;

namespace Tallyfern.Game.Framework.Scenes;

/// <summary>The shared pieces of the scenes: the canvas root, a puzzle screen's picture or a gradient backdrop, soft discs, the top bar's round buttons and pills.</summary>
public static class SceneKit
{
    public const float TopBarY = 1920f / 2f - 130f;

    public static GameObject Root(string name)
    {
        var root = new GameObject(name, rect: true);
        root.AddComponent<Canvas>();
        return root;
    }

    /// <summary>
    /// A puzzle screen's picture filling the screen (<see cref="GameBackground"/>): the current chapter's, or the
    /// crossword's in the Cross challenge; over the chapter's gradient, which shows when there is no picture. The
    /// scene's controller takes it as its background and has it follow the chapter at every level.
    /// </summary>
    public static GameBackground GameBackdrop(GameObject root, bool isChallenge = false)
    {
        int chapterId = SceneNavigator.CurrentChapterId();
        Gradient(root, chapterId);
        var go = DialogKit.Child(root, "Picture");
        go.RectTransform!.Stretch();
        var image = go.AddComponent<RawImage>();
        image.RaycastTarget = false;
        var background = go.AddComponent<GameBackground>();
        background.bgImage = image;
        background.isChallenge = isChallenge;
        background.OnEnter();
        return background;
    }

    public static void Gradient(GameObject root, int chapterId)
    {
        var (top, bottom) = Palette.ChapterGradient(chapterId);
        var go = DialogKit.Child(root, "Background");
        go.RectTransform!.Stretch();
        var image = go.AddComponent<Image>();
        image.Sprite = ShapeTextures.VerticalGradient(top, bottom);
        image.RaycastTarget = false;
    }

    /// <summary>
    /// A disc of the generated circle texture, its edge softened over <paramref name="softness"/> texels of 256
    /// across; it never takes touches. A softer edge is the same fade on a smaller texture (a glow's is nearly all
    /// fade, and drawn up it looks alike), so the curtain's and the splash's glows take a sixteenth of the memory.
    /// </summary>
    public static void Disc(GameObject parent, string name, Vector2 at, float diameter, Color color, float softness)
    {
        var image = DialogKit.Child(parent, name, at, new Vector2(diameter, diameter)).AddComponent<Image>();
        int texels = softness >= 48f ? 64 : softness >= 16f ? 128 : 256;
        image.Sprite = ShapeTextures.Circle(texels, softness * texels / 256f);
        image.Color = color;
        image.RaycastTarget = false;
    }

    /// <summary>A round button with an icon glyph.</summary>
    public static Button RoundButton(GameObject parent, string name, string glyph, Vector2 at, float size = 132f)
    {
        var go = DialogKit.Child(parent, name, at, new Vector2(size, size * 190f / 180f));
        var image = go.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeAssets.ButtonRoundAccent);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        var icon = DialogKit.Label(go, "Icon", glyph, DialogKit.IconFont, TypeScale.Icon, Palette.TextLight, new Vector2(0f, 6f), Vector2.Zero);
        icon.RectTransform!.Stretch();
        icon.Wrap = false;
        return button;
    }

    /// <summary>A white pill with a caption, for the top bar.</summary>
    public static Text Pill(GameObject parent, string name, string caption, Vector2 at, Vector2 size)
    {
        var go = DialogKit.Child(parent, name, at, size);
        var image = go.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        image.Type = ImageType.Sliced;
        image.Color = Palette.DialogBackground.WithAlpha(0.94f);
        image.RaycastTarget = false;
        var text = DialogKit.Label(go, "Caption", caption, DialogKit.DisplayFont, TypeScale.Heading, Palette.TextDark, new Vector2(0f, 4f), Vector2.Zero);
        text.RectTransform!.Stretch(24f, 8f, 24f, 8f);
        text.Wrap = false;
        text.BestFit = true;
        text.MinFontSize = TypeScale.Body;
        return text;
    }

    /// <summary>The part of a picture that covers a box of that shape, centred, without stretching the picture.</summary>
    public static Rect CoverUv(float width, float height, float boxWidth, float boxHeight)
    {
        if (width <= 0 || height <= 0) return new Rect(0, 0, 1, 1);
        float pictureAspect = width / height;
        float boxAspect = boxWidth / boxHeight;
        if (pictureAspect > boxAspect)
        {
            float w = boxAspect / pictureAspect;
            return new Rect((1f - w) / 2f, 0f, w, 1f);
        }
        float h = pictureAspect / boxAspect;
        return new Rect(0f, (1f - h) / 2f, 1f, h);
    }
}
