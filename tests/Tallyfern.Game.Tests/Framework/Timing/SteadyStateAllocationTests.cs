using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Timing;

namespace Tallyfern.Game.Tests.Framework.Timing;

/// <summary>Timers and the dispatch of a hot event run every frame, so in steady play they allocate nothing.</summary>
public sealed class SteadyStateAllocationTests : IDisposable
{
    private readonly GameTestHost _host = new();
    private int _heard;

    public void Dispose() => _host.Dispose();

    private void OnScore(int score) => _heard += score;

    [Fact]
    public void Dispatching_a_ready_event_and_advancing_timers_allocate_nothing()
    {
        var dispatcher = new EventDispatcher();
        dispatcher.AddEventListener(AppEventNames.SCORE_CHANGED, OnScore);
        dispatcher.AddEventListener(AppEventNames.SCORE_CHANGED, _ => { });
        var timer = new GameObject("ft").AddComponent<FrameTimer>();
        int steps = 0;
        timer.onFrameUpdated = _ => steps++;
        timer.ChangeFrameTime(0.02f);
        timer.Play();
        var countDown = new GameObject("cd").AddComponent<CountDown>();
        countDown.OnTick = _ => steps++;
        countDown.StartCountDown(1000, run: true);

        void Frame()
        {
            dispatcher.DispatchEventWith(AppEventNames.SCORE_CHANGED, 1);
            timer.AdvanceTime(1f / 60f);
            countDown.Advance(1f / 60f);
        }

        for (int i = 0; i < 200; i++) Frame();
        // The quietest of a few windows: the runtime itself may allocate once on this thread (a type loaded late).
        long quietest = long.MaxValue;
        for (int window = 0; window < 4; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 250; i++) Frame();
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, quietest);
        Assert.Equal(1200, _heard);
        Assert.True(steps > 0);
    }
}
