namespace Tallyfern.Game.Social.League;

/// <summary>How the player's league changed from last week to this one.</summary>
public enum RankingChange
{
    Up = 0,
    Down = 1,
    Invariant = 2,
}
