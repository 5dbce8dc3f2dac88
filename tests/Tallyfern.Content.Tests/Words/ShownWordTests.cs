using Tallyfern.Content.Tests.Fixtures;
using Tallyfern.Content.Words;

namespace Tallyfern.Content.Tests.Words;

/// <summary>
/// Every word any mode puts on screen, judged by our own lists beside the content tool's: the words a mode asks
/// for are clean and kind, and the made-up ones (decoys, walls) neither hide nor sound like an offensive word.
/// </summary>
[Collection(ShippedAssetsCollection.Name)]
public sealed class ShownWordTests(ShippedAssets assets)
{
    private static string Offenders(IEnumerable<ShownWord> words) =>
        string.Join(", ", words.Take(20).Select(w => $"{w.Word} ({w.Source})"));

    [Fact]
    public void Every_word_a_mode_asks_for_is_clean_kind_and_outside_the_tools_lists_of_words_never_asked()
    {
        var shown = ShownWords.All(assets);
        var asked = shown.Where(w => !w.MadeUp).ToList();
        Assert.Contains(asked, w => w.Source.StartsWith("Lenovo", StringComparison.Ordinal));
        Assert.Contains(asked, w => w.Source.StartsWith("snake", StringComparison.Ordinal));

        var unfit = asked.Where(w => !CleanWords.IsFitToAsk(w.Word.ToLowerInvariant())).ToList();
        Assert.True(unfit.Count == 0, $"not fit to ask for: {Offenders(unfit)}");

        var never = OffensiveWords.ReviewedList("never-asked.txt").Concat(OffensiveWords.ReviewedList("kept-out.txt")).ToHashSet(StringComparer.Ordinal);
        var listed = asked.Where(w => never.Contains(w.Word.ToLowerInvariant())).ToList();
        Assert.True(listed.Count == 0, $"on the tool's lists: {Offenders(listed)}");
    }

    [Fact]
    public void No_decoy_or_wall_hides_or_sounds_like_an_offensive_word()
    {
        var madeUp = ShownWords.All(assets).Where(w => w.MadeUp && w.Word.Length > 0).ToList();
        Assert.True(madeUp.Count > 500, $"{madeUp.Count} made-up words");
        var offending = madeUp.Where(w => !CleanWords.ReadsClean(w.Word)).ToList();
        Assert.True(offending.Count == 0, $"read as offensive: {Offenders(offending)}");
    }

    [Theory]
    [InlineData("FUCZY", true)] // FUZZY with its Z turned C
    [InlineData("PHUKE", true)]
    [InlineData("FOKS", true)]
    [InlineData("KUMIN", true)]
    [InlineData("SHYTE", true)]
    [InlineData("COKK", true)]
    [InlineData("HARDON", true)] // HARDEN with one vowel changed
    [InlineData("BAKD", false)]
    [InlineData("HONST", false)]
    [InlineData("COOKIY", false)] // a doubled vowel keeps its sound: no "cock" in "cook"
    [InlineData("SHELLF", false)]
    public void A_made_up_word_is_refused_when_it_reads_as_an_offensive_one(string madeUp, bool offensive)
    {
        // The tool's check, with a small open list standing in for the installed ones.
        var words = new OffensiveWords(["cum", "dick", "two words"]);
        Assert.Equal(offensive, words.ReadsAsOffensive(madeUp));
        Assert.Equal(!offensive, CleanWords.ReadsClean(madeUp));
    }

    [Fact]
    public void The_tools_reviewed_lists_are_plain_disjoint_words_and_nothing_kept_out_reaches_the_vocabulary()
    {
        var keptOut = OffensiveWords.ReviewedList("kept-out.txt").ToList();
        var neverAsked = OffensiveWords.ReviewedList("never-asked.txt").ToList();
        Assert.True(keptOut.Count > 100 && neverAsked.Count > 100);
        Assert.Equal(keptOut.Count, keptOut.Distinct().Count());
        Assert.Equal(neverAsked.Count, neverAsked.Distinct().Count());
        Assert.Empty(keptOut.Intersect(neverAsked));
        Assert.DoesNotContain(keptOut, assets.Vocabulary.Contains);
        Assert.DoesNotContain(keptOut, w => assets.Definitions.ContainsKey(w));
    }
}
