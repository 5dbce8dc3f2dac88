/*
 * Checks the quick index reader against the general one, ReadIndexEntries. TryRead handles only a
 * narrow form, an array of flat objects with whole-number values, and returns null for anything
 * else so that the general reader decides. The tests cover text on both sides of that border, text
 * that both must refuse, and the four shipped indexes.
 */
using System.Text;
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;

namespace Tallyfern.Game.Tests.Data.Catalogue;

/// <summary>The quick reading of plain indexes gives what the general JSON reading gives, or leaves the text to it.</summary>
public sealed class LevelIndexReadingTests
{
    /// <summary>
    /// The flag tells whether the quick reader should accept the row. 2147483647 still fits an int
    /// and is read, while 2147483648 is left to the general reader, as are fractions, exponents,
    /// text values and incomplete entries.
    /// </summary>
    [Theory]
    [InlineData("""[{"id":1,"group":2,"difficulty":150},{"id":20001,"group":3,"difficulty":-7}]""", true)]
    [InlineData(" [ {\"id\" : 1 ,\n\"group\":2}\r\n,\t{\"difficulty\":0,\"group\":9,\"id\":2147483647} ] \n", true)]
    [InlineData("""[{"id":5,"id":6,"group":3,"notes":12,"difficulty":160,"difficulty":-0}]""", true)]
    [InlineData("[]", true)]
    [InlineData("""[{"id":1,"group":2,"difficulty":170.9}]""", false)]
    [InlineData("""[{"id":1,"group":2,"difficulty":1e2}]""", false)]
    [InlineData("""[{"id":1,"group":2,"difficulty":2147483648}]""", false)]
    [InlineData("""[{"id":1,"group":2,"difficulty":-99999999999}]""", false)]
    [InlineData("""[{"\u0069d":1,"group":2}]""", false)]
    [InlineData("""[{"id":1,"group":2,"name":"x"}]""", false)]
    [InlineData("""[{"id":1,"group":2},{"group":2}]""", false)]
    [InlineData("""[{"id":1,"group":2},7]""", false)]
    public void APlainIndexIsReadAsTheGeneralReaderReadsIt(string json, bool plain)
    {
        var bytes = Encoding.UTF8.GetBytes(json);

        var quick = PlainIndexReader.TryRead(bytes);

        // Checked separately, since a reader that always gave null would pass the comparison
        // below.
        Assert.Equal(plain, quick is not null);
        if (quick is not null) Assert.Equal(LevelController.ReadIndexEntries(bytes, "test"), quick);
    }

    [Theory]
    [InlineData("""{"id":1,"group":2}""")]
    [InlineData("""[{"id":1,"group":2},{"id":2,"gro""")]
    [InlineData("""[{"id":1,"group":2}] [{"id":2,"group":2}]""")]
    [InlineData("""[{"id":1,"group":2},]""")]
    [InlineData("""[{"id":01,"group":2}]""")]
    [InlineData("""[{"id":1,"group":2,}]""")]
    [InlineData("""[{"id":1 "group":2}]""")]
    [InlineData("""[{"id":-,"group":2}]""")]
    [InlineData("[")]
    [InlineData("")]
    public void TextThatIsNoIndexIsLeftToTheGeneralReader(string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json);

        Assert.Null(PlainIndexReader.TryRead(bytes));
        // The general reader must throw here too, even for the first row, which is valid JSON but
        // not an array.
        Assert.ThrowsAny<JsonException>(() => LevelController.ReadIndexEntries(bytes, "test"));
    }

    [Theory]
    [InlineData(LevelController.FirstIndex)]
    [InlineData(LevelController.SecondIndex)]
    [InlineData(LevelController.SmallIndex)]
    [InlineData(LevelController.FullIndex)]
    public void TheShippedIndexesAreReadQuickly(string name)
    {
        var text = File.ReadAllText(Path.Combine(ResourceRoot.Find(), "Levels", name + ".txt"));
        var bytes = Encoding.UTF8.GetBytes(LoadLevelManager.GetReContent(text));

        var quick = PlainIndexReader.TryRead(bytes);

        Assert.NotNull(quick);
        // Both readers accept an empty array, so agreement alone would not show that any levels
        // were read.
        Assert.NotEmpty(quick);
        Assert.Equal(LevelController.ReadIndexEntries(bytes, name), quick);
    }
}
