using System.Numerics;
using Tallyfern.Engine.Gl;

namespace Tallyfern.Engine.Tests.Gl;

/// <summary>
/// Draws a small scene offscreen through the MonoGame host once, for the pixel tests to read: a white
/// background, a red square near the top-left, a green generated circle, a line of text, a blue square
/// clipped by a mask, and a picture too large for the GPU. The window is 540 × 960, half the canvas, so one pixel is two canvas units.
/// </summary>
public sealed class OffscreenFrame : IDisposable
{
    public const string Line = "HHHH";
    public const float TextSize = 160f;
    public static readonly Vector2 RedCenter = new(200, 1600);
    public static readonly Vector2 CircleCenter = new(540, 700);
    public const float CircleDiameter = 400f;
    public static readonly Vector2 TextCenter = new(540, 1150);
    public static readonly Vector2 MaskCenter = new(900, 400);
    public const float MaskSide = 200f;
    public static readonly Vector2 OversizedCenter = new(900, 1600);

    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "tallyfern-gl-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _log = new();

    public OffscreenFrame()
    {
        Log.AddFlowSink(_log);
        try
        {
            Host = new GlHost(new SmallScene(), new RuntimeOptions { ResourceRoot = ResourceRoot.Find(), DataFolder = _dataFolder },
                new GlHostOptions { Offscreen = true, Frames = 12, KeepLastFrame = true, WindowWidth = 540, WindowHeight = 960, Sound = false });
            ExitCode = GlThread.Run(Host.Run);
        }
        finally { Log.RemoveFlowSink(_log); }
        using var measuring = new HeadlessHost();
        Font = measuring.Runtime.Resources.DefaultFont;
    }

    public GlHost Host { get; }

    public int ExitCode { get; }

    public Font Font { get; }

    /// <summary>Why there is no frame to test, or null when there is one.</summary>
    public string? SkipReason => Host.NoSurface
        ? "No OpenGL context could be made offscreen (Mesa's EGL and llvmpipe drivers are needed): " +
          string.Join(" | ", _log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message))
        : null;

    /// <summary>Errors the run logged.</summary>
    public IEnumerable<string> Errors => _log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public Texture Frame => Host.LastFrame ?? throw new InvalidOperationException("The host kept no frame.");

    /// <summary>The frame's colour at a point in canvas units (y up).</summary>
    public Color At(Vector2 canvas)
    {
        int x = Math.Clamp((int)(canvas.X / 2f), 0, Frame.Width - 1);
        int y = Math.Clamp((int)((1920f - canvas.Y) / 2f), 0, Frame.Height - 1);
        return Frame.GetPixel(x, y);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private sealed class SmallScene : IGame
    {
        public void Configure(Runtime runtime) { }

        public void Start(Runtime runtime)
        {
            var root = new GameObject("canvas", rect: true);
            root.AddComponent<Canvas>();
            var background = Box(root, "background", new Vector2(540, 960), new Vector2(1080, 1920), Color.White);
            background.RectTransform!.Stretch();

            Box(root, "red", RedCenter, new Vector2(200, 200), Color.Red);
            Box(root, "circle", CircleCenter, new Vector2(CircleDiameter, CircleDiameter), Color.Green)
                .GetComponent<Image>()!.Sprite = ShapeTextures.Circle(128);

            var label = new GameObject("label", rect: true);
            label.Transform.SetParent(root.Transform, worldPositionStays: false);
            label.RectTransform!.AnchoredPosition = TextCenter - new Vector2(540, 960);
            label.RectTransform.SizeDelta = new Vector2(900, 300);
            var text = label.AddComponent<Text>();
            text.FontSize = TextSize;
            text.Color = Color.Black;
            text.Content = Line;

            // Wider than any GPU takes: it must come out as its tint on white, not end the frame.
            var oversized = new Texture(40000, 1, Enumerable.Repeat((byte)0x80, 40000 * 4).ToArray(), "oversized");
            Box(root, "oversized", OversizedCenter, new Vector2(100, 100), Color.Yellow).GetComponent<Image>()!.Sprite = Sprite.FromTexture(oversized);

            var mask = Box(root, "mask", MaskCenter, new Vector2(MaskSide, MaskSide), Color.White);
            mask.AddComponent<RectMask2D>();
            Box(mask, "clipped", MaskCenter, new Vector2(MaskSide * 2, MaskSide * 2), Color.Blue).RectTransform!.AnchoredPosition = Vector2.Zero;
        }

        private static GameObject Box(GameObject parent, string name, Vector2 canvasCenter, Vector2 size, Color color)
        {
            var go = new GameObject(name, rect: true);
            go.Transform.SetParent(parent.Transform, worldPositionStays: false);
            go.RectTransform!.AnchoredPosition = canvasCenter - new Vector2(540, 960);
            go.RectTransform.SizeDelta = size;
            go.AddComponent<Image>().Color = color;
            return go;
        }
    }
}
