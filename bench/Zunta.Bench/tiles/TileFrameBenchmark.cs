using BenchmarkDotNet.Attributes;
using Zunta.Game.Tiles;

namespace Zunta.Bench.Tiles;

/// <summary>One visualator frame: every tile drawn half way through a morph into the reused mesh buffers.</summary>
[MemoryDiagnoser]
public class TileFrameBenchmark
{
    private MenuTileVisualator visualator = null!;

    [Params(100, 1_000, 10_000)]
    public int Tiles { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var stage = new TileStageSetup(Tiles);
        visualator = stage.Visualator;
        visualator.SetNewTargetForTiles(stage.First, true, 0f, MenuTileVisualator.PairMode.linear, null);
        visualator.SetNewTargetForTiles(stage.Second, false, 1f, MenuTileVisualator.PairMode.linear, null);
        stage.Engine.Step(Zunta.Engine.InputSnapshot.None, 0.5);
    }

    [Benchmark]
    public void UpdateTiles() => visualator.UpdateTiles();
}
