using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Shop.Products;

namespace Tallyfern.Game.Shop;

/// <summary>
/// The purchase guide's stored flags, loaded on first use, and the purchase records other screens consult: whether
/// the player ever paid, the levels through which props are free (bought with a level order) and the new-user
/// discount; from these it builds the shop's list of level orders. Every write is saved at once.
/// </summary>
public static class IAPGuideManager
{
    public const string KEY_IS_PURCHASED = "is_purchased";
    public const string KEY_PROP_FREE_EXPIRE_LEVEL = "pfrepl";
    public const string KEY_IS_NEW_USER_DISCOUNT_PURCHASED = "nudpched";

    /// <summary>Levels before the end of free props at which the second discount is offered instead of the full price.</summary>
    public const int SecondDiscountLead = 20;

    /// <summary>The running game's flags, read from the preferences on first use.</summary>
    public sealed class State
    {
        public bool Loaded;
        public bool IsPurchased;
        public bool IsPropCosumed;
        public bool IapGuideEnableShow;
        public bool IsIAPGuideTriggered;
        public int VideoAdWatchCount;
    }

    /// <summary>Start-up calls this so the flags are read during the splash.</summary>
    public static void Init() => Load();

    public static bool IsPurchased => Load().IsPurchased;

    public static bool IsPropCosumed => Load().IsPropCosumed;

    public static bool IAPGuideEnableShow => Load().IapGuideEnableShow;

    public static bool IsIAPGuideTriggered => Load().IsIAPGuideTriggered;

    public static int VideoAdWatchCount => Load().VideoAdWatchCount;

    /// <summary>Reads the stored flag afresh.</summary>
    public static bool GetIsPurchased()
    {
        var state = Load();
        state.IsPurchased = LocalPrefs.GetInt(KEY_IS_PURCHASED) == 1;
        return state.IsPurchased;
    }

    /// <summary>The payment controller's mark after every successful purchase.</summary>
    public static void SetPurchased()
    {
        if (GetIsPurchased()) return;
        LocalPrefs.SetInt(KEY_IS_PURCHASED, 1);
        LocalPrefs.Save();
        Load().IsPurchased = true;
    }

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

    public static bool IsNewUserLevelDisountPurchased() => LocalPrefs.GetInt(KEY_IS_NEW_USER_DISCOUNT_PURCHASED) == 1;

    public static void RecordNewUserLevelDisountPurchased()
    {
        LocalPrefs.SetInt(KEY_IS_NEW_USER_DISCOUNT_PURCHASED, 1);
        LocalPrefs.Save();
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

    private static int CurrentLevel() => LevelController.Instance?.CurrentLevel ?? 1;

    private static State Load()
    {
        var state = GameServices.Get<State>();
        if (state.Loaded) return state;
        state.Loaded = true;
        state.IsPurchased = LocalPrefs.GetInt(KEY_IS_PURCHASED) == 1;
        state.IsPropCosumed = LocalPrefs.GetInt("is_prop_cosm") == 1;
        state.IapGuideEnableShow = LocalPrefs.GetInt("iap_guide_enable_show") == 1;
        state.IsIAPGuideTriggered = LocalPrefs.GetInt("is_iap_guide_trigger") == 1;
        state.VideoAdWatchCount = LocalPrefs.GetInt("video_ad_watch_cnt");
        return state;
    }
}
