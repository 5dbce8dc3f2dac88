namespace Tallyfern.Game.Home.Rewards;

/// <summary>The running game's reward draws, on a generator of its own (seeded when a test asks).</summary>
public sealed class RewardRandom : IRewardRandom
{
    private readonly Random _random;

    public RewardRandom(int? seed = null) => _random = seed is { } s ? new Random(s) : new Random();

    /// <summary>The running game's source (registered by <see cref="GameServices.Install"/>).</summary>
    public static IRewardRandom Current => GameServices.Get<IRewardRandom>();

    public int Range(int min, int max)
    {
        if (max < min) (min, max) = (max, min);
        // Next's upper end is exclusive; long keeps max = int.MaxValue drawable.
        return (int)_random.NextInt64(min, (long)max + 1);
    }
}
