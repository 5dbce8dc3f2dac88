/*
 * Sends the team page's list, member, join and leave requests and applies the replies to the view,
 * the stored team id and the join reward. A join stores the id and then requests the members. A
 * member reply without the player, or the removal code, leads to QuitTeam, and a confirmed leave
 * ends in ApplyQuit, which clears the stored team and reloads the no-team view. The loading image
 * spans these chains, so a path that ends one must hide it.
 */
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Social.Team.Join;

namespace Tallyfern.Game.Social.Team.Page;

public sealed partial class TeamController
{
    public const int JoinRewardCoins = 100;

    /// <summary>Loads the recommended teams; a failed or empty reply keeps the rows shown.</summary>
    public void RequestRecommendTeams()
    {
        // Live and cached replies share one handler, so it has to replace the rows rather than add
        // to them.
        var api = new ApiTeamLists(GameObject)
        {
            OnSuccess = ShowRecommended,
            OnCacheRestore = ShowRecommended,
            OnError = (_, _) =>
            {
                ServerTips.ListFailed(TeamTips.RecommendFailed);
                ShowLoading(false);
            },
        };
        if (GameObject.ActiveInHierarchy) api.Request();
    }

    private void ShowRecommended(string reply)
    {
        ShowLoading(false);
        var teams = ApiTeamLists.ParseResponse(reply);
        // Returning before ClearRows is what keeps the old rows on an empty or unreadable reply.
        // It also guarantees at least one team, so TeamsListItems[0] below exists.
        if (teams is null || teams.Count == 0 || teamsScrollview?.Content is not { } content || teamItemPrefab is null) return;
        ClearRows(TeamsListItems);
        foreach (var team in teams)
        {
            var row = teamItemPrefab(content);
            // Without an extra click action, the row only opens the team's info dialog.
            row.Init(team, null);
            TeamsListItems.Add(row);
        }
        // After the strip has come to rest on the page.
        TeamPlaces.Say(this, "the first team's button", TeamsListItems[0].joinButton, after: 1f);
        TeamPlaces.Say(this, "the create tab", unJoinTeamPagesController?.creatTeamBtnDown, after: 1f);
        TeamPlaces.Say(this, "the ask help tab", unJoinTeamPagesController?.askHelpBtnDown, after: 1f);
        TeamPlaces.Say(this, "the search field", teamSearchPanel?.nameInputField, after: 1f);
        TeamPlaces.Say(this, "the search button", teamSearchPanel?.searchButton, after: 1f);
    }

    /// <summary>Loads the joined team with its members.</summary>
    public void RequestMembers(int teamId)
    {
        var api = new ApiTeamMemberLists(GameObject)
        {
            OnSuccess = OnMembersReply,
            OnCacheRestore = OnMembersReply,
            OnError = (_, code) => OnMembersFailed(code),
        };
        // No request means no reply to hide the loading image, so it is hidden here.
        if (GameObject.ActiveInHierarchy) api.Request(teamId, 1);
        else ShowLoading(false);
    }

    private void OnMembersReply(string reply)
    {
        // A reply without a team record (empty, unreadable) is no word on the membership: the team stays.
        if (ApiTeamMemberLists.ParseResponse(reply) is not { } team)
        {
            ShowLoading(false);
            return;
        }
        if (myTeamName is not null) myTeamName.Content = team.Name;
        if (myTeamMemberCountText is not null) myTeamMemberCountText.Content = Of(team.MemberCount, team.MemberLimit);
        // Set before the member list is checked, so even a reply without members lets
        // OnMyTeamInfoClicked open a named team.
        joinedTeamInfo = team;
        if (teamTargetValue is not null) teamTargetValue.Content = Of(team.Progress, team.Goal);
        if (teamTargetTips is not null) teamTargetTips.Content = string.Format(CultureInfo.InvariantCulture, "Below {0} the team is disbanded", team.Goal);

        // A team with no member list is a faulty reply, not a removal (the server says that with 114): the player
        // keeps the team and may try again.
        if (team.MemberInfos.Count == 0)
        {
            Tip(TeamTips.MembersFailed);
            ShowLoading(false);
            return;
        }
        // With nobody logged in no leave request can name the player: the team is forgotten here only.
        if (UserAuthManager.GetLoginUserInfo() is not { } me)
        {
            Tip(TeamTips.AccountMissing);
            // Hidden before ApplyQuit, not after: its refresh shows the loading image again for
            // the recommended teams, and hiding it later would cover up that load.
            ShowLoading(false);
            ApplyQuit();
            return;
        }
        // A list without the player means the membership is over, so a leave request is sent for
        // the stored team (null selects it). Letter case is ignored, so "Ab1" and "aB1" are not
        // mistaken for a removal. The loading image stays up until QuitTeam's reply.
        if (!team.MemberInfos.Any(m => string.Equals(m.Id, me.Id, StringComparison.OrdinalIgnoreCase)))
        {
            QuitTeam(null);
            return;
        }
        ShowMembers(team, me.Id);
        ShowLoading(false);
    }

    private void ShowMembers(TeamInfo team, string myId)
    {
        ClearRows(MemberListItems);
        if (membersScrollview?.Content is not { } content || memberPrefab is null) return;
        foreach (var member in team.MemberInfos)
        {
            if (member.Id == myId)
            {
                // The player's own entry also fills the personal target: progress 40 with a goal
                // of 100 gives "40/100" and "Below 100 you leave the team".
                if (personTargetValue is not null) personTargetValue.Content = Of(member.Progress, member.Goal);
                if (personTargetTips is not null) personTargetTips.Content = string.Format(CultureInfo.InvariantCulture, "Below {0} you leave the team", member.Goal);
            }
            var row = memberPrefab(content);
            row.SetTeamMemberInfo(member);
            MemberListItems.Add(row);
        }
    }

    private void OnMembersFailed(int code)
    {
        if (code == ApiTeamMemberLists.RemovedFromTeamCode)
        {
            Tip(TeamTips.Kicked);
            // The local team is not dropped here but by the leave request's outcome; if the server
            // answers that the player is no member, OnQuitFailed still applies the quit.
            QuitTeam(null);
            return;
        }
        ServerTips.ListFailed(TeamTips.MembersFailed);
        ShowLoading(false);
    }

    /// <summary>Joins the team the info dialog passed on after its checks; the server may still refuse.</summary>
    public void JoinTeam(TeamInfo team)
    {
        ShowLoading(true);
        tryJoinTeamInfo = team;
        // The callbacks capture the team, so a reply concerns the team that was asked for even if
        // tryJoinTeamInfo has changed since.
        var api = new ApiTeamJoin(GameObject)
        {
            OnSuccess = _ => OnJoined(team),
            OnError = (message, code) => OnJoinFailed(team, code, message),
        };
        api.Request(team.Id);
    }

    private void OnJoined(TeamInfo team)
    {
        Log.Info($"The player joined the team '{team.Name}'.");
        // Stored before the members are requested, because their reply may call QuitTeam(null),
        // which reads this id, and RefreshPage picks the view by it.
        TeamLocalState.SaveJoinedTeam(team.Id);
        RequestMembers(team.Id);
        JoinedTeamContainer?.SetActive(true);
        UnJoinTeamContainer?.SetActive(false);
        // The flag reads as true until it is first written, so the first join opens the team page.
        // Later joins open the help page, after its panel has heard of the join.
        if (LocalPrefs.GetBool(PrefKeys.TEAM_IS_FIRST_JOINED, true))
        {
            LocalPrefs.SetBool(PrefKeys.TEAM_IS_FIRST_JOINED, false);
            LocalPrefs.Save();
            joinedTeamPagesController?.OnMyTeamClicked();
        }
        else
        {
            OnTeamJoinedHelp();
            joinedTeamPagesController?.OnAskHelpClicked();
        }
        GrantJoinReward();
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.TEAM_ENTRY_UPDATE);
        TeamAnalytics.RealTime("join", "success_" + team.Id.ToString(CultureInfo.InvariantCulture));
        TeamAnalytics.Behaviour("join_team_success");
    }

    /// <summary>The member view's ask panel hears of the join (its part is built beside it).</summary>
    partial void OnTeamJoinedHelp();

    private static void GrantJoinReward()
    {
        // Any value but 0 means the reward is paid or ruled out; Wake writes 1 for a player who
        // already had a team. Rejoining therefore pays nothing more.
        if (TeamLocalState.GetClaimJoinReward() != 0) return;
        AddCreditsAction.AddCredits(JoinRewardCoins, true);
        TeamLocalState.SetClaimJoinReward(1);
    }

    private void OnJoinFailed(TeamInfo team, int code, string message)
    {
        // The arms are tried in order: the two known codes win over the server's text, and a code
        // of 0 or below, or an empty message, falls through to the general tip.
        ServerTips.ActionFailed(code, code switch
        {
            ApiTeamJoin.StarsTooFewCode => TeamTips.JoinNeedsStars(team.LevelLimit),
            ApiTeamJoin.AlreadyInTeamCode => TeamTips.JoinAlreadyInTeam,
            // Any other refusal says the server's own reason, when it gives one.
            > 0 when message.Length > 0 => message,
            _ => TeamTips.JoinFailed,
        });
        ShowLoading(false);
        string c = code.ToString(CultureInfo.InvariantCulture);
        TeamAnalytics.RealTime("join", "failed_" + c);
        TeamAnalytics.Behaviour("join_team_fail_" + c);
    }

    /// <summary>Leaves the team of the event, or the stored one; the server's 114 (not a member) counts as left.</summary>
    public void QuitTeam(TeamInfo? team)
    {
        int teamId = team?.Id ?? TeamLocalState.GetJoinedTeam();
        ShowLoading(true);
        var api = new ApiTeamOut(GameObject)
        {
            OnSuccess = reply =>
            {
                // An empty reply is not taken as proof of leaving, so the team stays stored and
                // the player can try again.
                if (string.IsNullOrEmpty(reply))
                {
                    ShowLoading(false);
                    Tip(TeamTips.QuitFailed);
                    return;
                }
                ShowLoading(false);
                ApplyQuit();
            },
            OnError = (_, code) => OnQuitFailed(code),
        };
        api.Request(teamId);
    }

    private void OnQuitFailed(int code)
    {
        ShowLoading(false);
        // The server already has the player out, so the local cleanup is the same as after a
        // successful leave. Any other code keeps the stored team and the member view.
        if (code == ApiTeamOut.NotInTeamCode)
        {
            ApplyQuit();
            return;
        }
        ServerTips.ActionFailed(code, code == ApiTeamOut.NoAccountCode ? TeamTips.AccountMissing : TeamTips.QuitFailed);
        TeamAnalytics.RealTime("quit", "failed_" + code.ToString(CultureInfo.InvariantCulture));
        TeamAnalytics.Behaviour("quit_team_fail");
    }

    /// <summary>
    /// Formats a count against its limit, so 12 and 50 give "12/50" whatever the player's culture.
    /// </summary>
    private static string Of(int a, int b) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", a, b);
}
