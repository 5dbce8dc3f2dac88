using Tallyfern.Game.Puzzle.Rules.StandIns;

namespace Tallyfern.Game.Tests.Fakes;

/// <summary>Ads whose answers a test sets (the error-feedback ad is never ready, by default), counting the loads asked for.</summary>
public sealed class FakeAdsService : IAdsService
{
    public Func<bool>? IsErrorFeedbackAdReady { get; set; }
    public int ErrorFeedbackAdLoads { get; private set; }

    bool IAdsService.IsErrorFeedbackAdReady() => IsErrorFeedbackAdReady?.Invoke() ?? false;

    void IAdsService.LoadErrorFeedbackAd() => ErrorFeedbackAdLoads++;

    public static FakeAdsService Install() => Fakes.Install<IAdsService, FakeAdsService>();
}
