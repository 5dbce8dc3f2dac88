using System.Collections;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.ImageDownload;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Social.League;

namespace Tallyfern.Game.Modes.Boggle.Scoreboard;

/// <summary>
/// The heads of the Boggle screens. A record's picture address is one of three things: empty (the default head),
/// one of the theme's animal faces (a local opponent), or a web address, whose picture is shown from the avatar
/// cache, else from the game's own copy "&lt;md5&gt;.png" in the data folder, else downloaded. Only http and https
/// are fetched; a download is capped in size and dimensions, and only the copy the game wrote itself is read back.
/// </summary>
public static class BoggleAvatar
{
    /// <summary>Local opponents wear the theme's faces: their address is the picture's resource path.</summary>
    public static bool IsThemeFace(string? address) =>
        address is not null && address.StartsWith("Sprites/Avatars/", StringComparison.Ordinal) && !address.Contains("..", StringComparison.Ordinal);

    /// <summary>The game's own copy of a downloaded picture.</summary>
    public static string LocalCopyPath(string url) =>
        Path.Combine(Runtime.Current.Options.DataFolder, CommonUtil.Md5Sum(url) + ".png");

    /// <summary>
    /// Shows the head for the address: at once when it needs no download; otherwise the default head stays and the
    /// download starts after <paramref name="delay"/> seconds on the host (and dies with it).
    /// </summary>
    public static void Show(Image head, string? address, Behaviour host, float delay = 0f, Action? loaded = null)
    {
        if (TryShowAtOnce(head, address))
        {
            loaded?.Invoke();
            return;
        }
        ShowDefault(head);
        if (!HttpGet.IsWebAddress(address))
        {
            Log.Warn($"The avatar address '{address}' is not a web address; the default head is shown.");
            return;
        }
        var url = address!;
        if (delay <= 0f) host.StartRoutine(DownLoadTexture(url, head, loaded));
        else DelayedTask.Schedule(delay, () => host.StartRoutine(DownLoadTexture(url, head, loaded)), host);
    }

    /// <summary>True when the head needs no download: no address, a theme face, or a picture already loaded this run.</summary>
    public static bool TryShowAtOnce(Image head, string? address)
    {
        if (string.IsNullOrEmpty(address))
        {
            ShowDefault(head);
            return true;
        }
        if (IsThemeFace(address))
        {
            head.Sprite = DialogSprite(address) ?? DialogSprite(ThemeSprites.Avatars.Default);
            return true;
        }
        if (PictureManager.GetRankingHeadProtrait(CommonUtil.Md5Sum(address)) is { } cached)
        {
            head.Sprite = SpriteOf(cached);
            return true;
        }
        return false;
    }

    public static void ShowDefault(Image head) => head.Sprite = DialogSprite(ThemeSprites.Avatars.Default);

    /// <summary>
    /// Loads the picture of a web address into the head: from the game's own copy when there is one, else from the
    /// web, which then writes the copy. A failure is logged and the head keeps what it shows.
    /// </summary>
    public static IEnumerator DownLoadTexture(string url, Image head, Action? loaded = null)
    {
        if (!HttpGet.IsWebAddress(url))
        {
            Log.Warn($"The avatar address '{url}' is not a web address; it is not fetched.");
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
            if (texture is null) Log.Warn($"The avatar copy '{copy}' does not read as a picture; it is fetched again.");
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
        if (head.IsDestroyed) yield break;
        head.Sprite = SpriteOf(texture);
        PictureManager.AddRankingHeadProtrait(key, texture);
        if (downloaded && Images.TryEncodePng(texture) is { } png) FileUtil.SaveBin(copy, png);
        loaded?.Invoke();
    }

    private static Sprite SpriteOf(Texture texture) => new(texture, pivot: new Vector2(0.5f, 0.5f), pixelsPerUnit: 100f);

    private static Sprite? DialogSprite(string path) => Runtime.Current.Resources.LoadSprite(path);
}
