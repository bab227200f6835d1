namespace Zunta.Engine;

/// <summary><c>gui-button LABEL</c>: the debug GUI button with that label is clicked in the next debug-GUI pass.</summary>
public sealed record GuiButtonCommand(int Line, string Label) : ReplayCommand(Line);
