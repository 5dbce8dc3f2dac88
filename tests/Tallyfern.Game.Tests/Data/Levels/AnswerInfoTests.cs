/*
 * Pins down the pure rules of an answer word: sort order, equality, and the conversions from
 * difficulty to stars and from length to points.
 */
using Tallyfern.Game.Data.Levels;

namespace Tallyfern.Game.Tests.Data.Levels;

public sealed class AnswerInfoTests
{
    [Fact]
    public void AnswersSortShortestFirstThenAlphabetically()
    {
        var answers = new[] { "TEA", "ATE", "TEAS", "EAT" }.Select(w => new AnswerInfo(w)).ToList();
        answers.Sort(AnswerInfoComparer.Instance);

        Assert.Equal(["ATE", "EAT", "TEA", "TEAS"], answers.Select(a => a.word));
        // Null sorts before a real answer and equals another null.
        Assert.True(AnswerInfoComparer.Instance.Compare(null, answers[0]) < 0);
        Assert.Equal(0, AnswerInfoComparer.Instance.Compare(null, null));
    }

    [Theory]
    [InlineData("TEA", "tea", true)]
    [InlineData("TEA", "TEAS", false)]
    [InlineData("TEA", "EAT", false)]
    public void EqualityIgnoresCaseOnly(string a, string b, bool equal)
    {
        Assert.Equal(equal, AnswerInfo.Equals(a, b));
        Assert.Equal(equal, new AnswerInfo(a).Equals(new AnswerInfo(b)));
        // The cast selects the object overload, which must agree with the typed one.
        Assert.Equal(equal, new AnswerInfo(a).Equals((object)new AnswerInfo(b)));
    }

    /// <summary>
    /// Whole hundreds are held between 2 and 9, then divided by 3: 550 gives 5/3, 299.99 gives 2/3,
    /// and 12345 stops at 9/3.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f / 3f)]
    [InlineData(299.99f, 2f / 3f)]
    [InlineData(300f, 1f)]
    [InlineData(399.99f, 1f)]
    [InlineData(550f, 5f / 3f)]
    [InlineData(900f, 3f)]
    [InlineData(12345f, 3f)]
    [InlineData(-500f, 2f / 3f)]
    public void StarsAreWholeHundredsOverThree(float score, float stars) =>
        Assert.Equal(stars, AnswerInfo.ConvertDifficulty2Star(score), 5);

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 20)]
    [InlineData(7, 70)]
    public void PointsAreTenALetterFromTwoLetters(int letters, int points)
    {
        Assert.Equal(points, AnswerInfo.GetScores(letters));
        // The three extra arguments leave the points unchanged.
        Assert.Equal(points, AnswerInfo.GetScores(letters, 3, 4, 5));
    }
}
