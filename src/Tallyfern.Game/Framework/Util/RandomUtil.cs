namespace Tallyfern.Game.Framework.Util;

/// <summary>
/// Random flags and picks. Every unseeded draw in the game comes from one shared generator: generators made per
/// call from the clock repeat the same draw within one clock tick.
/// </summary>
public static class RandomUtil
{
    /// <summary>The running game's shared generator.</summary>
    public sealed class State
    {
        public Random Shared = new();
    }

    /// <summary>The shared generator.</summary>
    public static Random Shared => GameServices.Get<State>().Shared;

    /// <summary>Makes the shared generator repeatable (tests, replays).</summary>
    internal static void SeedShared(int seed) => GameServices.Get<State>().Shared = new Random(seed);

    /// <summary>A generator of its own for a given seed, else the shared one.</summary>
    internal static Random For(int? seed) => seed is { } s ? new Random(s) : Shared;

    public static bool GetBool(float probability) => GetBool(Shared, probability);

    public static bool GetBool(Random random, float probability)
    {
        ArgumentNullException.ThrowIfNull(random);
        return random.NextDouble() < probability;
    }

    /// <summary>
    /// A uniformly drawn item whose index is not excluded; index -1 and the default when there is none to draw
    /// (an empty collection, or every index excluded).
    /// </summary>
    public static T? GetRandomItem<T>(IReadOnlyList<T> items, out int index, IReadOnlyCollection<int>? excludes = null)
    {
        ArgumentNullException.ThrowIfNull(items);
        int count = items.Count;
        index = -1;
        if (excludes is null || excludes.Count == 0)
        {
            if (count == 0) return default;
            index = Shared.Next(count);
            return items[index];
        }
        if (excludes.Count > count) return default;
        int candidates = 0;
        for (int i = 0; i < count; i++)
            if (!excludes.Contains(i)) candidates++;
        if (candidates == 0) return default;
        int pick = Shared.Next(candidates);
        for (int i = 0; i < count; i++)
        {
            if (excludes.Contains(i)) continue;
            if (pick-- == 0)
            {
                index = i;
                break;
            }
        }
        return items[index];
    }
}
