/*
 * Runs ChoiceScene in an offscreen GlHost for 50 frames and samples one pixel from each side's
 * mark in the last frame. The host calls the scene's Configure, which installs the services and
 * dialog templates, and Start, which builds the canvas and shows the dialog. Where no surface or
 * frame can be had, the test is skipped instead of failing.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Engine.Gl;
using Tallyfern.Game.Data.Sync;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Tests.Framework.Dialogs;

namespace Tallyfern.Game.Tests.Data.Sync;

/// <summary>Renders the progress choice offscreen: the preselected side's mark is green, the other white. The picture stays in the temp folder.</summary>
public sealed class ProgressChoiceLookTests
{
    [SkippableFact]
    public void The_chosen_sides_mark_is_green_and_the_other_white()
    {
        Directory.CreateDirectory(DialogLookTests.PictureFolder);
        var path = Path.Combine(DialogLookTests.PictureFolder, "progress-choice.png");
        // A fresh folder for each run keeps saved player data from one run out of the next.
        var data = Path.Combine(Path.GetTempPath(), "tallyfern-look-" + Guid.NewGuid().ToString("N"));
        GlHost host;
        try
        {
            host = new GlHost(new ChoiceScene(), new RuntimeOptions { ResourceRoot = ResourceRoot.Find(), DataFolder = data },
                new GlHostOptions { Offscreen = true, Frames = 50, KeepLastFrame = true, ScreenshotPath = path, WindowWidth = 540, WindowHeight = 960, Sound = false });
            GlThread.Run(host.Run);
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
        Skip.If(host.NoSurface || host.LastFrame is null, "No OpenGL context offscreen");
        var frame = host.LastFrame!;
        // The canvas is 1080 by 1920 with Y upwards, the picture half that size with Y downwards.
        // The cloud mark at canvas (355, 610) is thus read from pixel (177, 655).
        Color At(Vector2 canvas) => frame.GetPixel((int)(canvas.X / 2f), (int)((1920f - canvas.Y) / 2f));
        // Marks sit 310 below the cards' centres (at ±215, 960 - 40).
        var cloud = At(new Vector2(540 - 215 + 30, 960 - 40 - 310));
        var local = At(new Vector2(540 + 215 + 30, 960 - 40 - 310));
        Assert.True(cloud.G > 0.7f && cloud.R < 0.6f && cloud.B < 0.3f, $"the cloud mark is not green: {cloud}");
        Assert.True(local.R > 0.85f && local.G > 0.85f && local.B > 0.85f, $"the local mark is not white: {local}");
    }

    private sealed class ChoiceScene : IGame
    {
        public void Configure(Runtime runtime)
        {
            GameServices.Install(runtime);
            DialogTemplates.Register(runtime);
        }

        public void Start(Runtime runtime)
        {
            var screen = new GameObject("Screen", rect: true);
            screen.AddComponent<Canvas>();
            var background = DialogKit.Child(screen, "Background");
            background.RectTransform!.Stretch();
            var (top, bottom) = Palette.ChapterGradient(1);
            background.AddComponent<Image>().Sprite = ShapeTextures.VerticalGradient(top, bottom);
            // With these values the cloud side is the preselected one, which the colour checks
            // depend on.
            DialogManager.ShowDialog(SynchronizeScr.SelectProgressDialogName, new SelectProgressContext(120, 340, 2500, 12, 4, 3, null, null));
        }
    }
}
