/*
 * Drops the z of a mesh and answers questions about the flat region it covers. The constructor
 * lays out the triangle corners in threes, which Contains and TriangleCentres read, and finds the
 * border edges, which BoundaryPoints and DistanceToEdge read.
 */
using System.Numerics;
using Zunta.Engine;

namespace Zunta.Game.Tests.Assets;

/// <summary>A flat mesh seen as a region of the letter plane: inside tests and distances to its edge.</summary>
internal sealed class MeshShape
{
    private readonly Vector2[] corners;
    private readonly (Vector2 A, Vector2 B)[] boundary;

    public MeshShape(Mesh mesh)
    {
        corners = [.. mesh.Triangles.Select(i => new Vector2(mesh.Vertices[i].X, mesh.Vertices[i].Y))];
        var edges = new Dictionary<(int, int), int>();
        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var (a, b) = (mesh.Triangles[t + k], mesh.Triangles[t + (k + 1) % 3]);
                // The smaller index goes first, so two triangles that run a shared edge in
                // opposite directions count it under one key. Triangles (0,1,2) and (0,2,3) both
                // hold (0,2), which gets 2 and drops out, leaving four border edges. Corners at
                // the same place under different indexes are not joined.
                var key = (Math.Min(a, b), Math.Max(a, b));
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        }
        boundary = [.. edges.Where(e => e.Value == 1).Select(e => (Flat(mesh.Vertices[e.Key.Item1]), Flat(mesh.Vertices[e.Key.Item2])))];
    }

    public IEnumerable<Vector2> TriangleCentres =>
        corners.Chunk(3).Select(t => (t[0] + t[1] + t[2]) / 3);

    public IEnumerable<Vector2> BoundaryPoints => boundary.Select(e => e.A);

    public bool Contains(Vector2 p) => corners.Chunk(3).Any(t =>
    {
        // A point is inside when it lies on the same side of all three edges, whichever way the
        // corners run; a point on an edge gives 0 and counts as inside.
        var (u, v, w) = (Cross(t[1] - t[0], p - t[0]), Cross(t[2] - t[1], p - t[1]), Cross(t[0] - t[2], p - t[2]));
        return (u >= 0 && v >= 0 && w >= 0) || (u <= 0 && v <= 0 && w <= 0);
    });

    /// <summary>
    /// The distance has no sign, so it does not tell inside from outside; Min throws when there are
    /// no border edges.
    /// </summary>
    public float DistanceToEdge(Vector2 p) => boundary.Min(e => DistanceToSegment(p, e.A, e.B));

    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // The clamp keeps the nearest point on the segment: for a (0,0), b (2,0) and p (3,0), 6 /
        // 4 = 1.5 becomes 1 and the distance is 1. A segment without length takes t = 0, which
        // avoids dividing by zero.
        var t = ab == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + t * ab);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
