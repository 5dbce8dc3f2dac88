using System.Globalization;
using Tallyfern.Engine;

namespace Tallyfern.Desktop;

/// <summary>
/// For the benchmark program (TALLYFERN_RUN_FIGURES=1): after each "Entered scene" line of the log, a line with
/// the managed bytes allocated so far, the collections so far and the managed heap's size, so start-up's memory cost can be read at the
/// moment a scene becomes playable.
/// </summary>
internal sealed class SceneEntryFigures : ILogSink
{
    public const string Variable = "TALLYFERN_RUN_FIGURES";

    private bool _writing;

    /// <summary>The first frame of the run's steady figures when not the host's default (TALLYFERN_RUN_FIGURES_FROM).</summary>
    public const string FromVariable = "TALLYFERN_RUN_FIGURES_FROM";

    public static bool Wanted => Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>The frame asked for in <see cref="FromVariable"/>, or null; a value that is no frame number is reported and ignored.</summary>
    public static int? SteadyFrom()
    {
        var value = Environment.GetEnvironmentVariable(FromVariable);
        if (string.IsNullOrEmpty(value)) return null;
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frame) && frame > 0) return frame;
        Log.Warn($"{FromVariable}='{value}' is no frame number; the steady figures start where they always do.");
        return null;
    }

    public void Write(LogLevel level, string message)
    {
        if (_writing || !message.StartsWith("Entered scene ", StringComparison.Ordinal)) return;
        _writing = true;
        try
        {
            var heap = GC.GetGCMemoryInfo();
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"Figures on entering: {GC.GetTotalAllocatedBytes()} B allocated; collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}; heap {GC.GetTotalMemory(false)} B, committed {heap.TotalCommittedBytes} B."));
        }
        finally { _writing = false; }
    }
}
