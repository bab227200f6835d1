using System.Numerics;
using Zunta.Engine;
using Zunta.Game.LetterData;
using Zunta.Game.Scenes;

namespace Zunta.Game.Tests;

/// <summary>
/// The game's scenes on a headless host, as the scenario tests of every room open them: a captured
/// log as the engine's log, the glyph meshes (or the test's own) as the mesh resources and no
/// shared settings yet. The stage's platform (in-memory preferences, recording GUI and URL opener)
/// serves every engine the stage starts, so a second <see cref="Start"/> is the program started
/// again. Input is the replay text a bug report would hold, or snapshots; every audio request of
/// every frame is kept. The shared settings and the letter model, like the log and the mesh
/// resources, are ambient: what the stage's scenes change stays with the test that runs them.
/// </summary>
public class GameStage : IDisposable
{
    private readonly List<AudioCommand> audio = [];
    private ReplayPlayer player = null!;

    /// <summary>
    /// The ambient set-up alone, with the game's glyph meshes unless the test brings other mesh
    /// resources; a test may change the platform before it starts a scene.
    /// </summary>
    public GameStage(IMeshResources? meshes = null)
    {
        Zunta.Engine.Log.Sink = Log;
        MeshResources.Source = meshes ?? GlyphResources.All;
        GameSettings.activeSettings = null;
    }

    public CapturingLog Log { get; } = new();

    public Platform Platform { get; } = new();

    public GameEngine Engine { get; private set; } = null!;

    public HeadlessHost Host { get; private set; } = null!;

    public int Scene => Engine.Scene.BuildIndex;

    public Camera Camera => Engine.Scene.MainCamera!;

    public IPreferenceStore Preferences => Platform.Preferences;

    public RecordingDebugGui Gui => (RecordingDebugGui)Platform.DebugGui;

    public IReadOnlyList<string> OpenedUrls => ((RecordingUrlOpener)Platform.UrlOpener).Opened;

    public IEnumerable<string> Errors => Log.Messages(LogLevel.Error);

    /// <summary>Every audio request since the stage opened, in order.</summary>
    public IReadOnlyList<AudioCommand> Audio => audio;

    /// <summary>A stage whose engine has loaded the scene with this build index of the game's table, or of <paramref name="scenes"/>.</summary>
    public static GameStage Open(int buildIndex, SceneTable? scenes = null)
    {
        var stage = new GameStage();
        stage.Start(buildIndex, scenes);
        return stage;
    }

    /// <summary>A fresh engine on the stage's platform that has loaded the scene, ready for its first frame.</summary>
    public void Start(int buildIndex, SceneTable? scenes = null)
    {
        Engine = new GameEngine(scenes ?? GameSceneTable.Create(), Platform);
        Engine.Start(buildIndex);
        Host = new HeadlessHost(Engine, TextWriter.Null);
        player = new ReplayPlayer(Engine, _ => { });
    }

    /// <summary>Plays replay text; pointer, keys and touches stay as the script leaves them.</summary>
    public void Play(string replay)
    {
        foreach (var input in player.Frames(ReplayScript.Parse(replay)))
        {
            Frame(input);
        }
    }

    /// <summary>
    /// Steps one frame with the given input, or with the scripted input as it stands; it lasts one
    /// frame of the target frame rate unless <paramref name="seconds"/> says otherwise.
    /// </summary>
    public void Frame(InputSnapshot? input = null, double? seconds = null)
    {
        if (seconds is { } duration)
        {
            Engine.Step(input ?? player.Steady, duration);
        }
        else
        {
            Host.Frame(input ?? player.Steady);
        }
        audio.AddRange(Engine.AudioCommands);
    }

    public void Frames(int count, double? seconds = null)
    {
        for (var i = 0; i < count; i++)
        {
            Frame(seconds: seconds);
        }
    }

    /// <summary>The screen point of a world point through the main camera.</summary>
    public Vector2 ScreenPoint(Vector3 world)
    {
        var screen = Camera.WorldToScreen(world);
        return new Vector2(screen.X, screen.Y);
    }

    public void Dispose()
    {
        Zunta.Engine.Log.Sink = null;
        MeshResources.Source = null;
    }
}
