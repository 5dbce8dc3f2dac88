using System.Text.Json;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Theme;

/// <summary>The theme's fonts by role ("display", "body") from Fonts/fonts.json; the engine's default font where a role is missing.</summary>
internal static class ThemeFonts
{
    public static Font Display(ResourceStore resources) => ByRole(resources, "display");

    public static Font Body(ResourceStore resources) => ByRole(resources, "body");

    private static Font ByRole(ResourceStore resources, string role)
    {
        var manifest = resources.LoadText("Fonts/fonts");
        if (manifest is not null)
        {
            try
            {
                using var doc = JsonDocument.Parse(manifest);
                if (doc.RootElement.TryGetProperty(role, out var file) && file.ValueKind == JsonValueKind.String
                    && resources.LoadFont("Fonts/" + Path.GetFileNameWithoutExtension(file.GetString())) is { } font)
                    return font;
            }
            catch (JsonException e)
            {
                Log.Warn($"Fonts/fonts is unreadable: {e.Message}");
            }
        }
        return resources.DefaultFont;
    }
}
