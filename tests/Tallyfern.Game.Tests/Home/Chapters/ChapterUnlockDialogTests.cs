using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Chapters;
using Tallyfern.Game.Home.Chests;
using Tallyfern.Game.Home.Chests.Dialogs;

namespace Tallyfern.Game.Tests.Home.Chapters;

/// <summary>
/// The chapter unlock ceremony on Home: the music is lowered while it runs, and however the player goes on (either
/// button or the back key, during the ceremony or after it) the music comes back, the home screen's follow-up runs
/// once and, from chapter 2 on, the chapter chest opens once.
/// </summary>
public sealed class ChapterUnlockDialogTests
{
    /// <summary>A player whose stars have just reached chapter <paramref name="chapter"/>'s total.</summary>
    private static HomeRig InChapter(int chapter)
    {
        int stars = chapter switch { 1 => 0, 2 => 15, 8 => 345, _ => throw new ArgumentOutOfRangeException(nameof(chapter)) };
        return new HomeRig(HomeRig.Player(40, stars));
    }

    private static float MusicVolume => AudioController.Current.backgroundMusic!.activeAudio!.Volume;

    public enum WayOn { ContinueButton, CloseButton, BackKeyDuringCeremony, BackKeyAfterCeremony }

    [Fact]
    public void TheViewfinderNamesTheChapterAndATapTakesThePictureAtOnce()
    {
        using var rig = InChapter(2);
        rig.Host.RunFor(2f);
        var chapter = LevelController.Instance!.GetChapterInfo()!;
        var dialog = rig.Open<ChapterUnlockDialog>(ChapterUnlockDialog.TemplateName, new ChapterUnlockContext(chapter, null));
        rig.Host.RunFor(0.3f);
        Assert.True(dialog.camera!.ActiveSelf);
        Assert.Equal("Morning Meadow", dialog.viewfinderName!.Content);
        Assert.Contains(dialog.camera.GetComponentsInChildren<Text>(), t => t.Content == ChapterUnlockDialog.TapHint);

        // Long before the picture would take itself, a tap takes it: the viewfinder goes and the photograph comes.
        rig.TapScreen();
        rig.Host.RunFor(0.5f);
        Assert.False(dialog.camera.ActiveSelf);
        Assert.True(dialog.chapterPicContainer!.GameObject.ActiveSelf);
        rig.AssertNoErrors();
    }

    [Theory]
    [InlineData(WayOn.ContinueButton)]
    [InlineData(WayOn.CloseButton)]
    [InlineData(WayOn.BackKeyDuringCeremony)]
    [InlineData(WayOn.BackKeyAfterCeremony)]
    public void EveryWayOnRestoresTheMusicRunsTheFollowUpOnceAndOpensTheChapterChestOnce(WayOn way)
    {
        using var rig = InChapter(2);
        rig.Host.RunFor(2f);
        int followUps = 0;
        var chapter = LevelController.Instance!.GetChapterInfo();
        var dialog = rig.Open<ChapterUnlockDialog>(ChapterUnlockDialog.TemplateName, new ChapterUnlockContext(chapter!, () => followUps++));
        Assert.Equal(ChapterUnlockDialog.LoweredMusic, MusicVolume);

        rig.Host.RunFor(way == WayOn.BackKeyDuringCeremony ? 1f : 7f);
        Assert.Equal(ChapterUnlockDialog.LoweredMusic, MusicVolume, 3);
        if (way != WayOn.BackKeyDuringCeremony) Assert.Equal(1f, dialog.continueButton!.Transform.LocalScale.X, 3);
        switch (way)
        {
            case WayOn.ContinueButton: rig.Host.Click(dialog.continueButton!.GameObject); break;
            case WayOn.CloseButton: rig.Host.Click(dialog.closeButton!.GameObject); break;
            default: rig.Host.PressBack(); break;
        }
        rig.Host.PressBack();

        Assert.Equal(1, followUps);
        var chest = Assert.IsType<OpenChestDialog>(DialogManager.Top);
        Assert.Equal(ChestSort.Chapter_Chest, chest.chestSort);
        Assert.Single(DialogManager.Showing, e => e.Dialog is OpenChestDialog);
        Assert.False(DialogManager.IsDialogShowing(ChapterUnlockDialog.TemplateName));
        rig.Host.RunFor(1.5f);
        Assert.Equal(SoundHelper.FullMusicVolume, MusicVolume, 3);
        rig.AssertNoErrors();
    }

    [Fact]
    public void TheFirstChapterShowsNoChestAndOpensNone()
    {
        using var rig = InChapter(1);
        var dialog = rig.Open<ChapterUnlockDialog>(ChapterUnlockDialog.TemplateName,
            new ChapterUnlockContext(LevelController.Instance!.GetChapterInfo()!, null));
        rig.Host.RunFor(7f);
        Assert.Equal(0f, dialog.rewardBg!.LocalScale.X);
        rig.Host.Click(dialog.continueButton!.GameObject);
        rig.Host.RunFor(0.5f);
        Assert.False(DialogManager.IsDialogShowing());
        rig.AssertNoErrors();
    }

    [Fact]
    public void UnlockingChapter8UnlocksCreatingTeams()
    {
        using var rig = InChapter(8);
        // Home's team page sets the flag too as it wakes in a chapter above 7: cleared, so the dialog's own write shows.
        Assert.True(LocalPrefs.GetBool(PrefKeys.TEAM_CREATE_UNLOCKED));
        LocalPrefs.SetBool(PrefKeys.TEAM_CREATE_UNLOCKED, false);
        var dialog = rig.Open<ChapterUnlockDialog>(ChapterUnlockDialog.TemplateName,
            new ChapterUnlockContext(LevelController.Instance!.GetChapterInfo()!, null));
        Assert.True(LocalPrefs.GetBool(PrefKeys.TEAM_CREATE_UNLOCKED));
        Assert.Equal("Cedar Ridge", dialog.chapterName!.Content);
        rig.AssertNoErrors();
    }
}
