/*
 * Turns the elements of a parsed reply into ints, longs, strings and booleans. The keyed readers
 * look a key up through TryGet and pass what they find to the matching To method, so the fallback
 * covers an absent value but not an unreadable one, which throws. ToInt and numeric booleans go
 * through ToLong and share its truncation. Elements are views into their JsonDocument, so read
 * them before it is disposed.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tallyfern.Game.Data.Server.Api;

/// <summary>
/// Lenient reads of server JSON: numbers may come as numeric strings and ids as numbers. A missing key gives
/// the default; a value of the wrong kind is a <see cref="FormatException"/>, so a record that can't be read
/// is refused as a whole rather than filled with guesses.
/// </summary>
public static class JsonFields
{
    /// <summary>Compact bodies, with non-ASCII text kept as UTF-8 rather than escaped.</summary>
    public static readonly JsonWriterOptions CompactWriter = new() { Indented = false, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// On true the caller owns the document and must dispose it; blank text, malformed JSON or a
    /// non-object root gives false and null.
    /// </summary>
    public static bool TryParseObject(string? text, out JsonDocument? document)
    {
        document = null;
        if (string.IsNullOrWhiteSpace(text)) return false;
        try
        {
            var parsed = JsonDocument.Parse(text);
            if (parsed.RootElement.ValueKind == JsonValueKind.Object)
            {
                document = parsed;
                return true;
            }
            parsed.Dispose();
            return false;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// JSON null counts as missing, and so does any key of a non-object, on which TryGetProperty
    /// would throw.
    /// </summary>
    public static bool TryGet(JsonElement obj, string key, out JsonElement value)
    {
        value = default;
        return obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(key, out value) && value.ValueKind != JsonValueKind.Null;
    }

    public static int Int(JsonElement obj, string key, int fallback = 0) =>
        TryGet(obj, key, out var v) ? ToInt(v) : fallback;

    public static long Long(JsonElement obj, string key, long fallback = 0) =>
        TryGet(obj, key, out var v) ? ToLong(v) : fallback;

    public static string Text(JsonElement obj, string key, string fallback = "") =>
        TryGet(obj, key, out var v) ? ToText(v) : fallback;

    public static bool Bool(JsonElement obj, string key, bool fallback = false) =>
        TryGet(obj, key, out var v) ? ToBool(v) : fallback;

    /// <summary>
    /// Refuses 3000000000, which fits a long but would wrap to a negative number in the cast.
    /// </summary>
    public static int ToInt(JsonElement v)
    {
        long n = ToLong(v);
        if (n is < int.MinValue or > int.MaxValue) throw new FormatException($"{n} does not fit an int");
        return (int)n;
    }

    /// <summary>Whole numbers; a fraction is cut off, as the server's float fields are counts.</summary>
    public static long ToLong(JsonElement v)
    {
        switch (v.ValueKind)
        {
            case JsonValueKind.Number:
                if (v.TryGetInt64(out var n)) return n;
                var d = v.GetDouble();
                // 12.7 gives 12 and -12.7 gives -12; the bound stays below long's limit of about
                // 9.22e18, so the cast can't overflow.
                if (double.IsFinite(d) && Math.Abs(d) < 9e18) return (long)Math.Truncate(d);
                break;
            case JsonValueKind.String:
                var s = v.GetString() ?? "";
                // Strings are stricter than number tokens: " 42 " gives 42, but "4.5" and ""
                // throw.
                if (long.TryParse(s, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
                        CultureInfo.InvariantCulture, out var parsed)) return parsed;
                break;
            case JsonValueKind.True: return 1;
            case JsonValueKind.False: return 0;
        }
        throw new FormatException($"'{v.GetRawText()}' is not a whole number");
    }

    /// <summary>
    /// Raw text keeps a numeric id's digits exactly as sent, however long.
    /// </summary>
    public static string ToText(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.String => v.GetString() ?? "",
        JsonValueKind.Number => v.GetRawText(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => throw new FormatException($"'{v.GetRawText()}' is not text"),
    };

    /// <summary>
    /// Because ToLong truncates, 0.5 reads as false.
    /// </summary>
    public static bool ToBool(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Number => ToLong(v) != 0,
        JsonValueKind.String => TextToBool(v.GetString() ?? ""),
        _ => throw new FormatException($"'{v.GetRawText()}' is not a boolean"),
    };

    /// <summary>
    /// Accepts true or false in any letter case, then whole numbers: "0" is false, "2" is true,
    /// "yes" and "" throw.
    /// </summary>
    private static bool TextToBool(string text)
    {
        if (bool.TryParse(text, out var b)) return b;
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) return n != 0;
        throw new FormatException($"'{text}' is not a boolean");
    }
}
