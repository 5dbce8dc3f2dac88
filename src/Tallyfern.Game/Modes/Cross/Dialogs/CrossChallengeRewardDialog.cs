using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Modes.Cross.Dialogs;

/// <summary>
/// The seven-day streak of daily crosswords: which day the player stands on, the day's coins after a win, and the
/// countdown to the next puzzle. The day count is taken once, when the dialog opens, and so is the time the day's
/// play is stored under: a win rewarded a moment before midnight still counts for its own day. The coins follow
/// 0.8 s later with their flight; should the dialog close or the scene change before that, they are granted (with the
/// streak and the time) at once, so leaving early never loses the day's reward nor leaves the day open.
/// </summary>
public sealed class CrossChallengeRewardDialog : DialogBase<CrossRewardContext>
{
    public const int totalDays = 7;
    public const float GrantDelay = 0.8f;
    public const string CoinSource = "cross_challenge";
    public const string ContinueCaption = "Continue";
    public const string WaitCaption = "Next puzzle in\n{0}";
    public static readonly int[] DayRewards = [25, 35, 45, 55, 65, 80, 200];

    public Button? homeBtn;
    public Button? continueBtn;
    public Text? continueText;
    public List<Image> rewardImages = new();
    public List<GameObject> rewardHooks = new();
    public Sprite? overImageSprite;
    public Sprite? processingImageSprite;
    public Text? sevenDayText;

    public int willAddAmount;
    public bool isReward;
    public bool isCountingDown;
    public float remainingTime;
    public bool isTimeFinished = true;

    /// <summary>The day shown, the stored streak day and the calendar days since the last rewarded day, all taken at opening.</summary>
    public int shownDay { get; private set; }

    private int _storedDay;
    private long _days;
    private DateTime _openedAt;
    private int _shownSecond = -1;

    public override bool IgnoreEscape() => true;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        isReward = selfContext?.IsReward == true;
        continueBtn?.GameObject.SetActive(false);
        if (rewardImages.Count == totalDays) ShowStreak();
        else
        {
            isReward = false;
            ShowCountdown();
        }
        homeBtn?.OnClick.AddListener(OnHome);
        continueBtn?.OnClick.AddListener(OnContinue);
    }

    /// <summary>The streak day for a stored day and the calendar days since: a day missed starts again at 1, day 8 is day 1.</summary>
    public static int DayToShow(int stored, long days)
    {
        int s = days > 1 ? 1 : days == 1 ? stored + 1 : stored;
        if (s > totalDays) s %= totalDays;
        return Math.Max(1, s);
    }

    private void ShowStreak()
    {
        _openedAt = ServerClock.LocalNow;
        var last = LocalPrefs.GetDateTime(PrefKeys.LAST_CROSS_CHALLENGE_WIN_TIME, DateTime.MinValue);
        _storedDay = Math.Clamp(LocalPrefs.GetInt(PrefKeys.CROSS_CHALLENGE_CONTINUOUS_WIN, 1), 1, totalDays);
        _days = last == DateTime.MinValue ? long.MaxValue : TimeUtil.CalculateDays(_openedAt, last);
        if (_days <= 0) isReward = false;
        shownDay = DayToShow(_storedDay, _days);
        for (int i = 0; i < rewardImages.Count - 1; i++)
        {
            bool reached = i < shownDay;
            var sprite = reached ? overImageSprite : processingImageSprite;
            if (sprite is not null) rewardImages[i].Sprite = sprite;
            if (i < rewardHooks.Count) rewardHooks[i].SetActive(reached);
        }
        if (sevenDayText is { } seventh) seventh.Content = shownDay == totalDays ? "+200" : "Super Mystery Box!";
        AddCoins(isReward ? shownDay : 0);
        AppGlobals.PlatformAPI.ReportEvent("cross_page", isReward ? "reward" : "wait", shownDay.ToString(CultureInfo.InvariantCulture));
    }

    private void AddCoins(int day)
    {
        if (day < 1 || day > totalDays)
        {
            willAddAmount = 0;
            ShowCountdown();
            return;
        }
        willAddAmount += DayRewards[day - 1];
        DelayedTask.Schedule(GrantDelay, () => Grant(withFlight: true), this);
    }

    /// <summary>Grants the waiting coins once, stores the streak and the day, then counts down to the next puzzle.</summary>
    private void Grant(bool withFlight)
    {
        if (willAddAmount <= 0) return;
        int amount = willAddAmount;
        willAddAmount = 0;
        if (!withFlight || AddCreditsAction.AddCredits(amount, CoinSource) is null) ConsumableManager.AddCredits(amount, CoinSource, true, true);
        StoreStreak();
        Log.Info($"The daily crossword's day {shownDay.ToString(CultureInfo.InvariantCulture)} granted {amount.ToString(CultureInfo.InvariantCulture)} coins.");
        if (withFlight) ShowCountdown();
    }

    private void StoreStreak()
    {
        int day;
        if (_days > 1) day = 1;
        else if (_days == 1) day = _storedDay < totalDays ? _storedDay + 1 : 1;
        else return;
        LocalPrefs.SetDateTime(PrefKeys.LAST_CROSS_CHALLENGE_WIN_TIME, _openedAt);
        LocalPrefs.SetInt(PrefKeys.CROSS_CHALLENGE_CONTINUOUS_WIN, day);
        LocalPrefs.Save();
    }

    private void ShowCountdown()
    {
        var now = ServerClock.LocalNow;
        var last = LocalPrefs.GetDateTime(PrefKeys.LAST_CROSS_CHALLENGE_WIN_TIME, now);
        if (TimeUtil.CalculateDays(now, last) <= 0)
        {
            var next = last.Date.AddDays(1);
            if (now < last) now = last;
            remainingTime = (float)Math.Floor((next - now).TotalSeconds);
            isCountingDown = remainingTime > 0f;
        }
        else
        {
            remainingTime = 0f;
            isCountingDown = false;
        }
        continueBtn?.GameObject.SetActive(true);
        // While the next puzzle waits the button only tells the time (Home is the way out); it opens the puzzle once its day has come.
        if (continueBtn is { } button) button.Interactable = remainingTime <= 0f;
        // Where to click, for a smoke run; the panel has popped in by now.
        if (homeBtn?.RectTransform is { } home) Log.Info($"The daily streak shows day {shownDay.ToString(CultureInfo.InvariantCulture)}: Home at {Tallyfern.Game.Framework.Util.ScreenPoints.Of(home)}.");
        if (remainingTime > 0f)
        {
            isTimeFinished = false;
            ShowTime();
        }
        else Finish();
    }

    protected override void Update()
    {
        if (!isCountingDown) return;
        if (remainingTime > 0f)
        {
            remainingTime -= Time.UnscaledDeltaTime;
            if (remainingTime > 0f)
            {
                ShowTime();
                return;
            }
        }
        Finish();
    }

    private void Finish()
    {
        isCountingDown = false;
        remainingTime = 0f;
        isTimeFinished = true;
        if (continueBtn is { } button) button.Interactable = true;
        if (continueText is { } text) text.Content = ContinueCaption;
    }

    /// <summary>The clock's text, rebuilt only when its whole second changes.</summary>
    private void ShowTime()
    {
        int second = (int)remainingTime;
        if (second == _shownSecond || continueText is not { } text) return;
        _shownSecond = second;
        text.Content = string.Format(CultureInfo.InvariantCulture, WaitCaption, FormatRemaining(remainingTime));
    }

    public static string FormatRemaining(float remaining) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)(remaining / 3600f) % 24, (int)(remaining / 60f) % 60, (int)remaining % 60);

    private void OnHome()
    {
        SoundHelper.Button();
        if (selfContext?.isHome == true) Close(true, false);
        else SceneNavigator.GotoHomeScene(true);
    }

    private void OnContinue()
    {
        if (!isTimeFinished) return;
        SoundHelper.Button();
        SceneNavigator.GotoCrossChallengeScene(true);
    }

    public override void Dispose()
    {
        Grant(withFlight: false);
        homeBtn?.OnClick.RemoveAllListeners();
        continueBtn?.OnClick.RemoveAllListeners();
        isCountingDown = false;
        base.Dispose();
    }

    protected override void OnDestroy()
    {
        // A scene change that takes the dialog without closing it still grants the day.
        Grant(withFlight: false);
        base.OnDestroy();
    }
}
