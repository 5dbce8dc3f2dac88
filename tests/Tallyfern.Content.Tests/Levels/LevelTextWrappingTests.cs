/*
 * Wraps short JSON samples and checks that the result differs from its source, survives being
 * saved as UTF-8 and unwraps to the same text even with whitespace around it. Fixed two-character
 * samples pin down the byte layout, and empty text or text with an é must be refused.
 */
using System.Text;
using Tallyfern.Content.Levels;

namespace Tallyfern.Content.Tests.Levels;

public sealed class LevelTextWrappingTests
{
    [Theory]
    [InlineData("[]")]
    [InlineData("[1]")]
    [InlineData("[{\"id\":1,\"letters\":\"TAE\"}]")]
    [InlineData("{\"a\":\" spaced \\n text \"}")]
    public void Wrapped_text_reads_back_unchanged_after_a_trip_through_a_utf8_file(string json)
    {
        var wrapped = LevelTextWrapping.Wrap(json);
        // Encoding turns an unpaired surrogate into U+FFFD, so the comparisons below fail if Wrap
        // ever produces one.
        var saved = Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(wrapped));

        Assert.Equal(json, LevelTextWrapping.Unwrap(saved));
        Assert.Equal(json, LevelTextWrapping.Unwrap("  " + saved + "\n"));
        Assert.NotEqual(json, wrapped);
    }

    [Fact]
    public void Unwrapping_drops_one_byte_after_a_leading_0x01_and_two_bytes_otherwise()
    {
        // "[1]" behind 0x01 is 01 5B 31 5D: the characters U+5B01 and U+5D31.
        Assert.Equal("[1]", LevelTextWrapping.Unwrap("\u5B01\u5D31"));
        // "[]" behind two other bytes is 02 03 5B 5D.
        Assert.Equal("[]", LevelTextWrapping.Unwrap("\u0302\u5D5B"));
        Assert.Equal("", LevelTextWrapping.Unwrap("   "));
    }

    [Theory]
    [InlineData("[\"caf\u00e9\"]")]
    [InlineData("")]
    public void Text_that_could_not_survive_the_wrapping_is_refused(string json) =>
        Assert.Throws<ArgumentException>(() => LevelTextWrapping.Wrap(json));
}
