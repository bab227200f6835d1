namespace Zunta.Game.Assets;

/// <summary>An arc piece's segments as fitted on the unit circle of its frame, and how far the worst
/// of them strays from the circle.</summary>
internal sealed record FittedArc(double Deviation, IReadOnlyList<(Vector2D Start, Vector2D Control, Vector2D End)> Segments);
