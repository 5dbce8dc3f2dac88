/*
 * Lists the looks of Home's team, rank and growth pages. Most team and rank looks log a guest in,
 * change the server's world for that player and only then open the page, so that its requests
 * return the prepared data. SetUp stores the server in a static field before LogIn's callback uses
 * it, which ties the class to one look per process. The growth and promotion looks need no login,
 * since saved values or the dialog's context carry their data.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Tabs;
using Tallyfern.Game.Social.Growth;
using Tallyfern.Game.Social.Growth.Page;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Social.League;
using Tallyfern.Game.Social.League.Dialogs;
using Tallyfern.Game.Social.League.RankList;
using Tallyfern.Game.Social.Team;
using Tallyfern.Game.Social.Team.Challenge;
using Tallyfern.Game.Social.Team.Page;
using Tallyfern.Server;
using Tallyfern.Server.World;
using static Tallyfern.Gallery.Looks.LookMoments;

namespace Tallyfern.Gallery.Looks;

/// <summary>
/// Home's social pages against the test game server: the team page and its dialogs, the rank list, the growth page.
/// A guest login names the player "Ann".
/// </summary>
internal static class SocialLooks
{
    public static IEnumerable<Look> All() => Team().Concat(Rank()).Concat(Growth());

    /// <summary>The run's game server (one look runs in a process).</summary>
    private static GameServer? _server;

    /// <summary>
    /// Valid only while Home is the current scene; it throws if there is no controller or tab bar.
    /// </summary>
    private static TabBarController Tabs => SceneNavigator.CurrentController!.GetComponent<TabBarController>()!;

    /// <summary>
    /// Logs in as a guest, then edits the world with the new player's record, then runs the
    /// optional follow-up. Work that depends on the edit belongs in that follow-up, because the
    /// login may finish at any time after this returns.
    /// </summary>
    private static void LogIn(Action<WorldSession, Player> edit, Action? then = null)
    {
        // With no server configured, neither the edit nor the follow-up runs, so a page opened
        // from the follow-up would stay closed. The offline team look opens its tab in a separate
        // step for that reason.
        if (!ServerSettings.IsConfigured) return;
        var login = UserLogin.Instantiate(null);
        login.GuestName = "Ann";
        // The handler is attached before Login is called, so even a login that finishes at once is
        // caught.
        login.OnLoginSuccess = user =>
        {
            _server!.Edit(w => edit(w, w.Find(user.Id)!));
            then?.Invoke();
        };
        login.Login(AuthType.Guest, hideLoading: false);
    }

    private static IEnumerable<Look> Team()
    {
        // Looks the page up afresh for each step, since it may not exist when the list is built; a
        // missing page makes the step do nothing.
        static TeamController? Page() => GameObject.Find("HomeTabTeam")?.GetComponent<TeamController>();
        Look Moment(string moment, float end, params (float, Action)[] more)
        {
            // These moments show a player inside a team; the others, such as list, info and
            // create, need one without a team. A new moment that needs membership must be added
            // here.
            bool joined = moment is "members" or "mine" or "help" or "asked" or "noasks" or "challenge" or "inbox";
            // The tab opens 2.5 seconds after the login starts, which leaves time for the login
            // and the world edit to finish before the page asks for its data.
            var steps = new List<(float, Action)>
            {
                (0f, () => LogIn((w, p) => JoinNightOwls(w, p, joined, asks: moment != "noasks"))),
                (2.5f, () => SelectTab(HomeTabPages.TeamIndex)),
            };
            steps.AddRange(more);
            steps.Add((end, Nothing));
            var ints = LookPlayers.At(35, 1200, 800);
            // Only the notice look leaves this unset, so the notice doesn't cover the page in the
            // others.
            if (moment != "notice") ints[PrefKeys.TEAM_NOTICE_SHOWN] = 1;
            // Asked an hour ago: the button counts down the five hours left.
            if (moment == "asked") ints[PrefKeys.TEAM_ASK_HELP_TIME] = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 5 * 3600 - 1;
            // Sorting lets a moment add steps earlier than the tab's: challenge is collected as 0,
            // 2.5, 2, 4.5, 5.5 and runs as 0, 2, 2.5, 4.5, 5.5. The extra team has markup in its
            // name and description, to show how the page draws text typed by players.
            return new Look("team-" + moment, steps.OrderBy(s => s.Item1).ToArray())
            {
                Ints = ints,
                Server = moment != "offline",
                World = static w => w.AddTeam(new Tallyfern.Server.World.Team
                    { Name = "<color=red>X</color>", Description = "<b>bold</b>", LeaderId = "1001", Members = { "1001" } }),
                SetUp = static s => _server = s.Server,
            };
        }
        // Presses come at 4.5, two seconds after the tab opens, so the page has its reply by then.
        // The mine look presses twice, because the team info at 5 belongs to the page opened at
        // 4.5.
        return
        [
            Moment("notice", 5.5f),
            Moment("list", 5.5f),
            Moment("info", 7f, (4.5f, () => Page()?.TeamsListItems.FirstOrDefault(r => r.info?.Name == "Night Owls")?.itemButton?.OnClick.Invoke())),
            Moment("members", 5.5f, (4.5f, () => Page()?.joinedTeamPagesController?.OnMyTeamClicked())),
            Moment("mine", 6.5f, (4.5f, () => Page()?.joinedTeamPagesController?.OnMyTeamClicked()), (5f, () => Page()?.myTeamInfo?.OnClick.Invoke())),
            Moment("create", 5.5f, (4.5f, () => Page()?.unJoinTeamPagesController?.OnCreateTeamClicked())),
            Moment("offline", 5.5f),
            Moment("help", 5.5f),
            Moment("asked", 5.5f),
            Moment("noasks", 5.5f),
            Moment("challenge", 5.5f,
                (2f, () => AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.TEAM_ENTRY_UPDATE)),
                (4.5f, () => GameObject.Find("TeamEventEntryFrame")?.GetComponent<TeamEventEntry>()?.eventButton?.OnClick.Invoke())),
            Moment("inbox", 5.5f, (4.5f, () => Page()?.teamHelpPanel?.receivedBoxButton?.OnClick.Invoke())),
        ];
    }

    /// <summary>The player has 1200 stars; joined, they are in "Night Owls" with a running challenge, asks for help and helps received.</summary>
    private static void JoinNightOwls(WorldSession w, Player p, bool join, bool asks)
    {
        p.TotalStars = 1200;
        if (!join) return;
        // Single throws unless exactly one team has this name, so the server's starting world must
        // contain it once.
        var owls = w.AllTeams().Single(t => t.Name == "Night Owls");
        owls.Members.Add(p.Id);
        long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // Progress is 850 of 2000, or 42.5 percent. The challenge began an hour ago and ends in 5
        // hours, 20 minutes and 34 seconds, since 1234 seconds are 20 minutes 34.
        owls.Challenge = new Challenge { Id = 5, Goal = 2000, Progress = 850, StartTime = now - 3600, EndTime = now + 5 * 3600 + 1234, RewardCoins = 50 };
        // Membership is kept in three places that must agree: the team's member list, the player's
        // record and the game's own saved state.
        p.TeamId = owls.Id;
        TeamLocalState.SaveJoinedTeam(owls.Id);
        if (!asks) return;
        // The player was added at the end of the list, so these are three other members provided
        // the team already had three.
        var mates = owls.Members.Take(3).ToList();
        // The three asks cover the different states: helped by someone else, already helped by the
        // player, and not helped yet. The two gifts below fill the player's inbox.
        w.AddAsk(new HelpAsk { UserId = mates[0], HelpedBy = { "x" } });
        w.AddAsk(new HelpAsk { UserId = mates[1], HelpedBy = { p.Id } });
        w.AddAsk(new HelpAsk { UserId = mates[2] });
        w.AddHelp(new GivenHelp { FromUserId = mates[0], ToUserId = p.Id });
        w.AddHelp(new GivenHelp { FromUserId = mates[2], ToUserId = p.Id });
    }

    private static RankListController? RankPage => Tabs.tabPages[RankListController.RankTabIndex]?.GetComponent<RankListController>();

    /// <summary>Runs once the rank page's reply is in (and a moment more to draw it), then the look's own change.</summary>
    private static Action WhenRanked(Action<RankListController>? then) => () =>
    {
        // The flag is tested once, when the step runs; if the reply isn't in by then, the change
        // is skipped, not postponed.
        if (RankPage is { request_over: true } page) then?.Invoke(page);
    };

    private static IEnumerable<Look> Rank()
    {
        Look Moment(string moment, bool login, float end, Action<RankListController>? then = null)
        {
            var steps = new List<(float, Action)>();
            void Show() => SelectTab(RankListController.RankTabIndex);
            // With a login, the page opens from the success callback, so its request is made as
            // the edited player. Without one, the tab is simply selected, which gives both the
            // guest and the offline look.
            if (login)
                steps.Add((0.2f, () => LogIn((_, p) =>
                {
                    p.League = 4;
                    p.Stars = 390;
                    p.TotalStars = 1250;
                }, () =>
                {
                    // Saved before the page opens, so the page finds an earlier rank of 9 to
                    // compare the new one with.
                    if (moment == "rise") LeagueRecords.SaveUserLastRank(9);
                    Show();
                })));
            else steps.Add((0.2f, Show));
            // The change comes one second before the end, at 4 for a look that ends at 5, leaving
            // time to draw it.
            if (then is not null) steps.Add((end - 1f, WhenRanked(then)));
            steps.Add((end, Nothing));
            return new Look("rank-" + moment, steps.ToArray())
            {
                Ints = LookPlayers.At(45),
                Server = moment != "offline",
                World = static w => w.Players["2003"].Name = "<size=200>Big</size>",
                SetUp = static s => _server = s.Server,
            };
        }
        return
        [
            Moment("list", true, 5f),
            Moment("rise", true, 4f),
            Moment("offline", false, 3f),
            Moment("guest", false, 3f),
            Moment("other", true, 5f, static page => page.ShowLeague(5)),
            Moment("scrolled", true, 5f, static page => page.content!.AnchoredPosition = new System.Numerics.Vector2(0f, 900f)),
            Promotion("promotion-ring", 2.2f),
            Promotion("promotion-burst", 3.6f),
            Promotion("promotion", 6f),
        ];
    }

    /// <summary>Last week's Silver second place lifts the player into Golden: the promotion, <paramref name="at"/> seconds after it opens.</summary>
    private static Look Promotion(string name, float at) => new("rank-" + name,
    [
        (0.2f, static () => DialogManager.ShowDialog(GetNewLeagueDialog.TemplateName, new GetNewLeagueContext(
            new Tallyfern.Game.Data.Server.Requests.WeekHotLastInfo { Starts = "300", Ranking = "2", RewardCoins = "1500", LeagueLevel = 3 },
            new RankUserInfo { Id = "look", Name = "Ann", LeagueLevel = 4 }, 1, 1500))),
        (0.2f + at, Nothing),
    ])
    {
        // No server or login is needed, because the dialog's context holds last week's result and
        // the new league.
        Ints = LookPlayers.At(45),
    };

    private static IEnumerable<Look> Growth()
    {
        // Saved values alone fill this page: experience, word counts, league levels and the
        // collected leagues, a slash-separated list with counts in its fifth and eighth places.
        Look Moment(string moment, params (float, Action)[] steps) => new("rank-" + moment, steps)
        {
            Ints = LookPlayers.At(45, 0, 500,
                (GrowthKeys.USER_EXPERIENCE, 1600), (GrowthKeys.THREE_LETTER_ANSWER_WORDS, 95), (GrowthKeys.FIVE_LETTER_ANSWER_WORDS, 45),
                (PrefKeys.CURRENT_LEAGUE_LEVEL, 3), (PrefKeys.MAX_LEAGUE_LEVEL, 4), (PrefKeys.MAX_STARS_OF_WEEK, 480)),
            Strings = new() { [GrowthKeys.LEAGUE_COLLECT] = "0/0/0/0/2/0/0/1/0/0/0/0/0/0/0/0/0/0/0/0/" },
        };
        return
        [
            Moment("growth", (0.2f, () => SelectTab(1)), (2.5f, Nothing)),
            Moment("league", (0.2f, () => SelectTab(1)), (2.3f, () =>
            {
                // Scrolls by moving the content up 1100 units, 0.3 seconds before the end; the
                // wall look goes 400 further. If the tab holds another page or has no content,
                // nothing moves.
                if (Tabs.tabPages[1] is GrowthViewController { scrollRect.Content: { } growth }) growth.AnchoredPosition = new System.Numerics.Vector2(0f, 1100f);
            }), (2.6f, Nothing)),
            Moment("wall", (0.2f, () => SelectTab(1)), (2.3f, () =>
            {
                if (Tabs.tabPages[1] is GrowthViewController { scrollRect.Content: { } growth }) growth.AnchoredPosition = new System.Numerics.Vector2(0f, 1500f);
            }), (2.6f, Nothing)),
        ];
    }
}
