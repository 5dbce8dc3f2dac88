/*
 * Drives the swipe hint over a pan dealt the letters of TEA and checks when it starts, how many
 * strokes it draws and what is left when it ends. The constructor deals the level, builds the hint
 * on that pan's canvas and steps one frame before a test touches it. A test then calls Show with a
 * context from the helper, runs the host forward and reads Strokes, CurrentWord and the drawn
 * line.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Puzzle.Tutorials;
using Tallyfern.Game.Tests.Puzzle.Pan;

namespace Tallyfern.Game.Tests.Puzzle.Tutorials;

/// <summary>The swipe hint over a real pan: strokes, loops, start delays and repeated shows.</summary>
public sealed class SwipeHintTests : IDisposable
{
    private readonly PanFixture _pan = new();
    private readonly SwipeToFormAWord _hint;

    public SwipeHintTests()
    {
        _pan.Play(PanFixture.Level("TEA", answers: ["TEA", "EAT", "ATE"]));
        _hint = SwipeToFormAWordTemplate.Build(_pan.Canvas);
        _pan.Host.Step();
    }

    public void Dispose() => _pan.Dispose();

    /// <summary>
    /// Hands the hint the pan's own tile lookup, so a word resolves to real tiles. Zero loops means
    /// repeating until Done is called.
    /// </summary>
    private SwipeGuideContext Context(string word, int loops, float delay = SwipeGuideContext.DefaultDelay) =>
        new() { word = word, loops = loops, delay = delay, GetLetterBoxesWithWord = _pan.Pan.GetLetterBoxesWithWord };

    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, -1)]
    public void AHintEndsAfterItsLoopsOrRepeatsUntilDone(int loops, int endsAfter)
    {
        _hint.Show(Context("EAT", loops, 0f));
        Assert.True(_hint.hand!.GameObject.ActiveInHierarchy || !_hint.IsPlaying);
        _pan.Host.RunFor(8f);

        // An endsAfter of -1 marks the endless case, which must be stopped by hand; with two loops
        // the hint has drawn exactly 2 strokes and hidden itself well within the 8 seconds.
        if (endsAfter > 0)
        {
            Assert.Equal(endsAfter, _hint.Strokes);
            Assert.Null(_hint.CurrentWord);
            Assert.False(_hint.content!.ActiveSelf);
            return;
        }
        Assert.True(_hint.Strokes >= 3, $"Only {_hint.Strokes} strokes in 8 s.");
        Assert.Equal("EAT", _hint.CurrentWord);
        _hint.Done();
        Assert.Null(_hint.CurrentWord);
        Assert.False(_hint.content!.ActiveSelf);
        Assert.Equal(0, LineDrawerPoints());
    }

    [Fact]
    public void A_HintLoopingStrokeAfterStrokeAllocatesNothingAFrame()
    {
        _hint.Show(Context("EAT", 0, 0f));
        // Three seconds of warm-up keep the first show's one-time allocations out of the measured
        // windows.
        _pan.Host.RunFor(3f);
        int strokes = _hint.Strokes;
        // The quietest of three windows, each long enough for a stroke to start in it: the game's save every five
        // seconds falls in two of them at most, and allocates for the save.
        long quietest = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            _pan.Host.RunFor(2.5f);
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, quietest);
        Assert.True(_hint.Strokes >= strokes + 3, $"{_hint.Strokes - strokes} strokes in 7.5 s.");
    }

    [Fact]
    public void TheHandDrawsThePansLineFromTheFirstTileOfTheWord()
    {
        _hint.Show(Context("ATE", 0, 0f));
        // At 0.35 seconds the line has begun but the hand is still close to the tile it started
        // from.
        _pan.Host.RunFor(0.35f);
        Assert.True(_hint.IsPlaying);
        Assert.True(LineDrawerPoints() > 1);
        var first = _pan.Tile('A').Transform.Position;
        var hand = _hint.hand!.Transform.Position;
        Assert.True(System.Numerics.Vector2.Distance(new(first.X, first.Y), new(hand.X, hand.Y)) < 2f, "The hand is nowhere near the word's first tile.");
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0f, false)]
    public void ANonZeroDelayStartsAfterThreeQuartersOfASecond(float delay, bool waits)
    {
        // The delay's size is not the wait: 0.1 would be over by the check at 0.5 seconds, yet the
        // word only appears by 0.9, after the 0.75 mark.
        _hint.Show(Context("TEA", 0, delay));
        _pan.Host.RunFor(0.5f);
        Assert.Equal(waits ? null : "TEA", _hint.CurrentWord);
        _pan.Host.RunFor(0.4f);
        Assert.Equal("TEA", _hint.CurrentWord);
    }

    [Fact]
    public void ASecondShowOfTheRunningWordChangesNothingButAfterDoneItStartsAgain()
    {
        _hint.Show(Context("TEA", 0, 0f));
        _pan.Host.RunFor(2.5f);
        int strokes = _hint.Strokes;
        Assert.True(strokes >= 1);
        // Lower case counts as the same word, so the running hint keeps its stroke count.
        _hint.Show(Context("tea", 0, 0f));
        Assert.Equal(strokes, _hint.Strokes);

        _hint.Done();
        _pan.Host.RunFor(0.3f);
        _hint.Show(Context("TEA", 0, 0f));
        // A fresh start resets the count to zero, which tells it apart from the ignored show
        // above.
        Assert.Equal(0, _hint.Strokes);
        Assert.Equal("TEA", _hint.CurrentWord);
    }

    [Fact]
    public void AWordThePanCannotSpellShowsNoHint()
    {
        // The tiles are T, E and A, so O and P have no box.
        _hint.Show(Context("TOP", 0, 0f));
        _pan.Host.RunFor(1f);
        Assert.Null(_hint.CurrentWord);
        Assert.False(_hint.IsPlaying);
        Assert.False(_hint.content!.ActiveSelf);
    }

    /// <summary>
    /// With no line drawer there is no line, which counts as zero points.
    /// </summary>
    private static int LineDrawerPoints() => LineDrawer.instance?.PointCount ?? 0;
}
