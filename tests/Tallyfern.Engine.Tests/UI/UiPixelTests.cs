/*
 * Compares single pixels of one rendered UI frame with the colours expected there. The class
 * fixture is created once and shared by the probes, so each row only adds a lookup: its point is
 * worked out from the fixture's centres and sizes, read with At and matched against a hex colour.
 * The skip reason is checked first, then the exit code, and only then is a pixel read.
 */
using System.Numerics;

namespace Tallyfern.Engine.Tests.UI;

/// <summary>What the UI toolkit looks like through the MonoGame renderer, read back from an offscreen frame.</summary>
public sealed class UiPixelTests(UiPixelFrame frame) : IClassFixture<UiPixelFrame>
{
    private static readonly Vector2 Panel = UiPixelFrame.PanelCenter, Dial = UiPixelFrame.DialCenter, View = UiPixelFrame.ViewCenter;
    /// <summary>
    /// Y grows upwards, so the top edge is the centre plus half the height, and probes inside the
    /// view subtract from it.
    /// </summary>
    private static readonly float PanelLeft = Panel.X - UiPixelFrame.PanelSize.X / 2, ViewTop = View.Y + UiPixelFrame.ViewSize.Y / 2;

    public static TheoryData<string, float, float, string> Probes => new()
    {
        { "the 9-slice panel's middle", Panel.X, Panel.Y, "#0000FF" },
        { "its left border, kept 10 units wide", PanelLeft + 5, Panel.Y, "#FF0000" },
        { "inside the border, where a stretched picture would still be red", PanelLeft + 40, Panel.Y, "#0000FF" },
        { "the dial's filled top-right quarter", Dial.X + 70, Dial.Y + 70, "#00FF00" },
        { "the dial's top-left quarter, not yet filled", Dial.X - 70, Dial.Y + 70, "#FFFFFF" },
        { "the dial's bottom-right quarter, not yet filled", Dial.X + 70, Dial.Y - 70, "#FFFFFF" },
        { "the list's second row, scrolled to the top of the view", View.X, ViewTop - 20, "#0000FF" },
        { "its third row, below", View.X, ViewTop - 80, "#FF0000" },
        { "the content above the view, clipped away", View.X, ViewTop + 30, "#FFFFFF" },
        { "the content below the view, clipped away", View.X, View.Y - UiPixelFrame.ViewSize.Y / 2 - 30, "#FFFFFF" },
    };

    [SkippableTheory]
    [MemberData(nameof(Probes))]
    public void ThePixelHasTheExpectedColour(string where, float x, float y, string hex)
    {
        Skip.If(frame.SkipReason is not null, frame.SkipReason);
        Assert.Equal(0, frame.ExitCode);
        var actual = frame.At(new Vector2(x, y));
        var expected = Color.Hex(hex);
        // Each channel may differ by just under 0.1, about 25 steps of 255; alpha is not compared.
        bool near = MathF.Abs(actual.R - expected.R) < 0.1f && MathF.Abs(actual.G - expected.G) < 0.1f && MathF.Abs(actual.B - expected.B) < 0.1f;
        Assert.True(near, $"{where}: expected {expected.ToHex()}, got {actual.ToHex()}");
    }
}
