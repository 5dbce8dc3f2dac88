/*
 * Takes one picture of the team tab per case by giving ScriptedLook a list of timed steps to play
 * in the real game. The common steps log a guest in and switch to the team tab; most moments add a
 * step that opens what the picture is about, and an empty last step lets it settle. The server
 * runs in the test's own process, so LogIn can edit its world directly once the account exists.
 * Time is real here, with no manual clock, so countdowns differ slightly between runs.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Tabs;
using Tallyfern.Game.Social.Team;
using Tallyfern.Game.Social.Team.Challenge;
using Tallyfern.Game.Social.Team.Page;
using Tallyfern.Game.Tests.Framework.Dialogs;
using Tallyfern.Game.Tests.Home;
using Tallyfern.Server;
using Tallyfern.Server.World;

namespace Tallyfern.Game.Tests.Social.Team;

/// <summary>
/// Pictures of the team tab drawn offscreen by the real game against the test game server, kept as "team-&lt;moment&gt;.png"
/// in "tallyfern-looks" in the temp folder. Runs only with TALLYFERN_UI_PIXELS set, one case per process
/// (dotnet test --filter "DisplayName~TeamLook&amp;DisplayName~list").
/// </summary>
public sealed class TeamLookTests
{
    [SkippableTheory]
    [InlineData("notice")]
    [InlineData("list")]
    [InlineData("info")]
    [InlineData("members")]
    [InlineData("create")]
    [InlineData("offline")]
    [InlineData("help")]
    [InlineData("challenge")]
    [InlineData("inbox")]
    public void TeamLook(string moment)
    {
        var world = DemoWorld.Build();
        // A team whose name and description contain markup, so the pictures show how the list
        // draws text that players have typed.
        world.AddTeam(new Server.World.Team { Name = "<color=red>X</color>", Description = "<b>bold</b>", LeaderId = "1001", Members = { "1001" } });
        using var server = GameServer.Start(world);
        var ints = HomeRig.Player(35, stars: 1200, coins: 800);
        // Only the notice moment leaves this unset, since the notice would otherwise cover the
        // page in the other pictures.
        if (moment != "notice") ints[PrefKeys.TEAM_NOTICE_SHOWN] = 1;
        var steps = new List<(float, Action)>
        {
            (0f, () => LogIn(server, moment is "members" or "help" or "challenge" or "inbox")),
            (2.5f, () => AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.CHANGE_TAB_BUTTON_SELECTED, (HomeTabPages.TeamIndex, false, ""))),
        };
        // A missing page, row or button makes the step do nothing, because each link is
        // null-checked; the picture then lacks the dialog and the test does not stop here.
        if (moment == "info") steps.Add((4.5f, () => Page()?.TeamsListItems.FirstOrDefault(r => r.info?.Name == "Night Owls")?.itemButton?.OnClick.Invoke()));
        if (moment == "create") steps.Add((4.5f, () => Page()?.unJoinTeamPagesController?.OnCreateTeamClicked()));
        if (moment == "members") steps.Add((4.5f, () => Page()?.joinedTeamPagesController?.OnMyTeamClicked()));
        if (moment == "challenge") steps.Add((4.5f, () => GameObject.Find("TeamEventEntryFrame")?.GetComponent<TeamEventEntry>()?.eventButton?.OnClick.Invoke()));
        if (moment == "inbox") steps.Add((4.5f, () => Page()?.teamHelpPanel?.receivedBoxButton?.OnClick.Invoke()));
        // Put at index 1 so that the list stays in time order: 0, 2, then 2.5. The entry has to
        // reload after LogIn has placed the challenge on the server, and before the tap at 4.5.
        if (moment == "challenge") steps.Insert(1, (2f, () => AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.TEAM_ENTRY_UPDATE)));
        // Does nothing but hold the script open: 2.5 after the tap for the info dialog, 1 for the
        // other moments that tap.
        steps.Add((moment is "info" ? 7f : 5.5f, () => { }));
        ScriptedLook.Take("team-" + moment, ints, steps.ToArray(),
            static runtime => runtime.Scenes.ActiveScene.Name == SceneNames.Home && ScenesController.Instance is { IsSceneLoading: false },
            configure: runtime =>
            {
                AppGlobals.PlatformAPI = new Tallyfern.Desktop.Platform.DesktopPlatformBridge(runtime.Options.DataFolder, ResourceRoot.Find());
                // The offline case leaves the address unset, which also makes LogIn return at
                // once.
                if (moment != "offline") ServerSettings.BaseUrl = server.BaseAddress;
            });
    }

    private static TeamController? Page() => GameObject.Find("HomeTabTeam")?.GetComponent<TeamController>();

    private static void LogIn(GameServer server, bool joinNightOwls)
    {
        if (!ServerSettings.IsConfigured) return;
        var login = UserLogin.Instantiate(null);
        login.GuestName = "Ann";
        login.OnLoginSuccess = user =>
        {
            // Runs inside the login's success callback, as the account has to exist on the server
            // before it can be given stars or a team.
            server.Edit(w =>
            {
                var p = w.Find(user.Id)!;
                p.TotalStars = 1200;
                if (!joinNightOwls) return;
                var owls = w.Teams.Values.Single(t => t.Name == "Night Owls");
                owls.Members.Add(p.Id);
                long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
                // Ends 5 * 3600 + 1234 = 19234 seconds from now, so the countdown starts at
                // 05:20:34; 850 of 2000 leaves the progress bar partly filled.
                owls.Challenge = new Challenge { Id = 5, Goal = 2000, Progress = 850, StartTime = now - 3600, EndTime = now + 5 * 3600 + 1234, RewardCoins = 50 };
                var mates = owls.Members.Take(3).ToList();
                // The asks are added straight to the list, so each takes its id from the counter
                // and moves it on. The three differ on purpose: helped by someone else, helped by
                // Ann, and helped by nobody.
                w.Asks.Add(new HelpAsk { Id = w.NextAskId++, UserId = mates[0], HelpedBy = { "x" } });
                w.Asks.Add(new HelpAsk { Id = w.NextAskId++, UserId = mates[1], HelpedBy = { p.Id } });
                w.Asks.Add(new HelpAsk { Id = w.NextAskId++, UserId = mates[2] });
                w.Helps.Add(new GivenHelp { Id = w.NextHelpId++, FromUserId = mates[0], ToUserId = p.Id });
                w.Helps.Add(new GivenHelp { Id = w.NextHelpId++, FromUserId = mates[2], ToUserId = p.Id });
                p.TeamId = owls.Id;
                // The device has to remember the team as well as the server, or the page would
                // open as for a player without one.
                TeamLocalState.SaveJoinedTeam(owls.Id);
            });
        };
        login.Login(AuthType.Guest, hideLoading: false);
    }
}
