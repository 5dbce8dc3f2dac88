using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Home.Chests;
using Tallyfern.Game.Home.Missions;
using Tallyfern.Game.Tests.Framework.Startup;
using Tallyfern.Game.Tests.Puzzle.Controllers;
using Tallyfern.Game.Tests.Puzzle.Tutorials;

namespace Tallyfern.Game.Tests.Home.Missions;

/// <summary>
/// A started game on level 41 with missions switched on and one mission running from the start, past the last
/// chapter and far from any chest so a level clear never leads Home: levels are played back to back in the main scene.
/// </summary>
internal static class MissionScene
{
    /// <param name="gathered">Units the last session's level gathered and never committed ("clm_progress").</param>
    public static void Play(int mission, Action<StartedGame, MainScenePlayer, MissionController> test, int gathered = 0)
    {
        var folder = StartedGame.NewFolder();
        try
        {
            Directory.CreateDirectory(folder);
            var prefs = new
            {
                ints = new Dictionary<string, int>
                {
                    ["usr_cur_lvl"] = 41,
                    ["usr_max_passed_lvl"] = 40,
                    ["usr_star_amount"] = 100_000,
                    ["stars"] = 100_000,
                    ["is_all_guides_completed"] = 1,
                    ["imes"] = 1,
                    // No chest fills on the way either, since a full chest leads Home too.
                    [ChestManager.LevelChestLevelKey] = 41,
                    [ChestManager.WordChestLevelKey] = 100_000,
                    [MissionController.CurrentMissionIdKey] = mission,
                    [MissionController.TriggerCountKey] = mission,
                    [MissionController.MissionActiveKey] = 1,
                    [MissionController.LevelProgressKey] = gathered,
                },
                floats = new Dictionary<string, float>(),
                strings = FinishedTutorials.Records(),
            };
            File.WriteAllText(Path.Combine(folder, "prefs.json"), JsonSerializer.Serialize(prefs));
            using var game = new StartedGame(folder, beforeStart: () => MissionRig.SwitchMissionsOn());
            var player = new MainScenePlayer(game);
            player.WaitUntilPlayable(41);
            var missions = MissionController.Instance ?? throw new InvalidOperationException("No mission controller runs.");
            Assert.True(missions.IsMissionActive(mission), $"Mission {mission} is not running.");
            test(game, player, missions);
            Assert.DoesNotContain(game.Log.Lines, l => l.Level == LogLevel.Error);
        }
        finally
        {
            StartedGame.DeleteFolder(folder);
        }
    }

    /// <summary>Clears the level in play and continues into the next one in the same scene.</summary>
    public static void ClearAndContinue(StartedGame game, MainScenePlayer player, int level)
    {
        var scene = player.Controller;
        player.Clear();
        player.Continue();
        player.WaitUntilPlayable(level + 1);
        Assert.Same(scene, player.Controller);
    }
}
