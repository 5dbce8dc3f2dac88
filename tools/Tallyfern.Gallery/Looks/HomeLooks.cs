/*
 * Describes looks of Home, its chests, chapters and missions as names, timed steps and stored
 * numbers. All joins the groups; the steps are delegates, so dialogs and controllers are touched
 * only when a step runs. Later steps depend on earlier ones: a tap or claim needs its dialog on
 * top, and a mission must be opened before its progress is shown. The last, empty step sets how
 * far a look runs on after its final action.
 */
using Tallyfern.Game.Home.ChapterChest;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Chapters;
using Tallyfern.Game.Home.Chests;
using Tallyfern.Game.Home.Chests.Dialogs;
using Tallyfern.Game.Home.Chests.View;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Home.Missions;
using Tallyfern.Game.Home.Missions.Dialogs;
using Tallyfern.Game.Home.Plugins;
using static Tallyfern.Gallery.Looks.LookMoments;

namespace Tallyfern.Gallery.Looks;

/// <summary>Home and what opens over it: the chests, the chapters and their unlock, the missions.</summary>
internal static class HomeLooks
{
    /// <summary>
    /// The parts are joined in this order: chests, missions, then the single tip.
    /// </summary>
    public static IEnumerable<Look> All() => Chests().Concat(Missions()).Append(ModeClosedTip());

    /// <summary>The tip of a mode whose shipped file is lost, over Home, where its entry was tapped.</summary>
    private static Look ModeClosedTip() =>
        new("home-mode-closed-tip", [(0.5f, () => Tallyfern.Game.Framework.Tips.TipController.ShowTip(ModeFiles.ClosedTip)), (1.2f, Nothing)])
        {
            Ints = ChestPlayer(41, 100),
        };

    /// <summary>
    /// The 500 is the player's coins, in the same place where MissionPlayer passes its own. Words
    /// is left at 0 except where a look needs some collected.
    /// </summary>
    private static Dictionary<string, int> ChestPlayer(int level, int stars, int words = 0) =>
        // The chests' first appearance is behind the player: Home shows them at once.
        LookPlayers.At(level, stars, 500, (PrefKeys.WORD_AMOUNT, words), (FeatureEntryRules.HomeChestStartShowKey, 1));

    /// <summary>
    /// Several looks share this opening at 0.5 seconds and differ in when they end: 1.3, 2.72 and
    /// 7.5 give 0.8, 2.22 and 7 seconds of the same sequence. A change to the dialog's timing means
    /// choosing those ends again.
    /// </summary>
    private static void OpenChest(ChestSort kind) => DialogManager.ShowDialog(OpenChestDialog.TemplateName, new OpenChestContext(kind), DialogShowMode.kStack);

    /// <summary>A tap on the opening, as the player's tap through the dialog.</summary>
    private static void TapChest() => (DialogManager.Top as OpenChestDialog)?.OnScreenTapped();

    /// <summary>
    /// Runs before the collect event is sent at 0.4 seconds, so that a chest view is on the page by
    /// then. It needs a current scene controller, which Home provides once entered.
    /// </summary>
    private static void PlaceChestView()
    {
        var page = SceneNavigator.CurrentController!.GameObject;
        // A page that already has a chest view keeps it, so there are never two from this step.
        if (page.GetComponentInChildren<ChestView>() is not null) return;
        var view = Templates.Instantiate(HomeWidgets.ChestView, page.Transform)!;
        view.RectTransform!.AnchoredPosition = new Vector2(0f, -240f);
    }

    /// <summary>
    /// The chapter comes from the level controller and not from a parameter, so the look's stored
    /// level has to be one for which it returns a chapter; both the controller and the chapter must
    /// exist when the step runs.
    /// </summary>
    private static void OpenUnlock() => DialogManager.ShowDialog(ChapterUnlockDialog.TemplateName,
        new ChapterUnlockContext(LevelController.Instance!.GetChapterInfo()!, null), DialogShowMode.kStack);

    // The seconds are counted from Home being entered.
    private static IEnumerable<Look> Chests() =>
    [
        new("chestui-chest-view", [
            (0.2f, PlaceChestView),
            (0.4f, () => AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.ON_CHEST_COLLECT)),
            (3.2f, Nothing)]) { Ints = ChestPlayer(30, 100, words: 11) },
        new("chestui-chest-lock", [
            (0.5f, () => DialogManager.ShowDialog(ChestLockDialog.TemplateName, new ChestLockContext(ChestSort.Level_Chest), DialogShowMode.kStack)),
            (1.6f, Nothing)]) { Ints = ChestPlayer(24, 100) },
        new("chestui-open-chest-arrival", [(0.5f, () => OpenChest(ChestSort.Level_Chest)), (1.3f, Nothing)]) { Ints = ChestPlayer(30, 100) },
        new("chestui-open-chest-burst", [(0.5f, () => OpenChest(ChestSort.Level_Chest)), (2.72f, Nothing)]) { Ints = ChestPlayer(30, 100) },
        new("chestui-open-chest-card", [(0.5f, () => OpenChest(ChestSort.Level_Chest)), (7.5f, Nothing)]) { Ints = ChestPlayer(30, 100) },
        new("chestui-open-chest-chapter", [(0.5f, () => OpenChest(ChestSort.Chapter_Chest)), (8f, TapChest), (12.5f, Nothing)]) { Ints = ChestPlayer(40, 15) },
        new("chestui-chapter-list", [
            (0.5f, () => DialogManager.ShowDialog(ChapterListDialog.TemplateName, new ChapterListContext(40, false), DialogShowMode.kStack)),
            (1.5f, Nothing)]) { Ints = ChestPlayer(40, 125) },
        // The chapter chest at the star bar's end, announcing itself big in the middle on a first calm Home.
        new("chestui-chapter-chest-entry", [(ChapterChestEntry.CalmSeconds + 0.85f, Nothing)])
            { Ints = LookPlayers.At(12, 5, 500, (ChapterChestEntry.AnnouncedKey, 0)) },
        new("chestui-chapter-unlock-viewfinder", [(0.5f, OpenUnlock), (1.6f, Nothing)]) { Ints = ChestPlayer(40, 15) },
        new("chestui-chapter-unlock-flash", [(0.5f, OpenUnlock), (3.0f, Nothing)]) { Ints = ChestPlayer(40, 15) },
        new("chestui-chapter-unlock-done", [(0.5f, OpenUnlock), (8.5f, Nothing)]) { Ints = ChestPlayer(40, 15) },
    ];

    /// <summary>
    /// Looked up at each use and not stored, so a step gets the instance that exists when it runs,
    /// not when the list was built.
    /// </summary>
    private static MissionController Controller => MissionController.Instance!;

    private static void ShowProgress() => Controller.ShowProgrssDialog(false, null);

    /// <summary>
    /// Does nothing unless the progress dialog is on top, which is why the looks call it a second
    /// after ShowProgress.
    /// </summary>
    private static void Claim() => (DialogManager.Top as SmallMissionProgressDialog)?.OnPlayClicked();

    /// <summary>Opens mission <paramref name="id"/> as the entry's tap does, the cycle having reached it, with <paramref name="progress"/> units.</summary>
    private static Action Open(int id, int progress) => () =>
    {
        // Storing id - 1 makes the wanted mission the next one: for mission 6 the current id
        // becomes 5. These writes must come before OnInit and OnStart, which start the controller
        // again on the new numbers.
        LocalPrefs.SetInt(MissionController.CurrentMissionIdKey, id - 1);
        // Raises the count to at least id - 1 and never lowers a higher stored one.
        LocalPrefs.SetInt(MissionController.TriggerCountKey, Math.Max(LocalPrefs.GetInt(MissionController.TriggerCountKey), id - 1));
        Controller.OnInit();
        Controller.OnStart();
        // Progress can be added only after this, when the mission with that id is the one running.
        Controller.TriggerNextMission();
        // With 0 the mission is left as it was just opened.
        if (progress > 0) Controller.UpdateMissionProgress(id, progress);
    };

    /// <summary>
    /// Coins are the one thing that varies: level 25 and 40 stars are the same for the mission
    /// looks.
    /// </summary>
    private static Dictionary<string, int> MissionPlayer(int coins) =>
        LookPlayers.At(25, 40, coins, ("imes", 1), (FeatureEntryRules.MissionUnlockedKey, 1));

    /// <summary>
    /// Most looks follow one rhythm: open at 0.3, show progress at 0.6, claim at 1.6. The coins and
    /// discount rewards run the very same steps on mission 3 and differ only in the player's coins,
    /// 150 against 500, so keep those amounts apart when editing.
    /// </summary>
    private static IEnumerable<Look> Missions() =>
    [
        new("missions-entry-open", [(7f, Nothing)]) { Ints = MissionPlayer(500) },
        new("missions-entry-running", [(0.3f, Open(2, 12)), (7f, Nothing)]) { Ints = MissionPlayer(500) },
        new("missions-progress", [(0.3f, Open(2, 12)), (0.6f, ShowProgress), (1.8f, Nothing)]) { Ints = MissionPlayer(500) },
        new("missions-gift-box", [(0.3f, Open(6, 5)), (0.6f, ShowProgress), (1.6f, Claim), (2.5f, Nothing)]) { Ints = MissionPlayer(500) },
        new("missions-reward-hints", [(0.3f, Open(1, 10)), (0.6f, ShowProgress), (1.6f, Claim), (4f, Nothing)]) { Ints = MissionPlayer(500) },
        new("missions-reward-coins", [(0.3f, Open(3, 15)), (0.6f, ShowProgress), (1.6f, Claim), (4f, Nothing)]) { Ints = MissionPlayer(150) },
        new("missions-reward-discount", [(0.3f, Open(3, 15)), (0.6f, ShowProgress), (1.6f, Claim), (4f, Nothing)]) { Ints = MissionPlayer(500) },
        new("missions-countdown", [
            (0.3f, () => Controller.StartNextMissionCountDown()),
            (0.6f, () => DialogManager.ShowDialog(SmallMissionCountdownDialog.TemplateName, null, DialogShowMode.kStack)),
            (1.8f, Nothing)]) { Ints = MissionPlayer(500) },
    ];
}
