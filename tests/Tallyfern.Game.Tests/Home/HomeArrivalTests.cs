using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Home.Chapters;
using Tallyfern.Game.Tests.Puzzle.Guides;

namespace Tallyfern.Game.Tests.Home;

/// <summary>
/// Home's arrival sequence as a player sees it: the level counter, the chapter picture, the star bar, the play
/// button's squash, the chapter unlock and the input, frame by frame from the moment Home is entered.
/// </summary>
public sealed class HomeArrivalTests
{
    /// <summary>What the screen shows in one frame.</summary>
    private readonly record struct Frame(string Level, bool Blocked, bool Unlock, int Picture, string Bar, bool Squashing, string Chapter);

    /// <summary>Runs until the condition holds (or the time is up), noting each frame that shows something new.</summary>
    private static List<Frame> Watch(HomeScreen home, float seconds, Func<bool>? until = null)
    {
        var frames = new List<Frame>();
        int steps = (int)(seconds * 60f);
        for (int i = 0; i < steps; i++)
        {
            var c = home.Controller;
            var now = new Frame(home.LevelText, home.InputBlocked, DialogManager.IsDialogShowing(ChapterUnlockDialog.TemplateName),
                c.background!.ShownChapterId, home.StarInfo.ShownProgress, c.IsPlayButtonAnimating, home.StarInfo.chapterText!.Content);
            if (frames.Count == 0 || frames[^1] != now) frames.Add(now);
            if (until?.Invoke() == true) break;
            home.Host.Step();
        }
        return frames;
    }

    [Fact]
    public void APlainVisitShowsTheCurrentLevelAtOnceAndAnimatesNothing()
    {
        using var home = HomeScreen.Start(level: 38, stars: 58);
        home.Arrive(new HomeSceneContext());
        var frames = Watch(home, 4f);

        Assert.All(frames, f => Assert.Equal(new Frame("Level 38", false, false, 3, "18/40", false, "Next: Misty Lake"), f));
        Assert.Equal(18, AppGlobals.LastSawStarsProgress);
    }

    [Fact]
    public void BeforeAnyPassThePictureIsHidden()
    {
        using var home = HomeScreen.Start(level: 1, stars: 0);
        Assert.False(home.Controller.background!.bgImage!.GameObject.ActiveSelf);
        Assert.Equal("Level 1", home.LevelText);
    }

    [Fact]
    public void AfterAFirstPassTheCounterShowsTheLevelPassedThenMovesOnAsThePlayButtonSquashes()
    {
        using var home = HomeScreen.Start(level: 10, stars: 12);
        int rankingUnlocks = 0;
        using var listener = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.UNLOCK_RANKING_LIST, () => rankingUnlocks++);
        home.StartArriving(new HomeSceneContext { NewStars = 3, IsFirstPassed = true, Level = 9 });
        var frames = Watch(home, 5f);

        Assert.Equal("Level 9", frames[0].Level);
        int squash = frames.FindIndex(f => f.Squashing);
        int movedOn = frames.FindIndex(f => f.Level == "Level 10");
        Assert.True(squash >= 0 && movedOn > squash, "The counter should move on during the play button's squash.");
        Assert.False(frames[^1].Squashing);
        Assert.DoesNotContain(frames, f => f.Blocked || f.Unlock);
        // The squash at level 10 announces the ranking list once its animation ends.
        Assert.Equal(1, rankingUnlocks);
    }

    [Fact]
    public void AChapterUnlockFillsTheBarFromWhatWasLastSeenThenRevealsTheChapterAndGivesInputBack()
    {
        using var home = HomeScreen.Start(level: 21, stars: 42);
        AppGlobals.LastSawStarsProgress = 12;
        home.StartArriving(new HomeSceneContext { NewStars = 3, IsFirstPassed = true, IsUnLockChapter = true, Level = 20 });
        var frames = Watch(home, 8f, () => DialogManager.IsDialogShowing(ChapterUnlockDialog.TemplateName));

        // First the level just passed, the previous chapter's picture and the progress seen before the level, input held.
        Assert.Equal(new Frame("Level 20", true, false, 2, "12/25", false, "Next: Willow Brook"), frames[0]);
        // The counter runs up from 12 to the chapter's 25 while the bar fills.
        var counts = frames.TakeWhile(f => !f.Unlock).Select(f => f.Bar).Distinct().Select(t => int.Parse(t.Split('/')[0])).ToList();
        Assert.Equal(12, counts[0]);
        Assert.Equal(25, counts[^1]);
        Assert.Equal(counts.OrderBy(n => n), counts);
        Assert.True(counts.Count > 5, "The counter should count, not jump.");
        // Then the squash moves the counter on; the unlock opens and input comes back in the same frame.
        int movedOn = frames.FindIndex(f => f.Level == "Level 21");
        Assert.True(movedOn > 0 && frames.Take(movedOn).All(f => f.Blocked));
        Assert.Equal((true, false, 2), (frames[^1].Unlock, frames[^1].Blocked, frames[^1].Picture));
        Assert.True(frames[^2].Blocked);

        // Going on shows the new chapter's picture and the way to the next chapter.
        Assert.IsType<ChapterUnlockDialog>(DialogManager.Top).OnContinueClicked();
        home.Host.Steps(2);
        Assert.Equal(3, home.Controller.background!.ShownChapterId);
        Assert.Equal("2/40", home.StarInfo.ShownProgress);
        Assert.Equal("Next: Misty Lake", home.StarInfo.chapterText!.Content);
    }

    [Fact]
    public void AnUnlockArrivalWhileAGuideRunsGivesInputBackAndOpensTheUnlockWhenTheGuideEnds()
    {
        using var home = HomeScreen.Start(level: 21, stars: 42,
            strings: new() { ["guide_hintGuide"] = "{\"GroupKey\":\"hintGuide\",\"StepId\":0}" });
        var probe = new GameObject("RunningGuide").AddComponent(new ProbeGuide("hintGuide"));
        GameObject.DontDestroyOnLoad(probe.GameObject);
        probe.MoveNext();
        Assert.True(probe.IsRunning);

        home.StartArriving(new HomeSceneContext { NewStars = 3, IsFirstPassed = true, IsUnLockChapter = true, Level = 20 });
        var frames = Watch(home, 6f);
        Assert.True(frames[0].Blocked);
        Assert.False(frames[^1].Blocked);
        Assert.DoesNotContain(frames, f => f.Unlock || f.Squashing);

        probe.MoveNext();
        Assert.False(probe.IsRunning);
        home.Host.Steps(2);
        Assert.True(DialogManager.IsDialogShowing(ChapterUnlockDialog.TemplateName));
    }

    [Fact]
    public void AnUnlockWithNoStarsToShowOpensAtOnce()
    {
        using var home = HomeScreen.Start(level: 21, stars: 42);
        home.StartArriving(new HomeSceneContext { NewStars = 0, IsFirstPassed = true, IsUnLockChapter = true, Level = 20 });
        var frames = Watch(home, 3f, () => DialogManager.IsDialogShowing(ChapterUnlockDialog.TemplateName));

        Assert.Equal((true, false, "2/40"), (frames[^1].Unlock, frames[^1].Blocked, frames[^1].Bar));
        Assert.DoesNotContain(frames, f => f.Squashing);
    }

    [Fact]
    public void ThePlayButtonEntersTheCurrentLevelOncePerPress()
    {
        using var home = HomeScreen.Start(level: 38, stars: 58);
        home.Host.RunFor(1f);
        var button = home.Controller.playButton!.GameObject;
        home.Host.Click(button);
        home.Host.Click(button);
        Assert.True(home.Host.RunUntil(() => home.Game.RunUntilSettledNow() && home.Game.ActiveScene == SceneNames.Main1, 10f), "The play button did not lead into the level.");
        Assert.Equal(38, LevelController.Instance!.CurrentLevel);
        Assert.Equal(1, home.Game.Log.Lines.Count(l => l.Message == "Entered scene 'Main_1'."));
    }
}
