namespace Tallyfern.Content.MiniGames;

/// <summary>
/// Which real words a round takes and how its decoy is misspelt: word lengths, SCOWL sizes (10 the most common),
/// and the misspellings in the order tried.
/// </summary>
internal sealed record WordBand(string Name, int MinLength, int MaxLength, int MinSize, int MaxSize, Misspelling[] Edits)
{
    /// <summary>Whac-a-mole's five bands of 20, easiest first, and the band the word-tap games share beside them.</summary>
    public static readonly WordBand[] Mole =
    [
        new("mole 0", 3, 4, 10, 10, [Misspelling.Replace]),
        new("mole 1", 4, 5, 10, 20, [Misspelling.Replace, Misspelling.Drop]),
        new("mole 2", 5, 6, 10, 20, [Misspelling.Drop, Misspelling.Double]),
        new("mole 3", 6, 7, 10, 20, [Misspelling.Swap, Misspelling.Vowel]),
        // The mole's plate takes seven letters at most, so the hardest band stays at six and seven.
        new("mole 4", 6, 7, 20, 35, [Misspelling.Confusion, Misspelling.Undouble, Misspelling.Double, Misspelling.Vowel]),
    ];

    public static readonly WordBand NailEasy = new("nail easy", 3, 4, 10, 10, [Misspelling.Replace, Misspelling.Drop]);

    /// <summary>Nail it's normal levels rise through these, a quarter of the file each.</summary>
    public static readonly WordBand[] Nail =
    [
        new("nail 1", 4, 5, 10, 20, [Misspelling.Replace, Misspelling.Drop, Misspelling.Double]),
        new("nail 2", 5, 6, 10, 20, [Misspelling.Drop, Misspelling.Double, Misspelling.Swap]),
        new("nail 3", 6, 7, 10, 20, [Misspelling.Swap, Misspelling.Vowel, Misspelling.Double]),
        new("nail 4", 6, 7, 20, 35, [Misspelling.Confusion, Misspelling.Undouble, Misspelling.Vowel, Misspelling.Double]),
    ];

    public static readonly WordBand Tooth = new("tooth", 4, 6, 10, 20,
        [Misspelling.Drop, Misspelling.Swap, Misspelling.Double, Misspelling.Vowel, Misspelling.Replace]);

    /// <summary>Snake's words by third of the ladder: answers and the words its walls misspell, of 3 to 5 letters.</summary>
    public static readonly WordBand[] Snake =
    [
        new("snake easy", 3, 5, 10, 10, [Misspelling.Replace, Misspelling.Drop, Misspelling.Double]),
        new("snake middle", 3, 5, 10, 20, [Misspelling.Drop, Misspelling.Swap, Misspelling.Vowel, Misspelling.Double]),
        new("snake hard", 4, 5, 10, 35, [Misspelling.Vowel, Misspelling.Swap, Misspelling.Confusion, Misspelling.Undouble, Misspelling.Drop]),
    ];
}
