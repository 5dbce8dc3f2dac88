/*
 * Compares values sampled from AnimationCurve and Gradient with numbers worked out by hand. Each
 * test builds its curve or gradient and reads Evaluate at chosen times; no host is started, as no
 * frames are involved.
 */
namespace Tallyfern.Engine.Tests.Effects;

public sealed class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 2f)]
    [InlineData(1.5f, 3f)]
    [InlineData(2f, 4f)]
    [InlineData(9f, 4f)]
    public void Linear_runs_straight_between_its_keys_and_holds_beyond(float time, float expected)
    {
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 2f, 4f).Evaluate(time), 4);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    [InlineData(1f, 1f)]
    public void Ease_in_out_is_slow_at_the_ends_and_symmetric(float time, float expected)
    {
        // With flat tangents the span is 3t² − 2t³: at 0.25 that is 0.1875 − 0.03125 = 0.15625,
        // and 0.75 mirrors it with 0.84375.
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 4);
    }

    [Fact]
    public void Keys_pass_through_their_values_and_tangents_bend_the_span_between()
    {
        // A hump: up to 1 at 0.5 with flat tangents, back to 0 at 1, with a steep start.
        var curve = new AnimationCurve(new Keyframe(1f, 0f), new Keyframe(0f, 0f, 0f, 4f), new Keyframe(0.5f, 1f));

        // The keys were given in the order 1, 0, 0.5, so these checks also need them sorted by
        // time.
        Assert.Equal(0f, curve.Evaluate(0f), 5);
        Assert.Equal(1f, curve.Evaluate(0.5f), 5);
        Assert.Equal(0f, curve.Evaluate(1f), 5);
        // Hermite with the steep start: 0.5 * (h01 = 0.5) + 0.5 * 4 * (h10 = 0.125) = 0.75.
        Assert.Equal(0.75f, curve.Evaluate(0.25f), 5);
        // The falling half has flat tangents at both ends, so its midpoint lies halfway between 1
        // and 0.
        Assert.Equal(0.5f, curve.Evaluate(0.75f), 5);
    }

    [Theory]
    [InlineData(CurveWrapMode.Loop, 2.5f, 0.5f)]
    [InlineData(CurveWrapMode.Loop, -0.25f, 0.75f)]
    [InlineData(CurveWrapMode.PingPong, 1.25f, 0.75f)]
    [InlineData(CurveWrapMode.PingPong, 2.25f, 0.25f)]
    [InlineData(CurveWrapMode.Clamp, 2.5f, 1f)]
    public void Wrap_modes_repeat_the_curve_outside_its_keys(CurveWrapMode mode, float time, float expected)
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        // PreWrap serves times before the first key, here only −0.25, and PostWrap those after the
        // last. Loop keeps the fraction, so 2.5 reads 0.5 and −0.25 reads 0.75; PingPong runs back
        // on odd rounds, so 1.25 reads 0.75.
        curve.PreWrap = mode;
        curve.PostWrap = mode;
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void Gradient_blends_colours_and_alpha_between_keys()
    {
        var g = new Gradient(new GradientKey(0f, Color.Red), new GradientKey(0.5f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f)));

        Assert.Equal(Color.Red, g.Evaluate(-1f));
        Assert.Equal(new Color(1f, 0.5f, 0.5f), g.Evaluate(0.25f));
        // Alpha falls from 1 at 0.5 to 0 at 1, so halfway between them it is 0.5.
        Assert.Equal(0.5f, g.Evaluate(0.75f).A, 4);
        Assert.Equal(0f, g.Evaluate(2f).A);
    }
}
