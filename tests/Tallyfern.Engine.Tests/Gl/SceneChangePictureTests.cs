using System.Collections;
using System.Numerics;
using Tallyfern.Engine.Gl;

namespace Tallyfern.Engine.Tests.Gl;

/// <summary>
/// A scene that no longer draws a picture the scene before it drew does not hold that picture's GPU copy, and the
/// picture shows as before once a scene draws it again. Runs offscreen at 270 × 480.
/// </summary>
public sealed class SceneChangePictureTests : IDisposable
{
    private readonly OffscreenRuns _runs = new();

    public void Dispose() => _runs.Dispose();

    private const int Side = 64;

    private static byte[] Green()
    {
        var rgba = new byte[Side * Side * 4];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            rgba[i + 1] = 255;
            rgba[i + 3] = 255;
        }
        return rgba;
    }

    private sealed class Builder(Action build) : ISceneBuilder
    {
        public IEnumerator Build()
        {
            build();
            yield break;
        }
    }

    /// <summary>
    /// Scene A shows the picture over the whole canvas; scene B shows nothing yet, and puts a hand up ahead as it
    /// builds, to be shown later (as a level's hint hand is). A, then B, then A again.
    /// </summary>
    private sealed class TwoScenes : IGame
    {
        public Texture? Picture, Hand;
        public bool HeldInB = true, DecodedInB = true, HandHeldInB;

        public void Configure(Runtime runtime) { }

        public void Start(Runtime runtime)
        {
            Picture = new Texture(Side, Side, Green, "scene picture");
            Hand = new Texture(Side, Side, Green, "hand");
            runtime.Scenes.Register("A", () => new Builder(() =>
            {
                var root = new GameObject("canvas", rect: true);
                root.AddComponent<Canvas>();
                var go = new GameObject("picture", rect: true);
                go.Transform.SetParent(root.Transform, worldPositionStays: false);
                go.RectTransform!.SizeDelta = new Vector2(1080, 1920);
                go.AddComponent<Image>().Sprite = Sprite.FromTexture(Picture);
            }));
            runtime.Scenes.Register("B", () => new Builder(() => Runtime.Current.Rendering.UploadAhead(Hand)));
            var director = new GameObject("director");
            GameObject.DontDestroyOnLoad(director);
            director.AddComponent<Director>().Game = this;
        }
    }

    private sealed class Director : Behaviour
    {
        public TwoScenes? Game;
        private int _frames;

        protected internal override void Update()
        {
            var scenes = GameObject.Runtime.Scenes;
            switch (++_frames)
            {
                case 1: scenes.LoadScene("A"); break;
                case 15: scenes.LoadScene("B"); break;
                case 30:
                    Game!.HeldInB = Game.Picture!.BackendHandle is not null;
                    Game.DecodedInB = Game.Picture.IsDecoded;
                    Game.HandHeldInB = Game.Hand!.BackendHandle is not null;
                    scenes.LoadScene("A");
                    break;
            }
        }
    }

    [SkippableFact]
    public void A_scene_that_no_longer_draws_a_picture_lets_its_gpu_copy_go_keeps_what_it_put_up_ahead_and_shows_it_again_when_drawn()
    {
        var game = new TwoScenes();
        var (host, code) = _runs.Run(game, OffscreenRuns.QuarterWindow(frames: 45));
        Assert.Equal(0, code);

        Assert.False(game.HeldInB);
        Assert.False(game.DecodedInB);
        Assert.True(game.HandHeldInB);
        Assert.NotNull(game.Picture!.BackendHandle);
        Assert.Equal(Color.FromBytes(0, 255, 0, 255), host.LastFrame!.GetPixel(135, 240));
    }
}
