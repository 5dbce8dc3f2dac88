using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Home.Tabs;
using Tallyfern.Game.Shop.Products;

namespace Tallyfern.Game.Shop.Screens;

/// <summary>
/// Home's shop page (the first tab): free coins, the coin packs, the free-hints offers and the ad removal under the
/// status line (<see cref="ShopOfferList"/>), built once when the page wakes. The first time in a run that the player comes to the
/// page, a coin sound and a burst of coins greet them; a page that merely wakes while it is shown plays nothing.
/// </summary>
public sealed class ShopController : TabPage
{
    public const string AdRemovalPlace = "home_shop";
    public const float EnterSoundDelay = 0.25f;
    public const float CoinSoundDelay = 0.47f;

    public ScrollRect? scrollRect;
    public ParticleSystemBase? coinParticleSystem;

    /// <summary>The first-visit greeting has played in this page's life.</summary>
    public bool isShownItemAnim;

    /// <summary>Whether the player came to the page before in this run, as it was when the page woke.</summary>
    public bool isEnteredTabShop;

    private readonly ShopOfferList _list = new();
    private EventSubscriptions? _events;
    private Sequence? _greeting;

    public ShopOfferList Rows => _list;

    protected override void Awake()
    {
        isEnteredTabShop = LocalPrefs.GetBool(PrefKeys.IS_ENTERED_TAB_SHOP);
        _list.InitPurchaseProps();
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.CHANGE_CURRENT_PAGE, ShowItem)
            .On(AppEventNames.CHANGE_TAB_BUTTON_SELECTED, OnTabButtonSelected)
            .On(AppEventNames.PAYMENT_SUCCEED, OnPaymentSucceed)
            .On(AppEventNames.SHOW_ALL_BUY_ITEM, _list.ShowAllPacks);
        if (scrollRect?.Content is { } content) _list.InitItem(content, ShopOfferList.OnBuyItemClicked);
    }

    protected override void OnDestroy()
    {
        _events?.Dispose();
        _events = null;
        _greeting?.Kill();
        _list.Dispose();
    }

    /// <summary>Back at the top of the list every time the page is chosen.</summary>
    public override void PageDidSelect()
    {
        base.PageDidSelect();
        if (scrollRect is not null) scrollRect.VerticalNormalizedPosition = 1f;
        DelayedTask.Schedule(ShopDialog.PlacesLogDelay, () => _list.LogPlaces("Shop page"), this);
    }

    public void OnTabButtonSelected((int Page, bool PlaySound, string Source) selection) => ShowItem(selection.Page);

    public void OnPaymentSucceed((ShopUnit Product, string Sku) outcome) => _list.OnPaymentSucceed(outcome.Product, AdRemovalPlace);

    /// <summary>The first-visit greeting, once a page event names this page.</summary>
    public void ShowItem(int page)
    {
        if (isEnteredTabShop || page != HomeTabPages.ShopIndex || isShownItemAnim) return;
        _greeting = Tweens.Sequence()
            .AppendInterval(EnterSoundDelay)
            .AppendCallback(() => SoundHelper.PlaySound(SoundNames.TAB_ENTER_SHOP))
            .AppendInterval(CoinSoundDelay)
            .AppendCallback(() =>
            {
                SoundHelper.PlaySound(SoundNames.TAB_ENTER_SHOP_COIN);
                if (coinParticleSystem is { IsDestroyed: false } coins) coins.Play();
            })
            .SetTarget(this);
        isShownItemAnim = true;
        LocalPrefs.SetBool(PrefKeys.IS_ENTERED_TAB_SHOP, true);
    }
}
