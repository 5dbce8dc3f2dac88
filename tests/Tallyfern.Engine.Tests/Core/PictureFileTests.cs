namespace Tallyfern.Engine.Tests.Core;

/// <summary>
/// A picture read from the game's folder keeps its file's bytes only until it is first decoded: decoded again
/// (once its pixels were let go), it reads the file anew, and a file gone or changed since counts as a damaged picture.
/// </summary>
public sealed class PictureFileTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "tallyfern-pictures-" + Guid.NewGuid().ToString("N"));

    public PictureFileTests() => Directory.CreateDirectory(_root);

    public void Dispose()
    {
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private static byte[] Png(int width, int height, byte red)
    {
        var rgba = new byte[width * height * 4];
        for (int p = 0; p < rgba.Length; p += 4)
        {
            rgba[p] = red;
            rgba[p + 3] = 255;
        }
        return Images.EncodePng(width, height, rgba);
    }

    private string PicturePath => Path.Combine(_root, "pic.png");

    [Fact]
    public void Pixels_decoded_again_come_from_the_file_as_it_is_now()
    {
        File.WriteAllBytes(PicturePath, Png(4, 3, 10));
        var picture = new ResourceStore(_root).LoadTexture("pic")!;
        Assert.Equal(10, picture.Pixels[0]);
        picture.ReleasePixels();

        File.WriteAllBytes(PicturePath, Png(4, 3, 200));
        Assert.Equal(200, picture.Pixels[0]);
        Assert.Equal(4 * 3 * 4, picture.Pixels.Length);
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("resized")]
    [InlineData("garbage")]
    public void A_file_gone_or_changed_before_decoding_again_is_a_damaged_picture(string change)
    {
        File.WriteAllBytes(PicturePath, Png(4, 3, 10));
        var picture = new ResourceStore(_root).LoadTexture("pic")!;
        _ = picture.Pixels;
        picture.ReleasePixels();

        if (change == "deleted") File.Delete(PicturePath);
        else if (change == "resized") File.WriteAllBytes(PicturePath, Png(5, 3, 10));
        else File.WriteAllBytes(PicturePath, [1, 2, 3, 4]);
        Assert.ThrowsAny<Exception>(() => picture.Pixels);
        if (change != "garbage") Assert.Throws<InvalidDataException>(() => picture.Pixels);
    }
}
