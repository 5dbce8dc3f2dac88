using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Login;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Settings;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.ChapterChest;
using Tallyfern.Game.Home.Page;

namespace Tallyfern.Game.Tests.Home;

/// <summary>The home page's star bar and top bar, as a player taps them.</summary>
public sealed class HomePageWidgetTests
{
    [Theory]
    // past the last chapter the bar counts on from its stars with 300 to start, up to the chapter's own measure
    [InlineData(0, 300, false)]
    [InlineData(100, 400, false)]
    [InlineData(1555, 1855, true)]
    [InlineData(5000, 1855, true)]
    public void PastTheLastChapterTheBarStartsThreeHundredOnAndFillsUp(int past, int shown, bool full)
    {
        using var home = HomeScreen.Start(level: 3000, stars: 48_900);
        var catalogue = Tallyfern.Game.Data.Catalogue.LevelController.Instance!;
        Assert.True(catalogue.IsUnlockLastChapter());
        var last = catalogue.GetChapterInfoByIndex(catalogue.GetChapterCount() - 1)!;
        ConsumableManager.AddStars(last.TotalStar + past - ConsumableManager.GetStars(), notify: true, save: true);
        home.StarInfo.SetInitInfo(false);

        Assert.Equal($"{shown}/{last.UnlockStar}", home.StarInfo.ShownProgress);
        Assert.Equal((float)shown / last.UnlockStar, home.StarInfo.ShownFill, 3);
        Assert.Equal(full ? HomeStarInfo.CompleteColor : HomeStarInfo.InProgressColor, home.StarInfo.chapterTitle!.Color);
    }

    [Fact]
    public void TheChapterChestAtTheStarBarsEndAnnouncesItselfOnceHomeIsCalmAndATapSaysHowToWinIt()
    {
        using var home = HomeScreen.Start(level: 38, stars: 58);
        var entry = home.Controller.GetComponentInChildren<ChapterChestEntry>();
        Assert.NotNull(entry);
        Assert.Same(home.StarInfo.Transform, entry.Transform.Parent);
        Assert.False(ChapterChestEntry.IsAnnounced);

        // A dialog over Home holds the announcement back; once Home is calm it plays, big in the middle, then flies home.
        DialogManager.ShowDialog(SettingDialog.TemplateName);
        home.Host.RunFor(4f);
        Assert.False(ChapterChestEntry.IsAnnounced);
        DialogManager.ProcessEscapeRequest();
        home.Host.RunFor(ChapterChestEntry.CalmSeconds + 0.8f);
        Assert.True(ChapterChestEntry.IsAnnounced);
        Assert.True(entry.container!.LocalScale.X > 1.5f, "The chest did not pop up.");
        home.Host.RunFor(1.5f);
        Assert.Equal(System.Numerics.Vector3.Zero, entry.container.LocalPosition);
        Assert.Equal(1f, entry.container.LocalScale.X, 3);

        home.Host.Click(entry.button!.GameObject);
        home.Host.RunFor(0.3f);
        var tip = Tallyfern.Game.Framework.Tips.TipController.instance?.CurrentTip
            ?? GameObject.Find("TipLayer")?.GetComponent<Tallyfern.Game.Framework.Tips.TipController>()?.CurrentTip;
        Assert.Equal(ChapterChestEntry.HowToWin, tip?.GetComponentInChildren<Text>()?.Content);

        // Past the last chapter no chapter chest is left to win.
        var catalogue = Tallyfern.Game.Data.Catalogue.LevelController.Instance!;
        ConsumableManager.AddStars(catalogue.GetChapterInfoByIndex(catalogue.GetChapterCount() - 1)!.TotalStar, notify: true, save: true);
        entry.Refresh();
        Assert.False(entry.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheStarBarShowsTheStarTotalUntilItIsTappedAgainOrTheScreenIsTouched()
    {
        using var home = HomeScreen.Start(level: 38, stars: 58);
        home.Host.RunFor(1f);
        var info = home.StarInfo;

        home.Host.Click(info.button!.GameObject);
        home.Host.RunFor(0.6f);
        Assert.True(info.isShowPop);
        Assert.Equal("58", info.starText!.Content);
        home.Host.Click(info.button.GameObject);
        home.Host.RunFor(0.6f);
        Assert.False(info.isShowPop);
        Assert.Equal(0f, info.popContainer!.LocalScale.X, 3);

        home.Host.Click(info.button.GameObject);
        home.Host.RunFor(0.6f);
        home.Host.Click(new System.Numerics.Vector2(540f, 1000f));
        home.Host.RunFor(0.6f);
        Assert.False(info.isShowPop);
    }

    [Theory]
    // a first login grants its coins once in the run, here or (while it is open) by the settings dialog
    [InlineData(false, true, 200)]
    [InlineData(true, true, 200)]
    [InlineData(false, false, 0)]
    public void ASocialLoginHidesTheConnectButtonAndGrantsAFirstLoginsCoinsOnce(bool settingsOpen, bool firstLogin, int granted)
    {
        using var home = HomeScreen.Start(level: 38, stars: 58, coins: 300);
        home.Host.RunFor(1f);
        var bar = home.Tabs.navBar!;
        Assert.True(bar.fbView!.ActiveSelf);
        if (settingsOpen) DialogManager.ShowDialog(SettingDialog.TemplateName);
        DialogManager.ShowDialog(FbConnectGuideDialog.TemplateName);

        for (int i = 0; i < 2; i++)
        {
            var user = new UserInfo { Id = "7", Name = "Ada", AuthType = AuthType.Facebook, IsFirstLogin = firstLogin };
            UserAuthManager.SaveUserInfo(user);
            AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.LOGIN_SUCCESS, user);
        }
        home.Host.RunFor(4f);

        Assert.False(bar.fbView.ActiveSelf);
        Assert.False(DialogManager.IsDialogShowing(FbConnectGuideDialog.TemplateName));
        Assert.Equal(300 + granted, ConsumableManager.GetCredits());
    }
}

/// <summary>Home at rest, with its play button's idle call and the crown's countdown running, allocates nothing per frame.</summary>
public sealed class HomeSteadyFrameTests
{
    [Fact]
    public void HomeAtRestAllocatesNothingPerFrame()
    {
        // Today's crossword done (its entry only waits for tomorrow's) and the team challenge's button switched off (it
        // would stand in the column from level 31): no column entry calls for the player, so the play button's idle
        // call runs.
        using var home = HomeScreen.Start(level: 38, stars: 58, beforeStart: () =>
        {
            LocalPrefs.SetDateTime(PrefKeys.LAST_CROSS_CHALLENGE_WIN_TIME, Tallyfern.Game.Data.Server.Api.ServerClock.LocalNow);
            var side = new Tallyfern.Game.Tests.Framework.Bridge.FakePlatformSide();
            side.Answers["getConfigString"] = _ => "{\"team_challenge\":0}";
            var bridge = new Tallyfern.Game.Framework.Bridge.PlatformBridge(side);
            bridge.Initialize();
            AppGlobals.PlatformAPI = bridge;
        });
        home.Host.RunFor(8f);
        Assert.True(home.Controller.playButton!.GetComponent<PlayButtonAnim>()!.IsPlaying, "The play button's idle call should run.");
        long quietest = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 90; i++) home.Host.Step();
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(quietest == 0, $"{quietest} bytes allocated in the quietest of three windows of 90 frames");
    }
}
