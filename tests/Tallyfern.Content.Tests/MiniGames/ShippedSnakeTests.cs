/*
 * Runs the ten snake tracks through the game's own reader and checks that they can be played, that
 * answers are words and walls are not, and that difficulty rises. Levels reads the tracks in
 * number order, so a list index is one less than the track number, and the tests that compare
 * tracks depend on that order.
 */
using Tallyfern.Content.MiniGames;
using Tallyfern.Content.Sources;
using Tallyfern.Content.Tests.Fixtures;
using Tallyfern.Content.Words;
using Tallyfern.Game.MiniGames.Snake.Levels;

namespace Tallyfern.Content.Tests.MiniGames;

/// <summary>
/// The snake's ten tracks as the game reads them: the game's own load check, tracks a player can get through,
/// real words for answers and misspellings for walls, and difficulty rising up the ladder.
/// </summary>
[Collection(ShippedAssetsCollection.Name)]
public sealed class ShippedSnakeTests(ShippedAssets assets)
{
    /// <summary>
    /// Read returns null and sets problem when a track does not load; the throw turns that into a
    /// failure naming the track, so no test works on a partial list.
    /// </summary>
    private List<SnakeLevel> Levels() =>
        [.. Enumerable.Range(1, SnakeLevelFile.LevelCount).Select(n =>
            SnakeLevelFile.Read(assets.Text(SnakeLevelFile.PathOf(n)), out var problem) ?? throw new Xunit.Sdk.XunitException($"level {n}: {problem}"))];

    [Fact]
    public void Exactly_ten_tracks_ship_and_each_passes_the_games_load_check_and_can_be_played()
    {
        // Levels asks for known names only, so the folder itself is listed to catch a surplus
        // file.
        var files = Directory.GetFiles(Path.Combine(assets.Root, "Misc", "new")).Select(Path.GetFileName).Order().ToList();
        // Both sides are sorted as text in the same way, so it does not matter where level_10
        // falls among the others.
        Assert.Equal(Enumerable.Range(1, 10).Select(n => $"level_{n}.json").Order(), files);
        foreach (var (level, i) in Levels().Select((l, i) => (l, i)))
        {
            Assert.Null(SnakeLevelBuilder.PlayProblem(level));
            // Lines made up of empty cells alone are passed over. Any other line needs a cell that
            // is not a barrier, or the snake could not get past it.
            foreach (var (line, j) in level.Lines.Select((l, j) => (l, j)))
                if (line.Cells.Any(c => c.Type != SnakeCellType.Empty))
                    Assert.True(line.Cells.Any(c => c.Type != SnakeCellType.Barrier), $"level {i + 1} line {j} has no free cell");
        }
    }

    [Fact]
    public void Answers_are_words_of_the_vocabulary_and_walls_are_none()
    {
        foreach (var (level, i) in Levels().Select((l, i) => (l, i + 1)))
        {
            var cells = level.Lines.SelectMany(l => l.Cells).ToList();
            // Cells whose word is null or empty are left out, so walls without text are not held
            // to the word rules.
            var words = cells.Where(c => c.Word is { Length: > 0 }).Select(c => c.Word!).ToList();
            Assert.Equal(words.Count, words.Distinct().Count());
            foreach (var cell in cells.Where(c => c.Word is { Length: > 0 }))
            {
                var word = cell.Word!;
                Assert.True(word.All(c => c is >= 'A' and <= 'Z'), $"level {i}: {word}");
                Assert.True(CleanWords.IsClean(word.ToLowerInvariant()), $"level {i}: {word} is not fit to show");
                if (cell.IsAnswer)
                {
                    Assert.InRange(word.Length, 3, 6);
                    Assert.True(assets.Vocabulary.Contains(word.ToLowerInvariant()), $"level {i}: the answer {word} is not a word");
                }
                else
                {
                    Assert.InRange(word.Length, 2, 5);
                    Assert.False(assets.Vocabulary.Contains(word.ToLowerInvariant()), $"level {i}: the wall {word} is a word");
                }
            }
        }
    }

    [SkippableFact]
    public void No_wall_is_a_word_of_the_largest_list_at_hand()
    {
        // The word list belongs to the machine and not to the project, so its absence skips the
        // test and does not fail it.
        Skip.IfNot(File.Exists(SourceFiles.DebianLargestWordList), "Debian's wamerican-insane is not installed.");
        var largest = File.ReadLines(SourceFiles.DebianLargestWordList).Select(w => w.Trim().ToLowerInvariant()).ToHashSet(StringComparer.Ordinal);
        var known = Levels().SelectMany(l => l.Lines).SelectMany(l => l.Cells)
            .Where(c => c.Type == SnakeCellType.Barrier && c.Word is { Length: > 0 } && largest.Contains(c.Word.ToLowerInvariant())).Select(c => c.Word).ToList();
        Assert.True(known.Count == 0, $"{string.Join(", ", known)} are words");
    }

    [Fact]
    public void The_ladder_grows_longer_and_harder()
    {
        var levels = Levels();
        // Lines with nothing but empty cells would pull the average down, so they are left out: 2
        // walls, an empty line and 4 walls give 3, not 2.
        static double WallsPerLine(SnakeLevel l) =>
            l.Lines.Where(x => x.Cells.Any(c => c.Type != SnakeCellType.Empty)).Average(x => x.Cells.Count(c => c.Type == SnakeCellType.Barrier));
        for (int i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].Lines.Count > levels[i - 1].Lines.Count, $"level {i + 1} is no longer than level {i}");
            // The starting length may stay the same from one track to the next but must not grow.
            Assert.True(levels[i].InitLength <= levels[i - 1].InitLength, $"level {i + 1} starts longer");
        }
        Assert.True(WallsPerLine(levels[9]) > WallsPerLine(levels[0]) + 1, "the last level has hardly more walls than the first");
        // The comparison is with an empty string, so a barrier whose word is null does not count
        // as a blank wall here.
        Assert.DoesNotContain(levels[0].Lines.SelectMany(l => l.Cells), c => c.Type == SnakeCellType.Barrier && c.Word == "");
        Assert.Contains(levels[9].Lines.SelectMany(l => l.Cells), c => c.Type == SnakeCellType.Barrier && c.Word == "");
        // Track 2 aims at 30 + 8 * 2 = 46 lines and passes with 44 to 48; track 10 aims at 110.
        // The first track is exempt.
        Assert.All(levels.Skip(1), l => Assert.InRange(l.Lines.Count, 30 + 8 * (levels.IndexOf(l) + 1) - 2, 30 + 8 * (levels.IndexOf(l) + 1) + 2));
    }
}
