/*
 * Follows word units from a real level to Home and into the next level. MissionScene.Play starts
 * the game on level 41 with the words mission running and hands each test the game, a player and
 * the controller. Units gather as level progress while the banner shows them; on Home the entry
 * takes them over, after which they stand in GetProgress and level progress is 0. One test watches
 * the banner's depth and that handover, the other checks that a word moves the banner once after
 * several levels and after a return from Home.
 */
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Home;
using Tallyfern.Game.Home.Missions;
using Tallyfern.Game.Home.Missions.Entry;
using Tallyfern.Game.Tests.Framework.Startup;
using Tallyfern.Game.Tests.Puzzle.Controllers;

namespace Tallyfern.Game.Tests.Home.Missions;

/// <summary>
/// A mission's units from a real level: the banner drops to one place however quickly they come, and back on Home
/// the collect animation hands them to the entry, which commits them once.
/// </summary>
public sealed class MissionLevelToHomeTests
{
    [Fact]
    public void QuickUnitsLeaveTheBannerAtOneDepthAndBackHomeTheEntryTakesThemOnce() =>
        MissionScene.Play(WordMission.ID_NORMAL_WORDS, (game, player, missions) =>
        {
            var banner = player.Controller.missionProgressBg!;
            var rt = banner.RectTransform!;
            // Taken before the first word, while the banner is still up. Y falls as the banner
            // drops, so the minimum is its deepest point.
            float rest = rt.AnchoredPosition.Y, lowest = rest;
            // The predicate never returns true, so RunUntil uses up the whole time and the
            // position is sampled at each check.
            void Watch(float seconds) => game.Host.RunUntil(() => { lowest = MathF.Min(lowest, rt.AnchoredPosition.Y); return false; }, seconds);

            // A found word drops the banner; two more units come while it is down (as a hammer's second answer would).
            player.SwipeWithoutWaiting(player.HiddenAnswers().First(player.CanSwipe));
            Watch(1.2f);
            Assert.True(banner.isShow);
            for (int i = 0; i < 2; i++)
            {
                // Recorded straight on the controller, half a second apart, so both come while the
                // banner is down. With the swiped word that makes 3 units.
                missions.RecordCurLevelMissionProgress(WordMission.ID_NORMAL_WORDS, 1);
                Watch(0.5f);
            }
            Watch(1.5f);
            // The deepest point is one banner height below rest. A drop measured from wherever the
            // banner stood when a unit came would go deeper.
            Assert.Equal(rest - rt.Size.Y, lowest, 0.5f);
            Assert.Equal($"3 / {missions.GetGoals()}", banner.missionProgressText!.Content);
            const int units = 3;
            Assert.Equal(units, missions.GetLevelMissionProgress());

            // The back key leaves the level for Home, whose arrival flies the words into the entry.
            game.Host.PressBack();
            // Both conditions are needed: the Home controller can be current while the scene is
            // still loading, and its entry is read next.
            Assert.True(game.Host.RunUntil(() => game.Controller is HomeController && ScenesController.Instance?.IsSceneLoading == false, 10f), "Home was never entered.");
            var home = (HomeController)game.Controller!;
            var entry = Assert.IsType<SmallMissionEntry>(home.smallMissionEntry);
            string expected = $"{units}/{missions.GetGoals()}";
            Assert.True(game.Host.RunUntil(() => entry.curProgressText?.Content == expected && entry.showUpdateView, 12f),
                $"The entry shows '{entry.curProgressText?.Content}', not '{expected}'.");
            Assert.Equal(units, missions.GetProgress());
            Assert.Equal(0, missions.GetLevelMissionProgress());
            Assert.Equal(0, missions.GetUnRecordMissionProgress());

            // Into the next level: nothing is committed twice.
            game.Host.Click(home.playButton!.GameObject);
            // Still level 41, since it was left by the back key without being cleared. A level
            // start commits gathered units, so a leftover would show here as more than 3.
            player.WaitUntilPlayable(41);
            Assert.Equal(units, missions.GetProgress());
        });

    [Fact]
    public void InTheThirdLevelOfAVisitAWordMovesTheBannerByOneAndAfterHomeOnlyTheNewBannerHearsIt() =>
        MissionScene.Play(WordMission.ID_NORMAL_WORDS, (game, player, missions) =>
        {
            // Both clears stay in one scene with one controller, which ClearAndContinue asserts. A
            // banner listener left over from an earlier level would therefore move the banner by
            // more than one in level 43.
            MissionScene.ClearAndContinue(game, player, 41);
            MissionScene.ClearAndContinue(game, player, 42);
            AssertOneWordMovesTheBannerByOne(game, player, missions);

            game.Host.PressBack();
            Assert.True(game.Host.RunUntil(() => game.Controller is HomeController && ScenesController.Instance?.IsSceneLoading == false, 10f), "Home was never entered.");
            // Leaves time for the arrival animation to commit the word, since the next check
            // expects the new banner to start at the committed progress.
            game.Host.RunFor(8f);
            game.Host.Click(((HomeController)game.Controller!).playButton!.GameObject);
            player.WaitUntilPlayable(43);
            AssertOneWordMovesTheBannerByOne(game, player, missions);
        });

    private static void AssertOneWordMovesTheBannerByOne(StartedGame game, MainScenePlayer player, MissionController missions)
    {
        // Fetched on each call, because entering from Home brings a new banner. Nothing may be
        // gathered yet, so that its progress equals the committed one.
        var banner = player.Controller.missionProgressBg!;
        int before = banner.progress;
        Assert.Equal(missions.GetProgress(), before);
        player.SwipeWithoutWaiting(player.HiddenAnswers().First(player.CanSwipe));
        game.Host.RunFor(1.2f);
        Assert.Equal(before + 1, banner.progress);
        Assert.Equal($"{before + 1} / {missions.GetGoals()}", banner.missionProgressText!.Content);
        // The bar grows by one part length for each unit, so its width must agree with the number
        // in the text.
        Assert.Equal(banner.aPartLength * (before + 1), banner.missionProgress!.RectTransform!.SizeDelta.X, 0.5f);
        game.Host.RunFor(2f);
    }
}
