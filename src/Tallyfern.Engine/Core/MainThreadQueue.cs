using System.Collections.Concurrent;

namespace Tallyfern.Engine;

/// <summary>
/// Work handed to the main thread from elsewhere (request completions, platform messages). It runs at the start
/// of the next frame, never in the middle of one.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action action) => _queue.Enqueue(action);

    public int Pending => _queue.Count;

    internal void Drain()
    {
        // Only what was queued before this frame: work posted by these actions waits for the next frame.
        int n = _queue.Count;
        for (int i = 0; i < n && _queue.TryDequeue(out var a); i++)
        {
            try { a(); }
            catch (Exception e) { Log.Error($"Main-thread task failed: {e}"); }
        }
    }
}
