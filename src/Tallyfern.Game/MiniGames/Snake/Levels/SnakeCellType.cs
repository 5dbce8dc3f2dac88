namespace Tallyfern.Game.MiniGames.Snake.Levels;

/// <summary>What a cell of a snake track line holds. No level token makes a <see cref="Bar"/>.</summary>
public enum SnakeCellType
{
    Empty = 0,
    Answer = 1,
    Food = 2,
    Barrier = 3,
    Bar = 4,
}
