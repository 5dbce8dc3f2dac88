using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Timing;

/// <summary>
/// A fixed-step ticker in game time: each full frame time elapsed calls <c>onFrameUpdated</c>, then every frame
/// calls <c>onTimeUpdated</c> once. The mini-games run on it.
/// </summary>
public class FrameTimer : Behaviour
{
    public const float MinFrameTime = 0.01f;

    public Action<float>? onFrameUpdated;
    public Action<float, float>? onTimeUpdated;

    protected bool isRunning;
    protected bool isPaused;
    protected float frameTime = 1f;
    protected float elapsedTime;
    protected bool isAlive = true;

    public bool IsRunning => isRunning;

    public bool IsPaused => isPaused;

    public float FrameTime => frameTime;

    public void Play()
    {
        elapsedTime = 0;
        isRunning = true;
        isPaused = false;
    }

    public void Stop()
    {
        isRunning = false;
        isPaused = false;
    }

    public void Pause() => isPaused = true;

    public void Resume() => isPaused = false;

    public void ChangeFrameTime(float seconds) => frameTime = seconds;

    public void SetAliveTo(bool alive) => isAlive = alive;

    protected override void Update() => AdvanceTime(Time.DeltaTime);

    protected override void OnDestroy()
    {
        onFrameUpdated = null;
        onTimeUpdated = null;
    }

    protected internal virtual void AdvanceTime(float delta)
    {
        if (!isAlive || !isRunning || isPaused || delta <= 0) return;
        elapsedTime += delta;
        float step = MathF.Max(MinFrameTime, frameTime);
        // A step callback may stop the timer; the steps already due this frame still run.
        while (elapsedTime >= step)
        {
            elapsedTime -= step;
            RaiseFrameUpdated();
        }
        RaiseTimeUpdated(delta);
    }

    protected virtual void RaiseFrameUpdated() => onFrameUpdated?.Invoke(frameTime);

    protected virtual void RaiseTimeUpdated(float delta) => onTimeUpdated?.Invoke(delta, frameTime);
}
