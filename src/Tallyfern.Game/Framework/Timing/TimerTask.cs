namespace Tallyfern.Game.Framework.Timing;

/// <summary>A plain countdown entry; whoever drives it checks <see cref="Paused"/> and <see cref="IsDisposed"/>.</summary>
public sealed class TimerTask
{
    private float _remaining;
    private float _accumulated;

    public TimerTask(TimerUpdateType updateType)
    {
        UpdateType = updateType;
        IsRunning = true;
    }

    public TimerUpdateType UpdateType { get; }

    /// <summary>Called with the whole seconds left as they pass, and with 0 at the end.</summary>
    public Action<int>? Callback { get; set; }

    public bool Paused { get; set; }

    public bool IsRunning { get; private set; }

    public bool IsDisposed { get; private set; }

    public void Reset(float seconds)
    {
        _remaining = seconds;
        _accumulated = 0;
        IsDisposed = false;
        Paused = false;
        IsRunning = true;
    }

    public void Dispose()
    {
        Callback = null;
        IsDisposed = true;
    }

    public void Tick(float delta)
    {
        _remaining -= delta;
        _accumulated += delta;
        if (_remaining <= 0)
        {
            IsRunning = false;
            Callback?.Invoke(0);
            return;
        }
        int left = (int)MathF.Ceiling(_remaining);
        while (_accumulated >= 1)
        {
            _accumulated -= 1;
            Callback?.Invoke(--left);
        }
    }
}
