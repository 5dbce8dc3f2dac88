using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tallyfern.Game.Puzzle.Guides;

/// <summary>
/// The stored progress of one guide group: 0 not started, between 0 and the group's end step running, the end
/// step or beyond completed. Kept as {"GroupKey": text, "StepId": int}.
/// </summary>
public sealed class GuideRecord
{
    [JsonPropertyName("GroupKey")]
    public string GroupKey { get; set; } = "";

    [JsonPropertyName("StepId")]
    public int StepId { get; set; }

    public string ToJson() => JsonSerializer.Serialize(this, GuideRecordJson.Default.GuideRecord);

    /// <summary>The record in the text, or null for an empty or unreadable text.</summary>
    public static GuideRecord? FromJson(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            return JsonSerializer.Deserialize(text, GuideRecordJson.Default.GuideRecord);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
