/*
 * Builds the quad and cube that DemoScene puts on its button, diamond and spinning cube. Both
 * methods give one colour per vertex and list each triangle's corners so that the right-hand rule
 * points out of the visible side, then have the normals computed.
 */
using System.Numerics;
using Zunta.Engine;

namespace Zunta.Desktop.Demo;

/// <summary>The demonstration scene's meshes, with vertex colours.</summary>
public static class DemoMeshes
{
    /// <summary>A unit square around the origin in the z = 0 plane, coloured from top to bottom.</summary>
    public static Mesh Quad(Color32 top, Color32 bottom)
    {
        // The order 0, 2, 1 makes the quad face -Z, towards the scene's main camera at z = -10.
        var mesh = new Mesh("Quad", [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)], [0, 2, 1, 0, 3, 2], [bottom, bottom, top, top]);
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>A unit cube around the origin, each face its own colour.</summary>
    public static Mesh Cube()
    {
        Color32[] faceColors =
        [
            new(230, 80, 80, 255), new(80, 200, 120, 255), new(80, 120, 230, 255),
            new(240, 200, 70, 255), new(200, 90, 220, 255), new(90, 210, 220, 255),
        ];
        Vector3[] normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        var vertices = new List<Vector3>();
        var colors = new List<Color32>();
        var triangles = new List<int>();
        for (var face = 0; face < 6; face++)
        {
            var n = normals[face];
            // The helper axis must not be parallel to the normal, or the cross product is zero and
            // the face collapses to a line.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var first = vertices.Count;
            foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                // For n = +X, u is +Y and v is +Z, so the pair (-1, -1) gives the corner (0.5,
                // -0.5, -0.5).
                vertices.Add((n + a * u + b * v) / 2);
                colors.Add(faceColors[face]);
            }
            // Faces share no vertices, which keeps their colours apart; the second face starts at
            // 4 and adds 4, 5, 6 and 4, 6, 7.
            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        var mesh = new Mesh("Cube", [.. vertices], [.. triangles], [.. colors]);
        mesh.RecalculateNormals();
        return mesh;
    }
}
