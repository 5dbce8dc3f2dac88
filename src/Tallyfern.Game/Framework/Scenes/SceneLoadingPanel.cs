using Tallyfern.Game.Data.Server.Auth;

namespace Tallyfern.Game.Framework.Scenes;

/// <summary>The login's and the cloud sync's loading indicator: the scene flow's own (none while no scene flow runs).</summary>
public sealed class SceneLoadingPanel : ILoadingPanel
{
    public void Show() => ScenesController.Instance?.ShowLoadingPanel();

    public void Hide() => ScenesController.Instance?.HideLoadingPanel();
}
