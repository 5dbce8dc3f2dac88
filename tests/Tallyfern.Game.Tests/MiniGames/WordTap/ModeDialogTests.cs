/*
 * Checks what the mini-games' dialogs pay, show and store, and how long score pop-ups live. Open
 * puts a dialog up with a hand-made context, so no round has to be played first. The video tests
 * steer FakeModeVideoAds, which raises the rewarded and closed events during the watch itself.
 * Coins are checked as a difference in credits, so the moment the first balance is read decides
 * which payment is measured.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.Common.Score;
using Tallyfern.Game.MiniGames.WordTap;
using Tallyfern.Game.Shop.Videos;

namespace Tallyfern.Game.Tests.MiniGames.WordTap;

/// <summary>The mini-games' result and continue dialogs and the score pop-up, opened in a started game as a game opens them.</summary>
public sealed class ModeDialogTests
{
    /// <summary>
    /// The templates are registered before the dialog is shown by name; the wait then returns the
    /// dialog once it is up as a T.
    /// </summary>
    private static T Open<T>(WordTapPlayer player, string name, ModeContext context) where T : DialogBase
    {
        ModeDialogTemplates.Register(Runtime.Current);
        DialogManager.ShowDialog(name, context, DialogShowMode.kReplaceCurrent);
        return player.WaitFor<T>();
    }

    /// <summary>
    /// Ten points make a coin, rounded down: 9 gives 0 and 10 gives 1. 1200 points reach the cap of
    /// 120 exactly, and 5000 would give 500 but stay at 120. Snake ignores its score of 30 and pays
    /// 150 for 150 words, above that cap.
    /// </summary>
    [Theory]
    [InlineData(PlayMode.Mole, 9, 0, 0)]
    [InlineData(PlayMode.Mole, 10, 0, 1)]
    [InlineData(PlayMode.Line, 1200, 0, 120)]
    [InlineData(PlayMode.Find, 5000, 0, 120)]
    [InlineData(PlayMode.Snake, 30, 150, 150)]
    public void The_result_pays_a_coin_per_ten_points_up_to_120_and_snake_a_coin_per_word(PlayMode mode, int score, int words, int coins)
    {
        using var player = new WordTapPlayer(WordTapGame.Mole);
        // Read before the dialog opens, because the result pays without a click.
        int before = ConsumableManager.GetCredits();
        var dialog = Open<TimeLimitedRewardDialog>(player, ModeDialogNames.Result, new ModeContext(mode) { score = score, wordNum = words, time = 75 });
        player.Host.RunFor(3f);
        Assert.Equal(coins, ConsumableManager.GetCredits() - before);
        Assert.Equal("+" + coins, dialog.bonusCoinCount!.Content);
        Assert.Equal("01:15", dialog.timeNumText!.Content);
        Assert.Equal(coins > 0, dialog.watchADButton!.GameObject.ActiveSelf);
        // With no coins there is nothing to double, so the video button is hidden and the restart
        // button takes its centred width.
        if (coins == 0) Assert.Equal(TimeLimitedRewardDialog.CenteredRestartWidth, dialog.restartButton!.RectTransform!.SizeDelta.X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void One_reward_video_pays_the_coins_once_more_shown_alike_ready_or_late_and_then_its_button_goes(bool readyAtOnce)
    {
        using var player = new WordTapPlayer(WordTapGame.Mole);
        if (readyAtOnce) player.Ads.Ready.Add(VideoAdPlace.NewModeReward);
        var dialog = Open<TimeLimitedRewardDialog>(player, ModeDialogNames.Result, new ModeContext(PlayMode.Mole) { score = 250 });
        player.Host.RunFor(3f);
        if (!readyAtOnce)
        {
            Assert.False(dialog.watchADButton!.Interactable);
            // Marks the video ready and sends the loaded event, which has to enable the button
            // before the click below.
            player.Ads.Loaded(VideoAdPlace.NewModeReward);
        }
        Assert.Equal("+25", dialog.watchAdDiamodNum!.Content);
        Assert.Equal("+25", dialog.bonusCoinCount!.Content);
        // Read after the first payment of 25 has settled, so the difference below holds the
        // video's coins only.
        int before = ConsumableManager.GetCredits();
        player.Click(dialog.watchADButton);
        // The ad side reports a second close: it pays nothing more.
        Tallyfern.Game.Framework.Globals.AppGlobals.EventDispatcher.DispatchEventWith(Tallyfern.Game.Framework.Events.AppEventNames.NewModeReward_VIDEO_CLOSED, VideoAdPlace.NewModeReward);
        player.Host.RunFor(3f);
        Assert.Equal(25, ConsumableManager.GetCredits() - before);
        Assert.Equal("+50", dialog.bonusCoinCount.Content);
        Assert.False(dialog.watchADButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_reward_video_closed_early_pays_nothing_more_but_its_button_still_goes()
    {
        using var player = new WordTapPlayer(WordTapGame.Mole);
        player.Ads.Ready.Add(VideoAdPlace.NewModeReward);
        // The fake then sends the closed event without the rewarded one.
        player.Ads.WatchToEnd = false;
        var dialog = Open<TimeLimitedRewardDialog>(player, ModeDialogNames.Result, new ModeContext(PlayMode.Tooth) { score = 40 });
        player.Host.RunFor(3f);
        int before = ConsumableManager.GetCredits();
        player.Click(dialog.watchADButton);
        player.Host.RunFor(3f);
        Assert.Equal(0, ConsumableManager.GetCredits() - before);
        // 40 points pay 4 coins, and the total shown stays there.
        Assert.Equal("+4", dialog.bonusCoinCount!.Content);
        Assert.False(dialog.watchADButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The context's mode is Mole in each row, so the flag can only follow the "from" text. A null
    /// key means that none of the four flags may be set, the emoji one included.
    /// </summary>
    [Theory]
    [InlineData("mole_mode", PrefKeys.IS_MOLE_SHOW_CONTINUE)]
    [InlineData("nail_mode", PrefKeys.IS_NAIL_SHOW_CONTINUE)]
    [InlineData("tooth_mode", PrefKeys.IS_TOOTH_SHOW_CONTINUE)]
    [InlineData("emoji_mode", null)]
    [InlineData("find_mode", null)]
    public void A_paid_out_revive_keeps_a_flag_only_for_the_word_tap_games(string from, string? key)
    {
        using var player = new WordTapPlayer(WordTapGame.Mole);
        player.Ads.Ready.Add(VideoAdPlace.NewModeRevive);
        int calls = 0;
        var context = new ModeContinueContext(PlayMode.Mole) { from = from };
        context.callback = () => calls++;
        var dialog = Open<ModeContinueDialog>(player, ModeDialogNames.Continue, context);
        player.Click(dialog.continueButton);
        Assert.Equal([VideoAdPlace.NewModeRevive], player.Ads.Watched);
        Assert.Equal(1, calls);
        Assert.True(context.isContinue);
        string[] keys = [PrefKeys.IS_MOLE_SHOW_CONTINUE, PrefKeys.IS_NAIL_SHOW_CONTINUE, PrefKeys.IS_TOOTH_SHOW_CONTINUE, PrefKeys.IS_EMOJI_SHOW_CONTINUE];
        // Compares the four flags in order: the expected list is true only at the row's key, so a
        // wrong extra flag fails as well.
        Assert.Equal(keys.Select(k => k == key), keys.Select(k => LocalPrefs.GetBool(k)));
    }

    /// <summary>
    /// The second pop-up starts 0.3 s after the first. After a further 0.9 s the first is 1.2 s old
    /// and gone, while the second, at 0.9 s, is still there, so each runs on its own clock.
    /// </summary>
    [Fact]
    public void Two_pop_ups_run_apart_and_one_destroyed_twice_is_removed_once()
    {
        using var player = new WordTapPlayer(WordTapGame.Mole);
        var spawner = NumberAnim.instance!;
        var first = spawner.Show(10)!;
        player.Host.RunFor(0.3f);
        var second = spawner.Show(10)!;
        Assert.Equal("+10", second.text!.Content);
        player.Host.RunFor(0.9f);
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        second.DestroySelf();
        second.DestroySelf();
        // Gives the removal time to take effect before the spawner's children are searched.
        player.Host.RunFor(0.1f);
        Assert.True(second.isDestroyed);
        Assert.Empty(spawner.GameObject.GetComponentsInChildren<ScoreItem>());
    }
}
