/*
 * Holds the names the shop's dialogs go by; ShopDialogTemplate puts "Dialogs/" before Shop to form
 * its template key, so changing that value changes the key too.
 */
namespace Tallyfern.Game.Shop;

/// <summary>The shop's dialogs, opened by name.</summary>
public static class ShopDialogNames
{
    public const string Shop = "ShopDialog";
    public const string RefillCoins = "RefillCoinsDialog";
    public const string RefillCoinsBundle = "RefillCoinsBundleDialog";
    public const string LevelOrderSuccess = "ShopLevelOrderSuccessDialog";
    public const string LevelOrderGuide = "ShopLevelOrderGuideDialog";
    public const string IapGuide = "IAPGuideDialog";
    public const string BuyPropGroup = "BuyPropGroupDialog";
}
