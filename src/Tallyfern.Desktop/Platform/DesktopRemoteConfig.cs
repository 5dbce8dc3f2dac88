using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Desktop.Platform;

/// <summary>
/// Remote keys and the ad and guide test values, read from the configuration document ("ad_test_type",
/// "ad_limit_count", "ad_limit_time", "iap_guide_test_type", "purchased_guide_test_type"). A missing key answers
/// nothing, so the bridge falls back on its default; so does a view count or a window length below 1.
/// </summary>
public sealed class DesktopRemoteConfig(DesktopPlatformSide side) : DesktopClass(side)
{
    public override object? CallStatic(string method, params object?[] args) => method switch
    {
        "isKeyEnable" => RemoteSwitches.ReadInt(Side.Config[Text(args, 0)]) == 1,
        "getValueByKey" => RemoteSwitches.ReadInt(Side.Config[Text(args, 0)]),
        "getAdTestType" => RemoteSwitches.ReadInt(Side.Config["ad_test_type"]),
        "getAdLimitCount" => Positive("ad_limit_count"),
        "getAdLimitTime" => Positive("ad_limit_time"),
        "getIapGuideTestType" => RemoteSwitches.ReadInt(Side.Config["iap_guide_test_type"]),
        "getPurchasedGuideTestType" => RemoteSwitches.ReadInt(Side.Config["purchased_guide_test_type"]),
        _ => throw Unknown(method),
    };

    private int? Positive(string key) => RemoteSwitches.ReadInt(Side.Config[key]) is { } v and >= 1 ? v : null;
}
