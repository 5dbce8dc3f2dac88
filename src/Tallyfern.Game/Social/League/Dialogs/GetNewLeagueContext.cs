using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Social.League.Dialogs;

/// <summary>A promotion: last week's result, the own entry, the medal kind won (−1 none) and the coins to pay.</summary>
public sealed class GetNewLeagueContext(WeekHotLastInfo userLastRankInfo, RankUserInfo userItemInfo, int leagueRankMedal, int addCoin)
    : DialogContextBase
{
    public WeekHotLastInfo UserLastRankInfo { get; } = userLastRankInfo;
    public RankUserInfo UserItemInfo { get; } = userItemInfo;
    public int LeagueRankMedal { get; } = leagueRankMedal;
    public int AddCoin { get; } = addCoin;
}
