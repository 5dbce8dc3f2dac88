/*
 * Runs the pan together with a real board on the same canvas and follows swiped words all the way
 * to the thaw. The pan sends OPERATION_ENDED, a relay passes it on as CHECK_ANSWER, the board
 * marks the answer as shown, and the pan then frees its chained letter once no answer without that
 * letter is left. The fixture must exist first, as it sets up the host, the services and the
 * canvas that the board is built on.
 */
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Puzzle.Pan;

/// <summary>The pan and the real main board on one page: swiped words reach the board, and found answers free the chains.</summary>
public sealed class PanWithBoardTests : IDisposable
{
    private readonly PanFixture _f = new();
    private readonly WordRegion _board;

    public PanWithBoardTests()
    {
        // The thaw rule reads the real main board again.
        FakePanServices.Install().BoardAnswers = null;
        // Built on the fixture's canvas after the pan, and initialised before any level is laid
        // out on it.
        _board = BoardTemplate.Build(_f.Canvas.Transform);
        _board.Initialize();
        // The first-level guide's relay, as the main scene has it.
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.OPERATION_ENDED,
            e => AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.CHECK_ANSWER, e));
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void SwipingTheAnswersWithoutTheChainedLetterFreesItAndThenItSpellsTheLastWord()
    {
        var level = new WordLevelInfo { id = 1, letters = "NOTE", frozenLetters = "E" };
        foreach (var word in new[] { "NOT", "TON", "NOTE" })
        {
            var answer = new AnswerInfo(word);
            // The board works with letters as well as words, so each answer gets its letters here;
            // PanFixture.Level adds only the words.
            foreach (var c in word) answer.AddLetterInfo(new LetterInfo(c));
            level.AddAnswerInfo(answer);
        }
        // Board and pan share this one progress object, as both belong to the same game.
        var progress = new GameProgressInfo { currentLevel = 1, levelId = 1 };
        _board.SetLayout(new NormalDisplayZoneLayout<AnswerInfo>(level), progress);
        _f.Pan.SetInfo(progress, level, false);
        _f.Pan.AnimBoxes();
        Assert.True(_f.Host.RunUntil(() => _f.ReadyCount == 1, 3f));
        _f.Settle();
        var e = _f.Tile('E');
        Assert.True(e.IsFrozen);

        // NOT has no E, but neither has TON, which is still open, so the chain has to hold.
        _f.Swipe("NOT");
        // Gives the board time to take in the answer before its state is read.
        _f.Host.RunFor(1.2f);
        Assert.True(Answer("NOT").IsShown);
        Assert.True(e.IsFrozen);

        // The last answer without an E is found, which frees the tile and makes NOTE possible.
        _f.Swipe("TON");
        _f.Host.RunFor(1.2f);
        Assert.False(e.IsFrozen);

        _f.Swipe("NOTE");
        _f.Host.RunFor(1.2f);
        Assert.True(Answer("NOTE").IsShown);
        Assert.Equal(new[] { "NOT", "TON", "NOTE" }, _f.Swipes.Select(s => s.Word));
    }

    private WordAnswer Answer(string word) => _board.wordAnswers.First(a => a.answerInfo!.word == word);
}
