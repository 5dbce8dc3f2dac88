/*
 * Fetches one team by id and list type and turns the reply into a single TeamInfo. ParseResponse
 * builds the team from "teamInfo", then attaches the members from "lists" and the challenge from
 * "eventInfo", which sit beside it under "data".
 */
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Social.Team;
using static Tallyfern.Game.Data.Server.Api.JsonFields;

namespace Tallyfern.Game.Data.Server.Requests;

/// <summary>A team with its members and current challenge (an encoded reply). List type 1: the team page; 2: the challenge views.</summary>
public sealed class ApiTeamMemberLists : BaseAPI
{
    public const string PathName = "team/memberlists";
    public const int RemovedFromTeamCode = 114;

    public ApiTeamMemberLists(GameObject owner) : base(owner)
    {
        Expired = 300;
        ForceRequest = true;
    }

    public void Request(int teamId, int listType)
    {
        isEncode = true;
        SendRequest(GetRequest(PathName).Param("teamId", teamId).Param("userId", MyIdOrZero()).Param("listType", listType));
    }

    /// <summary>None without "data"."teamInfo"; otherwise the team, with members when "lists" has any.</summary>
    public static TeamInfo? ParseResponse(string? delivered)
    {
        using var document = EncodedReply.Open(delivered, "team members");
        if (document is null || !TryGet(document.RootElement, "data", out var data) || !TryGet(data, "teamInfo", out var teamJson)) return null;
        var team = TeamInfo.CreateWithJson(teamJson);
        if (team is null) return null;
        // A missing, non-array or empty "lists" leaves MemberInfos as TeamInfo.CreateWithJson set
        // it.
        if (TryGet(data, "lists", out var lists) && lists.ValueKind == JsonValueKind.Array && lists.GetArrayLength() > 0)
        {
            team.MemberInfos = new List<TeamMemberInfo>();
            // Entries that come back null are skipped, so three elements with one unreadable give
            // two members.
            foreach (var member in lists.EnumerateArray())
                if (TeamMemberInfo.CreateWithJson(member) is { } info) team.MemberInfos.Add(info);
        }
        // Without "eventInfo" the team is still returned, its ChallengeInfo untouched here.
        if (TryGet(data, "eventInfo", out var challenge)) team.ChallengeInfo = TeamChallengeInfo.CreateWithJson(challenge);
        return team;
    }
}
