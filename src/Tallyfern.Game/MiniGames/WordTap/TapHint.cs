using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.MiniGames.WordTap;

/// <summary>
/// The first-tap hint of Whac-a-mole and Nail it: a hammer that keeps knocking at the item to tap, from
/// <see cref="Play"/> (the "Playing" trigger) until <see cref="Hide"/>.
/// </summary>
public sealed class TapHint : Behaviour
{
    public const float KnockSeconds = 0.28f;
    public const float RestSeconds = 0.35f;
    public const float RaisedAngle = 28f;

    private Sequence? _loop;

    public bool IsPlaying => _loop is not null && GameObject.ActiveSelf;

    public void Play()
    {
        GameObject.SetActive(true);
        _loop?.Kill();
        Transform.LocalEulerAngles = new Vector3(0f, 0f, RaisedAngle);
        _loop = Tweens.Sequence().SetTarget(this)
            .Append(Transform.LocalRotateTo(new Vector3(0f, 0f, -6f), KnockSeconds).SetEase(Ease.InQuad))
            .Append(Transform.LocalRotateTo(new Vector3(0f, 0f, RaisedAngle), KnockSeconds).SetEase(Ease.OutQuad))
            .AppendInterval(RestSeconds)
            .SetLoops(-1);
    }

    public void Hide()
    {
        _loop?.Kill();
        _loop = null;
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        _loop?.Kill();
        _loop = null;
    }
}
