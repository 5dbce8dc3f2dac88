/*
 * Gives each HUD test a started game of its own. Play makes a new folder, Start writes the
 * player's saved values there and launches the game on it, and the test body runs once level 41 is
 * playable. Afterwards the log is searched for errors, the game is disposed and the folder is
 * deleted.
 */
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Hud;
using Tallyfern.Game.Tests.Framework.Startup;
using Tallyfern.Game.Tests.Puzzle.Controllers;
using Tallyfern.Game.Tests.Puzzle.Tutorials;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Puzzle.Hud;

/// <summary>A started game on level 41 of a player past level 40, with the coins and props a test gives.</summary>
internal static class HudScene
{
    private static StartedGame Start(string folder, int coins, int hints, int bigHints, int bombs, bool free)
    {
        Directory.CreateDirectory(folder);
        // The property names ints, floats and strings become the JSON keys, so renaming one
        // changes the file the game reads.
        var prefs = new
        {
            ints = new Dictionary<string, int>
            {
                ["usr_cur_lvl"] = 41,
                ["usr_max_passed_lvl"] = 40,
                ["usr_credit_amount"] = coins,
                ["usr_hint_amount"] = hints,
                ["usr_big_hint_amount"] = bigHints,
                ["usr_bomb_amount"] = bombs,
                ["is_all_guides_completed"] = 1,
                // Props are free through this level (a level order was bought).
                ["pfrepl"] = free ? 1000 : 0,
            },
            floats = new Dictionary<string, float>(),
            strings = FinishedTutorials.Records(),
        };
        // The file must exist before the game is constructed, or the game would start without
        // these values.
        File.WriteAllText(Path.Combine(folder, "prefs.json"), JsonSerializer.Serialize(prefs));
        return new StartedGame(folder);
    }

    public static void Play(Action<StartedGame, MainScenePlayer, MainHud> test, int coins, int hints = 0, int bigHints = 0, int bombs = 0, bool free = false)
    {
        var folder = StartedGame.NewFolder();
        try
        {
            // The game is scoped to the try block, so it is disposed before the finally block
            // deletes its folder, even when the test throws.
            using var game = Start(folder, coins, hints, bigHints, bombs, free);
            var player = new MainScenePlayer(game);
            player.WaitUntilPlayable(41);
            var hud = MainHud.instance ?? throw new InvalidOperationException("The main page has no HUD.");
            test(game, player, hud);
            // Reached only when the body's own checks pass; a single error line in the log still
            // fails the test.
            Assert.DoesNotContain(game.Log.Lines, l => l.Level == LogLevel.Error);
        }
        finally
        {
            StartedGame.DeleteFolder(folder);
        }
    }

}
