/*
 * Runs a FirstLevelGuide between two events on the shared dispatcher: a test raises
 * OPERATION_ENDED with a swiped word, and a listener records what comes out as CHECK_ANSWER. The
 * test host is a field, so it exists before the constructor adds the listener and builds the
 * relay. Hints the relay asks for land in a second list.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Tests.Puzzle.Fixtures;

namespace Tallyfern.Game.Tests.Puzzle.Controllers;

/// <summary>The relay between the pan and the board: what reaches the board as "checkAnswer", in and out of the tutorial.</summary>
public sealed class WordRelayTests : IDisposable
{
    private readonly PuzzleTestHost _host = new();
    private readonly List<(string Word, int[] Slots)> _checked = new();
    private readonly List<string> _hints = new();
    private readonly FirstLevelGuide _relay;

    public WordRelayTests()
    {
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.CHECK_ANSWER, e => _checked.Add((e.Word, e.Indexes)));
        _relay = new GameObject("FirstLevelGuide").AddComponent<FirstLevelGuide>();
        _relay.ShowGuideHint = (asked, _) => _hints.Add(asked);
        _host.Host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Without a guide word the swipe passes as it is. With "ARE", a swiped "are" matches despite
    /// its case and keeps it, while "EAR" goes out as an empty word with its slots intact and asks
    /// for the hint once.
    /// </summary>
    [Theory]
    [InlineData(null, "EAR", "EAR", false)]
    [InlineData("ARE", "are", "are", false)]
    [InlineData("ARE", "EAR", "", true)]
    public void EverySwipeReachesTheBoardAndAWrongOneDuringTheTutorialReachesItEmpty(string? guideWord, string swiped, string relayed, bool hintAgain)
    {
        _relay.guideWord = guideWord;
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.OPERATION_ENDED, new SwipedWord(swiped, new[] { 2, 0, 1 }));

        var (word, slots) = Assert.Single(_checked);
        Assert.Equal(relayed, word);
        Assert.Equal(new[] { 2, 0, 1 }, slots);
        Assert.Equal(hintAgain, _hints.Count == 1);
    }

    [Fact]
    public void TheRelayStopsWithItsObject()
    {
        GameObject.Destroy(_relay.GameObject);
        // The destruction gets a frame to take effect before the swipe is raised.
        _host.Host.Step();
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.OPERATION_ENDED, new SwipedWord("TEA", new[] { 0, 1, 2 }));
        Assert.Empty(_checked);
    }
}
