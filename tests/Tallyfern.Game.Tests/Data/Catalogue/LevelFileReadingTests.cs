/*
 * Checks the fast byte loop for level files against a full JSON document of the same bytes.
 * TryReadPlain either splits the text into levels or returns null; Read then falls back to
 * ReadDocument, which throws on text that is not JSON. The tests cover accepted text, refused text
 * and the shipped files, and take the document's result as the truth instead of listing expected
 * values.
 */
using System.Text;
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;

namespace Tallyfern.Game.Tests.Data.Catalogue;

/// <summary>The byte loop finds a level file's levels as a document of the file gives them, or leaves the text to one.</summary>
public sealed class LevelFileReadingTests
{
    /// <summary>
    /// Turns each level into a tuple with its JSON as a string, because comparing the memory slices
    /// themselves would compare where they point and not what they hold.
    /// </summary>
    private static List<(int, float, string)> Seen(List<LevelInFile> levels) =>
        levels.Select(l => (l.Id, l.Difficulty, Encoding.UTF8.GetString(l.Json.Span))).ToList();

    /// <summary>
    /// The odd rows matter most: repeated keys, text or objects as difficulty, ids that are
    /// negative, fractional or too large for an int, and nested objects whose id must not be
    /// mistaken for the level's.
    /// </summary>
    [Theory]
    [InlineData("""[{"id":7001,"letters":"ABC","answers":{"AB":100,"ABC":250},"difficulty":320},{"id":7002,"difficulty":330.5}]""")]
    [InlineData(" [\n {\"id\" : 9, \"difficulty\" : null, \"tags\" : [true, false, null, -0.5e+3, \"a\\\"b\\u00e9\\n\"] } ,\r\n\t{ } ] ")]
    [InlineData("""[{"id":1,"id":2,"difficulty":"hard","difficulty":40},{"id":3,"difficulty":"hard"},{"id":4,"difficulty":{"a":1}}]""")]
    [InlineData("""[{"id":"8"},{"id":-3},{"id":0},{"id":1.9,"difficulty":1e30},{"id":1e2,"difficulty":-0},{"difficulty":5}]""")]
    [InlineData("""[7,[1,[2,{}]],"x",true,null,{"id":5,"nested":{"id":6,"difficulty":1}}]""")]
    [InlineData("""[{"id":99999999999,"difficulty":1e-50}]""")]
    [InlineData("[]")]
    public void APlainLevelFileIsSplitAsADocumentOfItIs(string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json);

        var plain = LevelFileReader.TryReadPlain(bytes);

        Assert.NotNull(plain);
        Assert.Equal(Seen(LevelFileReader.ReadDocument(bytes)!), Seen(plain));
    }

    [Theory]
    [InlineData("""{"id":1}""", true)]
    [InlineData("""[{"\u0069d":4,"difficulty":10}]""", true)]
    [InlineData("[{\"id\":4,\"letters\":\"CAFÉ\"}]", true)]
    [InlineData("""[{"id":1},]""", false)]
    [InlineData("""[{"id":1,}]""", false)]
    [InlineData("""[{"id":01}]""", false)]
    [InlineData("""[{"id":1.}]""", false)]
    [InlineData("""[{"id":1,"a":tru}]""", false)]
    [InlineData("""[{"id":1,"a":"\x"}]""", false)]
    [InlineData("""[{"id":1,"a":"\u12"}]""", false)]
    [InlineData("[{\"id\":1,\"a\":\"tab\tinside\"}]", false)]
    [InlineData("""[{"id":1}] [{"id":2}]""", false)]
    [InlineData("""[{"id":1},{"id":2""", false)]
    [InlineData("""[{"id":1 "difficulty":2}]""", false)]
    [InlineData("", false)]
    public void TextTheLoopDoesNotVouchForIsLeftToADocument(string json, bool isJson)
    {
        var bytes = Encoding.UTF8.GetBytes(json);

        Assert.Null(LevelFileReader.TryReadPlain(bytes));
        // The first three rows are valid JSON that the loop declines: no array, a key written with
        // an escape, and a non-ASCII letter. A null result, as for text that is not an array, is
        // compared as an empty list.
        if (isJson) Assert.Equal(Seen(LevelFileReader.ReadDocument(bytes) ?? []), Seen(LevelFileReader.Read(bytes) ?? []));
        else Assert.ThrowsAny<JsonException>(() => LevelFileReader.Read(bytes));
    }

    [Fact]
    public void TextNestedDeeperThanADocumentReadsIsRefused()
    {
        // The 70 arrays lie inside an array and an object, 72 levels in all, past the 64 that
        // System.Text.Json reads by default.
        var bytes = Encoding.UTF8.GetBytes("[{\"id\":1,\"a\":" + new string('[', 70) + new string(']', 70) + "}]");

        Assert.Null(LevelFileReader.TryReadPlain(bytes));
        Assert.ThrowsAny<JsonException>(() => LevelFileReader.Read(bytes));
    }

    [Fact]
    public void EveryShippedLevelFileIsReadByTheLoop()
    {
        var files = Directory.GetFiles(Path.Combine(ResourceRoot.Find(), "Levels"), "*.txt")
            .Where(f => int.TryParse(Path.GetFileNameWithoutExtension(f), out _))
            .ToList();
        // Without this, an empty folder would let the loop below pass without checking anything.
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var bytes = Encoding.UTF8.GetBytes(LoadLevelManager.GetReContent(File.ReadAllText(file)));

            var plain = LevelFileReader.TryReadPlain(bytes);

            Assert.True(plain is { Count: > 0 }, file);
            Assert.Equal(Seen(LevelFileReader.ReadDocument(bytes)!), Seen(plain));
        }
    }
}
