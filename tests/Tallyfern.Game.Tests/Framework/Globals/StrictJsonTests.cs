/*
 * Checks that StrictJson.Parse reads the same tree as JsonNode.Parse when each object uses a key
 * once, and throws when a key is repeated or the text is broken.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Tests.Framework.Globals;

public sealed class StrictJsonTests
{
    [Theory]
    [InlineData("{\"a\": 1, \"b\": {\"a\": 2}, \"c\": [{\"a\": 3}, {\"a\": 4}]}")]
    [InlineData("[{\"k\": 1}, {\"k\": 2}]")]
    [InlineData("{\"A\": 1, \"a\": 2}")]
    [InlineData("7")]
    public void A_key_used_once_per_object_is_read_whole(string text)
    {
        // Sibling and nested objects may share a key, and "A" and "a" count as two.
        var node = StrictJson.Parse(text);
        Assert.Equal(JsonNode.Parse(text)!.ToJsonString(), node!.ToJsonString());
    }

    [Theory]
    [InlineData("{\"a\": 1, \"a\": 1}")]
    [InlineData("{\"x\": {\"y\": {\"a\": 1, \"a\": 2}}}")]
    [InlineData("{\"list\": [1, {\"a\": 1, \"a\": 2}]}")]
    [InlineData("{\"a\": 1, \"\\u0061\": 2}")]
    [InlineData("{\"a\": 1,")]
    public void A_repeated_key_at_any_depth_is_refused_like_broken_text(string text)
    {
        // One case spells the second key as an escape for the letter a, so names must be compared
        // after decoding.
        Assert.ThrowsAny<JsonException>(() => StrictJson.Parse(text));
    }
}
