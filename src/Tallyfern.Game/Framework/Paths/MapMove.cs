using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Paths;

/// <summary>Walks its object along a smoothed path in world space, drawing the trail behind it when it has a line.</summary>
public class MapMove : Behaviour
{
    public float speed = 10f;

    /// <summary>Called with the index of the last path point passed.</summary>
    public Action<int>? OnWayPoint;

    /// <summary>Where the walked trail is drawn; none draws nothing.</summary>
    public LineRenderer? trail;

    protected PathWalker? walker;
    protected float elapsedTime;
    protected readonly List<Vector3> walked = new();
    protected readonly List<Vector3> smoothed = new();

    public bool IsPlaying { get; protected set; }

    public void SetPositions(IReadOnlyList<Vector3> points, bool play)
    {
        if (walker is null) walker = new PathWalker(speed, points);
        else walker.Reset(speed, points);
        if (play) StartPlay();
    }

    public void StartPlay()
    {
        IsPlaying = true;
        elapsedTime = 0f;
        OnWayPoint?.Invoke(0);
    }

    protected override void Update()
    {
        if (!IsPlaying || walker is null) return;
        if (walker.isFinished(elapsedTime))
        {
            IsPlaying = false;
            return;
        }
        elapsedTime += Time.DeltaTime;
        StepAlongPath();
    }

    protected virtual void StepAlongPath()
    {
        walker!.CalculatePath(elapsedTime, walked, OnWayPoint);
        CurveUtil.GetSmoothPoints(walked, 8, smoothed);
        if (smoothed.Count == 0) return;
        if (trail.IsAlive())
        {
            trail.PositionCount = smoothed.Count;
            for (int i = 0; i < smoothed.Count; i++) trail.SetPosition(i, smoothed[i]);
        }
        Transform.Position = smoothed[^1];
    }

    protected override void OnDestroy() => OnWayPoint = null;
}
