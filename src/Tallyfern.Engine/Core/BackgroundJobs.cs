namespace Tallyfern.Engine;

/// <summary>
/// Counts the file and parsing work one runtime runs off the main thread, so a host on a manual clock can hold its
/// clock until that work lands instead of racing past it: a loader that takes 50 ms of real time must not look like
/// one that never finished because a test stepped ten game seconds in that time. Each runtime counts its own, so
/// games played side by side never wait for each other's work.
/// </summary>
public sealed class BackgroundJobs
{
    private int _pending;
    private readonly object _gate = new();

    /// <summary>Jobs started and not yet finished.</summary>
    public int Pending => Volatile.Read(ref _pending);

    /// <summary>Starts the work on the thread pool; poll the task from a routine.</summary>
    public Task<T> Run<T>(Func<T> work)
    {
        Begin();
        return Task.Run(() =>
        {
            try { return work(); }
            finally { End(); }
        });
    }

    /// <summary>Counts a job started on a thread of its own (see <see cref="End"/>).</summary>
    internal void Begin() => Interlocked.Increment(ref _pending);

    /// <summary>A job counted by <see cref="Begin"/> has finished.</summary>
    internal void End()
    {
        Interlocked.Decrement(ref _pending);
        lock (_gate) Monitor.PulseAll(_gate);
    }

    /// <summary>Blocks until no job is in flight or the real-time limit passes; false on the limit.</summary>
    public bool WaitUntilIdle(TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        lock (_gate)
        {
            while (Pending > 0)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(_gate, left);
            }
        }
        return true;
    }
}
