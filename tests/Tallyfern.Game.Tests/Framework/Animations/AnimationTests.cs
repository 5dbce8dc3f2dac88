/*
 * Checks the sprite, bounce, pop, pulse, head-bob and spin components by stepping a headless host
 * with chosen frame lengths and reading the resulting sprite, position, scale, alpha or angle.
 * Build registers a one-off template, instantiates it and returns the component under test, which
 * sits beside an Image under a canvas. Time moves only through the Step and RunFor calls, so the
 * expected values follow from the sum of the steps. Some components start on waking, while others
 * wait for Run or Show.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Animations;

namespace Tallyfern.Game.Tests.Framework.Animations;

public sealed class AnimationTests : IDisposable
{
    private readonly GameTestHost _host = new();
    private int _templates;

    public void Dispose() => _host.Dispose();

    private HeadlessHost Host => _host.Host;

    /// <summary>Builds an object the way a template does, so the component wakes with its settings in place.</summary>
    private T Build<T>(Action<T>? configure = null, float x = 0f) where T : Behaviour, new()
    {
        // The counter gives each build its own template path, such as "Test/Anim0" and then
        // "Test/Anim1", so a test that builds two components doesn't register one path twice.
        string path = "Test/Anim" + _templates++;
        _host.Runtime.Templates.Register(path, () =>
        {
            var canvas = new GameObject("canvas", rect: true);
            canvas.AddComponent<Canvas>();
            var obj = new GameObject(typeof(T).Name, rect: true);
            obj.Transform.SetParent(canvas.Transform, false);
            obj.RectTransform!.AnchoredPosition = new Vector2(x, 0);
            obj.AddComponent<Image>();
            // The Image goes on before the component, so it is already there when the component
            // wakes.
            var component = obj.AddComponent<T>();
            configure?.Invoke(component);
            return canvas;
        });
        return Templates.Instantiate(path)!.GetComponentInChildren<T>()!;
    }

    /// <summary>
    /// The sprites share one texture and differ only as instances and by name, so the tests must
    /// compare them by reference.
    /// </summary>
    private static Sprite[] Sprites(int n) => Enumerable.Range(0, n).Select(i => new Sprite(Texture.White, name: "s" + i)).ToArray();

    [Fact]
    public void Sprite_frames_step_once_a_frame_and_report_after_the_set_number_of_passes()
    {
        var sprites = Sprites(3);
        var anim = Build<SpriteAnimate>(a =>
        {
            a.sprites = sprites;
            a.frameTime = 0.1f;
            a.playCount = 2;
        });
        int completions = 0;
        anim.OnAnimCompleted = _ => completions++;
        var image = anim.GetComponent<Image>()!;
        anim.Run();

        // A long frame still shows only the next image.
        Host.Step(0.35f);
        Assert.Same(sprites[1], image.Sprite);

        // The long frame has already shown sprite 1. Two passes over three sprites then leave 2,
        // 0, 1, 2, and the run ends on the step that shows the last of these, so the list holds
        // exactly four entries.
        var shown = new List<Sprite?>();
        // The limit of 20 steps makes an animation that never finishes fail the assertions below
        // instead of hanging the test.
        for (int i = 0; i < 20 && anim.IsRunning; i++)
        {
            Host.Step(0.1f);
            shown.Add(image.Sprite);
        }
        Assert.Equal(1, completions);
        Assert.Equal([sprites[2], sprites[0], sprites[1], sprites[2]], shown);

        // The pass count carries over, so a second run completes after its first pass.
        anim.Run();
        // One pass of three sprites at 0.1 s takes about 0.3 s, so a full second would leave room
        // for more passes; the count of exactly 2 shows that the run stopped after one.
        Host.RunFor(1f);
        Assert.Equal(2, completions);
        Assert.False(anim.IsRunning);
    }

    [Fact]
    public void Sprite_animation_without_sprites_waits_quietly()
    {
        var anim = Build<SpriteAnimate>();
        anim.Run();
        // With nothing to show, the index must stay at 0 and the run must neither complete nor
        // fail, even after several frames.
        Host.RunFor(0.5f);
        Assert.True(anim.IsRunning);
        Assert.Equal(0, anim.CurrentIndex);
    }

    [Theory]
    [InlineData(typeof(BounceLeftAnim), -190f)]
    [InlineData(typeof(BounceRightAnim), 190f)]
    public void A_dismissal_during_the_entrance_ends_off_screen(Type kind, float offset)
    {
        // The cast to BounceAnim gives both branches a common type, so the rest of the test is the
        // same for either side.
        var anim = kind == typeof(BounceLeftAnim) ? (BounceAnim)Build<BounceLeftAnim>(x: 40f) : Build<BounceRightAnim>(x: 40f);
        var rect = anim.RectTransform!;
        anim.Show();
        // Show moves the object to its starting place at once, before a frame runs: from a rest at
        // 40 that is -150 on the left and 230 on the right.
        Assert.Equal(40f + offset, rect.AnchoredPosition.X);
        // One short step leaves the entrance unfinished, so Dismiss starts from a place in
        // between. The end must still be measured from the rest at 40; measured from the current
        // place, it would miss the expected value.
        Host.Step(0.05f);

        bool dismissed = false;
        anim.Dismiss(() => dismissed = true);
        Host.RunFor(1f);

        Assert.True(dismissed);
        Assert.Equal(40f + offset, rect.AnchoredPosition.X, 3);
    }

    [Fact]
    public void A_second_show_restarts_the_entrance_and_settles_at_rest()
    {
        var anim = Build<BounceRightAnim>(x: 40f);
        var rect = anim.RectTransform!;
        anim.Show();
        Host.RunFor(0.1f);
        anim.Show();
        // The second Show jumps back to the start, 40 + 190 = 230, instead of going on from where
        // the first had got to.
        Assert.Equal(230f, rect.AnchoredPosition.X);
        Host.RunFor(0.1f);
        // The object comes in from the right, so overshooting its rest means an x below 40.
        Assert.True(rect.AnchoredPosition.X < 40f, "the overshoot past the rest place");
        Host.RunFor(0.5f);
        Assert.Equal(40f, rect.AnchoredPosition.X, 3);
    }

    [Fact]
    public void A_pop_stays_invisible_through_its_delay_then_overshoots_and_settles()
    {
        var pop = Build<PopAnim>();
        Assert.Equal(Vector3.Zero, pop.Transform.LocalScale);

        // The steps add up to 0.39 s with the scale still 0. At 0.60 s it is at its peak of 1.1,
        // and 0.30 s later it has settled at 1.
        Host.Step(0.01f);
        Host.Step(0.3f);
        Host.Step(0.08f);
        Assert.Equal(0f, pop.Transform.LocalScale.X);
        Host.Step(0.21f);
        Assert.Equal(1.1f, pop.Transform.LocalScale.X, 3);
        Host.Step(0.3f);
        Assert.Equal(1f, pop.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Alpha_pulses_clamp_to_their_bounds_and_turn_back()
    {
        var pulse = Build<ImageAlphaAnimate>(a =>
        {
            a.minAlpha = 0.2f;
            a.maxAlpha = 0.8f;
            a.speed = 1f;
        });
        var image = pulse.GetComponent<Image>()!;
        image.Alpha = 0.1f;
        pulse.Run();

        // The alpha starts at 0.1, below the minimum, so one small step lands on 0.2 and not on
        // 0.116. Two steps of 0.3 at speed 1 then reach 0.8, where the direction turns, and a
        // further 0.1 s brings it down to 0.7.
        Host.Step(0.016f);
        Assert.Equal(0.2f, image.Alpha, 4);
        Host.Step(0.3f);
        Host.Step(0.3f);
        Assert.Equal(0.8f, image.Alpha, 4);
        Host.Step(0.1f);
        Assert.Equal(0.7f, image.Alpha, 4);
    }

    [Fact]
    public void Each_axis_of_a_scale_pulse_keeps_to_its_own_bounds()
    {
        var pulse = Build<ScaleAnimate>(a =>
        {
            a.minScaleX = 0.5f;
            a.maxScaleX = 1f;
            a.scaleSpeedX = 2f;
            a.minScaleY = 1f;
            a.maxScaleY = 1.2f;
            a.scaleSpeedY = 0.5f;
        });
        pulse.Run();
        // The bounds are checked after each of 200 steps, 10 s in all, so both ends are tested
        // repeatedly. A Y scale held to X's bounds would drop below 1 and fail.
        for (int i = 0; i < 200; i++)
        {
            Host.Step(0.05f);
            var s = pulse.Transform.LocalScale;
            Assert.InRange(s.X, 0.5f, 1f);
            Assert.InRange(s.Y, 1f, 1.2f);
        }
    }

    [Fact]
    public void The_head_bob_returns_to_rest_after_four_and_a_half_durations()
    {
        var head = Build<AmazingHeadAnim>(a => a.duration = 0.2f);
        // The resting height is read before the first step, because the bob starts without a call
        // to Run.
        float y0 = head.Transform.LocalPosition.Y;
        Host.Step(0.2f);
        Assert.Equal(y0 - 12f, head.Transform.LocalPosition.Y, 2);
        Host.Step(0.2f);
        Assert.Equal(5f, head.Transform.LocalEulerAngles.Z, 2);
        // The four steps add up to 0.9 s, which is 4.5 times the duration of 0.2, so height and
        // tilt must both be back at rest here.
        Host.Step(0.25f);
        Host.Step(0.25f);
        Assert.Equal(y0, head.Transform.LocalPosition.Y, 2);
        Assert.Equal(0f, head.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Spinners_turn_at_their_speed()
    {
        var spin = Build<Rotate>();
        var turn = Build<RotateAnimate>(a => a.axis = Axis.Z);
        // Only RotateAnimate is started by hand; Rotate turns from the moment it is built.
        turn.Run();
        Host.Step(0.25f);
        Host.Step(0.25f);
        // After 0.5 s, -37.5 degrees means 75 a second one way and 22.5 means 45 a second the
        // other way. The negative angle is expected as it stands, not wrapped to 322.5.
        Assert.Equal(-37.5f, spin.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(22.5f, turn.Transform.LocalEulerAngles.Z, 3);
        turn.Stop();
        Host.Step(0.25f);
        Assert.Equal(22.5f, turn.Transform.LocalEulerAngles.Z, 3);
    }
}
