/*
 * Checks the placing of star letters and the roll for their number on small levels built in
 * memory, with no game started. Level builds a level from plain words, PostcardStars.Place marks
 * letters in it, and StarredAnswers reads back which answers were marked.
 */
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Puzzle.Controllers;

namespace Tallyfern.Game.Tests.Puzzle.Controllers;

/// <summary>Where postcard star letters may go, and that a level with no room for them never stalls its entry.</summary>
public sealed class PostcardStarsTests
{
    private static WordLevelInfo Level(params string[] answers)
    {
        var level = new WordLevelInfo { id = 1, letters = "ABCDEFGHIJ" };
        foreach (var word in answers)
        {
            var answer = new AnswerInfo(word);
            foreach (var c in word) answer.AddLetterInfo(new LetterInfo(c));
            level.AddAnswerInfo(answer);
        }
        return level;
    }

    /// <summary>
    /// Gives the positions of the answers that hold a star, counted from 0 in the order of
    /// answerInfos.
    /// </summary>
    private static List<int> StarredAnswers(WordLevelInfo level) =>
        level.answerInfos.Values.Select((a, i) => (a, i)).Where(x => x.a.letterInfos.Any(l => l.bonusType == LetterBonusType.Star)).Select(x => x.i).ToList();

    [Theory]
    [InlineData(4, new[] { 0, 1, 2 })]
    [InlineData(5, new[] { 0, 2, 3 })]
    public void StarsNeverGoInTheLastAnswerNorWithMoreThanFourInTheFourthFromLast(int answers, int[] allowed)
    {
        var seen = new HashSet<int>();
        // One placement shows one position, so the positions are gathered over 300 fixed seeds.
        // The final comparison then fails both on a forbidden answer and on an allowed one that is
        // never reached. With five answers, position 4 is the last and position 1 the fourth from
        // last.
        for (int seed = 0; seed < 300; seed++)
        {
            var level = Level(Enumerable.Range(0, answers).Select(i => "AB" + (char)('C' + i)).ToArray());
            Assert.Equal(1, PostcardStars.Place(level, 1, new Random(seed)));
            seen.UnionWith(StarredAnswers(level));
        }
        Assert.Equal(allowed, seen.OrderBy(i => i));
    }

    [Fact]
    public void ALevelWithNoFreeEligibleLetterPlacesNoneAndReturns()
    {
        // A lone answer is also the last one, so it has no eligible letter.
        Assert.Equal(0, PostcardStars.Place(Level("ABC"), 2, new Random(1)));
        var marked = Level("AB", "CD", "EF");
        foreach (var answer in marked.answerInfos.Values.Take(2))
            foreach (var letter in answer.letterInfos) letter.bonusType = LetterBonusType.Letter;
        Assert.Equal(0, PostcardStars.Place(marked, 2, new Random(1)));
        // Only "A" is eligible, as "BC" is last, so two stars are asked for and one is placed.
        var one = Level("A", "BC");
        Assert.Equal(1, PostcardStars.Place(one, 2, new Random(1)));
    }

    /// <summary>
    /// At ten entries or fewer, 79 gives one star and 80 none; at eleven that step falls between 59
    /// and 60.
    /// </summary>
    [Theory]
    [InlineData(1, 79, 1)]
    [InlineData(10, 80, 0)]
    [InlineData(10, 90, 2)]
    [InlineData(11, 59, 1)]
    [InlineData(11, 60, 0)]
    [InlineData(11, 99, 2)]
    public void TheRollGetsStingierAfterTenEntries(int entries, int r, int stars) => Assert.Equal(stars, PostcardStars.Roll(entries, r));
}
