using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Puzzle.Help.OnScreen;

/// <summary>
/// Makes a prop button throb and wobble a few times to draw the eye, then tells the help it is over. Any state
/// name plays the same throb; the hint and big-hint buttons each carry one.
/// </summary>
public sealed class ToolAttentionAnimation : Behaviour, IToolAttentionAnimation
{
    public const int Pulses = 3;
    public const float PulseSeconds = 0.6f;
    public const float PulseScale = 1.22f;
    public const float WobbleDegrees = 10f;

    private Sequence? _sequence;
    private ToolsGuideCallback? _callback;

    public bool IsPlaying => _sequence is not null;

    protected override void Awake() => _callback = GameObject.GetComponent<ToolsGuideCallback>() ?? GameObject.AddComponent<ToolsGuideCallback>();

    protected override void OnDestroy() => Stop();

    public void Play(string state)
    {
        Stop();
        var t = Transform;
        var seq = Tweens.Sequence().SetTarget(this);
        for (int i = 0; i < Pulses; i++)
        {
            seq.Append(t.ScaleTo(new Vector3(PulseScale, PulseScale, 1f), PulseSeconds / 2f).SetEase(Ease.OutSine));
            seq.Join(t.LocalRotateTo(new Vector3(0f, 0f, i % 2 == 0 ? WobbleDegrees : -WobbleDegrees), PulseSeconds / 2f));
            seq.Append(t.ScaleTo(Vector3.One, PulseSeconds / 2f).SetEase(Ease.InSine));
            seq.Join(t.LocalRotateTo(Vector3.Zero, PulseSeconds / 2f));
        }
        seq.OnComplete(() =>
        {
            _sequence = null;
            _callback?.OnToolsAnimEnd();
        });
        _sequence = seq;
    }

    public void ResetToStart(string state) => Stop();

    private void Stop()
    {
        _sequence?.Kill();
        _sequence = null;
        if (IsDestroyed) return;
        Transform.LocalScale = Vector3.One;
        Transform.LocalEulerAngles = Vector3.Zero;
    }
}
