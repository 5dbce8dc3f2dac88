using System.Globalization;
using System.Text;
using System.Text.Json;
using Tallyfern.Game.Data.Levels;

namespace Tallyfern.Game.Data.Catalogue;

/// <summary>
/// A level section reply of the server, decoded, read without touching the running game: its fields and, once
/// asked, its playable levels as one compact line with the levels it skipped. Nothing here logs to the
/// platform or stores anything, so a large reply can be read on a worker and applied on the main thread.
/// </summary>
internal sealed class SectionReply
{
    private readonly JsonElement _levels;
    private (string? Line, List<(string Id, string Problem)> Skipped)? _compacted;

    private SectionReply(JsonElement data)
    {
        HasData = true;
        Vid = IntOf(data, "vid") ?? 0;
        LevelCount = IntOf(data, "levelCount") ?? 0;
        Deleted = data.TryGetProperty("deleted", out var d) && d.ValueKind == JsonValueKind.True;
        Start = IntOf(data, "start");
        _levels = data.TryGetProperty("levels", out var l) && l.ValueKind == JsonValueKind.Array ? l : default;
        WrongField = WrongFieldOf(data);
    }

    private SectionReply(string? error, JsonValueKind dataKind = JsonValueKind.Undefined)
    {
        Error = error;
        DataKind = dataKind;
    }

    /// <summary>Why the reply is not a JSON object; null when it is one.</summary>
    public string? Error { get; }

    /// <summary>The reply has a "data" object.</summary>
    public bool HasData { get; }

    /// <summary>What "data" is when it is not an object (Undefined when there is none).</summary>
    public JsonValueKind DataKind { get; }

    /// <summary>The first field of "data" that is there but of the wrong type, with what it is; null when all are right.</summary>
    public string? WrongField { get; }

    public int Vid { get; }

    public int LevelCount { get; }

    public bool Deleted { get; }

    public int? Start { get; }

    public static SectionReply Read(string decoded)
    {
        try
        {
            using var doc = JsonDocument.Parse(decoded);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return new SectionReply("the reply is not an object");
            if (!doc.RootElement.TryGetProperty("data", out var data)) return new SectionReply((string?)null);
            if (data.ValueKind != JsonValueKind.Object) return new SectionReply(null, data.ValueKind);
            // Kept past the document, which goes at the end of this call.
            return new SectionReply(data.Clone());
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return new SectionReply(e.Message);
        }
    }

    /// <summary>
    /// The playable levels as one compact line of JSON (null when none is playable or there is no list), and the
    /// levels left out with why. Worked out once.
    /// </summary>
    public (string? Line, List<(string Id, string Problem)> Skipped) Compact()
    {
        if (_compacted is { } done) return done;
        var skipped = new List<(string, string)>();
        if (_levels.ValueKind != JsonValueKind.Array) return (_compacted = (null, skipped)).Value;
        using var buffer = new MemoryStream();
        int count = 0;
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = false }))
        {
            writer.WriteStartArray();
            foreach (var element in _levels.EnumerateArray())
            {
                var level = WordLevelInfo.CreateWithJson(element);
                string? problem = level is null ? "it is not a readable level" : PlayableLevelCheck.Problem(level);
                if (problem is not null)
                {
                    skipped.Add((level?.id.ToString(CultureInfo.InvariantCulture) ?? "?", problem));
                    continue;
                }
                element.WriteTo(writer);
                count++;
            }
            writer.WriteEndArray();
        }
        return (_compacted = (count == 0 ? null : Encoding.UTF8.GetString(buffer.ToArray()), skipped)).Value;
    }

    /// <summary>
    /// A field the reply carries with the wrong type (a version in words, a list that is not a list): such a reply
    /// is not what the server means to send, and acting on its other fields could delete or replace a good copy.
    /// </summary>
    private static string? WrongFieldOf(JsonElement data)
    {
        foreach (var key in new[] { "vid", "levelCount", "start", "end" })
            if (data.TryGetProperty(key, out var v) && v.ValueKind != JsonValueKind.Null && IntOf(data, key) is null)
                return $"\"{key}\" is {Describe(v)}, not a whole number";
        if (data.TryGetProperty("deleted", out var d) && d.ValueKind is not (JsonValueKind.True or JsonValueKind.False or JsonValueKind.Null))
            return $"\"deleted\" is {Describe(d)}, not true or false";
        if (data.TryGetProperty("levels", out var l) && l.ValueKind is not (JsonValueKind.Array or JsonValueKind.Null))
            return $"\"levels\" is {Describe(l)}, not a list";
        return null;
    }

    /// <summary>A JSON value's kind in words, for the log.</summary>
    public static string Describe(JsonElement value) => Describe(value.ValueKind);

    public static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Null => "null",
        _ => "missing",
    };

    private static int? IntOf(JsonElement obj, string key)
    {
        if (!obj.TryGetProperty(key, out var v)) return null;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i)) return i;
        if (v.ValueKind == JsonValueKind.String && int.TryParse(v.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s)) return s;
        return null;
    }
}
