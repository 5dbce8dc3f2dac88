namespace Tallyfern.Game.Modes.Boggle.Scoreboard;

/// <summary>The two sides of a Boggle game.</summary>
public enum BoggleSide
{
    Player = 0,
    Robot = 1,
}
