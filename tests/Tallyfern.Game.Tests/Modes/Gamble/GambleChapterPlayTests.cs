/*
 * Plays Gamble chapters in the real scene and checks winning, running out of time, passes,
 * shuffles, the paused clock and what leaving pays. A GambleScenePlayer swipes words and runs
 * frames, while the countdown follows a server clock that the tests advance by hand, so seconds
 * can be set exactly between frames. After a clock change at least one frame has to run before the
 * controller shows or acts on it. Word number, chapter and coins are static state that tests read,
 * and in places set, directly.
 */
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Modes.Gamble.Board;
using Tallyfern.Game.Modes.Gamble.Data;
using Tallyfern.Game.Modes.Gamble.Dialogs;
using Tallyfern.Game.Modes.Gamble.Play;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Tests.Modes.Gamble;

/// <summary>A Gamble chapter played through the real scene: words swiped on the pan, passes, shuffles, the countdown.</summary>
public sealed class GambleChapterPlayTests : IDisposable
{
    /// <summary>
    /// In the real scene the crowd's sound is drawn at random, so a solved word is accepted with
    /// one of these five.
    /// </summary>
    private static readonly string[] CorrectSounds =
    [
        SoundNames.GAMBLE_CORRECT, SoundNames.GAMBLE_CORRECT_WITH_CLAP, SoundNames.GAMBLE_CORRECT_WITH_CHEER,
        SoundNames.GAMBLE_CORRECT_WITH_YEAH, SoundNames.GAMBLE_CORRECT_WITH_CHEER_YEAH,
    ];

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test gets its own game,
    /// and Dispose shuts it down afterwards.
    /// </summary>
    private readonly GambleScenePlayer _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Five_solved_words_win_the_chapter_the_fifth_with_the_win_sound_and_the_dots_follow()
    {
        _player.BeginPlay();
        var progress = _player.Controller.GameObject.GetComponentInChildren<GambleWordProgress>()!;
        Assert.Equal("1:30", _player.Controller.coundownText!.Content);
        // Seven words are on offer: the five needed to win plus one for each of the two passes.
        Assert.Equal((0, 7), (progress.progress, progress.totalNum));
        Assert.True(progress.passObj!.ActiveSelf);
        Assert.Equal("2", progress.passCountText!.Content);

        for (int word = 1; word <= 4; word++)
        {
            // The list keeps growing, so it is cleared before each word; otherwise an earlier
            // word's sound would satisfy the check.
            _player.Sounds.Played.Clear();
            _player.SolveWord();
            Assert.Contains(_player.Sounds.Played, CorrectSounds.Contains);
            Assert.DoesNotContain(SoundNames.GAMBLE_WIN, _player.Sounds.Played);
            Assert.Equal(word, progress.progress);
            // The dot of the word just solved is on and the next one is off, so exactly one dot
            // follows each word.
            Assert.True(progress.IsDotOn(word) && !progress.IsDotOn(word + 1));
        }
        _player.Sounds.Played.Clear();
        _player.SolveWord(last: true);
        Assert.Contains(SoundNames.GAMBLE_WIN, _player.Sounds.Played);
        Assert.True(_player.Logged("Gamble chapter 1 is won."));
        Assert.True(_player.Controller.IsCountDownOver);
        // An end time of 0 means no countdown is running. Winning and running out of time both
        // have to leave it so.
        Assert.Equal(0, _player.Manager.GetChallengeCountdownEndTime());
        // The word number stays at 5: the winning word does not move on to a sixth.
        Assert.Equal(5, AppGlobals.GambleLevel);
    }

    [Fact]
    public void Time_up_stops_the_chapter_and_a_new_play_starts_every_count_again()
    {
        _player.BeginPlay();
        _player.SolveWord();
        _player.SolveWord();
        // A chapter lasts 90 seconds, so 95 passes its end however little was used before. The
        // next line runs frames until the controller notices.
        _player.Clock.Advance(95);
        Assert.True(_player.Host.RunUntil(() => _player.Logged("Gamble chapter 1 ran out of time."), 2f));
        Assert.Contains(SoundNames.GAMBLE_TIME_UP, _player.Sounds.Played);
        Assert.Equal(0, _player.Manager.GetChallengeCountdownEndTime());

        // A restart enters the same scene again: the board's count starts over, so its first word is no win.
        _player.BeginPlay();
        Assert.Equal(0, _player.Board.correctAnswerNum);
        _player.Sounds.Played.Clear();
        _player.SolveWord();
        Assert.DoesNotContain(SoundNames.GAMBLE_WIN, _player.Sounds.Played);
        Assert.Equal(1, _player.Board.correctAnswerNum);
        // The clock was not advanced in this play, so solving a word leaves the full 90 seconds on
        // display.
        Assert.Equal("1:30", _player.Controller.coundownText!.Content);
    }

    [Fact]
    public void The_last_word_solved_with_a_second_left_wins_while_the_time_runs_out_during_its_clearing()
    {
        _player.BeginPlay();
        for (int word = 1; word <= 4; word++) _player.SolveWord();
        // Advancing by all but one of the remaining seconds leaves exactly 1, whatever was used
        // for the first four words.
        _player.Clock.Advance(_player.Manager.GetChallengeCountdownTimeLeft() - 1);
        _player.Host.RunFor(0.1f);
        Assert.Equal("0:01", _player.Controller.coundownText!.Content);
        Assert.Equal("1", _player.Controller.countDwonTextFinal!.Content);
        _player.Swipe(_player.CurrentWord);
        // No frame runs between the swipe and this jump, which goes two seconds past the end. The
        // solved word has to win all the same.
        _player.Clock.Advance(3);
        Assert.True(_player.Host.RunUntil(() => _player.Logged("Gamble chapter 1 is won."), 5f));
        // A late time-up would show only in the frames after the win, so they are run before its
        // absence is checked.
        _player.Host.RunFor(1f);
        Assert.False(_player.Logged("ran out of time"));
        Assert.DoesNotContain(SoundNames.GAMBLE_TIME_UP, _player.Sounds.Played);
    }

    [Fact]
    public void Ten_seconds_left_pulse_the_warning_and_show_the_seconds_large()
    {
        _player.BeginPlay();
        var controller = _player.Controller;
        // Eleven seconds is the last value without a warning; the one-second step below reaches
        // ten, where it starts.
        _player.Clock.Advance(_player.Manager.GetChallengeCountdownTimeLeft() - 11);
        _player.Host.RunFor(0.1f);
        Assert.False(controller.warningBg!.GameObject.ActiveSelf);
        Assert.False(controller.countDwonTextFinal!.GameObject.ActiveSelf);
        _player.Clock.Advance(1);
        _player.Host.RunFor(0.1f);
        Assert.True(controller.warningBg.GameObject.ActiveSelf);
        Assert.Equal("10", controller.countDwonTextFinal.Content);
        // The pulse is kept to compare it a second later. It has to be the same sequence, since
        // one restarted with each new second would never play through.
        var pulse = controller.warningBySequence;
        _player.Clock.Advance(1);
        _player.Host.RunFor(0.1f);
        Assert.Equal("9", controller.countDwonTextFinal.Content);
        Assert.Same(pulse, controller.warningBySequence);
    }

    [Fact]
    public void Passes_skip_words_until_none_is_left_then_only_the_notice_flashes()
    {
        _player.BeginPlay();
        var changes = new List<(int, int)>();
        // The listener collects each change as words solved and words on offer. The using
        // declaration removes it when the test ends.
        using var listening = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.GAMBLE_PROGRESS_CHANGE, changes.Add);
        string first = _player.CurrentWord;
        _player.Host.Click(_player.Controller.passButton!.GameObject);
        _player.WaitUntilPlayable(2);
        Assert.NotEqual(first, _player.CurrentWord);
        _player.Host.Click(_player.Controller.passButton.GameObject);
        _player.WaitUntilPlayable(3);
        // A pass solves nothing and takes one word off the offer: 7 becomes 6, then 5.
        Assert.Equal([(0, 6), (0, 5)], changes);

        string third = _player.CurrentWord;
        _player.Host.Click(_player.Controller.passButton.GameObject);
        // The notice only flashes, so it is read after 0.4 seconds, while it is still up.
        _player.Host.RunFor(0.4f);
        Assert.True(_player.Controller.passBg!.GameObject.ActiveSelf);
        // With no pass left the word number, the word and the count of progress events all stay as
        // they were.
        Assert.Equal(3, AppGlobals.GambleLevel);
        Assert.Equal(third, _player.CurrentWord);
        Assert.Equal(2, changes.Count);

        // The fourth word solved advances to the next word with the words still offered.
        _player.SolveWord();
        // Solving raises the first number and leaves the second: one word solved, and still five
        // on offer after the two passes.
        Assert.Equal((1, 5), changes[^1]);
    }

    [Fact]
    public void A_shuffle_tapped_while_a_word_flies_in_and_again_at_once_leaves_the_tiles_on_their_slots()
    {
        _player.BeginPlay();
        _player.Swipe(_player.CurrentWord);
        var controller = _player.Controller;
        // The word number turns to 2 as the next word is set, before its tiles have landed, so the
        // taps below arrive during their flight.
        Assert.True(_player.Host.RunUntil(() => AppGlobals.GambleLevel == 2, 5f));
        // The new word is flying in: both taps are ignored.
        _player.Host.Click(controller.shuffleButton!.GameObject);
        _player.Host.RunFor(0.05f);
        _player.Host.Click(controller.shuffleButton.GameObject);
        _player.WaitUntilPlayable(2);
        Assert.False(_player.Pan.IsShuffling);

        // Idle, a shuffle changes the order; a second tap while it runs is ignored.
        var before = _player.Pan.indexes.ToList();
        _player.Host.Click(controller.shuffleButton.GameObject);
        _player.Host.RunFor(0.05f);
        _player.Host.Click(controller.shuffleButton.GameObject);
        _player.Host.RunFor(1f);
        var pan = _player.Pan;
        Assert.False(pan.IsShuffling);
        Assert.True(pan.IsIdle);
        // The order was copied before the shuffle, as the live list would be compared with itself.
        // A shuffle also has to give a different order, or the tap would seem to do nothing.
        Assert.NotEqual(before, pan.indexes);
        // Tile k belongs on slot k after the shuffle as well. The small tolerance allows for float
        // error at the end of the movement.
        for (int k = 0; k < pan.letterBoxes.Count; k++)
            Assert.True(System.Numerics.Vector3.Distance(pan.letterBoxes[k].Transform.Position, pan.letterPositions[k]) < 0.01f, $"tile {k} is off its slot");

        // The preview reads the letters under the finger, so the word is solved by the tiles that now show it.
        string word = _player.CurrentWord;
        _player.SolveWord();
        Assert.Equal(3, AppGlobals.GambleLevel);
        Assert.Equal(2, _player.Board.correctAnswerNum);
        Assert.NotEqual(word, _player.CurrentWord);
    }

    [Fact]
    public void Each_swipe_is_judged_once_and_an_answer_swiped_again_counts_nothing()
    {
        _player.BeginPlay();
        int checks = 0;
        // Counting the events shows that one swipe leads to one check; a second listener or a
        // repeated dispatch would make it two.
        using var listening = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.CHECK_ANSWER, _ => checks++);
        string word = _player.CurrentWord;
        _player.Swipe(word);
        _player.Host.RunFor(0.1f);
        Assert.Equal(1, checks);
        Assert.Equal(1, _player.Board.correctAnswerNum);

        // While the solved word still shows, the same word again is a repeat: a wrong sound, nothing counted.
        _player.Sounds.Played.Clear();
        // The end of the swipe is sent directly, without a drag, so that the repeat reaches the
        // board while the solved word still shows. It is in lower case, and it still has to be
        // taken as the same word.
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.OPERATION_ENDED, new SwipedWord(word.ToLowerInvariant(), [0, 1, 2]));
        _player.Host.RunFor(0.5f);
        Assert.Equal(2, checks);
        Assert.Equal(1, _player.Board.correctAnswerNum);
        Assert.Contains(SoundNames.GAMBLE_WRONG, _player.Sounds.Played);
        // The repeat was checked and buzzed, yet the stored count of errors in a row stays 0, so
        // it does not feed the player's run of mistakes.
        Assert.Equal(0, LocalPrefs.GetInt("coutinuation_error_count"));
    }

    [Fact]
    public void The_clock_counts_only_while_the_player_can_swipe()
    {
        // The scene's curtain and the first letters' flight take nothing of the chapter's 90 s.
        GamblePlay.Begin();
        // Five seconds pass before the first word can be swiped, and the full 90 have to be left
        // once it can.
        _player.Clock.Advance(5);
        _player.WaitUntilPlayable(1);
        Assert.Equal(GambleLevelDataManager.COUNT_DOWN_TIME, _player.Manager.GetChallengeCountdownTimeLeft());

        // Swiping time counts; a solved word's reveal, clearing and the next word's flight do not.
        _player.Clock.Advance(7);
        // One frame with the word in place is enough for the 7 seconds to count: 90 less 7 is 83.
        _player.Host.Step();
        Assert.Equal(83, _player.Manager.GetChallengeCountdownTimeLeft());
        _player.Swipe(_player.CurrentWord);
        _player.Host.RunFor(0.3f);
        Assert.True(_player.Controller.IsClockHeld);
        // These 3 seconds fall while the clock is held, so the countdown's end has to move with
        // them and 83 seconds remain, shown as 1:23.
        _player.Clock.Advance(3);
        _player.WaitUntilPlayable(2);
        Assert.False(_player.Controller.IsClockHeld);
        Assert.Equal(83, _player.Manager.GetChallengeCountdownTimeLeft());
        Assert.Equal("1:23", _player.Controller.coundownText!.Content);
    }

    [Fact]
    public void The_pause_button_and_the_back_key_ask_first_play_on_holds_the_clock_and_leaving_keeps_what_a_time_up_would()
    {
        _player.BeginPlay();
        int left = _player.Manager.GetChallengeCountdownTimeLeft();
        _player.Host.Click(_player.Controller.pauseButton!.GameObject);
        _player.Host.RunFor(0.6f);
        var ask = Assert.IsType<GambleConfirmDialog>(DialogManager.Top);
        // In chapter 1 nothing has been won yet, so the question names the price of the next play
        // instead of coins to lose.
        Assert.Equal("Leave the Jackpot? This play ends here, and the next one costs 50 coins.", ask.message!.Content);
        Assert.True(_player.Controller.pauseCover!.ActiveSelf, "the board is hidden while the clock waits");
        // Twenty seconds pass behind the question. After Play on, the time left has to equal the
        // value read before the pause.
        _player.Clock.Advance(20);
        _player.Host.RunFor(0.2f);
        _player.Host.Click(ask.noButton!.GameObject);
        _player.Host.RunFor(0.6f);
        Assert.Null(DialogManager.Top);
        Assert.False(_player.Controller.pauseCover.ActiveSelf);
        Assert.Equal(SceneNames.GambleWord, _player.Game.ActiveScene);
        Assert.Equal(left, _player.Manager.GetChallengeCountdownTimeLeft());

        // Chapter 5 has banked chapter 4's 200 coins; leaving keeps chapter 3's 100, as running out of time would.
        AppGlobals.GambleChapter = 5;
        // The balance is read just before leaving, so the difference below is the payout alone.
        int coins = ConsumableManager.GetCredits();
        _player.Host.PressBack();
        _player.Host.RunFor(0.6f);
        ask = Assert.IsType<GambleConfirmDialog>(DialogManager.Top);
        Assert.Equal("Leave the Jackpot? Of the 200 coins you have won, you keep 100.", ask.message!.Content);
        _player.Host.Click(ask.yesButton!.GameObject);
        // The scene name may change before loading ends, so both are awaited; the payout and the
        // stored values are read only then.
        Assert.True(_player.Host.RunUntil(() => _player.Game.ActiveScene == SceneNames.Home && !_player.Game.Scenes.IsSceneLoading, 10f));
        Assert.Equal(coins + 100, ConsumableManager.GetCredits());
        Assert.Equal(0, _player.Manager.GetChallengeCountdownEndTime());
        // Leaving also uses up the play: the level data is marked as used and the time of the
        // challenge is stored.
        Assert.True(LocalPrefs.GetBool(GambleLevelDataManager.KEY_IS_LEVEL_DATA_USED));
        Assert.True(LocalPrefs.HasKey(GambleLevelDataManager.LAST_GAMBLE_CHALLENGE_TIME));
    }

    /// <summary>
    /// Chapter 3 puts the 50 coins banked so far at stake with nothing kept. In chapter 6 the bank
    /// is 500, but only the 100 secured at chapter 3 stay with the player.
    /// </summary>
    [Theory]
    [InlineData(1, "Leave the Jackpot? This play ends here, and the next one costs 50 coins.")]
    [InlineData(3, "Leave the Jackpot? You will lose the 50 coins you have won.")]
    [InlineData(6, "Leave the Jackpot? Of the 500 coins you have won, you keep 100.")]
    public void The_leave_question_says_what_the_chapter_gives_up(int chapter, string message)
    {
        AppGlobals.GambleChapter = chapter;
        Assert.Equal(message, GambleChallengeController.LeaveMessage(chapter, _player.Manager));
    }
}
