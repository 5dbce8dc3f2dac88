using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tallyfern.Bench.Data;
using Tallyfern.Engine;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Bench.Frames;

/// <summary>
/// One frame of the main scene on a 7-letter, 16-answer shipped level: in steady play (no input), and while a
/// word is being dragged (the pointer held and moving over the tiles, back and forth, so tiles are picked and
/// given back), each as the engine's tick alone and with the draw list built.
/// </summary>
[MemoryDiagnoser]
public class MainSceneFrameBenchmarks
{
    private RunningGame _game = null!;
    private Vector2[] _dragPath = [];
    private int _dragStep;

    [GlobalSetup]
    public void Setup()
    {
        _game = MainSceneSetup.Start(LevelDataBenchmarks.SampleLevelId, "LIRELTA", 730f);
        var tiles = MainSceneSetup.Controller.pan!.visibleLetterBoxes;
        if (tiles.Count != 7) throw new InvalidOperationException($"The pan shows {tiles.Count} tiles.");
        _dragPath = DragPath(tiles);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Description = "Main scene frame, steady: tick")]
    [Budget("< 2 ms, 0 B")]
    public void SteadyTick()
    {
        Release();
        _game.Host.DrawFrames = false;
        _game.Host.Step();
    }

    [Benchmark(Description = "Main scene frame, steady: tick + draw list")]
    [Budget("< 2 ms, 0 B")]
    public void SteadyTickAndDrawList()
    {
        Release();
        _game.Host.DrawFrames = true;
        _game.Host.Step();
    }

    [Benchmark(Description = "Main scene frame, dragging: tick")]
    [Budget("< 2 ms")]
    public void DraggingTick()
    {
        _game.Host.DrawFrames = false;
        DragStep();
    }

    [Benchmark(Description = "Main scene frame, dragging: tick + draw list")]
    [Budget("< 2 ms")]
    public void DraggingTickAndDrawList()
    {
        _game.Host.DrawFrames = true;
        DragStep();
    }

    /// <summary>Presses on the first tile when not held yet, else moves one step along the path.</summary>
    private void DragStep()
    {
        if (_dragStep == 0)
        {
            _game.Host.Down(_dragPath[0]);
            _dragStep = 1;
            return;
        }
        _game.Host.Move(_dragPath[_dragStep]);
        _dragStep = _dragStep + 1 < _dragPath.Length ? _dragStep + 1 : 1;
    }

    /// <summary>Ends a drag a previous benchmark left held, off the pan so no word is sent.</summary>
    private void Release()
    {
        if (_dragStep == 0) return;
        _game.Host.Up();
        _dragStep = 0;
        _game.Host.RunFor(2f);
    }

    /// <summary>Tile 0 → 1 → 2 → 1 → 0 and round again, in steps of at most 30 canvas units as a finger moves.</summary>
    private static Vector2[] DragPath(IReadOnlyList<LetterBox> tiles)
    {
        var stops = new[] { 0, 1, 2, 1, 0 }.Select(i => HeadlessHost.ScreenPointOf(tiles[i].GameObject)).ToArray();
        var path = new List<Vector2> { stops[0] };
        for (int i = 1; i < stops.Length; i++)
        {
            int steps = Math.Max(1, (int)(Vector2.Distance(stops[i - 1], stops[i]) / 30f));
            for (int s = 1; s <= steps; s++) path.Add(Vector2.Lerp(stops[i - 1], stops[i], s / (float)steps));
        }
        return path.ToArray();
    }
}
