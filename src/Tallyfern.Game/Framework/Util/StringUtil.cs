using System.Security.Cryptography;
using System.Text;

namespace Tallyfern.Game.Framework.Util;

/// <summary>
/// Letter-multiset tests, letter masks and digests. Words are English A–Z, so case rules are invariant: under a
/// culture with a dotted capital I, culture rules would tell "i" from "I".
/// </summary>
public static class StringUtil
{
    /// <summary>The characters of <paramref name="chars"/>, in order, that the letters do not cover (one letter covers one occurrence).</summary>
    public static List<char> Filter(string? letters, char[]? chars) => Filter(letters, chars.AsSpan());

    public static List<char> Filter(string? letters, string? chars) => Filter(letters, chars.AsSpan());

    public static List<char> Filter(string? letters, List<char>? chars) =>
        Filter(letters, chars is null ? default : System.Runtime.InteropServices.CollectionsMarshal.AsSpan(chars));

    /// <summary>True when every character of <paramref name="chars"/> is covered by the letters, occurrences counted.</summary>
    public static bool ContainsChars(string? letters, char[]? chars) => ContainsChars(letters, chars.AsSpan());

    public static bool ContainsChars(string? letters, string? chars) => ContainsChars(letters, chars.AsSpan());

    public static bool ContainsChars(string? letters, List<char>? chars) =>
        ContainsChars(letters, chars is null ? default : System.Runtime.InteropServices.CollectionsMarshal.AsSpan(chars));

    public static bool IsEqualToIgnoreCase(string? a, string? b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    public static string GetMd5Hash(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
    }

    /// <summary>A 32-bit pre-test of a word's letters: A sets bit 0, B bit 1 … Z bit 25.</summary>
    public static int GetMask(string? word)
    {
        if (string.IsNullOrEmpty(word)) return 0;
        int mask = 0;
        foreach (char ch in word)
            mask |= 1 << ((char.ToUpperInvariant(ch) - 1) & 31);
        return mask;
    }

    private static List<char> Filter(string? letters, ReadOnlySpan<char> chars)
    {
        var missing = new List<char>();
        if (chars.IsEmpty) return missing;
        var pool = new LetterPool(letters);
        foreach (char c in chars)
            if (!pool.Take(c)) missing.Add(c);
        return missing;
    }

    private static bool ContainsChars(string? letters, ReadOnlySpan<char> chars)
    {
        if (chars.IsEmpty) return true;
        var pool = new LetterPool(letters);
        foreach (char c in chars)
            if (!pool.Take(c)) return false;
        return true;
    }

    /// <summary>The letters as a multiset, counted per character.</summary>
    private readonly struct LetterPool
    {
        private readonly Dictionary<char, int> _counts;

        public LetterPool(string? letters)
        {
            _counts = new Dictionary<char, int>();
            if (letters is null) return;
            foreach (char c in letters)
                _counts[c] = _counts.GetValueOrDefault(c) + 1;
        }

        public bool Take(char c)
        {
            if (!_counts.TryGetValue(c, out int n) || n == 0) return false;
            _counts[c] = n - 1;
            return true;
        }
    }
}
