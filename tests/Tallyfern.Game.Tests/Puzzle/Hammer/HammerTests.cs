/*
 * Plays whole hammer uses on a pan fixture, with listeners in the constructor taking the
 * controller's role. A touched tile raises HAMMER_LOCK_TARGET, whose listener hides the select
 * view and then starts the beat; USE_HAMMER_COMPLETE applies the strike to the pan;
 * IS_HAMMER_HINT_OVER_PAN_REC counts the finished use. The lists record each event, so tests can
 * compare what was chosen, struck and revealed. Time moves only when a test steps the host.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Puzzle.Hammer;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Tests.Puzzle.Pan;
using HammerProp = Tallyfern.Game.Puzzle.Hammer.Hammer;

namespace Tallyfern.Game.Tests.Puzzle.Hammer;

/// <summary>
/// One hammer use played through the pan: choose, touch a tile, fly, strike, come back. The test stands in for the
/// main controller with the few lines that tie the hammer's events to the strike.
/// </summary>
public sealed class HammerTests : IDisposable
{
    private readonly PanFixture _f = new();
    private readonly HammerProp _hammer;
    private readonly List<LetterBox> _locked = new();
    private readonly List<(LetterBox Box, bool Frozen)> _struck = new();
    private readonly List<HammerStrike.Outcome> _outcomes = new();
    private readonly List<LetterBox> _revealed = new();
    /// <summary>
    /// Tests wait on this count rather than on a fixed time to know that a hammer use has ended.
    /// </summary>
    private int _over;

    public HammerTests()
    {
        _hammer = HammerTemplate.Build(_f.Canvas.Transform, new Vector2(400f, -120f));
        var d = AppGlobals.EventDispatcher;
        d.AddEventListener(AppEventNames.HAMMER_LOCK_TARGET, e =>
        {
            _locked.Add(e);
            // The beat starts from the callback of the hide animation, not beside it, and the
            // frozen and removable states are read at that moment, before the strike can change
            // them.
            _hammer.HideSelectViewAnim(() => _hammer.Beat(e, e.IsFrozen, false, !_f.Pan.IsRemovableLetter(e), false));
        });
        d.AddEventListener(AppEventNames.USE_HAMMER_COMPLETE, e =>
        {
            _struck.Add((e.Box, e.Frozen));
            // The frozen flag comes from the event, so the outcome follows the tile's state as the
            // beat was given it.
            _outcomes.Add(HammerStrike.Apply(_f.Pan, e.Box, e.Frozen));
        });
        d.AddEventListener(AppEventNames.SHOW_HAMMER_HINT, e => _revealed.Add(e));
        d.AddEventListener(AppEventNames.IS_HAMMER_HINT_OVER_PAN_REC, _ => _over++);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Offers every pan tile as a target, with no callback.
    /// </summary>
    private void Choose() => _hammer.ShowSelectViewAnim(_f.Pan.letterBoxes.Select(b => b.GameObject).ToList(), null, false);

    [Fact]
    public void StrikingAChainedTileFreesItAndTheNextSwipeUsesIt()
    {
        _f.Answers.Add(new PanAnswerState("NOT", false));
        _f.Play(PanFixture.Level("NOTE", frozen: "E"));
        var chained = _f.Tile('E');
        Choose();
        Assert.True(_f.Pan.recognizer!.IsHammerSelecting);

        _f.Host.Click(_f.PointOf(chained));
        // A second touch right after the first must not choose another tile; the locked list below
        // still holds the chained one alone.
        _f.Host.Click(_f.PointOf(_f.Tile('N')));
        Assert.Equal(new[] { chained }, _locked);
        Assert.True(_f.Host.RunUntil(() => _over == 1, 3f));

        Assert.Equal((chained, true), Assert.Single(_struck));
        Assert.Equal(HammerStrike.Outcome.ChainBroken, _outcomes.Single());
        Assert.False(chained.IsFrozen);
        Assert.Equal("E", _f.Progress.unfrozenLetters);
        Assert.False(_hammer.hammerBody!.GameObject.ActiveSelf);
        // The tile was raised for choosing and must be back in its normal drawing order once the
        // use is over.
        Assert.False(SortingLift.IsLifted(chained.GameObject));
        _f.Host.RunFor(0.5f);
        // Drops anything recorded during the hammer use, so that Single sees just the swipe that
        // follows.
        _f.Swipes.Clear();
        _f.Swipe("NOTE");
        Assert.Equal("NOTE", _f.Swipes.Single().Word);
        Assert.DoesNotContain(_f.Puzzle.LogLines.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void StrikingAnOrdinaryTileAsksTheBoardToRevealItsLetterAndTheOthersHop()
    {
        _f.Play(PanFixture.Level("FERN"));
        var e = _f.Tile('E');
        var f = _f.Tile('F');
        Choose();
        _f.Host.Click(_f.PointOf(e));
        Assert.True(_f.Host.RunUntil(() => _struck.Count == 1, 2f));
        Assert.Equal(new[] { e }, _revealed);
        // The hop is visible one step after the strike: another tile is already above scale 1
        // while the struck one stays at 1.
        _f.Host.Step();
        Assert.True(f.Transform.LocalScale.X > 1f, "the other tiles did not hop");
        Assert.Equal(1f, e.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void ASecondStrikeWhileTheHammerIsStillOutIsIgnored()
    {
        _f.Play(PanFixture.Level("FERN"));
        _hammer.Beat(_f.Tile('F'), false, false, true, false);
        // The first beat is still under way, so this one has to be dropped and not queued;
        // otherwise R would show up as a second strike.
        _hammer.Beat(_f.Tile('R'), false, false, true, false);
        Assert.True(_f.Host.RunUntil(() => _over == 1, 3f));
        Assert.Equal(_f.Tile('F'), Assert.Single(_struck).Box);
    }

    [Fact]
    public void TappingTheMaskCancelsAndEveryLiftedObjectIsDrawnAsBefore()
    {
        _f.Play(PanFixture.Level("FERN"));
        var plain = _f.Tile('F').GameObject;
        var button = new GameObject("HammerButton", rect: true);
        button.Transform.SetParent(_f.Canvas.Transform, false);
        // The button brings a canvas with settings of its own, while the plain tile has none. The
        // two need different undoing: restore the old values, or remove the added canvas.
        var own = button.AddComponent<Canvas>();
        own.OverrideSorting = true;
        own.SortingLayerName = "Default";
        own.SortingOrder = 7;
        int selectingOff = 0;
        // Counts only the events that switch selecting off, so a cancel reported twice would fail
        // the test.
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.HAMMER_SELECTING, ev => { if (!ev) selectingOff++; });

        _hammer.ShowSelectViewAnim(new List<GameObject> { plain, button }, null, false);
        _f.Host.RunFor(0.4f);
        Assert.Equal(HammerProp.TargetLayer, own.SortingLayerName);
        Assert.NotNull(plain.GetComponent<Canvas>());

        // Confirms that the point lies on the mask before clicking; a click on something else
        // would make the checks below meaningless.
        var hit = _f.Host.HitTest(new Vector2(540f, 1700f));
        Assert.True(hit?.Name == "Mask", $"the press lands on {hit?.Name ?? "nothing"}");
        _f.Host.Click(new Vector2(540f, 1700f));
        _f.Host.RunFor(0.4f);
        Assert.Equal(1, selectingOff);
        Assert.False(_f.Pan.recognizer!.IsHammerSelecting);
        Assert.Null(plain.GetComponent<Canvas>());
        Assert.True(own.OverrideSorting);
        Assert.Equal("Default", own.SortingLayerName);
        Assert.Equal(7, own.SortingOrder);
        Assert.Empty(_locked);
    }

    [Fact]
    public void TheTilesPulseThreeSecondsAfterTheViewOpensAndThenEveryFive()
    {
        _f.Play(PanFixture.Level("FERN"));
        Choose();
        // The clock reads 2.9, then 3.1, then 8.1 seconds, just before and after the first pulse
        // at 3 and just after the second at 8.
        _f.Host.RunFor(2.9f);
        Assert.Equal(0, _hammer.PulseRounds);
        _f.Host.RunFor(0.2f);
        Assert.Equal(1, _hammer.PulseRounds);
        _f.Host.RunFor(5f);
        Assert.Equal(2, _hammer.PulseRounds);
        _hammer.HideSelectViewAnim(null);
        // Six seconds are longer than the pulse interval, so a timer left running after the hide
        // would show up as a third round.
        _f.Host.RunFor(6f);
        Assert.Equal(2, _hammer.PulseRounds);
        Assert.All(_f.Pan.letterBoxes, b => Assert.Equal(1f, b.Transform.LocalScale.X, 3));
    }
}
