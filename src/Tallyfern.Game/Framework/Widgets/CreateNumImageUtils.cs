using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Widgets;

/// <summary>Draws a number from digit sprites behind a leading symbol, centred on its parent.</summary>
public class CreateNumImageUtils : Behaviour
{
    public const int SymbolIndex = 10;

    public RectTransform? numImageParent;
    public Func<GameObject>? numImageTemplate;

    /// <summary>The digits 0 to 9 at their own index, the leading symbol at 10.</summary>
    public Sprite?[] numSpriteList = new Sprite?[11];

    protected readonly List<Sprite?> sprites = new();

    public IReadOnlyList<Sprite?> CurrentSprites => sprites;

    /// <summary>The symbol, then the digits of <paramref name="number"/>, most significant first.</summary>
    public static void BuildSequence(int number, IReadOnlyList<Sprite?> spriteList, List<Sprite?> result)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(number);
        if (spriteList.Count <= SymbolIndex)
            throw new InvalidOperationException($"The digit sprites need {SymbolIndex + 1} entries, not {spriteList.Count}.");
        result.Clear();
        result.Add(spriteList[SymbolIndex]);
        int firstDigit = result.Count;
        do
        {
            result.Insert(firstDigit, spriteList[number % 10]);
            number /= 10;
        } while (number > 0);
    }

    public void NumImageInit(float spacing, int number)
    {
        var parent = numImageParent ?? RectTransform ?? throw new InvalidOperationException($"{Name}: no parent for the digits.");
        var template = numImageTemplate ?? throw new InvalidOperationException($"{Name}: no digit image template.");
        BuildSequence(number, numSpriteList, sprites);

        // Each call draws the whole number anew, so the digits of the last one go for good.
        for (int i = parent.ChildCount - 1; i >= 0; i--)
        {
            var old = parent.GetChild(i).GameObject;
            old.Transform.SetParent(null);
            GameObject.Destroy(old);
        }

        int k = sprites.Count;
        for (int j = 0; j < k; j++)
        {
            var digit = template();
            digit.Transform.SetParent(parent, worldPositionStays: false);
            var image = digit.GetComponent<Image>() ?? digit.AddComponent<Image>();
            image.Sprite = sprites[j];
            image.SetNativeSize();
            if (digit.RectTransform is { } rect)
                rect.AnchoredPosition = new Vector2((j - (k - 1) / 2f) * spacing, 0f);
        }
    }
}
