using System.Collections;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Cache;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Util;
using HttpClient = Tallyfern.Game.Data.Server.Http.HttpClient;

namespace Tallyfern.Game.Data.Server.Api;

/// <summary>
/// The base of every game-server request: answers from the response cache or sends through
/// <see cref="HttpClient"/>, unwraps the reply envelope and reports one outcome through the callbacks, on the
/// main thread. Every failure reaches <see cref="OnError"/>; a reply that is not an envelope is a failure too.
/// A request carries the "Basic-Info" header from the bridge, and "Session-Token" once a login reply gave one; a
/// reply that is not an envelope fails as "parse error" (code 0) and is never cached. One object per request.
/// </summary>
public class BaseAPI
{
    public const string BasicInfoHeader = "Basic-Info";
    public const string DataEmptyMessage = "Data is empty!";
    public const string EncodeFailMessage = "encode fail";
    public const string ParseErrorMessage = "parse error";

    public BaseAPI(GameObject owner) => gameObject = owner ?? throw new ArgumentNullException(nameof(owner));

    public GameObject gameObject { get; }

    /// <summary>The client of the request in flight; null before sending and when the cache answered.</summary>
    public HttpClient? httpClient { get; private set; }

    public Action<string>? OnSuccess { get; set; }

    public Action<string, int>? OnError { get; set; }

    /// <summary>The server's error code of an encoded request, after <see cref="OnError"/>.</summary>
    public Action<HttpClient, int>? OnOtherParm { get; set; }

    /// <summary>A cached reply, in place of a network reply; called inside <see cref="SendRequest"/>.</summary>
    public Action<string>? OnCacheRestore { get; set; }

    public Action? OnPost { get; set; }

    public bool IsSaveCache { get; set; }

    /// <summary>Lifetime in seconds of a stored reply; 0 or less means the cache default.</summary>
    public int Expired { get; set; }

    /// <summary>Skip the cache read (replies are still stored when caching is on).</summary>
    public bool ForceRequest { get; set; }

    /// <summary>The reply is a payload the platform bridge decodes.</summary>
    public bool isEncode { get; set; }

    public static string GetCacheFileName(HttpClientBuilder builder) => StringUtil.GetMd5Hash(builder.Build(forCacheKey: true));

    public static bool ClearCache(HttpClientBuilder builder) => HttpCache.Instance.ClearCache(GetCacheFileName(builder));

    /// <summary>The request itself is a secret (a sign-in), whether or not a session goes with it.</summary>
    protected bool CarriesSecret { get; set; }

    public void SendRequest(HttpClientBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (!gameObject.IsAlive()) return;
        // A session or a sign-in goes only over https or to this machine: on plain http elsewhere anyone on the way
        // could take it, so such a request is refused unsent.
        if ((CarriesSecret || ServerSession.Token is { Length: > 0 }) && ServerSettings.IsConfigured && !ServerSettings.CarriesSecretsSafely)
        {
            ServerSettings.SayInsecureOnce();
            Reject(builder, ServerSettings.InsecureMessage);
            return;
        }
        if (IsSaveCache && !ForceRequest)
        {
            var cached = HttpCache.Instance.ReadCache(GetCacheFileName(builder));
            if (!string.IsNullOrEmpty(cached))
            {
                Invoke(() => OnCacheRestore?.Invoke(cached), builder);
                return;
            }
        }
        var header = DeviceHeader();
        if (!string.IsNullOrEmpty(header) && !builder.HasHeader(BasicInfoHeader)) builder.Header(BasicInfoHeader, header);
        if (ServerSession.Token is { Length: > 0 } session && !builder.HasHeader(ServerSession.HeaderName)) builder.Header(ServerSession.HeaderName, session);
        Start(HttpClient.Create(gameObject, builder));
    }

    public const string NotLoggedInMessage = "Nobody is logged in";

    public const string JsonContentType = "application/json";

    protected static HttpClientBuilder GetRequest(string path) => new HttpClientBuilder().Path(path);

    protected static HttpClientBuilder PostJson(string path, string body) =>
        new HttpClientBuilder().Path(path).Method(HttpRequestMethod.Post).ContentType(JsonContentType).Body(body);

    /// <summary>The logged-in user's server id, or none.</summary>
    protected static string? MyId() => UserAuthManager.GetLoginUserInfo() is { Id.Length: > 0 } user ? user.Id : null;

    /// <summary>The logged-in user's id, or "0" for the requests the server answers for anyone.</summary>
    protected static string MyIdOrZero() => MyId() ?? "0";

    /// <summary>Sends a request made for the logged-in player, or fails it unsent when there is none.</summary>
    protected void SendForUser(string? userId, HttpClientBuilder builder)
    {
        if (string.IsNullOrEmpty(userId)) Reject(builder, NotLoggedInMessage);
        else SendRequest(builder);
    }

    /// <summary>Fails the request in a later frame without sending it, for a request that could not be formed.</summary>
    protected void Reject(HttpClientBuilder builder, string reason)
    {
        if (!gameObject.IsAlive()) return;
        Start(HttpClient.CreateRejected(gameObject, builder, reason));
    }

    private void Start(HttpClient client)
    {
        httpClient = client;
        client.IsEncode = isEncode;
        client.OnError = () => OnError?.Invoke(client.ErrorMsg, 0);
        client.OnPost = () => OnPost?.Invoke();
        client.OnSuccessRoutine = () => Received(client);
        client.Request();
    }

    private IEnumerator Received(HttpClient client)
    {
        var data = client.Data;
        var builder = client.httpClientBuilder;
        if (string.IsNullOrEmpty(data))
        {
            Call(() => OnError?.Invoke(DataEmptyMessage, 0), builder);
            yield break;
        }
        var envelopeText = data;
        if (isEncode)
        {
            envelopeText = Decode(data);
            if (string.IsNullOrEmpty(envelopeText))
            {
                Call(() => OnError?.Invoke(EncodeFailMessage, 1), builder);
                yield break;
            }
        }
        bool read;
        ReplyEnvelope envelope;
        if (envelopeText.Length > ServerSettings.WorkerDecodeBytes)
        {
            // A large reply is parsed on a worker, so no frame waits for it.
            var text = envelopeText;
            var parse = BackgroundWork.Run(() => (ReplyEnvelope.TryRead(text, out var e), e));
            while (!parse.IsCompleted) yield return null;
            (read, envelope) = parse.Result;
        }
        else read = ReplyEnvelope.TryRead(envelopeText, out envelope);
        if (!read)
        {
            // Every server reply is an envelope; anything else (an HTML error page, a cut reply) is a failure, and
            // must neither reach the success branch nor stay in the cache.
            Log.Error($"The reply of {builder.Build()} is not a server envelope: {Preview(envelopeText)}");
            ClearCache(builder);
            ReportParseError();
            Call(() => OnError?.Invoke(ParseErrorMessage, 0), builder);
            yield break;
        }
        if (envelope.IsError)
        {
            Call(() => OnError?.Invoke(envelope.ErrorText, envelope.CallbackCode), builder);
            if (isEncode) Call(() => OnOtherParm?.Invoke(client, envelope.CallbackCode), builder);
            yield break;
        }
        if (IsSaveCache) HttpCache.Instance.SaveCache(GetCacheFileName(builder), data, Expired > 0 ? Expired : HttpCache.DEFAULT_CACHE_TIME);
        Call(() => OnSuccess?.Invoke(data), builder);
    }

    private static void Call(Action callback, HttpClientBuilder builder)
    {
        try { callback(); }
        catch (Exception e) { Log.Error($"A handler of {builder.Build()} failed: {e}"); }
    }

    private static void Invoke(Action action, HttpClientBuilder builder)
    {
        try { action(); }
        catch (Exception e) { Log.Error($"A handler of the cached reply of {builder.Build()} failed: {e}"); }
    }

    private static string? DeviceHeader()
    {
        try { return AppGlobals.PlatformAPI.GetHttpHeader(); }
        catch (Exception e)
        {
            Log.Error($"The platform could not give the request header: {e.Message}");
            return null;
        }
    }

    private static string? Decode(string data)
    {
        try { return AppGlobals.PlatformAPI.eud(data); }
        catch (Exception e)
        {
            Log.Error($"The platform could not decode a server reply: {e.Message}");
            return null;
        }
    }

    private static void ReportParseError()
    {
        try { AppGlobals.PlatformAPI.ReportRealTimeEvent("api", ParseErrorMessage, ""); }
        catch (Exception e) { Log.Warn($"The parse error could not be reported: {e.Message}"); }
    }

    /// <summary>
    /// A short excerpt of a reply for the log, with anything that is not plain printable text written as an escape:
    /// a garbage reply must not pour raw bytes into the log.
    /// </summary>
    internal static string Preview(string text)
    {
        const int Longest = 80;
        var excerpt = new System.Text.StringBuilder(Longest + 16);
        int shown = Math.Min(text.Length, Longest);
        for (int i = 0; i < shown; i++)
        {
            char c = text[i];
            if (c is >= ' ' and <= '~') excerpt.Append(c);
            else excerpt.Append(System.Globalization.CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
        }
        if (text.Length > Longest) excerpt.Append(System.Globalization.CultureInfo.InvariantCulture, $"… ({text.Length} characters)");
        return excerpt.ToString();
    }
}
