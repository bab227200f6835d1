using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Assets.Effects;
using Zunta.Game.CurveEditor;
using Zunta.Game.LetterData;

namespace Zunta.Game.Scenes;

/// <summary>
/// The curve editor, which no screen of the game opens: an orthographic camera looking along z
/// with the panel and the drag, the glyph of the view text large in the letter plane, the editor
/// object "EditorManager" with its point and segment templates, and the view text in the upper
/// right corner. The letters stand right of the panel, which fills the upper left of the screen,
/// in any window shape (<see cref="EditorView"/>).
/// </summary>
public static class EditorScene
{
    public const string Name = "editor";

    /// <summary>No screen of the game opens the editor; its index only keeps it clear of the game's own scenes.</summary>
    public const int BuildIndex = 60;

    private static readonly Color Background = new(0.98f, 0.97f, 0.93f, 1);
    private static readonly Color Glyph = new(0.78f, 0.86f, 0.96f, 1);
    private static readonly Color Segment = new(0.12f, 0.25f, 0.62f, 1);
    private static readonly Color PointText = new(0.15f, 0.15f, 0.2f, 1);
    private static readonly Color ViewTextColour = new(0.45f, 0.55f, 0.72f, 1);
    private static readonly Color32 PointFill = new(255, 150, 40, 255);
    private static readonly Color32 PointRim = new(170, 70, 10, 255);

    public static void Register(SceneTable scenes) => scenes.Add(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        // The panel shows glyphs only where the shared settings exist; the editor opens without the game's screens.
        GameSettings.activeSettings ??= new GameSettings();

        var camera = scene.CreateMainCamera(new Vector3(0, 0, -10));
        camera.ClearColor = Background;
        // The view is fitted first in each frame, so a drag reads the pointer through the fitted view.
        var view = camera.Object.AddComponent<EditorView>();
        var panel = camera.Object.AddComponent<CurveEditorUI>();

        var glyph = scene.CreateObject("SVGcharacter");
        glyph.Transform.Position = new Vector3(0, 0, 0.1f);
        glyph.AddComponent<MeshHolder>();
        glyph.AddComponent<MeshRenderer>().Material.Color = Glyph;
        panel.SVGcharacter = glyph;

        var viewText = scene.CreateObject("ViewText");
        var label = viewText.AddComponent<TextLabel>();
        label.Text = "A";
        label.Size = 2;
        label.Anchor = TextAnchor.UpperRight;
        label.Color = ViewTextColour;
        panel.character = label;
        view.viewText = label;

        var editor = scene.CreateObject(CurveEditorUI.EditorObjectName).AddComponent<LineEditor>();
        editor.pointPrefab = PointTemplate();
        editor.curvePrefab = SegmentTemplate();
    }

    /// <summary>An orange dot in front of the segments, its name beside it, and a collider larger than the dot for an easy grip.</summary>
    private static Template PointTemplate() => new("Point", point =>
    {
        point.Layer = CurveEditorUI.PointLayer;
        point.AddComponent<MeshHolder>().Mesh = FlatShapes.Combine(
            "Point", FlatShapes.Disc(0.2f, PointFill, PointFill, -0.05f), FlatShapes.Ring(0.2f, 0.26f, PointRim, -0.05f));
        point.AddComponent<MeshRenderer>();
        point.AddComponent<SphereCollider>().Radius = 0.4f;
        var text = point.CreateChild("text");
        text.Transform.LocalPosition = new Vector3(0.28f, 0.22f, -0.1f);
        var label = text.AddComponent<TextLabel>();
        label.Size = 0.55f;
        label.Anchor = TextAnchor.LowerLeft;
        label.Color = PointText;
    });

    private static Template SegmentTemplate() => new("Segment", segment =>
    {
        var line = segment.AddComponent<LineRenderer>();
        line.PositionCount = 20;
        line.UseWorldSpace = true;
        line.StartWidth = 0.08f;
        line.EndWidth = 0.08f;
        line.Material.Color = Segment;
    });
}
