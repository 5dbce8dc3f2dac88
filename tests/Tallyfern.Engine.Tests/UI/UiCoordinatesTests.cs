/*
 * Checks the conversions between screen, local and world points on one element that is moved,
 * turned and scaled, so that an error in the order of those steps changes the numbers. The same
 * element is then turned edge-on to test the case with no inverse.
 */
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Engine.Tests.UI;

public sealed class UiCoordinatesTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void ScreenAndLocalPointsRoundTripThroughATurnedScaledElement()
    {
        var rt = UiFixture.Element(UiFixture.Canvas(), "box", new Vector2(200, 100), new Vector2(100, 50));
        rt.LocalEulerAngles = new Vector3(0, 0, 90);
        rt.LocalScale = new Vector3(2, 2, 1);

        // The element sits at (540 + 100, 960 + 50), so this screen point is its own centre.
        Assert.True(UiCoordinates.ScreenPointToLocalPoint(rt, new Vector2(640, 1010), out var centre));
        Assert.Equal(Vector2.Zero, centre);
        // Turned a quarter to the left and doubled: local +x points up the screen, twice as far.
        var up = UiCoordinates.LocalPointToScreenPoint(rt, new Vector2(50, 0));
        Assert.Equal(640f, up.X, 3);
        Assert.Equal(1110f, up.Y, 3);
        Assert.True(UiCoordinates.RectangleContainsScreenPoint(rt, new Vector2(640, 1190)));
        Assert.False(UiCoordinates.RectangleContainsScreenPoint(rt, new Vector2(800, 1010)));
        // Turned and doubled, 200 × 100 becomes 200 wide and 400 high around (640, 1010), hence
        // the corner (540, 810). Rounding removes the noise of the rotation.
        Assert.Equal(new Rect(540, 810, 200, 400), Round(UiCoordinates.ScreenRect(rt)));
        // World units count from the screen's centre at 100 pixels each: (100, 50) becomes (1,
        // 0.5).
        Assert.Equal(new Vector3(1f, 0.5f, 0f), UiCoordinates.ScreenPointToWorldPoint(new Vector2(640, 1010)));

        // Flattened by a flip, nothing maps back.
        rt.LocalEulerAngles = new Vector3(0, 90, 0);
        Assert.False(UiCoordinates.ScreenPointToLocalPoint(rt, new Vector2(640, 1010), out _));
    }

    private static Rect Round(Rect r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
}
