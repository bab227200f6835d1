using Zunta.Engine;

namespace Zunta.Game.Tiles;

/// <summary>
/// Shows its first layout at once, then morphs the visualator through the others, resting on each;
/// the morph to the last one also burns the picture away, and when it ends <see cref="nextScene"/>
/// opens. A press opens it at once.
/// </summary>
public class TileMorphShow : Component
{
    public MenuTileVisualator? visualator;

    public MenuTileViewDatas[] layouts = [];

    public float morphSeconds = 2f;

    public float holdSeconds = 1.2f;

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
        if (shown >= layouts.Length)
        {
            OpenNextScene();
            return;
        }
        visualator!.SetNewTargetForTiles(layouts[shown], false, morphSeconds, MenuTileVisualator.PairMode.linear, null);
        if (shown < layouts.Length - 1)
        {
            Invoke(nameof(MorphToNext), morphSeconds + holdSeconds);
            return;
        }
        visualator.Fade(morphSeconds, 1f);
        Invoke(nameof(OpenNextScene), morphSeconds);
    }

    private void OpenNextScene() => LoadScene(nextScene);
}
