/*
 * Checks DictionaryManager from bundle to lookup: a test writes dicts.json into the fixture's
 * bundle, Start adds the manager and steps frames until loading ends, and lookups are then
 * compared. Loading also finishes when the bundle is missing or cannot be parsed; IsReady tells
 * these cases apart, and lookups then give null. The last test checks PlainText directly.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Words;
using Tallyfern.Game.Tests.Framework;

namespace Tallyfern.Game.Tests.Data.Words;

public sealed class DictionaryTests : IDisposable
{
    private readonly FixtureHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The bundle has to be written before this call, since the manager loads it from here on.
    /// IsLoadFinished says only that loading is over, so callers check IsReady for success.
    /// </summary>
    private DictionaryManager Start()
    {
        var dictionary = _host.Add<DictionaryManager>();
        Assert.Null(dictionary.GetWordDefinition("cat")); // nothing before it has loaded
        Assert.True(_host.RunUntil(() => dictionary.IsLoadFinished));
        return dictionary;
    }

    [Fact]
    public void DefinitionsAreFoundInAnyCaseAsPlainText()
    {
        _host.WriteBundle("dicts", ("dicts.json", """
            {"cat": "A small <color=#ff0000><size=200>domesticated</size></color> feline.",
             "quiz": "A short test.", "number": 5, "object": {"a": "b"}, "list": ["x"]}
            """));

        var dictionary = Start();

        Assert.True(dictionary.IsReady);
        Assert.NotNull(dictionary.Bundle);
        foreach (var word in new[] { "CAT", "cat", "Cat" })
        {
            var definition = dictionary.GetWordDefinition(word);
            Assert.NotNull(definition);
            // The result carries the word as it was asked for, not the lower-case key it was found
            // under.
            Assert.Equal(word, definition.Word);
            Assert.StartsWith("A small ", definition.Definition);
            Assert.DoesNotContain('<', definition.Definition);
            Assert.DoesNotContain('>', definition.Definition);
        }
        Assert.Null(dictionary.GetWordDefinition("number"));
        Assert.Null(dictionary.GetWordDefinition("object"));
        Assert.Null(dictionary.GetWordDefinition("list"));
        Assert.Null(dictionary.GetWordDefinition("dog"));
        Assert.Null(dictionary.GetWordDefinition(""));

        using var turkish = new CultureScope("tr-TR");
        Assert.Equal("A short test.", dictionary.GetWordDefinition("QUIZ")?.Definition);
    }

    [Fact]
    public void EscapedNamesAndTextAreReadAndALaterTextUnderTheSameNameWins()
    {
        _host.WriteBundle("dicts", ("dicts.json", """
            {"caf\u00e9": "A place for \"coffee\" \u2615.", "tea": "first", "tea": "second", "tea": 3, "naïve": "plain"}
            """));

        var dictionary = Start();

        Assert.Equal("A place for \"coffee\" \u2615.", dictionary.GetWordDefinition("CAF\u00C9")?.Definition);
        // A number under a name is no definition and takes none away.
        Assert.Equal("second", dictionary.GetWordDefinition("Tea")?.Definition);
        Assert.Equal("plain", dictionary.GetWordDefinition("NA\u00CFVE")?.Definition);
    }

    /// <summary>
    /// Cut-off JSON, an array at the root and an empty file all end the same way: loading finishes,
    /// an error is logged and lookups give null.
    /// </summary>
    [Theory]
    [InlineData("{\"cat\": \"unfinished")]
    [InlineData("[\"cat\", \"a feline\"]")]
    [InlineData("")]
    public void AnUnparsableDictionaryLeavesEveryLookupEmpty(string json)
    {
        _host.WriteBundle("dicts", ("dicts.json", json));

        var dictionary = Start();

        Assert.False(dictionary.IsReady);
        Assert.Null(dictionary.GetWordDefinition("cat"));
        Assert.True(_host.LogLines.Contains("No definitions", LogLevel.Error));
    }

    [Fact]
    public void WithoutTheBundleEveryLookupIsEmpty()
    {
        var dictionary = Start();

        Assert.False(dictionary.IsReady);
        Assert.Null(dictionary.GetWordDefinition("cat"));
    }

    /// <summary>
    /// Angle brackets are swapped for ‹ and › and a tab becomes a space, but a line break is kept.
    /// </summary>
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("a <b>bold</b> claim", "a ‹b›bold‹/b› claim")]
    [InlineData("tab\there\nline", "tab here\nline")]
    [InlineData("", "")]
    public void DefinitionTextCannotCarryMarkup(string text, string shown) =>
        Assert.Equal(shown, PlainText.Sanitize(text));
}
