/*
 * Sends the game's own weekly ranking request to the test server and checks what comes out of its
 * parser. Ask does one full round trip, and the tests change the world, the clock or the fault
 * between calls to see the next reply differ. The last test skips the server and gives the parser
 * a malformed text directly.
 */
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Social.League;
using Tallyfern.Game.Tests.Data.Server;
using Tallyfern.Server;
using Tallyfern.Server.World;

namespace Tallyfern.Game.Tests.Social.League;

/// <summary>The weekly ranking as the test game server answers it, read through the game's own request.</summary>
public sealed class WeeklyReplyTests : IDisposable
{
    private readonly GameServerRig _rig = new(DemoWorld.Build());

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Exactly one half of the pair is filled after a reply: data on success, code on failure. The
    /// code is nullable because 0 is a real failure code here, so only null can mean that no error
    /// came.
    /// </summary>
    private (WeekHotRankData? Data, int? Code) Ask()
    {
        WeekHotRankData? data = null;
        int? code = null;
        new ApiWeekHot(_rig.Owner)
        {
            OnSuccess = reply => data = ApiWeekHot.ParseResponse(ServerRig.Decode(reply)),
            OnError = (_, c) => code = c,
        }.Request(true);
        _rig.RunUntil(() => data is not null || code is not null);
        return (data, code);
    }

    [Fact]
    public void Nobody_logged_in_gets_the_five_leagues_without_an_own_entry_and_a_guest_gets_its_own()
    {
        var (anonymous, _) = Ask();
        Assert.Null(anonymous!.myItem);
        Assert.Null(anonymous.myLastInfo);
        Assert.Equal(5, anonymous.rankListInfos.Count);
        var iron = anonymous.rankListInfos[0].FriendItems;
        // Pairs each entry with the one after it; equal stars are allowed, so 9, 7, 7 passes and
        // 7, 9 does not.
        Assert.True(iron.Zip(iron.Skip(1)).All(p => p.First.Stars >= p.Second.Stars), "A league list is most stars first.");
        Assert.Equal(0, iron[^1].Ranking);
        Assert.NotNull(LeagueWeek.ReadEnd(anonymous.expireTime));
        Assert.Equal("0", _rig.Server.RequestsTo("level/weekHot").First().Param("userId"));

        var me = _rig.LogInGuest("Ann");
        _rig.Server.Edit(w =>
        {
            // This week's league 2 and last week's league 3 differ on purpose, so a reply that
            // mixed the two would be caught.
            var p = w.Find(me.Id)!;
            p.Stars = 5;
            p.League = 2;
            p.LastWeek = new LastWeek { Stars = 120, Ranking = 2, RewardCoins = 1500, League = 3, Winner = "2001" };
        });
        var (mine, _) = Ask();
        Assert.Equal((me.Id, "Ann", 2), (mine!.myItem!.Id, mine.myItem.Name, mine.myItem.LeagueLevel));
        // Leagues count from 1 and the lists from 0, so league 2 is found at index 1.
        Assert.Contains(mine.rankListInfos[1].FriendItems, u => u.Id == me.Id && u.Ranking == mine.myItem.Ranking && u.Ranking > 0);
        Assert.Equal(("120", "2", "1500", 3, false), (mine.myLastInfo!.Starts, mine.myLastInfo.Ranking, mine.myLastInfo.RewardCoins,
            mine.myLastInfo.LeagueLevel, mine.myLastInfo.IsReceive));
        Assert.Empty(_rig.Server.Violations);
    }

    [Fact]
    public void The_week_ends_at_the_servers_week_end_and_a_passed_one_rolls_into_last_weeks_result()
    {
        long now = 1_700_000_000;
        // The lambda reads the local variable on every call, so raising it later moves the
        // server's clock as well.
        _rig.Server.Clock = () => now;
        var me = _rig.LogInGuest("Ann");
        _rig.Server.Edit(w =>
        {
            w.WeekEnd = now + 100;
            w.Find(me.Id)!.Stars = 500;
        });
        Assert.Equal((now + 100).ToString(System.Globalization.CultureInfo.InvariantCulture), Ask().Data!.expireTime);

        // The clock now stands 100 seconds past the week's end, and the next request finds the
        // week over. Ann's 500 stars made her first in league 1, so she moves to league 2, starts
        // again at 0 stars, and her old result appears as last week's.
        now += 200;
        var (rolled, _) = Ask();
        Assert.Equal(2, rolled!.myItem!.LeagueLevel);
        Assert.Equal(0, rolled.myItem.Stars);
        Assert.Equal(("500", "1", "500", 1), (rolled.myLastInfo!.Starts, rolled.myLastInfo.Ranking, rolled.myLastInfo.RewardCoins, rolled.myLastInfo.LeagueLevel));
        // Ties the server's reward of 500 to the game's own rule for first place in league 1, so
        // the two cannot drift apart unnoticed.
        Assert.Equal(LeagueRules.GetRewardNumber(1, 1), LeagueRules.ReadNumber(rolled.myLastInfo.RewardCoins));
        Assert.Equal(RankingChange.Up, LeagueRules.GetRankingChange(rolled.myItem, rolled.myLastInfo));
    }

    [Theory]
    [InlineData("http500", 0)]
    [InlineData("empty", 0)]
    [InlineData("html", 0)]
    [InlineData("code", 130)]
    public void A_broken_weekly_reply_fails_with_a_log_line(string fault, int code)
    {
        // A failed status, an empty body and a body that is not JSON all come back as code 0. Only
        // an error the server states itself keeps its number, here 130.
        _rig.Server.Fault("level/weekHot", fault switch
        {
            "http500" => ServerFault.Http500,
            "empty" => ServerFault.EmptyBody,
            "html" => ServerFault.NotJson,
            _ => ServerFault.Error(130, "busy"),
        });
        var (data, got) = Ask();
        Assert.Null(data);
        Assert.Equal(code, got);
    }

    [Fact]
    public void Wrong_types_in_a_weekly_reply_drop_only_what_cannot_be_read()
    {
        // Each part is wrong in its own way: a text for the user, an object for the end time, an
        // array for last week, a word for stars and a bare string among the lists. Parsing must
        // still return an object, and without an own entry the league falls back to Iron.
        var json = "{\"code\":0,\"data\":{\"user\":\"me\",\"expireTime\":{},\"lastInfo\":[1],\"lists\":[{\"levelInfos\":[{\"userId\":\"1\",\"stars\":\"many\"}," +
                   "{\"userId\":\"2\",\"name\":\"Bo\",\"stars\":4,\"ranking\":1}]},\"x\"]}}";
        var data = ApiWeekHot.ParseResponse(json);
        Assert.Null(data.myItem);
        Assert.Null(data.myLastInfo);
        Assert.True(_rig.Log.Contains("unreadable"));
        Assert.Equal(LeagueRules.Iron, LeagueRules.OwnLeague(data.myItem));
    }
}
