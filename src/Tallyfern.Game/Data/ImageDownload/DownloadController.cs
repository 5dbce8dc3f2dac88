using Tallyfern.Engine;
using Tallyfern.Game.Framework.Singletons;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Data.ImageDownload;

/// <summary>
/// Downloads pictures, at most five at a time, and keeps each as a PNG file under "dls/". A finished download
/// frees its slot at once, so the queue moves on even when every running download ends in the same frame.
/// </summary>
public sealed class DownloadController : Singleton<DownloadController>
{
    public const int MaxParallel = 5;
    public const string FolderName = "dls";

    private readonly Queue<string> _waiting = new();
    /// <summary>The running addresses; a finished one is emptied and removed at the end of the frame.</summary>
    private readonly List<string?> _running = new();

    public static DownloadController Instance
    {
        get
        {
            Prepare();
            return Existing!;
        }
    }

    public int RunningCount => _running.Count(url => url is not null);

    public int WaitingCount => _waiting.Count;

    public static string FileOf(string url) =>
        Path.Combine(Runtime.Current.Options.DataFolder, FolderName, StringUtil.GetMd5Hash(url));

    public void Download(string url)
    {
        if (string.IsNullOrEmpty(url)) return;
        if (_running.Exists(r => string.Equals(r, url, StringComparison.OrdinalIgnoreCase)) || _waiting.Contains(url)) return;
        _waiting.Enqueue(url);
        Launch();
    }

    /// <summary>The saved picture of the address as a sprite; false when there is none or it no longer reads.</summary>
    public bool TryGetSprite(string url, out Sprite? sprite)
    {
        sprite = null;
        var path = FileOf(url);
        if (!FileUtil.LoadBin(path, out var bytes, Images.MaxDownloadBytes)) return false;
        var texture = Images.TryDecode(bytes, path);
        if (texture is null) return false;
        sprite = new Sprite(texture, pivot: new System.Numerics.Vector2(0.5f, 0.5f), pixelsPerUnit: 100f);
        return true;
    }

    protected override void LateUpdate() => _running.RemoveAll(url => url is null);

    private void Launch()
    {
        while (RunningCount < MaxParallel && _waiting.Count > 0)
        {
            var url = _waiting.Dequeue();
            _running.Add(url);
            StartRoutine(HttpGet.GET(url, request => Finished(url, request)));
        }
    }

    private void Finished(string url, WebRequest request)
    {
        if (request.IsSuccess && Images.TryDecode(request.Bytes, url) is { } texture && Images.TryEncodePng(texture) is { } png)
            FileUtil.SaveBin(FileOf(url), png);
        Done(url);
    }

    private void Done(string url)
    {
        int i = _running.FindIndex(r => string.Equals(r, url, StringComparison.OrdinalIgnoreCase));
        if (i >= 0) _running[i] = null;
        Launch();
    }
}
