using System.Collections;
using System.Text.Json;
using Tallyfern.Engine;

namespace Tallyfern.Game.Data.ImageDownload;

/// <summary>
/// Plain GETs of pictures and text. Addresses come from server data, so only http and https are fetched;
/// the picture caches read their own files through <see cref="GETFile"/>. Every GET ends, by a time-out at the latest.
/// </summary>
public static class HttpGet
{
    public const string AvatarPath = "/avatar/lists?name=";

    private static readonly JsonSerializerOptions ModelOptions = new() { IncludeFields = true, PropertyNameCaseInsensitive = false };

    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>A routine that fetches the address and then calls back with the finished request.</summary>
    public static IEnumerator GET(string url, WwwCallback? callback)
    {
        if (!IsWebAddress(url))
        {
            Log.Warn($"'{url}' is not a web address; it is not fetched.");
            return Refused(url, callback);
        }
        return Fetch(url, callback);
    }

    /// <summary>Reads a file of the game's own picture cache.</summary>
    internal static IEnumerator GETFile(string path, WwwCallback? callback) => Fetch(new Uri(Path.GetFullPath(path)).AbsoluteUri, callback);

    public static IEnumerator DownloadText(string url, Action<string>? callback) =>
        GET(url, request => callback?.Invoke(request.IsSuccess ? request.Text : ""));

    /// <summary>The avatars for a name, from the avatar service; any failure gives an empty model.</summary>
    public static IEnumerator GetAvatar(string name, AvatarCallback? callback)
    {
        var host = ImageServiceSettings.AvatarHost.TrimEnd('/');
        var url = host + AvatarPath + Uri.EscapeDataString(name ?? "");
        return GET(url, request => callback?.Invoke(ParseAvatars(request.IsSuccess ? request.Text : "")));
    }

    public static AvatarModel ParseAvatars(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return new AvatarModel();
        try { return JsonSerializer.Deserialize<AvatarModel>(text, ModelOptions) ?? new AvatarModel(); }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Warn($"The avatar list is unreadable: {e.Message}");
            return new AvatarModel();
        }
    }

    private static IEnumerator Fetch(string url, WwwCallback? callback)
    {
        // Pictures and avatar lists are small: anything larger than a picture may be is refused while it arrives.
        var request = new WebRequest(WebMethod.Get, url) { Timeout = ImageServiceSettings.Timeout, MaxResponseBytes = Images.MaxDownloadBytes };
        request.Send();
        yield return request;
        Call(callback, request);
    }

    private static IEnumerator Refused(string url, WwwCallback? callback)
    {
        var request = new WebRequest(WebMethod.Get, url);
        request.Abort();
        Call(callback, request);
        yield break;
    }

    private static void Call(WwwCallback? callback, WebRequest request)
    {
        try { callback?.Invoke(request); }
        catch (Exception e) { Log.Error($"A handler of the download of {request.Url} failed: {e}"); }
    }
}
