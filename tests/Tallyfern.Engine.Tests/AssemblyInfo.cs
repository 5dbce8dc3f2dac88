// Each test plays its own game: the current runtime, the log's test sinks and the background work follow the
// test's own flow, so test classes run side by side (MonoGame hosts still take turns on one graphics thread).
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]

namespace Tallyfern.TestSetup
{
    internal static class ThreadPoolFloor
    {
        /// <summary>
        /// Many games loading their files side by side keep the pool's threads busy; without a higher floor, the
        /// loopback servers' replies and the web client's continuations wait behind them while the pool grows a
        /// thread at a time, and a test waiting a few real seconds for a reply sees none.
        /// </summary>
        [System.Runtime.CompilerServices.ModuleInitializer]
        internal static void Raise()
        {
            ThreadPool.GetMinThreads(out int workers, out int io);
            ThreadPool.SetMinThreads(Math.Max(workers, 64), Math.Max(io, 64));
        }
    }
}
