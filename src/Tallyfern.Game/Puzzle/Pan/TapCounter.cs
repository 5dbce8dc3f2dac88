namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>Counts touches that did not grow into a word of two letters, for the "swipe, don't tap" tip.</summary>
public sealed class TapCounter
{
    public int index = -1;
    public int count;

    public void Reset()
    {
        index = -1;
        count = 0;
    }
}
