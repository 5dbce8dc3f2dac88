using System.Text;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Data.Words;

/// <summary>
/// The vocabulary's words packed for look-up: the letters of every word, upper-cased, one after another in a
/// single byte array, and an open-addressed hash table of where each word starts, so a look-up hashes the word
/// once and compares a probe or two instead of scanning every word of its length, and the lists are held
/// without a string or an object per word. Words are letters A to Z only (a list holding anything else is
/// refused whole); one longer than a slot can describe is kept aside as text.
/// </summary>
internal sealed class WordTable
{
    private const int MaxPackedLength = 255;

    /// <summary>Where a word starts is kept in 23 bits beside its length: 8 MB of letters.</summary>
    private const int MaxPackedStart = (1 << 23) - 1;

    private readonly byte[] _letters;
    // Each slot holds (start << 8 | length) + 1 of a word in _letters; 0 is empty.
    private readonly int[] _slots;
    private readonly int _mask;
    private readonly List<string> _others;

    private WordTable(byte[] letters, int[] slots, List<string> others, int count)
    {
        _letters = letters;
        _slots = slots;
        _mask = slots.Length - 1;
        _others = others;
        Count = count;
    }

    public static readonly WordTable Empty = new Builder().Build();

    /// <summary>Words read, repeats included.</summary>
    public int Count { get; }

    /// <summary>Whether the word is listed, ignoring case as <see cref="StringComparison.OrdinalIgnoreCase"/> does.</summary>
    public bool Contains(ReadOnlySpan<char> word)
    {
        if (word.IsEmpty) return false;
        if (word.Length <= MaxPackedLength)
        {
            Span<byte> key = stackalloc byte[word.Length];
            if (Fold(word, key) && Find(key)) return true;
        }
        if (_others.Count == 0) return false;
        int mask = StringUtil.GetMask(word.ToString());
        foreach (var other in _others)
            if (StringUtil.GetMask(other) == mask && word.Equals(other, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>The word's letters upper-cased as ASCII; false when one has no ASCII upper case (so no packed word matches).</summary>
    private static bool Fold(ReadOnlySpan<char> word, Span<byte> key)
    {
        for (int i = 0; i < word.Length; i++)
        {
            char c = word[i];
            if (c >= 128) return FoldBeyondAscii(word, key, i);
            key[i] = (byte)(c is >= 'a' and <= 'z' ? c - 32 : c);
        }
        return true;
    }

    /// <summary>The slow rest of <see cref="Fold"/>: a letter such as the long s may equal an ASCII one when case is ignored.</summary>
    private static bool FoldBeyondAscii(ReadOnlySpan<char> word, Span<byte> key, int from)
    {
        for (int i = from; i < word.Length; i++)
        {
            char c = word[i], upper = char.ToUpperInvariant(c);
            if (upper >= 128 || !word.Slice(i, 1).Equals(new ReadOnlySpan<char>(in upper), StringComparison.OrdinalIgnoreCase)) return false;
            key[i] = (byte)upper;
        }
        return true;
    }

    private bool Find(ReadOnlySpan<byte> key)
    {
        for (int slot = WordHash.Of(key) & _mask; ; slot = (slot + 1) & _mask)
        {
            int entry = _slots[slot];
            if (entry == 0) return false;
            entry--;
            if ((entry & 0xFF) == key.Length && _letters.AsSpan(entry >> 8, key.Length).SequenceEqual(key)) return true;
        }
    }

    /// <summary>Collects words from the list files, then packs them.</summary>
    internal sealed class Builder
    {
        private readonly MemoryStream _letters;
        private readonly List<int> _entries;
        private readonly List<string> _others = new();
        private int _count;

        /// <param name="fileBytes">The lists' size together, so the letters and entries are made at their size at once.</param>
        public Builder(int fileBytes = 0)
        {
            _letters = new MemoryStream(fileBytes);
            // Words take about nine bytes a line.
            _entries = new List<int>(fileBytes / 8);
        }

        /// <summary>
        /// Adds one list file's words, read straight from its bytes (no string per line): one a line, up to its first
        /// empty line, each trimmed of surrounding white space; lines end as a text reader ends them (LF, CR, CR LF,
        /// form feed). Returns why the list is refused (a line that is not letters A to Z), having added nothing of
        /// it, or null.
        /// </summary>
        public string? AddList(ReadOnlySpan<byte> file)
        {
            if (file.StartsWith("\uFEFF"u8)) file = file[3..];
            int lineNumber = 0;
            for (var rest = file; NextWord(ref rest, out var word);)
            {
                lineNumber++;
                if (!IsLetters(word)) return $"line {lineNumber} is not a word";
            }
            for (var rest = file; NextWord(ref rest, out var word);) Add(word);
            return null;
        }

        private static bool IsLetters(ReadOnlySpan<byte> word)
        {
            foreach (byte b in word)
                if (b is not (>= (byte)'a' and <= (byte)'z' or >= (byte)'A' and <= (byte)'Z')) return false;
            return true;
        }

        /// <summary>The next line's word, trimmed; false at the end of the list (its end, or an empty line).</summary>
        private static bool NextWord(ref ReadOnlySpan<byte> rest, out ReadOnlySpan<byte> word)
        {
            if (rest.IsEmpty)
            {
                word = default;
                return false;
            }
            int end = rest.IndexOfAny("\r\n\f"u8);
            var line = end < 0 ? rest : rest[..end];
            word = line.Trim(" \t\v"u8);
            if (end < 0) rest = default;
            else
            {
                int next = end + 1;
                if (rest[end] == (byte)'\r' && next < rest.Length && rest[next] == (byte)'\n') next++;
                rest = rest[next..];
            }
            return !word.IsEmpty;
        }

        private void Add(ReadOnlySpan<byte> word)
        {
            _count++;
            if (word.Length > MaxPackedLength || _letters.Length + word.Length > MaxPackedStart)
            {
                _others.Add(Encoding.ASCII.GetString(word));
                return;
            }
            int start = (int)_letters.Length;
            foreach (byte b in word) _letters.WriteByte(b >= (byte)'a' ? (byte)(b - 32) : b);
            _entries.Add(start << 8 | word.Length);
        }

        public WordTable Build()
        {
            var letters = _letters.ToArray();
            // Two thirds full at most: probes stay short, and the table is half the size a half-full one would be.
            int size = 16;
            while (size * 2 < _entries.Count * 3) size <<= 1;
            var slots = new int[size];
            foreach (int entry in _entries)
            {
                var key = letters.AsSpan(entry >> 8, entry & 0xFF);
                for (int slot = WordHash.Of(key) & (size - 1); ; slot = (slot + 1) & (size - 1))
                {
                    if (slots[slot] == 0)
                    {
                        slots[slot] = entry + 1;
                        break;
                    }
                    int other = slots[slot] - 1;
                    // A repeated word needs no second slot.
                    if ((other & 0xFF) == (entry & 0xFF) && letters.AsSpan(other >> 8, key.Length).SequenceEqual(key)) break;
                }
            }
            return new WordTable(letters, slots, _others, _count);
        }
    }
}
