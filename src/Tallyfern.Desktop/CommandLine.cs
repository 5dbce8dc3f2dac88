/*
 * Turns the argument list into an immutable record in one left-to-right pass. Parse starts from
 * the defaults and swaps in an updated copy at each flag, so a repeated flag keeps its last value.
 * The first bad argument ends the pass, and the record then returned holds just the flags before
 * it, so check the error before using it.
 */
using System.Globalization;

namespace Tallyfern.Desktop;

/// <summary>The program's flags: <c>--frames N</c>, <c>--screenshot FILE</c>, <c>--data-dir DIR</c>, <c>--offscreen</c>.</summary>
public sealed record CommandLine
{
    public const string Usage =
        "usage: Tallyfern [--frames N] [--screenshot FILE] [--data-dir DIR] [--offscreen]\n" +
        "  --frames N         quit after N frames\n" +
        "  --screenshot FILE  write the last frame to FILE as PNG\n" +
        "  --data-dir DIR     keep saves, settings and the log in DIR\n" +
        "  --offscreen        draw without a window";

    /// <summary>
    /// Zero means the flag was not given, since Parse rejects 0 as a value.
    /// </summary>
    public int Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? DataDir { get; init; }

    public bool Offscreen { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Parses the arguments; the error names the first bad one.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var result = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Advances the loop's own index past the value, so it is not read as a flag next. In
            // "--frames --offscreen" the second flag stays put and the result is null; a single
            // dash passes, so "-5" is taken as a value.
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--frames":
                    var n = Value();
                    // NumberStyles.None admits digits alone: "+5", "-5", "1,000" and numbers
                    // beyond int fail to parse, while "0" parses and fails the last test.
                    if (n is null || !int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                    {
                        error = $"--frames needs a positive whole number, not '{n ?? ""}'.";
                        return result;
                    }
                    result = result with { Frames = frames };
                    break;
                case "--screenshot":
                    var file = Value();
                    if (string.IsNullOrWhiteSpace(file))
                    {
                        error = "--screenshot needs a file name.";
                        return result;
                    }
                    result = result with { ScreenshotPath = file };
                    break;
                case "--data-dir":
                    var dir = Value();
                    if (string.IsNullOrWhiteSpace(dir))
                    {
                        error = "--data-dir needs a folder.";
                        return result;
                    }
                    result = result with { DataDir = dir };
                    break;
                case "--offscreen":
                    result = result with { Offscreen = true };
                    break;
                // Parsing goes on after help, so "--help --bad" sets both ShowHelp and the error.
                case "--help" or "-h":
                    result = result with { ShowHelp = true };
                    break;
                // Flags must match whole and in case, so "--frames=5" ends here too.
                default:
                    error = $"Unknown argument '{arg}'.";
                    return result;
            }
        }
        return result;
    }
}
