using System.Globalization;
using System.Text.RegularExpressions;

namespace Tallyfern.Bench.Whole;

/// <summary>The "Steady frames …" line the game's host logs and the floor prints at the end of a run.</summary>
/// <remarks>
/// The game's line also says in how many of the steady frames something was allocated, and the last of them; the
/// floor's does not (0 and 0 here).
/// </remarks>
public sealed partial record SteadyLine(double MainThreadMs, double ProcessPercent, long Allocated, int AllocatingFrames, int LastAllocatingFrame,
    int FullCollections, double PeakResidentMiB)
{
    [GeneratedRegex(@"Steady frames \d+–\d+: main thread ([\d.]+) ms a frame, process ([\d.]+) % of a core, (\d+) B allocated(?: in (\d+) frames?(?: \(the last (\d+)\))?)?;.* collections \d+/\d+/(\d+); peak resident ([\d.]+|NaN) MiB\.")]
    private static partial Regex Pattern();

    public static SteadyLine Find(string text)
    {
        var m = Pattern().Match(text);
        if (!m.Success) throw new InvalidOperationException("The run wrote no steady frames' figures.");
        return new SteadyLine(Parse(m.Groups[1].Value), Parse(m.Groups[2].Value), long.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture),
            Int(m.Groups[4]), Int(m.Groups[5]), Int(m.Groups[6]), Parse(m.Groups[7].Value));
    }

    private static int Int(Group g) => g.Success ? int.Parse(g.Value, CultureInfo.InvariantCulture) : 0;

    private static double Parse(string s) => double.Parse(s, CultureInfo.InvariantCulture);
}
