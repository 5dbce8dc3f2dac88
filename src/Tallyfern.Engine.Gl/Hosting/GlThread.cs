using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// MonoGame ties its graphics to the thread that first used them: a later host on another thread cannot make a
/// device, waits for ever on that first thread, or crashes the process. A process that runs several hosts from
/// several threads (a test run plays many games side by side) runs every one through this one thread. The program
/// itself runs its one host on its main thread and never needs it.
/// </summary>
public static class GlThread
{
    private static readonly BlockingCollection<Action> Work = new();

    static GlThread()
    {
        var thread = new Thread(() =>
        {
            foreach (var work in Work.GetConsumingEnumerable()) work();
        })
        { IsBackground = true, Name = "MonoGame hosts" };
        thread.Start();
    }

    /// <summary>
    /// Runs the work on the graphics thread and waits for it; its exception comes back here. The work runs in the
    /// caller's flow, so the game it makes logs to the caller's test and counts its own background work.
    /// </summary>
    public static T Run<T>(Func<T> work)
    {
        T result = default!;
        ExceptionDispatchInfo? error = null;
        using var done = new ManualResetEventSlim();
        var flow = ExecutionContext.Capture();
        Work.Add(() =>
        {
            try
            {
                if (flow is null) result = work();
                else ExecutionContext.Run(flow, _ => result = work(), null);
            }
            catch (Exception e) { error = ExceptionDispatchInfo.Capture(e); }
            finally { done.Set(); }
        });
        done.Wait();
        error?.Throw();
        return result;
    }
}
