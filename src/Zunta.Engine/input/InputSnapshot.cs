using System.Collections.Frozen;
using System.Numerics;

namespace Zunta.Engine;

/// <summary>
/// The input of one frame as the host saw it. The primary pointer is mouse button 0, which is
/// also how the first touch arrives; positions are screen pixels with the origin at the top left.
/// </summary>
public sealed record InputSnapshot
{
    public static readonly InputSnapshot None = new();

    public bool PointerHeld { get; init; }

    public bool PointerWentDown { get; init; }

    public bool PointerWentUp { get; init; }

    public Vector2 PointerPosition { get; init; }

    /// <summary>Fingers on a touch screen; a mouse adds none.</summary>
    public int TouchCount { get; init; }

    public IReadOnlySet<Key> KeysHeld { get; init; } = FrozenSet<Key>.Empty;

    /// <summary>Keys that went down in this frame.</summary>
    public IReadOnlySet<Key> KeysPressed { get; init; } = FrozenSet<Key>.Empty;
}
