using System.Collections;
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Singletons;

namespace Tallyfern.Game.Data.Pictures;

/// <summary>
/// The chapters' background pictures for the home and game screens, with a fixed fallback picture for a chapter
/// that has none. Start-up makes the current chapter's pair once; callers normally ask for fresh textures.
/// </summary>
public sealed class StoryManager : MonoSingleton<StoryManager>
{
    public const string HomeFolder = "Scenes/NewHome/";
    public const string GameFolder = "Scenes/Game/";
    public const string HomeFallbackName = "000002";
    public const string GameFallbackName = "000001";

    // Home and game textures are remembered for one chapter at a time.
    private int _rememberedId;
    private Texture? _homeTexture;
    private Texture? _gameTexture;

    /// <summary>The chapter whose pictures are remembered; 0 when none is.</summary>
    public int RememberedChapterId => _rememberedId;

    public Texture? HomeTexture => _homeTexture;

    public Texture? GameTexture => _gameTexture;

    /// <summary>A chapter's picture name: its id in six digits (chapter 7 is "000007").</summary>
    public static string PictureName(int chapterId) => chapterId.ToString("D6", CultureInfo.InvariantCulture);

    /// <summary>
    /// The home picture of that name, else of the fallback name; null when neither can be read. The picture's
    /// bytes come back in <paramref name="asset"/> (null when a remembered texture was answered). A key above 0
    /// answers the texture remembered for that key, or makes one and remembers it; key 0 always makes a new one.
    /// </summary>
    public Texture? GetNewHomeSceneTexture2D(out byte[]? asset, string name, string fallbackName, int key) =>
        GetTexture(out asset, HomeFolder, name, fallbackName, key, home: true);

    /// <summary>The same for the game screen's pictures.</summary>
    public Texture? GetGameSceneTexture(string name, string fallbackName, int key) =>
        GetTexture(out _, GameFolder, name, fallbackName, key, home: false);

    /// <summary>Makes and remembers the current chapter's game and home pictures, then ends a frame later.</summary>
    public IEnumerator LoadAssetsAsync() => LoadAssetsAsync(LevelController.Instance?.GetChapterInfo()?.ID ?? 1);

    /// <summary>The same for a given chapter.</summary>
    public IEnumerator LoadAssetsAsync(int chapterId)
    {
        int key = Math.Max(chapterId, 1);
        GetGameSceneTexture(PictureName(chapterId), GameFallbackName, key);
        GetNewHomeSceneTexture2D(out _, PictureName(chapterId), HomeFallbackName, key);
        yield return null;
    }

    private Texture? GetTexture(out byte[]? asset, string folder, string name, string fallbackName, int key, bool home)
    {
        asset = null;
        if (key > 0 && key == _rememberedId && (home ? _homeTexture : _gameTexture) is { } remembered)
        {
            remembered.AskedForAgain();
            return remembered;
        }

        var texture = Decode(folder, name, out asset) ?? Decode(folder, fallbackName, out asset);
        if (key > 0)
        {
            // A new chapter's picture must not sit beside the last chapter's other picture under the same id.
            if (key != _rememberedId)
            {
                _rememberedId = key;
                _homeTexture = null;
                _gameTexture = null;
            }
            if (home) _homeTexture = texture;
            else _gameTexture = texture;
        }
        return texture;
    }

    /// <summary>A new texture from the picture's bytes; null (logged when broken) when it is missing or unreadable.</summary>
    private Texture? Decode(string folder, string name, out byte[]? bytes)
    {
        var path = folder + name;
        bytes = Runtime.Current.Resources.LoadBytes(path);
        if (bytes is null) return null;
        try
        {
            return Images.Decode(bytes, path, lazy: true);
        }
        catch (InvalidDataException e)
        {
            Log.Error($"Chapter picture '{path}' is unreadable: {e.Message}");
            bytes = null;
            return null;
        }
    }
}
