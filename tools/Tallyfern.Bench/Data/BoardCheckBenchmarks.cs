using BenchmarkDotNet.Attributes;
using Tallyfern.Bench.Frames;
using Tallyfern.Game.Puzzle.Board;

namespace Tallyfern.Bench.Data;

/// <summary>
/// A swiped word judged by the main scene's board on the 7-letter, 16-answer level: a word that is no answer
/// (the miss path: counters, preview, help), and an answer already found (the repeat path). Each is followed by
/// the frame after it, so the animations it starts run and do not pile up; the steady frame is measured apart.
/// </summary>
[MemoryDiagnoser]
public class BoardCheckBenchmarks
{
    private RunningGame _game = null!;
    private WordRegion _board = null!;
    private string _found = "";
    private readonly int[] _slots = [0, 1, 2];

    [GlobalSetup]
    public void Setup()
    {
        _game = MainSceneSetup.Start(LevelDataBenchmarks.SampleLevelId, "LIRELTA", 730f);
        _game.Host.DrawFrames = false;
        _board = MainSceneSetup.Controller.board!;
        _found = _board.wordAnswers.Select(a => a.answerInfo!.word).OrderBy(w => w.Length).First();
        _board.CheckAnswer(_found, Enumerable.Range(0, _found.Length).ToArray());
        _game.Host.RunFor(2f);
        if (!_board.wordAnswers.First(a => a.answerInfo!.word == _found).IsShown)
            throw new InvalidOperationException($"The answer {_found} was not revealed.");
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Description = "Board: check a wrong word + next frame")]
    public void CheckWrongWord()
    {
        _board.CheckAnswer("TTT", _slots);
        _game.Host.Step();
    }

    [Benchmark(Description = "Board: check a found answer again + next frame")]
    public void CheckFoundAnswer()
    {
        _board.CheckAnswer(_found, _slots);
        _game.Host.Step();
    }
}
