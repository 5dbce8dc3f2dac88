namespace Tallyfern.Game.Modes.Boggle.Words;

/// <summary>What the solver reads of a board: its size and the letter of each cell ('Q' stands for the QU face).</summary>
public interface IBoggleLetters
{
    int RowCount { get; }

    int ColCount { get; }

    char GetLetter(int row, int col);
}
