namespace Tallyfern.Game.Framework.Bridge;

/// <summary>The object names the device side sends its messages to.</summary>
public static class PlatformReceivers
{
    public const string BridgeChecker = "BridgeChecker";
    public const string GameMaster = "GameMaster";
    public const string Payment = "PaymentController";
    public const string Ads = "AdBridge";
}
