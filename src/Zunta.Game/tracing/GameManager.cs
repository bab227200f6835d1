using System.Globalization;
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Flow;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tracing;

/// <summary>
/// Runs the tracing scene: lays out each stroke of the active character (start marker, hit balls
/// revealed one after another, direction arrow, end marker), follows the finger with the pen and the
/// ink, checks that the finger keeps to the stroke and reaches the balls in order, and moves on
/// stroke by stroke, repetition by repetition and character by character, with a reward after each
/// character, until the practice queue is used up and the letter selection opens again.
/// </summary>
public sealed class GameManager : Component
{
    public const string EraserName = "Eraser";
    public const string StartButtonTag = "startButton";
    public const string EndButtonTag = "endButton";
    public const string BallTag = "drawButton";
    public const string BallRevealChild = "Cylinder2";
    public const string InkName = "Ink";

    /// <summary>The layer of the eraser and the in-game menu's buttons.</summary>
    public const int MenuLayer = 8;

    /// <summary>A ray cast's mask that finds only the eraser and the in-game menu's buttons.</summary>
    public const int MenuLayerMask = 1 << MenuLayer;

    /// <summary>The layer of the drawing surface and the stroke markers.</summary>
    public const int MarkerLayer = 9;

    public const int InkLayer = 10;

    private const int DrawingLayerMask = 1 << MarkerLayer;
    private const int TouchLayerMask = MenuLayerMask | DrawingLayerMask;
    private const float BallSpacingSqr = 0.1f;
    private const float BallWalkStep = 0.001f;
    private const float DotTailDrop = 0.29f;
    private const float NoDistance = 1_000_000;
    private const int ResetTouchCount = 10;
    private const float CharacterPause = 2;

    /// <summary>Seconds the run's closing fireworks and fanfare have before the letter selection returns.</summary>
    private const float FinalePause = 3.5f;

    /// <summary>How much, in shares of its size, the start marker swells when the child presses elsewhere.</summary>
    private const float StartPulse = 0.5f;

    private const float StartPulseSeconds = 0.4f;

    private static readonly Vector3 startButtonScale = new(0.6f, 0.06f, 0.6f);
    private static readonly Vector3 endButtonScale = new(0.6f, 0.03f, 0.6f);
    private static readonly Vector3 ballScale = new(0.16f, 0.016f, 0.16f);
    private static readonly Vector3 penParking = new(1000, 10000, 100000);
    private static readonly Vector3 outOfView = new(1000000, 0, 0);

    /// <summary>Where the closing bursts go, in halves of the view's half width and height from its middle.</summary>
    private static readonly Vector3[] finaleSpots = [new(-1, 0.6f, 0), new(1, 0.6f, 0), new(0, 1, 0), new(-0.9f, -0.6f, 0), new(0.9f, -0.6f, 0)];

    public GameSettings settings = null!;

    /// <summary>Shows the active character in the 2004 letter model.</summary>
    public TextLabel? activeCharTextMesh;

    /// <summary>Shows the glyph mesh of the active character in the 2016 letter model.</summary>
    public SceneObject? SVGCharacter;

    public Transform arrow = null!;

    /// <summary>Game time of the last ink vertex.</summary>
    public float drawPitchTimer = 1;

    public CurveTools curveTool = new();

    public ZuntaCurve? activeCurve;

    public Template palloPrefab = null!;

    public LineRenderer? activeLineRenderer;

    /// <summary>Every ink object of the current character, in creation order.</summary>
    public List<Transform> linerendererContainers = [];

    public Template startButtonPrefab = null!;

    public SceneObject? startButton;

    public Template endButtonPrefab = null!;

    /// <summary>The end marker of a stroke that ends where it begins: a ring around the start marker, so both stay readable.</summary>
    public Template closedEndButtonPrefab = null!;

    /// <summary>How far the glyph reaches either side of a stroke; the arrow keeps clear of it. Set in the scene.</summary>
    public float glyphHalfWidth;

    public SceneObject? endButton;

    /// <summary>Follows the finger; the particle emitters on it and its children spark at each ball reached.</summary>
    public Transform pen = null!;

    /// <summary>Squared reach of the start marker, the stroke and the end marker; half of it reaches a ball.</summary>
    public float stayInDistanceSQR = 1.6f;

    /// <summary>One hit flag per ball of <see cref="piirtopallot"/>.</summary>
    public List<bool> osumat = [];

    /// <summary>The hit balls of the current stroke, in order along it.</summary>
    public List<SceneObject> piirtopallot = [];

    public bool inkOn = true;

    public bool inkOnNow = true;

    public TextLabel? furthestInfo;

    /// <summary>The largest closest squared distance to the stroke in the current attempt.</summary>
    public float furthest;

    public Material penMaterial = null!;

    public bool removeInkIfWrong = true;

    /// <summary>Vertices in the active ink line.</summary>
    public int vertexIndex;

    public int maxVertexCount = 10000;

    /// <summary>Squared spacing of ink vertices.</summary>
    public float nextVertexMinDistance = 0.04f;

    public Vector3 lastVertexPos;

    public Template Burst = null!;

    public Template Shockwave = null!;

    /// <summary>How much room, in world units around their origin, the reward effects want in view; set in the scene.</summary>
    public float fanfarRoom;

    /// <summary>The reward effects now in the scene.</summary>
    public List<SceneObject> fanfars = [];

    /// <summary>A stroke attempt is in progress.</summary>
    public bool drawingRightPath;

    /// <summary>Seconds: how fast the drawing sound's pitch falls after an ink vertex, and when it goes quiet.</summary>
    public float maxPitchTime = 0.25f;

    /// <summary>Seconds before the first hit ball shows.</summary>
    public float displayTime;

    /// <summary>Seconds between the reveals of successive hit balls.</summary>
    public float displayInterval = 0.025f;

    public float inkWidth = 0.5f;

    public float inkWidthNow = 0.5f;

    /// <summary>How the active character's strokes, markers and arrows lie.</summary>
    public CharacterLayout? Layout { get; private set; }

    /// <summary>
    /// The layout of every character of the run, made when its first stroke is laid out: the view
    /// takes one scale for all of them, so a small letter stays smaller than its capital.
    /// </summary>
    public IReadOnlyCollection<CharacterLayout> RunLayouts => runLayouts.Values;

    /// <summary>The character is done: its reward plays and the next one has not begun yet.</summary>
    public bool InRewardPause { get; private set; }

    /// <summary>Told when a stroke is ready, an attempt begins or fails and a character is done; set in the scene.</summary>
    public PracticeCoach? coach;

    private string ModelText => GameSettings.ops2016 ? settings.data2016 : settings.data2004;

    private Dictionary<string, CharacterLayout> runLayouts = [];

    /// <summary>The drawing sound on this object, found once at start.</summary>
    private AudioSource? drawingSound;

    protected override void Start()
    {
        settings = GameSettings.activeSettings ??= new GameSettings();
        drawingSound = GetComponent<AudioSource>();
        drawingSound?.Play();
        NewInk();
        settings.activeCurveIndex = 0;
        LoadCurve();
        Time.TargetFrameRate = 50;
        if (GameSettings.ops2016)
        {
            activeCharTextMesh?.Object.SetActive(false);
        }
        else
        {
            SVGCharacter?.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (inkOn != inkOnNow)
        {
            ShowInk(inkOn);
            inkOnNow = inkOn;
        }
        if (inkWidth != inkWidthNow)
        {
            SetInkWidth(inkWidth);
            inkWidthNow = inkWidth;
        }
        if (furthest != 0 && furthestInfo is not null)
        {
            furthestInfo.Text = "furthest: " + furthest.ToString(CultureInfo.InvariantCulture);
        }
        if (Input.TouchCount >= ResetTouchCount)
        {
            LoadScene(SceneIndex.CompanySplash);
        }

        var held = Input.PointerHeld;
        if (drawingSound is not null)
        {
            drawingSound.Volume = held ? 1 : 0;
        }
        // The press is taken first, so the ink of an attempt starts on the very frame and point of
        // the touch; the path is checked from the next frame on, as the touch may land a little off it.
        var startedNow = !(held && drawingRightPath) && TouchDown();
        if (held && CastFromPointer(DrawingLayerMask) is { } hit)
        {
            FollowFinger(hit.Point);
        }
        if (drawingRightPath && !startedNow)
        {
            CheckPath(held);
        }

        if (!held)
        {
            pen.Position = penParking;
        }
        if (drawingSound is not null)
        {
            drawingSound.Mute = Time.GameTime - drawPitchTimer > maxPitchTime || !held;
        }
        if (Input.KeyWentDown(Key.Escape))
        {
            LoadScene(SceneIndex.LetterSelection);
        }
    }

    protected override void OnDebugGui()
    {
        if (!DebugOverlay.IsOn(Preferences))
        {
            return;
        }
        var shared = GameSettings.activeSettings;
        var text = DebugOverlay.Header
                   + "OPS2016: " + (GameSettings.ops2016 ? "True" : "False") + "\n"
                   + "Aktiivinen kirjain: " + shared?.activeCharacter + "\n"
                   + "Aktiivinen index: " + shared?.activeCurveIndex.ToString(CultureInfo.InvariantCulture) + "\n"
                   + "Valitut kirjaimet: " + shared?.DoSelectedCharactersString() + "\n";
        // In the lower left corner, beside the eraser, or over it where the window is too narrow
        // for both side by side; the back button stands higher.
        var size = DebugOverlay.Size(DebugGui, text);
        var above = DebugOverlay.Margin;
        if (MainCamera is { } camera && Find(EraserName) is { } eraser && DebugOverlay.ScreenBox(camera, eraser.Transform) is { } box
            && box.X < DebugOverlay.Margin + size.X + DebugOverlay.Margin)
        {
            above = Math.Max(above, Screen.Height - box.Y + DebugOverlay.Margin);
        }
        DebugOverlay.Draw(DebugGui, DebugOverlay.LowerLeft(Screen, size, above), text);
    }

    /// <summary>Lays out the stroke <c>activeCurveIndex</c> of the active character and shows the character.</summary>
    public void LoadCurve()
    {
        if (settings.activeCharacter == GameSettings.END)
        {
            return;
        }
        DestroyIfExists(startButton);
        DestroyIfExists(endButton);
        furthest = 0;
        activeCurve = curveTool.GetCurve(ModelText, settings.GetActiveCurveName());
        if (runLayouts.Count == 0)
        {
            runLayouts = LayOutRun();
        }
        Layout = runLayouts[settings.activeCharacter];
        PutStartButton();
        PutEndButton();
        ActiveLine();
        ActiveArrow();
        ShowCharacter();
        coach?.StrokeReady();
    }

    private Dictionary<string, CharacterLayout> LayOutRun() =>
        settings.SelectedCharacters.Distinct().ToDictionary(
            character => character,
            character => CharacterLayout.Of(settings.curvenames[character].Select(name => curveTool.GetCurve(ModelText, name)), glyphHalfWidth));

    public void PutStartButton() =>
        startButton = PutMarker(startButton, startButtonPrefab, activeCurve!.curvePoints[0], startButtonScale, StartButtonTag);

    public void PutEndButton() =>
        endButton = PutMarker(endButton, Layout!.Closed[settings.activeCurveIndex] ? closedEndButtonPrefab : endButtonPrefab,
            activeCurve!.curvePoints[^1], endButtonScale, EndButtonTag);

    /// <summary>
    /// Lays the hit balls along the stroke: each at the first point, walking the segment in small
    /// steps, that lies √0.1 or more from the ball before it (or from the start point); the numbers in
    /// the names restart with each segment, the reveal delays run on. The walk never leaves a
    /// segment: it ends at the segment's end point however far apart the points lie, so a segment
    /// gets at most one ball a step. A stroke too short for any ball gets one, "Point 0", on its
    /// first point.
    /// </summary>
    public void ActiveLine()
    {
        osumat.Clear();
        foreach (var ball in piirtopallot)
        {
            Destroy(ball);
        }
        piirtopallot.Clear();

        var points = activeCurve!.curvePoints;
        var last = points[0];
        var delay = displayTime;
        for (var segment = 0; segment < activeCurve.GetAmountOfLines(); segment++)
        {
            var (p0, p1, p2) = (points[2 * segment], points[2 * segment + 1], points[2 * segment + 2]);
            var number = 1;
            var t = 0f;
            while (t < 1 && Vector3.DistanceSquared(p2, last) > BallSpacingSqr)
            {
                Vector3 position;
                do
                {
                    t = MathF.Min(t + BallWalkStep, 1);
                    position = curveTool.EvaluateBeziere(p0, p1, p2, t);
                }
                while (t < 1 && Vector3.DistanceSquared(position, last) < BallSpacingSqr);
                if (Vector3.DistanceSquared(position, last) < BallSpacingSqr)
                {
                    break;
                }
                last = position;
                SetUpBall(Instantiate(palloPrefab), last, "Point " + number.ToString(CultureInfo.InvariantCulture), delay);
                number++;
                delay += displayInterval;
            }
        }
        if (piirtopallot.Count == 0)
        {
            SetUpBall(Instantiate(palloPrefab), points[0], "Point 0", 0);
        }
    }

    /// <summary>
    /// Puts the arrow beside the first part of the stroke, clear of the glyph and the markers,
    /// pointing the way the stroke goes. A dot has no way to go: its arrow's shape is hidden, so it
    /// points nowhere, and shown again for the next stroke.
    /// </summary>
    public void ActiveArrow()
    {
        var stroke = settings.activeCurveIndex;
        var place = Layout!.Arrows[stroke];
        arrow.Position = place.Tail;
        arrow.LookAt(place.Head, -Vector3.UnitZ);
        foreach (var shape in arrow.Object.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            shape.Enabled = !Layout.Dots[stroke];
        }
    }

    /// <summary>The next stroke of the character, or after its last stroke the reward and, 2 s later, the next character.</summary>
    public void LoadNextCurve()
    {
        settings.activeCurveIndex++;
        if (settings.curvenames.TryGetValue(settings.activeCharacter, out var names) && settings.activeCurveIndex >= names.Count)
        {
            InRewardPause = true;
            coach?.CharacterDone();
            DoFanfars();
            if (settings.IsLastRepetition)
            {
                DoFinale();
            }
            Invoke(nameof(LoadNextCharacter), settings.IsLastRepetition ? FinalePause : CharacterPause);
            return;
        }
        LoadCurve();
    }

    /// <summary>Clears the finished character's ink and starts its next repetition, the next character, or goes back to the selection.</summary>
    public void LoadNextCharacter()
    {
        InRewardPause = false;
        RemoveEveryInk();
        activeCharTextMesh?.Object.FadeAlpha(1, 0.5f);
        settings.SetNextCharacter();
        if (settings.activeCharacter == GameSettings.END)
        {
            LoadScene(SceneIndex.LetterSelection);
        }
        settings.activeCurveIndex = -1;
        LoadNextCurve();
    }

    public void GoBack() => LoadScene(SceneIndex.LetterSelection);

    /// <summary>The reward: the sound, fireworks where the finger was lifted, and the stroke's markers, balls and arrow gone.</summary>
    public void DoFanfars()
    {
        SoundSpeaker.Of(Object.Scene)?.playCorrect();
        foreach (var effect in fanfars)
        {
            Destroy(effect);
        }
        fanfars.Clear();
        DestroyIfExists(startButton);
        DestroyIfExists(endButton);
        foreach (var ball in piirtopallot)
        {
            Destroy(ball);
        }
        piirtopallot.Clear();
        arrow.Position = outOfView;
        var at = InView(pen.Position, fanfarRoom);
        fanfars.Add(Instantiate(Burst, at, Quaternion.Identity));
        fanfars.Add(Instantiate(Shockwave, at, Quaternion.Identity));
        activeCharTextMesh?.Object.FadeAlpha(0, 0.25f);
    }

    /// <summary>
    /// The end of the run, after the last reward: a short fanfare and a bigger firework, more bursts
    /// spread over the view, before the letter selection comes back.
    /// </summary>
    public void DoFinale()
    {
        SoundSpeaker.Of(Object.Scene)?.playFanfare();
        if (MainCamera is not { } camera)
        {
            return;
        }
        var centre = camera.Transform.Position with { Z = 0 };
        var half = new Vector3(camera.OrthographicSize * camera.Aspect, camera.OrthographicSize, 0) * 0.5f;
        foreach (var spot in finaleSpots)
        {
            fanfars.Add(Instantiate(Burst, InView(centre + spot * half, fanfarRoom), Quaternion.Identity));
        }
        fanfars.Add(Instantiate(Shockwave, centre, Quaternion.Identity));
    }

    /// <summary>
    /// Ends a failed attempt with a soft sound: its ink stays a moment, fading, so the child sees
    /// where it went astray, a new empty line takes its place and the stroke starts over.
    /// </summary>
    public void Fail()
    {
        SoundSpeaker.Of(Object.Scene)?.playMiss();
        if (removeInkIfWrong && activeLineRenderer is not null)
        {
            var failed = activeLineRenderer.Object;
            linerendererContainers.Remove(failed.Transform);
            failed.AddComponent<FadingInk>();
            NewInk();
        }
        ResetCurve();
        coach?.AttemptFailed();
    }

    /// <summary>
    /// Clears the stroke's hits and reveals its balls again from the start. The start marker's face
    /// stays off, its cue shows the place to begin; the end marker keeps its looks.
    /// </summary>
    public void ResetCurve()
    {
        RootRendererOff(startButton);
        for (var k = 0; k < piirtopallot.Count; k++)
        {
            osumat[k] = false;
            RootRendererOff(piirtopallot[k]);
            RevealLater(piirtopallot[k], displayTime + k * displayInterval);
        }
    }

    /// <summary>Starts an empty ink line and makes it the one drawn into.</summary>
    public void NewInk()
    {
        var ink = CreateObject(InkName);
        ink.SetParent(Object, keepWorld: false);
        linerendererContainers.Add(ink.Transform);
        var line = ink.AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        activeLineRenderer = line;
        vertexIndex = 0;
        line.SharedMaterial = penMaterial;
        line.Enabled = inkOnNow;
        line.StartWidth = inkWidthNow;
        line.EndWidth = inkWidthNow;
        ink.Layer = InkLayer;
    }

    public void RemoveEveryInk()
    {
        foreach (var container in linerendererContainers)
        {
            Destroy(container.Object);
        }
        linerendererContainers.Clear();
    }

    public void ShowInk(bool show)
    {
        foreach (var line in InkLines())
        {
            line.Enabled = show;
        }
    }

    public void SetInkWidth(float width)
    {
        foreach (var line in InkLines())
        {
            line.StartWidth = width;
            line.EndWidth = width;
        }
    }

    /// <summary>The smallest squared distance from the pen to a hit ball; 1,000,000 with no ball or no complete segment.</summary>
    public float GetClosestDistanceSqr()
    {
        if (piirtopallot.Count == 0 || activeCurve is null || activeCurve.GetAmountOfLines() == 0)
        {
            return NoDistance;
        }
        var penAt = pen.Position;
        var closest = float.MaxValue;
        foreach (var ball in piirtopallot)
        {
            closest = MathF.Min(closest, Vector3.DistanceSquared(penAt, ball.Transform.Position));
        }
        return closest;
    }

    /// <summary>The indices, ascending, of the balls within the squared distance <paramref name="closeEnough"/> of the pen.</summary>
    public List<int> GetCloseEnoughIndices(float closeEnough)
    {
        var penAt = pen.Position;
        var indices = new List<int>();
        for (var i = 0; i < piirtopallot.Count; i++)
        {
            if (Vector3.DistanceSquared(penAt, piirtopallot[i].Transform.Position) <= closeEnough)
            {
                indices.Add(i);
            }
        }
        return indices;
    }

    public bool CheckWeStayInSideLine() => GetClosestDistanceSqr() < stayInDistanceSQR;

    public bool AllPointsReady() => osumat.All(hit => hit);

    private RaycastHit? CastFromPointer(int layerMask) =>
        MainCamera is { } camera ? Raycast(camera.ScreenPointToRay(Input.PointerPosition), float.PositiveInfinity, layerMask) : null;

    /// <summary>
    /// Moves the pen to the finger and, during an attempt, grows the ink: its first vertex where the
    /// finger went down, then a vertex each time the finger has moved far enough. Between vertices
    /// the line's tip follows the finger, so the ink always reaches it.
    /// </summary>
    private void FollowFinger(Vector3 point)
    {
        pen.Position = point;
        var flat = point with { Z = 0 };
        if (!drawingRightPath || vertexIndex >= maxVertexCount || activeLineRenderer is null)
        {
            return;
        }
        if (vertexIndex > 0 && Vector3.DistanceSquared(flat, lastVertexPos) <= nextVertexMinDistance)
        {
            activeLineRenderer.PositionCount = flat == lastVertexPos ? vertexIndex : vertexIndex + 1;
            if (flat != lastVertexPos)
            {
                activeLineRenderer.SetPosition(vertexIndex, flat);
            }
            return;
        }
        var now = Time.GameTime;
        var sinceLast = (now - drawPitchTimer) / maxPitchTime;
        if (drawingSound is not null)
        {
            drawingSound.Pitch = sinceLast < 0 ? 1.75f : 1.75f - 1.25f * MathF.Min(sinceLast, 1);
        }
        drawPitchTimer = now;
        AppendVertex(flat);
    }

    /// <summary>
    /// The check of an attempt in progress. Held: fail if the finger has left the stroke, and mark
    /// the balls within reach in order. Lifted: the stroke is done when every ball is marked and the
    /// finger is near the end marker, otherwise the attempt fails; either way the attempt is over.
    /// </summary>
    private void CheckPath(bool held)
    {
        if (held)
        {
            if (!CheckWeStayInSideLine())
            {
                Fail();
                drawingRightPath = false;
            }
            furthest = MathF.Max(furthest, GetClosestDistanceSqr());
            MarkReachedBalls();
            return;
        }
        var done = AllPointsReady() && Exists(endButton)
                   && Vector3.DistanceSquared(pen.Position, endButton!.Transform.Position) < stayInDistanceSQR;
        if (done)
        {
            if (vertexIndex <= 1)
            {
                AppendVertex(pen.Position - new Vector3(0, DotTailDrop, 0));
            }
            RootRendererOff(endButton);
            LoadNextCurve();
        }
        else
        {
            Fail();
        }
        drawingRightPath = false;
    }

    private void MarkReachedBalls()
    {
        foreach (var i in GetCloseEnoughIndices(stayInDistanceSQR * 0.5f))
        {
            if (osumat[i] || (i > 0 && !osumat[i - 1]))
            {
                continue;
            }
            osumat[i] = true;
            RootRendererOff(piirtopallot[i]);
            foreach (var emitter in pen.Object.GetComponentsInChildren<ParticleEmitter>())
            {
                emitter.Emit(1);
            }
        }
    }

    /// <summary>
    /// A press on the start marker starts an attempt; a press elsewhere on the drawing makes the
    /// start marker pulse, to show where to begin; a press on the eraser starts the character over,
    /// and one on another button of the menu is the menu's alone. Returns whether an attempt started.
    /// </summary>
    private bool TouchDown()
    {
        if (!Input.PointerDown)
        {
            return false;
        }
        if (CastFromPointer(MenuLayerMask) is { } control)
        {
            if (control.Object.Name == EraserName)
            {
                RestartCharacter();
            }
            return false;
        }
        if (!Exists(startButton) || CastFromPointer(TouchLayerMask) is not { } hit)
        {
            return false;
        }
        if (Vector3.DistanceSquared(hit.Point, startButton!.Transform.Position) < stayInDistanceSQR)
        {
            drawingRightPath = true;
            furthest = 0;
            NewInk();
            RootRendererOff(startButton);
            coach?.AttemptStarted();
            return true;
        }
        if (hit.Object.Layer == MarkerLayer)
        {
            startButton.PunchScale(startButtonScale * StartPulse, StartPulseSeconds);
        }
        return false;
    }

    /// <summary>The eraser: all ink of the character goes and it starts again from its first stroke; not while the reward plays.</summary>
    private void RestartCharacter()
    {
        if (InRewardPause)
        {
            return;
        }
        RemoveEveryInk();
        NewInk();
        settings.activeCurveIndex = 0;
        LoadCurve();
    }

    private void AppendVertex(Vector3 vertex)
    {
        activeLineRenderer!.PositionCount = vertexIndex + 1;
        activeLineRenderer.SetPosition(vertexIndex, vertex);
        vertexIndex++;
        lastVertexPos = vertex;
    }

    private SceneObject PutMarker(SceneObject? previous, Template template, Vector3 point, Vector3 scale, string tag)
    {
        if (Exists(previous))
        {
            // Destroyed in this frame but still here: out of the touch's way until it leaves.
            previous!.Layer = 0;
            previous.Tag = SceneObject.DefaultTag;
        }
        var marker = Instantiate(template);
        marker.Transform.Position = point;
        marker.SetParent(Object, keepWorld: true);
        marker.Transform.LocalScale = scale;
        marker.Transform.LocalEulerAngles = Vector3.Zero;
        marker.Transform.Position = marker.Transform.Position with { Z = -0.3f };
        marker.Layer = MarkerLayer;
        marker.Tag = tag;
        return marker;
    }

    private void SetUpBall(SceneObject ball, Vector3 point, string name, float delay)
    {
        ball.Transform.Position = point;
        ball.SetParent(Object, keepWorld: true);
        ball.Transform.LocalScale = ballScale;
        ball.Transform.Position = ball.Transform.Position with { Z = 0 };
        ball.Tag = BallTag;
        ball.Name = name;
        osumat.Add(false);
        piirtopallot.Add(ball);
        foreach (var renderer in ball.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            renderer.Enabled = false;
        }
        RevealLater(ball, delay);
    }

    private void ShowCharacter()
    {
        var character = settings.activeCharacter;
        if (!GameSettings.ops2016)
        {
            if (activeCharTextMesh is not null)
            {
                activeCharTextMesh.Text = character;
            }
            return;
        }
        // A character that has no lower-case form of its own, such as a digit, takes the capital size;
        // it is not first looked up among the small letters, where it would only log a miss.
        if (SVGCharacter?.GetComponent<MeshHolder>() is { } holder)
        {
            holder.Mesh = settings.GetMesh(character, big: character == character.ToUpperInvariant());
        }
    }

    /// <summary>The point moved just far enough into the main camera's view to leave <paramref name="room"/> around it, as far as the view allows.</summary>
    private Vector3 InView(Vector3 point, float room)
    {
        if (MainCamera is not { } camera)
        {
            return point;
        }
        var centre = camera.Transform.Position;
        var half = new Vector2(camera.OrthographicSize * camera.Aspect, camera.OrthographicSize) - new Vector2(room);
        half = Vector2.Max(half, Vector2.Zero);
        return point with
        {
            X = Math.Clamp(point.X, centre.X - half.X, centre.X + half.X),
            Y = Math.Clamp(point.Y, centre.Y - half.Y, centre.Y + half.Y),
        };
    }

    private IEnumerable<LineRenderer> InkLines() =>
        linerendererContainers.Select(container => container.Object.GetComponent<LineRenderer>()).OfType<LineRenderer>();

    private static void RevealLater(SceneObject ball, float delay) =>
        ball.FindChild(BallRevealChild)?.GetComponent<ShowAfterMilliseconds>()?.ShowAfterSeconds(delay);

    private static void RootRendererOff(SceneObject? target)
    {
        if (Exists(target) && target!.GetComponent<Renderer>() is { } renderer)
        {
            renderer.Enabled = false;
        }
    }

    private void DestroyIfExists(SceneObject? target)
    {
        if (Exists(target))
        {
            Destroy(target!);
        }
    }

    private static bool Exists(SceneObject? target) => target is { Exists: true };
}
