using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Pictures;
using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Home.Page;

/// <summary>
/// The picture behind a puzzle screen: the current chapter's game picture, or the crossword's own in the Cross
/// challenge. The puzzle controllers call <see cref="OnEnter"/> at every level's start, so a level of a new chapter
/// shows that chapter's picture. A chapter without a picture shows the fallback "000001"; with neither, the picture
/// stays as it was, and a screen that never had one lets the gradient under it show.
/// </summary>
public sealed class GameBackground : Behaviour
{
    public const string CrossPictureName = "cross_game_bg";

    public RawImage? bgImage;

    /// <summary>Set in the Cross challenge's scene.</summary>
    public bool isChallenge;

    // The picture name whose texture shows.
    private string? _shownName;

    /// <param name="_">Not read: the picture follows the player's current chapter.</param>
    public void OnEnter(int _ = 0)
    {
        if (bgImage is null) return;
        int id = LevelController.Instance?.GetChapterInfo()?.ID ?? 1;
        string name = isChallenge ? CrossPictureName : StoryManager.PictureName(id);
        // The picture asked for already shows (the crossword's is asked for as its scene builds and again as its
        // puzzle is set): a second one would be decoded for nothing.
        if (name == _shownName && bgImage.Texture is not null && bgImage.Enabled) return;
        var texture = StoryManager.Instance?.GetGameSceneTexture(name, StoryManager.GameFallbackName, isChallenge ? 0 : Math.Max(1, id));
        if (texture is null)
        {
            if (bgImage.Texture is null && bgImage.Enabled)
            {
                Log.Warn($"Chapter {id} has no picture; its gradient stands in.");
                bgImage.Enabled = false;
            }
            return;
        }
        if (ReferenceEquals(bgImage.Texture, texture) && bgImage.Enabled) return;
        bgImage.Texture = texture;
        bgImage.Enabled = true;
        _shownName = name;
        var size = bgImage.RectTransform?.Rect.Size ?? default;
        if (size.X <= 0f || size.Y <= 0f) size = GameObject.Runtime.Shape.Size;
        bgImage.UvRect = SceneKit.CoverUv(texture.Width, texture.Height, size.X, size.Y);
    }
}
