using System.Net.Http;
using System.Text;
using System.Text.Json;

namespace Tallyfern.Server;

/// <summary>
/// Any program on the machine talking to a game server as the game does, or as it must not: plain HTTP requests with
/// whatever body, query and session token it likes, and the envelope's code and data back. The measuring command and
/// the tests use it.
/// </summary>
public sealed class ServerClient(string baseAddress, int timeoutSeconds = 10) : IDisposable
{
    private readonly HttpClient _http = new() { BaseAddress = new Uri(baseAddress), Timeout = TimeSpan.FromSeconds(timeoutSeconds) };

    public (int Code, JsonElement Data) Get(string pathAndQuery, string? token = null) => Send(HttpMethod.Get, pathAndQuery, null, token);

    public (int Code, JsonElement Data) Post(string path, object body, string? token = null) =>
        Send(HttpMethod.Post, path, JsonSerializer.Serialize(body), token);

    /// <summary>The body as the game's payload encoding sends it (Base64 of the JSON).</summary>
    public (int Code, JsonElement Data) PostEncoded(string path, object body, string? token = null) =>
        Send(HttpMethod.Post, path, Convert.ToBase64String(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(body))), token);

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
