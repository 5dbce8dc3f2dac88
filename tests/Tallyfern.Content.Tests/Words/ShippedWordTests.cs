using System.Text.RegularExpressions;
using Tallyfern.Content.Tests.Fixtures;

namespace Tallyfern.Content.Tests.Words;

[Collection(ShippedAssetsCollection.Name)]
public sealed class ShippedWordTests(ShippedAssets assets)
{
    [Fact]
    public void Each_word_list_holds_distinct_sorted_lower_case_words_of_its_length()
    {
        foreach (var (length, lines) in assets.WordLists)
        {
            // The game stops reading at the first empty line: only the final newline may leave one.
            var words = lines.Take(lines.Length - 1).ToList();
            Assert.Equal("", lines[^1]);
            Assert.All(words, w => Assert.True(w.Length == length && w.All(c => c is >= 'a' and <= 'z'), $"L_{length}: '{w}'"));
            Assert.Equal(words.Order(StringComparer.Ordinal), words);
            Assert.Equal(words.Count, words.Distinct().Count());
        }
    }

    [Fact]
    public void The_vocabulary_is_broad_and_clean()
    {
        // The vocabulary is every word the game accepts, and what the Duel opponent and its hint play.
        Assert.InRange(assets.Vocabulary.Count, 60_000, 100_000);
        Assert.All(new[] { "cat", "tea", "eat", "stone", "garden", "morning", "an", "to", "willing", "hosed", "prating" }, w => Assert.Contains(w, assets.Vocabulary));
        var unclean = assets.Vocabulary.Where(w => !CleanWords.IsClean(w)).Order(StringComparer.Ordinal).ToList();
        Assert.True(unclean.Count == 0, $"not clean: {string.Join(", ", unclean.Take(30))}");
        // No abbreviation or interjection without a vowel.
        Assert.DoesNotContain(assets.Vocabulary, w => w.IndexOfAny("aeiouy".ToCharArray()) < 0);
    }

    [Fact]
    public void The_definitions_bundle_holds_one_asset_of_short_plain_definitions_of_vocabulary_words()
    {
        Assert.Equal(["dicts.json"], assets.DictionaryEntryNames);
        Assert.True(assets.Definitions.Count > 50_000);
        foreach (var (word, value) in assets.Definitions)
        {
            Assert.Contains(word, assets.Vocabulary);
            var text = value!.GetValue<string>();
            Assert.InRange(text.Length, 2, 200);
            Assert.True(text.IndexOfAny(['"', '`', '_', '<', '>']) < 0, $"{word}: {text}");
            Assert.True(Regex.Matches(text.ToLowerInvariant(), "[a-z]+").All(m => CleanWords.IsClean(m.Value)), $"{word}: {text}");
        }

        Assert.Contains("feline", assets.Definitions["cat"]!.GetValue<string>(), StringComparison.OrdinalIgnoreCase);
        // Irregular forms find their word: "ate" is a form of "eat".
        Assert.Equal(assets.Definitions["eat"]!.GetValue<string>(), assets.Definitions["ate"]!.GetValue<string>());
    }

    [Fact]
    public void No_definition_shown_is_a_slur_and_words_that_are_only_slurs_are_not_accepted()
    {
        // The dictionary labels such senses itself ("(ethnic slur) offensive term for ..."); a word shows a plain sense or none.
        var label = new Regex(@"ethnic slur|offensive (term|name|word)s?\b|offensive british slang|\bprostitutes?\b", RegexOptions.IgnoreCase);
        Assert.DoesNotContain(assets.Definitions, d => label.IsMatch(d.Value!.GetValue<string>()));
        Assert.DoesNotContain(assets.Vocabulary, w => w is "wog" or "yid" or "greaser" or "whitey" or "coloreds" or "whoring" or "sodomising");
        Assert.Contains("tortilla", assets.Definitions["taco"]!.GetValue<string>(), StringComparison.Ordinal);
        Assert.Contains("water", assets.Definitions["dike"]!.GetValue<string>(), StringComparison.Ordinal);
    }
}
