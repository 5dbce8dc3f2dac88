namespace Tallyfern.Game.Data.Server.Auth;

/// <summary>Where no social network is wired in: start-up never succeeds, so a login fails with the start-up message.</summary>
public sealed class UnavailableSocialLogin : ISocialLoginProvider
{
    public bool IsInitialized => false;

    public SocialAccessToken? AccessToken => null;

    public string PictureHost => "";

    public void Initialize(Action onComplete, Action<bool> onHideGame) => onComplete();

    public void ActivateApp() { }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> onResult) =>
        onResult(new SocialLoginResult(false, "unavailable"));

    public void QueryProfile(string path, Action<IReadOnlyDictionary<string, object?>?> onResult) => onResult(null);

    public void LogOut() { }
}
