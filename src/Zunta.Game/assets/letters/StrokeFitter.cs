using System.Numerics;

namespace Zunta.Game.Assets;

/// <summary>
/// Turns a designed stroke into the control points of its quadratic chain. Every piece starts on a
/// segment boundary, so a corner between pieces is always a segment end. A straight segment has its
/// control point halfway. An arc is cut into equal sub-arcs whose ends lie on its ellipse; since a
/// quadratic with its control point where the end tangents meet bulges out of a circle (6% at a
/// quarter turn), the joins inside the arc may move inwards and every segment's end tangents may lean
/// inwards a little, and the fitter picks the shape that keeps the drawn curve closest to the ellipse
/// while no join turns by more than <see cref="MaxTurnDegrees"/>. An arc given too few segments for
/// that stays round all the same and turns further at its joins.
/// </summary>
public static class StrokeFitter
{
    /// <summary>How far a round piece may stray from its ellipse, as a share of the radius.</summary>
    public const double MaxDeviation = 0.03;

    /// <summary>The sharpest turn a smooth join may take, too small for a child to see.</summary>
    public const double MaxTurnDegrees = 4;

    /// <summary>The turn the fitter aims at: a little under the limit, so that rounding the points to
    /// single precision keeps every join within it.</summary>
    private const double FittedTurnDegrees = 3.9;

    /// <summary>The deviation the fitter settles for, a little under the limit.</summary>
    private const double RoundEnough = 0.029;

    /// <summary>The sharpest turn the fitter gives a round piece whose segments are too few.</summary>
    private const double MostTurnDegrees = 30;

    /// <summary>Beyond this turn no quadratic segment stays near a circle.</summary>
    public const double MaxSegmentDegrees = 120;

    private const int SamplesPerSegment = 16;
    private const int TiltSteps = 20;
    private const double LowestJoinRadius = 0.9;

    public static IReadOnlyList<Vector3> Fit(LetterStroke stroke)
    {
        var pieces = FitPieces(stroke);
        return [.. pieces.SelectMany(p => p.Points).Prepend(stroke.Start).Select(p => new Vector3(p, 0))];
    }

    internal static IReadOnlyList<FittedPiece> FitPieces(LetterStroke stroke)
    {
        var pieces = new List<FittedPiece>();
        var from = stroke.Start;
        foreach (var piece in stroke.Pieces)
        {
            if (piece.Segments < 1)
            {
                throw new ArgumentException($"a stroke piece needs at least one segment: {piece}");
            }
            IReadOnlyList<Vector2> points = piece switch
            {
                LinePiece line => FitLine(from, line),
                ArcPiece arc => FitArc(from, arc),
                ExplicitPiece given => given.Points,
                _ => throw new ArgumentException($"no fit for {piece}"),
            };
            pieces.Add(new FittedPiece(piece, from, points));
            from = points[^1];
        }
        return pieces;
    }

    private static List<Vector2> FitLine(Vector2 from, LinePiece line)
    {
        var points = new List<Vector2>();
        for (var i = 0; i < line.Segments; i++)
        {
            points.Add(Lerp(from, line.To, (i + 0.5) / line.Segments));
            points.Add(i + 1 == line.Segments ? line.To : Lerp(from, line.To, (i + 1.0) / line.Segments));
        }
        return points;
    }

    private static List<Vector2> FitArc(Vector2 from, ArcPiece arc)
    {
        if (Math.Abs(arc.SweepDegrees / arc.Segments) > MaxSegmentDegrees)
        {
            throw new ArgumentException($"an arc of {arc.SweepDegrees} degrees needs more than {arc.Segments} segments");
        }
        var frame = ArcFrame.Of(from, arc);
        // Roundness comes first: where the segments are too few for the deviation limit at the fitted
        // turn, the joins may turn further, a degree at a time, until the arc is round enough.
        var turn = FittedTurnDegrees;
        var best = BestShape(frame, arc.Segments, turn);
        while (best.Deviation > RoundEnough && turn < MostTurnDegrees)
        {
            turn += 1;
            best = BestShape(frame, arc.Segments, turn);
        }
        var points = new List<Vector2>();
        foreach (var (_, control, end) in Shape(frame, best.JoinRadius, best.Tilts))
        {
            points.Add(frame.FromCircle(control.X, control.Y));
            points.Add(frame.FromCircle(end.X, end.Y));
        }
        points[^1] = frame.FromCircle(Math.Cos(frame.JoinAngle(arc.Segments)), Math.Sin(frame.JoinAngle(arc.Segments)));
        return points;
    }

    private static (double Deviation, double JoinRadius, double[] Tilts) BestShape(ArcFrame frame, int segments, double turnDegrees)
    {
        var largestTilts = LargestTilts(frame, segments, turnDegrees);
        var best = (Deviation: double.MaxValue, JoinRadius: 1.0, Tilts: largestTilts);
        for (var i = 0; i <= TiltSteps; i++)
        {
            var tilts = largestTilts.Select(t => t * i / TiltSteps).ToArray();
            var joinRadius = segments == 1 ? 1 : Closest(k => Deviation(Shape(frame, k, tilts)));
            var deviation = Deviation(Shape(frame, joinRadius, tilts));
            if (deviation < best.Deviation)
            {
                best = (deviation, joinRadius, tilts);
            }
        }
        return best;
    }

    /// <summary>
    /// The arc's segments on the unit circle: the ends of the arc on the circle, the joins inside it
    /// at <paramref name="joinRadius"/>, and each segment leaving and reaching its joins along the
    /// circle's way turned inwards by the join's tilt (radians), its control point where those two
    /// lines meet.
    /// </summary>
    private static IEnumerable<(Vector2D Start, Vector2D Control, Vector2D End)> Shape(
        ArcFrame frame, double joinRadius, double[] tilts)
    {
        var way = Math.Sign(frame.Step);
        var segments = tilts.Length - 1;
        for (var j = 0; j < segments; j++)
        {
            var (a, b) = (frame.JoinAngle(j), frame.JoinAngle(j + 1));
            var start = Vector2D.Polar(a, j == 0 ? 1 : joinRadius);
            var end = Vector2D.Polar(b, j + 1 == segments ? 1 : joinRadius);
            var leave = Vector2D.Polar(a + way * (Math.PI / 2 + tilts[j]), 1);
            var reach = Vector2D.Polar(b + way * (Math.PI / 2 - tilts[j + 1]), 1);
            yield return (start, Vector2D.Meet(start, leave, end, reach), end);
        }
    }

    /// <summary>The worst radial deviation of the segments from the unit circle.</summary>
    private static double Deviation(IEnumerable<(Vector2D Start, Vector2D Control, Vector2D End)> segments)
    {
        var worst = 0.0;
        foreach (var (start, control, end) in segments)
        {
            for (var i = 0; i <= SamplesPerSegment; i++)
            {
                var t = (double)i / SamplesPerSegment;
                worst = Math.Max(worst, Math.Abs(Vector2D.Bezier(start, control, end, t).Length - 1));
            }
        }
        return worst;
    }

    /// <summary>
    /// For each join, the largest lean on the unit circle that leans the segment ends there no more
    /// than half the turn limit from the ellipse's own way once stretched into the letter plane, so
    /// that two neighbouring segments, or the arc and a piece that runs on along its tangent, turn by
    /// at most the limit.
    /// </summary>
    private static double[] LargestTilts(ArcFrame frame, int segments, double turnDegrees)
    {
        var limit = turnDegrees / 2 * Math.PI / 180;
        var tilts = new double[segments + 1];
        for (var j = 0; j <= segments; j++)
        {
            double low = 0, high = 2 * limit;
            for (var step = 0; step < 30; step++)
            {
                var tilt = (low + high) / 2;
                if (LeanInPlane(frame, frame.JoinAngle(j), tilt) <= limit)
                {
                    low = tilt;
                }
                else
                {
                    high = tilt;
                }
            }
            tilts[j] = low;
        }
        return tilts;
    }

    private static double LeanInPlane(ArcFrame frame, double angle, double tilt)
    {
        var way = Math.Sign(frame.Step);
        var along = Stretch(frame, Vector2D.Polar(angle + way * Math.PI / 2, 1));
        return new[] { -1, 1 }.Max(side =>
        {
            var leaning = Stretch(frame, Vector2D.Polar(angle + way * (Math.PI / 2 + side * tilt), 1));
            return Math.Acos(Math.Clamp(along.Dot(leaning) / (along.Length * leaning.Length), -1, 1));
        });
    }

    private static Vector2D Stretch(ArcFrame frame, Vector2D direction) => new(direction.X, frame.Aspect * direction.Y);

    /// <summary>The join radius, between <see cref="LowestJoinRadius"/> and 1, where the given
    /// deviation is least (a golden-section search: the deviation falls, then rises).</summary>
    private static double Closest(Func<double, double> deviation)
    {
        var ratio = (Math.Sqrt(5) - 1) / 2;
        double low = LowestJoinRadius, high = 1;
        for (var step = 0; step < 40; step++)
        {
            var a = high - ratio * (high - low);
            var b = low + ratio * (high - low);
            if (deviation(a) <= deviation(b))
            {
                high = b;
            }
            else
            {
                low = a;
            }
        }
        return (low + high) / 2;
    }

    private static Vector2 Lerp(Vector2 a, Vector2 b, double t) =>
        new((float)(a.X + (b.X - a.X) * t), (float)(a.Y + (b.Y - a.Y) * t));
}
