/*
 * Turns the guide configuration's JSON text into guide groups in file order. Parse reads the text
 * and translates failures, while Read walks the nodes and builds the groups and steps. Bad JSON, a
 * missing key or a step without a usable id all surface as FormatException, which the guide
 * manager catches to fall back to Empty.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tallyfern.Game.Puzzle.Guides;

/// <summary>The guide configuration: every guide group in file order.</summary>
public sealed class GuideListVO
{
    public GuideListVO(IReadOnlyList<GuideGroupVO> groups) => Groups = groups;

    public static GuideListVO Empty { get; } = new(Array.Empty<GuideGroupVO>());

    public int GroupCount => Groups.Count;

    public IReadOnlyList<GuideGroupVO> Groups { get; }

    /// <summary>
    /// Reads {"groups": [{"key", "type", "next_key"?, "steps": [{"id", "reset_id"?, "is_end"?}]}]}.
    /// Throws <see cref="FormatException"/> when the text is not such a document.
    /// </summary>
    public static GuideListVO Parse(string json)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(json);
        }
        catch (JsonException e)
        {
            throw new FormatException("The guide configuration is not valid JSON: " + e.Message, e);
        }
        try
        {
            return Read(root);
        }
        catch (ArgumentException e)
        {
            // A member named twice in one object is only found when the object is first read.
            throw new FormatException("The guide configuration names a member twice: " + e.Message, e);
        }
    }

    private static GuideListVO Read(JsonNode? root)
    {
        // The JSON text "null" parses to a null root, so it is rejected here like a root that is
        // no object.
        if (root is not JsonObject obj || obj["groups"] is not JsonArray groups)
            throw new FormatException("The guide configuration has no \"groups\" array.");
        var list = new List<GuideGroupVO>(groups.Count);
        foreach (var node in groups)
        {
            if (node is not JsonObject group) throw new FormatException("A guide group is not an object.");
            string key = ReadString(group, "key") ?? throw new FormatException("A guide group has no \"key\".");
            string type = ReadString(group, "type") ?? "";
            string? nextKey = ReadString(group, "next_key");
            var steps = new List<GuideStepVO>();
            // A group whose steps are missing or not an array is still kept; with no steps its end
            // step is 0, so it counts as done.
            if (group["steps"] is JsonArray stepNodes)
            {
                foreach (var stepNode in stepNodes)
                {
                    if (stepNode is not JsonObject step || !TryReadInt(step, "id", out int id))
                        throw new FormatException($"A step of guide group \"{key}\" has no whole-number \"id\".");
                    // Without a reset_id the step resumes at itself: id 3 alone gives reset id 3.
                    int resetId = TryReadInt(step, "reset_id", out int r) ? r : id;
                    // Needs a JSON true; the text "true" or the number 1 leaves the step unmarked.
                    bool isEnd = step["is_end"] is JsonValue end && end.TryGetValue<bool>(out bool e) && e;
                    steps.Add(new GuideStepVO(id, resetId, isEnd));
                }
            }
            list.Add(new GuideGroupVO(key, string.IsNullOrEmpty(nextKey) ? null : nextKey, type, steps));
        }
        return new GuideListVO(list);
    }

    /// <summary>
    /// A member of another kind reads like a missing one, so a numeric key is refused as absent.
    /// </summary>
    private static string? ReadString(JsonObject obj, string member) =>
        obj[member] is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;

    private static bool TryReadInt(JsonObject obj, string member, out int value)
    {
        value = 0;
        // A fraction such as 2.5 or a quoted number answers false.
        return obj[member] is JsonValue v && v.TryGetValue(out value);
    }
}
