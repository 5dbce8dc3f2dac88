using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bridge;

namespace Tallyfern.Desktop.Platform;

/// <summary>The main device class: store, configuration, links, toasts, payload transforms, the clock.</summary>
public sealed class DesktopActivity(DesktopPlatformSide side) : DesktopClass(side)
{
    public const string ReferrerKeywordKey = "referrer_keyword";

    /// <summary>What the player sees when the desktop has no way to open a share, rate or contact link.</summary>
    public const string LinkNotOpenedToast = "Couldn't open the link on this computer.";

    public override object? CallStatic(string method, params object?[] args)
    {
        switch (method)
        {
            case "hideAndroidSplash":
            case "performHapticFeedback":
                return null;
            case "getUserKeyword":
                return ReferrerKeyword();
            case "getVersionName":
                return VersionName();
            case "showToast":
                PlatformToast.Show(Text(args, 0));
                return null;
            case "getSkuPrice":
            case "getViewConfig":
            case "getLaunchURLString":
                return null;
            case "buyCredits":
                Side.Store.Buy(Text(args, 0), Text(args, 1));
                return null;
            case "consumePurchase":
                Side.Store.Consume(Text(args, 0));
                return null;
            case "getRemoveAdsUnlocked":
                return Side.Store.OwnsAdRemoval;
            case "shareApp":
                OpenLink(Side.Links.Share);
                return null;
            case "sendFeedback":
                OpenLink(Side.Links.Contact);
                return null;
            case "rateUs":
                OpenLink(Side.Links.Rate);
                return null;
            case "verifyGiftCode":
                // No gift-code service exists for the desktop, so no code is valid.
                return false;
            case "getConfigString":
                if (Text(args, 10) == "True") Side.Config.Reload();
                return Side.Config.Text;
            case "syncTimestamp":
                PlatformMessages.Post(PlatformReceivers.GameMaster, PlatformMessageNames.OnTimestampSynced,
                    DateTimeOffset.UtcNow.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
                return null;
            case "EUD":
                return Decode(Text(args, 0));
            case "EUDD":
                return Convert.ToBase64String(Encoding.UTF8.GetBytes(Text(args, 0)));
            case "isUserBehaviorLogEnable":
                return true;
            case "logEvent":
                Side.Analytics.Append("app_event", args.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture)).ToArray());
                return null;
            case "purchaseSuccess":
                Side.Analytics.Append("purchase", Text(args, 0));
                return null;
            case "isFromDailyChallengeNotify":
            case "isFromMissionNotify":
                return false;
            default:
                throw Unknown(method);
        }
    }

    /// <summary>Opens a link for a button the player pressed; when nothing opens it, a toast says so instead of silence.</summary>
    private void OpenLink(string? address)
    {
        if (!Side.Opener.Open(address)) PlatformToast.Show(LinkNotOpenedToast);
    }

    /// <summary>The install-referrer keyword of the configuration; empty when it has none.</summary>
    public string ReferrerKeyword() =>
        Side.Config[ReferrerKeywordKey] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : "";

    /// <summary>Base64 of UTF-8 back to text; an empty answer tells the caller the reply was not encoded.</summary>
    private static string Decode(string text)
    {
        try
        {
            return Encoding.UTF8.GetString(Convert.FromBase64String(text));
        }
        catch (FormatException)
        {
            return "";
        }
    }

    private static string VersionName() =>
        typeof(DesktopActivity).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? "1.0.0";
}
