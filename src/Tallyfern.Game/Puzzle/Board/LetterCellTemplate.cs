using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Puzzle.Board;

/// <summary>
/// Builds one board cell: the soft empty square, the solid frame that pops in with the letter (its look follows
/// how the letter was revealed), the star of a star letter, the repeat flash and the difficulty dot.
/// </summary>
public static class LetterCellTemplate
{
    public const string Path = "Puzzle/LetterCell";
    public const float DefaultSide = 120f;

    public static LetterCell Build()
    {
        var templates = Runtime.Current.Templates;
        if (!templates.Exists(Path)) templates.Register(Path, () => Make().GameObject);
        var built = Templates.Instantiate(Path) ?? throw new InvalidOperationException($"The template '{Path}' built nothing.");
        return built.GetComponent<LetterCell>()!;
    }

    private static LetterCell Make()
    {
        var root = new GameObject("LetterCell", rect: true);
        root.RectTransform!.SizeDelta = new Vector2(DefaultSide, DefaultSide);
        var group = root.AddComponent<CanvasGroup>();

        // The empty cell's texture carries its own frosted translucency and rim: drawn untinted, as designed.
        var background = StretchedImage(root, "Background", ThemeAssets.CellEmpty, Color.White);
        // The button needs a target that takes touches; the background covers the cell.
        background.RaycastTarget = true;

        var highlight = StretchedImage(root, "Highlight", ThemeAssets.CellHint, Palette.AccentLight);
        highlight.GameObject.SetActive(false);

        var frame = StretchedImage(root, "Frame", ThemeAssets.CellShown, Color.White);

        var letterObject = DialogKit.Child(frame.GameObject, "Letter");
        // The frame's lip is at the bottom; the letter sits on the face above it.
        letterObject.RectTransform!.Stretch(0f, 6f, 0f, 0f);
        var text = letterObject.AddComponent<Text>();
        text.Font = DialogKit.DisplayFont;
        text.FontSize = DefaultSide * LetterCell.LetterShare;
        text.Color = Palette.CellLetter;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = false;
        text.RaycastTarget = false;
        var alphabet = letterObject.AddComponent<Alphabet>();
        alphabet.targetText = text;

        var starObject = DialogKit.Child(root, "Star");
        var star = starObject.AddComponent<Image>();
        star.Sprite = DialogKit.Sprite(ThemeAssets.Star);
        star.PreserveAspect = true;
        star.RaycastTarget = false;
        starObject.SetActive(false);

        var mask = StretchedImage(root, "Mask", ThemeAssets.CellShown, Color.White.WithAlpha(0f));

        var ringObject = DialogKit.Child(root, "DifficultyRing");
        var ring = ringObject.AddComponent<Image>();
        ring.Sprite = DialogKit.Sprite(ThemeAssets.MaskCircle);
        ring.Color = Palette.TextLight;
        ring.RaycastTarget = false;
        ringObject.SetActive(false);

        var flagObject = DialogKit.Child(root, "DifficultyFlag");
        var flag = flagObject.AddComponent<Image>();
        // A hard-edged disc: the mark is only a few pixels wide and a soft particle would fade to nothing.
        flag.Sprite = DialogKit.Sprite(ThemeAssets.MaskCircle);
        flag.RaycastTarget = false;
        flagObject.SetActive(false);

        var button = root.AddComponent<Button>();
        button.TargetGraphic = background;

        var cell = root.AddComponent<LetterCell>();
        cell.canvasGroup = group;
        cell.backgroundImage = background;
        cell.highlightBgImage = highlight;
        cell.frameImage = frame;
        cell.maskImage = mask;
        cell.alphabet = alphabet;
        cell.starImage = star;
        cell.difficultyFlag = flag;
        cell.difficultyRing = ring;
        cell.letterCellButton = button;
        cell.frameSprites = new[]
        {
            DialogKit.Sprite(ThemeAssets.CellShown),
            DialogKit.Sprite(ThemeAssets.CellShown),
            DialogKit.Sprite(ThemeAssets.CellBonusLetter),
            DialogKit.Sprite(ThemeAssets.CellHint),
            DialogKit.Sprite(ThemeAssets.CellHint),
            DialogKit.Sprite(ThemeAssets.CellBigHint),
        };
        return cell;
    }

    private static Image StretchedImage(GameObject parent, string name, string texture, Color color)
    {
        var go = DialogKit.Child(parent, name);
        go.RectTransform!.Stretch();
        var image = go.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(texture);
        image.Type = ImageType.Sliced;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }
}
