/*
 * Plays the rank tab inside the real Home scene, with clicks and typing sent through the host.
 * StartHome sets up platform, token store and server address before the game starts, and
 * TapRankTab selects the tab and hands back its page. One test has no server and counts the failed
 * tries; the other logs a guest in from the nickname bar and follows the list through its second
 * load.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Social.League.RankList;
using Tallyfern.Game.Tests.Data.Server;
using Tallyfern.Game.Tests.Home;
using Tallyfern.Server;
using Tallyfern.Server.World;

namespace Tallyfern.Game.Tests.Social.League;

/// <summary>The rank tab of the whole game's Home, reached with a tap on its tab as a player does.</summary>
public sealed class RankTabInHomeTests
{
    /// <summary>
    /// A null server leaves the base address untouched, which is the offline case. The in-memory
    /// token store keeps a guest login of one test from being found by the next.
    /// </summary>
    private static HomeScreen StartHome(GameServer? server) => HomeScreen.Start(38, stars: 120, beforeStart: () =>
    {
        AppGlobals.PlatformAPI = new Tallyfern.Desktop.Platform.DesktopPlatformBridge(Path.GetTempPath(), ResourceRoot.Find());
        UserAuthManager.TokenStore = new MemoryCredentialStore();
        if (server is not null) ServerSettings.BaseUrl = server.BaseAddress;
        ServerSettings.TimeoutSeconds = 10;
    });

    /// <summary>
    /// Half a second of game time lets the click be handled and the page react. It does not wait
    /// for a reply; callers with a server do that themselves.
    /// </summary>
    private static RankListController TapRankTab(HomeScreen home)
    {
        home.Host.Click(home.Tabs.tabBar!.tabButtons[RankListController.RankTabIndex].GameObject);
        home.Host.RunFor(0.5f);
        return Assert.IsType<RankListController>(home.Tabs.tabPages[RankListController.RankTabIndex]);
    }

    [Fact]
    public void Without_a_server_the_tab_shows_the_nickname_bar_and_nothing_else_and_tries_again_when_selected_again()
    {
        using var home = StartHome(null);
        var page = TapRankTab(home);

        Assert.False(page.request_over);
        Assert.False(page.loadingImg!.GameObject.ActiveSelf);
        Assert.Empty(page.items);
        Assert.True(page.offlineText!.GameObject.ActiveInHierarchy);
        Assert.Equal(RankListController.NoServerText, page.offlineText.Content);
        Assert.Equal(RankingListLandArea.NoName, page.landArea!.name_down!.Content);
        Assert.True(page.landArea.nickNameObj!.ActiveSelf);
        // With no reply and nobody logged in, the stored league is the lowest one, 1.
        Assert.Equal(1, LocalPrefs.GetInt(PrefKeys.CURRENT_LEAGUE_LEVEL));
        Assert.DoesNotContain(home.Game.Log.Lines, l => l.Level == LogLevel.Error);
        // One selection makes one try and one log line. The count of 1 here and 2 after coming
        // back shows that the page retries on selection and does not keep asking in between.
        int failures = home.Game.Log.Lines.Count(l => l.Message.Contains("weekly ranking could not be loaded"));
        Assert.Equal(1, failures);

        // Away and back: another try, with the same calm result.
        home.Host.Click(home.Tabs.tabBar!.tabButtons[2].GameObject);
        home.Host.RunFor(0.5f);
        TapRankTab(home);
        Assert.Equal(2, home.Game.Log.Lines.Count(l => l.Message.Contains("weekly ranking could not be loaded")));
        Assert.False(page.loadingImg.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_nickname_typed_into_the_bar_logs_a_guest_in_once_and_the_list_comes_back_with_the_guest_in_it()
    {
        using var server = GameServer.Start(DemoWorld.Build());
        using var home = StartHome(server);
        var page = TapRankTab(home);
        // This first list is loaded with nobody logged in, so it is request number one of the two
        // counted below.
        RealTimeSteps.RunUntil(home.Host, () => page.request_over && !page.IsLoading);
        Assert.Equal(10, page.items.Count);
        Assert.False(page.offlineText!.GameObject.ActiveSelf);
        var bar = page.landArea!;
        Assert.False(bar.okButton!.Interactable);

        // A typed "1" or "2" is a nickname's letter, nothing more: the list keeps its order and opens nothing.
        home.Host.Click(bar.inputField!.GameObject);
        home.Host.Type("Zed12");
        Assert.Equal("Zed12", bar.inputField.Text);
        Assert.False(page.IsRankAnimating);
        Assert.True(bar.okButton.Interactable);

        // The half-second delay keeps the login under way while the second click arrives. With an
        // instant answer the double click would prove little about the button being locked.
        server.Fault("user/login", ServerFault.Slow(0.5));
        home.Host.Click(bar.okButton.GameObject);
        home.Host.Click(bar.okButton.GameObject);
        Assert.False(bar.okButton.Interactable);
        // Three things have to come together: the login, the second ranking request that follows
        // it, and the end of its loading. Waiting for the login alone could stop while the bar and
        // rows still show the anonymous list.
        RealTimeSteps.RunUntil(home.Host, () => UserAuthManager.IsLoggedIn() && server.RequestsTo("level/weekHot").Count() == 2 && !page.IsLoading);
        home.Host.Step();

        Assert.Single(server.RequestsTo("user/login"));
        Assert.Equal("Zed12", bar.name_down!.Content);
        Assert.False(bar.nickNameObj!.ActiveSelf);
        // A new guest has no stars yet, so no row and no place.
        Assert.Equal("0", bar.stars_down!.Content);
        Assert.Equal(RankingListLandArea.NoPlace, bar.rank_down!.Content);
        Assert.DoesNotContain(page.items, r => r.IsOwn);
        Assert.DoesNotContain(home.Game.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
