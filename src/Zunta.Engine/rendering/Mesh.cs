using System.Numerics;

namespace Zunta.Engine;

/// <summary>
/// A triangle mesh with optional 8-bit vertex colours. Its geometry changes only as a whole,
/// through <see cref="SetGeometry"/>, which checks it once, so whoever reads a mesh can trust that
/// every triangle names vertices the mesh has and that the colours are none or one per vertex.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name = "")
    {
        Name = name;
    }

    /// <exception cref="ArgumentException">The geometry does not hold together (see <see cref="SetGeometry"/>).</exception>
    public Mesh(string name, Vector3[] vertices, int[] triangles, Color32[]? colors = null) : this(name)
    {
        SetGeometry(vertices, triangles, colors);
    }

    public string Name { get; }

    public Vector3[] Vertices { get; private set; } = [];

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] Triangles { get; private set; } = [];

    /// <summary>One colour per vertex, or empty for a mesh drawn in its material colour only.</summary>
    public Color32[] Colors { get; private set; } = [];

    public Vector3[] Normals { get; private set; } = [];

    /// <summary>Counts the geometry's changes, so a drawer can keep its copy until the mesh changes again.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Replaces the vertices, triangles and colours together. The mesh keeps the arrays it is
    /// given rather than copies, so a mesh rebuilt every frame from the same buffers allocates
    /// nothing; their owner changes them again only through another call.
    /// </summary>
    /// <exception cref="ArgumentException">
    /// The triangle indices are not whole triangles, a triangle names a vertex the mesh does not
    /// have, or there are colours but not one per vertex. The mesh is left as it was.
    /// </exception>
    public void SetGeometry(Vector3[] vertices, int[] triangles, Color32[]? colors = null)
    {
        colors ??= [];
        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh \"{Name}\": {triangles.Length} triangle indices are not whole triangles of three", nameof(triangles));
        }
        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)vertices.Length)
            {
                throw new ArgumentException($"Mesh \"{Name}\": a triangle names vertex {index}, but there are {vertices.Length}", nameof(triangles));
            }
        }
        if (colors.Length != 0 && colors.Length != vertices.Length)
        {
            throw new ArgumentException($"Mesh \"{Name}\": {colors.Length} colours for {vertices.Length} vertices", nameof(colors));
        }
        (Vertices, Triangles, Colors) = (vertices, triangles, colors);
        Version++;
        Looks.Changed();
    }

    /// <summary>
    /// Per-vertex normals as the normalised sum of the face normals around each vertex. The normal
    /// buffer is reused while the vertex count stays, so a mesh rebuilt every frame allocates nothing.
    /// </summary>
    public void RecalculateNormals()
    {
        var normals = Normals.Length == Vertices.Length ? Normals : new Vector3[Vertices.Length];
        Array.Clear(normals);
        for (var i = 0; i < Triangles.Length; i += 3)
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
