using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Puzzle.Hammer;

/// <summary>The tile being struck and what the controller knows of it.</summary>
public sealed record HammerTarget(LetterBox Box, bool Frozen, bool UseCredits, bool isNormalLetterBox, bool isLetterAllShown);
