/*
 * Runs the result screen at the end of a duel. SetContext fills the texts and decides the winner,
 * GetShowAnimation hides the pieces and brings them in, and the last step of that sequence starts
 * DoWinnerAnim, which crowns the winner and calls PayOut partway through. SetContext has to come
 * first, because the later steps read isRobotoWin and starRect. The home positions stored by
 * PrepareShowAnim are shared by the show, winner and hide animations.
 */
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Modes.Boggle.Scoreboard;
using Tallyfern.Game.Modes.Boggle.Words;

namespace Tallyfern.Game.Modes.Boggle.Dialogs;

/// <summary>
/// The end of a duel: both sides' scores, the winner crowned, and the pot paid to the winner. A player's win, owed
/// since the duel ended (<see cref="BoggleWinReward"/>), is credited (100 coins, one more win, one more gift step)
/// before the buttons appear, so leaving cannot lose it.
/// The back key is ignored; back returns to the entry view, rematch finds a new opponent.
/// </summary>
public sealed class BoggleResDialog : DialogBase<BoggleResContext>
{
    public const string WinTitle = "You win!";
    public const string LoseTitle = "So close!";
    public const int GiftSteps = 10;
    public static readonly Color WinnerScoreColor = Color.Hex("#FEEB16");

    public CanvasGroup? canvasGroup;
    public Button? rematchButton, backButton;
    public CanvasGroup? backGroup, rematchGroup, rewardGroup;
    public RectTransform? vsText, rewardBg, scoreBg;
    public Text? coinText, findCountText, scoreText, robotofindCountText, robotoscoreText;
    public RectTransform? playerMessage, robotoMessage;
    public Image? playerBg, playerHead, playerMask, robotoBg, robotoHead, robotoMask;
    public Text? playerName, playerCoinCount, robotoName, robotoCoinCount;
    public Image? playerWinner, robotoWinner;
    public RectTransform? playerWinnerText, robotoWinnerText;
    /// <summary>
    /// The two end rects are where the coins start from; starRect is where they fly to, the
    /// winner's coin icon, chosen in SetContext.
    /// </summary>
    public RectTransform? playerEndRect, robotoEndRect, starRect;
    public RectTransform? playerCoinIcon, robotoCoinIcon;
    public Image? titleRibbon;
    public Text? titleText;
    public Sprite? winnerMaskSprite;
    public bool isRobotoWin;
    public Sequence? tweener, winSeq, addSeq, reduceSeq;
    /// <summary>
    /// Resting positions from the template, taken by PrepareShowAnim before the pieces are moved
    /// aside; the tweens use them as targets and as the base for their offsets.
    /// </summary>
    public Vector2 playerPos, robotoPos, backPos, rewardPos, rematchPos;

    /// <summary>Whether the pay-out has run (and with it, a player's win been recorded).</summary>
    public bool IsPaidOut { get; private set; }

    public override bool IgnoreEscape() => true;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        SoundHelper.BackgroundMusicFadeDown(0.2f);
        SoundHelper.PlaySoundEffect(SoundNames.Boggle_Show_Res);
        rematchButton?.OnClick.AddListener(OnRematchClicked);
        backButton?.OnClick.AddListener(GoBackToStart);
        // Without a context both scores are 0, and a 0 to 0 tie counts as a player's win.
        var c = selfContext ?? new BoggleResContext();
        SetNumber(scoreText, c.Score);
        SetNumber(robotoscoreText, c.RobotoScore);
        if (findCountText is not null) findCountText.Content = Whole(c.FindCount) + " Words";
        if (robotofindCountText is not null) robotofindCountText.Content = Whole(c.RobotoFindCount) + " Words";
        if (playerHead is not null) BoggleAvatar.Show(playerHead, c.headUrl, this);
        if (robotoHead is not null) BoggleAvatar.Show(robotoHead, c.robotoUrl, this);
        if (playerName is not null) playerName.Content = BoggleScoreRules.DisplayName(c.name);
        if (robotoName is not null) robotoName.Content = BoggleScoreRules.DisplayName(c.robotoname);
        isRobotoWin = c.IsRobotoWin;
        if (titleText is not null) titleText.Content = isRobotoWin ? LoseTitle : WinTitle;
        if (titleRibbon is not null) titleRibbon.Sprite = DialogKit.Sprite(isRobotoWin ? ThemeSprites.Common.RibbonPurple : ThemeSprites.Common.RibbonGreen);
        // Coins fly to the winner's card, so this follows the same flag as the title and ribbon.
        starRect = isRobotoWin ? robotoCoinIcon : playerCoinIcon;
        // Inactive until PayOut turns them on, so neither can be pressed before the pot has been
        // handled.
        backButton?.GameObject.SetActive(false);
        rematchButton?.GameObject.SetActive(false);
    }

    public override void Dispose()
    {
        rematchButton?.OnClick.RemoveAllListeners();
        backButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    public void OnRematchClicked()
    {
        // A rematch costs the stake again; a player who cannot cover it is sent to the entry view
        // instead.
        if (ConsumableManager.GetCredits() >= BoggleMatchDialog.Stake)
        {
            DialogManager.ShowDialog(BoggleDialogNames.Match, new DialogContextBase { playOpenSound = false }, DialogShowMode.kStack);
            Close(true, true);
        }
        else GoBackToStart();
        BoggleAnalytics.Report("res_match");
    }

    public void GoBackToStart()
    {
        // The event goes out before this dialog starts to close.
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.BOGGLE_GO_START);
        Close(true, true);
        BoggleAnalytics.Report("res_back");
    }

    public override Sequence? GetShowAnimation()
    {
        // Must run before any tween is built: it stores the home positions that the tweens below
        // take as their targets.
        PrepareShowAnim();
        var s = Tweens.Sequence();
        if (canvasGroup is { } group) s.Append(group.FadeTo(1f, 0.4f));
        s.AppendInterval(0.15f);
        // Common start for the cards, pot and "VS": 0.4 + 0.15 = 0.55 s with a canvas group, 0.15
        // s without. Insert places them side by side from here.
        float at = s.Duration;
        BoggleDuelPanels.CardsIn(s, at, playerMessage, playerPos, robotoMessage, robotoPos);
        if (rewardGroup is { } rg) s.Insert(at, rg.FadeTo(1f, 0.4f));
        if (rewardBg is { } reward) s.Insert(at, reward.AnchorMoveTo(rewardPos, 0.5f).SetEase(Ease.OutBack));
        if (vsText is { } vs) s.Insert(at, vs.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack));
        // Append waits for the longest of the inserted tweens, so the score panel pops up only
        // once the cards and pot are in place.
        if (scoreBg is { } sb) s.Append(sb.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack));
        // The payout hangs on this callback: DoWinnerAnim is what schedules PayOut, which also
        // activates the buttons.
        s.AppendCallback(DoWinnerAnim);
        tweener = s.SetTarget(this);
        return s;
    }

    public override Sequence? GetHideAnimation()
    {
        var s = Tweens.Sequence();
        // Everything leaves together from time 0; only the fade of the whole dialog is appended,
        // so it starts after the last piece has gone.
        BoggleDuelPanels.CardsOut(s, playerMessage, playerPos, robotoMessage, robotoPos);
        if (backButton?.RectTransform is { } b) s.Insert(0f, b.AnchorMoveTo(backPos - new Vector2(0f, BoggleMatchDialog.DropBelow), 0.8f).SetEase(Ease.InBack));
        if (rematchButton?.RectTransform is { } m) s.Insert(0f, m.AnchorMoveTo(rematchPos - new Vector2(0f, BoggleMatchDialog.DropBelow), 0.8f).SetEase(Ease.InBack));
        if (vsText is { } vs) s.Insert(0f, vs.ScaleTo(0f, 0.8f).SetEase(Ease.InBack));
        if (scoreBg is { } sb) s.Insert(0f, sb.ScaleTo(0f, 0.8f).SetEase(Ease.InBack));
        if (canvasGroup is { } group) s.Append(group.FadeTo(0f, 0.45f));
        return s;
    }

    private void PrepareShowAnim()
    {
        if (canvasGroup is { } group) group.Alpha = 0f;
        // Both badges start transparent; DoWinnerAnim enables only the winner's and fades it in.
        foreach (var badge in new[] { playerWinner, robotoWinner }) if (badge is not null) badge.Alpha = 0f;
        // Only x and y are zeroed; z stays 1.
        foreach (var piece in new[] { vsText, scoreBg }) if (piece is not null) piece.LocalScale = new Vector3(0f, 0f, 1f);
        foreach (var g in new[] { backGroup, rematchGroup, rewardGroup }) if (g is not null) g.Alpha = 0f;
        if (coinText is not null) coinText.Content = BoggleMatchDialog.Pot.ToString(CultureInfo.InvariantCulture);
        if (playerCoinCount is not null) playerCoinCount.Content = "0";
        if (robotoCoinCount is not null) robotoCoinCount.Content = "0";
        // Only the winner's starting point for the coins stays active.
        playerEndRect?.GameObject.SetActive(!isRobotoWin);
        robotoEndRect?.GameObject.SetActive(isRobotoWin);
        foreach (var label in new[] { playerWinnerText, robotoWinnerText })
        {
            if (label is null) continue;
            label.AnchoredPosition = BoggleResDialogTemplate.LabelStart;
            // Four times the final size, so the label appears to slam down onto the card as it
            // shrinks.
            label.LocalScale = new Vector3(4f, 4f, 1f);
            label.GameObject.SetActive(false);
        }
        // Each call passes the field by ref to receive the home position, and an offset to the
        // hidden spot: down for the pot and buttons, outwards to the left or right for the cards.
        BoggleDuelPanels.PutAside(ref rewardPos, rewardBg, new Vector2(0f, -BoggleMatchDialog.DropBelow));
        BoggleDuelPanels.PutAside(ref backPos, backButton?.RectTransform, new Vector2(0f, -BoggleMatchDialog.DropBelow));
        BoggleDuelPanels.PutAside(ref rematchPos, rematchButton?.RectTransform, new Vector2(0f, -BoggleMatchDialog.DropBelow));
        BoggleDuelPanels.PutAside(ref playerPos, playerMessage, new Vector2(-BoggleMatchDialog.ShiftOut, 0f));
        BoggleDuelPanels.PutAside(ref robotoPos, robotoMessage, new Vector2(BoggleMatchDialog.ShiftOut, 0f));
        foreach (var panel in new[] { playerMessage, robotoMessage }) if (panel is not null) panel.LocalScale = new Vector3(0f, 0f, 1f);
    }

    /// <summary>
    /// Crowns the winner, plays the win or loss, pays the pot out (recording a player's win first), counts the
    /// coins across and brings the buttons in. The ability and the analytics go at its start.
    /// </summary>
    public void DoWinnerAnim()
    {
        bool playerWon = !isRobotoWin;
        BoggleDictionary.AbilityChange(playerWon);
        BoggleAnalytics.Report(playerWon ? "res_True" : "res_False");
        BoggleAnalytics.ReportTotal();

        // Picks the winning side's pieces once, so the rest of the method is written for "the
        // winner" and needs no further branches per side. Only the loser's badge is needed from
        // the other side.
        var (badge, loser, label, score, bg, mask, count) = playerWon
            ? (playerWinner, robotoWinner, playerWinnerText, scoreText, playerBg, playerMask, playerCoinCount)
            : (robotoWinner, playerWinner, robotoWinnerText, robotoscoreText, robotoBg, robotoMask, robotoCoinCount);
        if (badge is not null) badge.Enabled = true;
        if (loser is not null) loser.Enabled = false;
        if (score is not null)
        {
            score.Color = WinnerScoreColor;
            // Gold on the cream panel needs a dark rim to read.
            Contrast.OutlineOn(score, WinnerScoreColor);
        }

        var s = Tweens.Sequence();
        if (label is not null)
        {
            label.GameObject.SetActive(true);
            // The label shrinks from 4 to 0.7, below its final size, and the pop further down
            // brings it back to 1.
            s.Append(label.ScaleTo(0.7f, 0.25f).SetEase(playerWon ? Ease.InQuad : Ease.Linear));
            s.Join(label.AnchorMoveTo(BoggleResDialogTemplate.LabelEnd, 0.25f).SetEase(playerWon ? Ease.InQuad : Ease.Linear));
        }
        s.AppendCallback(() => PlaySound(playerWon));
        // Moment the label lands: 0.25 s, or 0 without a label. The steps below are placed
        // relative to it, so changing the landing time shifts the whole schedule.
        float pop = s.Duration;
        // The card swells to 1.3 in 0.15 s and settles back to 1 in the next 0.15 s; the frame
        // swap happens as the swell begins.
        if (bg is not null) s.Insert(pop, bg.Transform.ScaleTo(1.3f, 0.15f).SetEase(Ease.OutSine));
        if (label is not null) s.Insert(pop, label.ScaleTo(1f, 0.15f));
        if (badge is not null) s.Insert(pop, badge.FadeTo(1f, 0.15f));
        s.InsertCallback(pop, () => { if (mask is not null && winnerMaskSprite is not null) mask.Sprite = winnerMaskSprite; });
        if (bg is not null) s.Insert(pop + 0.15f, bg.Transform.ScaleTo(1f, 0.15f).SetEase(Ease.InSine));

        // Starts when the card has settled: 0.25 + 0.3 = 0.55 s with a label. The pot begins to
        // count down at this moment and the winner's count starts up one second later, while the
        // coins are on their way.
        float pay = pop + 0.3f;
        s.InsertCallback(pay, () => PayOut(playerWon));
        s.Insert(pay, BoggleViews.CountTween(coinText, BoggleMatchDialog.Pot, 0, 2));
        s.Insert(pay + 1f, BoggleViews.CountTween(count, 0, BoggleMatchDialog.Pot, 2));
        // These two callbacks write the final figures outright, 0 for the pot and the full pot for
        // the winner, whatever text the count tweens left behind.
        s.InsertCallback(pay + 2.6f, () => { if (coinText is not null) coinText.Content = "0"; });
        s.InsertCallback(pay + 3.6f, () => { if (count is not null) count.Content = BoggleMatchDialog.Pot.ToString(CultureInfo.InvariantCulture); });
        // With a label this is 0.55 + 4.1 = 4.65 s. It falls after the final figures at pay + 3.6,
        // so the buttons slide in once the counting is over.
        float buttons = pay + 4.1f;
        foreach (var (button, group, home) in new[] { (backButton, backGroup, backPos), (rematchButton, rematchGroup, rematchPos) })
        {
            if (button?.RectTransform is { } rt) s.Insert(buttons, rt.AnchorMoveTo(home, 0.5f).SetEase(Ease.OutBack));
            if (group is not null) s.Insert(buttons, group.FadeTo(1f, 0.35f));
        }
        // The emptied pot drops out of view as the buttons arrive.
        if (rewardBg is { } reward) s.Insert(buttons, reward.AnchorMoveTo(rewardPos - new Vector2(0f, BoggleMatchDialog.DropBelow), 0.5f));
        winSeq = s.SetTarget(this);
    }

    private void PayOut(bool playerWon)
    {
        IsPaidOut = true;
        // Uses the scene positions of the markers, falling back to the dialog's own position when
        // a piece is missing.
        var start = (playerWon ? playerEndRect : robotoEndRect)?.Transform.Position ?? Transform.Position;
        var target = starRect?.Transform.Position ?? Transform.Position;
        // The amount comes from BoggleWinReward through the callback, not from this dialog's Pot
        // constant. When AddCreaits returns null, the callback credits the pot directly, so the
        // win is still paid without the coin flight.
        if (playerWon)
            BoggleWinReward.Pay(pot =>
            {
                if (AddCreditsAction.AddCreaits(pot, target, start, Transform) is null) ConsumableManager.AddCredits(pot, notify: true, save: true);
            });
        else AddCreditsAction.AddCreaits(target, start, start, Transform);
        // Active from here on, but still transparent and below their places until the slide-in 4.1
        // s after the payout starts.
        backButton?.GameObject.SetActive(true);
        rematchButton?.GameObject.SetActive(true);
    }

    private void PlaySound(bool playerWon)
    {
        // Music dips first, the jingle follows after 0.05 s and the music returns from 0.4 s. Both
        // delayed steps are tied to this dialog as their owner.
        SoundHelper.BackgroundMusicFadeDown(0.2f);
        DelayedTask.Schedule(0.05f, () => SoundHelper.PlaySoundEffect(playerWon ? SoundNames.Boggle_Win : SoundNames.Boggle_Lose), this);
        DelayedTask.Schedule(0.4f, () => SoundHelper.BackgroundMusicFadeUp(1f), this);
    }

    private static void SetNumber(Text? text, float value)
    {
        if (text is not null) text.Content = Whole(value);
    }

    /// <summary>
    /// MathF.Round takes halves to the even number, so 2.5 shows as 2 and 3.5 as 4; the invariant
    /// culture keeps the digits the same in every locale.
    /// </summary>
    private static string Whole(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);
}
