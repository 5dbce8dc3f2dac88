using System.Security.Cryptography;
using System.Text;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Singletons;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Data.ImageDownload;

/// <summary>Loads one picture for a callback, from its own "ImageCache/" file when it has one, else from the web.</summary>
public sealed class AsyncImageDownload : Singleton<AsyncImageDownload>
{
    public const string FolderName = "ImageCache";

    public static AsyncImageDownload Instance
    {
        get
        {
            Prepare();
            return Existing!;
        }
    }

    public static AsyncImageDownload GetInstance() => Instance;

    public static string CacheFolder => Path.Combine(Runtime.Current.Options.DataFolder, FolderName);

    /// <summary>The MD5 of the address's ASCII bytes (other characters as "?"), 32 upper-case hex digits.</summary>
    public static string Md5Sum(string url) => Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(url ?? "")));

    protected override void Awake() => Init();

    public void Init()
    {
        try { Directory.CreateDirectory(CacheFolder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"The picture cache folder could not be made: {e.Message}"); }
    }

    public void SetAsyncImage(string url, ImageLoadedCallback? callback)
    {
        var path = Path.Combine(CacheFolder, Md5Sum(url));
        if (File.Exists(path))
        {
            StartRoutine(HttpGet.GETFile(path, request => FromCache(request, url, path, callback)));
            return;
        }
        FromWeb(url, path, callback);
    }

    private void FromWeb(string url, string path, ImageLoadedCallback? callback) =>
        StartRoutine(HttpGet.GET(url, request => Loaded(request, url, path, callback)));

    /// <summary>A cached file that no longer reads (cut short, overwritten) is dropped and the picture fetched again.</summary>
    private void FromCache(WebRequest request, string url, string path, ImageLoadedCallback? callback)
    {
        var texture = request.IsSuccess ? Images.TryDecode(request.Bytes, path) : null;
        if (texture is not null)
        {
            callback?.Invoke(true, texture);
            return;
        }
        Log.Error($"The cached picture '{path}' of '{url}' is unreadable; it is deleted and fetched again.");
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warn($"The cached picture could not be deleted: {e.Message}"); }
        if (IsDestroyed) callback?.Invoke(false, null);
        else FromWeb(url, path, callback);
    }

    /// <summary>A picture that does not decode within the caps is a failure and is not kept.</summary>
    private static void Loaded(WebRequest request, string name, string? saveTo, ImageLoadedCallback? callback)
    {
        var texture = request.IsSuccess ? Images.TryDecode(request.Bytes, name) : null;
        if (texture is not null && saveTo is not null && Images.TryEncodePng(texture) is { } png) FileUtil.SaveBin(saveTo, png);
        callback?.Invoke(texture is not null, texture);
    }
}
