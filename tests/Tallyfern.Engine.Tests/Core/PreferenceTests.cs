/*
 * Checks that stored preferences survive restarts, failed saves and damaged files, and that saving
 * stays cheap in memory. Each test works in a folder of its own and plays a restart by opening a
 * second store on the same path, so what it reads must have come from disk. Failures are made
 * either by putting something unfit where the file belongs or by wrapping the store's output in a
 * stream that breaks after a set number of bytes. Log captures then show what was reported.
 */
using Tallyfern.Engine;

namespace Tallyfern.Engine.Tests.Core;

public sealed class PreferenceTests : IDisposable
{
    /// <summary>
    /// A new name for each test, as xUnit makes a new instance every time. The folder itself is not
    /// created here: the store makes it when saving, and tests that write files first create it
    /// themselves.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tf-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Deleting a folder that does not exist throws, so a test that never got as far as making
        // it would fail a second time here.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void ValuesSurviveARestartAndKeepTheirTypes()
    {
        var path = Path.Combine(_dir, "prefs.json");
        var a = new PreferenceStore(path);
        a.SetInt("usr_cur_lvl", 12);
        a.SetFloat("volume", 0.25f);
        // Quotes and a letter outside ASCII, so the text only comes back whole if escaping and
        // encoding match on both ways.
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
    public void TheGamesPeriodicSaveCostsNoMemoryWhetherSomethingChangedOrNot()
    {
        var store = new PreferenceStore(Path.Combine(_dir, "prefs.json"));
        for (int i = 0; i < 300; i++) store.SetString("key" + i, new string('x', 30));
        // This first save is left out of the measurement, since it may have to set up the buffers
        // that later ones reuse.
        store.Save();
        // Starting from the largest value lets the first measurement always replace it in
        // Math.Min.
        long unchanged = long.MaxValue, changed = long.MaxValue;
        // The quietest of a few tries: anything else on this thread only adds.
        for (int attempt = 0; attempt < 3; attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Nothing was set since the last save, so this measures a save with no change.
            store.Save();
            unchanged = Math.Min(unchanged, GC.GetAllocatedBytesForCurrentThread() - before);
            // Sets a new value in each round, so the next save has something to write. The counter
            // is read again after this line, which keeps SetInt's own allocations out of the
            // result.
            store.SetInt("coins", attempt);
            before = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(store.Save());
            changed = Math.Min(changed, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, unchanged);
        // A file of some 12 KB is written from buffers kept between saves; on Linux through the system's own calls,
        // with names worked out once. Elsewhere the file's stream and its names are new at each save.
        if (OperatingSystem.IsLinux()) Assert.Equal(0, changed);
        else Assert.InRange(changed, 1, 4096);
        // The last round stored 2, so reading it back shows that the measured saves really wrote
        // the file.
        Assert.Equal(2, new PreferenceStore(store.FilePath).GetInt("coins"));
        // The pattern matches the temporary files a save writes before renaming; none may be left
        // over.
        Assert.Empty(Directory.GetFiles(_dir, ".*.tmp"));
    }

    [Fact]
    public void A_SaveAfterTheFolderWentAwayMakesItAgain()
    {
        var path = Path.Combine(_dir, "nested", "prefs.json");
        var store = new PreferenceStore(path);
        store.SetInt("coins", 1);
        Assert.True(store.Save());
        // Removes only the nested folder, file included, while the store lives on. The next save
        // can't rely on a folder it made earlier.
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        store.SetInt("coins", 2);
        Assert.True(store.Save());
        Assert.Equal(2, new PreferenceStore(path).GetInt("coins"));
    }

    [Fact]
    public void A_SaveThatCannotReplaceTheFileLeavesNoTemporaryAndSavesOnceItCan()
    {
        // A folder with something in it where the file should be: the rename over it is refused.
        var path = Path.Combine(_dir, "prefs.json");
        // The store is opened before the folder takes the file's place: opening it afterwards
        // would throw, as a path that cannot be read stops the start.
        var store = new PreferenceStore(path);
        Directory.CreateDirectory(Path.Combine(path, "in-the-way"));
        using var log = new LogCapture();
        store.SetInt("coins", 3);
        Assert.False(store.Save());
        Assert.True(log.Sink.Contains("Saving preferences", LogLevel.Error));
        Assert.Empty(Directory.GetFiles(_dir, ".*.tmp"));
        Directory.Delete(path, recursive: true);
        // Nothing is set again after the failed save, so this succeeds with the right value only
        // if the store still holds the change as unsaved.
        Assert.True(store.Save());
        Assert.Equal(3, new PreferenceStore(path).GetInt("coins"));
    }

    [Fact]
    public void A_LongRecordFullOfQuotesReadsBackAndASaveOnAnotherThreadBorrowsNoNewBuffer()
    {
        var store = new PreferenceStore(Path.Combine(_dir, "prefs.json"));
        // Mixes what JSON must escape, such as quotes, a backslash, a line break and a control
        // character, with a two-byte letter and an emoji made of two UTF-16 units. Over 800
        // entries, some of these are likely to fall on the edge of any buffer used in pieces.
        var record = string.Concat(Enumerable.Range(0, 800).Select(i => $"{{\"id\":{i},\"name\":\"ü<&>\\\u0001\n😀\"}},"));
        store.SetString("record", record);
        store.SetString("short", "a \"b\"");
        Assert.True(store.Save());
        long onAnotherThread = long.MaxValue;
        // The quietest of a few tries, each on a thread of its own.
        for (int attempt = 0; attempt < 3; attempt++)
        {
            store.SetInt("coins", attempt);
            long allocated = 0;
            // Allocation is counted per thread, so both readings are taken on the new thread
            // itself. Each round needs a fresh one, because a thread that has saved before may
            // already hold buffers.
            var thread = new Thread(() =>
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                Assert.True(store.Save());
                allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            });
            thread.Start();
            // Waiting here makes sure that the thread has finished before its result is read.
            thread.Join();
            onAnotherThread = Math.Min(onAnotherThread, allocated);
        }
        // The record escaped is some 60 KB: a buffer of its size would be borrowed anew on every new thread.
        Assert.InRange(onAnotherThread, 0, 16 * 1024);
        var back = new PreferenceStore(store.FilePath);
        Assert.Equal(record, back.GetString("record"));
        Assert.Equal("a \"b\"", back.GetString("short"));
        Assert.Equal(2, back.GetInt("coins"));
    }

    [Fact]
    public void A_SaveInterruptedMidwayLeavesThePreviousFileWhole()
    {
        var path = Path.Combine(_dir, "prefs.json");
        var a = new PreferenceStore(path);
        a.SetInt("coins", 100);
        a.Save();
        // Taken after the good save, to compare the whole file and not just one value.
        var before = File.ReadAllText(path);

        a.SetInt("coins", 5);
        // The stream breaks after 10 bytes, so the new content is only partly written. The old
        // file stays whole because the save writes to a temporary file first.
        a.StreamWrapper = s => new FailingStream(s, failAfter: 10);
        Assert.False(a.Save());
        Assert.Equal(before, File.ReadAllText(path));
        Assert.Equal(100, new PreferenceStore(path).GetInt("coins"));
        Assert.Empty(Directory.GetFiles(_dir, ".*.tmp"));
    }

    /// <summary>
    /// The cases differ in kind: JSON cut off midway, an empty file, text that is no JSON at all,
    /// and valid JSON whose top level is an array instead of an object.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"a\": 1")]
    [InlineData("")]
    [InlineData("\u0001\u0002garbage\u00ff")]
    [InlineData("[1, 2, 3]")]
    public void A_BrokenFileIsKeptAsideAndTheLastGoodCopyComesBack(string broken)
    {
        var path = Path.Combine(_dir, "prefs.json");
        var good = new PreferenceStore(path);
        good.SetInt("usr_cur_lvl", 37);
        good.Save();
        _ = new PreferenceStore(path); // a start that loads it well keeps it as the last good copy

        using var log = new LogCapture();
        // Overwritten only after the second store has loaded the good file; before that there
        // would be no last good copy to come back to.
        File.WriteAllText(path, broken);
        var store = new PreferenceStore(path);

        Assert.Equal(37, store.GetInt("usr_cur_lvl"));
        // Exactly one copy is set aside, and it holds the broken text unchanged, so it can still
        // be looked into.
        var aside = Assert.Single(Directory.GetFiles(_dir, "prefs.json.corrupt-*"));
        Assert.Equal(broken, File.ReadAllText(aside));
        Assert.True(log.Sink.Contains("is unreadable", LogLevel.Error));
        Assert.True(log.Sink.Contains("restored from the last good copy", LogLevel.Warning));
        // The next save puts the restored progress back in place of the broken file.
        Assert.True(store.Save());
        Assert.Equal(37, new PreferenceStore(path).GetInt("usr_cur_lvl"));
    }

    [Fact]
    public void A_FileFarLargerThanPreferencesCanBeIsNotReadButKeptAsideForTheLastGoodCopy()
    {
        var path = Path.Combine(_dir, "prefs.json");
        var good = new PreferenceStore(path);
        good.SetInt("usr_cur_lvl", 37);
        good.Save();
        _ = new PreferenceStore(path);
        // Create empties the good file, and SetLength stretches it to 17 MB without writing
        // content. The using block closes it before the store opens the same path.
        using (var padded = new FileStream(path, FileMode.Create)) padded.SetLength(17L * 1024 * 1024);

        using var log = new LogCapture();
        var store = new PreferenceStore(path);

        Assert.Equal(37, store.GetInt("usr_cur_lvl"));
        Assert.Single(Directory.GetFiles(_dir, "prefs.json.corrupt-*"));
        Assert.True(log.Sink.Contains("It is 17 MB, more than the 16 MB", LogLevel.Error));
    }

    [Fact]
    public void BrokenFilesInARowAreEachKeptUpToAFew()
    {
        Directory.CreateDirectory(_dir);
        var path = Path.Combine(_dir, "prefs.json");
        using var log = new LogCapture();
        // Two more broken files than are kept, so the oldest two must go. If the constant were 3,
        // files 0 to 4 would be written, and 4 must be among the three left.
        for (int i = 0; i < PreferenceStore.KeptCorruptCopies + 2; i++)
        {
            File.WriteAllText(path, "{ broken " + i);
            var store = new PreferenceStore(path);
            // No good file was ever loaded here, so there is nothing to restore and the store
            // comes up empty.
            Assert.False(store.HasKey("a"));
        }
        // A set of the contents, so copies with equal text would count once and fail the check
        // below.
        var kept = Directory.GetFiles(_dir, "prefs.json.corrupt-*").Select(File.ReadAllText).ToHashSet();
        Assert.Equal(PreferenceStore.KeptCorruptCopies, kept.Count);
        // The newest faults are the ones kept.
        Assert.Contains("{ broken " + (PreferenceStore.KeptCorruptCopies + 1), kept);
        Assert.True(log.Sink.Contains("starts afresh", LogLevel.Error));
    }

    [Fact]
    public void A_FileThatCannotBeReadStopsTheStartAndIsLeftAlone()
    {
        // A folder where the file should be stands for any file the game may not read (root reads every file).
        var path = Path.Combine(_dir, "prefs.json");
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside"), "x");
        var e = Assert.Throws<StoredFileUnreadableException>(() => new PreferenceStore(path));
        Assert.Contains(path, e.Message);
        Assert.True(File.Exists(Path.Combine(path, "inside")));
        // GetFiles lists files and not folders, so an empty result means that nothing was set
        // aside or written next to the path.
        Assert.Empty(Directory.GetFiles(_dir));
    }

    [Fact]
    public void A_SaveThatKeepsFailingIsReportedOnceAndNothingIsLost()
    {
        var path = Path.Combine(_dir, "prefs.json");
        var store = new PreferenceStore(path);
        store.SetInt("coins", 1);
        store.Save();
        using var log = new LogCapture();
        // With a limit of 0 the first write of any byte fails.
        store.StreamWrapper = s => new FailingStream(s, failAfter: 0);
        for (int i = 2; i < 6; i++)
        {
            store.SetInt("coins", i);
            Assert.False(store.Save());
        }
        // Four saves fail, for the values 2 to 5, yet only one line of warning level or above may
        // appear.
        Assert.Single(log.Sink.Lines, l => l.Level >= LogLevel.Warning);
        store.StreamWrapper = null;
        Assert.True(store.Save());
        // The last value set comes back, though each save that should have written it failed
        // before the wrapper was removed.
        Assert.Equal(5, new PreferenceStore(path).GetInt("coins"));
        Assert.True(log.Sink.Contains("saved to", LogLevel.Info));
    }

    /// <summary>
    /// Stands in for a disk that fills up: it passes on the first failAfter bytes, then throws. It
    /// only writes, so reading, seeking and resizing throw.
    /// </summary>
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
            // Never negative, even once the limit is passed. With a limit of 10, a write of 25
            // bytes passes on 10, counts 25 and throws; a further write finds 10 - 25 = -15, taken
            // as 0, and passes on nothing.
            int room = Math.Max(0, failAfter - _written);
            inner.Write(buffer, offset, Math.Min(room, count));
            _written += count;
            // Checked after writing, so the part that fits is really there, as with a true
            // half-written file. Reaching the limit exactly is still allowed.
            if (_written > failAfter) throw new IOException("disk full");
        }
    }
}
