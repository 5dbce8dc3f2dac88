/*
 * Copies the event's state from PerfectCountRecord when SetContext runs, then works from that
 * copy: the star count picks the crown level, the gifts' looks and the coins to pay. SetContext
 * has to come first, because the show animation, the countdown and the claim read the fields it
 * fills. FixedUpdate then keeps the time text current, and either button leads to OnCloseClicked,
 * which pays and ends a finished event before closing. The public widget fields and lists are
 * filled by PerfectCountDialogTemplate.
 */
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Home.PerfectCount;

/// <summary>
/// The crown event's dialog: the stars collected, the three gifts (40, 150 and 300 stars) and the time left; once
/// the 48 hours are over, the crown reached and its coins, which the claim grants. The coins and the event's end
/// are stored in one save, so a claim is never lost nor paid twice, whenever the game stops.
/// </summary>
public sealed class PerfectCountDialog : DialogBase<PerfectCountContext>
{
    /// <summary>
    /// These three limits are written again in PerfectCountRecord.RewardStars, which decides the
    /// automatic opening and the gift labels, so a change here must be made there too.
    /// </summary>
    public const int REWARD_STARS_1 = 40;
    public const int REWARD_STARS_2 = 150;
    public const int REWARD_STARS_3 = 300;
    public const string CoinSource = "crown_event";
    public const string StarsFormat = "Collected Stars Count: <color=#D53542>{0}</color>";

    public Image? bg;
    /// <summary>
    /// Index 0 is the running background and index 1 the finished one; without an index 1 the image
    /// stays as it is.
    /// </summary>
    public readonly List<Sprite?> bgSprite = new();
    public GameObject? giftBg;
    public GameObject? giftFinishBg;
    public GameObject? notHaveGiftFinishBg;
    public Image? finishIcon;
    /// <summary>
    /// Indexed by crown level minus one, so level 2 takes entry 1.
    /// </summary>
    public readonly List<Sprite?> finishIconSprite = new();
    public RectTransform? watchHand;
    public Text? finishMaxPerfectCountText;
    public Text? notHaveGiftMaxPerfectCountText;
    public Text? currentPerfectCountText;
    public Text? coinGiftText;
    public Text? hintGiftText;
    public Text? continueButtonText;
    public Text? timeText;
    public Button? continueButton;
    public Button? closeButton;
    public readonly List<NewCrownAnim> gifts = new();
    public readonly List<UIParticleSystem> particles = new();
    public bool isFinish;
    /// <summary>
    /// Taken once in SetContext. RecordClaim sets the stored count to 0, so the log line after the
    /// claim still needs this copy.
    /// </summary>
    public int collectedStars;

    /// <summary>
    /// The last value of left that was written; -1 can't equal a positive one, so the first refresh
    /// writes the text.
    /// </summary>
    private long _shownSeconds = -1;
    private bool _running;
    private DateTime _end;
    private bool _closing;
    private Sequence? _watch;

    /// <summary>The stars hit a crown exactly (40, 150 or 300): the home screen opens the dialog by itself.</summary>
    public static bool IsReachReward() => PerfectCountRecord.IsReachReward();

    /// <summary>
    /// Tests from the highest limit down, each inclusive: 149 stars give 1, 150 give 2, and fewer
    /// than 40 give 0.
    /// </summary>
    public static int GetCrownLevel(int stars) => stars >= REWARD_STARS_3 ? 3 : stars >= REWARD_STARS_2 ? 2 : stars >= REWARD_STARS_1 ? 1 : 0;

    /// <summary>The coins and hints a finished event with that many stars gives (hints are always 0).</summary>
    public static (int Coins, int Hints) GetRewardCounts(int stars) =>
        (stars >= REWARD_STARS_3 ? 1000 : stars >= REWARD_STARS_2 ? 400 : stars >= REWARD_STARS_1 ? 100 : 0, 0);

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        isFinish = selfContext?.IsFinish ?? false;
        collectedStars = PerfectCountRecord.CollectedStars;
        if (currentPerfectCountText is not null) currentPerfectCountText.Content = collectedStars.ToString(CultureInfo.InvariantCulture);
        int level = GetCrownLevel(collectedStars);
        for (int i = 0; i < gifts.Count; i++)
        {
            gifts[i].Init();
            // Below the first limit the gifts keep the look Init gave them. From 40 on each one is
            // set: 160 stars are level 2, so gifts 0 and 1 show as reached and gift 2 does not.
            if (collectedStars < REWARD_STARS_1) continue;
            if (i < level) gifts[i].ShowCurrentLevel();
            else gifts[i].HideCurrentLevel();
        }
        string stars = string.Format(CultureInfo.InvariantCulture, StarsFormat, collectedStars);
        if (finishMaxPerfectCountText is not null) finishMaxPerfectCountText.Content = stars;
        if (notHaveGiftMaxPerfectCountText is not null) notHaveGiftMaxPerfectCountText.Content = stars;
        if (isFinish) ShowFinishedLook(level);
        continueButton?.OnClick.AddListener(OnCloseClicked);
        closeButton?.OnClick.AddListener(OnCloseClicked);
        // Read once: the countdown runs every physics step.
        _running = PerfectCountRecord.IsRunning;
        _end = PerfectCountRecord.EndTime;
        RefreshCountdown();
    }

    private void ShowFinishedLook(int level)
    {
        if (bg is not null && bgSprite.Count > 1 && bgSprite[1] is { } finished) bg.Sprite = finished;
        giftBg?.SetActive(false);
        bool gift = collectedStars >= REWARD_STARS_1;
        giftFinishBg?.SetActive(gift);
        notHaveGiftFinishBg?.SetActive(!gift);
        if (gift)
        {
            if (continueButtonText is not null) continueButtonText.Content = "Claim";
            // A gift means at least 40 stars, so level is at least 1 and the index can't be
            // negative.
            if (finishIcon is not null && level - 1 < finishIconSprite.Count && finishIconSprite[level - 1] is { } crown) finishIcon.Sprite = crown;
        }
        var (coins, hints) = GetRewardCounts(collectedStars);
        if (coinGiftText is not null) coinGiftText.Content = coins.ToString(CultureInfo.InvariantCulture);
        if (hintGiftText is not null) hintGiftText.Content = hints.ToString(CultureInfo.InvariantCulture);
    }

    public override Sequence? GetShowAnimation()
    {
        var show = base.GetShowAnimation() ?? Tweens.Sequence();
        PlayWatchHandAnim();
        // A missing context counts as a tap: the crown animation and its sounds are for the
        // automatic opening.
        if (selfContext?.IsClicked ?? true) return show;
        show.AppendInterval(0.5f);
        int level = GetCrownLevel(collectedStars);
        if (level > 0 && level <= gifts.Count)
        {
            // The crown just reached is the highest one, and gifts are in ascending order, so
            // level 3 plays gifts[2].
            var gift = gifts[level - 1];
            show.InsertCallback(0.45f, gift.PlayNewCrownAnim);
            show.InsertCallback(0.65f, SoundHelper.CrownBlast);
            show.InsertCallback(1.2f, SoundHelper.CrownSlideUp);
        }
        return show;
    }

    public override void OnAllReady() =>
        Log.Info($"The crown dialog shows {collectedStars} stars ({(isFinish ? "finished" : "running")})" +
            (continueButton is null ? "." : $": {continueButtonText?.Content} at {ScreenPoints.Of(continueButton)}."));

    /// <summary>The watch hand ticks a quarter turn every second.</summary>
    private void PlayWatchHandAnim()
    {
        if (watchHand is null) return;
        // Stops an earlier loop first, so that two never turn the same hand.
        _watch?.Kill();
        var s = Tweens.Sequence().SetTarget(this);
        for (int i = 1; i <= 4; i++)
        {
            // Each step is 0.3 s of turning and 0.7 s of rest, one second in all. The fourth ends
            // at -360 degrees, which looks the same as 0, so the loop restarts without a visible
            // jump.
            s.Append(watchHand.LocalRotateTo(new Vector3(0f, 0f, -90f * i), 0.3f, RotationMode.Beyond360).SetEase(Ease.InOutBack));
            s.AppendInterval(0.7f);
        }
        _watch = s.SetLoops(-1);
    }

    protected override void FixedUpdate() => RefreshCountdown();

    /// <summary>The time left as hours:minutes:seconds, rewritten only when the second changes.</summary>
    private void RefreshCountdown()
    {
        if (timeText is null || !_running) return;
        // Rounded up here and lowered by one when shown: a fresh 48 hours gives 172800 and reads
        // 47:59:59, and the last part of a second gives 1 and reads 00:00:00.
        long left = (long)Math.Ceiling((_end - ServerClock.LocalNow).TotalSeconds);
        // At or past the end the last text stays.
        if (left <= 0 || left == _shownSeconds) return;
        _shownSeconds = left;
        timeText.Content = PerfectCountRecord.FormatRemaining(TimeSpan.FromSeconds(left - 1));
    }

    /// <summary>Both buttons: a finished event is claimed (its coins and its end in one save), then the dialog closes.</summary>
    public void OnCloseClicked()
    {
        if (_closing) return;
        // Set before any work and not reset, so a second tap on either button can't claim or run
        // OnClose again.
        _closing = true;
        if (isFinish)
        {
            // The payment and the end of the event belong in the same batch; saved apart, a stop
            // between them could leave the coins paid with the event still claimable.
            using (LocalPrefs.BatchSaves())
            {
                ClaimCrownReward();
                PerfectCountRecord.RecordClaim(ServerClock.LocalNow);
                LocalPrefs.Save();
            }
            Log.Info($"The crown event is claimed with {collectedStars} stars: {GetRewardCounts(collectedStars).Coins} coins.");
            // Sent after the batch, when the record already says that no event runs.
            AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.HIDE_PERFECT_COUNT_BUTTON);
        }
        Close(true, true);
        selfContext?.OnClose?.Invoke();
    }

    private void ClaimCrownReward()
    {
        int coins = GetRewardCounts(collectedStars).Coins;
        // Under 40 stars there is nothing to pay, but the caller still records the claim, so the
        // event ends all the same.
        if (coins > 0) AddCreditsAction.AddCredits(coins, CoinSource);
    }

    public override void Dispose()
    {
        foreach (var gift in gifts) gift.Dispose();
        foreach (var p in particles)
        {
            p.Stop(clear: true);
            p.GameObject.SetActive(false);
        }
        // The watch loop has no end of its own and must be killed here.
        _watch?.Kill();
        continueButton?.OnClick.RemoveListener(OnCloseClicked);
        closeButton?.OnClick.RemoveListener(OnCloseClicked);
        base.Dispose();
    }
}
