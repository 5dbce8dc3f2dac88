using System.Diagnostics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Tests.Data.Server;

/// <summary>Frame stepping for tests whose replies come from the loopback server's threads, bounded in real time.</summary>
internal static class RealTimeSteps
{
    /// <summary>Steps frames until the condition holds.</summary>
    public static void RunUntil(HeadlessHost host, Func<bool> condition, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, "the outcome did not arrive in time");
            host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs a few frames more, to show that nothing else arrives.</summary>
    public static void Settle(HeadlessHost host, int frames = 10)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            Thread.Sleep(2);
        }
    }
}
