using Tallyfern.Engine;
using Tallyfern.Game.Shop.Products;

namespace Tallyfern.Game.Shop.Rows;

/// <summary>
/// A row that sells one pack: a tap anywhere on it or on its price button buys it. It shows what it gives and its
/// price ("$4.99") each time it is given a pack.
/// </summary>
public abstract class ShopPackRow : Behaviour
{
    public Button? itemButton;
    public Button? buyButton;
    public Text? creditText;
    public Text? priceText;
    public List<ParticleSystemBase> particles = new();
    public ShopUnit payableUnit;

    public Text? PriceText => priceText;

    public void SetData(ShopUnit product, string price, Action onClick)
    {
        payableUnit = product;
        if (priceText is not null) priceText.Content = price;
        UpdateView();
        ShopRowButtons.Replace(itemButton, buyButton, onClick);
    }

    /// <summary>Shows what the pack gives.</summary>
    public abstract void UpdateView();

    public void Dispose()
    {
        ShopRowButtons.Clear(itemButton, buyButton);
        ShopRowButtons.Stop(particles);
    }
}
