using Zunta.Engine;
using Zunta.Game.Scenes;
using Zunta.Game.Screens;
using Zunta.Game.Tiles;

namespace Zunta.Game.Tests.Tiles;

public class TileScenesTests
{
    private const string StartScreenStandIn = "start screen";

    private static (GameEngine Engine, HeadlessHost Host, CapturingLog Log) Launch(int buildIndex)
    {
        var log = new CapturingLog();
        Log.Sink = log;
        var scenes = new SceneTable().Add(SceneIndex.StartScreen, StartScreenStandIn, _ => { });
        TileSplashScene.Register(scenes);
        TileMorphScene.Register(scenes);
        var engine = new GameEngine(scenes);
        engine.Start(buildIndex);
        return (engine, new HeadlessHost(engine, TextWriter.Null), log);
    }

    private static MenuTileVisualator Visualator(GameEngine engine) =>
        engine.Scene.Find("TileVisualator")!.GetComponent<MenuTileVisualator>()!;

    [Fact]
    public void The_harness_plays_the_splash_and_hands_over_to_scene_5_which_opens_the_start_screen()
    {
        var (engine, host, log) = Launch(TileSplashScene.BuildIndex);

        host.Frames(90);
        var splashTiles = Visualator(engine).tiles.Count;
        Assert.InRange(splashTiles, 200, 800);
        Assert.Equal(0f, Visualator(engine).material!.GetFloat(MenuTileVisualator.BurnProperty));

        host.Frames(332);
        Assert.Equal("Loaded scene 5", log.Lines[^1].Message);
        Assert.Equal(SceneIndex.AfterTileSplash, engine.Scene.BuildIndex);

        host.Frames(3 * 60);
        Assert.True(Visualator(engine).tiles.Count > splashTiles, "the pencil grows tiles of its own");

        host.Frames(4 * 60);
        Assert.Equal(StartScreenStandIn, engine.Scene.Name);
        Assert.Equal(new string[0], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_press_opens_the_start_screen_at_once()
    {
        var (engine, host, _) = Launch(SceneIndex.AfterTileSplash);
        host.Frames(10);

        host.Frame(new InputSnapshot { PointerWentDown = true, PointerHeld = true });

        Assert.Equal(StartScreenStandIn, engine.Scene.Name);
    }
}
