using System.Text.Json;
using Tallyfern.Server;

namespace Tallyfern.Game.Tests.TestServer;

/// <summary>
/// Any program on the machine talking to the test game server: plain HTTP requests with whatever body, query and
/// session token it likes, and the envelope's code and data back.
/// </summary>
internal sealed class RawClient(string baseAddress) : IDisposable
{
    private readonly ServerClient _client = new(baseAddress);

    public (int Code, JsonElement Data) Get(string pathAndQuery, string? token = null) => _client.Get(pathAndQuery, token);

    public (int Code, JsonElement Data) Post(string path, object body, string? token = null) => _client.Post(path, body, token);

    /// <summary>The body as the game's payload encoding sends it (Base64 of the JSON).</summary>
    public (int Code, JsonElement Data) PostEncoded(string path, object body, string? token = null) => _client.PostEncoded(path, body, token);

    /// <summary>A new guest account: its id and session token.</summary>
    public (string Id, string Token) NewGuest(string name, string? token = null)
    {
        var (code, data) = Post("user/login", new { authType = 3, firstName = name, lastName = "" }, token);
        Assert.Equal(0, code);
        return (data.GetProperty("userId").GetString()!, data.GetProperty("sessionToken").GetString()!);
    }

    public void Dispose() => _client.Dispose();
}
