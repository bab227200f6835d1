using System.Numerics;

namespace Zunta.Game.Assets;

/// <summary>
/// Measures a designed stroke as fitted (<see cref="StrokeFitter"/>): how far each round piece's
/// drawn curve strays from its ellipse, and how sharply the chain turns where one segment meets the
/// next. A join between two pieces whose intended tangents differ by <see cref="CornerDegrees"/> or
/// more is a corner by design (the apex of "A", a stem leaving a bowl) and is not counted.
/// </summary>
public static class StrokeMeasure
{
    public const double CornerDegrees = 30;

    private const int SamplesPerSegment = 32;

    public static StrokeFigures Of(LetterStroke stroke)
    {
        var pieces = StrokeFitter.FitPieces(stroke);
        var deviation = pieces.Where(p => p.Piece is ArcPiece).Select(Deviation).DefaultIfEmpty(0).Max();
        var sharpest = 0.0;
        for (var i = 0; i < pieces.Count; i++)
        {
            var segments = Segments(pieces[i]).ToList();
            for (var s = 1; s < segments.Count; s++)
            {
                var intended = pieces[i].Piece is ExplicitPiece ? Turn(segments[s - 1].Leaving, segments[s].Entering) : 0;
                sharpest = Math.Max(sharpest, Counted(intended, Turn(segments[s - 1].Leaving, segments[s].Entering)));
            }
            if (i > 0)
            {
                var before = Segments(pieces[i - 1]).Last();
                var intended = Turn(IntendedEnd(pieces[i - 1]), IntendedStart(pieces[i]));
                sharpest = Math.Max(sharpest, Counted(intended, Turn(before.Leaving, segments[0].Entering)));
            }
        }
        return new StrokeFigures(deviation, sharpest);
    }

    private static double Counted(double intended, double actual) => intended < CornerDegrees ? actual : 0;

    private static double Deviation(FittedPiece piece)
    {
        var frame = ArcFrame.Of(piece.Start, (ArcPiece)piece.Piece);
        var worst = 0.0;
        foreach (var (start, control, end) in Controls(piece))
        {
            for (var i = 0; i <= SamplesPerSegment; i++)
            {
                var t = (float)i / SamplesPerSegment;
                var (x, y) = frame.ToCircle((1 - t) * (1 - t) * start + 2 * (1 - t) * t * control + t * t * end);
                worst = Math.Max(worst, Math.Abs(Math.Sqrt(x * x + y * y) - 1));
            }
        }
        return worst;
    }

    /// <summary>Each segment's way in at its start and way out at its end, zero for a segment
    /// that stays on one place (a dot).</summary>
    private static IEnumerable<(Vector2 Entering, Vector2 Leaving)> Segments(FittedPiece piece) =>
        Controls(piece).Select(s => (Way(s.Start, s.Control, s.End), Way(s.End, s.Control, s.Start) * -1));

    private static IEnumerable<(Vector2 Start, Vector2 Control, Vector2 End)> Controls(FittedPiece piece)
    {
        var start = piece.Start;
        for (var k = 0; k + 1 < piece.Points.Count; k += 2)
        {
            yield return (start, piece.Points[k], piece.Points[k + 1]);
            start = piece.Points[k + 1];
        }
    }

    /// <summary>The way a segment leaves <paramref name="from"/>: towards its control point, or
    /// towards its other end where the control point sits on this one.</summary>
    private static Vector2 Way(Vector2 from, Vector2 control, Vector2 to)
    {
        var way = control - from;
        if (way.LengthSquared() < 1e-12f)
        {
            way = to - from;
        }
        return way.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(way);
    }

    private static Vector2 IntendedStart(FittedPiece piece) => piece.Piece switch
    {
        LinePiece line => Vector2.Normalize(line.To - piece.Start),
        ArcPiece arc => ArcFrame.Of(piece.Start, arc) is var frame ? frame.Tangent(frame.JoinAngle(0)) : Vector2.Zero,
        _ => Segments(piece).First().Entering,
    };

    private static Vector2 IntendedEnd(FittedPiece piece) => piece.Piece switch
    {
        LinePiece line => Vector2.Normalize(line.To - piece.Start),
        ArcPiece arc => ArcFrame.Of(piece.Start, arc) is var frame ? frame.Tangent(frame.JoinAngle(arc.Segments)) : Vector2.Zero,
        _ => Segments(piece).Last().Leaving,
    };

    /// <summary>The angle between two ways, in degrees; none where either is missing.</summary>
    private static double Turn(Vector2 a, Vector2 b) =>
        a == Vector2.Zero || b == Vector2.Zero ? 0 : Math.Acos(Math.Clamp(Vector2.Dot(a, b), -1, 1)) * 180 / Math.PI;
}
