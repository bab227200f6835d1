using System.Numerics;

namespace Zunta.Game.Assets;

/// <summary>A straight piece to <paramref name="To"/>, split into equal segments.</summary>
public sealed record LinePiece(Vector2 To, int Segments) : StrokePiece(Segments);
