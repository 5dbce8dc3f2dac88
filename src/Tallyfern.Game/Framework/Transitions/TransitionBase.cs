using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Transitions;

/// <summary>
/// A short full-screen transition inside a scene (between two levels, behind a flash). The caller sets the
/// callbacks after the enter animation has begun and calls <see cref="OnExit"/> when its own work is done.
/// </summary>
public abstract class TransitionBase : Behaviour
{
    public const string SortingLayer = "Transition";

    public Action<TransitionBase>? OnEnterCallback;
    public Action<TransitionBase>? OnExitCallback;
    protected Sequence? tweener;

    public virtual void Initialize()
    {
    }

    public abstract void OnEnter();

    public abstract void OnExit();

    public void KillTween()
    {
        tweener?.Kill(false);
        tweener = null;
    }

    public void DestroySelf()
    {
        if (!IsDestroyed && !GameObject.IsDestroyed) GameObject.Destroy(GameObject);
    }

    public void SetActive(bool active)
    {
        if (GameObject.ActiveSelf != active) GameObject.SetActive(active);
    }

    protected override void Start()
    {
        if (GetComponent<Canvas>() is { } canvas) canvas.SortingLayerName = SortingLayer;
    }

    protected override void OnDestroy()
    {
        KillTween();
        OnEnterCallback = null;
        OnExitCallback = null;
    }

    protected virtual void OnEnterComplete() => OnEnterCallback?.Invoke(this);

    protected virtual void OnExitComplete() => OnExitCallback?.Invoke(this);
}
