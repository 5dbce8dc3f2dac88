using Tallyfern.Game.Modes.Boggle.Words;

namespace Tallyfern.Game.Tests.Modes.Boggle;

/// <summary>A board of letters written row by row, "QITE ARTS CXXX XXXX"; 'Q' is the QU face.</summary>
internal sealed class FixedBoard(string rows) : IBoggleLetters
{
    private readonly string[] _rows = rows.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public int RowCount => _rows.Length;

    public int ColCount => _rows[0].Length;

    public char GetLetter(int row, int col) => _rows[row][col];

    /// <summary>Whether the word can be traced, a cell at most once and a 'Q' cell reading "QU": the solver's rule, by brute force.</summary>
    public bool CanTrace(string word)
    {
        var used = new bool[RowCount, ColCount];
        for (int r = 0; r < RowCount; r++)
            for (int c = 0; c < ColCount; c++)
                if (Trace(word, 0, r, c, used)) return true;
        return false;
    }

    private bool Trace(string word, int at, int r, int c, bool[,] used)
    {
        if (r < 0 || c < 0 || r >= RowCount || c >= ColCount || used[r, c]) return false;
        string face = GetLetter(r, c) == 'Q' ? "QU" : GetLetter(r, c).ToString();
        if (string.CompareOrdinal(word, at, face, 0, face.Length) != 0 || at + face.Length > word.Length) return false;
        at += face.Length;
        if (at == word.Length) return true;
        used[r, c] = true;
        for (int dr = -1; dr <= 1; dr++)
            for (int dc = -1; dc <= 1; dc++)
                if ((dr != 0 || dc != 0) && Trace(word, at, r + dr, c + dc, used))
                {
                    used[r, c] = false;
                    return true;
                }
        used[r, c] = false;
        return false;
    }
}
