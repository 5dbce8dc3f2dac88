/*
 * Plays the nail game in its scene through TapGamePlayer, with taps on nails picked by whether
 * their word is right. The helpers fetch the current zone each time and wait until its three nails
 * accept taps, which has to come before each tap of a new round. One test follows a whole game
 * from the first hint to the revive; the other taps just after a round's time has run out.
 */
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.NailIt;
using Tallyfern.Game.MiniGames.WordTap;
using Tallyfern.Game.Shop.Videos;
using Tallyfern.Game.Tests.MiniGames.WordTap;

namespace Tallyfern.Game.Tests.MiniGames.NailIt;

/// <summary>Nail it played in its real scene by clicks on the nails.</summary>
public sealed class NailItTests
{
    private static NailItOperatingZone Zone(TapGamePlayer<NailItController> p) => Assert.IsType<NailItOperatingZone>(p.Controller.operatingZone);

    /// <summary>
    /// The count is checked as well, because All is true for an empty list and would end the wait
    /// before any nail exists.
    /// </summary>
    private static void WaitForNails(TapGamePlayer<NailItController> p) =>
        Assert.True(p.Host.RunUntil(() => Zone(p).allNails.Count == 3 && Zone(p).allNails.All(n => n.IsInteractable), 5f), "The nails did not take taps.");

    /// <summary>
    /// The pattern also passes over nails that have no answer yet.
    /// </summary>
    private static Nail Right(TapGamePlayer<NailItController> p) => Zone(p).allNails.First(n => n.AnswerInfo is { IsAnswer: true });

    private static Nail Wrong(TapGamePlayer<NailItController> p) => Zone(p).allNails.First(n => n.AnswerInfo is { IsAnswer: false });

    [Fact]
    public void A_first_game_hints_at_the_second_nail_slides_the_struck_plank_out_and_revives_after_a_video()
    {
        using var p = new TapGamePlayer<NailItController>(PlayMode.Nail);
        WaitForNails(p);
        var zone = Zone(p);
        Assert.True(zone.allNails[NailItDisplayLayout.GuidePosition].AnswerInfo!.IsAnswer);
        Assert.True(zone.hammerGuideAnim!.IsPlaying);

        // A misspelling is struck: the hint goes, the nail bends, a heart is lost.
        var bent = Wrong(p);
        p.Tap(bent);
        Assert.True(LocalPrefs.GetBool(PrefKeys.DONE_NAIL_GUIDE));
        Assert.False(zone.guideHammerImage!.GameObject.ActiveSelf);
        Assert.Equal(2, p.Controller.remainingRounds);
        p.Host.RunFor(0.5f);
        Assert.Equal(Nail.Bent, bent.Look);
        // The round is already decided by the first tap, so hitting the right nail now must not
        // score.
        p.Tap(Right(p));
        Assert.Equal(0, p.Controller.score);

        // The plank slides out as it was left, without the hammer and deaf to taps, while the next one slides in.
        int index = zone.nails.IndexOf(bent);
        // Half a second of the result time has passed already; this runs the rest and 0.1 seconds
        // into the slide, when both the copy and the new board are on their way.
        p.Host.RunFor(NailItOperatingZone.ResultSeconds - 0.5f + 0.1f);
        var copy = p.Controller.GameObject.Transform.Find("NailBoardCopy")?.GameObject;
        Assert.NotNull(copy);
        var still = copy.GetComponentsInChildren<Nail>(includeInactive: true);
        // The copy's nails are matched to the old ones by index.
        Assert.Equal(Nail.Bent, still[index].Look);
        Assert.DoesNotContain(copy.GetComponentsInChildren<Tallyfern.Engine.Image>(includeInactive: true), i => i.Name == "Hammer");
        Assert.Null(still[index].GameObject.Transform.Find("HitArea"));
        // The real board is still to the right of its place, and reaches 0 once the slide is over.
        Assert.True(zone.myTransform!.AnchoredPosition.X > 0f);
        p.Host.RunFor(WordTapController.SlideOutSeconds);
        Assert.True(copy.IsDestroyed);
        Assert.Equal(0f, zone.myTransform.AnchoredPosition.X);

        // Round 2: the real word is driven in.
        WaitForNails(p);
        var driven = Right(p);
        p.Tap(driven);
        Assert.Equal(10, p.Controller.score);
        p.Host.RunFor(0.5f);
        Assert.Equal(Nail.Driven, driven.Look);
        Assert.True(driven.yesImage!.GameObject.ActiveSelf);

        // Two more lost rounds end the game; the revive video brings three hearts and an untimed round back.
        for (int i = 0; i < 2; i++)
        {
            // The wait ends on either outcome, since the last lost heart leaves no new round whose
            // nails could become ready.
            Assert.True(p.Host.RunUntil(() => p.Controller.IsGameOver || Zone(p).allNails.All(n => n.IsInteractable), 8f));
            if (!p.Controller.IsGameOver) p.Tap(Wrong(p));
            p.Host.RunFor(NailItOperatingZone.ResultSeconds + 0.1f);
        }
        p.Ads.Ready.Add(VideoAdPlace.NewModeRevive);
        var offer = p.WaitFor<ModeContinueDialog>();
        // The best score is stored as soon as the game ends, before the player decides on
        // reviving.
        Assert.Equal(10, LocalPrefs.GetInt(PrefKeys.NAIL_BEST_SCORE));
        p.Click(offer.continueButton);
        // The revive keeps the 10 points, refills the hearts to 3 and sets the round level to 1.
        Assert.Equal((10, 3, 1), (p.Controller.score, p.Controller.remainingRounds, p.Controller.roundLevel));
        WaitForNails(p);
        Assert.False(zone.hammerGuideAnim!.IsPlaying);
    }

    /// <summary>
    /// A right tap 0.2 seconds after the time ran out still wins; a wrong one, or a right one after
    /// 0.4 seconds, does not.
    /// </summary>
    [Theory]
    [InlineData(true, 0.2f, true)]
    [InlineData(false, 0.2f, false)]
    [InlineData(true, 0.4f, false)]
    public void A_tap_just_after_the_time_ran_out_is_reported_once_by_the_time_out_without_a_swing(bool right, float after, bool won)
    {
        using var p = new TapGamePlayer<NailItController>(PlayMode.Nail);
        WaitForNails(p);
        // One round is won first, and the countdown that runs out belongs to the next. Its 10
        // points are the base, so the end score is 20 for a win and 10 otherwise.
        p.Tap(Right(p));
        p.Host.RunFor(NailItOperatingZone.ResultSeconds + WordTapController.SlideOutSeconds);
        WaitForNails(p);
        var reports = new List<bool>();
        // Listening starts only now, so that the first round's own report is not counted.
        using var listen = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.ROUND_WILL_FINISH, reports.Add);
        Assert.True(p.Host.RunUntil(() => p.Controller.countDownTime <= 0f, 8f));
        p.Host.RunFor(after);
        var nail = right ? Right(p) : Wrong(p);
        p.Tap(nail);
        Assert.Equal(won, nail.yesImage!.GameObject.ActiveSelf);
        p.Host.RunFor(0.2f);
        // Even a winning late tap shows only the tick: the nail keeps standing and the hammer
        // stays at rest.
        Assert.Equal(Nail.Standing, nail.Look);
        Assert.Equal(NailBoard.HammerRest, Zone(p).hammerImage!.RectTransform!.AnchoredPosition);
        p.Host.RunFor(NailItOperatingZone.HiddenRoundEndSeconds);
        // The single report comes when the hidden end of the round has passed and carries the late
        // tap's result; a second one from the tap itself would make the list longer.
        Assert.Equal([won], reports);
        Assert.Equal(won ? 20 : 10, p.Controller.score);
    }
}
