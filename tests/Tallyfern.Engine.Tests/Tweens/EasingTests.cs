/*
 * Checks the numbers Easing.Evaluate returns, called directly with no host or clock. One theory
 * samples curves at an inner point, a loop over the enum holds the two ends, and the last theory
 * gives Flash a swing count.
 */
using Tallyfern.Engine;

namespace Tallyfern.Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// InBack and InElastic dip below 0 and their Out forms pass 1, so the result itself must not
    /// be clamped to that range.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]
    [InlineData(Ease.InBack, 0.5f, -0.0877f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    [InlineData(Ease.Flash, 0.5f, 0.5f)]
    public void EachFamilyHasItsShapeMidway(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 3);

    [Fact]
    public void EveryEaseStartsAtZeroAndEndsAtOne()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            // Progress outside 0 to 1 is held to the nearer end: -2 reads as 0 and 3 as 1.
            Assert.Equal(0f, Easing.Evaluate(ease, -2f));
            Assert.Equal(1f, Easing.Evaluate(ease, 3f));
        }
    }

    /// <summary>
    /// Swings times t gives the place on a zigzag: 3 × 0.5 = 1.5 is halfway back down, hence 0.5.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f / 3f, 1f)]
    [InlineData(3f, 0.5f, 0.5f)]
    [InlineData(3f, 2f / 3f, 0f)]
    [InlineData(2f, 1f, 0f)]
    public void FlashSwingsBackAndForthAndAnEvenCountEndsWhereItStarted(float swings, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(Ease.Flash, t, swings), 4);
}
