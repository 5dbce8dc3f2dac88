/*
 * Checks the shipped PNG textures against their listed sizes and flags, their nine-slice borders
 * and a fresh drawing by the generator. TextureManifest supplies what is listed, and
 * TextureCatalog and TextureRenderer supply what should be drawn. Pixel checks run on decoded
 * bitmaps, while the last two tests look at whole folders.
 */
using SkiaSharp;
using Tallyfern.Content.Art;

namespace Tallyfern.Content.Tests.Assets;

public sealed class TextureAssetTests
{
    /// <summary>Pictures that fill their whole canvas: full-screen backgrounds and a repeating tile.</summary>
    private static readonly HashSet<string> FullBleed = ["chest_page_bg", "chest_page_bg_chapter", "snake_track"];

    public static TheoryData<string> ListedTextures() => new(TextureManifest.All.Keys);
    public static TheoryData<string> SlicedTextures() => new(TextureManifest.Slices.Select(p => p.Key));
    public static TheoryData<string> GeneratedTextures() => new(TextureCatalog.All().Select(s => s.Name));

    [Theory]
    [MemberData(nameof(ListedTextures))]
    public void Every_listed_texture_is_a_png_of_its_listed_size_with_something_drawn(string name)
    {
        var entry = TextureManifest.All[name];
        var bytes = File.ReadAllBytes(TextureManifest.FileOf(entry));
        // These eight bytes are the PNG signature. Skia decodes other formats too, so decoding
        // alone would not show that the file is a PNG.
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, bytes[..8]);
        using var bitmap = SKBitmap.Decode(bytes);
        Assert.NotNull(bitmap);
        Assert.Equal((entry.Width, entry.Height), (bitmap.Width, bitmap.Height));

        var pixels = bitmap.Pixels;
        // More than 2% of the pixels must be clearly visible: over 200 in a 100 by 100 picture.
        Assert.True(pixels.Count(p => p.Alpha > 40) > pixels.Length / 50, $"{name} is nearly empty");
        // Every texture but a background has a soft or transparent edge.
        if (!FullBleed.Contains(name)) Assert.Contains(pixels, p => p.Alpha < 255);

        // A pixel's colour is the gap between its strongest and weakest channel. (200, 200, 180)
        // has a gap of 20 and passes as grey, while (200, 200, 160) has 40 and counts as coloured.
        // Faint pixels, with alpha 96 or less, are ignored.
        if (entry.Tintable)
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
        Assert.True(TextureManifest.All.TryGetValue(name, out var entry), $"{name} has borders but is not listed");
        Assert.True(File.Exists(TextureManifest.FileOf(entry)), name);
        var border = TextureManifest.Slices[name]!.AsArray().Select(v => v!.GetValue<int>()).ToArray();

        Assert.Equal(4, border.Length);
        Assert.All(border, b => Assert.True(b > 0));
        // Entries 0 and 2 are measured against the width, 1 and 3 against the height. Borders of
        // 32 and 32 fail on a width of 64, since at least one pixel must remain between them.
        Assert.True(border[0] + border[2] < entry.Width, $"{name}: left and right borders leave no middle");
        Assert.True(border[1] + border[3] < entry.Height, $"{name}: top and bottom borders leave no middle");
    }

    [Theory]
    [MemberData(nameof(GeneratedTextures))]
    public void The_committed_texture_is_what_the_generator_draws_today(string name)
    {
        var recipe = TextureCatalog.All().Single(s => s.Name == name);
        using var image = TextureRenderer.Render(recipe);
        // The fresh drawing is encoded and decoded again so that both sides have been through PNG
        // before their pixels are compared.
        using var expected = SKBitmap.Decode(TextureRenderer.EncodePng(image));
        using var shipped = SKBitmap.Decode(File.ReadAllBytes(AssetFolder.PathOf(recipe.ResourcePath + ".png")));
        // Sizes must match before the pixel comparison, which uses one index for both arrays.
        Assert.Equal((expected.Width, expected.Height), (shipped.Width, shipped.Height));
        // Anti-aliasing may round a little differently on another processor; a changed drawing moves far more.
        var a = expected.Pixels;
        var b = shipped.Pixels;
        // A pixel counts as different when its worst channel is off by more than 6, alpha
        // included.
        var off = a.Where((p, i) => Math.Max(Math.Max(Math.Abs(p.Red - b[i].Red), Math.Abs(p.Green - b[i].Green)),
            Math.Max(Math.Abs(p.Blue - b[i].Blue), Math.Abs(p.Alpha - b[i].Alpha))) > 6).Count();
        // The allowance is one pixel in a thousand, rounded down: 65 for a 256 by 256 picture and
        // none below 1000 pixels.
        Assert.True(off <= a.Length / 1000, $"{name}: {off} pixels differ from a fresh drawing; run the art command");
        Assert.True(TextureManifest.All.TryGetValue(name, out var listed) && listed.ResourcePath == recipe.ResourcePath, $"{name} is not listed at {recipe.ResourcePath}");
        // This works both ways: borders listed for a recipe without a slice fail as well.
        Assert.Equal(recipe.Slice is not null, TextureManifest.Slices.ContainsKey(name));
    }

    [Fact]
    public void Every_picture_in_the_texture_folders_is_generated_and_a_chapter_badge_exists_for_every_chapter()
    {
        var generated = TextureCatalog.All().Select(r => AssetFolder.PathOf(r.ResourcePath + ".png")).ToHashSet(StringComparer.Ordinal);
        // Textures is searched at its top level only, Sprites with its subfolders.
        var onDisk = Directory.GetFiles(AssetFolder.PathOf("Textures"), "*.png")
            .Concat(Directory.GetFiles(AssetFolder.PathOf("Sprites"), "*.png", SearchOption.AllDirectories));
        Assert.All(onDisk, f => Assert.Contains(f, generated));

        var chapters = TextureCatalog.ChapterCount(AssetFolder.Root);
        // With a count of zero the loop below would check nothing and still pass.
        Assert.True(chapters > 0);
        for (var id = 1; id <= chapters; id++)
            Assert.True(File.Exists(AssetFolder.PathOf($"Sprites/Chapters/chapter_badge_{id:D3}.png")), $"chapter {id} has no badge");
    }

    [Fact]
    public void The_feature_art_stays_under_8_megabytes()
    {
        // All files under Sprites count, not just the pictures; those under Textures do not.
        var bytes = Directory.GetFiles(AssetFolder.PathOf("Sprites"), "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        Assert.True(bytes < 8L * 1024 * 1024, $"{bytes / 1024} KiB");
    }
}
