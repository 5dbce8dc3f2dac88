/*
 * Exercises CacheUtil on real files in the test host's data folder: round trips, failing saves and
 * files it must not accept. ProgressRecord and OrderRecord carry different tags, so one can stand
 * as the wrong class for the other, and ProgressRecord.FailHalfway makes a save break on demand.
 * For a file it cannot use Load throws where TryLoad returns false, and a damaged or oversized
 * file is also renamed aside and logged.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Tests.Framework.Storage;

public sealed class CacheUtilTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose()
    {
        // The flag is static and outlives this object, so a test that stopped early would
        // otherwise make later saves fail.
        ProgressRecord.FailHalfway = false;
        _host.Dispose();
    }

    [Fact]
    public void A_saved_record_loads_equal_and_survives_a_restart()
    {
        // A missing file gives null, not an exception.
        Assert.Null(CacheUtil<ProgressRecord>.Load("lvlpgr.dat"));
        var record = new ProgressRecord(12, new List<string> { "ANT", "TAN" });
        Assert.True(CacheUtil<ProgressRecord>.Save(record, "lvlpgr.dat"));

        _host.Host.Restart();
        Assert.Equal(record, CacheUtil<ProgressRecord>.Load("lvlpgr.dat"));
        // The name may hold a subfolder, which the test does not create first.
        Assert.True(CacheUtil<ProgressRecord>.Save(record, Path.Combine("usr_cur_pgr_stat", "5")));
    }

    [Fact]
    public void An_interrupted_save_reports_failure_and_keeps_the_last_good_record()
    {
        var good = new ProgressRecord(3, new List<string> { "SEA" });
        CacheUtil<ProgressRecord>.Save(good, "lvlpgr.dat");

        ProgressRecord.FailHalfway = true;
        // The record throws after its level has been written and flushed, so the save breaks with
        // output already begun.
        Assert.False(CacheUtil<ProgressRecord>.Save(new ProgressRecord(4, new List<string>()), "lvlpgr.dat"));
        Assert.True(_host.Log.Contains($"Save file '{CacheUtil<ProgressRecord>.GetPath("lvlpgr.dat")}' failed!", LogLevel.Error));

        Assert.Equal(good, CacheUtil<ProgressRecord>.Load("lvlpgr.dat"));
        // The pattern is open at both ends, so a leftover temporary file named after the record
        // would be counted too.
        Assert.Single(Directory.GetFiles(_host.DataFolder, "*lvlpgr*"));
    }

    [Fact]
    public void A_save_that_keeps_failing_is_reported_once_until_it_works_again()
    {
        var path = CacheUtil<ProgressRecord>.GetPath("lvlpgr.dat");
        var record = new ProgressRecord(5, new List<string> { "OWL" });
        ProgressRecord.FailHalfway = true;
        for (int i = 0; i < 4; i++) Assert.False(CacheUtil<ProgressRecord>.Save(record, "lvlpgr.dat"));
        // Counts from Warning up, so a repeat logged at a lower severity than Error would still
        // fail the test.
        Assert.Single(_host.Log.Lines, l => l.Level >= LogLevel.Warning && l.Message.StartsWith($"Save file '{path}' failed!", StringComparison.Ordinal));

        ProgressRecord.FailHalfway = false;
        Assert.True(CacheUtil<ProgressRecord>.Save(record, "lvlpgr.dat"));
        Assert.True(_host.Log.Contains($"Save file '{path}' works again.", LogLevel.Info));
        ProgressRecord.FailHalfway = true;
        Assert.False(CacheUtil<ProgressRecord>.Save(record, "lvlpgr.dat"));
        // One line for each run of failures: the successful save in between rearms the report.
        Assert.Equal(2, _host.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.StartsWith($"Save file '{path}' failed!", StringComparison.Ordinal)));
        Assert.Equal(record, CacheUtil<ProgressRecord>.Load("lvlpgr.dat"));
    }

    [Fact]
    public void A_file_of_another_record_class_is_refused_without_building_anything()
    {
        CacheUtil<OrderRecord>.Save(new OrderRecord(new[] { 2, 0, 1 }), "pidx.dat");

        var error = Assert.Throws<InvalidCastException>(() => CacheUtil<ProgressRecord>.Load("pidx.dat"));
        Assert.Contains("test_order", error.Message);
        Assert.False(CacheUtil<ProgressRecord>.TryLoad("pidx.dat", out var none));
        Assert.Null(none);
        // Refusal leaves the file in place and readable by its own class, unlike a damaged file,
        // which is moved.
        Assert.Equal(new[] { 2, 0, 1 }, CacheUtil<OrderRecord>.Load("pidx.dat")!.Indexes);
    }

    /// <summary>
    /// The cases are a level of the wrong type, JSON cut short, a missing record tag and content
    /// that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"record\":\"test_progress\",\"data\":{\"level\":\"x\"}}")]
    [InlineData("{\"record\":\"test_progress\"")]
    [InlineData("{\"data\":{}}")]
    [InlineData("\u0000\u0001binary")]
    public void A_damaged_record_file_fails_clearly_and_is_logged(string content)
    {
        Directory.CreateDirectory(_host.DataFolder);
        File.WriteAllText(CacheUtil<ProgressRecord>.GetPath("nmspf.dat"), content);
        Assert.Throws<InvalidDataException>(() => CacheUtil<ProgressRecord>.Load("nmspf.dat"));
        // The line says why, and where the broken file went before a fresh record replaces it.
        var line = Assert.Single(_host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("Load file '", StringComparison.Ordinal)).Message;
        var aside = Assert.Single(Directory.GetFiles(_host.DataFolder, "nmspf.dat.corrupt-*"));
        Assert.Contains(aside, line);
        // Beyond the fixed opening and the path of the moved file, more than 20 characters must
        // remain, which leaves room for the reason.
        Assert.True(line.Length > $"Load file '{CacheUtil<ProgressRecord>.GetPath("nmspf.dat")}' failed! ".Length + aside.Length + 20, line);
        Assert.Equal(content, File.ReadAllText(aside));
        // Moved, not copied: the next load finds no file, and says nothing more.
        Assert.False(CacheUtil<ProgressRecord>.TryLoad("nmspf.dat", out _));
        Assert.Single(_host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Single(Directory.GetFiles(_host.DataFolder, "nmspf.dat*"));
    }

    [Fact]
    public void A_record_file_far_larger_than_a_record_is_not_read_and_goes_aside_once()
    {
        var path = CacheUtil<ProgressRecord>.GetPath("exword.dat");
        Directory.CreateDirectory(_host.DataFolder);
        // SetLength grows the file without building its content in memory. One byte over the limit
        // tests the boundary itself.
        using (var padded = new FileStream(path, FileMode.Create)) padded.SetLength(CacheUtil<ProgressRecord>.MaxFileBytes + 1);

        Assert.False(CacheUtil<ProgressRecord>.TryLoad("exword.dat", out _));
        // The first call moved the file away, so this one finds nothing and adds no second error.
        Assert.False(CacheUtil<ProgressRecord>.TryLoad("exword.dat", out _));

        var line = Assert.Single(_host.Log.Lines, l => l.Level == LogLevel.Error).Message;
        Assert.Contains("more than the 16 MB", line);
        Assert.Contains(Assert.Single(Directory.GetFiles(_host.DataFolder, "exword.dat.corrupt-*")), line);
        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// One name climbs out with "..", the other is rooted, which Path.Combine would take in place
    /// of the data folder.
    /// </summary>
    [Theory]
    [InlineData("../outside.dat")]
    [InlineData("/etc/outside.dat")]
    public void Record_names_cannot_leave_the_data_folder(string name) =>
        Assert.Throws<ArgumentException>(() => CacheUtil<ProgressRecord>.GetPath(name));
}
