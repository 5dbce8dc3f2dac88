namespace Tallyfern.Game.Modes.Boggle.Words;

/// <summary>A position on the Boggle board: <see cref="X"/> is the row (the first index), <see cref="Y"/> the column.</summary>
public readonly record struct BoggleCell(int X, int Y)
{
    public override string ToString() => $"({X}, {Y})";
}
