/*
 * Turns ad calls that arrive as a method name and loose arguments into calls on the shared
 * SimulatedAds, where load and show results come back later as posted messages, not as return
 * values.
 */
namespace Tallyfern.Desktop.Platform;

/// <summary>The device-side ad class of the desktop: the ad bridge's static calls, answered by <see cref="SimulatedAds"/>.</summary>
public sealed class DesktopAdLayer(DesktopPlatformSide side) : DesktopClass(side)
{
    public override object? CallStatic(string method, params object?[] args)
    {
        switch (method)
        {
            case "logMsg":
                Tallyfern.Engine.Log.Debug(Text(args, 0));
                return null;
            case "loadAd":
                // A missing or non-int argument becomes placement 0.
                Side.Ads.Load(Int(args, 0));
                return null;
            case "showAd":
                Side.Ads.Show(Int(args, 0));
                return null;
            case "isAdLoaded":
            case "isAdLoadedWhenShow":
                // Both queries read the same loaded set, which a placement leaves as its show
                // starts.
                return Side.Ads.IsLoaded(Int(args, 0));
            case "isLoadAdOnVideoClose":
                return SimulatedAds.IsLoadAdOnVideoClose(Int(args, 0));
            case "getTransferFlowAds":
                return "";
            default:
                throw Unknown(method);
        }
    }
}
