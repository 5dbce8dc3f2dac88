/*
 * Lets a pool create and reuse template objects, with activation marking whether an item is in
 * use. Recycled items are only deactivated, so other state they picked up stays on them.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Pools;

namespace Tallyfern.Game.Puzzle.Effects;

/// <summary>Builds pooled scene objects from a template path: handed out active, taken back inactive.</summary>
public sealed class SceneObjectBuilder : IObjectBuilder<GameObject>
{
    private readonly string _template;
    private readonly Transform? _parent;

    public SceneObjectBuilder(string template, Transform? parent = null)
    {
        _template = template;
        _parent = parent;
    }

    /// <summary>
    /// A template that yields null throws here, so the pool never receives a missing object.
    /// </summary>
    public GameObject BuildItem() =>
        Templates.Instantiate(_template, _parent) ?? throw new InvalidOperationException($"The template '{_template}' built nothing.");

    public void ResetItem(GameObject item) => item.SetActive(true);

    public void RecycleItem(GameObject item) => item.SetActive(false);
}
