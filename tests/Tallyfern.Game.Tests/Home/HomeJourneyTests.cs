using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Home.Chapters;
using Tallyfern.Game.Home.Chests;
using Tallyfern.Game.Home.Chests.Dialogs;
using Tallyfern.Game.Home.Chests.View;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Tests.Framework.Startup;
using Tallyfern.Game.Tests.Puzzle.Controllers;
using Tallyfern.Game.Tests.Puzzle.Tutorials;

namespace Tallyfern.Game.Tests.Home;

/// <summary>
/// The chests and the chapter unlock as a player meets them: a level is cleared in the real scene, its clear dialog
/// leads Home, Home's arrival turns the chests ready or holds the unlock ceremony, and what they give lands; a
/// chest opened from Home and cut short by a kill pays at the next start.
/// </summary>
public sealed class HomeJourneyTests
{
    private static StartedGame StartAt(string folder, int level, int stars, int words)
    {
        Directory.CreateDirectory(folder);
        var ints = new Dictionary<string, int>
        {
            ["usr_cur_lvl"] = level,
            ["usr_max_passed_lvl"] = level - 1,
            [PrefKeys.STAR_AMOUNT] = stars,
            [PrefKeys.WORD_AMOUNT] = words,
            [PrefKeys.CREDIT_AMOUNT] = 500,
            [FeatureEntryRules.HomeChestStartShowKey] = 1,
            [GameRules.FirstLaunchKey] = 0,
            ["is_all_guides_completed"] = 1,
        };
        File.WriteAllText(Path.Combine(folder, "prefs.json"),
            JsonSerializer.Serialize(new { ints, floats = new Dictionary<string, float>(), strings = FinishedTutorials.Records() }));
        var game = new StartedGame(folder);
        SceneNavigator.GotoMainScene(true);
        return game;
    }

    /// <summary>Clears the current level in the real scene and follows its clear dialog Home.</summary>
    private static void ClearLevelAndGoHome(StartedGame game, int level)
    {
        var player = new MainScenePlayer(game);
        player.WaitUntilPlayable(level);
        var clear = player.Clear();
        Assert.True(clear.isCanGoHome, "The level's clear did not lead Home.");
        game.Host.RunFor(8f);
        game.Host.Click(clear.nextButton!.GameObject);
        Assert.True(game.Host.RunUntil(() => game.ActiveScene == SceneNames.Home && game.Controller is HomeController
            && ScenesController.Instance?.IsSceneLoading == false, 10f), "Home was never entered.");
    }

    private static void TapUntil(StartedGame game, Func<bool> done, string what)
    {
        for (int i = 0; i < 60 && !done(); i++)
        {
            game.Host.Click(new System.Numerics.Vector2(540f, 700f));
            game.Host.RunFor(0.7f);
        }
        Assert.True(done(), what);
    }

    [Fact]
    public void AFullChestAfterALevelOpensFromHomeAndPaysAndAKillWhileTheNextOpensPaysThatOneAtTheNextStart()
    {
        var folder = StartedGame.NewFolder();
        try
        {
            // Level 29 with 14 words found: clearing it reaches the first level chest (level 30) and the first word chest.
            using var game = StartAt(folder, 29, 100, 14);
            ClearLevelAndGoHome(game, 29);
            var home = Assert.IsType<HomeController>(game.Controller);
            var view = Assert.IsType<ChestView>(home.chestView);
            Assert.True(home.chestViewObject!.ActiveSelf);

            // Home shows the level chest as it was before the level, and turns it ready once its light has run.
            Assert.True(game.Host.RunUntil(() => view.levelCanOpen && view.starCanOpen, 15f), "The chests never turned ready on Home.");
            new ScriptedRewardRandom(33).Install();
            int coins = ConsumableManager.GetCredits();
            game.Host.Click(view.levelChest!.GameObject);
            Assert.IsType<OpenChestDialog>(DialogManager.Top);
            TapUntil(game, () => !DialogManager.IsDialogShowing(OpenChestDialog.TemplateName), "The level chest never closed.");
            game.Host.RunFor(2f);
            Assert.Equal(coins + 33, ConsumableManager.GetCredits());
            // Home heard of the reward: the chest is locked again, on its next goal.
            Assert.False(view.levelChestReady!.Alpha > 0f);
            Assert.Equal("Level 40", view.levelChestMission!.Content);

            // The word chest: coins and a hammer; the game is killed while its first card is shown.
            new ScriptedRewardRandom(36).Install();
            int bombs = ConsumableManager.GetBombs();
            game.Host.Click(view.starChest!.GameObject);
            var word = Assert.IsType<OpenChestDialog>(DialogManager.Top);
            Assert.True(game.Host.RunUntil(() => word.playAnimIndex == 1 && word.isShowCard, 15f), "The word chest's first card was never dealt.");

            game.KillAndStart();

            Assert.Equal(coins + 33 + 36, ConsumableManager.GetCredits());
            Assert.Equal(bombs + 1, ConsumableManager.GetBombs());
            Assert.True(ChestManager.NextLevelNeed(ChestSort.Word_Chest, ChestManager.CurrentLevelMark) > 0);
            Assert.DoesNotContain(game.Log.Lines, l => l.Level == LogLevel.Error);
        }
        finally
        {
            StartedGame.DeleteFolder(folder);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALevelThatUnlocksAChapterEndsInTheCeremonyAndTheChapterChestEvenWhenTheBackKeyEndsTheCeremony(bool backKey)
    {
        var folder = StartedGame.NewFolder();
        try
        {
            // 14 stars: any star from level 6 reaches chapter 2 (15), whose chest holds 50 coins and 3 minutes of unlimited hints.
            using var game = StartAt(folder, 6, 14, 0);
            ClearLevelAndGoHome(game, 6);
            Assert.True(game.Host.RunUntil(() => DialogManager.Top is ChapterUnlockDialog, 15f), "The chapter unlock ceremony never opened.");
            var ceremony = (ChapterUnlockDialog)DialogManager.Top!;
            Assert.Equal(2, ceremony.chapterId);
            var music = AudioController.Current.backgroundMusic!.activeAudio!;
            game.Host.RunFor(backKey ? 2f : 7f);
            Assert.Equal(ChapterUnlockDialog.LoweredMusic, music.Volume, 2);
            int coins = ConsumableManager.GetCredits();
            if (backKey) game.Host.PressBack();
            else game.Host.Click(ceremony.continueButton!.GameObject);

            var chest = Assert.IsType<OpenChestDialog>(DialogManager.Top);
            Assert.Equal(ChestSort.Chapter_Chest, chest.chestSort);
            TapUntil(game, () => !DialogManager.IsDialogShowing(OpenChestDialog.TemplateName), "The chapter chest never closed.");
            game.Host.RunFor(2f);
            Assert.Equal(coins + 50, ConsumableManager.GetCredits());
            Assert.True(TimedBoosts.IsRunning(BoostKind.InfiniteHint));
            Assert.Equal(SoundHelper.FullMusicVolume, music.Volume, 2);
            Assert.Equal(2, LevelController.Instance!.GetChapterInfo()!.ID);
            Assert.DoesNotContain(game.Log.Lines, l => l.Level == LogLevel.Error);
        }
        finally
        {
            StartedGame.DeleteFolder(folder);
        }
    }
}
