/*
 * Runs the ask page: the player's own ask with its waiting time, the teammates' asks and the inbox
 * badge. Init wires the buttons and, after a short delay, loads the asks and the inbox count. An
 * ask goes from OnAskClicked through SendAsk to OnAsked, which starts the wait and adds the
 * player's row; a help goes from a row's click through GiveHelp to OnHelped or OnHelpFailed. The
 * wait's end comes from TeamLocalState and is compared with ServerClock, and Update redraws it
 * while isCountDown is set. OnQuitTeam empties the lists so that a later Init loads afresh.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Animations;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Tips;

namespace Tallyfern.Game.Social.Team.Help;

/// <summary>
/// The ask-help page: ask the team for 3 hints once every 6 hours (server clock; the wait counts down on the
/// button and survives restarts), the teammates' open asks to give one hint each (1 coin a hint), and the inbox of
/// hints received. The team page has one in each view; without a team every action asks the player to join one.
/// </summary>
public sealed class TeamAskHelpPanel : Behaviour
{
    public const int InboxLimit = 10;
    /// <summary>
    /// Seconds between Init and the two list requests.
    /// </summary>
    public const float LoadDelay = 0.5f;

    public GameObject? container;
    public Button? askButton;
    public Text? remainTime;
    public GameObject? askHelpBtn_clickable, askHelpBtn_unClickable;
    /// <summary>
    /// Index 0 is the look when asking is allowed, index 1 the look during the wait.
    /// </summary>
    public Sprite?[] askHelpBtn_BgSprites = new Sprite?[2];
    public RectTransform? timeHands;
    public Button? receivedBoxButton;
    public Text? receivedCountText;
    public GameObject? receivedCountContainer;
    public ScrollRect? Scrollview;
    public Func<Transform, TeamAskHelpItem>? askHelpPrefab;
    public Image? loadingImg;
    public GameObject? emptyNotice;

    /// <summary>
    /// The rows on screen, matched to askInfoList by AskId. Take an ask out through RemoveAskItem,
    /// which updates both lists.
    /// </summary>
    public readonly List<TeamAskHelpItem> askItemList = new();
    public List<TeamAskHelpInfo> askInfoList = new();
    public TeamAskHelpItem? tryHelpItem;
    /// <summary>
    /// Set while an ask is on its way; each path that ends the ask has to clear it, or the button
    /// stops reacting.
    /// </summary>
    public bool isSendClicked;
    public bool isCountDown;
    /// <summary>
    /// The server-clock second at which the next ask is allowed.
    /// </summary>
    public int endTime;
    public bool isAbleAskForHelp = true;
    /// <summary>
    /// Drives the badge and also the local inbox check in SendAsk. It is set by the inbox request,
    /// by the inbox dialog's event and by RefreshBadge(true).
    /// </summary>
    public int receivedCount;

    private Sequence? _handsAnim;
    private EventSubscription? _receivedListener;
    /// <summary>
    /// The remaining seconds last written to the label; -1 equals no value that gets drawn, so it
    /// forces the next draw.
    /// </summary>
    private long _shownRemaining = -1;

    public bool IsLoading => loadingImg is not null && loadingImg.GameObject.ActiveSelf;

    /// <summary>Wires the panel and loads the asks and the inbox count; run each time the page shows.</summary>
    public void Init()
    {
        // Init runs on each showing, so the old listeners and the old subscription are dropped
        // first; otherwise one click or event would be handled several times.
        askButton?.OnClick.RemoveAllListeners();
        receivedBoxButton?.OnClick.RemoveAllListeners();
        _receivedListener?.Dispose();
        askButton?.OnClick.AddListener(OnAskClicked);
        receivedBoxButton?.OnClick.AddListener(OnInboxClicked);
        _receivedListener = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.RECEIVE_HELP_SUCCESS, count =>
        {
            receivedCount = count;
            RefreshBadge(false);
        });
        RefreshAskButton();
        loadingImg?.GameObject.SetActive(true);
        Invoke(() =>
        {
            RequestAskList();
            RequestReceivedCount();
        }, LoadDelay);
    }

    public void OnJoinTeam()
    {
        // Activated before Init, because both requests are sent only while the object is active in
        // the hierarchy.
        GameObject.SetActive(true);
        Init();
    }

    /// <summary>
    /// Emptying the rows and the count is also what permits reloading: RequestAskList skips its
    /// request while rows exist, and RequestReceivedCount skips while the count is above zero.
    /// </summary>
    public void OnQuitTeam()
    {
        ClearRows();
        emptyNotice?.SetActive(false);
        askInfoList.Clear();
        receivedCount = 0;
        RefreshBadge(false);
    }

    public void RefreshAskButton()
    {
        int next = TeamLocalState.GetNextCanAskTime();
        if (ServerClock.Now < next)
        {
            isAbleAskForHelp = false;
            SetAskSprite(1);
            isCountDown = true;
            endTime = next;
            // Forces ShowRemaining below to write the label even if the same number of seconds was
            // drawn before.
            _shownRemaining = -1;
            askHelpBtn_unClickable?.SetActive(true);
            askHelpBtn_clickable?.SetActive(false);
            StartHands();
            ShowRemaining();
        }
        else
        {
            isAbleAskForHelp = true;
            SetAskSprite(0);
            askHelpBtn_unClickable?.SetActive(false);
            askHelpBtn_clickable?.SetActive(true);
        }
    }

    private void SetAskSprite(int index)
    {
        // A missing sprite, or a button whose graphic is no Image, leaves the present look
        // unchanged.
        if (askButton?.TargetGraphic is Image image && askHelpBtn_BgSprites[index] is { } sprite) image.Sprite = sprite;
    }

    private void StartHands()
    {
        if (timeHands is null) return;
        // The previous animation is killed first, so that repeated refreshes don't leave two of
        // them turning the same hands.
        _handsAnim?.Kill();
        _handsAnim = timeHands.TickQuarters(this);
    }

    protected override void Update()
    {
        if (isCountDown) ShowRemaining();
    }

    // The text changes once a second, so it is made only then.
    private void ShowRemaining()
    {
        long r = endTime - ServerClock.Now;
        if (r <= 0)
        {
            // Turning the flag off stops the calls from Update, so this branch runs once per wait.
            // It makes asking possible again without another Init.
            isCountDown = false;
            if (remainTime is not null) remainTime.Content = "Ask";
            if (askButton is not null) askButton.Interactable = true;
            askHelpBtn_unClickable?.SetActive(false);
            askHelpBtn_clickable?.SetActive(true);
            isAbleAskForHelp = true;
            return;
        }
        // Update calls this each frame; within the same second there is nothing new to write.
        if (r == _shownRemaining) return;
        _shownRemaining = r;
        if (remainTime is not null) remainTime.Content = TimeText(r);
    }

    public static string TimeText(long r)
    {
        // Whole hours are taken off first, then whole minutes. For 5025 seconds that is 1 hour,
        // 1425 / 60 = 23 minutes and 45 seconds left, shown as "01:23:45".
        long hours = r / 3600, minutes = (r - hours * 3600) / 60, seconds = r - hours * 3600 - minutes * 60;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", hours, minutes, seconds);
    }

    /// <summary>Refuses, with the join tip, when the player has no team.</summary>
    public static bool CheckHasTeam()
    {
        if (TeamLocalState.HasTeam()) return true;
        TipController.ShowTip(HelpTips.JoinFirst);
        TeamAnalytics.RealTime("no_team", "");
        TeamAnalytics.Behaviour("team_help_unjoin");
        return false;
    }

    private void OnAskClicked()
    {
        // An ask in flight is ignored silently before the team check, so repeated clicks don't
        // bring up tips.
        if (isSendClicked || !CheckHasTeam()) return;
        if (!isAbleAskForHelp)
        {
            TipController.ShowTip(HelpTips.Wait);
            return;
        }
        isSendClicked = true;
        TeamAnalytics.RealTime("clk_ask", "");
        SendAsk();
    }

    private void SendAsk()
    {
        // With 10 hints waiting the ask is refused without a request; 9 still lets it through. The
        // send flag is cleared here because no reply will come to clear it.
        if (receivedCount > InboxLimit - 1)
        {
            TipController.ShowTip(HelpTips.InboxFull);
            isSendClicked = false;
            RefreshBadge(false);
            TeamAnalytics.RealTime("ask_help", "box_full");
            TeamAnalytics.Behaviour("team_ask_help_full");
            return;
        }
        loadingImg?.GameObject.SetActive(true);
        var api = new ApiHelpSend(GameObject) { OnSuccess = _ => OnAsked(), OnError = (_, code) => OnAskFailed(code) };
        api.Request();
    }

    private void OnAsked()
    {
        Log.Info("The player asked the team for hints.");
        // Must come before RefreshAskButton, which reads this time back to decide whether to start
        // the countdown.
        TeamLocalState.SetNextCanAskTime();
        isSendClicked = false;
        RefreshAskButton();
        // The row is made from local data, so the new ask appears without loading the list again.
        AddMyAskHelpItem(new TeamAskHelpInfo
        {
            AskId = 0,
            HelpCount = 0,
            Name = "You",
            TotalCount = ApiHelpSend.HintCount,
            UserId = UserAuthManager.GetLoginUserInfo()?.Id ?? "",
            Status = 0,
        });
        loadingImg?.GameObject.SetActive(false);
        TeamAnalytics.RealTime("ask_help", "succ");
        TeamAnalytics.Behaviour("team_ask_help_success");
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.ASK_HELP_SUCCESS);
    }

    private void OnAskFailed(int code)
    {
        isSendClicked = false;
        loadingImg?.GameObject.SetActive(false);
        if (code == ApiHelpSend.NotInTeamCode) TipController.ShowTip(HelpTips.JoinFirstAsk);
        else if (code == ApiHelpSend.InboxFullCode)
        {
            // The server can know of more hints than this panel has counted. Raising the badge to
            // the limit also makes the next ask stop at the local check.
            TipController.ShowTip(HelpTips.InboxFull);
            RefreshBadge(true);
        }
        else ServerTips.ActionFailed(code, HelpTips.AskFailed);
        string c = code.ToString(CultureInfo.InvariantCulture);
        TeamAnalytics.RealTime("ask_help", "fail_" + c);
        TeamAnalytics.Behaviour("team_ask_fail_" + c);
    }

    /// <summary>The player's new ask at the end of the list, replacing an older one of theirs, scrolled into view.</summary>
    public void AddMyAskHelpItem(TeamAskHelpInfo ask)
    {
        // The older ask goes before the new row is added. Both can carry AskId 0, and
        // RemoveAskItem finds rows by that id, so after adding it could pick the wrong one.
        if (askInfoList.Find(a => a.UserId == ask.UserId) is { } older) RemoveAskItem(older);
        if (Scrollview?.Content is not { } content || askHelpPrefab is null) return;
        var row = askHelpPrefab(content);
        row.SetAskHelpInfo(ask, GiveHelp);
        emptyNotice?.SetActive(false);
        askInfoList.Add(ask);
        askItemList.Add(row);
        if (row.View is { } view)
        {
            // Starts flat and grows to full size in half a second; the z scale stays 1.
            view.LocalScale = new Vector3(0f, 0f, 1f);
            view.ScaleTo(1f, 0.5f).SetEase(Ease.OutSine);
        }
        StartRoutine(ScrollToEnd(animate: true));
    }

    private IEnumerator ScrollToEnd(bool animate)
    {
        // Waits a frame so that the layout has taken in the new rows before the heights are read.
        yield return null;
        if (Scrollview?.Content is not { } content || Scrollview.RectTransform is not { } viewport) yield break;
        // How far the content overhangs the view: 900 high in a view of 600 gives 300, the offset
        // that shows the end. Zero or less means everything fits and nothing moves.
        float excess = content.Rect.Height - viewport.Rect.Height;
        if (excess <= 0f) yield break;
        if (animate) content.AnchorMoveYTo(excess, 0.25f).SetEase(Ease.OutSine);
        else content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, excess);
    }

    private void RequestAskList()
    {
        // Rows already on the page are kept, so showing the page again doesn't reload them.
        if (askItemList.Count > 0)
        {
            loadingImg?.GameObject.SetActive(false);
            return;
        }
        var api = new ApiHelpSendLists(GameObject)
        {
            OnSuccess = reply =>
            {
                loadingImg?.GameObject.SetActive(false);
                // Null is an unreadable reply: the tip is shown and the lists keep what they had.
                // An empty list goes on and turns on the notice.
                if (ApiHelpSendLists.ParseResponse(reply) is not { } asks)
                {
                    TipController.ShowTip(HelpTips.ListEmptyReply);
                    return;
                }
                askInfoList = asks;
                // Said on the page rather than in a passing tip, so it is still there when the player looks.
                emptyNotice?.SetActive(asks.Count == 0);
                if (asks.Count > 0) ShowDataList(asks);
            },
            OnError = (_, _) =>
            {
                loadingImg?.GameObject.SetActive(false);
                ServerTips.ListFailed(HelpTips.ListFailed);
            },
        };
        if (GameObject.ActiveInHierarchy)
        {
            api.Request();
            loadingImg?.GameObject.SetActive(false);
        }
    }

    private void ShowDataList(List<TeamAskHelpInfo> asks)
    {
        ClearRows();
        if (Scrollview?.Content is not { } content || askHelpPrefab is null) return;
        foreach (var ask in asks)
        {
            var row = askHelpPrefab(content);
            row.SetAskHelpInfo(ask, GiveHelp);
            askItemList.Add(row);
            // SetAskHelpInfo has already hidden the button on the player's own ask, so only
            // teammates' buttons are announced.
            if (row.helpBtn is { } help && help.GameObject.ActiveSelf) TeamPlaces.Say(this, $"{ask.Name}'s ask's help button", help, after: 0.3f);
        }
        StartRoutine(ScrollToEnd(animate: false));
    }

    private void ClearRows()
    {
        foreach (var row in askItemList)
            if (row.IsAlive()) GameObject.Destroy(row.GameObject);
        askItemList.Clear();
    }

    /// <summary>The give-help action of a row: the team check, then one hint to the ask.</summary>
    private void GiveHelp(TeamAskHelpItem row)
    {
        if (!CheckHasTeam() || row.Info is not { } ask)
        {
            // The row locked itself before calling here and no request will follow, so it is
            // unlocked by hand; otherwise it would ignore clicks after the player joins a team.
            row.isAskClicked = false;
            row.isAbleHelpClick = true;
            return;
        }
        loadingImg?.GameObject.SetActive(true);
        tryHelpItem = row;
        var api = new ApiHelpAsk(GameObject) { OnSuccess = _ => OnHelped(row), OnError = (_, code) => OnHelpFailed(row, code) };
        api.Request(ask);
        TeamAnalytics.RealTime("givehelp", "");
    }

    private void OnHelped(TeamAskHelpItem row)
    {
        Log.Info($"The player gave {row.Info?.Name} a hint.");
        loadingImg?.GameObject.SetActive(false);
        // Comes before the full check below, because it raises HelpCount: an ask at 2 of 3 becomes
        // 3 of 3 here and is then removed.
        row.HelpedSuccess();
        row.isAskClicked = false;
        if (row.Info is { } ask && ask.HelpCount >= ask.TotalCount) RemoveAskItem(ask);
        AddCreditsAction.AddCredits(1, true);
        TeamAnalytics.RealTime("help", "succ");
        TeamAnalytics.Behaviour("team_help_success");
    }

    private void OnHelpFailed(TeamAskHelpItem row, int code)
    {
        loadingImg?.GameObject.SetActive(false);
        row.isAskClicked = false;
        // A vanished or full ask can't take a hint any more, so its row is removed; after the
        // other errors the row stays and can be tried again.
        if (code == ApiHelpAsk.AskGoneCode)
        {
            TipController.ShowTip(HelpTips.AskGone);
            if (row.Info is { } gone) RemoveAskItem(gone);
        }
        else if (code == ApiHelpAsk.AskFullCode)
        {
            TipController.ShowTip(HelpTips.AskFull);
            if (row.Info is { } full) RemoveAskItem(full);
        }
        else if (code == ApiHelpAsk.NotInTeamCode) TipController.ShowTip(HelpTips.JoinFirst);
        else ServerTips.ActionFailed(code, HelpTips.HelpFailed);
        string c = code.ToString(CultureInfo.InvariantCulture);
        TeamAnalytics.RealTime("help", "err_" + c);
        TeamAnalytics.Behaviour("team_help_failed_" + c);
    }

    /// <summary>Takes the ask out of the list; its row folds away and goes.</summary>
    public void RemoveAskItem(TeamAskHelpInfo ask)
    {
        // Both lists lose the ask at once, while the row stays visible for a moment: 0.25 seconds
        // of pause, then 0.3 of shrinking. Code that reads the lists during that time no longer
        // meets it.
        askInfoList.Remove(ask);
        var row = askItemList.Find(r => r.Info?.AskId == ask.AskId);
        if (row is null) return;
        askItemList.Remove(row);
        var element = row.GetComponent<LayoutElement>();
        var s = Tweens.Sequence().AppendInterval(0.25f);
        if (row.View is { } view) s.Append(view.ScaleTo(0f, 0.3f).SetEase(Ease.InSine));
        s.AppendCallback(() =>
        {
            if (element is not null) element.PreferredHeight = 0f;
            // The row can have been destroyed by other means while the animation ran, hence the
            // check.
            if (row.IsAlive()) GameObject.Destroy(row.GameObject);
        });
        s.SetTarget(this);
    }

    private void RequestReceivedCount()
    {
        // A known count is kept, as the inbox dialog's event updates it; only a count of zero is
        // asked for again.
        if (receivedCount > 0) return;
        var api = new ApiHelpReceiveLists(GameObject)
        {
            OnSuccess = reply =>
            {
                if (ApiHelpReceiveLists.ParseResponse(reply) is not { } helps) return;
                receivedCount = helps.Count;
                RefreshBadge(false);
            },
            OnError = (_, _) =>
            {
                if (receivedCountText is not null) receivedCountText.Content = "";
                receivedCountContainer?.SetActive(false);
            },
        };
        if (GameObject.ActiveInHierarchy) api.Request();
    }

    public void RefreshBadge(bool full)
    {
        // Overwrites the count itself and not just the text, so SendAsk sees a full inbox as well.
        if (full) receivedCount = InboxLimit;
        bool shown = receivedCount > 0;
        if (receivedCountText is not null) receivedCountText.Content = shown ? receivedCount.ToString(CultureInfo.InvariantCulture) : "";
        receivedCountContainer?.SetActive(shown);
    }

    private void OnInboxClicked()
    {
        if (!CheckHasTeam()) return;
        TeamAnalytics.RealTime("clk_inbox", "");
        // Keeps a second click from opening another inbox over the one already showing.
        if (DialogManager.IsDialogShowing(ReceivedHelpDialog.TemplateName)) return;
        DialogManager.ShowDialog(ReceivedHelpDialog.TemplateName);
        TeamAnalytics.RealTime("help_box", "");
        TeamAnalytics.Behaviour("team_help_box");
    }

    protected override void OnDestroy()
    {
        // The subscription is made on the global dispatcher, so without this a later event would
        // still call into the destroyed panel.
        _handsAnim?.Kill();
        _receivedListener?.Dispose();
        askButton?.OnClick.RemoveAllListeners();
        receivedBoxButton?.OnClick.RemoveAllListeners();
    }
}
