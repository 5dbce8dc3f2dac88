namespace Tallyfern.Engine.Tests.Rendering;

/// <summary>
/// Decoded pixels wait outside the managed heap until the backend takes them: every way a picture lets them go frees
/// them exactly once, what the backend takes is its own, and a picture file spoilt after it was first read fails
/// clearly where it is decoded.
/// </summary>
public sealed class DecodedPixelsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tallyfern-decoded-" + Guid.NewGuid().ToString("N"));

    public DecodedPixelsTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    // Large enough for pages of its own, where a block freed twice or used once freed would fault.
    private const int Side = 160;

    private static byte[] Pattern()
    {
        var bytes = new byte[Side * Side * 4];
        for (int i = 0; i < bytes.Length; i++) bytes[i] = (byte)(i * 7);
        return bytes;
    }

    /// <summary>A picture decoded ahead, with every block its decoder handed out.</summary>
    private static (Texture Picture, List<NativePixels> Blocks) Decoded()
    {
        var blocks = new List<NativePixels>();
        var picture = new Texture(Side, Side, () =>
        {
            var block = NativePixels.CopyOf(Pattern());
            blocks.Add(block);
            return block;
        }, "pattern");
        picture.DecodeIfWanted();
        return (picture, blocks);
    }

    public static TheoryData<string> WaysToLetGo => ["read as an array", "let go once drawn", "replaced", "let go undrawn"];

    [Theory]
    [MemberData(nameof(WaysToLetGo))]
    public void Every_way_a_picture_lets_go_of_its_decoded_pixels_frees_them_once(string way)
    {
        var (picture, blocks) = Decoded();
        Assert.True(picture.IsDecoded);
        Assert.False(Assert.Single(blocks).IsClosed);

        switch (way)
        {
            case "read as an array": Assert.Equal(Pattern(), picture.Pixels); break;
            case "let go once drawn": picture.ReleasePixels(); break;
            case "replaced": picture.SetPixels(new byte[Side * Side * 4]); break;
            case "let go undrawn": Assert.Equal(Side * Side * 4, picture.LetGoIfUndrawn()); break;
        }

        Assert.True(blocks[0].IsClosed);
        // Let go once more, or asked for again, nothing is freed twice and the pixels are whole.
        picture.ReleasePixels();
        picture.LetGoIfUndrawn();
        Assert.Equal(way == "replaced" ? new byte[Side * Side * 4] : Pattern(), picture.Pixels);
    }

    [Fact]
    public void What_the_backend_takes_is_its_own_and_the_picture_decodes_again_when_asked()
    {
        var (picture, blocks) = Decoded();
        picture.TakePixels(out var taken, out var kept);
        Assert.Same(blocks[0], taken);
        Assert.Null(kept);
        Assert.True(picture.IsReleased);
        Assert.False(picture.IsDecoded);

        // The picture letting go now must not free what the backend is uploading from.
        picture.ReleasePixels();
        Assert.Equal(0, picture.LetGoIfUndrawn());
        Assert.False(taken!.IsClosed);
        Assert.Equal(Pattern(), taken.Span.ToArray());
        taken.Dispose();

        // Not decoded yet when taken: decoded there and then, into a block of the backend's own.
        picture.TakePixels(out var again, out _);
        Assert.Equal(2, blocks.Count);
        Assert.Same(blocks[1], again);
        again!.Dispose();

        // Pixels given in memory are only lent.
        var given = new Texture(2, 2, new byte[16], "given");
        given.TakePixels(out var none, out var lent);
        Assert.Null(none);
        Assert.Same(given.Pixels, lent);
        Assert.False(given.IsReleased);
    }

    public static TheoryData<string> SpoiltFiles => ["cut short", "grown", "gone"];

    [Theory]
    [MemberData(nameof(SpoiltFiles))]
    public void A_picture_file_spoilt_after_its_header_was_read_fails_clearly_when_decoded(string how)
    {
        var file = Path.Combine(_folder, "picture.png");
        var png = Images.EncodePng(Side, Side, Pattern());
        File.WriteAllBytes(file, png);
        var picture = Images.DecodeFile(file, "Textures/picture");
        Assert.Equal((Side, Side), (picture.Width, picture.Height));

        switch (how)
        {
            case "cut short": File.WriteAllBytes(file, png[..(png.Length / 2)]); break;
            case "grown": File.WriteAllBytes(file, Images.EncodePng(Side + 1, Side, new byte[(Side + 1) * Side * 4])); break;
            case "gone": File.Delete(file); break;
        }

        var e = Assert.Throws<InvalidDataException>(() => picture.Pixels);
        Assert.Contains("Textures/picture", e.Message);
        Assert.False(picture.IsDecoded);

        // Mended on disk, it decodes whole.
        File.WriteAllBytes(file, png);
        Assert.Equal(Pattern(), picture.Pixels);
    }
}
