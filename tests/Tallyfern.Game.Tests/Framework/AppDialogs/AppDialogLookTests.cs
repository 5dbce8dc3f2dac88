/*
 * Draws one dialog per case through a real GlHost and judges the last frame by its middle pixel.
 * The test method builds the host around LookScene, whose Configure installs the services and
 * dialog templates that Start relies on when it builds the background and opens the dialog. Data
 * the scene saves goes to a folder made for the run and deleted after it, whether the run succeeds
 * or throws.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Engine.Gl;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Stats;
using Tallyfern.Game.Framework.AppDialogs;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Settings;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Framework.UserLog;
using StatRecord = Tallyfern.Game.Data.Stats.UserStatRecorder.UserStatRecord;
using StatItem = Tallyfern.Game.Data.Stats.UserStatRecorder.UserStatRecordItem;

namespace Tallyfern.Game.Tests.Framework.AppDialogs;

/// <summary>
/// Renders the settings, music, rating, quit and statistics dialogs offscreen over a chapter background and keeps
/// the pictures in "tallyfern-looks" in the temp folder. Runs only with TALLYFERN_UI_PIXELS set, one case per
/// process (dotnet test --filter "DisplayName~AppDialogLook&amp;DisplayName~SettingDialog"): the windowing library
/// starts once per process.
/// </summary>
public sealed class AppDialogLookTests
{
    [SkippableTheory]
    [InlineData(SettingDialog.TemplateName)]
    [InlineData(MusicSelectDialog.TemplateName)]
    [InlineData(RateUsDialog.TemplateName)]
    [InlineData(RateUsSubmitDialog.TemplateName)]
    [InlineData(QuitDialog.TemplateName)]
    [InlineData(UserLogDialog.TemplateName)]
    public void AppDialogLook(string name)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("TALLYFERN_UI_PIXELS")), "Set TALLYFERN_UI_PIXELS=1 and run one case at a time.");
        Directory.CreateDirectory(Dialogs.DialogLookTests.PictureFolder);
        var path = Path.Combine(Dialogs.DialogLookTests.PictureFolder, name + ".png");
        // The random name gives each run an empty data folder, so earlier saves can't change what
        // a dialog shows.
        var data = Path.Combine(Path.GetTempPath(), "tallyfern-look-" + Guid.NewGuid().ToString("N"));
        // Seventy frames give the dialog time to finish opening before the last one is kept for
        // the pixel check and the picture.
        var host = new GlHost(new LookScene(name), new RuntimeOptions { ResourceRoot = ResourceRoot.Find(), DataFolder = data },
            new GlHostOptions { Offscreen = true, Frames = 70, KeepLastFrame = true, ScreenshotPath = path, WindowWidth = 540, WindowHeight = 960, Sound = false });
        try { host.Run(); }
        finally
        {
            // A file that is still held open must not turn a finished run into a failure or hide
            // the exception that ended it, so an IOException leaves the folder behind.
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
        // A machine that can't create a surface skips the case, because it says nothing about the
        // dialog.
        Skip.If(host.NoSurface || host.LastFrame is null, "No OpenGL context offscreen.");
        // This is the middle of the 540 by 960 window, where an open dialog has its panel.
        var centre = host.LastFrame!.GetPixel(270, 480);
        Assert.True(centre.R > 0.8f && centre.G > 0.75f, $"no light panel in the middle: {centre}");
    }

    private sealed class LookScene(string dialog) : IGame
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
            // The records must be stored before the dialog opens, so that it has something to
            // list.
            if (dialog == UserLogDialog.TemplateName) StoreSomeStatistics();
            // The rating dialogs get a context holding the key they store their result under; the
            // others open without one.
            DialogManager.ShowDialog(dialog, dialog.StartsWith("RateUs", StringComparison.Ordinal) ? new RateUsContext(RateUsContext.HomeKey) : null);
            if (dialog == RateUsDialog.TemplateName && DialogManager.Top is RateUsDialog rate)
            {
                // Four stars followed by the event for a lifted finger bring up the expanded form.
                // Five would replace this dialog with the store question, and none would leave it
                // small.
                rate.SetStars(4);
                AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.WHERE_OR_NOT_FIRST_CLICKED);
            }
        }

        private static void StoreSomeStatistics()
        {
            var played = new LevelRecord();
            // Gives the level ids 107, 114, 121, 128 and 135.
            for (int id = 1; id <= 5; id++) played.AddLevels(new LevelRecordItem { levelId = 100 + id * 7, letters = "WORD" });
            LocalPrefs.SetString(LevelController.LevelRecordKey, played.ToJson());
            string[] words = ["ROW", "WORD", "DROW", "OW", "ROD"];
            for (int order = 1; order <= 4; order++)
            {
                var record = new StatRecord { currentLevel = order, userAbility = 140f + order * 6f };
                // The remainders vary the rows without random data. For order 4 the words are
                // "ROD", "ROW" and "WORD", with 1, 2 and 0 illegals and scores of 120, 150 and
                // 180; only the third word uses a hint.
                for (int w = 0; w < 3; w++)
                    record.currentRecords.Add(new StatItem { answer = words[(order + w) % words.Length], score = 120f + w * 30f, illegals = (order + w) % 3, useHints = w == 2 ? 1 : 0 });
                // Each order is saved under a record name of its own, so the four records don't
                // overwrite one another.
                CacheUtil<StatRecord>.Save(record, UserStatRecorder.RecordName(order, cross: false));
            }
        }
    }
}
