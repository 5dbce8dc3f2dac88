using Tallyfern.Engine;
using Tallyfern.Game.Puzzle.Board;

namespace Tallyfern.Game.Puzzle.Effects;

/// <summary>One word of praise over the board: it plays its own pop and removes itself when done.</summary>
public abstract class ComplimentItemBase : Behaviour
{
    public ComplimentKind type;
    public RectTransform? container;
    public string action = "";

    protected Sequence? tween;

    public bool isDestroyed { get; private set; }

    protected override void Awake() => container ??= GameObject.RectTransform;

    public virtual void Show() => GameObject.SetActive(true);

    public virtual void Hide() => DestroySelf();

    protected override void OnDestroy() => DestroySelf();

    /// <summary>Stops the animation and removes the item once, however many paths lead here.</summary>
    public void DestroySelf()
    {
        KillTween();
        if (isDestroyed) return;
        isDestroyed = true;
        if (!IsDestroyed) GameObject.Destroy(GameObject);
    }

    public void KillTween()
    {
        tween?.Kill();
        tween = null;
    }
}
