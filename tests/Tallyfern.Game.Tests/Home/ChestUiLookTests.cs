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
using Tallyfern.Game.Home.Plugins;

using Tallyfern.Game.Tests.Framework.Dialogs;

namespace Tallyfern.Game.Tests.Home;

/// <summary>
/// Pictures of the chest and chapter screens at chosen moments, drawn offscreen by the real game on Home and kept in
/// the temp folder's "tallyfern-looks" for people to look at. Runs only with TALLYFERN_UI_PIXELS set, one case per
/// process (dotnet test --filter "DisplayName~ChestUiLook&amp;DisplayName~chapter-list").
/// </summary>
public sealed class ChestUiLookTests
{
    public static IEnumerable<object[]> Cases => Scripts.Keys.Select(k => new object[] { k });

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void ChestUiLook(string name)
    {
        var (ints, steps) = Scripts[name];
        ScriptedLook.Take(name, ints, steps, static runtime =>
            runtime.Scenes.ActiveScene.Name == SceneNames.Home && ScenesController.Instance is { IsSceneLoading: false });
    }

    private static Dictionary<string, int> Player(int level, int stars, int words = 0)
    {
        var ints = HomeRig.Player(level, stars);
        ints[PrefKeys.WORD_AMOUNT] = words;
        // The chests' first appearance is behind the player: Home shows them at once.
        ints[Tallyfern.Game.Home.Gates.FeatureEntryRules.HomeChestStartShowKey] = 1;
        return ints;
    }

    private static void OpenChest(ChestSort kind) => DialogManager.ShowDialog(OpenChestDialog.TemplateName, new OpenChestContext(kind), DialogShowMode.kStack);

    /// <summary>A tap on the opening (the window's pointer is the host's, so the script taps through the dialog).</summary>
    private static void Tap() => (DialogManager.Top as OpenChestDialog)?.OnScreenTapped();

    private static void PlaceChestView()
    {
        var page = SceneNavigator.CurrentController!.GameObject;
        if (page.GetComponentInChildren<ChestView>() is not null) return;
        var view = Templates.Instantiate(HomeWidgets.ChestView, page.Transform)!;
        view.RectTransform!.AnchoredPosition = new Vector2(0f, -240f);
    }

    // The seconds are counted from Home being entered; the picture is the frame after the last step.
    private static readonly Dictionary<string, (Dictionary<string, int> Ints, (float At, Action Do)[] Steps)> Scripts = new()
    {
        ["chestui-chest-view"] = (Player(30, 100, words: 11), [
            (0.2f, PlaceChestView),
            (0.4f, () => AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.ON_CHEST_COLLECT)),
            (3.2f, () => { })]),
        ["chestui-chest-lock"] = (Player(24, 100), [
            (0.5f, () => DialogManager.ShowDialog(ChestLockDialog.TemplateName, new ChestLockContext(ChestSort.Level_Chest), DialogShowMode.kStack)),
            (1.6f, () => { })]),
        ["chestui-open-chest-arrival"] = (Player(30, 100), [(0.5f, () => OpenChest(ChestSort.Level_Chest)), (1.3f, () => { })]),
        ["chestui-open-chest-burst"] = (Player(30, 100), [(0.5f, () => OpenChest(ChestSort.Level_Chest)), (2.72f, () => { })]),
        ["chestui-open-chest-card"] = (Player(30, 100), [(0.5f, () => OpenChest(ChestSort.Level_Chest)), (7.5f, () => { })]),
        ["chestui-open-chest-chapter"] = (Player(40, 15), [
            (0.5f, () => OpenChest(ChestSort.Chapter_Chest)), (8f, Tap), (12.5f, () => { })]),
        ["chestui-chapter-list"] = (Player(40, 125), [
            (0.5f, () => DialogManager.ShowDialog(ChapterListDialog.TemplateName, new ChapterListContext(40, false), DialogShowMode.kStack)),
            (1.5f, () => { })]),
        ["chestui-chapter-unlock-viewfinder"] = (Player(40, 15), [(0.5f, OpenUnlock), (1.6f, () => { })]),
        ["chestui-chapter-unlock-flash"] = (Player(40, 15), [(0.5f, OpenUnlock), (3.0f, () => { })]),
        ["chestui-chapter-unlock-done"] = (Player(40, 15), [(0.5f, OpenUnlock), (8.5f, () => { })]),
    };

    private static void OpenUnlock() => DialogManager.ShowDialog(ChapterUnlockDialog.TemplateName,
        new ChapterUnlockContext(LevelController.Instance!.GetChapterInfo()!, null), DialogShowMode.kStack);
}
