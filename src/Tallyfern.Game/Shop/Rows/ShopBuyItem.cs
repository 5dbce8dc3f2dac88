using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Shop.Products;

namespace Tallyfern.Game.Shop.Rows;

/// <summary>
/// A product row for coins and props, or for the ad removal: what it gives, its banner and bonus, its price. The shop
/// screens list their coin packs in it.
/// </summary>
public sealed class ShopBuyItem : ShopPackRow
{
    public GameObject? bombImage;
    public GameObject? hintImage;
    public GameObject? bigHintImage;
    public Text? bombText;
    public Text? hintText;
    public Text? bigHintText;
    public GameObject? banner;
    public Text? bannerText;
    public Text? bounsText;
    public GameObject? coinIcon;
    public GameObject? removeAdIcon;
    public GameObject? coinCountBg;
    public GameObject? removeAdText;
    public GameObject? iconImg;

    /// <summary>How far above the row's middle the coin count sits when props are listed beneath it.</summary>
    public const float CountWithPropsY = 40f;

    public override void UpdateView()
    {
        var unit = payableUnit;
        if (creditText is not null) creditText.Content = unit.Credits.ToString(CultureInfo.InvariantCulture);
        ShopPackageItem.SetCount(bombText, bombImage, unit.Bombs);
        ShopPackageItem.SetCount(hintText, hintImage, unit.Hints);
        ShopPackageItem.SetCount(bigHintText, bigHintImage, unit.BigHints);
        banner?.SetActive(!string.IsNullOrEmpty(unit.Banner));
        if (bannerText is not null) bannerText.Content = unit.Banner ?? "";
        if (bounsText is not null) bounsText.Content = unit.Bouns ?? "";
        coinCountBg?.SetActive(unit.Credits > 0);
        // A pack of coins alone has nothing beneath its count: the count takes the row's middle.
        if (coinCountBg?.RectTransform is { } count)
            count.AnchoredPosition = new System.Numerics.Vector2(count.AnchoredPosition.X, unit.Bombs + unit.Hints + unit.BigHints > 0 ? CountWithPropsY : 0f);
        bool noAds = unit.IsNoAdUnit();
        removeAdIcon?.SetActive(noAds);
        removeAdText?.SetActive(noAds);
        coinIcon?.SetActive(!noAds);
        iconImg?.SetActive(!noAds);
    }
}
