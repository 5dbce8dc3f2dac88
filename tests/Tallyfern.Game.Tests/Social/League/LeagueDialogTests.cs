/*
 * Follows last week's reward from the server's record to the player's coins, and then the other
 * league dialogs. A reward test plants a LastWeek on the test server, opens the rank list and
 * works on the dialog that comes up by itself. The claim goes out while that dialog is open,
 * without a click, and the coins are credited when the player leaves it, provided the server
 * accepted. After a promotion the second dialog inherits the claim and pays instead. Tests
 * therefore wait for the answer before clicking and compare with a balance taken before the page
 * opened.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Social.League;
using Tallyfern.Game.Social.League.Dialogs;
using Tallyfern.Game.Social.League.RankList;
using Tallyfern.Server;
using Tallyfern.Server.World;

namespace Tallyfern.Game.Tests.Social.League;

/// <summary>Last week's reward, the promotion and the ladder, opened by the rank list as a player meets them.</summary>
public sealed class LeagueDialogTests : IDisposable
{
    /// <summary>
    /// These tests click inside the dialogs and inspect DialogManager.Top, so they ask the rig for
    /// real ones.
    /// </summary>
    private readonly RankTabRig _rig = new(realDialogs: true);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The server's own player object, caught inside Edit. It stays null until OpenWithLastWeek has
    /// run, so Claims may be read only after that.
    /// </summary>
    private Player? _me;

    /// <summary>A guest now in <paramref name="league"/> whose last week ended as given; the page opened and its reward check run.</summary>
    private RankListController OpenWithLastWeek(int league, LastWeek last)
    {
        var me = _rig.Guest("Ann", league: league, stars: 30);
        // Last week must be in the server's world before the page opens, because the reward check
        // works on the reply to that opening.
        _rig.Server.Server.Edit(w => (_me = w.Find(me.Id)!).LastWeek = last);
        var page = _rig.Open();
        _rig.WaitForList();
        _rig.RunFor(3f);
        return page;
    }

    /// <summary>
    /// IsType demands the exact class, so a missing dialog or a different one on top fails here
    /// with a clear message.
    /// </summary>
    private T Top<T>() where T : DialogBase => Assert.IsType<T>(DialogManager.Top);

    /// <summary>
    /// Runs until the server has accepted or refused. A null claim returns at once, as there is no
    /// answer to wait for.
    /// </summary>
    private void WaitForAnswer(LeagueRewardClaim? claim) => _rig.Server.RunUntil(() => claim is null || claim.State != LeagueRewardClaim.ClaimState.Pending);

    /// <summary>
    /// Counts the claims the server itself has booked, which is a different thing from the requests
    /// it received.
    /// </summary>
    private int Claims => _rig.Server.Server.Edit(w => w.Find(_me!.Id)!.RewardClaims);

    [Fact]
    public void A_promotion_pays_last_weeks_coins_once_across_both_dialogs_after_the_server_accepted()
    {
        // Taken before the page opens, so that later checks measure the difference and do not
        // depend on the starting balance.
        int coins = ConsumableManager.GetCredits();
        OpenWithLastWeek(4, new LastWeek { Stars = 300, Ranking = 2, RewardCoins = 1500, League = 3 });
        var reward = Top<RankRewardDialog>();
        Assert.Equal((RankRewardDialog.Congratulation, "#2", "1500"), (reward.titleText!.Content, reward.placeText!.Content, reward.coinText!.Content));
        Assert.True(reward.medalImage!.GameObject.ActiveSelf);
        WaitForAnswer(reward.Claim);

        _rig.Host.Click(reward.collectButton!.GameObject);
        _rig.RunFor(0.5f);
        var promotion = Top<GetNewLeagueDialog>();
        // The claim is accepted by now, but Collect has only led on to the promotion, so nothing
        // may be credited yet. Paying here as well as on closing would give the coins twice.
        Assert.Equal(coins, ConsumableManager.GetCredits());
        Assert.Equal("Golden League", promotion.leagueNameText!.Content);
        // The sparkles drift from the start; the promotion's bursts wait for its sound, and the trails go out after the turn.
        Assert.True(promotion.bgParticles.All(p => p.IsPlaying));
        Assert.NotEmpty(promotion.particles);
        Assert.DoesNotContain(promotion.particles, p => p.IsPlaying);
        WaitForAnswer(promotion.Claim);
        // The start depends on a sound, so the test waits for the state with a limit of 5 seconds
        // instead of running a fixed time.
        Assert.True(_rig.Host.RunUntil(() => promotion.particles.All(p => p.IsPlaying), 5f), "The promotion's bursts never played.");
        _rig.RunFor(1.5f);
        Assert.All(promotion.trailMaterials, t => Assert.Equal(0f, t!.Alpha, 3));

        _rig.Host.Click(promotion.closeButton!.GameObject);
        // Checked straight after the click, before the second in which the dialog goes away:
        // particles must stop and be hidden at once, not linger over the page.
        Assert.All(promotion.bgParticles.Concat(promotion.particles), p => Assert.False(p.IsPlaying || p.GameObject.ActiveSelf));
        _rig.RunFor(1f);
        Assert.Equal(coins + 1500, ConsumableManager.GetCredits());
        Assert.Null(DialogManager.Top);
        // The promotion dialog takes over the accepted claim: the server, which pays a week once, is asked once.
        Assert.Equal(1, Claims);
        Assert.Single(_rig.Server.Server.RequestsTo("level/rewardReceive"));
        Assert.True(LeagueRecords.IsRewardTaken());

        // The next reply knows it was received: nothing is offered or paid again.
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.REFRESH_RANK_LIST);
        _rig.WaitForList();
        _rig.RunFor(3f);
        Assert.Null(DialogManager.Top);
        Assert.Equal(coins + 1500, ConsumableManager.GetCredits());
    }

    /// <summary>
    /// Collect, close and the back request are three ways out of the dialog, and each must lead to
    /// a single payment.
    /// </summary>
    [Theory]
    [InlineData("collect")]
    [InlineData("close")]
    [InlineData("back")]
    public void A_drop_back_pays_once_however_the_reward_dialog_is_left(string how)
    {
        int coins = ConsumableManager.GetCredits();
        // League 3 now after league 4 last week is a drop, so no promotion dialog follows and this
        // dialog pays by itself.
        OpenWithLastWeek(3, new LastWeek { Stars = 40, Ranking = 30, RewardCoins = 700, League = 4 });
        var reward = Top<RankRewardDialog>();
        Assert.Equal("Drop back to Silver League, good luck!", reward.titleText!.Content);
        WaitForAnswer(reward.Claim);

        if (how == "back") DialogManager.ProcessEscapeRequest();
        else _rig.Host.Click((how == "collect" ? reward.collectButton : reward.closeButton)!.GameObject);
        _rig.RunFor(0.2f);
        // A second click 0.2 seconds later hits the same button while the dialog is leaving. It
        // must not pay or claim again.
        if (how != "back") _rig.Host.Click((how == "collect" ? reward.collectButton : reward.closeButton)!.GameObject);
        _rig.RunFor(1f);

        Assert.Null(DialogManager.Top);
        Assert.Equal(coins + 700, ConsumableManager.GetCredits());
        Assert.Equal(1, Claims);
    }

    [Fact]
    public void A_refused_claim_pays_nothing_and_the_next_reply_offers_the_reward_again()
    {
        int coins = ConsumableManager.GetCredits();
        // The fault has to be in place before the page opens, since the claim is sent without
        // waiting for a click.
        _rig.Server.Server.Fault("level/rewardReceive", ServerFault.Http500);
        OpenWithLastWeek(2, new LastWeek { Stars = 90, Ranking = 7, RewardCoins = 300, League = 2 });
        var reward = Top<RankRewardDialog>();
        WaitForAnswer(reward.Claim);
        // The answer has arrived, but the dialog needs a frame to turn it into the new button
        // text.
        _rig.Host.Step();
        Assert.Equal("Close", reward.buttonText!.Content);
        _rig.Host.Click(reward.collectButton!.GameObject);
        _rig.RunFor(1f);
        Assert.Null(DialogManager.Top);
        Assert.Equal(coins, ConsumableManager.GetCredits());
        // The flag must stay false after a refusal; once it were set, the next reply of the same
        // week would no longer offer the reward.
        Assert.False(LeagueRecords.IsRewardTaken());

        // Passing null lifts the fault, so the claim sent by the next dialog can succeed.
        _rig.Server.Server.Fault("level/rewardReceive", null);
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.REFRESH_RANK_LIST);
        _rig.WaitForList();
        _rig.RunFor(3f);
        var again = Top<RankRewardDialog>();
        WaitForAnswer(again.Claim);
        _rig.Host.Click(again.collectButton!.GameObject);
        _rig.RunFor(1f);
        Assert.Equal(coins + 300, ConsumableManager.GetCredits());
        // The medal of that week was counted once, though the dialog came twice.
        Assert.Equal("1", LeagueCollection.Stored()[LeagueCollection.IndexOf(2, LeagueRules.MedalTop100)].ToString());
    }

    [Fact]
    public void A_week_without_coins_in_the_same_league_only_wishes_luck()
    {
        int coins = ConsumableManager.GetCredits();
        OpenWithLastWeek(1, new LastWeek { Stars = 12, Ranking = 140, RewardCoins = 0, League = 1 });
        var reward = Top<RankRewardDialog>();
        // Place 140 is beyond the medal places and there are 0 coins, so both texts print "--" and
        // the medal is hidden.
        Assert.Equal((RankRewardDialog.GoodLuck, "--", "--", "Continue"),
            (reward.titleText!.Content, reward.placeText!.Content, reward.coinText!.Content, reward.buttonText!.Content));
        Assert.False(reward.medalImage!.GameObject.ActiveSelf);
        _rig.Host.Click(reward.collectButton!.GameObject);
        _rig.RunFor(1f);
        Assert.Null(DialogManager.Top);
        Assert.Equal(coins, ConsumableManager.GetCredits());
    }

    [Fact]
    public void The_ladder_shows_the_league_chosen_and_the_help_and_the_notice_close()
    {
        _rig.Guest("Ann", league: 2, stars: 30);
        var page = _rig.Open();
        _rig.WaitForList();
        _rig.RunFor(3f);

        _rig.Host.Click(page.leagueButton!.GameObject);
        _rig.RunFor(0.5f);
        var ladder = Top<ChooseLeagueDialog>();
        Assert.Equal(ChooseLeagueDialog.GetProgressSize(2), ladder.progressBar!.FillAmount);
        // The buttons count from 0 and the leagues from 1, so button 2 selects league 3. The
        // choice also closes the dialog.
        _rig.Host.Click(ladder.leagueButtons[2]!.GameObject);
        _rig.RunFor(1f);
        Assert.Null(DialogManager.Top);
        Assert.Equal(3, page.currentShowLeagueLevel);
        Assert.Equal("Silver League", page.titleText!.Content);

        _rig.Host.Click(page.helpButton!.GameObject);
        _rig.RunFor(0.5f);
        var help = Top<LeagueHelpDialog>();
        _rig.Host.Click(help.closeButton!.GameObject);
        _rig.RunFor(0.5f);
        Assert.Null(DialogManager.Top);

        DialogManager.ShowDialog(RankingUpDialog.TemplateName, new RankingUpContext(RankListController.RankingUpMessage), DialogShowMode.kStack);
        _rig.RunFor(0.5f);
        Assert.Equal(RankListController.RankingUpMessage, Top<RankingUpDialog>().messageText!.Content);
        // Nothing is clicked here: the notice is still up after half a second and must have closed
        // by itself two seconds later.
        _rig.RunFor(2f);
        Assert.Null(DialogManager.Top);
        Assert.DoesNotContain(_rig.Server.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
