/*
 * Checks the scene pictures: a distinct portrait JPEG for each chapter in both folders, the
 * fallback and crossword backgrounds, and a game picture softer than its home counterpart.
 * Pictures are found by path without extension, and SkiaSharp reads the format from the bytes, so
 * a PNG renamed to .jpg fails.
 */
using System.Security.Cryptography;
using SkiaSharp;
using Tallyfern.Content.Tests.Fixtures;

namespace Tallyfern.Content.Tests.Pictures;

[Collection(ShippedAssetsCollection.Name)]
public sealed class ShippedPictureTests(ShippedAssets assets)
{
    [Theory]
    [InlineData("Scenes/NewHome")]
    [InlineData("Scenes/Game")]
    public void Every_chapter_has_a_distinct_portrait_jpeg_of_modest_size(string folder)
    {
        // A new set for each folder, so the two folders may share a picture.
        var hashes = new HashSet<string>();
        foreach (var chapter in assets.Chapters)
        {
            // D6 pads the id to six digits: chapter 12 is looked up as 000012.
            var file = assets.ResourceFile($"{folder}/{chapter.Id:D6}");
            Assert.True(file is not null, $"{folder}: no picture for chapter {chapter.Id}");
            var bytes = File.ReadAllBytes(file);
            using var codec = SKCodec.Create(new MemoryStream(bytes));
            Assert.NotNull(codec);
            Assert.Equal(SKEncodedImageFormat.Jpeg, codec.EncodedFormat);
            Assert.True(codec.Info.Height > codec.Info.Width, $"{file} is not portrait");
            Assert.InRange(bytes.Length, 2_000, 300_000);
            // Add returns false for a hash already seen. Only byte-identical files are caught; a
            // re-encoded copy has another hash.
            Assert.True(hashes.Add(Convert.ToHexString(SHA256.HashData(bytes))), $"{file} repeats another chapter's picture");
        }
    }

    [Theory]
    [InlineData("Scenes/NewHome/000002")]
    [InlineData("Scenes/Game/000001")]
    [InlineData("Scenes/Game/cross_game_bg")]
    public void The_fallback_and_crossword_pictures_are_portrait_jpegs(string path)
    {
        var file = assets.ResourceFile(path);
        Assert.NotNull(file);
        using var codec = SKCodec.Create(new MemoryStream(File.ReadAllBytes(file)));
        Assert.Equal(SKEncodedImageFormat.Jpeg, codec.EncodedFormat);
        Assert.True(codec.Info.Height > codec.Info.Width, $"{file} is not portrait");
    }

    [Fact]
    public void The_game_picture_is_a_softer_copy_of_the_home_picture()
    {
        using var home = SKBitmap.Decode(assets.ResourceFile("Scenes/NewHome/000001"));
        using var game = SKBitmap.Decode(assets.ResourceFile("Scenes/Game/000001"));

        Assert.Equal(home.Width, game.Width);
        Assert.True(Contrast(game) < Contrast(home));
    }

    /// <summary>
    /// Standard deviation of brightness, sampled at every 16th pixel both ways. A flat picture
    /// gives 0; half at 0 and half at 200 gives a mean of 100 and a result of 100.
    /// </summary>
    private static double Contrast(SKBitmap bitmap)
    {
        var values = new List<double>();
        for (var y = 0; y < bitmap.Height; y += 16)
        {
            for (var x = 0; x < bitmap.Width; x += 16)
            {
                var c = bitmap.GetPixel(x, y);
                values.Add(0.3 * c.Red + 0.59 * c.Green + 0.11 * c.Blue);
            }
        }

        var mean = values.Average();
        return Math.Sqrt(values.Average(v => (v - mean) * (v - mean)));
    }
}
