using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Pictures;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Home.Page;

/// <summary>
/// The chapter picture behind the home page, covering it whatever the screen's shape, and the current chapter's
/// numbered badge. Before the first pass there is no picture; right after a chapter unlock the previous chapter's
/// picture stays until the unlock has been shown, while the badge already names the new chapter.
/// </summary>
public sealed class HomeBackground : Behaviour
{
    public RawImage? bgImage;

    /// <summary>The chapter's number badge.</summary>
    public Image? bgID;

    /// <summary>One badge per chapter, index ID − 1; filled from the theme when left empty.</summary>
    public string[] bgIdSprites = [];

    /// <summary>The chapter whose picture shows (0 while hidden).</summary>
    public int ShownChapterId { get; private set; }

    private Action? _reshaped;

    protected override void Awake()
    {
        _reshaped = Cover;
        GameObject.Runtime.Shape.Changed += _reshaped;
    }

    protected override void OnDestroy()
    {
        if (_reshaped is not null) GameObject.Runtime.Shape.Changed -= _reshaped;
    }

    /// <param name="level">The level the home screen stands at; below 2 (nothing passed yet) the picture stays hidden.</param>
    /// <param name="current">The current chapter's picture, or false for the one before it.</param>
    public void OnEnter(int level, bool current)
    {
        var chapter = LevelController.Instance?.GetChapterInfo();
        if (level < 2)
        {
            bgImage?.GameObject.SetActive(false);
            ShownChapterId = 0;
            ShowBadge(chapter?.ID ?? 0);
            return;
        }
        int currentId = chapter?.ID ?? 1;
        int id = current ? currentId : Math.Max(1, currentId - 1);
        if (bgImage is not null)
        {
            bgImage.GameObject.SetActive(true);
            var texture = StoryManager.Instance?.GetNewHomeSceneTexture2D(out _, StoryManager.PictureName(id), StoryManager.HomeFallbackName, id);
            // Neither picture exists: the page shows its gradient instead of a stale or empty picture.
            bgImage.Texture = texture;
            bgImage.Enabled = texture is not null;
            ShownChapterId = texture is not null ? id : 0;
            Cover();
        }
        ShowBadge(currentId);
    }

    private void ShowBadge(int id)
    {
        if (bgID is null) return;
        bool shown = id >= 1 && bgIdSprites.Length >= id;
        bgID.GameObject.SetActive(shown);
        if (shown) bgID.Sprite = DialogKit.Sprite(bgIdSprites[id - 1]);
    }

    /// <summary>The picture covers its box without being stretched, cut evenly at the sides or the top and bottom.</summary>
    private void Cover()
    {
        if (bgImage?.Texture is not { } texture || bgImage.RectTransform is not { } rt) return;
        var size = rt.Rect.Size;
        if (size.X <= 0f || size.Y <= 0f) size = GameObject.Runtime.Shape.Size;
        bgImage.UvRect = SceneKit.CoverUv(texture.Width, texture.Height, size.X, size.Y);
    }
}
