namespace Tallyfern.Game.Puzzle.Rules.StandIns;

/// <summary>What the puzzle rules ask of the ads: the error-feedback placement.</summary>
public interface IAdsService
{
    /// <summary><c>AdBridge.IsAdLoadedWhenShow</c> for the error-feedback placement.</summary>
    bool IsErrorFeedbackAdReady();

    /// <summary><c>AdBridge.LoadAd</c> for the error-feedback placement.</summary>
    void LoadErrorFeedbackAd();
}
