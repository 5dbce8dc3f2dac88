using System.Collections;
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Shop.Videos;

namespace Tallyfern.Game.MiniGames.Common.Dialogs;

/// <summary>
/// The result of a mini-game: score, play time, rounds won and best score under a game-over or new-record header,
/// and its coins (a tenth of the score, at most 120; Snake a coin a word), paid as the dialog opens. One reward video
/// pays the same coins once more (the figure then shows both), after which its button goes for good. Restart plays again in the same scene; back,
/// and the back key, go Home.
/// </summary>
public sealed class TimeLimitedRewardDialog : DialogBase<ModeContext>
{
    public const int MaxReward = 120;
    public const float CenteredRestartWidth = 490f;

    public GameObject? gameOverImage, newRecordImage, tryChallengeResTitle, rightSingleTextButton;
    public Button? backButton, restartButton, watchADButton;
    public GameObject? watchAdLoading, watchAdDiamodFlag;
    public Text? watchAdDiamodNum, scoreNumText, timeNumText, wordsNumText, bestNumText, bonusCoinCount;

    /// <summary>The coin beside the coins won: the coins paid burst out of it, so their "+N" rises at its row.</summary>
    public RectTransform? bonusCoin;

    /// <summary>The letters of the new-record header, in reading order.</summary>
    public List<RectTransform> word = [];

    public int rewardNum;
    public bool hasReward;

    private EventSubscriptions? _events;

    private static IModeVideoAds Ads => GameServices.Get<IModeVideoAds>();

    /// <summary>The coins a game pays: a coin per 10 points up to <see cref="MaxReward"/>; Snake's a coin per word, uncapped.</summary>
    public static int RewardFor(ModeContext context) =>
        context.Mode == PlayMode.Snake ? Math.Max(0, context.wordNum) : Math.Clamp(context.score / 10, 0, MaxReward);

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        restartButton?.OnClick.RemoveAllListeners();
        var c = selfContext ?? new ModeContext(PlayMode.Find);
        if (c.Mode == PlayMode.Snake) InitSnakeMode(c.score, c.time, c.wordNum, c.bestScore, c.isTrySuccess, c.isNewRecord);
        else Init(c.score, c.time, c.wordNum, c.bestScore, c.isNewRecord);
        backButton?.OnClick.AddListener(OnBackButtonClick);
        watchADButton?.OnClick.AddListener(OnWatchAdButtonClick);
        RefreshWatchAdButton();
        // What the result says and where to click, for the smoke runs.
        if (backButton?.RectTransform is { } home && restartButton?.RectTransform is { } again)
            Log.Info($"The result of {c.Mode} is open: score {c.score.ToString(CultureInfo.InvariantCulture)}, {(newRecordImage?.ActiveSelf == true ? "a new record" : tryChallengeResTitle?.ActiveSelf == true ? "well done" : "game over")}; Home at {Framework.Util.ScreenPoints.Of(home)}, play again at {Framework.Util.ScreenPoints.Of(again)}.");
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.NewModeReward_VIDEO_LOADED, OnRewardVideoLoaded)
            .On(AppEventNames.NewModeReward_VIDEO_REWARDED, OnRewardVideoRewarded)
            .On(AppEventNames.NewModeReward_VIDEO_CLOSED, OnRewardVideoClosed);
        ModeAnalytics.Report(c.Mode, "reward_show");
    }

    public override void Dispose()
    {
        // Left before its coins showed (a quick Home or restart): they are paid all the same.
        PayResult(withFlight: false);
        _events?.Dispose();
        _events = null;
        restartButton?.OnClick.RemoveAllListeners();
        backButton?.OnClick.RemoveAllListeners();
        watchADButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    public override void OnEscape() => OnBackButtonClick();

    private void Init(int score, double time, int wordNum, int bestScore, bool isNewRecord)
    {
        restartButton?.OnClick.AddListener(OnRestartButtonClick);
        rightSingleTextButton?.SetActive(false);
        rewardNum = RewardFor(selfContext ?? new ModeContext(PlayMode.Find) { score = score });
        Fill(score, time, wordNum, bestScore);
        ShowHeader(isNewRecord, won: false);
        restartButton.SetActive(true);
    }

    /// <summary>Snake pays a coin a word; its header says "Well done!" for a run that reached the finish.</summary>
    private void InitSnakeMode(int score, double time, int wordNum, int bestScore, bool isTrySuccess, bool isNewRecord)
    {
        restartButton?.OnClick.AddListener(OnRestartButtonClick);
        rightSingleTextButton?.SetActive(false);
        rewardNum = Math.Max(0, wordNum);
        Fill(score, time, wordNum, bestScore);
        ShowHeader(isNewRecord, isTrySuccess);
        restartButton.SetActive(true);
    }

    /// <summary>One header: a new best is a new record in every game, else a won Snake run is well done, else it is over.</summary>
    private void ShowHeader(bool isNewRecord, bool won)
    {
        newRecordImage?.SetActive(isNewRecord);
        tryChallengeResTitle?.SetActive(!isNewRecord && won);
        gameOverImage?.SetActive(!isNewRecord && !won);
        if (isNewRecord) StartRoutine(PlayWordAnim());
    }

    private void Fill(int score, double time, int wordNum, int bestScore)
    {
        Set(scoreNumText, score.ToString(CultureInfo.InvariantCulture));
        Set(timeNumText, TimeFormatter.FormatStandardTime(time));
        Set(wordsNumText, wordNum.ToString(CultureInfo.InvariantCulture));
        Set(bestNumText, bestScore.ToString(CultureInfo.InvariantCulture));
        Set(bonusCoinCount, "+" + rewardNum.ToString(CultureInfo.InvariantCulture));
    }

    private static void Set(Text? text, string content)
    {
        if (text is not null) text.Content = content;
    }

    /// <summary>The game's coins (owed since the game ended) are shown paid once the dialog is up, before any video.</summary>
    public override void OnAllReady() => PayResult(withFlight: true);

    private bool _resultPaid;

    private void PayResult(bool withFlight)
    {
        if (_resultPaid) return;
        _resultPaid = true;
        ModeResultCoins.Pay(rewardNum, bonusCoin?.WorldCenter, withFlight);
    }

    /// <summary>The video's coins: the reward once more.</summary>
    private void PayCoins()
    {
        if (bonusCoin is not null) AddCreditsAction.AddCredits(rewardNum, bonusCoin.WorldCenter);
        else AddCreditsAction.AddCredits(rewardNum);
    }

    private void RefreshWatchAdButton()
    {
        if (rewardNum <= 0)
        {
            watchADButton.SetActive(false);
            CenterRestartButton();
            return;
        }
        watchADButton.SetActive(true);
        if (Ads.IsReady(VideoAdPlace.NewModeReward)) ShowVideoReady();
        else
        {
            watchAdLoading?.SetActive(true);
            watchAdDiamodFlag?.SetActive(false);
            Set(watchAdDiamodNum, "");
            if (watchADButton is not null) watchADButton.Interactable = false;
            Ads.Load(VideoAdPlace.NewModeReward);
        }
    }

    /// <summary>The button shows what the video adds: the reward once more, whether it was ready at once or later.</summary>
    private void ShowVideoReady()
    {
        watchAdLoading?.SetActive(false);
        watchAdDiamodFlag?.SetActive(true);
        Set(watchAdDiamodNum, "+" + rewardNum.ToString(CultureInfo.InvariantCulture));
        if (watchADButton is not null) watchADButton.Interactable = true;
    }

    public void OnRewardVideoLoaded(VideoAdPlace place)
    {
        if (watchADButton is { } button && button.GameObject.ActiveSelf) ShowVideoReady();
    }

    public void OnWatchAdButtonClick()
    {
        if (Ads.IsReady(VideoAdPlace.NewModeReward)) Ads.TryWatch(VideoAdPlace.NewModeReward);
        if (selfContext is { } c) ModeAnalytics.Report(c.Mode, "reward_video");
    }

    public void OnRewardVideoRewarded(VideoAdPlace place)
    {
        if (place != VideoAdPlace.NewModeReward) return;
        hasReward = true;
        Ads.CountWatched();
    }

    /// <summary>A video that paid out pays the coins once more; the reward is used up with it, so a second close pays nothing.</summary>
    public void OnRewardVideoClosed(VideoAdPlace place)
    {
        if (hasReward && rewardNum > 0)
        {
            hasReward = false;
            PayCoins();
            ShowDoubledReward();
        }
        watchADButton.SetActive(false);
        CenterRestartButton();
        GameMaster.userData.RecordVidoeAdView();
    }

    /// <summary>The coins won now count the video's too, and the figure hops so the player sees it grow.</summary>
    private void ShowDoubledReward()
    {
        Set(bonusCoinCount, "+" + (2 * rewardNum).ToString(CultureInfo.InvariantCulture));
        if (bonusCoinCount?.RectTransform is not { } rt) return;
        Tweens.Kill(rt);
        rt.LocalScale = Vector3.One;
        Tweens.Sequence()
            .Append(rt.ScaleTo(new Vector3(1.35f, 1.35f, 1f), 0.15f))
            .Append(rt.ScaleTo(Vector3.One, 0.2f))
            .SetTarget(rt);
    }

    private void CenterRestartButton()
    {
        if (restartButton?.RectTransform is not { } rt) return;
        rt.AnchoredPosition = new Vector2(0f, rt.AnchoredPosition.Y);
        rt.SizeDelta = new Vector2(CenteredRestartWidth, rt.SizeDelta.Y);
    }

    public void OnRestartButtonClick()
    {
        SoundHelper.Button();
        var c = selfContext;
        var callback = c?.callback;
        if (c is not null) c.callback = null;
        Close(true, true);
        callback?.Invoke();
        Ads.Load(VideoAdPlace.NewModeReward);
        if (c is not null) ModeAnalytics.Report(c.Mode, "reward_restart");
    }

    public void OnBackButtonClick()
    {
        SoundHelper.Button();
        SceneNavigator.GotoHomeScene(true);
        if (selfContext is { } c) ModeAnalytics.Report(c.Mode, "reward_back");
    }

    /// <summary>Each letter of the new-record header hops in turn, then again every two seconds, for as long as the dialog lives.</summary>
    private IEnumerator PlayWordAnim()
    {
        for (int i = 0; i < word.Count; i++)
        {
            yield return Wait.Seconds(i == 3 ? 0.08f : 0.04f);
            var letter = word[i];
            float y = letter.AnchoredPosition.Y;
            Tweens.Sequence()
                .Append(letter.AnchorMoveYTo(y + 15f, 0.08f))
                .Append(letter.AnchorMoveYTo(y, 0.08f))
                .AppendInterval(2f)
                .SetLoops(-1)
                .SetTarget(letter);
        }
    }

    protected override void OnDestroy()
    {
        PayResult(withFlight: false);
        foreach (var letter in word) Tweens.Kill(letter);
        if (bonusCoinCount?.RectTransform is { } bonus) Tweens.Kill(bonus);
        base.OnDestroy();
    }
}
