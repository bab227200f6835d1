using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Flow;
using Zunta.Game.Tiles;

namespace Zunta.Game.Scenes;

/// <summary>
/// The scene after the tile splash (build index 5): the game's name in tiles morphs into a pencil
/// that has drawn a wavy line (tiles grow out of the new picture's records), then into an empty
/// layout, so that every tile shrinks away while the picture burns, and the start screen opens; a
/// press opens it at once.
/// </summary>
public static class TileMorphScene
{
    public const string Name = "tilemorph";

    public static void Register(SceneTable scenes) => scenes.Add(SceneIndex.AfterTileSplash, Name, Build);

    public static void Build(Scene scene)
    {
        TileSplashScene.AddCamera(scene);
        var visualator = TileSplashScene.AddVisualator(scene, new Vector3(0, 1, 0), burn: 0f);
        // Lower tiles set off first: a tile arrives when the eased clock reaches its share.
        visualator.offsetOfAnimations = FloatCurve.Linear(0, 0.55f, 1, 1);
        var title = TileSplashScene.AddLayout(scene, "ZUNTA", SplashPictures.TitleRecords());
        var pencil = TileSplashScene.AddLayout(scene, "Kynä", SplashPictures.PencilRecords());
        var nothing = TileSplashScene.AddLayout(scene, "Tyhjä", []);

        var show = scene.CreateObject("TileMorphShow").AddComponent<TileMorphShow>();
        show.visualator = visualator;
        show.layouts = [title, pencil, nothing];
        show.nextScene = SceneIndex.StartScreen;
    }
}
