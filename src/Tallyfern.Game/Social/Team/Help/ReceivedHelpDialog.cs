/*
 * Loads the hints waiting for the player, builds a row for each and turns a claimed one into a
 * hint. SetContext requests the list, and SetListData rebuilds the rows from listData and sends
 * their number out as RECEIVE_HELP_SUCCESS, which TeamAskHelpPanel uses for its badge. A row's
 * button calls back into ReceiveHelp, which asks the server first and then drops the entry, adds
 * the hint and rebuilds. listData is the source and itemList only mirrors it, so a change to the
 * data must be followed by SetListData.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Tips;

namespace Tallyfern.Game.Social.Team.Help;

/// <summary>The inbox: the hints teammates gave the player, each claimed as one hint; the ask page's badge follows its count.</summary>
public sealed class ReceivedHelpDialog : DialogBase
{
    public const string TemplateName = "ReceivedHelpDialog";

    public Image? loadingImage;
    public Button? closeButton;
    public ScrollRect? scrollRect;
    public Func<Transform, TeamReceivedHelpItem>? receivedHelpItem;
    public Text? noDataTip;
    public List<TeamReceivedHelpInfo> listData = new();
    public readonly List<TeamReceivedHelpItem> itemList = new();
    public TeamReceivedHelpItem? TryTeamReceivedHelpItem;

    public bool IsLoading => loadingImage is not null && loadingImage.GameObject.ActiveSelf;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        closeButton?.OnClick.AddListener(() => Close(true, true));
        noDataTip?.GameObject.SetActive(false);
        loadingImage?.GameObject.SetActive(true);
        var api = new ApiHelpReceiveLists(GameObject)
        {
            OnSuccess = reply =>
            {
                // Null means an unreadable reply and gives a passing tip, while an empty list is a
                // valid answer and puts a lasting notice on the page.
                if (ApiHelpReceiveLists.ParseResponse(reply) is not { } helps) TipController.ShowTip(HelpTips.ReceivedFailed);
                else
                {
                    listData = helps;
                    if (helps.Count > 0)
                    {
                        noDataTip?.GameObject.SetActive(false);
                        SetListData();
                    }
                    else ShowNoData(HelpTips.NoExtraHints);
                }
                loadingImage?.GameObject.SetActive(false);
            },
            OnError = (_, _) =>
            {
                ShowNoData(HelpTips.ReceivedFailed);
                loadingImage?.GameObject.SetActive(false);
            },
        };
        api.Request();
    }

    private void ShowNoData(string text)
    {
        if (noDataTip is null) return;
        noDataTip.Content = text;
        noDataTip.GameObject.SetActive(true);
    }

    private void SetListData()
    {
        // The old rows go first, because each rebuild creates the full set again and would
        // otherwise show every remaining hint twice.
        foreach (var row in itemList)
            if (row.IsAlive()) GameObject.Destroy(row.GameObject);
        itemList.Clear();
        if (scrollRect?.Content is { } content && receivedHelpItem is not null)
        {
            foreach (var help in listData)
            {
                var row = receivedHelpItem(content);
                row.SetReceivedHelpInfo(help, ReceiveHelp);
                itemList.Add(row);
            }
        }
        if (itemList.Count > 0) TeamPlaces.Say(this, "the inbox's first claim button", itemList[0].receiveBtn, after: ShowSeconds);
        // Sent for zero rows too, so claiming the last hint also clears the badge on the ask page.
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.RECEIVE_HELP_SUCCESS, itemList.Count);
    }

    /// <summary>
    /// Runs with the row's isBtnClick already set by the row itself, so both replies must clear it
    /// or the button would stay dead. Nothing is granted until the server agrees: a failed claim
    /// leaves listData and the hint count as they were.
    /// </summary>
    private void ReceiveHelp(TeamReceivedHelpItem row)
    {
        if (row.Info is not { } help) return;
        loadingImage?.GameObject.SetActive(true);
        TryTeamReceivedHelpItem = row;
        var api = new ApiHelpReceive(GameObject)
        {
            OnSuccess = _ =>
            {
                // Looked up by id when the reply arrives, since an index taken at the click could
                // have shifted after another claim. FindIndex gives -1 when the entry is gone, and
                // then nothing is removed.
                int at = listData.FindIndex(h => h.ReceiveHelpId == help.ReceiveHelpId);
                if (at >= 0) listData.RemoveAt(at);
                ConsumableManager.AddHints(1, notify: true, save: true);
                Log.Info($"Claimed the hint {help.Name} gave.");
                SetListData();
                // Relies on SetListData having just refilled itemList; tested earlier, it would
                // still count the claimed row.
                if (itemList.Count == 0) ShowNoData(HelpTips.NoExtraHints);
                loadingImage?.GameObject.SetActive(false);
                row.isBtnClick = false;
                TeamAnalytics.RealTime("claim_hint", "succ");
                TeamAnalytics.Behaviour("team_claim_hint_sces");
            },
            OnError = (_, code) =>
            {
                row.isBtnClick = false;
                ServerTips.ActionFailed(code, HelpTips.ReceiveFailed);
                loadingImage?.GameObject.SetActive(false);
                TeamAnalytics.RealTime("claim_hint", "err");
                TeamAnalytics.Behaviour("team_claim_hint_error");
            },
        };
        api.Request(help.ReceiveHelpId);
        TeamAnalytics.RealTime("receive_hint", "");
    }

    public override void Dispose()
    {
        StopAllRoutines();
        closeButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }
}
