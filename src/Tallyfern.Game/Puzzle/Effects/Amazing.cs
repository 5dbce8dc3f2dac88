namespace Tallyfern.Game.Puzzle.Effects;

/// <summary>The "Amazing" burst.</summary>
public sealed class Amazing : ComplimentBurst
{
}
