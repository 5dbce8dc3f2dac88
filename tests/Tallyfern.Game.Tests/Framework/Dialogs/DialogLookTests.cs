using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Engine.Gl;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Framework.Tips;

namespace Tallyfern.Game.Tests.Framework.Dialogs;

/// <summary>
/// Renders a dialog with a tip, and a bubble, offscreen through the MonoGame host, and checks what a player sees:
/// the screen dimmed around a light panel, the dark tip, the orange bubble. The pictures are kept in the temp
/// folder ("tallyfern-looks") for people to look at.
/// </summary>
public sealed class DialogLookTests
{
    public static readonly string PictureFolder = Path.Combine(Path.GetTempPath(), "tallyfern-looks");
    private static readonly Color Sky = Palette.ChapterGradient(1).Top;

    /// <summary>One render (the windowing library starts once per process): a dialog, a tip, and a bubble pointing at a button.</summary>
    [SkippableFact]
    public void A_dialog_dims_the_screen_around_its_light_panel_with_a_tip_and_a_bubble_above_it()
    {
        var frame = Render("dialog.png", () =>
        {
            DialogManager.ShowDialog("Sample", null, DialogShowMode.kStack);
            // The tip fades on the window's real clock, which a busy machine stretches: it is shown 15 frames before
            // the picture and held fully opaque, so the picture shows its look whatever the frames cost.
            ShowTipAfterFrames(35, "No connection. Please try again later.");
            // A bubble off the stack, so the dialog under it stays in view for the picture.
            DialogManager.ShowDialog(BubbleDialog.TemplateName,
                new BubbleContext(BubbleType.Down, new Vector3(Screen.ScreenToWorld(new Vector2(920, 560)), 0f), "Reach level 20 to open the shop"),
                DialogShowMode.kToast);
        });

        Assert.True(Luminance(frame.At(new Vector2(60, 1860))) < 0.6f * Luminance(Sky), "the screen around the dialog is not dimmed");
        var panel = frame.At(new Vector2(540, 1000));
        Assert.True(panel.R > 0.9f && panel.G > 0.9f && panel.B > 0.85f, $"the panel is not light: {panel}");
        var header = frame.At(new Vector2(250, 1310));
        Assert.True(header.R > 0.85f && header.B < 0.5f, $"the header ribbon is not orange: {header}");
        Assert.True(Luminance(frame.At(new Vector2(260, 480))) < 0.3f, "no dark tip in the lower half");
        var bubble = frame.At(new Vector2(760, 660));
        Assert.True(bubble.R > 0.85f && bubble.G > 0.4f && bubble.B < 0.45f, $"no orange bubble above its pointer: {bubble}");
    }

    private static void ShowTipAfterFrames(int frames, string message)
    {
        static System.Collections.IEnumerator Later(int frames, string message)
        {
            yield return Wait.Frames(frames);
            TipController.ShowTip(message);
        }
        new GameObject("TipTimer").AddComponent<TipTimer>().StartRoutine(Later(frames, message));
    }

    /// <summary>Shows the tip later, then holds it opaque after each frame's tweens.</summary>
    private sealed class TipTimer : Behaviour
    {
        protected override void LateUpdate()
        {
            if (GameObject.Find("TipLayer")?.GetComponentInChildren<CanvasGroup>(includeInactive: true) is { } tip) tip.Alpha = 1f;
        }
    }

    private static float Luminance(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    private static Picture Render(string file, Action open)
    {
        Directory.CreateDirectory(PictureFolder);
        var path = Path.Combine(PictureFolder, file);
        var data = Path.Combine(Path.GetTempPath(), "tallyfern-look-" + Guid.NewGuid().ToString("N"));
        var log = new MemoryLogSink();
        Log.AddFlowSink(log);
        GlHost host;
        try
        {
            host = new GlHost(new LookScene(open), new RuntimeOptions { ResourceRoot = ResourceRoot.Find(), DataFolder = data },
                new GlHostOptions { Offscreen = true, Frames = 50, KeepLastFrame = true, ScreenshotPath = path, WindowWidth = 540, WindowHeight = 960, Sound = false });
            GlThread.Run(host.Run);
        }
        finally
        {
            Log.RemoveFlowSink(log);
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
        Skip.If(host.NoSurface || host.LastFrame is null,
            "No OpenGL context offscreen: " + string.Join(" | ", log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message)));
        return new Picture(host.LastFrame!);
    }

    private sealed class Picture(Texture frame)
    {
        /// <summary>The colour at a point in canvas units (y up); the window is half the canvas.</summary>
        public Color At(Vector2 canvas) => frame.GetPixel(
            Math.Clamp((int)(canvas.X / 2f), 0, frame.Width - 1),
            Math.Clamp((int)((1920f - canvas.Y) / 2f), 0, frame.Height - 1));
    }

    /// <summary>A calm screen with some content, and what the test opens over it.</summary>
    private sealed class LookScene(Action open) : IGame
    {
        public void Configure(Runtime runtime)
        {
            GameServices.Install(runtime);
            DialogTemplates.Register(runtime);
            runtime.Templates.Register("Dialogs/Sample", SampleDialog);
        }

        public void Start(Runtime runtime)
        {
            var screen = new GameObject("Screen", rect: true);
            screen.AddComponent<Canvas>();
            var background = DialogKit.Child(screen, "Background");
            background.RectTransform!.Stretch();
            var (top, bottom) = Palette.ChapterGradient(1);
            background.AddComponent<Image>().Sprite = ShapeTextures.VerticalGradient(top, bottom);
            DialogKit.Label(screen, "Title", "Tallyfern", DialogKit.DisplayFont, TypeScale.Hero, Palette.TextLight, new Vector2(0, 700), new Vector2(1000, 200));
            DialogKit.Button(screen, "Play", "Level 12", ThemeAssets.ButtonPrimary, new Vector2(0, -560), new Vector2(520, 170));
            open();
        }

        private static GameObject SampleDialog()
        {
            var root = DialogKit.Root("Sample");
            var dialog = root.AddComponent<ProbeDialog>();
            var view = DialogKit.Frame(root, new Vector2(880f, 760f), new Vector2(0f, -20f));
            dialog.viewTransform = view;
            DialogKit.Header(view, "Leave the Level?");
            dialog.closeButton = DialogKit.CloseButton(view);
            var message = DialogKit.Label(view.GameObject, "Message", "Your letters stay where they are, and the level waits for you.",
                DialogKit.BodyFont, TypeScale.Body, Palette.TextBody, new Vector2(0f, 60f), new Vector2(720f, 240f));
            message.Alignment = TextAnchor.MiddleCenter;
            DialogKit.Button(view.GameObject, "Stay", "Stay", ThemeAssets.ButtonSecondary, new Vector2(-190f, -230f), new Vector2(340f, 150f));
            DialogKit.Button(view.GameObject, "Leave", "Leave", ThemeAssets.ButtonPrimary, new Vector2(190f, -230f), new Vector2(340f, 150f));
            return root;
        }
    }
}
