namespace Zunta.Engine;

/// <summary>A debug GUI that scripted input can work: click a button or fill a text field in the next pass.</summary>
public interface IScriptableGui
{
    /// <summary>The button with this text reports a press in the next pass.</summary>
    void Press(string buttonText);

    /// <summary>In the next pass, the text field that follows the label <paramref name="label"/> returns <paramref name="text"/>.</summary>
    void Type(string label, string text);

    /// <summary>What the last finished pass was asked for and had no control for, as a line naming it; null when it had them all.</summary>
    string? Missed { get; }
}
