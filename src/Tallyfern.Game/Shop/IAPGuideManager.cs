using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Shop;

/// <summary>The purchase guide's stored flags, loaded on first use.</summary>
public static class IAPGuideManager
{
    private static bool _loaded;
    private static bool _isPurchased;
    private static bool _isPropCosumed;
    private static bool _iapGuideEnableShow;
    private static bool _isIAPGuideTriggered;
    private static int _videoAdWatchCount;

    static IAPGuideManager() => GameStatics.Register(() => _loaded = false);

    /// <summary>Start-up calls this so the flags are read during the splash.</summary>
    public static void Init() => Load();

    public static bool IsPurchased { get { Load(); return _isPurchased; } }

    public static bool IsPropCosumed { get { Load(); return _isPropCosumed; } }

    public static bool IAPGuideEnableShow { get { Load(); return _iapGuideEnableShow; } }

    public static bool IsIAPGuideTriggered { get { Load(); return _isIAPGuideTriggered; } }

    public static int VideoAdWatchCount { get { Load(); return _videoAdWatchCount; } }

    private static void Load()
    {
        if (_loaded) return;
        _loaded = true;
        _isPurchased = LocalPrefs.GetInt("is_purchased") == 1;
        _isPropCosumed = LocalPrefs.GetInt("is_prop_cosm") == 1;
        _iapGuideEnableShow = LocalPrefs.GetInt("iap_guide_enable_show") == 1;
        _isIAPGuideTriggered = LocalPrefs.GetInt("is_iap_guide_trigger") == 1;
        _videoAdWatchCount = LocalPrefs.GetInt("video_ad_watch_cnt");
    }
}
