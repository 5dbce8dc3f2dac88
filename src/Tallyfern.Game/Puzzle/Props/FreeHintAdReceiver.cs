using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Puzzle.Props;

/// <summary>
/// Hears the ad side's messages for the free-coins placement and passes them on as the free-hint video events.
/// It lives on the ads receiver object, made in the scene when nothing else answers that name yet.
/// </summary>
public sealed class FreeHintAdReceiver : Behaviour, IPlatformMessageHandler
{
    public static void Ensure()
    {
        var target = GameObject.Find(PlatformReceivers.Ads) ?? new GameObject(PlatformReceivers.Ads);
        if (target.GetComponent<FreeHintAdReceiver>() is null) target.AddComponent<FreeHintAdReceiver>();
    }

    public void OnPlatformMessage(string method, string argument)
    {
        if (!int.TryParse(argument, NumberStyles.Integer, CultureInfo.InvariantCulture, out int placement) || placement != FreeHintVideo.Placement) return;
        EventKey<VideoAdPlace>? name = method switch
        {
            PlatformMessageNames.OnAdLoaded => AppEventNames.FREECOINS_VIDEO_LOADED,
            PlatformMessageNames.OnAdRewarded => AppEventNames.FREECOINS_VIDEO_REWARDED,
            PlatformMessageNames.OnAdClosed => AppEventNames.FREECOINS_VIDEO_CLOSED,
            PlatformMessageNames.OnAdFailure => AppEventNames.FREECOINS_VIDEO_CLOSED,
            _ => null,
        };
        if (name is not null) AppGlobals.EventDispatcher.DispatchEventWith(name, VideoAdPlace.FreeCoins);
    }
}
