namespace Tallyfern.Game.MiniGames.Snake.Levels;

/// <summary>One row of a snake track, its cells left to right.</summary>
public sealed class SnakeLine(SnakeCell[] cells)
{
    public SnakeCell[] Cells { get; } = cells;
}
