/*
 * Exercises the countdown, frame timer, delayed task and timer task. Some tests feed seconds
 * straight into Advance, AdvanceTime or Tick, which makes the arithmetic exact; others let the
 * test host run frames with RunFor, which shows that game time drives them. Callbacks fill a list
 * or raise a counter, and the tests compare the order and number of calls.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Timing;

namespace Tallyfern.Game.Tests.Framework.Timing;

public sealed class TimerTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void CountDown_ticks_each_whole_second_and_carries_the_fraction()
    {
        var ticks = new List<double>();
        var countDown = new GameObject("cd").AddComponent<CountDown>();
        countDown.OnTick = ticks.Add;

        countDown.StartCountDown(3, run: true);
        // Starting already reported 3. These 2.5 s cross two whole seconds, giving 2 and 1, and
        // leave 0.5 s over.
        countDown.Advance(2.5);
        Assert.Equal(new double[] { 3, 2, 1 }, ticks);

        // The 0.5 s carried over plus this 0.5 s complete the third second. The 5 s after that add
        // no tick below zero, and the countdown still counts as running.
        countDown.Advance(0.5);
        countDown.Advance(5);
        Assert.Equal(new double[] { 3, 2, 1, 0 }, ticks);
        Assert.True(countDown.IsRunning);
    }

    [Fact]
    public void CountDown_runs_on_game_time_and_pauses()
    {
        var ticks = new List<double>();
        var countDown = new GameObject("cd").AddComponent<CountDown>();
        countDown.OnTick = ticks.Add;
        countDown.StartCountDown(10, run: true);
        countDown.PauseCountDown();
        _host.Host.RunFor(2);
        // The single tick is the 10 reported on start; two paused seconds add nothing.
        Assert.Single(ticks);

        countDown.ResumeCountDown();
        // The extra 0.05 s keeps frame rounding from missing the second whole second.
        _host.Host.RunFor(2.05f);
        Assert.Equal(new double[] { 10, 9, 8 }, ticks);
        countDown.StopCountDown();
        countDown.AppendTime(5);
        // Stopping keeps the remaining 8 s, and time can be appended while stopped: 8 + 5 = 13.
        Assert.Equal(13, countDown.Remainingime);
    }

    [Fact]
    public void FrameTimer_steps_per_frame_time_then_reports_the_frame_once()
    {
        var log = new List<string>();
        var timer = new GameObject("ft").AddComponent<FrameTimer>();
        timer.onFrameUpdated = ft => log.Add("step" + ft);
        timer.onTimeUpdated = (dt, ft) => log.Add($"time{dt}");
        timer.ChangeFrameTime(0.25f);
        timer.Play();

        timer.AdvanceTime(1f);
        // One second holds four steps of 0.25 s. They all run before the single time callback,
        // which receives the whole second.
        Assert.Equal(new[] { "step0.25", "step0.25", "step0.25", "step0.25", "time1" }, log);

        log.Clear();
        // A frame time of zero still yields a usable step: two fit into 0.025 s, so it is at most
        // 0.0125 s.
        timer.ChangeFrameTime(0);
        timer.AdvanceTime(0.025f);
        Assert.Equal(2, log.Count(l => l.StartsWith("step", StringComparison.Ordinal)));
    }

    [Fact]
    public void FrameTimer_does_nothing_unless_alive_running_and_unpaused()
    {
        int steps = 0;
        var timer = new GameObject("ft").AddComponent<FrameTimer>();
        timer.onFrameUpdated = _ => steps++;
        timer.AdvanceTime(2);
        timer.Play();
        timer.Pause();
        timer.AdvanceTime(2);
        timer.Resume();
        timer.SetAliveTo(false);
        timer.AdvanceTime(2);
        Assert.Equal(0, steps);

        // The timer is still playing from before. Just two steps follow, so the time passed while
        // it was unplayed, paused or not alive was not saved up.
        timer.SetAliveTo(true);
        timer.onFrameUpdated = _ => { steps++; timer.Stop(); };
        timer.AdvanceTime(2);
        Assert.Equal(2, steps); // the steps already due still run after a stop
    }

    [Fact]
    public void DelayedTask_runs_once_after_the_delay_and_dies_with_its_host()
    {
        var host = new GameObject("dialog").AddComponent<CountDown>();
        var doomed = new GameObject("guide").AddComponent<CountDown>();
        int ran = 0, doomedRan = 0;
        DelayedTask.Schedule(0.5f, () => ran++, host);
        DelayedTask.Schedule(0.5f, () => doomedRan++, doomed);
        // A null action must not break the run when its delay expires.
        DelayedTask.Schedule(0.1f, null, host);

        _host.Host.RunFor(0.3f);
        // Destroyed at 0.3 s, before the 0.5 s delay is over, so its task must not run.
        GameObject.Destroy(doomed.GameObject);
        Assert.Equal(0, ran);
        _host.Host.RunFor(0.4f);
        Assert.Equal(1, ran);
        Assert.Equal(0, doomedRan);
    }

    [Fact]
    public void DelayedTask_with_a_destroyed_host_runs_on_the_persistent_host()
    {
        var gone = new GameObject("gone").AddComponent<CountDown>();
        // Destroyed at once, so the host is already dead when the task is scheduled, unlike a host
        // that dies while the task waits.
        GameObject.DestroyImmediate(gone.GameObject);
        int ran = 0;
        DelayedTask.Schedule(0.2f, () => ran++, gone);
        DelayedTask.Schedule(0.2f, () => ran++, null);
        _host.Host.RunFor(0.3f);
        Assert.Equal(2, ran);
    }

    [Fact]
    public void TimerTask_counts_down_whole_seconds_then_ends_with_zero()
    {
        var calls = new List<int>();
        var task = new TimerTask(TimerUpdateType.Normal) { Callback = calls.Add };
        task.Reset(3.5f);
        task.Tick(1f);
        // 3.5 - 1 leaves 2.5, reported as 2. Taking 3 more passes zero, so 1 is skipped and the
        // final call gets 0, not a negative number.
        task.Tick(3f);
        Assert.Equal(new[] { 2, 0 }, calls);
        Assert.False(task.IsRunning);
    }
}
