using System.Numerics;
using Tallyfern.Engine.Gl;

namespace Tallyfern.Engine.Tests.Gl;

/// <summary>
/// The host draws a frame only when it would look different: a still scene is drawn once and kept, a scene that
/// moves draws every frame it moves, over its still layers kept drawn, and the kept frame is what a screenshot
/// shows. Runs offscreen at 540 × 960 (a pixel is two canvas units).
/// </summary>
public sealed class KeptFrameTests : IDisposable
{
    private static readonly Vector2 Start = new(200, 300);
    private const float Step = 10f;

    private readonly OffscreenRuns _runs = new();

    public void Dispose() => _runs.Dispose();

    /// <summary>Ten still stripes of grey, and a red square that moves right by one step a frame for <c>moves</c> frames.</summary>
    private sealed class Stripes(int moves) : IGame
    {
        public void Configure(Runtime runtime) { }

        public void Start(Runtime runtime)
        {
            var square = Box(StripedCanvas(), KeptFrameTests.Start, new Vector2(60, 60), Color.Red);
            square.AddComponent<Mover>().Moves = moves;
        }
    }

    /// <summary>A canvas with ten still stripes of grey across it.</summary>
    private static GameObject StripedCanvas()
    {
        var root = new GameObject("canvas", rect: true);
        root.AddComponent<Canvas>();
        for (int i = 0; i < 10; i++)
            Box(root, new Vector2(540, 96 + 192 * i), new Vector2(1080, 192), new Color(0.3f + 0.05f * i, 0.3f, 0.3f));
        return root;
    }

    /// <summary>
    /// Stripes with a wide still panel over them, a red square moving across the top, a spark under the panel that
    /// shows every other frame (so the lists change length between the changes), a caption whose number counts, and a
    /// square moving beside the canvas where a neighbouring page would be.
    /// </summary>
    private sealed class Busy(int moves) : IGame
    {
        public void Configure(Runtime runtime) { }

        public void Start(Runtime runtime)
        {
            var root = StripedCanvas();
            Box(root, new Vector2(300, 1700), new Vector2(40, 40), Color.Green).AddComponent<Blinker>();
            Box(root, new Vector2(540, 960), new Vector2(1080, 600), new Color(0.1f, 0.2f, 0.6f, 0.8f));
            Box(root, KeptFrameTests.Start, new Vector2(60, 60), Color.Red).AddComponent<Mover>().Moves = moves;
            var caption = new GameObject("caption", rect: true);
            caption.Transform.SetParent(root.Transform, worldPositionStays: false);
            caption.RectTransform!.AnchoredPosition = new Vector2(0, 500);
            caption.RectTransform.SizeDelta = new Vector2(600, 120);
            var text = caption.AddComponent<Text>();
            text.FontSize = 80f;
            text.Color = Color.White;
            caption.AddComponent<Counter>().Moves = moves;
            Box(root, new Vector2(-700, 900), new Vector2(200, 200), Color.Blue).AddComponent<Mover>().Moves = moves;
        }
    }

    /// <summary>
    /// Four movers rocking without end, each between a still hole and spot beneath it and a still rim over it, on a
    /// backdrop of <c>stripes</c> stripes (one: nothing below the first mover is kept as shared still layers; ten:
    /// it is). At frame 50 a spark appears elsewhere; at frame 110 the third spot changes colour beneath its mover.
    /// </summary>
    private sealed class Rockers(int stripes) : IGame
    {
        public void Configure(Runtime runtime) { }

        public void Start(Runtime runtime)
        {
            var root = new GameObject("canvas", rect: true);
            root.AddComponent<Canvas>();
            for (int i = 0; i < stripes; i++)
                Box(root, new Vector2(540, 1920f / stripes * (i + 0.5f)), new Vector2(1080, 1920f / stripes), new Color(0.3f + 0.05f * i, 0.4f, 0.3f));
            for (int m = 0; m < 4; m++)
            {
                var at = new Vector2(300 + 480 * (m % 2), 600 + 700 * (m / 2));
                Box(root, at - new Vector2(0, 120), new Vector2(280, 120), new Color(0.2f, 0.1f, 0.05f, 0.8f));
                // A see-through hole and spot beneath the mover, the spot inside its box: either drawn twice over would show darker.
                var spot = Box(root, at, new Vector2(60, 60), new Color(0.9f, 0.9f, 0.2f, 0.5f));
                if (m == 2) spot.AddComponent<ChangeAt>().Frame = 110;
                Box(root, at, new Vector2(200, 300), new Color(0.7f, 0.5f, 0.3f, 0.9f)).AddComponent<Rocker>().Phase = m;
                Box(root, at - new Vector2(0, 160), new Vector2(300, 60), new Color(0.4f, 0.3f, 0.1f));
            }
            var spark = Box(root, new Vector2(540, 1800), new Vector2(40, 40), Color.Green);
            spark.SetActive(false);
            root.AddComponent<ShowAt>().Target = spark;
        }
    }

    /// <summary>
    /// Four pictures rocking without end over see-through holes on a striped backdrop, each picture opaque in its
    /// middle, half see-through around that and clear at its margins (more margin above than below), with a clear
    /// rim picture over its foot whose top rows are clear too, and a still caption across the upper ones: the copies
    /// beneath leave the opaque middles out, the clear margins are not drawn and the caption's glyphs are sent again
    /// only into boxes they reach, and the frame must still be the one a full drawing gives.
    /// </summary>
    private sealed class Pictures : IGame
    {
        public void Configure(Runtime runtime) { }

        public void Start(Runtime runtime)
        {
            var root = StripedCanvas();
            var body = new Sprite(Picture(48, 72, margin: 6, top: 14, soft: 4));
            var rim = new Sprite(Picture(64, 24, margin: 2, top: 10, soft: 12));
            for (int m = 0; m < 4; m++)
            {
                var at = new Vector2(300 + 480 * (m % 2), 600 + 700 * (m / 2));
                Box(root, at - new Vector2(0, 60), new Vector2(280, 120), new Color(0.2f, 0.1f, 0.05f, 0.6f));
                var mover = Box(root, at, new Vector2(200, 300), Color.White);
                mover.GetComponent<Image>()!.Sprite = body;
                mover.AddComponent<Rocker>().Phase = m;
                var front = Box(root, at - new Vector2(0, 150), new Vector2(300, 100), Color.White);
                front.GetComponent<Image>()!.Sprite = rim;
            }
            // A still caption across the tops of the upper pictures: drawn again in their boxes, where its ink lies.
            var caption = new GameObject("caption", rect: true);
            caption.Transform.SetParent(root.Transform, worldPositionStays: false);
            caption.RectTransform!.AnchoredPosition = new Vector2(0, 1340 - 960);
            caption.RectTransform.SizeDelta = new Vector2(1060, 90);
            var text = caption.AddComponent<Text>();
            text.Content = "WHACK THEM ALL, EVERY ONE";
            text.FontSize = 60f;
            text.Color = Color.White;
        }

        /// <summary>
        /// A picture clear for <paramref name="margin"/> texels at its sides and bottom and <paramref name="top"/>
        /// at its top, half see-through for <paramref name="soft"/> texels in from that, and opaque inside, every
        /// texel of its own colour (so a picture misplaced by a texel shows).
        /// </summary>
        public static Texture Picture(int width, int height, int margin, int top, int soft)
        {
            var px = new byte[width * height * 4];
            for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int inset = Math.Min(Math.Min(x - margin, width - 1 - margin - x), Math.Min(y - top, height - 1 - margin - y));
                int i = (y * width + x) * 4;
                px[i] = (byte)(40 + 3 * x);
                px[i + 1] = (byte)(30 + 2 * y);
                px[i + 2] = (byte)(90 + (x * y) % 120);
                px[i + 3] = (byte)(inset < 0 ? 0 : inset < soft ? 128 : 255);
            }
            return new Texture(width, height, px, "picture");
        }
    }

    /// <summary>
    /// Four pictures rocking without end, as moles sit in their holes: in the left column each in a window that cuts
    /// off its lower and upper parts, in the right column its twin, rocking alike, in a frame that cuts nothing. Drawn
    /// again in its box, a picture must still be cut off where its window ends, and inside the window look as its
    /// twin does.
    /// </summary>
    private sealed class WindowedPictures : IGame
    {
        /// <summary>The left column's windows, in canvas units (the right column's frames lie <see cref="TwinOffset"/> to the right).</summary>
        public static readonly Rect[] Windows = [new Rect(150, 480, 300, 240), new Rect(150, 1180, 300, 240)];

        public const float TwinOffset = 480f;

        public void Configure(Runtime runtime) { }

        public void Start(Runtime runtime)
        {
            var root = StripedCanvas();
            // Every texel of its own colour, so a picture cut with its texture misplaced shows.
            var body = new Sprite(Pictures.Picture(48, 96, margin: 2, top: 2, soft: 3));
            for (int m = 0; m < 4; m++)
            {
                var window = Windows[m / 2];
                var at = new Vector2(window.X + window.Width / 2 + TwinOffset * (m % 2), window.Y + window.Height / 2);
                var frame = Box(root, at, new Vector2(300, 240), new Color(0f, 0f, 0f, 0f));
                if (m % 2 == 0) frame.AddComponent<RectMask2D>();
                // Taller than its window, the picture reaches past it above and below, and further as it rocks.
                var mover = Box(frame, new Vector2(540, 960 + 20), new Vector2(160, 340), Color.White);
                mover.GetComponent<Image>()!.Sprite = body;
                mover.AddComponent<Rocker>().Phase = m / 2;
            }
        }
    }

    /// <summary>Stripes under a see-through veil across the whole canvas whose shade changes every frame.</summary>
    private sealed class Veil : IGame
    {
        public void Configure(Runtime runtime) { }

        public void Start(Runtime runtime) =>
            Box(StripedCanvas(), new Vector2(540, 960), new Vector2(1080, 1920), new Color(0f, 0f, 0f, 0.5f)).AddComponent<Fader>();
    }

    private sealed class Fader : Behaviour
    {
        private int _frame;

        protected internal override void Update() => GameObject.GetComponent<Image>()!.Color = new Color(0f, 0f, 0f, 0.3f + 0.2f * (_frame++ % 2));
    }

    private sealed class Rocker : Behaviour
    {
        public int Phase;
        private int _frame;

        protected internal override void Update() =>
            GameObject.Transform.LocalEulerAngles = new Vector3(0, 0, 8f * MathF.Sin((_frame++ + Phase * 5) * 0.2f));
    }

    private sealed class ChangeAt : Behaviour
    {
        public int Frame;
        private int _frame;

        protected internal override void Update()
        {
            if (++_frame == Frame) GameObject.GetComponent<Image>()!.Color = new Color(0.1f, 0.3f, 0.5f);
        }
    }

    private sealed class ShowAt : Behaviour
    {
        public GameObject? Target;
        private int _frame;

        protected internal override void Update()
        {
            if (++_frame == 50) Target!.SetActive(true);
        }
    }

    private sealed class Blinker : Behaviour
    {
        protected internal override void Update()
        {
            var image = GameObject.GetComponent<Image>()!;
            image.Enabled = !image.Enabled;
        }
    }

    private sealed class Counter : Behaviour
    {
        public int Moves;
        private int _count;

        protected internal override void Update()
        {
            if (Moves-- <= 0) return;
            GameObject.GetComponent<Text>()!.Content = (++_count / 3).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private static GameObject Box(GameObject parent, Vector2 canvasCentre, Vector2 size, Color color)
    {
        var go = new GameObject("box", rect: true);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.RectTransform!.AnchoredPosition = canvasCentre - new Vector2(540, 960);
        go.RectTransform.SizeDelta = size;
        go.AddComponent<Image>().Color = color;
        return go;
    }

    private sealed class Mover : Behaviour
    {
        public int Moves;

        protected internal override void Update()
        {
            if (Moves-- <= 0) return;
            GameObject.RectTransform!.AnchoredPosition += new Vector2(Step, 0);
        }
    }

    /// <param name="atRest">Nobody touches anything from the start: changed frames are drawn at 30 a second, as the game asks.</param>
    /// <param name="dozing">At rest the loop sleeps through the turns that would build no list (as the game runs).</param>
    private (GlHost Host, int Code) Run(int moves, int frames, IGame? game = null, bool atRest = false, bool dozing = true)
    {
        return _runs.Run(game ?? new Stripes(moves), new GlHostOptions
        {
            Offscreen = true, Frames = frames, KeepLastFrame = true, WindowWidth = 540, WindowHeight = 960, Sound = false,
            RestFrameRate = atRest ? 30 : 0, RestAfterSeconds = 0, SleepThroughIdleTurns = dozing,
        });
    }

    private static Color At(Texture frame, Vector2 canvas) =>
        frame.GetPixel((int)(canvas.X / 2f), (int)((1920f - canvas.Y) / 2f));

    // MonoGame runs the first frame's update before its first draw; the settling frames after it are all drawn.
    private const int SettlingFramesDrawn = HostGame.SettlingFrames - 1;

    [SkippableFact]
    public void A_StillSceneIsKeptOnceItHasSettled()
    {
        var (host, code) = Run(moves: 0, frames: 30);
        Assert.Equal(0, code);
        Assert.Equal(30, host.Frames);
        Assert.Equal(SettlingFramesDrawn, host.FramesDrawn);
        Assert.Equal(1f, At(host.LastFrame!, Start).R, 0.02f);
    }

    [SkippableFact]
    public void A_MovingSquareIsDrawnEachFrameItMovesOverItsKeptStillLayers()
    {
        const int moves = 60;
        var (host, code) = Run(moves, frames: 80);
        Assert.Equal(0, code);
        // One frame per step; the frames after the last step show the same and are kept.
        Assert.Equal(moves - 1, host.FramesDrawn);
        // The backdrop (its ten stripes) was kept drawn under the square, not drawn again each frame, and the
        // frames after it were drawn only around the square's old and new places.
        Assert.Equal(10, host.StillCommands);
        Assert.True(host.PartialFrames >= moves - 40, $"{host.PartialFrames} partly drawn frames");
        // What the window kept showing is what drawing the last frame afresh gives.
        Assert.Equal(host.LastFrame!.Pixels, host.KeptFrame!.Pixels);
        var frame = host.LastFrame!;
        var end = Start + new Vector2(Step * moves, 0);
        Assert.Equal(Color.Red.ToHex(), At(frame, end).ToHex());
        // Where the square was, the stripe shows again, as a full redraw would draw it.
        var stripe = At(frame, Start);
        Assert.Equal(0.3f + 0.05f, stripe.R, 0.02f);
        Assert.Equal(0.3f, stripe.G, 0.02f);
    }

    [SkippableFact]
    public void A_FrameDrawnOnlyWhereItsCommandsChangedIsTheFrameAFullDrawingGives()
    {
        const int moves = 50;
        var (host, code) = Run(moves, frames: moves - 10, new Busy(moves));
        Assert.Equal(0, code);
        // The blinking spark, the square and the caption change every frame; the panel between them, and the square
        // beside the canvas, take no part in what is drawn again.
        Assert.True(host.PartialFrames >= moves - 40, $"{host.PartialFrames} partly drawn frames");
        Assert.Equal(host.LastFrame!.Pixels, host.KeptFrame!.Pixels);
    }

    [SkippableTheory]
    [InlineData(1)]
    [InlineData(10)]
    public void MoversRockingInPlaceStartFromWhatIsKeptBeneathThemAndDrawTheFrameAFullDrawingGives(int stripes)
    {
        var (host, code) = Run(0, frames: 130, new Rockers(stripes));
        Assert.Equal(0, code);
        // After their first half second each mover's box starts from what lies beneath it, kept drawn (on ten stripes
        // the first mover's is the shared still layers already); the spark that made the lists longer and the spot
        // that changed under its mover each cost that for a while, not for good.
        int movers = stripes == 1 ? 4 : 3;
        Assert.True(host.MoverBoxes > movers * 30, $"{host.MoverBoxes} boxes drawn over what is kept beneath their movers");
        // Offscreen the queued drawing was handed to the driver along the way, not only when the frame was read.
        Assert.True(host.HandOvers > 0, $"{host.HandOvers} hand-overs");
        Assert.Equal(host.LastFrame!.Pixels, host.KeptFrame!.Pixels);
    }

    [SkippableTheory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AtRestWhatMovesInItsPlaceIsDrawnEveryOtherFrameAndAChangeAcrossTheScreenEveryFrame(bool acrossTheScreen, bool dozing)
    {
        const int frames = 251;
        var (host, code) = Run(0, frames, acrossTheScreen ? new Veil() : new Rockers(10), atRest: true, dozing);
        Assert.Equal(0, code);
        Assert.Equal(frames, host.Frames);
        if (acrossTheScreen)
        {
            // A veil over everything changes every frame: drawn whole every frame, as when somebody plays.
            Assert.Equal(frames - 1, host.FramesDrawn);
            Assert.Equal(0, host.PartialFrames);
            Assert.Equal(0, host.DozedTurns);
        }
        else
        {
            // The rockers change every frame; after the settling frames every other one is drawn, and the last always,
            // each over what is kept beneath its mover once they have rocked a while. Dozing, the loop sleeps through
            // the turns between: every turn it runs draws, and the frame periods are the turns run and slept.
            int periods = host.Frames + host.DozedTurns;
            int expected = SettlingFramesDrawn + (periods - HostGame.SettlingFrames) / 2;
            Assert.InRange(host.FramesDrawn, expected - 8, expected + 2);
            if (dozing) Assert.InRange(host.DozedTurns, frames - HostGame.SettlingFrames - 8, frames);
            else Assert.Equal(0, host.DozedTurns);
            Assert.True(host.MoverBoxes > 3 * 30, $"{host.MoverBoxes} boxes drawn over what is kept beneath their movers");
        }
        Assert.Equal(host.LastFrame!.Pixels, host.KeptFrame!.Pixels);
    }

    /// <summary>Still stripes, one of which changes its colour at frame 151.</summary>
    private sealed class LateChange : IGame
    {
        public void Configure(Runtime runtime) { }

        public void Start(Runtime runtime)
        {
            var root = StripedCanvas();
            root.Transform.GetChild(4).GameObject.AddComponent<ChangeAt>().Frame = 151;
        }
    }

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AtRestAStillPictureIsLookedAtEveryOtherTurnAndAChangeIsDrawnATurnLaterAtMost(bool dozing)
    {
        const int frames = 200;
        var (host, code) = Run(0, frames, new LateChange(), atRest: true, dozing);
        Assert.Equal(0, code);
        // After the settling frames the still picture is looked at on every other frame period only, and again
        // every turn once its last look found it changed. Dozing, the loop sleeps through the period between two
        // looks; otherwise it runs that turn without building the list.
        int periods = host.Frames + host.DozedTurns;
        Assert.InRange(host.Looks, periods / 2, periods / 2 + HostGame.SettlingFrames + 4);
        if (dozing) Assert.InRange(host.DozedTurns, frames - HostGame.SettlingFrames - 6, frames);
        else Assert.Equal(0, host.DozedTurns);
        // The stripe's change is drawn, in one frame, at most a turn late.
        Assert.Equal(SettlingFramesDrawn + 1, host.FramesDrawn);
        Assert.Equal(host.LastFrame!.Pixels, host.KeptFrame!.Pixels);
        Assert.Equal(0.5f, At(host.LastFrame!, new Vector2(540, 96 + 192 * 4)).B, 0.02f);
    }

    [SkippableFact]
    public void PicturesRockingAtRestSkipWhatTheirOpaqueMiddlesCoverAndDrawTheFrameAFullDrawingGives()
    {
        var (host, code) = Run(0, frames: 251, new Pictures(), atRest: true);
        Assert.Equal(0, code);
        // Once the rockers' places are kept, each copy beneath leaves out what the picture's opaque middle covers.
        Assert.True(host.MoverBoxes > 3 * 30, $"{host.MoverBoxes} boxes drawn over what is kept beneath their movers");
        Assert.True(host.CoveredCopies > 3 * 30, $"{host.CoveredCopies} copies beneath left out an opaque middle");
        // The four boxes lie apart: what lies beneath all of them goes back in one copy before any is drawn.
        Assert.True(host.SharedCopies > 30, $"{host.SharedCopies} frames put back beneath every box in one copy");
        // Each rocking picture lies inside its box: the four go to the driver as one draw.
        Assert.True(host.SharedDraws > 3 * 30, $"{host.SharedDraws} pictures drawn in one draw with another box's");
        Assert.Equal(host.LastFrame!.Pixels, host.KeptFrame!.Pixels);
    }

    [SkippableFact]
    public void PicturesRockingInWindowsThatCutThemOffStayCutOffWhereTheirWindowsEnd()
    {
        var (host, code) = Run(0, frames: 151, new WindowedPictures(), atRest: true);
        Assert.Equal(0, code);
        Assert.True(host.SharedCopies > 30, $"{host.SharedCopies} frames put back beneath every box in one copy");
        // Cut to their windows, the pictures need no scissor of their own: the four go to the driver as one draw.
        Assert.True(host.SharedDraws > 3 * 30, $"{host.SharedDraws} pictures drawn in one draw with another box's");
        Assert.Equal(host.LastFrame!.Pixels, host.KeptFrame!.Pixels);
        var frame = host.LastFrame!;
        int twin = (int)(WindowedPictures.TwinOffset / 2);
        foreach (var window in WindowedPictures.Windows)
        {
            int left = (int)(window.XMin / 2), right = (int)(window.XMax / 2), top = (int)((1920 - window.YMax) / 2), bottom = (int)((1920 - window.YMin) / 2);
            // Inside its window a cut picture is its twin, but for a rare pixel on a cut edge a rounding step off.
            int unlike = 0;
            for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
            {
                var (a, b) = (frame.GetPixel(x, y), frame.GetPixel(x + twin, y));
                float step = MathF.Max(MathF.Max(MathF.Abs(a.R - b.R), MathF.Abs(a.G - b.G)), MathF.Max(MathF.Abs(a.B - b.B), MathF.Abs(a.A - b.A)));
                Assert.True(step <= 1.5f / 255f, $"({x}, {y}) is {a.ToHex()} in its window, its twin {b.ToHex()}");
                if (step > 0f) unlike++;
            }
            Assert.True(unlike <= (right - left) * 2, $"{unlike} pixels a rounding step off their twins'");
            // Past the window's ends, where the twin reaches, only the backdrop shows (the stripes run across the canvas:
            // the middle column, where nothing is drawn, shows them as they are).
            foreach (int y in new[] { top - 8, top - 1, bottom, bottom + 8 })
            {
                var backdrop = frame.GetPixel(270, y);
                Assert.NotEqual(backdrop.ToHex(), frame.GetPixel(150 + twin, y).ToHex());
                for (int x = left - 20; x < right + 20; x++) Assert.Equal(backdrop.ToHex(), frame.GetPixel(x, y).ToHex());
            }
        }
    }

    [SkippableFact]
    public void SteadyFramesAllocateNothing()
    {
        var (host, _) = Run(moves: 20, frames: 40);
        Assert.Equal(0, host.SteadyFrameAllocations);
    }
}
