using System.Globalization;
using System.Text.RegularExpressions;

namespace Tallyfern.Bench.Whole;

/// <summary>The "Steady frames …" line the game's host logs and the floor prints at the end of a run.</summary>
public sealed partial record SteadyLine(double MainThreadMs, double ProcessPercent, long Allocated, int FullCollections, double PeakResidentMiB)
{
    [GeneratedRegex(@"Steady frames \d+–\d+: main thread ([\d.]+) ms a frame, process ([\d.]+) % of a core, (\d+) B allocated;.* collections \d+/\d+/(\d+); peak resident ([\d.]+|NaN) MiB\.")]
    private static partial Regex Pattern();

    public static SteadyLine Find(string text)
    {
        var m = Pattern().Match(text);
        if (!m.Success) throw new InvalidOperationException("The run wrote no steady frames' figures.");
        return new SteadyLine(Parse(m.Groups[1].Value), Parse(m.Groups[2].Value), long.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture),
            int.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture), Parse(m.Groups[5].Value));
    }

    private static double Parse(string s) => double.Parse(s, CultureInfo.InvariantCulture);
}
