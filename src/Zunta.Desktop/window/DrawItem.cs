using System.Numerics;
using Zunta.Engine;

namespace Zunta.Desktop.Window;

/// <summary>
/// One thing a camera draws in a frame, read from the scene before the frame is drawn: a shape on
/// the graphics device with its local-to-clip matrix and tint, a character of the window's own
/// font, or a particle emitter's spots; and the pixels it may cover. A piece of a line has its
/// shape's number, which changes whenever the shape does, so that equal items look the same.
/// </summary>
public readonly record struct DrawItem(
    PixelRect Rect, GpuShape? Shape, Matrix4x4 Matrix, Vector4 Tint, char Character = '\0', ParticleEmitter? Emitter = null, long LinePiece = 0);
