using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Modes.Gamble.Data;
using Tallyfern.Game.Modes.Gamble.Play;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Shop.Screens;

namespace Tallyfern.Game.Modes.Gamble.Dialogs;

/// <summary>
/// A Gamble chapter's time ran out: the play ends with nothing, or from chapter 4 on with chapter 3's reward, and the
/// ladder drops to it row by row. Claim (or Close) takes the consolation home; Restart pays it too and starts a new
/// play for <see cref="RestartCost"/> coins. The back key does nothing. A restart the player cannot pay opens the shop
/// and gives the buttons back (the consolation already paid, the claim now only closes), so the player can always
/// leave, or restart after buying.
/// </summary>
public sealed class GambleLevelFailureDialog : DialogBase
{
    public const int RestartCost = 50;
    public const string RewardSummary = "You still get a reward of {0} coins.";
    public const string NoRewardSummary = "You get no rewards!";
    public const string ClaimCaption = "Claim";
    public const string CloseCaption = "Close";
    public const float LadderDropAt = 0.4f;

    public Button? claimButton;
    public Button? restartButton;
    public Text? summaryText;
    public Text? claimText;
    public RewardAddAnim? rewardAdd;
    public bool IsBtnClicked;
    public int reward;

    public override bool IgnoreEscape() => true;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        reward = GambleLevelDataManager.Instance?.GetFinalRewardOnChallengeFailure() ?? 0;
        claimButton?.OnClick.AddListener(OnClaimClicked);
        restartButton?.OnClick.AddListener(OnRestartClicked);
        ShowReward();
        JackpotEventLogger.LogFaliureShow();
        int chapter = AppGlobals.GambleChapter;
        rewardAdd?.Init(chapter);
        int row = GambleRewardSteps.RowOf(reward);
        DelayedTask.Schedule(LadderDropAt, () => rewardAdd?.PlayReduceRewardAnim(chapter, row), this);
    }

    public override void Dispose()
    {
        claimButton?.OnClick.RemoveAllListeners();
        restartButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    public void OnClaimClicked()
    {
        if (IsBtnClicked) return;
        IsBtnClicked = true;
        GambleOwedReward.Claim(reward, null, GoHome);
        JackpotEventLogger.LogFaliureQuit();
    }

    public void OnRestartClicked()
    {
        if (IsBtnClicked) return;
        IsBtnClicked = true;
        GambleOwedReward.Claim(reward, null, RestartPlay);
    }

    /// <summary>A new play from chapter 1 for 50 coins; without them the shop, and the dialog's buttons back.</summary>
    public void RestartPlay()
    {
        if (ConsumableManager.GetCredits() < RestartCost)
        {
            DialogManager.ShowDialog(ShopDialogNames.Shop, new ShopContext(ShopLinkType.Null), DialogShowMode.kStack);
            // The consolation (if any) is paid: what is left is to close, or to restart once coins are bought.
            reward = 0;
            IsBtnClicked = false;
            if (claimText is { } caption) caption.Content = CloseCaption;
        }
        else
        {
            ConsumableManager.AddCredits(-RestartCost, notify: true, save: true);
            GamblePlay.Begin(JackpotEventLogger.LogFaliureQuit);
        }
        JackpotEventLogger.LogFaliureResttart();
    }

    private void ShowReward()
    {
        bool paid = reward != 0;
        if (summaryText is { } text)
            text.Content = paid ? string.Format(CultureInfo.InvariantCulture, RewardSummary, reward) : NoRewardSummary;
        if (claimText is { } caption) caption.Content = paid ? ClaimCaption : CloseCaption;
    }

    private static void GoHome()
    {
        SceneNavigator.GotoHomeScene(true);
        if (GambleLevelDataManager.Instance is { } manager)
        {
            manager.ResetChallengeCountdownEndTime();
            manager.RecordLevelDataUsed(true);
            manager.RecordLastPlayDate();
        }
        JackpotEventLogger.LogFaliureQuit();
    }
}
