/*
 * Banks frame time in _fraction and takes one second off Remainingime for each whole second
 * banked. Update feeds Advance, which does nothing while stopped, paused or at 0. Stopping keeps
 * Remainingime but drops the banked part, so the parameterless start carries on from the same
 * whole second.
 */
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Timing;

/// <summary>Counts whole seconds down to 0 in game time, calling <see cref="OnTick"/> at each; OnTick(0) is the end.</summary>
public sealed class CountDown : Behaviour
{
    private double _fraction;

    public Action<double>? OnTick { get; set; }

    public bool IsRunning { get; private set; }

    public bool IsPaused { get; private set; }

    public double Remainingime { get; private set; }

    public void StartCountDown(double seconds, bool run)
    {
        Remainingime = seconds;
        _fraction = 0;
        IsRunning = run;
        IsPaused = false;
        OnTick?.Invoke(Remainingime);
    }

    public void StartCountDown()
    {
        // Cleared before the running check, so this call also resumes a paused countdown, without
        // a tick.
        IsPaused = false;
        if (IsRunning) return;
        IsRunning = true;
        OnTick?.Invoke(Remainingime);
    }

    public void StopCountDown()
    {
        IsRunning = false;
        IsPaused = false;
        _fraction = 0;
    }

    public void PauseCountDown() => IsPaused = true;

    public void ResumeCountDown() => IsPaused = false;

    public void AppendTime(double seconds) => Remainingime += seconds;

    protected override void Update() => Advance(Time.DeltaTime);

    /// <summary>One frame of <paramref name="delta"/> seconds; a long frame counts several seconds.</summary>
    internal void Advance(double delta)
    {
        if (!IsRunning || IsPaused || Remainingime <= 0) return;
        _fraction += delta;
        // With 10 left, a delta of 2.5 ticks 9 and 8 and leaves 0.5 banked.
        while (_fraction >= 1)
        {
            _fraction -= 1;
            Remainingime = Math.Max(0, Remainingime - 1);
            OnTick?.Invoke(Remainingime);
            if (Remainingime <= 0) break;
        }
    }

    protected override void OnDestroy() => OnTick = null;
}
