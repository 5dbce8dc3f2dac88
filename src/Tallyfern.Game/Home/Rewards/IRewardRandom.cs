namespace Tallyfern.Game.Home.Rewards;

/// <summary>
/// The draws of the reward rules (chest contents, the next chest counts, the chapter chest): one source per running
/// game, registered with its services, so a test can put a seeded or scripted one in its place and know every draw.
/// </summary>
public interface IRewardRandom
{
    /// <summary>A uniform whole number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    int Range(int min, int max);
}
