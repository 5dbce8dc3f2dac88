/*
 * Plays one help flight at a time as a tween sequence over a smoothed curve. Fly samples the
 * planned points into a shared path list, which PointAt reads on each tween step, and the sequence
 * field doubles as the flying flag. A flight ends through completion or Stop, and both go through
 * Rest, which hides the balloon again.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Paths;

namespace Tallyfern.Game.Puzzle.Help.OnScreen;

/// <summary>
/// The help balloon: it drifts across the screen along its planned curve, swelling and shrinking, and reports a
/// press. It waits hidden at its rest position between flights.
/// </summary>
public sealed class HelpBalloon : Behaviour, IHelpBalloon
{
    private Button? _button;
    private readonly List<Vector3> _path = new();
    private Sequence? _flight;
    private Vector3? _rest;

    /// <summary>Read on first use, once the page has been laid out, and kept.</summary>
    public Vector3 RestPosition => _rest ??= Transform.Position;

    public bool IsFlying => _flight is not null;

    public event Action? Pressed;

    event Action IHelpBalloon.Pressed
    {
        add => Pressed += value;
        remove => Pressed -= value;
    }

    public void Bind(Button button)
    {
        _button?.OnClick.RemoveListener(OnPressed);
        _button = button;
        button.OnClick.AddListener(OnPressed);
    }

    protected override void OnDestroy()
    {
        _button?.OnClick.RemoveListener(OnPressed);
        _flight?.Kill();
    }

    public void Fly(HelpBalloonFlight flight, Action onComplete)
    {
        // Caches the rest position before the balloon is moved; a first read in mid-flight would
        // keep a point on the curve as home.
        _ = RestPosition;
        _flight?.Kill();
        _path.Clear();
        CurveUtil.GetSmoothPoints(new[] { flight.Start, flight.Left, flight.Right, flight.End }, HelpBalloonFlight.PathResolution, _path);
        GameObject.SetActive(true);
        var t = Transform;
        t.Position = flight.Start;
        t.LocalScale = Vector3.One;
        var seq = Tweens.Sequence().SetTarget(this);
        seq.Append(Tweens.To(() => 0f, p => t.Position = PointAt(p), 1f, HelpBalloonFlight.Duration, this).SetEase(Ease.Linear));
        seq.Insert(0f, t.ScaleTo(new Vector3(flight.FirstScale, flight.FirstScale, 1f), HelpBalloonFlight.FirstScaleDuration));
        // Starts at 3 s, just as the first scaling ends, so the two never drive the scale
        // together.
        seq.Insert(HelpBalloonFlight.SecondScaleAt, t.ScaleTo(new Vector3(flight.SecondScale, flight.SecondScale, 1f), HelpBalloonFlight.SecondScaleDuration));
        seq.OnComplete(() =>
        {
            // Cleared before the callback, so a callback that calls Stop finds no flight left to
            // kill.
            _flight = null;
            Rest();
            onComplete();
        });
        _flight = seq;
    }

    public void Stop()
    {
        _flight?.Kill();
        _flight = null;
        Rest();
    }

    private Vector3 PointAt(float progress)
    {
        if (_path.Count == 0) return RestPosition;
        float at = Math.Clamp(progress, 0f, 1f) * (_path.Count - 1);
        // Capped so that i + 1 stays in range: with 31 points, progress 1 gives at = 30 and i =
        // 29, and the blend factor of 1 lands on the last point. A single point gives i = -1,
        // handled below.
        int i = Math.Min((int)at, _path.Count - 2);
        if (i < 0) return _path[0];
        return Vector3.Lerp(_path[i], _path[i + 1], at - i);
    }

    private void Rest()
    {
        if (IsDestroyed) return;
        Transform.Position = RestPosition;
        Transform.LocalScale = Vector3.One;
        GameObject.SetActive(false);
    }

    private void OnPressed() => Pressed?.Invoke();
}
