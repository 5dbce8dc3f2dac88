using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home;
using Tallyfern.Game.Home.Chests;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Puzzle.LevelClear;
using Tallyfern.Game.Tests.Framework.Startup;
using Tallyfern.Game.Tests.Puzzle.Controllers;
using Tallyfern.Game.Tests.Puzzle.Tutorials;

namespace Tallyfern.Game.Tests.Home.Chests;

/// <summary>
/// Chests filled by play: a level cleared in the real scene fills the level and word chests, the full chests lead
/// Home, and an opened chest pays once even when the game is killed while the opening shows it.
/// </summary>
public sealed class ChestPlayTests
{
    /// <summary>A player past chapter four with the home chests seen, about to play level 29 with 14 words found.</summary>
    private static StartedGame StartAtLevel29(string folder)
    {
        Directory.CreateDirectory(folder);
        var prefs = new
        {
            ints = new Dictionary<string, int>
            {
                ["usr_cur_lvl"] = 29,
                ["usr_max_passed_lvl"] = 28,
                [PrefKeys.STAR_AMOUNT] = 100,
                [PrefKeys.WORD_AMOUNT] = 14,
                [PrefKeys.CREDIT_AMOUNT] = 500,
                [FeatureEntryRules.HomeChestStartShowKey] = 1,
                ["is_all_guides_completed"] = 1,
            },
            floats = new Dictionary<string, float>(),
            strings = FinishedTutorials.Records(),
        };
        File.WriteAllText(Path.Combine(folder, "prefs.json"), JsonSerializer.Serialize(prefs));
        return new StartedGame(folder);
    }

    [Fact]
    public void ClearingLevel29FillsBothChestsLeadsHomeAndAKillMidOpeningPaysTheChestOnceAtTheNextStart()
    {
        var folder = StartedGame.NewFolder();
        try
        {
            using var game = StartAtLevel29(folder);
            var player = new MainScenePlayer(game);
            player.WaitUntilPlayable(29);
            int answers = player.Board.wordAnswers.Count;

            var dialog = player.Clear();

            // Both chests are full (level 30 reached, at least 15 words), so they come first, ahead of the chapter bar.
            Assert.True(dialog.showHomeChest);
            Assert.Equal(new[] { ClearProgressInfo.LevelChest, ClearProgressInfo.WordChest, ClearProgressInfo.NextChapter },
                dialog.progressTypeList.Select(e => e.type));
            var levelEntry = dialog.progressTypeList[0];
            Assert.Equal((29, 30, 1f), (levelEntry.startProgress, levelEntry.totalProgress, levelEntry.endValue));
            var wordEntry = dialog.progressTypeList[1];
            Assert.Equal((14, 15, answers), (wordEntry.startProgress, wordEntry.totalProgress, wordEntry.addCount));
            Assert.Equal(14 + answers, ConsumableManager.GetWords());
            Assert.True(dialog.isCanGoHome);

            // The panel shows each entry in turn and ends on the chapter bar (20 of 45 stars into chapter 5).
            game.Host.RunFor(8f);
            Assert.Equal("Next Trip:", dialog.topProgressName!.Content);
            Assert.Equal($"{20 + dialog.selfContext!.StarCount}/45", dialog.topProgressText!.Content);
            game.Host.Click(dialog.nextButton!.GameObject);
            Assert.True(game.Host.RunUntil(() => game.ActiveScene == SceneNames.Home && ScenesController.Instance?.IsSceneLoading == false, 10f),
                "The full chests did not lead Home.");
            Assert.Equal(0, ChestManager.NextLevelNeed(ChestSort.Level_Chest, ChestManager.CurrentLevelMark));
            Assert.True(ChestManager.NextLevelNeed(ChestSort.Word_Chest, ChestManager.CurrentLevelMark) <= 0);

            // The first level chest: coins only; the next one is ten levels on.
            new ScriptedRewardRandom(33).Install();
            var levelChest = ChestGrants.Open(ChestSort.Level_Chest);
            Assert.Equal((33, 0, 0, 0), (levelChest.coin, levelChest.bomb, levelChest.hint, levelChest.bigHint));
            Assert.Equal(10, ChestManager.NextLevelNeed(ChestSort.Level_Chest, ChestManager.CurrentLevelMark));
            Assert.Equal(33, ChestGrants.Grant(ChestRewardPart.Coins));
            Assert.False(ChestGrants.TryGetOwed(out _, out _));
            game.Host.RunFor(4f);
            Assert.Equal(533, ConsumableManager.GetCredits());

            // The first word chest: coins and a hammer. The coins fly, then the game is killed before the hammer does.
            new ScriptedRewardRandom(36).Install();
            var wordChest = ChestGrants.Open(ChestSort.Word_Chest);
            Assert.Equal((36, 1), (wordChest.coin, wordChest.bomb));
            Assert.Equal(36, ChestGrants.Grant(ChestRewardPart.Coins));
            game.Host.RunFor(0.5f);
            int bombs = ConsumableManager.GetBombs();

            game.KillAndStart();

            Assert.False(ChestGrants.TryGetOwed(out _, out _));
            Assert.Equal(569, ConsumableManager.GetCredits());
            Assert.Equal(bombs + 1, ConsumableManager.GetBombs());
            Assert.Equal(2, LocalPrefs.GetInt(ChestManager.OpenWordBoxIndexKey));
            Assert.Equal(2, LocalPrefs.GetInt(ChestManager.OpenLevelBoxIndexKey));
            Assert.Equal(30, ChestManager.NextLevelNeed(ChestSort.Word_Chest, ChestManager.CurrentLevelMark));
            Assert.Equal(30, LevelController.Instance!.CurrentLevel);
            Assert.DoesNotContain(game.Log.Lines, l => l.Level == LogLevel.Error);
        }
        finally
        {
            StartedGame.DeleteFolder(folder);
        }
    }
}
