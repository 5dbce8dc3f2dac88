using System.Collections;

namespace Tallyfern.Engine.Tests.Rendering;

/// <summary>
/// A drawing runtime decodes a scene's pictures ahead as the scene is built; those the scene never drew are let go
/// when it goes, and decoded ahead again when a later scene asks for them.
/// </summary>
public sealed class UndrawnPictureTests : IDisposable
{
    // A resource folder of its own: the picture cache is shared by every game in the process.
    private readonly string _resources = Path.Combine(Path.GetTempPath(), "tallyfern-undrawn-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;

    public UndrawnPictureTests()
    {
        Directory.CreateDirectory(Path.Combine(_resources, "Textures"));
        File.Copy(Path.Combine(ResourceRoot.Find(), "Textures", "coin.png"), Path.Combine(_resources, "Textures", "picture.png"));
        File.Copy(Path.Combine(ResourceRoot.Find(), "Textures", "coin.png"), Path.Combine(_resources, "Textures", "early.png"));
        _host = new HeadlessHost(resourceRoot: _resources);
        // The headless host draws lists but uploads nothing: every picture stays undrawn, as on a page never shown.
        _host.Runtime.DecodePicturesAhead = true;
        _host.Runtime.Scenes.Register("Shop", () => new WithPicture());
        _host.Runtime.Scenes.Register("Empty", () => new Nothing());
        _host.Runtime.Scenes.Register("Curtain", () => new Nothing { IsCurtain = true });
    }

    public void Dispose()
    {
        _host.Dispose();
        try { Directory.Delete(_resources, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private sealed class WithPicture : ISceneBuilder
    {
        public IEnumerator Build()
        {
            Show(Runtime.Current.Resources.LoadSprite("Textures/picture")!);
            yield break;
        }
    }

    /// <summary>A picture on a canvas, as a page shows it.</summary>
    private static void Show(Sprite sprite)
    {
        var root = new GameObject("canvas", rect: true);
        root.AddComponent<Canvas>();
        var page = new GameObject("page", rect: true);
        page.Transform.SetParent(root.Transform, worldPositionStays: false);
        page.RectTransform!.SizeDelta = new System.Numerics.Vector2(100f, 100f);
        page.AddComponent<Image>().Sprite = sprite;
    }

    private sealed class Nothing : ISceneBuilder
    {
        public bool IsCurtain { get; init; }

        public IEnumerator Build()
        {
            yield break;
        }
    }

    private Texture Picture(string name) => _host.Runtime.Resources.LoadSprite("Textures/" + name)!.Texture;

    private void Settle() => Assert.True(BackgroundWork.WaitUntilIdle(TimeSpan.FromSeconds(30)));

    [Fact]
    public void A_scenes_undrawn_pictures_go_with_it_and_decode_ahead_again_when_asked_for()
    {
        // Made before the first scene, which never draws it: it waits undecoded, taking no memory.
        var early = Picture("early");
        _host.LoadScene("Shop");
        Settle();
        var picture = Picture("picture");
        Assert.True(picture.IsDecoded);
        Assert.True(early.IsParked);
        Assert.False(early.IsDecoded);

        _host.LoadScene("Empty");
        Assert.False(picture.IsDecoded);
        Assert.False(picture.IsReleased);
        Assert.False(early.IsParked);

        _host.LoadScene("Shop");
        Settle();
        Assert.True(picture.IsDecoded);
        var fresh = Images.Decode(File.ReadAllBytes(Path.Combine(_resources, "Textures", "picture.png")), "fresh");
        Assert.Equal(fresh.Pixels, picture.Pixels);
    }

    [Fact]
    public void A_picture_asked_for_under_a_curtain_waits_for_the_scene_that_draws_it()
    {
        _host.LoadScene("Curtain");
        // Made under the curtain for the scene to come: nothing draws it yet.
        var early = Picture("picture");
        _host.Step();
        Settle();
        Assert.True(early.IsParked);
        Assert.False(early.IsDecoded);

        _host.LoadScene("Shop");
        Settle();
        Assert.True(early.IsDecoded);

        _host.LoadScene("Empty");
        Assert.False(early.IsDecoded);
    }

    [Fact]
    public void A_picture_still_decoding_when_its_scene_goes_is_let_go_when_the_next_one_goes()
    {
        var ahead = _host.Runtime.PicturesAhead;
        using var decoding = new ManualResetEventSlim();
        // Made for a scene and still decoding on its worker when the scene goes (the game's own change of scene
        // waits for no worker; the headless host's frames do, so the change is made here by hand).
        NativePixels? decoded = null;
        var slow = new Texture(2, 2, () =>
        {
            decoding.Wait(TimeSpan.FromSeconds(30));
            return decoded = NativePixels.CopyOf(new byte[16]);
        }, "slow");
        // Drawn: it starts decoding as its frame ends.
        Show(Sprite.FromTexture(slow));
        _host.Step();
        Assert.Equal(0, ahead.LetGoOfUndrawn());
        decoding.Set();
        Settle();
        Assert.True(slow.IsDecoded);

        Assert.False(decoded!.IsClosed);

        Assert.Equal(16, ahead.LetGoOfUndrawn());
        Assert.False(slow.IsDecoded);
        Assert.True(decoded.IsClosed);
        Assert.Equal(0, ahead.Count);
    }

    [Fact]
    public void A_picture_the_backend_took_before_its_turn_to_decode_came_is_not_decoded_for_nothing()
    {
        int decodes = 0;
        var taken = new Texture(2, 2, () =>
        {
            Interlocked.Increment(ref decodes);
            return new byte[16];
        }, "taken");
        // Its upload began (and decoded it there) before the decoding thread got to it.
        taken.BackendHandle = new object();
        _host.Step();
        Settle();
        Assert.Equal(0, decodes);
        Assert.False(taken.IsDecoded);
    }
}
