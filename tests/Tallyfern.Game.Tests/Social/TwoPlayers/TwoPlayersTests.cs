using System.Text.RegularExpressions;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Login;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Home;
using Tallyfern.Game.Home.Page;
using Tallyfern.Game.Home.Tabs;
using Tallyfern.Game.Social.League.Dialogs;
using Tallyfern.Game.Social.League.RankList;
using Tallyfern.Game.Social.Team;
using Tallyfern.Game.Social.Team.Help;
using Tallyfern.Game.Social.Team.Join;
using Tallyfern.Game.Tests.Puzzle.Controllers;
using Tallyfern.Game.Tests.TestServer;
using Tallyfern.Server;
using Tallyfern.Server.World;

namespace Tallyfern.Game.Tests.Social.TwoPlayers;

/// <summary>
/// Two players on one machine, two data folders, one test game server, taking turns at the game: A signs in with Log
/// in and makes a team that asks 1000 stars, B joins the ranking as a guest, finds the team and joins it with the 1100
/// stars B really has, asks for hints; A helps, B claims the hint. Both rank rows show the stars each really has, a
/// week's reward is paid once, and neither can act for the other with the session the game keeps.
/// </summary>
public sealed class TwoPlayersTests : IDisposable
{
    private readonly GameServer _server = GameServer.Start(DemoWorld.Build());
    private readonly PlayerSeat _a, _b;

    public TwoPlayersTests()
    {
        _a = new PlayerSeat(_server, level: 38, stars: 1200, coins: 800);
        _b = new PlayerSeat(_server, level: 36, stars: 1100, coins: 100);
    }

    public void Dispose()
    {
        _a.Dispose();
        _b.Dispose();
        _server.Dispose();
    }

    private Player Account(string name) => _server.Edit(w => w.AllPlayers().Single(p => p.Name == name));

    [Fact]
    public void Two_players_team_up_help_each_other_and_rank_with_their_real_stars()
    {
        // A: the team page's Create asks for a login; Log in there signs in with the desktop's profile.
        _a.Begin();
        var page = OpenTeamPage(_a);
        _a.Tap(page.unJoinTeamPagesController!.creatTeamBtnDown!);
        _a.Tap(page.teamCreatePanel!.createButton!);
        var connect = _a.Top<FbConnectGuideDialog>();
        _a.Tap(connect.GetComponentInChildren<LoginButton>()!.loginBtn!.Button!);
        _a.RunUntil(() => !DialogManager.IsDialogShowing(FbConnectGuideDialog.TemplateName), "the sign-in");
        _a.RunUntil(() => Account("Player 10001").TotalStars == 1200, "A's stars on the server");
        var a = Account("Player 10001");
        Assert.Equal((1, 37), (a.AuthType, a.Level));

        // A names the team, asks 1000 stars (three steps on from 150) and makes it.
        var create = page.teamCreatePanel;
        _a.Type(create.nameInputField!, "Fern");
        _a.Type(create.descInputField!, "Ferns welcome.");
        for (int i = 0; i < 3; i++) _a.Tap(create.requireLevelRight!);
        Assert.Equal("1000", create.requireLevelText!.Content);
        _a.Tap(create.createButton!);
        _a.RunUntil(() => page.myTeamName?.Content == "Fern", "the new team");
        // 800 coins, 200 more for a first sign-in, 500 for the team.
        Assert.Equal(500, ConsumableManager.GetCredits());
        var fern = _server.Edit(w => w.AllTeams().Single(t => t.Name == "Fern"));
        Assert.Equal((1000, a.Id), (fern.LevelLimit, fern.LeaderId));
        Assert.True(fern.Challenge!.IsRunning(_server.Clock()), "A new team's challenge runs.");
        int aStars = WinALevel(_a, 38);
        _a.End();

        // B: a nickname on the rank page makes a guest, whose real stars the server learns at once.
        _b.Begin();
        JoinTheRankingAsBea();

        // B finds Fern by name and joins it: 1100 stars meet its rule.
        page = OpenTeamPage(_b);
        var search = page.teamSearchPanel!;
        _b.Type(search.nameInputField!, "Fern");
        _b.Tap(search.searchButton!);
        _b.RunUntil(() => search.TeamsListItems.Count == 1, "the search");
        _b.Tap(search.TeamsListItems[0].joinButton!);
        var info = _b.Top<TeamInfoDialog>();
        _b.RunUntil(() => info.Rows.Count == 1, "Fern's members");
        _b.Tap(info.joinButton!);
        _b.RunUntil(() => TeamLocalState.GetJoinedTeam() == fern.Id && page.myTeamName?.Content == "Fern", "the join");

        // B asks for hints: the button then waits, counting down.
        var help = ShowAskHelp(_b, page);
        _b.Host.RunFor(1f);
        _b.Tap(help.askButton!);
        string bId = Account("Bea").Id;
        _b.RunUntil(() => _server.Edit(w => w.AllAsks().Any(x => x.UserId == bId)), "B's ask");
        _b.Host.RunFor(1.5f);
        Assert.True(help.remainTime!.GameObject.ActiveInHierarchy);
        Assert.Matches(new Regex(@"^0[5-6]:\d\d:\d\d$"), help.remainTime.Content);
        Assert.False(help.askHelpBtn_clickable!.ActiveInHierarchy);
        int bStars = WinALevel(_b, 36);
        _b.End();

        // A helps B's ask for a coin, and sees both rows with the stars each has.
        _a.Begin();
        page = OpenTeamPage(_a);
        help = ShowAskHelp(_a, page);
        var b = Account("Bea");
        _a.RunUntil(() => help.askItemList.Any(r => r.Info?.UserId == b.Id), "B's ask on A's page");
        int coins = ConsumableManager.GetCredits();
        _a.Tap(help.askItemList.Single(r => r.Info?.UserId == b.Id).helpBtn!);
        _a.RunUntil(() => ConsumableManager.GetCredits() == coins + 1, "the coin for the help");
        _a.OpenTab(RankListController.RankTabIndex);
        var ranks = _a.RankPage;
        _a.RunUntil(() => ranks.request_over && ranks.items.Count > 0, "the ranking");
        _a.Host.RunFor(3f);
        AssertRow(ranks, a.Name, aStars, 1200 + aStars);
        AssertRow(ranks, "Bea", bStars, 1100 + bStars);
        var own = ranks.models.Single(m => m.Name == a.Name);
        Assert.Equal((aStars.ToString(), own.Ranking.ToString()), (ranks.landArea!.stars_down!.Content, ranks.landArea.rank_down!.Content));
        _a.End();

        // B claims A's hint from the inbox.
        _b.Begin();
        page = OpenTeamPage(_b);
        help = page.teamHelpPanel!;
        _b.RunUntil(() => help.receivedCountText!.Content == "1", "the inbox badge");
        int hints = ConsumableManager.GetHints();
        _b.Tap(help.receivedBoxButton!);
        var inbox = _b.Top<ReceivedHelpDialog>();
        _b.RunUntil(() => inbox.itemList.Count == 1, "the inbox");
        _b.Tap(inbox.itemList[0].receiveBtn!);
        _b.RunUntil(() => ConsumableManager.GetHints() == hints + 1, "the claimed hint");
        _b.Tap(inbox.closeButton!);
        _b.Host.RunFor(1f);

        // Last week's reward: paid once through the dialog; the server refuses to pay the same week again.
        _server.Edit(w => w.Find(b.Id)!.LastWeek = new LastWeek { Stars = 90, Ranking = 3, RewardCoins = 300, League = 1 });
        coins = ConsumableManager.GetCredits();
        _b.OpenTab(RankListController.RankTabIndex);
        var reward = _b.Top<RankRewardDialog>();
        _b.RunUntil(() => reward.Claim?.State == LeagueRewardClaim.ClaimState.Accepted, "the reward's claim");
        _b.Tap(reward.collectButton!);
        _b.RunUntil(() => ConsumableManager.GetCredits() == coins + 300, "the reward's coins");
        using var raw = new RawClient(_server.BaseAddress);
        Assert.Equal(LeagueRoutesCodes.RewardTaken, raw.Post("level/rewardReceive", new { userId = b.Id }, new Tallyfern.Desktop.Auth.OwnerOnlyCredentialFile(_b.Folder).Read(Tallyfern.Game.Data.Server.Auth.ServerSession.StoreName)).Code);
        Assert.Equal(1, _server.Edit(w => w.Find(b.Id)!.RewardClaims));
        _b.End();

        // With A's own session, nothing can be done in B's name.
        string aSession = new Tallyfern.Desktop.Auth.OwnerOnlyCredentialFile(_a.Folder).Read(Tallyfern.Game.Data.Server.Auth.ServerSession.StoreName)!;
        Assert.Equal(Reply.NotYourAccount, raw.Post($"team/out?userId={a.Id}", new { userId = b.Id, teamId = fern.Id }, aSession).Code);
        Assert.Equal(Reply.NotYourAccount, raw.Post("help/send", new { userId = long.Parse(b.Id), count = 3 }, aSession).Code);
        Assert.Equal(Reply.NotYourAccount, raw.Post("level/rewardReceive", new { userId = b.Id }, aSession).Code);
        Assert.Equal(Reply.NotYourAccount, raw.Get($"help/receiveLists?userId={b.Id}", aSession).Code);
        Assert.Contains(b.Id, _server.Edit(w => w.Team(fern.Id)!.Members));
    }

    [Fact]
    public void A_guest_in_a_team_who_logs_in_from_Home_keeps_the_account_and_the_team_and_its_page_loads()
    {
        _b.Begin();
        JoinTheRankingAsBea();
        string guest = Account("Bea").Id;
        var page = OpenTeamPage(_b);
        _b.Tap(page.TeamsListItems.First(r => r.info?.Name == "Word Wanderers").joinButton!);
        var info = _b.Top<TeamInfoDialog>();
        _b.RunUntil(() => info.Rows.Count > 0, "the team's members");
        _b.Tap(info.joinButton!);
        _b.RunUntil(() => page.myTeamName?.Content == "Word Wanderers", "the join");

        // Home's Connect: the desktop profile's sign-in takes the guest's account over.
        _b.OpenTab(HomeTabPages.HomeIndex);
        _b.Tap(Assert.IsType<HomeController>(_b.Game.Controller).GetComponentInChildren<HomeNavBar>()!.fbLoginButton!);
        _b.Tap(_b.Top<FbConnectGuideDialog>().GetComponentInChildren<LoginButton>()!.loginBtn!.Button!);
        _b.RunUntil(() => Account("Bea").AuthType == 1, "the sign-in");
        _b.Settle();
        page = OpenTeamPage(_b);
        _b.RunUntil(() => page.MemberListItems.Any(r => r.Info?.Name == "Bea"), "the members after the sign-in");

        Assert.Equal(guest, Account("Bea").Id);
        Assert.Equal(_server.Edit(w => w.AllTeams().Single(t => t.Name == "Word Wanderers").Id), TeamLocalState.GetJoinedTeam());
        Assert.DoesNotContain(TeamTips.MembersFailed, _b.Tips);
        Assert.Empty(_server.Violations);
        _b.End();
    }

    /// <summary>B types a nickname in the rank page's own bar: a guest, whose real stars the server learns at once.</summary>
    private void JoinTheRankingAsBea()
    {
        _b.OpenTab(RankListController.RankTabIndex);
        var bar = _b.RankPage.landArea!;
        _b.Type(bar.inputField!, "Bea");
        _b.Tap(bar.okButton!);
        _b.RunUntil(() => _server.Edit(w => w.AllPlayers().Any(p => p.Name == "Bea" && p.TotalStars == 1100)), "B's stars on the server");
    }

    /// <summary>The team page, past the first visit's notice.</summary>
    private static Game.Social.Team.Page.TeamController OpenTeamPage(PlayerSeat seat)
    {
        seat.OpenTab(HomeTabPages.TeamIndex);
        var page = seat.TeamPage;
        if (page.joinTeamNotice is { ActiveSelf: true }) seat.Tap(page.goJoinTeamBtn!);
        seat.Settle();
        seat.RunUntil(() => !page.IsLoading, "the team page");
        return page;
    }

    /// <summary>The member view's ask page, with a tap on its tab unless it shows already.</summary>
    private static TeamAskHelpPanel ShowAskHelp(PlayerSeat seat, Game.Social.Team.Page.TeamController page)
    {
        var pages = page.joinedTeamPagesController!;
        if (!pages.IsAskHelpShown || pages.IsMyTeamShown) seat.Tap(pages.askHelpBtnDown!);
        seat.Settle();
        return page.teamHelpPanel!;
    }

    /// <summary>Plays the level from Home's play button to its clear; the stars it brought, once the server has them.</summary>
    private int WinALevel(PlayerSeat seat, int order)
    {
        seat.OpenTab(HomeTabPages.HomeIndex);
        int before = ConsumableManager.GetStars();
        int uploads = _server.RequestsTo("level/dataUpload").Count();
        seat.Tap(Assert.IsType<HomeController>(seat.Game.Controller).playButton!);
        var player = new MainScenePlayer(seat.Game);
        player.WaitUntilPlayable(order);
        var clear = player.Clear();
        int stars = clear.selfContext!.StarCount;
        Assert.InRange(stars, 1, 100);
        seat.RunUntil(() => _server.RequestsTo("level/dataUpload").Count() > uploads && GameObject.Find("SignedInTotals") is null, "the level's upload");
        seat.Settle();
        Assert.True(ConsumableManager.GetStars() >= before);
        return stars;
    }

    /// <summary>The player's entry in the league shown, with a place, the week's stars and the total (their row, once scrolled to).</summary>
    private static void AssertRow(RankListController ranks, string name, int weekStars, int totalStars)
    {
        var entry = ranks.models.SingleOrDefault(m => m.Name == name);
        Assert.True(entry is not null, $"{name} is not in the league shown: " + string.Join(", ", ranks.models.Select(m => m.Name)));
        Assert.Equal((weekStars, totalStars), (entry!.Stars, entry.TotalStars));
        Assert.True(entry.Ranking > 0, $"{name} has no place.");
    }

    /// <summary>The test server's refusal of a reward paid already.</summary>
    private static class LeagueRoutesCodes
    {
        public const int RewardTaken = 136;
    }
}
