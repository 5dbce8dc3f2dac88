using System.Text;
using System.Text.Json;
using Tallyfern.Game.Data.Words;

namespace Tallyfern.Game.Tests.Data.Words;

public sealed class DefinitionTableTests
{
    /// <summary>A stream that gives at most a few bytes a read, so members are cut at every place.</summary>
    private sealed class Trickle(byte[] bytes, int most) : MemoryStream(bytes)
    {
        public override int Read(byte[] buffer, int offset, int count) => base.Read(buffer, offset, Math.Min(count, most));
    }

    private static string Document(int members, int longText)
    {
        var json = new StringBuilder("\uFEFF {\n");
        for (int i = 0; i < members; i++) json.Append($"\"w{i}\": \"text of {i} \\\"quoted\\\" \\u00e9\",\n");
        json.Append("\"nested\": {\"a\": [1, {\"b\": \"c\"}]}, \"num\": 12.5e3, \"w1\": \"later\", \"w2\": 7,\n");
        json.Append("\"caf\\u00e9\": \"escaped name\", \"long\": \"").Append('x', longText).Append("\"}\n ");
        return json.ToString();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(4096)]
    [InlineData(int.MaxValue)]
    public void EveryMemberIsFoundHoweverTheStreamIsCut(int most)
    {
        // Enough members for several packed blocks, and one text longer than a block and the read buffer.
        var bytes = Encoding.UTF8.GetBytes(Document(members: most == 1 ? 300 : 4000, longText: 150_000));

        var table = DefinitionTable.Read(new Trickle(bytes, most), bytes.Length);

        Assert.NotNull(table);
        Assert.Equal("text of 0 \"quoted\" é", table.Get("w0"));
        Assert.Equal("later", table.Get("w1"));            // a later text under the same name wins
        Assert.Equal("text of 2 \"quoted\" é", table.Get("w2")); // a number under it takes nothing away
        Assert.Equal("text of 299 \"quoted\" é", table.Get("w299"));
        Assert.Equal("escaped name", table.Get("café"));
        Assert.Equal(150_000, table.Get("long")?.Length);
        Assert.Null(table.Get("nested"));
        Assert.Null(table.Get("num"));
        Assert.Null(table.Get("w100000"));
        // Back to an early block after a late one.
        Assert.Equal("text of 3 \"quoted\" é", table.Get("w3"));
    }

    [Theory]
    [InlineData("{\"cat\": \"unfinished")]
    [InlineData("{\"cat\": \"a\"")]
    [InlineData("{\"cat\": \"a\"} {")]
    [InlineData("{\"cat\": \"a\"} x")]
    [InlineData("[\"cat\"]")]
    [InlineData("\"cat\"")]
    [InlineData("")]
    [InlineData("\uFEFF")]
    public void WhatIsNotOneJsonObjectGivesNoTable(string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        foreach (int most in new[] { 1, int.MaxValue })
            Assert.Null(DefinitionTable.Read(new Trickle(bytes, most)));
    }

    [Fact]
    public void AnEmptyObjectIsAnEmptyTable()
    {
        var table = DefinitionTable.Read(new MemoryStream("{ }"u8.ToArray()));
        Assert.NotNull(table);
        Assert.Equal(0, table.Count);
        Assert.Null(table.Get("cat"));
    }
}
