using System.Diagnostics;
using System.Globalization;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// What the steady part of a run cost, for the log line at its end: from frame <see cref="SteadyFrom"/> on, the
/// main thread's CPU time per frame, the whole process's CPU use, the managed bytes the main thread allocated in
/// those frames and how many of them allocated (the last one named, so a one-off as something starts is told apart
/// from a frame that allocates again and again), the collections of the whole run and its peak resident memory.
/// Taking the figures allocates nothing.
/// </summary>
internal sealed class RunFigures(int steadyFrom = RunFigures.DefaultSteadyFrom)
{
    /// <summary>Frames before this one are start-up (scenes building, pictures arriving), not steady play.</summary>
    public const int DefaultSteadyFrom = 301;

    public int SteadyFrom { get; } = Math.Max(1, steadyFrom);

    private int _frames;
    private double _threadCpu, _processCpu;
    private long _allocated, _wall;
    private long _frameStartAllocated, _closedAllocated;
    private bool _frameOpen;
    private int _allocatingFrames, _lastAllocatingFrame;

    /// <summary>Called at the start of every frame (loop turn), on the main thread; it closes the frame before.</summary>
    public void FrameStarting()
    {
        FrameEnded();
        long now = GC.GetAllocatedBytesForCurrentThread();
        if (++_frames == SteadyFrom)
        {
            _threadCpu = PosixClock.ThreadCpuSeconds();
            _processCpu = PosixClock.ProcessCpuSeconds();
            _allocated = _closedAllocated = now;
            _wall = Stopwatch.GetTimestamp();
        }
        _frameStartAllocated = now;
        _frameOpen = true;
    }

    /// <summary>
    /// Closes the frame under way, so that what shutting the program down allocates (the framework's exit and its
    /// event) is not counted as the last frame's.
    /// </summary>
    public void FrameEnded()
    {
        if (!_frameOpen) return;
        _frameOpen = false;
        if (_frames < SteadyFrom) return;
        long now = GC.GetAllocatedBytesForCurrentThread();
        if (now > _frameStartAllocated)
        {
            _allocatingFrames++;
            _lastAllocatingFrame = _frames;
        }
        _closedAllocated = now;
    }

    /// <summary>The line for the log, on the main thread at the end of the run; null when the run was too short.</summary>
    public string? Summary(int framesDrawn, int partialFrames)
    {
        int steady = _frames - SteadyFrom + 1;
        if (steady <= 0) return null;
        double seconds = Stopwatch.GetElapsedTime(_wall).TotalSeconds;
        double threadMs = (PosixClock.ThreadCpuSeconds() - _threadCpu) * 1000 / steady;
        double processShare = (PosixClock.ProcessCpuSeconds() - _processCpu) / seconds * 100;
        long allocated = _closedAllocated - _allocated;
        return string.Create(CultureInfo.InvariantCulture,
            $"Steady frames {SteadyFrom}–{_frames}: main thread {threadMs:F3} ms a frame, process {processShare:F1} % of a core, " +
            $"{allocated} B allocated in {_allocatingFrames} frame{(_allocatingFrames == 1 ? "" : "s")}{(_allocatingFrames > 0 ? $" (the last {_lastAllocatingFrame})" : "")}; {framesDrawn} of {_frames} frames drawn, {partialFrames} of them in part; collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}; " +
            $"peak resident {PeakResidentMiB():F1} MiB.");
    }

    /// <summary>The process's peak resident memory so far (Linux's VmHWM), or NaN where it cannot be read.</summary>
    public static double PeakResidentMiB()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) / 1024;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { }
        return double.NaN;
    }
}
