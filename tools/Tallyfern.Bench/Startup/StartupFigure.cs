namespace Tallyfern.Bench.Startup;

/// <summary>One start-up figure over several runs, in milliseconds, with its budget if it has one.</summary>
public sealed record StartupFigure(string Name, IReadOnlyList<double> Runs, double? BudgetMs)
{
    public double Min => Runs.Min();

    public double Max => Runs.Max();

    public double Median
    {
        get
        {
            var sorted = Runs.Order().ToArray();
            int mid = sorted.Length / 2;
            return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
        }
    }
}
