using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Desktop.Platform;

/// <summary>
/// Remote keys and ad and guide test values, read from the configuration document. A missing key answers
/// nothing, so the bridge falls back on the caller's default.
/// </summary>
public sealed class DesktopRemoteConfig(DesktopPlatformSide side) : DesktopClass(side)
{
    public override object? CallStatic(string method, params object?[] args) => method switch
    {
        "isKeyEnable" => RemoteSwitches.ReadInt(Side.Config[Text(args, 0)]) == 1,
        "getValueByKey" => RemoteSwitches.ReadInt(Side.Config[Text(args, 0)]),
        "getAdTestType" => RemoteSwitches.ReadInt(Side.Config["ad_test_type"]),
        "getAdLimitCount" => RemoteSwitches.ReadInt(Side.Config["ad_limit_count"]),
        "getAdLimitTime" => RemoteSwitches.ReadInt(Side.Config["ad_limit_time"]),
        "getIapGuideTestType" => RemoteSwitches.ReadInt(Side.Config["iap_guide_test_type"]),
        "getPurchasedGuideTestType" => RemoteSwitches.ReadInt(Side.Config["purchased_guide_test_type"]),
        _ => throw Unknown(method),
    };
}
