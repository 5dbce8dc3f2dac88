namespace Tallyfern.Game.Framework.Bridge;

/// <summary>A component that takes messages from the device side, addressed to its object by name.</summary>
public interface IPlatformMessageHandler
{
    void OnPlatformMessage(string method, string argument);
}
