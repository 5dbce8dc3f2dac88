using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Data.Server.Auth;

/// <summary>
/// The loading indicator the login and the cloud sync show while they talk to the provider and the server: the
/// scene flow's own, unless a test counts the calls in its place.
/// </summary>
public static class LoadingPanelStandIn
{
    static LoadingPanelStandIn() => GameStatics.Register(Reset);

    public static Action Show { get; set; } = ShowScenePanel;

    public static Action Hide { get; set; } = HideScenePanel;

    public static void Reset()
    {
        Show = ShowScenePanel;
        Hide = HideScenePanel;
    }

    private static void ShowScenePanel() => ScenesController.Instance?.ShowLoadingPanel();

    private static void HideScenePanel() => ScenesController.Instance?.HideLoadingPanel();
}
