using System.Globalization;
using Tallyfern.Engine;

namespace Tallyfern.Game.Data.Rewards;

/// <summary>A number label that rolls from the value shown to a new target.</summary>
public class AnimateText : Behaviour
{
    public const float DefaultCountSeconds = 0.3f;

    /// <summary>The transform animations scale; the component's own when the template sets none.</summary>
    public RectTransform? myTransform;

    public Text? amountLabel;

    /// <summary>The target; starts off any real value so the first <see cref="SetAmount"/> always acts.</summary>
    protected int amount = -100;

    /// <summary>The value shown.</summary>
    protected int curAmount;

    protected Tweener? tweener;

    public int Amount => amount;

    public int ShownAmount => curAmount;

    protected override void Awake() => myTransform ??= RectTransform;

    protected override void OnDestroy() => StopCount();

    public void Init(int value)
    {
        StopCount();
        amount = value;
        curAmount = value;
        UpdateLabel();
    }

    /// <summary>Counts to the value over the duration (0.3 s when it is not above 0), or shows it at once.</summary>
    public void SetAmount(int value, float duration, bool animate)
    {
        if (value == amount) return;
        StopCount();
        amount = value;
        if (!animate)
        {
            curAmount = value;
            UpdateLabel();
            return;
        }
        StartCount(duration > 0f ? duration : DefaultCountSeconds);
    }

    /// <summary>Counts to the value over exactly the duration given.</summary>
    public void SetAmountDur(int value, float duration)
    {
        if (value == amount) return;
        StopCount();
        amount = value;
        StartCount(duration);
    }

    protected virtual void UpdateLabel()
    {
        if (amountLabel.IsAlive()) amountLabel.Content = FormatAmount(curAmount);
    }

    /// <summary>Large counts shortened so they fit the bar: 100K, 100K+, 2M+, 1B+.</summary>
    public static string FormatAmount(int v)
    {
        var c = CultureInfo.InvariantCulture;
        if (v > 1_000_000_000) return string.Format(c, "{0}B+", v / 1_000_000_000);
        if (v == 1_000_000_000) return "1B";
        if (v > 1_000_000) return string.Format(c, "{0}M+", v / 1_000_000);
        if (v == 1_000_000) return "1M";
        if (v > 100_000) return string.Format(c, "{0}K+", v / 1000);
        if (v == 100_000) return "100K";
        return v.ToString(c);
    }

    protected void StopCount()
    {
        tweener?.Kill();
        tweener = null;
    }

    private int _countFrom;
    private float _countProgress;

    /// <summary>
    /// Counts by progress rather than by value: counts near the 32-bit limit don't survive a trip through a float,
    /// and the last step lands on the target exactly.
    /// </summary>
    private void StartCount(float duration)
    {
        _countFrom = curAmount;
        _countProgress = 0f;
        tweener = Tweens.To(() => _countProgress, SetProgress, 1f, duration, target: this);
    }

    private void SetProgress(float progress)
    {
        _countProgress = progress;
        int value = progress >= 1f ? amount : (int)Math.Clamp(Math.Round(_countFrom + ((double)amount - _countFrom) * progress), int.MinValue, int.MaxValue);
        if (value == curAmount) return;
        curAmount = value;
        UpdateLabel();
    }
}
