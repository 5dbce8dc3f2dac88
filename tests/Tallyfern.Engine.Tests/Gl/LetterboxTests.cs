using System.Numerics;
using Tallyfern.Engine.Gl;

namespace Tallyfern.Engine.Tests.Gl;

public sealed class LetterboxTests
{
    [Theory]
    // window w, h → canvas rectangle x, y, w, h in window pixels
    [InlineData(540, 960, 0, 0, 540, 960)]      // the default portrait window: no bars
    [InlineData(1280, 1024, 352, 0, 576, 1024)] // landscape: bars left and right
    [InlineData(540, 1400, 0, 220, 540, 960)]   // tall: bars above and below
    [InlineData(1, 1, 0, 0, 1, 1)]              // a window shrunk to nothing still maps somewhere
    public void TheCanvasFitsTheWindowWithItsShapeKept(int windowW, int windowH, int x, int y, int w, int h)
    {
        var box = Letterbox.Fit(windowW, windowH, 1080, 1920);
        Assert.Equal((x, y, w, h), (box.X, box.Y, box.Width, box.Height));
    }

    [Fact]
    public void WindowPixelsMapToCanvasUnitsWithYUp()
    {
        var box = Letterbox.Fit(1280, 1024, 1080, 1920);
        Assert.Equal(new Vector2(0, 1920), box.WindowToScreen(box.X, box.Y));
        Assert.Equal(new Vector2(1080, 0), box.WindowToScreen(box.X + box.Width, box.Y + box.Height));
        Assert.Equal(new Vector2(540, 960), box.WindowToScreen(640, 512));
        Assert.True(box.ContainsWindowPoint(640, 512));
        Assert.False(box.ContainsWindowPoint(100, 512)); // on the left bar
    }
}
