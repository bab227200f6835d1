using System.Numerics;

namespace Zunta.Engine;

/// <summary>
/// Turns a replay script into one input snapshot per frame. Each command that changes input
/// applies to the next frame and lets exactly one frame pass; <c>tap</c> is a press and a release
/// (two frames); <c>frames</c> and <c>seconds</c> let frames pass with the input as it is, and
/// <c>screenshot</c> lets one frame pass with the input as it is, the frame the host saves. World
/// points and tap targets are looked up in the scene as it is when the command's frame comes; a
/// debug-GUI button or field is checked for once that frame's pass has run.
/// </summary>
public sealed class ReplayPlayer
{
    private readonly GameEngine engine;
    private readonly Action<string> screenshot;
    private readonly HashSet<Key> keysHeld = [];
    private bool held;
    private Vector2 position;
    private int touches;

    /// <param name="screenshot">What the host does with "screenshot FILE".</param>
    public ReplayPlayer(GameEngine engine, Action<string> screenshot)
    {
        this.engine = engine;
        this.screenshot = screenshot;
    }

    /// <summary>The input while no command changes it: what is held stays held, nothing goes down or up.</summary>
    public InputSnapshot Steady => new()
    {
        PointerHeld = held,
        PointerPosition = position,
        TouchCount = touches,
        KeysHeld = keysHeld.ToHashSet(),
    };

    /// <summary>
    /// The input of each frame the script asks for, in order; the caller steps the engine once per
    /// snapshot before asking for the next (<c>seconds</c> counts the durations of the frames stepped).
    /// </summary>
    public IEnumerable<InputSnapshot> Frames(ReplayScript script)
    {
        foreach (var command in script.Commands)
        {
            switch (command)
            {
                case PressCommand press:
                    yield return Press(press.Screen);
                    break;
                case PressWorldCommand press:
                    yield return Press(ThroughMainCamera(press.Line, press.World));
                    break;
                case MoveCommand move:
                    position = move.Screen;
                    yield return Steady;
                    break;
                case MoveWorldCommand move:
                    position = ThroughMainCamera(move.Line, move.World);
                    yield return Steady;
                    break;
                case ReleaseCommand:
                    yield return Release();
                    break;
                case TapCommand tap:
                    yield return Press(TapPoint(tap));
                    yield return Release();
                    break;
                case KeyDownCommand down:
                    var pressed = keysHeld.Add(down.Key);
                    yield return Steady with { KeysPressed = pressed ? new HashSet<Key> { down.Key } : new HashSet<Key>() };
                    break;
                case KeyUpCommand up:
                    keysHeld.Remove(up.Key);
                    yield return Steady;
                    break;
                case TouchesCommand touch:
                    touches = touch.Count;
                    yield return Steady;
                    break;
                case FramesCommand frames:
                    for (var i = 0; i < frames.Count; i++)
                    {
                        yield return Steady;
                    }
                    break;
                case SecondsCommand seconds:
                    // A microsecond short of the goal counts as reached, so 0.5 s at 50 frames per second is 25 frames.
                    for (var left = (double)seconds.Seconds; left > 1e-6; left -= engine.Time.UnscaledDeltaSeconds)
                    {
                        yield return Steady;
                    }
                    break;
                case ScreenshotCommand shot:
                    screenshot(shot.File);
                    yield return Steady;
                    break;
                case GuiButtonCommand button:
                    var buttonGui = ScriptableGui(button.Line);
                    buttonGui.Press(button.Label);
                    yield return Steady;
                    FoundInLastPass(buttonGui, button.Line);
                    break;
                case GuiFieldCommand field:
                    var fieldGui = ScriptableGui(field.Line);
                    fieldGui.Type(field.Label, field.Text);
                    yield return Steady;
                    FoundInLastPass(fieldGui, field.Line);
                    break;
                default:
                    throw new ReplayException($"line {command.Line}: this host cannot play {command.GetType().Name}");
            }
        }
    }

    private InputSnapshot Press(Vector2 at)
    {
        (held, position) = (true, at);
        return Steady with { PointerWentDown = true };
    }

    private InputSnapshot Release()
    {
        held = false;
        return Steady with { PointerWentUp = true };
    }

    private Vector2 ThroughMainCamera(int line, Vector3 world)
    {
        var camera = engine.Scene.MainCamera ?? throw new ReplayException($"line {line}: the scene has no main camera to find a world point through");
        var screen = camera.WorldToScreen(world);
        return new Vector2(screen.X, screen.Y);
    }

    private Vector2 TapPoint(TapCommand tap)
    {
        var target = engine.Scene.Find(tap.Name) ?? throw new ReplayException($"line {tap.Line}: no active object is named '{tap.Name}'");
        var collider = target.GetComponent<Collider>() ?? throw new ReplayException($"line {tap.Line}: '{tap.Name}' has no collider to tap");
        var camera = engine.Scene.CameraDrawing(target.Layer) ?? throw new ReplayException($"line {tap.Line}: no camera draws layer {target.Layer} of '{tap.Name}'");
        var screen = camera.WorldToScreen(collider.WorldCenter);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Runs once the frame of a debug-GUI command has been stepped: its pass must have had the control asked for.</summary>
    private static void FoundInLastPass(IScriptableGui gui, int line)
    {
        if (gui.Missed is { } missed)
        {
            throw new ReplayException($"line {line}: {missed}");
        }
    }

    private IScriptableGui ScriptableGui(int line) =>
        engine.Platform.DebugGui as IScriptableGui ?? throw new ReplayException($"line {line}: this debug GUI cannot be scripted");
}
