/*
 * Checks how story pictures are chosen, when a fallback steps in, and what is remembered between
 * calls. Tests write small PNGs of differing widths, so the width of a returned texture tells
 * which picture was loaded. The last argument of the getters is a key: zero remembers nothing,
 * while a chapter number keeps that chapter's textures.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Pictures;

namespace Tallyfern.Game.Tests.Data.Pictures;

public sealed class StoryManagerTests : IDisposable
{
    private readonly FixtureHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Pictures told apart by their width.</summary>
    private void Picture(string path, int width) =>
        _host.Write(path + ".png", Images.EncodePng(width, 2, new byte[width * 2 * 4]));

    [Fact]
    public void AChapterWithoutItsPictureGetsTheFallbackAndWithNeitherNone()
    {
        Picture("Scenes/NewHome/000002", 20);
        Picture("Scenes/NewHome/000005", 50);
        // This file exists but cannot be decoded, so chapter 7 must log an error and still get the
        // 20 wide fallback.
        _host.Write("Scenes/NewHome/000007.jpg", "not a picture");
        var story = _host.Add<StoryManager>();

        Assert.Equal(20, story.GetNewHomeSceneTexture2D(out var asset, StoryManager.PictureName(12), "000002", 0)?.Width);
        Assert.NotNull(asset);
        Assert.Equal(50, story.GetNewHomeSceneTexture2D(out _, StoryManager.PictureName(5), "000002", 0)?.Width);
        Assert.Equal(20, story.GetNewHomeSceneTexture2D(out _, StoryManager.PictureName(7), "000002", 0)?.Width);
        Assert.True(_host.LogLines.Contains("000007", LogLevel.Error));

        // The asset variable still holds the earlier result, so the null check below proves that a
        // miss clears it.
        Assert.Null(story.GetNewHomeSceneTexture2D(out asset, "000012", "000099", 0));
        Assert.Null(asset);
        Assert.Null(story.GetGameSceneTexture("000012", "000001", 0));
    }

    [Fact]
    public void KeyZeroMakesANewTextureEveryTimeAndAKeyRemembersOneChapter()
    {
        Picture("Scenes/Game/000001", 10);
        Picture("Scenes/Game/000003", 30);
        Picture("Scenes/NewHome/000002", 20);
        Picture("Scenes/NewHome/000003", 33);
        var story = _host.Add<StoryManager>();

        Assert.NotSame(story.GetGameSceneTexture("000003", "000001", 0), story.GetGameSceneTexture("000003", "000001", 0));

        // Loading fills both textures for chapter 3, and getters called with key 3 must hand back
        // those same instances.
        _host.Run(story.LoadAssetsAsync(3));
        Assert.Equal(3, story.RememberedChapterId);
        Assert.Same(story.GameTexture, story.GetGameSceneTexture("000003", "000001", 3));
        Assert.Same(story.HomeTexture, story.GetNewHomeSceneTexture2D(out _, "000003", "000002", 3));
        Assert.Equal(33, story.HomeTexture?.Width);

        // Moving on to chapter 4 must not leave chapter 3's home picture remembered as chapter 4's.
        var game4 = story.GetGameSceneTexture("000004", "000001", 4);
        // Chapter 4 has no pictures of its own, so widths 10 and 20 are the fallbacks; 30 or 33
        // would be chapter 3's.
        Assert.Equal(10, game4?.Width);
        Assert.Null(story.HomeTexture);
        Assert.Equal(20, story.GetNewHomeSceneTexture2D(out _, "000004", "000002", 4)?.Width);
    }
}
