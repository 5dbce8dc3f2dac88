using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Animations;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Tabs;

namespace Tallyfern.Game.Social.League.RankList;

/// <summary>
/// Home's rank list page: asks the game server for the week's ranking when first selected, shows the player's
/// league with its title, a countdown to the week's end and the league's players, lets the player look at the other
/// leagues, keeps the own-rank bar in step with the login, animates the player's climb since the last visit, starts
/// last week's reward and counts its medal, and invites a guest in the top 100 to log in socially. With no game
/// server it stays empty (its spinner gone, the failure logged) and tries again on the next selection.
/// </summary>
public sealed partial class RankListController : TabPage
{
    public const int RankTabIndex = 3;
    public const int PageRows = 10;
    public const float RowPitch = 192f;
    public const float HeaderHeight = 700f;
    public const float PageScroll = 1900f;
    public const int RiseRows = 100;
    public const string LeagueHelpDialogName = Dialogs.LeagueHelpDialog.TemplateName;
    public const string ChooseLeagueDialogName = Dialogs.ChooseLeagueDialog.TemplateName;
    public const string RankRewardDialogName = Dialogs.RankRewardDialog.TemplateName;
    public const string RankingUpDialogName = Dialogs.RankingUpDialog.TemplateName;
    public const string LoginGuideDialogName = "LoginFBGuideDialog";
    public const string RankingUpMessage = "Ranking Up";

    // The page's template.
    public ScrollRect? scrollView;
    public RectTransform? content;
    public RectTransform? listFrame;
    public Image? loadingImg;
    public RotateAnimate? loadingTurn;
    public CanvasGroup? titleGroup;
    public Text? countdownText;
    public RectTransform? clockHand;
    public Text? titleText;
    public Image? leagueIcon;
    public Image? titleBg;
    public Text? rewardText;

    /// <summary>Says why the list is empty when the week's ranking could not be had (no server set, or none answered).</summary>
    public Text? offlineText;
    public Sprite?[] league_levelSprites = new Sprite?[LeagueRules.LeagueCount];
    public Sprite?[] littelLeague_levelSprites = new Sprite?[LeagueRules.LeagueCount];
    public Sprite?[] title_bgs = new Sprite?[LeagueRules.LeagueCount];
    public Button? helpButton;
    public Button? leagueButton;
    public RankingListLandArea? landArea;
    public ChooseLeaguBtnGroup? leagueBars;

    /// <summary>Makes one more row of the pool under the list content.</summary>
    public Func<RectTransform, RankingListItem>? rowFactory;

    // The page's state.
    public WeekHotRankData? _weeklyRankingData;
    public List<WeekHotLevelRank> allRankLists = new();
    public int currentShowLeagueLevel = -1;
    public List<RankUserInfo> models = new();
    public bool request_over;
    public bool isShowRewardExpireTime;
    public string rewardExpireTime = "";
    public long weekEnd;
    public string winnerId = "";
    public string myId = "";
    public bool isTabPageInRankList;
    public bool isEnteredTabRanking;
    public int doAnimItemCount = PageRows;
    public float ratio = 1f;

    public const string RewardLine = "The top ten win coins this week";
    public const string OfflineLine = "Offline: the ranking as it was last loaded";

    private EventSubscriptions? _events;
    private ApiWeekHot? _request;
    private readonly OfflineWatch _reach = new();

    /// <summary>The league a reply shows first: the own one, clamped to the lists it holds.</summary>
    public int OwnLeague => LeagueRules.OwnLeague(_weeklyRankingData?.myItem);

    /// <summary>Whether a request for the week's ranking is on its way.</summary>
    public bool IsLoading => _request is not null;

    protected override void Awake()
    {
        float width = PageWidth();
        ratio = width / 1080f;
        isEnteredTabRanking = LocalPrefs.GetBool(PrefKeys.IS_ENTERED_TAB_RANKING);
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.LOGIN_SUCCESS, OnLoginSuccess)
            .On(AppEventNames.LOGOUT_SETACTIVE, OnLogoutResult)
            .On(AppEventNames.REFRESH_RANK_LIST, OnRefreshRankList)
            .On(AppEventNames.CHANGE_TAB_BUTTON_SELECTED, OnTabButtonSelected)
            .On(AppEventNames.CHANGE_PAGE_INDEX, OnChangePageIndex);
        helpButton?.OnClick.AddListener(OnClickLeagueHelpButton);
        leagueButton?.OnClick.AddListener(OnClickLeagueChooseButton);
        scrollView?.OnValueChanged.AddListener(OnListScrolled);
        leagueBars?.Init(ShowLeague);
        // A dialog not in the game leaves its button away rather than failing when pressed.
        helpButton?.GameObject.SetActive(HasDialog(LeagueHelpDialogName));
        leagueButton?.GameObject.SetActive(HasDialog(ChooseLeagueDialogName));
        loadingImg?.GameObject.SetActive(false);
        titleGroup?.GameObject.SetActive(false);
        offlineText?.GameObject.SetActive(false);
    }

    public override void PageDidSelect()
    {
        isTabPageInRankList = true;
        // Offline, the list shown is the last loaded: coming back to the page tries the server again.
        if (request_over && Data.Server.Api.ServerReach.IsOffline && !IsLoading) RequestWeekHot(true);
        if (request_over) return;
        base.PageDidSelect();
        if (content.IsAlive()) content!.AnchoredPosition = new Vector2(content.AnchoredPosition.X, 0f);
        if (models.Count == 0 && !IsLoading) StartLoading();
    }

    /// <summary>Shows the spinner and the own bar as it stands, and asks for the week's ranking.</summary>
    public void StartLoading()
    {
        loadingImg?.GameObject.SetActive(true);
        loadingTurn?.Run();
        UpdateSelfArea();
        RequestWeekHot(true);
    }

    public void RequestWeekHot(bool force)
    {
        var request = new ApiWeekHot(GameObject);
        _request = request;
        request.OnSuccess = reply =>
        {
            if (_request == request) _request = null;
            OnApiSuccess(reply);
        };
        request.OnError = (message, code) =>
        {
            if (_request == request) _request = null;
            OnApiError(message, code);
        };
        request.Request(force);
    }

    public const string NoServerText = "The weekly leagues need a game server.\nSet server_base_url in settings.json to play them.";
    public const string UnreachableText = "The weekly ranking could not be loaded.\nOpen this page again to try once more.";

    private void OnApiError(string message, int code)
    {
        HideLoading();
        if (offlineText.IsAlive() && !request_over)
        {
            offlineText!.Content = Data.Server.Http.ServerSettings.IsConfigured ? UnreachableText : NoServerText;
            offlineText.GameObject.SetActive(true);
        }
        // Without an answer the request's own warning started the spell offline; each later try is only noted.
        string line = $"The weekly ranking could not be loaded: {message} ({code.ToString(System.Globalization.CultureInfo.InvariantCulture)}).";
        if (Data.Server.Api.ServerReach.IsOffline) Log.Info(line);
        else Log.Warn(line);
    }

    private void HideLoading()
    {
        loadingTurn?.Stop();
        loadingImg?.GameObject.SetActive(false);
    }

    /// <summary>Scrolls the list to its top and shows the league one frame later.</summary>
    public void ShowLeague(int league)
    {
        if (content.IsAlive()) content!.AnchorMoveYTo(0f, 0.6f);
        currentShowLeagueLevel = league;
        StartRoutine(IUpdateLeague(league));
    }

    private System.Collections.IEnumerator IUpdateLeague(int league)
    {
        yield return null;
        UpdateLeagueRank(league);
    }

    private void OnLoginSuccess(UserInfo user)
    {
        var logged = UserAuthManager.GetLoginUserInfo();
        if (logged is null || _weeklyRankingData is null) return;
        landArea?.SetData(true, user.AuthType, _weeklyRankingData, null, SmallLeagueSprite());
        if (user.AuthType == AuthType.Facebook && !Framework.Dialogs.DialogManager.IsDialogShowing(Framework.Settings.SettingDialog.TemplateName))
        {
            if (user.IsFirstLogin)
            {
                // The 200 coins of a first social login are paid once a run, however many screens hear of the login.
                if (!AppGlobals.IsAddFbLoginFreeCoins)
                {
                    AppGlobals.IsAddFbLoginFreeCoins = true;
                    Data.Rewards.AddCreditsAction.AddCredits(200, false);
                }
            }
            else if (AppGlobals.IsLoginFromSync) Data.Sync.SynchronizeScr.Instance.GetServerData();
            else Data.Sync.SynchronizeScr.Instance.ChooseSyncDataDialog();
        }
        RequestWeekHot(true);
    }

    private void OnLogoutResult(bool loggedOut)
    {
        if (!loggedOut) return;
        UpdateSelfArea();
        ShowLeague(currentShowLeagueLevel);
    }

    private void OnRefreshRankList() => RequestWeekHot(true);

    private void OnTabButtonSelected((int Page, bool PlaySound, string Source) selection) => isTabPageInRankList = selection.Page == RankTabIndex;

    private void OnChangePageIndex()
    {
        StopRankAnimation();
        RefreshRankNumbers();
    }

    private void OnClickLeagueHelpButton()
    {
        if (HasDialog(LeagueHelpDialogName)) Framework.Dialogs.DialogManager.ShowDialog(LeagueHelpDialogName, null, Framework.Dialogs.DialogShowMode.kStack);
    }

    private void OnClickLeagueChooseButton()
    {
        if (_weeklyRankingData is null) return;
        try { AppGlobals.PlatformAPI.ReportEvent("rank", "click", "chooseLeagueBtn"); }
        catch (Exception e) { Log.Warn($"The ladder button's tap could not be reported: {e.Message}"); }
        Framework.Analytics.UserBehaviorReporter.recordUserBehavior("click_rank_chooseLeagueBtn");
        if (!HasDialog(ChooseLeagueDialogName)) return;
        var context = new ChooseLeagueContext(Math.Max(LeagueRules.Iron, currentShowLeagueLevel), league =>
        {
            currentShowLeagueLevel = league;
            ShowLeague(league);
        }, OwnLeague);
        Framework.Dialogs.DialogManager.ShowDialog(ChooseLeagueDialogName, context, Framework.Dialogs.DialogShowMode.kStack);
    }

    protected override void OnDestroy()
    {
        StopEntryAnimations();
        StopRankAnimation();
        _pendingDecision?.Kill();
        _pendingRewardCheck?.Kill();
        if (_weeklyRankingData?.myItem is { } own) LeagueRecords.SaveUserLastRank(own.Ranking);
        isShowRewardExpireTime = false;
        _events?.Dispose();
        helpButton?.OnClick.RemoveListener(OnClickLeagueHelpButton);
        leagueButton?.OnClick.RemoveListener(OnClickLeagueChooseButton);
        scrollView?.OnValueChanged.RemoveListener(OnListScrolled);
        foreach (var row in items) if (row.IsAlive()) row.DisPose();
        Tweens.Kill(this);
        if (content.IsAlive()) Tweens.Kill(content!);
        if (titleGroup.IsAlive()) Tweens.Kill(titleGroup!);
    }

    /// <summary>Whether a dialog of that name is in the game.</summary>
    internal static bool HasDialog(string name) => Runtime.Current.Templates.Exists("Dialogs/" + name);

    private float PageWidth()
    {
        if (Transform is RectTransform rt && rt.Rect.Width > 1f) return rt.Rect.Width;
        return Screen.Height > 0 ? 1920f / Screen.Height * Screen.Width : 1080f;
    }

    private Sprite? SmallLeagueSprite() => littelLeague_levelSprites[Math.Clamp(OwnLeague, 1, littelLeague_levelSprites.Length) - 1];
}
