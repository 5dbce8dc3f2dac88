using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>One showing of the swipe hint: the word, how many strokes, and how to find its tiles on the pan.</summary>
public sealed class SwipeGuideContext
{
    public const float DefaultDelay = 0.75f;

    /// <summary>Strokes before the hint ends by itself; 0 repeats until it is stopped.</summary>
    public int loops = 2;

    /// <summary>0 starts at once; any other value starts after <see cref="DefaultDelay"/> seconds.</summary>
    public float delay = DefaultDelay;

    public string word = "";

    public Func<string, List<LetterBox>>? GetLetterBoxesWithWord;
}
