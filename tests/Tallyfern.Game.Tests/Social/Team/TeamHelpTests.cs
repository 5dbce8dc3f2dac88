/*
 * Plays the team tab's help page as Ann: asking for hints, giving one to a teammate, and claiming
 * those in her inbox. InNightOwls fills the server with asks and given hints before the tab opens,
 * and OpenHelp then waits until both lists are loaded, so tests call them in that order. Results
 * are checked on the screen, in the state kept on the device and in the requests the server
 * received. A refusal decided on the device shows as a tip with no request sent.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Social.Team;
using Tallyfern.Game.Social.Team.Help;
using Tallyfern.Server;
using Tallyfern.Server.World;

namespace Tallyfern.Game.Tests.Social.Team;

/// <summary>Asking the team for hints, giving them and claiming them, on the team tab against the test game server.</summary>
public sealed class TeamHelpTests
{
    /// <summary>
    /// Shared by the tests, so it must not be changed; InNightOwls works on a copy.
    /// </summary>
    private static readonly Dictionary<string, int> NoticeSeen = new() { [PrefKeys.TEAM_NOTICE_SHOWN] = 1, [PrefKeys.TEAM_IS_FIRST_JOINED] = 0 };

    /// <summary>Ann, a member of Night Owls, with two teammates' asks (one she helped already) and hints in her inbox.</summary>
    private static (TeamRig Rig, string Me, string Mate) InNightOwls(int inbox = 2, int hints = 0, Dictionary<string, int>? ints = null)
    {
        var stored = new Dictionary<string, int>(NoticeSeen) { [PrefKeys.HINT_AMOUNT] = hints };
        // Applied last, so a test's own values win over the hint amount and the notice settings.
        foreach (var (k, v) in ints ?? new()) stored[k] = v;
        var rig = new TeamRig(ints: stored, clock: true);
        var me = rig.LogIn("Ann", totalStars: 300);
        int owls = rig.Server.Edit(w => w.AllTeams().Single(t => t.Name == "Night Owls").Id);
        rig.Member(me, owls);
        // Ann has just been added to the team, so she is left out here; otherwise one of the asks
        // could be her own.
        var mates = rig.Server.Edit(w => w.Team(owls)!.Members.Where(m => m != me.Id).Take(2).ToList());
        rig.Server.Edit(w =>
        {
            // Two of three helpers are in, so a single hint from Ann completes this ask. The next
            // one already lists her, which makes its row show as helped.
            w.AddAsk(new HelpAsk { UserId = mates[0], TotalCount = 3, HelpedBy = { "x1", "x2" } });
            w.AddAsk(new HelpAsk { UserId = mates[1], TotalCount = 3, HelpedBy = { me.Id } });
            // Senders alternate between the two teammates: an inbox of 9 holds five hints from the
            // first and four from the second.
            for (int i = 0; i < inbox; i++) w.AddHelp(new GivenHelp { FromUserId = mates[i % 2], ToUserId = me.Id });
        });
        return (rig, me.Id, mates[0]);
    }

    private static TeamAskHelpPanel OpenHelp(TeamRig rig)
    {
        var page = rig.OpenTab();
        Assert.True(page.joinedTeamPagesController!.IsAskHelpShown);
        var panel = page.teamHelpPanel!;
        // Waits for both requests and for a first row, so the world needs at least one ask to
        // show. A request that has arrived says nothing about its reply, hence the rows and the
        // Settle.
        rig.RunUntil(() => rig.Requests("help/sendLists") > 0 && rig.Requests("help/receiveLists") > 0 && panel.askItemList.Count > 0);
        rig.Settle();
        return panel;
    }

    [Fact]
    public void A_member_asks_once_in_six_hours_gives_a_hint_for_a_coin_and_claims_what_was_given()
    {
        var (rig, me, mate) = InNightOwls(inbox: 2);
        // The helper returns a tuple, which cannot be disposed itself, so the rig is put in a
        // using variable of its own.
        using var _ = rig;
        var panel = OpenHelp(rig);
        Assert.Equal(2, panel.askItemList.Count);
        Assert.True(panel.askItemList[1].IsHelped);
        Assert.Equal("2", panel.receivedCountText!.Content);

        // The first ask goes at once; then the button counts down the six hours and refuses.
        rig.Tap(panel.askButton!);
        rig.RunUntil(() => panel.askItemList.Any(r => r.nameText!.Content == "You"));
        Assert.Equal(1, rig.Requests("help/send"));
        Assert.False(panel.askItemList.Single(r => r.nameText!.Content == "You").helpBtn!.GameObject.ActiveSelf);
        // One second into the 21600 of the cool-down leaves 21599, shown as 05:59:59. The step
        // afterwards lets the panel redraw its countdown.
        rig.Clock!.Advance(1);
        rig.Host.Step();
        Assert.Equal("05:59:59", panel.remainTime!.Content);
        // The waiting look shows, with its countdown, in place of the caption.
        Assert.True(panel.remainTime.GameObject.ActiveInHierarchy);
        Assert.False(panel.askHelpBtn_clickable!.ActiveInHierarchy);
        rig.Tap(panel.askButton!);
        Assert.Equal(HelpTips.Wait, rig.Tip);
        Assert.Equal(1, rig.Requests("help/send"));

        // The teammate's ask at 2 of 3 takes Ann's hint, pays her a coin and leaves the list.
        int coins = ConsumableManager.GetCredits();
        // The row is kept in a variable because the wait below watches for this very object to
        // leave the list.
        var row = panel.askItemList.Single(r => r.Info!.UserId == mate);
        rig.Tap(row.helpBtn!);
        rig.RunUntil(() => !panel.askItemList.Contains(row));
        rig.Settle();
        Assert.Equal(coins + 1, ConsumableManager.GetCredits());
        Assert.Equal(1, TeamLocalState.GetHelpedCount());
        // Checks the server's side as well: Ann is the third helper of three, which is why the row
        // had to go.
        Assert.Equal(3, rig.Server.Edit(w => w.AllAsks().Single(a => a.UserId == mate).HelpedBy.Count));

        // The inbox: one claim is one hint, and the badge follows.
        rig.Tap(panel.receivedBoxButton!);
        var inbox = rig.Top<ReceivedHelpDialog>();
        rig.RunUntil(() => inbox.itemList.Count == 2);
        rig.Tap(inbox.itemList[0].receiveBtn!);
        rig.RunUntil(() => inbox.itemList.Count == 1);
        // The rig starts with no hints, so 1 is exactly the hint claimed; the badge falls from 2
        // to 1 with it.
        Assert.Equal(1, ConsumableManager.GetHints());
        Assert.Equal("1", panel.receivedCountText.Content);
        Assert.Empty(rig.Server.Violations);
        rig.AssertNoErrors();
    }

    /// <summary>
    /// The limit lies at ten: nine waiting hints still let the ask go out, while ten stop it before
    /// a request is made.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void A_full_inbox_refuses_the_ask_on_the_device(int inbox, bool sent)
    {
        var (rig, _, _) = InNightOwls(inbox: inbox);
        using var __ = rig;
        var panel = OpenHelp(rig);
        rig.Tap(panel.askButton!);
        rig.Settle();
        Assert.Equal(sent ? 1 : 0, rig.Requests("help/send"));
        if (!sent) Assert.Equal(HelpTips.InboxFull, rig.Tip);
        // Holds in both cases: whether sent or refused, the ask must not leave the button marked
        // as clicked, or it would stay blocked.
        Assert.False(panel.isSendClicked);
    }

    [Fact]
    public void The_eleventh_help_of_a_day_is_refused_and_the_first_after_midnight_is_sent()
    {
        var (rig, _, mate) = InNightOwls(ints: new() { [PrefKeys.HELP_OTHERS_COUNT] = 10 });
        using var _ = rig;
        // Stamps the ten stored helps with the current time, so that they count as today's.
        TeamLocalState.SetHelpOthersTime((int)rig.Clock!.UnixSeconds);
        var panel = OpenHelp(rig);
        var row = panel.askItemList.Single(r => r.Info!.UserId == mate);
        rig.Tap(row.helpBtn!);
        Assert.Equal(HelpTips.TenToday, rig.Tip);
        Assert.Equal(0, rig.Requests("help/helpAsk"));

        // A full day of 86400 seconds passes a midnight whatever hour the clock started at. The
        // old ten then no longer count, and the help just sent makes the number 1, not 11.
        rig.Clock.Advance(86400);
        rig.Tap(row.helpBtn!);
        rig.Settle();
        Assert.Equal(1, rig.Requests("help/helpAsk"));
        Assert.Equal(1, TeamLocalState.GetHelpedCount());
    }

    [Fact]
    public void Without_a_team_every_help_action_asks_to_join_first()
    {
        using var rig = new TeamRig(ints: NoticeSeen);
        // Logged in but in no team, so the tips can only be about the missing team and not about
        // the login.
        rig.LogIn("Ann");
        var page = rig.OpenTab();
        rig.Tap(page.unJoinTeamPagesController!.askHelpBtnDown!);
        var panel = page.unJoinedTeamHelpPanel!;
        rig.RunUntil(() => rig.Requests("help/sendLists") > 0);
        rig.Settle();
        Assert.False(panel.receivedCountContainer!.ActiveSelf);
        rig.Tap(panel.askButton!);
        Assert.Equal(HelpTips.JoinFirst, rig.Tip);
        rig.Tap(panel.receivedBoxButton!);
        Assert.Equal(HelpTips.JoinFirst, rig.Tip);
        Assert.Equal(0, rig.Requests("help/send"));
        Assert.False(DialogManager.IsDialogShowing(ReceivedHelpDialog.TemplateName));
    }

    [Fact]
    public void An_id_the_ask_cannot_carry_fails_the_ask_and_the_button_works_again()
    {
        var (rig, _, _) = InNightOwls();
        using var _ = rig;
        var panel = OpenHelp(rig);
        // Changed only after the page has loaded, so the lists are unaffected and the ask is the
        // first to meet the id.
        Game.Data.Server.Auth.UserAuthManager.GetLoginUserInfo()!.Id = "guest-7";
        rig.Tap(panel.askButton!);
        rig.Settle();
        Assert.Equal(HelpTips.AskFailed, rig.Tip);
        // Still 0, so no cool-down began: a failed ask must not cost the player six hours. No
        // request was sent either, so it failed on the device.
        Assert.Equal(0, TeamLocalState.GetNextCanAskTime());
        Assert.False(panel.isSendClicked);
        Assert.Equal(0, rig.Requests("help/send"));
    }

    [Fact]
    public void With_the_server_gone_the_help_page_says_so_once_and_each_action_says_the_server_cannot_be_reached()
    {
        var (rig, _, mate) = InNightOwls();
        using var _ = rig;
        var panel = OpenHelp(rig);
        // Stopped only after the page has loaded, as the rows to tap must already be there.
        rig.Server.Dispose();

        rig.Tap(panel.askItemList.Single(r => r.Info!.UserId == mate).helpBtn!);
        // Allows 15 seconds because the rig sets the game's request timeout to 10; the usual wait
        // of 10 could end before the tip appears.
        rig.RunUntil(() => rig.Tips.Contains(Game.Data.Server.Api.ServerReach.UnreachableTip), seconds: 15);
        rig.Tap(panel.askButton!);
        rig.RunUntil(() => rig.Tips.Count(t => t == Game.Data.Server.Api.ServerReach.UnreachableTip) == 2, seconds: 15);
        Assert.Equal(0, TeamLocalState.GetNextCanAskTime());

        // Back on the page: the asks shown are the last loaded, and only the page's one offline tip says so.
        rig.Tap(rig.Home.Tabs.tabBar!.tabButtons[Game.Home.Tabs.HomeTabPages.HomeIndex]);
        rig.Host.RunFor(1f);
        rig.OpenTab();
        rig.Host.RunFor(2f);
        // The failed reload must not empty the list, so the two asks loaded earlier are still
        // shown.
        Assert.Equal(2, panel.askItemList.Count);
        Assert.Single(rig.Tips, t => t == Game.Data.Server.Api.ServerReach.OfflineTip);
        Assert.DoesNotContain(rig.Tips, t => t is HelpTips.ListFailed or HelpTips.AskFailed or HelpTips.HelpFailed);
        rig.AssertNoErrors();
    }
}
