namespace Tallyfern.Game.Data.Server.Auth;

/// <summary>
/// The social network behind <see cref="FacebookLogin"/>: start-up, the login dialog, the access token, the
/// profile query and sign-out. Answers come back on the main thread. Each platform supplies its own.
/// </summary>
public interface ISocialLoginProvider
{
    bool IsInitialized { get; }

    /// <summary>The current login's token, or none.</summary>
    SocialAccessToken? AccessToken { get; }

    /// <summary>The host of profile pictures, "https://host" without a trailing slash.</summary>
    string PictureHost { get; }

    /// <param name="onComplete">Called once start-up has ended, initialised or not.</param>
    /// <param name="onHideGame">Called with false when the provider's screens cover the game, true when it shows again.</param>
    void Initialize(Action onComplete, Action<bool> onHideGame);

    void ActivateApp();

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> onResult);

    /// <summary>A GET of a profile path; the fields of the answer, or none when it failed.</summary>
    void QueryProfile(string path, Action<IReadOnlyDictionary<string, object?>?> onResult);

    void LogOut();
}
