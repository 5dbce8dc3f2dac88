using System.Globalization;
using System.Text;
using System.Text.Json;
using Tallyfern.Engine.Testing;
using Tallyfern.Server.World;

namespace Tallyfern.Server.Routes;

/// <summary>
/// The weekly league: "level/weekHot" (the player's entry, the week's end, last week's result and the five league
/// lists), "level/rewardReceive" (last week's reward taken) and "level/dataUpload" (stars of a finished level).
/// </summary>
internal static class LeagueRoutes
{
    public static void Register(GameServer server)
    {
        server.Route("level/weekHot", WeekHot);
        server.Route("level/rewardReceive", RewardReceive);
        server.Route("level/dataUpload", DataUpload);
    }

    private static LoopbackReply WeekHot(GameServer.Call call)
    {
        var world = call.World;
        var me = world.Find(call.Request.Param("userId"));
        return Reply.Ok(w =>
        {
            if (me is not null)
            {
                w.WritePropertyName("user");
                WriteUser(w, call, me);
            }
            w.WriteString("expireTime", world.WeekEndAt(call.Now).ToString(CultureInfo.InvariantCulture));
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
                foreach (var p in world.LeagueList(league)) WriteUser(w, call, p);
                w.WriteEndArray();
                w.WriteEndObject();
            }
            w.WriteEndArray();
        });
    }

    private static void WriteUser(Utf8JsonWriter w, GameServer.Call call, Player p)
    {
        w.WriteStartObject();
        w.WriteString("userId", p.Id);
        w.WriteString("name", p.Name);
        w.WriteString("profileUrl", call.Server.PictureAddress(p.Picture));
        w.WriteNumber("stars", p.Stars);
        w.WriteNumber("ranking", call.World.RankingOf(p));
        w.WriteNumber("level", p.Level);
        w.WriteNumber("totalStars", p.TotalStars);
        w.WriteNumber("leagueLevel", p.League);
        w.WriteEndObject();
    }

    private static LoopbackReply RewardReceive(GameServer.Call call)
    {
        var body = new BodyCheck(call.Request);
        string id = body.Text("userId");
        if (call.Refuse(body, out var refusal)) return refusal;
        if (call.World.Find(id) is not { LastWeek: { } last } player) return Reply.Error(117, "No reward to receive.");
        last.IsReceive = true;
        player.RewardClaims++;
        call.Changed = true;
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
        var body = new BodyCheck(call.Request with { Body = text });
        string id = body.Text("userId");
        long stars = body.Number("stars"), level = body.Number("level"), total = body.Number("totalStars");
        if (call.Refuse(body, out var refusal)) return refusal;
        if (call.World.Find(id) is not { } player) return Reply.Error(116, "No such account.");
        if (!call.Owns(player, out refusal)) return refusal;
        player.Stars += (int)Math.Clamp(stars, 0, 3);
        player.Level = (int)Math.Max(player.Level, level);
        player.TotalStars = (int)Math.Max(player.TotalStars, total);
        call.Changed = true;
        return Reply.Ok();
    }
}
