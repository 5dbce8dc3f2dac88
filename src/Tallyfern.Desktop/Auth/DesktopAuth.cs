using Tallyfern.Game.Data.Server.Auth;

namespace Tallyfern.Desktop.Auth;

/// <summary>Wires the desktop's protected token file and its local social-login stand-in into the game.</summary>
public static class DesktopAuth
{
    public static void Install(string dataFolder)
    {
        UserAuthManager.TokenStore = new OwnerOnlyCredentialFile(dataFolder);
        SocialLoginSettings.Provider = new LocalProfileProvider(dataFolder);
    }
}
