using Tallyfern.Engine;

namespace Tallyfern.Game.Puzzle.Effects;

/// <summary>
/// Marks an object whose copy flies to a letter cell (the hint buttons' spark and sphere): objects are built, not
/// cloned, so the mark carries the builder of the copy. The copy starts where the mark is.
/// </summary>
public sealed class FlightTemplate : Behaviour
{
    public Func<Transform, GameObject>? build;

    /// <summary>
    /// A copy of the template under <paramref name="parent"/>, placed on it; the fallback builds one for a template
    /// that carries no builder (or for none, when it is placed at <paramref name="fallbackPosition"/>).
    /// </summary>
    public static GameObject Copy(GameObject? template, Transform parent, Func<Transform, GameObject> fallback, System.Numerics.Vector3 fallbackPosition)
    {
        var builder = template.IsAlive() && template!.GetComponent<FlightTemplate>() is { build: { } b } ? b : fallback;
        var copy = builder(parent);
        copy.Transform.Position = template.IsAlive() ? template!.Transform.Position : fallbackPosition;
        copy.SetActive(true);
        return copy;
    }
}
