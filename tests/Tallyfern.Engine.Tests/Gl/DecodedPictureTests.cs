using System.Numerics;
using Tallyfern.Engine.Gl;

namespace Tallyfern.Engine.Tests.Gl;

/// <summary>A picture decoded from a file is held once: its pixels go once the GPU has its copy, and come back on demand.</summary>
public sealed class DecodedPictureTests : IDisposable
{
    private readonly OffscreenRuns _runs = new();

    public void Dispose() => _runs.Dispose();

    /// <summary>Shows one picture, made as the game starts, at a size on the canvas.</summary>
    private sealed class OnePicture(Func<Runtime, Texture> make, Vector2 size) : IGame
    {
        public Texture? Picture;

        public void Configure(Runtime runtime) { }

        public void Start(Runtime runtime)
        {
            var root = new GameObject("canvas", rect: true);
            root.AddComponent<Canvas>();
            var go = new GameObject("picture", rect: true);
            go.Transform.SetParent(root.Transform, worldPositionStays: false);
            go.RectTransform!.SizeDelta = size;
            Picture = make(runtime);
            go.AddComponent<Image>().Sprite = Sprite.FromTexture(Picture);
        }
    }

    /// <summary>Runs the game offscreen for a few frames in a 270 × 480 window (a quarter of the canvas); the host, for its last frame.</summary>
    private GlHost Run(IGame game)
    {
        var (host, code) = _runs.Run(game, OffscreenRuns.QuarterWindow(frames: 12));
        Assert.Equal(0, code);
        return host;
    }

    private const int TallWidth = 256, TallHeight = 512;

    /// <summary>A picture taller than the band of rows that goes up at once: red above its middle, blue below.</summary>
    private static byte[] TallPixels()
    {
        var rgba = new byte[TallWidth * TallHeight * 4];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            bool top = i / 4 / TallWidth < TallHeight / 2;
            rgba[i] = (byte)(top ? 255 : 0);
            rgba[i + 2] = (byte)(top ? 0 : 255);
            rgba[i + 3] = 255;
        }
        return rgba;
    }

    [SkippableFact]
    public void A_picture_taller_than_one_band_goes_up_whole_and_its_decoded_pixels_are_freed()
    {
        var blocks = new List<NativePixels>();
        var game = new OnePicture(_ => new Texture(TallWidth, TallHeight, () =>
        {
            var block = NativePixels.CopyOf(TallPixels());
            lock (blocks) blocks.Add(block);
            return block;
        }, "tall"), new Vector2(1080, 1920));
        var frame = Run(game).LastFrame!;

        Assert.Equal(Color.FromBytes(255, 0, 0, 255), frame.GetPixel(135, 60));
        Assert.Equal(Color.FromBytes(0, 0, 255, 255), frame.GetPixel(135, 420));
        Assert.True(game.Picture!.IsReleased);
        Assert.NotEmpty(blocks);
        Assert.All(blocks, block => Assert.True(block.IsClosed));
    }

    [SkippableFact]
    public void ItsPixelsAreLetGoOnceUploadedAndDecodeAgainTheSame()
    {
        var game = new OnePicture(runtime => runtime.Resources.LoadTexture("Textures/coin")!, new Vector2(400, 400));
        Run(game);

        var picture = game.Picture!;
        Assert.True(picture.IsReleased);
        Assert.False(picture.IsDecoded);
        var fresh = Images.Decode(File.ReadAllBytes(Path.Combine(ResourceRoot.Find(), "Textures", "coin.png")), "coin");
        // Straight alpha, as decoded, not the premultiplied copy that went up.
        Assert.Equal(fresh.Pixels, picture.Pixels);
    }
}
