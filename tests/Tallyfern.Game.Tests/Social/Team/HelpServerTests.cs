/*
 * Sends help requests straight through the game's API class to the test server and checks the code
 * each one gets. The test puts Ann into a team, adds her own ask, a stranger's and eleven from
 * teammates, then sends them in turn. Call turns the callback style of the request into a plain
 * return value.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Social.Team;
using Tallyfern.Server.World;

namespace Tallyfern.Game.Tests.Social.Team;

/// <summary>The test game server keeps help fair whatever the game sends: teammates only, never one's own ask, ten helps a day.</summary>
public sealed class HelpServerTests : IDisposable
{
    private readonly GameServerRig _rig = new(DemoWorld.Build());

    public void Dispose() => _rig.Dispose();

    private int Help(TeamAskHelpInfo ask) =>
        Call<int>((api, done) => new ApiHelpAsk(api) { OnSuccess = _ => done(0), OnError = (_, c) => done(c) }.Request(ask));

    [Fact]
    public void Only_a_teammates_ask_takes_a_help_and_only_ten_a_day()
    {
        var me = _rig.LogInGuest("Ann");
        var (owls, others) = _rig.Server.Edit(w =>
        {
            var team = w.AllTeams().Single(t => t.Name == "Night Owls");
            team.Members.Add(me.Id);
            // Membership is kept on both sides, in the team's list and on the player, so both are
            // set.
            w.Find(me.Id)!.TeamId = team.Id;
            return (team, w.AllTeams().Single(t => t.Name == "Word Wanderers"));
        });
        var asks = _rig.Server.Edit(w =>
        {
            HelpAsk Ask(string user) => w.AddAsk(new HelpAsk { UserId = user });
            // Eleven asks are one more than a day allows, so the last one must be refused.
            return (Own: Ask(me.Id), Stranger: Ask(others.Members[1]), Mates: owls.Members.Where(m => m != me.Id).Take(11).Select(Ask).ToList());
        });
        TeamAskHelpInfo Info(HelpAsk a) => new() { AskId = a.Id, UserId = a.UserId };

        // The two refusals come first, and ten helps still succeed after them, so a refused help
        // does not use up the day's allowance.
        Assert.Equal(128, Help(Info(asks.Own)));
        Assert.Equal(129, Help(Info(asks.Stranger)));
        for (int i = 0; i < 10; i++) Assert.Equal(0, Help(Info(asks.Mates[i])));
        Assert.Equal(131, Help(Info(asks.Mates[10])));
        Assert.Equal(10, _rig.Server.Edit(w => w.AllHelps().Count));
        Assert.Empty(_rig.Server.Violations);
    }

    private T Call<T>(Action<GameObject, Action<T>> send)
    {
        // A separate flag is needed because 0, the default result, is also the answer for success.
        bool done = false;
        T result = default!;
        send(_rig.Owner, r =>
        {
            result = r;
            done = true;
        });
        _rig.RunUntil(() => done);
        return result;
    }
}
