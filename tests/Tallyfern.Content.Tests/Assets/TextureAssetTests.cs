using System.Text.Json.Nodes;
using SkiaSharp;
using Tallyfern.Content.Art;

namespace Tallyfern.Content.Tests.Assets;

public sealed class TextureAssetTests
{
    private static readonly Lazy<JsonObject> Textures = new(() => Json("Textures/textures.json"));
    private static readonly Lazy<JsonObject> Slices = new(() => Json("Textures/slices.json"));

    private static JsonObject Json(string path) => JsonNode.Parse(File.ReadAllText(AssetFolder.PathOf(path)))!.AsObject();

    public static TheoryData<string> ListedTextures() => new(Json("Textures/textures.json").Select(p => p.Key));
    public static TheoryData<string> SlicedTextures() => new(Json("Textures/slices.json").Select(p => p.Key));
    public static TheoryData<string> GeneratedTextures() => new(TextureCatalog.All().Select(s => s.Name));

    [Theory]
    [MemberData(nameof(ListedTextures))]
    public void Every_listed_texture_is_a_png_of_its_listed_size_with_something_drawn(string name)
    {
        var path = AssetFolder.PathOf($"Textures/{name}.png");
        var bytes = File.ReadAllBytes(path);
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, bytes[..8]);
        using var bitmap = SKBitmap.Decode(bytes);
        Assert.NotNull(bitmap);
        var entry = Textures.Value[name]!;
        Assert.Equal((entry["width"]!.GetValue<int>(), entry["height"]!.GetValue<int>()), (bitmap.Width, bitmap.Height));

        var pixels = bitmap.Pixels;
        Assert.True(pixels.Count(p => p.Alpha > 40) > pixels.Length / 50, $"{name} is nearly empty");
        Assert.Contains(pixels, p => p.Alpha < 255); // every texture has a soft or transparent edge

        if (entry["tintable"]!.GetValue<bool>())
        {
            // A texture meant for tinting must be white or grey, or the tint comes out muddy.
            var coloured = pixels.Count(p => p.Alpha > 96 && Math.Max(p.Red, Math.Max(p.Green, p.Blue)) - Math.Min(p.Red, Math.Min(p.Green, p.Blue)) > 28);
            Assert.True(coloured == 0, $"{name}: {coloured} coloured pixels");
        }
    }

    [Theory]
    [MemberData(nameof(SlicedTextures))]
    public void Every_nine_slice_texture_exists_and_keeps_a_stretchable_middle(string name)
    {
        Assert.True(File.Exists(AssetFolder.PathOf($"Textures/{name}.png")), name);
        var border = Slices.Value[name]!.AsArray().Select(v => v!.GetValue<int>()).ToArray();
        var size = Textures.Value[name]!;
        var (width, height) = (size["width"]!.GetValue<int>(), size["height"]!.GetValue<int>());

        Assert.Equal(4, border.Length);
        Assert.All(border, b => Assert.True(b > 0));
        Assert.True(border[0] + border[2] < width, $"{name}: left and right borders leave no middle");
        Assert.True(border[1] + border[3] < height, $"{name}: top and bottom borders leave no middle");
    }

    [Theory]
    [MemberData(nameof(GeneratedTextures))]
    public void The_committed_texture_is_what_the_generator_draws_today(string name)
    {
        var recipe = TextureCatalog.All().Single(s => s.Name == name);
        using var image = TextureRenderer.Render(recipe);
        using var expected = SKBitmap.Decode(TextureRenderer.EncodePng(image));
        using var shipped = SKBitmap.Decode(File.ReadAllBytes(AssetFolder.PathOf($"Textures/{name}.png")));
        Assert.Equal((expected.Width, expected.Height), (shipped.Width, shipped.Height));
        // Anti-aliasing may round a little differently on another processor; a changed drawing moves far more.
        var a = expected.Pixels;
        var b = shipped.Pixels;
        var off = a.Where((p, i) => Math.Max(Math.Max(Math.Abs(p.Red - b[i].Red), Math.Abs(p.Green - b[i].Green)),
            Math.Max(Math.Abs(p.Blue - b[i].Blue), Math.Abs(p.Alpha - b[i].Alpha))) > 6).Count();
        Assert.True(off <= a.Length / 1000, $"{name}: {off} pixels differ from a fresh drawing; run the art command");
        Assert.True(Textures.Value.ContainsKey(name));
        Assert.Equal(recipe.Slice is not null, Slices.Value.ContainsKey(name));
    }
}
