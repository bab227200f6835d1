using BenchmarkDotNet.Attributes;
using Zunta.Engine;

namespace Zunta.Bench.Tracing;

/// <summary>
/// The layout of the longest stroke of the data: the curve read from the model's text, the markers,
/// every hit ball walked out along it and the arrow; then the frame in which the previous layout's
/// objects leave.
/// </summary>
[MemoryDiagnoser]
public class StrokeLayoutBenchmark
{
    private LongestStroke stroke = null!;

    [GlobalSetup]
    public void Setup() => stroke = LongestStroke.Open();

    [Benchmark]
    public void LayOut()
    {
        stroke.Manager.LoadCurve();
        stroke.Engine.Step(InputSnapshot.None, 0.02);
    }
}
