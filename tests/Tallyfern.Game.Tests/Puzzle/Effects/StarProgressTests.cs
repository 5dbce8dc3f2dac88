/*
 * Builds a star bar by hand with a slider, two sprites and three stars, makes one
 * ChangeStarProgress call and samples the result twice. The first sample falls while the new star
 * flares, the second after it has settled.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Puzzle.Effects;
using Tallyfern.Game.Tests.Puzzle.Fixtures;

namespace Tallyfern.Game.Tests.Puzzle.Effects;

/// <summary>The star bar: an overfull value, the lit stars, and the flare of the newly reached ones only.</summary>
public sealed class StarProgressTests : IDisposable
{
    private readonly PuzzleTestHost _puzzle = new();

    public void Dispose() => _puzzle.Dispose();

    [Fact]
    public void AnOverfullValueFillsTheBarAndOnlyTheNewStarFlares()
    {
        var go = new GameObject("StarBar", rect: true);
        go.AddComponent<Canvas>();
        var bar = go.AddComponent<StarProgress>();
        bar.starProgress = DialogChild(go, "Slider").AddComponent<Slider>();
        var unlit = new Sprite(Texture.White);
        var lit = new Sprite(Texture.White);
        // The order matters: index 0 is the unlit sprite and index 1 the lit one. They share a
        // texture, so the checks compare the objects themselves.
        bar.starSprites = new Sprite?[] { unlit, lit };
        for (int i = 0; i < 3; i++) bar.stars.Add(DialogChild(go, "Star" + i).AddComponent<Image>());
        // One star counts as reached already, so going to two makes only the star at index 1 new.
        bar.currentStar = 1;

        bar.ChangeStarProgress(1.3f, 2, true);
        // At 0.28 s the value of 1.3 has been held at 1 and the new star is above 1.3 times its
        // size; by 0.78 s it is back to 1.
        _puzzle.Host.RunFor(0.28f);
        Assert.Equal(1f, bar.starProgress.Value, 3);
        Assert.Same(lit, bar.stars[0].Sprite);
        Assert.Same(lit, bar.stars[1].Sprite);
        Assert.Same(unlit, bar.stars[2].Sprite);
        Assert.Equal(1f, bar.stars[0].Transform.LocalScale.X, 3);
        Assert.True(bar.stars[1].Transform.LocalScale.X > 1.3f);
        _puzzle.Host.RunFor(0.5f);
        Assert.Equal(1f, bar.stars[1].Transform.LocalScale.X, 3);
        Assert.Equal(2, bar.currentStar);
    }

    private static GameObject DialogChild(GameObject parent, string name)
    {
        var go = new GameObject(name, rect: true);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }
}
