/*
 * Drives the pan through pointer input and checks what a swipe sends, shows and leaves behind. A
 * swipe starts on a tile, grows as the pointer reaches others, shrinks when it steps back, and
 * ends with OPERATION_ENDED, which the fixture records in Swipes as a word and its slots. Tests
 * that need to look in the middle of a swipe call Down, Move and Up themselves, as Drag also
 * releases. Since the letters are shuffled, tiles are found by letter or by slot, never by an
 * assumed place.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Tests.Puzzle.Pan;

/// <summary>Swipes across the real tile positions: the words and slots sent, stepping back, the line and the preview.</summary>
public sealed class PanSwipeTests : IDisposable
{
    private readonly PanFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData("FERNT", "FERN")]
    [InlineData("FERNT", "TEN")]
    [InlineData("FERNT", "NET")]
    [InlineData("STRANGE", "GRANTS")]
    [InlineData("LETTER", "TREE")]
    public void DraggingOverTilesSendsTheWordAndItsSlots(string letters, string word)
    {
        _f.Play(PanFixture.Level(letters));
        _f.Swipe(word);

        var (sent, slots) = Assert.Single(_f.Swipes);
        Assert.Equal(word, sent);
        Assert.Equal(word.Length, slots.Length);
        // The slots index letterBoxes, so reading the letters back through them must give the same
        // word. TREE on LETTER needs both E tiles, which the distinct check below would catch if
        // one were sent twice.
        Assert.Equal(word, string.Concat(slots.Select(s => _f.Pan.letterBoxes[s].Letter)));
        Assert.Equal(slots.Length, slots.Distinct().Count());
    }

    [Fact]
    public void ReturningToThePreviousTileTakesTheLastOneOff()
    {
        _f.Play(PanFixture.Level("FERNT"));
        var f = _f.Tile('F'); var e = _f.Tile('E'); var r = _f.Tile('R'); var n = _f.Tile('N');

        // After F, E, R the pointer goes back to E, the tile just before the last, which takes R
        // off. The path is then F, E and N makes it FEN.
        _f.Swipe(f, e, r, e, n);

        Assert.Equal("FEN", _f.Swipes.Single().Word);
        Assert.Equal(new[] { _f.SlotOf(f), _f.SlotOf(e), _f.SlotOf(n) }, _f.Swipes.Single().Slots);
    }

    [Fact]
    public void PassingBackOverAnEarlierTileDoesNothing()
    {
        _f.Play(PanFixture.Level("FERNT"));
        // F is two steps behind R, not the tile just before it, so reaching it again neither
        // shortens the path nor adds to it.
        _f.Swipe(_f.Tile('F'), _f.Tile('E'), _f.Tile('R'), _f.Tile('F'));
        Assert.Equal("FER", _f.Swipes.Single().Word);
    }

    [Fact]
    public void WhileSwipingThePreviewShowsTheLettersAndTheLineReachesThePointer()
    {
        _f.Play(PanFixture.Level("FERNT"));
        var host = _f.Host;
        var preview = WordPreview.instance!;
        // Pressed and moved by hand so the swipe is still open while the preview and the line are
        // read.
        host.Down(_f.PointOf(_f.Tile('T')));
        var to = _f.PointOf(_f.Tile('E'));
        var from = _f.PointOf(_f.Tile('T'));
        for (int i = 1; i <= 10; i++) host.Move(Vector2.Lerp(from, to, i / 10f));
        var beyond = to + new Vector2(0f, 200f);
        host.Move(beyond);

        Assert.Equal("TE", preview.GetText());
        Assert.True(preview.GetActive());
        // Two letters at 63 each plus 100 make a width of 226.
        Assert.Equal(63f * 2 + 100f, preview.previewItem!.RectTransform!.SizeDelta.X);
        Assert.True(_f.Tile('T').IsSelected && _f.Tile('E').IsSelected);
        var line = LineDrawer.instance!;
        Assert.True(line.PointCount > 2);
        // The last point in use is found through PointCount rather than the length of Points. It
        // is compared with the pointer in the line's own space, so the screen position is
        // converted first.
        var lineEnd = line.line!.Points[line.PointCount - 1];
        var pointerLocal = line.RectTransform!.InverseTransformPoint2(Screen.ScreenToWorld(beyond));
        Assert.True(Vector2.Distance(new Vector2(lineEnd.X, lineEnd.Y), pointerLocal) < 1f, "the line does not follow the pointer");

        host.Up();
        Assert.Equal("TE", _f.Swipes.Single().Word);
        // The word is sent on release, but the tiles get time to drop their selection before it is
        // checked.
        _f.Settle();
        Assert.DoesNotContain(_f.Pan.letterBoxes, b => b.IsSelected);
    }

    [Fact]
    public void AFastFlickAcrossATileStillPicksIt()
    {
        _f.Play(PanFixture.Level("FERNTA"));
        var host = _f.Host;
        // Slot order on the circle is the letter order here only by chance; go by position instead.
        var a = _f.Pan.letterBoxes[0];
        var b = _f.Pan.letterBoxes[1];
        var c = _f.Pan.letterBoxes[2];
        host.Down(_f.PointOf(a));
        // The only sample near the middle tile lies just past its centre, by 2% of the way from a
        // to b, and the next one is already on c. No samples fall between the tiles, unlike in a
        // slow drag.
        host.Move(_f.PointOf(b) + (_f.PointOf(b) - _f.PointOf(a)) * 0.02f);
        host.Move(_f.PointOf(c));
        host.Up();
        Assert.Equal(new[] { 0, 1, 2 }, _f.Swipes.Single().Slots);
    }

    [Fact]
    public void APressBesideEveryTileStartsNothing()
    {
        _f.Play(PanFixture.Level("FERNT"));
        var center = HeadlessHost.ScreenPointOf(_f.Pan.centerPoint!.GameObject);
        // Both ends lie in the empty middle of the circle, so the press touches no tile and no
        // swipe may open.
        _f.Host.Drag(center, center + new Vector2(20f, 0f));
        Assert.Empty(_f.Swipes);
    }

    [Fact]
    public void ThirdTapInARowBringsTheSwipeTipOnce()
    {
        _f.Play(PanFixture.Level("FERNT"));
        // Answers in place of the board: a word of two or more letters counts as recognised, so
        // the single N of each tap is always reported as not recognised.
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.OPERATION_ENDED,
            e => AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.RECOGNIZE_STATE_CHANGED, e.Word.Length >= 2));
        var tips = 0;
        var recognizer = _f.Pan.recognizer!;
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(0, tips);
            _f.Host.Click(_f.PointOf(_f.Tile('N')));
            // The counter falling back to 0 is taken as the sign that the tip came. The check at
            // the top of the loop makes sure this does not happen after the first or second tap.
            if (recognizer.tapCounter.count == 0) tips++;
        }
        Assert.Equal(1, tips);
        Assert.Equal(3, _f.Swipes.Count);
        Assert.All(_f.Swipes, s => Assert.Equal("N", s.Word));
    }

    [Fact]
    public void ADialogOpeningMidSwipeCancelsIt()
    {
        _f.Play(PanFixture.Level("FERNT"));
        int canceled = 0;
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.OPERATION_CANCELED, () => canceled++);
        _f.Host.Down(_f.PointOf(_f.Tile('F')));
        _f.Host.Move(_f.PointOf(_f.Tile('E')));
        // The swipe is cancelled with the pointer still down. The move and release that follow
        // must neither resume it nor send a word, and the cancel is announced once.
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.REQUEST_CANCEL_OPERATION);
        _f.Host.Move(_f.PointOf(_f.Tile('R')));
        _f.Host.Up();
        Assert.Equal(1, canceled);
        Assert.Empty(_f.Swipes);
    }

    [Fact]
    public void WhileShufflingTouchesAreIgnoredAndEveryShuffleEndsWithMoveCompleted()
    {
        _f.Play(PanFixture.Level("FERNT"));
        int moved = 0;
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.MOVE_COMPLETED, () => moved++);
        var before = _f.Pan.indexes.ToList();
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.REQUEST_SHUFFLE);
        // True straight after the dispatch, without a frame run in between, so there is no moment
        // when a touch could slip in.
        Assert.True(_f.Pan.IsShuffling);
        _f.Host.Drag(_f.PointOf(_f.Pan.letterBoxes[0]), _f.PointOf(_f.Pan.letterBoxes[1]));
        Assert.Empty(_f.Swipes);
        Assert.True(_f.Host.RunUntil(() => moved == 1, 2f));
        Assert.False(_f.Pan.IsShuffling);
        Assert.NotEqual(before, _f.Pan.indexes);
        // The new order is saved as well, so the level comes back as the player last saw it.
        Assert.Equal(_f.Pan.indexes, _f.Stored[1]);
        _f.Swipe("TEN");
        Assert.Equal("TEN", _f.Swipes.Single().Word);
    }

    [Fact]
    public void HoldingASwipeAndMovingThePointerAllocatesNothingPerFrame()
    {
        _f.Play(PanFixture.Level("FERNT"));
        var host = _f.Host;
        // Leaves drawing out of the frames, so that its allocations do not count against the
        // swipe.
        host.DrawFrames = false;
        var e = _f.PointOf(_f.Tile('E'));
        host.Down(_f.PointOf(_f.Tile('F')));
        host.Move(e);
        // The pan's centre is out of every tile's circle whatever the shuffled order: the line follows, the path stays.
        var side = HeadlessHost.ScreenPointOf(_f.Pan.centerPoint!.GameObject);
        // Moves the pointer through ten heights, 0 to 54 units above the centre, one move per
        // frame. It changes position on every move, so the line has to be updated each time, yet
        // it stays well inside the ring of tiles.
        void Wiggle(int frames)
        {
            for (int i = 0; i < frames; i++) host.Move(side + new Vector2(0f, (i % 10) * 6f));
        }
        // Warm up well past the runtime's tier-up of the hot methods, whose bookkeeping can allocate on this thread.
        Wiggle(240);
        // A per-frame allocation shows in every window; one-off work landing on this thread (a background load's
        // completion, the periodic save) shows in one. So the quietest of three windows must be clean.
        long allocated = long.MaxValue;
        // Ends early once a window has allocated nothing, since the minimum cannot get lower.
        for (int window = 0; window < 3 && allocated != 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Wiggle(60);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        host.Up();
        // The path must still be F, E after all the wiggling; otherwise the windows would have
        // measured tiles being picked as well.
        Assert.Equal("FE", _f.Swipes.Single().Word);
        Assert.True(allocated == 0, $"{allocated} bytes allocated in each of three 60-frame windows of a held swipe");
    }

    [Theory]
    [InlineData("FERNTA")]
    [InlineData("STRANGER")]
    public void FollowingTheRingPicksEveryTileInTurn(string letters)
    {
        _f.Play(PanFixture.Level(letters));
        var center = HeadlessHost.ScreenPointOf(_f.Pan.centerPoint!.GameObject);
        float radius = _f.Pan.Radius;
        int n = letters.Length;
        // Slot k sits at 90° + k·360°/n; walk the arc through the first four slots.
        var arc = Enumerable.Range(0, 3 * 12 + 1)
            .Select(i => (90f + i * (360f / n) / 12f) * MathF.PI / 180f)
            .Select(a => center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius)
            .ToArray();
        // Three gaps of 12 steps make 37 points. Six letters give 5° a step from 90° to 270°,
        // eight give 3.75° up to 225°. The radius is added to a screen point as it is, which
        // relies on pan units and screen units matching. The expected slots hold for any shuffled
        // order, because the route follows positions.
        _f.Host.Drag(arc);
        Assert.Equal(new[] { 0, 1, 2, 3 }, _f.Swipes.Single().Slots);
    }
}
