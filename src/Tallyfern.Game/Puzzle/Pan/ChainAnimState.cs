namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>The chain overlay's animation states; each plays under its own name.</summary>
public enum ChainAnimState
{
    LetterChainLock = 0,
    LetterChainShake = 1,
    LetterChainBroken = 2,
    LetterChainBrokenBig = 3,
    LetterChainIdel = 4,
    IronLock = 5,
}
