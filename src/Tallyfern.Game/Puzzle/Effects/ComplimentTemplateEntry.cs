using Tallyfern.Game.Puzzle.Board;

namespace Tallyfern.Game.Puzzle.Effects;

/// <summary>One praise template of the hub: the kind it shows and the template path that builds it.</summary>
public readonly record struct ComplimentTemplateEntry(ComplimentKind Kind, string Path);
