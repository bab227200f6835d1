using System.Numerics;

namespace Zunta.Game.Assets;

/// <summary>A stroke piece as fitted: where it starts and its control and end points, in pairs.</summary>
internal sealed record FittedPiece(StrokePiece Piece, Vector2 Start, IReadOnlyList<Vector2> Points);
