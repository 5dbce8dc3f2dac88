using Tallyfern.Engine;
using Tallyfern.Game.Modes.Boggle.Opponent;

namespace Tallyfern.Game.Tests.Modes.Boggle;

/// <summary>
/// Boggle's draws, scripted: whole numbers and fractions (0 is the low end, 1 the high end of a range) are handed
/// out in the order given; once a script runs out, the low end (or, with a seed, a seeded draw) is used.
/// </summary>
internal sealed class ScriptedBoggleRandom : IBoggleRandom
{
    private readonly Queue<int> _ints = new();
    private readonly Queue<float> _fractions = new();
    private readonly Random? _rest;

    public ScriptedBoggleRandom(int? seed = null) => _rest = seed is { } s ? new Random(s) : null;

    public int IntDraws { get; private set; }

    public ScriptedBoggleRandom Ints(params int[] values)
    {
        foreach (var v in values) _ints.Enqueue(v);
        return this;
    }

    public ScriptedBoggleRandom Fractions(params float[] values)
    {
        foreach (var v in values) _fractions.Enqueue(v);
        return this;
    }

    public int Range(int min, int maxExclusive)
    {
        IntDraws++;
        if (_ints.TryDequeue(out var v))
        {
            Assert.InRange(v, min, Math.Max(min, maxExclusive - 1));
            return v;
        }
        return _rest is { } r && maxExclusive > min ? r.Next(min, maxExclusive) : min;
    }

    public float Range(float min, float max)
    {
        if (_fractions.TryDequeue(out var f)) return min + f * (max - min);
        return _rest is { } r ? min + (float)r.NextDouble() * (max - min) : min;
    }

    /// <summary>Installs it as the running game's Boggle draws.</summary>
    public ScriptedBoggleRandom Install()
    {
        Runtime.Current.SetService<IBoggleRandom>(this);
        return this;
    }
}
