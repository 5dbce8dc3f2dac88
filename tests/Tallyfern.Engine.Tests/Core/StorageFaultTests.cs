/*
 * Exercises AtomicFile's clean-up, FileLogSink and DataFolderLock under conditions a disk can
 * impose. Most tests work in a folder of their own under the system's temporary path, which
 * Dispose removes, while the log test swaps the disk for FullDiskStream. The lock tests tell two
 * refusals apart: held is true when another holder has the folder, and false when the folder
 * cannot be written.
 */
using Tallyfern.Engine;

namespace Tallyfern.Engine.Tests.Core;

/// <summary>What the disk does to the game's own files: writes cut short, a full disk, a folder held by another copy.</summary>
public sealed class StorageFaultTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tf-storage-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The log test never creates the folder, and Directory.Delete throws for a missing one.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void TemporaryFilesOfWritesCutShortAreRemovedUnlessTheirProcessLives()
    {
        var cache = Path.Combine(_dir, "HttpCache");
        Directory.CreateDirectory(cache);
        string Put(string folder, string name)
        {
            var path = Path.Combine(folder, name);
            File.WriteAllText(path, "x");
            return path;
        }
        // The number before ".tmp" is the id of the process that was writing. The callback below
        // calls only 777 alive, so 4242 and 4343 count as dead.
        var dead = Put(_dir, ".prefs.json.4242.tmp");
        var deadInCache = Put(cache, ".dic.4343.tmp");
        var alive = Put(_dir, ".lvlpgr.dat.777.tmp");
        // Built with the name this process would use. The callback does not call it alive, so the
        // clean-up has to spare its own process's files by itself.
        var mine = Put(_dir, Path.GetFileName(AtomicFile.TemporaryFor(Path.Combine(_dir, "exword.dat"))));
        // Ends in ".tmp" but carries no process id, so it is not a leftover of these writes and
        // must stay.
        var notOurs = Put(_dir, ".hidden.tmp");
        var save = Put(_dir, "prefs.json");

        // The two are dead and deadInCache; the second lies in a subfolder, so the sweep has to go
        // down into it.
        Assert.Equal(2, AtomicFile.RemoveStaleTemporaries(_dir, isAlive: pid => pid == 777));

        Assert.False(File.Exists(dead));
        Assert.False(File.Exists(deadInCache));
        Assert.All(new[] { alive, mine, notOurs, save }, f => Assert.True(File.Exists(f), f));
    }

    [Fact]
    public void A_LogOnAFullDiskLosesLinesButNeverTheGame()
    {
        var stream = new FullDiskStream();
        var sink = new FileLogSink(stream, "tallyfern.log");
        var error = new StringWriter();
        // Console.Error is shared by the whole process, so it is put back in the finally block
        // even when an assertion fails.
        var console = Console.Error;
        Console.SetError(error);
        try
        {
            sink.Write(LogLevel.Info, "first");
            sink.Write(LogLevel.Error, "second");
            // The stream starts out full, so both lines are lost whatever their level, and neither
            // write lets the exception out.
            Assert.Equal(2, sink.LostLines);
            stream.Full = false;
            // The first write that succeeds has to carry the note about the two lost lines ahead
            // of its own text.
            sink.Write(LogLevel.Info, "third");
            stream.Full = true;
            // Starts a second outage, which must not add a second console report, and leaves the
            // stream full while the sink is disposed.
            sink.Write(LogLevel.Info, "fourth");
            sink.Dispose();
        }
        finally { Console.SetError(console); }

        var written = System.Text.Encoding.UTF8.GetString(stream.Written.ToArray());
        Assert.Contains("2 log line(s) before this one could not be written", written);
        Assert.Contains("third", written);
        // Reported once on the console, however many lines are lost.
        Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_DataFolderServesOneCopyOfTheGameAtATime()
    {
        var folder = Path.Combine(_dir, "saves");
        using (var first = DataFolderLock.TryAcquire(folder, out bool held, out var problem))
        {
            Assert.NotNull(first);
            Assert.False(held);
            Assert.Null(problem);
            // Unix modes are not supported on Windows. Elsewhere the folder must be open to its
            // owner only, mode 700.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));

            // The first lock is still held by this same process, so a second attempt is refused
            // even without another process.
            Assert.Null(DataFolderLock.TryAcquire(folder, out held, out problem));
            Assert.True(held);
            Assert.Contains("another copy", problem);
        }
        // Let go when the first copy ends.
        using var again = DataFolderLock.TryAcquire(folder, out _, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_DataFolderThatCannotBeWrittenIsNamedAsSuch()
    {
        // A file where a parent folder should be: no one, root included, can make the folder.
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, "file"), "x");
        Assert.Null(DataFolderLock.TryAcquire(Path.Combine(_dir, "file", "saves"), out bool held, out var problem));
        Assert.False(held);
        Assert.Contains("cannot be written", problem);
    }

    [SkippableFact]
    public void A_DataFolderOnAFullDiskIsRefusedWithAReasonAndLeavesNoFileOfThisStart()
    {
        // A real full disk: a tiny memory-backed file system, filled to the last byte.
        Skip.IfNot(OperatingSystem.IsLinux() && Environment.UserName == "root", "mounting a small file system needs root on Linux");
        var disk = Path.Combine(_dir, "disk");
        Directory.CreateDirectory(disk);
        // Root may still be denied a mount, as in many containers; the test is then skipped, not
        // failed.
        Skip.IfNot(Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", disk), "no tmpfs could be mounted");
        try
        {
            var existing = Path.Combine(disk, "existing");
            Directory.CreateDirectory(existing);
            // Written before the disk is filled, so this folder already has its lock file, whereas
            // "fresh" has nothing yet.
            File.WriteAllText(Path.Combine(existing, DataFolderLock.FileName), "1\n");
            FillUp(Path.Combine(disk, "filler"));

            foreach (var folder in new[] { Path.Combine(disk, "fresh"), existing })
            {
                // Sorted because GetFiles promises no order, which would make the comparison below
                // unreliable.
                var before = Directory.Exists(folder) ? Directory.GetFiles(folder).Order().ToArray() : [];
                Assert.Null(DataFolderLock.TryAcquire(folder, out bool held, out var problem));
                Assert.False(held);
                Assert.Contains("cannot be written", problem);
                // Neither an empty lock of its own making nor the write check's temporary file stays behind.
                Assert.Equal(before, Directory.Exists(folder) ? Directory.GetFiles(folder).Order().ToArray() : []);
                Assert.Empty(Directory.GetFiles(folder, ".*"));
            }
        }
        finally
        {
            // Has to happen before Dispose, since a folder cannot be deleted while a file system
            // is mounted on it.
            Run("umount", disk);
        }
    }

    private static void FillUp(string path)
    {
        // A buffer size of 0 turns off FileStream's buffering, so each block reaches the file
        // system at once and the error comes out of Write.
        using var s = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[1024];
        // The full disk's IOException is the only way out of the loop; with 64k to fill, it comes
        // after 64 blocks at most.
        try { while (true) s.Write(block); }
        catch (IOException) { }
    }

    private static bool Run(string program, params string[] args)
    {
        var info = new System.Diagnostics.ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        try
        {
            using var process = System.Diagnostics.Process.Start(info)!;
            process.WaitForExit(10_000);
            // HasExited is tested first because ExitCode throws while the process is still
            // running, as it may be after the ten-second wait.
            return process.HasExited && process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the program is missing or cannot be started; false
            // lets a caller skip its test.
            return false;
        }
    }

    private sealed class FullDiskStream : Stream
    {
        public bool Full { get; set; } = true;
        public MemoryStream Written { get; } = new();
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => Written.Length;
        public override long Position { get => Written.Position; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        /// <summary>
        /// Stream's own span and single-byte writes end up here as well, so Full governs them too.
        /// A failed write stores nothing, which keeps Written to the bytes that were accepted.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count)
        {
            if (Full) throw new IOException("No space left on device");
            Written.Write(buffer, offset, count);
        }
    }
}
