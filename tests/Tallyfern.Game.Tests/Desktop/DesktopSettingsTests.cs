/*
 * Checks how the desktop program reads its settings file and its command line. LoadFrom puts the
 * given JSON in a temporary folder and calls DesktopSettings.Load, which returns the settings and
 * adds what went wrong to the caller's list; the tests look at both, and at whether the file was
 * left alone. The flag tests only parse arguments and touch no file.
 */
using Tallyfern.Desktop;

namespace Tallyfern.Game.Tests.Desktop;

public sealed class DesktopSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets a folder of its own, which
    /// Dispose removes.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tf-settings-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private DesktopSettings LoadFrom(string? json, List<string> problems)
    {
        Directory.CreateDirectory(_folder);
        // With null no file is written, which is the state a first run finds.
        if (json is not null) File.WriteAllText(Path.Combine(_folder, DesktopSettings.FileName), json);
        return DesktopSettings.Load(_folder, problems);
    }

    [Fact]
    public void A_FirstRunWritesTheDefaultsAndTheNextRunReadsThemBack()
    {
        var problems = new List<string>();
        var first = LoadFrom(null, problems);
        Assert.True(File.Exists(Path.Combine(_folder, DesktopSettings.FileName)));
        // The second load reads the file the first one wrote. The comparison is by value, so a
        // setting lost or changed on the way through the file shows here.
        Assert.Equal(first, DesktopSettings.Load(_folder, problems));
        Assert.Equal((540, 960, "", false), (first.WindowWidth, first.WindowHeight, first.ServerBaseUrl, first.Offscreen));
        Assert.Empty(problems);
    }

    /// <summary>
    /// The rows go from text that is not JSON, through JSON of the wrong shape, to single values of
    /// the wrong type or range and a name that is not known. The one acceptable value, a width of
    /// 540, equals the default, so each row can be compared with a whole default object.
    /// </summary>
    [Theory]
    [InlineData("{ \"window_width\": \"wide\", ", "unreadable")]
    [InlineData("[1, 2]", "does not hold a JSON object")]
    [InlineData("{ \"window_width\": 50, \"window_height\": 1e12 }", "window_width")]
    [InlineData("{ \"window_width\": 540, \"window_height\": 480 }", "'window_height' must be a whole number from 720")]
    [InlineData("{ \"offscreen\": \"yes\", \"server_base_url\": 7 }", "offscreen")]
    [InlineData("{ \"colour\": \"blue\" }", "Unknown setting 'colour'")]
    public void BadSettingsAreReportedAndTheDefaultsUsed(string json, string reported)
    {
        var problems = new List<string>();
        var settings = LoadFrom(json, problems);
        Assert.Contains(problems, p => p.Contains(reported, StringComparison.Ordinal));
        Assert.Equal(new DesktopSettings(), settings);
        // A broken file is the player's to mend: it is left as it was.
        Assert.Equal(json, File.ReadAllText(Path.Combine(_folder, DesktopSettings.FileName)));
    }

    [Fact]
    public void A_SettingsFileFarLargerThanSettingsCanBeIsNotReadAndSaysSo()
    {
        // Valid JSON, padded: read whole, it would cost the start the time and memory of a file many times its size.
        var json = "{ \"window_width\": 600, \"pad\": \"" + new string(' ', (int)DesktopSettings.MaxFileBytes) + "\" }";
        var problems = new List<string>();
        var settings = LoadFrom(json, problems);

        // The width of 600 is valid and stands ahead of the padding, so getting the defaults shows
        // that nothing was taken from the file.
        Assert.Equal(new DesktopSettings(), settings);
        var line = Assert.Single(problems);
        Assert.Contains("1 MB", line);
        Assert.Contains("not read", line);
        // The text is all ASCII, so its length in characters is the file's length in bytes: the
        // file was neither cut nor rewritten.
        Assert.Equal(json.Length, new FileInfo(Path.Combine(_folder, DesktopSettings.FileName)).Length);
    }

    /// <summary>
    /// Row one breaks after the 7 of the height, so the width and folder before it are kept. Row
    /// three breaks inside the folder's own text, so the folder falls back to empty and is reported
    /// as lost. In row four the extra brace is the fault and data_dir comes after it, which also
    /// counts as lost. Rows two and five lose no folder: one read it in full, the other never names
    /// it.
    /// </summary>
    [Theory]
    [InlineData("{ \"window_width\": 600, \"data_dir\": \"/saves/mine\", \"window_height\": 7", 600, "/saves/mine", false)]
    [InlineData("{ \"data_dir\": \"/saves/mine\", \"offscreen\": true, \"server_base_url\": \"http://x", 540, "/saves/mine", false)]
    [InlineData("{ \"window_width\": 600, \"data_dir\": \"/saves/mi", 600, "", true)]
    [InlineData("{ \"window_width\": 600 }} \"data_dir\": \"/saves/mine\"", 600, "", true)]
    [InlineData("{ \"window_width\": 600, ", 600, "", false)]
    public void A_BrokenFileKeepsEveryValueReadBeforeTheFault(string json, int width, string dataDir, bool dataDirLost)
    {
        var problems = new List<string>();
        var settings = LoadFrom(json, problems);
        // Row two never sets a width, so 540 there is the default.
        Assert.Equal((width, dataDir), (settings.WindowWidth, settings.DataDir));
        Assert.Contains(problems, p => p.Contains("unreadable", StringComparison.Ordinal));
        // A data folder that was set but cannot be read is said, with the folder used instead.
        Assert.Equal(dataDirLost, problems.Any(p => p.Contains("data folder set in the settings file (data_dir) could not be read", StringComparison.Ordinal) && p.Contains(_folder, StringComparison.Ordinal)));
        Assert.Equal(json, File.ReadAllText(Path.Combine(_folder, DesktopSettings.FileName)));
    }

    /// <summary>
    /// Values that are missing, not a number or too small are refused. In the fourth row the next
    /// flag must not be taken as the folder's name, or the run would save into a folder called
    /// "--offscreen".
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "0" }, "--frames")]
    [InlineData(new[] { "--frames", "ten" }, "--frames")]
    [InlineData(new[] { "--screenshot" }, "--screenshot")]
    [InlineData(new[] { "--data-dir", "--offscreen" }, "--data-dir")]
    [InlineData(new[] { "--fullscreen" }, "'--fullscreen'")]
    public void A_BadFlagIsNamed(string[] args, string named)
    {
        CommandLine.Parse(args, out var error);
        Assert.NotNull(error);
        Assert.Contains(named, error);
    }

    [Fact]
    public void TheFlagsAreRead()
    {
        var line = CommandLine.Parse(["--frames", "300", "--screenshot", "shot.png", "--data-dir", "saves", "--offscreen"], out var error);
        Assert.Null(error);
        // Comparing the whole object also catches a property that was set without its flag being
        // given.
        Assert.Equal(new CommandLine { Frames = 300, ScreenshotPath = "shot.png", DataDir = "saves", Offscreen = true }, line);
    }
}
