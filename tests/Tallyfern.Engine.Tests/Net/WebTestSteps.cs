using System.Diagnostics;

namespace Tallyfern.Engine.Tests.Net;

internal static class WebTestSteps
{
    /// <summary>Steps frames until the request is done, bounded in real time (replies come from other threads).</summary>
    public static void StepUntilDone(HeadlessHost host, WebRequest request, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!request.IsDone)
        {
            if (clock.Elapsed.TotalSeconds > seconds) throw new TimeoutException($"{request} did not complete within {seconds} s.");
            Thread.Sleep(2);
            host.Step();
        }
    }

    /// <summary>Waits, without stepping, until the runtime has work queued for its next frame.</summary>
    public static void WaitForQueuedWork(HeadlessHost host, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (host.Runtime.MainThread.Pending == 0)
        {
            if (clock.Elapsed.TotalSeconds > seconds) throw new TimeoutException("Nothing was queued for the main thread.");
            Thread.Sleep(1);
        }
    }
}
