using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Puzzle.Board;
using GambleArt = Tallyfern.Game.Framework.Theme.ThemeSprites.Gamble;

namespace Tallyfern.Game.Modes.Gamble.Board;

/// <summary>
/// "Modes/Gamble/Board": the night board with its gold rim, the answer line's area (carrying
/// <see cref="GambleWordDisplayZone"/>), the arrows that sweep across it and the row of progress dots with the passes
/// left. The page's pools of cells and lines come with it when the page has none.
/// </summary>
public static class GambleBoardTemplate
{
    public const string Path = "Modes/Gamble/Board";

    public static readonly Vector2 FrameSize = new(980f, 440f);

    /// <summary>One line of cells: wide enough for seven letters, tall enough for large cells of three.</summary>
    public static readonly Vector2 AreaSize = new(860f, 210f);

    public static readonly Vector2 AreaPosition = new(0f, 50f);

    public const float DotsY = -140f;
    public const float DotSize = 40f;
    public const float ArrowX = 405f;

    public static GambleWordDisplayZone Build(Transform parent, Vector2 anchoredPosition)
    {
        var templates = Runtime.Current.Templates;
        if (!templates.Exists(Path)) templates.Register(Path, Make);
        var root = Templates.Instantiate(Path, parent) ?? throw new InvalidOperationException($"The template '{Path}' built nothing.");
        root.RectTransform!.AnchoredPosition = anchoredPosition;
        return root.GetComponentInChildren<GambleWordDisplayZone>()!;
    }

    private static GameObject Make()
    {
        var root = new GameObject("GambleBoard", rect: true);
        root.RectTransform!.SizeDelta = FrameSize;
        if (MonoUtil.instance is null) root.AddComponent<MonoUtil>();
        var frame = root.AddComponent<Image>();
        frame.Sprite = DialogKit.Sprite(GambleArt.Board);
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;

        // The layout moves and sizes the area's parent for boards that scroll; here it is a still frame of its own.
        var content = DialogKit.Child(root, "Content", AreaPosition, AreaSize);
        var area = DialogKit.Child(content, "Area", Vector2.Zero, AreaSize);
        var zone = area.AddComponent<GambleWordDisplayZone>();

        var sweep = DialogKit.Child(root, "NewWordArrows", AreaPosition, AreaSize);
        var arrows = sweep.AddComponent<GambleNewWordsAnim>();
        arrows.arrowLeft = Arrow(sweep, "ArrowLeft", -ArrowX, mirrored: false);
        arrows.arrowRight = Arrow(sweep, "ArrowRight", ArrowX, mirrored: true);
        zone.newWordsAnim = arrows;

        BuildProgress(root);
        return root;
    }

    private static Image Arrow(GameObject parent, string name, float x, bool mirrored)
    {
        var go = DialogKit.Child(parent, name, new Vector2(x, 0f), new Vector2(96f, 96f));
        if (mirrored) go.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var image = go.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(GambleArt.Arrow);
        image.Color = Palette.CoinGold.WithAlpha(0.55f);
        image.RaycastTarget = false;
        return image;
    }

    private static void BuildProgress(GameObject root)
    {
        var row = DialogKit.Child(root, "Progress", new Vector2(0f, DotsY), new Vector2(GambleWordProgress.ContainerWidth, 60f));
        var progress = row.AddComponent<GambleWordProgress>();
        progress.parentContainer = row.RectTransform;
        progress.dotOnImage = Dot(row, "DotOn", GambleArt.DotOn);
        progress.dotOffImage = Dot(row, "DotOff", GambleArt.DotOff);

        var pass = DialogKit.Child(root, "Passes", new Vector2(340f, DotsY), new Vector2(200f, 60f));
        var caption = DialogKit.Label(pass, "Caption", "Passes", DialogKit.BodyBoldFont, TypeScale.Caption, Palette.TextLight,
            new Vector2(-22f, 0f), new Vector2(150f, 60f));
        caption.Wrap = false;
        var count = DialogKit.Label(pass, "Count", "0", DialogKit.DisplayFont, TypeScale.Body, Palette.CoinGold, new Vector2(72f, 2f), new Vector2(60f, 60f));
        count.Wrap = false;
        progress.passObj = pass;
        progress.passCountText = count;
        pass.SetActive(false);
    }

    private static Image Dot(GameObject row, string name, string sprite)
    {
        var image = DialogKit.Child(row, name, Vector2.Zero, new Vector2(DotSize, DotSize)).AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(sprite);
        image.RaycastTarget = false;
        return image;
    }
}
