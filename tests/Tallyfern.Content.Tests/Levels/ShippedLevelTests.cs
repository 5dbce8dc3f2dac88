/*
 * Holds the shipped levels to the rules that make them playable: letters, answers, scores, special
 * letters and distance from their neighbours. Letters and answers are checked level by level,
 * while scores, the share of special levels and repeated letter sets are judged over the whole
 * catalogue. The tutorial and the judge levels, which open the game, have tighter limits of their
 * own.
 */
using Tallyfern.Content.Levels;
using Tallyfern.Content.Tests.Fixtures;

namespace Tallyfern.Content.Tests.Levels;

[Collection(ShippedAssetsCollection.Name)]
public sealed class ShippedLevelTests(ShippedAssets assets)
{
    [Fact]
    public void Every_level_is_a_fair_puzzle_of_common_clean_words()
    {
        foreach (var level in assets.AllLevels)
        {
            var context = $"level {level.Id} ({level.Letters})";
            Assert.True(level.Letters.Length is >= 3 and <= 7, context);
            Assert.True(level.Letters.All(c => c is >= 'A' and <= 'Z'), context);
            // The tutorial gets by with two or three answers; other levels need 3 to 16.
            Assert.True(level.IsGuide ? level.Answers.Count is 2 or 3 : level.Answers.Count is >= 3 and <= 16, context);
            Assert.Equal(level.Answers.Count, level.Answers.Select(a => a.Word).Distinct().Count());
            // At least one answer must be as long as the letter set: five letters call for a
            // five-letter answer.
            Assert.Contains(level.Answers, a => a.Word.Length == level.Letters.Length);
            Assert.True(level.Difficulty > 0, context);

            foreach (var (word, score) in level.Answers)
            {
                // The vocabulary, the definitions and CleanWords are asked in lower case, while
                // CanForm compares the word as stored with the capital letters of the level.
                var lower = word.ToLowerInvariant();
                Assert.True(word.Length >= 3, $"{context}: {word} is too short");
                Assert.True(LetterSet.CanForm(word, level.Letters), $"{context}: {word} cannot be formed");
                Assert.True(assets.Vocabulary.Contains(lower), $"{context}: {word} is not in the vocabulary");
                Assert.True(assets.Definitions[lower] is not null, $"{context}: {word} has no definition");
                Assert.True(CleanWords.IsFitToAsk(lower), $"{context}: {word} is not fit to ask for");
                Assert.True(score > 0, $"{context}: {word} has no score");
            }
        }
    }

    [Fact]
    public void Answers_score_by_length_and_levels_rate_by_their_answers()
    {
        var levels = assets.AllLevels.ToList();
        // One average per word length, shortest length first; the next assertion relies on this
        // order.
        var averageByLength = levels.SelectMany(l => l.Answers).GroupBy(a => a.Word.Length).OrderBy(g => g.Key).Select(g => g.Average(a => a.Score)).ToList();

        // Comparing the list with its sorted copy proves that the averages never fall. Averages of
        // 250, 400 and 390 would fail, while equal neighbours pass.
        Assert.Equal(averageByLength.Order(), averageByLength);
        // A level may be rated up to 150 above its best answer: scores from 200 to 500 allow a
        // difficulty from 200 to 650.
        Assert.All(levels, l => Assert.InRange(l.Difficulty, l.Answers.Min(a => a.Score), l.Answers.Max(a => a.Score) + 150));
        // Stars: short common answers give the least, long rare ones the most.
        Assert.Contains(levels.SelectMany(l => l.Answers), a => a.Score < 300);
        Assert.Contains(levels.SelectMany(l => l.Answers), a => a.Score >= 900);
    }

    [Fact]
    public void The_first_level_is_the_tutorial_and_asks_for_short_words_of_its_own()
    {
        var guide = Assert.Single(assets.AllLevels, l => l.IsGuide);

        Assert.Equal(LevelRules.GuideLevelId, guide.Id);
        Assert.NotNull(guide.GuideWords);
        Assert.NotEmpty(guide.GuideWords);
        // Guide words are compared with the answers exactly, so a difference in case fails.
        Assert.All(guide.GuideWords, w => Assert.Contains(guide.Answers, a => a.Word == w));
        Assert.All(guide.Answers, a => Assert.True(a.Word.Length <= 4));
        // A new player stands at 140: the tutorial sits below that.
        Assert.True(guide.Difficulty < 140, $"the tutorial is rated {guide.Difficulty}");
        // The tutorial shows its letters in level order: they must not spell an answer outright.
        Assert.DoesNotContain(guide.Answers, a => a.Word == guide.Letters);
        Assert.False(guide.HasSpecialLetters);
    }

    [Fact]
    public void Special_letters_follow_the_rules_of_the_pan()
    {
        foreach (var level in assets.AllLevels.Where(l => l.HasSpecialLetters))
        {
            var context = $"level {level.Id} ({level.Letters})";
            if (level.FrozenLetters is { } frozen)
            {
                // Chains thaw once every answer without them is found: some must be free, some chained.
                Assert.True(LetterSet.CanForm(frozen, level.Letters), context);
                // With T chained in TEAR, EAR can be found at once while TEA has to wait.
                Assert.Contains(level.Answers, a => !a.Word.Any(frozen.Contains));
                Assert.Contains(level.Answers, a => a.Word.Any(frozen.Contains));
                // Frozen letters are given by character, so a second copy in the level would leave
                // open which of the two is chained.
                Assert.All(frozen, c => Assert.Equal(1, level.Letters.Count(x => x == c)));
            }

            if (level.RandomCount > 0)
            {
                Assert.Contains(LevelRules.RandomDecoyPool, c => !level.Letters.Contains(c));
                // Extra letters share the pan with the level's own, so a longer level leaves room
                // for fewer of them.
                Assert.True(level.Letters.Length + level.RandomCount <= LevelRules.MaxPanLetters, context);
            }

            if (level.ObstructLetters is { } decoys)
            {
                // Null means the level has no such decoys, but an empty string is refused. A decoy
                // that matched a level letter could be used in an answer and would mislead nobody.
                Assert.True(decoys.Length > 0 && decoys.All(c => c is >= 'A' and <= 'Z' && !level.Letters.Contains(c)), context);
                Assert.True(level.Letters.Length + decoys.Length <= LevelRules.MaxPanLetters, context);
            }

            foreach (var (word, types) in level.Bonus)
            {
                // Bonus keys are matched unchanged against the upper-case answers; a fully given word would count as found.
                Assert.Contains(level.Answers, a => a.Word == word);
                // There is one type per letter: a four-letter word can have 1, 0, 0, 0, whereas 1,
                // 1, 1, 1 fails the last check.
                Assert.Equal(word.Length, types.Length);
                Assert.All(types, t => Assert.True(t is 0 or 1, context));
                Assert.Contains(0, types);
            }
        }
    }

    [Fact]
    public void Special_letters_appear_only_where_the_hammer_and_their_tutorials_are_unlocked_and_in_a_measured_share()
    {
        // Id 18 is added by hand because neither judge index may contain it.
        var judgeIds = assets.Indexes["judge1"].Concat(assets.Indexes["judge2"]).Select(e => e.Id).Append(18).ToHashSet();
        var levels = assets.AllLevels.ToList();

        // The judge indexes serve orders 1 to 17 and id 18 opens the small index: all plain.
        Assert.All(levels.Where(l => judgeIds.Contains(l.Id)), l => Assert.False(l.HasSpecialLetters, $"level {l.Id}"));
        var special = levels.Where(l => l.HasSpecialLetters).ToList();
        // The cast forces a fractional division; with whole numbers the share would come out as 0.
        Assert.InRange(special.Count / (double)levels.Count, 0.08, 0.3);
        Assert.Contains(special, l => l.FrozenLetters is not null);
        Assert.Contains(special, l => l.RandomCount > 0);
        Assert.Contains(special, l => l.ObstructLetters is not null);
        Assert.Contains(special, l => l.Bonus.Count > 0);
        Assert.True(special.Min(l => l.Difficulty) >= 200);
    }

    [Fact]
    public void Judge_levels_are_gentle_first_steps()
    {
        var byId = assets.AllLevels.ToDictionary(l => l.Id);
        var judge1 = assets.Indexes["judge1"].Select(e => byId[e.Id]).ToList();
        var judge2 = assets.Indexes["judge2"].Select(e => byId[e.Id]).ToList();

        Assert.All(judge1, l => Assert.True(l.Letters.Length <= 4 && l.Difficulty < 250, $"level {l.Id}"));
        Assert.All(judge2, l => Assert.True(l.Letters.Length <= 5));
        // Only the averages are compared, so a single level of judge2 may still be easier than one
        // of judge1.
        Assert.True(judge1.Average(l => l.Difficulty) < judge2.Average(l => l.Difficulty));
    }

    [Fact]
    public void Levels_next_to_each_other_in_id_order_never_repeat_a_letter_set()
    {
        var ordered = assets.AllLevels.OrderBy(l => l.Id).Select(l => LetterSet.KeyOf(l.Letters)).ToList();

        // This covers the whole catalogue: no two levels may have the same key, however far apart
        // their ids are.
        Assert.Equal(ordered.Count, ordered.Distinct().Count());
        for (var i = 1; i < ordered.Count; i++)
        {
            var shared = LetterSet.Shared(ordered[i - 1], ordered[i]);
            // Neighbours of equal length must differ in at least two letters: with five letters
            // each, 3 shared pass and 4 fail. Neighbours of different lengths pass whatever they
            // share.
            Assert.True(shared < Math.Min(ordered[i - 1].Length, ordered[i].Length) - 1 || ordered[i].Length != ordered[i - 1].Length,
                $"levels at positions {i - 1} and {i} share {shared} letters: {ordered[i - 1]} {ordered[i]}");
        }
    }
}
