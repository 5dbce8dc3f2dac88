using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Pictures;
using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Home.Chapters;

/// <summary>
/// A chapter's home picture, covering its box without being stretched: behind the home page
/// (<see cref="Page.HomeBackground"/> drives it), in a row of the chapter list and in the chapter unlock ceremony.
/// The list's rows read each picture afresh and let it go again with <see cref="UnLoadAsset"/>, so a list that
/// shows a few rows at a time holds only their pictures. A chapter without a picture shows the fallback one.
/// </summary>
public sealed class ChapterBackground : Behaviour
{
    public RawImage? bgImage;
    public Texture? tex;
    public byte[]? asset;

    /// <summary>The box the picture covers; the image's own box (else the screen) when not set.</summary>
    public Vector2 CoverBox;

    public RawImage? BgImage => bgImage;

    /// <summary>Shows <paramref name="chapter"/>'s picture (the second argument is not used); when neither it nor the fallback reads, the last picture stays.</summary>
    public void SetData(ChapterInfo? chapter, bool unused = false)
    {
        if (chapter is not null) Show(chapter.ID, 0);
    }

    /// <summary>
    /// Shows chapter <paramref name="chapterId"/>'s picture, or the fallback; false, with the last picture left in
    /// place, when neither reads. A <paramref name="key"/> above 0 shares the picture the story store keeps for it.
    /// </summary>
    public bool Show(int chapterId, int key)
    {
        if (StoryManager.Instance is not { } store) return false;
        var texture = store.GetNewHomeSceneTexture2D(out var bytes, StoryManager.PictureName(chapterId), StoryManager.HomeFallbackName, key);
        if (texture is null) return false;
        asset = bytes;
        tex = texture;
        if (bgImage is not null) bgImage.Texture = texture;
        Cover();
        return true;
    }

    /// <summary>Fits the picture to its box again (the box or the screen changed shape).</summary>
    public void Cover()
    {
        if (bgImage?.Texture is not { } texture) return;
        var box = CoverBox;
        if (box.X <= 0f || box.Y <= 0f) box = bgImage.RectTransform?.Rect.Size ?? box;
        if (box.X <= 0f || box.Y <= 0f) box = GameObject.Runtime.Shape.Size;
        bgImage.UvRect = SceneKit.CoverUv(texture.Width, texture.Height, box.X, box.Y);
    }

    /// <summary>Lets the picture go, before the row shows another chapter.</summary>
    public void UnLoadAsset()
    {
        asset = null;
        tex = null;
        if (bgImage is not null) bgImage.Texture = null;
    }

    public void SetColor(Color color)
    {
        if (bgImage is not null) bgImage.Color = color;
    }
}
