using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Tips;
using Tallyfern.Game.Home;
using Tallyfern.Game.Home.Tabs;
using Tallyfern.Game.Social.Team.Edit;
using Tallyfern.Game.Social.Team.Join;

namespace Tallyfern.Game.Social.Team.Page;

/// <summary>
/// Home's team page: locked below level 30, the first join notice, the no-team view (recommended teams and search,
/// creating a team, asking for help) or the member view (the team with its targets and members, asking for help).
/// It runs the team changes other views ask for by event: join, quit, a created team, a login with a team, a logout;
/// after each it raises "team_entry_update". The requests and their replies are in the other part of this class.
/// </summary>
public sealed partial class TeamController : TabPage
{
    public const string Title = "Team";
    public const string OfflineTitle = "Team (offline)";

    public Text? commingsoon;
    /// <summary>The page's title: it says "offline" while what the page shows is only the last loaded.</summary>
    public Text? titleText;
    public GameObject? joinTeamNotice;
    public Button? goJoinTeamBtn;
    /// <summary>Says plainly that teams need a game server, when none is configured.</summary>
    public Text? offlineText;

    public GameObject? UnJoinTeamContainer;
    public ScrollRect? teamsScrollview;
    public Func<Transform, TeamsListItem>? teamItemPrefab;

    public GameObject? JoinedTeamContainer;
    public ScrollRect? membersScrollview;
    public Func<Transform, TeamMemberItem>? memberPrefab;
    public Text? myTeamName, myTeamMemberCountText, teamTargetTips, personTargetTips, teamTargetValue, personTargetValue;
    public Button? myTeamInfo;

    public Image? loadingImg;
    public TeamCreatePanel? teamCreatePanel;
    public TeamSearchPanel? teamSearchPanel;
    public JoinedTeamPagesController? joinedTeamPagesController;
    public UnJoinTeamPagesController? unJoinTeamPagesController;

    public readonly List<TeamsListItem> TeamsListItems = new();
    public readonly List<TeamMemberItem> MemberListItems = new();

    /// <summary>The team of the last member-list reply.</summary>
    public TeamInfo? joinedTeamInfo;

    /// <summary>The team whose join request is on its way.</summary>
    public TeamInfo? tryJoinTeamInfo;

    private EventSubscriptions? _events;
    private bool _woken;
    private readonly OfflineWatch _reach = new();

    public bool IsLoading => loadingImg is not null && loadingImg.GameObject.ActiveSelf;

    private static bool IsLockedLevel => SceneNavigator.CurrentLevel() < FeatureConstants.TEAM_UNLOCK_LEVEL;

    protected override void Start() => Wake();

    protected override void OnDestroy()
    {
        _events?.Dispose();
        _events = null;
        goJoinTeamBtn?.OnClick.RemoveAllListeners();
        myTeamInfo?.OnClick.RemoveAllListeners();
    }

    /// <summary>Sets the first view from the level, the stored team and the notice flag, and starts listening.</summary>
    public void Wake()
    {
        if (_woken) return;
        _woken = true;
        if (!LocalPrefs.GetBool(PrefKeys.TEAM_CREATE_UNLOCKED) && SceneNavigator.CurrentChapterId() > 7) LocalPrefs.SetBool(PrefKeys.TEAM_CREATE_UNLOCKED, true);
        // A player who already belongs to a team when the page first wakes never gets the join reward.
        if (TeamLocalState.GetClaimJoinReward() == 0 && TeamLocalState.HasTeam()) TeamLocalState.SetClaimJoinReward(1);

        bool hasTeam = TeamLocalState.HasTeam();
        if (IsLockedLevel)
        {
            SetViews(locked: true, notice: false, noTeam: false, joined: false);
        }
        else if (!hasTeam && !LocalPrefs.GetBool(PrefKeys.TEAM_NOTICE_SHOWN)) SetViews(false, notice: true, noTeam: false, joined: false);
        else if (!hasTeam) SetViews(false, false, noTeam: true, joined: false);
        else SetViews(false, false, noTeam: false, joined: true);
        if (offlineText is not null)
        {
            offlineText.Content = ServerSettings.OfflineTip;
            offlineText.GameObject.SetActive(!ServerSettings.IsConfigured && !IsLockedLevel);
        }

        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.TEAM_CREATE_SUCCESS, OnTeamCreated)
            .On(AppEventNames.TEAM_JOIN, JoinTeam)
            .On(AppEventNames.TEAM_QUIT, team => QuitTeam(team))
            .On(AppEventNames.LOGOUT_SETACTIVE, OnLogout)
            .On(AppEventNames.LOGIN_HAS_TEAM, OnLoginHasTeam);
        myTeamInfo?.OnClick.AddListener(OnMyTeamInfoClicked);
        goJoinTeamBtn?.OnClick.AddListener(OnNoticeJoinClicked);
    }

    public override void PageDidSelect()
    {
        Wake();
        base.PageDidSelect();
        // Offline, what shows is the last loaded: coming back to the page is the player's way to try again.
        RefreshPage(ServerReach.IsOffline);
        if (joinTeamNotice is { ActiveSelf: true }) TeamPlaces.Say(this, "the notice's button", goJoinTeamBtn, after: 0.5f);
    }

    protected override void Update()
    {
        if (!_reach.Changed(selected, out bool offline)) return;
        if (titleText is not null) titleText.Content = offline ? OfflineTitle : Title;
        // The server answers again: what the page shows is brought up to date.
        if (!offline && _woken && !IsLocked) RefreshPage(true);
    }

    private void SetViews(bool locked, bool notice, bool noTeam, bool joined)
    {
        commingsoon?.GameObject.SetActive(locked);
        joinTeamNotice?.SetActive(notice);
        UnJoinTeamContainer?.SetActive(noTeam);
        JoinedTeamContainer?.SetActive(joined);
    }

    private bool IsLocked => IsLockedLevel || (commingsoon is not null && commingsoon.GameObject.ActiveSelf);

    /// <summary>Shows the view the player's team calls for and loads its data (unless shown already and not forced).</summary>
    public void RefreshPage(bool force)
    {
        if (IsLocked) return;
        if (!TeamLocalState.HasTeam())
        {
            if (!force && TeamsListItems.Count > 0)
            {
                teamCreatePanel?.Init();
                return;
            }
            commingsoon?.GameObject.SetActive(false);
            JoinedTeamContainer?.SetActive(false);
            UnJoinTeamContainer?.SetActive(true);
            ShowLoading(true);
            RequestRecommendTeams();
            teamCreatePanel?.Init();
            return;
        }
        if (!force && MemberListItems.Count > 0)
        {
            ShowAskHelp();
            return;
        }
        commingsoon?.GameObject.SetActive(false);
        UnJoinTeamContainer?.SetActive(false);
        JoinedTeamContainer?.SetActive(true);
        ShowLoading(true);
        RequestMembers(TeamLocalState.GetJoinedTeam());
        ShowAskHelp();
    }

    /// <summary>The member view's ask page, its panel loaded (also when it already showed).</summary>
    private void ShowAskHelp()
    {
        if (joinedTeamPagesController is not { } pages) return;
        bool shown = pages.IsAskHelpShown && !pages.IsMyTeamShown;
        pages.OnAskHelpClicked();
        if (shown) InitJoinedHelp();
    }

    private void OnNoticeJoinClicked()
    {
        commingsoon?.GameObject.SetActive(false);
        JoinedTeamContainer?.SetActive(false);
        joinTeamNotice?.SetActive(false);
        UnJoinTeamContainer?.SetActive(true);
        LocalPrefs.SetBool(PrefKeys.TEAM_NOTICE_SHOWN, true);
        LocalPrefs.Save();
        TeamAnalytics.Event("click_notice_join", "");
        TeamAnalytics.Behaviour("team_notice_join");
        // A player who never selected the page behind the notice still gets the recommended teams.
        if (TeamsListItems.Count == 0) RefreshPage(true);
    }

    /// <summary>
    /// Opens the player's own team. Without a loaded team record (the members are still coming, or their request
    /// failed) it asks for the members again: only the server's word that the player is out (114) leaves the team.
    /// </summary>
    private void OnMyTeamInfoClicked()
    {
        if (joinedTeamInfo is null || string.IsNullOrEmpty(joinedTeamInfo.Name))
        {
            if (!TeamLocalState.HasTeam()) return;
            ShowLoading(true);
            RequestMembers(TeamLocalState.GetJoinedTeam());
            return;
        }
        DialogManager.ShowDialog(TeamDialogNames.TeamIntroduce, new TeamContext(joinedTeamInfo));
    }

    /// <summary>A team created on the create page: the player is its member; the page shows it as a join would.</summary>
    private void OnTeamCreated(int teamId)
    {
        TeamLocalState.SaveJoinedTeam(teamId);
        teamCreatePanel?.HideLoading();
        UnJoinTeamContainer?.SetActive(false);
        JoinedTeamContainer?.SetActive(true);
        joinedTeamPagesController?.OnMyTeamClicked();
        ShowLoading(true);
        RequestMembers(teamId);
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.TEAM_ENTRY_UPDATE);
    }

    private void OnLogout()
    {
        TeamLocalState.SaveJoinedTeam(0);
        ForgetTeam();
        RefreshPage(true);
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.TEAM_ENTRY_UPDATE);
    }

    private void OnLoginHasTeam()
    {
        UnJoinTeamContainer?.SetActive(false);
        JoinedTeamContainer?.SetActive(true);
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.TEAM_ENTRY_UPDATE);
        RefreshPage(true);
        if (DialogManager.IsDialogShowing(TeamDialogNames.TeamInfo)) DialogManager.Close(TeamDialogNames.TeamInfo, animate: false);
    }

    /// <summary>The player is out of the team: the no-team view, nothing stored, the lists loaded anew.</summary>
    private void ApplyQuit()
    {
        commingsoon?.GameObject.SetActive(false);
        JoinedTeamContainer?.SetActive(false);
        UnJoinTeamContainer?.SetActive(true);
        TeamLocalState.SaveJoinedTeam(0);
        ForgetTeam();
        RefreshPage(true);
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.TEAM_ENTRY_UPDATE);
        TeamAnalytics.RealTime("quit", "succ");
        TeamAnalytics.Behaviour("quit_team_succ");
    }

    /// <summary>Drops what the page showed of the left team, so a later team starts from nothing.</summary>
    private void ForgetTeam()
    {
        joinedTeamInfo = null;
        ClearRows(MemberListItems);
        OnTeamLeft();
    }

    /// <summary>The ask panels hear that the team is gone (their part is built beside them).</summary>
    partial void OnTeamLeft();

    /// <summary>The member view's ask sub-page came into view: its panel loads.</summary>
    public void OnjoinedAskHelpShow() => InitJoinedHelp();

    /// <summary>The no-team view's ask sub-page came into view: its panel loads.</summary>
    public void OnUnjoinedAskHelpShow() => InitUnjoinedHelp();

    partial void InitJoinedHelp();

    partial void InitUnjoinedHelp();

    public void ShowLoading(bool shown) => loadingImg?.GameObject.SetActive(shown);

    private static void Tip(string text) => TipController.ShowTip(text);

    private static void ClearRows<T>(List<T> rows) where T : Component
    {
        foreach (var row in rows)
            if (row.IsAlive()) GameObject.Destroy(row.GameObject);
        rows.Clear();
    }
}
