using System.Text.Json;
using System.Text.Json.Nodes;
using Tallyfern.Engine;
using Tallyfern.Game.Puzzle.Guides;

namespace Tallyfern.Game.Tests.Puzzle.Tutorials;

/// <summary>
/// Stored preferences of a player who has finished every shipped tutorial, for tests about something else that
/// must not have a tutorial open over the level.
/// </summary>
internal static class FinishedTutorials
{
    /// <summary>Every shipped guide group's record at its end step, keyed as the game stores them.</summary>
    public static Dictionary<string, string> Records()
    {
        var config = GuideListVO.Parse(File.ReadAllText(Path.Combine(ResourceRoot.Find(), GuideManager.ConfigPath + ".json")));
        return config.Groups.ToDictionary(g => GuideManager.RecordKeyPrefix + g.Key,
            g => JsonSerializer.Serialize(new { GroupKey = g.Key, StepId = g.EndStepId }));
    }

    /// <summary>Adds the records to the data folder's stored preferences, keeping whatever else is stored.</summary>
    public static void WriteInto(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        var file = Path.Combine(dataFolder, "prefs.json");
        var prefs = File.Exists(file) ? JsonNode.Parse(File.ReadAllText(file))!.AsObject() : new JsonObject();
        var strings = prefs["strings"] as JsonObject ?? new JsonObject();
        foreach (var (key, value) in Records()) strings[key] = value;
        prefs["strings"] = strings;
        prefs["ints"] ??= new JsonObject();
        prefs["floats"] ??= new JsonObject();
        File.WriteAllText(file, prefs.ToJsonString());
    }
}
