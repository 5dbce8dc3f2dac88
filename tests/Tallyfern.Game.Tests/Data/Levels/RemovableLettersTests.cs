/*
 * Checks which letters a level ends up with once Check is given an order number. A preference
 * record of the form "order,letters" supplies the extra letters when its order matches; otherwise
 * they come from the level's JSON, either fixed or drawn at random. Tests that need a record write
 * it before the level is built.
 */
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Data.Levels;

namespace Tallyfern.Game.Tests.Data.Levels;

public sealed class RemovableLettersTests : IDisposable
{
    private readonly FixtureHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The extra text is spliced in raw behind the answers object, so it has to bring its own
    /// leading comma.
    /// </summary>
    private static WordLevelInfo Level(string extra) =>
        WordLevelInfo.CreateWithJson($$"""{"letters": "AEILNORSTU", "answers": {"TEA": 100}{{extra}}}""")!;

    [Fact]
    public void TheStoredLettersOfTheSameOrderWinOverANewDraw()
    {
        LocalPrefs.SetString(PrefKeys.CURRENT_REMOVABLE_RECORD, "12, XZ ");

        var level = Level(""", "random_count": 3""");
        level.Check(12);

        Assert.Equal("XZ", level.removableLetters);
        Assert.Equal("AEILNORSTUXZ", level.letters);
        // Ten base letters plus X and Z; that the order is 12 as well is a coincidence.
        Assert.Equal(12, level.NumLetters);
    }

    [Fact]
    public void AnotherOrderDrawsFromThePoolLettersTheLevelLacks()
    {
        LocalPrefs.SetString(PrefKeys.CURRENT_REMOVABLE_RECORD, "12,XZ");

        var level = Level(""", "random_count": 3""");
        level.Check(13);

        Assert.Equal(3, level.removableLetters.Length);
        // D and G are all the draw can use here, so three letters must contain a repeat.
        Assert.All(level.removableLetters, c => Assert.Contains(c, "DG"));
        Assert.Equal("AEILNORSTU" + level.removableLetters, level.letters);

        // Entering the cached level again changes nothing.
        var before = level.letters;
        level.Check(13);
        // Order 12 matches the record written above, yet XZ must not be appended to letters
        // already settled.
        level.Check(12);
        Assert.Equal(before, level.letters);
    }

    [Theory]
    [InlineData("", "", "AEILNORSTU")] // neither random nor fixed letters
    [InlineData(""", "obstruct_letters": "xj" """, "", "AEILNORSTUXJ")]
    [InlineData(""", "obstruct_letters": "XJ" """, "7", "AEILNORSTUXJ")] // a record without a comma is no record
    [InlineData(""", "obstruct_letters": "XJ" """, "seven,QQ", "AEILNORSTUXJ")]
    [InlineData("", "5,Q<b>1", "AEILNORSTUQB")] // a hand-edited record cannot put markup on the pan
    public void FixedAndStoredLetters(string extra, string record, string letters)
    {
        if (record.Length > 0) LocalPrefs.SetString(PrefKeys.CURRENT_REMOVABLE_RECORD, record);

        var level = Level(extra);
        level.Check(5);

        Assert.Equal(letters, level.letters);
    }

    [Fact]
    public void ALevelHoldingTheWholePoolGetsNoRandomLetters()
    {
        // Two letters are requested but none is left to draw, so the result is empty instead of a
        // duplicate.
        var level = WordLevelInfo.CreateWithJson("""{"letters": "AEILNORSTUDG", "answers": {"DOG": 1}, "random_count": 2}""")!;

        level.Check(1);

        Assert.Equal("", level.removableLetters);
        Assert.Equal("AEILNORSTUDG", level.letters);
    }
}
