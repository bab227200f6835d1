using Zunta.Desktop.CommandLine;
using Zunta.Desktop.Demo;
using Zunta.Engine;
using Zunta.Game.Scenes;

namespace Zunta.Desktop;

/// <summary>Every scene the executable can open, by build index and name: the game's table and the demonstration.</summary>
public static class SceneCatalog
{
    /// <summary>The demonstration scene's build index, clear of the game's own scenes.</summary>
    public const int DemoIndex = 100;

    public static SceneTable Create()
    {
        var scenes = GameSceneTable.Create();
        DemoScene.Register(scenes, DemoIndex);
        return scenes;
    }

    /// <summary>
    /// The scene to open first: the one asked for, else the tracing game for a practice run given
    /// with --select, else scene 0 of the game, else the demonstration.
    /// </summary>
    public static int? FirstScene(SceneTable scenes, CommandLineOptions options) =>
        options.SceneName is { } name ? scenes.IndexOf(name)
        : options.SceneIndex is { } index ? (scenes.Contains(index) ? index : null)
        : options.Select is not null ? TracingScene.BuildIndex
        : scenes.Contains(0) ? 0 : DemoIndex;
}
