/*
 * Times a single ray against a fixed grid of mixed colliders, built once in Setup and left
 * unchanged by the benchmark.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zunta.Engine;

namespace Zunta.Bench.Engine;

/// <summary>One ray cast against 1,000 colliders: boxes, spheres and two-triangle meshes, a third each.</summary>
[MemoryDiagnoser]
public class RaycastBenchmark
{
    private Scene scene = null!;
    private Ray ray;

    [GlobalSetup]
    public void Setup()
    {
        var quad = new Mesh("Quad", [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)], [0, 1, 2, 0, 2, 3]);
        scene = new GameEngine(new SceneTable()).Scene;
        for (var i = 0; i < 1000; i++)
        {
            var o = scene.CreateObject($"collider {i}");
            o.Transform.Position = new Vector3(i % 40 * 1.5f, i / 40 * 1.5f, i % 7);
            // Even objects go to layer 8 and odd ones to 9; the benchmark's mask has both bits, so
            // the mask excludes none of them.
            o.Layer = i % 2 == 0 ? 8 : 9;
            switch (i % 3)
            {
                case 0:
                    o.AddComponent<BoxCollider>();
                    break;
                case 1:
                    o.AddComponent<SphereCollider>();
                    break;
                default:
                    o.AddComponent<MeshCollider>().Mesh = quad;
                    break;
            }
        }
        // The ray runs along column 20, row 12 (30 / 1.5 and 18 / 1.5), which is object 500: a
        // mesh quad on layer 8 at z 3.
        ray = new Ray(new Vector3(30, 18, -10), Vector3.UnitZ);
    }

    [Benchmark]
    public RaycastHit? Raycast() => scene.Raycast(ray, layerMask: 1 << 8 | 1 << 9);
}
