namespace Tallyfern.Game.Tests.Data.Skill;

/// <summary>
/// Draws at a fixed point of every range: the lowest value, the highest, or a share of the way; records the
/// ranges asked for so a test sees which rule ran.
/// </summary>
public sealed class ScriptedRandom(double share) : Random
{
    public List<(int Min, int Max)> Ranges { get; } = new();

    public override int Next(int minValue, int maxValue)
    {
        Ranges.Add((minValue, maxValue));
        return Math.Min(maxValue - 1, minValue + (int)(share * (maxValue - minValue)));
    }

    public override double NextDouble() => share;
}
