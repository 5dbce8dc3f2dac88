namespace Tallyfern.Game.Puzzle.Effects;

/// <summary>The "Awesome" burst.</summary>
public sealed class Awesome : ComplimentBurst
{
}
