/*
 * Plays the whac-a-mole game round by round and checks score, hearts, mole states and dialogs
 * after taps and time-outs. TapGamePlayer gives the tests the controller and the host whose clock
 * they advance. The helpers read the board afresh and pick a mole by its answer flag, so the taps
 * do not depend on where a word landed. WaitForMoles comes before a round's first pick, because
 * the picks need that round's words in place.
 */
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.WhacAMole;
using Tallyfern.Game.Tests.MiniGames.WordTap;

namespace Tallyfern.Game.Tests.MiniGames.WhacAMole;

/// <summary>Whac-a-mole played in its real scene by clicks on the moles.</summary>
public sealed class WhacAMoleTests
{
    /// <summary>
    /// IsType accepts the exact type only, so a board of a derived class would fail here as well.
    /// </summary>
    private static MoleOperatingZone Zone(TapGamePlayer<WhacAMoleController> p) => Assert.IsType<MoleOperatingZone>(p.Controller.operatingZone);

    /// <summary>
    /// The four moles must be idle and open to taps at the same moment; a round that does not get
    /// there within 5 s fails with the message.
    /// </summary>
    private static void WaitForMoles(TapGamePlayer<WhacAMoleController> p) =>
        Assert.True(p.Host.RunUntil(() => Zone(p).allMoles.Count == 4 && Zone(p).allMoles.All(m => m.IsInteractable && m.State == MoleState.Idle), 5f), "The moles did not come up.");

    /// <summary>
    /// The misspelling is the mole to whack, so IsAnswer false marks the winning tap. The pattern
    /// passes over a mole whose AnswerInfo is null, and First throws if no mole matches.
    /// </summary>
    private static Mole Decoy(TapGamePlayer<WhacAMoleController> p) => Zone(p).allMoles.First(m => m.AnswerInfo is { IsAnswer: false });

    /// <summary>
    /// A correctly spelled word: whacking it loses the round and a heart.
    /// </summary>
    private static Mole Answer(TapGamePlayer<WhacAMoleController> p) => Zone(p).allMoles.First(m => m.AnswerInfo is { IsAnswer: true });

    [Fact]
    public void The_first_game_hints_at_the_fourth_mole_a_wrong_whack_costs_a_heart_and_time_outs_end_in_the_continue_offer()
    {
        using var p = new TapGamePlayer<WhacAMoleController>(PlayMode.Mole);
        WaitForMoles(p);
        var moles = Zone(p).allMoles;
        Assert.False(moles[MoleDisplayLayout.GuidePosition].AnswerInfo!.IsAnswer);
        Assert.True(moles[MoleDisplayLayout.GuidePosition].hammerAnim!.IsPlaying);

        // A wrong whack: the heart goes, the misspelling laughs, the others freeze, and the hint is used up.
        var wrong = Answer(p);
        p.Tap(wrong);
        Assert.True(LocalPrefs.GetBool(PrefKeys.DONE_MOLE_GUIDE));
        Assert.Equal(2, p.Controller.remainingRounds);
        Assert.Equal(MoleState.Failed, wrong.State);
        Assert.All(moles.Where(m => m != wrong), m => Assert.Equal(m.AnswerInfo!.IsAnswer ? MoleState.Quit : MoleState.Taunt, m.State));
        Assert.False(moles[MoleDisplayLayout.GuidePosition].hammerAnim!.IsPlaying);
        // The round is already decided, so even the winning mole scores nothing now.
        p.Tap(Decoy(p));
        Assert.Equal(0, p.Controller.score);

        // The moles sink with their words and the cross before the next round's words come up.
        Assert.True(p.Host.RunUntil(() => moles.All(m => m.Height == 0f), MoleOperatingZone.ResultSeconds));
        Assert.All(moles, m => Assert.False(m.wordText!.GameObject.ActiveSelf));
        Assert.False(wrong.errorImage!.GameObject.ActiveSelf);

        // Round 2: no hint any more; the misspelling is whacked and its "+10" pops over it.
        WaitForMoles(p);
        Assert.All(Zone(p).allMoles, m => Assert.True(m.wordText!.GameObject.ActiveSelf));
        Assert.Equal(2, p.Controller.roundLevel);
        Assert.DoesNotContain(Zone(p).allMoles, m => m.hammerAnim!.IsPlaying);
        var right = Decoy(p);
        p.Tap(right);
        Assert.Equal(10, p.Controller.score);
        var popUp = Tallyfern.Game.MiniGames.Common.Score.NumberAnim.instance!.GetComponentInChildren<Tallyfern.Game.MiniGames.Common.Score.ScoreItem>()!;
        Assert.Equal(right.BodyCentre.X, popUp.RectTransform!.WorldCenter.X, 1f);
        Assert.Equal(MoleState.Success, right.State);
        p.Host.RunFor(0.3f);
        Assert.True(right.yesImage!.GameObject.ActiveSelf);

        // Rounds 3 and 4 run out: the game is over and the continue is offered with the best score stored.
        p.Host.RunFor(MoleOperatingZone.ResultSeconds);
        WaitForMoles(p);
        // Round 3 gets no tap. The wait covers its countdown and hidden end with 0.1 s to spare,
        // taking the hearts from 2 to 1; round 4 then runs out during the 12 s wait below.
        p.Host.RunFor(6.5f + MoleOperatingZone.HiddenRoundEndSeconds + 0.1f);
        Assert.Equal(1, p.Controller.remainingRounds);
        var offer = p.WaitFor<ModeContinueDialog>(12f);
        Assert.Equal("10", offer.scoreNumText!.Content);
        Assert.Equal(10, LocalPrefs.GetInt(PrefKeys.MOLE_BEST_SCORE));
    }

    /// <summary>
    /// Each row starts round 2 with 10 points and 3 hearts, from a won round 1. A misspelling
    /// whacked 0.1 s after zero still wins (20, 3), while a correct word at 0.1 s or a misspelling
    /// at 0.3 s leaves the loss standing (10, 2). The grace time therefore ends somewhere between
    /// 0.1 and 0.3 s.
    /// </summary>
    [Theory]
    [InlineData(true, 0.1f, 20, 3)]
    [InlineData(false, 0.1f, 10, 2)]
    [InlineData(true, 0.3f, 10, 2)]
    public void Just_after_the_time_runs_out_only_a_misspelling_still_wins(bool decoy, float after, int score, int hearts)
    {
        using var p = new TapGamePlayer<WhacAMoleController>(PlayMode.Mole);
        WaitForMoles(p);
        p.Tap(Decoy(p));
        p.Host.RunFor(MoleOperatingZone.ResultSeconds);
        WaitForMoles(p);
        var c = p.Controller;
        // Polling the countdown measures the delay from zero, to within a frame, however long the
        // round is.
        Assert.True(p.Host.RunUntil(() => c.countDownTime <= 0f, 8f));
        p.Host.RunFor(after);
        var mole = decoy ? Decoy(p) : Answer(p);
        p.Tap(mole);
        p.Host.RunFor(MoleOperatingZone.HiddenRoundEndSeconds);
        Assert.Equal((score, hearts), (c.score, c.remainingRounds));
        // A late win and a loss both lead on to round 3.
        Assert.Equal(3, c.roundLevel);
        // Even the late whack that scored does not leave its mole in the Success state here.
        Assert.NotEqual(MoleState.Success, mole.State);
    }

    [Fact]
    public void A_decided_round_stays_closed_to_taps_after_the_pause_dialog_resumes()
    {
        using var p = new TapGamePlayer<WhacAMoleController>(PlayMode.Mole);
        WaitForMoles(p);
        p.Tap(Answer(p));
        // Quickly, within the result's 1.5 s: the board's steps go on behind a dialog.
        p.Host.Click(p.Controller.homeButton!.GameObject);
        p.Host.RunFor(0.5f);
        p.Host.Click(Assert.IsType<ModePauseDialog>(p.Top<ModePauseDialog>()).resumeButton!.GameObject);
        p.Host.RunFor(0.2f);
        // Still round 1, so the checks below look at the decided round and not at a fresh one.
        Assert.Equal(1, p.Controller.roundLevel);
        Assert.DoesNotContain(Zone(p).allMoles, m => m.IsInteractable);
        p.Tap(Decoy(p));
        // The same 0 points and 2 hearts as after the wrong whack: tapping the winning mole
        // changed nothing.
        Assert.Equal((0, 2), (p.Controller.score, p.Controller.remainingRounds));

        // An open round's moles take taps again once the dialog is gone.
        p.Host.RunFor(MoleOperatingZone.ResultSeconds);
        WaitForMoles(p);
        p.Click(p.Controller.homeButton);
        Assert.DoesNotContain(Zone(p).allMoles, m => m.IsInteractable);
        p.Click(p.WaitFor<ModePauseDialog>().resumeButton);
        Assert.All(Zone(p).allMoles, m => Assert.True(m.IsInteractable));
    }
}
