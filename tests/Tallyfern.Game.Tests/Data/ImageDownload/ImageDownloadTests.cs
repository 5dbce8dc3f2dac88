/*
 * Runs the picture loaders and the avatar lookup against a local server owned by ServerRig, whose
 * request list shows what really went over the network. DownloadController is checked for its five
 * slots, its queue and its refusal of repeats; AsyncImageDownload for its callback and its disk
 * cache. Requests finish while the rig runs the game, so a test starts work, lets the rig run
 * until a condition holds or for a short settle, and then asserts. ImageServiceSettings is static,
 * and its timeout is read when a request starts, so the order of setting and starting matters.
 */
using Tallyfern.Engine;
using Tallyfern.Engine.Testing;
using Tallyfern.Game.Data.ImageDownload;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Tests.Data.Server;

namespace Tallyfern.Game.Tests.Data.ImageDownload;

public sealed class ImageDownloadTests : IDisposable
{
    /// <summary>
    /// A valid 2 by 2 picture, 2 x 2 x 4 = 16 bytes of pixels, used wherever a reply or file has to
    /// decode.
    /// </summary>
    private static readonly byte[] Png = Images.EncodePng(2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255]);
    private readonly ServerRig _rig = new();

    private static readonly TimeSpan ShortTimeout = TimeSpan.FromSeconds(0.5);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The base address ends in a slash, so paths are given without a leading one.
    /// </summary>
    private string Url(string path) => _rig.Server.BaseAddress + path;

    /// <summary>
    /// Counts by prefix, so "gone" covers gone0 to gone7. Names used within one test must not share
    /// a prefix by accident.
    /// </summary>
    private int Asked(string prefix) => _rig.Server.Requests.Count(r => r.Url.AbsolutePath.StartsWith("/" + prefix, StringComparison.Ordinal));

    [Fact]
    public void Five_downloads_failing_in_one_frame_still_start_the_queued_ones()
    {
        var downloads = DownloadController.Instance;
        for (int i = 0; i < 8; i++) downloads.Download(Url("gone" + i));
        // Nothing has run since the calls, so the split is still exact: five of the eight hold
        // slots and three wait.
        Assert.Equal(5, downloads.RunningCount);
        Assert.Equal(3, downloads.WaitingCount);

        // Empty counts alone could also mean that the queue was dropped; eight requests at the
        // server show that the three waiting ones were sent.
        _rig.RunUntil(() => Asked("gone") == 8 && downloads.RunningCount == 0 && downloads.WaitingCount == 0);
    }

    [Fact]
    public void Downloads_that_fail_at_once_free_their_slots_for_every_queued_one()
    {
        // Refused addresses end inside the call that starts them, so every slot empties in the same frame.
        var downloads = DownloadController.Instance;
        // Eight is more than the five slots, so the starting code has to cope with a slot being
        // freed before the call that filled it has returned.
        for (int i = 0; i < 8; i++) downloads.Download("ftp://pictures.test/" + i + ".png");
        _rig.Settle(3);
        Assert.Equal(0, downloads.RunningCount);
        Assert.Equal(0, downloads.WaitingCount);
    }

    [Fact]
    public void Six_addresses_start_five_and_the_sixth_starts_when_a_hung_one_times_out()
    {
        ImageServiceSettings.Timeout = ShortTimeout;
        // Replies that hang keep all five slots occupied until the short timeout ends them, which
        // is the only way the sixth address can get a turn.
        for (int i = 0; i < 5; i++) _rig.Server.Reply("hung" + i, LoopbackReply.Hang);
        _rig.Server.Reply("pic", LoopbackReply.Bytes(200, Png, "image/png"));
        var downloads = DownloadController.Instance;
        for (int i = 0; i < 5; i++) downloads.Download(Url("hung" + i));
        // Only the hung ones time out early: the picture's own request, made when a slot frees, waits as usual,
        // so a busy machine's slow answer is not taken for a hang.
        ImageServiceSettings.Timeout = ImageServiceSettings.DefaultTimeout;
        downloads.Download(Url("pic"));
        // This settle has to end within the half-second timeout, or a slot would free and the
        // picture could already have been asked for.
        _rig.Settle(5);
        Assert.Equal(0, Asked("pic"));

        _rig.RunUntil(() => downloads.TryGetSprite(Url("pic"), out _));
        Assert.True(downloads.TryGetSprite(Url("pic"), out var sprite));
        Assert.Equal(2, sprite!.Texture.Width);
        // The file is named by the MD5 of the whole address, so characters that a file name cannot
        // hold do not matter.
        Assert.Equal(StringUtil.GetMd5Hash(Url("pic")), Path.GetFileName(DownloadController.FileOf(Url("pic"))));
    }

    [Fact]
    public void A_running_address_in_other_case_and_a_waiting_one_twice_are_taken_once()
    {
        var downloads = DownloadController.Instance;
        downloads.Download(Url("same"));
        downloads.Download(Url("SAME"));
        // "same" already holds one slot, so other0 to other3 fill the remaining four and other4
        // waits. Asking for other4 again must not queue it twice.
        for (int i = 0; i < 5; i++) downloads.Download(Url("other" + i));
        downloads.Download(Url("other4"));
        Assert.Equal(5, downloads.RunningCount);
        Assert.Equal(1, downloads.WaitingCount);
    }

    /// <summary>
    /// The second row claims to be image/png and is refused all the same, so the bytes decide and
    /// not the declared type.
    /// </summary>
    [Theory]
    [InlineData("text/html", "<html>not a picture</html>")]
    [InlineData("image/png", "\u0089PNG but cut")]
    public void A_reply_that_is_not_a_picture_is_not_kept(string type, string body)
    {
        _rig.Server.Reply("fake", 200, body, type);
        DownloadController.Instance.Download(Url("fake"));
        // Both conditions are needed: the server sees the request before the reply has been
        // handled, and the slot empties only afterwards.
        _rig.RunUntil(() => Asked("fake") == 1 && DownloadController.Instance.RunningCount == 0);
        Assert.False(DownloadController.Instance.TryGetSprite(Url("fake"), out _));
        Assert.False(File.Exists(DownloadController.FileOf(Url("fake"))));
    }

    [Fact]
    public void A_picture_seen_before_comes_from_the_cache_without_the_network_and_outside_files_are_refused()
    {
        _rig.Server.Reply("head", LoopbackReply.Bytes(200, Png, "image/png"));
        var results = new List<(bool Ok, Texture? Texture)>();
        AsyncImageDownload.Instance.SetAsyncImage(Url("head"), (ok, t) => results.Add((ok, t)));
        _rig.RunUntil(() => results.Count == 1);
        // Asked only after the first callback has come, so the cached file is in place; two
        // overlapping calls would not test the cache.
        AsyncImageDownload.Instance.SetAsyncImage(Url("head"), (ok, t) => results.Add((ok, t)));
        _rig.RunUntil(() => results.Count == 2);

        Assert.Equal(1, Asked("head"));
        Assert.All(results, r => Assert.True(r.Ok));
        // Compares pixels because the second result may be a different texture object decoded from
        // the file.
        Assert.Equal(results[0].Texture!.Pixels, results[1].Texture!.Pixels);
        Assert.True(File.Exists(Path.Combine(AsyncImageDownload.CacheFolder, AsyncImageDownload.Md5Sum(Url("head")))));

        // The file is a readable picture, so a failure below comes from refusing its address and
        // not from bad content.
        var secret = Path.Combine(_rig.DataFolder, "secret.png");
        File.WriteAllBytes(secret, Png);
        var outside = new Uri(secret).AbsoluteUri;
        AsyncImageDownload.Instance.SetAsyncImage(outside, (ok, t) => results.Add((ok, t)));
        DownloadController.Instance.Download(outside);
        _rig.RunUntil(() => results.Count == 3);
        // The callback tells when the first loader is done, but DownloadController was called
        // without one, so it gets a few extra frames before the absence of a sprite is taken as
        // final.
        _rig.Settle(3);
        Assert.False(results[2].Ok);
        Assert.Null(results[2].Texture);
        Assert.False(DownloadController.Instance.TryGetSprite(outside, out _));
    }

    [Fact]
    public void A_cached_picture_that_no_longer_reads_is_fetched_again_and_replaced()
    {
        _rig.Server.Reply("torn", LoopbackReply.Bytes(200, Png, "image/png"));
        var cached = Path.Combine(AsyncImageDownload.CacheFolder, AsyncImageDownload.Md5Sum(Url("torn")));
        // Comes before the write because WriteAllBytes does not create a missing cache folder.
        AsyncImageDownload.Instance.Init();
        // Ten bytes keep the eight-byte PNG signature and cut the first chunk, so the file looks
        // like a picture but cannot be decoded.
        File.WriteAllBytes(cached, Png[..10]);
        var results = new List<bool>();
        AsyncImageDownload.Instance.SetAsyncImage(Url("torn"), (ok, _) => results.Add(ok));
        _rig.RunUntil(() => results.Count == 1);

        // The caller hears one success and no earlier failure for the torn file; the cached copy
        // must decode again afterwards.
        Assert.Equal(new[] { true }, results);
        Assert.Equal(1, Asked("torn"));
        Assert.NotNull(Images.TryDecode(File.ReadAllBytes(cached), cached));
    }

    [Fact]
    public void The_avatar_name_is_escaped_and_an_unreadable_reply_gives_an_empty_model()
    {
        ImageServiceSettings.AvatarHost = _rig.Server.BaseAddress.TrimEnd('/');
        _rig.Server.Reply("avatar/lists", 200, "not json");
        // Null marks the reply as pending. The wait below ends only if an unreadable reply still
        // delivers a model, one whose data is null.
        AvatarModel? model = null;
        var host = new GameObject("asker").AddComponent<Probe>();
        host.StartRoutine(HttpGet.GetAvatar("Ann & Bo/x?", m => model = m));
        _rig.RunUntil(() => model is not null);

        Assert.Null(model!.data);
        // Left unescaped, the & would end the name and start another parameter. The space, slash
        // and question mark are escaped too.
        Assert.Equal("?name=Ann%20%26%20Bo%2Fx%3F", _rig.Server.Requests.Single().Url.Query);

        Assert.Equal("https://a.test/1.png", HttpGet.ParseAvatars("{\"code\":0,\"msg\":\"\",\"data\":{\"lists\":[{\"id\":\"1\",\"avatar\":\"https://a.test/1.png\"}]}}").data!.lists[0].avatar);
    }

    /// <summary>
    /// Adds nothing to Behaviour; it is there because a routine needs a component to run on.
    /// </summary>
    private sealed class Probe : Behaviour;
}
