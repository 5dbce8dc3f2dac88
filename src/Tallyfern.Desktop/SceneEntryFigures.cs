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

    public static bool Wanted => Environment.GetEnvironmentVariable(Variable) == "1";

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
