using System.Numerics;
using Zunta.Engine;
using Zunta.Game.LetterData;
using Zunta.Game.Scenes;
using Zunta.Game.Screens;

namespace Zunta.Game.Tests.Screens;

/// <summary>
/// The game's own scene table on a headless engine with a captured log, an in-memory preference
/// store, a recording URL opener and a recording debug GUI, started at one scene. Disposing puts
/// the shared settings, the letter-model switch, the log and the mesh resources back.
/// </summary>
internal sealed class ScreenStage : IDisposable
{
    private readonly bool savedOps2016 = GameSettings.ops2016;
    private readonly GameSettings? savedSettings = GameSettings.activeSettings;

    private ScreenStage(GameEngine engine, CapturingLog log)
    {
        Engine = engine;
        Log = log;
        Host = new HeadlessHost(engine, TextWriter.Null);
    }

    public GameEngine Engine { get; }

    public HeadlessHost Host { get; }

    public CapturingLog Log { get; }

    public int Scene => Engine.Scene.BuildIndex;

    public IPreferenceStore Preferences => Engine.Platform.Preferences;

    public IReadOnlyList<string> OpenedUrls => ((RecordingUrlOpener)Engine.Platform.UrlOpener).Opened;

    public IReadOnlyList<GuiElement> GuiElements => ((RecordingDebugGui)Engine.Platform.DebugGui).Elements;

    public IEnumerable<string> Errors => Log.Messages(LogLevel.Error);

    public static ScreenStage Launch(int buildIndex, IPreferenceStore? preferences = null)
    {
        var log = new CapturingLog();
        Zunta.Engine.Log.Sink = log;
        // The letter selection shows the glyph meshes through settings of its own making.
        MeshResources.Source = GlyphResources.All;
        GameSettings.activeSettings = null;
        var engine = new GameEngine(GameSceneTable.Create(), new Platform { Preferences = preferences ?? new InMemoryPreferenceStore() });
        engine.Start(buildIndex);
        return new ScreenStage(engine, log);
    }

    public void Play(string replay) => Host.Play(replay);

    public void Dispose()
    {
        GameSettings.ops2016 = savedOps2016;
        GameSettings.activeSettings = savedSettings;
        Zunta.Engine.Log.Sink = null;
        MeshResources.Source = null;
    }

    /// <summary>A box in the given layer, put into the running scene at a world point.</summary>
    public SceneObject AddBox(string name, int layer, Vector3 position)
    {
        var box = Engine.Scene.CreateObject(name);
        box.Layer = layer;
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 0.2f);
        return box;
    }
}
