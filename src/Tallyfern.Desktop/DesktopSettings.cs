using Tallyfern.Engine;
using System.Text;
using System.Text.Json;

namespace Tallyfern.Desktop;

/// <summary>
/// The player's settings, "settings.json" in the data folder. A missing file is created with the defaults;
/// an unknown key or a bad value is reported and the default used; a broken file is left for the player to
/// fix, and the game runs on every value read before the fault and the defaults for the rest.
/// </summary>
public sealed record DesktopSettings
{
    public const string FileName = "settings.json";
    /// <summary>
    /// The smallest window, three quarters of the default: there the game's smallest text is still about 10 pixels
    /// high. The window cannot be resized below it either.
    /// </summary>
    public const int MinWindowWidth = 405;
    public const int MinWindowHeight = 720;
    public const int MaxWindowSide = 8192;

    public int WindowWidth { get; init; } = 540;

    public int WindowHeight { get; init; } = 960;

    /// <summary>The game server's address; empty plays offline.</summary>
    public string ServerBaseUrl { get; init; } = "";

    /// <summary>Another data folder for saves and the log (the settings file stays where it was found).</summary>
    public string DataDir { get; init; } = "";

    public bool Offscreen { get; init; }

    /// <summary>A handful of keys; a file this large is not settings, and is not read.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>Reads the settings in a folder; <paramref name="problems"/> lists what was wrong and ignored.</summary>
    public static DesktopSettings Load(string folder, List<string> problems) => Load(folder, problems, createIfMissing: true);

    /// <summary>
    /// Reads the settings; a missing file is written with the defaults only when asked (the program does that
    /// once it knows no other copy of the game runs on the folder, see <see cref="CreateIfMissing"/>).
    /// </summary>
    public static DesktopSettings Load(string folder, List<string> problems, bool createIfMissing)
    {
        var path = Path.Combine(folder, FileName);
        var defaults = new DesktopSettings();
        if (!File.Exists(path))
        {
            if (createIfMissing) CreateIfMissing(folder, problems);
            return defaults;
        }
        byte[] bytes;
        try
        {
            bytes = StoredFile.ReadAllBytes(path, MaxFileBytes);
        }
        catch (StoredFileTooLargeException e)
        {
            problems.Add($"The settings file '{path}' is {StoredFile.Size(e.Length)}, more than settings can be ({StoredFile.Size(e.MaxBytes)}); " +
                         "it was not read, and is left as it is. Using the defaults.");
            return defaults;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"The settings file '{path}' is unreadable ({e.Message}); using the defaults.");
            return defaults;
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes, ReadOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"The settings file '{path}' does not hold a JSON object; using the defaults.");
                return defaults;
            }
            return Read(doc.RootElement, problems);
        }
        catch (JsonException e)
        {
            // Keep what can still be read: a file cut short or broken midway still holds the keys before the fault.
            var kept = ReadUpToFault(bytes, out var keys);
            var settings = Read(kept, problems);
            problems.Add($"The settings file '{path}' is unreadable ({e.Message}); " +
                         (keys.Count == 0 ? "using the defaults." : $"kept {string.Join(", ", keys)} and used the defaults for the rest."));
            if (!keys.Contains("data_dir") && bytes.AsSpan().IndexOf("\"data_dir\""u8) >= 0)
                problems.Add($"The data folder set in the settings file (data_dir) could not be read; saves and the log are kept in '{folder}' for this run.");
            return settings;
        }
    }

    /// <summary>Writes the defaults as the settings file of a folder that has none, so the player can find and edit them.</summary>
    public static void CreateIfMissing(string folder, List<string> problems)
    {
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path)) return;
        try { AtomicFile.Write(path, new DesktopSettings().ToJson()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"The settings file '{path}' could not be created: {e.Message}");
        }
    }

    private static readonly JsonDocumentOptions ReadOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The top-level keys of a broken settings object whose values were read whole before the fault.</summary>
    private static JsonElement ReadUpToFault(byte[] bytes, out List<string> keys)
    {
        keys = new List<string>();
        var good = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return Empty();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString()!;
                if (!reader.Read()) break;
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                {
                    if (!reader.TrySkip()) break;
                    continue;
                }
                var value = JsonElement.ParseValue(ref reader);
                good[name] = value;
            }
        }
        catch (JsonException) { }
        keys.AddRange(good.Keys);
        return ToElement(good);
    }

    private static JsonElement Empty() => JsonDocument.Parse("{}").RootElement.Clone();

    private static JsonElement ToElement(Dictionary<string, JsonElement> values)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            foreach (var (k, v) in values)
            {
                w.WritePropertyName(k);
                v.WriteTo(w);
            }
            w.WriteEndObject();
        }
        using var doc = JsonDocument.Parse(ms.ToArray());
        return doc.RootElement.Clone();
    }

    private static DesktopSettings Read(JsonElement root, List<string> problems)
    {
        var s = new DesktopSettings();
        foreach (var p in root.EnumerateObject())
        {
            switch (p.Name)
            {
                case "window_width":
                    s = s with { WindowWidth = WindowSide(p, MinWindowWidth, s.WindowWidth, problems) };
                    break;
                case "window_height":
                    s = s with { WindowHeight = WindowSide(p, MinWindowHeight, s.WindowHeight, problems) };
                    break;
                case "server_base_url":
                    s = s with { ServerBaseUrl = Text(p, problems) ?? s.ServerBaseUrl };
                    break;
                case "data_dir":
                    s = s with { DataDir = Text(p, problems) ?? s.DataDir };
                    break;
                case "offscreen":
                    if (p.Value.ValueKind is JsonValueKind.True or JsonValueKind.False) s = s with { Offscreen = p.Value.GetBoolean() };
                    else problems.Add($"Setting 'offscreen' must be true or false; using {(s.Offscreen ? "true" : "false")}.");
                    break;
                default:
                    problems.Add($"Unknown setting '{p.Name}' is ignored.");
                    break;
            }
        }
        return s;
    }

    private static int WindowSide(JsonProperty p, int min, int fallback, List<string> problems)
    {
        if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var v) && v >= min && v <= MaxWindowSide) return v;
        problems.Add($"Setting '{p.Name}' must be a whole number from {min} to {MaxWindowSide}; using {fallback}.");
        return fallback;
    }

    private static string? Text(JsonProperty p, List<string> problems)
    {
        if (p.Value.ValueKind == JsonValueKind.String) return p.Value.GetString();
        problems.Add($"Setting '{p.Name}' must be text; using the default.");
        return null;
    }

    private Action<Stream> ToJson() => stream =>
    {
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteNumber("window_width", WindowWidth);
        w.WriteNumber("window_height", WindowHeight);
        w.WriteString("server_base_url", ServerBaseUrl);
        w.WriteString("data_dir", DataDir);
        w.WriteBoolean("offscreen", Offscreen);
        w.WriteEndObject();
        w.Flush();
        stream.Write(Encoding.UTF8.GetBytes("\n"));
    };
}
