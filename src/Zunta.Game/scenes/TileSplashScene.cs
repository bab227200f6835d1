using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Tiles;

namespace Zunta.Game.Scenes;

/// <summary>
/// The tile-splash harness: the game's name in coloured diamond tiles above the letters Z U N T A;
/// tiles and letters flip open one after another, the picture fades in, and when the splash ends
/// the scene that follows it (build index 5) opens.
/// </summary>
public static class TileSplashScene
{
    public const string Name = "tiles";

    /// <summary>No screen of the game opens the harness; its index only keeps it clear of the game's own scenes.</summary>
    public const int BuildIndex = 50;

    private const string Word = "ZUNTA";

    /// <summary>At most this many 0.08 s steps of delay: the last tiles flip open 2 s after the first.</summary>
    private const int LongestTileDelay = 25;

    private static readonly Color Background = new(0.98f, 0.96f, 0.90f, 1);

    private const float ViewHalfHeight = 5.5f;

    private const float ViewHalfWidth = 8.8f;
    private static readonly Color LetterColor = new(0.20f, 0.24f, 0.35f, 1);

    public static void Register(SceneTable scenes) => scenes.Add(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        AddCamera(scene);
        var visualator = AddVisualator(scene, new Vector3(0, 1, 0), burn: 1f);
        var title = AddLayout(scene, "ZUNTA", SplashPictures.TitleRecords());

        var splashObject = scene.CreateObject("TileSplash");
        var splash = splashObject.AddComponent<SplashScreen2>();
        splash.visualator = visualator;
        splash.visuals = title;
        splash.letters = [.. Word.Select((letter, i) => AddLetter(scene, letter, new Vector3((i - 2) * 1.6f, -3.2f, 0)))];
        splash.timingsOfTiles = Timings(title);
        splash.rotationCurve = FlipCurve();

        var burnIn = splashObject.AddComponent<BurnCue>();
        burnIn.visualator = visualator;
        burnIn.duration = 1.2f;
        burnIn.targetAmount = 0f;

        scene.CreateObject("SplashTester").AddComponent<SplashTester>().splash = splash;
    }

    /// <summary>The camera of both tile scenes: at 16:10 it shows 17.6 x 11 units, and narrower windows see more above and below, never less of the pictures.</summary>
    internal static void AddCamera(Scene scene)
    {
        var camera = scene.CreateMainCamera(new Vector3(0, 0, -10));
        camera.OrthographicSize = ViewHalfHeight;
        camera.ClearColor = Background;
        var fit = camera.Object.AddComponent<FitLayoutInView>();
        fit.LayoutHalfWidth = ViewHalfWidth;
        fit.LayoutHalfHeight = ViewHalfHeight;
    }

    /// <summary>A visualator whose tiles ease in and out together, its material burnt by <paramref name="burn"/>.</summary>
    internal static MenuTileVisualator AddVisualator(Scene scene, Vector3 position, float burn)
    {
        var holder = scene.CreateObject("TileVisualator");
        holder.Transform.Position = position;
        var visualator = holder.AddComponent<MenuTileVisualator>();
        visualator.material = new Material("Tiles");
        visualator.material.SetFloat(Material.BurnAmount, burn);
        visualator.animationCurve = FloatCurve.EaseInOut(0, 0, 1, 1);
        visualator.offsetOfAnimations = FloatCurve.Constant(1);
        visualator.fadeCurve = FloatCurve.EaseInOut(0, 0, 1, 1);
        return visualator;
    }

    /// <summary>A layout of boundary-ordered records, relabelled into tile order, sorted lowest first and centred.</summary>
    internal static MenuTileViewDatas AddLayout(Scene scene, string name, List<MenuTileViewData> records)
    {
        var layout = scene.CreateObject(name).AddComponent<MenuTileViewDatas>();
        layout.tiles = records;
        layout.TwistAllTiles();
        layout.SortUpToDown();
        layout.Normalize();
        return layout;
    }

    private static Transform AddLetter(Scene scene, char letter, Vector3 position)
    {
        var letterObject = scene.CreateObject("Letter " + letter);
        letterObject.Transform.Position = position;
        var label = letterObject.AddComponent<TextLabel>();
        label.Text = letter.ToString();
        label.Size = 9f;
        label.Color = LetterColor;
        return letterObject.Transform;
    }

    /// <summary>A wave from the upper left to the lower right: each tile's delay follows its place in the picture.</summary>
    private static int[] Timings(MenuTileViewDatas layout)
    {
        var places = layout.tiles.Select(record => record.Center.X - 0.5f * record.Center.Y).ToArray();
        var (first, last) = (places.Min(), places.Max());
        return [.. places.Select(place => (int)MathF.Round((place - first) / (last - first) * LongestTileDelay))];
    }

    /// <summary>
    /// Over the splash's normalised time: edge-on until a tile's turn, open in a short swing, one
    /// full turn over the middle, and open at the end.
    /// </summary>
    private static FloatCurve FlipCurve() => new(
        new Keyframe(0f, 0f),
        new Keyframe(0.09f, 1f),
        new Keyframe(0.45f, 1f),
        new Keyframe(0.52f, -1f),
        new Keyframe(0.59f, 1f));
}
