using Tallyfern.Engine;

namespace Tallyfern.Game.Home;

/// <summary>A slow breathing scale that draws the eye to the play button.</summary>
public sealed class PlayButtonPulse : Behaviour
{
    public const float Period = 1.6f;
    public const float Amount = 0.04f;

    private Sequence? _loop;

    protected override void Start()
    {
        _loop = Tweens.Sequence()
            .Append(Transform.ScaleTo(1f + Amount, Period / 2f).SetEase(Ease.InOutSine))
            .Append(Transform.ScaleTo(1f, Period / 2f).SetEase(Ease.InOutSine))
            .SetLoops(-1);
    }

    protected override void OnDestroy() => _loop?.Kill(false);
}
