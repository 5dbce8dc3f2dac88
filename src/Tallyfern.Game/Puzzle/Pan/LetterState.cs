namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>A pan slot picked (<see cref="Selected"/>) or given back while a word is swiped.</summary>
public readonly record struct LetterState(int Slot, bool Selected);
