using System.Numerics;
using Zunta.Engine;

namespace Zunta.Desktop.Window;

/// <summary>
/// Turns triangles into the vertices the shape shader draws: every triangle, its corners on the
/// outline drawn half a pixel in, and along each edge of the outline (an edge that only one
/// triangle has) a rim one pixel wide across it that fades out, so that each pixel on the edge is
/// about as covered as the shape covers it, without drawing more pixels than the screen has.
/// Vertices at the same place count as one, whatever their index, so shapes put together from
/// pieces get a rim only where the whole is open; triangles without area are left out. A solid
/// has no such edges; seen from a direction, its outline is where a triangle facing that way
/// meets one facing away, and there it gets its rim.
/// </summary>
public static class FeatheredGeometry
{
    /// <summary>Points closer than this share of the shape's size count as one place.</summary>
    private const float WeldShare = 1f / (1 << 20);

    /// <summary>How far a corner of the outline may move, in its edges' half-pixel steps, so spikes stay near their place.</summary>
    private const float MiterLimit = 4;

    private static readonly Color32 White = new(255, 255, 255, 255);

    /// <param name="colours">One per vertex, or none for white.</param>
    /// <param name="viewer">
    /// Seen from where, in the shape's own space, for the outline of a solid: the eye (w 1), or for
    /// a view without perspective the way towards it (w 0); none for flat shapes.
    /// </param>
    public static FeatherVertex[] Build(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles, ReadOnlySpan<Color32> colours, Vector4? viewer = null) =>
        Build(vertices, triangles, colours, new FeatherRoom(), viewer).ToArray();

    /// <summary>The same, built in room kept from an earlier build; the vertices hold until the room's next build.</summary>
    public static ReadOnlySpan<FeatherVertex> Build(
        ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles, ReadOnlySpan<Color32> colours, FeatherRoom room, Vector4? viewer = null)
    {
        room.Clear();
        var places = Places(vertices, room.FirstAtPlace, room.Places);
        var kept = room.Kept;
        var edges = room.Edges;
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            var (a, b, c) = (triangles[t], triangles[t + 1], triangles[t + 2]);
            var (pa, pb, pc) = (places[a], places[b], places[c]);
            if (pa == pb || pb == pc || pa == pc || Normal(vertices, triangles, t).LengthSquared() == 0)
            {
                continue;
            }
            kept.Add(t);
            for (var corner = 0; corner < 3; corner++)
            {
                var edge = Edge(places[triangles[t + corner]], places[triangles[t + (corner + 1) % 3]]);
                var (count, first, _) = edges.GetValueOrDefault(edge);
                edges[edge] = count == 0 ? (1, t, -1) : (count + 1, first, t);
            }
        }

        var outline = room.Outline;
        var outwardAt = room.OutwardAt;
        foreach (var t in kept)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var (a, b, c) = (triangles[t + corner], triangles[t + (corner + 1) % 3], triangles[t + (corner + 2) % 3]);
                var (count, first, second) = edges[Edge(places[a], places[b])];
                var onOutline = count == 1 || (count == 2 && viewer is { } seenFrom
                    && Faces(vertices, triangles, t, seenFrom) && !Faces(vertices, triangles, first == t ? second : first, seenFrom));
                if (!onOutline)
                {
                    continue;
                }
                var along = vertices[b] - vertices[a];
                var towardsInside = vertices[c] - vertices[a];
                var outward = Vector3.Normalize(along * (Vector3.Dot(towardsInside, along) / along.LengthSquared()) - towardsInside);
                outline.Add((a, b, outward));
                foreach (var end in (ReadOnlySpan<int>)[places[a], places[b]])
                {
                    var (sum, edgesMet) = outwardAt.GetValueOrDefault(end);
                    outwardAt[end] = (sum + outward, edgesMet + 1);
                }
            }
        }

        var result = room.Vertices(kept.Count * 3 + outline.Count * 6);
        var n = 0;
        var coloured = colours.Length == vertices.Length;
        foreach (var t in kept)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var index = triangles[t + corner];
                var colour = coloured ? colours[index] : White;
                result[n++] = outwardAt.TryGetValue(places[index], out var outlineCorner)
                    ? new FeatherVertex(vertices[index], colour, Mitred(outlineCorner, Vector3.Zero), FeatherVertex.Inside)
                    : new FeatherVertex(vertices[index], colour, Vector3.Zero, 0);
            }
        }
        foreach (var (from, to, outward) in outline)
        {
            var fromOutward = Mitred(outwardAt[places[from]], outward);
            var toOutward = Mitred(outwardAt[places[to]], outward);
            var a = new FeatherVertex(vertices[from], coloured ? colours[from] : White, fromOutward, FeatherVertex.Inside);
            var b = new FeatherVertex(vertices[to], coloured ? colours[to] : White, toOutward, FeatherVertex.Inside);
            var outerA = a with { Rim = FeatherVertex.Outside };
            var outerB = b with { Rim = FeatherVertex.Outside };
            (result[n++], result[n++], result[n++]) = (a, b, outerB);
            (result[n++], result[n++], result[n++]) = (a, outerB, outerA);
        }
        return result;
    }

    /// <summary>
    /// The way out at a corner of the outline, between its edges' ways out, as long as it must be
    /// for both edges to move by one step when the corner moves by it; or the edge's own way out
    /// where they cancel.
    /// </summary>
    private static Vector3 Mitred((Vector3 Sum, int Edges) corner, Vector3 edgeOutward)
    {
        var length = corner.Sum.Length();
        return length > 1e-3f ? corner.Sum / length * MathF.Min(corner.Edges / length, MiterLimit) : edgeOutward;
    }

    /// <summary>Whether any two triangles that meet at an edge lie in different planes: a shape in space rather than a flat one.</summary>
    public static bool IsSolid(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles)
    {
        var places = Places(vertices, [], []);
        var normalAt = new Dictionary<(int, int), Vector3>();
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            var normal = Normal(vertices, triangles, t);
            if (normal.LengthSquared() == 0)
            {
                continue;
            }
            normal = Vector3.Normalize(normal);
            for (var corner = 0; corner < 3; corner++)
            {
                var edge = Edge(places[triangles[t + corner]], places[triangles[t + (corner + 1) % 3]]);
                if (normalAt.TryGetValue(edge, out var other) && MathF.Abs(Vector3.Dot(other, normal)) < 0.999f)
                {
                    return true;
                }
                normalAt[edge] = normal;
            }
        }
        return false;
    }

    private static Vector3 Normal(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles, int t) =>
        Vector3.Cross(vertices[triangles[t + 1]] - vertices[triangles[t]], vertices[triangles[t + 2]] - vertices[triangles[t]]);

    private static bool Faces(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles, int t, Vector4 viewer)
    {
        var towards = new Vector3(viewer.X, viewer.Y, viewer.Z) - viewer.W * vertices[triangles[t]];
        return Vector3.Dot(Normal(vertices, triangles, t), towards) > 0;
    }

    private static (int, int) Edge(int a, int b) => a < b ? (a, b) : (b, a);

    /// <summary>For each vertex, the number of the place it stands on: the first vertex found there, written into <paramref name="places"/>.</summary>
    private static List<int> Places(ReadOnlySpan<Vector3> vertices, Dictionary<(long, long, long), int> first, List<int> places)
    {
        var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var vertex in vertices)
        {
            (low, high) = (Vector3.Min(low, vertex), Vector3.Max(high, vertex));
        }
        var extent = vertices.Length > 0 ? MathF.Max(MathF.Max(high.X - low.X, high.Y - low.Y), high.Z - low.Z) : 0;
        var step = MathF.Max(extent, 1e-3f) * WeldShare;
        first.EnsureCapacity(vertices.Length);
        for (var i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            var key = ((long)MathF.Round(v.X / step), (long)MathF.Round(v.Y / step), (long)MathF.Round(v.Z / step));
            places.Add(first.TryAdd(key, i) ? i : first[key]);
        }
        return places;
    }
}
