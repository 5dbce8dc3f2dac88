/*
 * Checks the parsing and the validation of the Pic2Word and Lenovo level files. Parse throws on
 * text of the wrong shape, while Problem takes a parsed level and returns null if it can be played
 * or a message saying why not. The loader is tested with a path that does not exist, where it must
 * report failure without throwing.
 */
using System.Text.Json;
using Tallyfern.Game.MiniGames.Lenovo;
using Tallyfern.Game.MiniGames.Pic2Word;

namespace Tallyfern.Game.Tests.MiniGames.Picture;

/// <summary>The picture games' level files refuse what could never be played, by name, and text that is no level file.</summary>
public sealed class PictureLevelFileTests
{
    /// <summary>
    /// A null problem marks the playable level. The other rows each break one rule and give a part
    /// of the message that must name it.
    /// </summary>
    [Theory]
    [InlineData("""{"items":[{"images":["dog"],"word":"DOG"},{"images":["sun"],"word":"SUN"}]}""", null)]
    [InlineData("""{"items":[{"images":["dog"],"word":"DOG"}]}""", "1 items")]
    [InlineData("""{"items":[{"images":["dog"],"word":"DOG"},{"images":["dog_face"],"word":"DOG"}]}""", "stands twice")]
    [InlineData("""{"items":[{"images":[],"word":"DOG"},{"images":["sun"],"word":"SUN"}]}""", "no picture")]
    [InlineData("""{"items":[{"images":["dog"],"word":""},{"images":["sun"],"word":"SUN"}]}""", "no word")]
    public void A_pic2word_level_needs_two_or_three_distinct_words_with_pictures(string level, string? problem)
    {
        // The row holds a single level, so it is wrapped in a levels list to go through the same
        // parser as a whole file.
        var parsed = Pic2WordLevelFile.Parse("""{"levels":[""" + level + "]}").levels[0];
        var found = Pic2WordLevelFile.Problem(parsed);
        if (problem is null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }

    /// <summary>
    /// Places and pieces are counted for each image: two places for "w" with one piece give "2
    /// places and 1 pieces". A piece with unDrag 1 does not count, since the player could never
    /// bring it to its place. The last row lacks both its word and its piece, and the message must
    /// still name the word.
    /// </summary>
    [Theory]
    [InlineData("""{"word":"CAR","pieces":[{"image":"w","x":0,"y":0,"rotation":0,"scale":1,"unDrag":0}],"answers":[{"image":"w","x":0,"y":0,"rotation":0,"scale":1,"unDrag":0}]}""", null)]
    [InlineData("""{"word":"CAR","pieces":[{"image":"w","x":0,"y":0,"rotation":0,"scale":1,"unDrag":1}],"answers":[{"image":"w","x":0,"y":0,"rotation":0,"scale":1,"unDrag":0}]}""", "can be picked up")]
    [InlineData("""{"word":"CAR","pieces":[{"image":"w","x":0,"y":0,"rotation":0,"scale":1,"unDrag":0}],"answers":[{"image":"w"},{"image":"w"}]}""", "2 places and 1 pieces")]
    [InlineData("""{"word":"CAR","pieces":[],"answers":[]}""", "no answer")]
    [InlineData("""{"word":"","pieces":[],"answers":[{"image":"w"}]}""", "no word")]
    public void A_lenovo_level_needs_a_piece_that_can_be_picked_up_for_every_place(string level, string? problem)
    {
        var parsed = LenovoLevelFile.Parse("""{"levels":[""" + level + "]}").levels[0];
        var found = LenovoLevelFile.Problem(parsed);
        if (problem is null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }

    [Fact]
    public void A_missing_level_file_fails_by_name_and_gives_no_level()
    {
        using var host = new Tallyfern.Engine.HeadlessHost();
        var log = new Tallyfern.Engine.MemoryLogSink();
        // The sink joins a log shared by the whole process, so the finally block removes it even
        // when an assertion fails; otherwise it would go on collecting lines from later tests.
        Tallyfern.Engine.Log.AddFlowSink(log);
        try
        {
            var loader = new Pic2WordLevelLoader("Misc/no_such_levels");
            loader.LoadLevels();
            Assert.True(loader.Failed);
            Assert.Null(loader.GetNextLevel());
            Assert.Contains(log.Lines, l => l.Level == Tallyfern.Engine.LogLevel.Error && l.Message.Contains("Misc/no_such_levels"));
        }
        finally { Tallyfern.Engine.Log.RemoveFlowSink(log); }
    }

    /// <summary>
    /// The rows are an array where an object is needed, a number where the list of levels is
    /// needed, and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("[1,2]")]
    [InlineData("{\"levels\":7}")]
    [InlineData("not json")]
    public void Text_that_is_no_level_file_is_refused(string text)
    {
        // ThrowsAny also accepts derived types, which matters because System.Text.Json throws a
        // subclass of JsonException for malformed text.
        Assert.ThrowsAny<JsonException>(() => Pic2WordLevelFile.Parse(text));
        Assert.ThrowsAny<JsonException>(() => LenovoLevelFile.Parse(text));
    }
}
