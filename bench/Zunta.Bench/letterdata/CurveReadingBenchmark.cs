/*
 * Times finding and reading one named curve in a long text that Setup fills with random curves
 * through the same CurveTools.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zunta.Game.LetterData;

namespace Zunta.Bench.LetterData;

/// <summary>The tracing game reads one curve per stroke from a built-in text of about 25,000 characters.</summary>
[MemoryDiagnoser]
public class CurveReadingBenchmark
{
    private readonly CurveTools tools = new();
    private string text = "";
    private string lastName = "";

    [GlobalSetup]
    public void Setup()
    {
        // The fixed seed gives the same curves in each run, which keeps results comparable.
        var random = new Random(2016);
        for (var section = 0; text.Length < 25_000; section++)
        {
            lastName = "c" + section;
            // The count is odd, from 3 to 17, as quadratic segments sharing end points need: 3
            // points make one segment, 17 make eight.
            var points = Enumerable.Range(0, 3 + 2 * random.Next(8))
                .Select(_ => new Vector3(random.NextSingle() * 9 - 4.5f, random.NextSingle() * 12 - 7, 0));
            text = tools.StoreCurve(text, new ZuntaCurve { name = lastName, curvePoints = [.. points] });
        }
    }

    [Benchmark]
    public ZuntaCurve GetLastCurve() => tools.GetCurve(text, lastName);
}
