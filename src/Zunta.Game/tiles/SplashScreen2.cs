using System.Numerics;
using Zunta.Engine;

namespace Zunta.Game.Tiles;

/// <summary>
/// The animated splash: shows a tile layout through the visualator beside a row of letter objects,
/// and flips tiles and letters one after another like cards by squashing them horizontally along
/// <see cref="rotationCurve"/>, each after its own delay. After <see cref="duration"/> seconds of
/// game time it calls its completion callback, once.
/// </summary>
public class SplashScreen2 : Component
{
    private const float LetterScale = 0.1428497f;
    private const float LetterDelay = 0.1f;
    private const float TileDelayStep = 0.08f;

    public MenuTileVisualator? visualator;

    public MenuTileViewDatas? visuals;

    public Transform[] letters = [];

    /// <summary>The flip delay of each of the visualator's tiles, in steps of 0.08 s.</summary>
    public int[] timingsOfTiles = [];

    public float duration = 7f;

    private float startTime;

    /// <summary>The horizontal scale of a tile or letter as a function of its delayed time, 0 to 1 over the splash.</summary>
    public FloatCurve rotationCurve = FloatCurve.Constant(1);

    public Action? SplashEndCallBack;

    public bool running;

    public void Open(Action endCB)
    {
        Object.SetActive(true);
        Visualator.SetNewTargetForTiles(visuals, false, 0f, MenuTileVisualator.PairMode.linear, null);
        startTime = Time.GameTime;
        SplashEndCallBack = endCB;
        running = true;
        Step();
    }

    protected override void Update() => Step();

    private void Step()
    {
        if (!running)
        {
            return;
        }
        var now = Time.GameTime;
        for (var i = 0; i < letters.Length; i++)
        {
            var s = rotationCurve.Evaluate((now - startTime - LetterDelay * i) / duration);
            letters[i].LocalScale = new Vector3(s * LetterScale, LetterScale, LetterScale);
        }
        var tiles = Visualator.tiles;
        for (var k = 0; k < tiles.Count; k++)
        {
            tiles[k].scaleX = rotationCurve.Evaluate((now - startTime - TileDelayStep * timingsOfTiles[k]) / duration);
        }
        if (running && now > startTime + duration)
        {
            running = false;
            SplashEndCallBack?.Invoke();
        }
    }

    private MenuTileVisualator Visualator => visualator ?? throw new InvalidOperationException("The splash has no visualator.");
}
