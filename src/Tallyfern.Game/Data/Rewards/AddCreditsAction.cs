using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Data.Rewards;

/// <summary>
/// One coin grant on screen: a "+N" label, coins bursting out and flying to the coin counter, which pulses as
/// they land. The coins are stored and saved the moment the grant is made; the flight only shows them, telling
/// the counters when the first coin lands, so leaving the page or quitting mid-flight loses and doubles nothing.
/// </summary>
public sealed class AddCreditsAction : RewardFlight
{
    public const string TemplatePath = "Rewards/AddCreditsAction";
    public const int StreamCoins = 20;
    public const float NotchOffset = 94f;

    public CanvasGroup? coinsTextGroup;
    public CanvasGroup? navBarGroup;

    private int willAddCredits;
    private int _requested;
    private bool isHasStartPos;
    private bool isShowCredits;
    private string? source;
    private readonly List<FlyingCoin> _coins = new(StreamCoins);

    /// <summary>Coins stored but not yet shown on the counters.</summary>
    public int PendingCredits => willAddCredits;

    /// <summary>The coins in the air.</summary>
    public IReadOnlyList<FlyingCoin> Coins => _coins;

    /// <summary>Coins fly from the middle of the page to its coin counter.</summary>
    public static AddCreditsAction? AddCredits(int credits) => StartCoinFlight(credits, false, null, null, null, null, false);

    /// <summary>Coins fly from the middle of the page; the template's own top bar shows when asked.</summary>
    public static AddCreditsAction? AddCredits(int credits, bool showCredits, Transform? parent = null, Action? callback = null, bool force = false) =>
        StartCoinFlight(credits, showCredits, null, null, parent, callback, force);

    /// <summary>Coins fly from a point of the page (a chest, a button).</summary>
    public static AddCreditsAction? AddCredits(int credits, Vector3 startPos, Transform? parent = null, Action? callback = null, bool force = false) =>
        StartCoinFlight(credits, false, startPos, null, parent, callback, force);

    /// <summary>Coins fly from the middle of the page, and the grant is reported with its source.</summary>
    public static AddCreditsAction? AddCredits(int credits, string? source, Transform? parent = null, Action? callback = null, bool force = false) =>
        StartCoinFlight(credits, false, null, source, parent, callback, force);

    /// <summary>The pot: twenty coins pour from two points into the target; nothing is granted.</summary>
    public static AddCreditsAction? AddCreaits(Vector3 target, Vector3 startA, Vector3 startB, Transform? parent = null, Action? callback = null, bool force = false)
    {
        var action = Create(parent, callback, force);
        action?.PlayStream(0, target, startA, startB, pot: true);
        return action;
    }

    /// <summary>A stream of twenty coins from one point to the target, granting the credits.</summary>
    public static AddCreditsAction? AddCreaits(int credits, Vector3 target, Vector3 start, Transform? parent = null, Action? callback = null, bool force = false)
    {
        var action = Create(parent, callback, force);
        action?.PlayStream(credits, target, start, start, pot: false);
        return action;
    }

    private static AddCreditsAction? StartCoinFlight(int credits, bool showCredits, Vector3? start, string? source, Transform? parent, Action? callback, bool force)
    {
        var action = Create(parent, callback, force);
        if (action is null)
        {
            // Without the flight the grant still stands.
            ConsumableManager.AddCredits(Math.Max(0, credits), source, notify: true, save: true);
            callback?.Invoke();
            return null;
        }
        action.isShowCredits = showCredits;
        action.source = source;
        if (start is { } s)
        {
            action.startPos = s;
            action.isHasStartPos = true;
        }
        action.PlayCoinFlight(credits);
        return action;
    }

    private static AddCreditsAction? Create(Transform? parent, Action? callback, bool force)
    {
        RewardTemplates.EnsureRegistered();
        var action = Templates.Instantiate(MonoController.CreditsFlight)?.GetComponent<AddCreditsAction>();
        if (action is null) return null;
        action.parent = parent;
        action.callback = callback;
        action.force = force;
        return action;
    }

    /// <summary>Stores the coins at once; the counters hear of them at the landing. Returns the coins granted.</summary>
    private int StoreGrant(int credits)
    {
        if (credits < 0)
        {
            Log.Error($"A coin grant of {credits} was refused; flights only grant.");
            credits = 0;
        }
        _requested = credits;
        willAddCredits = ConsumableManager.Credits.Grant(credits);
        return credits;
    }

    private void PlayCoinFlight(int requested)
    {
        int credits = StoreGrant(requested);
        var random = RandomUtil.Shared;
        int n = ConsumableManager.GetAnimAcountByMoney(credits);
        var seq = NewSequence();

        if (navBarGroup.IsAlive())
        {
            if (AppGlobals.PlatformAPI.HasBang() && navBarGroup.RectTransform is { } bar)
                bar.AnchoredPosition -= new Vector2(0f, NotchOffset);
            navBarGroup.GameObject.SetActive(isShowCredits);
            navBarGroup.Alpha = 0f;
        }
        ShowLabel(seq, "+" + credits.ToString(CultureInfo.InvariantCulture), isHasStartPos ? startPos : null);
        if (isShowCredits && navBarGroup.IsAlive()) seq.Insert(0.5f, navBarGroup.FadeTo(1f, 0.3f));

        var landing = CreditCanvas.GetTopCanvas(isShowCredits ? 1 : 2);
        var target = landing is not null ? landing.LandingPoint.Position : DefaultTargetPosition();
        float d = 0.6f + random.NextSingle() * 0.3f;
        var coinParent = parent.IsAlive() ? parent : defaultParent.IsAlive() ? defaultParent : Transform;
        for (int i = 0; i < n; i++)
        {
            var coin = LaunchCoin(coinParent, isHasStartPos ? startPos : null, random);
            float at = i * 0.1f;
            Appear(seq, coin, at);
            seq.Insert(at + 0.5f, coin.Transform.LocalMoveTo(coin.Transform.LocalPosition + BurstOffset(random), 0.75f).SetEase(Ease.OutSine));
            seq.Insert(at + 1.25f, coin.Transform.MoveTo(target, d));
            seq.InsertCallback(at + 1.25f + d, () => Land(coin, landing));
        }
        if (navBarGroup.IsAlive()) seq.Insert((n - 1) * 0.1f + 1.25f + d, navBarGroup.FadeTo(0f, 0.3f));
        seq.InsertCallback(1.25f + d, ShowGrant);
    }

    private void PlayStream(int credits, Vector3 target, Vector3 startA, Vector3 startB, bool pot)
    {
        if (!pot) StoreGrant(credits);
        var random = RandomUtil.Shared;
        var seq = NewSequence();
        if (navBarGroup.IsAlive()) navBarGroup.GameObject.SetActive(false);
        ShowLabel(seq, "", null);

        var landing = pot ? CreditCanvas.GetTopCanvas(2) : null;
        float d = 0.2f + random.NextSingle() * 0.3f;
        var coinParent = parent.IsAlive() ? parent : defaultParent.IsAlive() ? defaultParent : Transform;
        for (int i = 0; i < StreamCoins; i++)
        {
            var coin = LaunchCoin(coinParent, i % 2 == 0 ? startA : startB, random);
            float at = i * 0.1f;
            Appear(seq, coin, at);
            seq.Insert(at + 0.5f, coin.Transform.LocalMoveTo(coin.Transform.LocalPosition + BurstOffset(random), 0.45f).SetEase(Ease.OutSine));
            seq.Insert(at + 0.95f, coin.Transform.MoveTo(target, d));
            seq.InsertCallback(at + 0.95f + d, () => Land(coin, landing));
        }
        if (!pot) seq.InsertCallback(0.95f + d, ShowGrant);
    }

    private Sequence NewSequence()
    {
        var seq = Tweens.Sequence();
        seq.SetTarget(this).OnComplete(Finish);
        tweener = seq;
        return seq;
    }

    /// <summary>The label pops in, rises and fades; it starts at the grant's point when there is one.</summary>
    private void ShowLabel(Sequence seq, string content, Vector3? at)
    {
        if (!coinsText.IsAlive() || !coinsTextGroup.IsAlive()) return;
        coinsText.Content = content;
        coinsTextGroup.Alpha = 0f;
        var label = coinsText.Transform;
        if (at is { } p) label.Position = p;
        label.LocalScale = new Vector3(0f, 0f, 1f);
        seq.Insert(0f, coinsTextGroup.FadeTo(1f, 0.5f));
        seq.Insert(0f, label.ScaleTo(1f, 0.5f));
        seq.InsertCallback(0.25f, () => GameServices.Get<IRewardServices>().PlaySound("CoinsAppear"));
        seq.Insert(0.5f, label.LocalMoveYTo(label.LocalPosition.Y + 100f, 2f));
        seq.Insert(1.5f, coinsTextGroup.FadeTo(0f, 1f));
    }

    private FlyingCoin LaunchCoin(Transform coinParent, Vector3? from, Random random)
    {
        var coin = CoinPool.Get(coinParent);
        var origin = from ?? coin.Transform.Position;
        coin.Transform.Position = new Vector3(origin.X + random.NextSingle() - 0.5f, origin.Y + random.NextSingle() - 0.5f, 0f);
        _coins.Add(coin);
        return coin;
    }

    private static void Appear(Sequence seq, FlyingCoin coin, float at)
    {
        var animator = coin.animator;
        seq.Insert(at, coin.Transform.ScaleTo(1f, 0.5f));
        seq.Insert(at, coin.image.FadeTo(1f, 0.7f));
        seq.Insert(at, Tweens.To(() => animator.Speed, v => animator.Speed = v, 1f, 1f, target: animator));
    }

    /// <summary>Out to one side and up or down, never straight along an axis.</summary>
    private static Vector3 BurstOffset(Random random)
    {
        int x = random.NextSingle() < 0.5f ? random.Next(50, 150) : -random.Next(50, 150);
        int y = random.NextSingle() < 0.5f ? random.Next(50, 100) : random.Next(-100, -50);
        return new Vector3(x, y, 0f);
    }

    private void Land(FlyingCoin coin, CreditCanvas? landing)
    {
        GameServices.Get<IRewardServices>().PlaySound("CoinsCollect");
        if (landing.IsAlive()) landing.ShowAddAnim();
        _coins.Remove(coin);
        CoinPool.Put(coin);
    }

    /// <summary>The counters count up now; the grant itself was stored when the flight began.</summary>
    private void ShowGrant()
    {
        if (willAddCredits == 0 && _requested == 0 && source is null) return;
        int applied = willAddCredits;
        willAddCredits = 0;
        ConsumableManager.Credits.NotifyGranted(applied);
        ConsumableManager.ReportCoinChange(source, _requested);
        source = null;
    }

    private protected override void ReleaseFlyingParts()
    {
        foreach (var coin in _coins) CoinPool.Put(coin);
        _coins.Clear();
    }

    private protected override void ShowRemainingGrant() => ShowPendingQuietly();

    /// <summary>Shows a grant the flight did not reach; without its report, as a flight cut short.</summary>
    private void ShowPendingQuietly()
    {
        int applied = willAddCredits;
        willAddCredits = 0;
        ConsumableManager.Credits.NotifyGranted(applied);
    }
}
