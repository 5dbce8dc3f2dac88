/*
 * Shows one pack as a row and passes clicks on it to the owning dialog. SetData stores the order
 * type and product, redraws through UpdateView, and then connects the click action; UpdateView
 * reads only those stored fields, so they must be set first. Dispose disconnects the clicks and
 * stops the particles when the dialog is torn down.
 */
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Shop.Products;
using Tallyfern.Game.Shop.Rows;

namespace Tallyfern.Game.Shop.Refill;

/// <summary>
/// A pack in "RefillCoinsDialog": the picture and count of what it gives (coins, or the one prop of the dialog), its
/// bonus, and its price ("$4.99").
/// </summary>
public sealed class RefillCoinsItem : Behaviour
{
    public Button? itemButton;
    public Button? buyButton;
    public Text? creditText;
    public Text? priceText;
    public GameObject? banner;
    public Text? bannerText;
    public Text? bounsText;
    public Image? coinIcon;
    public List<ParticleSystemBase> particles = new();
    /// <summary>The pictures by order type: 0 coins, 1 hints, 2 big hints, 3 hammers.</summary>
    public List<string> sprites = new();
    public ShopUnit payableUnit;
    public RefillOrderType mOrderType;

    /// <summary>
    /// Can be called again on the same row: the new pack replaces the old one, listeners included.
    /// </summary>
    public void SetData(RefillOrderType type, ShopUnit product, string price, Action onClick)
    {
        mOrderType = type;
        payableUnit = product;
        if (priceText is not null) priceText.Content = price;
        UpdateView();
        // Old listeners go before the new one is added; otherwise a second SetData would make one
        // click start two purchases.
        if (itemButton.IsAlive()) itemButton.OnClick.RemoveAllListeners();
        if (buyButton.IsAlive()) buyButton.OnClick.RemoveAllListeners();
        // The whole card and the price button run the same action, so a tap on either one buys.
        itemButton?.OnClick.AddListener(onClick);
        buyButton?.OnClick.AddListener(onClick);
    }

    public void UpdateView()
    {
        var unit = payableUnit;
        // A null or empty banner text hides the whole corner banner.
        banner?.SetActive(!string.IsNullOrEmpty(unit.Banner));
        if (bannerText is not null) bannerText.Content = unit.Banner ?? "";
        if (bounsText is not null) bounsText.Content = unit.Bouns ?? "";
        // Picks picture index and amount together: a Hint pack gives (1, unit.Hints), while Coin
        // and any unlisted type give (0, unit.Credits).
        var (sprite, count) = mOrderType switch
        {
            RefillOrderType.Bomb => (3, unit.Bombs),
            RefillOrderType.Hint => (1, unit.Hints),
            RefillOrderType.Bighint => (2, unit.BigHints),
            _ => (0, unit.Credits),
        };
        // When the list is too short for the index, the current picture stays.
        if (coinIcon is not null && sprite < sprites.Count) coinIcon.Sprite = DialogKit.Sprite(sprites[sprite]);
        if (creditText is not null)
        {
            creditText.Content = count.ToString(CultureInfo.InvariantCulture);
            // With a bonus line the amount moves up to 25 to make room; without one it returns to
            // 0, the middle. Only Y changes, so the template's X is kept.
            if (creditText.RectTransform is { } rt)
                rt.AnchoredPosition = rt.AnchoredPosition with { Y = string.IsNullOrEmpty(unit.Bouns) ? 0f : RefillTemplates.CreditOverBonusY };
        }
    }

    public void Dispose()
    {
        if (itemButton.IsAlive()) itemButton.OnClick.RemoveAllListeners();
        if (buyButton.IsAlive()) buyButton.OnClick.RemoveAllListeners();
        // Particles already destroyed are skipped, and clear also removes those still on screen.
        foreach (var p in particles)
            if (p is not null && !p.IsDestroyed) p.Stop(clear: true);
    }
}
