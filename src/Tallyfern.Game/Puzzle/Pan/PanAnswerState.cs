namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>One answer of the board as the thaw rule sees it.</summary>
public readonly record struct PanAnswerState(string Word, bool IsShown);
