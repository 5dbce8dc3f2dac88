/*
 * Renders a small and a tall run of the same text in one frame and compares the width of each with
 * the engine's own measurement. SmallAndTall builds the scene, and the host draws three frames and
 * keeps the last. A headless host then supplies the font metrics, and DarkSpan finds the ends of
 * each run in the pixels. The scan tells the runs apart by height alone, so their centres and
 * sizes must keep them in separate bands.
 */
using System.Numerics;
using Tallyfern.Engine.Gl;

namespace Tallyfern.Engine.Tests.Gl;

/// <summary>
/// Most text goes to small glyph pages; a run too tall for them is drawn from full pages of its own. Both kinds of
/// one font on one frame must come out whole and where the engine lays them out.
/// </summary>
public sealed class TextPageTests
{
    private const string Line = "HH";
    private const float SmallSize = 40f;
    private const float TallSize = 700f;
    /// <summary>
    /// Each run is looked for within its size above and below its centre: 1660 to 1740 for the
    /// small one, 0 to 1400 for the tall one. The bands must not overlap, or one run's pixels would
    /// count for the other.
    /// </summary>
    private static readonly Vector2 SmallCenter = new(540, 1700);
    private static readonly Vector2 TallCenter = new(540, 700);

    private sealed class SmallAndTall : IGame
    {
        public void Configure(Runtime runtime) { }

        public void Start(Runtime runtime)
        {
            var root = new GameObject("canvas", rect: true);
            root.AddComponent<Canvas>();
            var background = new GameObject("background", rect: true);
            background.Transform.SetParent(root.Transform, worldPositionStays: false);
            background.RectTransform!.Stretch();
            // DarkSpan counts whatever is dark, so white has to lie behind the labels across the
            // canvas.
            background.AddComponent<Image>().Color = Color.White;
            Label(root, SmallCenter, SmallSize);
            Label(root, TallCenter, TallSize);
        }

        private static void Label(GameObject root, Vector2 center, float size)
        {
            var go = new GameObject("label", rect: true);
            go.Transform.SetParent(root.Transform, worldPositionStays: false);
            // Positions here are measured from the canvas centre, so the small run's (540, 1700)
            // becomes (0, 740).
            go.RectTransform!.AnchoredPosition = center - new Vector2(540, 960);
            go.RectTransform.SizeDelta = new Vector2(1000, size * 1.5f);
            var text = go.AddComponent<Text>();
            text.FontSize = size;
            text.Color = Color.Black;
            text.Content = Line;
        }
    }

    [SkippableFact]
    public void SmallAndTallRunsOfOneFontAreBothDrawnAsWideAsLaidOut()
    {
        var log = new MemoryLogSink();
        Log.AddFlowSink(log);
        var data = Path.Combine(Path.GetTempPath(), "tallyfern-pages-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Half the canvas: a pixel is two canvas units, so the tall run is rasterised at 350 px.
            var host = new GlHost(new SmallAndTall(), new RuntimeOptions { ResourceRoot = ResourceRoot.Find(), DataFolder = data },
                new GlHostOptions { Offscreen = true, Frames = 3, KeepLastFrame = true, WindowWidth = 540, WindowHeight = 960, Sound = false });
            int code = GlThread.Run(host.Run);
            // Skipping works by throwing, so the finally block still removes the sink and the data
            // folder.
            Skip.If(host.NoSurface, "No OpenGL context could be made offscreen.");
            var errors = string.Join("\n", log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
            // Logged errors become the failure message, so a run that stopped early says why.
            Assert.True(code == 0 && host.Frames == 3, errors);

            using var measuring = new HeadlessHost();
            var font = measuring.Runtime.Resources.DefaultFont;
            var frame = host.LastFrame!;
            foreach (var (center, size) in new[] { (SmallCenter, SmallSize), (TallCenter, TallSize) })
            {
                float width = font.MeasureWidth(Line, size);
                var (minX, maxX) = DarkSpan(frame, center.Y - size, center.Y + size);
                Assert.True(minX <= maxX, $"The run of size {size} was not drawn.");
                // Each end may lie up to 4 units (two pixels) outside the measured run, or a tenth
                // of its width inside for side bearings. A run 100 units wide centred on 540 must
                // start between 486 and 500 and end between 580 and 594.
                Assert.InRange(minX, center.X - width / 2f - 4, center.X - width * 0.4f);
                Assert.InRange(maxX, center.X + width * 0.4f, center.X + width / 2f + 4);
            }
        }
        finally
        {
            Log.RemoveFlowSink(log);
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>The left and right ends, in canvas units, of the dark pixels between two heights of the canvas.</summary>
    private static (float Min, float Max) DarkSpan(Texture frame, float bottom, float top)
    {
        // These extremes come back unchanged, min above max, when the band holds no dark pixel;
        // the caller relies on that to detect a missing run.
        float min = float.MaxValue, max = float.MinValue;
        for (int py = 0; py < frame.Height; py++)
        {
            float cy = 1920f - py * 2f - 1f;
            // Rows are kept by the height of their centre: the small run's band of 1660 to 1740
            // keeps rows 90 to 129.
            if (cy < bottom || cy > top) continue;
            for (int px = 0; px < frame.Width; px++)
            {
                var c = frame.GetPixel(px, py);
                if (c.R > 0.3f || c.G > 0.3f || c.B > 0.3f) continue;
                float cx = px * 2f + 1f;
                min = MathF.Min(min, cx);
                max = MathF.Max(max, cx);
            }
        }
        return (min, max);
    }
}
