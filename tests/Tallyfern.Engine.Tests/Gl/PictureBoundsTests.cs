using System.Numerics;
using Tallyfern.Engine.Gl;

namespace Tallyfern.Engine.Tests.Gl;

/// <summary>
/// What the renderer learns of a picture as it uploads it: where it is visible at all (its clear margins are not
/// drawn) and a rectangle of it that is fully opaque (what lies beneath is not put back there).
/// </summary>
public sealed class PictureBoundsTests
{
    /// <summary>A 20 × 10 picture: alpha 255 inside <paramref name="opaque"/>, 100 inside <paramref name="visible"/>, 0 elsewhere.</summary>
    private static byte[] Picture((int X, int Y, int W, int H) visible, (int X, int Y, int W, int H) opaque)
    {
        var px = new byte[20 * 10 * 4];
        for (int y = 0; y < 10; y++)
        for (int x = 0; x < 20; x++)
        {
            static bool In((int X, int Y, int W, int H) r, int x, int y) => x >= r.X && x < r.X + r.W && y >= r.Y && y < r.Y + r.H;
            px[(y * 20 + x) * 4 + 3] = (byte)(In(opaque, x, y) ? 255 : In(visible, x, y) ? 100 : 0);
        }
        return px;
    }

    [Theory]
    // Clear margins round a soft rim round an opaque middle.
    [InlineData(3, 1, 14, 8, 6, 3, 8, 4, 3, 1, 14, 8, 6, 3, 8, 4)]
    // Visible to the edges, opaque to the bottom edge.
    [InlineData(0, 0, 20, 10, 5, 4, 10, 6, 0, 0, 20, 10, 5, 4, 10, 6)]
    // A ring: the middle is see-through, so there is no opaque middle to find.
    [InlineData(2, 2, 16, 6, 0, 0, 0, 0, 2, 2, 16, 6, 0, 0, 0, 0)]
    // Nothing visible at all.
    [InlineData(0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0)]
    public void APictureUploadedKnowsWhereItIsVisibleAndWhereOpaque(int vx, int vy, int vw, int vh, int ox, int oy, int ow, int oh,
        int evx, int evy, int evw, int evh, int eox, int eoy, int eow, int eoh)
    {
        var px = Picture((vx, vy, vw, vh), (ox, oy, ow, oh));
        Assert.Equal(new Rect(evx, evy, evw, evh), GpuTextures.Visible(px, 20, 10));
        var core = GpuTextures.OpaqueCore(px, 20, 10);
        Assert.Equal(new Rect(eox, eoy, eow, eoh), core.Width > 0 ? core : Rect.Zero);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AQuadIsCutToItsVisibleTexelsAndOneMoreWhicheverWayItsPictureRuns(bool flipped)
    {
        // 20 texels across 200 units: visible texels 3–16 (of 0–19) keep texels 2–17, units 20–180.
        var texture = new Texture(20, 10, Picture((3, 1, 14, 8), (6, 3, 8, 4)), "cut") { BackendVersion = 0, BackendVisible = new Rect(3, 1, 14, 8) };
        var command = new DrawCommand
        {
            Kind = DrawKind.Quad, Texture = texture, TextureVersion = 0, Matrix = Matrix3x2.Identity,
            Local = new Rect(0, 0, 200, 100), Uv = flipped ? new Rect(1, 0, -1, 1) : new Rect(0, 0, 1, 1), Color = Color.White,
        };
        Assert.True(VisibleQuad.Cut(command, out var local, out var uv));
        Assert.Equal(20f, local.XMin, 3);
        Assert.Equal(180f, local.XMax, 3);
        // Rows 0–9 run downwards from the top (y 100): rows 0–9 kept (visible 1–8 and one more), so all of it.
        Assert.Equal(0f, local.YMin, 3);
        Assert.Equal(100f, local.YMax, 3);
        // The texture coordinates still meet the same texels at the cut quad's corners.
        Assert.Equal(flipped ? 0.9f : 0.1f, uv.X, 4);
        Assert.Equal(flipped ? 0.1f : 0.9f, uv.X + uv.Width, 4);
    }
}
