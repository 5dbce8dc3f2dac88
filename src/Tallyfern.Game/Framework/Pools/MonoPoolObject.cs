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

    /// <summary>Parks the piece: inactive and out of its parent.</summary>
    public virtual void OnKill()
    {
        GameObject.SetActive(false);
        Transform.SetParent(null);
    }

    public void SetParent(RectTransform parent) => (myRectTransform ?? Transform).SetParent(parent, worldPositionStays: false);
}
