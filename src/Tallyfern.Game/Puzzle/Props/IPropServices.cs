namespace Tallyfern.Game.Puzzle.Props;

/// <summary>What the prop flow asks of the purchase guide: its counters, the level-order offer and the floating offer.</summary>
public interface IPropServices
{
    /// <summary><c>IAPGuideManager.SetPropCosumed</c>.</summary>
    void SetPropConsumed();

    /// <summary><c>IAPGuideManager.AddVideoAdWactchCnt</c>.</summary>
    void AddVideoAdWatchCount();

    /// <summary><c>IAPGuideManager.ShouldShowLevelOrderGuide</c> (level order).</summary>
    bool ShouldShowLevelOrderGuide(int order);

    /// <summary><c>IAPGuideEventLogger.LogFloatShow</c>: the floating offer was shown.</summary>
    void LogFloatShow();

    /// <summary><c>IAPGuideManager.SetIapGuideSource</c>: why the offer is showing.</summary>
    void SetIapGuideSource(string source);
}
