using Tallyfern.Game.Home.Tabs;

namespace Tallyfern.Game.Social.StandIns;

/// <summary>
/// Waits for the growth statistics (<c>UserGrowthController.GetAchievementLevel</c>) and the team's local state
/// (<c>TeamLocalState.HasTeam</c>, <c>IsCanAsk</c>): no achievement, no team, no help to ask. Their own code
/// registers itself as <see cref="IHomeSocial"/> in its place.
/// </summary>
public sealed class HomeSocialStandIn : IHomeSocial
{
    public int GetAchievementLevel() => 0;

    public bool HasTeam() => false;

    public bool IsCanAsk() => false;
}
