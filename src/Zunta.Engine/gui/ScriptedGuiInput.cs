namespace Zunta.Engine;

/// <summary>
/// The button presses and typing that scripted input asks of the next debug-GUI pass, for the
/// debug GUIs that can be scripted. The pass's controls take what matches them; what is left at
/// the end of the pass is named in <see cref="Missed"/> and dropped.
/// </summary>
public sealed class ScriptedGuiInput
{
    private readonly HashSet<string> pressesDue = [];
    private readonly Dictionary<string, string> typingDue = [];

    /// <summary>What the last finished pass had no control for, as a line naming it; null when its controls took everything.</summary>
    public string? Missed { get; private set; }

    public void Press(string buttonText) => pressesDue.Add(buttonText);

    public void Type(string label, string text) => typingDue[label] = text;

    /// <summary>True if a press is due for the button with this text; the press is used up.</summary>
    public bool TakePress(string buttonText) => pressesDue.Remove(buttonText);

    /// <summary>The text due for the field that follows <paramref name="label"/>, used up; else the field's own <paramref name="text"/>.</summary>
    public string TakeTyping(string label, string text) => typingDue.Remove(label, out var typed) ? typed : text;

    public void EndPass()
    {
        if (pressesDue.Count == 0 && typingDue.Count == 0)
        {
            Missed = null;
            return;
        }
        Missed = pressesDue.Select(text => $"no debug-GUI button is labelled '{text}'")
            .Concat(typingDue.Keys.Select(label => $"no debug-GUI text field follows the label '{label}'"))
            .FirstOrDefault();
        pressesDue.Clear();
        typingDue.Clear();
    }
}
