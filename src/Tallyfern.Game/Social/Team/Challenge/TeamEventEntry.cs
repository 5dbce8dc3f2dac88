using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Home;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Social.Team.Help;

namespace Tallyfern.Game.Social.Team.Challenge;

/// <summary>
/// Home's team challenge button: "Team" without a team (a tap tells about teams) or without a challenge, otherwise
/// the challenge's countdown while it runs, "SOON" before it starts, "COLLECT" while a won reward waits and
/// "FINISHED" once it is over; a tap opens the challenge. Shown from level 31 while the remote switch allows; its
/// frame hides when the team cannot be loaded.
/// </summary>
public sealed class TeamEventEntry : Behaviour
{
    public const string TeamTitle = "Team";
    public const string CollectTitle = "COLLECT";
    public const string FinishedTitle = "FINISHED";
    public const string SoonTitle = "SOON";

    public RectTransform? container;
    public Button? eventButton;
    public Text? titleText;
    public TeamInfo? _teamInfo;
    public bool isShowRemainTime;
    public int startTime, endTime;

    private EventSubscription? _updates;
    private bool _initialised;
    private long _shownRemaining = -1;

    public string Title => titleText?.Content ?? "";

    protected override void Start() => Init();

    public void Init()
    {
        if (_initialised) return;
        _initialised = true;
        if (!FeatureEntryRules.ShouldShowTeamChallenge())
        {
            GameObject.SetActive(false);
            return;
        }
        if (SceneNavigator.CurrentLevel() <= FeatureConstants.TEAM_UNLOCK_LEVEL)
        {
            Frame?.SetActive(false);
            return;
        }
        eventButton?.OnClick.AddListener(OnClicked);
        _updates = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.TEAM_ENTRY_UPDATE, Refresh);
        Refresh();
        TeamPlaces.Say(this, "the challenge entry on Home", eventButton, after: 0.5f);
    }

    private GameObject? Frame => container?.Parent?.GameObject;

    public void Refresh()
    {
        isShowRemainTime = false;
        if (!TeamLocalState.HasTeam())
        {
            Frame?.SetActive(true);
            SetTitle(TeamTitle);
            return;
        }
        // Sent from the column the entry stands in: a frame hidden after a failure must still hear the next answer.
        var api = new ApiTeamMemberLists(Transform.Parent?.GameObject ?? GameObject)
        {
            OnSuccess = OnReply,
            OnError = (_, _) => Frame?.SetActive(false),
        };
        api.Request(TeamLocalState.GetJoinedTeam(), 2);
    }

    private void OnReply(string reply)
    {
        if (ApiTeamMemberLists.ParseResponse(reply) is not { } team)
        {
            Frame?.SetActive(false);
            return;
        }
        Frame?.SetActive(true);
        _teamInfo = team;
        if (team.ChallengeInfo is not { } challenge)
        {
            SetTitle(TeamTitle);
            return;
        }
        startTime = challenge.StartTime;
        endTime = challenge.EndTime;
        long now = ServerClock.Now;
        if (now >= endTime) ShowEndTitle();
        // One that has not begun is coming, not over.
        else if (now < startTime) SetTitle(SoonTitle);
        else
        {
            isShowRemainTime = true;
            _shownRemaining = -1;
            ShowRemaining();
        }
    }

    private void ShowEndTitle() =>
        SetTitle(_teamInfo?.ChallengeInfo is { } c && TeamChallengeRecord.IsCollectable(c) ? CollectTitle : FinishedTitle);

    private void SetTitle(string title)
    {
        if (titleText is not null) titleText.Content = title;
    }

    protected override void Update()
    {
        if (isShowRemainTime) ShowRemaining();
    }

    private void ShowRemaining()
    {
        long r = endTime - ServerClock.Now;
        if (r <= 0)
        {
            isShowRemainTime = false;
            ShowEndTitle();
            return;
        }
        if (r == _shownRemaining) return;
        _shownRemaining = r;
        SetTitle(TeamAskHelpPanel.TimeText(r));
    }

    private void OnClicked()
    {
        bool hasTeam = TeamLocalState.HasTeam();
        if (hasTeam) DialogManager.ShowDialog(TeamEventDialog.TemplateName, new TeamContext(_teamInfo));
        else DialogManager.ShowDialog(TeamDialogNames.TeamNoticeJoin);
        TeamAnalytics.Event("click_event_entry", hasTeam ? "True" : "False");
        TeamAnalytics.Behaviour("click_team_event");
    }

    protected override void OnDestroy()
    {
        _updates?.Dispose();
        eventButton?.OnClick.RemoveAllListeners();
    }
}
