using System.Numerics;
using Clipper2Lib;
using Zunta.Engine;

namespace Zunta.Game.Assets;

/// <summary>
/// The shape of a character: its strokes drawn with one round pen and merged. A ring keeps its hole.
/// </summary>
public static class GlyphOutline
{
    /// <summary>The pen's width in letter units; the 0.5-wide ink fits inside with room.</summary>
    public const float PenWidth = 0.9f;

    private const float SampleStep = 1 / 16f;
    private const int Precision = 4;

    /// <summary>How far a ring's edge may stand from the pen's exact reach, so that it can follow its
    /// ellipse where the stroke itself strays a little from it.</summary>
    private const float RingSlack = 0.015f;

    /// <summary>How far apart the points of a ring's edge lie along it.</summary>
    private const float RingStep = 0.04f;

    /// <summary>A path of the outline is a ring's edge when no point of it strays further than this
    /// share from the ellipse its extent spans.</summary>
    private const float RingShare = 0.1f;

    /// <summary>The largest ring rounded, about the size of a mark's: on a larger one the pen's slack
    /// is small beside how far the stroke itself strays, and rounding would change little.</summary>
    private const float LargestRing = 2 * PenWidth;

    private const int SmoothingPasses = 12;

    /// <summary>How far from a ring's edge the strokes that hold it lie, at most.</summary>
    private const float Nearby = PenWidth / 2 + 0.15f;

    /// <summary>The outline's closed paths: outer boundaries and holes. A ring's edges, inside and
    /// out, are drawn on the ellipses they are meant to be, as far as that stays within the pen's
    /// reach of the strokes, so that a ring of few segments shows fewer corners in its hole.</summary>
    internal static PathsD Outline(IEnumerable<IReadOnlyList<Vector3>> strokes)
    {
        var lines = strokes.Select(s => LetterStrokes.Sample(s, SampleStep)).ToList();
        var paths = new PathsD(lines.Select(line => new PathD(line.Select(p => new PointD(p.X, p.Y)))));
        var outline = Clipper.InflatePaths(paths, PenWidth / 2, JoinType.Round, EndType.Round, 2, Precision, 0.002);
        return [.. outline.Select(path => Rounded(path, lines))];
    }

    /// <summary>
    /// A ring's edge on the ellipse of its extent's shape halfway between its bulges and its dents,
    /// each point moved from there to within <see cref="RingSlack"/> of the pen's reach from the
    /// strokes; a path that is no ring's edge, or a larger one's, stays as it is.
    /// </summary>
    private static PathD Rounded(PathD path, IReadOnlyList<IReadOnlyList<Vector2>> lines)
    {
        var points = path.Select(p => new Vector2((float)p.x, (float)p.y)).ToList();
        var (low, high) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        var (centre, radii) = ((low + high) / 2, (high - low) / 2);
        if (radii.X <= 0 || radii.Y <= 0 || Math.Max(radii.X, radii.Y) > LargestRing || points.Any(p => Math.Abs(((p - centre) / radii).Length() - 1) > RingShare))
        {
            return path;
        }
        var reach = points.Select(p => ((p - centre) / radii).Length()).ToList();
        radii *= (reach.Min() + reach.Max()) / 2;
        var around = points.Zip(points.Skip(1).Append(points[0]), Vector2.Distance).Sum();
        var count = Math.Max(16, (int)(around / RingStep));
        var way = Math.Sign(Clipper.Area(path));
        var ways = Enumerable.Range(0, count)
            .Select(k => way * 2 * Math.PI * k / count).Select(a => new Vector2((float)Math.Cos(a), (float)Math.Sin(a))).ToArray();
        var segments = lines.SelectMany(line => line.Count == 1 ? [(line[0], line[0])] : line.Zip(line.Skip(1))).ToList();
        var near = ways.Select(w => segments.Where(s => Distance(centre + radii * w, s.First, s.Second) <= Nearby).ToList()).ToArray();
        var edge = ways.Select((w, k) => WithinReach(centre + radii * w, near[k])).ToArray();
        // Where the pen's reach holds the edge off its ellipse, it bends there; smoothing the edge's
        // distance from the centre, within the reach, spreads the bend out.
        for (var pass = 0; pass < SmoothingPasses; pass++)
        {
            var scale = edge.Select(p => ((p - centre) / radii).Length()).ToArray();
            edge = [.. ways.Select((w, k) => WithinReach(
                centre + radii * w * Enumerable.Range(k - 2, 5).Average(j => scale[(j + count) % count]), near[k]))];
        }
        return new PathD(edge.Select(p => new PointD(p.X, p.Y)));
    }

    /// <summary>The point moved towards or away from the nearest of the given stroke segments until
    /// the pen's reach from there is within <see cref="RingSlack"/>.</summary>
    private static Vector2 WithinReach(Vector2 point, IReadOnlyList<(Vector2 First, Vector2 Second)> segments)
    {
        for (var step = 0; step < 4 && segments.Count > 0; step++)
        {
            var nearest = Nearest(point, segments[0].First, segments[0].Second);
            foreach (var (first, second) in segments)
            {
                var q = Nearest(point, first, second);
                if (Vector2.DistanceSquared(point, q) < Vector2.DistanceSquared(point, nearest))
                {
                    nearest = q;
                }
            }
            var away = point - nearest;
            var distance = away.Length();
            var wanted = Math.Clamp(distance, PenWidth / 2 - RingSlack, PenWidth / 2 + RingSlack);
            if (distance < 1e-6f || wanted == distance)
            {
                return point;
            }
            point = nearest + away * (wanted / distance);
        }
        return point;
    }

    private static float Distance(Vector2 p, Vector2 a, Vector2 b) => Vector2.Distance(p, Nearest(p, a, b));

    private static Vector2 Nearest(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return a + t * ab;
    }

    /// <summary>
    /// The outline triangulated, in the strokes' frame at z = 0. Every triangle is wound clockwise
    /// as seen from the camera (x to the right, y up), so its normal faces the viewer.
    /// </summary>
    public static Mesh Mesh(string name, IEnumerable<IReadOnlyList<Vector3>> strokes)
    {
        var outline = Outline(strokes);
        if (Clipper.Triangulate(outline, Precision, out var triangles, true) != TriangulateResult.success)
        {
            throw new InvalidOperationException($"the outline of {name} does not triangulate");
        }
        var vertices = new List<Vector3>();
        var index = new Dictionary<Vector3, int>();
        var corners = new List<int>();
        foreach (var triangle in triangles)
        {
            var points = triangle.Select(p => new Vector3((float)p.x, (float)p.y, 0)).ToArray();
            if (Clipper.Area(triangle) > 0)
            {
                (points[1], points[2]) = (points[2], points[1]);
            }
            foreach (var point in points)
            {
                if (!index.TryGetValue(point, out var at))
                {
                    at = vertices.Count;
                    index.Add(point, at);
                    vertices.Add(point);
                }
                corners.Add(at);
            }
        }
        var mesh = new Mesh(name, [.. vertices], [.. corners]);
        mesh.RecalculateNormals();
        return mesh;
    }
}
