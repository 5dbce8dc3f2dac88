using Tallyfern.Engine;
using Tallyfern.Game.Home.Rewards;

namespace Tallyfern.Game.Tests.Home;

/// <summary>
/// Reward draws a test lays down in advance, each checked against the range the rule asks for; a draw the test did
/// not expect fails it. <see cref="Asked"/> keeps the ranges in the order they were asked.
/// </summary>
internal sealed class ScriptedRewardRandom : IRewardRandom
{
    private readonly Queue<int> _draws;

    public ScriptedRewardRandom(params int[] draws) => _draws = new Queue<int>(draws);

    public List<(int Min, int Max)> Asked { get; } = new();

    public int Left => _draws.Count;

    public int Range(int min, int max)
    {
        Asked.Add((min, max));
        Assert.True(_draws.Count > 0, $"An unexpected reward draw from {min} to {max}.");
        int value = _draws.Dequeue();
        Assert.InRange(value, min, max);
        return value;
    }

    /// <summary>Puts this source in the current runtime's place.</summary>
    public ScriptedRewardRandom Install()
    {
        Runtime.Current.SetService<IRewardRandom>(this);
        return this;
    }
}
