namespace Tallyfern.Game.Puzzle.Tutorials;

public enum OperationGuideMode
{
    None = 0,
    /// <summary>The swipe hint is showing.</summary>
    SwipeToFormAWord = 1,
}
