/*
 * Shows one ask and guards its help button, leaving the request itself to the owner.
 * SetAskHelpInfo fills the row and stores the callback; OnHelpClicked checks the row's flags and
 * the daily limit, then passes the row to TeamAskHelpPanel.GiveHelp. The panel answers by calling
 * HelpedSuccess after a success and by clearing isAskClicked when the request ends. The day's
 * count lives in TeamLocalState, so all rows share it.
 */
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Tips;

namespace Tallyfern.Game.Social.Team.Help;

/// <summary>
/// One teammate's ask for hints: the asker, how many hints it has of how many, and the help button (not on the
/// player's own ask, greyed once this player has helped it). Ten helps a local day at most.
/// </summary>
public sealed class TeamAskHelpItem : Behaviour
{
    public const int HelpsADay = 10;
    public static readonly Color HelpedOutline = Color.Hex("#565656");

    public Text? nameText, progressText, helpBtnText;
    public Slider? progress;
    public Button? helpBtn;
    public Sprite?[] helpBtnSprites = new Sprite?[2];
    public RectTransform? view;
    public TeamAskHelpInfo? _askHelpInfo;
    /// <summary>
    /// True from an accepted click until the owner clears it, which keeps a second click from
    /// sending another help meanwhile.
    /// </summary>
    public bool isAskClicked;
    public bool isAbleHelpClick = true;
    public Action<TeamAskHelpItem>? callback;

    public RectTransform? View => view;

    public TeamAskHelpInfo? Info => _askHelpInfo;

    public bool IsHelped => !isAbleHelpClick;

    public void SetAskHelpInfo(TeamAskHelpInfo ask, Action<TeamAskHelpItem> action)
    {
        _askHelpInfo = ask;
        callback = action;
        // Ids are compared without regard to case; with no login info the ask counts as someone
        // else's and keeps its button.
        bool mine = UserAuthManager.GetLoginUserInfo() is { } me && string.Equals(ask.UserId, me.Id, StringComparison.OrdinalIgnoreCase);
        helpBtn?.GameObject.SetActive(!mine);
        if (nameText is not null) nameText.Content = mine ? "You" : ask.Name;
        ShowProgress();
        if (ask.Status == 1)
        {
            isAbleHelpClick = false;
            ShowHelpedLook();
        }
        // Cleared before adding, so filling the same row again doesn't make one click fire twice.
        helpBtn?.OnClick.RemoveAllListeners();
        helpBtn?.OnClick.AddListener(OnHelpClicked);
    }

    private void ShowProgress()
    {
        if (_askHelpInfo is not { } ask) return;
        if (progressText is not null) progressText.Content = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", ask.HelpCount, ask.TotalCount);
        // The cast avoids integer division: 1 of 3 gives about 0.33 instead of 0. A total of 0
        // shows an empty bar rather than dividing by zero.
        if (progress is not null) progress.Value = ask.TotalCount > 0 ? (float)ask.HelpCount / ask.TotalCount : 0f;
    }

    private void ShowHelpedLook()
    {
        if (helpBtnText is not null) helpBtnText.EffectColor = HelpedOutline;
        if (helpBtn?.TargetGraphic is Image image && helpBtnSprites[1] is { } helped) image.Sprite = helped;
    }

    public void OnHelpClicked()
    {
        if (isAskClicked || !isAbleHelpClick) return;
        long now = ServerClock.Now;
        // The first click of a new day stores the time and restarts the count, so the limit is
        // tested only on later clicks of that day. With 9 helps done a click still passes; with 10
        // it is refused.
        if (!TimeUtil.IsSameDay(now, TeamLocalState.GetHelpOthersTime()))
        {
            TeamLocalState.SetHelpOthersTime((int)Math.Clamp(now, 0, int.MaxValue));
            TeamLocalState.SetHelpCount(0);
        }
        else if (TeamLocalState.GetHelpedCount() > HelpsADay - 1)
        {
            TipController.ShowTip(HelpTips.TenToday);
            TeamAnalytics.RealTime("help", "10_today");
            TeamAnalytics.Behaviour("team_help_max");
            return;
        }
        isAskClicked = true;
        callback?.Invoke(this);
    }

    /// <summary>The help went through: one more hint on the ask, this player has helped it, one more help today.</summary>
    public void HelpedSuccess()
    {
        if (_askHelpInfo is not { } ask) return;
        ask.HelpCount++;
        ask.Status = 1;
        isAbleHelpClick = false;
        ShowHelpedLook();
        ShowProgress();
        TeamLocalState.AddHelpCount();
    }

    protected override void OnDestroy() => helpBtn?.OnClick.RemoveAllListeners();
}
