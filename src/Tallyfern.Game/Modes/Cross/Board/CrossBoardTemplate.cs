using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Puzzle.Board;

namespace Tallyfern.Game.Modes.Cross.Board;

/// <summary>
/// Builds the crossword's board: the paper sheet, and on it the area (anchored at its top-left corner) that the
/// grid's cells are laid into, which carries <see cref="CrossChallengeWordRegion"/>. The scene's cell pool comes with it.
/// </summary>
public static class CrossBoardTemplate
{
    public const string Path = "Modes/Cross/Board";

    /// <summary>Between the top bar and the word preview.</summary>
    public static readonly Vector2 Position = new(0f, 395f);

    public static readonly Vector2 SheetSize = new(1040f, 700f);
    public static readonly Vector2 AreaSize = new(980f, 640f);

    public static CrossChallengeWordRegion Build(Transform parent)
    {
        var templates = Runtime.Current.Templates;
        if (!templates.Exists(Path)) templates.Register(Path, Make);
        var root = Templates.Instantiate(Path, parent) ?? throw new InvalidOperationException($"The template '{Path}' built nothing.");
        root.RectTransform!.AnchoredPosition = Position;
        return root.GetComponentInChildren<CrossChallengeWordRegion>()!;
    }

    private static GameObject Make()
    {
        var root = new GameObject("CrossBoard", rect: true);
        root.RectTransform!.SizeDelta = SheetSize;
        if (MonoUtil.instance is null) root.AddComponent<MonoUtil>();
        var sheet = root.AddComponent<Image>();
        sheet.Sprite = DialogKit.Sprite(ThemeSprites.Cross.Board);
        sheet.Type = ImageType.Sliced;
        // A dusk tint under the pale cells, so an empty square reads against the sheet.
        sheet.Color = Color.Hex("#2B2660").WithAlpha(0.55f);
        sheet.RaycastTarget = false;

        var area = DialogKit.Child(root, "Area");
        var rt = area.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.Pivot = new Vector2(0f, 1f);
        rt.AnchoredPosition = new Vector2(-AreaSize.X / 2f, AreaSize.Y / 2f);
        rt.SizeDelta = AreaSize;
        area.AddComponent<CrossChallengeWordRegion>();
        return root;
    }
}
