using Tallyfern.Engine;
using Tallyfern.Game.Framework.Timing;

namespace Tallyfern.Game.Shop.Rows;

/// <summary>An offer banner with its message and the time the offer has left ("2 days left", "05:07:09").</summary>
public sealed class BannerImageUtils : Behaviour
{
    public Text? msgText;
    public Text? timeText;
    public CountDown? countDown;

    protected override void Awake()
    {
        if (countDown is not null) countDown.OnTick = UpdateTimeText;
    }

    public void Init(double seconds, string message)
    {
        if (msgText is not null) msgText.Content = message;
        countDown?.StartCountDown(seconds, true);
    }

    public void UpdateTimeText(double left)
    {
        if (timeText is not null) timeText.Content = TimeFormatter.FormatTime(Math.Max(left, 0));
    }

    protected override void OnDestroy() => countDown?.StopCountDown();
}
