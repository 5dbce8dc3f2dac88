using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Engine.Gl;

namespace Tallyfern.Gallery;

/// <summary>
/// Shows every UI widget and a few tweens in a window, for checking the toolkit by eye; with --screenshot it writes
/// a frame to a PNG file instead (offscreen when there is no display).
/// </summary>
internal static class Program
{
    private const string Usage = "usage: Tallyfern.Gallery [--frames N] [--screenshot FILE] [--offscreen] [--components | --theme [PAGE]]";

    private static int Main(string[] args)
    {
        int frames = 0;
        string? screenshot = null;
        bool offscreen = false;
        bool components = false;
        int? themePage = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out frames):
                    i++;
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    screenshot = Path.GetFullPath(args[++i]);
                    break;
                case "--offscreen":
                    offscreen = true;
                    break;
                case "--components":
                    components = true;
                    break;
                case "--theme":
                    themePage = 0;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        themePage = ThemePages.IndexOf(args[++i]);
                        if (themePage < 0)
                        {
                            Console.Error.WriteLine($"Unknown theme page '{args[i]}'; the pages are {ThemePages.Names}.");
                            return 2;
                        }
                    }
                    break;
                default:
                    Console.Error.WriteLine($"Unknown argument '{args[i]}'.");
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        // A screenshot alone waits a second of frames, so the tweens are under way.
        if (screenshot is not null && frames == 0) frames = 60;

        var console = new ConsoleLogSink(LogLevel.Warning);
        Log.AddSink(console);
        var dataFolder = Path.Combine(Path.GetTempPath(), "tallyfern-gallery");
        var host = new GlHost(new GalleryGame(components, themePage),
            new RuntimeOptions { ResourceRoot = ResourceRoot.Find(), DataFolder = dataFolder },
            new GlHostOptions
            {
                Title = "Tallyfern widget gallery",
                Offscreen = offscreen,
                Frames = frames,
                ScreenshotPath = screenshot,
                Sound = false,
            });
        int code = host.Run();
        if (screenshot is not null && code == 0) Console.WriteLine($"Wrote {screenshot} after {host.FramesDrawn} frames.");
        Log.RemoveSink(console);
        return code;
    }
}
