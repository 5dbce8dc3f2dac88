using System.Security.Cryptography;
using System.Text;

namespace Tallyfern.Server.World;

/// <summary>Session tokens and profile ids are kept only as hashes: a copy of the world file signs nobody in.</summary>
public static class Secrets
{
    public static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>A new session token: 128 random bits as hex.</summary>
    public static string NewToken() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
}
