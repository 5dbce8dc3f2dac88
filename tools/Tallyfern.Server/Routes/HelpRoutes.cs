/*
 * Carries a hint from one teammate to another in steps that meet only in the world's stored
 * records. Send stores an ask, SendLists shows the team's open ones, HelpAsk adds the helper to
 * the ask and stores a GivenHelp, ReceiveLists shows what waits for the player, and Receive marks
 * one help claimed. The handlers that change something check the body first, then the session,
 * then the game's rules, and write only after the last refusal. Each refusal has its own code, so
 * the order of the checks decides which one a player sees when several apply.
 */
using System.Globalization;
using System.Text.Json;
using Tallyfern.Engine.Testing;
using Tallyfern.Server.World;

namespace Tallyfern.Server.Routes;

/// <summary>
/// Team help: asking the team for hints, the team's open asks, giving one hint to a teammate's ask, the inbox of
/// hints received and claiming one. The server is what keeps it fair: the one who asks, helps or claims is the
/// session's player, only teammates help each other, nobody helps their own ask or one ask twice, at most ten helps
/// a day each, and an inbox holds at most ten hints.
/// Codes: 114 not in a team, 125 the ask has all its hints, 126 the inbox is full, 127 no such ask (or help),
/// 128 one's own ask, 129 not a teammate's ask, 130 helped already, 131 ten helps today.
/// </summary>
internal static class HelpRoutes
{
    public const int NotInTeam = 114;
    public const int AskFull = 125;
    public const int InboxFull = 126;
    public const int NoSuchAsk = 127;
    public const int OwnAsk = 128;
    public const int NotTeammate = 129;
    public const int HelpedAlready = 130;
    public const int DailyCap = 131;
    public const int InboxLimit = 10;
    public const int HelpsADay = 10;
    public const int MostHints = 3;

    public static void Register(GameServer server)
    {
        server.Route("help/send", Send);
        server.Route("help/sendLists", SendLists);
        server.Route("help/helpAsk", HelpAsk);
        server.Route("help/receiveLists", ReceiveLists);
        server.Route("help/receive", Receive);
    }

    private static LoopbackReply Send(GameServer.Call call)
    {
        var body = new BodyCheck(call.Request);
        // The value is dropped on purpose: the asker is the session's player, taken from SignedIn
        // below.
        body.Number("userId");
        long count = body.Number("count");
        if (call.Refuse(body, out var refusal)) return refusal;
        if (!call.SignedIn(out var me, out refusal)) return refusal;
        if (me.TeamId <= 0) return Reply.Error(NotInTeam, "Not in a team.");
        if (call.World.Inbox(me.Id) >= InboxLimit) return Reply.Error(InboxFull, "The inbox is full.");
        // Older asks go before the new one is added, so asking again replaces the ask and its
        // count of helpers starts from none.
        call.World.RemoveAsksOf(me.Id);
        // Clamping happens on the long, before the cast, so an oversized count cannot wrap: 0 or
        // -5 becomes 1, 7 becomes 3.
        call.World.AddAsk(new HelpAsk { UserId = me.Id, Time = call.Now, TotalCount = (int)Math.Clamp(count, 1, MostHints) });
        return Reply.Ok();
    }

    private static LoopbackReply SendLists(GameServer.Call call)
    {
        // One pattern refuses both a call without a player and a player whose team id is 0.
        if (call.Me is not { TeamId: > 0 } me) return Reply.Error(NotInTeam, "Not in a team.");
        string id = me.Id;
        var asks = call.World.OpenAsksOfTeam(me.TeamId);
        return Reply.Ok(w =>
        {
            w.WriteStartArray("lists");
            foreach (var ask in asks)
            {
                w.WriteStartObject();
                w.WriteNumber("askId", ask.Id);
                w.WriteString("userId", ask.UserId);
                w.WriteString("name", call.World.Find(ask.UserId)?.Name ?? "");
                w.WriteString("sendAskTime", ask.Time.ToString(CultureInfo.InvariantCulture));
                w.WriteNumber("helpCount", ask.HelpedBy.Count);
                w.WriteNumber("totalCount", ask.TotalCount);
                // 1 tells the caller that they have helped this ask already, the case HelpAsk
                // would refuse.
                w.WriteNumber("status", ask.HelpedBy.Contains(id) ? 1 : 0);
                w.WriteEndObject();
            }
            w.WriteEndArray();
        });
    }

    private static LoopbackReply HelpAsk(GameServer.Call call)
    {
        var body = new BodyCheck(call.Request);
        body.Text("userId");
        long askId = body.Number("askId");
        string askUserId = body.Text("askUserId");
        if (call.Refuse(body, out var refusal)) return refusal;
        if (!call.SignedIn(out var me, out refusal)) return refusal;
        if (me.TeamId <= 0) return Reply.Error(NotInTeam, "Not in a team.");
        string id = me.Id;
        // The ask must also belong to the user the body names; a mismatch gets the same answer as
        // an unknown id.
        if (call.World.Ask((int)askId) is not { } ask || ask.UserId != askUserId) return Reply.Error(NoSuchAsk, "No such ask.");
        if (ask.UserId == id) return Reply.Error(OwnAsk, "Nobody helps their own ask.");
        // Compares the asker's team as it is now, not when the ask was made. An asker who cannot
        // be found gives null, which differs from the caller's team id and is refused too.
        if (call.World.Find(ask.UserId)?.TeamId != me.TeamId) return Reply.Error(NotTeammate, "Not a teammate's ask.");
        if (ask.HelpedBy.Count >= ask.TotalCount) return Reply.Error(AskFull, "The ask has all its hints.");
        if (ask.HelpedBy.Contains(id)) return Reply.Error(HelpedAlready, "Helped already.");
        long day = Day(call.Now);
        // The daily count has no timer: it is reset by the first help tried on a new UTC day. Time
        // 172799 is day 1 and 172800 is day 2, so one second can open ten new helps.
        if (me.HelpDay != day)
        {
            me.HelpDay = day;
            me.HelpsToday = 0;
        }
        if (me.HelpsToday >= HelpsADay) return Reply.Error(DailyCap, "Ten helps today.");
        // This is the asker's inbox, not the helper's, and the last check before the help is
        // recorded.
        if (call.World.Inbox(ask.UserId) >= InboxLimit) return Reply.Error(InboxFull, "The asker's inbox is full.");
        // These three writes belong together: the helper on the ask blocks a second help, the
        // counter feeds the daily cap, and the GivenHelp is what the asker later claims.
        ask.HelpedBy.Add(id);
        me.HelpsToday++;
        call.World.AddHelp(new GivenHelp { FromUserId = id, ToUserId = ask.UserId, AskId = ask.Id, Time = call.Now });
        return Reply.Ok();
    }

    private static LoopbackReply ReceiveLists(GameServer.Call call)
    {
        if (call.Me is not { TeamId: > 0 } me) return Reply.Error(NotInTeam, "Not in a team.");
        var helps = call.World.UnclaimedHelpsTo(me.Id);
        return Reply.Ok(w =>
        {
            w.WriteStartArray("lists");
            foreach (var help in helps) WriteHelp(w, call.World, help);
            w.WriteEndArray();
        });
    }

    private static void WriteHelp(Utf8JsonWriter w, WorldSession world, GivenHelp help)
    {
        w.WriteStartObject();
        w.WriteNumber("helpId", help.Id);
        // Goes out as a number although ids are text inside; an id that is not plain digits is
        // written as 0.
        w.WriteNumber("userId", long.TryParse(help.FromUserId, NumberStyles.None, CultureInfo.InvariantCulture, out var from) ? from : 0);
        w.WriteNumber("askId", help.AskId);
        w.WriteString("name", world.Find(help.FromUserId)?.Name ?? "");
        w.WriteString("helpTime", help.Time.ToString(CultureInfo.InvariantCulture));
        // Fixed at 0 because the list is built from unclaimed helps.
        w.WriteNumber("status", 0);
        w.WriteEndObject();
    }

    private static LoopbackReply Receive(GameServer.Call call)
    {
        var body = new BodyCheck(call.Request);
        body.Text("userId");
        long helpId = body.Number("helpId");
        if (call.Refuse(body, out var refusal)) return refusal;
        if (!call.SignedIn(out var me, out refusal)) return refusal;
        // An unknown help, one already claimed and one meant for another player share one answer,
        // so the reply does not tell them apart.
        if (call.World.Help((int)helpId) is not { Claimed: false } help || help.ToUserId != me.Id) return Reply.Error(NoSuchAsk, "No such help.");
        help.Claimed = true;
        return Reply.Ok();
    }

    /// <summary>The server's day of a Unix time (UTC).</summary>
    private static long Day(long unixSeconds) => Math.DivRem(unixSeconds, 86400, out _);
}
