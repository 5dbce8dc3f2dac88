using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Data.Skill;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Shop.Refill;
using Tallyfern.Game.Shop.Screens;

namespace Tallyfern.Game.Shop.Monetization;

/// <summary>
/// How hard the game pushes ads and purchases on one player, by the platform's test groups: the ad-limit window
/// (after enough rewarded videos, players past level 20 in the ad-limit group are offered none for a while), the
/// last sku bought, and where a player short of coins for a prop is sent (the shop, or for players who already paid
/// in groups 2 and 3, a refill dialog). The window is measured on the server clock and kept in the preferences.
/// </summary>
public static class MonetizationRules
{
    public const string KEY_AD_LIMIT_END_TIME = "almetime";
    public const string KEY_AD_LIMIT_COUNT = "almcnt";
    public const string KEY_LAST_PURCHASED_SKU = "last_purchased_sku";

    /// <summary>The ad-limit group in which the window applies.</summary>
    public const int AdLimitGroup = 2;

    /// <summary>Players below this highest passed level are always offered videos.</summary>
    public const int AdLimitFromLevel = 20;

    public static readonly IReadOnlyList<string> SINGLE_PACK_SKUS =
        ["coin_2", "coin_5", "coin_10", "coin_20", "coin_40", "special_offer", "special_offer_new"];

    public static readonly IReadOnlyList<string> BUNDLE_SKUS =
        ["beginner_bundle", "big_bundle", "super_bundle", "mega_bundle", "giant_bundle", "special_super_bundle"];

    public static bool IsAdLimitMode() => AppGlobals.PlatformAPI.GetAdLimitTestType() == AdLimitGroup;

    /// <summary>
    /// A window runs now: its end is ahead, but by less than one window length (an end further ahead, as after the
    /// server clock moved back, is no window).
    /// </summary>
    public static bool IsInAdLimitEnableTime()
    {
        long end = GetAdLimitEndTime();
        long now = ServerClock.Now;
        return end > now && end - now < AppGlobals.PlatformAPI.GetAdLimitTime();
    }

    public static int GetAdLimitEndTime() => LocalPrefs.GetInt(KEY_AD_LIMIT_END_TIME);

    /// <summary>
    /// Starts an ad-limit window now and clears the view count. Despite the name, it has nothing to do with the
    /// unlimited-hints boost and grants nothing: it only records when the window of fewer videos ends.
    /// </summary>
    public static void RecordInfiniteHintEndTime()
    {
        long end = ServerClock.Now + AppGlobals.PlatformAPI.GetAdLimitTime();
        LocalPrefs.SetInt(KEY_AD_LIMIT_END_TIME, (int)Math.Clamp(end, 0, int.MaxValue));
        LocalPrefs.SetInt(KEY_AD_LIMIT_COUNT, 0);
        LocalPrefs.Save();
    }

    /// <summary>Counts one rewarded video toward the next window, in the ad-limit group and outside a window only.</summary>
    public static void RecordAdViewCountForLimit()
    {
        if (!IsAdLimitMode() || IsInAdLimitEnableTime()) return;
        int count = LocalPrefs.GetInt(KEY_AD_LIMIT_COUNT) + 1;
        if (count >= AppGlobals.PlatformAPI.GetAdLimitCount())
        {
            RecordInfiniteHintEndTime();
            return;
        }
        LocalPrefs.SetInt(KEY_AD_LIMIT_COUNT, count);
        LocalPrefs.Save();
    }

    /// <summary>Rewarded videos may be offered: always below level 20, outside the ad-limit group, or outside a window.</summary>
    public static bool IsVideoAdEnable()
    {
        int passed = LevelController.Instance?.MaxPassedLevel ?? 0;
        return !(passed >= AdLimitFromLevel && IsAdLimitMode() && IsInAdLimitEnableTime());
    }

    public static int GetIapGuideTestMode() => AppGlobals.PlatformAPI.GetIAPGuideTestType();

    public static int GetPurchasedTestMode() => AppGlobals.PlatformAPI.GetPurchasedGuideTestType();

    public static void RecordPurchasedAction(string sku)
    {
        LocalPrefs.SetString(KEY_LAST_PURCHASED_SKU, sku ?? "");
        LocalPrefs.Save();
    }

    public static string GetLastPurchaseSku() => LocalPrefs.GetString(KEY_LAST_PURCHASED_SKU, "");

    /// <summary>
    /// The player cannot pay for a prop: players who paid before get a refill dialog in purchased-player groups 3
    /// (packs of that prop) and 2 (bundles after a bundle, else coins); everyone else the shop, named
    /// <paramref name="logName"/> for its reports.
    /// </summary>
    public static void ShowShopDialog(PropUseType kind, string logName)
    {
        if (IAPGuideManager.GetIsPurchased())
        {
            switch (GetPurchasedTestMode())
            {
                case 3:
                    Open(ShopDialogNames.RefillCoins, new RefillCoinsContext(RefillTypeOf(kind)));
                    return;
                case 2:
                    string last = GetLastPurchaseSku();
                    if (!SINGLE_PACK_SKUS.Contains(last) && BUNDLE_SKUS.Contains(last)) Open(ShopDialogNames.RefillCoinsBundle, null);
                    else Open(ShopDialogNames.RefillCoins, new RefillCoinsContext(RefillOrderType.Coin));
                    return;
            }
        }
        Open(ShopDialogNames.Shop, new ShopContext(ShopLinkType.Null, logName));
    }

    private static RefillOrderType RefillTypeOf(PropUseType kind) => kind switch
    {
        PropUseType.Bomb => RefillOrderType.Bomb,
        PropUseType.Hint => RefillOrderType.Hint,
        PropUseType.BigHint => RefillOrderType.Bighint,
        _ => RefillOrderType.Coin,
    };

    private static void Open(string name, DialogContextBase? context)
    {
        if (DialogManager.ShowDialog(name, context, DialogShowMode.kStack) == 0) Log.Error($"The shop dialog '{name}' could not be opened.");
    }
}
