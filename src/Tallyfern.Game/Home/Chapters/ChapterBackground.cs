using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Pictures;
using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Home.Chapters;

/// <summary>
/// A chapter's home picture in a row of the chapter list or in the chapter unlock ceremony. Each picture is read
/// afresh and let go again with <see cref="UnLoadAsset"/>, so a list that shows a few rows at a time holds only
/// their pictures. A chapter without a picture shows the fallback one; when neither reads, the last picture stays.
/// </summary>
public sealed class ChapterBackground : Behaviour
{
    public RawImage? bgImage;
    public Texture? tex;
    public byte[]? asset;

    /// <summary>The box the picture covers, without stretching it; the image's own size when not set.</summary>
    public System.Numerics.Vector2 CoverBox;

    public RawImage? BgImage => bgImage;

    /// <summary>Shows <paramref name="chapter"/>'s picture (the second argument is not used).</summary>
    public void SetData(ChapterInfo? chapter, bool unused = false)
    {
        if (chapter is null || StoryManager.Instance is not { } store) return;
        var texture = store.GetNewHomeSceneTexture2D(out var bytes, StoryManager.PictureName(chapter.ID), StoryManager.HomeFallbackName, 0);
        if (texture is null) return;
        asset = bytes;
        tex = texture;
        if (bgImage is null) return;
        bgImage.Texture = texture;
        var box = CoverBox;
        if (box.X <= 0f || box.Y <= 0f) box = bgImage.RectTransform?.SizeDelta ?? box;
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
