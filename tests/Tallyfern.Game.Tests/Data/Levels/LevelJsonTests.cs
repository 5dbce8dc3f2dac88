/*
 * Feeds level JSON to WordLevelInfo.CreateWithJson and checks both of its outcomes: a level with
 * normalised words and filled-in defaults, or null together with an error in the log. No game host
 * is needed, as the parser works on a string alone. The rejection cases listen through the static
 * Log, and the last test repeats the parsing under Turkish casing, where an upper-case i is not I.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Tests.Framework;

namespace Tallyfern.Game.Tests.Data.Levels;

public sealed class LevelJsonTests
{
    [Fact]
    public void ReadsEveryMemberOfALevel()
    {
        // The input mixes cases, stray spaces, a repeated answer and a member the reader does not
        // know; none of these may cost the level.
        var level = WordLevelInfo.CreateWithJson("""
            {"id": 938, "is_guide_level": true, "letters": " tcaue ", "frozen_letters": "t",
             "guide_words": [" cat ", "ace"],
             "bonus": {"CUTE": [0, 2], "acute": [1, 1, 1, 1, 1]},
             "answers": {"CUTE": 491, " cute": 12, "ACUTE": 664, "cat": 170},
             "random_count": 2, "obstruct_letters": " x ", "difficulty": 503.5, "unknown": [1]}
            """);

        Assert.NotNull(level);
        Assert.Equal(938, level.id);
        Assert.True(level.isGuideLevel);
        Assert.Equal("TCAUE", level.letters);
        Assert.Equal(5, level.NumLetters);
        Assert.Equal("T", level.frozenLetters);
        Assert.True(level.HasFrozen && level.HasChainLetters);
        Assert.Equal(["CAT", "ACE"], level.guideWords!);
        Assert.Equal(2, level.RandomCount);
        Assert.Equal("X", level.ObstructLetters);
        // True here with two random letters and an obstructing X; the level without either reads
        // false.
        Assert.True(level.HasIllusoryLetters);
        Assert.Equal(503.5f, level.Difficulty);
        Assert.False(level.isEndless);
        Assert.Equal("", level.removableLetters);

        // Keys differing only in case and spaces make one answer, with the first score; order is the file's.
        Assert.Equal(["CUTE", "ACUTE", "CAT"], level.answerInfos.Keys);
        // " cute" becomes CUTE after trimming and upper-casing, so its 12 arrives second and is
        // dropped in favour of 491.
        Assert.Equal(491f, level.answerInfos["CUTE"].score);
        Assert.Equal("ACUTE", level.DifficultWord!.word);

        // Bonus keys are not normalised: "acute" in lower case marks nothing; a short list leaves the rest plain.
        Assert.Equal([LetterBonusType.None, LetterBonusType.Star, LetterBonusType.None, LetterBonusType.None],
            level.answerInfos["CUTE"].letterInfos.Select(l => l.bonusType));
        // The list of ones would have marked all five letters had its key matched ACUTE.
        Assert.All(level.answerInfos["ACUTE"].letterInfos, l => Assert.Equal(LetterBonusType.None, l.bonusType));
        Assert.Equal("ACUTE", string.Concat(level.answerInfos["ACUTE"].letterInfos.Select(l => l.letter)));
    }

    [Fact]
    public void AbsentOptionalMembersTakeTheirDefaults()
    {
        // An explicit null for the frozen letters counts the same as leaving the member out, and a
        // missing id reads as 0 instead of rejecting the level.
        var level = WordLevelInfo.CreateWithJson("""{"letters": "TAE", "answers": {"TEA": 118}, "frozen_letters": null}""");

        Assert.NotNull(level);
        Assert.Equal(0, level.id);
        Assert.False(level.isGuideLevel);
        Assert.Null(level.frozenLetters);
        Assert.False(level.HasFrozen);
        Assert.Null(level.guideWords);
        Assert.Null(level.ObstructLetters);
        Assert.Equal(0, level.RandomCount);
        Assert.False(level.HasIllusoryLetters);
        Assert.Equal(0f, level.Difficulty);
    }

    /// <summary>
    /// Each reason is a fragment of the expected log line. Letters of the wrong type count as
    /// missing, while blank ones fail the A–Z check. Each letter can be used only as often as it
    /// occurs: TAE has one E, so TEE is refused just like TEAS, which needs an absent S. Missing
    /// and empty answers are refused alike.
    /// </summary>
    [Theory]
    [InlineData("""{"id": 5, "answers": {"TEA": 1}}""", "no \"letters\"")]
    [InlineData("""{"id": 5, "letters": 12}""", "no \"letters\"")]
    [InlineData("""{"id": 5, "letters": "   "}""", "not A–Z")]
    [InlineData("""{"id": 5, "letters": "TA3"}""", "not A–Z")]
    [InlineData("""{"id": 5, "letters": "TAÉ"}""", "not A–Z")]
    [InlineData("""{"id": 5, "letters": "TAE", "answers": {"TEAS": 1}}""", "cannot be formed")]
    [InlineData("""{"id": 5, "letters": "TAE", "answers": {"TEE": 1}}""", "cannot be formed")]
    [InlineData("""{"id": 5, "letters": "TAE", "answers": {"T<b>": 1}}""", "cannot be formed")]
    [InlineData("""{"id": 5, "letters": "TAE", "answers": {"TEA": "many"}}""", "not a number")]
    [InlineData("""{"id": 5, "letters": "TAE", "answers": ["TEA"]}""", "not an object")]
    [InlineData("""{"id": "five", "letters": "TAE"}""", "\"id\"")]
    [InlineData("""{"id": 5, "letters": "TAE", "frozen_letters": "Q"}""", "frozen")]
    [InlineData("""{"id": 5, "letters": "TAE", "random_count": 1000000}""", "random_count")]
    [InlineData("""{"id": 5, "letters": "TAE", "obstruct_letters": "X1"}""", "obstruct")]
    [InlineData("""{"id": 5, "letters": "TAE", "guide_words": [1]}""", "guide_words")]
    [InlineData("""{"id": 5, "letters": "TAE"}""", "no answers")]
    [InlineData("""{"id": 5, "letters": "TAE", "answers": {}}""", "no answers")]
    [InlineData("""[{"letters": "TAE"}]""", "not a JSON object")]
    [InlineData("""{"letters": "TAE",""", "not JSON")]
    public void UnplayableLevelsAreRejectedWithALogLine(string json, string reason)
    {
        // Log is shared by the whole process, so the sink is removed in the finally block even
        // when an assertion fails; otherwise it would go on collecting lines from later tests.
        var log = new MemoryLogSink();
        Log.AddFlowSink(log);
        try
        {
            Assert.Null(WordLevelInfo.CreateWithJson(json));
            // Requires the reason at error level; the joined lines are the failure message,
            // showing what was logged instead.
            Assert.True(log.Contains(reason, LogLevel.Error), string.Join("\n", log.Lines.Select(l => l.Message)));
        }
        finally
        {
            Log.RemoveFlowSink(log);
        }
    }

    [Fact]
    public void WordsAreNormalisedAndComparedTheSameUnderEveryCulture()
    {
        using var turkish = new CultureScope("tr-TR");
        // Guards the test itself: where culture data is missing, both casings would agree and the
        // checks below would prove nothing.
        Assert.NotEqual("QUIZ", "quiz".ToUpper()); // the culture really does case i differently

        // Both words contain an i, so culture-dependent upper-casing would change the letters and
        // the answer keys.
        var level = WordLevelInfo.CreateWithJson("""{"letters": "quizkite", "answers": {"quiz": 1, "kite": 2}}""");

        Assert.NotNull(level);
        Assert.Equal("QUIZKITE", level.letters);
        Assert.Equal(["QUIZ", "KITE"], level.answerInfos.Keys);
        Assert.True(AnswerInfo.Equals("kite", "KITE"));
        Assert.Equal(0, AnswerInfoComparer.Instance.Compare(new AnswerInfo("quiz"), level.answerInfos["QUIZ"]));
        // Words that compare equal without regard to case must also hash alike, or a hashed lookup
        // would miss them.
        Assert.Equal(level.answerInfos["KITE"].GetHashCode(), new AnswerInfo("kite").GetHashCode());
    }
}
