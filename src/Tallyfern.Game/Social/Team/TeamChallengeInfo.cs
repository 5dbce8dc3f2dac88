/*
 * Holds one challenge as plain values, filled from the server's JSON by CreateWithJson.
 */
using System.Text.Json;
using Tallyfern.Game.Data.Server.Api;
using static Tallyfern.Game.Data.Server.Api.JsonFields;

namespace Tallyfern.Game.Social.Team;

/// <summary>A team's current challenge: progress towards a goal between two Unix times.</summary>
public sealed class TeamChallengeInfo
{
    public int Id { get; set; }
    public int Progress { get; set; }
    /// <summary>
    /// Comes from the key "goal", not from one named like the property.
    /// </summary>
    public int MaxValue { get; set; }
    public int StartTime { get; set; }
    public int EndTime { get; set; }
    public int Reward { get; set; }

    /// <summary>
    /// The result can be null, so callers must check it. Reward is likewise read from a differently
    /// named key, "rewardCoins".
    /// </summary>
    public static TeamChallengeInfo? CreateWithJson(JsonElement json) => ServerRecord.Read(json, o => new TeamChallengeInfo
    {
        Id = Int(o, "id"),
        Progress = Int(o, "progress"),
        MaxValue = Int(o, "goal"),
        StartTime = Int(o, "startTime"),
        EndTime = Int(o, "endTime"),
        Reward = Int(o, "rewardCoins"),
    });
}
