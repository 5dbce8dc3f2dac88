using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Pools;

/// <summary>Base of pooled scene pieces, with the pool's four callbacks.</summary>
public abstract class MonoPoolObject : Behaviour
{
    protected RectTransform? myRectTransform;

    public virtual void OnInit() => myRectTransform = RectTransform;

    public virtual void OnRevive(bool activate)
    {
        if (activate) GameObject.SetActive(true);
    }

    public virtual void OnDispose() => myRectTransform = null;

    /// <summary>
    /// Whether a parked piece leaves its parent for the scene root. A piece that always returns to the same parent
    /// may stay there, inactive: a change of parent re-sorts the drawing, which a piece spawned every few frames
    /// would otherwise pay in steady play.
    /// </summary>
    protected virtual bool ParksAtRoot => true;

    /// <summary>Parks the piece: inactive, and out of its parent unless it stays there.</summary>
    public virtual void OnKill()
    {
        GameObject.SetActive(false);
        if (ParksAtRoot) Transform.SetParent(null);
    }

    public void SetParent(RectTransform parent) => (myRectTransform ?? Transform).SetParent(parent, worldPositionStays: false);
}
