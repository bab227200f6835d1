using System.Numerics;

namespace Zunta.Game.Assets;

/// <summary>
/// An arc around <paramref name="Center"/> from where the stroke stands, turning by
/// <paramref name="SweepDegrees"/> (positive anticlockwise). The arc is circular when
/// <paramref name="Aspect"/> is 1, otherwise elliptic with the vertical radius that many times the
/// horizontal one.
/// </summary>
public sealed record ArcPiece(Vector2 Center, float SweepDegrees, int Segments, float Aspect = 1)
    : StrokePiece(Segments);
