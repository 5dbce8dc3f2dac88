/*
 * Drives the team challenge through the running game: a test puts a Challenge on the Night Owls
 * team at the test server, has the home entry reload, then reads the entry's title or the view its
 * dialog opens on. InChallenge prepares server and device, and Refresh brings the challenge to the
 * entry, so Refresh comes before the title is compared or the entry tapped. Challenge times are
 * offsets from Now on a clock that moves only when a test advances it, which lets countdowns be
 * compared to the exact second. The last two tests use no challenge and cover a player without a
 * team and an entry that must stay hidden.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Social.Team;
using Tallyfern.Game.Social.Team.Challenge;
using Tallyfern.Game.Social.Team.Join;
using Tallyfern.Server;
using Tallyfern.Server.World;

namespace Tallyfern.Game.Tests.Social.Team;

/// <summary>Home's team challenge button and the challenge dialog, against the test game server on a clock the test moves.</summary>
public sealed class TeamChallengeTests
{
    /// <summary>
    /// Equals the second at which the rig's manual clock starts, so Now - 60 is a minute ago and
    /// Now + 7200 two hours ahead until a test advances the clock.
    /// </summary>
    private const long Now = Fakes.ManualServerClock.DefaultStart;

    /// <summary>
    /// Looks the frame up again on each call. A missing frame or component gives null, which IsType
    /// rejects, so the test fails here and not at a later member access.
    /// </summary>
    private static TeamEventEntry Entry(TeamRig rig) =>
        Assert.IsType<TeamEventEntry>(GameObject.Find("TeamEventEntryFrame")?.GetComponent<TeamEventEntry>());

    /// <summary>Ann in Night Owls, whose challenge the test sets (none for a reply without one).</summary>
    private static TeamRig InChallenge(Challenge? challenge, Dictionary<string, int>? ints = null, int level = 35)
    {
        // Ints given by a caller replace this default as a whole, so they have to carry
        // TEAM_NOTICE_SHOWN themselves. The clock must be on, as the challenge times are counted
        // from its start.
        var rig = new TeamRig(level: level, ints: ints ?? new() { [PrefKeys.TEAM_NOTICE_SHOWN] = 1 }, clock: true);
        var me = rig.LogIn("Ann", totalStars: 300);
        int owls = rig.Server.Edit(w => w.AllTeams().Single(t => t.Name == "Night Owls").Id);
        rig.Server.Edit(w => w.Team(owls)!.Challenge = challenge);
        // Needs both earlier results, the account from the login and the team id. It writes the
        // membership on the server and the team id on the device; the challenge is already on the
        // team by then.
        rig.Member(me, owls);
        return rig;
    }

    private static void Refresh(TeamRig rig)
    {
        // The count is taken before the refresh, so the wait below ends on a new request and not
        // on one sent while Home started. A counted request has only reached the server; Settle
        // then gives its reply time to arrive and be shown.
        int before = rig.Requests("team/memberlists");
        Entry(rig).Refresh();
        rig.RunUntil(() => rig.Requests("team/memberlists") > before);
        rig.Settle();
    }

    /// <summary>
    /// Pairs a state name with the title expected for it; the test turns the name into a Challenge.
    /// The underway case ends 7200 seconds after Now, hence exactly 02:00:00.
    /// </summary>
    public static TheoryData<string, string> Titles() => new()
    {
        { "underway", "02:00:00" },
        { "won", TeamEventEntry.CollectTitle },
        { "missed", TeamEventEntry.FinishedTitle },
        { "coming", TeamEventEntry.SoonTitle },
        { "none", TeamEventEntry.TeamTitle },
    };

    [Theory]
    [MemberData(nameof(Titles))]
    public void The_entry_title_follows_the_challenge_times(string state, string title)
    {
        // Won and missed share their times and differ only in progress: 2000 of 2000 meets the
        // goal, 1850 falls short. Coming starts 600 seconds ahead, and none leaves the team
        // without a challenge.
        Challenge? challenge = state switch
        {
            "underway" => new Challenge { Id = 3, Goal = 2000, Progress = 500, StartTime = Now - 60, EndTime = Now + 7200, RewardCoins = 50 },
            "won" => new Challenge { Id = 3, Goal = 2000, Progress = 2000, StartTime = Now - 9000, EndTime = Now - 60, RewardCoins = 50 },
            "missed" => new Challenge { Id = 3, Goal = 2000, Progress = 1850, StartTime = Now - 9000, EndTime = Now - 60, RewardCoins = 50 },
            "coming" => new Challenge { Id = 3, Goal = 2000, StartTime = Now + 600, EndTime = Now + 9000, RewardCoins = 50 },
            _ => null,
        };
        using var rig = InChallenge(challenge);
        Refresh(rig);
        Assert.Equal(title, Entry(rig).Title);
        Assert.True(Entry(rig).GameObject.ActiveSelf);
        if (state is "coming" or "none")
        {
            // The dialog says what comes, or that nothing runs, instead of standing half empty.
            rig.Tap(Entry(rig).eventButton!);
            var dialog = rig.Top<TeamEventDialog>();
            // Both states open the same view; the line tells them apart, and only a coming
            // challenge has a remaining time to show.
            Assert.Equal("next", dialog.ViewShown);
            Assert.Equal(state == "none" ? TeamEventDialog.NoChallengeLine : TeamEventDialog.NextLine, dialog.newChallengeLine!.Content);
            Assert.Equal(state == "coming", dialog.remainTimeObject!.ActiveSelf);
        }
        rig.AssertNoErrors();
    }

    /// <summary>
    /// The stored claim flag belongs to id 7, so it must not count for challenge 8, which ended
    /// with 2100 of 2000 and is still to be collected. Looking at the flag without its id would
    /// show the finished title and lose the player 50 coins.
    /// </summary>
    [Fact]
    public void A_won_challenge_after_an_earlier_claim_is_collected_once_then_finished()
    {
        // Challenge 7 was claimed; the dialog was never opened while challenge 8 ran.
        using var rig = InChallenge(new Challenge { Id = 8, Goal = 2000, Progress = 2100, StartTime = Now - 9000, EndTime = Now - 60, RewardCoins = 50 },
            new() { [PrefKeys.TEAM_NOTICE_SHOWN] = 1, [PrefKeys.TEAM_CHALLENGE_CLAIMED] = 1, [TeamChallengeRecord.ClaimedIdKey] = 7 });
        Refresh(rig);
        Assert.Equal(TeamEventEntry.CollectTitle, Entry(rig).Title);

        // Read before the dialog opens, so the later comparison measures just the reward of 50.
        int coins = ConsumableManager.GetCredits();
        rig.Tap(Entry(rig).eventButton!);
        var dialog = rig.Top<TeamEventDialog>();
        Assert.Equal("claim", dialog.ViewShown);
        rig.Tap(dialog.claimButton!);
        rig.Host.RunFor(1f);
        Assert.Equal(coins + 50, ConsumableManager.GetCredits());
        Assert.Equal("next", dialog.ViewShown);
        dialog.Close(false, false);
        // The challenge on the server still has its goal met after this reload, so the finished
        // title shows that the claim was remembered and the reward is not offered twice.
        Refresh(rig);
        Assert.Equal(TeamEventEntry.FinishedTitle, Entry(rig).Title);
    }

    [Fact]
    public void A_frame_hidden_by_a_failed_load_comes_back_with_the_next_answer()
    {
        using var rig = InChallenge(new Challenge { Id = 3, Goal = 2000, Progress = 500, StartTime = Now - 60, EndTime = Now + 600, RewardCoins = 50 });
        // Held in a variable because the frame is about to be hidden, and the same entry has to be
        // the one that returns.
        var entry = Entry(rig);
        rig.Server.Fault("team/memberlists", ServerFault.Http500);
        Refresh(rig);
        Assert.False(entry.GameObject.ActiveSelf);
        rig.Server.Fault("team/memberlists", null);
        int before = rig.Requests("team/memberlists");
        // Sends the game's own event and does not call Refresh, so the test also proves that a
        // hidden entry still listens and asks the server again. The fault is lifted first, or this
        // answer would fail too.
        Game.Framework.Globals.AppGlobals.EventDispatcher.DispatchEvent(Game.Framework.Events.AppEventNames.TEAM_ENTRY_UPDATE);
        rig.RunUntil(() => entry.GameObject.ActiveSelf);
        // The challenge ends 600 seconds after Now and the clock has not moved, which gives ten
        // minutes.
        Assert.Equal("00:10:00", entry.Title);
        Assert.True(rig.Requests("team/memberlists") > before);
    }

    [Fact]
    public void A_running_challenge_sparkles_its_coin_reward_until_time_runs_out_on_a_missed_goal()
    {
        using var rig = InChallenge(new Challenge { Id = 6, Goal = 2000, Progress = 850, StartTime = Now - 60, EndTime = Now + 30, RewardCoins = 50 });
        Refresh(rig);
        rig.Tap(Entry(rig).eventButton!);
        var dialog = rig.Top<TeamEventDialog>();
        Assert.Equal("underway", dialog.ViewShown);
        Assert.True(dialog.coinsParticle!.IsPlaying);
        Assert.True(dialog.coinsLightBg!.GameObject.ActiveInHierarchy);

        // The challenge had 30 seconds left, so 31 puts the clock one second past its end with 850
        // of 2000 reached. There is no new refresh or tap: the open dialog has to notice the end
        // by itself and stop the sparkle.
        rig.Clock!.Advance(31);
        rig.Host.RunFor(0.5f);
        Assert.Equal("failed", dialog.ViewShown);
        Assert.False(dialog.coinsParticle.IsPlaying);
        Assert.False(dialog.coinsLightBg.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_missed_goal_shows_its_time_up_once()
    {
        using var rig = InChallenge(new Challenge { Id = 4, Goal = 2000, Progress = 1850, StartTime = Now - 9000, EndTime = Now - 60, RewardCoins = 50 });
        Refresh(rig);
        rig.Tap(Entry(rig).eventButton!);
        var dialog = rig.Top<TeamEventDialog>();
        Assert.Equal("failed", dialog.ViewShown);
        Assert.Equal("Time Up", dialog.remainTime!.Content);
        Assert.Equal("1850/2000", dialog.progressText!.Content);
        Assert.Equal(13, dialog.Rows.Count);
        dialog.Close(false, false);
        rig.Host.RunFor(0.5f);

        // Opened again without a refresh in between, so the challenge is the same one; the
        // different view comes from its time up having been shown once.
        rig.Tap(Entry(rig).eventButton!);
        Assert.Equal("next", rig.Top<TeamEventDialog>().ViewShown);
    }

    [Fact]
    public void Without_a_team_the_entry_reads_team_and_its_notice_turns_home_to_the_team_page()
    {
        // Nobody logs in here, and the title is read without a refresh: the team title needs no
        // answer about a challenge.
        using var rig = new TeamRig(level: 31, ints: new() { [PrefKeys.TEAM_NOTICE_SHOWN] = 1 });
        var entry = Entry(rig);
        Assert.Equal(TeamEventEntry.TeamTitle, entry.Title);
        rig.Tap(entry.eventButton!);
        var notice = rig.Top<TeamNoticeJoinDialog>();
        rig.Tap(notice.joinButton!);
        rig.Host.RunFor(1f);
        Assert.Equal(Game.Home.Tabs.HomeTabPages.TeamIndex, rig.Home.Tabs.selectedIndex);
    }

    /// <summary>
    /// The first case fails on the level alone, as the test above finds the entry at 31. The second
    /// has level enough and fails only on the switch in the config.
    /// </summary>
    [Theory]
    [InlineData(30, null)]
    [InlineData(35, "{\"team_challenge\":0}")]
    public void The_entry_hides_at_level_30_and_when_switched_off(int level, string? config)
    {
        using var rig = new TeamRig(level: level, config: config);
        var frame = GameObject.Find("TeamEventEntryFrame");
        // A frame that is not found and one that is inactive both count as hidden.
        Assert.True(frame is null || !frame.ActiveInHierarchy);
    }
}
