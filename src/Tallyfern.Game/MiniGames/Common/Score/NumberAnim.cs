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

    /// <summary>A pop-up of the points, over the world point <paramref name="at"/> when given, else in the middle of the container.</summary>
    public NumberAnimItem? Show(int value, System.Numerics.Vector3? at = null)
    {
        var parent = container ?? RectTransform;
        var made = GameObject.Runtime.Templates.Instantiate(itemTemplate, parent?.Transform ?? Transform);
        if (made?.GetComponent<NumberAnimItem>() is not { } item)
        {
            Log.Error($"The score pop-up template '{itemTemplate}' made no pop-up.");
            if (made is not null) GameObject.Destroy(made);
            return null;
        }
        if (at is { } world && parent is not null) item.origin = parent.Transform.InverseTransformPoint2(new System.Numerics.Vector2(world.X, world.Y));
        item.Show(value);
        return item;
    }
}
