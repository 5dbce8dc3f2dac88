using System.Text.Json;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Theme;

/// <summary>
/// The theme's fonts by role ("display", "body") from Fonts/fonts.json, read once a run (at start); the engine's
/// default font where the list is missing or broken, or names no font for a role. A fault of the list is said once.
/// </summary>
internal static class ThemeFonts
{
    public const string ManifestPath = "Fonts/fonts";

    /// <summary>The font file named for each role, as the list gives it.</summary>
    internal sealed class Roles(Dictionary<string, string> files)
    {
        public Dictionary<string, string> Files { get; } = files;
    }

    public static Font Display(ResourceStore resources) => ByRole(resources, "display");

    public static Font Body(ResourceStore resources) => ByRole(resources, "body");

    /// <summary>Reads the list now, so its fault (if any) is told at start rather than when a screen first needs it.</summary>
    public static void Check(ResourceStore resources) => _ = RolesOf(resources);

    private static Font ByRole(ResourceStore resources, string role) =>
        RolesOf(resources).Files.TryGetValue(role, out var file) && resources.LoadFont("Fonts/" + Path.GetFileNameWithoutExtension(file)) is { } font
            ? font
            : resources.DefaultFont;

    private static Roles RolesOf(ResourceStore resources) => GameServices.GetOrAdd(() => Read(resources));

    private static Roles Read(ResourceStore resources)
    {
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        var manifest = resources.LoadText(ManifestPath);
        if (manifest is null)
        {
            Log.Error($"The theme's font list '{ManifestPath}.json' is missing; the texts that take their font from it use the default one. Please reinstall the game.");
            return new Roles(files);
        }
        try
        {
            using var doc = JsonDocument.Parse(manifest);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("it does not hold a JSON object");
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.String && p.Value.GetString() is { Length: > 0 } file) files[p.Name] = file;
        }
        catch (JsonException e)
        {
            Log.Error($"The theme's font list '{ManifestPath}.json' is unreadable ({e.Message}); the texts that take their font from it use the default one. Please reinstall the game.");
            files.Clear();
        }
        return new Roles(files);
    }
}
