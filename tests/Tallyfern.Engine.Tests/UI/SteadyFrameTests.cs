/*
 * Builds a screen holding a scrolling list, buttons, plain and rich text, a turning dial and a
 * slider, lets it settle, then measures the managed memory that later frames allocate. The
 * expected amount is exactly zero, so one small allocation per frame in the code it exercises
 * fails the test.
 */
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Engine.Tests.UI;

public sealed class SteadyFrameTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void A_SettledScreenOfWidgetsAllocatesNothingPerFrame()
    {
        var canvas = UiFixture.Canvas();
        var view = UiFixture.Element(canvas, "view", new Vector2(400, 600));
        view.With<Image>();
        view.With<RectMask2D>();
        var content = UiFixture.Element(view, "content", new Vector2(400, 0));
        var list = content.With<VerticalLayoutGroup>();
        list.ChildControlHeight = true;
        content.With<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.With<ScrollRect>();
        scroll.Content = content;
        for (int i = 0; i < 12; i++)
        {
            var row = UiFixture.Element(content, "row" + i, new Vector2(400, 80));
            row.With<Image>();
            row.With<Button>();
            var label = UiFixture.Element(row, "label", new Vector2(380, 60)).With<Text>();
            // Alternating the flag covers both text paths with the same string: parsed into runs,
            // and shown literally.
            label.RichText = i % 2 == 0;
            label.Content = "<b>Row</b> with <color=#FF0000>colour</color>";
        }
        var dial = UiFixture.Element(canvas, "dial", new Vector2(100, 100), new Vector2(0, 500)).With<Image>();
        dial.Type = ImageType.Filled;
        dial.FillAmount = 0.3f;
        // The endless tween keeps the dial turning through the measured frames, so they include
        // animation work and not just an idle tree.
        dial.Transform.LocalRotateBy(new Vector3(0, 0, 360), 1f).SetLoops(-1);
        var slider = UiFixture.Element(canvas, "slider", new Vector2(300, 30), new Vector2(0, -500)).With<Slider>();
        slider.FillRect = UiFixture.Element(slider.RectTransform!, "fill", Vector2.Zero);

        // A fling to settle, then quiet frames.
        _t.Host.Drag(UiFixture.ScreenCentre, UiFixture.ScreenCentre + new Vector2(0, 200));
        _t.Host.RunFor(5f);
        // The quietest of a few windows: the runtime itself may allocate once on this thread (a type loaded late).
        long quietest = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            // The counter covers this thread only, so work on other threads does not disturb it. A
            // steady leak would show in all three windows and survive the minimum; a single late
            // allocation touches just one.
            long before = GC.GetAllocatedBytesForCurrentThread();
            _t.Host.Steps(20);
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, quietest);
    }
}
