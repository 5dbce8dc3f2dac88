using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Social.League.Dialogs;

/// <summary>
/// A promotion: last week's result, the own entry, the medal kind won (−1 none), the coins to pay, and whether the
/// server accepted the reward's claim already (from the reward dialog before): then it is not asked again, since it
/// pays a week's reward once.
/// </summary>
public sealed class GetNewLeagueContext(WeekHotLastInfo userLastRankInfo, RankUserInfo userItemInfo, int leagueRankMedal, int addCoin,
    bool claimAccepted = false) : DialogContextBase
{
    public bool ClaimAccepted { get; } = claimAccepted;
    public WeekHotLastInfo UserLastRankInfo { get; } = userLastRankInfo;
    public RankUserInfo UserItemInfo { get; } = userItemInfo;
    public int LeagueRankMedal { get; } = leagueRankMedal;
    public int AddCoin { get; } = addCoin;
}
