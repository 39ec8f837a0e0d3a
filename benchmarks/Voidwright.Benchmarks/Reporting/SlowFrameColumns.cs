using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;

namespace Voidwright.Benchmarks;

/// <summary>Adds the slow frames' share to a summary of single frames: the 99th percentile and the longest frame.</summary>
internal sealed class SlowFrameColumns : ManualConfig
{
    public SlowFrameColumns() => AddColumn(new PercentileColumn(99), StatisticColumn.Max);
}
