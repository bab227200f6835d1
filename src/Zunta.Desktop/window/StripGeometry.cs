using System.Numerics;

namespace Zunta.Desktop.Window;

/// <summary>
/// Widens a polyline into triangles that face the viewer, as a round pen would draw it: quads along
/// the segments, a round cap at each end, and at each bend a round outer corner with the inner
/// corner where the two inner edges meet (no farther than the shorter segment reaches). Gentle
/// bends are mitred on both sides. The width may change from point to point.
/// </summary>
public static class StripGeometry
{
    /// <summary>How far a mitre of a gentle bend may reach from its point, in half widths, before it is cut short.</summary>
    public const float MiterLimit = 2.5f;

    private const float GentleBend = 0.97f;
    private const float ArcStep = MathF.PI / 12;

    /// <summary>
    /// The triangles, three vertices each, or none for a line of fewer than two distinct points.
    /// A point that repeats the one before it is left out.
    /// </summary>
    public static List<Vector3> Build(ReadOnlySpan<Vector3> line, ReadOnlySpan<float> lineWidths, Vector3 viewDirection)
    {
        var triangles = new List<Vector3>();
        Build(line, lineWidths, viewDirection, triangles);
        return triangles;
    }

    /// <summary>The same, written into a list kept from an earlier build, which is emptied first.</summary>
    public static void Build(ReadOnlySpan<Vector3> line, ReadOnlySpan<float> lineWidths, Vector3 viewDirection, List<Vector3> triangles)
    {
        triangles.Clear();
        var (points, widths) = Distinct(line, lineWidths);
        if (points.Count < 2)
        {
            return;
        }
        var directions = Enumerable.Range(0, points.Count - 1).Select(i => Vector3.Normalize(points[i + 1] - points[i])).ToArray();
        var count = points.Count;
        var left = new Vector3[count * 2];
        var right = new Vector3[count * 2];
        for (var i = 0; i < count; i++)
        {
            var half = widths[i] / 2;
            var before = directions[Math.Max(i - 1, 0)];
            var after = directions[Math.Min(i, directions.Length - 1)];
            var acrossBefore = Across(before, viewDirection);
            var acrossAfter = Across(after, viewDirection);
            var point = points[i];
            if (i == 0 || i == count - 1 || Vector3.Dot(before, after) >= GentleBend)
            {
                var offset = Miter(acrossBefore, acrossAfter, MiterLimit) * half;
                (left[2 * i], right[2 * i]) = (point + offset, point - offset);
                (left[2 * i + 1], right[2 * i + 1]) = (point + offset, point - offset);
                continue;
            }
            var turnsLeft = Vector3.Dot(Vector3.Cross(before, after), viewDirection) > 0;
            var outer = turnsLeft ? -1f : 1f;
            var shorter = Math.Min(Vector3.Distance(points[i - 1], point), Vector3.Distance(point, points[i + 1]));
            var reach = MathF.Sqrt(1 + shorter * shorter / (half * half));
            var inner = point - outer * Miter(acrossBefore, acrossAfter, reach) * half;
            var outerBefore = point + outer * acrossBefore * half;
            var outerAfter = point + outer * acrossAfter * half;
            if (turnsLeft)
            {
                (left[2 * i], right[2 * i], left[2 * i + 1], right[2 * i + 1]) = (inner, outerBefore, inner, outerAfter);
            }
            else
            {
                (left[2 * i], right[2 * i], left[2 * i + 1], right[2 * i + 1]) = (outerBefore, inner, outerAfter, inner);
            }
            var bend = MathF.Acos(Math.Clamp(Vector3.Dot(before, after), -1, 1));
            AddTriangle(triangles, point, inner, outerBefore);
            AddTriangle(triangles, point, outerAfter, inner);
            Fan(triangles, point, outerBefore, outerAfter, turnsLeft ? bend : -bend, viewDirection);
        }
        for (var i = 0; i + 1 < count; i++)
        {
            var (a, b, c, d) = (left[2 * i + 1], right[2 * i + 1], right[2 * i + 2], left[2 * i + 2]);
            AddTriangle(triangles, a, b, c);
            AddTriangle(triangles, a, c, d);
        }
        Cap(triangles, points[0], left[0], right[0], viewDirection);
        Cap(triangles, points[^1], right[^1], left[^1], viewDirection);
    }

    /// <summary>
    /// A fan of triangles around <paramref name="centre"/>, sweeping from the point <paramref name="from"/>
    /// by <paramref name="angle"/> about the view direction to the point <paramref name="to"/>, which
    /// it ends on exactly, so that it shares its last edge with the strip beside it.
    /// </summary>
    private static void Fan(List<Vector3> triangles, Vector3 centre, Vector3 from, Vector3 to, float angle, Vector3 viewDirection)
    {
        var steps = ArcSteps(angle);
        var previous = from;
        for (var step = 1; step <= steps; step++)
        {
            var next = ArcPoint(centre, from, to, angle * step / steps, step == steps, viewDirection);
            AddTriangle(triangles, centre, previous, next);
            previous = next;
        }
    }

    /// <summary>
    /// A round end from one corner of the strip's end half way round <paramref name="centre"/> to the
    /// other, as a fan from the first corner: the corners' own edge, across the end, is then an edge
    /// of the cap as it is of the strip, so the two meet without a seam.
    /// </summary>
    private static void Cap(List<Vector3> triangles, Vector3 centre, Vector3 from, Vector3 to, Vector3 viewDirection)
    {
        var steps = ArcSteps(MathF.PI);
        var previous = ArcPoint(centre, from, to, MathF.PI / steps, false, viewDirection);
        for (var step = 2; step <= steps; step++)
        {
            var next = ArcPoint(centre, from, to, MathF.PI * step / steps, step == steps, viewDirection);
            AddTriangle(triangles, from, previous, next);
            previous = next;
        }
    }

    private static int ArcSteps(float angle) => Math.Max(1, (int)MathF.Ceiling(MathF.Abs(angle) / ArcStep));

    /// <summary>The point <paramref name="from"/> turned about <paramref name="centre"/> by <paramref name="angle"/>, or at the arc's end <paramref name="to"/> itself.</summary>
    private static Vector3 ArcPoint(Vector3 centre, Vector3 from, Vector3 to, float angle, bool last, Vector3 viewDirection) =>
        last ? to : centre + Vector3.Transform(from - centre, Quaternion.CreateFromAxisAngle(viewDirection, angle));

    /// <summary>Adds one triangle without the temporary collection an added range would need: the ink is rebuilt every frame.</summary>
    private static void AddTriangle(List<Vector3> triangles, Vector3 a, Vector3 b, Vector3 c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    private static (List<Vector3> Points, List<float> Widths) Distinct(ReadOnlySpan<Vector3> line, ReadOnlySpan<float> widths)
    {
        var points = new List<Vector3>(line.Length);
        var kept = new List<float>(line.Length);
        for (var i = 0; i < line.Length; i++)
        {
            if (points.Count == 0 || Vector3.DistanceSquared(points[^1], line[i]) > 1e-12f)
            {
                points.Add(line[i]);
                kept.Add(widths[i]);
            }
        }
        return (points, kept);
    }

    private static Vector3 Across(Vector3 direction, Vector3 viewDirection)
    {
        var across = Vector3.Cross(viewDirection, direction);
        return across.LengthSquared() > 1e-12f ? Vector3.Normalize(across) : Vector3.Zero;
    }

    /// <summary>The offset, in half widths, that meets both neighbouring edges: the mitre, cut short at <paramref name="limit"/>.</summary>
    private static Vector3 Miter(Vector3 acrossBefore, Vector3 acrossAfter, float limit)
    {
        var sum = acrossBefore + acrossAfter;
        if (sum.LengthSquared() < 1e-8f)
        {
            return acrossBefore;
        }
        var miter = Vector3.Normalize(sum);
        var cosine = Vector3.Dot(miter, acrossBefore);
        return miter * (cosine > 1 / limit ? 1 / cosine : limit);
    }
}
