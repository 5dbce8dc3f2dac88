namespace Tallyfern.Game.Data.Server.Auth;

/// <summary>The social network the platform provides, and the mail domain of players whose profile has no e-mail.</summary>
public static class SocialLoginSettings
{
    public const string DefaultMailDomain = "players.tallyfern.invalid";

    /// <summary>The running game's settings; the platform puts its provider in at start-up.</summary>
    public sealed class State
    {
        public ISocialLoginProvider Provider = new UnavailableSocialLogin();
        public string PublicMailDomain = DefaultMailDomain;
    }

    private static State Current => GameServices.Get<State>();

    public static ISocialLoginProvider Provider { get => Current.Provider; set => Current.Provider = value; }

    public static string PublicMailDomain { get => Current.PublicMailDomain; set => Current.PublicMailDomain = value; }
}
