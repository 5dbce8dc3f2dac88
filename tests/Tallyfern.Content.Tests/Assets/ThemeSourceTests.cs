using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Tallyfern.Content.Tests.Assets;

/// <summary>
/// The game's theme names resources by path and icons by code point, and its sound names clips by name; these read
/// its source and check every name against the shipped files, so a renamed texture, a missing clip or a changed
/// icon font is caught here.
/// </summary>
public sealed partial class ThemeSourceTests
{
    private static readonly string ThemeFolder = Path.Combine(AssetFolder.Root, "..", "src", "Tallyfern.Game", "Framework", "Theme");

    private static string ThemeSource(string file) => File.ReadAllText(Path.Combine(ThemeFolder, file));

    /// <summary>The code of every source file of the theme, the sprite catalogue's included (comments left out).</summary>
    private static string AllThemeSources() =>
        string.Join('\n', Directory.GetFiles(ThemeFolder, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .SelectMany(File.ReadAllLines).Where(line => !line.TrimStart().StartsWith("//", StringComparison.Ordinal)));

    [GeneratedRegex("\"((?:Textures|Fonts|Sprites|Scenes)/[^\"{]+)\"")]
    private static partial Regex ResourcePath();

    [GeneratedRegex("\"(Sprites/[^\"]*)\\{0:D3\\}\"")]
    private static partial Regex NumberedSpritePath();

    [GeneratedRegex("public const string (\\w+) = \"\\\\u([0-9A-Fa-f]{4})\";")]
    private static partial Regex IconConstant();

    [GeneratedRegex("public const string \\w+ = \"([^\"]+)\";")]
    private static partial Regex ClipConstant();

    public static TheoryData<string> NamedResources() => new(ResourcePath().Matches(AllThemeSources()).Select(m => m.Groups[1].Value).Distinct());

    [Theory]
    [MemberData(nameof(NamedResources))]
    public void Every_resource_the_theme_names_is_shipped(string path)
    {
        if (path.StartsWith("Textures/", StringComparison.Ordinal) && !Path.HasExtension(path))
        {
            Assert.True(TextureManifest.All.TryGetValue(path["Textures/".Length..], out var entry) && entry.ResourcePath == path, $"{path} is not a generated texture");
            Assert.True(File.Exists(AssetFolder.PathOf(path + ".png")), $"{path}.png is missing");
        }
        else if (path.StartsWith("Sprites/", StringComparison.Ordinal))
        {
            var entry = TextureManifest.ByPath(path);
            Assert.True(entry is not null, $"{path} is not a generated sprite");
            Assert.True(File.Exists(TextureManifest.FileOf(entry)), $"{path}.png is missing");
        }
        else if (!Path.HasExtension(path))
        {
            // The game finds a resource by its path without extension.
            var folder = AssetFolder.PathOf(Path.GetDirectoryName(path)!);
            Assert.True(Directory.Exists(folder) && Directory.GetFiles(folder, Path.GetFileName(path) + ".*").Length == 1, $"{path} is missing");
        }
        else Assert.True(File.Exists(AssetFolder.PathOf(path)), $"{path} is missing");
    }

    [Fact]
    public void Every_feature_sprite_is_named_by_the_theme_catalogue()
    {
        // The catalogue is where a screen finds its art; a picture it does not list is one nobody will use.
        var sources = AllThemeSources();
        var named = ResourcePath().Matches(sources).Select(m => m.Groups[1].Value).ToHashSet(StringComparer.Ordinal);
        var numbered = NumberedSpritePath().Matches(sources).Select(m => m.Groups[1].Value).ToList();
        Assert.NotEmpty(numbered);
        var unnamed = TextureManifest.All.Values.Where(e => e.ResourcePath.StartsWith("Sprites/", StringComparison.Ordinal))
            .Where(e => !named.Contains(e.ResourcePath) && !numbered.Any(p => e.ResourcePath.StartsWith(p, StringComparison.Ordinal)))
            .Select(e => e.ResourcePath).ToList();
        Assert.Empty(unnamed);
    }

    [Fact]
    public void Every_clip_the_sound_names_list_is_shipped()
    {
        // Numbered names ("link_{0}", "Boggle_Link_") are checked over their range with the game's clip list.
        var source = File.ReadAllText(Path.Combine(ThemeFolder, "..", "Audio", "SoundNames.cs"));
        var clips = JsonNode.Parse(File.ReadAllText(AssetFolder.PathOf("Sounds/clips.json")))!;
        var shipped = new[] { "effects", "music" }.SelectMany(k => clips[k]!.AsArray().Select(e => e!["name"]!.GetValue<string>())).ToHashSet(StringComparer.Ordinal);
        var names = ClipConstant().Matches(source).Select(m => m.Groups[1].Value).Where(n => !n.Contains('{') && !n.EndsWith('_')).ToList();
        Assert.True(names.Count > 50, $"only {names.Count} clip names read from SoundNames");
        Assert.All(names, n => Assert.True(shipped.Contains(n), $"\"{n}\" is named by the game but not shipped"));
    }

    [Fact]
    public void The_theme_icon_glyphs_are_the_code_points_of_the_font_list()
    {
        var listed = JsonNode.Parse(File.ReadAllText(AssetFolder.PathOf("Fonts/fonts.json")))!["icon_codepoints"]!.AsObject()
            .ToDictionary(p => string.Concat(p.Key.Split('_').Select(w => char.ToUpperInvariant(w[0]) + w[1..])),
                p => int.Parse(p.Value!.GetValue<string>()[2..], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
        var inCode = IconConstant().Matches(ThemeSource("Icons.cs"))
            .ToDictionary(m => m.Groups[1].Value, m => int.Parse(m.Groups[2].Value, NumberStyles.HexNumber, CultureInfo.InvariantCulture));

        Assert.Equal(listed.OrderBy(p => p.Key), inCode.OrderBy(p => p.Key));
    }
}
