using System.Numerics;

namespace Zunta.Game.Assets;

/// <summary>Segments given by their control and end points, in pairs, taken as they stand.</summary>
public sealed record ExplicitPiece(IReadOnlyList<Vector2> Points) : StrokePiece(Points.Count / 2);
