/*
 * Starts the whole game headless over a temporary resource root in which a test has damaged or
 * removed some files, then reads the outcome from the runtime's quit state and the captured log.
 * The constructor links the shipped folders, Break swaps one link for a real folder, and Start
 * runs the game, so Break has to come before Start. Losing all levels or the font ends the game
 * with exit code 1, while losing one level or the font list lets it play on.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Tests.Framework.Startup;

/// <summary>The game started over shipped files that were damaged or lost: it stops and says which, or plays on its fallback.</summary>
public sealed class ShippedFilesTests : IDisposable
{
    /// <summary>
    /// The random suffix keeps each test's folders apart from those of other tests and runs.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "tf-assets-" + Guid.NewGuid().ToString("N"));
    private readonly string _data = Path.Combine(Path.GetTempPath(), "tf-shipped-data-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _log = new();
    /// <summary>
    /// Start adds each runtime here so that Dispose can wait for its workers, even after the test
    /// has disposed the host.
    /// </summary>
    private readonly List<Runtime> _runtimes = new();

    public ShippedFilesTests()
    {
        // The shipped resources, every folder linked but the ones a test breaks.
        Directory.CreateDirectory(_root);
        foreach (var folder in Directory.GetDirectories(ResourceRoot.Find()))
            Directory.CreateSymbolicLink(Path.Combine(_root, Path.GetFileName(folder)), folder);
        Log.AddFlowSink(_log);
    }

    public void Dispose()
    {
        // Start-up's readers (the word lists) run on workers: let them finish before their files go.
        foreach (var runtime in _runtimes) runtime.Background.WaitUntilIdle(TimeSpan.FromSeconds(30));
        Log.RemoveFlowSink(_log);
        // Recursive deletion removes a linked folder as a link without entering it, so the shipped
        // files stay.
        foreach (var dir in new[] { _root, _data })
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    /// <summary>Replaces a shipped folder with a copy whose files, or those matching a filter, are random bytes or gone.</summary>
    private void Break(string folder, bool garbage, Func<string, bool>? which = null)
    {
        var shipped = Path.Combine(ResourceRoot.Find(), folder);
        var link = Path.Combine(_root, folder);
        // The link must go before anything is written: writing through it would overwrite the
        // shipped files themselves. The plain delete removes only the link.
        Directory.Delete(link);
        Directory.CreateDirectory(link);
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        var random = new Random(7);
        foreach (var file in Directory.GetFiles(shipped))
        {
            var target = Path.Combine(link, Path.GetFileName(file));
            // Files outside the filter are copied intact. A matching one becomes 300 random bytes,
            // or is simply not written when garbage is false, which makes it missing.
            if (which is not null && !which(Path.GetFileName(file))) File.Copy(file, target);
            else if (garbage)
            {
                var bytes = new byte[300];
                random.NextBytes(bytes);
                File.WriteAllBytes(target, bytes);
            }
        }
    }

    private HeadlessHost Start(int frames)
    {
        var host = new HeadlessHost(new TallyfernGame(), _data, _root);
        _runtimes.Add(host.Runtime);
        // Stops early once the game asks to quit, so a failed start does not use up all its
        // frames.
        for (int i = 0; i < frames && !host.Runtime.QuitPending; i++) host.Step();
        return host;
    }

    [Theory]
    [InlineData("Fonts", true, "DejaVuSans.ttf")]
    [InlineData("Fonts", false, "DejaVuSans")]
    [InlineData("Levels", true, "judge1.txt")]
    [InlineData("Levels", false, "judge1")]
    public void A_LostFileThatLeavesNothingToPlayStopsTheGameNamingIt(string folder, bool garbage, string named)
    {
        Break(folder, garbage);
        using var host = Start(600);

        Assert.True(host.Runtime.QuitPending, "the game ran on");
        Assert.Equal(1, host.Runtime.ExitCode);
        var message = host.Runtime.FailureMessage!;
        // The message must give the path under the temporary root, which shows that the game read
        // the broken copy.
        Assert.Contains(Path.Combine(_root, folder, named), message);
        Assert.Contains("reinstall", message);
        Assert.True(_log.Contains(message, LogLevel.Error));
    }

    [Fact]
    public void EveryLevelFileBrokenUnderAGoodIndexStopsTheGameToo()
    {
        // Only names starting with a digit are broken, so judge1.txt stays readable and the game
        // gets as far as the level files.
        Break("Levels", garbage: true, which: name => char.IsDigit(name[0]));
        using var host = Start(600);
        Assert.Equal(1, host.Runtime.ExitCode);
        Assert.Contains("can be read from the level files", host.Runtime.FailureMessage);
        // Each broken file is read and reported once, however many levels it was asked for.
        var reported = _log.Lines.Where(l => l.Message.StartsWith("Level file ", StringComparison.Ordinal) && l.Message.Contains("could not be read", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(reported);
        // Equal counts with and without duplicates mean that no file was reported twice.
        Assert.Equal(reported.Count, reported.Select(l => l.Message).Distinct().Count());
    }

    [Fact]
    public void OneBrokenLevelFileFallsBackToAnotherLevel()
    {
        Break("Levels", garbage: true, which: name => name == "1.txt");
        using var host = Start(600);
        Assert.False(host.Runtime.QuitPending);
        Assert.Equal(SceneNames.Main1, host.Runtime.Scenes.ActiveScene.Name);
        Assert.True(_log.Contains("is ready: answers", LogLevel.Info));
    }

    [Fact]
    public void A_StartWithNoLevelFilesSaysSoInItsOneErrorLine()
    {
        Break("Levels", garbage: false);
        using var host = Start(600);

        Assert.Equal(1, host.Runtime.ExitCode);
        // Single fails on a second error line too, so the failure message must be the only error
        // logged.
        var line = Assert.Single(_log.Lines, l => l.Level == LogLevel.Error).Message;
        Assert.Equal(host.Runtime.FailureMessage, line);
    }

    [Theory]
    [InlineData(false, "is missing")]
    [InlineData(true, "is unreadable")]
    public void A_LostOrBrokenFontListIsToldOnceAtStartAndItsTextsTakeTheDefaultFont(bool garbage, string told)
    {
        Break("Fonts", garbage, which: name => name == "fonts.json");
        using var host = Start(600);

        Assert.False(host.Runtime.QuitPending);
        // Having left the splash shows that start-up went through without the font list.
        Assert.NotEqual(SceneNames.Splash, host.Runtime.Scenes.ActiveScene.Name);
        Assert.Same(host.Runtime.Resources.DefaultFont, Tallyfern.Game.Framework.Theme.ThemeFonts.Display(host.Runtime.Resources));
        var line = Assert.Single(_log.Lines, l => l.Level == LogLevel.Error).Message;
        Assert.Contains("Fonts/fonts.json", line);
        Assert.Contains(told, line);
    }
}
