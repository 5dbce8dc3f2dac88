using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Tallyfern.Game.Puzzle.Guides;

/// <summary>
/// The stored progress of one guide group: 0 not started, between 0 and the group's end step running, the end
/// step or beyond completed. Kept as {"GroupKey": text, "StepId": int}. Written and read with the JSON writer and
/// reader themselves: the serializer's first use cost the first level's entry about 20 ms on a first launch.
/// </summary>
public sealed class GuideRecord
{
    public const string GroupKeyProperty = "GroupKey";
    public const string StepIdProperty = "StepId";

    public string GroupKey { get; set; } = "";

    public int StepId { get; set; }

    public string ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>(64);
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString(GroupKeyProperty, GroupKey);
            writer.WriteNumber(StepIdProperty, StepId);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// The record in the text, or null for an empty or unreadable text: not one JSON object, or a known member of
    /// the wrong kind (a key that is no text, a step that is no whole number). Other members are ignored.
    /// </summary>
    public static GuideRecord? FromJson(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var record = new GuideRecord();
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (member.NameEquals(GroupKeyProperty))
                {
                    if (member.Value.ValueKind == JsonValueKind.String) record.GroupKey = member.Value.GetString()!;
                    else if (member.Value.ValueKind != JsonValueKind.Null) return null;
                }
                else if (member.NameEquals(StepIdProperty))
                {
                    if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetInt32(out int step)) return null;
                    record.StepId = step;
                }
            }
            return record;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
