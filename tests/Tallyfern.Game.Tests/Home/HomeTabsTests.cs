/*
 * Runs Home's tab row and its strip of five pages in a whole headless game and checks where taps,
 * flicks and drags leave them. A test starts a player at a level that decides which pages are
 * locked, acts through the host, then runs time on so the strip comes to rest before it is
 * measured. Most tests start through a helper that puts a recording platform side under the game,
 * so reported events can be counted as well as seen. Pages count from 0 at the left, and Home, at
 * 2, is the one selected at the start.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Home.Tabs;
using Tallyfern.Game.Tests.Framework.Bridge;

namespace Tallyfern.Game.Tests.Home;

/// <summary>Home's five pages and its tab row, tapped, flicked and dragged as a player does with the mouse.</summary>
public sealed class HomeTabsTests
{
    /// <summary>
    /// Drags start here, half way across a canvas 1080 wide, which leaves room for the finger to
    /// travel either way.
    /// </summary>
    private static readonly Vector2 Middle = new(540f, 1000f);

    /// <summary>
    /// The caller must dispose the returned Home itself, as a tuple does not; each test does so
    /// with a using declaration right after taking it apart.
    /// </summary>
    private static (HomeScreen Home, FakePlatformSide Side) StartRecording(int level)
    {
        FakePlatformSide? side = null;
        // The callback goes in before the game starts, so the recorder also sees what is reported
        // during start-up. It fills the captured variable, which is why the result can be returned
        // as not null.
        var home = HomeScreen.Start(level, stars: 58, beforeStart: () =>
        {
            side = new FakePlatformSide();
            var bridge = new PlatformBridge(side);
            bridge.Initialize();
            AppGlobals.PlatformAPI = bridge;
        });
        home.Host.RunFor(1f);
        return (home, side!);
    }

    /// <summary>
    /// Counts over the whole life of the recorder, so expected numbers add up through a test. An
    /// event whose first argument is not a string simply does not match.
    /// </summary>
    private static int TabReports(FakePlatformSide side) => side.Calls.Count(c => c.Method == "sendEvents" && c.Args[0] as string == "Tab");

    /// <summary>Where the strip's content rests for a page.</summary>
    private static float RestX(HomeScreen home, int page) => -TabBar.PageWidth() * page;

    /// <summary>
    /// The half second lets the strip finish its scroll, so positions can be compared straight
    /// after a tap.
    /// </summary>
    private static void Tap(HomeScreen home, int page)
    {
        home.Host.Click(home.Tabs.tabBar!.tabButtons[page].GameObject);
        home.Host.RunFor(0.5f);
    }

    [Fact]
    public void EachTabShowsItsPageTheTopBarLeavesTheRankAndTeamPagesAndTheShopVisitIsTimed()
    {
        var (home, side) = StartRecording(38);
        using var _ = home;
        Assert.Equal((2, true), home.Selection);
        Assert.Equal(0, TabReports(side));

        // Each step goes to a page other than the current one, so five taps make five reports.
        // Home comes last because the second half of the test taps the tab that is already
        // selected.
        foreach (var (page, topBar) in new[] { (0, true), (1, true), (3, false), (4, false), (2, true) })
        {
            Tap(home, page);
            Assert.Equal((page, topBar), home.Selection);
            Assert.Equal(RestX(home, page), home.Tabs.pagedScrollRect!.screensContainer!.AnchoredPosition.X, 1f);
            Assert.True(home.Tabs.tabBar!.tabButtons[page].isSelected);
            Assert.True(home.Tabs.tabPages[page].IsAlive(), $"Page {page} was not made.");
        }
        Assert.Equal(5, TabReports(side));
        // Leaving the shop reported how long it was open, with the tab as its source.
        Assert.Contains(side.Calls, c => c.Method == "sendRealTimeEvents" && c.Args[0] as string == "shop_stay_time" && c.Args[1] as string == "tab");

        // The selected tab tapped again scrolls back to its page without selecting it anew.
        var content = home.Tabs.pagedScrollRect!.screensContainer!;
        // Pushes the strip 150 units off its resting place without changing the selection; the tap
        // must bring it back while the report count stays at five.
        content.AnchoredPosition += new Vector2(-150f, 0f);
        Tap(home, 2);
        Assert.Equal(5, TabReports(side));
        Assert.Equal(RestX(home, 2), content.AnchoredPosition.X, 1f);
    }

    /// <summary>
    /// The finger travels 320 units, less than half of a 1080 wide page, so distance alone would
    /// let the strip fall back; it is the quickness of the flick that turns the page.
    /// </summary>
    [Theory]
    // from page, flick direction (−1 toward the previous page, +1 toward the next) → the page it rests on
    [InlineData(0, -1, 0)]
    [InlineData(4, 1, 4)]
    [InlineData(2, 1, 3)]
    [InlineData(2, -1, 1)]
    public void AFlickTurnsOnePageButNeverPastTheEnds(int from, int direction, int to)
    {
        var (home, _) = StartRecording(38);
        using var __ = home;
        var requested = new List<int>();
        using var listener = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.CHANGE_TAB_BUTTON_SELECTED, r => requested.Add(r.Page));
        if (from != 2) Tap(home, from);
        // Drops the request made by the tap that led to the starting page, leaving only what the
        // flick asks for.
        requested.Clear();

        // Dragging toward the next page moves the finger to the left.
        home.Host.Drag(Middle, Middle + new Vector2(-direction * 320f, 0f));
        home.Host.RunFor(1f);
        Assert.Equal(to, home.Tabs.selectedIndex);
        Assert.All(requested, p => Assert.InRange(p, 0, 4));
        // A request for the page already shown is tolerated; only requests for another page are
        // counted, one for a turn and none at either end.
        Assert.Equal(from == to ? 0 : 1, requested.Count(p => p != from));
        Assert.Equal(RestX(home, to), home.Tabs.pagedScrollRect!.screensContainer!.AnchoredPosition.X, 1f);
    }

    /// <summary>
    /// With pages 1080 wide the turning point is 540. Steps of 6 units keep the finger slow: the
    /// drags end at 396, which falls back to page 2, and at 696, which goes on to page 3.
    /// </summary>
    [Theory]
    [InlineData(400f, 2)]
    [InlineData(700f, 3)]
    public void ASlowDragSettlesOnTheNearestPage(float distance, int page)
    {
        var (home, _) = StartRecording(38);
        using var __ = home;
        home.Host.Down(Middle);
        for (float moved = 0f; moved < distance; moved += 6f) home.Host.Move(Middle - new Vector2(moved, 0f));
        home.Host.Up();
        home.Host.RunFor(1f);
        Assert.Equal(page, home.Tabs.selectedIndex);
        Assert.Equal(RestX(home, page), home.Tabs.pagedScrollRect!.screensContainer!.AnchoredPosition.X, 1f);
    }

    /// <summary>
    /// At level 8 both pages are still locked, so the top bar stays, whereas the same two tabs hide
    /// it at level 38.
    /// </summary>
    [Fact]
    public void TheTopBarStaysOverTheLockedRankAndTeamPagesWhichHaveNoHeaderOfTheirOwn()
    {
        var (home, _) = StartRecording(8);
        using var __ = home;
        foreach (int page in new[] { HomeTabPages.RankListIndex, HomeTabPages.TeamIndex })
        {
            Tap(home, page);
            Assert.IsType<LockedTabPage>(home.Tabs.tabPages[page]);
            Assert.Equal((page, true), home.Selection);
        }
    }

    [Fact]
    public void APageMadeLockedStaysLockedForTheVisitAndOpensWithItsOwnPageOnTheNextVisit()
    {
        var (home, _) = StartRecording(4);
        using var __ = home;
        var shop = Assert.IsType<LockedTabPage>(home.Tabs.tabPages[0]);
        // The level rises while Home is open; the same page object must still be there after the
        // tap, since only a new arrival builds the pages again.
        LevelController.Instance!.SetCurrentLevel(5);
        Tap(home, 0);
        Assert.Same(shop, home.Tabs.tabPages[0]);

        home.Arrive(new HomeSceneContext());
        home.Host.RunFor(1f);
        // The shop has its own page now; the rank page, which opens at level 10, is still locked.
        Assert.IsType<Tallyfern.Game.Shop.Screens.ShopController>(home.Tabs.tabPages[0]);
        Assert.IsType<LockedTabPage>(home.Tabs.tabPages[3]);
    }

    [Fact]
    public void TheAskHelpGuideSendsThePlayerToTheTeamPageOnce()
    {
        var (home, _) = StartRecording(38);
        using var __ = home;
        // The flag has to be set before arriving, because the arrival reads it and clears it; a
        // later arrival then finds nothing to act on.
        AppGlobals.IsJumpToHelpGuide = true;
        home.Arrive(new HomeSceneContext());
        Assert.Equal((4, false), home.Selection);
        Assert.False(AppGlobals.IsJumpToHelpGuide);
    }

    [Fact]
    public void HomeTakesTheWindowsShapeAndTheOtherScenesKeepTheDesignCanvas()
    {
        var (home, _) = StartRecording(38);
        using var __ = home;
        // A window of 720 by 960 has the shape of a canvas 1440 by 1920, hence the width of 1440
        // expected below.
        home.Host.SetWindowSize(720, 960);
        home.Host.RunFor(0.5f);
        Assert.Equal(1440f, Screen.Width);
        var buttons = home.Tabs.tabBar!.tabButtons;
        float[] widths = buttons.Select(b => b.RectTransform!.Rect.Width).ToArray();
        Assert.Equal(1440f, widths.Sum(), 1f);
        // The selected tab is twice as wide as an unselected one: with four equal tabs beside it
        // the row has six shares of 240, and the selected tab takes 480.
        Assert.Equal(2f * widths[0], widths[2], 1f);
        Assert.Equal(1440f, home.Tabs.tabPageContainers[2].Rect.Width, 1f);
        Tap(home, 3);
        Assert.Equal(-1440f * 3f, home.Tabs.pagedScrollRect!.screensContainer!.AnchoredPosition.X, 1f);

        // The play button belongs to the Home page, so the strip must be back there before it can
        // be clicked.
        home.Host.Click(home.Tabs.tabBar.tabButtons[2].GameObject);
        home.Host.RunFor(0.5f);
        home.Host.Click(home.Controller.playButton!.GameObject);
        Assert.True(home.Host.RunUntil(() => home.Game.RunUntilSettledNow() && home.Game.ActiveScene == SceneNames.Main1, 10f));
        Assert.Equal(1080f, Screen.Width);
    }

    [Fact]
    public void TheNewAchievementBubblePointsAtTheGrowthTabLeavesThePlayButtonClearAndGoesOnceThePageIsOpen()
    {
        // Overrides the stored 1 that otherwise marks the unlock as announced, so the bubble
        // greets this player.
        using var home = HomeScreen.Start(25, stars: 58, ints: new() { [TabBarController.UnlockNewAchievementKey] = 0 });
        home.Host.RunFor(1f);
        var bubble = Assert.IsType<Tallyfern.Game.Framework.Tips.BubbleDialog>(Tallyfern.Game.Framework.Dialogs.DialogManager.Top);
        Assert.Equal(TabBarController.NewAchievementBubble, bubble.text!.Content);

        // Tab, pointer and panel are all brought into screen coordinates before they are compared;
        // a larger Y is higher up there.
        var growth = UiCoordinates.ScreenRect(home.Tabs.tabBar!.tabButtons[HomeTabPages.GrowthIndex].RectTransform!);
        var pointer = Screen.WorldToScreen(new Vector2(bubble.bubble!.Transform.Position.X, bubble.bubble.Transform.Position.Y));
        Assert.InRange(pointer.X, growth.XMin, growth.XMax);
        Assert.True(pointer.Y > growth.Center.Y, $"the bubble points at {pointer}, below the middle of the growth tab {growth}");
        var panel = UiCoordinates.ScreenRect(bubble.panel!);
        var play = UiCoordinates.ScreenRect(home.Controller.playButton!.RectTransform!);
        Assert.False(panel.Overlaps(play), $"the bubble {panel} covers the play button {play}");

        // It would cover the medals on the page it points to.
        Tap(home, HomeTabPages.GrowthIndex);
        home.Host.RunFor(1f);
        Assert.False(Tallyfern.Game.Framework.Dialogs.DialogManager.IsDialogShowing(Tallyfern.Game.Framework.Tips.BubbleDialog.TemplateName));
    }
}
