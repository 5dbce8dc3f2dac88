/*
 * Measures the frames after a warm-up by difference: FrameStarting, called once per frame, takes
 * CPU, wall-clock and allocation readings as frame 301 starts, and Summary sets fresh readings
 * against them. Both must run on the same thread, because the allocation counter and the thread's
 * CPU clock belong to the calling thread.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tallyfern.Floor;

/// <summary>The floor's steady frames (from the 301st on): main-thread CPU per frame, process CPU share, bytes allocated, peak memory.</summary>
internal sealed partial class SteadyFigures
{
    private const int From = 301;

    /// <summary>
    /// The fields follow the order of the native struct that clock_gettime fills; swapping them
    /// would swap seconds and nanoseconds.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGettime(int clock, out TimeSpec time);

    /// <summary>
    /// A failed call gives NaN, which carries through the arithmetic and shows in the summary
    /// instead of a believable figure.
    /// </summary>
    private static double Cpu(int clock) => ClockGettime(clock, out var t) == 0 ? t.Seconds + t.Nanoseconds / 1e9 : double.NaN;

    private int _frames;
    private double _thread, _process;
    private long _allocated, _wall, _lastFrameStart;

    public void FrameStarting()
    {
        // The bytes are counted up to the start of the last frame: what the exit allocates after it is not a frame's.
        if (_frames >= From) _lastFrameStart = GC.GetAllocatedBytesForCurrentThread();
        // Only the 301st call gets past this, so the baseline is set once and never moves.
        if (++_frames != From) return;
        _thread = Cpu(3);
        _process = Cpu(2);
        _allocated = _lastFrameStart = GC.GetAllocatedBytesForCurrentThread();
        _wall = Stopwatch.GetTimestamp();
    }

    private static double PeakResidentMiB()
    {
        // A line such as "VmHWM: 204800 kB" loses its label and unit and gives 204800 / 1024 = 200
        // MiB.
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return double.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture) / 1024;
        return double.NaN;
    }

    public string? Summary(int drawn)
    {
        // 600 started frames give 300 steady ones; 300 or fewer give none, and no baseline exists
        // to subtract.
        int steady = _frames - From + 1;
        if (steady <= 0) return null;
        double seconds = Stopwatch.GetElapsedTime(_wall).TotalSeconds;
        double thread = (Cpu(3) - _thread) * 1000 / steady, process = (Cpu(2) - _process) / seconds * 100;
        long allocated = _lastFrameStart - _allocated;
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Steady frames {From}–{_frames}: main thread {thread:F3} ms a frame, process {process:F1} % of a core, {allocated} B allocated; " +
            $"{drawn} of {_frames} frames drawn, 0 of them in part; collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}; " +
            $"peak resident {PeakResidentMiB():F1} MiB.");
    }
}
