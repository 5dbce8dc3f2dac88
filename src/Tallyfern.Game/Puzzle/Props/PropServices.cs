using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Puzzle.Board.StandIns;

namespace Tallyfern.Game.Puzzle.Props;

/// <summary>
/// The running game's <see cref="IPropServices"/> until the shop screens land: no ad-limit mode and no purchase
/// guide counters; the floating offer's report and the offer's source already do what the purchase guide will
/// (the real-time event "iap_float" "show" with the player's level and stock; the source stored and saved at
/// once). The timed hints and discounts are the boosts' own (Home/Boosts).
/// </summary>
public sealed class PropServices : IPropServices
{
    public const string IapGuideSourceKey = "iap_guide_source";

    public void SetPropConsumed() { }

    public void AddVideoAdWatchCount() { }

    public bool ShouldShowLevelOrderGuide(int order) => false;

    public void LogFloatShow() => AppGlobals.PlatformAPI.ReportRealTimeEvent("iap_float", "show", StatLines.Info());

    public void SetIapGuideSource(string source)
    {
        LocalPrefs.SetString(IapGuideSourceKey, source);
        LocalPrefs.Save();
    }
}
