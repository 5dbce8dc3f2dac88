namespace Tallyfern.Bench;

/// <summary>The design's performance budget a benchmark is held to, shown beside its figures.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BudgetAttribute(string budget) : Attribute
{
    public string Budget { get; } = budget;
}
