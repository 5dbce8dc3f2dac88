/*
 * Follows the button's label through Init and then through EXTRA_MISSION_PROGRESS_CHANGE events
 * raised on the shared dispatcher. Whether a mission is open when Init runs decides between the
 * plain "Extra" and a count towards the goal.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Home.Missions;
using Tallyfern.Game.Puzzle.Effects;
using Tallyfern.Game.Tests.Home.Missions;
using Tallyfern.Game.Tests.Puzzle.Fixtures;

namespace Tallyfern.Game.Tests.Puzzle.Effects;

/// <summary>The extra-words button's label with and without the extra-word mission.</summary>
public sealed class ExtraButtonTests : IDisposable
{
    private readonly PuzzleTestHost _puzzle = new();
    private readonly ExtraButton _button;

    public ExtraButtonTests()
    {
        var go = new GameObject("ExtraButton", rect: true);
        go.AddComponent<Canvas>();
        _button = go.AddComponent<ExtraButton>();
        _button.extraText = go.AddComponent<Text>();
    }

    public void Dispose() => _puzzle.Dispose();

    private void Progress(int delta)
    {
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.EXTRA_MISSION_PROGRESS_CHANGE, delta);
        // Runs just past the second the label waits before it changes; reading it sooner would see
        // the old text.
        _puzzle.Host.RunFor(1.1f);
    }

    [Fact]
    public void WithoutTheMissionTheButtonSaysExtraAndIgnoresProgress()
    {
        _button.Init();
        Progress(3);
        Assert.Equal("Extra", _button.extraText!.Content);
        Assert.Equal(0, _button.progress);
    }

    /// <summary>
    /// The mission starts at 3 of 10, so a find of 2 gives "5/10". Changes of 0 and -1 leave the
    /// label alone, and 8 would make 11, past the goal.
    /// </summary>
    [Theory]
    [InlineData(2, "5/10")]
    [InlineData(0, "3/10")]
    [InlineData(-1, "3/10")]
    // Past the goal the count adds up, the label keeps what it showed.
    [InlineData(8, "3/10")]
    public void TheMissionProgressShowsASecondAfterEachFind(int delta, string shown)
    {
        // The configuration and the open mission have to be in place before Init, which already
        // writes "3/10".
        _puzzle.RemoteConfig = MissionRig.SwitchOn;
        MissionRig.Open(MissionRig.Start(), ExtraWordMission.ID, progress: 3);
        _button.Init();
        Assert.Equal("3/10", _button.extraText!.Content);
        Progress(delta);
        Assert.Equal(shown, _button.extraText.Content);
    }
}
