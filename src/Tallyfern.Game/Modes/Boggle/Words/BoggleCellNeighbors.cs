namespace Tallyfern.Game.Modes.Boggle.Words;

/// <summary>The neighbours of one board cell, as cell indexes (row × columns + column), in the search's order.</summary>
public sealed class BoggleCellNeighbors
{
    public int num;
    public readonly int[] neighbor = new int[8];
}
