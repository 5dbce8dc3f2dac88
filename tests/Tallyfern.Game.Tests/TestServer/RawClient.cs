using System.Net.Http;
using System.Text;
using System.Text.Json;
using Tallyfern.Server;

namespace Tallyfern.Game.Tests.TestServer;

/// <summary>
/// Any program on the machine talking to the test game server: plain HTTP requests with whatever body, query and
/// session token it likes, and the envelope's code and data back.
/// </summary>
internal sealed class RawClient(string baseAddress) : IDisposable
{
    private readonly HttpClient _http = new() { BaseAddress = new Uri(baseAddress), Timeout = TimeSpan.FromSeconds(10) };

    public (int Code, JsonElement Data) Get(string pathAndQuery, string? token = null) => Send(HttpMethod.Get, pathAndQuery, null, token);

    public (int Code, JsonElement Data) Post(string path, object body, string? token = null) =>
        Send(HttpMethod.Post, path, JsonSerializer.Serialize(body), token);

    /// <summary>The body as the game's payload encoding sends it (Base64 of the JSON).</summary>
    public (int Code, JsonElement Data) PostEncoded(string path, object body, string? token = null) =>
        Send(HttpMethod.Post, path, Convert.ToBase64String(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(body))), token);

    /// <summary>A new guest account: its id and session token.</summary>
    public (string Id, string Token) NewGuest(string name, string? token = null)
    {
        var (code, data) = Post("user/login", new { authType = 3, firstName = name, lastName = "" }, token);
        Assert.Equal(0, code);
        return (data.GetProperty("userId").GetString()!, data.GetProperty("sessionToken").GetString()!);
    }

    private (int Code, JsonElement Data) Send(HttpMethod method, string path, string? body, string? token)
    {
        using var request = new HttpRequestMessage(method, path);
        if (body is not null) request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        if (token is not null) request.Headers.Add(GameServer.SessionHeader, token);
        using var reply = _http.Send(request);
        using var doc = JsonDocument.Parse(reply.Content.ReadAsStream());
        var root = doc.RootElement;
        int code = root.GetProperty("code").GetInt32();
        return (code, root.TryGetProperty("data", out var data) ? data.Clone() : default);
    }

    public void Dispose() => _http.Dispose();
}
