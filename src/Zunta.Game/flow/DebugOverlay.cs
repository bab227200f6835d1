using System.Numerics;
using Zunta.Engine;

namespace Zunta.Game.Flow;

/// <summary>
/// What the debug overlays of the info screen, the letter selection and the tracing game share:
/// the stored flag that switches them on, the lines they start with, and their looks: dark text on
/// a light, half-opaque panel just large enough for it, which each screen puts where it covers no
/// control.
/// </summary>
public static class DebugOverlay
{
    /// <summary>The preference key of the debug flag; a non-zero value switches the overlays on.</summary>
    public const string Key = "plokdebug";

    /// <summary>The first lines of the debug overlays of the letter selection and the tracing game.</summary>
    public const string Header = "TESTI PÄÄLLÄ\nSULJE PAINAMALLA DURAROZO LOGOA INFOSSA\n";

    /// <summary>Pixels kept between an overlay and the screen's edge or a control.</summary>
    public const float Margin = 8;

    public static readonly Color Ink = new(0.08f, 0.10f, 0.16f, 1);

    public static readonly Color Paper = new(1f, 0.99f, 0.95f, 0.75f);

    /// <summary>The overlays' text is a little smaller than the debug GUI's usual, so that they fit the gaps between controls.</summary>
    public const float TextScale = 0.75f;

    private const float Padding = 5;

    /// <summary>The size in pixels of the panel that holds the text in the overlays' text size.</summary>
    public static Vector2 Size(IDebugGui gui, string text)
    {
        var scale = gui.LabelScale;
        gui.LabelScale = TextScale;
        var size = gui.TextSize(text.TrimEnd('\n')) + new Vector2(2 * Padding + 1);
        gui.LabelScale = scale;
        return size;
    }

    /// <summary>A panel of that size centred on <paramref name="x"/> with its top edge at <paramref name="top"/>, moved as little as keeps it on the screen.</summary>
    public static Rect Centred(Screen screen, Vector2 size, float x, float top) =>
        new(Math.Clamp(x - size.X / 2, Margin, Math.Max(Margin, screen.Width - Margin - size.X)), Math.Max(Margin, top), size.X, size.Y);

    /// <summary>A panel of that size in the lower left corner, its bottom <paramref name="above"/> pixels over the screen's lower edge.</summary>
    public static Rect LowerLeft(Screen screen, Vector2 size, float above) =>
        new(Margin, Math.Max(Margin, screen.Height - above - size.Y), size.X, size.Y);

    /// <summary>A panel of that size in the lower right corner, its bottom <paramref name="above"/> pixels over the screen's lower edge.</summary>
    public static Rect LowerRight(Screen screen, Vector2 size, float above) =>
        new(Math.Max(Margin, screen.Width - Margin - size.X), Math.Max(Margin, screen.Height - above - size.Y), size.X, size.Y);

    /// <summary>The screen rectangle that a control's box collider covers, seen through the camera; none without a box.</summary>
    public static Rect? ScreenBox(Camera camera, Transform control)
    {
        if (control.Object.GetComponent<Collider>() is not BoxCollider box)
        {
            return null;
        }
        var corners = box.WorldCorners().Select(camera.WorldToScreen).ToList();
        var (left, top) = (corners.Min(c => c.X), corners.Min(c => c.Y));
        return new Rect(left, top, corners.Max(c => c.X) - left, corners.Max(c => c.Y) - top);
    }

    /// <summary>The highest screen row that any of the controls' boxes reaches, seen through the camera.</summary>
    public static float TopOf(Camera camera, Screen screen, IEnumerable<Transform> controls) =>
        controls.Select(control => ScreenBox(camera, control)).OfType<Rect>().Select(box => box.Y).DefaultIfEmpty(screen.Height).Min();

    /// <summary>The panel, and the text on it in dark ink; the label style is left as it was.</summary>
    public static void Draw(IDebugGui gui, Rect panel, string text)
    {
        gui.Panel(panel, Paper);
        var (colour, scale) = (gui.LabelTextColor, gui.LabelScale);
        gui.LabelTextColor = Ink;
        gui.LabelScale = TextScale;
        gui.Label(new Rect(panel.X + Padding, panel.Y + Padding, panel.Width - 2 * Padding, panel.Height - 2 * Padding), text);
        gui.LabelTextColor = colour;
        gui.LabelScale = scale;
    }

    /// <summary>Whether the stored flag is on.</summary>
    public static bool IsOn(IPreferenceStore preferences) => preferences.GetInt(Key, 0) != 0;
}
