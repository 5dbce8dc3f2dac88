namespace Tallyfern.Game.Data.Server.Auth;

/// <summary>
/// The platform's protected storage for secrets (the login's access token, the server session). Nothing kept
/// here may reach the preferences, a log or analytics.
/// </summary>
public interface ICredentialStore
{
    string? Read(string name);

    /// <summary>False when the secret could not be kept (the reason is logged without the secret).</summary>
    bool Write(string name, string secret);

    void Delete(string name);
}
