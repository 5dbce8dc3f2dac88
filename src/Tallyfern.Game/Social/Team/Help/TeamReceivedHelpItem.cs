/*
 * Shows who gave a hint and decides whether its claim may start. A permitted click sets isBtnClick
 * and hands the row to ReceivedHelpDialog.ReceiveHelp, which clears the flag when the reply
 * arrives.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Tips;

namespace Tallyfern.Game.Social.Team.Help;

/// <summary>One hint a teammate gave the player, waiting in the inbox: who gave it, and the claim button.</summary>
public sealed class TeamReceivedHelpItem : Behaviour
{
    public const int MostHintsHeld = 10;

    public Text? nameText;
    public Button? receiveBtn;
    public bool isBtnClick;
    public TeamReceivedHelpInfo? _receiveHelpInfo;
    public Action<TeamReceivedHelpItem>? callback;

    public TeamReceivedHelpInfo? Info => _receiveHelpInfo;

    public void SetReceivedHelpInfo(TeamReceivedHelpInfo help, Action<TeamReceivedHelpItem> action)
    {
        _receiveHelpInfo = help;
        callback = action;
        if (nameText is not null) nameText.Content = help.Name;
        // Removing first keeps a refilled row from claiming twice on one click.
        receiveBtn?.OnClick.RemoveAllListeners();
        receiveBtn?.OnClick.AddListener(OnReceiveClicked);
    }

    private void OnReceiveClicked()
    {
        // Holding 9 hints still allows a claim, which makes 10; from 10 on it is refused. The
        // check precedes the flag, so a refused click leaves the row usable.
        if (ConsumableManager.GetHints() > MostHintsHeld - 1)
        {
            TipController.ShowTip(HelpTips.HintsFull);
            TeamAnalytics.RealTime("claim_hint", "full");
            TeamAnalytics.Behaviour("team_claim_hint_full");
            return;
        }
        if (isBtnClick) return;
        isBtnClick = true;
        callback?.Invoke(this);
    }

    protected override void OnDestroy() => receiveBtn?.OnClick.RemoveAllListeners();
}
