using System.Numerics;

namespace Zunta.Game.Assets;

/// <summary>
/// Turns a designed stroke into the control points of its quadratic chain. Every piece starts on a
/// segment boundary, so a corner between pieces is always a segment end. A straight segment has its
/// control point halfway. An arc is cut into sub-arcs whose ends lie on its ellipse; since a
/// quadratic with its control point where the end tangents meet bulges out of a circle (6% at a
/// quarter turn), the joins inside the arc may move inwards, every segment's end tangents may lean
/// inwards a little, and the first and last sub-arcs may be wider or narrower than the others. The
/// fitter picks the shape that keeps the drawn curve closest to the ellipse while no join turns by
/// more than <see cref="MaxTurnDegrees"/>: inside the arc both segments lean, beside a straight piece
/// that runs on along its tangent only the arc does, where the stroke bends over into an arc turning
/// the other way both lean the same way, and where the arc starts or ends the stroke, or meets a
/// designed corner, nothing follows that could turn. An arc given too few segments for that stays
/// round all the same and turns further at its joins.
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

    /// <summary>The lean of an arc where nothing follows that could turn: as far as it likes.</summary>
    private const double FreeLean = double.PositiveInfinity;

    /// <summary>How far, as shares of the turn a join may take, a free end is let lean, one after the other.</summary>
    private static readonly double[] FreeLeanSteps = [0.5, 1, 2, FreeLean];

    public static IReadOnlyList<Vector3> Fit(LetterStroke stroke)
    {
        var pieces = FitPieces(stroke);
        return [.. pieces.SelectMany(p => p.Points).Prepend(stroke.Start).Select(p => new Vector3(p, 0))];
    }

    internal static IReadOnlyList<FittedPiece> FitPieces(LetterStroke stroke)
    {
        var chain = PieceWays.Chain(stroke);
        var closes = PieceWays.Closes(stroke);
        var count = stroke.Pieces.Count;
        var pieces = new List<FittedPiece>();
        for (var i = 0; i < count; i++)
        {
            var piece = stroke.Pieces[i];
            if (piece.Segments < 1)
            {
                throw new ArgumentException($"a stroke piece needs at least one segment: {piece}");
            }
            var from = chain[i];
            IReadOnlyList<Vector2> points = piece switch
            {
                LinePiece line => FitLine(from, line),
                ArcPiece arc => FitArc(from, arc,
                    Lean(stroke, chain, i > 0 ? i - 1 : closes ? count - 1 : -1, i),
                    Lean(stroke, chain, i, i + 1 < count ? i + 1 : closes ? 0 : -1)),
                ExplicitPiece given => given.Points,
                _ => throw new ArgumentException($"no fit for {piece}"),
            };
            pieces.Add(new FittedPiece(piece, from, points));
        }
        return pieces;
    }

    /// <summary>
    /// How far, as a share of the turn a join may take, an arc may lean where piece
    /// <paramref name="before"/> meets piece <paramref name="after"/> (-1 for the stroke's own start
    /// or end): the whole turn beside a straight or given piece, half beside another arc bending the
    /// same way, which leans too, and a free lean where nothing follows that could turn.
    /// </summary>
    private static double Lean(LetterStroke stroke, IReadOnlyList<Vector2> chain, int before, int after)
    {
        if (before < 0 || after < 0)
        {
            return FreeLean;
        }
        var (first, second) = (stroke.Pieces[before], stroke.Pieces[after]);
        if (PieceWays.IsCorner(PieceWays.Arriving(first, chain[before]), PieceWays.Leaving(second, chain[after])))
        {
            return FreeLean;
        }
        // Two arcs that bend the same way both lean into the join; where the stroke bends over from
        // one way to the other, as in the waist of an "s", their leans turn the same way and the join
        // turns by no more than the larger of them.
        return first is ArcPiece a && second is ArcPiece b && Math.Sign(a.SweepDegrees) == Math.Sign(b.SweepDegrees) ? 0.5 : 1;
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

    private static List<Vector2> FitArc(Vector2 from, ArcPiece arc, double startLean, double endLean)
    {
        if (Math.Abs(arc.SweepDegrees / arc.Segments) > MaxSegmentDegrees)
        {
            throw new ArgumentException($"an arc of {arc.SweepDegrees} degrees needs more than {arc.Segments} segments");
        }
        var frame = ArcFrame.Of(from, arc);
        // A free end leans only as far as the arc needs to be round enough, so that the stroke still
        // sets off the way it is designed to.
        var turn = FittedTurnDegrees;
        ArcFit fit;
        (double Deviation, IReadOnlyList<(Vector2D Start, Vector2D Control, Vector2D End)> Segments) best;
        var step = 0;
        do
        {
            var free = FreeLeanSteps[step];
            fit = new ArcFit(frame, arc.Segments, startLean == FreeLean ? free : startLean, endLean == FreeLean ? free : endLean);
            best = fit.Best(turn);
        }
        while (best.Deviation > RoundEnough && ++step < FreeLeanSteps.Length);
        // Roundness comes first: where the segments are too few for the deviation limit at the fitted
        // turn, the joins may turn further, a degree at a time, until the arc is round enough.
        while (best.Deviation > RoundEnough && turn < MostTurnDegrees)
        {
            turn += 1;
            best = fit.Best(turn);
        }
        var points = new List<Vector2>();
        foreach (var (_, control, end) in best.Segments)
        {
            points.Add(frame.FromCircle(control.X, control.Y));
            points.Add(frame.FromCircle(end.X, end.Y));
        }
        points[^1] = frame.At(frame.EndAngle);
        return points;
    }

    private static Vector2 Lerp(Vector2 a, Vector2 b, double t) =>
        new((float)(a.X + (b.X - a.X) * t), (float)(a.Y + (b.Y - a.Y) * t));
}
