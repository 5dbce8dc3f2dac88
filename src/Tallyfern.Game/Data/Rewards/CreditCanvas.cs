using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Data.Rewards;

/// <summary>
/// The coin counter of a page's top bar: follows the coins, pulses when flying coins land on it, is where coin
/// flights aim, and opens the shop when tapped (on Home the shop page, or the coin refill while that page is locked).
/// </summary>
public sealed class CreditCanvas : AnimateText
{
    public const float PulseScale = 1.2f;
    public const float PulseHalfSeconds = 0.25f;

    /// <summary>The running game's live coin counters, oldest first.</summary>
    public sealed class State
    {
        public readonly List<CreditCanvas> Canvases = new();
    }

    private static List<CreditCanvas> canvases => GameServices.Get<State>().Canvases;

    public UIParticleSystem? particleSystem;
    public Button? triggerButton;
    public CreditCanvasScene scence;

    /// <summary>Where coin flights land; the counter itself when not set.</summary>
    public Image? creditIcon;

    public string logName = "";
    public string eventLogName = "";

    private Sequence? _pulse;
    private Action<int, int>? _creditsListener;
    private EventSubscriptions? _events;
    private Action? _tapListener;

    /// <summary>The live coin counters, oldest first.</summary>
    public static IReadOnlyList<CreditCanvas> Canvases => canvases;

    /// <summary>The landing point of coin flights.</summary>
    public Transform LandingPoint => creditIcon.IsAlive() ? creditIcon.Transform : Transform;

    /// <summary>
    /// The counter that woke <paramref name="index"/>-th from last (1 is the newest); null when too few are live.
    /// On a notched screen the page's own counter is always the second newest.
    /// </summary>
    public static CreditCanvas? GetTopCanvas(int index)
    {
        if (AppGlobals.PlatformAPI.HasBang()) index = 2;
        if (index < 1 || index > canvases.Count) return null;
        return canvases[canvases.Count - index];
    }

    public void setLogName(string name) => logName = name ?? "";

    public void setEventLogName(string name) => eventLogName = name ?? "";

    /// <summary>
    /// The landing pulse: 1 → 1.2 → 1. A landing during a pulse restarts it from the scale reached, so a stream of
    /// coins keeps the counter bouncing and it always settles at 1.
    /// </summary>
    public void ShowAddAnim()
    {
        if (particleSystem.IsAlive()) particleSystem.Play();
        if (!myTransform.IsAlive()) return;
        _pulse?.Kill();
        _pulse = Tweens.Sequence()
            .Append(myTransform.ScaleTo(PulseScale, PulseHalfSeconds))
            .Append(myTransform.ScaleTo(1f, PulseHalfSeconds))
            .SetTarget(this);
    }

    protected override void Awake()
    {
        canvases.Add(this);
        base.Awake();
        triggerButton ??= GetComponent<Button>();
        if (triggerButton is not null)
        {
            _tapListener = OnTap;
            triggerButton.OnClick.AddListener(_tapListener);
        }
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.CREDIT_CANVAS_SHAKE, ShowAddAnim)
            .On(AppEventNames.UPDATE_COINS, amount =>
            {
                curAmount = amount;
                UpdateLabel();
            });
        Init(ConsumableManager.GetCredits());
        _creditsListener = OnCreditsChanged;
        ConsumableManager.AddCreditsListener(_creditsListener);
    }

    protected override void OnDestroy()
    {
        _events?.Dispose();
        if (_creditsListener is not null) ConsumableManager.RemoveCreditsListener(_creditsListener);
        triggerButton?.OnClick.RemoveAllListeners();
        canvases.Remove(this);
        _pulse?.Kill();
        base.OnDestroy();
    }

    /// <summary>Grants count for a tenth of a second per coin sprite that flew (1.5 s for 40 or more); spends for 0.3 s.</summary>
    private void OnCreditsChanged(int oldValue, int newValue)
    {
        int change = (int)Math.Clamp((long)newValue - oldValue, int.MinValue, int.MaxValue);
        SetAmount(newValue, ConsumableManager.GetAnimAcountByMoney(change) * 0.1f, animate: true);
    }

    private void OnTap()
    {
        if (scence == CreditCanvasScene.Home)
        {
            GameServices.Get<IRewardServices>().OpenHomeShop();
        }
        else
        {
            if (!string.IsNullOrEmpty(logName)) UserBehaviorReporter.recordUserBehavior(logName);
            if (!string.IsNullOrEmpty(eventLogName)) ConversionEventTracker.LogOpenShop(eventLogName);
            GameServices.Get<IRewardServices>().OpenShopDialog(eventLogName);
        }
        AppGlobals.PlatformAPI.ReportEvent("home_page", "click_coins", "");
    }
}
