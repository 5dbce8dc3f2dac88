/*
 * Collects what ApiWeekHot.ParseResponse could read: the lists exist from the start, while myItem
 * and myLastInfo stay null if nothing was read for them.
 */
using Tallyfern.Game.Social.League;

namespace Tallyfern.Game.Data.Server.Requests;

public sealed class WeekHotRankData
{
    /// <summary>Always empty: the ranking has no friends list.</summary>
    public List<RankUserInfo> friendItems { get; } = new();
    public RankUserInfo? myItem { get; set; }
    public string expireTime { get; set; } = "";
    public WeekHotLastInfo? myLastInfo { get; set; }
    public List<WeekHotLevelRank> rankListInfos { get; } = new();
}
