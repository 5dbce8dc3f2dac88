/*
 * Checks how Images handles picture bytes such as a download may bring: a good PNG keeps its size
 * and pixels through encoding and decoding, while damaged or oversized input gives null and a log
 * line, not an exception. Png builds valid input, and RefusedPicture derives the bad cases from a
 * label.
 */
namespace Tallyfern.Engine.Tests.Net;

public sealed class PictureDownloadTests
{
    private static byte[] Png(int width, int height)
    {
        // Red follows the byte index, so for 5 by 3 it runs 0, 4, 8 up to 56 and a misplaced pixel
        // shows.
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i += 4) (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)(i % 251), 40, 200, 255);
        return Images.EncodePng(width, height, rgba);
    }

    [Fact]
    public void A_downloaded_picture_survives_a_png_round_trip()
    {
        var original = Images.TryDecode(Png(5, 3), "avatar");

        Assert.NotNull(original);
        var again = Images.TryDecode(Images.TryEncodePng(original), "avatar again");
        Assert.NotNull(again);
        Assert.Equal((5, 3), (again.Width, again.Height));
        Assert.Equal(original.Pixels, again.Pixels);
    }

    // Built inside the test: an 8 MB row in the theory data would be serialised at every test discovery.
    private static byte[]? RefusedPicture(string label)
    {
        // A PNG's signature and header chunk take 33 bytes, so scrambling past index 40 leaves the
        // size readable and spoils what follows.
        var png = Png(4, 4);
        return label switch
        {
            "nothing" => null,
            "empty" => [],
            "html error page" => "<html><body>502 Bad Gateway</body></html>"u8.ToArray(),
            "cut-off png" => png[..(png.Length / 2)],
            "png header with scrambled data" => png.Select((b, i) => i > 40 ? (byte)(b ^ 0xA5) : b).ToArray(),
            "too wide" => Png(Images.MaxDownloadDimension + 1, 1),
            "too many bytes" => new byte[Images.MaxDownloadBytes + 1],
            _ => throw new ArgumentOutOfRangeException(nameof(label)),
        };
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("empty")]
    [InlineData("html error page")]
    [InlineData("cut-off png")]
    [InlineData("png header with scrambled data")]
    [InlineData("too wide")]
    [InlineData("too many bytes")]
    public void Damaged_or_oversized_pictures_give_null_and_a_log_line(string label)
    {
        var bytes = RefusedPicture(label);
        var sink = new MemoryLogSink();
        // Removed again in the finally block, so a failed assertion does not leave the sink
        // registered.
        Log.AddFlowSink(sink);
        try
        {
            // The label is passed as the picture's name, which the log line must then contain.
            Assert.Null(Images.TryDecode(bytes, label));
            Assert.Contains(sink.Lines, l => l.Message.Contains(label, StringComparison.Ordinal));
        }
        finally { Log.RemoveFlowSink(sink); }
    }
}
