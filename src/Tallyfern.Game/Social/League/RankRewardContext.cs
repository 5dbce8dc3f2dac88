using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Social.League;

/// <summary>Last week's result and the player's own entry, for the reward dialog the rank list opens.</summary>
public sealed class RankRewardContext(WeekHotLastInfo userLastRankInfo, RankUserInfo userItemInfo) : DialogContextBase
{
    public WeekHotLastInfo UserLastRankInfo { get; } = userLastRankInfo;

    /// <summary>The own entry; a reply without one gives an Iron entry with no place and no stars.</summary>
    public RankUserInfo UserItemInfo { get; } = userItemInfo;
}
