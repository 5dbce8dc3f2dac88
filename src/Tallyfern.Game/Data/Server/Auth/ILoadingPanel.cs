namespace Tallyfern.Game.Data.Server.Auth;

/// <summary>The loading indicator the login and the cloud sync show while they talk to the provider and the server.</summary>
public interface ILoadingPanel
{
    void Show();

    void Hide();
}
