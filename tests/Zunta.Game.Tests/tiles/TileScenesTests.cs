/*
 * Plays the tile splash scene and the scene after it in a real engine, up to the start screen.
 * Launch registers both scenes plus an empty start screen that is recognised by its name. The
 * tests run frames, look up the visualator of the current scene and check the tiles, the log and
 * the scene that has been reached.
 */
using Zunta.Engine;
using Zunta.Game.Flow;
using Zunta.Game.Scenes;
using Zunta.Game.Tiles;

namespace Zunta.Game.Tests.Tiles;

public class TileScenesTests
{
    private const string StartScreenStandIn = "start screen";

    private static GameStage Launch(int buildIndex)
    {
        var scenes = new SceneTable().Add(SceneIndex.StartScreen, StartScreenStandIn, _ => { });
        TileSplashScene.Register(scenes);
        TileMorphScene.Register(scenes);
        return GameStage.Open(buildIndex, scenes);
    }

    /// <summary>
    /// Searches the current scene on each call, because a scene change brings another visualator.
    /// </summary>
    private static MenuTileVisualator Visualator(GameEngine engine) =>
        engine.Scene.Find("TileVisualator")!.GetComponent<MenuTileVisualator>()!;

    [Fact]
    public void The_harness_plays_the_splash_and_hands_over_to_scene_5_which_opens_the_start_screen()
    {
        using var stage = Launch(TileSplashScene.BuildIndex);

        stage.Frames(90);
        // The count is kept as a number, since the splash scene is gone by the time it is compared
        // with the next scene's tiles.
        var splashTiles = Visualator(stage.Engine).tiles.Count;
        Assert.InRange(splashTiles, 200, 800);
        Assert.Equal(0f, Visualator(stage.Engine).material!.GetFloat(Material.BurnAmount));

        stage.Frames(332);
        // By frame 422 the splash must have handed over, and the load must be the latest thing
        // logged.
        Assert.Equal("Loaded scene 5", stage.Log.Lines[^1].Message);
        Assert.Equal(SceneIndex.AfterTileSplash, stage.Engine.Scene.BuildIndex);

        stage.Frames(3 * 60);
        Assert.True(Visualator(stage.Engine).tiles.Count > splashTiles, "the pencil grows tiles of its own");

        stage.Frames(4 * 60);
        Assert.Equal(StartScreenStandIn, stage.Engine.Scene.Name);
        Assert.Equal(new string[0], stage.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_press_opens_the_start_screen_at_once()
    {
        using var stage = Launch(SceneIndex.AfterTileSplash);
        stage.Frames(10);

        // Ten frames are far fewer than the scene takes to move on by itself, so the change must
        // come from this one press.
        stage.Frame(new InputSnapshot { PointerWentDown = true, PointerHeld = true });

        Assert.Equal(StartScreenStandIn, stage.Engine.Scene.Name);
    }

    [Theory]
    [InlineData(TileSplashScene.BuildIndex, 800, 600)]
    [InlineData(TileSplashScene.BuildIndex, 1280, 800)]
    [InlineData(TileSplashScene.BuildIndex, 1920, 1080)]
    [InlineData(SceneIndex.AfterTileSplash, 800, 600)]
    [InlineData(SceneIndex.AfterTileSplash, 1024, 768)]
    public void Every_tile_of_both_pictures_stays_on_screen_in_any_window_shape(int buildIndex, int width, int height)
    {
        using var stage = Launch(buildIndex);
        // The window is resized before the 150 frames run, so they play in the new shape.
        stage.Engine.Screen.Resize(width, height);

        stage.Frames(150);

        var visualator = Visualator(stage.Engine);
        // The vertices are relative to the visualator, so each goes through its transform into the
        // world and then through the camera into pixels.
        Assert.All(visualator.vertices, vertex =>
        {
            var point = stage.Camera.WorldToScreen(visualator.Transform.TransformPoint(vertex));
            Assert.InRange(point.X, 0, width);
            Assert.InRange(point.Y, 0, height);
        });
    }
}
