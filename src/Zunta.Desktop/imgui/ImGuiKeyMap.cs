/*
 * Translates Raylib keys into ImGui keys through one table, for the frame input that
 * GuiInput.FromDevices gathers. KeysDown polls the table for keys held now, while Mapped converts
 * a given list of taps and keeps its order. ModifierOf works on the ImGui side: the left and right
 * variants of a modifier give the same flag, and any other key gives null.
 */
using ImGuiNET;
using Raylib_cs;

namespace Zunta.Desktop.Imgui;

/// <summary>The keys the debug GUI needs for editing text and moving between its widgets.</summary>
public static class ImGuiKeyMap
{
    /// <summary>
    /// A key missing here is neither polled by KeysDown nor passed on by Mapped. Each Raylib key is
    /// listed once, so Mapped yields at most one ImGui key per tap. The few letters serve editing
    /// shortcuts such as copy and paste; typed text reaches GuiInput separately, as characters. A
    /// new modifier key also needs a case in ModifierOf.
    /// </summary>
    private static readonly (KeyboardKey Raylib, ImGuiKey ImGui)[] keys =
    [
        (KeyboardKey.Tab, ImGuiKey.Tab),
        (KeyboardKey.Left, ImGuiKey.LeftArrow),
        (KeyboardKey.Right, ImGuiKey.RightArrow),
        (KeyboardKey.Up, ImGuiKey.UpArrow),
        (KeyboardKey.Down, ImGuiKey.DownArrow),
        (KeyboardKey.PageUp, ImGuiKey.PageUp),
        (KeyboardKey.PageDown, ImGuiKey.PageDown),
        (KeyboardKey.Home, ImGuiKey.Home),
        (KeyboardKey.End, ImGuiKey.End),
        (KeyboardKey.Insert, ImGuiKey.Insert),
        (KeyboardKey.Delete, ImGuiKey.Delete),
        (KeyboardKey.Backspace, ImGuiKey.Backspace),
        (KeyboardKey.Space, ImGuiKey.Space),
        (KeyboardKey.Enter, ImGuiKey.Enter),
        (KeyboardKey.KpEnter, ImGuiKey.KeypadEnter),
        (KeyboardKey.Escape, ImGuiKey.Escape),
        (KeyboardKey.LeftControl, ImGuiKey.LeftCtrl),
        (KeyboardKey.RightControl, ImGuiKey.RightCtrl),
        (KeyboardKey.LeftShift, ImGuiKey.LeftShift),
        (KeyboardKey.RightShift, ImGuiKey.RightShift),
        (KeyboardKey.LeftAlt, ImGuiKey.LeftAlt),
        (KeyboardKey.RightAlt, ImGuiKey.RightAlt),
        (KeyboardKey.LeftSuper, ImGuiKey.LeftSuper),
        (KeyboardKey.RightSuper, ImGuiKey.RightSuper),
        (KeyboardKey.A, ImGuiKey.A),
        (KeyboardKey.C, ImGuiKey.C),
        (KeyboardKey.V, ImGuiKey.V),
        (KeyboardKey.X, ImGuiKey.X),
        (KeyboardKey.Y, ImGuiKey.Y),
        (KeyboardKey.Z, ImGuiKey.Z),
    ];

    /// <summary>The mapped keys that are held now.</summary>
    public static IReadOnlyList<ImGuiKey> KeysDown()
    {
        var down = new List<ImGuiKey>();
        foreach (var (raylibKey, imGuiKey) in keys)
        {
            // This sees only the state at the moment of the call, so a key pressed and released
            // between two frames is missed here and has to come through Mapped.
            if (Raylib.IsKeyDown(raylibKey))
            {
                down.Add(imGuiKey);
            }
        }
        return down;
    }

    /// <summary>The debug GUI's keys among these keyboard keys, in order.</summary>
    public static IReadOnlyList<ImGuiKey> Mapped(IReadOnlyList<KeyboardKey> keyboardKeys) =>
        [.. keyboardKeys.SelectMany(key => keys.Where(k => k.Raylib == key).Select(k => k.ImGui))];

    /// <summary>The modifier flag a held key sets, if it is a modifier.</summary>
    public static ImGuiKey? ModifierOf(ImGuiKey key) => key switch
    {
        ImGuiKey.LeftCtrl or ImGuiKey.RightCtrl => ImGuiKey.ImGuiMod_Ctrl,
        ImGuiKey.LeftShift or ImGuiKey.RightShift => ImGuiKey.ImGuiMod_Shift,
        ImGuiKey.LeftAlt or ImGuiKey.RightAlt => ImGuiKey.ImGuiMod_Alt,
        ImGuiKey.LeftSuper or ImGuiKey.RightSuper => ImGuiKey.ImGuiMod_Super,
        _ => null,
    };
}
