using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Home.Boosts;

namespace Tallyfern.Game.Puzzle.Hud;

/// <summary>
/// The hint button's timed states: during an infinite-hint period it shows the time left and, after each hint, a
/// cooldown ring that keeps the button idle until it fills; during a prop discount it shows the lower price. Either
/// source's boost counts (missions' or chapters', <see cref="TimedBoosts"/>); the countdown is of the one ending later.
/// </summary>
public sealed class HintButton : Behaviour
{
    public Image? hintProgress;
    public GameObject? infiniteImg;
    public Text? countDownText;
    public float cycleTime = 15f;

    private Tweener? _sequence;
    private int _shownSeconds = -1;
    private bool _isDiscount;
    private bool _refreshed;
    private EventSubscription? _boost;

    public bool isInfiniteHint { get; private set; }

    /// <summary>The cooldown ring is filling: hint presses do nothing until it is full.</summary>
    public bool IsBoosting { get; private set; }

    protected override void Start()
    {
        _boost = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.HINT_BUTTON_BOOST, OnHintButtonBoost);
        Refresh();
    }

    protected override void OnDestroy()
    {
        _boost?.Dispose();
        _sequence?.Kill();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        bool infinite = TimedBoosts.IsRunning(BoostKind.InfiniteHint);
        bool discount = !infinite && TimedBoosts.IsRunning(BoostKind.DiscountProp);
        if (infinite != isInfiniteHint || discount != _isDiscount || !_refreshed)
        {
            // The HUD redraws the price tag itself when a boost starts or ends.
            _refreshed = true;
            isInfiniteHint = infinite;
            _isDiscount = discount;
            hintProgress?.GameObject.SetActive(infinite);
            infiniteImg?.SetActive(infinite);
            if (!infinite && hintProgress is not null) hintProgress.FillAmount = 1f;
        }
        if (countDownText is null) return;
        countDownText.GameObject.SetActive(infinite || discount);
        if (!infinite && !discount) return;
        int seconds = TimedBoosts.SecondsLeft(infinite ? BoostKind.InfiniteHint : BoostKind.DiscountProp);
        // The text changes once a second, so the frame does not build a string every time.
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        countDownText.Content = TimedBoosts.FormatMinutes(seconds);
    }

    private void OnHintButtonBoost()
    {
        if (!TimedBoosts.IsRunning(BoostKind.InfiniteHint) || hintProgress is not { } ring) return;
        _sequence?.Kill();
        ring.FillAmount = 0f;
        IsBoosting = true;
        _sequence = Tweens.To(() => ring.FillAmount, v => ring.FillAmount = v, 1f, cycleTime, ring).SetEase(Ease.Linear)
            .OnComplete(() => IsBoosting = false);
    }
}
