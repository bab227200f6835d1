/*
 * Translates the engine's keys into Raylib's with one stateless switch: special keys are paired by
 * name, while letters and digits are computed by their distance from the start of their range.
 */
using Raylib_cs;
using Zunta.Engine;

namespace Zunta.Desktop.Window;

/// <summary>The keyboard key behind each key the game reads.</summary>
public static class KeyboardMap
{
    /// <summary>
    /// The range arms need both enums to number A to Z, and the ten digits, consecutively in the
    /// same order: Key.C lies 2 past Key.A, so it gives KeyboardKey.A + 2, which is C. A key that
    /// no arm covers throws, so one added outside these ranges needs its own arm.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key) => key switch
    {
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Space => KeyboardKey.Space,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Tab => KeyboardKey.Tab,
        Key.Delete => KeyboardKey.Delete,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "no keyboard key for it"),
    };
}
