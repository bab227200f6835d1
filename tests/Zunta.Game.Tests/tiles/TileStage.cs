using Zunta.Engine;
using Zunta.Game.Tiles;

namespace Zunta.Game.Tests.Tiles;

/// <summary>
/// A running engine whose scene holds one visualator (linear easing, every tile on the same
/// clock). Frames last 1/60 s unless a test says otherwise.
/// </summary>
internal sealed class TileStage : GameStage
{
    public const double FrameSeconds = 1.0 / 60;

    private TileStage(Action<MenuTileVisualator>? setUp)
    {
        Start(0, new SceneTable().Add(0, "tiles test", scene =>
        {
            var visualator = scene.CreateObject("Visualator").AddComponent<MenuTileVisualator>();
            visualator.material = new Material("Tiles");
            setUp?.Invoke(visualator);
        }));
        Visualator = Engine.Scene.Find("Visualator")!.GetComponent<MenuTileVisualator>()!;
    }

    public MenuTileVisualator Visualator { get; }

    public Mesh Mesh => Visualator.Object.GetComponent<MeshHolder>()!.Mesh!;

    public MeshRenderer Renderer => Visualator.Object.GetComponent<MeshRenderer>()!;

    public static TileStage Create(Action<MenuTileVisualator>? setUp = null, double firstFrame = FrameSeconds)
    {
        var stage = new TileStage(setUp);
        stage.Frames(1, firstFrame);
        return stage;
    }

    /// <summary>A layout on its own object, holding <paramref name="records"/>.</summary>
    public MenuTileViewDatas Layout(params MenuTileViewData[] records)
    {
        var layout = Engine.Scene.CreateObject("Layout").AddComponent<MenuTileViewDatas>();
        layout.tiles = [.. records];
        return layout;
    }

    /// <summary>Layout records centred at (i, i, 0) for i = 0 .. count - 1, record i in row i and column 10 + i.</summary>
    public MenuTileViewDatas Rising(int count) =>
        Layout([.. Enumerable.Range(0, count).Select(i => TileFixtures.Record(i, i, row: i, column: 10 + i))]);

    /// <summary>Gives the visualator <paramref name="count"/> tiles resting at the records of <see cref="Rising"/>.</summary>
    public MenuTileViewDatas WithTiles(int count)
    {
        var layout = Rising(count);
        Visualator.SetNewTargetForTiles(layout, true, 0f, MenuTileVisualator.PairMode.linear, null);
        return layout;
    }
}
