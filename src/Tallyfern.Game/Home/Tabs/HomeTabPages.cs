using Tallyfern.Engine;

namespace Tallyfern.Game.Home.Tabs;

/// <summary>
/// The names of Home's five pages' templates, each in a normal and a locked variant (the application root's
/// <c>CacheManager</c> holds them in these lists), and the levels below which a page shows locked. A page's own
/// feature registers its template under the name here (the shop under <see cref="ShopPage"/>, …); a locked page
/// whose feature gives it no locked look of its own shows <see cref="LockedTabPage"/> with its unlock level.
/// </summary>
public static class HomeTabPages
{
    public const int ShopIndex = 0;
    public const int GrowthIndex = 1;
    public const int HomeIndex = 2;
    public const int RankListIndex = 3;
    public const int TeamIndex = 4;

    public const string ShopPage = "HomeTabs/Shop";
    public const string GrowthPage = "HomeTabs/Growth";
    public const string HomePage = "HomeTabs/Home";
    public const string RankListPage = "HomeTabs/RankList";
    public const string TeamPage = "HomeTabs/Team";

    /// <summary>The locked variant of a page is its name with this after it ("HomeTabs/ShopLocked").</summary>
    public const string LockedSuffix = "Locked";

    private static readonly string[] Pages = [ShopPage, GrowthPage, HomePage, RankListPage, TeamPage];

    /// <summary>The pages' names as the tab row shows them.</summary>
    public static readonly string[] Titles = ["Shop", "Growth", "Home", "Rank", "Team"];

    /// <summary>Below these current levels a page shows locked (0: never).</summary>
    private static readonly int[] LockedBelow =
    [
        FeatureConstants.SHOP_UNLOCK_LEVEL, FeatureConstants.ACHIEVE_UNLOCK_LEVEL, 0, FeatureConstants.RANK_TAB_UNLOCK_LEVEL,
        FeatureConstants.TEAM_UNLOCK_LEVEL,
    ];

    public static int PageCount => Pages.Length;

    /// <summary>The normal pages' names, by tab number, for the application root's lists.</summary>
    public static string[] Names() => Pages.ToArray();

    /// <summary>The locked pages' names, by tab number.</summary>
    public static string[] LockedNames() => Pages.Select(p => p + LockedSuffix).ToArray();

    /// <summary>Whether the page at that index shows its locked variant for a player at that level.</summary>
    public static bool IsLocked(int index, int currentLevel) => index >= 0 && index < LockedBelow.Length && currentLevel < LockedBelow[index];

    /// <summary>The level from which the page at that index opens (0 for one never locked).</summary>
    public static int UnlockLevel(int index) => index >= 0 && index < LockedBelow.Length ? LockedBelow[index] : 0;

    /// <summary>The template name of the page at that index, in its normal or locked variant.</summary>
    public static string GetHomeTabPrefab(int index, bool locked) => Pages[index] + (locked ? LockedSuffix : "");

    /// <summary>True once the page's own feature has registered its normal template.</summary>
    public static bool HasOwnPage(int index) =>
        index >= 0 && index < Pages.Length && Runtime.Current.Templates.Exists(GetHomeTabPrefab(index, false));

    /// <summary>Where the shared locked look of a page waits, registered for every page by <see cref="RegisterLockedPages"/>.</summary>
    public static string SharedLockedPrefab(int index) => "HomeTabs/SharedLocked/" + Pages[index]["HomeTabs/".Length..];

    /// <summary>Registers the shared locked look of every page; a page's own locked template, under its own name, is used before it.</summary>
    public static void RegisterLockedPages(Runtime runtime)
    {
        for (int i = 0; i < Pages.Length; i++)
        {
            int index = i;
            runtime.Templates.Register(SharedLockedPrefab(index), () => LockedTabPageTemplate.Build(index));
        }
    }

    /// <summary>
    /// Makes the page at that index inside its container: the template the application root names for it
    /// (<c>CacheManager.GetHomeTabPrefab</c>); a locked page without a locked template of its own takes the shared
    /// locked look. A page with no template at all is logged and left empty.
    /// </summary>
    public static TabPage? Instantiate(int index, bool locked, Transform container)
    {
        string name = Framework.Startup.CacheManager.Instance?.GetHomeTabPrefab(index, locked) ?? GetHomeTabPrefab(index, locked);
        var templates = Runtime.Current.Templates;
        if (!templates.Exists(name) && locked) name = SharedLockedPrefab(index);
        if (!templates.Exists(name))
        {
            Log.Error($"Home's page {index} has no template '{name}'; it stays empty.");
            return null;
        }
        var page = templates.Instantiate(name, container);
        if (page is null) return null;
        if (page.RectTransform is { } rt) rt.Stretch();
        var tab = page.GetComponent<TabPage>();
        if (tab is null) Log.Error($"The home page '{name}' has no TabPage; it shows, but is told nothing.");
        return tab;
    }
}
