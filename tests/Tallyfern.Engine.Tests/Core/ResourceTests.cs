/*
 * Checks how Resources finds, decodes and refuses files, using a throwaway folder on the real
 * disk. The constructor writes the folder first and then starts a HeadlessHost rooted there, so
 * the loads in the tests resolve against it; Dispose stops the host before deleting the folder.
 * Tests that count messages open a LogCapture before their first load, because a fault is reported
 * on the first request and not repeated.
 */
using System.Text;
using Tallyfern.Engine;

namespace Tallyfern.Engine.Tests.Core;

public sealed class ResourceTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "tf-res-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;

    public ResourceTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Levels"));
        // The preamble puts the bytes EF BB BF in front of the JSON, so a decoder that keeps the
        // mark would return one character too many.
        File.WriteAllBytes(Path.Combine(_root, "Levels", "judge1.json"), [.. Encoding.UTF8.GetPreamble(), .. "{\"a\":1}"u8.ToArray()]);
        File.WriteAllBytes(Path.Combine(_root, "Levels", "blob.bin"), [1, 2, 3]);
        _host = new HeadlessHost(resourceRoot: _root);
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void A_MissingPictureIsLoggedOnceByName()
    {
        using var log = new LogCapture();
        Assert.Null(Resources.Load<Sprite>("Textures/lost_button"));
        // Asks for the same name as another type: the two loads share one warning, so the
        // once-only rule goes by name.
        Assert.Null(Resources.Load<Texture>("Textures/lost_button"));
        Assert.Null(Resources.Load<Sprite>("Textures/other"));
        Assert.Single(log.Sink.Lines, l => l.Message.Contains("'Textures/lost_button' is missing", StringComparison.Ordinal) && l.Level == LogLevel.Warning);
        Assert.Single(log.Sink.Lines, l => l.Message.Contains("'Textures/other' is missing", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("random")]
    [InlineData("tables past the end")]
    public void A_DamagedFontIsRefusedWithoutTheRasteriserReadingPastIt(string damage)
    {
        var font = File.ReadAllBytes(Path.Combine(ResourceRoot.Find(), "Fonts", "DejaVuSans.ttf"));
        byte[] bytes = damage switch
        {
            "truncated" => font[..4000],
            "random" => RandomBytes(2000),
            _ => Patched(font),
        };
        Directory.CreateDirectory(Path.Combine(_root, "Fonts"));
        File.WriteAllBytes(Path.Combine(_root, "Fonts", "Broken-" + damage.Replace(' ', '-') + ".ttf"), bytes);
        using var log = new LogCapture();
        // Every label asks for its font; the fault is told once.
        for (int i = 0; i < 3; i++) Assert.Null(Resources.Load<Font>("Fonts/Broken-" + damage.Replace(' ', '-')));
        Assert.Single(log.Sink.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("is not a font file", StringComparison.Ordinal));

        static byte[] RandomBytes(int n)
        {
            var b = new byte[n];
            // The fixed seed gives the same bytes on each run, so a failure can be repeated.
            new Random(7).NextBytes(b);
            // A valid header, so only the table directory is wrong.
            b[0] = 0; b[1] = 1; b[2] = 0; b[3] = 0;
            return b;
        }

        static byte[] Patched(byte[] good)
        {
            // A 12-byte header comes first, then the first table's record with its tag at 0,
            // checksum at 4 and offset at 8. Byte 20 is thus the high byte of a big-endian offset,
            // which becomes at least 0x7F000000.
            var b = (byte[])good.Clone();
            // The first table's offset pointed far past the file.
            b[12 + 8] = 0x7F;
            return b;
        }
    }

    [Fact]
    public void TextAndBytesLoadByPathWithoutExtensionAndMissingOnesAreNull()
    {
        Assert.True(Resources.Exists("Levels/judge1"));
        Assert.Equal("{\"a\":1}", Resources.Load<string>("Levels/judge1")); // the byte-order mark is dropped
        Assert.Equal(new byte[] { 1, 2, 3 }, Resources.Load<byte[]>("Levels/blob"));
        Assert.False(Resources.Exists("Levels/judge1.json"));
        Assert.False(Resources.Exists("Levels/judge2"));
        Assert.Null(Resources.Load<string>("Levels/judge2"));
        // The path climbs out of the root and back to a file that does exist, so null here comes
        // from the form of the path.
        Assert.Null(Resources.Load<byte[]>("../" + Path.GetFileName(_root) + "/Levels/blob"));
    }
}
