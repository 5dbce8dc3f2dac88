using Xunit.Abstractions;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Home.Tabs;
using Tallyfern.Game.Tests.Home;

namespace Tallyfern.Game.Tests.Framework.Layout;

/// <summary>Home, its pages and its dialogs in a 540 × 960 window: every text reads and stays on its panel.</summary>
public sealed class ScreenTextLayoutTests(ITestOutputHelper output)
{
    private static List<string> FaultsOnScreen()
    {
        var faults = new List<string>();
        foreach (var root in Runtime.Current.Scenes.ActiveScene.RootObjects.Concat(Runtime.Current.Scenes.Persistent.RootObjects))
            faults.AddRange(TextLayoutCheck.Faults(root));
        return faults;
    }

    /// <summary>The desktop's platform, whose shipped remote configuration turns every feature on, as in the game.</summary>
    private static void WithDesktopPlatform() =>
        AppGlobals.PlatformAPI = new Tallyfern.Desktop.Platform.DesktopPlatformBridge(Runtime.Current.Options.DataFolder, ResourceRoot.Find());

    [Theory]
    [InlineData(14)]
    [InlineData(25)]
    [InlineData(60)]
    public void HomesPagesReadAt540(int level)
    {
        using var home = HomeScreen.Start(level, stars: level * 3, beforeStart: WithDesktopPlatform);
        home.Host.SetWindowSize(540, 960);
        home.Host.RunFor(2f);
        var all = new List<string>();
        foreach (int page in new[] { 2, 0, 1, 3, 4 })
        {
            AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.CHANGE_TAB_BUTTON_SELECTED, (page, false, ""));
            home.Host.RunFor(1.5f);
            all.AddRange(FaultsOnScreen().Select(f => $"page {page}: {f}"));
            if (page == HomeTabPages.HomeIndex) all.AddRange(TextLayoutCheck.Covered(home.Tabs.tabPages[page]!.GameObject).Select(f => $"home page: {f}"));
        }
        foreach (var f in all.Distinct()) output.WriteLine(f);
        Assert.Empty(all.Distinct());
    }
}
