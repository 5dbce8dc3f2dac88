using Tallyfern.Engine;

namespace Tallyfern.Game.Puzzle.Board;

/// <summary>A hinted cell whose effect may play once the board has scrolled it into view, <see cref="Delay"/> seconds on.</summary>
public readonly record struct HintCellCue(GameObject Cell, float Delay);
