/*
 * Checks how the pan lays out its tiles: slot positions, the letter order kept per level,
 * shuffles, and letters it cannot draw. Most tests put a level on a fresh PanFixture with Play,
 * which returns once the pan has said it is ready, and then read the pan's indexes, letterBoxes
 * and Radius. The fixture's Stored dictionary plays the saved orders, keyed by level id, so a test
 * can plant an order before Play or read back what the pan wrote. The shuffle rule itself is also
 * called directly, without a level.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using PanZone = Tallyfern.Game.Puzzle.Pan.Pan;

namespace Tallyfern.Game.Tests.Puzzle.Pan;

/// <summary>The circle, the letter order kept per level, shuffles, and letters the pan cannot draw.</summary>
public sealed class PanLayoutTests : IDisposable
{
    private readonly PanFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData("FERNT", 260f)]
    [InlineData("FERNTA", 280f)]
    public void SlotsGoAnticlockwiseFromTheTop(string letters, float radius)
    {
        _f.Play(PanFixture.Level(letters, guideLevel: true));
        var slots = _f.Pan.letterAnchoredPositions;
        Assert.Equal(radius, _f.Pan.Radius);
        Assert.Equal(0f, slots[0].X, 3);
        Assert.Equal(radius, slots[0].Y, 3);
        // One slot's share of the circle in radians, added to 90° for slot 1. Five letters give
        // 72°, so slot 1 sits at 162°, about (-247, 80) on a radius of 260: left of the top, which
        // is what makes the order anticlockwise.
        float step = 360f / letters.Length * MathF.PI / 180f;
        Assert.Equal(radius * MathF.Cos(MathF.PI / 2 + step), slots[1].X, 3);
        Assert.Equal(radius * MathF.Sin(MathF.PI / 2 + step), slots[1].Y, 3);
        // A guide level shows its letters in level order, tile k at slot k.
        Assert.Equal(letters, string.Concat(_f.Pan.letterBoxes.Select(b => b.Letter)));
        // A guide level's order is fixed, so nothing may be written to the stored orders.
        Assert.Empty(_f.Stored);
    }

    [Fact]
    public void ALevelComesBackInTheOrderLastSeen()
    {
        var level = PanFixture.Level("STRANGE");
        _f.Play(level);
        var first = _f.Pan.indexes.ToList();
        // The key 1 is the id PanFixture.Level gives its levels. The chosen order has to be stored
        // by the time the pan is ready, as the rebuild below must find it again.
        Assert.Equal(first, _f.Stored[1]);

        _f.Pan.UpdateLetters(false, true);
        Assert.Equal(first, _f.Pan.indexes);
    }

    [Theory]
    [InlineData(new[] { 0, 1 })]                 // too short: the decoys are gone since
    [InlineData(new[] { 0, 0, 1, 2, 3, 4, 5 })]  // a hand-edited record naming a letter twice
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 9 })]  // a letter the level does not have
    public void AStoredOrderThatDoesNotFitIsReplacedAndStored(int[] stored)
    {
        // Planted before Play, because the pan asks for the stored order while it takes the level.
        // STRANGE has seven letters, so only a permutation of 0 to 6 fits; the last two cases have
        // the right count and fail on their contents alone.
        _f.Stored[1] = stored.ToList();
        _f.Play(PanFixture.Level("STRANGE"));
        var order = _f.Pan.indexes;
        Assert.Equal(Enumerable.Range(0, 7), order.OrderBy(i => i));
        Assert.Equal(order, _f.Stored[1]);
    }

    [Fact]
    public void RebuildingWithTheSameCountKeepsTheTilesAndANewCountReplacesThem()
    {
        _f.Play(PanFixture.Level("FERNT"));
        var tiles = _f.Pan.letterBoxes.ToList();
        // Five tiles are still needed, so the same LetterBox objects must stay in the same list
        // positions. The sixth letter further down changes the count and with it the radius, from
        // 260 to 280.
        _f.Pan.UpdateLetters(true, false);
        Assert.Equal(tiles, _f.Pan.letterBoxes);

        _f.Play(PanFixture.Level("FERNTA"));
        Assert.Equal(6, _f.Pan.letterBoxes.Count);
        Assert.Equal(280f, _f.Pan.Radius);
    }

    [Fact]
    public void AThousandShufflesInOneFrameAllEndAndEachDiffersFromTheOneBefore()
    {
        var order = new List<int> { 0, 1, 2, 3, 4 };
        for (int i = 0; i < 1000; i++)
        {
            // Each result becomes the next input, so a repeat of the order just before fails at
            // once. Sorting both lists shows that no index is lost or doubled.
            var next = PanZone.GetShuffleWord(order);
            Assert.NotEqual(order, next);
            Assert.Equal(order.OrderBy(x => x), next.OrderBy(x => x));
            order = next;
        }
        var pair = new List<int> { 0, 1 };
        for (int i = 0; i < 200; i++)
        {
            // Two indexes have only one other order, so every call has to swap them: 0,1 then 1,0
            // then 0,1. A shuffle that may return its input fails here soonest.
            var next = PanZone.GetShuffleWord(pair);
            Assert.NotEqual(pair, next);
            pair = next;
        }
    }

    [Fact]
    public void APanOfOneTileShufflesAndComesBack()
    {
        // One index has no different order, so the rule of never repeating the input has to give
        // way here and the call must still return.
        Assert.Equal(new[] { 0 }, PanZone.GetShuffleWord(new List<int> { 0 }));
        Assert.Empty(PanZone.GetShuffleWord(new List<int>()));

        int moved = 0;
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.MOVE_COMPLETED, () => moved++);
        _f.Play(PanFixture.Level("A"));
        // The order cannot change with one tile, yet MOVE_COMPLETED must still come, since it
        // marks the end of the shuffle.
        _f.Pan.OnShuffleClicked();
        Assert.True(_f.Host.RunUntil(() => moved == 1, 2f), "the shuffle of one tile never ended");
        Assert.Equal("A", _f.Pan.letterBoxes.Single().Letter);
    }

    [Theory]
    [InlineData("É")]
    [InlineData("1")]
    [InlineData("ı")]
    public void ALetterOutsideAToZShowsTheHiddenGlyphAndIsLogged(string odd)
    {
        _f.Play(PanFixture.Level("AB" + odd));
        var tile = _f.Pan.letterBoxes.Single(b => b.Letter == odd);
        Assert.Equal(Alphabet.HiddenGlyph, tile.alphabet!.ShownGlyph);
        Assert.True(tile.alphabet.isHidden);
        Assert.True(_f.Puzzle.LogLines.Contains("not a letter A-Z", LogLevel.Error));
        // One letter that cannot be drawn must not spoil its neighbours.
        Assert.Equal("B", _f.Pan.letterBoxes.Single(b => b.Letter == "B").alphabet!.ShownGlyph);
    }

    [Fact]
    public void WordPreviewSkipsSlotsAndLettersOutsideThePan()
    {
        _f.Play(PanFixture.Level("FERNT", guideLevel: true));
        // The guide level puts F, E, R, N, T at slots 0 to 4, so 0 gives F and 3 gives N, while -1
        // and 12 lie outside the pan and add nothing.
        Assert.Equal("FN", _f.Pan.PreviewText(new[] { 0, -1, 3, 12 }));
    }

    [Fact]
    public void TilesSpellingAWordAreTakenOnceEach()
    {
        _f.Play(PanFixture.Level("LETTER"));
        // Lower case finds the upper-case tiles, and the two Ts must come from different tiles. In
        // LLR below, the second L finds no free tile and is left out, which leaves two.
        var two = _f.Pan.GetLetterBoxesWithWord("tet");
        Assert.Equal(3, two.Count);
        Assert.Equal(3, two.Distinct().Count());
        Assert.Single(_f.Pan.GetLetterBoxesWithWord("L"));
        Assert.Equal(2, _f.Pan.GetLetterBoxesWithWord("LLR").Count);
    }

    [Fact]
    public void TheWrongWordShakesOnlyTheSwipedTilesAndTheEndOfLevelHidesThemAll()
    {
        _f.Play(PanFixture.Level("FERNT"));
        _f.Swipe("FEN");
        var selected = _f.Pan.GetSelectedLetterBoxes();
        Assert.Equal("FEN", string.Concat(selected.Select(b => b.Letter)));
        // The slots in this event name only slot 0, while the tiles expected to shake are the
        // three still selected from the swipe.
        AppGlobals.EventDispatcher.DispatchEventWith(
            AppEventNames.CHECK_ANSWER_FAILED, new SwipedWord("FEN", new[] { 0 }));
        // Stops in the middle of the shake, while the tiles are still turned.
        _f.Host.RunFor(0.15f);
        Assert.All(selected, b => Assert.NotEqual(0f, b.Transform.LocalEulerAngles.Z));
        Assert.Equal(0f, _f.Tile('R').Transform.LocalEulerAngles.Z);

        bool finished = false;
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.GAME_DID_FINISH, () => finished = true);
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.GAME_WILL_FINISH, 0);
        Assert.True(_f.Host.RunUntil(() => finished, 3f));
        Assert.All(_f.Pan.letterBoxes, b => Assert.Equal(0f, b.Transform.LocalScale.X, 3));
        // Drops the FEN swipe from above, so that the empty list below speaks only for the drag
        // made after the level has ended.
        _f.Swipes.Clear();
        _f.Host.Drag(_f.PointOf(_f.Tile('F')), _f.PointOf(_f.Tile('E')));
        Assert.Empty(_f.Swipes);
    }
}
