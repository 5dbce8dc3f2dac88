using Tallyfern.Engine;

namespace Tallyfern.Game.Home.Rewards;

/// <summary>The running game's reward draws, on a generator of its own (seeded when a test asks).</summary>
public sealed class RewardRandom : IRewardRandom
{
    private readonly Random _random;

    public RewardRandom(int? seed = null) => _random = seed is { } s ? new Random(s) : new Random();

    /// <summary>The current runtime's source; one is made and registered on first use where none was.</summary>
    public static IRewardRandom Current
    {
        get
        {
            var runtime = Runtime.Current;
            if (runtime.GetService<IRewardRandom>() is { } source) return source;
            var made = new RewardRandom();
            runtime.SetService<IRewardRandom>(made);
            return made;
        }
    }

    public int Range(int min, int max)
    {
        if (max < min) (min, max) = (max, min);
        // Next's upper end is exclusive; long keeps max = int.MaxValue drawable.
        return (int)_random.NextInt64(min, (long)max + 1);
    }
}
