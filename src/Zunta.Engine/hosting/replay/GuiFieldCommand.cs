namespace Zunta.Engine;

/// <summary><c>gui-field LABEL | TEXT</c>: the debug GUI text field with that label gets the text in the next debug-GUI pass.</summary>
public sealed record GuiFieldCommand(int Line, string Label, string Text) : ReplayCommand(Line);
