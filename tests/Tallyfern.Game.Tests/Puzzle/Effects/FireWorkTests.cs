/*
 * Takes a firework built from its template through Init, PlayFireWork and Dispose, once for each
 * of six seeds. The static generator is seeded before each build, so a failing colour or speed can
 * be repeated.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Puzzle.Effects;
using Tallyfern.Game.Tests.Puzzle.Fixtures;

namespace Tallyfern.Game.Tests.Puzzle.Effects;

/// <summary>The level clear's firework: its colour, its burst speeds, and a burst that plays and ends.</summary>
public sealed class FireWorkTests : IDisposable
{
    private readonly PuzzleTestHost _puzzle = new();

    public void Dispose() => _puzzle.Dispose();

    [Fact]
    public void EachFireworkBurstsInOneOfItsThreeColoursAndTheTrailKeepsItsOwn()
    {
        var canvas = new GameObject("Page", rect: true);
        canvas.AddComponent<Canvas>();
        var colours = new[] { Color.Hex("#28F1F1"), Color.Hex("#FFF857"), Color.Hex("#EA69E9") };
        for (int seed = 0; seed < 6; seed++)
        {
            FireWork.Random = new Random(seed);
            var fire = FireWorkTemplate.Build(canvas.Transform, Vector2.Zero);
            // Read before Init, so the later comparison shows that Init colours the burst and
            // leaves the trail alone.
            var trail = fire.fireTail!.StartColor;
            fire.Init();
            Assert.Contains(fire.LastColor, colours);
            Assert.Equal(new ColorRange(fire.LastColor), fire.bomb!.StartColor);
            Assert.Equal(trail, fire.fireTail.StartColor);
            Assert.InRange(fire.bomb.StartSpeed.Min, 300f, 700f);
            // The range is 300 wide wherever it starts: a minimum of 300 goes with a maximum of
            // 600, and 700 with 1000.
            Assert.Equal(fire.bomb.StartSpeed.Min + 300f, fire.bomb.StartSpeed.Max, 3);
            fire.PlayFireWork();
            _puzzle.Host.RunFor(0.6f);
            Assert.True(fire.bomb.ParticleCount > 0);
            fire.Dispose();
        }
    }
}
