/*
 * Checks FileUtil's text and byte helpers on real files in the test host's data folder. The
 * helpers report success by their return value. A missing file is a quiet false, while a file that
 * exists but cannot be read, or a path that cannot be written, also leaves an error in the log.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Tests.Framework.Storage;

public sealed class FileUtilTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    private string PathOf(string name) => Path.Combine(_host.DataFolder, name);

    [Fact]
    public void Text_is_written_whole_with_a_byte_order_mark_and_read_with_or_without_one()
    {
        var path = PathOf("notes.txt");
        Assert.True(FileUtil.SaveString(path, "a much longer text than the next"));
        // Shorter than the text before it, so any tail left from the first save would show in the
        // byte comparison.
        Assert.True(FileUtil.SaveString(path, "abc"));
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF, (byte)'a', (byte)'b', (byte)'c' }, File.ReadAllBytes(path));
        Assert.True(FileUtil.LoadString(path, out var text));
        Assert.Equal("abc", text);

        File.WriteAllBytes(path, "plain"u8.ToArray());
        Assert.True(FileUtil.LoadString(path, out text));
        Assert.Equal("plain", text);
        // A single match means the saves left no temporary file behind.
        Assert.Single(Directory.GetFiles(_host.DataFolder, "*notes*"));
    }

    [Fact]
    public void Missing_files_are_not_errors_but_unreadable_ones_are_logged()
    {
        Assert.False(FileUtil.LoadString(PathOf("none.txt"), out var text));
        Assert.Null(text);
        Assert.False(FileUtil.LoadBin(PathOf("none.bin"), out _));
        Assert.Empty(_host.Log.Lines);

        var folder = PathOf("a-folder");
        Directory.CreateDirectory(folder);
        var locked = Path.Combine(folder, "x");
        File.WriteAllText(locked, "x");
        // Root reads any file, so the unreadable case can only be shown as another user.
        if (OperatingSystem.IsLinux() && Environment.UserName != "root")
        {
            // The file can still be deleted afterwards, since on Linux that depends on the
            // folder's permissions.
            File.SetUnixFileMode(locked, UnixFileMode.None);
            Assert.False(FileUtil.LoadString(locked, out _));
            Assert.True(_host.Log.Contains($"Load file '{locked}' failed!", LogLevel.Error));
        }

        // A folder already holds this path, so the save fails for every user, root included.
        Assert.False(FileUtil.SaveString(folder, "over a folder"));
        Assert.True(_host.Log.Contains($"Save file '{folder}' failed!", LogLevel.Error));
    }

    [Fact]
    public void Bytes_go_into_folders_made_on_the_way()
    {
        // Neither folder exists yet, so SaveBin has to create both levels.
        var path = PathOf(Path.Combine("deep", "er", "data.bin"));
        Assert.True(FileUtil.SaveBin(path, new byte[] { 1, 2, 3 }));
        Assert.True(FileUtil.LoadBin(path, out var bytes));
        Assert.Equal(new byte[] { 1, 2, 3 }, bytes);
    }
}
