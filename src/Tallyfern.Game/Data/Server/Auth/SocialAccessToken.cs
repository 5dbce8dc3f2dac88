namespace Tallyfern.Game.Data.Server.Auth;

/// <summary>The provider's proof of a login: the account it names and the token text.</summary>
public sealed record SocialAccessToken(string UserId, string TokenString);
