using System.Buffers.Text;
using System.Text;
using System.Text.Json;
using static Tallyfern.Game.Data.Catalogue.JsonBytes;

namespace Tallyfern.Game.Data.Catalogue;

/// <summary>
/// Finds the levels of a level file (a list of level objects): each one's id, difficulty and text, without
/// building a document of the whole file. A band file is read at start-up and holds hundreds of levels, growing
/// with every level added, of which a run makes a few; a loop over its bytes checks and splits it several times
/// faster than a document is built from it at start-up. Text the loop does not vouch for (anything past ASCII, an
/// escaped name among a level's own fields) is read through a document instead, which also tells what is wrong.
/// </summary>
internal static class LevelFileReader
{
    /// <summary>A document reads 64 levels deep by default; deeper text is left to it, which refuses it.</summary>
    private const int MaxDepth = 64;

    /// <summary>The file's levels with an id above 0, in file order; null when the text is JSON but no list. Throws for text that is not JSON.</summary>
    public static List<LevelInFile>? Read(ReadOnlyMemory<byte> file) => TryReadPlain(file) ?? ReadDocument(file);

    /// <summary>The levels, read through a document of the whole file.</summary>
    internal static List<LevelInFile>? ReadDocument(ReadOnlyMemory<byte> file)
    {
        using var doc = JsonDocument.Parse(file);
        if (doc.RootElement.ValueKind != JsonValueKind.Array) return null;
        var levels = new List<LevelInFile>();
        foreach (var e in doc.RootElement.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("id", out var v) || v.ValueKind != JsonValueKind.Number) continue;
            int id = v.TryGetInt32(out var whole) ? whole : v.TryGetDouble(out var d) && double.IsFinite(d) ? (int)Math.Clamp(Math.Truncate(d), int.MinValue, int.MaxValue) : 0;
            if (id <= 0) continue;
            float difficulty = !e.TryGetProperty("difficulty", out var r) || r.ValueKind == JsonValueKind.Null ? 0f
                : r.ValueKind == JsonValueKind.Number && r.TryGetSingle(out var rating) ? rating : float.NaN;
            levels.Add(new LevelInFile(id, difficulty, Encoding.UTF8.GetBytes(e.GetRawText())));
        }
        return levels;
    }

    /// <summary>The levels, read by the byte loop; null for any text it leaves to a document.</summary>
    internal static List<LevelInFile>? TryReadPlain(ReadOnlyMemory<byte> file)
    {
        var json = file.Span;
        int i = SkipSpace(json, 0);
        if (!At(json, i, (byte)'[')) return null;
        var levels = new List<LevelInFile>();
        i = SkipSpace(json, i + 1);
        if (At(json, i, (byte)']')) return AtEnd(json, i + 1) ? levels : null;
        while (true)
        {
            int start = i;
            if (At(json, i, (byte)'{'))
            {
                if (!TryReadLevel(json, ref i, out int id, out float difficulty)) return null;
                if (id > 0) levels.Add(new LevelInFile(id, difficulty, file[start..i]));
            }
            else if (!TrySkipValue(json, ref i, 2)) return null;
            i = SkipSpace(json, i);
            if (At(json, i, (byte)']')) return AtEnd(json, i + 1) ? levels : null;
            if (!At(json, i, (byte)',')) return null;
            i = SkipSpace(json, i + 1);
        }
    }

    /// <summary>A level object's id and difficulty, the last of a repeated name counting, as a document's look-up finds it.</summary>
    private static bool TryReadLevel(ReadOnlySpan<byte> json, ref int i, out int id, out float difficulty)
    {
        id = 0;
        difficulty = 0f;
        ReadOnlySpan<byte> idText = default, difficultyText = default;
        i = SkipSpace(json, i + 1);
        if (At(json, i, (byte)'}'))
        {
            i++;
            return true;
        }
        while (true)
        {
            int nameStart = i + 1;
            if (!TrySkipString(json, ref i, out bool escaped) || escaped) return false;
            var name = json[nameStart..(i - 1)];
            i = SkipSpace(json, i);
            if (!At(json, i, (byte)':')) return false;
            i = SkipSpace(json, i + 1);
            int valueStart = i;
            if (!TrySkipValue(json, ref i, 3)) return false;
            if (name.SequenceEqual("id"u8)) idText = json[valueStart..i];
            else if (name.SequenceEqual("difficulty"u8)) difficultyText = json[valueStart..i];
            i = SkipSpace(json, i);
            if (At(json, i, (byte)'}')) break;
            if (!At(json, i, (byte)',')) return false;
            i = SkipSpace(json, i + 1);
        }
        i++;
        if (IsNumber(idText)) id = WholeOf(idText);
        if (difficultyText.IsEmpty || difficultyText.SequenceEqual("null"u8)) difficulty = 0f;
        else difficulty = IsNumber(difficultyText) && Utf8Parser.TryParse(difficultyText, out float rating, out int used) && used == difficultyText.Length ? rating : float.NaN;
        return true;
    }

    /// <summary>A JSON number as a whole number: itself when it is one that fits, else truncated and clamped; 0 when it is no finite number.</summary>
    private static int WholeOf(ReadOnlySpan<byte> number)
    {
        if (Utf8Parser.TryParse(number, out int whole, out int used) && used == number.Length) return whole;
        return Utf8Parser.TryParse(number, out double d, out used) && used == number.Length && double.IsFinite(d)
            ? (int)Math.Clamp(Math.Truncate(d), int.MinValue, int.MaxValue)
            : 0;
    }

    private static bool IsNumber(ReadOnlySpan<byte> value) => !value.IsEmpty && value[0] is (byte)'-' or (>= (byte)'0' and <= (byte)'9');

    private static bool TrySkipValue(ReadOnlySpan<byte> json, ref int i, int depth)
    {
        if (i >= json.Length) return false;
        switch (json[i])
        {
            case (byte)'"':
                return TrySkipString(json, ref i, out _);
            case (byte)'{':
            case (byte)'[':
                return TrySkipContainer(json, ref i, depth);
            case (byte)'t':
                return TrySkipWord(json, ref i, "true"u8);
            case (byte)'f':
                return TrySkipWord(json, ref i, "false"u8);
            case (byte)'n':
                return TrySkipWord(json, ref i, "null"u8);
            default:
                return TrySkipNumber(json, ref i);
        }
    }

    private static bool TrySkipContainer(ReadOnlySpan<byte> json, ref int i, int depth)
    {
        if (depth >= MaxDepth) return false;
        bool isObject = json[i] == (byte)'{';
        byte close = isObject ? (byte)'}' : (byte)']';
        i = SkipSpace(json, i + 1);
        if (At(json, i, close))
        {
            i++;
            return true;
        }
        while (true)
        {
            if (isObject)
            {
                if (!TrySkipString(json, ref i, out _)) return false;
                i = SkipSpace(json, i);
                if (!At(json, i, (byte)':')) return false;
                i = SkipSpace(json, i + 1);
            }
            if (!TrySkipValue(json, ref i, depth + 1)) return false;
            i = SkipSpace(json, i);
            if (At(json, i, close))
            {
                i++;
                return true;
            }
            if (!At(json, i, (byte)',')) return false;
            i = SkipSpace(json, i + 1);
        }
    }

    /// <summary>A string of printable ASCII with valid escapes; <paramref name="i"/> ends past its closing quote.</summary>
    private static bool TrySkipString(ReadOnlySpan<byte> json, ref int i, out bool escaped)
    {
        escaped = false;
        if (!At(json, i, (byte)'"')) return false;
        i++;
        while (i < json.Length)
        {
            byte b = json[i];
            if (b == (byte)'"')
            {
                i++;
                return true;
            }
            if (b is < 0x20 or >= 0x80) return false;
            if (b == (byte)'\\')
            {
                escaped = true;
                if (i + 1 >= json.Length) return false;
                byte e = json[i + 1];
                if (e == (byte)'u')
                {
                    if (i + 6 > json.Length) return false;
                    foreach (var h in json.Slice(i + 2, 4))
                        if (!char.IsAsciiHexDigit((char)h)) return false;
                    i += 6;
                    continue;
                }
                if (e is not ((byte)'"' or (byte)'\\' or (byte)'/' or (byte)'b' or (byte)'f' or (byte)'n' or (byte)'r' or (byte)'t')) return false;
                i += 2;
                continue;
            }
            i++;
        }
        return false;
    }

    private static bool TrySkipNumber(ReadOnlySpan<byte> json, ref int i)
    {
        int j = i;
        if (At(json, j, (byte)'-')) j++;
        if (At(json, j, (byte)'0')) j++;
        else if (!SkipDigits(json, ref j)) return false;
        if (At(json, j, (byte)'.'))
        {
            j++;
            if (!SkipDigits(json, ref j)) return false;
        }
        if (At(json, j, (byte)'e') || At(json, j, (byte)'E'))
        {
            j++;
            if (At(json, j, (byte)'+') || At(json, j, (byte)'-')) j++;
            if (!SkipDigits(json, ref j)) return false;
        }
        i = j;
        return true;
    }

    private static bool SkipDigits(ReadOnlySpan<byte> json, ref int j)
    {
        int start = j;
        while (j < json.Length && json[j] is >= (byte)'0' and <= (byte)'9') j++;
        return j > start;
    }

    private static bool TrySkipWord(ReadOnlySpan<byte> json, ref int i, ReadOnlySpan<byte> word)
    {
        if (!json[i..].StartsWith(word)) return false;
        i += word.Length;
        return true;
    }
}
