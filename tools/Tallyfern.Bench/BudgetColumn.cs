/*
 * Looks up, by reflection, the budget text attached to each benchmark's workload method and hands
 * it to BenchmarkDotNet as a custom column. The text is shown as written and is not compared with
 * the measured figure.
 */
using System.Reflection;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Tallyfern.Bench;

/// <summary>A "Budget" column in the table: each benchmark's <see cref="BudgetAttribute"/>, or nothing.</summary>
public sealed class BudgetColumn : IColumn
{
    public string Id => nameof(BudgetColumn);

    public string ColumnName => "Budget";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => 0;

    public bool IsNumeric => false;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => "The design's budget for the figure (time per operation; bytes allocated per frame)";

    /// <summary>
    /// A method without the attribute gives an empty cell, because the null from the look-up falls
    /// through to the empty string.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
        benchmarkCase.Descriptor.WorkloadMethod.GetCustomAttribute<BudgetAttribute>()?.Budget ?? "";

    /// <summary>
    /// The budget is free text with its own units, so the style has nothing to format.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;
}
