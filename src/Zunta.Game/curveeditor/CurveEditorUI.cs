using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Assets;
using Zunta.Game.LetterData;

namespace Zunta.Game.CurveEditor;

/// <summary>
/// The author's side of the curve editor, on the editor's camera: a drag that moves the point
/// objects (layer 8) across the letter plane under the pointer, and a panel in the debug GUI that
/// picks the letter shown behind the points, names the curve and the file, saves, loads, appends and
/// removes segments, and shows the curve text held in memory.
/// </summary>
public sealed class CurveEditorUI : Component
{
    public const string EditorObjectName = "EditorManager";

    /// <summary>The layer of the editor's point objects, the only things the panel's pointer picks.</summary>
    public const int PointLayer = 8;

    private const int pointLayerMask = 1 << PointLayer;
    private const float textViewHeight = 300;

    /// <summary>What the empty curve name field shows: a name such as the curves have.</summary>
    public const string CurveNameHint = "A1, a2, 41...";

    private SceneObject? draggingObject;

    private bool dragging;

    /// <summary>The editor the panel drives, found again in every pass.</summary>
    public LineEditor? lineEditor;

    /// <summary>Shows the letter under work; its text is the view text.</summary>
    public TextLabel? character;

    /// <summary>Carries the mesh holder that shows the letter's glyph outline.</summary>
    public SceneObject? SVGcharacter;

    private Vector2 scrollPosition;

    /// <summary>What the last SAVE or LOAD did, or why it failed, for the author to see.</summary>
    private string resultLine = "";

    protected override void Update()
    {
        var camera = GetComponent<Camera>()!;
        if (Input.PointerDown && Raycast(camera.ScreenPointToRay(Input.PointerPosition), layerMask: pointLayerMask) is { } hit)
        {
            draggingObject = hit.Object;
            dragging = true;
        }
        if (Input.PointerUp)
        {
            dragging = false;
        }
        else if (dragging && draggingObject is { Exists: true } held)
        {
            var world = camera.ScreenToWorld(new Vector3(Input.PointerPosition, 0));
            held.Transform.Position = new Vector3(world.X, world.Y, 0);
        }
    }

    protected override void OnDebugGui()
    {
        lineEditor = Find(EditorObjectName)?.GetComponent<LineEditor>();
        DebugGui.LayoutLabel("Curve management");
        DebugGui.LayoutLabel("View text:");
        character!.Text = DebugGui.LayoutTextField(character.Text);
        ShowGlyph(character.Text);
        DebugGui.LayoutLabel("Curve name");
        lineEditor!.curvename = DebugGui.LayoutTextField(lineEditor.curvename, CurveNameHint);
        DebugGui.LayoutLabel("File name");
        lineEditor.filename = DebugGui.LayoutTextField(lineEditor.filename, LineEditor.DefaultFileName);
        if (DebugGui.LayoutButton("SAVE"))
        {
            Report(lineEditor.SaveToFile);
        }
        if (DebugGui.LayoutButton("LOAD"))
        {
            Report(lineEditor.LoadFromFile);
        }
        if (DebugGui.LayoutButton("Append Line"))
        {
            lineEditor.AddNewCurve();
        }
        if (DebugGui.LayoutButton("Remove Line"))
        {
            lineEditor.RemoveCurve();
        }
        DebugGui.LayoutLabel(resultLine);
        scrollPosition = DebugGui.BeginLayoutScrollView(scrollPosition, textViewHeight);
        DebugGui.LayoutTextArea(lineEditor.fileText);
        DebugGui.EndLayoutScrollView();
    }

    /// <summary>
    /// Runs SAVE or LOAD and keeps its result line; a failure's message becomes the line, and the
    /// failure goes on to end the pass and reach the log.
    /// </summary>
    private void Report(Func<string> operation)
    {
        try
        {
            resultLine = operation();
        }
        catch (Exception failure)
        {
            resultLine = failure.Message;
            throw;
        }
    }

    /// <summary>
    /// The glyph of the view text behind the points: a small letter from the small-letter folder, a
    /// capital from the capitals folder, a character without case from both in turn (the capital's
    /// folder wins). Nothing is loaded without shared settings or for a text that has no glyph.
    /// </summary>
    private void ShowGlyph(string viewText)
    {
        if (GameSettings.activeSettings is not { } settings || !settings.characterToSVGFileName.TryGetValue(viewText, out var meshName))
        {
            return;
        }
        var holder = SVGcharacter!.GetComponent<MeshHolder>()!;
        if (viewText == viewText.ToLowerInvariant())
        {
            holder.Mesh = MeshResources.Load(GlyphMeshes.SmallLettersFolder + meshName);
        }
        if (viewText == viewText.ToUpperInvariant())
        {
            holder.Mesh = MeshResources.Load(GlyphMeshes.CapitalsFolder + meshName);
        }
    }
}
