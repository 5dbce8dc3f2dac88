/*
 * Drives tweens through a headless host in fixed steps and checks where their targets stand and
 * which callbacks have fired. Run turns seconds into host steps, and each step moves the running
 * tweens on, so a test creates tweens, runs some time and then asserts. The allocation test
 * instead ticks the runner by hand, to measure it apart from the rest of the frame. Most expected
 * values come from linear eases, where the elapsed share of the duration is also the share of the
 * distance.
 */
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    // A step the clock adds up exactly, so times land on the tween's own boundaries.
    private const float Dt = 0.125f;
    /// <summary>
    /// xUnit builds the class anew for each test, so no tween or object carries over from one host
    /// to the next.
    /// </summary>
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Steps the host until the given time is covered, rounding up to whole steps: 0.375 takes
    /// three, and 0.3 would take three as well.
    /// </summary>
    private void Run(float seconds)
    {
        // The small margin keeps a rounding error in the sum from adding an extra step at the end.
        for (float s = 0; s < seconds - 1e-4f; s += Dt) _t.Host.Step(Dt);
    }

    /// <summary>
    /// The runner is a service made on first use: three frames without a tween leave it absent, and
    /// creating one tween installs it.
    /// </summary>
    [Fact]
    public void A_RuntimeWithoutTweensHasNoRunner()
    {
        _t.Host.Steps(3);
        Assert.Null(_t.Runtime.GetService<TweenRunner>());
        new GameObject("x").Transform.MoveXTo(1f, 1f);
        Assert.NotNull(_t.Runtime.GetService<TweenRunner>());
    }

    /// <summary>
    /// Total time is 0.5 of delay plus 1 of movement, and the checks fall just before the start, on
    /// it, midway and past the end.
    /// </summary>
    [Fact]
    public void A_MoveFollowsItsEaseAfterTheDelayAndCallsBackInOrder()
    {
        var tr = new GameObject("x").Transform;
        var log = new List<string>();
        tr.MoveXTo(2f, 1f).SetEase(Ease.Linear).SetDelay(0.5f)
            .OnStart(() => log.Add("start")).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        Run(0.375f);
        Assert.Empty(log);
        // This step brings the clock to exactly 0.5: the delay is over and OnStart fires, but no
        // movement time has passed, so X is still 0.
        Run(0.125f);
        Assert.Equal(0f, tr.Position.X);
        Assert.Equal(["start"], log);
        Run(0.5f);
        Assert.Equal(1f, tr.Position.X, 4);
        Assert.Equal(["start"], log);
        Run(1f);
        Assert.Equal(2f, tr.Position.X, 4);
        // A tween that completes by itself also reports its kill, after the completion.
        Assert.Equal(["start", "complete", "kill"], log);
        Assert.Equal(0, TweenRunner.Current.PlayingCount);
    }

    /// <summary>
    /// Append places an item at the current end, Join beside the last appended one, and
    /// InsertCallback at a given time. PrependInterval then shifts everything already placed by
    /// 0.25, so the callback inserted at 0.25 fires at 0.5 and the one after the first move at
    /// 1.25.
    /// </summary>
    [Fact]
    public void ASequenceFiresItsCallbacksAtTheirTimesAndAKillStopsItMidway()
    {
        var tr = new GameObject("x").Transform;
        var fired = new List<(string, float)>();
        float now = 0;
        var seq = Tweens.Sequence()
            .Append(tr.MoveXTo(1f, 1f).SetEase(Ease.Linear))
            .Join(tr.ScaleTo(2f, 0.5f).SetEase(Ease.Linear))
            .InsertCallback(0.25f, () => fired.Add(("quarter", now)))
            .AppendCallback(() => fired.Add(("moved", now)))
            .AppendInterval(0.5f)
            .Append(tr.MoveYTo(1f, 0.5f).SetEase(Ease.Linear))
            .PrependInterval(0.25f);
        seq.OnComplete(() => fired.Add(("done", now)));
        // 0.25 in front, 1 for the X move, 0.5 of interval and 0.5 for the Y move; the joined
        // scale runs beside the X move and adds nothing.
        Assert.Equal(2.25f, seq.Duration);

        for (int i = 0; i < 24; i++)
        {
            // Advanced before the step, so a callback fired inside the step records the time at
            // which that step ends.
            now += Dt;
            _t.Host.Step(Dt);
            // At 1 the X move is 0.75 along, because of the interval in front, and the scale has
            // been finished since 0.75. Steps of 0.125 add up exactly, which makes the float
            // equality hold.
            if (now == 1f) Assert.Equal((0.75f, 2f), (tr.Position.X, tr.LocalScale.X));
        }
        Assert.Equal([("quarter", 0.5f), ("moved", 1.25f), ("done", 2.25f)], fired);
        Assert.Equal(new Vector2(1f, 1f), new Vector2(tr.Position.X, tr.Position.Y));

        // A second run, killed halfway: nothing after the kill moves or fires.
        var other = new GameObject("y").Transform;
        int late = 0, kills = 0;
        var killed = Tweens.Sequence().Append(other.MoveXTo(1f, 1f).SetEase(Ease.Linear)).AppendCallback(() => late++)
            .Append(other.MoveYTo(1f, 1f)).OnKill(() => kills++);
        // Half of the one-second X move, so the kill leaves X at 0.5 with the callback and the Y
        // move still ahead.
        Run(0.5f);
        killed.Kill();
        Run(2f);
        Assert.Equal((0.5f, 0f, 0, 1), (other.Position.X, other.Position.Y, late, kills));
        Assert.False(killed.IsActive);
    }

    /// <summary>
    /// The kill comes during the first move, yet both moves land on their ends and the callback
    /// between them fires once, as does OnComplete.
    /// </summary>
    [Fact]
    public void KillingWithCompleteJumpsToTheEndAndFiresTheRemainingCallbacks()
    {
        var tr = new GameObject("x").Transform;
        int calls = 0, completes = 0;
        var seq = Tweens.Sequence().Append(tr.MoveXTo(3f, 1f)).AppendCallback(() => calls++).Append(tr.MoveYTo(2f, 1f));
        seq.OnComplete(() => completes++);
        Run(0.25f);
        seq.Kill(complete: true);
        Assert.Equal((3f, 2f, 1, 1), (tr.Position.X, tr.Position.Y, calls, completes));
    }

    /// <summary>
    /// Destroying the target ends its tweens without OnComplete or even OnKill, unlike a kill by
    /// hand. The shared callbacks counter would catch either one, and also the sequence's callback
    /// or the delayed call tied to the object.
    /// </summary>
    [Fact]
    public void TweensDieQuietlyWithTheirTarget()
    {
        var go = new GameObject("doomed");
        var bystander = new GameObject("bystander").Transform;
        int updates = 0, callbacks = 0;
        go.Transform.MoveXTo(5f, 1f).OnUpdate(() => updates++).OnComplete(() => callbacks++).OnKill(() => callbacks++);
        // A sequence dies when any tween in it loses its target, even one not yet reached.
        Tweens.Sequence().Append(bystander.MoveXTo(1f, 0.5f)).Append(go.Transform.ScaleTo(3f, 0.5f)).AppendCallback(() => callbacks++);
        Tweens.DelayedCall(0.5f, () => callbacks++, target: go);
        Run(0.25f);
        int before = updates;
        GameObject.DestroyImmediate(go);
        Run(2f);
        Assert.Equal((before, 0), (updates, callbacks));
        Assert.Equal(0, TweenRunner.Current.PlayingCount);
        // The bystander was halfway through its own 0.5 second move; it stops there because its
        // whole sequence went.
        Assert.True(bystander.Position.X < 1f);
    }

    [Fact]
    public void KillingByTargetStopsOnlyThatTargetsTweens()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        a.MoveXTo(1f, 1f);
        a.ScaleTo(2f, 1f);
        b.MoveXTo(1f, 1f).SetEase(Ease.Linear);
        // The return value counts the tweens killed, here the move and the scale of a.
        Assert.Equal(2, a.KillTweens());
        Run(0.5f);
        Assert.Equal((0f, 1f, 0.5f), (a.Position.X, a.LocalScale.X, b.Position.X));
        Assert.False(Tweens.IsTweening(a));
        Assert.True(Tweens.IsTweening(b));
    }

    /// <summary>
    /// Restart jumps back to the start, Yoyo runs alternate passes backwards and Incremental begins
    /// each pass where the last ended. At 1.25 a Yoyo is a quarter into its way back, so 0.75;
    /// after two passes it rests at 0. A loop count of -1 goes on without end.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 1.5f, 0.5f)]
    [InlineData(LoopType.Restart, -1, 5.25f, 0.25f)]
    [InlineData(LoopType.Yoyo, 2, 1.25f, 0.75f)]
    [InlineData(LoopType.Yoyo, 2, 3f, 0f)]
    [InlineData(LoopType.Incremental, 3, 2.5f, 2.5f)]
    [InlineData(LoopType.Incremental, 3, 9f, 3f)]
    public void LoopsRestartSwingBackOrCarryOn(LoopType type, int loops, float at, float expected)
    {
        var tr = new GameObject("x").Transform;
        int steps = 0;
        tr.LocalMoveXTo(1f, 1f).SetEase(Ease.Linear).SetLoops(loops, type).OnStepComplete(() => steps++);
        Run(at);
        Assert.Equal(expected, tr.LocalPosition.X, 4);
        // OnStepComplete fires at the end of each pass, the last included: 9 seconds of a
        // three-pass loop give 3, and 5.25 seconds of an endless one give 5.
        Assert.Equal(loops < 0 ? 5 : Math.Min(loops, (int)at), steps);
    }

    /// <summary>
    /// A pass lasts 1 second, so 2.25 seconds hold the starts of three passes, and the callback at
    /// time 0 fires on each. A quarter second into the third, X is halfway and Y, which had reached
    /// 1, is back at 0.
    /// </summary>
    [Fact]
    public void ASequenceLoopsFromItsStartAndFiresItsCallbacksEachPass()
    {
        var tr = new GameObject("x").Transform;
        int pings = 0;
        Tweens.Sequence().AppendCallback(() => pings++).Append(tr.LocalMoveXTo(1f, 0.5f).SetEase(Ease.Linear))
            .Append(tr.LocalMoveYTo(1f, 0.5f).SetEase(Ease.Linear)).SetLoops(-1);
        Run(2.25f);
        Assert.Equal(3, pings);
        Assert.Equal((0.5f, 0f), (tr.LocalPosition.X, tr.LocalPosition.Y));
    }

    /// <summary>
    /// The outer sequence owns the timing of the inner one: pausing, playing and restarting it
    /// carries the nested move along.
    /// </summary>
    [Fact]
    public void NestedSequencesPauseAndRestartFromTheirStartValues()
    {
        var tr = new GameObject("x").Transform;
        var log = new List<string>();
        var inner = Tweens.Sequence().Append(tr.LocalMoveXTo(1f, 0.5f).SetEase(Ease.Linear)).AppendCallback(() => log.Add("inner"));
        var outer = Tweens.Sequence().Append(inner).Append(tr.LocalMoveYTo(2f, 0.5f).SetEase(Ease.Linear)).AppendCallback(() => log.Add("outer"));
        Run(0.25f);
        outer.Pause();
        Run(1f);
        Assert.Equal(0.5f, tr.LocalPosition.X);
        outer.Play();
        // Played time is now 0.75, since the paused second does not count: the inner move is over
        // and the Y move is halfway to 2.
        Run(0.5f);
        Assert.Equal((1f, 1f), (tr.LocalPosition.X, tr.LocalPosition.Y));
        // Restart puts both axes back at once, before any step runs.
        outer.Restart();
        Assert.Equal((0f, 0f), (tr.LocalPosition.X, tr.LocalPosition.Y));
        Run(1f);
        // The first pass got beyond the inner callback but not the outer one; the restarted pass
        // fires both.
        Assert.Equal(["inner", "inner", "outer"], log);
        Assert.False(outer.IsActive);
    }

    /// <summary>
    /// From replaces the start value, so halfway between -2 and 2 is 0. X and Z keep their 5, and
    /// ScaleTo with a single number leaves the Z scale at 1.
    /// </summary>
    [Fact]
    public void A_TweenMayStartFromAGivenValueOnItsOwnAxesOnly()
    {
        var tr = new GameObject("x").Transform;
        tr.LocalPosition = new Vector3(5, 5, 5);
        tr.LocalMoveYTo(2f, 1f).From(-2f).SetEase(Ease.Linear);
        tr.ScaleTo(1f, 1f).From(0f).SetEase(Ease.Linear);
        Run(0.5f);
        Assert.Equal(new Vector3(5, 0, 5), tr.LocalPosition);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), tr.LocalScale);
    }

    /// <summary>
    /// SetUpdate(true) makes a tween follow unscaled time. With the time scale at 0 the first move
    /// gets halfway, the second stays put, and the scale, at double speed, finishes its second in
    /// half of one.
    /// </summary>
    [Fact]
    public void UnscaledTweensPlayThroughAPauseAndSpeedScalesTime()
    {
        var tr = new GameObject("x").Transform;
        tr.LocalMoveXTo(1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        tr.LocalMoveYTo(1f, 1f).SetEase(Ease.Linear);
        tr.ScaleXTo(3f, 1f).SetEase(Ease.Linear).SetSpeed(2f).SetUpdate(true);
        Time.TimeScale = 0f;
        Run(0.5f);
        // Set back before the assertion, so a failed check does not leave time stopped.
        Time.TimeScale = 1f;
        Assert.Equal((0.5f, 0f, 3f), (tr.LocalPosition.X, tr.LocalPosition.Y, tr.LocalScale.X));
    }

    /// <summary>
    /// LocalRotateBy goes through the full angle, while LocalRotateTo picks the nearer way round:
    /// from 350 to 10 is 20 degrees forward, not 340 back. Angles read back unwrapped, so the
    /// halfway values are 360 rather than 0.
    /// </summary>
    [Fact]
    public void RotationsSpinBeyond360OrTakeTheShortWayAndFlipsForeshorten()
    {
        var spin = new GameObject("spin").Transform;
        spin.LocalRotateBy(new Vector3(0, 0, 720f), 1f).SetEase(Ease.Linear);
        var turn = new GameObject("turn").Transform;
        turn.LocalEulerAngles = new Vector3(0, 0, 350f);
        turn.LocalRotateTo(new Vector3(0, 0, 10f), 1f).SetEase(Ease.Linear);
        var card = new GameObject("card").Transform;
        card.LocalRotateTo(new Vector3(0, 90f, 0), 1f);
        Run(0.5f);
        Assert.Equal((360f, 360f), (spin.LocalEulerAngles.Z, turn.LocalEulerAngles.Z));
        Run(0.5f);
        Assert.Equal(720f, spin.LocalEulerAngles.Z);
        // A quarter turn about Y brings the card edge-on: its width shrinks to cos 90° = 0 while
        // its height stays 1.
        Assert.Equal(0f, card.LocalToWorldMatrix.M11, 4);
        Assert.Equal(1f, card.LocalToWorldMatrix.M22, 4);
    }

    [Fact]
    public void UiTweensReachTheirValuesAndValueTweensGoThroughTheSetter()
    {
        var canvas = new GameObject("c", rect: true);
        canvas.AddComponent<Canvas>();
        var go = new GameObject("img", rect: true);
        go.Transform.SetParent(canvas.Transform, false);
        var image = go.AddComponent<Image>();
        var group = go.AddComponent<CanvasGroup>();
        var rt = go.RectTransform!;
        rt.AnchorMoveTo(new Vector2(100, -50), 0.5f);
        rt.SizeTo(new Vector2(300, 40), 0.5f);
        image.ColorTo(Color.Red, 0.5f);
        // Runs alongside the colour tween on the same image; red comes from that one and the final
        // alpha of 0.25 from this one.
        image.FadeTo(0.25f, 0.5f);
        group.FadeTo(0f, 0.5f);
        int counted = 0;
        Tweens.To(() => counted, v => counted = v, 10, 0.5f).SetEase(Ease.Linear);
        float level = 1f;
        // With 0.25 of delay it has played half its duration when the others end, so it reads 0.5.
        Tweens.To(() => level, v => level = v, 0f, 0.5f).SetEase(Ease.Linear).SetDelay(0.25f);
        var music = AudioService.Install(_t.Runtime).Music;
        music.VolumeTo(0.5f, 0.5f);
        Run(0.5f);
        Assert.Equal(0.5f, music.Volume);
        Assert.Equal(new Vector2(100, -50), rt.AnchoredPosition);
        Assert.Equal(new Vector2(300, 40), rt.SizeDelta);
        Assert.Equal(new Color(1, 0, 0, 0.25f), image.Color);
        Assert.Equal((0f, 10, 0.5f), (group.Alpha, counted, level));
    }

    /// <summary>
    /// Callbacks, sequences and loops are all set up first, so that the windows below measure
    /// ticking alone.
    /// </summary>
    [Fact]
    public void RunningTweensAllocateNothingPerFrame()
    {
        var runner = TweenRunner.Current;
        for (int i = 0; i < 20; i++)
        {
            var tr = new GameObject("x" + i).Transform;
            tr.MoveXTo(5f, 10f).SetLoops(-1, LoopType.Yoyo);
            // The static lambda captures nothing, so the test adds no closure of its own.
            Tweens.Sequence().Append(tr.ScaleTo(2f, 0.3f)).AppendCallback(static () => { }).Append(tr.LocalRotateBy(new Vector3(0, 0, 90), 0.3f))
                .SetLoops(-1);
        }
        var clock = _t.Runtime.Clock;
        // Warm-up frames let first-time work happen outside the measured windows.
        for (int i = 0; i < 10; i++) { clock.Advance(1f / 60f); runner.Tick(clock); }
        // The quietest of a few windows: the runtime itself may allocate once on this thread (a type loaded late).
        long quietest = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Forty frames are about 0.67 seconds, longer than the 0.6 second sequence, so a
            // window takes in its callback and its restart as well as plain movement.
            for (int i = 0; i < 40; i++) { clock.Advance(1f / 60f); runner.Tick(clock); }
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, quietest);
    }

    /// <summary>
    /// With recycling on, an ended tween goes to the pool and the next one created is the same
    /// object. A reference kept to the first therefore now controls the second.
    /// </summary>
    [Fact]
    public void RecycledTweensComeBackFromThePool()
    {
        var runner = TweenRunner.Current;
        runner.RecycleByDefault = true;
        var tr = new GameObject("x").Transform;
        var first = tr.MoveXTo(1f, 0.25f);
        Run(0.5f);
        Assert.Equal(1, runner.PooledCount);
        var second = tr.MoveYTo(1f, 0.25f);
        Assert.Same(first, second);
        Assert.Equal(0, runner.PooledCount);
    }

    /// <summary>
    /// A duration of NaN puts the target on its end value and completes once. Appending null or the
    /// sequence itself, and a getter that throws, must not let an exception reach the caller or the
    /// frame.
    /// </summary>
    [Fact]
    public void BadInputEndsAtOnceInsteadOfThrowing()
    {
        var tr = new GameObject("x").Transform;
        int done = 0;
        tr.MoveXTo(4f, float.NaN).OnComplete(() => done++);
        var seq = Tweens.Sequence();
        seq.Append(null!).Append(seq);
        // The typed setter parameter settles the value type, which a getter that only throws
        // cannot do.
        Tweens.To(() => throw new InvalidOperationException("gone"), (float _) => { }, 1f, 1f);
        Run(0.25f);
        Assert.Equal((4f, 1), (tr.Position.X, done));
    }
}
