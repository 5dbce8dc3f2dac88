using System.Text;
using System.Text.Json;

namespace Tallyfern.Game.Data.Words;

/// <summary>
/// The definitions as the bundle holds them: its JSON bytes, kept once, and a hash table from each member's name
/// to where its text value lies in them, so a look-up reads one value instead of the whole object having been
/// turned into strings up front. A later member of the same name wins, as a text value only (a number or an
/// object under a name counts as no definition and overrides nothing).
/// </summary>
internal sealed class DefinitionTable
{
    private readonly byte[] _json;
    // Per member: where its name's bytes begin in _json (-1 for a name written with escapes) and where its value's
    // token begins (-1 once a later member of the same name took its place). The ends are found again from the
    // bytes: a name without escapes ends at the next quote, and a value token reads itself.
    private readonly int[] _nameStart, _valueStart;
    private readonly int[] _slots;
    // Names written with escapes, unescaped (none in the shipped bundle).
    private readonly Dictionary<string, int> _escaped;

    private DefinitionTable(byte[] json, int[] nameStart, int[] valueStart, Dictionary<string, int> escaped)
    {
        _json = json;
        _nameStart = nameStart;
        _valueStart = valueStart;
        _escaped = escaped;
        int count = nameStart.Length;
        // Two thirds full at most: probes stay short, and the table is half the size a half-full one would be.
        int size = 16;
        while (size * 2 < count * 3) size <<= 1;
        _slots = new int[size];
        for (int i = 0; i < count; i++)
        {
            if (_nameStart[i] < 0) continue;
            int slot = Find(Name(i), out bool found);
            if (found) _valueStart[_slots[slot] - 1] = -1; // the later member wins
            _slots[slot] = i + 1;
        }
    }

    public int Count { get; private set; }

    /// <summary>The table of a JSON object's members; null when the bytes are not a JSON object.</summary>
    public static DefinitionTable? Read(byte[] json)
    {
        try
        {
            int offset = json.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
            var reader = new Utf8JsonReader(json.AsSpan(offset));
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
            // Made at about their size at once: the shipped definitions run about 65 bytes a member.
            var nameStart = new List<int>(json.Length / 64);
            var valueStart = new List<int>(json.Length / 64);
            var escaped = new Dictionary<string, int>(StringComparer.Ordinal);
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                int index = nameStart.Count;
                bool plainName = !reader.ValueIsEscaped;
                int start = offset + (int)reader.TokenStartIndex + 1;
                string? unescaped = plainName ? null : reader.GetString();
                reader.Read();
                if (reader.TokenType == JsonTokenType.String)
                {
                    nameStart.Add(plainName ? start : -1);
                    // The token's opening quote, so a look-up can read it back with its escapes.
                    valueStart.Add(offset + (int)reader.TokenStartIndex);
                    if (unescaped is not null) escaped[unescaped] = index;
                }
                else
                {
                    reader.Skip();
                }
            }
            if (reader.TokenType != JsonTokenType.EndObject || reader.Read()) return null;
            return new DefinitionTable(json, [.. nameStart], [.. valueStart], escaped) { Count = nameStart.Count };
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The text under the exact name, or null.</summary>
    public string? Get(string name)
    {
        int member;
        if (_escaped.Count > 0 && _escaped.TryGetValue(name, out int e) && _valueStart[e] >= 0) member = e;
        else
        {
            int max = Encoding.UTF8.GetMaxByteCount(name.Length);
            Span<byte> key = max <= 256 ? stackalloc byte[max] : new byte[max];
            key = key[..Encoding.UTF8.GetBytes(name, key)];
            int slot = Find(key, out bool found);
            if (!found) return null;
            member = _slots[slot] - 1;
            if (_valueStart[member] < 0) return null;
        }
        // What follows the token is not read: the document was read whole once, when the table was made.
        var reader = new Utf8JsonReader(_json.AsSpan(_valueStart[member]));
        reader.Read();
        return reader.GetString();
    }

    private ReadOnlySpan<byte> Name(int member)
    {
        var rest = _json.AsSpan(_nameStart[member]);
        return rest[..rest.IndexOf((byte)'"')];
    }

    private int Find(ReadOnlySpan<byte> key, out bool found)
    {
        int mask = _slots.Length - 1;
        for (int slot = WordHash.Of(key) & mask; ; slot = (slot + 1) & mask)
        {
            int entry = _slots[slot];
            if (entry == 0)
            {
                found = false;
                return slot;
            }
            if (Name(entry - 1).SequenceEqual(key))
            {
                found = true;
                return slot;
            }
        }
    }
}
