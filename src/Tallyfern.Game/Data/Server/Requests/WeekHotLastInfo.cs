/*
 * Carries the values ApiWeekHot.ParseResponse reads from "lastInfo", with stars, ranking and coins
 * kept as text.
 */
namespace Tallyfern.Game.Data.Server.Requests;

/// <summary>The player's result of the previous week.</summary>
public sealed class WeekHotLastInfo
{
    /// <summary>
    /// Filled from the reply's "stars" field.
    /// </summary>
    public string Starts { get; set; } = "";
    public string Ranking { get; set; } = "";
    public string RewardCoins { get; set; } = "";
    public bool IsReceive { get; set; }
    public string Winner { get; set; } = "";
    public int LeagueLevel { get; set; }
}
