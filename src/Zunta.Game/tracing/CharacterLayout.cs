using System.Numerics;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tracing;

/// <summary>
/// How one character's strokes lie in the letter plane, worked out once when the character comes:
/// each stroke as a dense line, where its direction arrow stands (beside the first part of the
/// stroke, clear of the glyph and the markers, pointing along it), which strokes end where they
/// begin, and the area that the glyph, the markers and the arrows cover together.
/// </summary>
public sealed class CharacterLayout
{
    /// <summary>How near its start a stroke may end and still count as closed: the markers would lie on each other.</summary>
    public const float ClosedReach = 1.2f;

    /// <summary>How far the start marker reaches from its point, its pulsing cue at the widest.</summary>
    public const float StartReach = 0.6f;

    /// <summary>How far the end marker reaches: its face, or on a closed stroke its ring around the start marker.</summary>
    public const float EndReach = 0.45f;

    public const float ClosedEndReach = 0.85f;

    /// <summary>A stroke that stays this close to its start is a dot: the dots of the letter data are at most 0.4 units long.</summary>
    private const float DotReach = 0.5f;

    private const int SamplesPerSegment = 16;

    /// <summary>Space kept free between the arrow and everything it must not cover.</summary>
    private const float ArrowGap = 0.12f;

    /// <summary>How much less the arrow in line before the start is liked than one right beside the stroke.</summary>
    private const float LeadInCost = 1.5f;

    private static readonly float[] arrowAlong = [0.9f, 1.4f, 0.55f, 2f, 2.6f];

    private static readonly float[] arrowAside = [0.85f, 1.1f, 1.4f, 1.8f];

    private CharacterLayout(IReadOnlyList<IReadOnlyList<Vector3>> lines, float glyphHalfWidth)
    {
        Lines = lines;
        Closed = [.. lines.Select(line => Vector3.Distance(line[0], line[^1]) < ClosedReach)];
        Dots = [.. lines.Select(line => line.All(point => Vector3.Distance(point, line[0]) < DotReach))];
        var obstacles = Obstacles(glyphHalfWidth).ToList();
        Arrows = [.. lines.Select(line => PlaceArrow(line, obstacles))];
        (Min, Max) = Cover(obstacles);
    }

    /// <summary>Each stroke as points a small step apart along it, from its first point to its last, in the letter plane.</summary>
    public IReadOnlyList<IReadOnlyList<Vector3>> Lines { get; }

    /// <summary>Per stroke: it ends where it begins (a closed round, or a dot).</summary>
    public IReadOnlyList<bool> Closed { get; }

    /// <summary>Per stroke: it is a dot, too short to show a way to go; its arrow is not shown.</summary>
    public IReadOnlyList<bool> Dots { get; }

    public IReadOnlyList<StrokeArrow> Arrows { get; }

    /// <summary>The lower left corner of the area the character's glyph, markers and arrows cover.</summary>
    public Vector2 Min { get; }

    public Vector2 Max { get; }

    /// <summary>The lowest and highest points of the strokes themselves.</summary>
    public (float Bottom, float Top) Reach => (Lines.SelectMany(line => line).Min(p => p.Y), Lines.SelectMany(line => line).Max(p => p.Y));

    /// <summary>The layout of the strokes, in order; <paramref name="glyphHalfWidth"/> is how far the glyph reaches either side of a stroke.</summary>
    public static CharacterLayout Of(IEnumerable<ZuntaCurve> strokes, float glyphHalfWidth) =>
        new([.. strokes.Select(Sample)], glyphHalfWidth);

    private static List<Vector3> Sample(ZuntaCurve curve)
    {
        var tools = new CurveTools();
        var points = curve.curvePoints;
        var line = new List<Vector3> { points[0] with { Z = 0 } };
        for (var segment = 0; segment < curve.GetAmountOfLines(); segment++)
        {
            for (var i = 1; i <= SamplesPerSegment; i++)
            {
                var point = tools.EvaluateBeziere(points[2 * segment], points[2 * segment + 1], points[2 * segment + 2], i / (float)SamplesPerSegment);
                line.Add(point with { Z = 0 });
            }
        }
        return line;
    }

    /// <summary>What an arrow must keep clear of: the glyph along every stroke and the markers at every stroke's ends.</summary>
    private IEnumerable<(Vector3 Point, float Reach)> Obstacles(float glyphHalfWidth)
    {
        for (var i = 0; i < Lines.Count; i++)
        {
            foreach (var point in Lines[i])
            {
                yield return (point, glyphHalfWidth);
            }
            yield return (Lines[i][0], StartReach);
            yield return (Lines[i][^1], Closed[i] ? ClosedEndReach : EndReach);
        }
    }

    /// <summary>
    /// Tries places beside the first part of the stroke, on either side and a little way out, and
    /// one in line before its start, leading into it; takes the nearest to the start that is clear
    /// of everything, or else the clearest.
    /// </summary>
    private static StrokeArrow PlaceArrow(IReadOnlyList<Vector3> line, List<(Vector3 Point, float Reach)> obstacles)
    {
        var best = new StrokeArrow(line[0], Vector3.UnitX);
        var bestScore = float.MaxValue;
        void Consider(StrokeArrow arrow, float cost)
        {
            var clearance = Clearance(arrow, obstacles);
            var score = clearance >= ArrowGap ? cost : 100 - clearance;
            if (score < bestScore)
            {
                (best, bestScore) = (arrow, score);
            }
        }

        var length = Length(line);
        var first = Tangent(line, 0);
        if (first != Vector3.Zero)
        {
            Consider(new StrokeArrow(line[0] - first * (StartReach + StrokeArrow.HalfWidth + 2 * ArrowGap + StrokeArrow.Length), first), LeadInCost);
        }
        foreach (var along in arrowAlong)
        {
            var at = Math.Min(along, length * 0.75f);
            var direction = Tangent(line, at);
            if (direction == Vector3.Zero)
            {
                continue;
            }
            var across = new Vector3(-direction.Y, direction.X, 0);
            foreach (var aside in arrowAside)
            {
                foreach (var side in new[] { 1f, -1f })
                {
                    var middle = PointAt(line, at) + across * (side * aside);
                    Consider(new StrokeArrow(middle - direction * (StrokeArrow.Length / 2), direction), aside + Math.Abs(at - arrowAlong[0]) * 0.5f);
                }
            }
        }
        return best;
    }

    private static float Clearance(StrokeArrow arrow, List<(Vector3 Point, float Reach)> obstacles)
    {
        var clearance = float.MaxValue;
        foreach (var axis in arrow.Axis())
        {
            foreach (var (point, reach) in obstacles)
            {
                clearance = Math.Min(clearance, Vector3.Distance(axis, point) - reach - StrokeArrow.HalfWidth);
            }
        }
        return clearance;
    }

    private static float Length(IReadOnlyList<Vector3> line)
    {
        var length = 0f;
        for (var i = 1; i < line.Count; i++)
        {
            length += Vector3.Distance(line[i - 1], line[i]);
        }
        return length;
    }

    /// <summary>The point of the line <paramref name="distance"/> units along it from its start (its end if it is shorter).</summary>
    private static Vector3 PointAt(IReadOnlyList<Vector3> line, float distance)
    {
        for (var i = 1; i < line.Count; i++)
        {
            var piece = Vector3.Distance(line[i - 1], line[i]);
            if (piece >= distance && piece > 0)
            {
                return Vector3.Lerp(line[i - 1], line[i], distance / piece);
            }
            distance -= piece;
        }
        return line[^1];
    }

    /// <summary>The way the line goes around <paramref name="distance"/> units from its start; zero for a line without length.</summary>
    private static Vector3 Tangent(IReadOnlyList<Vector3> line, float distance)
    {
        var way = PointAt(line, distance + 0.4f) - PointAt(line, Math.Max(distance - 0.4f, 0));
        return way.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Normalize(way);
    }

    private (Vector2 Min, Vector2 Max) Cover(List<(Vector3 Point, float Reach)> obstacles)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var (point, reach) in obstacles)
        {
            min = Vector2.Min(min, new Vector2(point.X - reach, point.Y - reach));
            max = Vector2.Max(max, new Vector2(point.X + reach, point.Y + reach));
        }
        foreach (var arrow in Arrows.Where((_, stroke) => !Dots[stroke]))
        {
            foreach (var axis in arrow.Axis())
            {
                min = Vector2.Min(min, new Vector2(axis.X, axis.Y) - new Vector2(StrokeArrow.HalfWidth));
                max = Vector2.Max(max, new Vector2(axis.X, axis.Y) + new Vector2(StrokeArrow.HalfWidth));
            }
        }
        return (min, max);
    }
}
