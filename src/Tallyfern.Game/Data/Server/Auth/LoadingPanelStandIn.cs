using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Data.Server.Auth;

/// <summary>Waits for the scene flow's loading panel: the login shows it while it talks to the provider and the server.</summary>
public static class LoadingPanelStandIn
{
    static LoadingPanelStandIn() => GameStatics.Register(Reset);

    public static Action Show { get; set; } = () => { };

    public static Action Hide { get; set; } = () => { };

    public static void Reset()
    {
        Show = () => { };
        Hide = () => { };
    }
}
