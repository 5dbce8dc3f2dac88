namespace Tallyfern.Content.Audio;

/// <summary>
/// A small seeded generator (SplitMix64) so that every generated sound and picture comes out the same on
/// every machine and run; System.Random's algorithm is not promised to stay fixed.
/// </summary>
public sealed class DeterministicRandom
{
    private ulong _state;

    public DeterministicRandom(int seed, string salt)
    {
        _state = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL ^ StableHash(salt);
        NextULong();
    }

    /// <summary>FNV-1a over the UTF-16 code units; unlike string.GetHashCode it is the same in every process.</summary>
    public static ulong StableHash(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var ch in text)
        {
            hash ^= ch;
            hash *= 1099511628211UL;
        }
        return hash;
    }

    public ulong NextULong()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A value in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    public double Range(double min, double max) => min + (max - min) * NextDouble();

    /// <summary>An integer in [min, maxExclusive).</summary>
    public int Next(int min, int maxExclusive) =>
        maxExclusive <= min ? min : min + (int)(NextULong() % (ulong)(maxExclusive - min));

    /// <summary>White noise in [-1, 1).</summary>
    public float Noise() => (float)(NextDouble() * 2.0 - 1.0);

    public T Pick<T>(IReadOnlyList<T> items) => items[Next(0, items.Count)];
}
