using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Pools;
using Tallyfern.Game.Framework.Timing;

namespace Tallyfern.Game.MiniGames.Snake.Body;

/// <summary>
/// The snake: its head and the chain of pieces behind it, pooled. The length is the player's stake and counts the
/// head, so a snake of length L shows L - 1 pieces. Growing and shrinking are queued and played out a piece at a
/// time by short actions, growth always first, so that a four-letter wall visibly eats four pieces; when the queues
/// run empty after an action the head says so with "snakeCollisionCompleted". The length is not clamped: a removal
/// past the last piece drives it to 0 or below, which the track reads as a lost run, while the text shows 0.
/// </summary>
public sealed class SnakeHead : SnakeNode
{
    public const float Gap = 60f;
    public const float Spacing = 44f;
    public const float MissDelay = 0.1f;
    public const float BreastTapeSeconds = 3.5f;
    public const float PieceLag = 54f;
    public const float PieceSideSpeed = 200f;
    public static readonly Color GrowColor = Color.Hex("#28c9ff");
    public static readonly Color ShrinkColor = Color.FromBytes(37, 31, 87);

    public Text? nodesText;

    /// <summary>Builds a body piece (its root carries a <see cref="SnakeNode"/>).</summary>
    public Func<GameObject>? nodePrefab;

    /// <summary>Builds a burst under the given parent.</summary>
    public Func<GameObject, UIParticleSystem>? particlePrefab;

    public MonoPooler<SnakeNode>? nodesPooler;
    public List<SnakeNode> nodes = [];
    public float gap = Gap;
    public List<SnakeResizeRequest>? willAddItems = [];
    public List<SnakeResizeRequest>? willRemoveItems = [];
    public ActionBase? currentAction;

    private int _currentAmount;
    private int _shownAmount = int.MinValue;
    private Sequence? _breastTape;
    private Action? _missDone;

    public int Length => _currentAmount;

    /// <summary>Pieces still to add or remove, or one being added or removed now.</summary>
    public bool HasPendingResize => currentAction is not null || (willAddItems?.Count ?? 0) + (willRemoveItems?.Count ?? 0) > 0;

    public override void OnInit()
    {
        base.OnInit();
        nodes = [];
        willAddItems ??= [];
        willRemoveItems ??= [];
        nodesPooler?.Dispose();
        nodesPooler = new MonoPooler<SnakeNode>(nodePrefab ?? throw new InvalidOperationException("The snake has no piece template."), 4, 4);
    }

    /// <summary>A new run: length <paramref name="length"/>, pieces laid 60 apart below the head, nothing queued.</summary>
    public void OnReset(int length)
    {
        currentAction?.Dispose();
        currentAction = null;
        KillBreastTape();
        ReturnNodes();
        _currentAmount = length;
        willAddItems?.Clear();
        willRemoveItems?.Clear();
        var at = Rect.AnchoredPosition;
        for (int i = 1; i < length; i++) nodes.Add(TakeNode(at + new Vector2(0f, -gap * i)));
        UpdateNodes();
    }

    public void Add(int count, bool hasParticles) => willAddItems?.Add(new SnakeResizeRequest(count, hasParticles));

    public void Remove(int count, bool hasParticles) => willRemoveItems?.Add(new SnakeResizeRequest(count, hasParticles));

    /// <summary>A passed answer: the track hears "snakeCollisionCompleted" a moment later, as after a resize.</summary>
    public void Miss() => DelayedTask.Schedule(MissDelay, _missDone ??= DispatchCompleted, this);

    public void AddNode()
    {
        _currentAmount++;
        var at = nodes.Count > 0 ? nodes[^1].Rect.AnchoredPosition : Rect.AnchoredPosition + new Vector2(0f, -gap);
        nodes.Add(TakeNode(at));
    }

    public void RemoveNode()
    {
        _currentAmount--;
        if (nodes.Count == 0) return;
        var last = nodes[^1];
        nodes.RemoveAt(nodes.Count - 1);
        nodesPooler?.AddObjectToPool(last);
    }

    /// <summary>Shows the length; below 0 it reads 0.</summary>
    public void UpdateNodes()
    {
        int shown = Math.Max(0, _currentAmount);
        if (nodesText is null || shown == _shownAmount) return;
        _shownAmount = shown;
        nodesText.Content = shown.ToString(CultureInfo.InvariantCulture);
    }

    public void AddParticles(bool positive)
    {
        if (particlePrefab is null || Transform.Parent is not { } parent) return;
        var burst = particlePrefab(parent.GameObject);
        if (burst.RectTransform is { } rect) rect.AnchoredPosition = Rect.AnchoredPosition;
        burst.StartColor = positive ? GrowColor : ShrinkColor;
        burst.Play();
        GameObject.Destroy(burst.GameObject, 3f);
    }

    /// <summary>Plays the queued resizes, one piece per action; the next starts in the call in which the last completed.</summary>
    public void DoActions(float dt)
    {
        if (currentAction is { } running)
        {
            running.DoAction(dt);
            if (!running.IsCompleted()) return;
            running.Dispose();
            currentAction = null;
            if ((willAddItems?.Count ?? 0) + (willRemoveItems?.Count ?? 0) == 0) DispatchCompleted();
        }
        if (Take(willAddItems) is { } grow) Begin(new SnakeGrowAction(this, SnakeGrowAction.Duration, grow.hasParticles));
        else if (Take(willRemoveItems) is { } shrink) Begin(new SnakeShrinkAction(this, SnakeShrinkAction.Duration, shrink.hasParticles));
    }

    private void Begin(ActionBase action)
    {
        currentAction = action;
        action.Start();
    }

    private static SnakeResizeRequest? Take(List<SnakeResizeRequest>? queue)
    {
        if (queue is null || queue.Count == 0) return null;
        var first = queue[0];
        first.count--;
        if (first.count <= 0) queue.RemoveAt(0);
        return first;
    }

    /// <summary>
    /// One physics step: the head moves by (dx, dy + distance), each piece is pulled to 44 units behind the one
    /// before it, then all of them drop by distance, so the head keeps its height while the world scrolls under it.
    /// </summary>
    public void MoveBy(float dx, float dy, float distance)
    {
        var head = Rect;
        var lead = head.AnchoredPosition + new Vector2(dx, dy + distance);
        head.AnchoredPosition = lead;
        for (int i = 0; i < nodes.Count; i++)
        {
            var piece = nodes[i].Rect;
            var at = piece.AnchoredPosition;
            var away = at - lead;
            float length = away.Length();
            if (length > 0f) at = lead + away * (Spacing / length);
            piece.AnchoredPosition = at;
            lead = at;
        }
        var down = new Vector2(0f, distance);
        head.AnchoredPosition -= down;
        for (int i = 0; i < nodes.Count; i++) nodes[i].Rect.AnchoredPosition -= down;
    }

    /// <summary>The win: the head runs up by <paramref name="distance"/> in 3.5 s and each piece follows 54 units later, closing in on the head's line.</summary>
    public void BreastTape(float distance)
    {
        KillBreastTape();
        var head = Rect;
        float headX = head.AnchoredPosition.X;
        float to = head.AnchoredPosition.Y + distance;
        float speed = Math.Abs(distance) / BreastTapeSeconds;
        var sequence = Tweens.Sequence().SetTarget(this);
        sequence.Append(head.AnchorMoveYTo(to, BreastTapeSeconds));
        for (int k = 1; k <= nodes.Count; k++)
        {
            var piece = nodes[k - 1].Rect;
            float late = speed > 0f ? PieceLag * k / speed : 0f;
            sequence.Join(piece.AnchorMoveYTo(to, BreastTapeSeconds + late));
            sequence.Join(piece.AnchorMoveXTo(headX, Math.Abs(piece.AnchoredPosition.X - headX) / PieceSideSpeed));
        }
        _breastTape = sequence;
    }

    public override void OnDispose()
    {
        KillBreastTape();
        ReturnNodes();
        nodesPooler?.Dispose();
        nodesPooler = null;
        currentAction?.Dispose();
        currentAction = null;
        willAddItems?.Clear();
        willRemoveItems?.Clear();
        willAddItems = null;
        willRemoveItems = null;
        if (GameObject.IsAlive()) StopAllRoutines();
        base.OnDispose();
    }

    private SnakeNode TakeNode(Vector2 at)
    {
        var pool = nodesPooler ?? throw new ObjectDisposedException(nameof(SnakeHead));
        var piece = pool.NextAvailableObject(true);
        var rect = piece.Rect;
        rect.SetParent(Transform.Parent, worldPositionStays: false);
        // The pieces trail under the head.
        rect.SetSiblingIndex(Transform.GetSiblingIndex());
        rect.AnchorMin = rect.AnchorMax = Rect.AnchorMin;
        rect.AnchoredPosition = at;
        return piece;
    }

    private void ReturnNodes()
    {
        foreach (var piece in nodes)
            if (piece.IsAlive()) nodesPooler?.AddObjectToPool(piece);
        nodes.Clear();
    }

    private void KillBreastTape()
    {
        _breastTape?.Kill();
        _breastTape = null;
    }

    private void DispatchCompleted() => AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.SNAKE_COLLISION_COMPLETED);
}
