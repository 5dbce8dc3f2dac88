using Tallyfern.Engine;

namespace Tallyfern.Gallery;

/// <summary>
/// The theme's pages, in order: the puzzle's style sheet, then one page per feature that shows its art composed
/// like the screen it belongs to. `--theme NAME` opens one; in the window the left and right keys turn the pages.
/// </summary>
internal static class ThemePages
{
    public static readonly (string Name, Action<RectTransform> Build)[] All =
    [
        ("puzzle", ThemePage.Build),
        ("home", HomePage.Build),
        ("chapters", ChaptersPage.Build),
        ("chests", ChestsPage.Build),
        ("missions", MissionsPage.Build),
        ("daily", DailyPage.Build),
        ("shop", ShopPage.Build),
        ("leagues", LeaguesPage.Build),
        ("growth", GrowthPage.Build),
        ("teams", TeamsPage.Build),
        ("gamble", GamblePage.Build),
        ("cross", CrossPage.Build),
        ("boggle", BogglePage.Build),
        ("taps", TapGamesPage.Build),
        ("snake", SnakePage.Build),
        ("pictures", PictureGamesPage.Build),
        ("common", CommonPage.Build),
    ];

    public static string Names => string.Join(", ", All.Select(p => p.Name));

    public static int IndexOf(string name) => Array.FindIndex(All, p => p.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Builds page <paramref name="index"/> on a canvas of its own and lets the arrow keys turn to its neighbours.</summary>
    public static void Show(int index)
    {
        var root = new GameObject("theme " + All[index].Name, rect: true);
        root.AddComponent<Canvas>();
        All[index].Build(root.RectTransform!);
        root.AddComponent<PageTurner>().Index = index;
    }
}
