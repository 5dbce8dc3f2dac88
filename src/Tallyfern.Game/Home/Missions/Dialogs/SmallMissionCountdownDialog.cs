using Tallyfern.Engine;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Home.Missions.Dialogs;

/// <summary>
/// The time left until the next mission, as "hh:mm:ss". It closes itself once the wait is over, so a player who
/// keeps it open sees the mission entry ready to open behind it.
/// </summary>
public sealed class SmallMissionCountdownDialog : DialogBase
{
    public const string TemplateName = "SmallMissionCountdownDialog";

    public Button? continueButton;
    public Button? closeButton;
    public Text? countDownText;

    private bool _closing;
    private long _shownSecondsLeft = -1;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        continueButton?.OnClick.AddListener(OnContinueClicked);
        closeButton?.OnClick.AddListener(OnCloseClicked);
        UserBehaviorReporter.recordUserBehavior("mission_countdown_show");
        Refresh();
    }

    public override void OnAllReady() =>
        Log.Info($"The mission countdown shows {countDownText?.Content}" + (closeButton is null ? "." : $": close at {ScreenPoints.Of(closeButton)}."));

    protected override void FixedUpdate() => Refresh();

    private void Refresh()
    {
        if (_closing) return;
        var missions = MissionController.Instance;
        if (missions is null || !missions.IsMissionCountDown())
        {
            _closing = true;
            Close(true, true);
            return;
        }
        // The text changes once a second; it is made only then.
        long left = missions.CountdownSecondsLeft();
        if (left == _shownSecondsLeft || countDownText is null) return;
        _shownSecondsLeft = left;
        countDownText.Content = missions.GetMissionCountdownTimeLeft();
    }

    private void OnContinueClicked()
    {
        UserBehaviorReporter.recordUserBehavior("Mission_countdown_continue");
        OnCloseClicked();
    }

    private void OnCloseClicked()
    {
        if (_closing) return;
        _closing = true;
        Close(true, true);
    }

    public override void Dispose()
    {
        continueButton?.OnClick.RemoveListener(OnContinueClicked);
        closeButton?.OnClick.RemoveListener(OnCloseClicked);
        base.Dispose();
    }
}
