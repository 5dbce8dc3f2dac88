/*
 * Plays the team tab as a player would and checks that the page, the device's stored team and the
 * server's member lists agree after each step. The joined team is kept on the device under a
 * preference and shown before the server has answered, so many cases turn on when that stored id
 * may be dropped. Faults are set up before the tab opens, because opening it loads the lists,
 * while a server lost midway is disposed after the first load. Request counts show what the game
 * did not send, above all team/out.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Tabs;
using Tallyfern.Game.Social.Team;
using Tallyfern.Game.Social.Team.Edit;
using Tallyfern.Game.Social.Team.Join;
using Tallyfern.Game.Social.Team.Page;
using Tallyfern.Server;
using Tallyfern.Server.World;

namespace Tallyfern.Game.Tests.Social.Team;

/// <summary>Home's team tab against the test game server: finding, joining and leaving a team, and the member list's faults.</summary>
public sealed class TeamTabTests
{
    /// <summary>
    /// A joinedTeam of 0 means no team is stored; any other id makes the tab open on the member
    /// view.
    /// </summary>
    private static Dictionary<string, int> NoticeSeen(int joinedTeam = 0) => new()
    {
        [PrefKeys.TEAM_NOTICE_SHOWN] = 1,
        [PrefKeys.JOINED_TEAM] = joinedTeam,
    };

    /// <summary>
    /// Looks the id up in the server's world, so tests need no fixed ids. Single throws if the name
    /// is missing or used twice.
    /// </summary>
    private static int TeamNamed(TeamRig rig, string name) => rig.Server.Edit(w => w.AllTeams().Single(t => t.Name == name).Id);

    /// <summary>
    /// Level 29 is the last locked level, one below the edge.
    /// </summary>
    [Fact]
    public void Below_level_30_the_tab_is_locked_and_loads_nothing()
    {
        using var rig = new TeamRig(level: 29);
        rig.Tap(rig.Home.Tabs.tabBar!.tabButtons[HomeTabPages.TeamIndex]);
        // Half a second gives a stray request time to appear before the log is searched for one.
        rig.Host.RunFor(0.5f);
        Assert.IsType<LockedTabPage>(rig.Home.Tabs.tabPages[HomeTabPages.TeamIndex]);
        Assert.DoesNotContain(rig.Server.Requests, r => r.Path.StartsWith("team/", StringComparison.Ordinal));
    }

    [Fact]
    public void A_player_finds_a_team_joins_it_for_the_reward_leaves_and_joins_another_on_the_help_page()
    {
        // No preferences are passed, so this is a true first visit: the notice shows and the join
        // reward is still unpaid. Ann's 200 stars meet the 150 that Night Owls asks.
        using var rig = new TeamRig(stars: 200, coins: 300, world: WithMarkupTeam());
        var me = rig.LogIn("Ann", totalStars: 200);
        var page = rig.OpenTab();

        // The first visit shows the notice; its button leads to the recommended teams.
        Assert.True(page.joinTeamNotice!.ActiveSelf);
        rig.Tap(page.goJoinTeamBtn!);
        rig.Settle();
        Assert.False(page.joinTeamNotice.ActiveSelf);
        Assert.True(LocalPrefs.GetBool(PrefKeys.TEAM_NOTICE_SHOWN));
        var names = page.TeamsListItems.Select(r => r.nameText!.Content).ToList();
        Assert.Contains("Night Owls", names);
        // Another player's markup shows as typed.
        var marked = page.TeamsListItems.Single(r => r.info!.Name.StartsWith('<'));
        Assert.Equal("<color=red>X</color>", marked.nameText!.Content);
        // With rich text off the tags are drawn as letters, so a player's name cannot style the
        // list.
        Assert.False(marked.nameText.RichText);
        Assert.False(page.offlineText!.GameObject.ActiveSelf);

        // Night Owls asks 150 stars: the info dialog shows its members, the join makes Ann a member.
        rig.Tap(page.TeamsListItems.Single(r => r.info!.Name == "Night Owls").joinButton!);
        var info = rig.Top<TeamInfoDialog>();
        rig.Settle();
        Assert.Equal("150", info.requireStarsText!.Content);
        Assert.Equal(12, info.Rows.Count);
        // The first row hides its order text, while index 3 shows 4: places count from one.
        Assert.False(info.Rows[0].orderText!.GameObject.ActiveSelf);
        Assert.Equal("4", info.Rows[3].orderText!.Content);
        rig.Tap(info.joinButton!);
        rig.Settle();
        int owls = TeamNamed(rig, "Night Owls");
        Assert.Equal(owls, TeamLocalState.GetJoinedTeam());
        Assert.True(page.JoinedTeamContainer!.ActiveSelf);
        Assert.True(page.joinedTeamPagesController!.IsMyTeamShown);
        Assert.Equal("Night Owls", page.myTeamName!.Content);
        // The 12 members seen in the dialog plus Ann.
        Assert.Equal("13/30", page.myTeamMemberCountText!.Content);
        Assert.Single(page.MemberListItems, m => m.IsMine);
        // 300 coins at the start plus 100 for the first join.
        Assert.Equal(400, ConsumableManager.GetCredits());
        Assert.Contains(me.Id, rig.Server.Edit(w => w.Team(owls)!.Members.ToList()));

        // Not the leader: the team's own dialog offers editing too, but the server keeps the team as its leader left it.
        rig.Tap(page.myTeamInfo!);
        var mine = rig.Top<TeamIntroduceDialog>();
        Assert.True(mine.editButton!.GameObject.ActiveSelf);
        rig.Tap(mine.editButton);
        var editor = rig.Top<TeamInfoEditorDialog>();
        editor.descInputField!.Text = "Ours now";
        rig.Tap(editor.saveButton!);
        // The refusal leaves the editor open, so only its loading flag tells that the reply has
        // come.
        rig.RunUntil(() => !editor.IsLoading);
        Assert.Equal(TeamTips.UpdateLeaderOnly, rig.Tip);
        Assert.NotEqual("Ours now", rig.Server.Edit(w => w.Team(owls)!.Description));
        rig.Tap(editor.closeButton!);
        // A team dialog is still on top once the editor is gone, and it must close too before the
        // page beneath can be tapped again.
        rig.Tap(rig.Top<TeamInfoDialog>().closeButton!);
        rig.Settle();

        rig.Tap(page.myTeamInfo!);
        mine = rig.Top<TeamIntroduceDialog>();
        rig.Tap(mine.leaveButton!);
        var confirm = rig.Top<QuitTeamConfirmDialog>();
        rig.Tap(confirm.yesButton!);
        rig.Settle();
        Assert.False(TeamLocalState.HasTeam());
        Assert.True(page.UnJoinTeamContainer!.ActiveSelf);
        // The member rows must go with the team, or the next team's page could start with the old
        // ones.
        Assert.Empty(page.MemberListItems);

        // A second join on this device opens the help page, and pays no second reward.
        rig.Tap(page.TeamsListItems.Single(r => r.info!.Name == "Word Wanderers").itemButton!);
        // A tap on the row itself leads to the same dialog as its join button.
        info = rig.Top<TeamInfoDialog>();
        rig.Settle();
        rig.Tap(info.joinButton!);
        rig.Settle();
        // The first join landed on My Team; this one lands on the help page.
        Assert.True(page.joinedTeamPagesController.IsAskHelpShown);
        Assert.Equal(400, ConsumableManager.GetCredits());
        Assert.Empty(rig.Server.Violations);
        rig.AssertNoErrors();
    }

    /// <summary>
    /// The demo world plus one team whose name and description carry markup. Its leader is an
    /// existing player who is also listed as a member.
    /// </summary>
    private static GameWorld WithMarkupTeam()
    {
        var world = DemoWorld.Build();
        world.AddTeam(new Server.World.Team { Name = "<color=red>X</color>", Description = "<b>bold</b>", LeaderId = world.Players.Keys.First(), Members = { world.Players.Keys.First() } });
        return world;
    }

    /// <summary>
    /// The first value picks what is changed on the server, the second is the tip expected for it.
    /// MemberData needs this to be public and static.
    /// </summary>
    public static TheoryData<string, string> Refusals() => new()
    {
        { "stars", TeamTips.JoinNeedsStars(150) },
        { "closed", "The team takes no one now." },
        { "gone", Game.Data.Server.Api.ServerReach.UnreachableTip },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_join_the_server_refuses_says_why_and_keeps_the_no_team_view(string refusal, string tip)
    {
        // 200 stars on the device pass the local check against 150, so the request does go out and
        // the refusal comes from beyond the device.
        using var rig = new TeamRig(stars: 200, world: DemoWorld.Build(), ints: NoticeSeen());
        var me = rig.LogIn("Ann", totalStars: 200);
        var page = rig.OpenTab();
        rig.Tap(page.TeamsListItems.Single(r => r.info!.Name == "Night Owls").joinButton!);
        var info = rig.Top<TeamInfoDialog>();
        rig.Settle();
        // The device counts 200 stars and lets the join go; the server's own count or state decides.
        int owls = TeamNamed(rig, "Night Owls");
        // Each change is made after the dialog has loaded, so the device still judges by the
        // older, permissive state. For stars the server's count falls to 100, below 150.
        if (refusal == "stars") rig.Server.Edit(w => w.Find(me.Id)!.TotalStars = 100);
        if (refusal == "closed") rig.Server.Edit(w => w.Team(owls)!.Type = 0);
        if (refusal == "gone") rig.Server.Dispose();
        rig.Tap(info.joinButton!);
        // Searches the whole list of tips, so the expected one counts even if a later tip has
        // replaced it on screen.
        rig.RunUntil(() => rig.Tips.Contains(tip), seconds: 15);
        Assert.False(TeamLocalState.HasTeam());
        Assert.True(page.UnJoinTeamContainer!.ActiveSelf);
        // A failed join must also end the loading state, or the page would stay busy.
        Assert.False(page.IsLoading);
    }

    /// <summary>
    /// The server is lost only after a good first load, so there are lists to keep. The failed
    /// search hides them and shows its own error; clearing the search brings them back.
    /// </summary>
    [Fact]
    public void A_server_that_goes_away_leaves_the_last_lists_marked_offline_said_once_and_a_failed_search_in_place_of_them()
    {
        using var rig = new TeamRig(world: DemoWorld.Build(), ints: NoticeSeen());
        var page = rig.OpenTab();
        int teams = page.TeamsListItems.Count;
        // An empty list would make the later comparison of counts prove nothing.
        Assert.True(teams > 0);
        Assert.Equal(TeamController.Title, page.titleText!.Content);
        rig.Server.Dispose();

        // A search that cannot be answered says so where the lists were (the recommended ones do not stand in for
        // it), and the page says once that it is offline.
        var search = page.teamSearchPanel!;
        rig.Type(search.nameInputField!, "Fern");
        rig.Tap(search.searchButton!);
        // The search error and the offline title come from separate reactions to the loss, so both
        // are awaited.
        rig.RunUntil(() => search.errorTip!.GameObject.ActiveSelf && page.titleText.Content == TeamController.OfflineTitle);
        Assert.False(page.teamsScrollview!.GameObject.ActiveSelf);
        // Leaves time for a second offline tip to turn up before they are counted.
        rig.Host.RunFor(0.5f);
        Assert.Single(rig.Tips, t => t == Game.Data.Server.Api.ServerReach.OfflineTip);
        rig.Tap(search.clearButton!);
        Assert.True(page.teamsScrollview.GameObject.ActiveSelf);

        // Coming back to the page tries again; the list stays as last loaded, marked so, and nothing is said twice.
        rig.Tap(rig.Home.Tabs.tabBar!.tabButtons[HomeTabPages.HomeIndex]);
        rig.Host.RunFor(1f);
        rig.OpenTab();
        rig.Host.RunFor(1f);
        Assert.Equal(teams, page.TeamsListItems.Count);
        Assert.Equal(TeamController.OfflineTitle, page.titleText.Content);
        Assert.Single(rig.Tips, t => t == Game.Data.Server.Api.ServerReach.OfflineTip);
        // This tip belongs to a tab that has no lists to show; here the last loaded ones are still
        // on the page.
        Assert.DoesNotContain(TeamTips.RecommendFailed, rig.Tips);
        rig.AssertNoErrors();
    }

    /// <summary>
    /// Three ways for the member view to end up without the player's own row, each calling for a
    /// different answer.
    /// </summary>
    public enum MemberFault
    {
        EmptyList,
        NobodyLoggedIn,
        PlayerMissing,
    }

    /// <summary>
    /// An empty reply keeps the team, a missing login drops it on the device alone, and a valid
    /// list without the player drops it after one leave request.
    /// </summary>
    [Theory]
    [InlineData(MemberFault.EmptyList)]
    [InlineData(MemberFault.NobodyLoggedIn)]
    [InlineData(MemberFault.PlayerMissing)]
    public void A_member_list_leaves_the_team_only_on_the_servers_word(MemberFault fault)
    {
        var world = DemoWorld.Build();
        int teamId = world.Teams.Values.First().Id;
        using var rig = new TeamRig(world: world, ints: NoticeSeen(joinedTeam: teamId));
        // With nobody logged in, the team is known only from the stored preference.
        if (fault != MemberFault.NobodyLoggedIn)
        {
            var me = rig.LogIn("Ann", totalStars: 50);
            // Here the player is a real member on the server, so only the reply is at fault.
            if (fault == MemberFault.EmptyList) rig.Member(me, teamId);
            // The device still remembers a team the server no longer lists the player in.
            else TeamLocalState.SaveJoinedTeam(teamId);
        }
        // Set before the tab opens, since opening it sends the request. The reply names the team
        // but lists no members.
        if (fault == MemberFault.EmptyList)
            rig.Server.Fault(Tallyfern.Game.Data.Server.Requests.ApiTeamMemberLists.PathName,
                ServerFault.Data("{\"teamInfo\":{\"id\":" + teamId + ",\"name\":\"Word Wanderers\"},\"lists\":[]}"));
        var page = rig.OpenTab();
        rig.Settle();

        switch (fault)
        {
            case MemberFault.EmptyList:
                // A faulty reply is no removal: the team stays, nothing asks the server to let the player go.
                Assert.Equal(teamId, TeamLocalState.GetJoinedTeam());
                Assert.Contains(TeamTips.MembersFailed, rig.Tips);
                Assert.Equal(0, rig.Requests("team/out"));
                break;
            case MemberFault.NobodyLoggedIn:
                // No leave request can name nobody: the team is forgotten on the device only.
                Assert.False(TeamLocalState.HasTeam());
                Assert.Equal(0, rig.Requests("team/out"));
                Assert.True(page.UnJoinTeamContainer!.ActiveSelf);
                break;
            case MemberFault.PlayerMissing:
                // The server's list without the player: one leave request, whose 114 shows the no-team view.
                Assert.False(TeamLocalState.HasTeam());
                Assert.Equal(1, rig.Requests("team/out"));
                Assert.True(page.UnJoinTeamContainer!.ActiveSelf);
                // The no-team view must also have loaded its teams, not just become visible.
                Assert.NotEmpty(page.TeamsListItems);
                break;
        }
        rig.AssertNoErrors();
    }

    /// <summary>
    /// Without members the page cannot find the player's own row, and that must not be read as
    /// having been removed from the team.
    /// </summary>
    [Fact]
    public void My_team_tapped_after_the_members_failed_asks_for_them_again_and_never_leaves()
    {
        var world = DemoWorld.Build();
        int teamId = world.Teams.Values.First().Id;
        using var rig = new TeamRig(world: world, ints: NoticeSeen());
        // Makes the player a member on the server as well, so the 500 reply is the only thing
        // wrong.
        rig.Member(rig.LogIn("Ann"), teamId);
        rig.Server.Fault("team/memberlists", ServerFault.Http500);
        var page = rig.OpenTab();
        rig.Settle();
        Assert.Contains(TeamTips.MembersFailed, rig.Tips);
        // Counted after the first failure, so the check for one more measures only the tap on the
        // team's info.
        int asked = rig.Requests("team/memberlists");

        // The info button sits on the My Team page, so that page is brought up first.
        rig.Tap(page.joinedTeamPagesController!.myTeamBtnDown!);
        rig.Tap(page.myTeamInfo!);
        rig.Settle();
        Assert.Equal(asked + 1, rig.Requests("team/memberlists"));
        Assert.Equal(0, rig.Requests("team/out"));
        Assert.Equal(teamId, TeamLocalState.GetJoinedTeam());
        Assert.False(page.IsLoading);
    }

    /// <summary>
    /// Runs the offline tab twice, first with no stored team and then with team 7. Each rig has its
    /// own using block, so the first is gone before the second starts; the stored team is reached
    /// through static calls.
    /// </summary>
    [Fact]
    public void With_no_server_the_tab_says_so_keeps_a_stored_team_and_tries_nothing_that_leaves_it()
    {
        using (var rig = new TeamRig(online: false, ints: NoticeSeen()))
        {
            var page = rig.OpenTab();
            Assert.True(page.offlineText!.GameObject.ActiveSelf);
            Assert.Equal(ServerSettings.OfflineTip, page.offlineText.Content);
            Assert.Equal(TeamTips.RecommendFailed, rig.Tip);
            Assert.Empty(page.TeamsListItems);
            // The search and the creation run their local checks, then fail softly.
            rig.Type(page.teamSearchPanel!.nameInputField!, "ab");
            rig.Tap(page.teamSearchPanel.searchButton!);
            Assert.Equal(TeamTips.SearchTooShort, rig.Tip);
            // The typed letter is added to the field: "ab" was too short, while "abc" passes the
            // local check and fails only for want of a server.
            rig.Type(page.teamSearchPanel.nameInputField!, "c");
            rig.Tap(page.teamSearchPanel.searchButton!);
            rig.Settle();
            Assert.True(page.teamSearchPanel.errorTip!.GameObject.ActiveSelf);
            rig.AssertNoErrors();
        }
        // The id 7 need not exist anywhere: offline, the stored number alone decides that the
        // member view is shown.
        using (var rig = new TeamRig(online: false, ints: NoticeSeen(joinedTeam: 7)))
        {
            var page = rig.OpenTab();
            Assert.True(page.JoinedTeamContainer!.ActiveSelf);
            Assert.Contains(TeamTips.MembersFailed, rig.Tips);
            rig.Tap(page.joinedTeamPagesController!.myTeamBtnDown!);
            rig.Tap(page.myTeamInfo!);
            rig.Settle();
            // Tapping the team's info with no members loaded must not forget the team.
            Assert.Equal(7, TeamLocalState.GetJoinedTeam());
            // Offline play sends nothing at all, so no leave request can slip out either.
            Assert.Empty(rig.Server.Requests);
            rig.AssertNoErrors();
        }
    }
}
