using System.Diagnostics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Tests.Data.Server;

/// <summary>
/// Frame stepping for tests whose replies come from the loopback server's threads, bounded in real time. Each frame
/// of the wait moves the game's clock by the real time it took (at most a normal frame's), so the requests' timeouts
/// count real seconds: on a busy machine a reply that takes a second must not look like one 15 game seconds late.
/// </summary>
internal static class RealTimeSteps
{
    /// <summary>Steps frames until the condition holds.</summary>
    public static void RunUntil(HeadlessHost host, Func<bool> condition, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        var frame = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, "the outcome did not arrive in time");
            Thread.Sleep(1);
            Step(host, frame);
        }
    }

    /// <summary>Runs a few frames more, to show that nothing else arrives (a reply held back by a test stays held).</summary>
    public static void Settle(HeadlessHost host, int frames = 10)
    {
        for (int i = 0; i < frames; i++)
        {
            Thread.Sleep(2);
            host.Step();
        }
    }

    /// <summary>
    /// For a server that answers everything (the test game server): runs until <paramref name="frames"/> frames in a
    /// row pass with no request of the game on its way, as on a busy machine a reply, and what the game asks next
    /// because of it, can take longer than a few frames.
    /// </summary>
    public static void SettleReplies(HeadlessHost host, int frames = 10, double seconds = 10)
    {
        var web = host.Runtime.GetService<WebService>();
        var clock = Stopwatch.StartNew();
        for (int quiet = 0; quiet < frames;)
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, "a reply did not arrive in time");
            Thread.Sleep(2);
            host.Step();
            quiet = web is { InFlight: > 0 } ? 0 : quiet + 1;
        }
    }

    private static void Step(HeadlessHost host, Stopwatch frame)
    {
        float real = (float)frame.Elapsed.TotalSeconds;
        frame.Restart();
        host.Step(Math.Clamp(real, 0.001f, host.FrameTime));
    }
}
