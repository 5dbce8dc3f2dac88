using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Home.Chests.View;
using Tallyfern.Game.Home.Missions.Entry;
using Tallyfern.Game.Modes.Boggle.Page;
using Tallyfern.Game.Modes.Cross.Entry;
using Tallyfern.Game.Modes.Gamble.Entry;
using Tallyfern.Game.Home.DailyBonus;
using Tallyfern.Game.Home.ModeEntry;
using Tallyfern.Game.Home.PerfectCount;
using Tallyfern.Game.Home.Tabs;
using Tallyfern.Game.Social.Growth.Page;
using Tallyfern.Game.Social.League.RankList;

namespace Tallyfern.Game.Home.Plugins;

/// <summary>
/// The one place where Home's pages and widgets are registered: a feature that brings a tab page
/// (<see cref="HomeTabPages"/>'s names) or a home widget (<see cref="HomeWidgets"/>'s names) adds its line here.
/// What nobody registered shows as its stand-in page, or is not on the home page at all.
/// </summary>
public static class HomeWidgetTemplates
{
    public static void Register(Runtime runtime)
    {
        HomeTabPages.RegisterLockedPages(runtime);
        runtime.Templates.Register(HomeWidgets.ChestView, ChestViewTemplate.Build);
        runtime.Templates.Register(HomeWidgets.SmallMissionEntry, MissionEntryTemplates.BuildEntry);
        runtime.Templates.Register(HomeWidgets.MissionCollect, MissionEntryTemplates.BuildCollect);
        runtime.Templates.Register(HomeTabPages.RankListPage, RankListTemplate.Build);
        Shop.Screens.ShopPageTemplate.Register(runtime);
        runtime.Templates.Register(HomeWidgets.SpecialOfferEntry, Shop.Offers.FloatIAPGuideTemplate.BuildHomeEntry);
        runtime.Templates.Register(HomeTabPages.GrowthPage, GrowthPageTemplate.Build);
        runtime.Templates.Register(HomeWidgets.BoggleEntry, () => Detached(parent => BoggleEntryTemplate.Build(parent, Vector2.Zero)));
        runtime.Templates.Register(HomeWidgets.PlayModeEntry, PlayModeEntryTemplate.Build);
        runtime.Templates.Register(HomeWidgets.GamesEntry, GamesEntryButtonTemplate.Build);
        runtime.Templates.Register(HomeWidgets.CrownIcon, CrownIconTemplate.Build);
        Social.Team.Page.TeamPageTemplate.Register(runtime);
        runtime.Templates.Register(HomeWidgets.DailyChallengeEntry, () => Detached(parent => DailyChallengeEntryTemplate.Build(parent, Vector2.Zero)));
        runtime.Templates.Register(HomeWidgets.TeamChallengeEntry, () => Detached(parent => Social.Team.Challenge.TeamChallengeTemplates.BuildEntry(parent, Vector2.Zero)));
        runtime.Templates.Register(HomeWidgets.DailyEggEntry, DailyEggEntryTemplate.Build);
        runtime.Templates.Register(HomeWidgets.ChapterChestEntry, ChapterChest.ChapterChestEntryTemplate.Build);
        runtime.Templates.Register(HomeWidgets.JackpotEntry, () => Detached(parent => JackpotEntryTemplate.Build(parent, Vector2.Zero)));
    }

    /// <summary>A widget whose builder puts it under a parent, taken out on its own: its root is what the builder made.</summary>
    private static GameObject Detached(Func<GameObject, Component> build)
    {
        var scratch = new GameObject("Scratch", rect: true);
        var root = build(scratch).Transform;
        while (root.Parent is { } parent && parent != scratch.Transform) root = parent;
        root.SetParent(null, worldPositionStays: false);
        GameObject.Destroy(scratch);
        return root.GameObject;
    }
}
