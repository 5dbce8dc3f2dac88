using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Data.Rewards;

/// <summary>
/// What every grant flight shares: the grant is stored before it flies, so however the flight ends — landing,
/// cut short with its page, or destroyed — what it had not shown yet reaches the counters once, and the
/// caller's callback runs once (on destruction only when the caller forced it).
/// </summary>
public abstract class RewardFlight : Behaviour
{
    public RectTransform? defaultParent;
    public Transform? defaultTarget;
    public Text? coinsText;

    private protected Transform? parent;
    private protected Vector3 startPos;
    private protected Action? callback;
    private protected bool force;
    private protected Sequence? tweener;
    private bool _finished;

    public Sequence? Flight => tweener;

    /// <summary>Shows on the counters what the flight has not shown yet.</summary>
    private protected abstract void ShowRemainingGrant();

    /// <summary>Gives back or removes the pieces in the air.</summary>
    private protected abstract void ReleaseFlyingParts();

    private protected Vector3 DefaultTargetPosition() => defaultTarget.IsAlive() ? defaultTarget.Position : Transform.Position;

    protected override void Update()
    {
        // A flight whose pieces went down with their page stops without completing; wrap it up all the same.
        if (!_finished && tweener is { IsActive: false }) Finish();
    }

    private protected void Finish()
    {
        if (_finished) return;
        _finished = true;
        ShowRemainingGrant();
        var done = callback;
        callback = null;
        GameObject.Destroy(GameObject);
        done?.Invoke();
    }

    protected override void OnDestroy()
    {
        tweener?.Kill();
        tweener = null;
        ReleaseFlyingParts();
        var late = force ? callback : null;
        callback = null;
        ShowRemainingGrant();
        late?.Invoke();
    }
}
