/*
 * Checks which words VocabularyManager accepts and which spare letters it draws for a level. The
 * list tests write Word/L_n files through the fixture host, add the manager and call OnStart, then
 * ask Exists and Count; the files have to be there before OnStart. The letter tests call a static
 * method and need neither files nor a manager.
 */
using Tallyfern.Game.Data.Words;
using Tallyfern.Game.Tests.Framework;

namespace Tallyfern.Game.Tests.Data.Words;

public sealed class VocabularyTests : IDisposable
{
    private readonly FixtureHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ListsAreReadUpToTheirFirstEmptyLineWhateverTheLineEnds()
    {
        // The blank third line ends this list, so "fox" is not read. Two words from here, two from
        // L_4 and none from the empty L_5 make the count of 4.
        _host.Write("Word/L_3.txt", "cat\r\ndog\r\n\r\nfox\r\n");
        _host.Write("Word/L_4.txt", "quiz\nkite\n");
        _host.Write("Word/L_5.txt", "");

        var vocabulary = _host.Add<VocabularyManager>();
        vocabulary.OnStart();

        Assert.Equal(4, vocabulary.Count);
        Assert.True(vocabulary.Exists("CAT"));
        Assert.True(vocabulary.Exists("Cat"));
        Assert.True(vocabulary.Exists("dog"));
        Assert.False(vocabulary.Exists("fox"));
        Assert.False(vocabulary.Exists("cot"));
        Assert.False(vocabulary.Exists(""));
        Assert.False(vocabulary.Exists(null));
        // Sixteen letters, longer than any word in the lists: the answer must be a plain false,
        // not an index out of range.
        Assert.False(vocabulary.Exists("abcdefghijklmnop"));
        Assert.Same(vocabulary, VocabularyManager.Instance);

        using var turkish = new CultureScope("tr-TR");
        Assert.True(vocabulary.Exists("QUIZ"));
        Assert.True(vocabulary.Exists("KITE"));
    }

    /// <summary>Listed, unlisted and mixed-case words against a small list, each as a hash set ignoring case answers.</summary>
    [Theory]
    [InlineData("tea", true)]
    [InlineData("TEA", true)]
    [InlineData("tEa", true)]
    [InlineData("Stone", true)]
    [InlineData("QUIZ", true)] // listed in the three-letter file, found as the four-letter word it is
    [InlineData("te", false)]
    [InlineData("teas", false)]
    [InlineData("tae", false)]
    [InlineData("stones", false)]
    [InlineData("tea ", false)]
    [InlineData("t\u0131e", false)] // a dotless i is no ASCII letter
    [InlineData("\u017Ftone", false)] // nor is a long s
    [InlineData("caf\u00E9", false)]
    public void A_WordIsListedExactlyWhenAHashSetIgnoringCaseHasIt(string word, bool listed)
    {
        string[] threes = ["tea", "eat", "quiz"], fives = ["stone", "notes"];
        _host.Write("Word/L_3.txt", string.Join("\n", threes) + "\n");
        // No line end follows "notes", so the last word has to be closed by the end of the file;
        // the \r\n here also differs from the \n of the other list.
        _host.Write("Word/L_5.txt", string.Join("\r\n", fives));
        var vocabulary = _host.Add<VocabularyManager>();
        vocabulary.OnStart();
        var reference = new HashSet<string>(threes.Concat(fives), StringComparer.OrdinalIgnoreCase);

        Assert.Equal(listed, vocabulary.Exists(word));
        // The hash set is an independent answer to the same question. Together with the line
        // above, this also holds the expected value in each row to what the set says.
        Assert.Equal(reference.Contains(word), vocabulary.Exists(word));
    }

    [Fact]
    public void A_ListOfRandomBytesIsLoggedAndLeftOutWhileTheOthersServe()
    {
        var garbage = new byte[400];
        // The fixed seed gives the same 400 bytes on every run, and Latin-1 turns each byte into
        // exactly one character.
        new Random(3).NextBytes(garbage);
        _host.Write("Word/L_3.txt", System.Text.Encoding.Latin1.GetString(garbage));
        _host.Write("Word/L_4.txt", "quiz\nki7e\n");
        _host.Write("Word/L_5.txt", "apple\nlemon\n");

        var vocabulary = _host.Add<VocabularyManager>();
        vocabulary.OnStart();

        Assert.Equal(2, vocabulary.Count);
        Assert.True(vocabulary.Exists("LEMON"));
        Assert.False(vocabulary.Exists("QUIZ"));
        Assert.True(_host.LogLines.Contains("Word list 'Word/L_3' does not read as words", Tallyfern.Engine.LogLevel.Error));
        Assert.True(_host.LogLines.Contains("Word list 'Word/L_4' does not read as words (line 2", Tallyfern.Engine.LogLevel.Error));
    }

    [Fact]
    public void RemovableLettersComeOnlyFromPoolLettersTheLevelLacks()
    {
        // A seeded generator makes the 200 draws the same on each run, so the check on the set of
        // letters seen cannot fail by chance.
        var random = new Random(7);
        var seen = new HashSet<char>();
        for (int i = 0; i < 200; i++)
        {
            var drawn = VocabularyManager.GetSpecifiedSupplyString("aeilnorstu", 2, random);
            Assert.Equal(2, drawn.Length);
            seen.UnionWith(drawn);
        }
        // The level's letters are passed in lower case and still rule out their capitals. Only D
        // and G stay free, and both must turn up over the draws, so a method that returned the
        // same letter each time would fail.
        Assert.Equal(new HashSet<char> { 'D', 'G' }, seen);
    }

    /// <summary>
    /// The first two rows hold the same twelve letters in different order, which leaves nothing
    /// free to draw. The "TEA" rows leave letters free but ask for zero or fewer. In all four the
    /// answer is an empty string, not an exception.
    /// </summary>
    [Theory]
    [InlineData("AEILNORSTUDG", 3)]
    [InlineData("GDUTSRONLIEA", 1)]
    [InlineData("TEA", 0)]
    [InlineData("TEA", -2)]
    public void NoLetterIsDrawnWhenNoneIsAskedOrNoneIsFree(string letters, int count) =>
        Assert.Equal("", VocabularyManager.GetSpecifiedSupplyString(letters, count));
}
