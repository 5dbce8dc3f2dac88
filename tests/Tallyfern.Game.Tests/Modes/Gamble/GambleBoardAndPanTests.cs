/*
 * Checks the Gamble board's crowd sounds with fixed draws, then the pan's layout and the arrow
 * sweep in the real scene. Draws replaces the random source, so a sound depends only on the run,
 * the seconds left and the chosen number. The scene tests start play first, because the pan and
 * the arrows exist only there, and feed the pan small levels built by Level.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Modes.Gamble.Board;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Tests.Modes.Gamble;

/// <summary>The Gamble board's crowd sounds, its arrows and taps, and the pan's circle, in the real scene where a scene is needed.</summary>
public sealed class GambleBoardAndPanTests
{
    /// <summary>Answers the queued draws in order, then repeats the last.</summary>
    private sealed class Draws(params int[] values) : Random
    {
        private readonly Queue<int> _values = new(values);
        /// <summary>
        /// The last value is read here, so at least one draw must be given; an empty list throws on
        /// construction.
        /// </summary>
        private int _last = values[^1];

        public override int Next(int minValue, int maxValue)
        {
            if (_values.Count > 0) _last = _values.Dequeue();
            // The upper bound of Next is exclusive, hence the minus one. A draw outside the range
            // asked for fails the test instead of passing as an impossible number.
            Assert.InRange(_last, minValue, maxValue - 1);
            return _last;
        }
    }

    /// <summary>
    /// The rows with 24 and 25 seconds sit on either side of the late limit. With a run of 1 and 25
    /// seconds left, draw 5 still gives the plain sound and draw 4 the clap.
    /// </summary>
    [Theory]
    // Late in the countdown every solved word is cheered, whatever the run.
    [InlineData(1, 24, 1, SoundNames.GAMBLE_CORRECT_WITH_CHEER)]
    [InlineData(1, 24, 2, SoundNames.GAMBLE_CORRECT_WITH_CHEER_YEAH)]
    [InlineData(1, 25, 1, SoundNames.GAMBLE_CORRECT_WITH_CHEER)]
    [InlineData(1, 25, 4, SoundNames.GAMBLE_CORRECT_WITH_CLAP)]
    [InlineData(1, 25, 5, SoundNames.GAMBLE_CORRECT)]
    [InlineData(2, 60, 1, SoundNames.GAMBLE_CORRECT_WITH_YEAH)]
    [InlineData(2, 60, 5, SoundNames.GAMBLE_CORRECT_WITH_CHEER)]
    [InlineData(2, 60, 6, SoundNames.GAMBLE_CORRECT_WITH_CLAP)]
    [InlineData(3, 60, 2, SoundNames.GAMBLE_CORRECT_WITH_CHEER_YEAH)]
    public void A_solved_word_is_cheered_louder_the_longer_the_run_and_always_late_in_the_countdown(int streak, int secondsLeft, int draw, string sound) =>
        Assert.Equal(sound, GambleCrowdSounds.Correct(streak, secondsLeft, new Draws(draw)));

    /// <summary>
    /// A run of 5 with 20 seconds left only buzzes. A run of 6 can groan, depending on the draw,
    /// and at 19 seconds even a run of 1 does.
    /// </summary>
    [Theory]
    [InlineData(5, 20, 1, SoundNames.GAMBLE_WRONG)]
    [InlineData(6, 20, 1, SoundNames.GAMBLE_WRONG)]
    [InlineData(6, 20, 2, SoundNames.GAMBLE_CROWD_AWWW_WITH_CLAP)]
    [InlineData(6, 20, 6, SoundNames.GAMBLE_CROWD_AWWW)]
    [InlineData(1, 19, 1, SoundNames.GAMBLE_CROWD_AWWW)]
    [InlineData(1, 19, 4, SoundNames.GAMBLE_CROWD_AWWW_WITH_CLAP)]
    public void Wrong_words_buzz_until_a_long_run_or_the_last_seconds_bring_the_crowd_s_groan(int run, int secondsLeft, int draw, string sound) =>
        Assert.Equal(sound, GambleCrowdSounds.Wrong(run, secondsLeft, new Draws(draw)));

    [Fact]
    public void The_pan_lays_words_on_one_circle_keeps_boxes_for_equal_lengths_and_shrinks_long_ones()
    {
        using var player = new GambleScenePlayer();
        player.BeginPlay();
        var pan = player.Pan;

        pan.SetInfo(Level("ABCD", "DCBA"), true);
        player.Host.RunFor(1f);
        // Rounding removes the small float errors of positions on a circle, so the slots can be
        // compared exactly.
        var slots = pan.letterAnchoredPositions.Select(p => new Vector2(MathF.Round(p.X), MathF.Round(p.Y))).ToList();
        // Four letters stand a quarter turn apart at radius 260, starting at the top and going
        // round by the left.
        Assert.Equal([new Vector2(0, 260), new Vector2(-260, 0), new Vector2(0, -260), new Vector2(260, 0)], slots);
        Assert.All(pan.letterBoxes, b => Assert.Equal(new Vector2(160f, 184f), b.RectTransform!.SizeDelta));

        pan.SetInfo(Level("ABCDE", "EDCBA"), true);
        // A copy is needed: held by reference, the pan's list could be compared with itself after
        // the next level and prove nothing.
        var five = pan.letterBoxes.ToList();
        pan.SetInfo(Level("FGHIJ", "JIHGF"), true);
        Assert.Equal(five, pan.letterBoxes);
        pan.SetInfo(Level("ABCDEFG", "GFEDCBA"), true);
        player.Host.RunFor(1f);
        // The five went back to the pool and seven came out of it (the pool hands the last ones back first).
        Assert.Equal(7, pan.letterBoxes.Distinct().Count());
        // Seven letters shrink the boxes to 0.8 of their size: 160 becomes 128 and 184 becomes
        // 147.2.
        Assert.All(pan.letterBoxes, b => Assert.Equal(new Vector2(128f, 147.2f), b.RectTransform!.SizeDelta));
    }

    [Fact]
    public void A_tap_only_clears_the_line_and_a_sweep_started_over_another_takes_all_its_arrows_and_removes_them()
    {
        using var player = new GambleScenePlayer();
        player.BeginPlay();
        var states = new List<bool>();
        using var listening = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.RECOGNIZE_STATE_CHANGED, states.Add);
        // One letter is what a tap leaves. It has to clear the line with a single false and count
        // neither as right nor as wrong.
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.OPERATION_ENDED, new SwipedWord("A", [0]));
        Assert.Equal([false], states);
        Assert.Equal(0, player.Board.correctAnswerNum);
        Assert.Equal(0, player.Board.continueWrongAnswer);

        var arrows = player.Board.newWordsAnim!;
        player.Host.RunFor(2f);
        // The second start comes 0.3 seconds into the first sweep, so two sweeps meet.
        arrows.PlayGamebleNewWordsAnim();
        player.Host.RunFor(0.3f);
        arrows.PlayGamebleNewWordsAnim();
        Assert.Equal(8, arrows.arrowLefts.Count);
        Assert.Equal(8, arrows.arrowRights.Count);
        // The lists are emptied when the sweep ends, so the arrows are copied now to check later
        // that each object was destroyed and not merely dropped from the lists.
        var copies = arrows.arrowLefts.Concat(arrows.arrowRights).ToList();
        player.Host.RunFor(2f);
        Assert.Empty(arrows.arrowLefts);
        Assert.All(copies, c => Assert.True(c.GameObject.IsDestroyed));
    }

    /// <summary>
    /// The texts go into the JSON unescaped, so pass plain letters only. The level gets a single
    /// answer.
    /// </summary>
    private static WordLevelInfo Level(string letters, string answer) =>
        WordLevelInfo.CreateWithJson($"{{\"id\":1,\"letters\":\"{letters}\",\"answers\":{{\"{answer}\":1}}}}")!;
}
