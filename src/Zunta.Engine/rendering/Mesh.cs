using System.Numerics;

namespace Zunta.Engine;

/// <summary>A triangle mesh with optional 8-bit vertex colours.</summary>
public sealed class Mesh
{
    public string Name { get; set; } = "";

    public Vector3[] Vertices { get; set; } = [];

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] Triangles { get; set; } = [];

    /// <summary>One colour per vertex, or empty for a mesh drawn in its material colour only.</summary>
    public Color32[] Colors { get; set; } = [];

    public Vector3[] Normals { get; private set; } = [];

    /// <summary>
    /// Per-vertex normals as the normalised sum of the face normals around each vertex. The normal
    /// buffer is reused while the vertex count stays, so a mesh rebuilt every frame allocates nothing.
    /// </summary>
    public void RecalculateNormals()
    {
        var normals = Normals.Length == Vertices.Length ? Normals : new Vector3[Vertices.Length];
        Array.Clear(normals);
        for (var i = 0; i + 2 < Triangles.Length; i += 3)
        {
            var (a, b, c) = (Triangles[i], Triangles[i + 1], Triangles[i + 2]);
            var face = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i] == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(normals[i]);
        }
        Normals = normals;
    }
}
