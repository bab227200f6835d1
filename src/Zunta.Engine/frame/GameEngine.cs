namespace Zunta.Engine;

/// <summary>
/// The engine core: one loaded scene, the clocks, the input, and the frame loop. It never reads
/// a clock; the host hands over each frame's input and duration.
/// <para>One frame, <see cref="Step"/>, in this order:</para>
/// <list type="number">
/// <item>the host's input snapshot and frame duration arrive;</item>
/// <item>the clocks advance: game time (scaled), time since the scene loaded, real time since start-up;</item>
/// <item>components created since the last frame get their start callback, before any other callback of theirs;</item>
/// <item>fixed steps, as many as the accumulator holds (capped per frame); a press of the primary
///   pointer stays latched until the first fixed step at or after it;</item>
/// <item>per-frame callbacks, in creation order;</item>
/// <item>due delayed calls;</item>
/// <item>debug-GUI passes;</item>
/// <item>the host draws;</item>
/// <item>end of frame: destroyed objects leave, then a requested scene load replaces the scene.</item>
/// </list>
/// Every callback runs in a guard: an exception ends that callback only, its message goes to the
/// log as an error line followed by one that says where it failed, and the frame goes on.
/// </summary>
public sealed class GameEngine
{
    private readonly FixedStepAccumulator fixedSteps = new();
    private readonly List<AudioCommand> audioCommands = [];
    private int? requestedScene;

    public GameEngine(SceneTable scenes, Platform? platform = null, int randomSeed = 0)
    {
        Scenes = scenes;
        Platform = platform ?? new Platform();
        Random = new RandomSource(randomSeed);
        Input = new Input(Time);
        Scene = new Scene(this, -1, "");
    }

    public SceneTable Scenes { get; }

    public Platform Platform { get; }

    public Clock Time { get; } = new();

    public Input Input { get; }

    public Screen Screen { get; } = new();

    public RandomSource Random { get; }

    /// <summary>The loaded scene; an empty one before the first load.</summary>
    public Scene Scene { get; private set; }

    /// <summary>A component asked the application to end; the host stops after this frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>What audio sources asked for during the last frame, in order, for the host to play.</summary>
    public IReadOnlyList<AudioCommand> AudioCommands => audioCommands;

    /// <summary>Loads the first scene at once, before any frame.</summary>
    public void Start(int buildIndex) => Load(buildIndex);

    /// <summary>Asks for the scene with this build index to replace the current one at the end of the frame.</summary>
    public void LoadScene(int buildIndex)
    {
        if (!Scenes.Contains(buildIndex))
        {
            Log.Error($"Cannot load scene {buildIndex}: no scene has that build index.");
            return;
        }
        requestedScene = buildIndex;
    }

    public void LoadScene(string name)
    {
        if (Scenes.IndexOf(name) is { } index)
        {
            LoadScene(index);
        }
        else
        {
            Log.Error($"Cannot load scene \"{name}\": no scene has that name.");
        }
    }

    public void Quit() => QuitRequested = true;

    /// <summary>Runs one frame; <paramref name="draw"/> is the host's drawing, called between the debug-GUI passes and the end of the frame.</summary>
    public void Step(InputSnapshot input, double frameSeconds, Action? draw = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frameSeconds);
        audioCommands.Clear();
        Input.Accept(input);
        Time.Advance(frameSeconds);
        var scene = Scene;

        scene.RunStarts();

        var steps = fixedSteps.Advance(frameSeconds * Time.TimeScale, Time.FixedDeltaTime, Time.MaxFixedStepsPerFrame);
        for (var i = 0; i < steps; i++)
        {
            Time.InFixedStep = true;
            try
            {
                scene.RunFixedUpdates();
            }
            finally
            {
                Time.InFixedStep = false;
            }
            Input.ConsumeLatchedPress();
        }

        scene.RunUpdates();
        scene.DelayedCalls.RunDue(Time.GameSeconds);

        Platform.DebugGui.BeginPass();
        try
        {
            scene.RunDebugGui();
        }
        finally
        {
            Platform.DebugGui.EndPass();
        }

        draw?.Invoke();

        scene.RemoveDestroyed();
        if (requestedScene is { } next)
        {
            requestedScene = null;
            Load(next);
        }
    }

    internal void Emit(AudioCommand command) => audioCommands.Add(command);

    private void Load(int buildIndex)
    {
        var build = Scenes.BuilderOf(buildIndex);
        Scene.Unload();
        Scene = new Scene(this, buildIndex, Scenes.NameOf(buildIndex));
        Time.MarkSceneLoad();
        CallbackGuard.Build(Scene, build);
        Log.Info($"Loaded scene {buildIndex}");
    }
}
