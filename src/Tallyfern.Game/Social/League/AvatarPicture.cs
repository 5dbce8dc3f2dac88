using System.Collections;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.ImageDownload;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Social.League;

/// <summary>
/// Players' pictures from their web addresses, for the rank rows and the duel's heads: shown from the pictures loaded
/// this run (<see cref="PictureManager"/>), else from the game's own copy "&lt;md5&gt;.png" in the data folder, else
/// downloaded (and the copy written). Addresses come from the server, so only http and https are ever fetched, a
/// download is capped in size and dimensions, and only the copy the game wrote itself is read back from disk.
/// Anything else keeps the placeholder.
/// </summary>
public static class AvatarPicture
{
    /// <summary>The game's own copy of a downloaded picture.</summary>
    public static string LocalCopyPath(string url) =>
        Path.Combine(Runtime.Current.Options.DataFolder, CommonUtil.Md5Sum(url) + ".png");

    /// <summary>
    /// Shows the picture of the address in the slot: at once when it was loaded this run; otherwise the placeholder
    /// stays and, for a web address, the load starts after <paramref name="delay"/> seconds on the host (and dies with it).
    /// </summary>
    public static void Show(Image slot, string? address, Sprite? placeholder, Behaviour host, float delay = 0f, Action? loaded = null)
    {
        if (TryShowLoaded(slot, address))
        {
            loaded?.Invoke();
            return;
        }
        slot.Sprite = placeholder;
        if (string.IsNullOrEmpty(address))
        {
            loaded?.Invoke();
            return;
        }
        if (!HttpGet.IsWebAddress(address))
        {
            Log.Warn($"The picture address '{address}' is not a web address; the placeholder stays.");
            return;
        }
        var url = address!;
        if (delay <= 0f) host.StartRoutine(DownLoadTexture(url, slot, loaded));
        else DelayedTask.Schedule(delay, () => host.StartRoutine(DownLoadTexture(url, slot, loaded)), host);
    }

    /// <summary>True when the address's picture was loaded this run; it is then in the slot.</summary>
    public static bool TryShowLoaded(Image slot, string? address)
    {
        if (string.IsNullOrEmpty(address) || PictureManager.GetRankingHeadProtrait(CommonUtil.Md5Sum(address)) is not { } loaded) return false;
        slot.Sprite = SpriteOf(loaded);
        return true;
    }

    /// <summary>
    /// Loads the picture of a web address into the slot: from the game's own copy when there is one, else from the
    /// web, which then writes the copy. A failure is logged and the slot keeps what it shows.
    /// </summary>
    public static IEnumerator DownLoadTexture(string url, Image slot, Action? loaded = null)
    {
        if (!HttpGet.IsWebAddress(url))
        {
            Log.Warn($"The picture address '{url}' is not a web address; it is not fetched.");
            yield break;
        }
        string key = CommonUtil.Md5Sum(url);
        string copy = LocalCopyPath(url);
        Texture? texture = null;
        if (File.Exists(copy))
        {
            WebRequest? fromCopy = null;
            yield return HttpGet.GETFile(copy, r => fromCopy = r);
            texture = fromCopy is { IsSuccess: true } ? Images.TryDecode(fromCopy.Bytes, copy) : null;
            if (texture is null) Log.Warn($"The picture copy '{copy}' does not read as a picture; it is fetched again.");
        }
        bool downloaded = false;
        if (texture is null)
        {
            WebRequest? request = null;
            yield return HttpGet.GET(url, r => request = r);
            if (request is not { IsSuccess: true })
            {
                Log.Warn("Error while Receiving: " + (request?.Error ?? "no reply"));
                yield break;
            }
            texture = Images.TryDecode(request.Bytes, url);
            if (texture is null) yield break;
            downloaded = true;
        }
        if (slot.IsDestroyed) yield break;
        slot.Sprite = SpriteOf(texture);
        PictureManager.AddRankingHeadProtrait(key, texture);
        if (downloaded && Images.TryEncodePng(texture) is { } png) FileUtil.SaveBin(copy, png);
        loaded?.Invoke();
    }

    private static Sprite SpriteOf(Texture texture) => new(texture, pivot: new Vector2(0.5f, 0.5f), pixelsPerUnit: 100f);
}
