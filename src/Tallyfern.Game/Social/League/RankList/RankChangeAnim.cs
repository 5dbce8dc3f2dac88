namespace Tallyfern.Game.Social.League.RankList;

/// <summary>The rank list's animations of the player's own row; the tab plays GoUp and Join.</summary>
public enum RankChangeAnim
{
    GoUp = 0,
    GoDown = 1,
    Join = 2,
    Out = 3,
}
