using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Shop.Products;

namespace Tallyfern.Game.Shop;

public static partial class IAPGuideManager
{
    /// <summary>Levels before the end of free props at which the second discount is offered instead of the full price.</summary>
    public const int SecondDiscountLead = 20;

    /// <summary>The level at which a new player is offered the new-user level order.</summary>
    public const int NewUserLevelOrderLevel = 20;

    /// <summary>The last level (inclusive) in which props are free; 0 when the player never had free props.</summary>
    public static int GetPropFreeExpireLevel() => LocalPrefs.GetInt(KEY_PROP_FREE_EXPIRE_LEVEL);

    /// <summary>
    /// A level order was bought: a free range still running (ending at or after the current level) is extended by
    /// <paramref name="freeLevels"/>, otherwise a new one runs from the current level.
    /// </summary>
    public static void RecordPropFreeExpireLevel(int freeLevels)
    {
        int stored = GetPropFreeExpireLevel();
        int current = CurrentLevel();
        long end = (stored != 0 && stored >= current ? stored : current) + (long)Math.Max(0, freeLevels);
        LocalPrefs.SetInt(KEY_PROP_FREE_EXPIRE_LEVEL, (int)Math.Min(end, int.MaxValue));
        LocalPrefs.Save();
    }

    /// <summary>Props cost nothing at the current level.</summary>
    public static bool IsPropFree() => GetPropFreeExpireLevel() >= CurrentLevel();

    public static bool IsNewUserLevelDisountPurchased() => Flag(KEY_IS_NEW_USER_DISCOUNT_PURCHASED);

    public static void RecordNewUserLevelDisountPurchased() => SetFlag(KEY_IS_NEW_USER_DISCOUNT_PURCHASED);

    public static bool IsNewUserLevelOrderGuideShow() => Flag(KEY_IS_NEW_USER_LEVEL_ORDER_GUIDE_SHOW);

    public static void RecordNewUserLevelOrderGuideShow() => SetFlag(KEY_IS_NEW_USER_LEVEL_ORDER_GUIDE_SHOW);

    /// <summary>
    /// The level-order guide opens as a level starts: once at level 20 for a new player without free props, and
    /// whenever exactly twenty levels of free props remain.
    /// </summary>
    public static bool ShouldShowLevelOrderGuide(int level)
    {
        if (level == NewUserLevelOrderLevel && !IsNewUserLevelOrderGuideShow() && !IsPropFree()) return true;
        return GetPropFreeExpireLevel() - CurrentLevel() == SecondDiscountLead;
    }

    /// <summary>
    /// The shop's level orders, in order: the new-user discount, the second discount and the full price, exactly one
    /// of them shown on entry; then the ad removal unless the platform reports the player ad-free.
    /// </summary>
    public static List<ShopUnit> GetShopLevelOrderList()
    {
        int end = GetPropFreeExpireLevel();
        int current = CurrentLevel();
        string shown = !IsNewUserLevelDisountPurchased() ? ShopProducts.NewUserDiscountSku
            : current < end - SecondDiscountLead ? ShopProducts.LevelOrderSku
            : ShopProducts.SecondDiscountSku;
        var list = new List<ShopUnit>(4);
        foreach (var unit in (ReadOnlySpan<ShopUnit>)[ShopProducts.NewUserDiscount, ShopProducts.SecondDiscount, ShopProducts.LevelOrder])
            list.Add(unit with { IsEnterShow = unit.Sku == shown });
        if (!AppGlobals.PlatformAPI.IsAdFreeUser()) list.Add(ShopProducts.NoAds);
        return list;
    }
}
