/*
 * Parses the command line and runs one of two modes. Main opens the gallery through a GlHost,
 * showing widgets, components or a theme page, and can save a screenshot; if the first argument is
 * a look command it hands the whole array to Looks, which lists, renders one or renders all. Both
 * return the process exit code, with 2 for arguments they can't accept.
 */
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Engine.Gl;

namespace Tallyfern.Gallery;

/// <summary>
/// Shows every UI widget and a few tweens in a window, for checking the toolkit by eye; with --screenshot it writes
/// a frame to a PNG file instead (offscreen when there is no display). With --looks it writes a picture of every
/// screen and dialog of the real game, each at moments a script brings about, at the two window sizes.
/// </summary>
internal static class Program
{
    private const string Usage = "usage: Tallyfern.Gallery [--frames N] [--screenshot FILE] [--offscreen] [--components | --theme [PAGE]]\n" +
                                 "       Tallyfern.Gallery --looks FOLDER [--only TEXT] [--jobs N]   (every look picture, both window sizes)\n" +
                                 "       Tallyfern.Gallery --look NAME [--size WxH] --out FILE      (one look picture)\n" +
                                 "       Tallyfern.Gallery --list-looks";

    private static int Main(string[] args)
    {
        // Look commands count only in first place; after another option they reach the default
        // case and are refused.
        if (args.Length > 0 && args[0] is "--looks" or "--look" or "--list-looks") return Looks(args);
        int frames = 0;
        string? screenshot = null;
        bool offscreen = false;
        bool components = false;
        // Null means no theme page was asked for, which differs from page 0, the one a bare
        // --theme opens.
        int? themePage = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard parses the number, so a missing, signed or non-numeric value fails to
                // match and ends in the default error. The index moves on only after a successful
                // parse.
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
                    // The page name is optional: in "--theme --offscreen" the next word starts
                    // with dashes, so it is left for the next pass and page 0 stays.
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
        // The sink is registered for the whole process, so it goes in before the host is built and
        // comes out after the run.
        Log.AddProcessSink(console);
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
        // The path is reported only when the run returned 0.
        if (screenshot is not null && code == 0) Console.WriteLine($"Wrote {screenshot} after {host.FramesDrawn} frames.");
        Log.RemoveProcessSink(console);
        return code;
    }

    /// <summary>The look commands: all pictures into a folder, one picture, or the looks' names.</summary>
    private static int Looks(string[] args)
    {
        string? folder = null, name = null, only = null, output = null;
        int width = 540, height = 960;
        // Half the processors, but at least one: on a single processor 1 / 2 gives 0, which Max
        // lifts to 1.
        int jobs = Math.Max(1, Environment.ProcessorCount / 2);
        bool list = false;
        for (int i = 0; i < args.Length; i++)
        {
            bool hasValue = i + 1 < args.Length;
            switch (args[i])
            {
                case "--looks" when hasValue: folder = args[++i]; break;
                case "--look" when hasValue: name = args[++i]; break;
                case "--only" when hasValue: only = args[++i]; break;
                case "--out" when hasValue: output = args[++i]; break;
                case "--list-looks": list = true; break;
                // Zero is refused as well as text that isn't a number. TryParse overwrites the
                // default even when it fails, which does no harm because the default case then
                // returns.
                case "--jobs" when hasValue && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out jobs) && jobs > 0: i++; break;
                // The namespace is written as Gallery.Looks because plain Looks means this method
                // inside the class.
                case "--size" when hasValue && Gallery.Looks.LooksCommand.TryParseSize(args[i + 1], out width, out height): i++; break;
                default:
                    Console.Error.WriteLine($"Unknown or incomplete argument '{args[i]}'.");
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        // When commands are mixed, the list wins over a folder, and a folder over a single look. A
        // folder run uses only the filter and the job count.
        if (list)
        {
            foreach (var look in Gallery.Looks.LookCatalogue.All) Console.WriteLine(look.Name);
            return 0;
        }
        if (folder is not null) return Gallery.Looks.LooksCommand.Run(folder, only, jobs);
        // A single look needs both its name and an output file; the size may be left out and is
        // then 540 by 960.
        if (name is null || output is null)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        if (Gallery.Looks.LookCatalogue.Find(name) is not { } one)
        {
            Console.Error.WriteLine($"No look is named '{name}' (--list-looks names them).");
            return 2;
        }
        return Gallery.Looks.LookPlayer.Take(one, width, height, Path.GetFullPath(output));
    }
}
