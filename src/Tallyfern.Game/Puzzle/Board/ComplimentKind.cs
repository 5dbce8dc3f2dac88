namespace Tallyfern.Game.Puzzle.Board;

/// <summary>The compliments the board can ask the compliment hub to show.</summary>
public enum ComplimentKind
{
    Yes = 0,
    Great = 1,
    Awesome = 2,
    Amazing = 3,
    Cool = 4,
    LevelClear = 5,
    Default = 6,
}
