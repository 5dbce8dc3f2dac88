using Tallyfern.Engine;
using Tallyfern.Game.Shop.Products;

namespace Tallyfern.Game.Shop.Rows;

/// <summary>The ad removal in the shop's list; its price and texts are its template's.</summary>
public sealed class ShopRemoveItem : Behaviour
{
    public Button? itemButton;
    public Button? buyButton;
    public ShopUnit payableUnit;

    public void SetData(ShopUnit product, Action onClick)
    {
        payableUnit = product;
        ShopRowButtons.Replace(itemButton, buyButton, onClick);
    }

    public void Dispose() => ShopRowButtons.Clear(itemButton, buyButton);
}
