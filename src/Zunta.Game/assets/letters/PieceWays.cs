using System.Numerics;

namespace Zunta.Game.Assets;

/// <summary>
/// What a stroke's design says before any fitting: where each piece starts, and the way each piece
/// is meant to leave its start and reach its end.
/// </summary>
internal static class PieceWays
{
    /// <summary>Where each piece starts, then where the last one ends.</summary>
    public static IReadOnlyList<Vector2> Chain(LetterStroke stroke)
    {
        var points = new List<Vector2> { stroke.Start };
        foreach (var piece in stroke.Pieces)
        {
            points.Add(End(piece, points[^1]));
        }
        return points;
    }

    /// <summary>Whether the stroke ends where it starts and runs on there without a designed corner,
    /// as a ring does: its end then meets its start as a join.</summary>
    public static bool Closes(LetterStroke stroke)
    {
        var chain = Chain(stroke);
        return stroke.Pieces.Count > 0 && Vector2.Distance(chain[^1], chain[0]) < 0.05f
            && !IsCorner(Arriving(stroke.Pieces[^1], chain[^2]), Leaving(stroke.Pieces[0], chain[0]));
    }

    /// <summary>Whether two ways meet at an angle the design makes on purpose (the apex of "A", a stem
    /// leaving a bowl), rather than at a join meant to be smooth.</summary>
    public static bool IsCorner(Vector2 arriving, Vector2 leaving) => Degrees(arriving, leaving) >= StrokeMeasure.CornerDegrees;

    /// <summary>The angle between two ways, in degrees; none where either is missing.</summary>
    public static double Degrees(Vector2 a, Vector2 b) =>
        a == Vector2.Zero || b == Vector2.Zero ? 0 : Math.Acos(Math.Clamp(Vector2.Dot(a, b), -1, 1)) * 180 / Math.PI;

    public static Vector2 End(StrokePiece piece, Vector2 from) => piece switch
    {
        LinePiece line => line.To,
        ArcPiece arc => ArcFrame.Of(from, arc) is var frame ? frame.At(frame.EndAngle) : from,
        ExplicitPiece given => given.Points[^1],
        _ => throw new ArgumentException($"no end for {piece}"),
    };

    public static Vector2 Leaving(StrokePiece piece, Vector2 from) => piece switch
    {
        LinePiece line => Vector2.Normalize(line.To - from),
        ArcPiece arc => ArcFrame.Of(from, arc) is var frame ? frame.Tangent(frame.StartAngle) : Vector2.Zero,
        ExplicitPiece given => Way(from, given.Points[0], given.Points[1]),
        _ => throw new ArgumentException($"no way for {piece}"),
    };

    public static Vector2 Arriving(StrokePiece piece, Vector2 from) => piece switch
    {
        LinePiece line => Vector2.Normalize(line.To - from),
        ArcPiece arc => ArcFrame.Of(from, arc) is var frame ? frame.Tangent(frame.EndAngle) : Vector2.Zero,
        ExplicitPiece given => -Way(given.Points[^1], given.Points[^2], given.Points.Count > 2 ? given.Points[^3] : from),
        _ => throw new ArgumentException($"no way for {piece}"),
    };

    /// <summary>The way a segment leaves <paramref name="from"/>: towards its control point, or
    /// towards its other end where the control point sits on this one; zero for a segment that stays
    /// on one place (a dot).</summary>
    public static Vector2 Way(Vector2 from, Vector2 control, Vector2 to)
    {
        var way = control - from;
        if (way.LengthSquared() < 1e-12f)
        {
            way = to - from;
        }
        return way.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(way);
    }
}
