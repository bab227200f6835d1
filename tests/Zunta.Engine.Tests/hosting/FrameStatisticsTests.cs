/*
 * Checks the running figures kept over frame durations: count, mean, 95th percentile, maximum and
 * the one-line summary. Small samples are compared with figures worked out by hand, while larger
 * runs check the percentile's tolerance and that adding samples allocates nothing.
 */
namespace Zunta.Engine.Tests;

public sealed class FrameStatisticsTests
{
    /// <summary>
    /// Columns are samples, mean, percentile and maximum; no samples give zeros. For four samples
    /// the rank is ceil(0.95 * 4) = 4, so the single 100 is the percentile as well as the maximum.
    /// </summary>
    public static TheoryData<double[], double, double, double> Cases => new()
    {
        { [], 0, 0, 0 },
        { [4], 4, 4, 4 },
        { [3, 1, 2], 2, 3, 3 },
        // Rank ceil(0.95 * 20) = 19: the second largest of 1..20.
        { Enumerable.Range(1, 20).Select(i => (double)i).Reverse().ToArray(), 10.5, 19, 20 },
        // Rank ceil(0.95 * 21) = 20.
        { Enumerable.Range(1, 21).Select(i => (double)i).ToArray(), 11, 20, 21 },
        { [0.5, 0.5, 0.5, 100], 25.375, 100, 100 },
        { [0, 0, 250_000], 250_000 / 3.0, 250_000, 250_000 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void MeanNearestRankPercentileAndMax(double[] samples, double mean, double p95, double max)
    {
        var statistics = new FrameStatistics();
        foreach (var sample in samples)
            statistics.Add(sample);

        Assert.Equal(samples.Length, statistics.Count);
        Assert.Equal(mean, statistics.Mean, 9);
        Assert.Equal(p95, statistics.Percentile95);
        Assert.Equal(max, statistics.Max);
    }

    [Theory]
    [InlineData(0.0137)]
    [InlineData(4.2)]
    [InlineData(16.7)]
    [InlineData(333)]
    public void ThePercentileOfManyCloseDurationsIsWithinOnePercentAboveTheTrueOne(double around)
    {
        var statistics = new FrameStatistics();
        // The durations rise in tiny steps to just under 1.1 times the base and are added in
        // falling order, so the result cannot lean on sorted input.
        var durations = Enumerable.Range(0, 1000).Select(i => around * (1 + i / 10_000.0)).ToArray();
        foreach (var duration in durations.Reverse())
            statistics.Add(duration);

        // Rank ceil(0.95 * 1000) = 950 is index 949. The reported percentile may lie up to one
        // percent above it but not below.
        var truth = durations[949];
        Assert.InRange(statistics.Percentile95, truth, truth * 1.01);
        Assert.Equal(durations.Average(), statistics.Mean, 9);
        Assert.Equal(durations[^1], statistics.Max);
    }

    [Fact]
    public void MillionsOfFramesTakeNoMoreRoomThanTheFirst()
    {
        var statistics = new FrameStatistics();
        statistics.Add(1);
        // Measured after the first sample, so storage set up by then does not count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The values 0 to 19.5 come 75,000 times each. Those up to 18.5, with the first sample,
        // number 2,850,001, which is just the rank ceil(0.95 * 3,000,001).
        for (var i = 0; i < 3_000_000; i++)
            statistics.Add(i % 40 * 0.5);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(3_000_001, statistics.Count);
        Assert.Equal(18.5, statistics.Percentile95);
    }

    [Fact]
    public void TheSummaryIsOneLineWithADecimalPointUnderAnyCulture()
    {
        // Finnish writes a decimal comma, so a summary formatted with the current culture would
        // fail here.
        using var finnish = new CultureScope("fi-FI");
        var draw = new FrameStatistics("draw");
        draw.Add(1.25);
        draw.Add(2.5);

        Assert.Equal("frames 0, engine step ms mean 0.000 p95 0.000 max 0.000", new FrameStatistics().Summary());
        Assert.Equal("frames 2, draw ms mean 1.875 p95 2.500 max 2.500", draw.Summary());
    }
}
