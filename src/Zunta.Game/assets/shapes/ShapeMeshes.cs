using System.Numerics;
using Zunta.Engine;

namespace Zunta.Game.Assets;

/// <summary>
/// Flat shapes for the screens, in the z = 0 plane around the origin, coloured by vertex: a
/// gradient from the bottom colour to the top colour. Each is a fan of triangles from its centre,
/// which represents a vertical gradient exactly.
/// </summary>
public static class ShapeMeshes
{
    private const int CornerSegments = 8;

    public static Mesh RoundedRectangle(string name, float width, float height, float radius, Color32 top, Color32 bottom)
    {
        radius = Math.Clamp(radius, 0, Math.Min(width, height) / 2);
        var (halfWidth, halfHeight) = (width / 2 - radius, height / 2 - radius);
        var corners = new[] { new Vector2(halfWidth, halfHeight), new(-halfWidth, halfHeight), new(-halfWidth, -halfHeight), new(halfWidth, -halfHeight) };
        var outline = new List<Vector2>();
        for (var corner = 0; corner < 4; corner++)
        {
            for (var step = 0; step <= CornerSegments; step++)
            {
                var angle = (corner + step / (float)CornerSegments) * MathF.PI / 2;
                outline.Add(corners[corner] + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            }
        }
        return Fan(name, Vector2.Zero, outline, height, top, bottom);
    }

    public static Mesh Disc(string name, float radius, Color32 top, Color32 bottom, int segments = 48) =>
        Fan(name, Vector2.Zero, Circle(Vector2.Zero, radius, segments), 2 * radius, top, bottom);

    /// <summary>A drop standing on its round end with its point upwards, <paramref name="height"/> high and <paramref name="width"/> wide.</summary>
    public static Mesh Drop(string name, float width, float height, Color32 top, Color32 bottom, int segments = 48)
    {
        var outline = Enumerable.Range(0, segments).Select(i =>
        {
            var t = 2 * MathF.PI * i / segments;
            return new Vector2(-width / 2 * MathF.Sin(t) * MathF.Sin(t / 2), height / 2 * MathF.Cos(t));
        });
        return Fan(name, new Vector2(0, -height / 6), outline.ToList(), height, top, bottom);
    }

    /// <summary>A star of <paramref name="points"/> points with its first point upwards.</summary>
    public static Mesh Star(string name, int points, float outerRadius, float innerRadius, Color32 top, Color32 bottom)
    {
        var outline = Enumerable.Range(0, 2 * points).Select(i =>
        {
            var angle = MathF.PI / 2 + MathF.PI * i / points;
            var radius = i % 2 == 0 ? outerRadius : innerRadius;
            return radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        });
        return Fan(name, Vector2.Zero, outline.ToList(), 2 * outerRadius, top, bottom);
    }

    private static List<Vector2> Circle(Vector2 centre, float radius, int segments) =>
        [.. Enumerable.Range(0, segments).Select(i => centre + radius * new Vector2(MathF.Cos(2 * MathF.PI * i / segments), MathF.Sin(2 * MathF.PI * i / segments)))];

    /// <summary>Triangles from <paramref name="centre"/> to each edge of the closed outline, which must be seen whole from the centre.</summary>
    private static Mesh Fan(string name, Vector2 centre, List<Vector2> outline, float height, Color32 top, Color32 bottom)
    {
        var points = outline.Prepend(centre).ToArray();
        var triangles = new List<int>();
        for (var i = 0; i < outline.Count; i++)
        {
            triangles.AddRange([0, 1 + (i + 1) % outline.Count, 1 + i]);
        }
        var mesh = new Mesh
        {
            Name = name,
            Vertices = [.. points.Select(p => new Vector3(p, 0))],
            Triangles = [.. triangles],
            Colors = [.. points.Select(p => Mix(bottom, top, Math.Clamp(p.Y / height + 0.5f, 0, 1)))],
        };
        mesh.RecalculateNormals();
        return mesh;
    }

    private static Color32 Mix(Color32 from, Color32 to, float share)
    {
        byte Channel(byte a, byte b) => (byte)MathF.Round(a + (b - a) * share);
        return new Color32(Channel(from.R, to.R), Channel(from.G, to.G), Channel(from.B, to.B), Channel(from.A, to.A));
    }
}
