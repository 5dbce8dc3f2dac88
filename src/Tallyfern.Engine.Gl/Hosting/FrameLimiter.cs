using System.Diagnostics;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// Holds the loop to a frame rate on its own clock (vsync is not to be relied on: under a virtual display it
/// does nothing). A late frame does not make the next ones hurry to catch up. It sleeps rather than spins,
/// so a game at rest costs next to nothing between frames.
/// </summary>
internal sealed class FrameLimiter(double framesPerSecond)
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly double _period = 1.0 / framesPerSecond;
    private double _next;
    private double _lastTick;

    /// <summary>
    /// Makes the first sleep now (its native call is bound on first use, which allocates): the loop skips waiting
    /// while the run settles, so its first real wait would otherwise fall in a steady frame.
    /// </summary>
    public void Warm()
    {
        if (PosixClock.Available) PosixClock.Sleep(1e-6);
        else Thread.Sleep(0);
    }

    /// <summary>Waits until the next frame is due.</summary>
    public void Wait()
    {
        double now = _clock.Elapsed.TotalSeconds;
        if (_next <= 0) _next = now;
        _next += _period;
        if (now > _next)
        {
            _next = now;
            return;
        }
        SleepUntil(now, _next);
    }

    /// <summary>
    /// Sleeps through the next <paramref name="periods"/> − 1 turns, waiting until the turn after them is due, unless
    /// <paramref name="inputWithin"/> (given the milliseconds left) reports input first: then the turn runs at once
    /// and the pace goes on from it. True when the whole wait passed.
    /// </summary>
    public bool Doze(int periods, Func<int, bool>? inputWithin)
    {
        double now = _clock.Elapsed.TotalSeconds;
        if (_next <= 0) _next = now;
        double due = _next + _period * periods;
        if (now >= due)
        {
            _next = now;
            return true;
        }
        if (inputWithin is not null)
        {
            int milliseconds = (int)((due - now) * 1000);
            if (milliseconds > 0 && inputWithin(milliseconds))
            {
                _next = _clock.Elapsed.TotalSeconds;
                return false;
            }
            now = _clock.Elapsed.TotalSeconds;
        }
        _next = due;
        if (now < due) SleepUntil(now, due);
        return true;
    }

    private void SleepUntil(double now, double until)
    {
        if (PosixClock.Available)
        {
            // Precise to well under a millisecond; waking a little late costs nothing but that little.
            PosixClock.Sleep(until - now);
            return;
        }
        double remaining = until - now;
        if (remaining > 0.002) Thread.Sleep(TimeSpan.FromSeconds(remaining - 0.0015));
        while (_clock.Elapsed.TotalSeconds < until) Thread.SpinWait(64);
    }

    /// <summary>Seconds since the previous call.</summary>
    public float Tick()
    {
        double now = _clock.Elapsed.TotalSeconds;
        double dt = _lastTick == 0 ? _period : now - _lastTick;
        _lastTick = now;
        return (float)dt;
    }
}
