using System.Numerics;

namespace Zunta.Engine;

/// <summary>
/// The immediate-mode debug GUI, used by components in their debug-GUI pass. Controls are
/// either placed in a rectangle or laid out automatically, top to bottom from the top-left
/// corner of the screen. A control that the user changes returns its new value in the same pass.
/// </summary>
public interface IDebugGui
{
    /// <summary>The text colour of the label style; it stays until set again.</summary>
    Color LabelTextColor { get; set; }

    /// <summary>The size of the label style's text as a share of the usual size; it stays until set again.</summary>
    float LabelScale { get; set; }

    /// <summary>The width and height in pixels of the text as a label in the label style, unwrapped.</summary>
    Vector2 TextSize(string text);

    /// <summary>Called by the engine before the components' passes of a frame.</summary>
    void BeginPass();

    /// <summary>Called by the engine after the components' passes of a frame.</summary>
    void EndPass();

    void Label(Rect rect, string text);

    /// <summary>A filled rectangle with rounded corners, drawn under the controls that come after it in the pass.</summary>
    void Panel(Rect rect, Color fill);

    /// <summary>True in the pass in which the button was pressed.</summary>
    bool Button(Rect rect, string text);

    void LayoutLabel(string text);

    /// <summary>
    /// A one-line text field showing <paramref name="text"/>, or while it is empty the faint
    /// <paramref name="hint"/>; returns the text as the user left it.
    /// </summary>
    string LayoutTextField(string text, string hint = "");

    bool LayoutButton(string text);

    /// <summary>Starts a scroll view at most <paramref name="maxHeight"/> pixels high; returns the scroll position.</summary>
    Vector2 BeginLayoutScrollView(Vector2 scrollPosition, float maxHeight);

    void EndLayoutScrollView();

    /// <summary>A multi-line text area showing <paramref name="text"/>; returns the text as the user left it.</summary>
    string LayoutTextArea(string text);
}
