/*
 * Builds the banner entirely in code and hands out instances through the template registry. Build
 * registers Make under Path the first time it is needed, then instantiates that template beneath
 * the given parent. Make assembles the ribbon, two stars and title, and wires them into the
 * YouMadeIt component, which animates them once it starts.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Puzzle.Splash;

/// <summary>Builds the "you made it" banner: the level-clear ribbon with its title and a star at each end.</summary>
public static class YouMadeItTemplate
{
    public const string Path = "Puzzle/YouMadeIt";

    public static YouMadeIt Build(Transform parent)
    {
        var templates = Runtime.Current.Templates;
        // Registers only when the path is still free, so repeated calls share one template, and
        // one already registered under this path is used instead of Make.
        if (!templates.Exists(Path)) templates.Register(Path, Make);
        var built = Templates.Instantiate(Path, parent) ?? throw new InvalidOperationException($"The template '{Path}' built nothing.");
        return built.GetComponent<YouMadeIt>()!;
    }

    private static GameObject Make()
    {
        var root = new GameObject("YouMadeIt", rect: true);
        root.RectTransform!.SizeDelta = new Vector2(1000f, 300f);
        var group = root.AddComponent<CanvasGroup>();
        // The banner is only for show, so touches pass through to what lies beneath it.
        group.BlocksRaycasts = false;

        var ribbon = Picture(root, "Background", ThemeAssets.BannerLevelClear, Vector2.Zero, new Vector2(1000f, 300f));
        var rays = Picture(root, "Left", ThemeAssets.Star, new Vector2(-430f, 40f), new Vector2(150f, 150f));
        // Mirrors the left star about the centre. Each is 150 wide at 430, so it reaches 505, just
        // past the ribbon's half width of 500.
        var right = Picture(root, "Right", ThemeAssets.Star, new Vector2(430f, 40f), new Vector2(150f, 150f));
        var titleObject = DialogKit.Child(root, "Compliment");
        titleObject.RectTransform!.SizeDelta = new Vector2(760f, 160f);
        titleObject.RectTransform.AnchoredPosition = new Vector2(0f, 30f);
        var titleImage = titleObject.AddComponent<Image>();
        // The image itself is invisible; it exists because YouMadeIt scales an Image, and the
        // label beneath it follows that scale.
        titleImage.Color = Color.White.WithAlpha(0f);
        titleImage.RaycastTarget = false;
        var title = DialogKit.Label(titleObject, "Text", "You made it!", DialogKit.DisplayFont, TypeScale.Title, Palette.TextLight, Vector2.Zero, Vector2.Zero);
        // Stretching to the parent replaces the zero size passed to Label.
        title.RectTransform!.Stretch();
        title.Wrap = false;
        title.Effect = TextEffect.Shadow;
        title.EffectColor = Palette.TextOutline.WithAlpha(0.5f);
        title.EffectDistance = new Vector2(0f, -5f);

        // These fields must be filled before Start runs, because Play skips whatever is null.
        var banner = root.AddComponent<YouMadeIt>();
        banner.canvasGroup = group;
        banner.backgroundImage = ribbon;
        banner.complimentImage = titleImage;
        banner.leftImage = rays;
        banner.rightImage = right;
        return root;
    }

    private static Image Picture(GameObject parent, string name, string texture, Vector2 at, Vector2 size)
    {
        var go = DialogKit.Child(parent, name);
        go.RectTransform!.AnchoredPosition = at;
        go.RectTransform.SizeDelta = size;
        var image = go.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(texture);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}
