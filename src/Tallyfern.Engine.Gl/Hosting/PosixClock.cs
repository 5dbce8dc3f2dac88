using System.Runtime.InteropServices;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// The C library's clocks: a sleep precise to a fraction of a millisecond (.NET's own sleeps in whole
/// milliseconds, which a frame pacer would have to make up for by spinning), and the CPU time of the calling
/// thread and of the process. Callers fall back when <see cref="Available"/> is false (not Linux).
/// </summary>
internal static partial class PosixClock
{
    private const int Monotonic = 1;
    private const int ProcessCpu = 2;
    private const int ThreadCpu = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_nanosleep")]
    private static partial int ClockNanosleep(int clock, int flags, in TimeSpec request, IntPtr remaining);

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGettime(int clock, out TimeSpec time);

    public static bool Available { get; } = OperatingSystem.IsLinux() && Probe();

    private static bool Probe()
    {
        try { return ClockGettime(Monotonic, out _) == 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }

    /// <summary>Sleeps for the given number of seconds (an interrupted sleep just ends early).</summary>
    public static void Sleep(double seconds)
    {
        if (seconds <= 0) return;
        long whole = (long)seconds;
        var request = new TimeSpec { Seconds = whole, Nanoseconds = (long)((seconds - whole) * 1e9) };
        ClockNanosleep(Monotonic, 0, request, IntPtr.Zero);
    }

    /// <summary>CPU seconds the calling thread has used.</summary>
    public static double ThreadCpuSeconds() => Read(ThreadCpu);

    /// <summary>CPU seconds the whole process has used, every thread together.</summary>
    public static double ProcessCpuSeconds() => Read(ProcessCpu);

    private static double Read(int clock) =>
        Available && ClockGettime(clock, out var t) == 0 ? t.Seconds + t.Nanoseconds / 1e9 : double.NaN;
}
