using Tallyfern.Game.Data.Server.Auth;

namespace Tallyfern.Desktop.Auth;

/// <summary>Wires the desktop's protected credential file and its own sign-in (the data folder's profile) into the game.</summary>
public static class DesktopAuth
{
    public static void Install(string dataFolder)
    {
        UserAuthManager.TokenStore = new OwnerOnlyCredentialFile(dataFolder);
        SocialLoginSettings.Provider = new DesktopProfileProvider();
    }
}
