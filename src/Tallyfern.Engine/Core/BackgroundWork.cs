namespace Tallyfern.Engine;

/// <summary>
/// Runs file and parsing work off the main thread and counts what is still in flight, so a host on a manual
/// clock can hold its clock until the work lands instead of racing past it: a loader that takes 50 ms of real
/// time must not look like one that never finished because a test stepped ten game seconds in that time.
/// </summary>
public static class BackgroundWork
{
    private static int _pending;
    private static readonly object Gate = new();

    /// <summary>Jobs started and not yet finished.</summary>
    public static int Pending => Volatile.Read(ref _pending);

    /// <summary>Starts the work on the thread pool; poll the task from a routine.</summary>
    public static Task<T> Run<T>(Func<T> work)
    {
        Interlocked.Increment(ref _pending);
        return Task.Run(() =>
        {
            try { return work(); }
            finally
            {
                Interlocked.Decrement(ref _pending);
                lock (Gate) Monitor.PulseAll(Gate);
            }
        });
    }

    /// <summary>Blocks until no job is in flight or the real-time limit passes; false on the limit.</summary>
    public static bool WaitUntilIdle(TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        lock (Gate)
        {
            while (Pending > 0)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(Gate, left);
            }
        }
        return true;
    }
}
