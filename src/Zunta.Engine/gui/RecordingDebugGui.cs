using System.Numerics;

namespace Zunta.Engine;

/// <summary>
/// A debug GUI without a picture, for headless runs and tests: it keeps the controls of the last
/// pass, and plays the presses and typing queued for the next pass. A text field's label is the
/// last label laid out before it.
/// </summary>
public sealed class RecordingDebugGui : IDebugGui, IScriptableGui
{
    private readonly List<GuiElement> building = [];
    private readonly ScriptedGuiInput scripted = new();
    private string lastLabel = "";

    public Color LabelTextColor { get; set; } = Color.White;

    public float LabelScale { get; set; } = 1;

    /// <summary>As the window's font would measure it, about: 10 pixels a character and 18 a line at the usual size.</summary>
    public Vector2 TextSize(string text)
    {
        var lines = text.Split('\n');
        return new Vector2(lines.Max(line => line.Length) * 10, lines.Length * 18) * LabelScale;
    }

    /// <summary>The controls of the last finished pass, in the order they were drawn.</summary>
    public IReadOnlyList<GuiElement> Elements { get; private set; } = [];

    public void Press(string buttonText) => scripted.Press(buttonText);

    public void Type(string label, string text) => scripted.Type(label, text);

    public string? Missed => scripted.Missed;

    public void BeginPass()
    {
        building.Clear();
        lastLabel = "";
    }

    public void EndPass()
    {
        Elements = building.ToArray();
        scripted.EndPass();
    }

    public void Label(Rect rect, string text) => Add(GuiElementKind.Label, text, rect);

    public void Panel(Rect rect, Color fill) => building.Add(new GuiElement(GuiElementKind.Panel, "", rect, fill));

    public bool Button(Rect rect, string text)
    {
        Add(GuiElementKind.Button, text, rect);
        return scripted.TakePress(text);
    }

    public void LayoutLabel(string text)
    {
        Add(GuiElementKind.Label, text, null);
        lastLabel = text;
    }

    public string LayoutTextField(string text, string hint = "") => Field(GuiElementKind.TextField, text, hint);

    public bool LayoutButton(string text)
    {
        Add(GuiElementKind.Button, text, null);
        return scripted.TakePress(text);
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

    private string Field(GuiElementKind kind, string text, string hint = "")
    {
        var result = scripted.TakeTyping(lastLabel, text);
        building.Add(new GuiElement(kind, result, null, LabelTextColor, hint));
        return result;
    }

    private void Add(GuiElementKind kind, string text, Rect? rect) => building.Add(new GuiElement(kind, text, rect, LabelTextColor));
}
