using System.Text;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Timing;

namespace Tallyfern.Game.Data.Server.Cache;

/// <summary>
/// Server replies kept on the device until they expire, one text file per reply under "HttpCache" in the data
/// folder, plus an index of expiry times. Expiry follows the device clock. The index is written whole after
/// every save, through a temporary file, so a write cut short leaves the previous index.
/// </summary>
public sealed class HttpCache
{
    public const int DEFAULT_CACHE_TIME = 2592000;
    public const string DIR = "HttpCache";
    public const string CACHE_FILE_DIC = "dic";
    public const int MAX_CACHE_FILE = 1000;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Dictionary<string, long> _index;
    private readonly string _folder;

    private HttpCache(string folder)
    {
        _folder = folder;
        var indexPath = Path.Combine(folder, CACHE_FILE_DIC);
        _index = FileUtil.LoadBin(indexPath, out var bytes) && bytes is not null
            ? CacheIndexFile.Read(bytes, indexPath)
            : new Dictionary<string, long>(StringComparer.Ordinal);
    }

    /// <summary>The one cache of the run, over the running game's data folder.</summary>
    public static HttpCache Instance =>
        GameServices.GetOrAdd(static () => new HttpCache(Path.Combine(Runtime.Current.Options.DataFolder, DIR)));

    /// <summary>The device clock in Unix seconds; tests hold it still.</summary>
    private static long Now() => GameServices.Get<IDeviceClock>().UnixSeconds;

    public int Count => _index.Count;

    internal bool TryGetExpiry(string key, out long expiry) => _index.TryGetValue(key, out expiry);

    public void SaveCache(string key, string text) => SaveCache(key, text, DEFAULT_CACHE_TIME);

    /// <summary>Stores or refreshes an entry. An empty text only moves the expiry of the reply already stored.</summary>
    public void SaveCache(string key, string text, int seconds)
    {
        LruClear();
        _index.Remove(key);
        _index[key] = Now() + seconds;
        if (!string.IsNullOrEmpty(text))
            FileUtil.SaveBin(GetCacheFile(key), Utf8.GetBytes(text + "\n"));
        FileUtil.SaveBin(Path.Combine(_folder, CACHE_FILE_DIC), CacheIndexFile.Write(_index));
    }

    /// <summary>The stored text, trailing line break included; none when missing or expired.</summary>
    public string? ReadCache(string key)
    {
        if (isCacheExpiredOrNotExit(key)) return null;
        var path = GetCacheFile(key);
        // A reply is kept as it came, so none larger than the transport took is a reply.
        if (!FileUtil.LoadBin(path, out var bytes, Http.ServerSettings.MaxReplyBytes + 1) || bytes is null) return null;
        return Utf8.GetString(bytes);
    }

    /// <summary>True when the key is not indexed or its expiry is before the current second.</summary>
    public bool isCacheExpiredOrNotExit(string key) => !_index.TryGetValue(key, out var expiry) || expiry < Now();

    /// <summary>Forgets the entry and deletes its file; the index file keeps it until the next save.</summary>
    public bool ClearCache(string key)
    {
        _index.Remove(key);
        DeleteFile(GetCacheFile(key));
        return true;
    }

    public string GetCacheFile(string key) => Path.Combine(_folder, GetCacheFileName(key));

    /// <summary>The Base64 text of the key; the game's hexadecimal keys give names without "/" or "+".</summary>
    public static string GetCacheFileName(string key) => Convert.ToBase64String(Encoding.UTF8.GetBytes(key)).Replace('/', '_').Replace('+', '-');

    /// <summary>Keeps the index bounded: past the limit, the entry that expires first goes.</summary>
    public void LruClear()
    {
        if (_index.Count <= MAX_CACHE_FILE) return;
        string? oldest = null;
        long earliest = long.MaxValue;
        foreach (var (key, expiry) in _index)
        {
            if (expiry >= earliest) continue;
            earliest = expiry;
            oldest = key;
        }
        if (oldest is null) return;
        _index.Remove(oldest);
        DeleteFile(GetCacheFile(oldest));
    }

    private static void DeleteFile(string path)
    {
        // Nothing to say about a reply that was never stored (its folder may not even exist yet).
        if (!File.Exists(path)) return;
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Cached reply '{path}' could not be deleted: {e.Message}");
        }
    }
}
