using System.Numerics;

namespace Zunta.Engine;

/// <summary>
/// A debug GUI without a picture, for headless runs and tests: it keeps the controls of the last
/// pass, and plays presses and typing that a test queues up.
/// </summary>
public sealed class RecordingDebugGui : IDebugGui
{
    private readonly List<GuiElement> building = [];
    private readonly HashSet<string> pressesDue = [];
    private readonly Dictionary<int, string> typingDue = [];
    private int fieldIndex;

    public Color LabelTextColor { get; set; } = Color.White;

    /// <summary>The controls of the last finished pass, in the order they were drawn.</summary>
    public IReadOnlyList<GuiElement> Elements { get; private set; } = [];

    /// <summary>The next button with this text reports a press, once.</summary>
    public void Press(string buttonText) => pressesDue.Add(buttonText);

    /// <summary>In the next pass, the text field or area with this index (0 for the first of the pass) returns <paramref name="text"/>.</summary>
    public void Type(int fieldIndexInPass, string text) => typingDue[fieldIndexInPass] = text;

    public void BeginPass()
    {
        building.Clear();
        fieldIndex = 0;
    }

    public void EndPass()
    {
        Elements = building.ToArray();
        typingDue.Clear();
    }

    public void Label(Rect rect, string text) => Add(GuiElementKind.Label, text, rect);

    public bool Button(Rect rect, string text)
    {
        Add(GuiElementKind.Button, text, rect);
        return pressesDue.Remove(text);
    }

    public void LayoutLabel(string text) => Add(GuiElementKind.Label, text, null);

    public string LayoutTextField(string text) => Field(GuiElementKind.TextField, text);

    public bool LayoutButton(string text)
    {
        Add(GuiElementKind.Button, text, null);
        return pressesDue.Remove(text);
    }

    public Vector2 BeginLayoutScrollView(Vector2 scrollPosition, float maxHeight)
    {
        Add(GuiElementKind.ScrollView, "", null);
        return scrollPosition;
    }

    public void EndLayoutScrollView()
    {
    }

    public string LayoutTextArea(string text) => Field(GuiElementKind.TextArea, text);

    private string Field(GuiElementKind kind, string text)
    {
        var result = typingDue.Remove(fieldIndex++, out var typed) ? typed : text;
        Add(kind, result, null);
        return result;
    }

    private void Add(GuiElementKind kind, string text, Rect? rect) => building.Add(new GuiElement(kind, text, rect, LabelTextColor));
}
