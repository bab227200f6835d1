using System.Numerics;
using Zunta.Engine;
using Zunta.Game.LetterData;
using Zunta.Game.Scenes;
using Zunta.Game.Selection;

namespace Zunta.Game.Tests.Selection;

/// <summary>
/// The game's real scenes on a headless host, opened on the letter selection with a preference
/// store that outlives the stage's engines, so that a test can restart the program. Input is the
/// replay text a bug report would hold. Disposing puts the shared settings, the letter-model
/// switch, the log and the mesh resources back.
/// </summary>
public sealed class SelectionStage : IDisposable
{
    private readonly bool savedOps2016 = GameSettings.ops2016;
    private readonly GameSettings? savedSettings = GameSettings.activeSettings;
    private readonly List<AudioCommand> audio = [];
    private ReplayPlayer player = null!;

    private SelectionStage(bool model2016)
    {
        Zunta.Engine.Log.Sink = Log;
        MeshResources.Source = GlyphResources.All;
        GameSettings.activeSettings = null;
        GameSettings.ops2016 = model2016;
    }

    public CapturingLog Log { get; } = new();

    /// <summary>The store of every engine the stage opens: what the program keeps across restarts.</summary>
    public InMemoryPreferenceStore Preferences { get; } = new();

    public GameEngine Engine { get; private set; } = null!;

    public HeadlessHost Host { get; private set; } = null!;

    public BlockValikko Menu => Engine.Scene.ActiveComponents<BlockValikko>().Single();

    public RecordingDebugGui Gui => (RecordingDebugGui)Engine.Platform.DebugGui;

    public string StoredSelection => Preferences.GetString(BlockValikko.SelectionKey, "<none>");

    /// <summary>Every audio request since the stage opened, in order.</summary>
    public IReadOnlyList<AudioCommand> Audio => audio;

    /// <summary>
    /// A stage with the letter selection loaded; <paramref name="prepare"/> sees the store before the
    /// scene is built and <paramref name="configure"/> the component before it starts.
    /// </summary>
    public static SelectionStage Open(bool model2016 = true, Action<IPreferenceStore>? prepare = null, Action<BlockValikko>? configure = null)
    {
        var stage = new SelectionStage(model2016);
        prepare?.Invoke(stage.Preferences);
        stage.Restart(configure);
        return stage;
    }

    /// <summary>A fresh engine on the same store, as when the program is started again, with the selection's first frame run.</summary>
    public void Restart(Action<BlockValikko>? configure = null)
    {
        Engine = new GameEngine(GameSceneTable.Create(), new Platform { Preferences = Preferences });
        Engine.Start(SelectionScene.BuildIndex);
        Host = new HeadlessHost(Engine, TextWriter.Null);
        player = new ReplayPlayer(Engine, _ => { });
        configure?.Invoke(Menu);
        Frames(1);
    }

    /// <summary>Plays replay text, keeping the audio requests of every frame.</summary>
    public void Play(string replay)
    {
        foreach (var input in player.Frames(ReplayScript.Parse(replay)))
        {
            Host.Frame(input);
            audio.AddRange(Engine.AudioCommands);
        }
    }

    public void Frames(int count) => Play($"frames {count}");

    public void Tap(params string[] names)
    {
        foreach (var name in names)
        {
            Play("tap " + name);
        }
    }

    public void TapLetter(string character) => Tap(BlockValikko.ButtonNamePrefix + " " + character);

    /// <summary>The "Valinta" object of the letter's button.</summary>
    public SceneObject Button(string character) =>
        Menu.GetButtonByChar(character)?.Object ?? throw new InvalidOperationException($"no button shows {character}");

    /// <summary>The three parts of a button's look: the face colour, the highlight, the size the punch settles on.</summary>
    public (Color Color, bool Highlighted, Vector3 Scale) Look(string character)
    {
        var button = Button(character);
        return (button.GetComponent<Renderer>()!.Material.Color, button.Parent!.FindChild("Korostus")!.ActiveSelf, button.Transform.LocalScale);
    }

    public string[] SelectedCharacters() =>
        [.. SelectionScene.AllValues.Where(character => Look(character).Highlighted)];

    public void Dispose()
    {
        GameSettings.ops2016 = savedOps2016;
        GameSettings.activeSettings = savedSettings;
        Zunta.Engine.Log.Sink = null;
        MeshResources.Source = null;
    }
}
