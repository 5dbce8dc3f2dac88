/*
 * Checks how level data becomes playable, from a single token through a whole file to the stored
 * ladder and the loader that joins them. SnakeCell reads one token, SnakeLevelFile.Read returns a
 * level or null with a reason, and SnakeProgress holds the ladder position, counted from 0.
 * NewSnakeLevelLoader picks the file for that position, so position 0 reads level_1. The ladder
 * tests call TryRestore before they ask for a position, inside a GameTestHost that supplies the
 * preferences.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.MiniGames.Snake.Levels;
using Tallyfern.Game.Tests.Framework;

namespace Tallyfern.Game.Tests.MiniGames.Snake;

/// <summary>The snake's level tokens, files and ladder progress as stored.</summary>
public sealed class SnakeLevelTests
{
    /// <summary>
    /// The brackets must match for a token to count. Anything else gives an empty cell with a null
    /// word, whereas the blank wall "[]" has an empty word, so the two can be told apart.
    /// </summary>
    [Theory]
    [InlineData("<CAT>", SnakeCellType.Answer, "CAT", 0)]
    [InlineData("[DOG]", SnakeCellType.Barrier, "DOG", 0)]
    [InlineData("[]", SnakeCellType.Barrier, "", 0)]
    [InlineData("(3)", SnakeCellType.Food, null, 3)]
    [InlineData("", SnakeCellType.Empty, null, 0)]
    [InlineData("x", SnakeCellType.Empty, null, 0)]
    [InlineData("CAT", SnakeCellType.Empty, null, 0)]
    [InlineData("<CAT]", SnakeCellType.Empty, null, 0)]
    [InlineData(null, SnakeCellType.Empty, null, 0)]
    public void A_token_gives_its_cell(string? token, SnakeCellType type, string? word, int number)
    {
        var cell = new SnakeCell(token);
        // The last value is IsMalformed: even "<CAT]" and "x" are plain empty cells, not errors.
        Assert.Equal((type, word, number, false), (cell.Type, cell.Word, cell.Number, cell.IsMalformed));
        Assert.Equal(type == SnakeCellType.Answer, cell.IsAnswer);
    }

    [Fact]
    public void A_level_file_reads_its_length_and_lines_in_order()
    {
        var level = SnakeLevelFile.Read("""{"init_length":6,"answer_count":1,"lines":[["","",""],["<SUN>","(1)","[PLANIT]"]]}""", out var problem);
        Assert.Null(problem);
        Assert.NotNull(level);
        Assert.Equal((6, 1, 2), (level.InitLength, level.AnswerCount, level.Lines.Count));
        Assert.Equal([SnakeCellType.Answer, SnakeCellType.Food, SnakeCellType.Barrier], level.Lines[1].Cells.Select(c => c.Type));
        Assert.Equal("PLANIT", level.Lines[1].Cells[2].Word);
    }

    /// <summary>
    /// Each reason is a fragment of the message, and lines are numbered from 0. A wrong type is
    /// refused like a missing field: "6" in quotes is no init_length, and food must be a whole
    /// number.
    /// </summary>
    [Theory]
    [InlineData("{", "not JSON")]
    [InlineData("[]", "not an object")]
    [InlineData("""{"answer_count":0,"lines":[[""]]}""", "init_length")]
    [InlineData("""{"init_length":"6","answer_count":0,"lines":[[""]]}""", "init_length")]
    [InlineData("""{"init_length":0,"answer_count":0,"lines":[[""]]}""", "below 1")]
    [InlineData("""{"init_length":6,"answer_count":0}""", "lines")]
    [InlineData("""{"init_length":6,"answer_count":0,"lines":[]}""", "no lines")]
    [InlineData("""{"init_length":6,"answer_count":0,"lines":[[]]}""", "line 0")]
    [InlineData("""{"init_length":6,"answer_count":0,"lines":[["", 3]]}""", "line 0")]
    [InlineData("""{"init_length":6,"answer_count":0,"lines":[[""],["(x)"]]}""", "food '(x)'")]
    [InlineData("""{"init_length":6,"answer_count":0,"lines":[["(1.5)"]]}""", "food")]
    public void A_file_that_cannot_be_played_is_refused_with_the_reason(string text, string reason)
    {
        Assert.Null(SnakeLevelFile.Read(text, out var problem));
        Assert.Contains(reason, problem);
    }

    /// <summary>
    /// Positions run from 0 to 9, so 11 and 12 both become 9 and negatives become 0. The level is
    /// also held to the unlocked one: 7 with 4 unlocked gives 4. Fields are read separately, so the
    /// text "two" gives 0 while the unlocked 2 is kept.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 0)]
    [InlineData("""{"level":3,"unlockedLevel":5}""", 3, 5)]
    [InlineData("""{"level":11,"unlockedLevel":12}""", 9, 9)]
    [InlineData("""{"level":7,"unlockedLevel":4}""", 4, 4)]
    [InlineData("""{"level":-3,"unlockedLevel":-1}""", 0, 0)]
    [InlineData("{", 0, 0)]
    [InlineData("\"level\"", 0, 0)]
    [InlineData("""{"level":"two","unlockedLevel":2}""", 0, 2)]
    public void The_stored_ladder_restores_within_its_ten_levels(string? stored, int current, int unlocked)
    {
        using var game = new GameTestHost();
        if (stored is not null) LocalPrefs.SetString(PrefKeys.SNAKE_USER_LEVEL, stored);
        SnakeProgress.TryRestore();
        Assert.Equal((current, unlocked), (SnakeProgress.GetCurrentNormalLevel(), SnakeProgress.GetCurrentUnlockedNormalLevel()));
    }

    [Fact]
    public void The_record_is_read_once_a_run_and_every_step_up_is_saved_until_level_10_stays()
    {
        using var game = new GameTestHost();
        LocalPrefs.SetString(PrefKeys.SNAKE_USER_LEVEL, """{"level":7,"unlockedLevel":8}""");
        SnakeProgress.TryRestore();
        // Changed behind the ladder's back: the second TryRestore must not read it, so the
        // position stays at 7.
        LocalPrefs.SetString(PrefKeys.SNAKE_USER_LEVEL, """{"level":2,"unlockedLevel":2}""");
        SnakeProgress.TryRestore();
        Assert.Equal(7, SnakeProgress.GetCurrentNormalLevel());

        // From 7 to 8 the unlocked level is already 8 and stays; the next step raises both to 9,
        // and from there the call returns false and changes nothing.
        Assert.True(SnakeProgress.TryGotoNextNormalLevel());
        Assert.Equal("""{"level":8,"unlockedLevel":8}""", LocalPrefs.GetString(PrefKeys.SNAKE_USER_LEVEL));
        Assert.True(SnakeProgress.TryGotoNextNormalLevel());
        Assert.False(SnakeProgress.TryGotoNextNormalLevel());
        Assert.Equal((9, 9), (SnakeProgress.GetCurrentNormalLevel(), SnakeProgress.GetCurrentUnlockedNormalLevel()));

        game.Host.Restart();
        SnakeProgress.TryRestore();
        Assert.Equal(9, SnakeProgress.GetCurrentNormalLevel());
    }

    [Fact]
    public void The_loader_reads_the_current_ladder_level_and_a_missing_or_broken_file_fails_with_its_name()
    {
        // A fresh name for each run keeps test runs from sharing a folder.
        var root = Path.Combine(Path.GetTempPath(), "tallyfern-snake-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Misc", "new"));
        File.WriteAllText(Path.Combine(root, "Misc", "new", "level_1.json"), """{"init_length":5,"answer_count":0,"lines":[["","<CAT>"]]}""");
        // Valid JSON with a food token that is not a number, so the file fails on its content. No
        // level_3 is written, which gives the missing case below.
        File.WriteAllText(Path.Combine(root, "Misc", "new", "level_2.json"), """{"init_length":5,"answer_count":0,"lines":[["(one)"]]}""");
        try
        {
            // Declared inside the try, so the host is disposed before the finally block deletes
            // its folder.
            using var game = new GameTestHost(resourceRoot: root);
            SnakeProgress.TryRestore();
            var loader = new NewSnakeLevelLoader();
            loader.LoadLevels();
            Assert.False(loader.Failed);
            Assert.Equal((1, 5), (loader.GetGameLevelOrdinal(), loader.GetGameLevel()!.InitLength));
            Assert.Equal("CAT", loader.GetCurrentLevelLines()[0].Cells[1].Word);

            // Only the position moves here; LoadLevels must be called again to read the file for
            // it.
            Assert.True(loader.MoveToNext());
            loader.LoadLevels();
            Assert.True(loader.Failed);
            // A failed load leaves no lines, not those of the level loaded before.
            Assert.Empty(loader.GetCurrentLevelLines());
            Assert.True(game.Log.Contains("'Misc/new/level_2' cannot be played: line 0 has food '(one)'", LogLevel.Error));

            // The ladder can still move on after a level that failed to load.
            Assert.True(loader.MoveToNext());
            loader.LoadLevels();
            Assert.True(loader.Failed);
            Assert.True(game.Log.Contains("'Misc/new/level_3' cannot be played: it is missing", LogLevel.Error));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
