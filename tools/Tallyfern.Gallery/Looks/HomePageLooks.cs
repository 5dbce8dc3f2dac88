using Tallyfern.Game.Home.Tabs;
using static Tallyfern.Gallery.Looks.LookMoments;

namespace Tallyfern.Gallery.Looks;

/// <summary>Home as players of several stages find it, and each of its tab pages, locked and open.</summary>
internal static class HomePageLooks
{
    private static Look Home(string name, int level, int stars, params (string, int)[] more) =>
        new("home-" + name, [(2.5f, Nothing)]) { Ints = LookPlayers.At(level, stars, 500, more) };

    private static Look Tab(string name, int level, int stars, int tab) =>
        new("home-" + name, [(0.3f, () => SelectTab(tab)), (2.5f, Nothing)]) { Ints = LookPlayers.At(level, stars) };

    public static IEnumerable<Look> All() =>
    [
        Home("level-2", 2, 3),
        Home("level-6", 6, 14),
        Home("level-14", 14, 35),
        Home("level-22", 22, 58),
        // A player past level 20 who has not heard of the growth page's achievements yet.
        Home("achievement-bubble", 25, 66, (TabBarController.UnlockNewAchievementKey, 0)),
        Home("level-60", 60, 170),
        Home("level-240", 240, 700),
        Tab("shop-locked", 3, 8, HomeTabPages.ShopIndex),
        Tab("growth-locked", 15, 40, HomeTabPages.GrowthIndex),
        Tab("rank-locked", 8, 20, HomeTabPages.RankListIndex),
        Tab("team-locked", 22, 58, HomeTabPages.TeamIndex),
    ];
}
