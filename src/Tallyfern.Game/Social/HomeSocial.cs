using Tallyfern.Game.Home.Tabs;
using Tallyfern.Game.Social.Growth;
using Tallyfern.Game.Social.Team;

namespace Tallyfern.Game.Social;

/// <summary>What Home's tab bar shows of the social layer: the achievement level of the growth statistics, and the team with its ask cool-down.</summary>
public sealed class HomeSocial : IHomeSocial
{
    public int GetAchievementLevel() => UserGrowthController.GetAchievementLevel();

    public bool HasTeam() => TeamLocalState.HasTeam();

    public bool IsCanAsk() => TeamLocalState.IsCanAsk();
}
