namespace Zunta.Engine.Tests;

/// <summary>An engine whose scene 0 is built by the test, started and ready to step at 60 frames per second.</summary>
public static class TestEngine
{
    public const double Frame = 1.0 / 60;

    public static GameEngine Start(Action<Scene> build, Platform? platform = null)
    {
        var engine = new GameEngine(new SceneTable().Add(0, "test", build), platform);
        engine.Start(0);
        return engine;
    }

    public static void Steps(this GameEngine engine, int frames, InputSnapshot? input = null)
    {
        for (var i = 0; i < frames; i++)
        {
            engine.Step(input ?? InputSnapshot.None, Frame);
        }
    }
}
