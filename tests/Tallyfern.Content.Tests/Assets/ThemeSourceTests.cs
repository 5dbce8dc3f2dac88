using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Tallyfern.Content.Tests.Assets;

/// <summary>
/// The game's theme names resources by path and icons by code point; these read its source and check every
/// name against the shipped files, so a renamed texture or a changed icon font is caught here.
/// </summary>
public sealed partial class ThemeSourceTests
{
    private static string ThemeSource(string file) =>
        File.ReadAllText(Path.Combine(AssetFolder.Root, "..", "src", "Tallyfern.Game", "Framework", "Theme", file));

    [GeneratedRegex("\"((?:Textures|Fonts)/[^\"]+)\"")]
    private static partial Regex ResourcePath();

    [GeneratedRegex("public const string (\\w+) = \"\\\\u([0-9A-Fa-f]{4})\";")]
    private static partial Regex IconConstant();

    [Fact]
    public void Every_resource_the_theme_names_is_shipped()
    {
        var textures = JsonNode.Parse(File.ReadAllText(AssetFolder.PathOf("Textures/textures.json")))!.AsObject();
        var paths = ResourcePath().Matches(ThemeSource("ThemeAssets.cs")).Select(m => m.Groups[1].Value).ToList();
        Assert.NotEmpty(paths);
        Assert.All(paths, path =>
        {
            var name = path["Textures/".Length..];
            var isTexture = path.StartsWith("Textures/", StringComparison.Ordinal) && !Path.HasExtension(path);
            if (isTexture) Assert.True(textures.ContainsKey(name), $"{path} is not a generated texture");
            var file = isTexture ? path + ".png" : path;
            Assert.True(File.Exists(AssetFolder.PathOf(file)), $"{file} is missing");
        });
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
