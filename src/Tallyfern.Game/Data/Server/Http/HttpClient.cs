using System.Collections;
using System.Text;
using Tallyfern.Engine;

namespace Tallyfern.Game.Data.Server.Http;

/// <summary>
/// Performs one described request as a routine of the scene object that asked for it, delivers exactly one
/// outcome, then removes itself. If the object goes first, the routine ends with it and no callback runs.
/// Requests are never retried; that is the features' call.
/// </summary>
public sealed class HttpClient : Behaviour
{
    public const int TIME_OUT = ServerSettings.DefaultTimeoutSeconds;

    /// <summary>The reason given when no server address is configured.</summary>
    public const string NoServerMessage = "No game server is configured (server_base_url is empty)";

    private bool _started;
    private string? _rejection;

    /// <summary>Reply body after a success (Base64 of the raw bytes when <see cref="IsEncode"/>); empty after a failure.</summary>
    public string Data { get; private set; } = "";

    public int Status { get; private set; }

    public string ErrorMsg { get; private set; } = "";

    public HttpClientBuilder httpClientBuilder { get; private set; } = new("");

    /// <summary>Deliver the reply as the Base64 text of its raw bytes instead of UTF-8 text.</summary>
    public bool IsEncode { get; set; }

    public Action? OnError { get; set; }

    public Action? OnSuccess { get; set; }

    public Action? OnPost { get; set; }

    /// <summary>
    /// Takes the place of <see cref="OnSuccess"/> when set: the reply's handling as a routine of this client, which
    /// stays until it ends, so the handling can wait for work off the main thread (a large reply's parse).
    /// </summary>
    public Func<IEnumerator>? OnSuccessRoutine { get; set; }

    public static HttpClient Create(GameObject owner, HttpClientBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var client = owner.AddComponent<HttpClient>();
        client.httpClientBuilder = builder ?? throw new ArgumentNullException(nameof(builder));
        return client;
    }

    /// <summary>
    /// A client that fails in a later frame without sending anything, for a request its caller could not form
    /// (no user, a bad id): the caller hears of it through the same error branch as a network failure.
    /// </summary>
    public static HttpClient CreateRejected(GameObject owner, HttpClientBuilder builder, string reason)
    {
        var client = Create(owner, builder);
        client._rejection = reason;
        return client;
    }

    /// <summary>Starts the request; a second call does nothing.</summary>
    public void Request()
    {
        if (_started || IsDestroyed) return;
        _started = true;
        StartRoutine(httpClientBuilder.httpMethod switch
        {
            HttpRequestMethod.Post => Post(),
            HttpRequestMethod.Put => Put(),
            _ => Get(),
        });
    }

    private IEnumerator Get() => Exchange(() => new WebRequest(WebMethod.Get, httpClientBuilder.Build()));

    private IEnumerator Post()
    {
        OnPost?.Invoke();
        return Exchange(FormPost);
    }

    private IEnumerator Put() => Exchange(() =>
        new WebRequest(WebMethod.Put, httpClientBuilder.Build()).SetBody(httpClientBuilder.uploadBytes, ContentTypeOr("application/octet-stream")));

    private WebRequest? FormPost()
    {
        var b = httpClientBuilder;
        var request = new WebRequest(WebMethod.Post, b.Build());
        if (b.body.Length > 0) return request.SetBody(b.body, ContentTypeOr("text/plain; charset=utf-8"));
        if (b.multiPartBodyData.Count > 0) return request.SetBody(b.multiPartBodyData.ToArray());
        return null;
    }

    private IEnumerator Exchange(Func<WebRequest?> form)
    {
        if (_rejection is { } reason)
        {
            // The refusal of secrets over plain http is said once a run (ServerSettings); its requests only noted.
            var line = $"{httpClientBuilder.httpMethod} {httpClientBuilder.Build()} not sent: {reason}.";
            if (reason == ServerSettings.InsecureMessage) Log.Info(line);
            else Log.Warn(line);
            yield return null;
            Fail(0, reason);
            yield break;
        }
        if (httpClientBuilder.baseUrl.Length == 0)
        {
            // Offline is a normal way to play: say why once per request, quietly, and fail in a later frame as a network error would.
            Log.Info($"{httpClientBuilder.httpMethod} {httpClientBuilder.Build()} not sent: {NoServerMessage}.");
            yield return null;
            Fail(0, NoServerMessage);
            yield break;
        }
        var request = form();
        if (request is null)
        {
            Log.Error($"POST {httpClientBuilder.Build()} not sent: it has neither a body nor form sections.");
            yield return null;
            Fail(0, "The request has no body to send");
            yield break;
        }
        request.Timeout = TimeSpan.FromSeconds(ServerSettings.TimeoutSeconds);
        request.MaxResponseBytes = ServerSettings.MaxReplyBytes;
        ApplyHeaders(request);
        request.Send();
        yield return request;
        if (!request.IsSuccess)
        {
            var why = request.Error ?? $"HTTP {request.Status}";
            // With where it went and why: a server fault must not pass unseen. A request that got no answer at all
            // starts a spell offline, whose first failure is the warning; while the server stays away the others are
            // noted quietly, so the log says it once. An HTTP error is an answer, of a server in trouble.
            var line = $"{httpClientBuilder.httpMethod} {request.Url} failed: {why}.";
            if (request.Status != 0)
            {
                Api.ServerReach.Answered();
                Log.Warn(line);
            }
            else if (Api.ServerReach.Failed()) Log.Warn(line + " The game plays offline until the server answers again.");
            else Log.Info(line);
            Fail(request.Status, why);
            yield break;
        }
        Api.ServerReach.Answered();
        Status = request.Status;
        var bytes = request.Bytes;
        if (bytes.Length > ServerSettings.WorkerDecodeBytes)
        {
            // A large reply is turned into text on a worker; the frames go on meanwhile.
            bool encode = IsEncode;
            var text = BackgroundWork.Run(() => encode ? Convert.ToBase64String(bytes) : Encoding.UTF8.GetString(bytes));
            while (!text.IsCompleted) yield return null;
            Data = text.Result;
        }
        else Data = IsEncode ? Convert.ToBase64String(bytes) : request.Text;
        if (OnSuccessRoutine is { } handling)
        {
            IEnumerator? steps = null;
            try { steps = handling(); }
            catch (Exception e) { Log.Error($"A handler of {httpClientBuilder.Build()} failed: {e}"); }
            if (steps is not null) yield return steps;
            GameObject.Destroy(this);
            yield break;
        }
        Finish(OnSuccess);
    }

    private void ApplyHeaders(WebRequest request)
    {
        foreach (var (key, value) in httpClientBuilder.headers)
        {
            // The body's type is set with the body; a header of that name must not undo it.
            if (string.Equals(key, "Content-Type", StringComparison.OrdinalIgnoreCase)) continue;
            request.SetHeader(key, HttpClientBuilder.PlainText(value));
        }
    }

    private string ContentTypeOr(string fallback)
    {
        if (httpClientBuilder.contentType.Length > 0) return httpClientBuilder.contentType;
        var header = httpClientBuilder.headers.FirstOrDefault(h => string.Equals(h.Key, "Content-Type", StringComparison.OrdinalIgnoreCase));
        return header.Key is null ? fallback : HttpClientBuilder.PlainText(header.Value);
    }

    private void Fail(int status, string error)
    {
        Status = status;
        Data = "";
        ErrorMsg = error;
        Finish(OnError);
    }

    private void Finish(Action? callback)
    {
        try { callback?.Invoke(); }
        catch (Exception e) { Log.Error($"A handler of {httpClientBuilder.Build()} failed: {e}"); }
        finally { GameObject.Destroy(this); }
    }
}
