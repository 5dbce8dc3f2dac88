namespace Tallyfern.Game.Puzzle.Board;

/// <summary>A hint or hammer about to reveal letters of an answer, and what it cost.</summary>
public readonly record struct HintReveal(int Cost, WordAnswer Answer);
