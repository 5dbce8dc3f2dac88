namespace Tallyfern.Bench.Whole;

/// <summary>One line of the table: the game's and the floor's values over the paired runs, with the goal it is held to.</summary>
public sealed class Figure(string name, string unit, string goal)
{
    public string Name { get; } = name;

    public string Unit { get; } = unit;

    public string Goal { get; } = goal;

    public List<double> Game { get; } = new();

    public List<double> Floor { get; } = new();

    public static double Median(List<double> values)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToArray();
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    public double Ratio => Median(Floor) is var f and not 0 ? Median(Game) / f : double.NaN;
}
