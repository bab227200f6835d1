using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Assets.Effects;

namespace Zunta.Game.Assets;

/// <summary>
/// Flat shapes for the screens that <see cref="FlatShapes"/> does not make, in the z = 0 plane
/// around the origin, shaded from the bottom colour to the top colour. Each is a fan of triangles
/// from a point inside, which represents a vertical gradient exactly.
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

    /// <summary>A drop standing on its round end with its point upwards, <paramref name="height"/> high and <paramref name="width"/> wide.</summary>
    public static Mesh Drop(string name, float width, float height, Color32 top, Color32 bottom, int segments = 48)
    {
        var outline = Enumerable.Range(0, segments).Select(i =>
        {
            var t = 2 * MathF.PI * i / segments;
            return new Vector2(-width / 2 * MathF.Sin(t) * MathF.Sin(t / 2), height / 2 * MathF.Cos(t));
        });
        return Fan(name, new Vector2(0, -height / 6), [.. outline], height, top, bottom);
    }

    /// <summary>Triangles from <paramref name="centre"/> to each edge of the closed outline, which must be seen whole from the centre.</summary>
    private static Mesh Fan(string name, Vector2 centre, List<Vector2> outline, float height, Color32 top, Color32 bottom)
    {
        var points = outline.Prepend(centre).ToArray();
        var triangles = new List<int>();
        for (var i = 0; i < outline.Count; i++)
        {
            triangles.AddRange([0, 1 + (i + 1) % outline.Count, 1 + i]);
        }
        var mesh = new Mesh(
            name,
            [.. points.Select(p => new Vector3(p, 0))],
            [.. triangles],
            [.. points.Select(p => FlatShapes.Blend(bottom, top, Math.Clamp(p.Y / height + 0.5f, 0, 1)))]);
        mesh.RecalculateNormals();
        return mesh;
    }
}
