using System.Text;
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;

namespace Tallyfern.Game.Data.Server.Auth;

/// <summary>
/// The logged-in player. Its stored JSON never carries the access token: that lives in protected storage.
/// A "token" key from an older record is still read, so it can be moved there.
/// </summary>
public sealed class UserInfo
{
    public const string TokenKey = "token";

    public string Id { get; set; } = "";
    public string Name { get; set; } = "";
    public string FirstName { get; set; } = "";
    public string LastName { get; set; } = "";
    public string Picture { get; set; } = "";

    /// <summary>The provider's access token; kept in memory and in protected storage only.</summary>
    public string Token { get; set; } = "";

    public AuthType AuthType { get; set; }
    public string ThirdPartyUserId { get; set; } = "";
    public string Email { get; set; } = "";
    public bool IsFirstLogin { get; set; }

    /// <summary>Compact JSON in the stored key order, without "token".</summary>
    public string ConvertToJson()
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, JsonFields.CompactWriter))
        {
            w.WriteStartObject();
            w.WriteString("id", Id ?? "");
            w.WriteString("name", Name ?? "");
            w.WriteString("first_name", FirstName ?? "");
            w.WriteString("last_name", LastName ?? "");
            w.WriteString("picture", Picture ?? "");
            w.WriteNumber("auth_type", (int)AuthType);
            w.WriteString("third_party_user_id", ThirdPartyUserId ?? "");
            w.WriteString("email", Email ?? "");
            w.WriteBoolean("isFirstLogin", IsFirstLogin);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>None for an empty or unreadable text; missing keys give empty texts, 0 and false.</summary>
    public static UserInfo? Parse(string? text) => Parse(text, out _);

    /// <param name="hadToken">The text still carried a token, as records of older versions did.</param>
    public static UserInfo? Parse(string? text, out bool hadToken)
    {
        hadToken = false;
        if (string.IsNullOrEmpty(text)) return null;
        if (!JsonFields.TryParseObject(text, out var document))
        {
            Log.Error("The stored login record is not a JSON object; it is ignored.");
            return null;
        }
        using (document)
        {
            var o = document!.RootElement;
            try
            {
                var user = new UserInfo
                {
                    Id = JsonFields.Text(o, "id"),
                    Name = JsonFields.Text(o, "name"),
                    FirstName = JsonFields.Text(o, "first_name"),
                    LastName = JsonFields.Text(o, "last_name"),
                    Picture = JsonFields.Text(o, "picture"),
                    Token = JsonFields.Text(o, TokenKey),
                    AuthType = (AuthType)JsonFields.Int(o, "auth_type"),
                    ThirdPartyUserId = JsonFields.Text(o, "third_party_user_id"),
                    Email = JsonFields.Text(o, "email"),
                    IsFirstLogin = JsonFields.Bool(o, "isFirstLogin"),
                };
                hadToken = o.TryGetProperty(TokenKey, out _);
                return user;
            }
            catch (FormatException e)
            {
                Log.Error($"The stored login record is unreadable ({e.Message}); it is ignored.");
                return null;
            }
        }
    }

    public override string ToString() => $"{AuthType} user '{Id}'";
}
