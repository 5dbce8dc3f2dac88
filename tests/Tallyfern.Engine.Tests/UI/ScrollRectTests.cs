/*
 * Plays pointer drags against a masked 400 × 400 view over taller content and reads the scroll
 * back from the content's AnchoredPosition. VerticalList builds that view, either straight on a
 * canvas or nested inside another scroller, and steps once so that it is ready for input. The
 * tests then use the host to drag, hold or let time pass, and cover inertia, the ends of the
 * range, normalized positions, nested scrollers and clipping.
 */
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Engine.Tests.UI;

public sealed class ScrollRectTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>A 400 × 400 viewport at the screen centre showing the top of 400 × 1200 content.</summary>
    private (ScrollRect Scroll, RectTransform Content) VerticalList(Transform? parent = null)
    {
        var view = UiFixture.Element(parent ?? UiFixture.Canvas(), "view", new Vector2(400, 400));
        view.With<Image>();
        view.With<RectMask2D>();
        var content = UiFixture.Element(view, "content", new Vector2(400, 1200));
        // Anchored and pivoted at the top, the content has AnchoredPosition.Y equal to the
        // distance scrolled: 0 shows the top and 1200 - 400 = 800 the bottom.
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = new Vector2(0.5f, 1f);
        // The anchors now stretch across the view, so the x delta is added to the view's width: 0
        // means exactly 400 wide. It has to be set again because the fixture's 400 was meant for
        // unstretched anchors.
        content.SizeDelta = new Vector2(0, 1200);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = view.With<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        _t.Host.Step();
        return (scroll, content);
    }

    private static readonly Vector2 Centre = UiFixture.ScreenCentre;

    [Fact]
    public void A_FlingCarriesOnThenSettles()
    {
        var (scroll, content) = VerticalList();
        _t.Host.Drag(Centre, Centre + new Vector2(0, 150));
        float released = content.AnchoredPosition.Y;
        // The range allows for part of the 150 drag not reaching the content, but never for more
        // than the finger moved.
        Assert.InRange(released, 100, 150);
        Assert.True(scroll.Velocity.Y > 500);

        _t.Host.RunFor(4f);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        float settled = content.AnchoredPosition.Y;
        Assert.True(settled > released + 100);
        _t.Host.RunFor(0.5f);
        // Compared without a tolerance: once the velocity is zero, further frames must not creep
        // by even a fraction.
        Assert.Equal(settled, content.AnchoredPosition.Y);
        Assert.Equal(0f, content.AnchoredPosition.X);
    }

    [Fact]
    public void PulledPastAnEndItResistsAndSpringsBack()
    {
        var (scroll, content) = VerticalList();
        _t.Host.Down(Centre);
        // Ten moves of 30 pull 300 past the top while the pointer stays down, so the spring cannot
        // hide the result. Anything up to 250 proves the content lagged behind the pointer.
        for (int i = 1; i <= 10; i++) _t.Host.Move(Centre - new Vector2(0, 30 * i));
        float pulled = -content.AnchoredPosition.Y;
        Assert.InRange(pulled, 1, 250);
        _t.Host.Up();
        _t.Host.RunFor(1f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);

        // Clamped movement has no overshoot to recover from, so the position is exactly 0 straight
        // after the drag.
        scroll.MovementType = ScrollMovement.Clamped;
        _t.Host.Drag(Centre, Centre - new Vector2(0, 300));
        Assert.Equal(0f, content.AnchoredPosition.Y);
    }

    [Fact]
    public void NormalizedPositionMapsTheEndsAndReportsChanges()
    {
        var (scroll, content) = VerticalList();
        var seen = new List<Vector2>();
        scroll.OnValueChanged.AddListener(seen.Add);
        // The normalized value runs from 1 at the top to 0 at the bottom, so 0 maps to 800 and 0.5
        // to 400.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(800f, content.AnchoredPosition.Y, 2);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(400f, content.AnchoredPosition.Y, 2);
        // Two assignments before one step give a single report holding the last value: the
        // listener is told once per frame, not once per assignment.
        _t.Host.Step();
        Assert.Equal(0.5f, Assert.Single(seen).Y, 3);

        // Content no taller than the view has nowhere to go.
        content.SizeDelta = new Vector2(0, 100);
        content.AnchoredPosition = Vector2.Zero;
        scroll.VerticalNormalizedPosition = 0.3f;
        Assert.Equal(0f, content.AnchoredPosition.Y);
        Assert.True(float.IsFinite(scroll.VerticalNormalizedPosition));
    }

    [Fact]
    public void A_SidewaysDragOnAVerticalListMovesTheHorizontalPagerAboveIt()
    {
        var pagerView = UiFixture.Element(UiFixture.Canvas(), "pager", new Vector2(1000, 800));
        pagerView.With<Image>();
        var strip = UiFixture.Element(pagerView, "strip", new Vector2(3000, 800));
        var pager = pagerView.With<ScrollRect>();
        pager.Content = strip;
        pager.Vertical = false;
        // Without inertia the strip stops when the drag ends. Otherwise it could drift during the
        // second drag and break the exact comparison with x.
        pager.Inertia = false;
        var (list, content) = VerticalList(strip);

        // The list scrolls only vertically, so a mainly sideways drag that starts on it has to
        // pass to the pager. The second drag is mainly upwards and stays with the list. In both,
        // the smaller component must be dropped by the scroller that does not move.
        _t.Host.Drag(Centre, Centre + new Vector2(-200, 10));
        Assert.True(strip.AnchoredPosition.X < -100);
        Assert.Equal(0f, content.AnchoredPosition.Y);

        float x = strip.AnchoredPosition.X;
        _t.Host.Drag(Centre, Centre + new Vector2(10, 100));
        Assert.Equal(x, strip.AnchoredPosition.X);
        Assert.True(content.AnchoredPosition.Y > 50);
        Assert.False(list.IsDragging);
    }

    [Fact]
    public void TheViewportClipsTheContentAndItsHits()
    {
        var (_, content) = VerticalList();
        var row = UiFixture.Element(content, "row", new Vector2(400, 100));
        row.SetAnchors(new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        // The view's top is at 960 + 200 = 1160 on the screen, so the row's centre lies at 710 and
        // its box spans 660 to 760. The probe at 700 is inside the row but below the view's lower
        // edge, 760.
        row.AnchoredPosition = new Vector2(0, -450);
        row.With<Image>();
        _t.Host.Step();
        var cmd = _t.Host.LastFrame.Commands[^1];
        Assert.True(cmd.Clipped);
        Assert.Equal(new Rect(340, 760, 400, 400), cmd.Clip);
        // The row lies below the viewport: seen nowhere, and not hit through the mask.
        Assert.NotEqual(row.GameObject, _t.Host.HitTest(new Vector2(540, 700)));
    }
}
