using System.Globalization;
using System.Text;
using System.Text.Json;
using Tallyfern.Engine.Testing;
using Tallyfern.Server.World;

namespace Tallyfern.Server.Routes;

/// <summary>
/// The weekly league: "level/weekHot" (the player's entry, the week's end, last week's result and the first hundred of
/// each league), "level/rewardReceive" (last week's reward, paid once), "level/dataUpload" (a finished level's stars,
/// the player's level and total stars; also the totals alone when a player signs in) and "level/randUser" (a duel's
/// opponent).
/// </summary>
internal static class LeagueRoutes
{
    public const int NoReward = 117;
    public const int RewardTaken = 136;
    public const int NoAccount = 116;

    /// <summary>A league list shows at most this many players: the rank tab's rows stop there too.</summary>
    public const int ListedPlayers = 100;

    /// <summary>
    /// More stars than one finished level can bring (its answers' stars summed: a few each); an upload claiming more is
    /// cut to this.
    /// </summary>
    public const int MostStarsALevel = 100;

    public static void Register(GameServer server)
    {
        server.Route("level/weekHot", WeekHot);
        server.Route("level/rewardReceive", RewardReceive);
        server.Route("level/dataUpload", DataUpload);
        server.Route("level/randUser", RandUser);
    }

    private static LoopbackReply WeekHot(GameServer.Call call)
    {
        var world = call.World;
        // "userId" 0 asks for the lists alone; any other id is the session's (the server checked).
        var me = call.Request.Param("userId") is { Length: > 0 } id && id != "0" ? call.Me : null;
        var lists = Enumerable.Range(1, GameWorld.Leagues).Select(l => world.LeagueTop(l, ListedPlayers)).ToList();
        int myPlace = me is null ? 0 : world.RankingOf(me);
        long weekEnd = world.WeekEndAt(call.Now);
        return Reply.Ok(w =>
        {
            if (me is not null)
            {
                w.WritePropertyName("user");
                WriteUser(w, call, me, myPlace);
            }
            w.WriteString("expireTime", weekEnd.ToString(CultureInfo.InvariantCulture));
            if (me?.LastWeek is { } last)
            {
                w.WriteStartObject("lastInfo");
                w.WriteString("stars", last.Stars.ToString(CultureInfo.InvariantCulture));
                w.WriteString("ranking", last.Ranking.ToString(CultureInfo.InvariantCulture));
                w.WriteString("rewardCoins", last.RewardCoins.ToString(CultureInfo.InvariantCulture));
                w.WriteBoolean("isReceive", last.IsReceive);
                w.WriteString("winner", last.Winner);
                w.WriteNumber("leagueLevel", last.League);
                w.WriteEndObject();
            }
            w.WriteStartArray("lists");
            for (int league = 1; league <= GameWorld.Leagues; league++)
            {
                w.WriteStartObject();
                w.WriteString("levelId", league.ToString(CultureInfo.InvariantCulture));
                w.WriteStartArray("levelInfos");
                var list = lists[league - 1];
                for (int i = 0; i < list.Count; i++) WriteUser(w, call, list[i], list[i].Stars > 0 ? i + 1 : 0);
                w.WriteEndArray();
                w.WriteEndObject();
            }
            w.WriteEndArray();
        });
    }

    private static void WriteUser(Utf8JsonWriter w, GameServer.Call call, Player p, int place)
    {
        w.WriteStartObject();
        w.WriteString("userId", p.Id);
        w.WriteString("name", p.Name);
        w.WriteString("profileUrl", call.Server.PictureAddress(p.Picture));
        w.WriteNumber("stars", p.Stars);
        w.WriteNumber("ranking", place);
        w.WriteNumber("level", p.Level);
        w.WriteNumber("totalStars", p.TotalStars);
        w.WriteNumber("leagueLevel", p.League);
        w.WriteEndObject();
    }

    /// <summary>Last week's coins are paid once: a second claim of the same week is refused.</summary>
    private static LoopbackReply RewardReceive(GameServer.Call call)
    {
        var body = new BodyCheck(call.Request);
        body.Text("userId");
        if (call.Refuse(body, out var refusal)) return refusal;
        if (!call.SignedIn(out var me, out refusal)) return refusal;
        if (me.LastWeek is not { } last) return Reply.Error(NoReward, "No reward to receive.");
        if (last.IsReceive)
        {
            call.Server.Violation($"{call.Request.Path}: user {me.Id} claimed last week's reward again");
            return Reply.Error(RewardTaken, "Last week's reward was received already.");
        }
        last.IsReceive = true;
        me.RewardClaims++;
        return Reply.Ok();
    }

    /// <summary>The game sends this body through its payload encoding: Base64 of the JSON.</summary>
    private static LoopbackReply DataUpload(GameServer.Call call)
    {
        string text;
        try { text = Encoding.UTF8.GetString(Convert.FromBase64String(call.Request.Body)); }
        catch (FormatException)
        {
            call.Server.Violation("level/dataUpload: the body is not the encoded payload");
            return Reply.Error(Reply.BadRequest, "body not encoded");
        }
        var decoded = call.Request with { Body = text };
        var body = new BodyCheck(decoded);
        body.Text("userId");
        long stars = body.Number("stars"), level = body.Number("level"), total = body.Number("totalStars");
        if (call.Refuse(body, out var refusal)) return refusal;
        if (call.NamesAnother(decoded.Json() is { } json ? GameServer.UserIdOf(json) : null, out refusal)) return refusal;
        if (!call.SignedIn(out var me, out refusal)) return refusal;
        int earned = (int)Math.Clamp(stars, 0, MostStarsALevel);
        me.Stars += earned;
        me.Level = (int)Math.Clamp(level, me.Level, int.MaxValue);
        me.TotalStars = (int)Math.Clamp(total, me.TotalStars, int.MaxValue);
        if (earned > 0 && call.World.Team(me.TeamId) is { Challenge: { } challenge } && challenge.IsRunning(call.Now)) challenge.Progress += earned;
        return Reply.Ok();
    }

    /// <summary>Anyone but the asker: a made-up player most of the time, since they are most of the world.</summary>
    private static LoopbackReply RandUser(GameServer.Call call)
    {
        var other = call.World.RandomPlayerBut(call.Me?.Id);
        if (other is null) return Reply.Error(NoAccount, "Nobody to play against.");
        return Reply.Ok(w =>
        {
            w.WriteString("userId", other.Id);
            w.WriteString("name", other.Name);
            w.WriteString("profileUrl", call.Server.PictureAddress(other.Picture));
        });
    }
}
