namespace Tallyfern.Game.Modes.Boggle.Opponent;

/// <summary>The opponent's strength; the number in each name is its move at which it tops its score up to 10.</summary>
public enum RobotLevel
{
    LEVEL_10 = 0,
    LEVEL_8 = 1,
    LEVEL_6 = 2,
    LEVEL_5 = 3,
}
