using Tallyfern.Engine;

namespace Tallyfern.Engine.Tests.Core;

public sealed class PreferenceTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tf-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void ValuesSurviveARestartAndKeepTheirTypes()
    {
        var path = Path.Combine(_dir, "prefs.json");
        var a = new PreferenceStore(path);
        a.SetInt("usr_cur_lvl", 12);
        a.SetFloat("volume", 0.25f);
        a.SetString("name", "Ann \"A\" ü");
        a.SetString("gone", "x");
        a.DeleteKey("gone");
        Assert.True(a.Save());

        var b = new PreferenceStore(path);
        Assert.Equal(12, b.GetInt("usr_cur_lvl"));
        Assert.Equal(0.25f, b.GetFloat("volume"));
        Assert.Equal("Ann \"A\" ü", b.GetString("name"));
        Assert.False(b.HasKey("gone"));
        Assert.Equal(7, b.GetInt("name", 7)); // another type reads as the default
    }

    [Fact]
    public void A_SaveInterruptedMidwayLeavesThePreviousFileWhole()
    {
        var path = Path.Combine(_dir, "prefs.json");
        var a = new PreferenceStore(path);
        a.SetInt("coins", 100);
        a.Save();
        var before = File.ReadAllText(path);

        a.SetInt("coins", 5);
        a.StreamWrapper = s => new FailingStream(s, failAfter: 10);
        Assert.False(a.Save());
        Assert.Equal(before, File.ReadAllText(path));
        Assert.Equal(100, new PreferenceStore(path).GetInt("coins"));
        Assert.Single(Directory.GetFiles(_dir));
    }

    [Fact]
    public void A_CorruptFileStartsEmptyAndIsKeptAside()
    {
        Directory.CreateDirectory(_dir);
        var path = Path.Combine(_dir, "prefs.json");
        File.WriteAllText(path, "{\"ints\": {\"a\": 1");
        var store = new PreferenceStore(path);
        Assert.False(store.HasKey("a"));
        Assert.True(File.Exists(path + ".corrupt"));
    }

    private sealed class FailingStream(Stream inner, int failAfter) : Stream
    {
        private int _written;
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => inner.Position = value; }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count)
        {
            int room = Math.Max(0, failAfter - _written);
            inner.Write(buffer, offset, Math.Min(room, count));
            _written += count;
            if (_written > failAfter) throw new IOException("disk full");
        }
    }
}
