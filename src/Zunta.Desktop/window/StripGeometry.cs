using System.Numerics;

namespace Zunta.Desktop.Window;

/// <summary>
/// Widens a polyline into a strip of quads that faces the viewer: each point gets a left and a
/// right edge point, half its width away, across the line within the view plane. Inner points
/// are mitred so that neighbouring quads meet without gaps; a very sharp turn has its mitre
/// capped at <see cref="MiterLimit"/> half-widths instead of shooting off into a spike.
/// </summary>
public static class StripGeometry
{
    public const float MiterLimit = 2.5f;

    /// <summary>
    /// The edge points, two per input point (left, then right), or none for a line of fewer than
    /// two distinct points. Consecutive repeats of a point share the neighbour's direction.
    /// </summary>
    public static Vector3[] Build(IReadOnlyList<Vector3> points, IReadOnlyList<float> widths, Vector3 viewDirection)
    {
        var directions = SegmentDirections(points);
        if (directions is null)
        {
            return [];
        }
        var edges = new Vector3[points.Count * 2];
        for (var i = 0; i < points.Count; i++)
        {
            var before = i == 0 ? directions[0] : directions[i - 1];
            var after = i == points.Count - 1 ? directions[^1] : directions[i];
            var offset = MiterOffset(Across(before, viewDirection), Across(after, viewDirection)) * (widths[i] / 2);
            edges[2 * i] = points[i] + offset;
            edges[2 * i + 1] = points[i] - offset;
        }
        return edges;
    }

    /// <summary>The unit direction of each segment; a zero-length one borrows the nearest real direction.</summary>
    private static Vector3[]? SegmentDirections(IReadOnlyList<Vector3> points)
    {
        if (points.Count < 2)
        {
            return null;
        }
        var directions = new Vector3[points.Count - 1];
        var known = new bool[directions.Length];
        for (var i = 0; i < directions.Length; i++)
        {
            var step = points[i + 1] - points[i];
            known[i] = step.LengthSquared() > 1e-12f;
            directions[i] = known[i] ? Vector3.Normalize(step) : Vector3.Zero;
        }
        var first = Array.IndexOf(known, true);
        if (first < 0)
        {
            return null;
        }
        for (var i = 0; i < directions.Length; i++)
        {
            if (!known[i])
            {
                directions[i] = i < first ? directions[first] : directions[i - 1];
            }
        }
        return directions;
    }

    private static Vector3 Across(Vector3 direction, Vector3 viewDirection)
    {
        var across = Vector3.Cross(viewDirection, direction);
        return across.LengthSquared() > 1e-12f ? Vector3.Normalize(across) : Vector3.Zero;
    }

    private static Vector3 MiterOffset(Vector3 acrossBefore, Vector3 acrossAfter)
    {
        var sum = acrossBefore + acrossAfter;
        if (sum.LengthSquared() < 1e-8f)
        {
            return acrossBefore;
        }
        var miter = Vector3.Normalize(sum);
        var cosine = Vector3.Dot(miter, acrossBefore);
        var length = cosine > 1 / MiterLimit ? 1 / cosine : MiterLimit;
        return miter * length;
    }
}
