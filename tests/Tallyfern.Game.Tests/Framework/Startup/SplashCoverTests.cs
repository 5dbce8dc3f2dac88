using Tallyfern.Engine;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Startup;

namespace Tallyfern.Game.Tests.Framework.Startup;

/// <summary>
/// The first scene is built under the splash instead of after its minimum time: the splash covers every layer
/// while the scene loads, and goes only once the scene is entered and the splash has shown for its minimum.
/// </summary>
public sealed class SplashCoverTests
{
    [Fact]
    public void TheFirstSceneLoadsUnderTheSplashWhichStaysItsMinimumTimeAndUntilTheSceneIsEntered()
    {
        using var game = new StartedGame(waitForFirstScene: false);
        var host = game.Host;
        SplashController? splash = null;
        float shownAt = 0f, minimum = 0f;
        float? loadStarted = null, entered = null, gone = null;
        for (int frame = 0; frame < 600 && gone is null; frame++)
        {
            host.Step();
            float now = Time.UnscaledTime;
            if (splash is null && GameObject.Find(SceneNames.Splash)?.GetComponent<SplashController>() is { } found)
            {
                (splash, shownAt, minimum) = (found, now, found.minimumShowSeconds);
            }
            if (loadStarted is null && ScenesController.Instance is { IsSceneLoading: true })
            {
                loadStarted = now;
                var canvas = splash!.GetComponent<Canvas>()!;
                Assert.Equal(SortingLayers.Names[^1], canvas.SortingLayerName);
                Assert.Equal(SplashController.CoverSortingOrder, canvas.SortingOrder);
            }
            if (entered is null && game.RunUntilSettledNow()) entered = now;
            if (splash is not null && gone is null && !splash.IsAlive()) gone = now;
        }

        Assert.NotNull(splash);
        Assert.True(loadStarted < shownAt + minimum, $"the first scene started loading {loadStarted - shownAt:0.00} s after the splash showed");
        Assert.NotNull(entered);
        Assert.True(gone >= entered, "the splash went before the first scene was entered");
        // A frame's rounding either way.
        Assert.True(gone >= shownAt + minimum - 1f / 60f, $"the splash went after {gone - shownAt:0.00} s");
        Assert.Equal(SceneNames.Main1, game.ActiveScene);
    }
}
