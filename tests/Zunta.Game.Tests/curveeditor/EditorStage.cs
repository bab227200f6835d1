using System.Numerics;
using Zunta.Engine;
using Zunta.Game.CurveEditor;
using Zunta.Game.Scenes;

namespace Zunta.Game.Tests.CurveEditor;

/// <summary>
/// The editor scene on a headless engine with a captured log and a recording debug GUI, its files
/// in memory unless a test hands in others. Puts the shared settings and mesh resources back when disposed.
/// </summary>
internal sealed class EditorStage : GameStage
{
    public EditorStage(ITextFiles? files = null, IDebugGui? gui = null, int scene = EditorScene.BuildIndex, IMeshResources? meshes = null)
        : base(meshes)
    {
        Platform.TextFiles = files ?? Platform.TextFiles;
        Platform.DebugGui = gui ?? Platform.DebugGui;
        Start(scene);
    }

    public LineEditor Editor => Engine.Scene.Find(CurveEditorUI.EditorObjectName)!.GetComponent<LineEditor>()!;

    public Camera Camera => Engine.Scene.MainCamera!;

    public ITextFiles Files => Engine.Platform.TextFiles;

    /// <summary>The editor object's children whose names begin with "p", in sibling order.</summary>
    public IReadOnlyList<SceneObject> Points => Children("p");

    /// <summary>The editor object's children whose names begin with "line", in sibling order.</summary>
    public IReadOnlyList<SceneObject> Lines => Children("line");

    public IReadOnlyList<string> PointNames => [.. Points.Select(point => point.Name)];

    public IReadOnlyList<Vector3> PointPositions => [.. Points.Select(point => point.Transform.Position)];

    /// <summary>The screen point of a world point through the editor's camera.</summary>
    public Vector2 Screen(Vector3 world)
    {
        var screen = Camera.WorldToScreen(world);
        return new Vector2(screen.X, screen.Y);
    }

    private List<SceneObject> Children(string prefix) =>
        [.. Engine.Scene.Find(CurveEditorUI.EditorObjectName)!.Children.Where(child => child.Name.StartsWith(prefix, StringComparison.Ordinal))];
}
