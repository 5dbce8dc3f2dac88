/*
 * Tests the team's data layer without its pages: the state kept on the device, the parsing of team
 * replies, and requests sent to a test server that can be told to fail. Requests answer through
 * callbacks; Call sends one, runs the game until a callback reports, and returns the value, so
 * that a test reads as a sequence of steps. Tests that send as a player log a guest in first,
 * because the server compares the player named in the body with the session.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Social.Team;
using Tallyfern.Game.Tests.Data.Server;
using Tallyfern.Game.Tests.Fakes;
using Tallyfern.Server;
using Tallyfern.Server.World;

namespace Tallyfern.Game.Tests.Social.Team;

public sealed class TeamDataTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance of the class for each case, so a case gets its own
    /// world and server, and a team joined in one is not there in the next.
    /// </summary>
    private readonly GameServerRig _rig = new(DemoWorld.Build());

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Asking_again_is_due_only_after_a_cool_down_that_was_started()
    {
        var clock = ManualServerClock.Install(_rig.Host.Runtime);
        Assert.Equal(0, TeamLocalState.GetNextCanAskTime());
        // A stored time of 0 means that no cool-down was started. It lies in the past, yet must
        // not count as a cool-down that has run out.
        Assert.False(TeamLocalState.IsCanAsk());

        TeamLocalState.SetNextCanAskTime();
        Assert.Equal(clock.Seconds + 21600, TeamLocalState.GetNextCanAskTime());
        // The cool-down is 21600 seconds, six hours. At 21599 it still holds, and one second
        // later, exactly at the stored time, it is over, so the end itself counts as due.
        clock.Advance(21599);
        Assert.False(TeamLocalState.IsCanAsk());
        clock.Advance(1);
        Assert.True(TeamLocalState.IsCanAsk());

        Assert.False(TeamLocalState.HasTeam());
        TeamLocalState.SaveJoinedTeam(12);
        Assert.True(TeamLocalState.HasTeam());
        TeamLocalState.AddHelpCount();
        TeamLocalState.AddHelpCount();
        Assert.Equal(2, TeamLocalState.GetHelpedCount());
    }

    [Theory]
    [InlineData("\"x\"")]
    [InlineData("[]")]
    [InlineData("7")]
    public void A_challenge_that_is_not_an_object_leaves_the_team_without_one(string eventInfo)
    {
        var json = "{\"code\":0,\"data\":{\"teamInfo\":{\"id\":5,\"name\":\"Owls\",\"type\":2},\"lists\":[{\"id\":\"1\"}],\"eventInfo\":" + eventInfo + "}}";
        // ParseResponse expects the encoded form in which replies travel, so the plain JSON is
        // encoded first. The team and its member must survive; only the challenge is dropped.
        var team = ApiTeamMemberLists.ParseResponse(ServerRig.Encode(json));
        Assert.NotNull(team);
        Assert.True(team!.IsOpen);
        Assert.Single(team.MemberInfos);
        Assert.Null(team.ChallengeInfo);
    }

    [Fact]
    public void A_guest_joins_a_team_sees_itself_among_the_members_and_leaves_again_with_the_bodies_the_server_expects()
    {
        var me = _rig.LogInGuest("Ann");
        var teams = Call<List<TeamInfo>?>((api, done) => new ApiTeamLists(api) { OnSuccess = r => done(ApiTeamLists.ParseResponse(r)) }.Request());
        // Takes a team that is open and has a limit of 0, so that neither can be the reason for a
        // new guest being refused.
        var open = teams!.First(t => t.IsOpen && t.LevelLimit == 0);
        Assert.Contains(teams!, t => !t.IsOpen);

        // An error hands back its message in place of "ok", so a refused join shows the server's
        // reason in the failed assertion.
        Assert.Equal("ok", Call<string>((api, done) => new ApiTeamJoin(api) { OnSuccess = _ => done("ok"), OnError = (m, c) => done(m) }.Request(open.Id)));
        var team = Call<TeamInfo?>((api, done) => new ApiTeamMemberLists(api) { OnSuccess = r => done(ApiTeamMemberLists.ParseResponse(r)) }.Request(open.Id, 1));
        Assert.Equal(open.Id, team!.Id);
        Assert.Contains(team.MemberInfos, m => m.Id == me.Id && m.Name == "Ann");

        // A second join is refused as "already in a team"; leaving works once, then "not in the team".
        Assert.Equal(ApiTeamJoin.AlreadyInTeamCode, Call<int>((api, done) => new ApiTeamJoin(api) { OnError = (_, c) => done(c) }.Request(open.Id)));
        Assert.Equal(0, Call<int>((api, done) => new ApiTeamOut(api) { OnSuccess = _ => done(0), OnError = (_, c) => done(c) }.Request(open.Id)));
        // There is no success callback here: if the server accepted a second leave, nothing would
        // call done, and Call would fail the test.
        Assert.Equal(ApiTeamOut.NotInTeamCode, Call<int>((api, done) => new ApiTeamOut(api) { OnError = (_, c) => done(c) }.Request(open.Id)));

        Assert.Empty(_rig.Server.Violations);
        var join = _rig.Server.RequestsTo("team/join").First();
        // Compares the whole body, so field order and types count: the user id travels as a
        // string, the team id as a number. First picks the join that was accepted, before the
        // repeated one.
        Assert.Equal($"{{\"userId\":\"{me.Id}\",\"teamId\":{open.Id}}}", join.Body);
        Assert.False(string.IsNullOrEmpty(join.SessionToken));
    }

    [Fact]
    public void A_request_naming_another_player_is_refused_by_the_server()
    {
        var ann = _rig.LogInGuest("Ann");
        // Without Ann's session the next guest is a new account; the game then believes it is Ann again, with Bo's session.
        ServerSession.Save(null);
        var bo = _rig.LogInGuest("Bo");
        // Replaces only the account the game believes it has. The session stays Bo's, so the join
        // names Ann under a session that is not hers.
        UserAuthManager.SaveUserInfo(new UserInfo { Id = ann.Id, Name = "Ann", AuthType = AuthType.Guest });

        int code = Call<int>((api, done) => new ApiTeamJoin(api) { OnSuccess = _ => done(0), OnError = (_, c) => done(c) }.Request(101));
        Assert.Equal(Reply.NotYourAccount, code);
        Assert.Contains(_rig.Server.Violations, v => v.Contains("session", StringComparison.Ordinal));
        // The refusal must also leave Ann's account untouched: 0 means she is in no team.
        Assert.Equal(0, _rig.Server.Edit(w => w.Find(ann.Id)!.TeamId));
        // Guards the setup: had both logins returned one account, body and session would agree and
        // the test would prove nothing.
        Assert.NotEqual(ann.Id, bo.Id);
    }

    /// <summary>
    /// The three replies that carry no usable answer are reported as code 0; only an error stated
    /// by the server passes its own code, 114, on to the caller.
    /// </summary>
    public static TheoryData<string, int> Faults() => new()
    {
        { "http500", 0 }, { "empty", 0 }, { "html", 0 }, { "code114", 114 },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_team_reply_is_a_logged_failure_never_an_exception(string fault, int code)
    {
        _rig.Server.Fault("team/memberlists", fault switch
        {
            "http500" => ServerFault.Http500,
            "empty" => ServerFault.EmptyBody,
            "html" => ServerFault.NotJson,
            _ => ServerFault.Error(114, "not in the team"),
        });
        // Success yields false and -1, values no case expects, so it cannot pass for a failure.
        var (failed, got) = Call<(bool, int)>((api, done) => new ApiTeamMemberLists(api)
        {
            OnSuccess = _ => done((false, -1)),
            OnError = (_, c) => done((true, c)),
        }.Request(101, 1));
        Assert.True(failed);
        Assert.Equal(code, got);
        Assert.DoesNotContain(_rig.Log.Lines, l => l.Message.Contains("failed: System.", StringComparison.Ordinal));
        if (fault == "html") Assert.True(_rig.Log.Contains("not a server envelope", LogLevel.Error));
    }

    /// <summary>Sends a request on the rig's owner and runs until its callback said something.</summary>
    private T Call<T>(Action<GameObject, Action<T>> send)
    {
        // A flag of its own is needed because the result may rightly be null or 0, which could not
        // be told from no answer. It is checked again after the run, so silence fails with a clear
        // message and the default value is not returned.
        bool done = false;
        T result = default!;
        send(_rig.Owner, r =>
        {
            result = r;
            done = true;
        });
        _rig.RunUntil(() => done);
        Assert.True(done, "The server never answered.");
        return result;
    }
}
