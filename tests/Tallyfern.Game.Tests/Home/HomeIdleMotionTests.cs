using Tallyfern.Engine;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Modes.Boggle.Page;
using Tallyfern.Game.Social.Growth.Page;
using Tallyfern.Game.Tests.Modes.Boggle;

namespace Tallyfern.Game.Tests.Home;

/// <summary>
/// Home's slow loops as a player sees them at rest: the Boggle entry's bob after its pause and the growth page's
/// clouds drifting, each from where it stands when its loop begins.
/// </summary>
public sealed class HomeIdleMotionTests
{
    private const float Frame = 1f / 60f;

    private static float OutQuad(float t) => 1f - (1f - t) * (1f - t);

    [Fact]
    public void TheBoggleEntryBobsAfterItsPauseAndTheCloudsDriftFromWhereTheyStood()
    {
        // The entry's pause is drawn from five to seven seconds: the middle of the range is six.
        using var p = new BogglePlayer(level: 40);
        p.Random.Fractions(0.5f);
        var (entry, clouds, entered, cloudsMade) = HomeAgain(p);
        var icon = entry.boggleIcon!.RectTransform!;
        float cloud1 = clouds.cloud1!.AnchoredPosition.X, cloud2 = clouds.cloud2!.AnchoredPosition.X;

        float At(float seconds)
        {
            while (p.Host.Runtime.Clock.Time - entered < seconds - Frame / 2) p.Host.Step(Frame);
            return icon.AnchoredPosition.Y;
        }

        At(5.9f);
        var rest = icon.AnchoredPosition;
        // It sets off at its pause, give or take a frame.
        Assert.Equal(rest.Y, At(6f), 0.5);
        Assert.Equal(rest.X, icon.AnchoredPosition.X);
        // Up over two seconds, easing out; a fifth of a second at the top; down over two seconds, easing out; again.
        Assert.Equal(BoggleEntry.BobHeight * OutQuad(0.5f), At(7f) - rest.Y, 0.5);
        Assert.Equal(BoggleEntry.BobHeight, At(8.1f) - rest.Y, 1e-3);
        Assert.Equal(BoggleEntry.BobHeight * (1f - OutQuad(0.5f)), At(9.2f) - rest.Y, 0.5);
        // The second cloud waits ten seconds where it stood.
        At(cloudsMade + 9.9f);
        Assert.Equal(cloud2, clouds.cloud2.AnchoredPosition.X);
        Assert.Equal(0f, At(10.2f) - rest.Y, 0.5);
        Assert.Equal(BoggleEntry.BobHeight * OutQuad(0.25f), At(10.7f) - rest.Y, 0.5);
        Assert.Equal(rest.X, icon.AnchoredPosition.X);

        // Then it crosses to the far side at an even pace, 65 s a crossing; the first set off at once, 150 s a crossing.
        At(cloudsMade + 16.5f);
        Assert.Equal(cloud2 + (GrowthCloudAni.DriftTo - cloud2) * 6.5f / 65f, clouds.cloud2.AnchoredPosition.X, 1.5);
        Assert.Equal(cloud1 + (GrowthCloudAni.DriftTo - cloud1) * 16.5f / 150f, clouds.cloud1.AnchoredPosition.X, 1.5);
    }

    [Fact]
    public void ACloudBackAtTheStartOfItsLoopGoesBackToWhereItFirstStood()
    {
        using var p = new BogglePlayer(level: 40);
        var (_, clouds, _, _) = HomeAgain(p);
        var cloud3 = clouds.cloud3!;
        float start = cloud3.AnchoredPosition.X, y = cloud3.AnchoredPosition.Y;
        float peak = start;
        // The third crosses in 35 s: watch it reach the far side and come back.
        for (int i = 0; i < 60 * 37; i++)
        {
            p.Host.Step(Frame);
            peak = MathF.Max(peak, cloud3.AnchoredPosition.X);
        }
        Assert.Equal(GrowthCloudAni.DriftTo, peak, 0.5);
        Assert.InRange(cloud3.AnchoredPosition.X, start, start + (GrowthCloudAni.DriftTo - start) * 3f / 35f);
        Assert.Equal(y, cloud3.AnchoredPosition.Y);
    }

    /// <summary>Goes Home afresh; the Boggle entry and the clouds, with the times they were first seen.</summary>
    private static (BoggleEntry Entry, GrowthCloudAni Clouds, float EntrySeen, float CloudsSeen) HomeAgain(BogglePlayer p)
    {
        SceneNavigator.GotoHomeScene(true);
        var before = p.Host.Runtime.Scenes.ActiveScene;
        BoggleEntry? entry = null;
        GrowthCloudAni? clouds = null;
        float entrySeen = 0f, cloudsSeen = 0f;
        for (int i = 0; i < 60 * 15 && (entry is null || clouds is null); i++)
        {
            p.Host.Step(Frame);
            if (p.Host.Runtime.Scenes.ActiveScene == before) continue;
            if (entry is null && (entry = EntryOf(p)) is not null) entrySeen = p.Host.Runtime.Clock.Time;
            if (clouds is null && (clouds = CloudsOf(p)) is not null) cloudsSeen = p.Host.Runtime.Clock.Time;
        }
        Assert.NotNull(entry);
        Assert.NotNull(clouds);
        Assert.True(entry.GameObject.ActiveInHierarchy);
        return (entry, clouds, entrySeen, cloudsSeen - entrySeen);
    }

    private static GrowthCloudAni? CloudsOf(BogglePlayer p) =>
        p.Host.Runtime.Scenes.ActiveScene.RootObjects.SelectMany(r => r.GetComponentsInChildren<GrowthCloudAni>(includeInactive: true)).SingleOrDefault();

    private static BoggleEntry? EntryOf(BogglePlayer p) =>
        p.Host.Runtime.Scenes.ActiveScene.RootObjects.SelectMany(r => r.GetComponentsInChildren<BoggleEntry>(includeInactive: true)).SingleOrDefault();
}
