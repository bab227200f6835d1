using System.Collections.Frozen;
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
    private static readonly Key[] keys = Enum.GetValues<Key>();

    /// <summary>The keys that went down since the last frame, in order, each time they did; read once a frame.</summary>
    public static IReadOnlyList<KeyboardKey> Taps()
    {
        List<KeyboardKey>? taps = null;
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            (taps ??= []).Add((KeyboardKey)key);
        }
        return taps ?? [];
    }

    /// <summary>The devices now; <paramref name="last"/>, the last frame's reading, again while nothing differs, so a frame at rest allocates nothing.</summary>
    public static InputSnapshot Read(IReadOnlyList<KeyboardKey> taps, InputSnapshot last)
    {
        HashSet<Key>? held = null;
        HashSet<Key>? pressed = null;
        foreach (var key in keys)
        {
            var keyboardKey = KeyboardMap.ToRaylib(key);
            if (Raylib.IsKeyDown(keyboardKey))
            {
                (held ??= []).Add(key);
            }
            if (Raylib.IsKeyPressed(keyboardKey) || taps.Contains(keyboardKey))
            {
                (pressed ??= []).Add(key);
            }
        }
        var (pointerHeld, wentDown, wentUp) = (Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left));
        var (position, touches) = (Raylib.GetMousePosition(), Raylib.GetTouchPointCount());
        if (held is null && pressed is null && last is { KeysHeld.Count: 0, KeysPressed.Count: 0 }
            && (last.PointerHeld, last.PointerWentDown, last.PointerWentUp, last.PointerPosition, last.TouchCount)
            == (pointerHeld, wentDown, wentUp, position, touches))
        {
            return last;
        }
        return new InputSnapshot
        {
            PointerHeld = pointerHeld,
            PointerWentDown = wentDown,
            PointerWentUp = wentUp,
            PointerPosition = position,
            TouchCount = touches,
            KeysHeld = (IReadOnlySet<Key>?)held ?? FrozenSet<Key>.Empty,
            KeysPressed = (IReadOnlySet<Key>?)pressed ?? FrozenSet<Key>.Empty,
        };
    }
}
