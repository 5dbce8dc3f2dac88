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
    }

    private SectionReply(string? error) => Error = error;

    /// <summary>Why the reply is not a JSON object; null when it is one.</summary>
    public string? Error { get; }

    /// <summary>The reply has a "data" object.</summary>
    public bool HasData { get; }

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
            if (!doc.RootElement.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Object) return new SectionReply((string?)null);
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

    private static int? IntOf(JsonElement obj, string key)
    {
        if (!obj.TryGetProperty(key, out var v)) return null;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i)) return i;
        if (v.ValueKind == JsonValueKind.String && int.TryParse(v.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s)) return s;
        return null;
    }
}
