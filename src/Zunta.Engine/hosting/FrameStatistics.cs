using System.Globalization;

namespace Zunta.Engine;

/// <summary>
/// Durations of one kind of frame work, in milliseconds, summed up at exit:
/// "frames N, engine step ms mean X p95 Y max Z".
/// </summary>
public sealed class FrameStatistics(string what = "engine step")
{
    private readonly List<double> samples = [];

    public int Count => samples.Count;

    public double Mean => samples.Count == 0 ? 0 : samples.Average();

    /// <summary>The nearest-rank 95th percentile: the smallest sample that at least 95 % of the samples do not exceed.</summary>
    public double Percentile95
    {
        get
        {
            if (samples.Count == 0)
                return 0;
            var rank = (int)Math.Ceiling(0.95 * samples.Count);
            return samples.Order().ElementAt(rank - 1);
        }
    }

    public double Max => samples.Count == 0 ? 0 : samples.Max();

    public void Add(double milliseconds) => samples.Add(milliseconds);

    public string Summary() =>
        string.Create(CultureInfo.InvariantCulture, $"frames {Count}, {what} ms mean {Mean:0.000} p95 {Percentile95:0.000} max {Max:0.000}");
}
