using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Assets;
using Zunta.Game.Assets.Effects;
using Zunta.Game.Assets.Sounds;
using Zunta.Game.Assets.Speech;
using Zunta.Game.Flow;
using Zunta.Game.LetterData;
using Zunta.Game.Tracing;

namespace Zunta.Game.Scenes;

/// <summary>
/// The tracing game (build index 4): the letter large in the middle of a calm view, the stroke's
/// markers, balls and arrow over it, the ink under the finger, the in-game menu at the edges of the
/// view (back button, size button and its three choices), the eraser in the lower right corner, the
/// sounds and the fireworks; thin writing lines lie behind the letter. With the "plokdebug"
/// preference on, the distance readout and the developer's fireworks button show as well.
/// </summary>
public static class TracingScene
{
    public const string Name = "tracing";

    public const int BuildIndex = SceneIndex.TracingGame;

    /// <summary>Half the height of the view, in world units, when the scene opens.</summary>
    public const float ViewSize = 7;

    /// <summary>The 2004 letters stand on a base line and reach far down, so the view is centred lower.</summary>
    private const float ViewCentre2004 = -1;

    public static void Register(SceneTable scenes) => scenes.Add(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        var debug = DebugOverlay.IsOn(scene.Engine.Platform.Preferences);
        var choices = ParentChoices.Read(scene.Engine.Platform.Preferences);
        var camera = AddCamera(scene);

        var surface = scene.CreateObject("DrawingSurface");
        surface.Layer = GameManager.MarkerLayer;
        surface.AddComponent<BoxCollider>().Size = new Vector3(1000, 1000, 0.02f);

        var managerObject = scene.CreateObject("GameManager");
        managerObject.Transform.Rotation = TracingLooks.FacingCamera;
        var drawingSound = managerObject.AddComponent<AudioSource>();
        drawingSound.Clip = choices.DrawingSound ? GameSounds.Drawing : null;
        drawingSound.Loop = true;
        drawingSound.Volume = 0;
        var manager = managerObject.AddComponent<GameManager>();
        // Every reach of the path check scales with the strictness; the reaches are kept squared.
        manager.stayInDistanceSQR *= choices.ToleranceScale * choices.ToleranceScale;

        manager.SVGCharacter = AddGlyph(scene);
        manager.activeCharTextMesh = AddCharacterLabel(scene);
        manager.arrow = AddArrow(scene);
        manager.pen = AddPen(scene);
        manager.palloPrefab = BallTemplate();
        var startCue = TracingLooks.StartCue();
        manager.startButtonPrefab = MarkerTemplate("StartButton", TracingLooks.StartFace(), TracingLooks.StartOutline(), marker => AddStartCue(marker, startCue));
        manager.endButtonPrefab = MarkerTemplate("EndButton", TracingLooks.EndFace(), TracingLooks.EndOutline());
        manager.closedEndButtonPrefab = MarkerTemplate("EndButton", TracingLooks.ClosedEndFace(), TracingLooks.ClosedEndOutline());
        manager.glyphHalfWidth = GlyphOutline.PenWidth / 2;
        manager.penMaterial = new Material("Ink") { Color = TracingLooks.Ink };
        manager.Burst = Fireworks.Burst();
        manager.Shockwave = Fireworks.Shockwave();
        manager.fanfarRoom = Fireworks.Reach;
        manager.furthestInfo = AddReadout(scene, camera, debug);

        var speaker = scene.CreateObject(SoundSpeaker.ObjectName);
        speaker.AddComponent<AudioSource>();
        var sounds = speaker.AddComponent<SoundSpeaker>();
        if (choices.SoundEffects)
        {
            sounds.Click2 = GameSounds.Click;
            sounds.Correct = GameSounds.Reward;
            sounds.Miss = GameSounds.Miss;
            sounds.Fanfare = GameSounds.Fanfare;
        }

        var voiceObject = scene.CreateObject(LetterVoice.ObjectName);
        voiceObject.AddComponent<AudioSource>();
        var voice = voiceObject.AddComponent<LetterVoice>();
        voice.names = choices.Speech ? SpeechClips.NameOf : null;
        var coach = managerObject.AddComponent<PracticeCoach>();
        coach.manager = manager;
        coach.voice = voice;
        manager.coach = coach;

        AddWritingLines(scene, manager);
        var menuObject = AddMenu(scene, manager, camera);
        if (choices.Demonstrations)
        {
            coach.demonstration = AddDemonstration(scene, manager, menuObject);
            coach.helpAfterMisses = true;
        }

        if (debug)
        {
            var tester = scene.CreateObject("FeedbackFireworkstest").AddComponent<FeedbackFireworkstest>();
            tester.Burst = manager.Burst;
            tester.Shockwave = manager.Shockwave;
        }
    }

    private static Camera AddCamera(Scene scene)
    {
        var camera = scene.CreateMainCamera(new Vector3(0, GameSettings.ops2016 ? 0 : ViewCentre2004, -10));
        camera.OrthographicSize = ViewSize;
        camera.ClearColor = TracingLooks.Background;
        return camera;
    }

    private static SceneObject AddGlyph(Scene scene)
    {
        var glyph = scene.CreateObject("SVGCharacter");
        glyph.Transform.Position = new Vector3(0, 0, 0.05f);
        glyph.AddComponent<MeshHolder>();
        glyph.AddComponent<MeshRenderer>().Material.Color = TracingLooks.Glyph;
        return glyph;
    }

    /// <summary>The 2004 model's character, drawn from its strokes so that it lies exactly under them.</summary>
    private static TextLabel AddCharacterLabel(Scene scene)
    {
        var holder = scene.CreateObject("ActiveCharacter");
        holder.Transform.Position = new Vector3(0, 0, 0.05f);
        var label = holder.AddComponent<TextLabel>();
        label.Size = LabelShapes.StrokeUnitsPerLine;
        label.Anchor = TextAnchor.MiddleCenter;
        label.Color = TracingLooks.Glyph;
        return label;
    }

    private static Transform AddArrow(Scene scene)
    {
        var arrow = scene.CreateObject("Arrow");
        var shape = arrow.CreateChild("ArrowShape");
        shape.AddComponent<MeshHolder>().Mesh = TracingLooks.Arrow();
        shape.AddComponent<MeshRenderer>();
        shape.AddComponent<StayBeforeLetter>();
        return arrow.Transform;
    }

    /// <summary>The pen and its three sprays of sparks, one spark each whenever a ball is reached.</summary>
    private static Transform AddPen(Scene scene)
    {
        var pen = scene.CreateObject("Pen");
        Color[] colours = [new(1, 0.8f, 0.2f, 1), new(1, 0.45f, 0.7f, 1), new(0.4f, 0.8f, 1, 1)];
        for (var i = 0; i < colours.Length; i++)
        {
            var emitter = pen.CreateChild("Sparks " + (i + 1)).AddComponent<ParticleEmitter>();
            emitter.PlayOnStart = false;
            emitter.Lifetime = 0.7f;
            emitter.StartSpeed = 2.2f;
            emitter.StartSize = 0.45f;
            emitter.SizeOverLife = FloatCurve.Linear(0, 1, 1, 0.2f);
            emitter.StartColor = colours[i];
            emitter.EndColor = colours[i] with { A = 0 };
        }
        return pen.Transform;
    }

    /// <summary>A hit ball; its meshes are made once and shared, as each stroke lays out balls anew during play.</summary>
    private static Template BallTemplate()
    {
        var face = TracingLooks.BallFace();
        var dot = TracingLooks.BallDot();
        return new("Pallo", ball =>
        {
            ball.Transform.Rotation = TracingLooks.FacingCamera;
            ball.AddComponent<MeshHolder>().Mesh = face;
            ball.AddComponent<MeshRenderer>();
            var reveal = ball.CreateChild(GameManager.BallRevealChild);
            reveal.AddComponent<MeshHolder>().Mesh = dot;
            reveal.AddComponent<MeshRenderer>();
            reveal.AddComponent<ShowAfterMilliseconds>();
        });
    }

    /// <summary>A marker: a filled face on its root, hidden once the stroke is begun, and an outline that stays.</summary>
    private static Template MarkerTemplate(string name, Mesh face, Mesh outline, Action<SceneObject>? addMore = null) => new(name, marker =>
    {
        marker.Transform.Rotation = TracingLooks.FacingCamera;
        marker.AddComponent<MeshHolder>().Mesh = face;
        marker.AddComponent<MeshRenderer>();
        marker.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 2);
        var rim = marker.CreateChild("Outline");
        rim.AddComponent<MeshHolder>().Mesh = outline;
        rim.AddComponent<MeshRenderer>();
        addMore?.Invoke(marker);
    });

    /// <summary>The start marker's "start here" cue, a ring around it that swells and shrinks while no attempt is made.</summary>
    private static void AddStartCue(SceneObject marker, Mesh ring)
    {
        var cue = marker.CreateChild("StartCue");
        cue.AddComponent<MeshHolder>().Mesh = ring;
        cue.AddComponent<MeshRenderer>();
        cue.AddComponent<StartCue>();
    }

    /// <summary>The row of marks for the characters done and to come, under the top middle anchor of the menu, before the letter.</summary>
    private static void AddProgressRow(SceneObject topMiddle, GameManager manager)
    {
        var row = topMiddle.CreateChild("ProgressRow").AddComponent<ProgressRow>();
        row.Transform.LocalPosition = new Vector3(0, 0, -12);
        row.manager = manager;
        row.doneMark = TracingLooks.DoneMark();
        row.currentMark = TracingLooks.CurrentMark();
        row.comingMark = TracingLooks.ComingMark();
        row.pipDone = TracingLooks.PipDone();
        row.pipComing = TracingLooks.PipComing();
    }

    private static void AddWritingLines(Scene scene, GameManager manager)
    {
        var holder = scene.CreateObject("WritingLines");
        holder.AddComponent<WritingLines>().manager = manager;
        foreach (var (name, width, colour) in new[]
                 {
                     (WritingLines.DescenderName, 0.035f, TracingLooks.FaintLine),
                     (WritingLines.BaseName, 0.07f, TracingLooks.BaseLine),
                     (WritingLines.BodyName, 0.045f, TracingLooks.BodyLine),
                     (WritingLines.AscenderName, 0.035f, TracingLooks.FaintLine),
                 })
        {
            var line = holder.CreateChild(name).AddComponent<LineRenderer>();
            line.UseWorldSpace = true;
            line.StartWidth = width;
            line.EndWidth = width;
            line.Material = new Material(name) { Color = colour };
        }
    }

    private static TextLabel AddReadout(Scene scene, Camera camera, bool shown)
    {
        var readout = scene.CreateObject("furthestInfo");
        readout.Transform.Position = camera.Transform.Position with { Z = 0 } + new Vector3(0, -ViewSize + 0.5f, 0);
        var label = readout.AddComponent<TextLabel>();
        label.Size = 0.45f;
        label.Color = TracingLooks.Readout;
        label.Enabled = shown;
        return label;
    }

    /// <summary>
    /// The menu's left anchor holds the back button; the right anchor holds the size button with
    /// its three choices folded under it, and far below it the eraser, in front of the drawing surface.
    /// </summary>
    private static SceneObject AddMenu(Scene scene, GameManager manager, Camera camera)
    {
        var menuObject = scene.CreateObject("InGameMenu");
        var menu = menuObject.AddComponent<InGameMenu>();
        menu.manager = manager;
        menu.guiCamera = camera;
        var rightCorner = menuObject.CreateChild(InGameMenu.RightCornerName);
        AddProgressRow(menuObject.CreateChild(InGameMenu.TopMiddleName), manager);

        menu.backButton = AddButton(menuObject, "BackButton", new Vector3(1.3f, 0.2f, 0), TracingLooks.BackArrow(), null, 0);
        var sizes = rightCorner.CreateChild("SizeMenu");
        sizes.Transform.LocalPosition = new Vector3(-1.3f, 0.2f, 0);
        menu.sizeButtonShow = AddButton(sizes, "SizeButton", new Vector3(0, 0, -0.5f), null, "Aa", 0.8f);
        menu.sizeButtonSelect1 = AddButton(sizes, "SizeChoice1", new Vector3(0, -1.75f, 0), null, "A", 1.0f);
        menu.sizeButtonSelect2 = AddButton(sizes, "SizeChoice2", new Vector3(0, -3.5f, 0), null, "A", 0.75f);
        menu.sizeButtonSelect3 = AddButton(sizes, "SizeChoice3", new Vector3(0, -5.25f, 0), null, "A", 0.5f);

        var eraser = rightCorner.CreateChild(GameManager.EraserName);
        eraser.Layer = GameManager.MenuLayer;
        eraser.Transform.LocalPosition = new Vector3(-1.6f, -10.4f, -11);
        eraser.Transform.LocalEulerAngles = new Vector3(0, 0, 12);
        eraser.AddComponent<MeshHolder>().Mesh = TracingLooks.Eraser();
        eraser.AddComponent<MeshRenderer>();
        eraser.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 0.2f);
        return menuObject;
    }

    /// <summary>
    /// The demonstration: its pen tip with a soft trail, its lighter ink in the letter plane, and
    /// its "show me" button with an eye under the back button.
    /// </summary>
    private static StrokeDemonstration AddDemonstration(Scene scene, GameManager manager, SceneObject menu)
    {
        var demonstration = scene.CreateObject("Demonstration").AddComponent<StrokeDemonstration>();
        demonstration.manager = manager;
        demonstration.tip = scene.CreateObject("DemoTip");
        demonstration.tip.AddComponent<MeshHolder>().Mesh = TracingLooks.DemoTip();
        demonstration.tip.AddComponent<MeshRenderer>();
        demonstration.tip.SetActive(false);
        demonstration.trail = AddLine(scene, "DemoTrail", TracingLooks.DemoTrail, 0.05f, 0.3f);
        demonstration.ink = AddLine(scene, "DemoInk", TracingLooks.DemoInk, 0.45f, 0.45f);
        demonstration.button = AddButton(menu, "ShowMeButton", new Vector3(1.3f, -1.55f, 0), TracingLooks.Eye(), null, 0);
        return demonstration;
    }

    private static LineRenderer AddLine(Scene scene, string name, Color colour, float startWidth, float endWidth)
    {
        var line = scene.CreateObject(name).AddComponent<LineRenderer>();
        line.Object.Layer = GameManager.InkLayer;
        line.SharedMaterial = new Material(name) { Color = colour };
        line.StartWidth = startWidth;
        line.EndWidth = endWidth;
        return line;
    }

    private static Transform AddButton(SceneObject parent, string name, Vector3 position, Mesh? icon, string? text, float textSize)
    {
        var button = parent.CreateChild(name);
        button.Layer = GameManager.MenuLayer;
        button.Transform.LocalPosition = position;
        button.AddComponent<MeshHolder>().Mesh = icon is null ? TracingLooks.ButtonFace() : FlatShapes.Combine(name, TracingLooks.ButtonFace(), icon);
        button.AddComponent<MeshRenderer>();
        button.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 1.5f, 0.2f);
        if (text is not null)
        {
            var caption = button.CreateChild("Caption");
            caption.Transform.LocalPosition = new Vector3(0, 0, -0.05f);
            var label = caption.AddComponent<TextLabel>();
            label.Text = text;
            label.Size = textSize;
            label.Color = TracingLooks.LetterOnButton;
        }
        return button.Transform;
    }
}
