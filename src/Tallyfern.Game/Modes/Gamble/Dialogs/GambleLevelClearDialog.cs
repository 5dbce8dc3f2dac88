using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Modes.Gamble.Data;
using Tallyfern.Game.Modes.Gamble.Play;

namespace Tallyfern.Game.Modes.Gamble.Dialogs;

/// <summary>
/// A Gamble chapter won in time: claim its reward and go home, or continue into the next chapter for a bigger one,
/// each asked again in <see cref="GambleConfirmDialog"/>. The music sinks while it is open. The back key does
/// nothing and one confirmed choice is all it takes; the final chapter offers only the claim.
/// </summary>
public sealed class GambleLevelClearDialog : DialogBase<GambleLevelClearContext>
{
    public const string FinalSummary = "Current Reward is {0}";
    public const string Summary = "Current Reward is {0}, Next Big Reward is {1}";
    public const string RewardSource = "jackpot_reward";
    public const float LoweredMusic = 0.4f;
    public const float ClimbAt = 0.2f;
    public const float NextChapterAt = 4.5f;

    public RectTransform? mainRectTransform;
    public Button? claimButton;
    public Button? continueButton;
    public Text? summaryText;
    public Text? titleText;
    public RewardAddAnim? rewardAdd;
    public AudioSource? audio;
    public bool isFinalChallenge;
    public int curReward;
    public int nextReward;
    public bool IsBtnClicked;

    private Sequence? _continue;

    public override bool IgnoreEscape() => true;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        audio = AudioController.Instance?.backgroundMusic?.activeAudio;
        audio?.VolumeTo(LoweredMusic, 1f).SetTarget(this);

        var manager = GambleLevelDataManager.Instance;
        int chapter = AppGlobals.GambleChapter;
        isFinalChallenge = manager?.IsFinalChallenge() ?? true;
        continueButton?.GameObject.SetActive(!isFinalChallenge);
        if (isFinalChallenge && claimButton?.RectTransform is { } claim) claim.AnchoredPosition = new Vector2(0f, claim.AnchoredPosition.Y);
        curReward = manager?.GetRewardByChapterId(chapter) ?? 0;
        rewardAdd?.Init(chapter);
        if (titleText is { } title) title.Content = "Chapter " + chapter.ToString(CultureInfo.InvariantCulture) + " Cleared!";
        claimButton?.OnClick.AddListener(OnClaimClicked);
        if (isFinalChallenge)
        {
            if (summaryText is { } text) text.Content = string.Format(CultureInfo.InvariantCulture, FinalSummary, curReward);
        }
        else
        {
            nextReward = manager?.GetRewardByChapterId(chapter + 1) ?? 0;
            if (summaryText is { } text) text.Content = string.Format(CultureInfo.InvariantCulture, Summary, curReward, nextReward);
            continueButton?.OnClick.AddListener(OnContinueClicked);
        }
        JackpotEventLogger.LogSuccessShow();
        if (isFinalChallenge) JackpotEventLogger.LogAllChallengePass();
        // Where to click, for the smoke runs.
        if (claimButton?.RectTransform is { } at)
            Log.Info($"The Jackpot's chapter {chapter.ToString(CultureInfo.InvariantCulture)} is cleared: claim at {Framework.Util.ScreenPoints.Of(at)}.");
    }

    public override void Dispose()
    {
        _continue?.Kill();
        claimButton?.OnClick.RemoveAllListeners();
        continueButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    public void OnContinueClicked()
    {
        if (IsBtnClicked) return;
        DialogManager.ShowDialog(GambleDialogNames.Confirm, new GambleConfirmContext(true, ContinueAction), DialogShowMode.kStack);
    }

    public void OnClaimClicked()
    {
        if (IsBtnClicked) return;
        DialogManager.ShowDialog(GambleDialogNames.Confirm, new GambleConfirmContext(false, ClaimAction), DialogShowMode.kStack);
    }

    /// <summary>The ladder climbs to the next chapter, which starts 4.5 s later with its fresh 90 s.</summary>
    public void ContinueAction()
    {
        if (IsBtnClicked) return;
        IsBtnClicked = true;
        JackpotEventLogger.LogSuccessContinue();
        int chapter = AppGlobals.GambleChapter;
        // On the dialog's own sequence: the question over it has hidden it, and a hidden object runs no routine.
        _continue?.Kill();
        _continue = Tweens.Sequence().SetTarget(this)
            .InsertCallback(ClimbAt, () => rewardAdd?.PlayShowDifficultyAnim(chapter))
            .InsertCallback(NextChapterAt, () =>
            {
                audio?.VolumeTo(1f, 0.5f);
                GamblePlay.ContinueToNextChapter();
            });
    }

    /// <summary>The chapter's reward flies to the coin counter; once it has landed the play ends at Home.</summary>
    public void ClaimAction()
    {
        if (IsBtnClicked) return;
        IsBtnClicked = true;
        audio?.VolumeTo(1f, 0.5f);
        Log.Info($"The Jackpot's reward of {curReward.ToString(CultureInfo.InvariantCulture)} coins is claimed.");
        GambleOwedReward.Claim(curReward, RewardSource, GoHome);
        JackpotEventLogger.LogSuccessQuit();
    }

    private static void GoHome()
    {
        SceneNavigator.GotoHomeScene(true);
        if (GambleLevelDataManager.Instance is not { } manager) return;
        manager.ResetChallengeCountdownEndTime();
        manager.RecordLevelDataUsed(true);
        manager.RecordLastPlayDate();
    }
}
