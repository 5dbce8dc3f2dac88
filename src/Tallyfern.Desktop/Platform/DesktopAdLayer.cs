using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bridge;

namespace Tallyfern.Desktop.Platform;

/// <summary>
/// Simulated ads: every placement is always ready, and showing one plays the simulated ad screen, then reports
/// in the phone's order (rewarded, then closed; closed alone when skipped; failure when it could not play).
/// </summary>
public sealed class DesktopAdLayer(DesktopPlatformSide side) : DesktopClass(side)
{
    public override object? CallStatic(string method, params object?[] args)
    {
        switch (method)
        {
            case "logMsg":
                Log.Debug(Text(args, 0));
                return null;
            case "loadAd":
                Report(PlatformMessageNames.OnAdLoaded, Int(args, 0));
                return null;
            case "showAd":
                Show(Int(args, 0));
                return null;
            case "isAdLoaded":
            case "isAdLoadedWhenShow":
                return true;
            case "isLoadAdOnVideoClose":
                return false;
            case "getTransferFlowAds":
                return null;
            default:
                throw Unknown(method);
        }
    }

    private void Show(int placement) =>
        Side.AdPresenter.Show(placement, outcome =>
        {
            switch (outcome)
            {
                case AdOutcome.Watched:
                    Report(PlatformMessageNames.OnAdRewarded, placement);
                    Report(PlatformMessageNames.OnAdClosed, placement);
                    break;
                case AdOutcome.Skipped:
                    Report(PlatformMessageNames.OnAdClosed, placement);
                    break;
                default:
                    Report(PlatformMessageNames.OnAdFailure, placement);
                    break;
            }
        });

    private static void Report(string message, int placement) =>
        PlatformMessages.Post(PlatformReceivers.Ads, message, placement.ToString(CultureInfo.InvariantCulture));
}
