/*
 * Pins the text form of a guide record: what ToJson writes, and what FromJson accepts or turns
 * down. Readable text gives a record with defaults for whatever is absent, while unreadable text
 * gives null and no exception.
 */
using Tallyfern.Game.Puzzle.Guides;

namespace Tallyfern.Game.Tests.Puzzle.Guides;

/// <summary>The stored form of a guide record, written and read without the serializer.</summary>
public sealed class GuideRecordTests
{
    [Fact]
    public void A_record_round_trips_in_its_fixed_form_with_text_escaped()
    {
        var record = new GuideRecord { GroupKey = "quote\"and<tag>", StepId = -4 };
        var json = record.ToJson();
        Assert.Equal("""{"GroupKey":"quote\u0022and\u003Ctag\u003E","StepId":-4}""", json);
        var back = GuideRecord.FromJson(json)!;
        Assert.Equal((record.GroupKey, record.StepId), (back.GroupKey, back.StepId));
    }

    /// <summary>
    /// Member order does not matter and unknown members are skipped. A missing or null key reads as
    /// an empty string, a missing step as 0.
    /// </summary>
    [Theory]
    [InlineData("""{"StepId":3,"Extra":[1,2],"GroupKey":"a"}""", "a", 3)]
    [InlineData("""{"GroupKey":null}""", "", 0)]
    [InlineData("""{}""", "", 0)]
    public void Readable_records_keep_what_they_name(string text, string key, int step)
    {
        var record = GuideRecord.FromJson(text)!;
        Assert.Equal((key, step), (record.GroupKey, record.StepId));
    }

    /// <summary>
    /// The rows cover empty text, roots that are not objects, members of the wrong type, a
    /// fraction, 99999999999 (above the int limit of 2147483647), text after the object and an
    /// object cut short.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("\"text\"")]
    [InlineData("""{"StepId":"three"}""")]
    [InlineData("""{"StepId":2.5}""")]
    [InlineData("""{"StepId":99999999999}""")]
    [InlineData("""{"GroupKey":7}""")]
    [InlineData("""{"StepId":1} trailing""")]
    [InlineData("""{"StepId":1""")]
    public void Unreadable_records_read_as_none(string text) => Assert.Null(GuideRecord.FromJson(text));
}
