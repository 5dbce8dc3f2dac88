/*
 * Covers small pieces of the puzzle page separately: the opening splash, the success banner, the
 * shared cell and line pools, and the level label. Each test builds its own PuzzleTestHost, adds
 * the component under test and moves time on with RunFor, so timed behaviour is checked without
 * real waiting. The splash also gets a ProbeTransition, which leaves the moment of opening to the
 * test.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Framework.Transitions;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Splash;
using Tallyfern.Game.Tests.Puzzle.Fixtures;

namespace Tallyfern.Game.Tests.Puzzle.Splash;

public sealed class SplashAndBannerTests
{
    /// <summary>
    /// A curtain without animation: Show reports covered at once, while Hide only keeps its
    /// callback until the test runs it.
    /// </summary>
    private sealed class ProbeTransition : Transition
    {
        public Action? Opened;

        public override void SetState(bool show, bool showToolDesc) { }

        public override void Show(Action? covered) => covered?.Invoke();

        public override void Hide(Action? callback) => Opened = callback;
    }

    [Fact]
    public void The_splash_starts_the_level_once_the_curtain_is_open_and_hides_a_second_later()
    {
        using var host = new PuzzleTestHost();
        var splash = host.NewObject("Splash").AddComponent<MainPageSplash>();
        var curtain = host.NewObject("Curtain").AddComponent<ProbeTransition>();
        splash.transtion = curtain;
        bool started = false;
        splash.ShowAnim(() => started = true);
        // Running the kept callback plays the part of the curtain finishing. The level must start
        // within that call, before any time passes.
        curtain.Opened!();
        Assert.True(started);
        host.Host.RunFor(1.1f);
        Assert.False(splash.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_splash_destroyed_before_its_wait_ends_leaves_no_running_sequence()
    {
        using var host = new PuzzleTestHost();
        var splash = host.NewObject("Splash").AddComponent<MainPageSplash>();
        splash.ShowAnim(null);
        Assert.True(splash.IsWaiting);
        GameObject.Destroy(splash.GameObject);
        host.Host.RunFor(0.1f);
        Assert.False(splash.IsWaiting);
        // Time runs on past the point where the wait would have ended, so a leftover step touching
        // the destroyed splash would surface here.
        host.Host.RunFor(1.5f);
    }

    [Fact]
    public void The_you_made_it_banner_pops_in_and_removes_itself()
    {
        using var host = new PuzzleTestHost();
        var page = host.NewObject("Page");
        page.AddComponent<Canvas>();
        var banner = YouMadeItTemplate.Build(page.Transform);
        host.Host.RunFor(1.2f);
        // At 1.2 seconds the pop-in has settled at full scale, compared to two decimals; by 2.4
        // seconds the banner has removed itself.
        Assert.Equal(1f, banner.complimentImage!.Transform.LocalScale.X, 2);
        host.Host.RunFor(1.2f);
        Assert.True(banner.GameObject.IsDestroyed);
    }

    [Fact]
    public void After_the_pools_are_disposed_the_page_takes_nothing_from_them_and_a_new_page_makes_new_ones()
    {
        using var host = new PuzzleTestHost();
        var util = host.NewObject("Util").AddComponent<MonoUtil>();
        var cell = MonoUtil.TakeCell();
        // The cell goes back before the pools are disposed, so a pool that outlived them could
        // hand it out again. The last assertion rules that out for the new page.
        util.cellPooler!.Put(cell);
        util.Deinitialize();
        Assert.Null(MonoUtil.instance);
        Assert.Null(util.cellPooler);
        var next = host.NewObject("Util2").AddComponent<MonoUtil>();
        Assert.Same(next, MonoUtil.instance);
        Assert.NotNull(next.linePooler);
        Assert.NotSame(cell, MonoUtil.TakeCell());
    }

    [Fact]
    public void The_level_label_shows_the_level_name()
    {
        using var host = new PuzzleTestHost();
        var group = host.NewObject("Hud").AddComponent<LevelHudGroup>();
        group.nameLabel = host.NewObject("Label").AddComponent<Text>();
        group.SetInfo(new WordLevelInfo { name = "Meadow 3" });
        Assert.Equal("Meadow 3", group.nameLabel.Content);
    }
}
