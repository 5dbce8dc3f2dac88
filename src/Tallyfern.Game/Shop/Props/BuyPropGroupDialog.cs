/*
 * Offers one kind of prop for coins and closes itself after a single buy tap, whether that tap
 * paid or led to the shop. SetContext picks the prop, fills the texts and hooks the buttons; from
 * then on UpdateDiscount, run by each fixed update and again at the tap, keeps isDiscount and the
 * labels current. OnBuyClicked compares the balance with the price in force and either calls Buy
 * or stacks the shop dialog. Both buttons end in CloseDialog, which sets _closing so that later
 * taps do nothing.
 */
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Home.Missions;
using Tallyfern.Game.Puzzle.Hud;
using Tallyfern.Game.Shop.Screens;

namespace Tallyfern.Game.Shop.Props;

/// <summary>
/// Sells a small group of one prop for coins (5 hammers, 4 hints or 4 big hints), at half price while the missions'
/// prop discount runs; a player who cannot pay is sent to the shop instead, and nothing is taken.
/// </summary>
/// <remarks>
/// The price shown follows the discount on every fixed update, so what the label says is what a tap takes (a label
/// kept from the opening would show the discounted price after the discount ended, and charge the full one).
/// </remarks>
public sealed class BuyPropGroupDialog : DialogBase<BuyPropGroupContext>
{
    public const int buyBombCount = 5;
    public const int buyHintCount = 4;
    public const int buyBigHintCount = 4;
    /// <summary>
    /// These are coins for the whole group, not for one piece: 400 buys all 5 hammers, or 200 while
    /// the discount runs. Halving is integer division, so an odd price would round down.
    /// </summary>
    public const int bombPrice = 400;
    public const int hintPrice = 200;
    public const int bigHintPrice = 400;
    public const int BigHintFreeValue = 120;

    public Button? BuyButton;
    public Button? CloseButton;
    public GameObject? bombImage;
    public GameObject? hintImage;
    public GameObject? bigHintImage;
    public Text? buyCount;
    public Text? priceText;
    public Text? discountPriceText;
    public Text? countDownText;
    public GameObject? _particleSystem;
    public Text? title;
    public Text? introduction;
    public GameObject? limitTimeImage;

    public BuyPropType buyType;
    /// <summary>
    /// Names of the usage reports for showing the dialog and for tapping buy. SetContext sets them
    /// only for a known prop, and a null name sends no report.
    /// </summary>
    public string? pageName;
    public string? eventName;
    /// <summary>
    /// The discount as of the last UpdateDiscount. PriceInForce rests on it, whereas PriceNow asks
    /// MissionRewards itself.
    /// </summary>
    public bool isDiscount;

    /// <summary>
    /// True for the three props sold here. Otherwise no price is written to the label and a tap
    /// takes nothing; it only closes the dialog.
    /// </summary>
    private bool _known;
    /// <summary>
    /// -1 equals no price, so the first UpdateDiscount writes the label.
    /// </summary>
    private int _shownPrice = -1;
    private int _shownLeft = -1;
    private bool _closing;

    public int FullPrice => FullPriceOf(buyType);

    /// <summary>
    /// The last arm also catches a type that is not sold here, giving 400; _known keeps such a
    /// price from being shown or charged.
    /// </summary>
    public static int FullPriceOf(BuyPropType type) => type switch { BuyPropType.Bomb => bombPrice, BuyPropType.Hint => hintPrice, _ => bigHintPrice };

    /// <summary>What the group of that prop costs now, for a button that opens this dialog to show as its price.</summary>
    public static int PriceNow(BuyPropType type) => MissionRewards.IsDiscountPropEnable() ? FullPriceOf(type) / 2 : FullPriceOf(type);

    /// <summary>What a tap takes now.</summary>
    public int PriceInForce => isDiscount ? FullPrice / 2 : FullPrice;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        // Without a context the dialog sells hammers.
        buyType = selfContext?.BuyType ?? BuyPropType.Bomb;
        isDiscount = MissionRewards.IsDiscountPropEnable();
        _known = buyType is BuyPropType.Bomb or BuyPropType.Hint or BuyPropType.BigHint;
        var (count, heading, line, show, buy) = buyType switch
        {
            BuyPropType.Bomb => (buyBombCount, "Hammer", "Crack a letter to get help", "Play_hammer_buy_show", "Play_hammer_buy_coins_click"),
            BuyPropType.Hint => (buyHintCount, "Hint", "Get an answer letter", "Play_hint_buy_show", "Play_hint_buy_coins_click"),
            BuyPropType.BigHint => (buyBigHintCount, "Disco", "Get 3 random answer letters at least", "Play_superhint_buy_show", "Play_superhint_buy_coins_click"),
            _ => (0, "Buy More", "This prop will help you!", (string?)null, (string?)null),
        };
        if (_known)
        {
            bombImage?.SetActive(buyType == BuyPropType.Bomb);
            hintImage?.SetActive(buyType == BuyPropType.Hint);
            bigHintImage?.SetActive(buyType == BuyPropType.BigHint);
            if (buyCount is not null) buyCount.Content = "x" + count.ToString(CultureInfo.InvariantCulture);
            // This label holds the full price, set once; UpdateDiscount only shows or hides it
            // beside the price in force.
            if (discountPriceText is not null) discountPriceText.Content = FullPrice.ToString(CultureInfo.InvariantCulture);
            (pageName, eventName) = (show, buy);
        }
        if (title is not null) title.Content = heading;
        if (introduction is not null) introduction.Content = line;
        BuyButton?.OnClick.AddListener(OnBuyClicked);
        CloseButton?.OnClick.AddListener(OnCloseClicked);
        // Fills the price and the badge now, so the dialog does not wait for its first fixed
        // update.
        UpdateDiscount();
        if (pageName is not null) UserBehaviorReporter.recordUserBehavior(pageName);
    }

    public override void Dispose()
    {
        RemoveListeners();
        base.Dispose();
    }

    protected override void FixedUpdate() => UpdateDiscount();

    /// <summary>The discount's badge, struck price and time left while it runs; the label always shows the price in force.</summary>
    public void UpdateDiscount()
    {
        isDiscount = MissionRewards.IsDiscountPropEnable();
        discountPriceText?.GameObject.SetActive(isDiscount);
        limitTimeImage?.SetActive(isDiscount);
        if (isDiscount && countDownText is not null)
        {
            // Made only when the second changes, so a steady frame builds no string.
            int left = TimedBoosts.SecondsLeft(BoostSource.Mission, BoostKind.DiscountProp);
            // _shownLeft is set within the call, so text and remembered second change together.
            if (left != _shownLeft) countDownText.Content = TimedBoosts.FormatMinutes(_shownLeft = left);
        }
        // When the discount on hammers ends, PriceInForce goes from 200 to 400, differs from
        // _shownPrice, and the label is rewritten once.
        if (_known && priceText is not null && PriceInForce != _shownPrice)
        {
            _shownPrice = PriceInForce;
            priceText.Content = _shownPrice.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnBuyClicked()
    {
        if (_closing) return;
        // The discount may have ended since the last fixed update, so it is checked again before
        // the price is read. With 250 coins, hammers at 200 are sold; once the price is back at
        // 400, the same tap opens the shop.
        UpdateDiscount();
        // Read once and handed to Buy, so the amount checked is the amount taken.
        int price = PriceInForce;
        if (_known && ConsumableManager.GetCredits() >= price) Buy(price);
        else if (_known)
        {
            var link = buyType switch { BuyPropType.Bomb => ShopLinkType.BuyHammer, BuyPropType.Hint => ShopLinkType.BuyHint, _ => ShopLinkType.BuyDisco };
            DialogManager.ShowDialog(ShopDialogNames.Shop, new ShopContext(link), DialogShowMode.kStack);
        }
        // Sent after every accepted tap, also when nothing was bought.
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.UPDATE_PROPS);
        CloseDialog();
        if (eventName is not null) UserBehaviorReporter.recordUserBehavior(eventName);
    }

    public void OnCloseClicked()
    {
        if (_closing) return;
        CloseDialog();
        UserBehaviorReporter.recordUserBehavior("Play_prop_buy_close");
    }

    /// <summary>
    /// Does not check the balance itself: the caller must have made sure that the coins cover the
    /// price and that the prop is a known one.
    /// </summary>
    private void Buy(int price)
    {
        SoundHelper.PlaySound(SoundNames.COINS_COST);
        switch (buyType)
        {
            case BuyPropType.Bomb:
                UserBehaviorReporter.recordUserBehavior("Play_buy_hammer");
                ConsumableManager.AddBombs(buyBombCount, true, true);
                // The negative amount takes the coins; the text names what they were spent on.
                ConsumableManager.AddCredits(-price, "buy_hammer", true, true);
                AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.USE_HAMMER, false);
                // There may be no MainHud while the dialog is open, and then there is no flag to
                // reset.
                if (MainHud.instance is { } hud) hud.isHammerHintComplete = false;
                break;
            case BuyPropType.Hint:
                UserBehaviorReporter.recordUserBehavior("Play_buy_hint");
                ConsumableManager.AddHints(buyHintCount, true, true);
                ConsumableManager.AddCredits(-price, "buy_hint", true, true);
                AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.USE_HINT_FOR_FREE);
                break;
            case BuyPropType.BigHint:
                UserBehaviorReporter.recordUserBehavior("Play_buy_superhint");
                ConsumableManager.AddBigHints(buyBigHintCount, true, true);
                ConsumableManager.AddCredits(-price, "buy_superhint", true, true);
                AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.USE_BIGHINT_FOR_FREE, BigHintFreeValue);
                break;
        }
        IAPGuideManager.SetPropCosumed();
        Log.Info($"Bought {buyType} with {price.ToString(CultureInfo.InvariantCulture)} coins.");
    }

    private void CloseDialog()
    {
        // Set before anything is torn down, and not set back afterwards: a dialog that has begun
        // to close accepts no further purchase.
        _closing = true;
        RemoveListeners();
        _particleSystem?.SetActive(false);
        Close(true, true);
    }

    /// <summary>
    /// Called on closing and again from Dispose, which covers a dialog that goes away without
    /// either button being tapped. It clears every listener on the two buttons, not just those
    /// added in SetContext.
    /// </summary>
    private void RemoveListeners()
    {
        if (BuyButton.IsAlive()) BuyButton.OnClick.RemoveAllListeners();
        if (CloseButton.IsAlive()) CloseButton.OnClick.RemoveAllListeners();
    }
}
