/*
 * Runs a countdown from a frame timer's two callbacks: the time callback subtracts the elapsed
 * time and resizes the bar, while the frame callback refreshes the colours and sounds the last
 * seconds. Awake builds the paused blink and hooks the timer, and Init then relies on both when it
 * sets the times. The remaining time is the shared state: the bar, the colours and the sound are
 * all worked out from it.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Timing;

namespace Tallyfern.Game.Framework.Widgets;

/// <summary>
/// A countdown bar on a frame timer: it shrinks with the remaining time, and once no more whole seconds remain than
/// the warning threshold it turns red, blinks and counts the last seconds aloud.
/// </summary>
public class TimeProgress : Behaviour
{
    public FrameTimer? frameTimer;

    /// <summary>The bar; how much of it is filled shows the remaining fraction.</summary>
    public Image? scrollerBar;
    public Image? backgroundLight;
    public Image? fillLight;
    public Image? fillImage;

    /// <summary>The fill sprite, then the light sprite.</summary>
    public Sprite?[] normalSprites = new Sprite?[2];
    public Sprite?[] redSprites = new Sprite?[2];

    public int warningThreshold = 5;

    public Action<float>? OnTimeChanged;
    public Action? OnFrameChanged;

    protected float totalTime = 1f;
    protected float remainingTime;
    protected Sequence? blink;
    protected bool isRed;

    public float TotalTime => totalTime;

    public float RemainingTime => remainingTime;

    public bool IsRed => isRed;

    public bool IsBlinking => blink is { IsPlaying: true };

    protected override void Awake()
    {
        frameTimer ??= GetComponent<FrameTimer>();
        SetGlowAlpha(0f);
        blink = Tweens.Sequence();
        if (backgroundLight is not null) blink.Append(backgroundLight.FadeTo(1f, 0.3f));
        // Inserted at 0 so that both glows rise together; one cycle is 0.3 s up, 0.2 s down and
        // 0.2 s dark.
        if (fillLight is not null) blink.Insert(0f, fillLight.FadeTo(1f, 0.3f));
        const float fadeOutAt = 0.3f;
        if (backgroundLight is not null) blink.Insert(fadeOutAt, backgroundLight.FadeTo(0f, 0.2f));
        if (fillLight is not null) blink.Insert(fadeOutAt, fillLight.FadeTo(0f, 0.2f));
        blink.AppendInterval(0.2f).SetLoops(-1);
        // The first colour refresh decides whether it blinks; until then the glows stay dark.
        blink.Pause();
        if (frameTimer is not null)
        {
            // Plain assignment, so these replace handlers set on the timer earlier, and a later
            // assignment elsewhere would cut this bar off.
            frameTimer.onFrameUpdated = OnFrameUpdated;
            frameTimer.onTimeUpdated = OnTimeUpdated;
        }
    }

    public void Init(float total, float remaining)
    {
        totalTime = total;
        remainingTime = remaining;
        RefreshBar();
        RefreshColor();
        frameTimer?.SetAliveTo(true);
    }

    public void Play() => frameTimer?.Play();

    public void Stop() => frameTimer?.Stop();

    public void Resume() => frameTimer?.Resume();

    public void Pause() => frameTimer?.Pause();

    public bool IsRunning() => frameTimer?.IsRunning ?? false;

    public bool IsPaused() => frameTimer?.IsPaused ?? false;

    public void AppendTime(float seconds)
    {
        // Written as a negation so that NaN is turned away along with zero and negative values.
        if (!(seconds > 0f)) return;
        // Capped at the total: 50 of 60 seconds left plus 20 gives 60, not 70.
        remainingTime = MathF.Min(totalTime, remainingTime + seconds);
        RefreshBar();
        RefreshColor();
    }

    private void OnFrameUpdated(float frameTime)
    {
        RefreshColor();
        // The cast drops the fraction: 3.9 s left counts as 3, and under one second n is 0 and
        // stays silent.
        int n = (int)remainingTime;
        if (n > 0 && warningThreshold >= n) SoundHelper.CountDown(n);
        OnFrameChanged?.Invoke();
    }

    private void OnTimeUpdated(float delta, float frameTime)
    {
        remainingTime -= delta;
        RefreshBar();
        // Comes after RefreshBar, so listeners see an overshoot below zero as 0.
        OnTimeChanged?.Invoke(remainingTime);
    }

    private void RefreshBar()
    {
        if (remainingTime <= 0f)
        {
            remainingTime = 0f;
            frameTimer?.SetAliveTo(false);
        }
        // A remaining time above the total, which Init accepts, leaves the fill as it was.
        if (remainingTime <= totalTime && scrollerBar is not null)
            // A bar without a total shows empty rather than 0/0.
            scrollerBar.FillAmount = totalTime > 0f ? remainingTime / totalTime : 0f;
    }

    private void RefreshColor()
    {
        // Compares whole seconds: with a threshold of 5, 6.0 s is still normal and 5.99 s is red.
        if (warningThreshold < (int)remainingTime)
        {
            isRed = false;
            ApplySprites(normalSprites);
            if (blink is { IsPlaying: true })
            {
                // Pausing would freeze the glows at whatever alpha they had reached, so they are
                // darkened by hand.
                blink.Pause();
                SetGlowAlpha(0f);
            }
        }
        else
        {
            isRed = true;
            ApplySprites(redSprites);
            // Restarts only a blink that is not playing; as this runs on each frame callback, an
            // unchecked restart would keep throwing the glow back to its start.
            if (blink is { IsPlaying: false }) blink.Restart();
        }
    }

    private void ApplySprites(Sprite?[] pair)
    {
        if (pair.Length > 0 && fillImage.IsAlive()) fillImage.Sprite = pair[0];
        if (pair.Length > 1 && fillLight.IsAlive()) fillLight.Sprite = pair[1];
    }

    private void SetGlowAlpha(float alpha)
    {
        if (backgroundLight.IsAlive()) backgroundLight.Alpha = alpha;
        if (fillLight.IsAlive()) fillLight.Alpha = alpha;
    }

    protected override void OnDestroy()
    {
        // The blink loops without end, so nothing but this would finish it.
        blink?.Kill();
        OnTimeChanged = null;
        OnFrameChanged = null;
    }
}
