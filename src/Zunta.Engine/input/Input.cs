using System.Numerics;

namespace Zunta.Engine;

/// <summary>
/// The input as components read it. Inside a fixed step, <see cref="PointerDown"/> is the latched
/// press: a press stays down until the first fixed step that runs at or after it, so a fixed-step
/// reader sees every tap even when several frames pass between fixed steps.
/// </summary>
public sealed class Input
{
    private readonly Clock clock;
    private InputSnapshot current = InputSnapshot.None;
    private bool latchedPress;

    internal Input(Clock clock) => this.clock = clock;

    /// <summary>The primary pointer went down in this frame (in a fixed step: since the last fixed step).</summary>
    public bool PointerDown => clock.InFixedStep ? latchedPress : current.PointerWentDown;

    public bool PointerHeld => current.PointerHeld;

    public bool PointerUp => current.PointerWentUp;

    public Vector2 PointerPosition => current.PointerPosition;

    public int TouchCount => current.TouchCount;

    public bool IsKeyHeld(Key key) => current.KeysHeld.Contains(key);

    /// <summary>The key went down in this frame: a key held since an earlier frame, or since before the scene loaded, is not.</summary>
    public bool KeyWentDown(Key key) => current.KeysPressed.Contains(key);

    internal void Accept(InputSnapshot snapshot)
    {
        current = snapshot;
        latchedPress |= snapshot.PointerWentDown;
    }

    internal void ConsumeLatchedPress() => latchedPress = false;
}
