namespace Tallyfern.Game.Modes.Boggle.Scoreboard;

/// <summary>Where a game stands after a move, from the two sides' steps and scores.</summary>
public enum BoggleGameState
{
    Playing = 0,
    PlayingLastStep = 1,
    PlayerWin = 2,
    RobotWin = 3,
    Draw = 4,
}
