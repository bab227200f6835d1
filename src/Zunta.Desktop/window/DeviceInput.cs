using Raylib_cs;
using Zunta.Engine;

namespace Zunta.Desktop.Window;

/// <summary>
/// Reads the mouse, touch screen and keyboard into the engine's input snapshot. The primary
/// pointer is mouse button 0, which is also how raylib delivers the first touch. The touch count
/// is raylib's count of touch points, in which a held mouse button is none: a mouse is no touch.
/// A key tapped so quickly that it went down and up between two frames still counts as pressed.
/// </summary>
public static class DeviceInput
{
    /// <summary>The keys that went down since the last frame, in order, each time they did; read once a frame.</summary>
    public static IReadOnlyList<KeyboardKey> Taps()
    {
        var taps = new List<KeyboardKey>();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            taps.Add((KeyboardKey)key);
        }
        return taps;
    }

    public static InputSnapshot Read(IReadOnlyList<KeyboardKey> taps)
    {
        var held = new HashSet<Key>();
        var pressed = new HashSet<Key>();
        foreach (var key in Enum.GetValues<Key>())
        {
            var keyboardKey = KeyboardMap.ToRaylib(key);
            if (Raylib.IsKeyDown(keyboardKey))
            {
                held.Add(key);
            }
            if (Raylib.IsKeyPressed(keyboardKey) || taps.Contains(keyboardKey))
            {
                pressed.Add(key);
            }
        }
        return new InputSnapshot
        {
            PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left),
            PointerWentDown = Raylib.IsMouseButtonPressed(MouseButton.Left),
            PointerWentUp = Raylib.IsMouseButtonReleased(MouseButton.Left),
            PointerPosition = Raylib.GetMousePosition(),
            TouchCount = Raylib.GetTouchPointCount(),
            KeysHeld = held,
            KeysPressed = pressed,
        };
    }
}
