namespace Tallyfern.Game.Puzzle.Rules;

/// <summary>The word-puzzle mode a controller, a board or a statistics record belongs to.</summary>
public enum GameType
{
    Main = 0,
    CrossChallenge = 1,
    GambleChallenge = 2,
}
