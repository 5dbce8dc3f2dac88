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
using Tallyfern.Game.Modes.Cross.Data;

namespace Tallyfern.Game.Modes.Cross.Dialogs;

/// <summary>
/// The seven-day streak of daily crosswords: which day the player stands on, the day's coins after a win, and the
/// countdown to the next puzzle. The win stored the day and its time and left the day's coins owed
/// (<see cref="CrossDayReward"/>); the coins follow 0.8 s after the dialog opens with their flight, and should the
/// dialog close or the scene change before that, they are credited at once, so leaving early never loses them.
/// </summary>
public sealed class CrossChallengeRewardDialog : DialogBase<CrossRewardContext>
{
    public const int totalDays = CrossDayReward.TotalDays;
    public const float GrantDelay = 0.8f;
    public const string ContinueCaption = "Continue";
    public const string WaitCaption = "Next puzzle in\n{0}";
    public static readonly int[] DayRewards = CrossDayReward.DayRewards;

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

    /// <summary>The day shown, taken at opening: the day a win left owed, else the stored day as the calendar stands.</summary>
    public int shownDay { get; private set; }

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
        int owed = isReward ? CrossDayReward.OwedDay : 0;
        if (owed > 0) shownDay = owed;
        else
        {
            // Nothing owed (the day was paid already): the streak as it stands.
            isReward = false;
            var now = ServerClock.LocalNow;
            var last = LocalPrefs.GetDateTime(PrefKeys.LAST_CROSS_CHALLENGE_WIN_TIME, DateTime.MinValue);
            int stored = Math.Clamp(LocalPrefs.GetInt(PrefKeys.CROSS_CHALLENGE_CONTINUOUS_WIN, 1), 1, totalDays);
            shownDay = DayToShow(stored, last == DateTime.MinValue ? long.MaxValue : TimeUtil.CalculateDays(now, last));
        }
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

    /// <summary>Credits the owed coins once, then counts down to the next puzzle.</summary>
    private void Grant(bool withFlight)
    {
        if (willAddAmount <= 0) return;
        willAddAmount = 0;
        CrossDayReward.GrantOwed(withFlight);
        if (withFlight) ShowCountdown();
    }

    private void ShowCountdown()
    {
        remainingTime = CrossDayReward.SecondsToNextPuzzle();
        isCountingDown = remainingTime > 0f;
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
