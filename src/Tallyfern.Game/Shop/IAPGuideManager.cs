using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Shop;

/// <summary>The purchase guide's stored flags, loaded on first use.</summary>
public static class IAPGuideManager
{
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

    private static State Load()
    {
        var state = GameServices.Get<State>();
        if (state.Loaded) return state;
        state.Loaded = true;
        state.IsPurchased = LocalPrefs.GetInt("is_purchased") == 1;
        state.IsPropCosumed = LocalPrefs.GetInt("is_prop_cosm") == 1;
        state.IapGuideEnableShow = LocalPrefs.GetInt("iap_guide_enable_show") == 1;
        state.IsIAPGuideTriggered = LocalPrefs.GetInt("is_iap_guide_trigger") == 1;
        state.VideoAdWatchCount = LocalPrefs.GetInt("video_ad_watch_cnt");
        return state;
    }
}
