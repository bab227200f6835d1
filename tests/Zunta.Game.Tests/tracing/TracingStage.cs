using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Flow;
using Zunta.Game.LetterData;
using Zunta.Game.Scenes;
using Zunta.Game.Tracing;

namespace Zunta.Game.Tests.Tracing;

/// <summary>
/// The real tracing scene on a headless host, started for a practice run as the command line
/// starts it, with stand-ins for the scenes it leaves to, and a scripted finger that presses,
/// moves and lifts at world points. The parents' choices are stored before the scene starts.
/// </summary>
public sealed class TracingStage : GameStage
{
    public const string SelectionStandIn = "letter selection";
    public const string SplashStandIn = "company splash";

    /// <summary>How far the scripted finger moves in one frame while it traces a stroke.</summary>
    public const float FingerStep = 0.12f;

    private InputSnapshot pointer = InputSnapshot.None;

    private TracingStage(string characters, LetterModel model, int times, PracticeType sizes, int debugFlag, ParentChoices choices)
    {
        choices.Write(Preferences);
        GameSettings.activeSettings = new GameSettings();
        Assert.Null(PracticeRun.Start(characters.Split(','), model, sizes, times));
        var scenes = new SceneTable()
            .Add(SceneIndex.CompanySplash, SplashStandIn, _ => { })
            .Add(SceneIndex.LetterSelection, SelectionStandIn, _ => { });
        TracingScene.Register(scenes);
        Preferences.SetInt(DebugOverlay.Key, debugFlag);
        Start(TracingScene.BuildIndex, scenes);
        // The first frame starts the components; the menu first takes its place in the second.
        Frames(2);
    }

    public static GameSettings Settings => GameSettings.activeSettings!;

    public GameManager Manager => Engine.Scene.ActiveComponents<GameManager>().Single();

    /// <summary>The tracing scene for a practice run; the parents' choices are those of the game without its extras unless given.</summary>
    public static TracingStage Open(string characters = "A", LetterModel model = LetterModel.Ops2016, int times = 2, PracticeType sizes = PracticeType.CAPSONLY, int debugFlag = 0,
        ParentChoices? choices = null) =>
        new(characters, model, times, sizes, debugFlag, choices ?? ParentChoices.NoExtras);

    /// <summary>One-shots of the clip asked for since the stage opened.</summary>
    public int OneShots(AudioClip clip) => Audio.Count(c => c.Kind == AudioCommandKind.PlayOneShot && c.Clip == clip);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame(pointer);
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * Engine.Time.TargetFrameRate - 1e-3f));

    public void Frame(InputSnapshot input)
    {
        base.Frame(input);
        pointer = input with { PointerWentDown = false, PointerWentUp = false, KeysPressed = new HashSet<Key>() };
    }

    public void Press(Vector3 world) => Frame(new InputSnapshot { PointerHeld = true, PointerWentDown = true, PointerPosition = ScreenPoint(world) });

    public void Move(Vector3 world) => Frame(pointer with { PointerHeld = true, PointerPosition = ScreenPoint(world) });

    public void Release() => Frame(pointer with { PointerHeld = false, PointerWentUp = true });

    /// <summary>
    /// Presses and lifts at the screen point where the camera shows the object's collider's centre;
    /// <paramref name="then"/> runs after each of the two frames.
    /// </summary>
    public void Tap(string objectName, Action? then = null)
    {
        var target = Engine.Scene.Find(objectName) ?? throw new InvalidOperationException($"no object {objectName}");
        Frame(new InputSnapshot { PointerHeld = true, PointerWentDown = true, PointerPosition = ScreenPoint(target.GetComponent<Collider>()!.WorldCenter) });
        then?.Invoke();
        Release();
        then?.Invoke();
    }

    /// <summary>The points of the stroke being laid out, a finger's step apart, from its first point to its last.</summary>
    public List<Vector3> StrokePath()
    {
        var curve = Manager.activeCurve!;
        var tools = new CurveTools();
        var dense = new List<Vector3> { curve.curvePoints[0] };
        for (var segment = 0; segment < curve.GetAmountOfLines(); segment++)
        {
            var (p0, p1, p2) = (curve.curvePoints[2 * segment], curve.curvePoints[2 * segment + 1], curve.curvePoints[2 * segment + 2]);
            for (var i = 1; i <= 200; i++)
            {
                dense.Add(tools.EvaluateBeziere(p0, p1, p2, i / 200f));
            }
        }
        var path = new List<Vector3> { dense[0] };
        foreach (var point in dense)
        {
            if (Vector3.Distance(point, path[^1]) >= FingerStep)
            {
                path.Add(point);
            }
        }
        if (path[^1] != dense[^1])
        {
            path.Add(dense[^1]);
        }
        return path;
    }

    /// <summary>The finger goes down on the stroke's first point, follows it to its last and lifts.</summary>
    public void TraceStroke()
    {
        var path = StrokePath();
        Press(path[0]);
        foreach (var point in path.Skip(1))
        {
            Move(point);
        }
        Move(path[^1]);
        Release();
    }

    /// <summary>Lets the pause after a reward pass: the usual two seconds, or after the run's last letter the closing moment too.</summary>
    public void WaitOutReward() => Seconds(Settings.IsLastRepetition ? 3.6f : 2.1f);

    /// <summary>Traces every stroke of the active character; true when its reward came.</summary>
    public bool TraceCharacter()
    {
        var strokes = Settings.curvenames[Settings.activeCharacter].Count;
        for (var stroke = 0; stroke < strokes; stroke++)
        {
            if (Settings.activeCurveIndex != stroke)
            {
                return false;
            }
            TraceStroke();
        }
        return Settings.activeCurveIndex == strokes && Manager.InRewardPause && Manager.fanfars.Count >= 2;
    }
}
