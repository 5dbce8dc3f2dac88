/*
 * Pins down when routines and queued main-thread work run relative to frames, and what ends them.
 * Tests start enumerators on a Behaviour and then advance the TestHost by frames or seconds, so
 * tick counts can be stated exactly. StartRoutine itself runs a routine up to its first yield,
 * which makes the count after n frames n + 1.
 */
using System.Collections;
using Tallyfern.Engine;

namespace Tallyfern.Engine.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    private sealed class Host : Behaviour;

    private static IEnumerator WaitThen(Wait wait, Action done)
    {
        yield return wait;
        done();
    }

    [Fact]
    public void ScaledWaitsStopWithTheTimeScaleButUnscaledOnesDoNot()
    {
        var host = new GameObject("h").AddComponent<Host>();
        bool scaled = false, unscaled = false;
        host.StartRoutine(WaitThen(Wait.Seconds(0.5f), () => scaled = true));
        host.StartRoutine(WaitThen(Wait.UnscaledSeconds(0.5f), () => unscaled = true));
        // Set after both routines have begun waiting, so a wait already under way has to freeze
        // too.
        Time.TimeScale = 0f;
        _t.Host.RunFor(1f);
        Assert.True(unscaled);
        Assert.False(scaled);
        Time.TimeScale = 1f;
        // None of the 0.5 s passed while the scale was 0, so the run must cover the whole wait
        // again.
        _t.Host.RunFor(0.6f);
        Assert.True(scaled);
    }

    [Fact]
    public void RoutinesStopWithTheirOwnerAndWaitOnEachOther()
    {
        var go = new GameObject("h");
        var host = go.AddComponent<Host>();
        int ticks = 0;
        IEnumerator Forever()
        {
            while (true) { ticks++; yield return null; }
        }
        var r = host.StartRoutine(Forever());
        Assert.Equal(1, ticks); // runs at once up to its first yield
        _t.Host.Steps(3);
        Assert.Equal(4, ticks);

        bool childDone = false, parentDone = false;
        IEnumerator Child() { yield return Wait.Frames(2); childDone = true; }
        // Copies childDone instead of setting true, so parentDone holds only if the child finished
        // before its parent resumed.
        IEnumerator Parent() { yield return Child(); parentDone = childDone; }
        host.StartRoutine(Parent());
        _t.Host.Steps(4);
        Assert.True(parentDone);

        go.SetActive(false);
        _t.Host.Steps(2);
        // Four ticks from the start and three frames, four more while the parent and child ran;
        // the two frames after deactivation add none.
        Assert.Equal(4 + 4, ticks);
        Assert.True(r.IsDone);
    }

    [Fact]
    public async Task QueuedMainThreadWorkRunsAtTheStartOfTheNextFrame()
    {
        bool ran = false;
        var queue = _t.Runtime.MainThread;
        // Awaiting the task guarantees that the post has happened, so ran being false below means
        // queued, not late.
        await Task.Run(() => queue.Post(() => ran = true));
        Assert.False(ran);
        _t.Host.Step();
        Assert.True(ran);
    }

    [Fact]
    public void A_WaitConditionThatThrowsEndsItsRoutineAndTheFrameGoesOn()
    {
        var sink = new MemoryLogSink();
        Log.AddFlowSink(sink);
        try
        {
            var host = new GameObject("h").AddComponent<Host>();
            string? gone = "x";
            bool brokenResumed = false;
            int ticks = 0;
            host.StartRoutine(WaitThen(Wait.Until(() => gone!.Length == 0), () => brokenResumed = true));
            IEnumerator Counting()
            {
                while (true) { ticks++; yield return null; }
            }
            host.StartRoutine(Counting());
            // Until now the condition returned false, as "x" has length 1; from here evaluating it
            // throws a null reference inside the frame.
            gone = null;
            _t.Host.Steps(3);
            Assert.False(brokenResumed);
            // One tick at the start plus three frames: the routine started after the failing one
            // missed no frame.
            Assert.Equal(4, ticks);
            Assert.True(sink.Contains("failed while waiting", LogLevel.Error));
        }
        finally { Log.RemoveFlowSink(sink); }
    }
}
