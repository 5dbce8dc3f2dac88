using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Home.Chapters;

namespace Tallyfern.Game.Tests.Home.Chapters;

/// <summary>
/// The chapter list: it opens on the current chapter with its three row views on consecutive rows, rows beyond the
/// current chapter look locked, the views follow any scroll (a fling across many rows, a list of two chapters),
/// and the hidden test button counts its taps.
/// </summary>
public sealed class ChapterListDialogTests
{
    private static ChapterListDialog OpenList(HomeRig rig) =>
        rig.Open<ChapterListDialog>(ChapterListDialog.TemplateName, new ChapterListContext(LevelController.Instance!.CurrentLevel, false));

    private static int[] Rows(ChapterListDialog list) => list.items.Select(i => i.Index).Order().ToArray();

    [Theory]
    // stars → the current chapter → the rows the three views show
    [InlineData(0, 1, new[] { 0, 1, 2 })]
    [InlineData(125, 5, new[] { 3, 4, 5 })]
    [InlineData(99999, 48, new[] { 45, 46, 47 })]
    public void ItOpensOnTheCurrentChapterWithTheChaptersBeyondItLocked(int stars, int current, int[] rows)
    {
        using var rig = new HomeRig(HomeRig.Player(40, stars));
        var list = OpenList(rig);
        rig.Host.RunFor(0.5f);
        Assert.Equal(current, list.currentChapterInfoIndex);
        Assert.Equal(rows, Rows(list));
        foreach (var item in list.items)
        {
            Assert.Equal(item.Index > current - 1, item.chapterLock!.GameObject.ActiveSelf);
            Assert.Equal(item.Index == current - 1, item.hereRibbon!.ActiveSelf);
            Assert.Equal("Episode " + (item.Index + 1), item.levelScopeText!.Content);
        }
        // The current chapter's row is in sight, and the list's top edge cuts no badge.
        var row = list.items.Single(i => i.Index == current - 1);
        Assert.NotNull(rig.Host.HitTest(HeadlessHost.ScreenPointOf(row.GameObject)));
        var view = UiCoordinates.ScreenRect(list.scrollRect!.Viewport!);
        foreach (var item in list.items)
        {
            var badge = UiCoordinates.ScreenRect(item.badge!.RectTransform!);
            if (badge.YMin < view.YMax && badge.YMax > view.YMin)
                Assert.True(badge.YMax <= view.YMax && badge.YMin >= view.YMin, $"chapter {item.Index + 1}'s badge {badge} is cut by the list's edge {view}");
        }
        rig.AssertNoErrors();
    }

    /// <summary>The tip on screen, or null.</summary>
    private static string? Tip() =>
        GameObject.Find("TipLayer")?.GetComponent<Tallyfern.Game.Framework.Tips.TipController>()?.CurrentTip?.GetComponentInChildren<Text>()?.Content;

    [Fact]
    public void TappingALockedChapterSaysHowManyMoreStarsOpenItAndAnOpenOneSaysNothing()
    {
        // 4 stars: Fern Hollow is open, Morning Meadow opens at 15.
        using var rig = new HomeRig(HomeRig.Player(3, stars: 4));
        var list = OpenList(rig);
        rig.Host.RunFor(0.5f);
        var open = list.items.Single(i => i.Index == 0);
        rig.Host.Click(open.button!.GameObject);
        rig.Host.RunFor(0.3f);
        Assert.Null(Tip());

        var locked = list.items.Single(i => i.Index == 1);
        Assert.True(locked.IsLocked);
        rig.Host.Click(locked.button!.GameObject);
        rig.Host.RunFor(0.3f);
        Assert.Equal("Collect 11 more stars to unlock Morning Meadow", Tip());
        rig.AssertNoErrors();
    }

    [Fact]
    public void AFlingAcrossManyRowsLeavesTheViewsOnThreeConsecutiveRowsInSight()
    {
        using var rig = new HomeRig(HomeRig.Player(40, 0));
        var list = OpenList(rig);
        rig.Host.RunFor(0.5f);
        var content = list.scrollRect!.Content!;

        // One step far along the list (chapter 31's row at the top of the view), then a real flick back.
        content.AnchoredPosition = content.AnchoredPosition with { Y = ChapterListDialog.RowTop(30, list.chapterCount) };
        list.RecycleItems();
        Assert.Equal(new[] { 28, 29, 30 }, Rows(list));
        rig.Host.Drag(new Vector2(540f, 1300f), new Vector2(540f, 1000f), new Vector2(540f, 500f));
        rig.Host.RunFor(2.5f);
        var rows = Rows(list);
        Assert.Equal(rows[0] + 1, rows[1]);
        Assert.Equal(rows[1] + 1, rows[2]);
        Assert.Equal(list.FirstVisibleRow(), rows[0]);
        Assert.True(rows[0] > 30, $"The flick did not carry the list up across rows: rows {string.Join(",", rows)}.");
        rig.AssertNoErrors();
    }

    [Fact]
    public void AListOfTwoChaptersHasTwoViewsAndScrollsWithoutError()
    {
        using var rig = new HomeRig(HomeRig.Player(40, 15));
        var chapters = LevelController.Instance!.ChapterInfos;
        chapters.RemoveRange(2, chapters.Count - 2);
        var list = OpenList(rig);
        Assert.Equal(new[] { 0, 1 }, Rows(list));
        rig.Host.Drag(new Vector2(540f, 700f), new Vector2(540f, 1100f));
        rig.Host.RunFor(1f);
        rig.Host.Drag(new Vector2(540f, 1100f), new Vector2(540f, 600f));
        rig.Host.RunFor(1f);
        Assert.Equal(new[] { 0, 1 }, Rows(list));
        rig.AssertNoErrors();
    }

    [Fact]
    public void OnlyEveryFifthTapOnTheHiddenButtonTogglesTheTestInfoAndCloseCloses()
    {
        using var rig = new HomeRig(HomeRig.Player(40, 0));
        var list = OpenList(rig);
        rig.Host.RunFor(0.5f);
        for (int tap = 1; tap <= 10; tap++)
        {
            rig.Host.Click(list.testBtn!.GameObject);
            Assert.Equal(tap is >= 5 and < 10, AppGlobals._showHelpTestInfo);
        }
        rig.Host.Click(list.closeButton!.GameObject);
        rig.Host.RunFor(0.5f);
        Assert.False(DialogManager.IsDialogShowing());
        rig.AssertNoErrors();
    }
}
