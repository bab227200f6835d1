using System.Numerics;
using Zunta.Engine;

namespace Zunta.Game.CurveEditor;

/// <summary>
/// Keeps the editor's letters in sight beside the panel in any window shape: whenever the screen's
/// size changes, the orthographic camera on this object is sized and moved so that the area where
/// the letters of both models lie fills the screen right of the panel (<see cref="LayoutPanel"/>),
/// and the view text goes to the view's upper right corner.
/// </summary>
public sealed class EditorView : Component
{
    /// <summary>Where the letters of both models lie, their pen and a margin included.</summary>
    public static readonly Vector2 LettersMin = new(-5, -8.5f);

    public static readonly Vector2 LettersMax = new(5, 6.5f);

    /// <summary>How far the view text's corner stands in from the view's upper right corner, in world units.</summary>
    private const float ViewTextInset = 0.5f;

    public TextLabel? viewText;

    private (int Width, int Height) fittedFor;

    protected override void Update()
    {
        if (fittedFor == (Screen.Width, Screen.Height) || GetComponent<Camera>() is not { } camera)
        {
            return;
        }
        fittedFor = (Screen.Width, Screen.Height);
        var panelEdge = LayoutPanel.RightEdge(Screen.Width);
        var besidePanel = Screen.Width - panelEdge;
        var size = Math.Max((LettersMax.Y - LettersMin.Y) / 2, (LettersMax.X - LettersMin.X) / 2 * Screen.Height / besidePanel);
        var worldPerPixel = 2 * size / Screen.Height;
        var middle = (LettersMin + LettersMax) / 2;
        var shift = (panelEdge + besidePanel / 2 - Screen.Width / 2f) * worldPerPixel;
        camera.OrthographicSize = size;
        var depth = camera.Transform.Position.Z;
        camera.Transform.Position = new Vector3(middle.X - shift, middle.Y, depth);
        if (viewText is not null)
        {
            // The view text stands in the letter plane, z = 0.
            viewText.Transform.Position = camera.ViewportToWorld(new Vector3(1, 1, -depth)) - new Vector3(ViewTextInset, ViewTextInset, 0);
        }
    }
}
