using Raylib_cs;
using Zunta.Engine;

namespace Zunta.Desktop.Window;

/// <summary>
/// Reads the mouse, touch screen and keyboard into the engine's input snapshot. The primary
/// pointer is mouse button 0, which is also how raylib delivers the first touch. raylib reports
/// a held mouse button as one touch point as well; that one is not counted, so a mouse is no touch.
/// </summary>
public static class DeviceInput
{
    public static InputSnapshot Read()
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
            if (Raylib.IsKeyPressed(keyboardKey))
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
            TouchCount = RealTouches(),
            KeysHeld = held,
            KeysPressed = pressed,
        };
    }

    private static int RealTouches()
    {
        var count = Raylib.GetTouchPointCount();
        var mouseAsTouch = count == 1 && Raylib.IsMouseButtonDown(MouseButton.Left)
            && Raylib.GetTouchPosition(0) == Raylib.GetMousePosition();
        return mouseAsTouch ? 0 : count;
    }
}
