using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Engine.Testing;

namespace Tallyfern.Server.Routes;

/// <summary>
/// "cont/levscon": the level section of a difficulty band (its start, a multiple of 50) as the game ships it, as
/// version 1; a game that holds that version already gets code 120 (unchanged), and a band the game ships no
/// section for gets version 0 (nothing newer). The replies are plain JSON, which the game reads as its encoded form.
/// </summary>
internal static class SectionRoutes
{
    public const string PathName = "cont/levscon";
    public const int Unchanged = 120;
    public const int Version = 1;
    public const int Width = 50;

    private static readonly ConcurrentDictionary<int, string?> Sections = new();
    private static readonly Lazy<int> LevelCount = new(CountLevels);

    public static void Register(GameServer server) => server.Route(PathName, Section);

    /// <summary>Where the shipped level files are: beside the server, as beside the game.</summary>
    public static string Folder { get; set; } = Path.Combine(ResourceRoot.Find(), "Levels");

    private static LoopbackReply Section(GameServer.Call call)
    {
        if (!double.TryParse(call.Request.Param("score"), NumberStyles.Float, CultureInfo.InvariantCulture, out var score) || score < 0 || score > 1e6
            || score % Width != 0)
            return Reply.Error(Reply.BadRequest, "\"score\" is a section start, a multiple of 50.");
        int start = (int)score;
        int.TryParse(call.Request.Param("vid"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var held);
        var levels = Sections.GetOrAdd(start, Load);
        if (levels is not null && held >= Version) return Reply.Error(Unchanged, "The section is unchanged.");
        return Reply.Ok(w =>
        {
            w.WriteNumber("vid", levels is null ? 0 : Version);
            w.WriteNumber("levelCount", LevelCount.Value);
            w.WriteBoolean("deleted", false);
            w.WriteNumber("start", start);
            w.WriteNumber("end", start + Width - 1);
            if (levels is not null)
            {
                w.WritePropertyName("levels");
                w.WriteRawValue(levels, skipInputValidation: true);
            }
        });
    }

    /// <summary>The section's levels as a JSON array, or none when the game ships no such section.</summary>
    private static string? Load(int start)
    {
        var text = Unwrap(Path.Combine(Folder, (start / Width).ToString(CultureInfo.InvariantCulture) + ".txt"));
        if (text is null) return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            return doc.RootElement.ValueKind == JsonValueKind.Array ? doc.RootElement.GetRawText() : null;
        }
        catch (JsonException) { return null; }
    }

    /// <summary>The levels of the full index, which is what the server holds.</summary>
    private static int CountLevels()
    {
        var text = Unwrap(Path.Combine(Folder, "index.txt"));
        if (text is null) return 0;
        try
        {
            using var doc = JsonDocument.Parse(text);
            return doc.RootElement.ValueKind == JsonValueKind.Array ? doc.RootElement.GetArrayLength() : 0;
        }
        catch (JsonException) { return 0; }
    }

    /// <summary>
    /// A shipped level file as the game unwraps it: its text, read back as UTF-16 little-endian bytes, after a one-
    /// or two-byte prefix, is UTF-8.
    /// </summary>
    private static string? Unwrap(string path)
    {
        if (!File.Exists(path)) return null;
        var text = File.ReadAllText(path).Trim();
        if (text.Length == 0) return null;
        var bytes = Encoding.Unicode.GetBytes(text);
        int skip = bytes[0] == 0x01 ? 1 : 2;
        return bytes.Length <= skip ? null : Encoding.UTF8.GetString(bytes, skip, bytes.Length - skip);
    }
}
