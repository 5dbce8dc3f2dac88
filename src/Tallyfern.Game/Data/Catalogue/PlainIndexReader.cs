using static Tallyfern.Game.Data.Catalogue.JsonBytes;

namespace Tallyfern.Game.Data.Catalogue;

/// <summary>
/// Reads a level index written as the game's indexes are: a list of flat objects whose values are all whole
/// numbers, names without escapes, every entry with an id and a group. The full index is read at start-up from
/// order 100 on and grows with every level added; this loop over its bytes reads it several times faster than the
/// general JSON reader does at start-up, when the runtime has not yet optimised the reader's own searching. Any
/// other text (spaces aside) gives null and is read by the general reader, which also tells what is wrong with it.
/// </summary>
internal static class PlainIndexReader
{
    public static List<LevelIndexEntry>? TryRead(ReadOnlySpan<byte> json)
    {
        int i = SkipSpace(json, 0);
        if (!At(json, i, (byte)'[')) return null;
        i = SkipSpace(json, i + 1);
        // An entry of the game's indexes takes 34 bytes or more: the list is made big enough at once.
        var entries = new List<LevelIndexEntry>(json.Length / 32);
        if (At(json, i, (byte)']')) return AtEnd(json, i + 1) ? entries : null;
        while (true)
        {
            if (!At(json, i, (byte)'{')) return null;
            i = SkipSpace(json, i + 1);
            int id = 0, group = 0, difficulty = 0;
            if (!At(json, i, (byte)'}'))
            {
                while (true)
                {
                    if (!At(json, i, (byte)'"')) return null;
                    int nameStart = i + 1;
                    int nameEnd = nameStart;
                    // Escapes, control characters and anything past ASCII are left to the general reader.
                    while (nameEnd < json.Length && json[nameEnd] is >= 0x20 and < 0x80 and not (byte)'"' and not (byte)'\\') nameEnd++;
                    if (!At(json, nameEnd, (byte)'"')) return null;
                    var name = json[nameStart..nameEnd];
                    i = SkipSpace(json, nameEnd + 1);
                    if (!At(json, i, (byte)':')) return null;
                    i = SkipSpace(json, i + 1);
                    if (!TryReadWhole(json, ref i, out int value)) return null;
                    // The last of a repeated name counts, as with the general reader.
                    if (name.SequenceEqual("id"u8)) id = value;
                    else if (name.SequenceEqual("group"u8)) group = value;
                    else if (name.SequenceEqual("difficulty"u8)) difficulty = value;
                    i = SkipSpace(json, i);
                    if (At(json, i, (byte)'}')) break;
                    if (!At(json, i, (byte)',')) return null;
                    i = SkipSpace(json, i + 1);
                }
            }
            // An entry the general reader would warn of is left to it.
            if (id <= 0 || group <= 0) return null;
            entries.Add(new LevelIndexEntry(id, group, difficulty));
            i = SkipSpace(json, i + 1);
            if (At(json, i, (byte)']')) return AtEnd(json, i + 1) ? entries : null;
            if (!At(json, i, (byte)',')) return null;
            i = SkipSpace(json, i + 1);
        }
    }

    /// <summary>
    /// A JSON number without fraction or exponent that fits an int; false for anything else (a leading zero before
    /// another digit, which JSON does not allow, included).
    /// </summary>
    private static bool TryReadWhole(ReadOnlySpan<byte> json, ref int i, out int value)
    {
        value = 0;
        bool negative = At(json, i, (byte)'-');
        int start = negative ? i + 1 : i;
        int end = start;
        long magnitude = 0;
        while (end < json.Length && json[end] is >= (byte)'0' and <= (byte)'9' && end - start < 11)
        {
            magnitude = magnitude * 10 + (json[end] - '0');
            end++;
        }
        int digits = end - start;
        if (digits == 0 || digits > 10 || (digits > 1 && json[start] == (byte)'0')) return false;
        if (end < json.Length && json[end] is (byte)'.' or (byte)'e' or (byte)'E' or (>= (byte)'0' and <= (byte)'9')) return false;
        long signed = negative ? -magnitude : magnitude;
        if (signed is < int.MinValue or > int.MaxValue) return false;
        value = (int)signed;
        i = end;
        return true;
    }
}
