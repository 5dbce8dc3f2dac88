/*
 * Turns a UserInfo into the login body and posts it. ConvertBody writes the auth type first and
 * then the fields that type needs, leaving the longer social set to WriteFacebook.
 */
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Data.Server.Auth;

namespace Tallyfern.Game.Data.Server.Requests;

/// <summary>
/// Registers a logged-in user with the server. A social login also sends the provider's access token, last,
/// so the server can check that the player owns the account it names.
/// </summary>
public sealed class ApiUserLogin(GameObject owner) : BaseAPI(owner)
{
    public const string PathName = "user/login";
    public const string AccessTokenKey = "accessToken";

    public void Request(UserInfo user)
    {
        ArgumentNullException.ThrowIfNull(user);
        // Must be set before SendRequest, since the body may hold the access token.
        CarriesSecret = true;
        SendRequest(PostJson(PathName, ConvertBody(user)));
    }

    public static string ConvertBody(UserInfo user) => JsonBody.Object(w =>
    {
        w.WriteNumber("authType", (int)user.AuthType);
        // An auth type without a case sends "authType" alone.
        switch (user.AuthType)
        {
            case AuthType.Facebook:
                WriteFacebook(w, user);
                break;
            case AuthType.Guest:
                // A guest has one name, so it goes whole into "firstName" and "lastName" stays
                // empty.
                w.WriteString("firstName", user.Name ?? "");
                w.WriteString("lastName", "");
                break;
        }
    });

    private static void WriteFacebook(Utf8JsonWriter w, UserInfo user)
    {
        w.WriteString("uniqId", user.ThirdPartyUserId ?? "");
        w.WriteString("firstName", user.FirstName ?? "");
        w.WriteString("lastName", user.LastName ?? "");
        w.WriteString("profileUrl", user.Picture ?? "");
        w.WriteString("email", user.Email ?? "");
        w.WriteBoolean("isFirstLogin", user.IsFirstLogin);
        // The id comes from the stored login, not from the user passed in; the pattern skips both
        // a missing login and an empty id, and the field is then left out.
        if (UserAuthManager.GetLoginUserInfo() is { Id.Length: > 0 } stored) w.WriteString("userId", stored.Id);
        if (!string.IsNullOrEmpty(user.Token)) w.WriteString(AccessTokenKey, user.Token);
    }
}
