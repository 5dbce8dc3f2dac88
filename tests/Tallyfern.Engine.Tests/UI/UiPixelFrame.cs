/*
 * Renders a fixed scene once, in the constructor, and keeps its last frame so that several pixel
 * tests can sample it through At. The constants give positions and sizes in canvas units, from the
 * lower left with y upwards, and are used by the scene itself, so a test that samples relative to
 * them follows any change. A caller has to look at SkipReason first: without a GL context there is
 * no picture to read. Dispose removes the temporary data folder.
 */
using System.Numerics;
using Tallyfern.Engine.Gl;

namespace Tallyfern.Engine.Tests.UI;

/// <summary>
/// One offscreen frame of the MonoGame host showing a 9-slice panel, a quarter radial fill and a clipped, scrolled list
/// on white, for the UI pixel tests. The window is half the canvas, so one pixel is two canvas units.
/// Like every MonoGame host in the test process, it runs on the one GL thread.
/// </summary>
public sealed class UiPixelFrame : IDisposable
{
    public static readonly Vector2 PanelCenter = new(300, 1500);
    public static readonly Vector2 PanelSize = new(400, 200);
    public static readonly Vector2 DialCenter = new(780, 1500);
    public const float DialSide = 300f;
    public static readonly Vector2 ViewCenter = new(540, 700);
    public static readonly Vector2 ViewSize = new(400, 300);
    public const float RowHeight = 100f;
    public const float Scrolled = 150f;

    /// <summary>
    /// The random part keeps two instances, or two test runs at once, out of each other's folder.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "tallyfern-uipx-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _log = new();

    public UiPixelFrame()
    {
        Log.AddFlowSink(_log);
        try
        {
            // Four frames are run and only the last is kept, which gives layout and scrolling time
            // to act before the picture is taken.
            Host = new GlHost(new Scene(), new RuntimeOptions { ResourceRoot = ResourceRoot.Find(), DataFolder = _dataFolder },
                new GlHostOptions { Offscreen = true, Frames = 4, KeepLastFrame = true, WindowWidth = 540, WindowHeight = 960, Sound = false });
            // Run returns only when the host has finished, so ExitCode, NoSurface and the frame
            // are all final once the constructor ends.
            ExitCode = GlThread.Run(Host.Run);
            if (Host.NoSurface) SkipReason = "No OpenGL context could be made offscreen.";
        }
        finally { Log.RemoveFlowSink(_log); }
    }

    public GlHost? Host { get; }

    public int ExitCode { get; }

    public string? SkipReason { get; }

    public Color At(Vector2 canvas)
    {
        var frame = Host?.LastFrame ?? throw new InvalidOperationException("The host kept no frame.");
        // Halving maps canvas units to pixels, and y is flipped because the frame's rows count
        // from the top: (300, 1500) reads pixel (150, 210). The clamp keeps the canvas's far edges
        // readable, so x = 1080 gives 539 instead of 540.
        int x = Math.Clamp((int)(canvas.X / 2f), 0, frame.Width - 1);
        int y = Math.Clamp((int)((1920f - canvas.Y) / 2f), 0, frame.Height - 1);
        return frame.GetPixel(x, y);
    }

    public void Dispose()
    {
        // Cleanup is best effort: a file still in use or a folder that was never made must not
        // fail tests that have already passed.
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>A 30 × 30 picture: a 10-pixel red frame around a blue centre.</summary>
    private static Sprite FramedSquare()
    {
        var px = new byte[30 * 30 * 4];
        for (int y = 0; y < 30; y++)
        for (int x = 0; x < 30; x++)
        {
            // Pixels 0 to 9 and 20 to 29 on either axis form the frame, leaving 10 to 19 as the
            // centre. The sprite's border of 10 matches this, so slicing stretches the blue and
            // keeps the red corners at their size.
            bool border = x < 10 || y < 10 || x >= 20 || y >= 20;
            // Four bytes per pixel in the order red, green, blue, alpha; green is never written
            // and stays 0.
            int i = (y * 30 + x) * 4;
            px[i] = border ? (byte)255 : (byte)0;
            px[i + 2] = border ? (byte)0 : (byte)255;
            px[i + 3] = 255;
        }
        return new Sprite(new Texture(30, 30, px, "framed"), border: new Vector4(10, 10, 10, 10));
    }

    private sealed class Scene : IGame
    {
        public void Configure(Runtime runtime) { }

        public void Start(Runtime runtime)
        {
            var root = new GameObject("canvas", rect: true);
            root.AddComponent<Canvas>();
            Box(root.Transform, "background", Vector2.Zero, Vector2.Zero, Color.White).RectTransform!.Stretch();

            var panel = Box(root.Transform, "panel", PanelCenter, PanelSize, Color.White).GetComponent<Image>()!;
            panel.Sprite = FramedSquare();
            panel.Type = ImageType.Sliced;

            var dial = Box(root.Transform, "dial", DialCenter, new Vector2(DialSide), Color.Green).GetComponent<Image>()!;
            dial.Type = ImageType.Filled;
            dial.FillOrigin = FillOrigin.StartTop;
            dial.FillAmount = 0.25f;

            var view = Box(root.Transform, "view", ViewCenter, ViewSize, Color.White);
            view.AddComponent<RectMask2D>();
            var content = new GameObject("content", rect: true).RectTransform!;
            content.SetParent(view.Transform, worldPositionStays: false);
            content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
            content.Pivot = new Vector2(0.5f, 1f);
            content.SizeDelta = new Vector2(0, RowHeight * 12);
            var list = content.GameObject.AddComponent<VerticalLayoutGroup>();
            list.ChildControlWidth = list.ChildControlHeight = true;
            for (int i = 0; i < 12; i++)
            {
                // The rows get no size here: the list controls both axes and takes each height
                // from the LayoutElement. Alternating colours let a sample tell neighbouring rows
                // apart.
                var row = Box(content, "row" + i, Vector2.Zero, Vector2.Zero, i % 2 == 0 ? Color.Red : Color.Blue);
                row.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
            }
            var scroll = view.AddComponent<ScrollRect>();
            scroll.Content = content;
            scroll.Horizontal = false;
            // The content is 1200 high in a view of 300, so 150 lies within the range of 0 to 900
            // and nothing springs back. The view's top is at 850: row 0 is scrolled out, the lower
            // half of row 1 shows down to 800, and rows 2 and 3 follow in full.
            content.AnchoredPosition = new Vector2(0, Scrolled);
        }

        private static GameObject Box(Transform parent, string name, Vector2 canvasCenter, Vector2 size, Color color)
        {
            var go = new GameObject(name, rect: true);
            go.Transform.SetParent(parent, worldPositionStays: false);
            // Only direct children of the canvas are placed here. Their anchor is the canvas's
            // centre, so (540, 960) is subtracted from the given position. Deeper boxes, the
            // list's rows, ignore both arguments and are left to the layout group.
            if (parent.Parent is null)
            {
                go.RectTransform!.AnchoredPosition = canvasCenter - new Vector2(540, 960);
                go.RectTransform.SizeDelta = size;
            }
            go.AddComponent<Image>().Color = color;
            return go;
        }
    }
}
