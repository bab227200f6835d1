using System.Numerics;

namespace Zunta.Desktop.Window;

/// <summary>
/// One thing drawn, as <see cref="Damage"/> compares it with the last frame: a hash of its content,
/// its place (its box's matrix to clip space), the box in its own space and the pixels it may cover.
/// </summary>
public readonly record struct DamageEntry(ulong Content, Matrix4x4 Place, Vector3 Low, Vector3 High, PixelRect Rect);
