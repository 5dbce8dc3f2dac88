/*
 * Checks the shipped crossword file in three layers: the game's own CrossLevelCheck over the whole
 * file, a separate look at each puzzle's words and grid, and hand-made levels that the check has
 * to refuse. The per-puzzle test places the answers on a grid of its own with
 * CrossLevelCheck.Place, then reads that grid back through Runs, so neighbouring words that touch
 * by accident show up. The hand-made cases start from the small valid layout in Good and break one
 * thing at a time, matching a piece of the message to prove the refusal came for the intended
 * reason.
 */
using System.Text.Json.Nodes;
using Tallyfern.Content.Cross;
using Tallyfern.Content.Tests.Fixtures;
using Tallyfern.Game.Modes.Cross.Data;

namespace Tallyfern.Content.Tests.Cross;

/// <summary>The daily crosswords as the game reads them ("dailyChallengeLevels"), and the check both sides run.</summary>
[Collection(ShippedAssetsCollection.Name)]
public sealed class ShippedCrossTests(ShippedAssets assets)
{
    /// <summary>
    /// Parses the file afresh on each call, so a test gets nodes of its own. An entry that is null
    /// or no object throws here and fails the test.
    /// </summary>
    private List<JsonObject> Levels() => JsonNode.Parse(assets.Text("dailyChallengeLevels"))!.AsArray().Select(l => l!.AsObject()).ToList();

    [Fact]
    public void The_file_passes_the_games_check_and_holds_more_than_a_year_of_puzzles_from_the_first_id()
    {
        Assert.Null(CrossLevelCheck.FileProblem(assets.Text("dailyChallengeLevels")));
        var levels = Levels();
        Assert.True(levels.Count >= 366, $"{levels.Count} puzzles");
        Assert.Equal(CrossLevelCheck.FirstId, levels[0]["id"]!.GetValue<int>());
        // Pans are compared as written, so two puzzles may not share a letter string, while the
        // same letters in another order would count as different.
        Assert.Equal(levels.Count, levels.Select(l => l["letters"]!.GetValue<string>()).Distinct().Count());
    }

    [Fact]
    public void Every_answer_is_a_clean_defined_vocabulary_word_and_the_grid_spells_no_word_nobody_asked_for()
    {
        foreach (var level in Levels())
        {
            int id = level["id"]!.GetValue<int>(), numX = level["numX"]!.GetValue<int>(), numY = level["numY"]!.GetValue<int>();
            // Indexed row first, [y, x]. A new array is filled with '\0', which stands for an
            // empty cell from here on.
            var grid = new char[numY, numX];
            var words = new HashSet<string>(StringComparer.Ordinal);
            foreach (var answer in level["answers"]!.AsArray())
            {
                string word = answer!["word"]!.GetValue<string>(), lower = word.ToLowerInvariant();
                Assert.True(assets.Vocabulary.Contains(lower), $"{id}: {word} is not in the vocabulary");
                Assert.True(assets.Definitions[lower] is not null, $"{id}: {word} has no definition");
                Assert.True(CleanWords.IsClean(lower), $"{id}: {word} is not fit to show");
                // All the answers have to be placed before the grid is scanned, since a run is
                // only complete once its crossing words are in.
                CrossLevelCheck.Place(grid, word, answer["posX"]!.GetValue<int>(), answer["posY"]!.GetValue<int>(), answer["dir"]!.GetValue<string>() == "H");
                words.Add(word);
            }
            // Every run of two letters or more, across or down, is one of the answers; no row or column is left empty.
            foreach (var run in Runs(grid))
                Assert.True(words.Contains(run), $"{id}: the grid spells {run}, which is no answer");
            for (int x = 0; x < numX; x++) Assert.True(Enumerable.Range(0, numY).Any(y => grid[y, x] != '\0'), $"{id}: column {x} is empty");
            for (int y = 0; y < numY; y++) Assert.True(Enumerable.Range(0, numX).Any(x => grid[y, x] != '\0'), $"{id}: row {y} is empty");
            Assert.InRange(numX, 1, CrossPuzzleBuilder.MaxSide);
            Assert.InRange(numY, 1, CrossPuzzleBuilder.MaxSide);
            Assert.InRange(words.Count, CrossPuzzleBuilder.MinWords, CrossPuzzleBuilder.MaxWords);
        }
    }

    /// <summary>
    /// Yields the runs of two letters or more, rows in the first pass and columns in the second. A
    /// single letter is dropped, because a letter of an across word with nothing above or below it
    /// is a column run of one.
    /// </summary>
    private static IEnumerable<string> Runs(char[,] grid)
    {
        int rows = grid.GetLength(0), columns = grid.GetLength(1);
        for (int pass = 0; pass < 2; pass++)
        {
            int outer = pass == 0 ? rows : columns, inner = pass == 0 ? columns : rows;
            for (int o = 0; o < outer; o++)
            {
                var run = "";
                // Goes one step past the last cell, where c becomes '\0', so a run touching the
                // edge is closed too: STAR in a row of four is yielded at i = 4. The test for i ==
                // inner has to come first below, or the grid would be indexed out of range.
                for (int i = 0; i <= inner; i++)
                {
                    char c = i == inner ? '\0' : pass == 0 ? grid[o, i] : grid[i, o];
                    if (c != '\0')
                    {
                        run += c;
                        continue;
                    }
                    if (run.Length >= 2) yield return run;
                    run = "";
                }
            }
        }
    }

    /// <summary>
    /// STAR fills row 0 and RATE goes down column 3, sharing the R at (3, 0). Together they need
    /// exactly the letters RATES and a 4×4 grid, which is why one letter or one column less breaks
    /// the level.
    /// </summary>
    private static readonly (string, int, int, string)[] Good = [("STAR", 0, 0, "H"), ("RATE", 3, 0, "V")];

    [Theory]
    [InlineData("fits", 900_001, "RATES", 4, 4, null)]
    [InlineData("id below the range", 899_999, "RATES", 4, 4, "outside")]
    [InlineData("a letter no answer uses", 900_001, "RATESX", 4, 4, "the pan holds 1 X")]
    [InlineData("a letter short", 900_001, "RATS", 4, 4, "the pan holds 0 E")]
    [InlineData("lower case", 900_001, "rates", 4, 4, "not A to Z")]
    [InlineData("a grid too narrow", 900_001, "RATES", 3, 4, "leaves the 3×4 grid")]
    [InlineData("a grid too short", 900_001, "RATES", 4, 3, "leaves the 4×3 grid")]
    public void The_check_refuses_a_level_whose_pan_id_or_grid_is_wrong(string _, int id, string letters, int numX, int numY, string? problem)
    {
        var found = CrossLevelCheck.LevelProblem(id, letters, numX, numY, Good);
        if (problem is null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }

    /// <summary>
    /// Each row adds one answer to the valid pair. TEAR going down from (2, 0) meets the A of STAR.
    /// The second STAR would also put its R on the T of RATE at (3, 2), yet the message has to
    /// mention the repeat.
    /// </summary>
    [Theory]
    [InlineData("TEAR", 2, 0, "V", "puts T on the A")]
    [InlineData("STAR", 0, 2, "H", "twice")]
    [InlineData("TA", 0, 3, "H", "shorter than 3")]
    [InlineData("ARE", 0, 1, "D", "runs 'D'")]
    public void The_check_refuses_a_crossing_that_disagrees_a_word_twice_a_short_word_and_another_direction(string word, int x, int y, string dir, string problem)
    {
        // Copies Good, so the shared array keeps its two answers for the other cases.
        var answers = new List<(string, int, int, string)>(Good) { (word, x, y, dir) };
        Assert.Contains(problem, CrossLevelCheck.LevelProblem(900_001, "RATES", 4, 4, answers));
    }

    [Fact]
    public void The_file_check_wants_rising_ids_and_an_array()
    {
        // A string.Format template: {0} takes the id, and the doubled braces come out as single
        // JSON braces.
        const string level = "{{\"id\":{0},\"is_guide_level\":false,\"letters\":\"RATES\",\"numX\":4,\"numY\":4,\"answers\":[{{\"word\":\"STAR\",\"posX\":0,\"posY\":0,\"dir\":\"H\"}},{{\"word\":\"RATE\",\"posX\":3,\"posY\":0,\"dir\":\"V\"}}]}}";
        Assert.Null(CrossLevelCheck.FileProblem("[" + string.Format(level, 900_001) + "," + string.Format(level, 900_002) + "]"));
        // The same id twice is the boundary case: ids have to rise, so an equal one is refused as
        // well.
        Assert.Contains("does not follow", CrossLevelCheck.FileProblem("[" + string.Format(level, 900_002) + "," + string.Format(level, 900_002) + "]"));
        Assert.Equal("not a JSON array", CrossLevelCheck.FileProblem("{}"));
        Assert.Equal("no levels", CrossLevelCheck.FileProblem("[]"));
    }
}
