/*
 * Shows one team with its members and lets the player try to join it. SetContext fills the labels
 * from the given TeamInfo and requests the members, which ShowMembers turns into PersonItem rows.
 * OnJoinClicked runs TeamJoinRules and ends in a tip, the login dialog or a TEAM_JOIN event; the
 * join itself is left to that event's listeners. Update keeps the list at its top for as long as
 * the hold started by ScrollToTop lasts.
 */
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Tips;

namespace Tallyfern.Game.Social.Team.Join;

/// <summary>
/// A team with its members, from a list row: the join button applies the local rules (open, stars, room, the
/// player's own team, a login) and asks the team page to join ("team_join"); the server decides in the end.
/// </summary>
public sealed class TeamInfoDialog : DialogBase<TeamContext>
{
    public Text? nameText, membersText, descriptionText, typeText, requireStarsText;
    public Image? logoImage;
    public ScrollRect? scrollRect;
    public Button? closeButton, joinButton;
    public Func<Transform, PersonItem>? personItemPrefab;
    public Image? loadingImg;
    public TeamInfo? teamInfo;

    public readonly List<PersonItem> Rows = new();

    public bool IsLoading => loadingImg is not null && loadingImg.GameObject.ActiveSelf;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        teamInfo = selfContext?.TeamInfo;
        closeButton?.OnClick.AddListener(() => Close(true, true));
        joinButton?.OnClick.AddListener(OnJoinClicked);
        // Without a team the dialog still opens and can be closed, since the buttons are wired
        // above; the join button then does nothing.
        if (teamInfo is null) return;
        if (nameText is not null) nameText.Content = teamInfo.Name;
        if (membersText is not null) membersText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", teamInfo.MemberCount, teamInfo.MemberLimit);
        if (descriptionText is not null) descriptionText.Content = teamInfo.Description;
        if (typeText is not null) typeText.Content = teamInfo.IsOpen ? "Open" : "Close";
        if (requireStarsText is not null) requireStarsText.Content = teamInfo.LevelLimit.ToString(CultureInfo.InvariantCulture);
        RequestMembers(teamInfo.Id);
    }

    private void RequestMembers(int teamId)
    {
        loadingImg?.GameObject.SetActive(true);
        var api = new ApiTeamMemberLists(GameObject)
        {
            OnSuccess = ShowMembers,
            OnCacheRestore = ShowMembers,
            OnError = (_, code) =>
            {
                loadingImg?.GameObject.SetActive(false);
                ServerTips.ActionFailed(code, TeamTips.MembersFailed);
            },
        };
        api.Request(teamId, 1);
    }

    private void ShowMembers(string reply)
    {
        loadingImg?.GameObject.SetActive(false);
        // The pattern refuses both an unreadable reply and a team with an empty member list; in
        // either case no row is built.
        if (ApiTeamMemberLists.ParseResponse(reply) is not { MemberInfos.Count: > 0 } team) return;
        if (scrollRect?.Content is not { } content || personItemPrefab is null) return;
        foreach (var member in team.MemberInfos)
        {
            var row = personItemPrefab(content);
            row.SetInfo(member);
            Rows.Add(row);
        }
        ScrollToTop();
        TeamPlaces.Say(this, "the info's join button", joinButton, after: ShowSeconds);
    }

    public override void OnAllReady()
    {
        base.OnAllReady();
        // Starts the hold again once the dialog is ready, as the members may have arrived earlier,
        // while it was still opening.
        ScrollToTop();
    }

    // The members' list is held at its top until the show animation is over (or the player drags it).
    private void ScrollToTop() => _listHold.Start(ShowSeconds + 0.2f);

    private readonly ListTopHold _listHold = new();

    /// <summary>
    /// The hold only acts through this per-frame call; starting it alone moves nothing.
    /// </summary>
    protected override void Update() => _listHold.Apply(scrollRect);

    private void OnJoinClicked()
    {
        if (teamInfo is null) return;
        // The stars and the joined team are read at the click, so the verdict reflects the
        // player's state now and not when the dialog opened.
        var verdict = TeamJoinRules.Check(teamInfo, ConsumableManager.GetStars(), TeamLocalState.GetJoinedTeam(), TeamJoinRules.IsLoggedIn());
        // A verdict with a tip ends here and leaves the dialog open. The rest have none: a missing
        // login gets its own dialog below, and what remains goes on to join.
        if (TeamJoinRules.TipOf(verdict, teamInfo) is { } tip)
        {
            TipController.ShowTip(tip);
            return;
        }
        if (verdict == TeamJoinVerdict.NotLoggedIn)
        {
            DialogManager.ShowDialog(TeamDialogNames.LoginGuide);
            TeamAnalytics.Event("join", "unlogin");
            TeamAnalytics.Behaviour("join_team_unlogin");
            return;
        }
        // The dialog is closed before the event goes out, and the event carries the team, so
        // listeners don't need this dialog.
        Close(true, true);
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.TEAM_JOIN, teamInfo);
    }

    public override void Dispose()
    {
        // Removes the listeners added in SetContext before the base class disposes the dialog.
        closeButton?.OnClick.RemoveAllListeners();
        joinButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }
}
