/*
 * Builds the scene that the tile benchmarks share. The constructor registers a scene whose
 * callback creates the visualator and both layouts, then starts the engine and steps it once, so
 * callers receive objects that are already live. Callers set the morph targets themselves.
 */
using Zunta.Engine;
using Zunta.Game.Tiles;

namespace Zunta.Bench.Tiles;

/// <summary>A running scene with one visualator and two layouts of the same number of diamond tiles.</summary>
internal sealed class TileStageSetup
{
    public TileStageSetup(int tiles)
    {
        MenuTileVisualator? visualator = null;
        var engine = new GameEngine(new SceneTable().Add(0, "bench", scene =>
        {
            visualator = scene.CreateObject("TileVisualator").AddComponent<MenuTileVisualator>();
            visualator.material = new Material("Tiles");
            // The shift changes only the colours: 0 gives no red and full blue, 0.5 gives half of
            // each.
            First = Layout(scene, "first", tiles, 0f);
            Second = Layout(scene, "second", tiles, 0.5f);
        }));
        engine.Start(0);
        engine.Step(InputSnapshot.None, 1.0 / 60);
        Engine = engine;
        // The local is filled by the scene callback, so it can be read only after the scene has
        // been built.
        Visualator = visualator!;
    }

    public GameEngine Engine { get; }

    public MenuTileVisualator Visualator { get; }

    public MenuTileViewDatas First { get; private set; } = null!;

    public MenuTileViewDatas Second { get; private set; } = null!;

    /// <summary>A square lattice of <paramref name="count"/> diamonds, coloured along its width.</summary>
    private static MenuTileViewDatas Layout(Scene scene, string name, int count, float shift)
    {
        // The side is rounded up so the lattice holds at least count records: 1,000 tiles give
        // side 32 and 1,024 records, of which the first 1,000 are kept.
        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        var records = TilePicture.Sample(side, side, 0.2f, 0.2f, centre => new Color(shift, centre.X / 10, 1 - shift, 1));
        var layout = scene.CreateObject(name).AddComponent<MenuTileViewDatas>();
        layout.tiles = records[..count];
        layout.TwistAllTiles();
        layout.SortUpToDown();
        layout.Normalize();
        return layout;
    }
}
