/*
 * Checks what ChestView shows for the level and word chests, and which dialog a tap on the level
 * chest opens. A HomeRig starts Home with a chosen level and word count, and ChestViewOn supplies
 * the view on the current page. A test then either dispatches a chest-collect event, which redraws
 * the view, or calls one of its progress methods, which starts an animation that needs the rig's
 * host to run before the ready state can be read.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Chests;
using Tallyfern.Game.Home.Chests.Dialogs;
using Tallyfern.Game.Home.Chests.View;
using Tallyfern.Game.Home.Plugins;

namespace Tallyfern.Game.Tests.Home.Chests;

/// <summary>The home chests: locked with their goal or progress, ready, the progress after a level, and what a tap opens.</summary>
public sealed class ChestViewTests
{
    /// <summary>
    /// Reuses a chest view already on the current page and otherwise instantiates the template
    /// under it, so the rig must have started Home first. The step gives the view a frame before
    /// its fields are read.
    /// </summary>
    private static ChestView ChestViewOn(HomeRig rig)
    {
        var page = SceneNavigator.CurrentController!.GameObject;
        var view = page.GetComponentInChildren<ChestView>()
            ?? Templates.Instantiate(HomeWidgets.ChestView, page.Transform)!.GetComponent<ChestView>()!;
        rig.Host.Step();
        return view;
    }

    [Fact]
    public void BeforeLevel30TheLevelChestNamesItsGoalAndATapTellsWhatItNeeds()
    {
        using var rig = new HomeRig(HomeRig.Player(12));
        var view = ChestViewOn(rig);
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.ON_CHEST_COLLECT);
        Assert.Equal("Level 30", view.levelChestMission!.Content);
        Assert.Equal("0/15", view.starChestProgress!.Content);
        // The value image covers the missing part of the bar, so at 0 of 15 words it is as wide as
        // the whole bar.
        Assert.Equal(view.CoverWidth, view.valueImage!.SizeDelta.X);
        Assert.False(view.levelCanOpen || view.starCanOpen);

        rig.Host.Click(view.levelChest!.GameObject);
        var dialog = Assert.IsType<ChestLockDialog>(DialogManager.Top);
        Assert.Equal(ChestSort.Level_Chest, dialog.chestSort);
        rig.AssertNoErrors();
    }

    [Fact]
    public void ALevelChestTheLastLevelMadeReadyOpensOnATapEvenWhenItsProgressAnimationNeverRan()
    {
        // Level 29 just passed: Home first shows the chest as it was before that level.
        using var rig = new HomeRig(HomeRig.Player(30));
        var view = ChestViewOn(rig);
        // The 29 draws the chest as of level 29, one short of its goal, although the saved level
        // is 30. The tap must go by the saved level, or it would bring up the lock dialog.
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ON_CHEST_COLLECT_With, 29);
        Assert.False(view.levelCanOpen);
        Assert.Equal(1f, view.levelChestUnReady!.Alpha);

        rig.Host.Click(view.levelChest!.GameObject);
        var dialog = Assert.IsType<OpenChestDialog>(DialogManager.Top);
        Assert.Equal(ChestSort.Level_Chest, dialog.chestSort);
        Assert.True(view.levelCanOpen);
        rig.AssertNoErrors();
    }

    [Fact]
    public void TheLevelChestsLightRunTurnsItReadyWhenTheGoalIsReachedExactly()
    {
        using var rig = new HomeRig(HomeRig.Player(30));
        var view = ChestViewOn(rig);
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ON_CHEST_COLLECT_With, 29);
        view.UpdateLevelChestProgress();
        rig.Host.RunFor(0.8f);
        Assert.True(view.levelCanOpen);
        Assert.Equal(1f, view.levelChestReady!.Alpha);
        rig.Host.RunFor(1.5f);
        Assert.True(view.levelChestLight_1!.GameObject.ActiveSelf);
        rig.AssertNoErrors();
    }

    [Theory]
    [InlineData(12, "12/15", false)]
    [InlineData(15, "15/15", true)]
    [InlineData(22, "15/15", true)]
    public void AfterALevelTheWordBarFillsToTheWordsFoundAndAFullBarTurnsTheChestReady(int words, string text, bool ready)
    {
        var ints = HomeRig.Player(12);
        ints[PrefKeys.WORD_AMOUNT] = words;
        using var rig = new HomeRig(ints);
        var view = ChestViewOn(rig);
        view.UpdateStarChestProgress();
        Assert.Equal(text, view.starChestProgress!.Content);
        rig.Host.RunFor(1.2f);
        // 12 words leave 1 - 12/15 = 0.2 of the width covered; 22 words are capped at 1, so the
        // cover ends at 0 and not below it.
        float missing = 1f - Math.Min(1f, words / 15f);
        Assert.Equal(missing * view.CoverWidth, view.valueImage!.SizeDelta.X, 2);
        Assert.Equal(ready, view.starCanOpen);
        Assert.Equal(ready ? 1f : 0f, view.starChestReady!.Alpha);
        rig.AssertNoErrors();
    }
}
