/*
 * Checks the committed fonts against fonts.json, which names a file per role and a code point per
 * icon. Two data methods read that manifest to produce the theory cases, so a new entry is tested
 * without a change here. The tests then open the files with SkiaSharp to check their format,
 * licence entry and glyph coverage.
 */
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Tallyfern.Content.Tests.Assets;

public sealed class FontAssetTests
{
    /// <summary>
    /// Parsed on first use and then shared by the test cases; the data methods below parse the file
    /// for themselves.
    /// </summary>
    private static readonly Lazy<JsonObject> Manifest = new(() =>
        JsonNode.Parse(File.ReadAllText(AssetFolder.PathOf("Fonts/fonts.json")))!.AsObject());

    /// <summary>The glyphs the game's screens ask the icon font for.</summary>
    private static readonly string[] RequiredIcons =
    [
        "coin", "hint", "big_hint", "hammer", "shuffle", "pause", "settings", "star", "lock", "gift", "chest", "trophy",
        "team", "shop", "play", "close", "back", "sound", "music", "info", "video",
    ];

    /// <summary>
    /// Only plain values are file names; the nested icon_codepoints object is filtered out.
    /// Distinct gives a file that serves several roles a single case.
    /// </summary>
    public static TheoryData<string> FontFiles() =>
        new(JsonNode.Parse(File.ReadAllText(AssetFolder.PathOf("Fonts/fonts.json")))!.AsObject()
            .Where(p => p.Value is JsonValue).Select(p => p.Value!.GetValue<string>()).Distinct());

    /// <summary>
    /// The union also makes a case for a required icon that the manifest lacks, so its absence
    /// shows up as a failure under that icon's name.
    /// </summary>
    public static TheoryData<string> Icons() =>
        new(RequiredIcons.Union(JsonNode.Parse(File.ReadAllText(AssetFolder.PathOf("Fonts/fonts.json")))!["icon_codepoints"]!.AsObject().Select(p => p.Key)));

    [Theory]
    [MemberData(nameof(FontFiles))]
    public void Every_font_file_named_is_a_true_type_or_open_type_font_with_a_licence_entry(string file)
    {
        var path = AssetFolder.PathOf("Fonts/" + file);
        var head = new byte[4];
        // ReadExactly throws if the file has fewer than four bytes, so a truncated font fails
        // here.
        using (var stream = File.OpenRead(path)) stream.ReadExactly(head);
        Assert.True(head.SequenceEqual(new byte[] { 0, 1, 0, 0 }) || head.SequenceEqual("OTTO"u8.ToArray()) || head.SequenceEqual("true"u8.ToArray()),
            $"{file} starts with {Convert.ToHexString(head)}");
        using var typeface = SKTypeface.FromFile(path);
        Assert.NotNull(typeface);
        Assert.False(string.IsNullOrWhiteSpace(typeface.FamilyName));
        Assert.Contains(file, File.ReadAllText(AssetFolder.PathOf("LICENSES.md")));
    }

    [Theory]
    [InlineData("display")]
    [InlineData("body")]
    public void The_text_fonts_cover_the_letters_digits_and_signs_the_game_shows(string role)
    {
        using var typeface = SKTypeface.FromFile(AssetFolder.PathOf("Fonts/" + Manifest.Value[role]!.GetValue<string>()));
        const string text = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+-×%,.!?:'\"()/";
        // Glyph 0 is the font's "missing" glyph, so a character that maps to it is not covered.
        var missing = text.Where(ch => typeface.GetGlyph(ch) == 0).ToArray();
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(Icons))]
    public void Every_icon_has_a_code_point_the_icon_font_draws(string icon)
    {
        var codes = Manifest.Value["icon_codepoints"]!.AsObject();
        Assert.True(codes.ContainsKey(icon), $"fonts.json lacks the icon '{icon}'");
        var text = codes[icon]!.GetValue<string>();
        Assert.StartsWith("U+", text);
        // The text after "U+" is read as hexadecimal: "U+0041" becomes 65.
        var codePoint = Convert.ToInt32(text[2..], 16);
        using var typeface = SKTypeface.FromFile(AssetFolder.PathOf("Fonts/" + Manifest.Value["icons"]!.GetValue<string>()));
        Assert.NotEqual(0, typeface.GetGlyph(codePoint));
    }
}
