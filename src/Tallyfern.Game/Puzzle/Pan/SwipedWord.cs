namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>A word swiped on the pan: its letters and the slots they came from, in the order picked.</summary>
public readonly record struct SwipedWord(string Word, int[] Indexes);
