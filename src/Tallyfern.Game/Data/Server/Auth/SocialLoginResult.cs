namespace Tallyfern.Game.Data.Server.Auth;

/// <summary>What the social provider's login dialog ended with.</summary>
public sealed record SocialLoginResult(bool IsLoggedIn, string? Error = null);
