using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Paths;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Puzzle.Effects;

/// <summary>
/// A spark on its way from a prop to a letter cell: it follows a random curve, leaves a trail, bursts where it lands
/// and removes itself once its last particle is gone. It dies quietly with whatever holds it (a cell stopping its
/// reveal, the scene).
/// </summary>
public sealed class HintFlier : Behaviour
{
    public Image? head;
    public UIParticleSystem? trail;
    public UIParticleSystem? burst;

    private Vector3[] _points = Array.Empty<Vector3>();
    private float[] _lengths = Array.Empty<float>();
    private float _progress;
    private bool _landed;
    private Tweener? _flight;

    public bool IsFlying => _flight is { IsActive: true };

    public bool HasLanded => _landed;

    /// <summary>Flies from where the spark is to a world point along a curve, landing after the given seconds.</summary>
    public void Fly(Vector3 to, float seconds, Random? random = null)
    {
        var path = DiamondPath.GetDiamondMovePath(Transform.Position, to, DiamondPathShape.Circle, random ?? RandomUtil.Shared);
        _points = new Vector3[path.Count + 1];
        _lengths = new float[path.Count + 1];
        _points[0] = Transform.Position with { Z = 0f };
        for (int i = 0; i < path.Count; i++)
        {
            _points[i + 1] = path[i];
            _lengths[i + 1] = _lengths[i] + Vector3.Distance(_points[i], path[i]);
        }
        _progress = 0f;
        _landed = false;
        head?.GameObject.SetActive(true);
        trail?.Play();
        _flight?.Kill();
        _flight = Tweens.To(() => _progress, MoveTo, 1f, seconds).SetTarget(this).OnComplete(Land);
    }

    /// <summary>Bursts where the spark is, with no flight (a cell revealed where it stands).</summary>
    public void Land()
    {
        _flight = null;
        _landed = true;
        head?.GameObject.SetActive(false);
        trail?.Stop();
        burst?.Play();
    }

    protected override void Update()
    {
        if (!_landed) return;
        if (trail is { IsAlive: true } || burst is { IsAlive: true }) return;
        GameObject.Destroy(GameObject);
    }

    /// <summary>Walks the curve by length, so the spark moves at an even pace however the points bunch.</summary>
    private void MoveTo(float progress)
    {
        _progress = progress;
        int n = _points.Length;
        if (n == 0) return;
        float total = _lengths[n - 1];
        float at = Math.Clamp(progress, 0f, 1f) * total;
        int i = 1;
        while (i < n - 1 && _lengths[i] < at) i++;
        float span = _lengths[i] - _lengths[i - 1];
        float f = span > 0f ? (at - _lengths[i - 1]) / span : 1f;
        Transform.Position = Vector3.Lerp(_points[i - 1], _points[Math.Min(i, n - 1)], Math.Clamp(f, 0f, 1f));
    }
}
