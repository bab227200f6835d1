using Zunta.Engine;
using Zunta.Game.Flow;

namespace Zunta.Game.Scenes;

/// <summary>
/// The game's scenes by build index (see <see cref="SceneIndex"/>), each registered by its
/// own builder, plus the scenes that no screen opens: the tile-splash harness, the curve editor and the pen test.
/// </summary>
public static class GameSceneTable
{
    public static SceneTable Create()
    {
        var scenes = new SceneTable();
        SplashScene.Register(scenes);
        StartScene.Register(scenes);
        SelectionScene.Register(scenes);
        InfoScene.Register(scenes);
        ParentsScene.Register(scenes);
        TracingScene.Register(scenes);
        TileMorphScene.Register(scenes);
        TileSplashScene.Register(scenes);
        EditorScene.Register(scenes);
        PenTestScene.Register(scenes);
        return scenes;
    }
}
