namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>What the board made of a swiped word; picks the preview's background.</summary>
public enum PreviewResult
{
    Normal = 0,
    Repeat = 1,
    Wrong = 2,
    Yes = 3,
    Bonus = 4,
}
