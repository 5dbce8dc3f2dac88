namespace Tallyfern.Game.Tests.Puzzle.Fixtures;

/// <summary>Answers the queued draws in order, then repeats the last one.</summary>
public sealed class FixedRandom(params float[] draws) : Random
{
    private readonly Queue<float> _draws = new(draws);
    private float _last = draws.Length > 0 ? draws[^1] : 0.5f;

    public override float NextSingle()
    {
        if (_draws.Count > 0) _last = _draws.Dequeue();
        return _last;
    }

    public override double NextDouble() => NextSingle();
}
