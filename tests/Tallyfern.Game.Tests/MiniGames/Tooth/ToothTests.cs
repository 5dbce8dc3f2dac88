/*
 * Plays Tooth with a mouse through TapGamePlayer: moving the pointer steers the carriage, and a
 * click sends the pincer down where the carriage stands. The right pull is a misspelled word, a
 * tooth whose IsAnswer is false; pulling a correctly spelled one costs a heart. The helpers find
 * such teeth and turn them into screen points. A test must either go through the tutorial or mark
 * it done before entering, and must wait for the teeth before it pulls.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.Tooth;
using Tallyfern.Game.MiniGames.WordTap;
using Tallyfern.Game.Tests.MiniGames.WordTap;
using ToothItem = Tallyfern.Game.MiniGames.Tooth.Tooth;

namespace Tallyfern.Game.Tests.MiniGames.Tooth;

/// <summary>
/// Tooth played in its real scene: the pointer steers the carriage (the desktop's tilt) and a click on the board
/// drops the pincer.
/// </summary>
public sealed class ToothTests
{
    private static ToothLevelOperatingZone Zone(TapGamePlayer<ToothLevelController> p) => Assert.IsType<ToothLevelOperatingZone>(p.Controller.operatingZone);

    private static ToothPlatformer Carriage(TapGamePlayer<ToothLevelController> p) => p.Controller.platformer!;

    /// <summary>
    /// The tooth to pull in order to win the round, despite its name; Answer below finds one that
    /// loses a heart.
    /// </summary>
    private static ToothItem Decoy(TapGamePlayer<ToothLevelController> p) => Zone(p).allItems.First(t => t.AnswerInfo is { IsAnswer: false });

    private static ToothItem Answer(TapGamePlayer<ToothLevelController> p) => Zone(p).allItems.First(t => t.AnswerInfo is { IsAnswer: true });

    /// <summary>The screen point under the canvas point <paramref name="x"/> units from the middle, at the teeth's height.</summary>
    private static Vector2 AtCanvasX(TapGamePlayer<ToothLevelController> p, float x)
    {
        var tooth = Zone(p).teeth[0];
        var y = HeadlessHost.ScreenPointOf(tooth.Body!.GameObject).Y;
        var root = p.Controller.RectTransform!;
        // Only x comes from the canvas point; y is taken from a real tooth, so a click there falls
        // at the height of the teeth.
        return new Vector2(UiCoordinates.LocalPointToScreenPoint(root, new Vector2(x, 0f)).X, y);
    }

    private static Vector2 Over(ToothItem tooth) => HeadlessHost.ScreenPointOf(tooth.Body!.GameObject);

    /// <summary>
    /// The flag is set before the scene is entered, so the guide does not hold up the first round.
    /// </summary>
    private static TapGamePlayer<ToothLevelController> WithTutorialDone() =>
        new(PlayMode.Tooth, beforeEnter: () => ToothLevelGuide.SetDone(true));

    /// <summary>
    /// The board, the carriage and each tooth become ready separately, and a pull made before all
    /// three are would be lost.
    /// </summary>
    private static void WaitForTeeth(TapGamePlayer<ToothLevelController> p) =>
        Assert.True(p.Host.RunUntil(() => Zone(p).IsInteractable && Carriage(p).CanMove && Zone(p).allItems.All(t => t.IsInteractable), 6f), "The round did not start.");

    /// <summary>Brings the carriage over the tooth and clicks there.</summary>
    private static void Pull(TapGamePlayer<ToothLevelController> p, ToothItem tooth)
    {
        // The carriage trails the pointer, so it gets 1 s to arrive before the click; clicking at
        // once would drop the pincer short of the tooth.
        p.Host.Move(Over(tooth));
        p.Host.RunFor(1f);
        p.Host.Click(Over(tooth));
    }

    [Fact]
    public void The_first_visit_teaches_moving_then_tapping_and_the_first_tap_finishes_the_tutorial_for_good()
    {
        using var p = new TapGamePlayer<ToothLevelController>(PlayMode.Tooth);
        var guide = ToothLevelGuide.instance!;
        Assert.True(p.Host.RunUntil(() => guide.IsShowing, 3f));
        Assert.Equal(ToothGuideState.Tip, guide.Context!.CurrentState);
        Assert.Equal(ToothLevelGuide.TipText, guide.descText!.Content);

        // The pause button and the board wait; a move within the first 2 s does nothing.
        p.Host.Click(p.Controller.pauseButton!.GameObject);
        // Too early to count: the step stays at Tip and the carriage at 0.
        p.Host.Move(AtCanvasX(p, 300f));
        p.Host.Click(AtCanvasX(p, 300f));
        p.Host.RunFor(1f);
        Assert.Null(p.Top<ModePauseDialog>());
        Assert.Equal(ToothGuideState.Tip, guide.Context.CurrentState);
        Assert.False(Carriage(p).CanMove);
        Assert.Equal(0f, Carriage(p).myTransform!.AnchoredPosition.X);

        // Past 2 s the same move goes on at once; the carriage follows, the board only half a second later.
        Assert.True(p.Host.RunUntil(() => guide.Context?.CurrentState == ToothGuideState.Hand, 1.5f));
        Assert.Equal(ToothLevelGuide.HandText, guide.descText.Content);
        Assert.True(Carriage(p).CanMove);
        Assert.False(Zone(p).IsInteractable);
        // The board is not yet open, so this click must neither drop the pincer nor end the
        // tutorial.
        p.Host.Click(AtCanvasX(p, 300f));
        Assert.True(guide.IsShowing);
        p.Host.RunFor(ToothLevelGuide.InteractableAfter);
        // The carriage is near the pointer's 300 but may still be closing in on it.
        Assert.InRange(Carriage(p).myTransform!.AnchoredPosition.X, 250f, 300f);

        var decoy = Decoy(p);
        Pull(p, decoy);
        Assert.False(guide.IsShowing);
        Assert.True(ToothLevelGuide.IsDone());
        // Time for the pincer to come down and grip; the score changes then, not at the click.
        p.Host.RunFor(0.4f);
        Assert.Equal(10, p.Controller.score);
        Assert.Equal(ToothState.Success, decoy.State);

        // Round 2 slides in and starts by itself, timed.
        WaitForTeeth(p);
        Assert.Equal(2, p.Controller.roundLevel);
        Assert.Equal(6.5f, p.Controller.duration);
        // The same button that was ignored during the tutorial works now.
        p.Click(p.Controller.pauseButton);
        Assert.NotNull(p.Top<ModePauseDialog>());
    }

    [Fact]
    public void A_mouse_that_only_rests_off_the_middle_does_not_pass_the_move_step()
    {
        using var p = new TapGamePlayer<ToothLevelController>(PlayMode.Tooth);
        var guide = ToothLevelGuide.instance!;
        // Moved before the guide appears, so the pointer is already at 400 when the step begins.
        p.Host.Move(AtCanvasX(p, 400f));
        Assert.True(p.Host.RunUntil(() => guide.IsShowing, 3f));
        p.Host.RunFor(ToothLevelGuide.TiltArmsAfter + 2f);
        Assert.Equal(ToothGuideState.Tip, guide.Context!.CurrentState);
        Assert.False(Carriage(p).CanMove);

        // Still right of the middle, yet this passes the step: what counts is that the pointer
        // moves, not where it rests.
        p.Host.Move(AtCanvasX(p, 100f));
        p.Host.RunFor(0.2f);
        Assert.Equal(ToothGuideState.Hand, guide.Context!.CurrentState);
    }

    [Fact]
    public void Leaving_before_the_first_tap_shows_the_tutorial_again_next_time()
    {
        using var p = new TapGamePlayer<ToothLevelController>(PlayMode.Tooth);
        Assert.True(p.Host.RunUntil(() => ToothLevelGuide.instance is { IsShowing: true }, 3f));
        // The scene's home button only opens the pause dialog; that dialog's own home button
        // leaves.
        p.Click(p.Controller.homeButton);
        p.Click(p.WaitFor<ModePauseDialog>().homeButton);
        Assert.True(p.Host.RunUntil(() => p.Game.ActiveScene == SceneNames.Home && p.Game.RunUntilSettledNow(), 10f));
        // The tutorial is stored as done by the first tap alone, so showing it once is not enough.
        Assert.False(LocalPrefs.GetBool(ToothLevelGuide.DoneKey));
        p.Enter();
        Assert.True(p.Host.RunUntil(() => ToothLevelGuide.instance is { IsShowing: true, Context.CurrentState: ToothGuideState.Tip }, 3f));
    }

    [Fact]
    public void The_carriage_stays_within_its_rail_drifts_home_and_a_drop_over_no_tooth_does_nothing()
    {
        using var p = WithTutorialDone();
        WaitForTeeth(p);
        var carriage = Carriage(p).myTransform!;
        p.Host.Move(AtCanvasX(p, 5000f));
        p.Host.RunFor(2f);
        // The pointer is far beyond the rail, so the carriage must stop exactly at Reach.
        Assert.Equal(ToothPlatformer.Reach, carriage.AnchoredPosition.X);

        // Beyond the last tooth the ray meets nothing: no drop.
        p.Host.Click(AtCanvasX(p, 5000f));
        p.Host.RunFor(0.1f);
        // A pincer at y 0 is up; any drop would have moved it.
        Assert.Equal(0f, Carriage(p).pincerTransform!.AnchoredPosition.Y);
        Assert.True(Zone(p).IsInteractable);

        // The arrow keys tilt as well, and with no tilt the carriage comes back to the middle.
        p.Host.Move(AtCanvasX(p, 0f));
        p.Host.RunFor(2f);
        Assert.InRange(carriage.AnchoredPosition.X, -1f, 1f);
        // A reported key stays held until it is reported up, so the carriage runs to the left end
        // and returns only after the release.
        p.Host.Runtime.Input.ReportKey(Key.Left, true);
        p.Host.RunFor(3f);
        Assert.Equal(-ToothPlatformer.Reach, carriage.AnchoredPosition.X);
        p.Host.Runtime.Input.ReportKey(Key.Left, false);
        p.Host.RunFor(3f);
        Assert.InRange(carriage.AnchoredPosition.X, -1f, 1f);
    }

    [Fact]
    public void A_wrong_pull_costs_a_heart_and_once_its_tooth_has_shaken_the_board_lets_empty_drops_come_back_up()
    {
        using var p = WithTutorialDone();
        WaitForTeeth(p);
        var answer = Answer(p);
        Pull(p, answer);
        p.Host.RunFor(0.35f);
        Assert.Equal(2, p.Controller.remainingRounds);
        Assert.Equal(ToothState.Failed, answer.State);
        // The board opens again before round 2 arrives, which leaves a short time in which a drop
        // is possible but must not count.
        Assert.True(p.Host.RunUntil(() => Zone(p).IsInteractable, 1f));

        // A drop now grips a tooth that is out of play: the pincer comes up empty and the round stays decided.
        p.Host.Click(Over(answer));
        p.Host.RunFor(0.3f);
        Assert.True(Zone(p).IsInteractable);
        // Still 2: the second grip of the same tooth costs no further heart.
        Assert.Equal(2, p.Controller.remainingRounds);
        Assert.True(p.Host.RunUntil(() => p.Controller.roundLevel == 2, 2f));
    }

    /// <summary>
    /// A click 0.1 s after the time ran out still wins, while one at 0.3 s is too late, with three
    /// hearts or with the last one.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 3, true)]
    [InlineData(0.3f, 3, false)]
    [InlineData(0.3f, 1, false)]
    public void A_misspelling_gripped_in_the_half_second_after_the_time_ran_out_wins_and_a_later_grip_only_sounds(float after, int hearts, bool won)
    {
        using var p = WithTutorialDone();
        WaitForTeeth(p);
        // Round 1 is won first, for 10 points, to reach a round with a running clock.
        Pull(p, Decoy(p));
        Assert.True(p.Host.RunUntil(() => p.Controller.roundLevel == 2, 3f));
        WaitForTeeth(p);
        var decoy = Decoy(p);
        // The carriage follows while the clock runs down, so it is already over the tooth when the
        // click comes.
        p.Host.Move(Over(decoy));
        p.Controller.remainingRounds = hearts;
        var reports = new List<bool>();
        // Added only after round 1, so its result is not among the reports, and removed when the
        // test ends.
        using var listen = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.ROUND_WILL_FINISH, reports.Add);
        Assert.True(p.Host.RunUntil(() => p.Controller.countDownTime <= 0f, 8f));
        p.Host.RunFor(after);
        p.Host.Click(Over(decoy));
        // Outlasts the hidden end of the round, so both the late win and the timeout have been
        // reported by now.
        p.Host.RunFor(ToothLevelOperatingZone.HiddenRoundEndSeconds + 0.2f);
        // Exactly one report: a grip must not add a second result to the timeout's.
        Assert.Equal([won], reports);
        Assert.Equal(won ? 20 : 10, p.Controller.score);
        // Holds for the won case too: a late grip scores without putting the tooth into its
        // Success state.
        Assert.NotEqual(ToothState.Success, decoy.State);
        // The timeout takes the last heart, so the game is over and the continue dialog opens;
        // with three hearts, won or lost, round 3 follows.
        if (hearts == 1)
        {
            Assert.True(p.Controller.IsGameOver);
            Assert.NotNull(p.WaitFor<ModeContinueDialog>());
        }
        else Assert.Equal(3, p.Controller.roundLevel);
    }
}
