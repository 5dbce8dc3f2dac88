using Tallyfern.Engine;
using Tallyfern.Game.Framework.Pools;

namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>Builds pool items from a template; an item handed out is switched on, one taken back switched off.</summary>
public sealed class MonoBuilder<T> : IObjectBuilder<T> where T : Component
{
    private readonly Func<T> _template;

    public MonoBuilder(Func<T> template) => _template = template ?? throw new ArgumentNullException(nameof(template));

    public T BuildItem() => _template();

    public void ResetItem(T item) => item.GameObject.SetActive(true);

    public void RecycleItem(T item)
    {
        if (item.IsAlive()) item.GameObject.SetActive(false);
    }
}
