using System.Globalization;

namespace Zunta.Engine;

/// <summary>
/// Durations of one kind of frame work, in milliseconds, summed up at exit:
/// "frames N, engine step ms mean X p95 Y max Z". The summary takes the same room however many
/// frames run: a count, a sum, the maximum, and for the percentile a histogram whose bins are 1 %
/// wide from 0.1 µs to 100 s, each remembering the largest duration it holds.
/// </summary>
public sealed class FrameStatistics(string what = "engine step")
{
    private const double smallest = 1e-4;
    private static readonly double binWidth = Math.Log(1.01);
    private static readonly int binCount = (int)(Math.Log(1e5 / smallest) / binWidth) + 2;

    private readonly long[] binCounts = new long[binCount];
    private readonly double[] binMaxima = new double[binCount];
    private double sum;

    public long Count { get; private set; }

    public double Mean => Count == 0 ? 0 : sum / Count;

    /// <summary>
    /// The nearest-rank 95th percentile: the largest duration of the bin that holds the smallest
    /// duration at least 95 % of the durations do not exceed. It is that duration itself when its
    /// bin holds no other, and never more than 1 % above it otherwise.
    /// </summary>
    public double Percentile95
    {
        get
        {
            if (Count == 0)
                return 0;
            var rank = (long)Math.Ceiling(0.95 * Count);
            var seen = 0L;
            for (var bin = 0; ; bin++)
            {
                seen += binCounts[bin];
                if (seen >= rank)
                    return binMaxima[bin];
            }
        }
    }

    public double Max { get; private set; }

    public void Add(double milliseconds)
    {
        var bin = Bin(milliseconds);
        binCounts[bin]++;
        binMaxima[bin] = Math.Max(binMaxima[bin], milliseconds);
        sum += milliseconds;
        Max = Math.Max(Max, milliseconds);
        Count++;
    }

    public string Summary() =>
        string.Create(CultureInfo.InvariantCulture, $"frames {Count}, {what} ms mean {Mean:0.000} p95 {Percentile95:0.000} max {Max:0.000}");

    private static int Bin(double milliseconds) =>
        milliseconds <= smallest ? 0 : Math.Min((int)(Math.Log(milliseconds / smallest) / binWidth) + 1, binCount - 1);
}
