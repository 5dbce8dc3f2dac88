/*
 * Checks the tiles that follow special rules: chained letters, which cannot be swiped until they
 * thaw or a hammer breaks them, and decoy letters, which join after the fly-in and can be
 * destroyed. The fixture's Answers list stands for the board, and the thaw rule reads it when
 * ANSWER_MATCHED arrives. Hammer tests go through HammerStrike.Apply and then look at both the
 * tiles and the PanProgress that remembers the strike. The last tests set up the illusory-letters
 * guide, which can hold back the decoys and with them the ready event.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Hammer;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Tests.Puzzle.Guides;

namespace Tallyfern.Game.Tests.Puzzle.Pan;

/// <summary>Chained letters and their thaw, decoy letters and their entrance, and the gap a destroyed one leaves.</summary>
public sealed class PanSpecialLettersTests : IDisposable
{
    private readonly PanFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The answers go in before Play, so the pan never sees the level without them. Only NOT can be
    /// spelled without an E, so it alone decides the thaw. The guide level fixes the slots: N 0, O
    /// 1, T 2, E 3 and 4, with the chain on slot 3.
    /// </summary>
    private void ChainedLevel()
    {
        _f.Answers.AddRange(new PanAnswerState[] { new("NOT", false), new("TOE", false), new("TEEN", false) });
        _f.Play(PanFixture.Level("NOTEE", frozen: "E", guideLevel: true));
    }

    /// <summary>
    /// Marks an answer as found the way the board would. The flag must be set before the event goes
    /// out, because the thaw rule reads the list during the dispatch; the event's own list is empty
    /// and carries nothing. A word missing from Answers gives index -1 and throws.
    /// </summary>
    private void AnswerMatched(string word)
    {
        int i = _f.Answers.FindIndex(a => a.Word == word);
        _f.Answers[i] = _f.Answers[i] with { IsShown = true };
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ANSWER_MATCHED, new List<WordAnswer>());
    }

    [Fact]
    public void OneFrozenLetterChainsOnlyTheFirstTileShowingIt()
    {
        ChainedLevel();
        // Two tiles show E but frozenLetters names it once, so exactly one is chained, the first
        // in slot order.
        var frozen = Assert.Single(_f.Pan.letterBoxes, b => b.IsFrozen);
        Assert.Same(_f.Tile('E', 0), frozen);
        Assert.True(frozen.chain!.IsShown);
        Assert.False(_f.Tile('E', 1).chain!.IsShown);
        // The lock plays when the level gets ready, then the chain rests.
        Assert.Contains(frozen.chain.CurrentState, new ChainAnimState?[] { ChainAnimState.LetterChainLock, ChainAnimState.IronLock });
        Assert.True(_f.Pan.IsShowHammerButton);
    }

    [Fact]
    public void APressOnAChainedTileShakesItsChainAndASwipeCannotPassThroughIt()
    {
        ChainedLevel();
        var chained = _f.Tile('E', 0);
        // The press lands on the chained tile, so no swipe starts and even the free N reached
        // afterwards sends nothing.
        _f.Swipe(chained, _f.Tile('N'));
        Assert.Empty(_f.Swipes);
        Assert.Equal(ChainAnimState.LetterChainShake, chained.chain!.CurrentState);

        // Here the swipe starts on a free tile and goes on past the chained one, which is merely
        // left out. Single also proves that the earlier press sent no word.
        _f.Swipe(_f.Tile('T'), chained, _f.Tile('E', 1), _f.Tile('N'));
        Assert.DoesNotContain(_f.SlotOf(chained), _f.Swipes.Single().Slots);
    }

    [Fact]
    public void FindingTheLastAnswerWithoutTheFrozenLetterThawsEveryChainAtOnce()
    {
        ChainedLevel();
        var chained = _f.Tile('E', 0);
        // TOE contains the frozen letter, so finding it does not count towards the thaw; NOT is
        // still open and the chain holds.
        AnswerMatched("TOE");
        Assert.True(chained.IsFrozen);

        AnswerMatched("NOT");
        Assert.False(chained.IsFrozen);
        Assert.Equal(ChainAnimState.LetterChainBroken, chained.chain!.CurrentState);
        // The same route as when the tile was chained now takes it in, giving T, E, E, N.
        _f.Swipe(_f.Tile('T'), chained, _f.Tile('E', 1), _f.Tile('N'));
        Assert.Equal("TEEN", _f.Swipes.Single().Word);
    }

    [Fact]
    public void AfterTheHammerBreaksOneChainNoTileIsChainedAgain()
    {
        // NOT stays unfound throughout, so the board gives no reason to thaw and any freed tile is
        // the hammer's doing.
        _f.Answers.Add(new PanAnswerState("NOT", false));
        _f.Play(PanFixture.Level("NOTEE", frozen: "EE"));
        Assert.Equal(2, _f.Pan.letterBoxes.Count(b => b.IsFrozen));

        Assert.Equal(HammerStrike.Outcome.ChainBroken, HammerStrike.Apply(_f.Pan, _f.Tile('E', 0), frozen: true));
        // One strike records both frozen letters, not just the one struck. That record is what
        // keeps the shuffle and the rebuild below from chaining the other E again.
        Assert.Equal("EE", _f.Progress.unfrozenLetters);
        _f.Pan.OnShuffleClicked();
        _f.Host.RunFor(1f);
        Assert.DoesNotContain(_f.Pan.letterBoxes, b => b.IsFrozen || b.chain!.IsShown);
        _f.Pan.UpdateLetters(false, true);
        Assert.DoesNotContain(_f.Pan.letterBoxes, b => b.IsFrozen);
        Assert.False(_f.Pan.IsShowHammerButton);
    }

    /// <summary>
    /// The second decoy adds 1.6 to the gather time: 1.95 for one, 3.55 for two.
    /// </summary>
    [Theory]
    [InlineData("X", 1.95f)]
    [InlineData("XQ", 3.55f)]
    public void DecoysJoinThePanAfterTheirEntranceAndThenTheLevelIsReady(string decoys, float gather)
    {
        var tip = PanFixture.Level("FERN", decoys: decoys);
        // Calls SetInfo and AnimBoxes itself instead of Play, which would run on until ready and
        // miss the stages between: four tiles with hidden letters, then the represent box with its
        // emoji, then the decoys.
        _f.Pan.SetInfo(new PanProgress(), tip, false);
        Assert.Equal(4, _f.Pan.letterBoxes.Count);
        Assert.All(_f.Pan.letterBoxes, b => Assert.False(b.IsLetterShown));
        _f.Pan.AnimBoxes();
        Assert.True(_f.Host.RunUntil(() => _f.Pan.RemoveableBoxRepresent is not null, 2f));
        Assert.True(_f.Pan.RemoveableBoxRepresent!.IsEmojiShown);
        Assert.Equal(0, _f.ReadyCount);

        Assert.True(_f.Host.RunUntil(() => _f.ReadyCount == 1, 6f));
        Assert.Equal(gather, _f.Pan.GatherTime, 3);
        _f.Settle();
        Assert.Equal(4 + decoys.Length, _f.Pan.letterBoxes.Count);
        // Sorted on both sides, because the slots are shuffled and only the set of letters is
        // certain.
        Assert.Equal(string.Concat(("FERN" + decoys).Order()), string.Concat(_f.Pan.letterBoxes.Select(b => b.Letter).Order()));
        Assert.All(_f.Pan.letterBoxes, b => Assert.True(b.IsLetterShown));
        Assert.Equal($"Useless letters: {decoys.Length}", _f.Pan.recognizer!.OobstructLettersTip!.Content);
        Assert.True(_f.Pan.IsShowHammerButton);
        Assert.DoesNotContain(_f.Puzzle.LogLines.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void ALevelWhoseDecoysAreAllDestroyedIsReadyRightAfterTheFlyIn()
    {
        // The removed letters are given in another order than the level's decoys, so they have to
        // be matched letter by letter. The 1.2 second limit is shorter than the gather time of
        // even one decoy, so an entrance played for nothing would time out.
        _f.Play(PanFixture.Level("FERN", decoys: "XQ"), new PanProgress { removedLetters = "QX" }, timeout: 1.2f);
        Assert.Equal(4, _f.Pan.letterBoxes.Count);
        Assert.Null(_f.Pan.RemoveableBoxRepresent);
    }

    [Fact]
    public void DestroyingADecoyClosesTheGapAndKeepsEveryTileOfAThriceShownLetter()
    {
        _f.Play(PanFixture.Level("EEEN", decoys: "X"), timeout: 6f);
        // The circle before the strike, kept to compare neighbours once the gap has closed.
        var around = string.Concat(_f.Pan.letterBoxes.Select(b => b.Letter));
        var decoy = _f.Tile('X');

        Assert.Equal(HammerStrike.Outcome.DecoyDestroyed, HammerStrike.Apply(_f.Pan, decoy, frozen: false));
        Assert.Equal("X", _f.Progress.removedLetters);
        // The progress changes at once but the tile goes later: five tiles are still there after
        // 0.7 seconds and four after 1.3. Code that counts tiles right after a strike still sees
        // the decoy.
        _f.Host.RunFor(0.7f);
        Assert.Equal(5, _f.Pan.letterBoxes.Count);
        _f.Host.RunFor(0.6f);

        Assert.Equal(4, _f.Pan.letterBoxes.Count);
        Assert.Equal(3, _f.Pan.letterBoxes.Count(b => b.Letter == "E"));
        // The remaining indexes must run from 0 to 3 without a hole, as they point into the four
        // letters left.
        Assert.Equal(new[] { 0, 1, 2, 3 }, _f.Pan.indexes.Order());
        Assert.True(SameCircle(around.Replace("X", ""), string.Concat(_f.Pan.letterBoxes.Select(b => b.Letter))));
        Assert.False(_f.Pan.IsShowHammerButton);
        _f.Swipe("NEE");
        Assert.Equal("NEE", _f.Swipes.Single().Word);
        Assert.DoesNotContain(_f.Puzzle.LogLines.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void AnIllusoryRecordSavedAtStepTwoStillLetsTheLevelGetReady()
    {
        RestoreIllusoryGuideAt(2);
        // The record was saved at step 2 and must come back as step 1 after Init.
        Assert.Equal(1, GuideManager.GetGuideRecord(GuideKeys.IllusoryLetters)!.StepId);
        _f.Play(PanFixture.Level("FERN", decoys: "X"), timeout: 6f);
        Assert.Equal(5, _f.Pan.letterBoxes.Count);
    }

    [Fact]
    public void AGuideStuckPastItsFirstStepDoesNotHoldTheLevel()
    {
        RestoreIllusoryGuideAt(1);
        // Set after Init, since a saved step 2 is taken back to 1 on loading. With the guide
        // present but past step 1, the decoys must not wait for it.
        GuideManager.GetGuideRecord(GuideKeys.IllusoryLetters)!.StepId = 2;
        new GameObject("guide").AddComponent(new ProbeGuide(GuideKeys.IllusoryLetters));
        _f.Play(PanFixture.Level("FERN", decoys: "X"), timeout: 6f);
        Assert.Equal(5, _f.Pan.letterBoxes.Count);
    }

    [Fact]
    public void TheIllusoryGuideAtItsFirstStepHoldsTheDecoysUntilItsDialogCloses()
    {
        RestoreIllusoryGuideAt(1);
        new GameObject("guide").AddComponent(new ProbeGuide(GuideKeys.IllusoryLetters));
        _f.Pan.SetInfo(new PanProgress(), PanFixture.Level("FERN", decoys: "X"), false);
        _f.Pan.AnimBoxes();
        // Expects the wait to run out: the guide at step 1 keeps the ready event back for the full
        // five seconds, although the represent box is already there.
        Assert.False(_f.Host.RunUntil(() => _f.ReadyCount > 0, 5f));
        Assert.NotNull(_f.Pan.GetRemoveableBoxRepresent());

        // Takes the place of the dialog closing, and lets the decoys in so that the level can get
        // ready.
        _f.Pan.AddRemovableLettersAnim(true);
        Assert.True(_f.Host.RunUntil(() => _f.ReadyCount == 1, 3f));
        Assert.Equal(5, _f.Pan.letterBoxes.Count);
    }

    /// <summary>
    /// Writes the guide's saved record and then runs Init, in that order, so the record is in place
    /// when the guides are set up. Tests call this before the level goes on the pan.
    /// </summary>
    private void RestoreIllusoryGuideAt(int step)
    {
        _f.Puzzle.Prefs.SetInt(GameRules.FirstLaunchKey, 0);
        _f.Puzzle.Prefs.SetString(GuideManager.RecordKeyPrefix + GuideKeys.IllusoryLetters,
            $$"""{"GroupKey":"{{GuideKeys.IllusoryLetters}}","StepId":{{step}}}""");
        GuideManager.Init();
    }

    /// <summary>
    /// True when b is a rotation of a, as closing a gap may move the starting slot but not the
    /// neighbours. EEEN doubled is EEENEEEN, which contains ENEE. The length check keeps a mere
    /// piece such as EN from passing.
    /// </summary>
    private static bool SameCircle(string a, string b) => a.Length == b.Length && (a + a).Contains(b, StringComparison.Ordinal);
}
