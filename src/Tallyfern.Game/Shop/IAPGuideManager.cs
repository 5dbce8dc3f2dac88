using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Shop;

/// <summary>
/// The purchase guide: a one-time, 48-hour special offer for a player past level 50 who never paid, is short of
/// coins and hints and has bought a prop with coins (the rules that open its window are in the ".Window" part). It
/// also keeps the purchase records other screens consult: whether the player ever paid, the levels through which
/// props are free (bought with a level order) and the new-user level-order offer (the ".LevelOrders" part). Its
/// flags are read from the preferences on first use and afresh by each getter; every write is saved at once. A
/// boolean counts as set only when its key holds 1.
/// </summary>
public static partial class IAPGuideManager
{
    public const string KEY_IS_PURCHASED = "is_purchased";
    public const string KEY_IS_PROP_COSUMED = "is_prop_cosm";
    public const string KEY_IAP_GUIDE_ENABLE_SHOW = "iap_guide_enable_show";
    public const string KEY_IS_IAP_GUIDE_TRIGGER = "is_iap_guide_trigger";
    public const string KEY_VIDEO_AD_WATCH_COUNT = "video_ad_watch_cnt";
    public const string KEY_IAP_GUIDE_END_TIME = "iap_guide_end_time";
    public const string KEY_IAP_GUIDE_SOURCE = "iap_guide_source";
    public const string KEY_PROP_FREE_EXPIRE_LEVEL = "pfrepl";
    public const string KEY_IS_NEW_USER_DISCOUNT_PURCHASED = "nudpched";
    public const string KEY_IS_NEW_USER_LEVEL_ORDER_GUIDE_SHOW = "nulogs";

    /// <summary>The offer's source when these rules opened it, and when a special-order reward did.</summary>
    public const string SourceGuide = "guide";
    public const string SourceReward = "reward";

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
    public static bool GetIsPurchased() => Load().IsPurchased = Flag(KEY_IS_PURCHASED);

    /// <summary>The payment controller's mark after every successful purchase.</summary>
    public static void SetPurchased()
    {
        if (GetIsPurchased()) return;
        SetFlag(KEY_IS_PURCHASED);
        Load().IsPurchased = true;
    }

    public static bool GetIsPropCosumed() => Load().IsPropCosumed = Flag(KEY_IS_PROP_COSUMED);

    /// <summary>Every way of buying a prop with coins marks it: the hint, big hint and hammer buttons, the prop dialog.</summary>
    public static void SetPropCosumed()
    {
        if (GetIsPropCosumed()) return;
        SetFlag(KEY_IS_PROP_COSUMED);
        Load().IsPropCosumed = true;
    }

    public static bool GetIsIAPGuideTriggered() => Load().IsIAPGuideTriggered = Flag(KEY_IS_IAP_GUIDE_TRIGGER);

    /// <summary>Marks the window as opened, once, and never for a player who has paid.</summary>
    public static void SetIAPGuideTriggered()
    {
        if (GetIsIAPGuideTriggered() || GetIsPurchased()) return;
        SetFlag(KEY_IS_IAP_GUIDE_TRIGGER);
        Load().IsIAPGuideTriggered = true;
    }

    /// <summary>Disabling always holds; enabling only before the window was opened, for a player who never paid.</summary>
    public static void SetIAPGuideEnabelShow(bool flag)
    {
        bool show = flag && !GetIsIAPGuideTriggered() && !GetIsPurchased();
        LocalPrefs.SetInt(KEY_IAP_GUIDE_ENABLE_SHOW, show ? 1 : 0);
        LocalPrefs.Save();
        Load().IapGuideEnableShow = show;
    }

    /// <summary>Why the offer is showing: <see cref="SourceGuide"/> or <see cref="SourceReward"/>.</summary>
    public static void SetIapGuideSource(string source)
    {
        LocalPrefs.SetString(KEY_IAP_GUIDE_SOURCE, source);
        LocalPrefs.Save();
    }

    public static string? GetIapGuideSource() =>
        LocalPrefs.HasKey(KEY_IAP_GUIDE_SOURCE) ? LocalPrefs.GetString(KEY_IAP_GUIDE_SOURCE) : null;

    public static int GetVideoAdWactchCnt() => Load().VideoAdWatchCount = LocalPrefs.GetInt(KEY_VIDEO_AD_WATCH_COUNT);

    private static int CurrentLevel() => LevelController.Instance?.CurrentLevel ?? 1;

    private static bool Flag(string key) => LocalPrefs.GetInt(key) == 1;

    private static void SetFlag(string key)
    {
        LocalPrefs.SetInt(key, 1);
        LocalPrefs.Save();
    }

    private static State Load()
    {
        var state = GameServices.Get<State>();
        if (state.Loaded) return state;
        state.Loaded = true;
        state.IsPurchased = Flag(KEY_IS_PURCHASED);
        state.IsPropCosumed = Flag(KEY_IS_PROP_COSUMED);
        state.IapGuideEnableShow = Flag(KEY_IAP_GUIDE_ENABLE_SHOW);
        state.IsIAPGuideTriggered = Flag(KEY_IS_IAP_GUIDE_TRIGGER);
        state.VideoAdWatchCount = LocalPrefs.GetInt(KEY_VIDEO_AD_WATCH_COUNT);
        return state;
    }
}
