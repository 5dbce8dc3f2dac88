using Tallyfern.Engine;

namespace Tallyfern.Game.MiniGames.Common.Score;

/// <summary>
/// One score pop-up: a sequence filled by the kind of item, at whose end the item removes itself. Destroying it
/// again (the scene going away, a second call) removes it once.
/// </summary>
public abstract class NumberAnimItem : Behaviour
{
    /// <summary>What the tween moves; the item's own rectangle when unset.</summary>
    public RectTransform? container;

    /// <summary>The pop-up's text; the item's own text when unset.</summary>
    public Text? text;

    public Sequence? tweener;

    /// <summary>Where the pop-up starts in its parent (the point scored at), before it flies up from there.</summary>
    public System.Numerics.Vector2 origin;

    public bool isDestroyed;

    protected override void Awake()
    {
        container ??= RectTransform;
        text ??= GetComponent<Text>();
    }

    public void Show(int value)
    {
        container ??= RectTransform;
        text ??= GetComponent<Text>();
        tweener = Tweens.Sequence().SetTarget(this);
        SetupTween(value);
        tweener.OnComplete(OnTweenComplete);
    }

    protected virtual void SetupTween(int value)
    {
    }

    private void OnTweenComplete() => DestroySelf();

    public void DestroySelf()
    {
        KillTween();
        if (isDestroyed) return;
        isDestroyed = true;
        GameObject.Destroy(GameObject);
    }

    public void Hide() => DestroySelf();

    public void KillTween()
    {
        var running = tweener;
        tweener = null;
        running?.Kill();
    }

    protected override void OnDestroy()
    {
        isDestroyed = true;
        KillTween();
    }
}
