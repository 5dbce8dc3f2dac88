/*
 * Draws numbers from the shared generator behind IBoggleRandom, which callers fetch through
 * Current.
 */
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Modes.Boggle.Opponent;

/// <summary>The game's own draws, from the shared generator.</summary>
public sealed class BoggleRandom : IBoggleRandom
{
    public static IBoggleRandom Current => GameServices.Get<IBoggleRandom>();

    /// <summary>
    /// An empty or reversed range gives min; Next would throw on a reversed one.
    /// </summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : RandomUtil.Shared.Next(min, maxExclusive);

    public float Range(float min, float max) => min + (float)RandomUtil.Shared.NextDouble() * (max - min);
}
