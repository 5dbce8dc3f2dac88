using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Puzzle.LevelClear;
using Tallyfern.Game.Tests.Home;
using Tallyfern.Game.Tests.Puzzle.Controllers;

namespace Tallyfern.Game.Tests.Puzzle.LevelClear;

/// <summary>The level clear dialog's chapter bar: its fill, when it sends the player Home, and past the last chapter.</summary>
public sealed class ChapterProgressTests
{
    [Theory]
    // current total, next unlock, last reached, later chapter, stars owned, new stars → start, end fill, home, unlock
    [InlineData(15, 40, false, true, 25, 10, 10, 0.5f, false, false)]
    [InlineData(15, 40, false, true, 45, 10, 30, 1f, true, true)]
    [InlineData(15, 40, false, false, 45, 10, 30, 1f, true, false)]
    [InlineData(15, 40, false, true, 5, 3, 0, 0.075f, false, false)]
    [InlineData(400, 400, true, false, 900, 3, 400, 1f, false, false)]
    [InlineData(0, 0, false, true, 0, 2, 1, 1f, false, false)]
    public void TheBarFillsWithTheNewStarsAndSendsHomeOnlyWhenANextChapterIsReached(
        int currentTotal, int nextUnlock, bool lastReached, bool laterChapter, int owned, int added,
        int start, float fill, bool home, bool unlock)
    {
        var entry = LevelClearDialog.ChapterEntry(currentTotal, nextUnlock, lastReached, laterChapter, owned, added, out bool goHome, out bool unlockChapter);
        Assert.Equal(start, entry.startProgress);
        Assert.Equal(fill, entry.endValue, 4);
        Assert.Equal(home, goHome);
        Assert.Equal(unlock, unlockChapter);
        Assert.InRange(entry.endValue, 0f, 1f);
    }

    [Fact]
    public void ALevelWhoseStarsOpenTheNextChapterNamesThatChapterNotTheOneAfter()
    {
        // Morning Meadow opens at 15 stars: one star short, the level's stars open it.
        using var rig = new HomeRig(HomeRig.Player(6, stars: 14));
        SceneNavigator.GotoMainScene(true);
        var player = new MainScenePlayer(rig.Game);
        player.WaitUntilPlayable(6);
        var dialog = player.Clear();
        rig.Host.RunFor(4f);
        Assert.True(dialog.isUnlockChapter);
        Assert.Equal("Next Trip:", dialog.topProgressName!.Content);
        Assert.Equal("Morning Meadow", dialog.chapterName!.Content);
    }
}
