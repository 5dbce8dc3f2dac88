using Tallyfern.Game.Home.Tabs;
using Tallyfern.Game.Social.Growth;
using Tallyfern.Game.Social.Team;

namespace Tallyfern.Game.Social;

/// <summary>What Home's tab bar shows of the social layer: the achievement level and the team's help, read from what is stored.</summary>
public sealed class HomeSocial : IHomeSocial
{
    public int GetAchievementLevel() => UserGrowthController.GetAchievementLevel();

    public bool HasTeam() => TeamLocalState.HasTeam();

    public bool IsCanAsk() => TeamLocalState.IsCanAsk();
}
