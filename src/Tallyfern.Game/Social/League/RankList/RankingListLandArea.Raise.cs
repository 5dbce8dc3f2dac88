using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Social.League.RankList;

public sealed partial class RankingListLandArea
{
    /// <summary>How long the light takes to cross the bar, and how long it waits first.</summary>
    public const float LightDelay = 0.1f, LightSeconds = 1f;

    private int _raiseFrom;
    private int _raiseSteps;
    private int _raiseDone;
    private float _raiseElapsed;
    private float _nextStepAt;

    /// <summary>Whether the place is counting down.</summary>
    public bool IsRaising => _raiseDone < _raiseSteps;

    /// <summary>
    /// Sweeps the light across the bar, then counts the place text down from <paramref name="previous"/> to
    /// <paramref name="current"/>: the first five steps 0.3, 0.25, 0.2, 0.15 and 0.1 s apart, then min(1 / n, 0.1) s
    /// each, on elapsed game time, so a count of thousands of places takes about a second more, not minutes.
    /// </summary>
    public void PlayRankRaise(int previous, int current)
    {
        lightSeq?.Kill();
        _raiseSteps = _raiseDone = 0;
        SetText(rank_down, previous.ToString(CultureInfo.InvariantCulture));
        float screen = Transform.Parent is RectTransform page && page.Rect.Width > 0f ? page.Rect.Width : 1080f;
        if (!bottomUserLight.IsAlive())
        {
            StartRaise(previous, previous - current);
            return;
        }
        var light = bottomUserLight!;
        float half = (light.Rect.Width + screen) / 2f;
        light.AnchoredPosition = new Vector2(-half, light.AnchoredPosition.Y);
        light.GameObject.SetActive(true);
        lightSeq = Tweens.Sequence()
            .AppendInterval(LightDelay)
            .Append(light.AnchorMoveXTo(half, LightSeconds))
            .AppendCallback(() =>
            {
                light.GameObject.SetActive(false);
                StartRaise(previous, previous - current);
            })
            .SetTarget(this);
    }

    /// <summary>The wait before step i of n.</summary>
    public static float StepWait(int i, int n) => i < 5 ? 0.3f - 0.05f * i : MathF.Min(1f / n, 0.1f);

    private void StartRaise(int from, int steps)
    {
        _raiseFrom = from;
        _raiseSteps = Math.Max(0, steps);
        _raiseDone = 0;
        _raiseElapsed = 0f;
        _nextStepAt = _raiseSteps > 0 ? StepWait(0, _raiseSteps) : 0f;
    }

    protected override void Update()
    {
        if (!IsRaising) return;
        _raiseElapsed += Time.DeltaTime;
        if (_raiseElapsed < _nextStepAt) return;
        while (_raiseDone < _raiseSteps && _raiseElapsed >= _nextStepAt)
        {
            _raiseDone++;
            if (_raiseDone < _raiseSteps) _nextStepAt += StepWait(_raiseDone, _raiseSteps);
        }
        // Only the place the count has reached is written, once a frame.
        SetText(rank_down, (_raiseFrom - _raiseDone).ToString(CultureInfo.InvariantCulture));
    }
}
