namespace Tallyfern.Game.Home.Tabs;

/// <summary>What Home's tab bar asks of the leagues, teams and growth: the achievement level, the team and its help.</summary>
public interface IHomeSocial
{
    /// <summary>The player's achievement level: 0 below main level 20, else from the experience.</summary>
    int GetAchievementLevel();

    /// <summary>The player has joined a team.</summary>
    bool HasTeam();

    /// <summary>The player may ask the team for help now.</summary>
    bool IsCanAsk();
}
