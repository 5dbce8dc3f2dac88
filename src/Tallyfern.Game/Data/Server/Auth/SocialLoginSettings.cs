using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Data.Server.Auth;

/// <summary>The social network the platform provides, and the mail domain of players whose profile has no e-mail.</summary>
public static class SocialLoginSettings
{
    public const string DefaultMailDomain = "players.tallyfern.invalid";

    static SocialLoginSettings() => GameStatics.Register(() =>
    {
        Provider = new UnavailableSocialLogin();
        PublicMailDomain = DefaultMailDomain;
    });

    public static ISocialLoginProvider Provider { get; set; } = new UnavailableSocialLogin();

    public static string PublicMailDomain { get; set; } = DefaultMailDomain;
}
