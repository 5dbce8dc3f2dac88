using Tallyfern.Engine;

namespace Tallyfern.Game.Shop;

/// <summary>The shop's rows and dialogs (the shop, the refills, the offers, the prop purchase), registered together.</summary>
public static class ShopTemplates
{
    public static void Register(Runtime runtime)
    {
        Rows.ShopRowTemplates.Register(runtime);
        Screens.ShopDialogTemplate.Register(runtime);
        Refill.RefillTemplates.Register(runtime);
        Offers.ShopLevelOrderSuccessTemplate.Register(runtime);
        Offers.OfferTemplates.Register(runtime);
        Props.BuyPropGroupTemplate.Register(runtime);
    }
}
