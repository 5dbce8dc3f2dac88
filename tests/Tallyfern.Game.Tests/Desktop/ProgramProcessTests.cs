/*
 * Starts the built program through ProgramRun and judges it from outside, by its exit code, its
 * error output and the files it leaves. Each test works in its own temporary folder and points the
 * child there by argument or environment variable, so the player's real saves stay out of it. An
 * exit code of 0 marks a run that ended in order, 1 a start that was refused.
 */
using Tallyfern.Engine;

namespace Tallyfern.Game.Tests.Desktop;

/// <summary>The program as a whole process: how it starts, refuses to start, and ends.</summary>
public sealed class ProgramProcessTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tf-program-" + Guid.NewGuid().ToString("N"));

    public ProgramProcessTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Maps each path under the folder to its size and last write time. A folder gets the size -1,
    /// which no file can have. The tuples compare by value, so two snapshots differ when an entry
    /// was added, removed, resized or written at another time.
    /// </summary>
    private static Dictionary<string, (long, DateTime)> Snapshot(string folder) =>
        Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(f => f, f => File.Exists(f) ? (new FileInfo(f).Length, File.GetLastWriteTimeUtc(f)) : (-1L, Directory.GetLastWriteTimeUtc(f)));

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_SignalToEndSavesAndEndsAsClosingTheWindowDoes(string signal)
    {
        var saves = Path.Combine(_dir, "saves");
        using var run = ProgramRun.Start(["--offscreen", "--data-dir", saves]);
        var log = Path.Combine(saves, "tallyfern.log");
        // The signal has to wait for this line: sent during start-up, it could end the process
        // before there is anything to save or log.
        ProgramRun.WaitForText(log, "is ready:");
        run.Signal(signal);

        // Waiting for the exit comes before reading the log, because the closing line checked
        // below is written last.
        Assert.Equal(0, run.WaitForExit());
        var lines = File.ReadAllLines(log);
        Assert.Contains($"SIG{signal} received", string.Join("\n", lines));
        Assert.Contains("Tallyfern ended after", lines[^1]);
        // The first level was opened, so the next start skips neither it nor its tutorial: the launch counts as used.
        var prefs = new PreferenceStore(Path.Combine(saves, "prefs.json"));
        Assert.True(prefs.HasKey("us_first_launch"));
    }

    [Fact]
    public void A_SecondCopyOnTheSameSavesSaysSoAndTouchesNothing()
    {
        var saves = Path.Combine(_dir, "saves");
        // The test holds the lock itself in place of a first copy, so only one process has to be
        // started. It stays held until the test ends.
        using var first = DataFolderLock.TryAcquire(saves, out _, out _);
        Assert.NotNull(first);
        File.WriteAllText(Path.Combine(saves, "prefs.json"), "{\"ints\":{\"usr_cur_lvl\":9},\"floats\":{},\"strings\":{}}");
        File.WriteAllText(Path.Combine(saves, "tallyfern.log"), "the first copy's log\n");
        // Taken after the test's last write and with the lock already held, so any difference
        // later comes from the child.
        var before = Snapshot(saves);

        var (code, errors) = ProgramRun.Run(["--offscreen", "--frames", "5", "--data-dir", saves]);

        Assert.Equal(1, code);
        Assert.Contains("already running with the data folder", errors);
        Assert.Equal(before, Snapshot(saves));
    }

    [Fact]
    public void An_UnwritableDataDirSettingFallsBackToTheDefaultFolderAndSaysWhich()
    {
        var blocker = Path.Combine(_dir, "not-a-folder");
        // A plain file stands where a parent folder would be needed, so nothing can be created
        // beneath it, whatever rights the user has.
        File.WriteAllText(blocker, "x");
        var defaultFolder = Path.Combine(_dir, "xdg", "tallyfern");
        Directory.CreateDirectory(defaultFolder);
        var configured = Path.Combine(blocker, "saves");
        File.WriteAllText(Path.Combine(defaultFolder, "settings.json"), $"{{ \"data_dir\": \"{configured}\" }}");

        // XDG_DATA_HOME moves the default folder to the one prepared above, where settings.json
        // names the blocked folder. No --data-dir is passed, so that setting decides.
        var (code, errors) = ProgramRun.Run(["--offscreen", "--frames", "3"], new Dictionary<string, string?> { ["XDG_DATA_HOME"] = Path.Combine(_dir, "xdg") });

        Assert.Equal(0, code);
        // Single also requires that the matter is mentioned on one line only; that line must name
        // both the folder refused and the one used.
        var warning = errors.Split('\n').Single(l => l.Contains("data_dir", StringComparison.Ordinal));
        Assert.StartsWith("WARN", warning);
        Assert.Contains(configured, warning);
        Assert.Contains(defaultFolder, warning);
        // The saved progress landed in the fallback folder, so the run did more than announce it.
        Assert.True(File.Exists(Path.Combine(defaultFolder, "prefs.json")));

        // With no folder left to save in, the game does not start on a promise it cannot keep.
        (code, errors) = ProgramRun.Run(["--offscreen", "--frames", "3", "--data-dir", Path.Combine(blocker, "other")]);
        // A folder given by flag gets no fallback: the same obstacle that only drew a warning as a
        // setting stops the start here.
        Assert.Equal(1, code);
        Assert.Contains("cannot keep your progress", errors);
    }

    [Fact]
    public void UnreadableSavedProgressStopsStartUpWithOneLineAndIsLeftAsItIs()
    {
        var saves = Path.Combine(_dir, "saves");
        // A folder in the file's place: unreadable even for root, who reads files without permission.
        var prefs = Path.Combine(saves, "prefs.json");
        Directory.CreateDirectory(prefs);
        // The file inside shows at the end that the program did not clear the folder away to make
        // room for its own prefs.json.
        File.WriteAllText(Path.Combine(prefs, "keep"), "x");

        var (code, errors) = ProgramRun.Run(["--offscreen", "--frames", "5", "--data-dir", saves]);

        Assert.Equal(1, code);
        var line = Assert.Single(errors.Split('\n'), l => l.StartsWith("ERROR", StringComparison.Ordinal));
        Assert.Contains(prefs, line);
        Assert.Contains("cannot be read", line);
        // A stack trace in .NET starts its lines with "   at ", so this shows the player gets a
        // message and no trace.
        Assert.DoesNotContain("   at ", errors);
        Assert.True(File.Exists(Path.Combine(prefs, "keep")));
    }

    /// <summary>
    /// Null removes DISPLAY from the child's environment, while ":1987" names a display that is
    /// expected not to answer: two causes, each with its own wording.
    /// </summary>
    [Theory]
    [InlineData(null, "no display")]
    [InlineData(":1987", "did not answer")]
    public void WithoutADisplayThatAnswersAWindowedRunSaysWhyAndEnds(string? display, string why)
    {
        var (code, errors) = ProgramRun.Run(["--frames", "5", "--data-dir", Path.Combine(_dir, "saves")],
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(1, code);
        var line = Assert.Single(errors.Split('\n'), l => l.Contains("No window could be opened", StringComparison.Ordinal));
        Assert.Contains(why, line);
        // The message must also name the flag that lets the program run without a window.
        Assert.Contains("--offscreen", line);
    }
}
