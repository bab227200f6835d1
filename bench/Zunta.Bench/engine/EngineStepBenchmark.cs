/*
 * Times one engine step over a grid of colliders that Setup builds and starts once, so each
 * measured call continues from the state the previous one left.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zunta.Engine;

namespace Zunta.Bench.Engine;

/// <summary>One engine frame of a scene of 1,000 objects, 200 of which have per-frame callbacks.</summary>
[MemoryDiagnoser]
public class EngineStepBenchmark
{
    private GameEngine engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = new GameEngine(new SceneTable().Add(0, "bench", Build));
        engine.Start(0);
        // The first step is taken here, so its one-off work stays out of the measurement.
        engine.Step(InputSnapshot.None, 1.0 / 60);
    }

    [Benchmark]
    public void Step() => engine.Step(InputSnapshot.None, 1.0 / 60);

    private static void Build(Scene scene)
    {
        for (var i = 0; i < 1000; i++)
        {
            var o = scene.CreateObject($"object {i}");
            // Integer division makes rows of 40: object 85 stands at (5, 2, 0).
            o.Transform.Position = new Vector3(i % 40, i / 40, 0);
            o.AddComponent<BoxCollider>();
            if (i % 5 == 0)
            {
                o.AddComponent<Drift>();
            }
        }
    }

    private sealed class Drift : Component
    {
        protected override void Update() => Transform.LocalPosition += new Vector3(0, Time.DeltaTime, 0);
    }
}
