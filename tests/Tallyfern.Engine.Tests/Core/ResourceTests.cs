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
    public void TextAndBytesLoadByPathWithoutExtensionAndMissingOnesAreNull()
    {
        Assert.True(Resources.Exists("Levels/judge1"));
        Assert.Equal("{\"a\":1}", Resources.Load<string>("Levels/judge1")); // the byte-order mark is dropped
        Assert.Equal(new byte[] { 1, 2, 3 }, Resources.Load<byte[]>("Levels/blob"));
        Assert.False(Resources.Exists("Levels/judge1.json"));
        Assert.False(Resources.Exists("Levels/judge2"));
        Assert.Null(Resources.Load<string>("Levels/judge2"));
        Assert.Null(Resources.Load<byte[]>("../" + Path.GetFileName(_root) + "/Levels/blob"));
    }
}
