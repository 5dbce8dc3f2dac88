namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>One-letter strings for tiles, made once, so re-lettering a pan allocates nothing.</summary>
internal static class LetterStrings
{
    private static readonly string[] Ascii = Build();

    public static string Of(char c) => c < Ascii.Length ? Ascii[c] : c.ToString();

    private static string[] Build()
    {
        var table = new string[128];
        for (int i = 0; i < table.Length; i++) table[i] = ((char)i).ToString();
        return table;
    }
}
