using BenchmarkDotNet.Attributes;
using Zunta.Engine;
using Zunta.Game.Assets;

namespace Zunta.Bench.Assets;

/// <summary>All 68 glyph meshes are built from the 2016 strokes when the game starts.</summary>
[MemoryDiagnoser]
public class GlyphMeshesBenchmark
{
    [Benchmark]
    public InMemoryMeshResources RegisterAll()
    {
        var resources = new InMemoryMeshResources();
        GlyphMeshes.Register(resources);
        return resources;
    }
}
