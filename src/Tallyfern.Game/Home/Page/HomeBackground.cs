using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Pictures;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Home.Chapters;

namespace Tallyfern.Game.Home.Page;

/// <summary>
/// The chapter picture behind the home page, covering it whatever the screen's shape, and the current chapter's
/// numbered badge. Before the first pass there is no picture; right after a chapter unlock the previous chapter's
/// picture stays until the unlock has been shown, while the badge already names the new chapter. The picture
/// itself is a <see cref="ChapterBackground"/>, as in the chapter list and the unlock ceremony.
/// </summary>
public sealed class HomeBackground : Behaviour
{
    public RawImage? bgImage;

    /// <summary>The picture on <see cref="bgImage"/> (made on it if the page did not).</summary>
    public ChapterBackground? picture;

    /// <summary>The chapter's number badge.</summary>
    public Image? bgID;

    /// <summary>One badge per chapter, index ID − 1; filled from the theme when left empty.</summary>
    public string[] bgIdSprites = [];

    /// <summary>The chapter whose picture shows (0 while hidden).</summary>
    public int ShownChapterId { get; private set; }

    private Action? _reshaped;

    protected override void Awake()
    {
        _reshaped = () => picture?.Cover();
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
            picture ??= bgImage.GameObject.GetComponent<ChapterBackground>() ?? bgImage.GameObject.AddComponent(new ChapterBackground { bgImage = bgImage });
            bool shown = picture.Show(id, id);
            // Neither picture exists: the page shows its gradient instead of a stale or empty picture.
            if (!shown) picture.UnLoadAsset();
            bgImage.Enabled = shown;
            ShownChapterId = shown ? id : 0;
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
}
