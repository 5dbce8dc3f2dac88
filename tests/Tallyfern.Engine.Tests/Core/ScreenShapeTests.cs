/*
 * Tests the width arithmetic on its own and then its effect on live scenes. Builder turns
 * FollowsWindow on before it adds its canvas, and the last test resizes the window and changes
 * scene to watch Screen and the canvas rectangle move together.
 */
using System.Collections;
using Tallyfern.Engine;

namespace Tallyfern.Engine.Tests.Core;

/// <summary>The canvas's shape: the design canvas by default, the window's proportions for a scene that asks, and back.</summary>
public sealed class ScreenShapeTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    private sealed class Builder(bool follows) : ISceneBuilder
    {
        public IEnumerator Build()
        {
            if (follows) Runtime.Current.Shape.FollowsWindow = true;
            new GameObject("root", rect: true).AddComponent<Canvas>();
            yield break;
        }
    }

    /// <summary>
    /// The width is 1920 × window width / window height, then clamped. 1280 × 960 would give 2560
    /// and is held at 1440; 400 × 1200 would give 640 and is raised to 823; an empty window falls
    /// back to 1080.
    /// </summary>
    [Theory]
    // window → canvas width while following it: the design height kept, the width between 9 : 21 and 3 : 4
    [InlineData(540, 960, 1080)]
    [InlineData(720, 960, 1440)]
    [InlineData(1280, 960, 1440)]
    [InlineData(540, 1170, 886)]
    [InlineData(400, 1200, 823)]
    [InlineData(0, 0, 1080)]
    public void FollowingTheWindowKeepsTheHeightWithinSaneProportions(int windowW, int windowH, float width) =>
        Assert.Equal(width, new ScreenShape(1080, 1920).WidthFor(windowW, windowH));

    [Fact]
    public void AFollowingSceneTakesTheWindowsShapeItsCanvasRefitsOnAResizeAndTheNextSceneGetsTheDesignBack()
    {
        _t.Runtime.Scenes.Register("Wide", () => new Builder(follows: true));
        _t.Runtime.Scenes.Register("Plain", () => new Builder(follows: false));
        _t.Host.SetWindowSize(720, 960);
        Assert.Equal(1080f, Screen.Width);

        _t.Host.LoadScene("Wide");
        var canvas = GameObject.Find("root")!.RectTransform!;
        Assert.Equal((1440f, 1920f), (Screen.Width, canvas.Rect.Height));
        Assert.Equal(1440f, canvas.Rect.Width);
        // 1920 × 600 / 960 = 1200, reached by the existing canvas without a reload.
        _t.Host.SetWindowSize(600, 960);
        Assert.Equal(1200f, canvas.Rect.Width);
        Assert.Equal(new System.Numerics.Vector2(600f, 960f), Screen.WorldToScreen(System.Numerics.Vector2.Zero));

        _t.Host.LoadScene("Plain");
        // The window is still 600 × 960 and "Plain" never touches the flag, so 1080 shows that the
        // load reset it.
        Assert.Equal(1080f, GameObject.Find("root")!.RectTransform!.Rect.Width);
        Assert.Equal(1080f, Screen.Width);
    }
}
