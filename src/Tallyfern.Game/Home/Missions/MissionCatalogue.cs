using System.Text.Json;
using Tallyfern.Engine;

namespace Tallyfern.Game.Home.Missions;

/// <summary>
/// Reads the mission cycle from "Mission/mission": {"missions": [{"id", "goals", "key", "des"}, …]}, a later
/// entry of an id replacing an earlier one. A resource that is missing, unreadable, empty or whose ids do not
/// run 1 … N gives no definitions (and a logged error), so missions stay off rather than hand out free claims.
/// </summary>
public static class MissionCatalogue
{
    public const string ResourcePath = "Mission/mission";

    public static Dictionary<int, MissionDefinition> Load(string? text)
    {
        var definitions = new Dictionary<int, MissionDefinition>();
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Error($"The missions ('{ResourcePath}') are missing; missions stay off.");
            return definitions;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object ||
                !doc.RootElement.TryGetProperty("missions", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                Log.Error($"The missions ('{ResourcePath}') hold no \"missions\" list; missions stay off.");
                return definitions;
            }
            foreach (var element in list.EnumerateArray())
            {
                if (MissionDefinition.CreateWithJson(element) is { } definition) definitions[definition.Id] = definition;
                else Log.Error($"A mission of '{ResourcePath}' is not an object with an integer id and goals: {element.GetRawText()}");
            }
        }
        catch (JsonException e)
        {
            Log.Error($"The missions ('{ResourcePath}') are not JSON ({e.Message}); missions stay off.");
            return new Dictionary<int, MissionDefinition>();
        }
        for (int id = 1; id <= definitions.Count; id++)
        {
            if (definitions.ContainsKey(id)) continue;
            Log.Error($"The missions ('{ResourcePath}') have no id {id} among their {definitions.Count}; ids must run 1 to {definitions.Count}. Missions stay off.");
            return new Dictionary<int, MissionDefinition>();
        }
        if (definitions.Count == 0) Log.Error($"The missions ('{ResourcePath}') list no mission; missions stay off.");
        return definitions;
    }
}
