/*
 * Gives BenchmarkDotNet's summary table a column for one percentile of the iteration times, which
 * it asks for one benchmark case at a time through GetValue.
 */
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Voidwright.Benchmarks;

/// <summary>A summary column with the time below which that share of the iterations stayed.</summary>
internal sealed class PercentileColumn(int percent) : IColumn
{
    /// <summary>
    /// Carries the percentage, so columns for two percentiles have different ids.
    /// </summary>
    public string Id => $"{nameof(PercentileColumn)}.{percent}";

    public string ColumnName => $"P{percent}";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Statistics;

    public int PriorityInCategory => 10;

    public bool IsNumeric => true;

    /// <summary>
    /// GetValue writes the unit into the text itself.
    /// </summary>
    public UnitType UnitType => UnitType.Dimensionless;

    /// <remarks>The statistics are of one operation each, in nanoseconds.</remarks>
    public string Legend => $"{percent}th percentile of the iterations' times";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
        GetValue(summary, benchmarkCase, summary.Style);

    /// <summary>
    /// Nanoseconds become milliseconds whatever the style asks for: 1,234,567 gives "1.235 ms". A
    /// case without statistics gives a dash.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
        summary[benchmarkCase]?.ResultStatistics is { } statistics
            ? string.Create(
                CultureInfo.InvariantCulture,
                $"{statistics.Percentiles.Percentile(percent) / 1e6:0.000} ms"
            )
            : "-";

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;
}
