/*
 * Runs a login as a chain of provider callbacks: Login initialises the provider if needed,
 * RequestPermissions opens the dialog, and ProfileReceived builds the UserInfo from the profile
 * and token. A step that fails reports through NotifyError instead. The component may be destroyed
 * while an answer is pending, so the login callbacks check IsDestroyed before going on.
 */
using System.Globalization;
using Tallyfern.Engine;

namespace Tallyfern.Game.Data.Server.Auth;

/// <summary>
/// The social login stage: starts the platform's social provider when needed, asks for the read permissions,
/// then reads the player's profile. The access token travels only inside the <see cref="UserInfo"/>.
/// </summary>
public sealed class FacebookLogin : BaseLogin
{
    public const string InitFailedMessage = "Failed to Initialize the Facebook SDK";
    public const string NotInitedMessage = "Facebook SDK is not inited yet!";
    public const string CancelledMessage = "User cancelled login";
    public const string NoResultMessage = "No IResult!";
    public const string ProfilePath = "/me?fields=id,first_name,last_name,name,email,picture";

    public static readonly IReadOnlyList<string> ReadPermissions = new[] { "public_profile", "email", "user_friends" };

    /// <summary>Runs once the provider is ready, before the permission request.</summary>
    public Action? OnInitialized { get; set; }

    private static ISocialLoginProvider Provider => SocialLoginSettings.Provider;

    public static FacebookLogin Instance(GameObject owner) => owner.AddComponent<FacebookLogin>();

    public override void Login()
    {
        if (Provider.IsInitialized)
        {
            Provider.ActivateApp();
            RequestPermissions();
            return;
        }
        Provider.Initialize(() =>
        {
            if (IsDestroyed) return;
            // The callback also runs when start-up failed, as UnavailableSocialLogin does at once,
            // so the state is checked again.
            if (!Provider.IsInitialized)
            {
                NotifyError(InitFailedMessage);
                return;
            }
            Provider.ActivateApp();
            RequestPermissions();
        }, OnHideGame);
    }

    public override void Logout()
    {
        if (Provider.IsInitialized)
        {
            Provider.ActivateApp();
            Provider.LogOut();
            return;
        }
        Provider.Initialize(() =>
        {
            // With no IsDestroyed check, the sign-out still runs when start-up outlasts the second
            // UserAuthManager.Logout leaves this component.
            if (!Provider.IsInitialized) return;
            Provider.ActivateApp();
            Provider.LogOut();
        }, OnHideGame);
    }

    /// <summary>
    /// False sets the time scale to 0 while the provider's screens cover the game; true sets it to
    /// 1.
    /// </summary>
    private static void OnHideGame(bool isGameShown) => Time.TimeScale = isGameShown ? 1f : 0f;

    private void RequestPermissions()
    {
        OnInitialized?.Invoke();
        if (!Provider.IsInitialized)
        {
            NotifyError(NotInitedMessage);
            return;
        }
        Provider.LogInWithReadPermissions(ReadPermissions, result =>
        {
            if (IsDestroyed) return;
            // A login without a token also counts as cancelled, because ProfileReceived needs the
            // token's user id.
            if (!result.IsLoggedIn || Provider.AccessToken is null)
            {
                NotifyError(CancelledMessage);
                return;
            }
            Provider.QueryProfile(ProfilePath, ProfileReceived);
        });
    }

    private void ProfileReceived(IReadOnlyDictionary<string, object?>? profile)
    {
        if (IsDestroyed) return;
        // Read afresh, since the token may have gone while the profile was queried.
        var token = Provider.AccessToken;
        if (profile is null || token is null)
        {
            NotifyError(NoResultMessage);
            return;
        }
        // Without an e-mail, the profile id stands in: id 42 gives "42@" followed by
        // PublicMailDomain.
        var email = Field(profile, "email");
        userInfo = new UserInfo
        {
            Name = Field(profile, "name"),
            FirstName = Field(profile, "first_name"),
            LastName = Field(profile, "last_name"),
            Picture = Provider.PictureHost + "/" + token.UserId + "/picture?type=large",
            Token = token.TokenString,
            AuthType = AuthType.Facebook,
            ThirdPartyUserId = token.UserId,
            Email = email.Length > 0 ? email : Field(profile, "id") + "@" + SocialLoginSettings.PublicMailDomain,
        };
        // Must follow the assignment, because NotifySuccess reads userInfo and fails with "No
        // user" when it is null.
        NotifySuccess();
    }

    /// <summary>
    /// A missing key or a null value gives an empty text, so optional profile fields never fail the
    /// login.
    /// </summary>
    private static string Field(IReadOnlyDictionary<string, object?> profile, string key) =>
        profile.TryGetValue(key, out var value) ? Convert.ToString(value, CultureInfo.InvariantCulture) ?? "" : "";
}
