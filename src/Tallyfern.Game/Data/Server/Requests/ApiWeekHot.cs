/*
 * Requests the weekly ranking and converts the reply into a WeekHotRankData. ParseResponse fills
 * one result object step by step and uses ParseFriendItem both for the player's own entry and for
 * each entry of the rank lists. Errors are caught at two levels: a bad entry costs only itself,
 * while a bad field outside the entries ends the parse and keeps what was read before it.
 */
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Social.League;
using static Tallyfern.Game.Data.Server.Api.JsonFields;

namespace Tallyfern.Game.Data.Server.Requests;

/// <summary>The weekly ranking: the player's place, last week's result and the rank lists (an encoded reply).</summary>
public sealed class ApiWeekHot : BaseAPI
{
    public const string PathName = "level/weekHot";

    public ApiWeekHot(GameObject owner) : base(owner) => Expired = 300;

    public void Request(bool force)
    {
        // Set on each call, so one forced request doesn't carry over to the next.
        ForceRequest = force;
        isEncode = true;
        SendRequest(GetRequest(PathName).Param("userId", MyIdOrZero()).Param("type", 2));
    }

    /// <summary>Reads the decoded reply; missing parts stay empty, and text that isn't JSON gives an empty result.</summary>
    public static WeekHotRankData ParseResponse(string? decoded)
    {
        var result = new WeekHotRankData();
        // Takes text that is already decoded, unlike the team replies, which go through
        // EncodedReply.Open.
        using var document = EncodedReply.Parse(decoded, "weekly ranking");
        if (document is null || !TryGet(document.RootElement, "data", out var data) || data.ValueKind != JsonValueKind.Object) return result;
        try
        {
            if (TryGet(data, "user", out var user)) result.myItem = ParseFriendItem(user);
            result.expireTime = Text(data, "expireTime");
            // The object is assigned only after all its fields are read, so a FormatException in
            // one of them leaves myLastInfo null, not half filled.
            if (TryGet(data, "lastInfo", out var last) && last.ValueKind == JsonValueKind.Object)
                result.myLastInfo = new WeekHotLastInfo
                {
                    Starts = Text(last, "stars"),
                    Ranking = Text(last, "ranking"),
                    RewardCoins = Text(last, "rewardCoins"),
                    IsReceive = Bool(last, "isReceive"),
                    Winner = Text(last, "winner"),
                    LeagueLevel = Int(last, "leagueLevel"),
                };
            if (TryGet(data, "lists", out var lists) && lists.ValueKind == JsonValueKind.Array)
                foreach (var list in lists.EnumerateArray())
                {
                    if (list.ValueKind != JsonValueKind.Object) continue;
                    var rank = new WeekHotLevelRank { Id = Text(list, "levelId") };
                    // A list without "levelInfos" is still added, with its id and no entries.
                    if (TryGet(list, "levelInfos", out var infos) && infos.ValueKind == JsonValueKind.Array)
                        foreach (var info in infos.EnumerateArray())
                            if (ParseFriendItem(info) is { } item) rank.FriendItems.Add(item);
                    // Added only once filled; a list whose "levelId" raises FormatException is
                    // left out, along with the lists after it.
                    result.rankListInfos.Add(rank);
                }
        }
        catch (FormatException e)
        {
            Log.Error($"The weekly ranking reply is unreadable: {e.Message}");
        }
        // Also reached after a logged failure: if "lastInfo" is unreadable, myItem and expireTime
        // are kept but rankListInfos stays empty.
        return result;
    }

    /// <summary>One ranked player; none when the element isn't a readable object. No stars means no ranking.</summary>
    public static RankUserInfo? ParseFriendItem(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Object) return null;
        try
        {
            var item = new RankUserInfo
            {
                Id = Text(json, "userId"),
                Name = Text(json, "name"),
                Pic = Text(json, "profileUrl"),
                Stars = Int(json, "stars"),
                Level = Int(json, "level"),
                TotalStars = Int(json, "totalStars"),
                LeagueLevel = Int(json, "leagueLevel"),
            };
            // With 0 stars the reply's "ranking" isn't read at all: 0 stars and ranking 57 give 0,
            // while 12 stars and ranking 57 give 57.
            item.Ranking = item.Stars == 0 ? 0 : Int(json, "ranking");
            return item;
        }
        catch (FormatException e)
        {
            // Returning null lets the caller drop this entry and carry on with the next.
            Log.Warn($"A weekly ranking entry is unreadable: {e.Message}");
            return null;
        }
    }
}
