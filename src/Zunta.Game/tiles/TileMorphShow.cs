using Zunta.Engine;

namespace Zunta.Game.Tiles;

/// <summary>
/// Shows its first layout at once, then morphs the visualator through the others, resting on each;
/// after the last it sends every tile to die while the picture burns away, and opens
/// <see cref="nextScene"/>. A press opens it at once.
/// </summary>
public class TileMorphShow : Component
{
    public MenuTileVisualator? visualator;

    public MenuTileViewDatas[] layouts = [];

    public float morphSeconds = 2.5f;

    public float holdSeconds = 1.5f;

    public float burnSeconds = 1f;

    public int nextScene = 1;

    private int shown;

    protected override void Start()
    {
        if (visualator is null || layouts.Length == 0)
        {
            Log.Error("The tile show has no visualator or no layouts to show.");
            return;
        }
        visualator.SetNewTargetForTiles(layouts[0], true, 0f, MenuTileVisualator.PairMode.linear, null);
        Invoke(nameof(MorphToNext), holdSeconds);
    }

    protected override void Update()
    {
        if (Input.PointerDown)
        {
            OpenNextScene();
        }
    }

    private void MorphToNext()
    {
        shown++;
        if (shown < layouts.Length)
        {
            visualator!.SetNewTargetForTiles(layouts[shown], false, morphSeconds, MenuTileVisualator.PairMode.linear, null);
            Invoke(nameof(MorphToNext), morphSeconds + holdSeconds);
            return;
        }
        visualator!.SetNewTargetForTiles(null, false, burnSeconds, MenuTileVisualator.PairMode.linear, null);
        visualator.Fade(burnSeconds, 1f);
        Invoke(nameof(OpenNextScene), burnSeconds);
    }

    private void OpenNextScene() => LoadScene(nextScene);
}
