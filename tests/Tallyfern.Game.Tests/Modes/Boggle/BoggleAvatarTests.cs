/*
 * Checks where a Boggle avatar's picture comes from: a download, the cache in memory, the copy on
 * disk, or the default head when the picture is refused. BoggleAvatar.Show runs against a local
 * server whose request log tells a download from a reuse. Downloads finish only as the rig runs,
 * so the tests wait for the sprite or a log line before they check.
 */
using Tallyfern.Engine;
using Tallyfern.Engine.Testing;
using Tallyfern.Game.Data.ImageDownload;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Modes.Boggle.Scoreboard;
using Tallyfern.Game.Social.League;
using Tallyfern.Game.Tests.Data.Server;

namespace Tallyfern.Game.Tests.Modes.Boggle;

/// <summary>
/// xUnit creates an instance for each test, so every test has its own rig and its request count
/// starts at zero.
/// </summary>
public sealed class BoggleAvatarTests : IDisposable
{
    /// <summary>
    /// Four RGBA pixels, 16 bytes. The width of 2 is how the tests recognise this picture on a
    /// head.
    /// </summary>
    private static readonly byte[] Png = Images.EncodePng(2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255]);
    // The downloads keep their usual timeout: none of these answers is held back, and on a busy machine a short
    // one turned a slow answer into a timeout the test did not ask about.
    private readonly ServerRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private string Url => _rig.Server.BaseAddress + "face.png";

    private int Asked => _rig.Server.Requests.Count(r => r.Url.AbsolutePath == "/face.png");

    /// <summary>
    /// The image also serves as the host handed to Show, under a root of its own, so each call
    /// stands for a fresh head on a page.
    /// </summary>
    private static Image NewHead(out Behaviour host)
    {
        var root = SceneKit.Root("Page");
        var head = root.AddComponent<Image>();
        host = head;
        return head;
    }

    [Fact]
    public void A_picture_is_downloaded_once_then_shown_from_the_cache_and_after_a_restart_from_its_copy()
    {
        _rig.Server.Reply("face.png", LoopbackReply.Bytes(200, Png, "image/png"));
        var head = NewHead(out var host);
        BoggleAvatar.Show(head, Url, host, delay: 1.2f);
        // Show puts up the default head at once; the picture replaces it when the download is
        // done.
        Assert.Same(_rig.Host.Runtime.Resources.LoadSprite(ThemeSprites.Avatars.Default), head.Sprite);
        _rig.RunUntil(() => head.Sprite?.Texture.Width == 2);
        Assert.Equal(1, Asked);
        Assert.True(PictureManager.IsHaveRankingHeadProtrait(CommonUtil.Md5Sum(Url)));
        Assert.True(File.Exists(BoggleAvatar.LocalCopyPath(Url)));

        var again = NewHead(out var host2);
        BoggleAvatar.Show(again, Url, host2, delay: 1.2f);
        // Nothing runs between Show and this check, so a cached picture must be set within the
        // call, whatever the delay.
        Assert.Equal(2, again.Sprite!.Texture.Width);

        // A new run has an empty cache and reads the game's own copy instead of asking again.
        _rig.Host.Restart();
        var afterRestart = NewHead(out var host3);
        BoggleAvatar.Show(afterRestart, Url, host3);
        _rig.RunUntil(() => afterRestart.Sprite?.Texture.Width == 2);
        // Still one request after the restart, so the picture came from the file at LocalCopyPath.
        Assert.Equal(1, Asked);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("Sprites/../../secret")]
    [InlineData("ftp://pictures.test/face.png")]
    public void An_address_that_is_not_a_web_address_keeps_the_default_head_and_reads_nothing(string address)
    {
        var head = NewHead(out var host);
        BoggleAvatar.Show(head, address, host);
        _rig.Settle(5);
        Assert.Same(_rig.Host.Runtime.Resources.LoadSprite(ThemeSprites.Avatars.Default), head.Sprite);
        Assert.True(_rig.Log.Contains("not a web address"));
    }

    [Fact]
    public void A_picture_too_large_to_be_an_avatar_is_not_shown_or_kept()
    {
        // One row of 3000 pixels: valid as a PNG and answered with 200, so the refusal comes from
        // the picture and not from a failed download.
        _rig.Server.Reply("face.png", LoopbackReply.Bytes(200, Images.EncodePng(3000, 1, new byte[3000 * 4]), "image/png"));
        var head = NewHead(out var host);
        BoggleAvatar.Show(head, Url, host);
        _rig.RunUntil(() => Asked == 1 && _rig.Log.Contains("too large"));
        // Runs on after the refusal so that a late change of the sprite or a late write of the
        // file would still be caught.
        _rig.Settle(3);
        Assert.Same(_rig.Host.Runtime.Resources.LoadSprite(ThemeSprites.Avatars.Default), head.Sprite);
        Assert.False(File.Exists(BoggleAvatar.LocalCopyPath(Url)));
    }
}
