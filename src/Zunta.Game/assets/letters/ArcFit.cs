namespace Zunta.Game.Assets;

/// <summary>
/// The search for the shape of one arc piece's segments, on the unit circle of its frame. A shape is
/// where the joins inside the arc lie (one radius, and how wide the first and last sub-arcs are
/// beside the others) and how far the segments lean inwards at each join, as a share of the most
/// they may lean there; the best shape keeps the segments closest to the circle. How far the arc may
/// lean at its start and at its end is given as the least and most share of the turn a join may take.
/// </summary>
internal sealed class ArcFit(ArcFrame frame, int segments, LeanRange startLean, LeanRange endLean)
{
    private const int SamplesPerSegment = 16;
    private const int TiltSteps = 20;
    private const int GoldenSteps = 30;
    private const int SearchSteps = 400;
    private const double LowestJoinRadius = 0.9;

    /// <summary>How much wider or narrower than the others the first and last sub-arcs may be.</summary>
    private const double NarrowestEnd = 0.75, WidestEnd = 1.35;

    /// <summary>The most the arc leans at any join, in degrees.</summary>
    private const double MostLeanDegrees = 30;

    // The parts of a shape, as places in its array of values.
    private const int JoinRadius = 0, InnerLean = 1, StartLean = 2, EndLean = 3, FirstWidth = 4, LastWidth = 5;

    private (double First, double Last, double Turn) tiltsFor = (double.NaN, double.NaN, double.NaN);
    private (double[] Least, double[] Most) tilts = ([], []);

    /// <summary>The shape nearest the circle whose joins turn by at most <paramref name="turnDegrees"/>.</summary>
    public FittedArc Best(double turnDegrees)
    {
        double[] shape = [1, 0, 0, 0, 1, 1];
        var best = Deviation(shape, turnDegrees);
        // First every lean the same share of its most, with equal sub-arcs; then all parts of the
        // shape together, from there.
        for (var i = 0; i <= TiltSteps; i++)
        {
            var share = (double)i / TiltSteps;
            double[] trial = [1, share, share, share, 1, 1];
            if (segments > 1)
            {
                trial[JoinRadius] = GoldenSection.Least(k => Deviation(With(trial, JoinRadius, k), turnDegrees), LowestJoinRadius, 1, GoldenSteps);
            }
            var deviation = Deviation(trial, turnDegrees);
            if (deviation < best)
            {
                (best, shape) = (deviation, trial);
            }
        }
        shape = Refined(shape, turnDegrees);
        return new FittedArc(Deviation(shape, turnDegrees), [.. Shape(shape, turnDegrees)]);
    }

    /// <summary>The shape refined from <paramref name="shape"/> by a Nelder-Mead search over its
    /// parts, each kept within its range; it copes with the corners a worst deviation has.</summary>
    private double[] Refined(double[] shape, double turnDegrees)
    {
        var parts = Parts();
        double[] Placed(double[] values)
        {
            var placed = (double[])shape.Clone();
            for (var i = 0; i < parts.Length; i++)
            {
                var (low, high) = Range(parts[i]);
                placed[parts[i]] = Math.Clamp(values[i], low, high);
            }
            return placed;
        }
        double Cost(double[] values) => Deviation(Placed(values), turnDegrees);
        var first = parts.Select(p => shape[p]).ToArray();
        var simplex = new List<(double[] Values, double Cost)> { (first, Cost(first)) };
        for (var i = 0; i < parts.Length; i++)
        {
            var (low, high) = Range(parts[i]);
            var corner = (double[])first.Clone();
            corner[i] += (corner[i] - low > high - corner[i] ? -0.2 : 0.2) * (high - low);
            simplex.Add((corner, Cost(corner)));
        }
        for (var step = 0; step < SearchSteps; step++)
        {
            simplex.Sort((a, b) => a.Cost.CompareTo(b.Cost));
            var worst = simplex[^1];
            var centre = Enumerable.Range(0, parts.Length).Select(i => simplex.SkipLast(1).Average(v => v.Values[i])).ToArray();
            double[] Toward(double by) => [.. centre.Select((c, i) => c + by * (c - worst.Values[i]))];
            var reflected = Toward(1);
            var reflectedCost = Cost(reflected);
            if (reflectedCost < simplex[0].Cost)
            {
                var expanded = Toward(2);
                var expandedCost = Cost(expanded);
                simplex[^1] = expandedCost < reflectedCost ? (expanded, expandedCost) : (reflected, reflectedCost);
            }
            else if (reflectedCost < simplex[^2].Cost)
            {
                simplex[^1] = (reflected, reflectedCost);
            }
            else
            {
                var contracted = Toward(-0.5);
                var contractedCost = Cost(contracted);
                if (contractedCost < worst.Cost)
                {
                    simplex[^1] = (contracted, contractedCost);
                }
                else
                {
                    var best = simplex[0].Values;
                    for (var k = 1; k < simplex.Count; k++)
                    {
                        double[] shrunk = [.. simplex[k].Values.Select((v, i) => (v + best[i]) / 2)];
                        simplex[k] = (shrunk, Cost(shrunk));
                    }
                }
            }
        }
        return Placed(simplex.MinBy(v => v.Cost).Values);
    }

    private static (double Low, double High) Range(int part) => part switch
    {
        JoinRadius => (LowestJoinRadius, 1),
        FirstWidth or LastWidth => (NarrowestEnd, WidestEnd),
        _ => (0.0, 1.0),
    };

    private int[] Parts() => segments switch
    {
        1 => [StartLean, EndLean],
        2 => [StartLean, EndLean, InnerLean, FirstWidth, JoinRadius],
        _ => [StartLean, EndLean, InnerLean, FirstWidth, LastWidth, JoinRadius],
    };

    private static double[] With(double[] shape, int part, double value)
    {
        var changed = (double[])shape.Clone();
        changed[part] = value;
        return changed;
    }

    private double Deviation(double[] shape, double turnDegrees)
    {
        var worst = 0.0;
        foreach (var (start, control, end) in Shape(shape, turnDegrees))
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
    /// The segments of a shape: the ends of the arc on the circle, the joins inside it at the join
    /// radius, and each segment leaving and reaching its joins along the circle's way turned inwards
    /// by its lean there, its control point where those two lines meet.
    /// </summary>
    private IEnumerable<(Vector2D Start, Vector2D Control, Vector2D End)> Shape(double[] shape, double turnDegrees)
    {
        var angles = JoinAngles(shape);
        var (least, most) = Tilts(shape, angles, turnDegrees);
        var tilts = new double[segments + 1];
        for (var j = 0; j <= segments; j++)
        {
            tilts[j] = least[j] + (most[j] - least[j]) * shape[j == 0 ? StartLean : j == segments ? EndLean : InnerLean];
        }
        var radius = shape[JoinRadius];
        for (var j = 0; j < segments; j++)
        {
            var (a, b) = (angles[j], angles[j + 1]);
            var start = Vector2D.Polar(a, j == 0 ? 1 : radius);
            var end = Vector2D.Polar(b, j + 1 == segments ? 1 : radius);
            var leave = Vector2D.Polar(a + frame.Way * (Math.PI / 2 + tilts[j]), 1);
            var reach = Vector2D.Polar(b + frame.Way * (Math.PI / 2 - tilts[j + 1]), 1);
            yield return (start, Vector2D.Meet(start, leave, end, reach), end);
        }
    }

    private double[] JoinAngles(double[] shape)
    {
        var widths = Enumerable.Repeat(1.0, segments).ToArray();
        if (segments > 1)
        {
            widths[0] = shape[FirstWidth];
            widths[^1] = segments == 2 ? 1 : shape[LastWidth];
        }
        var total = widths.Sum();
        var angles = new double[segments + 1];
        angles[0] = frame.StartAngle;
        for (var j = 0; j < segments; j++)
        {
            angles[j + 1] = angles[j] + frame.Sweep * widths[j] / total;
        }
        angles[^1] = frame.EndAngle;
        return angles;
    }

    /// <summary>
    /// For each join, the least and the largest lean on the unit circle that lean the segment ends
    /// there as far from the ellipse's own way, once stretched into the letter plane, as their share
    /// of the turn limit: half inside the arc, where both segments lean, and the ends' own shares
    /// where the arc meets another piece or nothing. They change only with the widths of the sub-arcs
    /// and the turn.
    /// </summary>
    private (double[] Least, double[] Most) Tilts(double[] shape, double[] angles, double turnDegrees)
    {
        if (tiltsFor == (shape[FirstWidth], shape[LastWidth], turnDegrees))
        {
            return tilts;
        }
        var (least, most) = (new double[segments + 1], new double[segments + 1]);
        for (var j = 0; j <= segments; j++)
        {
            var share = j == 0 ? startLean : j == segments ? endLean : new LeanRange(0, 0.5);
            least[j] = Tilt(angles[j], share.Least * turnDegrees);
            most[j] = Tilt(angles[j], share.Most * turnDegrees);
        }
        (tiltsFor, tilts) = ((shape[FirstWidth], shape[LastWidth], turnDegrees), (least, most));
        return tilts;
    }

    /// <summary>
    /// The lean on the unit circle at an angle that leans the ellipse's way there by at most the given
    /// degrees in the letter plane (and at most <see cref="MostLeanDegrees"/>), to either side. A way
    /// leant on the circle is the circle's way at another angle, so in the plane it is the ellipse's
    /// way at that angle.
    /// </summary>
    private double Tilt(double angle, double degrees)
    {
        var limit = Math.Min(degrees, MostLeanDegrees) * Math.PI / 180;
        if (frame.Aspect == 1)
        {
            return limit;
        }
        var along = PlaneAngle(angle);
        return new[] { -1, 1 }.Min(side => Math.Abs(Wrapped(CircleAngle(along + side * limit) - angle)));
    }

    /// <summary>The angle of the ellipse's way in the letter plane at an angle of its circle.</summary>
    private double PlaneAngle(double angle) => Math.Atan2(frame.Aspect * Math.Cos(angle), -Math.Sin(angle));

    /// <summary>The angle of the circle where the ellipse's way in the letter plane has the given angle.</summary>
    private double CircleAngle(double planeAngle) => Math.Atan2(-Math.Cos(planeAngle), Math.Sin(planeAngle) / frame.Aspect);

    private static double Wrapped(double angle) => Math.IEEERemainder(angle, 2 * Math.PI);
}
