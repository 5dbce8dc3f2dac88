/*
 * Checks that lifting an element frees it from its mask and puts it above everything else, and
 * that restoring undoes exactly that. The state is read from the outside, through draw commands
 * and hit tests, and from the element's Canvas component, which carries the sorting.
 */
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Engine.Tests.UI;

public sealed class SortingLiftTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void A_LiftedElementLeavesItsMaskAndDrawsOnTopUntilRestored()
    {
        var canvas = UiFixture.Canvas();
        var mask = UiFixture.Element(canvas, "mask", new Vector2(100, 100));
        mask.With<RectMask2D>();
        var element = UiFixture.Element(mask, "element", new Vector2(300, 300));
        element.With<Image>().Color = Color.Red;
        var cover = UiFixture.Element(canvas, "cover", new Vector2(1080, 1920));
        cover.With<Image>().Color = Color.Black;

        (bool Clipped, bool OnTop) Drawn()
        {
            _t.Host.Step();
            var cmds = _t.Host.LastFrame.Commands.ToArray();
            // Red marks the lifted element among the commands. The black cover is a later sibling
            // of the mask, so it is drawn last until the lift.
            int i = Array.FindIndex(cmds, c => c.Color == Color.Red);
            return (cmds[i].Clipped, i == cmds.Length - 1);
        }

        Assert.Equal((true, false), Drawn());
        var lifted = SortingLift.Lift(element.GameObject, "UIGuide", 3);
        Assert.NotNull(lifted);
        Assert.Equal((false, true), Drawn());
        // The mask reaches only 50 from the centre and the element 150, so a hit at 120 proves
        // both that the mask no longer cuts it and that it lies above the cover.
        Assert.Equal(element.GameObject, _t.Host.HitTest(UiFixture.ScreenCentre + new Vector2(120, 0)));

        SortingLift.Restore(element.GameObject);
        Assert.Null(element.GameObject.GetComponent<Canvas>());
        Assert.Equal((true, false), Drawn());
    }

    [Fact]
    public void RestoringPutsBackTheCanvasTheElementAlreadyHad()
    {
        var element = UiFixture.Element(UiFixture.Canvas(), "element", new Vector2(10, 10));
        var own = element.With<Canvas>();
        own.SortingLayerName = "Letters";
        own.SortingOrder = 7;
        SortingLift.Lift(element.GameObject, "Transition", 1);
        // The second lift must not take the first lift's sorting for the element's own: one
        // Restore goes back to Letters and 7.
        SortingLift.Lift(element.GameObject, "Transition", 2);
        SortingLift.Restore(element.GameObject);
        Assert.Equal(("Letters", 7, false), (own.SortingLayerName, own.SortingOrder, own.OverrideSorting));
        Assert.False(SortingLift.IsLifted(element.GameObject));
        // An object made without a rect cannot be lifted, and the call answers null instead of
        // throwing.
        Assert.Null(SortingLift.Lift(new GameObject("plain"), "UI", 0));
    }
}
