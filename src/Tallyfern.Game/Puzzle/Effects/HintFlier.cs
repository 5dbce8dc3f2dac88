using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Paths;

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

    private bool _landed;
    private Tweener? _flight;

    /// <summary>On its way: the head shows and it has not landed (its flight may be a step of a cell's reveal).</summary>
    public bool IsFlying => !_landed && head is { } h && h.GameObject.ActiveSelf;

    public bool HasLanded => _landed;

    /// <summary>Flies from where the spark is to a world point along a curve, landing after the given seconds.</summary>
    public void Fly(Vector3 to, float seconds, Random? random = null)
    {
        _flight?.Kill();
        _flight = Flight(to, seconds, random).SetTarget(this).OnComplete(Land);
    }

    /// <summary>
    /// The spark's flight as a fresh tween for a caller's sequence: the head shows and the trail streams while it
    /// flies; what happens where it ends is the caller's.
    /// </summary>
    public Tweener Flight(Vector3 to, float seconds, Random? random = null)
    {
        _landed = false;
        head?.GameObject.SetActive(true);
        trail?.Play();
        return PathFlight.Along(Transform, to, seconds, random: random);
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
}
