using System.Text.Json;

namespace Tallyfern.Game.Home.Missions;

/// <summary>
/// One mission of the cycle: its id, which is also its kind (1 extra words … 6 levels), how many units it needs,
/// its report name and the text the player reads.
/// </summary>
public sealed record MissionDefinition(int Id, int Goals, string Key, string Description)
{
    /// <summary>No mission: id 0, no goals, no texts.</summary>
    public static readonly MissionDefinition Empty = new(0, 0, "", "");

    /// <summary>Reads {"id", "goals", "key", "des"}; null when the element is not such an object.</summary>
    public static MissionDefinition? CreateWithJson(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object ||
            !e.TryGetProperty("id", out var id) || !id.TryGetInt32(out int idValue) ||
            !e.TryGetProperty("goals", out var goals) || !goals.TryGetInt32(out int goalsValue))
            return null;
        return new MissionDefinition(idValue, goalsValue, Text(e, "key"), Text(e, "des"));
    }

    private static string Text(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";
}
