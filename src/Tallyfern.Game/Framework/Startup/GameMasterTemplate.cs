/*
 * Builds the object tree of the application root in code and registers the builder as a template
 * under a fixed path. Build makes the root with its canvas, adds one stretched child for each
 * manager, and puts GameMaster on the root itself. At start-up GameMaster walks this tree and
 * calls OnInit and then OnStart on the components that are startup steps, so the order of the
 * lines in Build is also the start-up order. Moving a line changes which manager is ready first.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Pictures;
using Tallyfern.Game.Data.Words;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Home.Chests;
using Tallyfern.Game.Home.LevelBonuses;
using Tallyfern.Game.Home.Missions;
using Tallyfern.Game.Modes.Gamble.Data;
using Tallyfern.Game.Shop.Ads;
using Tallyfern.Game.Shop.Payments;
using Tallyfern.Game.Shop.Videos;

namespace Tallyfern.Game.Framework.Startup;

/// <summary>"Startup/GameMaster": the application root on its own canvas, with the long-lived managers as children.</summary>
public static class GameMasterTemplate
{
    public const string Path = "Startup/GameMaster";

    public static void Register(Runtime runtime) => runtime.Templates.Register(Path, Build);

    public static GameObject Build()
    {
        var root = DialogKit.Root(GameMaster.ObjectName);
        var canvas = root.AddComponent<Canvas>();
        // GameMaster.Awake sets the same layer again when its canvas field is filled.
        canvas.SortingLayerName = GameMaster.SortingLayer;
        // Its Awake registers the object InputBlocker switches off and on to block touches.
        Manager(root, "EventSystem").AddComponent<EventSystemOnly>();
        Manager(root, nameof(ScenesController)).AddComponent<ScenesController>();
        Manager(root, nameof(TransController)).AddComponent<TransController>();
        Manager(root, nameof(LevelController)).AddComponent<LevelController>();
        Manager(root, nameof(MissionController)).AddComponent<MissionController>();
        Manager(root, nameof(ExtraWordManager)).AddComponent<ExtraWordManager>();
        Manager(root, nameof(Puzzle.Controllers.PlayerManager)).AddComponent<Puzzle.Controllers.PlayerManager>();
        Manager(root, nameof(VocabularyManager)).AddComponent<VocabularyManager>();
        // GameMaster runs this manager's picture load before it announces that start-up is done;
        // without it, an error is logged and start-up goes on.
        Manager(root, nameof(StoryManager)).AddComponent<StoryManager>();
        // Named by the constant from PlatformReceivers, not by the type, because the platform
        // addresses its messages to that name.
        Manager(root, BridgeChecker.ObjectName).AddComponent<BridgeChecker>();
        Manager(root, nameof(MonoController)).AddComponent<MonoController>();
        // Added as a ready-made instance so that both page lists are filled before the component
        // joins the object. Each list is indexed by tab number, so the two must keep the same tab
        // order.
        Manager(root, nameof(CacheManager)).AddComponent(new CacheManager
        {
            homeTabPages = Home.Tabs.HomeTabPages.Names(),
            lockHomeTabPages = Home.Tabs.HomeTabPages.LockedNames(),
        });
        Manager(root, nameof(LevelBonusController)).AddComponent<LevelBonusController>();
        Manager(root, nameof(ChestGrantStartup)).AddComponent<ChestGrantStartup>();
        Manager(root, nameof(Home.DailyBonus.DailyBonusStartup)).AddComponent<Home.DailyBonus.DailyBonusStartup>();
        Manager(root, nameof(OwedRewardsStartup)).AddComponent<OwedRewardsStartup>();
        // The grants listen before the payments can announce, and before any screen that sells.
        Manager(root, nameof(ApplicationStart)).AddComponent<ApplicationStart>();
        Manager(root, PaymentController.ObjectName).AddComponent<PaymentController>();
        Manager(root, nameof(GambleLevelDataManager)).AddComponent<GambleLevelDataManager>();
        // The ad bridge takes the ad layer's messages under its name; the video controller fills its answers at start.
        Manager(root, AdBridge.ObjectName).AddComponent<AdBridge>();
        Manager(root, nameof(VideoController)).AddComponent<VideoController>();
        // Sits on the root because its start-up calls reach only components on its own object and
        // below.
        var master = root.AddComponent<GameMaster>();
        master.canvas = canvas;
        return root;
    }

    /// <summary>A full-screen child, so what a manager shows (the scene curtain) covers the screen.</summary>
    private static GameObject Manager(GameObject root, string name)
    {
        var go = DialogKit.Child(root, name);
        go.RectTransform!.Stretch();
        return go;
    }
}
