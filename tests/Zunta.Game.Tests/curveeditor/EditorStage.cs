using System.Numerics;
using Zunta.Engine;
using Zunta.Game.CurveEditor;
using Zunta.Game.Scenes;

namespace Zunta.Game.Tests.CurveEditor;

/// <summary>
/// The editor scene on the shared stage, its files in memory and its debug GUI the recording one
/// unless a test hands in others.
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

    public ITextFiles Files => Engine.Platform.TextFiles;

    /// <summary>The editor object's children whose names begin with "p", in sibling order.</summary>
    public IReadOnlyList<SceneObject> Points => Children("p");

    /// <summary>The editor object's children whose names begin with "line", in sibling order.</summary>
    public IReadOnlyList<SceneObject> Lines => Children("line");

    public IReadOnlyList<string> PointNames => [.. Points.Select(point => point.Name)];

    public IReadOnlyList<Vector3> PointPositions => [.. Points.Select(point => point.Transform.Position)];

    private List<SceneObject> Children(string prefix) =>
        [.. Engine.Scene.Find(CurveEditorUI.EditorObjectName)!.Children.Where(child => child.Name.StartsWith(prefix, StringComparison.Ordinal))];
}
