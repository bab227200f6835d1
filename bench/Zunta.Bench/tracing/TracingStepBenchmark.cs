using BenchmarkDotNet.Attributes;
using Zunta.Engine;

namespace Zunta.Bench.Tracing;

/// <summary>
/// One frame of the tracing game while a finger draws along the longest stroke of the data, back
/// and forth: the pen's ray cast, the ink, the drawing sound, the path check against every ball,
/// the menu's fixed step. Each pass starts the ink afresh, as each attempt does.
/// </summary>
[MemoryDiagnoser]
public class TracingStepBenchmark
{
    private LongestStroke stroke = null!;
    private InputSnapshot[] frames = [];
    private int next;

    [GlobalSetup]
    public void Setup()
    {
        stroke = LongestStroke.Open();
        Console.WriteLine("// longest stroke: " + stroke.Name);
        var there = stroke.Path.Select(point => new InputSnapshot { PointerHeld = true, PointerPosition = stroke.ScreenPoint(point) });
        frames = [.. there, .. there.Reverse()];
        stroke.Engine.Step(frames[0] with { PointerWentDown = true }, 0.02);
    }

    [Benchmark]
    public void DrawingStep()
    {
        if (next == frames.Length)
        {
            next = 0;
            stroke.Manager.activeLineRenderer!.PositionCount = 0;
            stroke.Manager.vertexIndex = 0;
        }
        stroke.Engine.Step(frames[next++], 0.02);
    }
}
