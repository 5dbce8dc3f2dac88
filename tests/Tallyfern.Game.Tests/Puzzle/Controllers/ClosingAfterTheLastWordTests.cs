using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home;
using Tallyfern.Game.Home.Chapters;
using Tallyfern.Game.Home.Chests;
using Tallyfern.Game.Home.Chests.Dialogs;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Home.Missions;
using Tallyfern.Game.Home.PerfectCount;
using Tallyfern.Game.Puzzle.Controllers;
using Tallyfern.Game.Social.Growth;
using Tallyfern.Game.Tests.Framework.Startup;
using Tallyfern.Game.Tests.Home.Missions;
using Tallyfern.Game.Tests.Puzzle.Tutorials;

namespace Tallyfern.Game.Tests.Puzzle.Controllers;

/// <summary>
/// A level whose last word fills the word chest, ends the levels mission, adds to a running crown event and opens the
/// next chapter, played to its last word and then killed: before its clear dialog, while it shows, or on the way
/// Home. What the level gave is there at the next start, once, and Home still brings the chapter's ceremony and chest;
/// played on without a kill, the same comes once.
/// </summary>
public sealed class ClosingAfterTheLastWordTests : IDisposable
{
    private const int Level = 39;
    private const int StarsBefore = 124;
    private const int WordsBefore = 14;
    private const int CrownBefore = 10;

    private readonly string _folder = StartedGame.NewFolder();
    private readonly StartedGame _game;
    private readonly MainScenePlayer _player;
    private readonly int _stars;
    private readonly int _answers;
    private readonly (int Stars, int Answers) _growth;
    private readonly int _goals;

    public ClosingAfterTheLastWordTests()
    {
        // Level 39, one star short of chapter 5, one word short of the word chest, the levels mission one level short.
        Directory.CreateDirectory(_folder);
        var prefs = new
        {
            ints = new Dictionary<string, int>
            {
                ["usr_cur_lvl"] = Level,
                ["usr_max_passed_lvl"] = Level - 1,
                [PrefKeys.STAR_AMOUNT] = StarsBefore,
                [OwedClearRewards.StarRecordKey] = StarsBefore,
                [PrefKeys.WORD_AMOUNT] = WordsBefore,
                [PrefKeys.CREDIT_AMOUNT] = 500,
                [FeatureEntryRules.HomeChestStartShowKey] = 1,
                [ChestManager.LevelChestLevelKey] = Level,
                ["is_all_guides_completed"] = 1,
                ["imes"] = 1,
                [MissionController.CurrentMissionIdKey] = PassLevelMission.GetMissionId(),
                [MissionController.TriggerCountKey] = PassLevelMission.GetMissionId(),
                [MissionController.MissionActiveKey] = 1,
            },
            floats = new Dictionary<string, float>(),
            strings = FinishedTutorials.Records(),
        };
        File.WriteAllText(Path.Combine(_folder, "prefs.json"), JsonSerializer.Serialize(prefs));
        _game = Start();
        var missions = MissionController.Instance!;
        _goals = missions.GetGoals();
        missions.UpdateMissionProgress(PassLevelMission.GetMissionId(), _goals - 1);
        PerfectCountRecord.Start();
        LocalPrefs.SetInt(PerfectCountRecord.CollectedStarsKey, CrownBefore);
        LocalPrefs.Save();
        _growth = Growth();

        SceneNavigator.GotoMainScene(true);
        _player = new MainScenePlayer(_game);
        _player.WaitUntilPlayable(Level);
        _stars = MainController.WholeStars(_player.Controller.starsInThisLevel);
        _answers = _player.Board.wordAnswers.Count;
        Assert.True(_stars >= 1);
    }

    private StartedGame Start() => new(_folder, beforeStart: () => MissionRig.SwitchMissionsOn("{\"mission_mode\":1,\"crown_mode\":1}"));

    public void Dispose()
    {
        _game.Dispose();
        StartedGame.DeleteFolder(_folder);
    }

    public enum Moment
    {
        BeforeTheClearDialog,
        WhileTheClearDialogShows,
        OnTheWayHome,
        Never,
    }

    private void SwipeEveryAnswer()
    {
        var words = _player.HiddenAnswers();
        foreach (var word in words.Take(words.Count - 1)) _player.Swipe(word);
        _player.SwipeWithoutWaiting(words[^1]);
    }

    private void PlayTo(Moment moment)
    {
        SwipeEveryAnswer();
        Assert.True(_game.Host.RunUntil(() => _player.Controller.gameCompleted, 5f), "The level never ended.");
        if (moment == Moment.BeforeTheClearDialog)
        {
            Assert.Null(_player.ClearDialog);
            return;
        }
        Assert.True(_game.Host.RunUntil(() => _player.ClearDialog is not null, 10f), "The level clear dialog never opened.");
        var dialog = _player.ClearDialog!;
        Assert.True(dialog.isCanGoHome && dialog.isUnlockChapter);
        if (moment == Moment.WhileTheClearDialogShows) return;
        // Continued as a player does; then killed at once, or left to play Home's arrival.
        _game.Host.RunFor(3f);
        _game.Host.Click(dialog.nextButton!.GameObject);
        Assert.True(_game.Host.RunUntil(() => _game.ActiveScene == SceneNames.Home, 10f), "The clear dialog did not lead Home.");
    }

    private static (int Stars, int Answers) Growth() => (UserGrowthController.StarNum(0), UserGrowthController.SpellWordCount(GrowthWordKind.Answer, 0));

    private void KillAndStart()
    {
        _game.Host.Kill();
        Assert.True(_game.RunUntilSettled(), "The game did not start again.");
        Assert.Equal(SceneNames.Home, _game.ActiveScene);
    }

    /// <summary>What the level gave, each once: its stars, its words, its mission unit, its crown stars and its growth.</summary>
    private void AssertTheLevelIsPaidOnce()
    {
        Assert.Equal((Level, Level + 1), (LevelController.Instance!.MaxPassedLevel, LevelController.Instance.CurrentLevel));
        Assert.Equal(StarsBefore + _stars, ConsumableManager.GetStars());
        Assert.Equal(WordsBefore + _answers, ConsumableManager.GetWords());
        Assert.True(ChestManager.NextLevelNeed(ChestSort.Word_Chest, ChestManager.CurrentLevelMark) <= 0, "The word chest is not ready.");
        Assert.Equal(CrownBefore + _stars, PerfectCountRecord.CollectedStars);
        Assert.Equal((_growth.Stars + _stars, _growth.Answers + _answers), Growth());
    }

    [Theory]
    [InlineData(Moment.BeforeTheClearDialog)]
    [InlineData(Moment.WhileTheClearDialogShows)]
    [InlineData(Moment.OnTheWayHome)]
    [InlineData(Moment.Never)]
    public void AKillAfterTheLastWordKeepsWhatTheLevelGaveAndHomeStillOpensTheChapter(Moment moment)
    {
        PlayTo(moment);
        if (moment != Moment.Never) KillAndStart();
        AssertTheLevelIsPaidOnce();
        Assert.True(PendingChapterUnlock.IsPending, "The chapter's unlock was not kept for Home.");

        // Home takes the level's mission unit (the mission ends) and plays the chapter's ceremony, then its chest.
        var missions = MissionController.Instance!;
        Assert.True(_game.Host.RunUntil(() => DialogManager.Top is ChapterUnlockDialog, 15f), "Home never showed the chapter's ceremony.");
        Assert.Equal((_goals, true), (missions.GetProgress(), missions.IsMissionFinish()));
        _game.Host.RunFor(4f);
        ((ChapterUnlockDialog)DialogManager.Top!).OnContinueClicked();
        Assert.True(_game.Host.RunUntil(() => DialogManager.Top is OpenChestDialog, 5f), "The chapter chest did not follow the ceremony.");
        Assert.False(PendingChapterUnlock.IsPending);

        // Killed again: nothing of it comes twice.
        _game.Host.RunFor(1f);
        KillAndStart();
        AssertTheLevelIsPaidOnce();
        Assert.Equal(_goals, MissionController.Instance!.GetProgress());
        _game.Host.RunFor(8f);
        Assert.False(DialogManager.Top is ChapterUnlockDialog, "The chapter's ceremony came twice.");
        Assert.DoesNotContain(_game.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
