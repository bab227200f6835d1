using System.Numerics;
using Zunta.Engine;

namespace Zunta.Game.Assets.Effects;

/// <summary>
/// Vertex-coloured meshes of simple shapes in the x-y plane, facing a camera that looks along +z:
/// discs, rings, convex polygons, and a round arrow that looks the same from every side.
/// </summary>
public static class FlatShapes
{
    private const int Segments = 48;

    /// <summary>A disc whose colour runs from <paramref name="centre"/> to <paramref name="rim"/>.</summary>
    public static Mesh Disc(float radius, Color32 centre, Color32 rim, float z = 0)
    {
        var vertices = new List<Vector3> { new(0, 0, z) };
        var colours = new List<Color32> { centre };
        var triangles = new List<int>();
        for (var i = 0; i < Segments; i++)
        {
            vertices.Add(OnCircle(i, radius, z));
            colours.Add(rim);
            triangles.AddRange([0, 1 + i, 1 + (i + 1) % Segments]);
        }
        return new Mesh("Disc", [.. vertices], [.. triangles], [.. colours]);
    }

    public static Mesh Ring(float innerRadius, float outerRadius, Color32 colour, float z = 0)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (var i = 0; i < Segments; i++)
        {
            vertices.Add(OnCircle(i, innerRadius, z));
            vertices.Add(OnCircle(i, outerRadius, z));
            var (inner, outer, nextInner, nextOuter) = (2 * i, 2 * i + 1, 2 * ((i + 1) % Segments), 2 * ((i + 1) % Segments) + 1);
            triangles.AddRange([inner, outer, nextOuter, inner, nextOuter, nextInner]);
        }
        return new Mesh("Ring", [.. vertices], [.. triangles], [.. Enumerable.Repeat(colour, vertices.Count)]);
    }

    /// <summary>A convex polygon, its corners in order, filled from the first corner.</summary>
    public static Mesh Polygon(IReadOnlyList<Vector2> corners, Color32 colour, float z = 0)
    {
        var triangles = new List<int>();
        for (var i = 1; i + 1 < corners.Count; i++)
        {
            triangles.AddRange([0, i, i + 1]);
        }
        return new Mesh("Polygon", [.. corners.Select(c => new Vector3(c, z))], [.. triangles], [.. Enumerable.Repeat(colour, corners.Count)]);
    }

    /// <summary>A star with <paramref name="points"/> tips, filled from its centre.</summary>
    public static Mesh Star(int points, float outerRadius, float innerRadius, Color32 colour, float z = 0)
    {
        var vertices = new List<Vector3> { new(0, 0, z) };
        var triangles = new List<int>();
        var corners = 2 * points;
        for (var i = 0; i < corners; i++)
        {
            var angle = MathF.PI / 2 + MathF.PI * i / points;
            var radius = i % 2 == 0 ? outerRadius : innerRadius;
            vertices.Add(new Vector3(radius * MathF.Cos(angle), radius * MathF.Sin(angle), z));
            triangles.AddRange([0, 1 + i, 1 + (i + 1) % corners]);
        }
        return new Mesh("Star", [.. vertices], [.. triangles], [.. Enumerable.Repeat(colour, vertices.Count)]);
    }

    /// <summary>
    /// An arrow along +z from the origin: a round shaft and a cone for its head, shaded from
    /// <paramref name="light"/> on top to <paramref name="dark"/> below, so its outline is an arrow
    /// whichever way it is turned about its own axis.
    /// </summary>
    public static Mesh RoundArrow(float length, float shaftRadius, float headRadius, float headLength, Color32 light, Color32 dark)
    {
        var shaftEnd = length - headLength;
        (float Z, float Radius)[] rings = [(0, 0), (0, shaftRadius), (shaftEnd, shaftRadius), (shaftEnd, headRadius), (length, 0)];
        var vertices = new List<Vector3>();
        var colours = new List<Color32>();
        var triangles = new List<int>();
        foreach (var (z, radius) in rings)
        {
            for (var i = 0; i < Segments; i++)
            {
                var around = OnCircle(i, 1, 0);
                vertices.Add(new Vector3(around.X * radius, around.Y * radius, z));
                colours.Add(Blend(dark, light, (around.Y + 1) / 2));
            }
        }
        for (var ring = 0; ring + 1 < rings.Length; ring++)
        {
            for (var i = 0; i < Segments; i++)
            {
                var (a, b) = (ring * Segments + i, ring * Segments + (i + 1) % Segments);
                triangles.AddRange([a, b, b + Segments, a, b + Segments, a + Segments]);
            }
        }
        return new Mesh("Arrow", [.. vertices], [.. triangles], [.. colours]);
    }

    /// <summary>The shapes in one mesh, later ones drawn over earlier ones.</summary>
    public static Mesh Combine(string name, params Mesh[] parts)
    {
        var vertices = new List<Vector3>();
        var colours = new List<Color32>();
        var triangles = new List<int>();
        foreach (var part in parts)
        {
            triangles.AddRange(part.Triangles.Select(index => index + vertices.Count));
            vertices.AddRange(part.Vertices);
            colours.AddRange(part.Colors);
        }
        return new Mesh(name, [.. vertices], [.. triangles], [.. colours]);
    }

    /// <summary>
    /// The mesh laid into the x-z plane, for an object whose parent is turned so that its local y
    /// axis points at the camera: x stays, y becomes z, and nearer the camera becomes higher y.
    /// </summary>
    public static Mesh LaidFlat(Mesh mesh) =>
        new(mesh.Name, [.. mesh.Vertices.Select(v => new Vector3(v.X, -v.Z, v.Y))], mesh.Triangles, mesh.Colors);

    public static Color32 Blend(Color32 from, Color32 to, float share) => new(
        (byte)(from.R + (to.R - from.R) * share),
        (byte)(from.G + (to.G - from.G) * share),
        (byte)(from.B + (to.B - from.B) * share),
        (byte)(from.A + (to.A - from.A) * share));

    private static Vector3 OnCircle(int step, float radius, float z)
    {
        var angle = 2 * MathF.PI * step / Segments;
        return new Vector3(radius * MathF.Cos(angle), radius * MathF.Sin(angle), z);
    }
}
