using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Shop.FreeCoins;
using Tallyfern.Game.Shop.Monetization;
using Tallyfern.Game.Shop.Products;
using Tallyfern.Game.Shop.Rows;

namespace Tallyfern.Game.Shop.Screens;

/// <summary>
/// The shop as a dialog, for every screen but Home's shop page: the same rows and purchases as the page
/// (<see cref="ShopOfferList"/>), a close button, and how long it stayed open when its opener named itself. It shows
/// the same list whatever section or expansion the opener asked for. It appears at once, without the pop-in.
/// </summary>
/// <remarks>
/// The list's own watch-ad row, coin packs and "more" row are built with its offers (<see cref="ShopOfferList"/>); the
/// template adds no bundle, "more" or watch-ad rows of its own, as nothing would set them up.
/// <see cref="OnShowAllBuyItem"/> still shows whichever of them a template holds.
/// </remarks>
public sealed class ShopDialog : DialogBase<ShopContext>
{
    public const string AdRemovalPlace = "shop";
    public const float PlacesLogDelay = 0.3f;

    public GameObject? panel;
    public ScrollRect? scrollRect;
    public Button? closeButton;
    public List<ShopPackageItem> shopPackageItems = new();
    public WatchAdItem? watchAd;
    public ShopAddMoreItem? addMoreItem;

    /// <summary>Sizes the frame to the rows it was opened with (set by the template).</summary>
    public Action<ShopDialog>? fitToRows;

    /// <summary>When the dialog opened (Unix seconds), for the stay-time report; 0 when not measured.</summary>
    public long statLogTime;

    private readonly ShopOfferList _list = new();
    private EventSubscriptions? _events;

    public ShopOfferList Rows => _list;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        _list.InitPurchaseProps();
        closeButton?.OnClick.AddListener(OnCloseClicked);
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.SHOW_ALL_BUY_ITEM, OnShowAllBuyItem)
            .On(AppEventNames.PAYMENT_SUCCEED, OnPaymentSucceed);
        if (scrollRect?.Content is { } content) _list.InitItem(content, ShopOfferList.OnBuyItemClicked);
        fitToRows?.Invoke(this);
        UserBehaviorReporter.recordUserBehavior("Store_show");
        if (!string.IsNullOrEmpty(selfContext?.LogName)) statLogTime = Now;
        Log.Info($"The shop is open with {_list.purchaseProps.Count} offers.");
        DelayedTask.Schedule(PlacesLogDelay, LogPlaces, this);
    }

    /// <summary>Where its offers and close button are once it has laid them out, for the scripts that play the game by its log.</summary>
    private void LogPlaces()
    {
        _list.LogPlaces("Shop");
        if (closeButton.IsAlive()) Log.Info($"Shop: its close button is at {ScreenPoints.Of(closeButton)}.");
    }

    /// <summary>Shows at once.</summary>
    public override Sequence? GetShowAnimation() => null;

    /// <summary>The list and the close button go at once; the frame fades.</summary>
    public override Sequence? GetHideAnimation() =>
        GetFullHideAnimation().InsertCallback(0f, () =>
        {
            if (scrollRect.IsAlive()) scrollRect.GameObject.SetActive(false);
            if (closeButton.IsAlive()) closeButton.GameObject.SetActive(false);
        });

    public override void Dispose()
    {
        closeButton?.OnClick.RemoveAllListeners();
        _events?.Dispose();
        _events = null;
        if (!string.IsNullOrEmpty(selfContext?.LogName))
        {
            long seconds = statLogTime > 0 ? Math.Max(0, Now - statLogTime) : 0;
            AppGlobals.PlatformAPI.ReportRealTimeEvent("shop_stay_time", selfContext!.LogName!, seconds.ToString(CultureInfo.InvariantCulture));
        }
        _list.Dispose();
        Log.Info("The shop is closed.");
        base.Dispose();
    }

    public void OnPaymentSucceed((ShopUnit Product, string Sku) outcome) => _list.OnPaymentSucceed(outcome.Product, AdRemovalPlace);

    /// <summary>
    /// The "more" row asked for every product: the coin packs held back show, the template's bundle rows too, and
    /// its watch-ad row unless ads are limited; the frame grows with them.
    /// </summary>
    public void OnShowAllBuyItem()
    {
        _list.ShowAllPacks();
        fitToRows?.Invoke(this);
        foreach (var row in shopPackageItems)
            if (row.IsAlive()) row.GameObject.SetActive(true);
        if (addMoreItem.IsAlive()) addMoreItem.GameObject.SetActive(false);
        if (!MonetizationRules.IsAdLimitMode() && watchAd.IsAlive()) watchAd.GameObject.SetActive(true);
    }

    public void OnCloseClicked()
    {
        Close(true, true);
        UserBehaviorReporter.recordUserBehavior("Store_close");
    }

    private static long Now => GameServices.Find<IDeviceClock>()?.UnixSeconds ?? TimeUtil.GetCurentUnixTimeStamp();
}
