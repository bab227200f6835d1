namespace Zunta.Engine;

/// <summary>
/// One control drawn in a debug-GUI pass: its kind, its text, its rectangle (none when laid out
/// automatically) and the label colour in force, or for a panel its fill; a text field's hint.
/// </summary>
public sealed record GuiElement(GuiElementKind Kind, string Text, Rect? Rect, Color TextColor, string Hint = "");
