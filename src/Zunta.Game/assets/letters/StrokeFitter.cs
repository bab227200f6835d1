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
    private static readonly LeanRange FreeLean = new(0, double.PositiveInfinity);

    /// <summary>How far, as shares of the turn a join may take, a free end is let lean, one after the other.</summary>
    private static readonly double[] FreeLeanSteps = [0.5, 1, 2, double.PositiveInfinity];

    /// <summary>How finely the share of a join's turn between two arcs is searched.</summary>
    private const int SharingSteps = 12;

    public static IReadOnlyList<Vector3> Fit(LetterStroke stroke)
    {
        var pieces = FitPieces(stroke);
        return [.. pieces.SelectMany(p => p.Points).Prepend(stroke.Start).Select(p => new Vector3(p, 0))];
    }

    internal static IReadOnlyList<FittedPiece> FitPieces(LetterStroke stroke)
    {
        foreach (var piece in stroke.Pieces.Where(p => p.Segments < 1))
        {
            throw new ArgumentException($"a stroke piece needs at least one segment: {piece}");
        }
        var chain = PieceWays.Chain(stroke);
        var leans = Leans(stroke, chain);
        var fits = Enumerable.Range(0, stroke.Pieces.Count).Where(i => stroke.Pieces[i] is ArcPiece)
            .ToDictionary(i => i, i => RoundFit(chain[i], (ArcPiece)stroke.Pieces[i], leans[i]));
        if (fits.Values.Any(f => f.Deviation > RoundEnough))
        {
            Share(stroke, chain, leans, fits);
        }
        var pieces = new List<FittedPiece>();
        for (var i = 0; i < stroke.Pieces.Count; i++)
        {
            IReadOnlyList<Vector2> points = stroke.Pieces[i] switch
            {
                LinePiece line => FitLine(chain[i], line),
                ArcPiece arc => Points(chain[i], arc, fits[i].Deviation > RoundEnough ? TurningFit(chain[i], arc, leans[i]) : fits[i]),
                ExplicitPiece given => given.Points,
                var piece => throw new ArgumentException($"no fit for {piece}"),
            };
            pieces.Add(new FittedPiece(stroke.Pieces[i], chain[i], points));
        }
        return pieces;
    }

    /// <summary>How far each piece, if it is an arc, may lean at its start and at its end.</summary>
    private static (LeanRange Start, LeanRange End)[] Leans(LetterStroke stroke, IReadOnlyList<Vector2> chain)
    {
        var (count, closes) = (stroke.Pieces.Count, PieceWays.Closes(stroke));
        return [.. Enumerable.Range(0, count).Select(i => (
            Lean(stroke, chain, i > 0 ? i - 1 : closes ? count - 1 : -1, i),
            Lean(stroke, chain, i, i + 1 < count ? i + 1 : closes ? 0 : -1)))];
    }

    /// <summary>
    /// How far an arc may lean where piece <paramref name="before"/> meets piece
    /// <paramref name="after"/> (-1 for the stroke's own start or end): up to the whole turn beside a
    /// straight or given piece, up to half beside another arc bending the same way, which leans too,
    /// and freely where nothing follows that could turn.
    /// </summary>
    private static LeanRange Lean(LetterStroke stroke, IReadOnlyList<Vector2> chain, int before, int after)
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
        return new LeanRange(0, BendsOver(first, second) is false ? 0.5 : 1);
    }

    /// <summary>Whether two arcs turn opposite ways, as in the waist of an "s": their leans at the
    /// join then turn the same way, and it turns by no more than the difference. Null where either
    /// piece is no arc.</summary>
    private static bool? BendsOver(StrokePiece first, StrokePiece second) =>
        first is ArcPiece a && second is ArcPiece b ? Math.Sign(a.SweepDegrees) != Math.Sign(b.SweepDegrees) : null;

    /// <summary>
    /// Where an arc is not round enough, the turn at the joins it shares with other arcs is shared out
    /// anew: at a join between arcs bending the same way one may lean more where the other leans
    /// less; where the stroke bends over, both lean about the same way, as far as they like, within a
    /// turn of each other. Each join in turn is searched over while the others stay; the sharing is
    /// kept if it leaves every arc round enough.
    /// </summary>
    private static void Share(LetterStroke stroke, IReadOnlyList<Vector2> chain,
        (LeanRange Start, LeanRange End)[] leans, Dictionary<int, FittedArc> fits)
    {
        var count = stroke.Pieces.Count;
        var joins = Enumerable.Range(0, count)
            .Select(i => (Before: i, After: (i + 1) % count))
            .Where(j => j.Before != j.After && BendsOver(stroke.Pieces[j.Before], stroke.Pieces[j.After]) is not null
                && (fits[j.Before].Deviation > RoundEnough || fits[j.After].Deviation > RoundEnough)
                && leans[j.Before].End == leans[j.After].Start && leans[j.Before].End != FreeLean
                && (j.After > 0 || PieceWays.Closes(stroke)))
            .ToList();
        if (joins.Count == 0)
        {
            return;
        }
        var shared = ((LeanRange Start, LeanRange End)[])leans.Clone();
        var values = joins.Select(_ => 0.5).ToArray();
        void Place(int k, double value)
        {
            var (before, after) = joins[k];
            var bendsOver = BendsOver(stroke.Pieces[before], stroke.Pieces[after]) is true;
            var (end, start) = bendsOver
                ? (new LeanRange(Math.Max(0, value - 0.5), value + 0.5), new LeanRange(Math.Max(0, value - 0.5), value + 0.5))
                : (new LeanRange(0, value), new LeanRange(0, 1 - value));
            shared[before] = (shared[before].Start, end);
            shared[after] = (start, shared[after].End);
        }
        var cache = new Dictionary<(int, LeanRange, LeanRange), FittedArc>();
        FittedArc FitOf(int i)
        {
            var key = (i, shared[i].Start, shared[i].End);
            if (!cache.TryGetValue(key, out var fit))
            {
                fit = RoundFit(chain[i], (ArcPiece)stroke.Pieces[i], shared[i]);
                cache.Add(key, fit);
            }
            return fit;
        }
        double Worst() => fits.Keys.Max(i => FitOf(i).Deviation);
        for (var k = 0; k < joins.Count; k++)
        {
            var bendsOver = BendsOver(stroke.Pieces[joins[k].Before], stroke.Pieces[joins[k].After]) is true;
            var kept = values[k];
            var best = GoldenSection.Least(v => { Place(k, v); return Worst(); }, 0, bendsOver ? MostTurnDegrees / FittedTurnDegrees : 1, SharingSteps);
            Place(k, best);
            var atBest = Worst();
            Place(k, kept);
            values[k] = atBest < Worst() ? best : kept;
            Place(k, values[k]);
        }
        if (Worst() <= RoundEnough)
        {
            foreach (var i in fits.Keys)
            {
                fits[i] = FitOf(i);
            }
        }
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

    /// <summary>An arc's best shape at the fitted turn, its free ends leaning only as far as it needs
    /// to be round enough, so that the stroke still sets off the way it is designed to.</summary>
    private static FittedArc RoundFit(Vector2 from, ArcPiece arc, (LeanRange Start, LeanRange End) leans)
    {
        if (Math.Abs(arc.SweepDegrees / arc.Segments) > MaxSegmentDegrees)
        {
            throw new ArgumentException($"an arc of {arc.SweepDegrees} degrees needs more than {arc.Segments} segments");
        }
        double[] steps = leans.Start == FreeLean || leans.End == FreeLean ? FreeLeanSteps : [double.PositiveInfinity];
        FittedArc? fit = null;
        foreach (var free in steps)
        {
            fit = Fitting(from, arc, leans, free).Best(FittedTurnDegrees);
            if (fit.Deviation <= RoundEnough)
            {
                break;
            }
        }
        return fit!;
    }

    /// <summary>Roundness comes first: where the segments are too few for the deviation limit at the
    /// fitted turn, the joins may turn further, a degree at a time, until the arc is round enough.</summary>
    private static FittedArc TurningFit(Vector2 from, ArcPiece arc, (LeanRange Start, LeanRange End) leans)
    {
        var fit = Fitting(from, arc, leans, double.PositiveInfinity);
        var turn = FittedTurnDegrees;
        var best = fit.Best(turn);
        while (best.Deviation > RoundEnough && turn < MostTurnDegrees)
        {
            turn += 1;
            best = fit.Best(turn);
        }
        return best;
    }

    private static ArcFit Fitting(Vector2 from, ArcPiece arc, (LeanRange Start, LeanRange End) leans, double free)
    {
        LeanRange Capped(LeanRange lean) => lean == FreeLean ? lean with { Most = free } : lean;
        return new ArcFit(ArcFrame.Of(from, arc), arc.Segments, Capped(leans.Start), Capped(leans.End));
    }

    private static List<Vector2> Points(Vector2 from, ArcPiece arc, FittedArc fit)
    {
        var frame = ArcFrame.Of(from, arc);
        var points = new List<Vector2>();
        foreach (var (_, control, end) in fit.Segments)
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
