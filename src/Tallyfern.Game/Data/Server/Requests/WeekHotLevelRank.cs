using Tallyfern.Game.Social.League;

namespace Tallyfern.Game.Data.Server.Requests;

/// <summary>One rank list of the week.</summary>
public sealed class WeekHotLevelRank
{
    public string Id { get; set; } = "";
    public List<RankUserInfo> FriendItems { get; } = new();
}
