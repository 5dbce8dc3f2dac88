using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Tallyfern.Engine.Gl;

namespace Tallyfern.Engine.Tests.Gl;

/// <summary>
/// A picture drawn at half its texels or smaller goes up to the GPU at half size, looks the same on the window, and
/// goes up whole again once it is drawn larger. Runs offscreen in a 270 × 480 window (a pixel is four canvas units).
/// </summary>
public sealed class HalfSizePictureTests : IDisposable
{
    private readonly OffscreenRuns _runs = new();

    public void Dispose() => _runs.Dispose();

    private const int Side = 256, ClearRows = 64;

    /// <summary>Red on the left, blue on the right, with its top rows clear.</summary>
    private static byte[] Pixels()
    {
        var rgba = new byte[Side * Side * 4];
        for (int y = ClearRows; y < Side; y++)
            for (int x = 0; x < Side; x++)
            {
                int i = (y * Side + x) * 4;
                rgba[i] = (byte)(x < Side / 2 ? 255 : 0);
                rgba[i + 2] = (byte)(x < Side / 2 ? 0 : 255);
                rgba[i + 3] = 255;
            }
        return rgba;
    }

    /// <summary>The picture 512 canvas units across in the middle of the canvas; from frame <c>growAt</c> on, twice that.</summary>
    private sealed class OnePicture(int growAt) : IGame
    {
        public Texture? Picture;

        public void Configure(Runtime runtime) { }

        public void Start(Runtime runtime)
        {
            var root = new GameObject("canvas", rect: true);
            root.AddComponent<Canvas>();
            var go = new GameObject("picture", rect: true);
            go.Transform.SetParent(root.Transform, worldPositionStays: false);
            go.RectTransform!.SizeDelta = new Vector2(512, 512);
            Picture = new Texture(Side, Side, Pixels, "halves");
            go.AddComponent<Image>().Sprite = Sprite.FromTexture(Picture);
            go.AddComponent<Grower>().At = growAt;
        }
    }

    private sealed class Grower : Behaviour
    {
        public int At;
        private int _frames;

        protected internal override void Update()
        {
            if (++_frames == At) RectTransform!.SizeDelta = new Vector2(1024, 1024);
        }
    }

    private GlHost Run(IGame game, int frames)
    {
        var (host, code) = _runs.Run(game, OffscreenRuns.QuarterWindow(frames));
        Assert.Equal(0, code);
        return host;
    }

    [SkippableFact]
    public void A_picture_drawn_at_half_its_texels_goes_up_at_half_size_and_whole_once_drawn_larger()
    {
        // 256 texels on 128 pixels.
        var small = new OnePicture(growAt: int.MaxValue);
        var frame = Run(small, frames: 6).LastFrame!;
        var picture = small.Picture!;
        Assert.Equal(2, picture.BackendTexelSize);
        Assert.Equal(Side / 2, ((Texture2D)picture.BackendHandle!).Width);
        // What shows, in the picture's own texels.
        Assert.Equal(new Rect(0, ClearRows, Side, Side - ClearRows), picture.BackendVisible);
        var background = frame.GetPixel(10, 10);
        Assert.Equal(Color.FromBytes(255, 0, 0, 255), frame.GetPixel(100, 260));
        Assert.Equal(Color.FromBytes(0, 0, 255, 255), frame.GetPixel(170, 260));
        Assert.Equal(background, frame.GetPixel(100, 190));

        // Grown to 256 pixels: up whole again, and drawn whole.
        var grown = new OnePicture(growAt: 8);
        frame = Run(grown, frames: 16).LastFrame!;
        picture = grown.Picture!;
        Assert.Equal(1, picture.BackendTexelSize);
        Assert.Equal(Side, ((Texture2D)picture.BackendHandle!).Width);
        Assert.Equal(Color.FromBytes(255, 0, 0, 255), frame.GetPixel(60, 300));
        Assert.Equal(Color.FromBytes(0, 0, 255, 255), frame.GetPixel(210, 300));
        Assert.Equal(frame.GetPixel(10, 10), frame.GetPixel(60, 150));
    }

    [Fact]
    public void Halving_averages_four_texels_premultiplied_so_a_clear_texel_adds_no_colour()
    {
        // Two blocks of 2 × 2: three opaque blue texels and a clear red one; four clear texels of any colour.
        byte[] straight =
        [
            0, 0, 255, 255, 255, 0, 0, 0, 9, 9, 9, 0, 200, 0, 0, 0,
            0, 0, 255, 255, 0, 0, 255, 255, 0, 255, 0, 0, 1, 2, 3, 0,
        ];
        var half = new byte[8];
        Assert.False(GpuTextures.Halve(straight, 2, half));
        Assert.Equal(new byte[] { 0, 0, 191, 191, 0, 0, 0, 0 }, half);

        byte[] opaque = [.. Enumerable.Repeat((byte)255, 16)];
        Assert.True(GpuTextures.Halve(opaque, 1, new byte[4]));
    }
}
