using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Social.Growth.Page;

/// <summary>Three clouds drifting across the growth page's header, each looping from where it started.</summary>
public sealed class GrowthCloudAni : Behaviour
{
    public const float DriftTo = 1000f;

    public RectTransform? cloud1, cloud2, cloud3;

    private readonly List<Tween> _drifts = new();

    protected override void Start()
    {
        Stop();
        Drift(cloud1, 150f, 0f);
        Drift(cloud2, 65f, 10f);
        Drift(cloud3, 35f, 0f);
    }

    /// <summary>
    /// A cloud's loop, made now and played after its delay: the place it loops back to is where it stands when the
    /// loop begins, so nothing is made as a late cloud sets off.
    /// </summary>
    private void Drift(RectTransform? cloud, float seconds, float delay)
    {
        if (!cloud.IsAlive()) return;
        float start = 0f;
        var drift = Tweens.Sequence()
            .AppendCallback(() => cloud!.AnchoredPosition = new Vector2(start, cloud.AnchoredPosition.Y))
            .Append(cloud!.AnchorMoveXTo(DriftTo, seconds).SetEase(Ease.Linear))
            .SetLoops(-1)
            .SetDelay(delay)
            .OnStart(() => start = cloud.AnchoredPosition.X)
            .SetTarget(this);
        _drifts.Add(drift);
    }

    private void Stop()
    {
        foreach (var drift in _drifts) drift.Kill();
        _drifts.Clear();
    }

    protected override void OnDestroy() => Stop();
}
