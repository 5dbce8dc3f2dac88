/*
 * Checks the draw commands and vertices images produce, without drawing pixels. The Image helper
 * puts one configured image on a new canvas and steps the host, after which the test reads
 * LastFrame. Images from earlier calls in the same test stay in the scene and are drawn again, so
 * a second call must be looked up by its last command or by a point the first cannot have. Local
 * rectangles are measured from the image's centre, and mesh vertices in screen units.
 */
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Engine.Tests.UI;

/// <summary>What images put in the draw list: the geometry a backend turns into pixels.</summary>
public sealed class ImageDrawTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Four zero bytes per pixel: the tests look at size, border and geometry, not at colour.
    /// </summary>
    private static Sprite Picture(int w, int h, Vector4 border = default) => new(new Texture(w, h, new byte[w * h * 4]), border: border);

    private Image Image(Vector2 size, Action<Image> setup)
    {
        var rt = UiFixture.Element(UiFixture.Canvas(), "img", size);
        var image = rt.With<Image>();
        // The setup runs before the step, so the frame is built from the finished settings.
        setup(image);
        _t.Host.Step();
        return image;
    }

    /// <summary>
    /// Adds up the triangles of the vertex list, three vertices each, as half the cross product of
    /// two sides. Abs makes winding irrelevant, and overlapping triangles would count twice, so a
    /// fill that covers itself fails too.
    /// </summary>
    private static float MeshArea(DrawList list)
    {
        float area = 0;
        var v = list.Vertices;
        for (int i = 0; i + 2 < v.Length; i += 3)
        {
            var a = v[i].Position; var b = v[i + 1].Position; var c = v[i + 2].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return area;
    }

    /// <summary>
    /// Partial sweeps here end at a corner or an edge's midpoint, where the share of the sweep
    /// equals the share of the area. Radial90 from a corner at 0.5 cuts along the diagonal: 10000
    /// of 20000.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Radial360, FillOrigin.StartTop, 0.25f)]
    [InlineData(FillMethod.Radial360, FillOrigin.StartLeft, 0.5f)]
    [InlineData(FillMethod.Radial360, FillOrigin.StartBottom, 1f)]
    [InlineData(FillMethod.Radial180, FillOrigin.EdgeBottom, 0.5f)]
    [InlineData(FillMethod.Radial180, FillOrigin.EdgeRight, 0.25f)]
    [InlineData(FillMethod.Radial90, FillOrigin.TopRight, 0.5f)]
    [InlineData(FillMethod.Radial90, FillOrigin.BottomLeft, 1f)]
    public void A_RadialFillCoversItsShareOfTheRectangle(FillMethod method, int origin, float amount)
    {
        Image(new Vector2(200, 100), i => { i.Type = ImageType.Filled; i.FillMethod = method; i.FillOrigin = origin; i.FillAmount = amount; });
        var list = _t.Host.LastFrame;
        Assert.Equal(DrawKind.Mesh, list.Commands[0].Kind);
        Assert.Equal(200 * 100 * amount, MeshArea(list), 0);
    }

    [Fact]
    public void A_QuarterClockwiseFromTheTopSweepsThroughTheTopRightCorner()
    {
        Image(new Vector2(200, 100), i => { i.Type = ImageType.Filled; i.FillOrigin = FillOrigin.StartTop; i.FillAmount = 0.25f; });
        var points = _t.Host.LastFrame.Vertices.ToArray().Select(v => v.Position).Distinct().ToArray();
        // The image spans 440 to 640 by 910 to 1010, Y upwards: centre, top middle, top right
        // corner, right middle. Distinct drops the vertices triangles share but keeps their order.
        Assert.Equal([new(540, 960), new(540, 1010), new(640, 1010), new(640, 960)], points);

        // Counter-clockwise goes the other way, through the top-left corner.
        Image(new Vector2(200, 100), i => { i.Type = ImageType.Filled; i.FillOrigin = FillOrigin.StartTop; i.FillAmount = 0.25f; i.FillClockwise = false; });
        // The first image is still in the list, but its quarter never reaches this corner.
        Assert.Contains(_t.Host.LastFrame.Vertices.ToArray(), v => v.Position == new Vector2(440, 1010));
    }

    /// <summary>
    /// -3 is held to 0, and an empty fill adds no command at all; NaN also counts as 0, and 7 as 1.
    /// </summary>
    [Fact]
    public void NothingFilledDrawsNothingAndAnyAmountIsClamped()
    {
        var image = Image(new Vector2(100, 100), i => { i.Type = ImageType.Filled; i.FillAmount = -3f; });
        Assert.Equal(0, _t.Host.LastFrame.Count);
        image.FillAmount = float.NaN;
        Assert.Equal(0f, image.FillAmount);
        image.FillAmount = 7f;
        Assert.Equal(1f, image.FillAmount);
    }

    [Fact]
    public void LinearFillsCutTheQuadAndItsPictureTogether()
    {
        var sprite = Picture(64, 64);
        Image(new Vector2(200, 100), i => { i.Sprite = sprite; i.Type = ImageType.Filled; i.FillMethod = FillMethod.Horizontal; i.FillOrigin = FillOrigin.Right; i.FillAmount = 0.25f; });
        var c = _t.Host.LastFrame.Commands[0];
        // A quarter from the right keeps 50 of 200 units, starting at 100 - 50 = 50, with the
        // matching last quarter of the picture, so it is cut and not squeezed.
        Assert.Equal((new Rect(50, -50, 50, 100), new Rect(0.75f, 0, 0.25f, 1)), (c.Local, c.Uv));

        Image(new Vector2(200, 100), i => { i.Sprite = sprite; i.Type = ImageType.Filled; i.FillMethod = FillMethod.Vertical; i.FillAmount = 0.5f; });
        c = _t.Host.LastFrame.Commands[^1];
        // The lower half of the quad takes V from 0.5 to 1, as V runs down the picture while local
        // Y runs up.
        Assert.Equal((new Rect(-100, -50, 200, 50), new Rect(0, 0.5f, 1, 0.5f)), (c.Local, c.Uv));
    }

    /// <summary>
    /// 250 units hold two full tiles of 100 and half of a third. Starting from -125, that one
    /// begins at 75 and shows half its picture.
    /// </summary>
    [Fact]
    public void TilesRepeatFromTheBottomLeftAndTheLastOneIsCut()
    {
        Image(new Vector2(250, 100), i => { i.Sprite = Picture(100, 100); i.Type = ImageType.Tiled; });
        var cmds = _t.Host.LastFrame.Commands.ToArray();
        Assert.Equal(3, cmds.Length);
        Assert.Equal((new Rect(75, -50, 50, 100), new Rect(0, 0, 0.5f, 1)), (cmds[2].Local, cmds[2].Uv));
    }

    /// <summary>
    /// Nine commands, row by row from the bottom left: index 0 is a corner, kept at its 20 unit
    /// border, and index 4 the middle, 300 - 40 by 200 - 40.
    /// </summary>
    [Fact]
    public void NineSliceKeepsCornersAndStretchesTheMiddle()
    {
        Image(new Vector2(300, 200), i => { i.Sprite = Picture(60, 60, new Vector4(20, 20, 20, 20)); i.Type = ImageType.Sliced; });
        var cmds = _t.Host.LastFrame.Commands.ToArray();
        Assert.Equal(9, cmds.Length);
        Assert.Equal(new Rect(-150, -100, 20, 20), cmds[0].Local);
        Assert.Equal(new Rect(-130, -80, 260, 160), cmds[4].Local);
        // The border is 20 of the picture's 60 pixels, so the middle starts a third of the way in
        // and is a third wide.
        Assert.Equal(1f / 3f, cmds[4].Uv.X, 5);
        Assert.Equal(1f / 3f, cmds[4].Uv.Width, 5);
    }

    /// <summary>
    /// A 2:1 picture in a 300 square keeps the full width and is centred at half the height.
    /// SetNativeSize then resizes the rectangle itself to the sprite's or raw texture's pixels,
    /// with no frame needed in between.
    /// </summary>
    [Fact]
    public void AnImageAspectAndNativeSizeFollowTheSprite()
    {
        var image = Image(new Vector2(300, 300), i => { i.Sprite = Picture(200, 100); i.PreserveAspect = true; });
        Assert.Equal(new Rect(-150, -75, 300, 150), _t.Host.LastFrame.Commands[0].Local);
        image.SetNativeSize();
        Assert.Equal(new Vector2(200, 100), image.RectTransform!.Size);

        var raw = UiFixture.Element(UiFixture.Canvas(), "raw", Vector2.One).With<RawImage>();
        raw.Texture = new Texture(32, 16, new byte[32 * 16 * 4]);
        raw.SetNativeSize();
        Assert.Equal(new Vector2(32, 16), raw.RectTransform!.Size);
    }
}
