using System.Globalization;
using Tallyfern.Engine;

namespace Tallyfern.Game.Puzzle.Effects;

/// <summary>The coin bonus that flies off an extra word, showing how many coins it brings.</summary>
public sealed class ExtraWordBonus : Behaviour
{
    public RectTransform? myTransform;
    public Text? countLabel;
    public int count;

    protected override void Awake() => myTransform ??= GameObject.RectTransform;

    public void SetCount(int value)
    {
        count = value;
        if (countLabel is not null) countLabel.Content = value.ToString(CultureInfo.InvariantCulture);
    }

    public int GetCount() => count;
}
