namespace Tallyfern.Game.Data.Server.Auth;

/// <summary>Keeps secrets for this run only: the safe choice where the platform offers no protected storage.</summary>
public sealed class MemoryCredentialStore : ICredentialStore
{
    private readonly Dictionary<string, string> _secrets = new(StringComparer.Ordinal);

    public string? Read(string name) => _secrets.TryGetValue(name, out var s) ? s : null;

    public bool Write(string name, string secret)
    {
        _secrets[name] = secret;
        return true;
    }

    public void Delete(string name) => _secrets.Remove(name);
}
