using Tallyfern.Engine;
using Tallyfern.Game.Framework.Singletons;

namespace Tallyfern.Game.MiniGames.Common.Score;

/// <summary>
/// The score pop-up spawner of a mini-game scene: each <see cref="Show"/> makes one item from <see cref="itemTemplate"/>
/// in <see cref="container"/>, which pops, waits, flies up and removes itself, independently of the others.
/// </summary>
public sealed class NumberAnim : MonoSingleton<NumberAnim>
{
    /// <summary>The live spawner of the scene.</summary>
    public static NumberAnim? instance => GameServices.FindAlive<NumberAnim>();

    /// <summary>Where the pop-ups are made; the spawner's own rectangle when unset.</summary>
    public RectTransform? container;

    /// <summary>The template path of a <see cref="NumberAnimItem"/>.</summary>
    public string itemTemplate = ScoreItemTemplate.Path;

    public NumberAnimItem? Show(int value)
    {
        var parent = container ?? RectTransform;
        var made = GameObject.Runtime.Templates.Instantiate(itemTemplate, parent?.Transform ?? Transform);
        if (made?.GetComponent<NumberAnimItem>() is not { } item)
        {
            Log.Error($"The score pop-up template '{itemTemplate}' made no pop-up.");
            if (made is not null) GameObject.Destroy(made);
            return null;
        }
        item.Show(value);
        return item;
    }
}
