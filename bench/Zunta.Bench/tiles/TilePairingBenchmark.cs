using BenchmarkDotNet.Attributes;
using Zunta.Game.Tiles;

namespace Zunta.Bench.Tiles;

/// <summary>
/// One pairing, as a new morph starts: sort the tiles, match them to a layout of as many records
/// and draw the first frame. The two layouts take turns, so every run pairs the same counts.
/// </summary>
[MemoryDiagnoser]
public class TilePairingBenchmark
{
    private MenuTileVisualator visualator = null!;
    private MenuTileViewDatas[] layouts = [];
    private int next;

    [Params(100, 1_000, 10_000)]
    public int Tiles { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var stage = new TileStageSetup(Tiles);
        visualator = stage.Visualator;
        layouts = [stage.First, stage.Second];
        visualator.SetNewTargetForTiles(stage.First, true, 0f, MenuTileVisualator.PairMode.linear, null);
    }

    [Benchmark]
    public void Pair()
    {
        next = 1 - next;
        visualator.SetNewTargetForTiles(layouts[next], false, 0.6f, MenuTileVisualator.PairMode.linear, null);
    }
}
