using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Shop.Products;

namespace Tallyfern.Game.Shop.Rows;

/// <summary>
/// A free-hints offer in the shop's list: its price on the buy button, the regular price struck through beneath it
/// (except on the full-price offer itself), and how many levels of free hints it gives. A tap on the row or on its
/// button runs the one action the screen gave.
/// </summary>
public sealed class ShopLevelItem : Behaviour
{
    public const string SummaryFormat = "All hints are free for the next {0} levels";
    public const string RegularPrice = "7.99";
    public const string LongOfferRegularPrice = "99.99";
    public static readonly Vector2 PriceAt = new(0f, 20f);
    public static readonly Vector2 BigPriceAt = new(0f, -31f);

    public Button? itemButton;
    public Button? buyButton;
    public Text? priceText;
    /// <summary>The regular price, struck through.</summary>
    public Text? bigPriceText;
    public Text? summaryText;
    public Image? itemBg;
    /// <summary>The discount badge beside the struck price.</summary>
    public GameObject? discountBadge;
    public ShopUnit payableUnit;

    public Text? PriceText => priceText;

    public void SetData(ShopUnit product, Action onClick)
    {
        payableUnit = product;
        UpdateView();
        ShopRowButtons.Replace(itemButton, buyButton, onClick);
    }

    public void UpdateView()
    {
        var unit = payableUnit;
        if (priceText is not null) priceText.Content = ShopProducts.MoneyText(unit.Price);
        bool longOffer = unit.Sku?.StartsWith("vip_1000", StringComparison.Ordinal) == true;
        if (bigPriceText is not null) bigPriceText.Content = ShopProducts.MoneyText(longOffer ? LongOfferRegularPrice : RegularPrice);
        if (summaryText is not null)
            summaryText.Content = string.Format(CultureInfo.InvariantCulture, SummaryFormat, unit.FreeLevels);
        // The full-price offer has nothing to compare with: its one price sits in the middle of the button.
        bool fullPrice = unit.Sku == ShopProducts.LevelOrderSku;
        if (priceText?.RectTransform is { } price) price.AnchoredPosition = fullPrice ? Vector2.Zero : PriceAt;
        if (bigPriceText is not null)
        {
            if (bigPriceText.RectTransform is { } big) big.AnchoredPosition = BigPriceAt;
            bigPriceText.GameObject.SetActive(!fullPrice);
        }
        discountBadge?.SetActive(!fullPrice);
    }

    public void Dispose() => ShopRowButtons.Clear(itemButton, buyButton);
}
