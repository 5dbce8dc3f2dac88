/*
 * Plays the chapter chest's first-show animation frame by frame and checks where its container
 * stands and how large it is. The container moves to the world's centre, swells and returns to its
 * place under its parent. A second run is cut off by destroying the parent.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Home.ChapterChest;
using Tallyfern.Game.Tests.Puzzle.Fixtures;

namespace Tallyfern.Game.Tests.Home.ChapterChest;

public sealed class ChapterChestEntryTests : IDisposable
{
    private readonly PuzzleTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheAnnouncementPopsUpInTheMiddlePulsesAndFliesBackToItsPlace()
    {
        var parent = new GameObject("Home");
        // The parent stands off the origin so that the middle (world position zero) and the
        // container's home (local position zero) are different points.
        parent.Transform.Position = new Vector3(3f, 4f, 0f);
        var entry = parent.AddComponent<ChapterChestEntry>();
        var container = new GameObject("Container");
        container.Transform.SetParent(parent.Transform, false);
        entry.container = container.Transform;

        entry.ShowFirstShowAnim();
        _host.Host.RunFor(0.3f);
        // Already in the middle, but still at scale zero and so not yet visible.
        Assert.Equal(Vector3.Zero, container.Transform.Position);
        Assert.Equal(0f, container.Transform.LocalScale.X);

        // The peak can fall between two checks, so the largest scale over 30 frames is kept. It
        // must come close to 2 without passing it.
        float largest = 0f;
        for (int frame = 0; frame < 30; frame++)
        {
            _host.Host.Step();
            largest = MathF.Max(largest, container.Transform.LocalScale.X);
        }
        Assert.InRange(largest, 1.95f, 2f);

        _host.Host.RunFor(1f);
        Assert.Equal(Vector3.Zero, container.Transform.LocalPosition);
        Assert.Equal(1f, container.Transform.LocalScale.X, 3);

        entry.ShowFirstShowAnim();
        _host.Host.RunFor(0.5f);
        // The parent goes in mid-animation. The frames that follow must not log an error from an
        // animation reaching for destroyed objects.
        GameObject.Destroy(parent);
        _host.Host.RunFor(1f);
        Assert.DoesNotContain(_host.LogLines.Lines, l => l.Level == LogLevel.Error);
    }
}
