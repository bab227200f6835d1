using System.Numerics;
using ImGuiNET;
using Raylib_cs;

namespace Zunta.Desktop.Imgui;

/// <summary>
/// What the debug GUI hears in one frame. It comes from the real devices, or from a replay, which
/// moves a pointer of its own and types nothing.
/// </summary>
public readonly record struct GuiInput(
    Vector2 Pointer,
    bool PointerDown,
    Vector2 Wheel,
    IReadOnlyList<ImGuiKey> KeysDown,
    IReadOnlyList<ImGuiKey> KeysTapped,
    IReadOnlyList<int> Characters)
{
    public static GuiInput Pointing(Vector2 pointer, bool pointerDown) =>
        new(pointer, pointerDown, Vector2.Zero, [], [], []);

    /// <param name="taps">The keys that went down since the last frame (<see cref="Window.DeviceInput.Taps"/>).</param>
    public static GuiInput FromDevices(IReadOnlyList<KeyboardKey> taps)
    {
        var characters = new List<int>();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            characters.Add(c);
        }
        return new GuiInput(
            Raylib.GetMousePosition(),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.GetMouseWheelMoveV(),
            ImGuiKeyMap.KeysDown(),
            ImGuiKeyMap.Mapped(taps),
            characters);
    }
}
