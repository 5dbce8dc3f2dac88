using Tallyfern.Engine;

namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>The pill that holds the letters of the word being formed; it widens with the word.</summary>
public sealed class WordPreviewItem : Behaviour
{
    public const float WidthPerLetter = 63f;
    public const float Padding = 100f;

    public Image? backgroundImage;
    public Text? letterLabel;

    protected override void Awake() => backgroundImage ??= GetComponent<Image>();

    public void SetLetters(string letters)
    {
        if (letterLabel is { } label) label.Content = letters;
        if (RectTransform is { } rt) rt.SizeDelta = new System.Numerics.Vector2(WidthPerLetter * letters.Length + Padding, rt.SizeDelta.Y);
    }

    /// <summary>
    /// A new pill under the parent that looks like this one: same letters, picture, tint and size. Objects can't be
    /// cloned, so the copy is built afresh from the preview's template.
    /// </summary>
    public WordPreviewItem CopyTo(GameObject parent, string name)
    {
        var copy = PanTemplate.BuildPreviewItem(parent, name);
        copy.SetLetters(letterLabel?.Content ?? "");
        if (backgroundImage is { } bg && copy.backgroundImage is { } copyBg)
        {
            copyBg.Sprite = bg.Sprite;
            copyBg.Color = bg.Color;
        }
        if (RectTransform is { } rt && copy.RectTransform is { } copyRt) copyRt.SizeDelta = rt.SizeDelta;
        return copy;
    }

    public void UpdateBackground(Sprite? sprite)
    {
        if (backgroundImage is { } bg && sprite is not null) bg.Sprite = sprite;
    }

    /// <summary>Tints the pill where the result has no picture of its own.</summary>
    public void UpdateBackgroundColor(Color color)
    {
        if (backgroundImage is { } bg) bg.Color = color;
    }
}
