using System.Collections;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Home.Page;
using Tallyfern.Game.Home.Tabs;

namespace Tallyfern.Game.Home;

/// <summary>
/// The Home scene: five pages side by side that the player swipes between (shop, growth, home, rank list, team),
/// the top bar over the first three and the tab row under them all. It is laid out for the window's shape: the
/// screen keeps the design's height and takes the window's proportions, pages are as wide as the screen and the
/// tab buttons share its width by the design's ratio.
/// </summary>
public sealed class HomeScene : ISceneBuilder
{
    public const string Name = SceneNames.Home;

    public IEnumerator Build()
    {
        Runtime.Current.Shape.FollowsWindow = true;
        var root = SceneKit.Root(Name);
        var controller = new HomeController();
        var tabs = new TabBarController();

        var strip = HomeTabBarTemplate.BuildStrip(root);
        HomePageTemplate.Build(strip.Containers[HomeTabPages.HomeIndex], controller);
        yield return null;

        var nav = HomeNavBarTemplate.Build(root);
        tabs.pagedScrollRect = strip.Pager;
        tabs.tabPageContainers = strip.Containers;
        tabs.navBar = nav.NavBar;
        tabs.navBarBgGroup = nav.Background;
        tabs.navBarGroup = nav.Content;
        tabs.tabBar = HomeTabBarTemplate.BuildBar(root, strip.Scroll, tabs);
        root.AddComponent(tabs);
        root.AddComponent(controller);
    }
}
